/*
 * Builds the horse and rider as one ragdoll template and hands out its rider component. Build
 * starts from the plain athlete, adds the second input receiver, and has BuildHorse make the horse
 * under the same root before SeatRider joints the hips to it, since the saddle needs the horse's
 * torso body. The horse is a tree of boxes made by Part: the front half is the free root, the rear
 * and neck hang on it, the head on the neck, and Leg adds two boxes per leg to the half that
 * carries it. Sizes, joints and leg positions depend on each other, and EquestrianPartner relies
 * on where the legs stand.
 */
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The show-jumping pair: the plain athlete, lighter and seated, jointed at the hips to the saddle of a
    /// two-halved chestnut horse. Both buttons go in at the rider (a receiver each) and down to the horse;
    /// the rider and the horse never collide with each other. Built facing right.
    /// </summary>
    public static class EquestrianTemplate
    {
        public const string Name = "Olympics/Equestrian";

        /// <summary>
        /// The body boxes span 0.92 to 1.38 in height, so the hips at 0.98 lie just inside their
        /// lower edge.
        /// </summary>
        public const float BackY = 1.15f, HalfLength = 0.62f, HalfHeight = 0.46f, HipY = 0.98f;
        /// <summary>
        /// The two lengths add up to 0.98, the same as HipY, so a straight leg ends exactly at y =
        /// 0. Change one and HipY must follow, or the hooves start in the ground or above it.
        /// </summary>
        public const float UpperLegLength = 0.44f, LowerLegLength = 0.54f;
        /// <summary>The rider's parts are lifted by this much, so the seat meets the saddle.</summary>
        public const float RiderLift = 0.56f;
        /// <summary>
        /// The horse weighs 44.4 in all: two halves of 16, a neck of 2, a head of 1.2 and four legs
        /// of 2.3. The scale applies to the rider's parts only.
        /// </summary>
        const float RiderMassScale = 0.45f, HalfMass = 16f, UpperLegMass = 1.4f, LowerLegMass = 0.9f;

        static readonly Color Chestnut = new(0.6f, 0.36f, 0.18f, 1f), ChestnutDark = new(0.48f, 0.28f, 0.14f, 1f),
            Mane = new(0.18f, 0.11f, 0.07f, 1f), Hoof = new(0.2f, 0.18f, 0.17f, 1f), Blaze = new(0.96f, 0.94f, 0.9f, 1f),
            Saddle = new(0.25f, 0.16f, 0.1f, 1f), Cloth = new(0.92f, 0.92f, 0.96f, 1f), Number = new(0.15f, 0.3f, 0.7f, 1f);

        const string B = CharacterSortingLayers.Back, M = CharacterSortingLayers.Mid, F = CharacterSortingLayers.Front;

        /// <summary>
        /// Can be called again at no cost to the template: the name is checked before it is added.
        /// Get relies on this and calls it each time.
        /// </summary>
        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>
        /// Registers first, so a caller need not care whether the scene has been registered yet.
        /// </summary>
        public static OlympicEquestrianRider Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicEquestrianRider>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicEquestrianRider>("Equestrian", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var rider = root.GetComponent<OlympicEquestrianRider>()!;
            // the second button works the front legs: a receiver of its own, beside the rider's
            root.AddComponent<InputReceiver>().inputSide = 1;
            // Both types are set to None so that neither the first choice nor the fallback steers
            // the rider; EquestrianPartner presses through the input receivers instead.
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.None;
            ai.fallbackAIType = AIType.None;
            // the partner presses the computer's buttons; the round's own clock ends a stalled ride
            ai.autoKillTimer = 0f;

            OlympicEquestrianHorse horse = BuildHorse(root);
            SeatRider(root, rider, horse);
            // nothing of the pair bumps the rest of it: the seat is a joint, the legs pass the flanks
            root.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            return root;
        }

        static void SeatRider(SceneObject root, OlympicEquestrianRider rider, OlympicEquestrianHorse horse)
        {
            // All parts move by the same amount, so the athlete's own joints keep their spacing.
            // The masses are multiplied in place, so this must run once per built root: a second
            // pass would leave about a fifth of the athlete's weight.
            foreach (AthleteTemplate.Part p in AthleteTemplate.Parts)
            {
                Rigidbody body = AthleteTemplate.Body(root, p.Name);
                body.transform.localPosition += new Vector3(0f, RiderLift, 0f);
                // a light jockey: the horse carries it, not the other way round
                body.mass *= RiderMassScale;
            }
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            // The athlete's own height keeping is turned off because the saddle now holds the
            // rider up; left on, it would pull against the joint.
            var keeper = torso.GetComponent<CharacterMaintainHeight>()!;
            keeper.pullUpForce = 0f;
            keeper.enabled = false;
            var upright = torso.GetComponent<CharacterUpright>()!;
            upright.uprightForce = 220f;
            upright.additionalUpwardForce = 0f;
            // Leans the rider about 8.5 degrees to the right, the way the horse faces.
            upright.uprightDirection = new Vector3(0.15f, 1f, 0f);
            upright.increaseMaxAngularVelocity = false;

            // The saddle below takes its body from this field, so it has to be set first.
            rider.lowerTorsoRigidbody = AthleteTemplate.Body(root, "lowertorso");
            rider.torsoJoint = AthleteTemplate.Joint(root, "lowertorso");
            rider.backUpperArmJoint = Pose(root, "backupperarm", 55f);
            rider.backLowerArmJoint = Pose(root, "backlowerarm", 50f);
            rider.frontUpperArmJoint = Pose(root, "frontupperarm", 45f);
            rider.frontLowerArmJoint = Pose(root, "frontlowerarm", 55f);
            // seated: the thighs forward along the flank, the shins down, the toes up in the stirrups
            rider.backUpperLegJoint = Pose(root, "backupperleg", 70f);
            // The shin angle is relative to the thigh: 70 - 85 leaves this shin 15 degrees behind
            // the vertical, and 75 - 90 on the front leg comes to the same.
            rider.backLowerLegJoint = Pose(root, "backlowerleg", -85f);
            rider.backFootJoint = Pose(root, "backfoot", 10f);
            rider.frontUpperLegJoint = Pose(root, "frontupperleg", 75f);
            rider.frontLowerLegJoint = Pose(root, "frontlowerleg", -90f);
            rider.frontFootJoint = Pose(root, "frontfoot", 10f);
            rider.riderTorsoForce = new Vector3Reference(new Vector3(30f, 0f, 0f));
            rider.riderTorsoTorque = new FloatReference(45f);
            rider.riderTorsoTorqueDuration = new FloatReference(0.18f);
            rider.maxAngularVelocity = new FloatReference(14f);

            // the saddle: the rider's hips held to the horse's back, free to rock a little
            Rigidbody seat = rider.lowerTorsoRigidbody;
            var saddle = seat.sceneObject.AddComponent<ConfigurableJoint>();
            saddle.axis = Vector3.right;
            saddle.secondaryAxis = Vector3.up;
            // The rider is tied to the front half alone, so the rear half moves the rider only
            // through the joint between the two halves.
            saddle.connectedBody = horse.torsoRigidbody;
            saddle.anchor = new Vector3(0f, -0.16f, 0f);
            // With all three directions locked the hips cannot slide or lift off; only the turn is
            // left to the drive, which pulls the seat back to level when it rocks.
            saddle.xMotion = ConfigurableJointMotion.Locked;
            saddle.yMotion = ConfigurableJointMotion.Locked;
            saddle.zMotion = ConfigurableJointMotion.Locked;
            saddle.angularYZDrive = new JointDrive(500f, 20f, 1200f);
            saddle.targetRotation = Quaternion.identity;

            // the rider's head meeting the turf is a fall
            Rigidbody head = AthleteTemplate.Body(root, "head");
            head.sceneObject.AddComponent<KillOnGroundCollision>().character = rider;
        }

        /// <summary>
        /// Changes only the target of a joint the athlete already has; its strength stays as it
        /// was. The sign is turned round so that a positive angle swings a hanging limb forward, to
        /// the right: 70 brings a thigh up in front.
        /// </summary>
        static ConfigurableJoint Pose(SceneObject root, string part, float degrees)
        {
            ConfigurableJoint joint = AthleteTemplate.Joint(root, part);
            joint.targetRotation = Quaternion.Euler(0f, 0f, -degrees);
            return joint;
        }

        /// <summary>
        /// The order follows the joints: each part needs its parent's body, so the torso comes
        /// first, then the rear and neck, the head, and the legs last.
        /// </summary>
        static OlympicEquestrianHorse BuildHorse(SceneObject root)
        {
            var obj = new SceneObject("Horse");
            obj.transform.SetParent(root.transform, false);
            var horse = obj.AddComponent<OlympicEquestrianHorse>();
            horse.characterType = CharacterType.None;
            // the horse faces the rider's way: its uprights keep the authored lean
            horse.playerSide = -1;

            // Each half is centred 0.31 from the middle, so the two boxes meet at x = 0. The
            // rear's anchor is 0.31 ahead of its own centre, which puts the spine joint on that
            // seam.
            float half = HalfLength * 0.5f;
            Rigidbody torso = Part(obj, "torso", null, new Vector3(half, BackY, 0f), new Vector2(HalfLength, HalfHeight), HalfMass, Chestnut, M, 3, Vector3.zero);
            Rigidbody rear = Part(obj, "rear", torso, new Vector3(-half, BackY, 0f), new Vector2(HalfLength, HalfHeight), HalfMass, Chestnut, M, 3, new Vector3(half, 0f, 0f), 3500f);
            Rigidbody neck = Part(obj, "neck", torso, new Vector3(HalfLength + 0.02f, BackY + 0.36f, 0f), new Vector2(0.22f, 0.56f), 2f, Chestnut, M, 4, new Vector3(0f, -0.24f, 0f), 1800f);
            // A negative turn about z tips the top of the neck forward, towards the head.
            neck.transform.localRotation = Quaternion.Euler(0f, 0f, -28f);
            Rigidbody head = Part(obj, "head", neck, new Vector3(HalfLength + 0.24f, BackY + 0.66f, 0f), new Vector2(0.44f, 0.2f), 1.2f, Chestnut, M, 5, new Vector3(-0.18f, 0f, 0f), 900f);
            horse.torsoRigidbody = torso;
            horse.headRigidbody = head;
            horse.rearRigidbody = rear;
            DressHorse(torso, rear, neck, head);

            // Only the front half is held upright; the rear is kept in line by its 3500 spring,
            // which lets the rump rise and drop on its own.
            var upright = torso.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = 1400f;
            upright.uprightOffset = 0.6f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 4f;
            upright.increaseMaxAngularVelocity = false;

            // The legs stand around -0.46 and 0.48. EquestrianPartner holds the same places as
            // offsets from the two halves, -0.31 - 0.15 and 0.31 + 0.17, so moving the legs means
            // changing its hoof offsets too, or the computer takes off at the wrong distance.
            float backX = -HalfLength + 0.16f, frontX = HalfLength - 0.14f;
            (horse.backUpperLegJointFar, horse.backLowerLegJointFar) = Leg(obj, "backfar", rear, backX + 0.06f, false, true);
            (horse.backUpperLegJointNear, horse.backLowerLegJointNear) = Leg(obj, "backnear", rear, backX - 0.04f, true, true);
            (horse.frontUpperLegJointFar, horse.frontLowerLegJointFar) = Leg(obj, "frontfar", torso, frontX + 0.05f, false, false);
            (horse.frontUpperLegJointNear, horse.frontLowerLegJointNear) = Leg(obj, "frontnear", torso, frontX - 0.04f, true, false);

            horse.legAnglesStand = new Vector3Reference(new Vector3(12f, 0f, 0f));
            horse.legAnglesLeap = new Vector3Reference(new Vector3(38f, 35f, 0f));
            // The stand spring of 2600 matches the one Leg builds the joints with; the leap values
            // are stiffer throughout.
            horse.legJointDriveStand = new Vector3Reference(new Vector3(2600f, 60f, 6000f));
            horse.legJointDriveLeap = new Vector3Reference(new Vector3(3200f, 70f, 7000f));
            // a back press tips the rump up and shoves forward; a front press lifts the chest
            horse.BackTorsoTorqueLeap = new FloatReference(-0.15f);
            // The sign differs from the back press because the horse faces right: a positive turn
            // about z raises the chest, a negative one the rump.
            horse.FrontTorsoTorqueLeap = new FloatReference(1.4f);
            horse.BackTorsoForceLeap = new Vector3Reference(new Vector3(7f, 5f, 0f));
            horse.FrontTorsoForceLeap = new Vector3Reference(new Vector3(3f, 10f, 0f));
            horse.FrontTorsoRearForceLeap = new Vector3Reference(new Vector3(2f, 1f, 0f));
            // The partner's leap hold of 0.3 outlasts this, while its canter hold of 0.09 ends
            // well inside it.
            horse.leapDuration = new FloatReference(0.26f);
            horse.maxAngularVelocity = new FloatReference(14f);

            // The legs are left out because they have to touch the ground, and the neck is left
            // out as well. These parts report the horse, while the rider's head reports the rider.
            foreach (Rigidbody body in new[] { torso, rear, head })
                body.sceneObject.AddComponent<KillOnGroundCollision>().character = horse;
            return horse;
        }

        /// <summary>
        /// Each piece is placed from the centre of the body it is attached to and moves with it.
        /// Higher orders are drawn on top, so the eye at 8 shows over the blaze at 7.
        /// </summary>
        static void DressHorse(Rigidbody torso, Rigidbody rear, Rigidbody neck, Rigidbody head)
        {
            AthleteLooks.Look(neck.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.09f, 0.52f), new Vector2(-0.11f, 0.02f), Mane, M, 6);
            AthleteLooks.Look(head.sceneObject, ProceduralSprites.Names.Circle, Vector2.one * 0.06f, new Vector2(0.02f, 0.04f), Color.black, M, 8);
            AthleteLooks.Look(head.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, 0.05f), new Vector2(0.06f, 0.07f), Blaze, M, 7);
            AthleteLooks.Look(head.sceneObject, ProceduralSprites.Names.Triangle, new Vector2(0.08f, 0.12f), new Vector2(-0.14f, 0.14f), ChestnutDark, M, 4);
            AthleteLooks.Look(head.sceneObject, ProceduralSprites.Names.Circle, Vector2.one * 0.03f, new Vector2(0.2f, -0.04f), Color.black, M, 8);
            // a tail that swings with the rump
            SpriteRenderer tail = AthleteLooks.Look(rear.sceneObject, ProceduralSprites.Names.CapsuleVertical, new Vector2(0.1f, 0.5f), new Vector2(-0.34f, -0.1f), Mane, B, 2);
            tail.transform.localRotation = Quaternion.Euler(0f, 0f, -20f);
            // saddle cloth with a start number, then the saddle over it
            AthleteLooks.Look(torso.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.44f, 0.3f), new Vector2(-0.28f, 0.04f), Cloth, M, 5);
            // The cloth, number and saddle hang on the front half but are set back by about 0.3,
            // which brings them to the middle of the horse, under the rider.
            AthleteLooks.Look(torso.sceneObject, ProceduralSprites.Names.Circle, Vector2.one * 0.12f, new Vector2(-0.3f, 0.0f), Number, M, 6);
            AthleteLooks.Look(torso.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.36f, 0.08f), new Vector2(-0.28f, 0.22f), Saddle, M, 6);
        }

        static (ConfigurableJoint upper, ConfigurableJoint lower) Leg(SceneObject horse, string name, Rigidbody half, float x, bool near, bool back)
        {
            // Near and far legs stand 0.2 to either side. Boxes are 0.16 deep, so a leg keeps a
            // gap of 0.04 to the body and swings past it.
            float z = near ? -0.2f : 0.2f;
            string layer = near ? F : B;
            Color colour = near ? Chestnut : ChestnutDark;
            // Centres of the two boxes: 0.76 for the upper and 0.27 for the lower. Anchors at
            // their top ends put the hip at 0.98 and the knee at 0.54, where the upper box ends.
            float upperY = HipY - UpperLegLength * 0.5f, lowerY = HipY - UpperLegLength - LowerLegLength * 0.5f;
            Rigidbody upper = Part(horse, name + "upper", half, new Vector3(x, upperY, z), new Vector2(back ? 0.16f : 0.13f, UpperLegLength), UpperLegMass, colour, layer, 1,
                new Vector3(0f, UpperLegLength * 0.5f, 0f), 2600f);
            Rigidbody lower = Part(horse, name + "lower", upper, new Vector3(x, lowerY, z), new Vector2(0.09f, LowerLegLength), LowerLegMass, colour, layer, 0,
                new Vector3(0f, LowerLegLength * 0.5f, 0f), 2600f);
            AthleteLooks.Look(lower.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.13f, 0.09f), new Vector2(0.01f, -LowerLegLength * 0.5f + 0.04f), Hoof, layer, 2);
            lower.sceneObject.AddComponent<GroundContactDetector>();
            var box = lower.GetComponent<BoxCollider>()!;
            // Widens only the collider, from 0.09 to 0.12, close to the drawn hoof's 0.13; the
            // shin keeps its slim look.
            box.size = new Vector3(0.12f, box.size.y, box.size.z);
            return (upper.GetComponent<ConfigurableJoint>()!, lower.GetComponent<ConfigurableJoint>()!);
        }

        // one box of the horse, jointed at its anchor to the parent with a stiff muscle
        static Rigidbody Part(SceneObject horse, string name, Rigidbody? parent, Vector3 at, Vector2 size, float mass, Color colour, string layer, int order, Vector3 anchor, float spring = 0f)
        {
            var part = new SceneObject(name);
            part.transform.SetParent(horse.transform, false);
            part.transform.localPosition = at;
            part.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.16f);
            var body = part.AddComponent<Rigidbody>();
            body.mass = mass;
            body.angularDrag = 0.05f;
            body.neverSleep = true;
            AthleteLooks.Look(part, ProceduralSprites.Names.OutlinedRoundedRect, size, Vector2.zero, colour, layer, order);
            // Only the torso comes without a parent. It gets no joint, so its anchor and spring go
            // unused and it is free to move as the root of the horse.
            if (!parent) return body;
            var joint = part.AddComponent<ConfigurableJoint>();
            // These axes line the joint up with the part's own right and up, so the YZ drive
            // covers the turn about z, the one seen from the side.
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.connectedBody = parent;
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            joint.anchor = anchor;
            // Damping and the force limit follow the spring: 2600 gives 65 and 5200, 900 gives
            // 22.5 and 1800. A part with a parent needs a spring above zero, or it would hang
            // limp.
            joint.angularYZDrive = new JointDrive(spring, spring * 0.025f, spring * 2f);
            joint.targetRotation = Quaternion.identity;
            return body;
        }
    }
}
