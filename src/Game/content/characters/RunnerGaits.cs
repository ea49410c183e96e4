using Engine;
using ScriptableData.Variables;

namespace Game.Content.Characters
{
    /// <summary>
    /// The runner's gaits and the tuning its controller reads, each a resource. Angles are degrees of bend,
    /// positive swinging a limb forward (toward the running direction); a knee folds at negative angles.
    /// </summary>
    public static class RunnerGaits
    {
        public const string Folder = "Gaits/";
        public const string VariableFolder = "Variables/Running/";
        public const string Jog = "Jog", Sprint = "Sprint", Bound = "Bound", Cooldown = "Cooldown", Jostle = "Jostle", RunUp = "Run Up";

        public const string Drag = "Runner Drag", AngularDrag = "Runner Angular Drag";
        public const string OffBalanceEnabled = "Runner Off Balance Enabled", OffBalanceUprightAllowed = "Runner Off Balance Upright Allowed";
        public const string RechargeRate = "Runner Recharge Rate", ChargeUse = "Runner Charge Use";
        public const string CollapsePenalty = "Runner Collapse Upright Penalty", FlipBoost = "Runner Flip Boost";
        public const string InputGrace = "Runner Input Grace Time";

        public static void Register()
        {
            if (Resources.IsRegistered(Folder + Jog)) return;
            Float(Drag, 0.35f, "Air drag of every body part: what a runner loses between strides.");
            Float(AngularDrag, 0.6f, "Spin drag of every body part.");
            Bool(OffBalanceEnabled, true);
            Bool(OffBalanceUprightAllowed, false);
            Float(RechargeRate, 0.55f, "Seconds for a leg's push to refill from nothing.");
            Float(ChargeUse, 0.5f, "Share of a full charge one push spends: mashing tires the legs.");
            Float(CollapsePenalty, 1.1f, "Seconds on the ground before a fallen runner may get up.");
            Float(FlipBoost, 1.8f, "Muscle strength while a fallen co-op runner flips over.");
            Float(InputGrace, 0.12f, "Seconds after a tap during which a runner cannot fall.");

            // steady strides from a standing start
            Gait(Jog, boost: new Vector3(1.1f, 1.9f, 0f), floor: 2.2f, top: 6f, spread: 0.7f, lift: 0.35f, window: new FloatRange(-0.95f, 0.35f),
                thigh: (65f, -28f), knee: -95f, arm: 40f);
            // longer, lower strides and a higher floor: the middle of the track
            Gait(Sprint, boost: new Vector3(1.7f, 2f, 0f), floor: 4.2f, top: 9f, spread: 0.72f, lift: 0.45f, window: new FloatRange(-0.7f, 0.55f),
                thigh: (62f, -34f), knee: -110f, arm: 55f);
            // one big bound over the puddle, then back to the gait beneath
            Gait(Bound, boost: new Vector3(2f, 4.4f, 0f), floor: 4.5f, top: 9f, spread: 0.8f, lift: 0f, window: new FloatRange(-0.9f, 0.8f),
                thigh: (70f, -20f), knee: -60f, arm: 70f, ephemeral: true);
            // the high jump's take-off: a jog whose planted foot springs the runner up and on, over the bar
            Gait(RunUp, boost: new Vector3(2.5f, 11f, 0f), floor: 2.2f, top: 6f, spread: 0.7f, lift: 0.35f, window: new FloatRange(-0.95f, 0.35f),
                thigh: (65f, -28f), knee: -95f, arm: 40f, highJump: true);
            // shoulder to shoulder: short choppy strides, elbows out, and a lower top speed
            Gait(Jostle, boost: new Vector3(1.2f, 1.5f, 0f), floor: 3f, top: 6f, spread: 0.6f, lift: 0.3f, window: new FloatRange(-0.8f, 0.45f),
                thigh: (50f, -25f), knee: -80f, arm: 85f, ephemeral: true);
            // past the line: little pushes and no floor, so the runner winds down
            Gait(Cooldown, boost: new Vector3(0.15f, 1.2f, 0f), floor: 0f, top: 2f, spread: 0.6f, lift: 0.3f, window: new FloatRange(-0.5f, 0.4f),
                thigh: (30f, -15f), knee: -60f, arm: 20f);
        }

        public static RunnerGait Get(string name) => Resources.Load<RunnerGait>(Folder + name)!;

