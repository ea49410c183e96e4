using Engine;
using Game.Content.Frontend;
using Game.Content.Spine;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The cup's warm-up: the batting queen's round, the stumps lesson with its bowling diagram, the points
    /// and overs tips, each stage's cards and chimes, and the last card that ends the warm-up.
    /// </summary>
    public static class CupTutorialContent
    {
        public const string QueenBatsModifierPath = ModifierCatalogue.Folder + "Queen Bats";
        static readonly Vector3 TipAt = new(0f, 2.9f, 0f);

        public static void Register()
        {
            SpecialPlayerTemplates.Register();
            if (Resources.IsRegistered(QueenBatsModifierPath)) return;
            // the queen takes the batsman's end: no stumps, just Her Majesty to knock over onto the turf
            Resources.Register(QueenBatsModifierPath, static () => new CharacterReplacementModifier
            {
                name = "Queen Bats",
                uiName = "MODIFIER_QUEEN_BATS",
                rightCharacterTemplate = Templates.Get(SpecialPlayerTemplates.WarmupQueenName)!.GetComponent<Character>(),
                ballTemplate = WarmupBall(),
                isCustomizableOption = false,
            });
        }

        public const string WarmupBallName = "Warm-up Ball";

        /// <summary>
        /// The queen round's ball: a good ball that reaches Her Majesty takes her legs away, so she topples onto
        /// the turf. A plain ball only nudges a royal who stands as firmly as she does.
        /// </summary>
        static Ball WarmupBall()
        {
            CricketBallTemplate.Register();
            if (!Templates.IsRegistered(WarmupBallName))
                Templates.Register(WarmupBallName, static () =>
                {
                    SceneObject ball = CricketBallTemplate.Build();
                    ball.name = WarmupBallName;
                    Damager damager = ball.GetComponent<Damager>()!;
                    damager.causesLimpness = true;
                    damager.velocityThreshold = WarmupBallKnockSpeed;
                    return ball;
                });
            return Templates.Get(WarmupBallName)!.GetComponent<Ball>()!;
        }

        const float WarmupBallKnockSpeed = 4f;

        /// <summary>The lesson in the cup arena being built, everything hidden until a stage asks for it.</summary>
        public static AshesTutorialUI Add()
        {
            Register();
            var root = new SceneObject("Cup Tutorial");
            root.SetActive(false);
            var tutorial = root.AddComponent<AshesTutorialUI>();
            tutorial.queenBatsmanModifier = Resources.Load<GameModifier>(QueenBatsModifierPath);
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + Sounds.SoundBanks.OohChorus))
                tutorial.queenHurtOooh = Sounds.SoundBanks.Load(Sounds.SoundBanks.OohChorus) as EffectSoundBank;

            tutorial.timeToWarmUpTip = TutorialContent.Tip(root, "Warm-up Tip", "TIP_CUP_WARM_UP", TipAt);
            tutorial.bowlTip = TutorialContent.Tip(root, "Bowl Tip", "TIP_CUP_BOWL", TipAt);
            tutorial.bowlTipDiagram = BowlArc(tutorial.bowlTip.transform);
            tutorial.hitBallTip = TutorialContent.Tip(root, "Hit Ball Tip", "TIP_CUP_HIT", TipAt);
            // the ends swap between the lesson's rounds: each tip reads for the player's part in this one
            FollowRole(tutorial.bowlTip, "TIP_CUP_BOWL", "TIP_CUP_BOWL_AT_YOU");
            FollowRole(tutorial.hitBallTip, "TIP_CUP_HIT_WHILE_BOWLING", "TIP_CUP_HIT");
            tutorial.oversTip = TutorialContent.Tip(root, "Overs Tip", "TIP_CUP_OVERS", TipAt);
            tutorial.readyTip = TutorialContent.Tip(root, "Ready Tip", "TIP_CUP_READY", TipAt);
            tutorial.bowlTipAudio = TutorialContent.TipVoice(root, "Bowl Tip Audio");
            tutorial.hitBallTipAudio = TutorialContent.TipVoice(root, "Hit Ball Tip Audio");
            tutorial.oversTipAudio = TutorialContent.TipVoice(root, "Overs Tip Audio");
            tutorial.readyTipAudio = TutorialContent.TipVoice(root, "Ready Tip Audio");

            tutorial.titleCardQueen = TutorialContent.CardUnder(root, "Queen Card", "CUP_CARD_QUEEN", false);
            tutorial.titleCardStumps = TutorialContent.CardUnder(root, "Stumps Card", "CUP_CARD_STUMPS", false);
            tutorial.titleCardStumps2 = TutorialContent.CardUnder(root, "Second Stumps Card", "CUP_CARD_STUMPS_2", false);
            tutorial.titleCardPoints = TutorialContent.CardUnder(root, "Points Card", "CUP_CARD_POINTS", false);
            tutorial.titleCardPoints2 = TutorialContent.CardUnder(root, "Second Points Card", "CUP_CARD_POINTS_2", false);
            tutorial.titleCardOvers = TutorialContent.CardUnder(root, "Overs Card", "CUP_CARD_OVERS", false);
            tutorial.titleCardTheEnd = TutorialContent.CardUnder(root, "The End Card", "CUP_CARD_THE_END", true);
            root.SetActive(true);
            return tutorial;
        }

        static void FollowRole(SceneObject tip, string bowlingKey, string battingKey)
        {
            RoleTip role = tip.AddComponent<RoleTip>();
            role.bowlingKey = bowlingKey;
            role.battingKey = battingKey;
            role.label = tip.GetComponentInChildren<WorldText>(true);
        }

        // dots from the right-hand bowler's hand down to the stumps on the left, a marker on the stumps; mirrored for a batsman on the right
        static Transform BowlArc(Transform tip) =>
            TutorialContent.Arc(tip, "Bowl Diagram", new Vector2(2.4f, 1.6f), new Vector2(-3f, 0.4f), 0.9f, 12, "Stumps Marker", 0.45f, out _);
    }
}
