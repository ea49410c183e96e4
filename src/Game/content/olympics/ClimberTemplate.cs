/*
 * Builds the climber used as the player prefab in the climbing event. Register puts Build into the
 * template registry under one name, and Get registers if needed and returns the OlympicClimber on
 * the template. Build takes the still athlete, makes it lighter, switches off what would hold it
 * at standing height, wires its joints to the climber component and gives both forearms a grabbing
 * hand. The rest is tuning: angles, springs and torques for each move. Joints must be wired before
 * the hands are added, because the hands find their forearms through them.
 */
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The climber: the plain athlete without its hop or height keeper, a light build so two arms can haul it,
    /// chalky hands that catch holds, and the poses of each move. The front arm reaches forward and up, the
    /// back arm back and up, so the two hands take the holds either side of the body.
    /// </summary>
    public static class ClimberTemplate
    {
        public const string Name = "Olympics/Climber";
        const float HandRadius = 0.08f;
        /// <summary>
        /// Applied to each body alike, so the limbs keep their weight relative to one another.
        /// </summary>
        const float MassScale = 0.6f;
        static readonly Color Chalk = new(0.96f, 0.96f, 0.92f, 1f);

        // arm angles: upper arm, elbow, grip; positive raises the arm out to its side
        public static readonly Vector3 ExtendArms = new(160f, 5f, 0f);
        /// <summary>
        /// The moves differ in how far the arm is raised and how much the elbow bends. Going from
        /// reach (170, 0) to pull (110, 60), the upper arm comes down by 60 while the elbow folds
        /// by 60, which draws the body towards the held hand.
        /// </summary>
        public static readonly Vector3 LeapArms = new(140f, 40f, 0f);
        public static readonly Vector3 PullArms = new(110f, 60f, 0f);
        public static readonly Vector3 ReachArms = new(170f, 0f, 0f);

        public static void Register()
        {
            AthleteTemplate.Register();
            // The check lets Get call Register each time without registering the template twice.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicClimber Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicClimber>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicClimber>("Climber", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var climber = root.GetComponent<OlympicClimber>()!;
            climber.grabSoundBank = OlympicSounds.Get(OlympicSounds.Grab);
            climber.grabReleaseSoundBank = OlympicSounds.Get(OlympicSounds.Release);
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Climber;
            // The fallback is the climber too, so falling back doesn't bring in another event's
            // behaviour.
            ai.fallbackAIType = AIType.Climber;
            // a climb is slow work: the round's own clock ends a stalled one
            ai.autoKillTimer = 0f;

            // Passing true takes in inactive children as well. The mass is multiplied in place, so
            // this must run once per build: a second pass would leave 0.36 of the weight.
            foreach (Rigidbody body in root.GetComponentsInChildren<Rigidbody>(true)) body.mass *= MassScale;
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            // hanging, not standing: nothing holds the hips at a height
            var keeper = torso.GetComponent<CharacterMaintainHeight>()!;
            keeper.pullUpForce = 0f;
            keeper.enabled = false;
            var upright = torso.GetComponent<CharacterUpright>()!;
            // The torso is still turned towards upright, but the extra upward force is zero, so
            // this component's added lift doesn't help the climb.
            upright.uprightForce = 120f;
            upright.additionalUpwardForce = 0f;
            upright.uprightDirection = Vector3.up;

            climber.lowerTorsoRigidbody = AthleteTemplate.Body(root, "lowertorso");
            // The torso joint is the one on the lower torso, the same part that gives the
            // rigidbody above.
            climber.torsoJoint = AthleteTemplate.Joint(root, "lowertorso");
            climber.backUpperArmJoint = AthleteTemplate.Joint(root, "backupperarm");
            climber.backLowerArmJoint = AthleteTemplate.Joint(root, "backlowerarm");
            climber.frontUpperArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            climber.frontLowerArmJoint = AthleteTemplate.Joint(root, "frontlowerarm");
            climber.backUpperLegJoint = AthleteTemplate.Joint(root, "backupperleg");
            climber.backLowerLegJoint = AthleteTemplate.Joint(root, "backlowerleg");
            climber.frontUpperLegJoint = AthleteTemplate.Joint(root, "frontupperleg");
            climber.frontLowerLegJoint = AthleteTemplate.Joint(root, "frontlowerleg");
            // Each hand is sorted in the layer of its own arm, so the chalk is drawn with that
            // arm.
            AddHand(climber.backLowerArmJoint.sceneObject, CharacterSortingLayers.Back);
            AddHand(climber.frontLowerArmJoint.sceneObject, CharacterSortingLayers.Front);

            climber.armAnglesExtend = new Vector3Reference(ExtendArms);
            climber.armAnglesLeap = new Vector3Reference(LeapArms);
            climber.armAnglesPull = new Vector3Reference(PullArms);
            climber.armAnglesReach = new Vector3Reference(ReachArms);
            climber.armJointSpringExtend = new Vector3Reference(new Vector3(900f, 30f, 2500f));
            climber.armJointSpringLeap = new Vector3Reference(new Vector3(1200f, 30f, 3000f));
            // The pull has the highest value in all three places, since that move has to haul the
            // body up; leap and reach share one setting.
            climber.armJointSpringPull = new Vector3Reference(new Vector3(2500f, 60f, 5000f));
            climber.armJointSpringReach = new Vector3Reference(new Vector3(1200f, 30f, 3000f));
            // Legs and torso get values for leap, pull and reach; the extend move is given arm
            // settings alone.
            climber.legAnglesLeap = new Vector3Reference(new Vector3(40f, -60f, 0f));
            climber.legAnglesPull = new Vector3Reference(new Vector3(20f, -30f, 0f));
            climber.legAnglesReach = new Vector3Reference(new Vector3(30f, -20f, 0f));
            climber.legJointDriveLeap = new Vector3Reference(new Vector3(1400f, 40f, 1500f));
            climber.legJointDrivePull = new Vector3Reference(new Vector3(900f, 30f, 1200f));
            climber.legJointDriveReach = new Vector3Reference(new Vector3(900f, 30f, 1200f));
            climber.torsoAngleLeap = new FloatReference(15f);
            climber.torsoAnglePull = new FloatReference(8f);
            climber.torsoAngleReach = new FloatReference(12f);
            climber.torsoJointDriveLeap = new Vector3Reference(new Vector3(400f, 12f, 1500f));
            climber.torsoJointDrivePull = new Vector3Reference(new Vector3(300f, 10f, 1500f));
            climber.torsoJointDriveReach = new Vector3Reference(new Vector3(300f, 10f, 1500f));
            climber.leapDuration = new FloatReference(0.12f);
            climber.maxAngularVelocity = new FloatReference(14f);
            climber.torsoTorqueLimit = new FloatReference(6f);
            climber.torsoTorqueDamping = new FloatReference(0.02f);
            // All three torques have the same sign and are strongest in the leap, then the reach,
            // then the pull.
            climber.torsoTorqueLeap = new FloatReference(-60f);
            climber.torsoTorquePull = new FloatReference(-20f);
            climber.torsoTorqueReach = new FloatReference(-30f);
            return root;
        }

        static void AddHand(SceneObject forearm, string layer)
        {
            var hand = new SceneObject("hand");
            hand.transform.SetParent(forearm.transform, false);
            // the wrist end of the forearm
            hand.transform.localPosition = new Vector3(0f, -0.17f, 0f);
            hand.AddComponent<SphereCollider>().radius = HandRadius;
            hand.AddComponent<Grabber>();
            var look = new SceneObject("chalk");
            look.transform.SetParent(hand.transform, false);
            // Twice the radius, 0.16, so a sprite one unit across covers the collider exactly. The
            // scale sits on a child so that it leaves the collider's size alone.
            look.transform.localScale = new Vector3(HandRadius * 2f, HandRadius * 2f, 1f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = Chalk;
            r.sortingLayerName = layer;
            r.sortingOrder = 6;
        }
    }
}
