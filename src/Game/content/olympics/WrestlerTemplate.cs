using System.Collections.Generic;
using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The wrestler: the still athlete in a helmet and a sash of its side's second colour, arms reaching forward for the grip, a crouch it springs out
    /// of on a press (hips and knees up, shoulders heaving) and feet that kick. Helmets come off at a modest kick.
    /// </summary>
    public static class WrestlerTemplate
    {
        public const string Name = "Olympics/Wrestler";
        public const float HelmetKnockSpeed = 3f;

        // degrees forward from the parent: a crouch, then the hips and knees thrown up for the kick
        public static readonly float[] LegPose1 = { -25f, 30f };
        public static readonly float[] LegPose2 = { 165f, -10f };
        public const float ShoulderPose1 = 80f, ShoulderPose2 = 130f;
        const float ThighSpring = 2600f, ShoulderSpring = 900f;
        public const float UprightForce = 250f, HoverForce = 60f, SoleDepth = 0.3f;

        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicWrestler Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicWrestler>()!;
        }

        /// <summary>A joint target that holds its part the given degrees forward.</summary>
        public static Quaternion Pose(float degrees) => Quaternion.Euler(0f, 0f, -degrees);

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicWrestler>("Wrestler", out AthleteWardrobe wardrobe);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var wrestler = root.GetComponent<OlympicWrestler>()!;
            AthleteHelmet.Wear(root, wardrobe);
            AthleteSash.Wear(root.transform, 2);
            Rigidbody head = AthleteTemplate.Body(root, "head");
            CharacterHead characterHead = head.GetComponent<CharacterHead>()!;
            characterHead.detachHelmetVelocityThreshold = HelmetKnockSpeed;
            var marker = head.sceneObject.AddComponent<Head>();
            marker.helmetObject = characterHead.helmetObject;
            marker.neckObject = AthleteTemplate.Body(root, "neck").sceneObject;

            wrestler.frontLowerArm = AthleteTemplate.Body(root, "frontlowerarm");
            wrestler.backLowerArm = AthleteTemplate.Body(root, "backlowerarm");
            wrestler.lowerTorsoRigidbody = AthleteTemplate.Body(root, "lowertorso");
            wrestler.legColliders = Colliders(root, "backupperleg", "backlowerleg", "backfoot", "frontupperleg", "frontlowerleg", "frontfoot");
            wrestler.armColliders = Colliders(root, "backupperarm", "backlowerarm", "frontupperarm", "frontlowerarm");
            var ai = root.GetComponent<AIController>()!;
            // a bout ends on a kick, not on the computer's patience
            ai.autoKillTimer = 0f;

            root.AddComponent<WrestlerFacing>();
            // the grapple holds them up: a light upright, so a twist can throw one over the other
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            torso.GetComponent<CharacterUpright>()!.uprightForce = UprightForce;
            torso.GetComponent<CharacterMaintainHeight>()!.pullUpForce = HoverForce;
            var leg = root.AddComponent<OlympicWrestlerLeg>();
            leg.torso = AthleteTemplate.Body(root, "torso");
            leg.legFrontJoints = new[] { Joint(root, "frontupperleg", ThighSpring), AthleteTemplate.Joint(root, "frontlowerleg") };
            leg.legBackJoints = new[] { Joint(root, "backupperleg", ThighSpring), AthleteTemplate.Joint(root, "backlowerleg") };
            leg.legTargetAngles1 = new[] { Pose(LegPose1[0]), Pose(LegPose1[1]) };
            leg.legTargetAngles2 = new[] { Pose(LegPose2[0]), Pose(LegPose2[1]) };
            leg.shoulderJoints = new[] { Joint(root, "frontupperarm", ShoulderSpring), Joint(root, "backupperarm", ShoulderSpring) };
            leg.shoulderAngle1 = Pose(ShoulderPose1);
            leg.shoulderAngle2 = Pose(ShoulderPose2);

            // the feet sit off the middle plane the heads are in: deep soles reach across it
            DeepSole(root, "backfoot");
            DeepSole(root, "frontfoot");
            var burst = root.AddComponent<RotateWrestlerLimbBurst>();
            burst.foot1 = AthleteTemplate.Body(root, "backfoot").sceneObject.AddComponent<Foot>();
            burst.foot2 = AthleteTemplate.Body(root, "frontfoot").sceneObject.AddComponent<Foot>();
            burst.rotationOnSpeed = WrestlingScene.TwistImpulse;
            return root;
        }

        static void DeepSole(SceneObject root, string part)
        {
            Rigidbody foot = AthleteTemplate.Body(root, part);
            var box = foot.GetComponent<BoxCollider>()!;
            box.size = new Vector3(box.size.x, box.size.y, SoleDepth);
            box.center = new Vector3(box.center.x, box.center.y, -foot.transform.localPosition.z);
        }

        static ConfigurableJoint Joint(SceneObject root, string part, float spring)
        {
            ConfigurableJoint joint = AthleteTemplate.Joint(root, part);
            JointDrive d = joint.angularYZDrive;
            joint.angularYZDrive = new JointDrive(spring, d.positionDamper, Maths.Max(d.maximumForce, spring));
            return joint;
        }

        static Collider[] Colliders(SceneObject root, params string[] parts)
        {
            var list = new List<Collider>();
            foreach (string part in parts) list.AddRange(AthleteTemplate.Body(root, part).GetComponents<Collider>());
            return list.ToArray();
        }
    }
}
