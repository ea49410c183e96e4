using Engine;
using Xunit;

namespace Game.Tests.Ultra
{
    /// <summary>When an ultra round counts as over, and what its end leaves for the next one.</summary>
    public class UltraRoundEndTests : UltraFixture
    {
        // a game is won on reaching the target exactly, by either side; a score short of it is only a score
        [Theory]
        [InlineData(30, 0, -1, 6, 0, 0)]
        [InlineData(36, 0, -1, 6, 1, 0)]
        [InlineData(0, 40, 1, 1, 0, 0)]
        [InlineData(0, 41, 1, 1, 0, 1)]
        public void AGameIsWonOnlyAtTheTarget(int left, int right, int side, int amount, int leftGames, int rightGames)
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            UltraCricketRules rules = LoadRound();

            rules.ModifyScore(side, amount);

            Assert.Equal((leftGames, rightGames), (g.leftAgeVictories, g.rightAgeVictories));
            Assert.Equal(leftGames + rightGames > 0, rules.AreVictoryConditionsMet());
            Assert.Equal(leftGames > 0 ? -1 : rightGames > 0 ? 1 : 0, rules.WinningSide);
        }

        // scored at once, the round still waits out the two seconds before any end condition counts, then its
        // one-second delay, then the usual countdown: a plain reload a little after five seconds
        [Fact]
        public void AScoredRoundWaitsForTheEarliestEndAndItsDelay()
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            rules.ModifyScore(-1, 1);

