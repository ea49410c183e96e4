using Engine;
using Game.Content.Characters;
using Game.Spine;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The bowler: the athlete with its back arm as the bowling arm and a ball held at that hand. A hold whirls
    /// the arm over the shoulder; letting go at the top of the swing sends the ball on to the batsman.
    /// </summary>
    public static class BowlerTemplate
    {
        public const string Name = "Bowler";
        /// <summary>The cup's bowler: the same arm without the hop, so it bowls from its crease.</summary>
        public const string CupName = "Cup Bowler";
        public const string ReplaceBallSound = "SoundBanks/ReplaceBall";

        // Tuned on our solver: the torque beats the shoulder's muscle (cap 200) after about half a second of hold;
        // the arm crawls up to the top (the moment to let go), then whips round faster every turn. The release
        // multiplier favours X, so a ball let go at the top carries to the batsman.
        public const float BowlingForce = 260f;
        public const float IncrementRate = 3f;
        public const float MinimumForceM = 0.35f;
        public static readonly Vector2 ReleaseMultiplier = new(1.5f, 0.75f);

        // the hand: the lower arm's far end
        const float HandOffset = -0.16f;

        public static void Register()
        {
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            Sounds.SoundBanks.Register();
            if (!Resources.IsRegistered(ReplaceBallSound))
                Resources.Register<SoundBank>(ReplaceBallSound, () => Bank("ReplaceBall", "ball_bounce", 0.45f, new Framework.FloatRange(1.35f, 1.5f)));
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
            if (!Templates.IsRegistered(CupName)) Templates.Register(CupName, BuildCup);
        }

        static EffectSoundBank Bank(string name, string clip, float volume, Framework.FloatRange pitch)
        {
            var bank = new EffectSoundBank { name = name };
            bank.ApplyDefaultValues();
            bank.SetClips(new AudioClip?[] { Sounds.SoundLibrary.Get(clip) });
            bank._volumeRange = new Framework.FloatRange(volume, volume);
            bank._pitchRange = pitch;
            return bank;
        }

        public static SceneObject Build() => Build<AthleteBowler>(Name);

        // The cup's arm turns a steady windmill instead of crawling and then whipping: the shoulder's damper holds
        // the whirl to about a turn and a half a second, so the hand moves forward for half a second over the top,
        // and the release favours X strongly, so any let-go in that half second carries flat to the stumps.
        // Held a little behind, the arm starts its turn already on the way up.
        public const float CupBowlingForce = 126f, CupIncrementRate = 5f, CupMinimumForceM = 0.8f;
        public const float CupShoulderSpring = 10f, CupShoulderDamper = 30f, CupShoulderMaxForce = 400f, CupShoulderPose = -60f;
        public static readonly Vector2 CupReleaseMultiplier = new(6.5f, 0.45f);

        // A cup round is one delivery: with no second ball a leap would be on from the start and every wind-up
        // would hop the bowler down the pitch.
        static SceneObject BuildCup()
        {
            SceneObject root = Build<AthleteBowler, CharacterLeap>(CupName, catcher: true, hops: false);
            Bowler bowler = root.GetComponent<Bowler>()!;
            bowler.bowlingForce = CupBowlingForce;
            bowler.bowlingForceIncrementRate = CupIncrementRate;
            bowler.minimumBowlingForceM = CupMinimumForceM;
            bowler.releaseSpeedMultiplier = CupReleaseMultiplier;
            ConfigurableJoint shoulder = bowler.backUpperArm!.GetComponent<ConfigurableJoint>()!;
            shoulder.angularYZDrive = new JointDrive(CupShoulderSpring, CupShoulderDamper, CupShoulderMaxForce);
            shoulder.targetRotation = Quaternion.Euler(0f, 0f, -CupShoulderPose);
            return root;
        }

        /// <summary>The bowler's body, arms, ball hand and catcher driven by another kind of bowler.</summary>
        public static SceneObject Build<T>(string name) where T : Bowler => Build<T, CharacterLeap>(name, catcher: true);

        /// <summary>The same with a leap of its own kind (or none), and the catching hand only when asked for.</summary>
        public static SceneObject Build<T, TLeap>(string name, bool catcher, bool hops = true) where T : Bowler where TLeap : CharacterLeap
        {
            SceneObject root = AthleteTemplate.Build<T, TLeap>(name, out _, hops);
            T bowler = root.GetComponent<T>()!;
            bowler.characterType = CharacterType.Bowler;
            root.GetComponent<AIController>()!.aiType = AIType.Bowler;

            Rigidbody backUpper = Body(root, "backupperarm"), backLower = Body(root, "backlowerarm");
            bowler.backUpperArm = backUpper;
            bowler.backLowerArm = backLower;
            bowler.frontUpperArm = Body(root, "frontupperarm");
            bowler.bowlingSpinningBody = backUpper;
            bowler.ballHoldingBody = backLower;
            bowler.frontFootBody = Body(root, "frontfoot");
            bowler.backLowerArmJoint = backLower.GetComponent<ConfigurableJoint>();
            bowler.frontUpperArmJoint = bowler.frontUpperArm.GetComponent<ConfigurableJoint>();
            bowler.frontLowerArmJoint = Body(root, "frontlowerarm").GetComponent<ConfigurableJoint>();

            var anchor = new SceneObject("Ball Anchor");
            anchor.transform.SetParent(backLower.transform, false);
            // in the play plane, where the bat swings, though the arm hangs behind the body
            anchor.transform.localPosition = new Vector3(0f, HandOffset, -AthleteTemplate.Parts[AthleteTemplate.IndexOf("backlowerarm")].Z);
            bowler.ballAnchor = anchor.transform;

            bowler.bowlingForce = BowlingForce;
            bowler.bowlingForceIncrementRate = IncrementRate;
            bowler.minimumBowlingForceM = MinimumForceM;
            bowler.releaseSpeedMultiplier = ReleaseMultiplier;
            bowler.replaceBallSound = Resources.Load<SoundBank>(ReplaceBallSound);
            if (catcher) AddCatcher(Body(root, "frontlowerarm"));
            return root;
        }

        public const float CatchRadius = 0.32f;
        public const string CatchSound = "SoundBanks/Catch";

        // A generous trigger round the front hand: a skied ball that reaches it sticks there.
        static void AddCatcher(Rigidbody hand)
        {
            if (!Resources.IsRegistered(CatchSound))
                Resources.Register<SoundBank>(CatchSound, () => Bank("Catch", "thump", 0.62f, new Framework.FloatRange(1.2f, 1.35f)));
            var obj = new SceneObject("Catcher");
            obj.transform.SetParent(hand.transform, false);
            obj.transform.localPosition = new Vector3(0f, HandOffset, -AthleteTemplate.Parts[AthleteTemplate.IndexOf("frontlowerarm")].Z);
            var trigger = obj.AddComponent<SphereCollider>();
            trigger.radius = CatchRadius;
            trigger.isTrigger = true;
            var catcher = obj.AddComponent<Catcher>();
            catcher.parentBody = hand;
            catcher.catchingSound = Resources.Load<SoundBank>(CatchSound) as EffectSoundBank;
        }

        /// <summary>Moves the ball hand to the front arm: the front arm winds up and holds the ball.</summary>
        public static void BowlWithFrontArm(Bowler bowler)
        {
            Rigidbody frontUpper = bowler.frontUpperArm!, frontLower = Body(bowler.sceneObject, "frontlowerarm");
            bowler.bowlingSpinningBody = frontUpper;
            bowler.ballHoldingBody = frontLower;
            bowler.ballAnchor!.SetParent(frontLower.transform, false);
            bowler.ballAnchor.localPosition = new Vector3(0f, HandOffset, -AthleteTemplate.Parts[AthleteTemplate.IndexOf("frontlowerarm")].Z);
        }

        static Rigidbody Body(SceneObject root, string part) => root.transform.Find(part)!.GetComponent<Rigidbody>()!;
    }
}
