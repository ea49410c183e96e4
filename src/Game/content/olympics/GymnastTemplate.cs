using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The gymnast: the still athlete with its arms raised over its head and a grabbing hand at the end of
    /// each, no height keeper (the bar holds it up, or nothing does) and a light upright that lets it swing.
    /// Any part meeting the mat ends its run. The body sits so its raised hands are up and in front of the
    /// root, where the rules put the first bar.
    /// </summary>
    public static class GymnastTemplate
    {
        public const string Name = "Olympics/Gymnast";
        public const float HandRadius = 0.07f;
        const float Shoulder = 1.54f;
        /// <summary>Where the raised hands sit from the root: on the first bar.</summary>
        public static readonly Vector2 HandsFromRoot = new(0.6f, 0.6f);
        const float HandHeight = 2.15f;
        const float UprightForce = 700f;

        static readonly string[] ArmParts = { "backupperarm", "backlowerarm", "frontupperarm", "frontlowerarm" };

        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicGymnast Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicGymnast>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicGymnast>("Gymnast", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var gymnast = root.GetComponent<OlympicGymnast>()!;
            root.AddComponent<GymnastFacing>();
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Gymnast;
            ai.fallbackAIType = AIType.Gymnast;
            // a fall or the round's clock ends a run, not the computer's patience
            ai.autoKillTimer = 0f;

            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            torso.GetComponent<CharacterMaintainHeight>()!.enabled = false;
            var upright = torso.GetComponent<CharacterUpright>()!;
            upright.uprightForce = UprightForce;
            var flight = root.AddComponent<GymnastFlightUpright>();
            flight.gymnast = gymnast;
            flight.upright = upright;
            gymnast.lowerTorsoRigidbody = AthleteTemplate.Body(root, "lowertorso");

            // arms up: the joints' rest is overhead, so a pose angle of 0 is a straight hang
            foreach (string part in ArmParts) RaiseOverhead(AthleteTemplate.Body(root, part).transform);
            gymnast.backUpperArmJoint = AthleteTemplate.Joint(root, "backupperarm");
            gymnast.backLowerArmJoint = AthleteTemplate.Joint(root, "backlowerarm");
            gymnast.frontUpperArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            gymnast.frontLowerArmJoint = AthleteTemplate.Joint(root, "frontlowerarm");
            gymnast.backUpperLegJoint = AthleteTemplate.Joint(root, "backupperleg");
            gymnast.backLowerLegJoint = AthleteTemplate.Joint(root, "backlowerleg");
            gymnast.backFootJoint = AthleteTemplate.Joint(root, "backfoot");
            gymnast.frontUpperLegJoint = AthleteTemplate.Joint(root, "frontupperleg");
            gymnast.frontLowerLegJoint = AthleteTemplate.Joint(root, "frontlowerleg");
            gymnast.frontFootJoint = AthleteTemplate.Joint(root, "frontfoot");
            gymnast.torsoJoint = AthleteTemplate.Joint(root, "lowertorso");
            AddHand(gymnast.backLowerArmJoint);
            AddHand(gymnast.frontLowerArmJoint);
            Pose(gymnast);

            Vector3 shift = new(HandsFromRoot.x, HandsFromRoot.y - HandHeight, 0f);
            for (int i = 0; i < root.transform.childCount; i++)
            {
                Transform part = root.transform.GetChild(i);
                part.localPosition += shift;
            }
            foreach (Rigidbody body in root.GetComponentsInChildren<Rigidbody>(true))
            {
                var fall = body.sceneObject.AddComponent<KillOnGroundCollision>();
                fall.character = gymnast;
            }
            return root;
        }

        // turned half round about the shoulder, so the hand is at the top
        static void RaiseOverhead(Transform part)
        {
            Vector3 p = part.localPosition;
            part.localPosition = new Vector3(-p.x, 2f * Shoulder - p.y, p.z);
            part.localRotation = Quaternion.Euler(0f, 0f, 180f);
        }

        static void AddHand(ConfigurableJoint lowerArm)
        {
            var hand = new SceneObject("hand");
            hand.transform.SetParent(lowerArm.transform, false);
            // the wrist end of the forearm
            hand.transform.localPosition = new Vector3(0f, -0.17f, 0f);
            hand.AddComponent<SphereCollider>().radius = HandRadius;
            var grabber = hand.AddComponent<Grabber>();
            grabber.snapSpeed = 3f;
        }

        // Poses, degrees forward from the parent (arms from overhead). Drives: spring, damper, maximum force.
        static void Pose(OlympicGymnast g)
        {
            g.armAnglesHold = new Vector3Reference(new Vector3(0f, 0f, 0f));
            g.armAnglesReach = new Vector3Reference(new Vector3(-25f, -10f, 0f));
            g.armJointDriveHold = new Vector3Reference(new Vector3(400f, 12f, 800f));
            g.armJointDriveReach = new Vector3Reference(new Vector3(500f, 14f, 900f));
            // crunch: a pike, legs thrown up in front; stretch: an arch, legs behind
            g.legAnglesCrunch = new Vector3Reference(new Vector3(75f, -20f, 10f));
            g.legAnglesStretch = new Vector3Reference(new Vector3(-30f, -10f, -10f));
            g.legAnglesRelax = new Vector3Reference(new Vector3(8f, -8f, 0f));
            g.legAnglesStick = new Vector3Reference(new Vector3(35f, -45f, 10f));
            Vector3 legs = new(1800f, 45f, 1500f);
            g.legJointDriveCrunch = new Vector3Reference(legs);
            g.legJointDriveStretch = new Vector3Reference(legs);
            g.legJointDriveRelax = new Vector3Reference(new Vector3(900f, 30f, 1200f));
            g.legJointDriveStick = new Vector3Reference(legs);
            g.torsoAngleCrunch = new FloatReference(25f);
            g.torsoAngleStretch = new FloatReference(-20f);
            g.torsoAngleRelax = new FloatReference(0f);
            g.torsoAngleStick = new FloatReference(10f);
            Vector3 hips = new(900f, 25f, 1500f);
            g.torsoJointDriveCrunch = new Vector3Reference(hips);
            g.torsoJointDriveStretch = new Vector3Reference(hips);
            g.torsoJointDriveRelax = new Vector3Reference(hips);
            g.torsoJointDriveStick = new Vector3Reference(hips);
            g.torsoTorqueHold = new FloatReference(260f);
            g.torsoForwardForceSP = new FloatReference(20f);
            g.torsoTorqueLimit = new FloatReference(9f);
            g.torsoTorqueDamping = new FloatReference(0.004f);
            g.maxAngularVelocity = new FloatReference(14f);
            g.recoveryForce = new Vector3(0f, 45f, 0f);
        }
    }
}
