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
        const string CupScene = "CupRulesTests/Cup";
        const string LeagueScene = "CupRulesTests/League";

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
    }
}
