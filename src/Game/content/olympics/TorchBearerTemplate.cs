using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The ceremony's torch bearer: the still athlete with the torch held high, its legs worked one button
    /// each by <see cref="TorchRunningAction"/> (the back leg on the left button, the front on the right).
    /// </summary>
    public static class TorchBearerTemplate
    {
        public const string Name = "Olympics/Ceremony Torch Bearer";
        public const float LegSpring = 1400f, LegDamper = 40f, LegMaxForce = 1500f;
        public const float TorchHoldForce = 60f, StepPush = 45f, LowerUprightForce = 300f;

        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static Character Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<Character>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<Athlete>("Ceremony Torch Bearer", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            // the bearer's partner presses for the computer, both legs on autoplay
            AIController ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.None;
            ai.autoKillTimer = 0f;
            var right = root.AddComponent<InputReceiver>();
            right.inputSide = 1;
            root.GetComponent<InputReceiver>()!.inputSide = -1;
            OlympicsJoinScene.AddTorch(root);

            // legs turn in the play plane about their X drive; names with "Leg" keep them out of the body's limpness
            ConfigurableJoint frontUpper = Leg(root, "frontupperleg", "frontUpperLeg", Vector3.back);
            ConfigurableJoint frontLower = Leg(root, "frontlowerleg", "frontLowerLeg", Vector3.forward);
            ConfigurableJoint backUpper = Leg(root, "backupperleg", "backUpperLeg", Vector3.back);
            ConfigurableJoint backLower = Leg(root, "backlowerleg", "backLowerLeg", Vector3.forward);
            Leg(root, "frontfoot", "frontfoot", Vector3.back);
            Leg(root, "backfoot", "backfoot", Vector3.back);

            var walk = root.AddComponent<TorchRunningAction>();
            // back on its feet the bearer stands as firmly as any athlete
            walk.uprightForce = AthleteTemplate.UprightForce;
            // this body leans into the run under a clockwise push (negative about the depth axis)
            walk.torqueForwardOnStepForce = -StepPush;
            walk.character = root.GetComponent<Character>();
            walk.lowerTorso = AthleteTemplate.Body(root, "lowertorso");
            walk.frontUpperLeg = frontUpper;
            walk.frontLowerLeg = frontLower;
            walk.backUpperLeg = backUpper;
            walk.backLowerLeg = backLower;
            walk.frontUpperArm = AthleteTemplate.Joint(root, "frontupperarm");
            walk.backUpperArm = AthleteTemplate.Joint(root, "backupperarm");
            walk.frontLeg = Stepper(frontUpper, AthleteTemplate.Joint(root, "frontfoot"));
            walk.backLeg = Stepper(backUpper, AthleteTemplate.Joint(root, "backfoot"));
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            walk.mainUprightUpper = torso.GetComponent<CharacterUpright>();
            var lower = walk.lowerTorso.sceneObject.AddComponent<CharacterUpright>();
            lower.uprightForce = LowerUprightForce;
            walk.mainUpright = lower;
            // the torch arm is held up on its own, let go while the bearer is down
            Rigidbody arm = AthleteTemplate.Body(root, "frontlowerarm");
            var torchUp = arm.sceneObject.AddComponent<CharacterUpright>();
            torchUp.uprightForce = TorchHoldForce;
            torchUp.uprightDirection = new Vector3(0.6f, 1f, 0f);
            walk.torchUpright = torchUp;
            return root;
        }

        static ConfigurableJoint Leg(SceneObject root, string part, string rename, Vector3 axis)
        {
            ConfigurableJoint joint = AthleteTemplate.Joint(root, part);
            joint.sceneObject.name = rename;
            AthleteTemplate.Part p = AthleteTemplate.Parts[AthleteTemplate.IndexOf(part)];
            joint.axis = axis;
            joint.secondaryAxis = Vector3.up;
            float spring = part.EndsWith("foot", System.StringComparison.Ordinal) ? p.Spring : LegSpring;
            joint.angularXDrive = new JointDrive(spring, LegDamper, LegMaxForce);
            joint.angularYZDrive = new JointDrive(0f, 0f, 0f);
            joint.targetRotation = Quaternion.identity;
            return joint;
        }

        // one leg's step: the thigh swings through and back, the shin lifts, reaches and plants
        static TorchRunningLeg Stepper(ConfigurableJoint thigh, ConfigurableJoint foot)
        {
            var leg = thigh.sceneObject.AddComponent<TorchRunningLeg>();
            leg.footJoint = foot;
            leg.forwardUpperRotation = 0.15f;
            leg.forwardUpperRotation2 = 0.5f;
            leg.backwardUpperRotation = 0.3f;
            leg.backwardUpperRotation2 = -0.35f;
            leg.forwardLowerRotation = 0.9f;
            leg.forwardLowerRotation2 = 0.1f;
            leg.backwardLowerRotation = 0.05f;
            leg.backwardLowerRotation2 = 0.45f;
            leg.stepDuration = 0.8f;
            return leg;
        }
    }
}
