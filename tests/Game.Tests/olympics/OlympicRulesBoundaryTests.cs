using Engine;
using Xunit;

namespace Game.Tests.Olympics
{
    // where a round or an event ends, what a kill is worth, and how golds are counted per side
    public partial class OlympicRulesTests
    {
        // a fall on either side ends the round; a press then silence past the timeout too; a round past its time too
        [Theory]
        [InlineData("none", false)]
        [InlineData("left falls", true)]
        [InlineData("right falls", true)]
        [InlineData("pressed, then quiet", true)]
        [InlineData("pressed just now", false)]
        [InlineData("never pressed, long wait", false)]
        [InlineData("past the round's time", true)]
        public void ARoundEndsOnAFallASilenceOrItsTime(string what, bool ending)
        {
            ProbeEventRules rules = Start();
            float now = Time.time;
            switch (what)
            {
                case "left falls": rules.leftCharacter!.Die(null, null, Vector3.zero, Vector3.zero); break;
                case "right falls": rules.rightCharacter!.Die(null, null, Vector3.zero, Vector3.zero); break;
                case "pressed, then quiet": rules.SetCharacterPressTime(now - rules.lastPressTimeout - 0.5f); break;
                case "pressed just now": rules.SetCharacterPressTime(now - rules.lastPressTimeout + 0.5f); break;
                case "never pressed, long wait": rules.lastCharacterPressTime = now - 30f; break;
                case "past the round's time": rules.startRoundTime = now - rules.maxRoundTime - 0.5f; break;
            }
            Assert.Equal(ending, rules.IsRoundEnding());
        }

        // with only the first kill scoring, a kill after either side's point gives nothing; otherwise each side once
        [Theory]
        [InlineData(false, 1, 1)]
        [InlineData(true, 1, 0)]
        [InlineData(true, 0, 1)]
        public void AKillAfterAPointScoresOnlyWhenEverySideMay(bool firstKillOnly, int leftPointFirst, int rightExpected)
        {
            ProbeEventRules rules = Start();
            rules.awardScoreOnKill = 1;
            rules.awardScoreOnFirstKillOnly = firstKillOnly;
            if (leftPointFirst > 0) rules.AwardScore(-1, 1, false);
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            Assert.Equal((leftPointFirst, rightExpected), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
        }

        // a goal asks whether its side may still score: each side once a stage, or only the first scorer; nobody else
        [Theory]
        [InlineData(0, 1, false, true)]
        [InlineData(0, -1, false, true)]
        [InlineData(0, 0, false, false)]
        [InlineData(-1, -1, false, false)]
        [InlineData(-1, 1, false, true)]
        [InlineData(1, -1, false, true)]
        [InlineData(0, 1, true, true)]
        [InlineData(-1, 1, true, false)]
        public void AStageLetsEachSideScoreOnce(int scoredBefore, int side, bool onlyFirst, bool allowed)
        {
            Start();
            if (scoredBefore != 0) Rules.AwardScore(scoredBefore, 1, false);
            Assert.Equal(allowed, OlympicGameRules.StageAllowsScore(side, onlyFirst));
        }

        // each side's points land in its own stage record, and only the side that scored ends the stage for itself
        [Theory]
        [InlineData(-1, 2, 0)]
        [InlineData(1, 0, 2)]
        public void AStageRecordsEachSidesPoints(int side, int left, int right)
        {
            Start();
            Rules.AwardScore(side, 2, false);
            StageStats stage = Olympics.CurrentStageStats;
            Assert.Equal((left, right), (stage.leftPlayerScore, stage.rightPlayerScore));
            Assert.Equal((left > 0, right > 0), (stage.HasScore(-1), stage.HasScore(1)));
        }

        // a cooperative event's medal is both sides', and like any entry it is awarded once
        [Fact]
        public void ASharedMedalIsBothSidesAndKeptOnce()
        {
            Start();
            Olympics.AddSharedMedal("relay", 2);
            Olympics.AddSharedMedal("relay", 3);
            Assert.Equal((2, 2), (Olympics.GetMedalLevel("relay", -1), Olympics.GetMedalLevel("relay", 1)));
            Assert.True(Olympics.olympicMedalScores["relay"].sharedScore);
            Assert.Equal(0, Olympics.GetGoldMedalCount());
        }

        // a repeated attempt (a false start, say) gives the attempt back: the stage lasts one round longer
        [Fact]
        public void AGivenBackAttemptLengthensTheStage()
        {
            Start();
            EndRound();
            Olympics.ReduceAttempts();
            Assert.Equal(3, Olympics.GetAttemptsLeft());
            EndRound();
            EndRound();
            Assert.Equal(EventScene, _loaded[^1]);
            EndRound();
            Assert.Equal(NextScene, _loaded[^1]);
        }

        void Tap(KeyCode key)
        {
            _keys.Press(key);
            Host.RunFrame(Frame);
            _keys.Release(key);
            Host.RunFrame(Frame);
        }

        // the live keys walk the events in the order they were first played, each from a fresh start
        [Fact]
        public void LiveKeysStepBackAndForthThroughThePlayedEvents()
        {
            const string second = "OlympicTests/SecondEvent";
            if (Engine.Scenes.IndexOf(second) < 0) Engine.Scenes.Register(second, BuildEvent);
            Start();
            Engine.Scenes.Load(second);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(new[] { EventScene, second }, OlympicGameRules.eventHistory);

            Rules.AwardScore(-1, 1, false);
            Tap(KeyCode.F6);
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == EventScene && GameRules.Instance, 300));
            Assert.Equal((0, 0), (Globals.Instance.leftPlayerScore, Olympics.CurrentStage));

            Tap(KeyCode.F7);
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == second && GameRules.Instance, 300));
            // the first event is still the first: going back again finds it
            Tap(KeyCode.F6);
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == EventScene && GameRules.Instance, 300));
            Assert.Equal(new[] { EventScene, second }, OlympicGameRules.eventHistory);
        }

        [Fact]
        public void EachAthleteFacesTheOther()
        {
            ProbeEventRules rules = Start();
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            Assert.Equal(right, rules.GetOppositeCharacter(left));
            Assert.Equal(left, rules.GetOppositeCharacter(right));
            Assert.Null(rules.GetOppositeCharacter(null));
            Assert.Equal(left, rules.SoloCharacter);
        }
    }
}
