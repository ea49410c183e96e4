using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Olympics
{
    // what one event hands the next, the popups a round waits for, the challenger's round from either side,
    // and the keys that step between the events played
    public partial class OlympicRulesTests
    {
        const string SecondEventScene = "OlympicTests/Second Event";

        // an event that ends on a gold leaves no medal on the next event's athletes, no game record of its own
        // (the series keeps those), and reports a finished olympic event even when reached straight by name
        [Fact]
        public void AnEventsEndHandsTheNextEventNoMedalAndReportsAnOlympicGame()
        {
            s_nextScene = EventScene;
            var completed = new List<GameType>();
            GameRules.OnGameCompleted += completed.Add;
            Globals.Instance.selectedGameType = GameType.None;
            Start();
            Globals.Instance.leftPlayerScore = 2;
            Rules.AwardScore(-1, 1, false);
            EndRound();
            Host.RunFrame(Frame);

            Assert.Equal(3, Olympics.GetMedalLevel("Probe", -1));
            Assert.Equal(new[] { GameType.OlympicEvent }, completed);
            Assert.False(Medal(Rules.leftCharacter!).sceneObject.activeInHierarchy);
            Assert.False(Globals.Instance.lastMedalAwardedLeft);
            Assert.Empty(PlayerProfileManager.Instance.Profile.completedGames);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));
            Assert.Equal(0, Errors);
        }

        // every award that shows a medal keeps the round going until the popup has stood its time: the left's,
        // the right's, a shared one and the challenger's gold alike; a round ending on a fall with nothing won
        // does not wait
        [Theory]
        [InlineData("left", true)]
        [InlineData("right", true)]
        [InlineData("shared", true)]
        [InlineData("the challenger's", true)]
        [InlineData("nothing won", false)]
        public void ARoundWaitsForTheMedalOfEveryAward(string award, bool waits)
        {
            s_shareScore = award == "shared";
            if (award == "the challenger's")
            {
                OlympicGlobals.Instance!.playerSideFacingChallenger = -1;
                Globals.Instance.isRightPlayerAI = true;
            }
            ProbeEventRules rules = Start();
            float from = Time.time;
            switch (award)
            {
                case "left": rules.AwardScore(-1, 1, false); break;
                case "right": rules.AwardScore(1, 1, false); break;
                case "shared": rules.AwardScore(-1, 1, false); break;
                case "the challenger's": rules.AwardScore(1, 1, false); break;
                case "nothing won":
                    rules.leftCharacter!.Die(null, null, Vector3.zero, Vector3.zero);
                    rules.AwardScore(-1, 0, false);
                    break;
            }
            int loads = _loaded.Count;
            Assert.True(RunUntil(() => _loaded.Count > loads, 600));
            float held = rules.showMedalPopupDelay + OlympicGameRules.MedalPopupHold;
            Assert.Equal(waits, Time.time - from >= held - Frame);
        }

        // the challenger is the side not facing it, from either side: bigger, its point hangs a gold on it and
        // fells the facing player without scoring; the facing player's own point scores as any other
        [Theory]
        [InlineData(-1, 1)]
        [InlineData(1, -1)]
        [InlineData(1, 1)]
        public void TheChallengerIsTheOtherSideAndItsPointFellsTheFacingPlayer(int facing, int scorer)
        {
            OlympicGlobals.Instance!.playerSideFacingChallenger = facing;
            Globals.Instance.isLeftPlayerAI = facing == 1;
            Globals.Instance.isRightPlayerAI = facing == -1;
            Globals.Instance.leftPlayerScore = 2;
            Globals.Instance.rightPlayerScore = 2;
            Globals.Instance.scoreToWin = 3;
            ProbeEventRules rules = Start();
            Character facingPlayer = facing == -1 ? rules.leftCharacter! : rules.rightCharacter!;
            Character challenger = rules.GetOppositeCharacter(facingPlayer)!;
            Assert.Equal(1.15f, challenger.transform.localScale.x, 3);
            Assert.Equal(1f, facingPlayer.transform.localScale.x, 3);

            rules.AwardScore(scorer, 1, false);

            bool challengerScored = scorer != facing;
            Assert.Equal(challengerScored, facingPlayer.isDead);
            Assert.False(challenger.isDead);
            Assert.Equal(challengerScored, Medal(challenger).sceneObject.activeSelf);
            int facingScore = facing == -1 ? Globals.Instance.leftPlayerScore : Globals.Instance.rightPlayerScore;
            int challengerScore = facing == -1 ? Globals.Instance.rightPlayerScore : Globals.Instance.leftPlayerScore;
            Assert.Equal((challengerScored ? 2 : 3, 2), (facingScore, challengerScore));
            Assert.Equal(0, Errors);
        }

        // the countdown and a debug key in one frame end the round twice: the computer is nudged once
        [Fact]
        public void ARoundEndedTwiceNudgesTheComputerOnce()
        {
            s_withComputerTemplate = true;
            Globals.Instance.isRightPlayerAI = true;
            ProbeEventRules rules = Start();
            float before = Globals.Instance.difficultyScalar;
            rules.rightCharacter!.Die(null, null, Vector3.zero, Vector3.zero);
            rules.EndRound();
            float once = Globals.Instance.difficultyScalar;
            rules.EndRound();
            Assert.True(once > before);
            Assert.Equal(once, Globals.Instance.difficultyScalar);
        }

        // footage and capture builds stay clean: no tips even in the first round
        [Theory]
        [InlineData("footage")]
        [InlineData("capture build")]
        public void NoTipsInFootageOrACaptureBuild(string why)
        {
            if (why == "footage") FootageMode.SetEnabled(true);
            else Globals.Instance.GameConfig!.isScreenCaptureBuild = true;
            try
            {
                ProbeEventRules rules = Start();
                Host.Step(40, Frame);
                Assert.Equal(0, rules.tipsShown);
            }
            finally
            {
                FootageMode.SetEnabled(false);
                Globals.Instance.GameConfig!.isScreenCaptureBuild = false;
            }
        }

        void Press(KeyCode key, string expect)
        {
            _keys.Press(key);
            Host.RunFrame(Frame);
            _keys.Release(key);
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == expect && GameRules.Instance, 300), key + " did not reach " + expect);
            Host.RunFrame(Frame);
        }

        // F7 goes on to the event played after this one, or to the next event when this is the latest;
        // F6 goes back one, and on the first event starts it again
        [Fact]
        public void TheEventKeysStepThroughTheEventsPlayed()
        {
            if (Engine.Scenes.IndexOf(SecondEventScene) < 0) Engine.Scenes.Register(SecondEventScene, BuildEvent);
            s_nextScene = SecondEventScene;
            Start();
            Press(KeyCode.F7, SecondEventScene);
            Assert.Equal(new[] { EventScene, SecondEventScene }, OlympicGameRules.eventHistory);

            // from here on each event would go on to another scene: the keys follow the events played
            s_nextScene = NextScene;
            Press(KeyCode.F6, EventScene);
            int loads = _loaded.Count;
            Press(KeyCode.F6, EventScene);
            Assert.True(_loaded.Count > loads, "the first event did not start again");
            Press(KeyCode.F7, SecondEventScene);
            _keys.Press(KeyCode.F7);
            Host.RunFrame(Frame);
            _keys.Release(KeyCode.F7);
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == NextScene, 300));
            Assert.Equal(0, Errors);
        }

        // outside an event the stage records still read: six attempts, made on first read
        [Fact]
        public void StageRecordsReadOutsideAnEventGiveSixAttempts()
        {
            Engine.Scenes.Load(NextScene);
            Host.RunFrame(Frame);
            Olympics.ResetGameStats();
            Assert.False(Olympics.HasCurrentStageStats);
            Assert.Equal(6, Olympics.CurrentStageStats.maxAttempts);
            Assert.True(Olympics.HasCurrentStageStats);
            Assert.False(Olympics.HasStageStats(1));
            Assert.Equal(0, Errors);
        }

        // a challenger card reached with no event behind it runs out to the menu
        [Fact]
        public void AChallengerCardWithNoEventBehindItGoesToTheMenu()
        {
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.Load(Game.Spine.Scenes.OLYMPIC_CHALLENGER);
            Host.RunFrame(Frame);
            int loads = _loaded.Count;
            Assert.True(RunUntil(() => _loaded.Count > loads, 900));
            Assert.Equal(Game.Spine.Scenes.MAIN_MENU, _loaded[^1]);
        }
    }
}