        public static FloatVariable FloatVar(string name) => Resources.Load<FloatVariable>(VariableFolder + name)!;

        public static BoolVariable BoolVar(string name) => Resources.Load<BoolVariable>(VariableFolder + name)!;

        /// <summary>A bank by name; a host without the sound banks runs silent.</summary>
        public static SoundManager.EffectSoundBank? Bank(string name) =>
            Resources.IsRegistered(Sounds.SoundBanks.Folder + name) ? Sounds.SoundBanks.Load(name) as SoundManager.EffectSoundBank : null;

        static void Float(string name, float value, string comment = "")
        {
            Resources.Register(VariableFolder + name, () => new FloatVariable { name = name, DefaultValue = value, Comment = comment });
        }

        static void Bool(string name, bool value) => Resources.Register(VariableFolder + name, () => new BoolVariable { name = name, DefaultValue = value });

        /// <summary>
        /// One gait: the legs swing through and fold on the way forward, push straight back, and the arms
        /// swing against the legs. The poses are taken in order, so a thigh that has swung past its first
        /// pose settles at the second and stays there until the next tap.
        /// </summary>
        static void Gait(string name, Vector3 boost, float floor, float top, float spread, float lift, FloatRange window,
            (float forward, float back) thigh, float knee, float arm, bool ephemeral = false, bool highJump = false)
        {
            Float(name + " Max X Speed", floor);
            Float(name + " Top X Speed", top);
            Float(name + " Center Of Mass Divergence", spread);
            Float(name + " Anti Gravity Force", lift);
            Float(name + " Gravity Disable Height", 1.05f);
            Resources.Register(Folder + name, () =>
            {
                var g = new RunnerGait
                {
                    name = name,
                    _ephemeral = ephemeral,
                    _canHighJumpBoost = highJump,
                    _ephemeralTime = new FloatReference(0f),
                    CenterMassRunDivergance = window,
                    _maxXSpeed = FloatVar(name + " Max X Speed"),
                    _topXSpeed = FloatVar(name + " Top X Speed"),
                    _centerOfMassDivergence = FloatVar(name + " Center Of Mass Divergence"),
                    _antiGravityForce = FloatVar(name + " Anti Gravity Force"),
                    _gravityDisableTime = FloatVar(name + " Gravity Disable Height"),
                    _boostSound = Bank(Sounds.SoundBanks.RunnerStride),
                };
                // right-side limbs push with entry 0, the rest with entry 1: the same stride either way
                g.boosts.Add(new Vector3Reference(boost));
                g.boosts.Add(new Vector3Reference(boost));

                foreach (Limb leg in new[] { Limb.FrontUpperLeg, Limb.BackUpperLeg })
                {
                    var p = new GaitPhase { name = leg.ToString(), _limbId = leg };
                    // drive through hard until the thigh is well forward, then hold it there
                    p.forwardPhase.Add(new Phase(-180f, thigh.forward * 0.6f, thigh.forward, 0f, 1.3f));
                    p.forwardPhase.Add(new Phase(thigh.forward * 0.6f, 180f, thigh.forward * 0.9f, 0.1f));
                    p.backwardPhase.Add(new Phase(thigh.back * 0.5f, 180f, thigh.back, 0f, 1.4f));
                    p.backwardPhase.Add(new Phase(-180f, thigh.back * 0.5f, thigh.back * 0.9f));
                    g.phases.Add(p);
                }
                foreach (Limb shin in new[] { Limb.FrontLowerLeg, Limb.BackLowerLeg })
                {
                    var p = new GaitPhase { name = shin.ToString(), _limbId = shin };
                    // fold the heel up while the thigh swings, then reach out to land
                    p.forwardPhase.Add(new Phase(knee * 0.45f, 180f, knee, 0.14f));
                    p.forwardPhase.Add(new Phase(-180f, knee * 0.45f, -8f));
                    p.backwardPhase.Add(new Phase(-180f, 180f, -4f, 0f, 1.2f));
                    g.phases.Add(p);
                }
                foreach (Limb upper in new[] { Limb.FrontUpperArm, Limb.BackUpperArm })
                {
                    var p = new GaitPhase { name = upper.ToString(), _limbId = upper };
                    p.forwardPhase.Add(new Phase(-180f, 180f, arm));
                    p.backwardPhase.Add(new Phase(-180f, 180f, -arm * 0.8f));
                    g.phases.Add(p);
                }
                return g;
            });
        }
    }
}
