/*
 * Builds the weightlifter template: an athlete body retuned with stronger joints, flat shoes and a
 * loaded bar. Register stores Build under the template's name, and Get registers on demand and
 * returns the lifter component. Build works on one root object and fills the OlympicWeightlifter
 * fields as it goes, so the lifter ends up holding its joints, foot sensors, cheeks, bar and
 * plates. The bar comes last, because it is placed from the position of the front lower arm and
 * then jointed to both hands.
 */
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The weightlifter: the plain athlete without its hop, stronger arms and legs, a bar held end-on in both
    /// fists with three plates a side (the stage decides how many are on), strain blush on the cheeks, and feet
    /// that know the floor. The front limbs' joints turn the other way round, so one angle poses both halves alike.
    /// </summary>
    public static class WeightlifterTemplate
    {
        public const string Name = "Olympics/Weightlifter";
        /// <summary>
        /// Plate uses the loop index to read PlateRadius and PlateColours, so both tables need at
        /// least this many entries. Raising it to 4 without extending them throws an index error
        /// while the template is built.
        /// </summary>
        public const int PlatesPerEnd = 3;

        /// <summary>Where the fists close, below the lower arm's centre.</summary>
        const float GripBelow = 0.16f;
        const float StanceForce = 600f;
        /// <summary>
        /// The shoe box is 0.5 long and centred at -0.1, so it runs from -0.35 to 0.15 along the
        /// foot: more of it lies behind the foot's centre than ahead of it.
        /// </summary>
        const float UprightForce = 1600f, ShoeLength = 0.5f, ShoeHeelShift = -0.1f;
        /// <summary>
        /// Slightly more than the largest plate's drawn radius of 0.26. Keep it above that value
        /// when changing plate sizes, or the plates will reach below the bar.
        /// </summary>
        const float BarRadius = 0.27f, BarMass = 1f;
        static readonly float[] PlateRadius = { 0.26f, 0.21f, 0.16f };
        static readonly Color[] PlateColours =
        {
            new(0.86f, 0.2f, 0.2f, 1f), new(0.2f, 0.42f, 0.9f, 1f), new(0.98f, 0.8f, 0.18f, 1f),
        };
        static readonly Color Steel = new(0.55f, 0.57f, 0.62f, 1f), Blush = new(0.95f, 0.3f, 0.35f, 1f);

        // rack: elbows forward and down, fists at the shoulders; overhead: arms up, a little forward
        public static readonly Vector3 RackPose = new(-30f, -140f, 0f);
        public static readonly Vector3 OverheadPose = new(-168f, -8f, 0f);

        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>
        /// Registers first, so a caller may ask for the lifter without having called Register. The
        /// name check in Register keeps repeated calls from registering the template twice.
        /// </summary>
        public static OlympicWeightlifter Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicWeightlifter>()!;
        }

        static SceneObject Build()
        {
            // The wardrobe is discarded because nothing below changes the athlete's clothing.
            SceneObject root = AthleteTemplate.BuildStill<OlympicWeightlifter>("Weightlifter", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var lifter = root.GetComponent<OlympicWeightlifter>()!;
            lifter.liftPartialSoundBank = OlympicSounds.Get(OlympicSounds.LiftPartial);
            lifter.liftFullSoundBank = OlympicSounds.Get(OlympicSounds.LiftFull);
            // the second button works the front half: a receiver of its own on the lifter
            root.AddComponent<InputReceiver>().inputSide = 1;
            var ai = root.GetComponent<AIController>()!;
            // Main and fallback type are the same, so falling back does not change how the
            // computer plays this body.
            ai.aiType = AIType.Weightlifter;
            ai.fallbackAIType = AIType.Weightlifter;
            // a lift is slow work: the round's own clock ends a stalled one
            ai.autoKillTimer = 0f;

            // the legs bend and straighten the lifter, and the height keeper follows them
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            var keeper = torso.GetComponent<CharacterMaintainHeight>()!;
            keeper.pullUpForce = StanceForce;
            // The stance component links the two sides: it gets the lifter, whose legs do the
            // bending, and the height keeper that has to follow them. Both references must come
            // from this same root.
            var stance = root.AddComponent<LifterStance>();
            stance.lifter = lifter;
            stance.keeper = keeper;
            var upright = torso.GetComponent<CharacterUpright>()!;
            upright.uprightForce = UprightForce;
            upright.uprightDirection = Vector3.up;
            // lifting shoes: flat and long in the heel, so a squat sits over them
            Shoe(AthleteTemplate.Body(root, "backfoot"));
            Shoe(AthleteTemplate.Body(root, "frontfoot"));

            // Back and front limbs get identical spring, damper and force limits, and only the
            // side flag differs. Change such numbers in pairs, or one half of the body will answer
            // the same angle more strongly than the other. Legs are stiffer than arms, since they
            // carry the body and the bar.
            lifter.backUpperArmJoint = Limb(root, "backupperarm", true, 1200f, 40f, 4000f);
            lifter.backLowerArmJoint = Limb(root, "backlowerarm", true, 900f, 30f, 3000f);
            lifter.frontUpperArmJoint = Limb(root, "frontupperarm", false, 1200f, 40f, 4000f);
            lifter.frontLowerArmJoint = Limb(root, "frontlowerarm", false, 900f, 30f, 3000f);
            lifter.backUpperLegJoint = Limb(root, "backupperleg", true, 3500f, 90f, 4000f);
            lifter.backLowerLegJoint = Limb(root, "backlowerleg", true, 3000f, 80f, 3500f);
            lifter.frontUpperLegJoint = Limb(root, "frontupperleg", false, 3500f, 90f, 4000f);
            lifter.frontLowerLegJoint = Limb(root, "frontlowerleg", false, 3000f, 80f, 3500f);
            // The sensors are added to the foot bodies themselves, where the colliders sit, and
            // the lifter keeps a reference to each.
            lifter.backFootCollision = AthleteTemplate.Body(root, "backfoot").sceneObject.AddComponent<FootCollision>();
            lifter.frontFootCollision = AthleteTemplate.Body(root, "frontfoot").sceneObject.AddComponent<FootCollision>();

            lifter.armAngles1 = RackPose;
            lifter.armAngles2 = OverheadPose;
            // The maximum is the larger signed number, so -4 is close to the joints' zero target
            // and -38 is the far end. The range is 34 degrees, a little over three steps of 11
            // before variance.
            lifter.legAngleMax = new FloatReference(-4f);
            lifter.legAngleMin = new FloatReference(-38f);
            lifter.legAngleStep = new FloatReference(11f);
            lifter.legAngleStepVariance = new FloatReference(3f);
            lifter.legAngleDecayRate = new FloatReference(16f);
            lifter.legAngleDecayVariance = new FloatReference(4f);
            lifter.penaltyArmPositionSpring = new FloatReference(0.25f);
            lifter.penaltyDecayRate = new FloatReference(6f);
            lifter.penaltySquat = new FloatReference(8f);
            lifter.snapThreshold = new FloatReference(0.3f);
            lifter.weightMass = new FloatReference(1.2f);
            lifter.liftForce = new Vector3(0f, 7f, 0f);

            Rigidbody head = AthleteTemplate.Body(root, "head");
            // The two cheeks sit on different sorting layers, so one is drawn with the back half
            // of the body and the other with the front half.
            lifter.cheekBack = Cheek(head.sceneObject, new Vector3(-0.02f, -0.04f, 0f), CharacterSortingLayers.Back);
            lifter.cheekFront = Cheek(head.sceneObject, new Vector3(0.07f, -0.04f, 0f), CharacterSortingLayers.Front);

            BuildBar(root, lifter);
            return root;
        }

        static void Shoe(Rigidbody foot)
        {
            // Only the length changes; the box keeps its own height and depth. The centre is
            // replaced outright, so any earlier offset in y or z is dropped.
            var box = foot.GetComponent<BoxCollider>()!;
            box.size = new Vector3(ShoeLength, box.size.y, box.size.z);
            box.center = new Vector3(ShoeHeelShift, 0f, 0f);
        }

        // the front half's joints are framed the other way round, so the back's targets are the front's negated
        static ConfigurableJoint Limb(SceneObject root, string part, bool back, float spring, float damper, float maxForce)
        {
            ConfigurableJoint joint = AthleteTemplate.Joint(root, part);
            // Opposite axes mirror the sense of rotation: 30 degrees about left is the same turn
            // as -30 about right. A joint given the wrong flag would bend against its partner.
            joint.axis = back ? Vector3.left : Vector3.right;
            joint.angularYZDrive = new JointDrive(spring, damper, maxForce);
            // The target starts at no rotation, so the drive holds the limb in its built pose
            // until another target is set.
            joint.targetRotation = Quaternion.identity;
            return joint;
        }

        static SpriteRenderer Cheek(SceneObject head, Vector3 at, string layer)
        {
            var cheek = new SceneObject("cheek");
            // Parenting without keeping the world position means the offset and scale below are
            // read in the head's own space, and the cheek moves with the head.
            cheek.transform.SetParent(head.transform, false);
            cheek.transform.localPosition = at;
            cheek.transform.localScale = new Vector3(0.07f, 0.05f, 1f);
            var r = cheek.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            // Alpha starts at zero, so the blush is invisible until something raises it. Only the
            // colour is fixed here.
            r.color = new Color(Blush.r, Blush.g, Blush.b, 0f);
            r.sortingLayerName = layer;
            r.sortingOrder = 8;
            return r;
        }

        static void BuildBar(SceneObject root, OlympicWeightlifter lifter)
        {
            Rigidbody backHand = AthleteTemplate.Body(root, "backlowerarm"), frontHand = AthleteTemplate.Body(root, "frontlowerarm");
            // The bar's place comes from the front arm alone: its position under the root, lowered
            // by the grip distance. An arm centre at height 1.0 would put the bar at 0.84. This
            // expects the arm to be a direct child of the root and not rotated.
            Vector3 grip = frontHand.transform.localPosition + new Vector3(0f, -GripBelow, 0f);

            var bar = new SceneObject("Weights Bar");
            bar.transform.SetParent(root.transform, false);
            // Depth is set to zero instead of the hand's, so the bar is centred between the back
            // and front plates.
            bar.transform.localPosition = new Vector3(grip.x, grip.y, 0f);
            // as wide as the biggest plate, so it is the bar that meets the floor when it falls
            bar.AddComponent<SphereCollider>().radius = BarRadius;
            var barBody = bar.AddComponent<Rigidbody>();
            barBody.mass = BarMass;
            barBody.neverSleep = true;
            // The bar starts inside the lifter's fists, so it is told to ignore the colliders
            // under the root; otherwise contact with the body would push against the grip.
            bar.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            // Order 30 puts the bar end above the front plates, which use 20 to 22 on the same
            // layer.
            Disc(bar, "Bar End", 0.09f, Steel, CharacterSortingLayers.Front, 30);
            lifter.weightsBar = bar;

            lifter.backWeights = new SceneObject[PlatesPerEnd];
            lifter.frontWeights = new SceneObject[PlatesPerEnd];
            for (int i = 0; i < PlatesPerEnd; i++)
            {
                // Plates move outward by 0.06 each: 0.35, 0.41 and 0.47 in depth at the back, the
                // same values negated at the front. The sorting order follows: front plates rise
                // from 20 to 22, so the smaller are drawn over the larger, while back plates fall
                // from -10 to -12 and the smaller go behind.
                lifter.backWeights[i] = Plate(bar, barBody, "Back Plate " + (i + 1), i, 0.35f + 0.06f * i, CharacterSortingLayers.Back, -10 - i);
                lifter.frontWeights[i] = Plate(bar, barBody, "Front Plate " + (i + 1), i, -0.35f - 0.06f * i, CharacterSortingLayers.Front, 20 + i);
            }

            // The joints come after the bar has been positioned, because each one takes its
            // bar-side anchor from where the bar is at that moment.
            lifter.backBarJoint = Grip(backHand, barBody);
            lifter.frontBarJoint = Grip(frontHand, barBody);
        }

        // a smaller plate in front of a bigger one: the rings show how many are on
        static SceneObject Plate(SceneObject bar, Rigidbody barBody, string name, int index, float z, string layer, int order)
        {
            var plate = new SceneObject(name);
            plate.transform.SetParent(bar.transform, false);
            plate.transform.localPosition = new Vector3(0f, 0f, z);
            // The collider is a tenth smaller than the drawn disc: 0.234 for the largest plate,
            // well inside the bar's 0.27.
            plate.AddComponent<SphereCollider>().radius = PlateRadius[index] * 0.9f;
            var body = plate.AddComponent<Rigidbody>();
            body.neverSleep = true;
            // Each plate has a body of its own, so being a child of the bar is not enough to hold
            // it there; the fixed joint ties it to the bar in the simulation and carries its
            // weight over.
            var hold = plate.AddComponent<FixedJoint>();
            hold.connectedBody = barBody;
            Disc(plate, "Look", PlateRadius[index], PlateColours[index], layer, order);
            return plate;
        }

        static void Disc(SceneObject parent, string name, float radius, Color colour, string layer, int order)
        {
            var look = new SceneObject(name);
            look.transform.SetParent(parent.transform, false);
            // The scale is the diameter, which fits a circle sprite one unit across: a radius of
            // 0.26 gives 0.52. The sprite sits on its own child so that this scale does not
            // stretch the parent's collider.
            look.transform.localScale = new Vector3(radius * 2f, radius * 2f, 1f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = colour;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        }

        static ConfigurableJoint Grip(Rigidbody hand, Rigidbody bar)
        {
            var joint = hand.sceneObject.AddComponent<ConfigurableJoint>();
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.connectedBody = bar;
            // The hand-side anchor is the fist, below the arm's centre by the same distance used
            // to place the bar. The two must stay equal, or the front hand will hold the bar off
            // its middle.
            joint.anchor = new Vector3(0f, -GripBelow, 0f);
            // The bar-side anchor is worked out from the current positions, which also absorbs any
            // offset between the back fist and a bar placed from the front one.
            joint.autoConfigureConnectedAnchor = true;
            // Locking the three linear motions keeps the bar at the fist. Rotation is not
            // restricted here, so the wrist can turn around the bar as the arms move.
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            return joint;
        }
    }
}
