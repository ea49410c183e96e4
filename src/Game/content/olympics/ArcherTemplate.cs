/*
 * Builds the archer from the still athlete and registers it under Name; Get registers on demand
 * and returns the OlympicArcher on the template. Build fills in the archer's sounds, timings and
 * arm joints, then adds the bow, the arrow and the apple. The bow is a child of the front forearm,
 * while the arrow is a separate body tied to both forearms by joints that OlympicArcher keeps.
 * Placement comes before jointing: the arrow is set from the forearm's built position, and only
 * then do the joints fix it there.
 */
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The archer: the plain athlete without its hop, a bow in the front fist and an arrow held on the bow
    /// and by the back hand at the nock. The bow arm is strong enough to hold the aim; the draw arm is slack
    /// until the shot, so it simply follows the nock. An apple sits on the head for the rival to shoot at.
    /// </summary>
    public static class ArcherTemplate
    {
        public const string Name = "Olympics/Archer";
        /// <summary>
        /// Lengths run along the arrow's own X from its centre, so the point is at 0.4 and the tail
        /// at -0.4. With ArrowAhead at 0.2, the grip crosses at 0.2 and 0.6 of the arrow lies
        /// behind it.
        /// </summary>
        public const float ArrowLength = 0.8f;
        /// <summary>How far the arrow runs on past the grip; the rest lies back toward the nock.</summary>
        public const float ArrowAhead = 0.2f;
        /// <summary>
        /// StringRestX is measured from the grip along the bow's X, where negative is back toward
        /// the nock.
        /// </summary>
        public const float BowHeight = 1.1f, StringRestX = -0.12f, DrawDistance = 0.42f;
        public const int AppleScore = 5;
        /// <summary>
        /// Where the fist is along a forearm's Y, negative being down the hanging arm. The grip,
        /// the bow and the back hand's anchor all use it, so they shift together.
        /// </summary>
        const float Hand = -0.16f;
        const int LimbPieces = 5;

        static readonly Color Wood = new(0.55f, 0.34f, 0.16f, 1f), StringColour = new(0.95f, 0.95f, 0.9f, 1f),
            Shaft = new(0.8f, 0.62f, 0.35f, 1f), Head = new(0.3f, 0.32f, 0.36f, 1f), Fletch = new(0.9f, 0.2f, 0.25f, 1f),
            AppleRed = new(0.85f, 0.12f, 0.15f, 1f), Leaf = new(0.25f, 0.6f, 0.2f, 1f);

        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicArcher Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicArcher>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicArcher>("Archer", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var archer = root.GetComponent<OlympicArcher>()!;
            archer.drawBow = OlympicSounds.Get(OlympicSounds.BowDraw);
            archer.holdBow = OlympicSounds.Get(OlympicSounds.BowHold);
            archer.fireBow = OlympicSounds.Get(OlympicSounds.BowFire);
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Archer;
            // The fallback is the same type, so falling back still leaves an archer.
            ai.fallbackAIType = AIType.Archer;
            ai.autoKillTimer = 0f;

            archer.backUpperArmJoint = AthleteTemplate.Joint(root, "backupperarm");
            archer.backLowerArmJoint = AthleteTemplate.Joint(root, "backlowerarm");
            archer.frontUpperArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            archer.frontLowerArmJoint = AthleteTemplate.Joint(root, "frontlowerarm");
            // the bow arm holds its aim; the forearm stays straight
            archer.frontUpperArmJoint.angularYZDrive = new JointDrive(1500f, 40f, 2500f);
            archer.frontLowerArmJoint.angularYZDrive = new JointDrive(900f, 25f, 1500f);
            // Identity stands for the pose the joint was built in, so the drive keeps pulling the
            // elbow back to it.
            archer.frontLowerArmJoint.targetRotation = Quaternion.identity;
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            var upright = torso.GetComponent<CharacterUpright>()!;
            upright.uprightForce = 1400f;
            upright.uprightDirection = Vector3.up;
            archer.drawTime = new FloatReference(0.6f);
            archer.fireSpeed = new FloatReference(17f);
            archer.holdThreshold = new FloatReference(0.25f);

            Rigidbody forearm = AthleteTemplate.Body(root, "frontlowerarm");
            Rigidbody backForearm = AthleteTemplate.Body(root, "backlowerarm");
            // The grip in the root's space, which is where AddArrow places the arrow. Adding a
            // plain Y offset holds only while the forearm is a direct, unturned child of the root.
            Vector3 grip = forearm.transform.localPosition + new Vector3(0f, Hand, 0f);
            AddBow(forearm);
            Rigidbody arrowBody = AddArrow(root, archer, grip);

            // the bow's hold: the arrow is fixed where it crosses the grip
            var onBow = forearm.sceneObject.AddComponent<ConfigurableJoint>();
            onBow.connectedBody = arrowBody;
            // The angles are locked as well, so the arrow turns with the forearm and aiming the
            // arm aims the shot. No anchor is given, so the joint holds the pose AddArrow has just
            // set.
            Lock(onBow, true);
            archer.arrowJoint = onBow;
            // the back hand's hold at the nock: it pulls the slack draw arm up into place
            var inHand = backForearm.sceneObject.AddComponent<ConfigurableJoint>();
            inHand.connectedBody = arrowBody;
            inHand.anchor = new Vector3(0f, Hand, 0f);
            // With this left on, the engine would work out the anchor from the present pose and
            // hold the hand where it hangs, instead of drawing it to the nock.
            inHand.autoConfigureConnectedAnchor = false;
            // In the arrow's space this is -0.4 + 0.05 = -0.35, just in from the tail. The grip is
            // at 0.2, so the back hand is held 0.55 behind it.
            inHand.connectedAnchor = new Vector3(-ArrowLength * 0.5f + 0.05f, 0f, 0f);
            // Only the position is locked: the hand stays on the nock while the forearm is free to
            // swing to whatever angle the arm needs.
            Lock(inHand, false);
            archer.backHandJoint = inHand;

            archer.apple = AddApple(root);
            return root;
        }

        /// <summary>
        /// Locks the position on all three axes; without angular, the joint's turning is left as it
        /// was.
        /// </summary>
        static void Lock(ConfigurableJoint joint, bool angular)
        {
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            if (!angular) return;
            joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        }

        // the bow's X runs along the arrow: down the hanging forearm, so forward once the arm is raised
        static void AddBow(Rigidbody forearm)
        {
            var bowObject = new SceneObject("Bow");
            bowObject.transform.SetParent(forearm.transform, false);
            bowObject.transform.localPosition = new Vector3(0f, Hand, 0f);
            // AddArrow turns the arrow by the same angle, which keeps the bow's X and the arrow
            // parallel. Change both together.
            bowObject.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
            var bow = bowObject.AddComponent<Bow>();
            bow._bowHeight = BowHeight;
            bow._drawDistance = DrawDistance;
            bow._limbLineRenderer = Line(bowObject, 0.05f, Wood, 25);
            var stringObject = new SceneObject("String");
            stringObject.transform.SetParent(bowObject.transform, false);
            stringObject.transform.localPosition = new Vector3(StringRestX, 0f, 0f);
            bow._stringLineRenderer = Line(stringObject, 0.015f, StringColour, 24);
            var nock = new SceneObject("Nocking Point");
            nock.transform.SetParent(bowObject.transform, false);
            nock.transform.localPosition = new Vector3(StringRestX, 0f, 0f);
            bow._nockingPoint = nock.transform;
            // sprite pieces carry the look: a thick limb curve and a fine string
            bow._limbSegments = Segments(bowObject, "Limb", 2 * LimbPieces, 0.05f, Wood, 25);
            // Both halves are children of the bow and not of the String object, so their positions
            // count from the grip and not from the string's rest.
            bow._stringSegments = Segments(bowObject, "String Half", 2, 0.015f, StringColour, 24);
        }

        /// <summary>
        /// Each piece is drawn one unit long, so its X scale reads as its length. The pieces are
        /// all left at the bow's origin here; Bow gets the transforms in order through the returned
        /// array.
        /// </summary>
        static Transform?[] Segments(SceneObject bow, string name, int count, float width, Color colour, int order)
        {
            var pieces = new Transform?[count];
            for (int i = 0; i < count; i++)
            {
                var piece = new SceneObject(name + " " + (i + 1));
                piece.transform.SetParent(bow.transform, false);
                AthleteLooks.Look(piece, ProceduralSprites.Names.Square, new Vector2(1f, width), Vector2.zero, colour, CharacterSortingLayers.Front, order);
                pieces[i] = piece.transform;
            }
            return pieces;
        }

        static LineRenderer Line(SceneObject owner, float width, Color colour, int order)
        {
            var line = owner.AddComponent<LineRenderer>();
            // Points are in the owner's space, so the line moves and turns with the bow.
            line.useWorldSpace = false;
            line.sharedMaterial = new Material(Shader.LineName);
            line.startWidth = line.endWidth = width;
            line.startColor = line.endColor = colour;
            line.sortingLayerName = CharacterSortingLayers.Front;
            line.sortingOrder = order;
            return line;
        }

        static Rigidbody AddArrow(SceneObject root, OlympicArcher archer, Vector3 grip)
        {
            var arrowObject = new SceneObject("Arrow");
            arrowObject.transform.SetParent(root.transform, false);
            // pointing down the hanging arm, the grip ArrowAhead from the head
            float centreFromGrip = ArrowLength * 0.5f - ArrowAhead;
            // The centre goes 0.4 - 0.2 = 0.2 above the grip. As the arrow points down, its tip
            // ends 0.2 below the grip and its tail 0.6 above.
            arrowObject.transform.localPosition = grip + new Vector3(0f, centreFromGrip, 0f);
            arrowObject.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
            arrowObject.AddComponent<BoxCollider>().size = new Vector3(ArrowLength, 0.03f, 0.2f);
            var head = arrowObject.AddComponent<SphereCollider>();
            // The sphere reaches 0.37 + 0.04 = 0.41, a little past the shaft's box at 0.4, so the
            // head meets a target first in a straight hit.
            head.center = new Vector3(ArrowLength * 0.5f - 0.03f, 0f, 0f);
            head.radius = 0.04f;
            var body = arrowObject.AddComponent<Rigidbody>();
            body.mass = 0.15f;
            body.drag = 0f;
            body.neverSleep = true;
            // At a fire speed of 17, a step of 0.02 seconds covers 0.34, several times the head's
            // 0.08 width; plain overlap checks could pass through a thin target.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            var ignore = arrowObject.AddComponent<IgnoreCollider>();
            // The arrow starts across the archer's own arm, and contact with the body would push
            // against the joints.
            ignore.colliderParentToIgnore = root;

            var damager = arrowObject.AddComponent<Damager>();
            damager.causesDeath = true;
            damager.registersHeadshot = true;
            damager.velocityThreshold = 4f;
            // Only the head is listed, so the shaft's box is not a damaging collider.
            damager.damageColliders.Add(head);
            damager.ignoreCharacter = archer;
            damager.ownerCharacter = archer;
            // Built switched off, so the damager has to be enabled when the arrow is loosed.
            damager.enabled = false;
            var arrow = arrowObject.AddComponent<Arrow>();
            arrow.arrowHeadCollider = head;

            // Orders 26 and 27 draw the arrow over the string at 24 and the limbs at 25.
            AthleteLooks.Look(arrowObject, ProceduralSprites.Names.RoundedRect, new Vector2(ArrowLength, 0.03f), Vector2.zero, Shaft, CharacterSortingLayers.Front, 26);
            AthleteLooks.Look(arrowObject, ProceduralSprites.Names.Circle, new Vector2(0.08f, 0.06f), new Vector2(ArrowLength * 0.5f - 0.03f, 0f), Head, CharacterSortingLayers.Front, 27);
            AthleteLooks.Look(arrowObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.14f, 0.07f), new Vector2(-ArrowLength * 0.5f + 0.08f, 0f), Fletch, CharacterSortingLayers.Front, 27);
            return body;
        }

        // an apple balanced on the head on a weak joint, scoring only for the rival's arrows
        static SceneObject AddApple(SceneObject root)
        {
            Rigidbody head = AthleteTemplate.Body(root, "head");
            var apple = new SceneObject("Apple");
            apple.transform.SetParent(root.transform, false);
            // Set before the joint is made, because the locked joint keeps the apple at this
            // offset from the head.
            apple.transform.localPosition = head.transform.localPosition + new Vector3(0f, 0.21f, 0f);
            var ball = apple.AddComponent<SphereCollider>();
            ball.radius = 0.08f;
            var body = apple.AddComponent<Rigidbody>();
            body.mass = 0.1f;
            body.neverSleep = true;
            var hold = apple.AddComponent<ConfigurableJoint>();
            hold.connectedBody = head;
            Lock(hold, true);
            var ignore = apple.AddComponent<IgnoreCollider>();
            ignore.colliderParentToIgnore = root;
            var target = apple.AddComponent<ArcheryTarget>();
            target.scoreSound = OlympicSounds.Get(OlympicSounds.TargetHit);
            target.defaultScore = AppleScore;
            // A hit destroys the joint, so the apple comes off the head and falls as a loose body.
            target.destroyOnHit.Add(hold);
            AthleteLooks.Look(apple, ProceduralSprites.Names.Circle, new Vector2(0.17f, 0.17f), Vector2.zero, AppleRed, CharacterSortingLayers.Front, 30);
            AthleteLooks.Look(apple, ProceduralSprites.Names.RoundedRect, new Vector2(0.07f, 0.035f), new Vector2(0.03f, 0.09f), Leaf, CharacterSortingLayers.Front, 31);
            return apple;
        }
    }
}