            Host.Step(270, Frame);
            Assert.Empty(loads);
            Assert.True(RunUntil(() => loads.Count > 0, 120));
            Assert.Equal(new[] { RoundScene }, loads);
            Assert.Equal(0, Errors);
        }

        // an out, a player idle past four seconds or the round's time running out end it before the earliest
        // end of the other conditions; a round where nothing happens goes on
        [Theory]
        [InlineData("out", true)]
        [InlineData("idle", true)]
        [InlineData("time", true)]
        [InlineData("nothing", false)]
        public void OutsIdlenessAndTimeEndARoundWithoutAScore(string cause, bool ends)
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            switch (cause)
            {
                case "out":
                    rules.isOut = true;
                    break;
                case "idle":
                    rules.characterHasPressed = true;
                    rules.lastCharacterPressTime = Time.time - 4.5f;
                    break;
                case "time":
                    rules.maxRoundTime = 0.2f;
                    break;
            }

            // the one-second delay and the two-second countdown, with a margin; less than the earliest end
            // plus both, which a round ended by its conditions would need
            Host.Step(220, Frame);
            Assert.Equal(ends, loads.Count > 0);
            if (!ends)
            {
                Host.Step(300, Frame);
                Assert.Empty(loads);
            }
        }

        // a headshot scores the round type's headshot points for the other side; without them, or for any
        // other death, the kill points; a round type without kill points gives nothing for a kill
        [Theory]
        [InlineData(DeathType.Headshot, 3, 1, 3)]
        [InlineData(DeathType.Default, 3, 1, 1)]
        [InlineData(DeathType.Headshot, 0, 1, 1)]
        [InlineData(DeathType.Default, 3, 0, 0)]
        [InlineData(DeathType.Headshot, 0, 0, 0)]
        public void AKillScoresItsHeadshotOrItsKillPoints(DeathType death, int headshotScore, int killScore, int expected)
        {
            InMatch(decider: false);
            (int before, int beforeKill) = (Scoring._headshotScore, Scoring._killScore);
            (Scoring._headshotScore, Scoring._killScore) = (headshotScore, killScore);
            try
            {
                UltraCricketRules rules = LoadRound();
                Character killed = new SceneObject("Left Athlete").AddComponent<Character>();
                killed.playerSide = -1;

                rules.HandleCharacterKilled(killed, death, null);

                Assert.Equal((0, expected), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            }
            finally
            {
                (Scoring._headshotScore, Scoring._killScore) = (before, beforeKill);
            }
        }

        // what ends a round once its earliest end has passed, by the round type's conditions: one death or both,
        // one side ready or both, no ball in play; the bare round has no balls at all
        [Theory]
        [InlineData(EndRoundIf.CharacterDied, true, false, false, false, true)]
        [InlineData(EndRoundIf.CharacterDied, false, false, true, true, false)]
        [InlineData(EndRoundIf.AllCharactersDied, false, true, false, false, false)]
        [InlineData(EndRoundIf.AllCharactersDied, true, true, false, false, true)]
        [InlineData(EndRoundIf.CharacterReadyToEndRound, false, false, false, true, true)]
        [InlineData(EndRoundIf.AllReadyToEndRound, false, false, true, false, false)]
        [InlineData(EndRoundIf.AllReadyToEndRound, false, false, true, true, true)]
        [InlineData(EndRoundIf.NoActiveBalls, false, false, false, false, true)]
        [InlineData(EndRoundIf.NoMovingBalls, false, false, false, false, true)]
        [InlineData(EndRoundIf.HasScored, true, true, true, true, false)]
        public void ARoundTypeEndsItsRoundOnItsOwnConditions(EndRoundIf condition, bool leftDead, bool rightDead, bool leftReady, bool rightReady, bool ends)
        {
            InMatch(decider: false);
            global::Framework.BitMask before = Scoring._endRoundIf;
            Scoring._endRoundIf = global::Framework.BitMask.EnumMask(new[] { condition });
            try
            {
                UltraCricketRules rules = LoadRound();
                rules.leftCharacter = Athlete(-1, leftDead, leftReady);
                rules.rightCharacter = Athlete(1, rightDead, rightReady);

                // the earliest end, the delay and the countdown; none of it before two seconds
                Host.Step(100, Frame);
                Assert.Empty(loads);
                Host.Step(320, Frame);
                Assert.Equal(ends, loads.Count > 0);
            }
            finally
            {
                Scoring._endRoundIf = before;
            }
        }

        static Character Athlete(int side, bool dead, bool ready)
        {
            Character c = new SceneObject(side < 0 ? "Left Athlete" : "Right Athlete").AddComponent<Character>();
            c.playerSide = side;
            c.isDead = dead;
            c.IsReadyToEndRound = ready;
            return c;
        }

        // whatever the last round bent, every round starts at normal speed and gravity, and an ultra match is
        // never a warm-up
        [Fact]
        public void EveryRoundStartsAtNormalSpeedAndGravityAndNoWarmUp()
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            g.isWarmupGame = true;
            Time.timeScale = 0.3f;
            Physics.gravity = new Vector3(0f, -1f, 0f);
            LoadRound();
            Assert.Equal((1f, Globals.defaultGravity, false), (Time.timeScale, Physics.gravity, g.isWarmupGame));
        }

        // a run that takes the leader past 16, 10 or 4 still to get shows the remaining-score card; any other
        // round of the innings reloads
        [Theory]
        [InlineData(24, 0, -1, 4, true)]
        [InlineData(0, 24, 1, 4, true)]
        [InlineData(30, 10, -1, 3, true)]
        [InlineData(20, 0, -1, 1, false)]
        [InlineData(10, 24, -1, 4, false)]
        [InlineData(24, 24, -1, 0, false)]
        public void AScoreThatDropsTheLeadersRemainderPastAMarkShowsTheCard(int left, int right, int side, int amount, bool card)
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            UltraCricketRules rules = LoadRound();
            if (amount > 0) rules.ModifyScore(side, amount);
            else rules.isOut = true;

            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(card ? Game.Spine.Scenes.ULTRA_CRICKET_REMAINING_SCORE : RoundScene, loads[0]);
        }

        // the end of a round with an out costs the innings one wicket however often the end is asked for,
        // and plays the next round in the same scene with time and gravity back to normal
        [Fact]
        public void TheEndOfARoundTakesItsWicketOnceAndReloadsTheRound()
        {
            InMatch(decider: false, wickets: 3);
            UltraCricketRules rules = LoadRound();
            Globals g = Globals.Instance;
            rules.isOut = true;
            Time.timeScale = 0.5f;
            Physics.gravity = new Vector3(0f, -2f, 0f);

            rules.EndRound();
            rules.EndRound();

            Assert.Equal(2, g.ballsLeftInOver);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(Globals.defaultGravity, Physics.gravity);
            Host.Step(2, Frame);
            Assert.Equal(new[] { RoundScene }, loads);
            Assert.Equal(0, Errors);
        }
    }
}
