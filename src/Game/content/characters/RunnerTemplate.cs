using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The tap-to-run athlete: the plain athlete's body with its hips, knees and shoulders turned into
    /// driven limbs (an X drive each, steered by the gait), feet that report the ground, no height keeper
    /// (the legs hold it up, so a bad stride really drops it) and the get-up aid. Built facing right.
    /// </summary>
    public static class RunnerTemplate
    {
        public const string Name = "Runner";

        public const float UprightForce = 650f;
        public const float UprightLift = 150f;
        public const float UprightDamping = 2f;
        public const float LimbDamper = 1.5f;
        public const float HipStiffening = 5f;

        /// <summary>Which parts the runner drives, the limb each is, and the side that owns it when two buttons share it.</summary>
        static readonly (string Part, Limb Limb, int Side, bool Inverse)[] Driven =
        {
            ("frontupperleg", Limb.FrontUpperLeg, 1, false),
            ("frontlowerleg", Limb.FrontLowerLeg, 1, false),
            ("backupperleg", Limb.BackUpperLeg, -1, true),
            ("backlowerleg", Limb.BackLowerLeg, -1, true),
            // each arm swings with the opposite leg
            ("frontupperarm", Limb.FrontUpperArm, -1, true),
            ("backupperarm", Limb.BackUpperArm, 1, false),
        };

        public static void Register()
        {
            RunnerGaits.Register();
            AthleteLooks.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Build()
        {
            CharacterSortingLayers.Ensure();
            var root = new SceneObject(Name);
            var wardrobe = new AthleteWardrobe();
            var runner = root.AddComponent<RunnerAthlete>();
            runner.characterType = CharacterType.Runner;
            root.AddComponent<InputReceiver>();
            AIController ai = Spine.ArenaOpponent.AddController(root);
            // twelve quick taps 0.21 s apart: the computer's running rhythm
            ai.advancePressPattern = Spine.ArenaOpponent.Taps(12, 0.07f, 0.14f);
            ai.advanceStartDelay = new FloatRange(0.4f, 0.9f);
            ai.advancePatternOffset = new FloatRange(0f, 0.05f);
            // now and then a breath too long: the computer stumbles too
            ai.advancePauseInterval = new FloatRange(0.05f, 0.75f);
            ai.minPressPatternProgress = 0.6f;
            ai.autoKillTimer = 0f;

            Rigidbody[] bodies = AthleteTemplate.BuildParts(root, wardrobe);
            Rigidbody torso = Body(bodies, "torso");
            runner.torsoRigidbody = torso;
            runner.headRigidbody = Body(bodies, "head");
            runner._ballHoldingBody = Body(bodies, "frontlowerarm");
            var anchor = new SceneObject("ballanchor");
            anchor.transform.SetParent(runner._ballHoldingBody.transform, false);
            anchor.transform.localPosition = new Vector3(0f, -0.17f, 0f);
            runner._ballAnchor = anchor.transform;

            // a firm pelvis: the legs swing from the hips instead of folding the athlete in half
            ConfigurableJoint hip = Body(bodies, "lowertorso").GetComponent<ConfigurableJoint>()!;
            hip.angularYZDrive = ForceHelpers.ScaleSpring(hip.angularYZDrive, HipStiffening);

            var upright = torso.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = UprightForce;
            upright.uprightOffset = AthleteTemplate.UprightOffset;
            upright.additionalUpwardForce = UprightLift;
            upright.dampenAngularForce = UprightDamping;
            AthleteTemplate.AddEffectsAndLooks(root, bodies, wardrobe);

            var run = root.AddComponent<RunningAction>();
            run._gait = RunnerGaits.Get(RunnerGaits.Jog);
            run._gaits.Add(run._gait);
            run._head = runner.headRigidbody;
            run._centerMass = torso;
            run._ignoreCollisions.AddRange(bodies);
            run._forceBodies.Add(torso);
            run._forceBodies.Add(Body(bodies, "lowertorso"));
            run._drag = RunnerGaits.FloatVar(RunnerGaits.Drag);
            run._angularDrag = RunnerGaits.FloatVar(RunnerGaits.AngularDrag);
            run._offBalanceEnabled = RunnerGaits.BoolVar(RunnerGaits.OffBalanceEnabled);
            run._offBalanceUprightAllowed = RunnerGaits.BoolVar(RunnerGaits.OffBalanceUprightAllowed);
            run._rechargeRate = RunnerGaits.FloatVar(RunnerGaits.RechargeRate);
            run._chargeUse = RunnerGaits.FloatVar(RunnerGaits.ChargeUse);
            run._collapseUprightPenalty = RunnerGaits.FloatVar(RunnerGaits.CollapsePenalty);
            run._flipBoost = RunnerGaits.FloatVar(RunnerGaits.FlipBoost);
            run._inputGraceTime = RunnerGaits.FloatVar(RunnerGaits.InputGrace);

            FootCollision back = Foot(Body(bodies, "backfoot"), -1), front = Foot(Body(bodies, "frontfoot"), 1);
            run._feet.Add(front);
            run._feet.Add(back);
            foreach ((string part, Limb limb, int side, bool inverse) in Driven)
                run._limbs.Add(Limb_(bodies, part, limb, side, inverse));

            var aid = root.AddComponent<RunningComplimentarySystem>();
            aid.backUpperArm = Body(bodies, "backupperarm");
            aid.frontUpperArm = Body(bodies, "frontupperarm");
            aid.backLowerLeg = Body(bodies, "backlowerleg");
            aid.frontLowerLeg = Body(bodies, "frontlowerleg");
            aid.upperTorso = torso;
            aid.lowerTorso = Body(bodies, "lowertorso");
            aid.head = runner.headRigidbody;
            aid.feet = new[] { front, back };
            aid.forwardTorqueSounds = RunnerGaits.Bank(Sounds.SoundBanks.RunnerEffort);
            aid.backwardTorqueSounds = aid.forwardTorqueSounds;
            return root;
        }

        static Rigidbody Body(Rigidbody[] bodies, string name) => bodies[AthleteTemplate.IndexOf(name)];

        static FootCollision Foot(Rigidbody foot, int side)
        {
            var f = foot.sceneObject.AddComponent<FootCollision>();
            f.characterSide = side;
            return f;
        }

        /// <summary>
        /// Turns a part's joint into a driven limb: the X drive about the play plane's normal (pointing into
        /// the screen, so a positive target swings the limb forward) with the part's muscle, and its bend
        /// measured from the segment above it.
        /// </summary>
        static RunPhase Limb_(Rigidbody[] bodies, string partName, Limb limb, int side, bool inverse)
        {
            AthleteTemplate.Part p = AthleteTemplate.Parts[AthleteTemplate.IndexOf(partName)];
            Rigidbody body = Body(bodies, partName);
            ConfigurableJoint joint = body.GetComponent<ConfigurableJoint>()!;
            joint.axis = Vector3.back;
            joint.secondaryAxis = Vector3.up;
            joint.angularXDrive = new JointDrive(p.Spring, p.Damper * LimbDamper, p.MaxForce);
            joint.angularYZDrive = new JointDrive(0f, 0f, 0f);
            joint.targetRotation = Quaternion.identity;

            Rigidbody parent = Body(bodies, p.Parent!);
            AthleteTemplate.Part pp = AthleteTemplate.Parts[AthleteTemplate.IndexOf(p.Parent!)];
            Rigidbody torso = Body(bodies, "torso");
            // the segment above the joint: the torso's line for hips and shoulders, the thigh for a knee
            JointPoint basePoint = limb is Limb.FrontLowerLeg or Limb.BackLowerLeg
                ? new JointPoint(parent.transform, new Vector3(0f, pp.JointY - pp.Y, 0f))
                : new JointPoint(torso.transform, new Vector3(0f, 0.45f, 0f));
            var joints = new JointAngle(basePoint,
                new JointPoint(body.transform, new Vector3(0f, p.JointY - p.Y, 0f)),
                new JointPoint(body.transform, new Vector3(0f, p.Y - p.JointY, 0f)));
            bool thigh = limb is Limb.FrontUpperLeg or Limb.BackUpperLeg;
            return new RunPhase
            {
                name = partName,
                _limbId = limb,
                jointAngle = joints,
                joint = joint,
                side = side,
                inversePhase = inverse,
                _springStrength = new ScriptableData.Variables.FloatReference(p.Spring),
                // the thigh carries the foot: its push is what plants and boosts
                foot = thigh ? Body(bodies, limb == Limb.FrontUpperLeg ? "frontfoot" : "backfoot") : null,
                forwardAngle = thigh ? 30f : 0f,
                backAngle = thigh ? -20f : 0f,
            };
        }
    }
}
