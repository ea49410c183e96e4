/*
 * Builds and registers the two drummers, left and right, from the still athlete plus a jointed
 * drumstick. Register stores a builder for each name, and Get registers on demand before fetching
 * the Character for a side. Both builders run Build, which dresses the athlete, sets the
 * computer's rhythm and calls AddStick; the side changes only the sign of the stick's torque.
 * Neither body is mirrored here, as DrummingScene turns the right-hand one round when it places
 * it.
 */
using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The finale's drummers: the still athlete with a long drumstick sprung at its front fist, angled up over
    /// the drum. The left one is pressed down into the skin by a clockwise hold, the right one anticlockwise.
    /// </summary>
    public static class DrummerTemplate
    {
        public const string LeftName = "Olympics/Drummer Left", RightName = "Olympics/Drummer Right";
        public const float StickLength = 1.05f, StickRadius = 0.035f, StickMass = 0.4f, StickRise = 45f;
        public const float WristSpring = 80f, WristDamper = 2f, HoldTorque = 6f;

        static readonly Color Wood = new(0.85f, 0.7f, 0.45f, 1f), Knob = new(0.95f, 0.93f, 0.88f, 1f);

        public static void Register()
        {
            AthleteTemplate.Register();
            // The left name stands for both, since the two are registered together.
            if (Templates.IsRegistered(LeftName)) return;
            Templates.Register(LeftName, () => Build("Drummer Left", -1));
            Templates.Register(RightName, () => Build("Drummer Right", 1));
        }

        /// <summary>
        /// Any negative side gives the left drummer; zero and above give the right one.
        /// </summary>
        public static Character Get(int side)
        {
            Register();
            return Templates.Get(side < 0 ? LeftName : RightName)!.GetComponent<Character>()!;
        }

        static SceneObject Build(string name, int side)
        {
            SceneObject root = AthleteTemplate.BuildStill<Athlete>(name, out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            AIController ai = root.GetComponent<AIController>()!;
            // the computer keeps a steady beat with a breath between bars
            ai.advancePressPattern = Spine.ArenaOpponent.Taps(6, 0.08f, 0.45f);
            ai.advanceStartDelay = new FloatRange(0.3f, 0.8f);
            ai.advancePauseInterval = new FloatRange(0.2f, 0.6f);
            ai.minPressPatternProgress = 0.6f;
            ai.autoKillTimer = 0f;
            // Side -1 gives a torque of -6, clockwise, and side 1 gives 6, anticlockwise.
            AddStick(root, side * HoldTorque);
            return root;
        }

        /// <summary>A drumstick sprung at the athlete's front fist, rising toward its front.</summary>
        public static DrumStick AddStick(SceneObject root, float holdTorque)
        {
            // The stick is parented to the root, so the forearm's local position is used as a
            // position in the root's space. That holds while the forearm sits directly under the
            // root.
            Rigidbody hand = AthleteTemplate.Body(root, "frontlowerarm");
            Vector3 fist = hand.transform.localPosition + new Vector3(0f, -0.15f, 0f);
            float rise = StickRise * Maths.Deg2Rad;
            var dir = new Vector3(Maths.Cos(rise), Maths.Sin(rise), 0f);
            var stick = new SceneObject("Drumstick");
            stick.transform.SetParent(root.transform, false);
            // The stick's origin is its middle, so it is moved half a length along the rise: at 45
            // degrees about 0.37 forward and 0.37 up, which leaves its lower end in the fist.
            stick.transform.localPosition = fist + dir * (StickLength * 0.5f);
            // The capsule's long axis is its local y, already pointing at 90 degrees, so a rise of
            // 45 needs a turn of -45.
            stick.transform.localRotation = Quaternion.Euler(0f, 0f, StickRise - 90f);
            var shape = stick.AddComponent<CapsuleCollider>();
            shape.radius = StickRadius;
            shape.height = StickLength;
            var body = stick.AddComponent<Rigidbody>();
            body.mass = StickMass;
            body.neverSleep = true;
            var wrist = stick.AddComponent<ConfigurableJoint>();
            wrist.connectedBody = hand;
            // The lower end of the stick, the same spot as the fist computed above; if the two
            // differed, the locked joint would start out pulled apart.
            wrist.anchor = new Vector3(0f, -StickLength * 0.5f, 0f);
            wrist.axis = Vector3.right;
            wrist.secondaryAxis = Vector3.up;
            wrist.xMotion = ConfigurableJointMotion.Locked;
            wrist.yMotion = ConfigurableJointMotion.Locked;
            wrist.zMotion = ConfigurableJointMotion.Locked;
            // With the axes set to right and up, the swing in the picture plane is about the
            // joint's z, which this drive covers. The spring brings the stick back to its starting
            // angle, with 200 as the most force it may use.
            wrist.angularYZDrive = new JointDrive(WristSpring, WristDamper, 200f);
            Spine.ArenaContent.Look(stick, ProceduralSprites.Names.RoundedRect, new Vector2(StickRadius * 2.4f, StickLength), Wood, 14)
                .sortingLayerName = CharacterSortingLayers.Front;
            var knob = new SceneObject("Knob");
            knob.transform.SetParent(stick.transform, false);
            // The far end, opposite the anchor. The knob is only a picture; the capsule does the
            // touching.
            knob.transform.localPosition = new Vector3(0f, StickLength * 0.5f, 0f);
            knob.transform.localScale = new Vector3(0.13f, 0.13f, 1f);
            SpriteRenderer k = Spine.ArenaContent.Look(knob, ProceduralSprites.Names.Circle, Vector2.one, Knob, 15);
            k.sortingLayerName = CharacterSortingLayers.Front;
            var drum = stick.AddComponent<DrumStick>();
            drum._rigidbody = body;
            drum.holdTorque = holdTorque;
            return drum;
        }
    }
}
