using Engine;

namespace Game.Content.Spine
{
    /// <summary>
    /// The arena's computer opponent: its tuning asset (aims and the difficulty span of a match) and the
    /// controller every athlete carries, switched off until its side is computer-played.
    /// </summary>
    public static class ArenaOpponent
    {
        public const string TemplatePath = "AI/Arena Opponent";

        public static void Register()
        {
            if (!Resources.IsRegistered(TemplatePath)) Resources.Register(TemplatePath, CreateTemplate);
        }

        public static AITemplate CreateTemplate()
        {
            var t = new AITemplate
            {
                name = "Arena Opponent",
                startingDifficultyScalar = 0.5f,
                minDifficultyScalar = 0.3f,
                maxDifficultyScalar = 1f,
                // batting: a swing a beat after the bowl, held through the ball, then a few flourishes
                earlyBatChance = 0.08f,
                earlyBatPressTime = new FloatRange(0.4f, 1f),
                earlyBatReleaseTime = new FloatRange(0.15f, 0.3f),
                batPressTime = new FloatRange(0f, 0.12f),
                numPostHitSwings = new IntRange { min = 0, max = 2 },
                postBatPressTime = new FloatRange(0.25f, 0.6f),
                postBatReleaseTime = new FloatRange(0.15f, 0.35f),
                halwayReactionTime = new FloatRange(0.1f, 0.25f),
                difficultyModifierBattingDelay = 0.12f,
                // bowling: wind up for a moment, then let go when the ball flies at the target
                bowlerPressTime = new FloatRange(0.6f, 1.4f),
                bowlerReleaseTime = new FloatRange(0.45f, 0.75f),
                ballReleaseAccuracy = 0.95f,
                ballDirectionVariance = 0.1f,
                delayedReleaseChance = 0.15f,
                delayedReleaseDelay = new FloatRange(0.1f, 0.5f),
                difficultyModifierBallDirectionVariance = 0.25f,
            };
            // mostly at the stumps and the batsman, now and then anywhere
            AddAim(t, AimTargetType.OpponentStumps, 5f);
            AddAim(t, AimTargetType.PitchThreeQuarters, 3f);
            AddAim(t, AimTargetType.OpponentTorso, 2f);
            AddAim(t, AimTargetType.OpponentHead, 1f);
            AddAim(t, AimTargetType.TotallyRandom, 0.5f);
            t.OnValidate();
            return t;
        }

        static void AddAim(AITemplate t, AimTargetType target, float weight) =>
            t.aimTargets.weightedItems.Add(new WeightedAimTargetItem { item = target, weight = weight });

        /// <summary>
        /// A switched-off advancer: after a short wait it taps in bursts of two to four, pausing between
        /// bursts for less than the idle limit, so a watched round never ends by idleness.
        /// </summary>
        public static AIController AddController(SceneObject root)
        {
            var ai = root.AddComponent<AIController>();
            ai.aiType = AIType.Advancer;
            ai.advancePressPattern = TapBursts();
            ai.advanceStartDelay = new FloatRange(0.5f, 1.4f);
            ai.advancePatternOffset = new FloatRange(0f, 0.3f);
            ai.advancePauseInterval = new FloatRange(0.5f, 1.6f);
            // a burst plays between half and all of the curve: two to four taps
            ai.minPressPatternProgress = 0.5f;
            ai.enabled = false;
            return ai;
        }

        /// <summary>Four taps of 0.18 s held, 0.22 s apart; reads pressed at 0.5 and above.</summary>
        public static AnimationCurve TapBursts() => Taps(4, 0.18f, 0.22f);

        /// <summary><paramref name="count"/> taps, each held <paramref name="tap"/> s and <paramref name="gap"/> s from the next.</summary>
        public static AnimationCurve Taps(int count, float tap, float gap)
        {
            var curve = new AnimationCurve();
            const float Edge = 0.02f;
            float t = 0f;
            for (int i = 0; i < count; i++)
            {
                curve.AddKey(t, 0f);
                curve.AddKey(t + Edge, 1f);
                curve.AddKey(t + tap, 1f);
                curve.AddKey(t + tap + Edge, 0f);
                t += tap + gap;
            }
            curve.AddKey(t, 0f);
            return curve;
        }
    }
}
