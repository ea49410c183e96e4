using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Presentation.Commentary;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    /// <summary>The cup's named rounds as they open in the arena, and what the commentator says as a round starts.</summary>
    public class CupRoundStartTests : StartupFixture
    {
        const string CupScene = AshesWorldCupRulesTests.CupScene;
        const string LeagueScene = "CupRulesTests/League";
        static readonly bool[] TintedThenReverted = { true, false };
        static readonly bool[] TintedOnly = { true };

        public CupRoundStartTests()
        {
            SkipWarmups();
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
            if (Scenes.IndexOf(LeagueScene) < 0) Scenes.Register(LeagueScene, ArenaContent.BuildLeagueArena);
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
        }

        /// <summary>A round of the named modifier, the side after the toss batting.</summary>
        AshesWorldCupRules Open(string modifier, int tossSide = -1, string scene = CupScene, int ballsLeft = 0)
        {
            Globals g = Globals.Instance;
            g.batsmanSide = tossSide;
            g.ballsLeftInOver = ballsLeft;
            g.selectedGameModifiers = new List<GameModifier> { Resources.Load<GameModifier>(ModifierCatalogue.Folder + modifier)! };
            Scenes.Load(scene);
            Host.Step(2, Frame);
            var rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance);
            Assert.Equal(modifier, rules.currentGameModifier!.name);
            return rules;
        }

        // a slow round runs slowed until the ball is struck, then time comes back to its own pace, the physics step
        // with it; a pause holds it where it is
        [Fact]
        public void ASlowRoundRecoversItsPaceOnceTheBallIsStruck()
        {
            AshesWorldCupRules rules = Open(ModifierCatalogue.Slow);
            Assert.True(rules.isSlowModeActive);
            Assert.Equal(0.15f, rules.chanceOfDuck);
            Host.Step(30, Frame);
            float slowed = Time.timeScale;
            Assert.True(slowed < 0.9f, $"time scale {slowed}");

            rules.ball!.hasBeenHit = true;
            Globals.Instance.isPaused = true;
            Host.Step(20, Frame);
            Assert.Equal(slowed, Time.timeScale, 3);
            Globals.Instance.isPaused = false;
            Host.Step(90, Frame);
            Assert.True(Time.timeScale > slowed + 0.3f, $"time scale {Time.timeScale} after {slowed}");
            Assert.True(Time.timeScale <= 1f);
            Assert.Equal(Globals.defaultFixedDeltaTime * Time.timeScale, Time.fixedDeltaTime, 4);
        }

        // a rain round gives its random score when its time runs out, and the batsman holds his umbrella up
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void ARainRoundEndsWhenItsScoreFallsAndTheBatsmanRaisesHisUmbrella(int tossSide)
        {
            AshesWorldCupRules rules = Open(ModifierCatalogue.Rain, tossSide);
            Assert.InRange(rules.maxRoundTime, 4f, 6f);
            Assert.InRange(rules.maxRoundTime - rules.randomScoreDelay, 0f, 3 * Frame);
            var batsman = (Clubber)rules.batsman!;
            Assert.Equal(-tossSide, batsman.playerSide);
            // the arm's raised pose, mirrored for his end
            Assert.Equal(0.5f, Maths.Abs(batsman.frontUpperArmJoint!.targetRotation.z), 3);
            Assert.Equal(1.6f, Maths.Abs(batsman.frontLowerArmJoint!.targetRotation.z), 3);
        }

        // each round opens with the line for what it is: the match's first, the league's first, the rain,
        // the slow motion, the two bowlers, the end of an over; an ordinary later round opens quietly
        [Theory]
        [InlineData(0, ModifierCatalogue.Normal, false, 0, "startOfRoundBank")]
        [InlineData(0, ModifierCatalogue.Normal, true, 0, "EPLGameStartBank")]
        [InlineData(3, ModifierCatalogue.Normal, false, 3, "-")]
        [InlineData(3, ModifierCatalogue.Normal, false, 0, "endOfOverBank")]
        // the first over's deal is no end of one
        [InlineData(1, ModifierCatalogue.Normal, false, 0, "-")]
        [InlineData(3, ModifierCatalogue.Rain, false, 3, "rainBank")]
        [InlineData(3, ModifierCatalogue.Slow, false, 3, "slowMotionBank")]
        [InlineData(3, ModifierCatalogue.Bowlers, false, 3, "twoBowlersBank")]
        public void ARoundOpensWithTheLineForWhatItIs(int roundsPlayed, string modifier, bool league, int ballsLeft, string line)
        {
            Globals g = Globals.Instance;
            Open(ModifierCatalogue.Normal);
            CommentatorAshes voice = CommentatorAshes.ashesCommentary ?? VoiceProbe.New<CommentatorAshes>();
            VoiceProbe.NameEveryBank(voice);
            Commentator c = Commentator.Instance!;
            if (c != voice) VoiceProbe.NameEveryBank(c);
            CommentatorAshes.StopCurrentCommentary();
            g.commentaryOn = true;
            g.roundNumber = roundsPlayed;
            (g.leftPlayerScore, g.rightPlayerScore) = (0, 0);
            Commentator.silenceTime = 100f;

            Open(modifier, scene: league ? LeagueScene : CupScene, ballsLeft: ballsLeft);
            string heard = VoiceProbe.Speaking;
            for (int i = 0; i < 150 && heard == "-"; i++)
            {
                Host.RunFrame(Frame);
                heard = VoiceProbe.Speaking;
            }
            Assert.Equal(line, heard);
        }
    

        /// <summary>Bare cup rules in an empty scene, for what needs no arena.</summary>
        AshesWorldCupRules BareRules()
        {
            const string Empty = "CupRulesTests/Empty";
            if (Scenes.IndexOf(Empty) < 0) Scenes.Register(Empty, () => _ = new SceneObject("nothing"));
            Scenes.Load(Empty);
            Host.RunFrame(Frame);
            var rules = new SceneObject("Rules").AddComponent<AshesWorldCupRules>();
            Host.Step(1, Frame);
            return rules;
        }

        static NoModifier Row(AshesWorldCupRules rules, string name, float weight)
        {
            var m = DataAsset.CreateInstance<NoModifier>();
            m.name = name;
            m.isInSinglePlayer = true;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = m, weight = weight });
            return m;
        }

        // the normal round may follow itself; a special one that is all the table holds stays after its redraws
        [Fact]
        public void OnlySpecialRoundsAreRedrawnAndAnUnavoidableRepeatStays()
        {
            AshesWorldCupRules rules = BareRules();
            Globals g = Globals.Instance;
            rules.gameModifiers.weightedItems.Clear();
            NoModifier normal = Row(rules, "Normal", 1f), special = Row(rules, "Special", 1f);
            rules.normalRoundModifier = normal;
            g.lastGameModifier = normal;
            int repeats = 0;
            for (int i = 0; i < 40; i++)
            {
                rules.GetNewGameModifier();
                if (rules.currentGameModifier == normal) repeats++;
            }
            Assert.InRange(repeats, 8, 32);

            rules.gameModifiers.weightedItems.RemoveAt(0);
            g.lastGameModifier = special;
            rules.GetNewGameModifier();
            Assert.Same(special, rules.currentGameModifier);
        }

        // a row whose curve has no keys weighs 1, like a row without a curve
        [Fact]
        public void AnEmptyCurveWeighsItsRowsOne()
        {
            AshesWorldCupRules rules = BareRules();
            rules.gameModifiers.weightedItems.Clear();
            rules.normalRoundModifier = Row(rules, "Normal", 0f);
            Row(rules, "Special", 0f);
            rules.normalRoundProbabilityCurve = new AnimationCurve();
            rules.specialRoundProbabilityCurve = new AnimationCurve();
            rules.ConfigureModifiers();
            Assert.All(rules.gameModifiers.weightedItems, r => Assert.Equal(1f, r.weight));
        }

        // between two players the weights follow the rounds played in this match, not the cup's total
        [Fact]
        public void BetweenTwoPlayersTheWeightsFollowTheMatchsRound()
        {
            AshesWorldCupRules rules = BareRules();
            Globals g = Globals.Instance;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (false, false);
            g.roundNumber = 4;
            rules.gameModifiers.weightedItems.Clear();
            rules.normalRoundModifier = Row(rules, "Normal", 0f);
            rules.normalRoundProbabilityCurve = AnimationCurve.Linear(0f, 0f, 10f, 10f);
            rules.ConfigureModifiers();
            Assert.Equal(4f, rules.gameModifiers.weightedItems[0].weight, 3);
        }

        // against the computer a replacement that brings even one character stays in the table; one that brings
        // none goes
        [Theory]
        [InlineData(true, false, true)]
        [InlineData(false, true, true)]
        [InlineData(false, false, false)]
        public void AgainstTheComputerAReplacementStaysIfItBringsACharacter(bool left, bool right, bool kept)
        {
            AshesWorldCupRules rules = BareRules();
            Globals.Instance.isRightPlayerAI = true;
            rules.gameModifiers.weightedItems.Clear();
            Row(rules, "Normal", 1f);
            var replacement = DataAsset.CreateInstance<CharacterReplacementModifier>();
            replacement.name = "Replacement";
            replacement.isInSinglePlayer = true;
            Character someone = new SceneObject("Someone").AddComponent<Character>();
            if (left) replacement.leftCharacterTemplate = someone;
            if (right) replacement.rightCharacterTemplate = someone;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = replacement, weight = 1f });
            rules.ConfigureModifiers();
            Assert.Equal(kept, rules.gameModifiers.weightedItems.Exists(r => r.item == replacement));
        }

        // a replacement's right template takes the batsman's place and its left one the bowler's, whichever end
        // bats; what it leaves out stays the round's own
        [Theory]
        [InlineData(-1, true, false)]
        [InlineData(1, true, false)]
        [InlineData(-1, false, true)]
        [InlineData(1, false, true)]
        public void AReplacementTakesThePlaceItNames(int batting, bool batsmanReplaced, bool bowlerReplaced)
        {
            AshesWorldCupRules rules = BareRules();
            rules.batsmanTemplate = new SceneObject("Batsman").AddComponent<Character>();
            rules.bowlerTemplate = new SceneObject("Bowler").AddComponent<Character>();
            Character stranger = new SceneObject("Stranger").AddComponent<Character>();
            var replacement = DataAsset.CreateInstance<CharacterReplacementModifier>();
            if (batsmanReplaced) replacement.rightCharacterTemplate = stranger;
            if (bowlerReplaced) replacement.leftCharacterTemplate = stranger;
            rules.currentGameModifier = replacement;
            Globals.Instance.batsmanSide = batting;
            Assert.Same(batsmanReplaced ? stranger : rules.batsmanTemplate, rules.GetCharacterTemplate(batting));
            Assert.Same(bowlerReplaced ? stranger : rules.bowlerTemplate, rules.GetCharacterTemplate(-batting));
            rules.currentGameModifier = null;
            Assert.Same(rules.batsmanTemplate, rules.GetCharacterTemplate(batting));
        }

        // a duck for the left stands at the left anchor, one for the right at the right
        [Fact]
        public void EachSidesDuckStandsAtItsOwnEnd()
        {
            AshesWorldCupRules rules = Open(ModifierCatalogue.Normal);
            Assert.True(rules.GetDuckSpawnAnchor(-1)!.position.x < rules.GetDuckSpawnAnchor(1)!.position.x);
            Assert.True(rules.GetWicketSpawnAnchor(-1)!.position.x < rules.GetWicketSpawnAnchor(1)!.position.x);
        }

        // a ladder game's end brings the normal background back and shows what the out colour hid; a plain game
        // leaves it to the next scene
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ALadderGamesEndRevertsTheOutColour(bool ladder)
        {
            AshesWorldCupRules rules = Open(ModifierCatalogue.Normal);
            var hidden = new SceneObject("Scenery");
            rules.hideObjectsOnBackgroundChange = new[] { hidden };
            var tints = new List<bool>();
            AshesWorldCupRules.SetBackgroundColor += tints.Add;
            rules.SetBackgroundToOutColor();
            Assert.False(hidden.activeSelf);
            Globals.Instance.isPlayingLadderGame = ladder;
            rules.EndGame();
            Assert.Equal(ladder ? TintedThenReverted : TintedOnly, tints.ToArray());
            Assert.Equal(ladder, hidden.activeSelf);
        }
    }
}
