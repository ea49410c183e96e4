/*
 * Tests how a match moves between deciders and scoring innings, how points and outs are counted,
 * and how a game is won. The match state lives in Globals and survives a reload, so a test usually
 * calls InMatch, adjusts the state, and then calls LoadRound, which acts on it and returns the
 * rules of the new round. Awards and outs are then made by calling the rules directly. Sides are
 * -1 for left and 1 for right throughout. Where a card or a scene change matters, frames are run
 * until it shows up.
 */
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraCricketRulesTests : UltraFixture
    {
        [Fact]
        public void AMatchOpensWithADeciderOnTheTargetOfFortyTwo()
        {
            // InMatch is not called here, so loading the round has to set up the match by itself.
            UltraCricketRules rules = LoadRound();
            Globals g = Globals.Instance;
            Assert.True(g.isDeciderRound);
            Assert.Equal((42, 3, 2, 0), (g.scoreToWin, g.totalRounds, g.scoreToDecide, g.ballsLeftInOver));
            Assert.Same(Decider, rules.currentGameModifier);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Winning takes two points and a lead. At 1-1 nobody has two, at 2-2 nobody leads and a
        /// tie-breaker follows, and at 2-3 the right side goes in to bat.
        /// </summary>
        public static readonly TheoryData<int, int, bool, bool, int> DeciderCases = new()
        {
            // decider points left, right -> still a decider, a tie-breaker, the side that bats next
            { 1, 1, true, false, 0 },
            { 2, 1, false, false, -1 },
            { 2, 2, true, true, 0 },
            { 2, 3, false, false, 1 },
        };

        [Theory]
        [MemberData(nameof(DeciderCases))]
        public void ADeciderIsWonWithTwoPointsAndALead(int left, int right, bool stillDeciding, bool tieBreaker, int batsman)
        {
            InMatch(decider: true, batsmanSide: 1);
            Globals g = Globals.Instance;
            (g.leftDeciderScore, g.rightDeciderScore) = (left, right);

            // The points are judged while the next round loads, so they have to be in place before
            // this call.
            UltraCricketRules rules = LoadRound();

            Assert.Equal(stillDeciding, g.isDeciderRound);
            Assert.Equal(tieBreaker, g.IsTieBreakerRound);
            Assert.Same(!stillDeciding ? Scoring : tieBreaker ? TieBreaker : Decider, rules.currentGameModifier);
            // A settled decider clears its points and opens an innings with three wickets. The
            // batsman value of the undecided rows is not compared.
            if (!stillDeciding) Assert.Equal((batsman, 3, 0, 0), (g.batsmanSide, g.ballsLeftInOver, g.leftDeciderScore, g.rightDeciderScore));
        }

        [Fact]
        public void ADeciderRoundGivesEachSideOnePointAtMostAndNoRuns()
        {
            InMatch(decider: true);
            UltraCricketRules rules = LoadRound();
            Globals g = Globals.Instance;

            rules.ModifyScore(-1, 6);
            rules.ModifyScore(-1, 4);
            // The left was awarded 6 and then 4, yet holds a single decider point.
            Assert.Equal((1, 0), (g.leftDeciderScore, g.rightDeciderScore));
            rules.ModifyScore(1, 1);
            rules.ModifyScore(1, 1);
            Assert.Equal((1, 1), (g.leftDeciderScore, g.rightDeciderScore));
            Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));
            // The flag stands for runs, so decider points leave it unset.
            Assert.False(rules.hasScored);
        }

        // whichever side scores first
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void UnderFirstScoreOnlyASecondAwardOfTheRoundCountsForNothing(int first)
        {
            // The round type outlives this test, so the finally block must put the flag back.
            Scoring._awardFirstScoreOnly = true;
            try
            {
                InMatch(decider: false);
                UltraCricketRules rules = LoadRound();
                rules.ModifyScore(first, 6);
                rules.ModifyScore(first, 4);
                rules.ModifyScore(-first, 1);
                // Just the opening 6 counts. The 4 for the same side and the 1 for the other are
                // both dropped, giving 6-0 or 0-6.
                Assert.Equal(first < 0 ? (6, 0) : (0, 6), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            }
            finally
            {
                Scoring._awardFirstScoreOnly = false;
            }
        }

        [Fact]
        public void AKillScoresOnlyInARoundWithoutRunsButADeciderPointDoesNotCountAsRuns()
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            Globals g = Globals.Instance;
            Character victim = new SceneObject("Victim").AddComponent<Character>();
            victim.playerSide = 1;
            rules.ModifyScore(1, 2);
            // Killing the right's character would give the left a point, but the 2 runs already
            // scored in this round block it.
            rules.HandleCharacterKilled(victim, DeathType.Default, null);
            Assert.Equal((0, 2), (g.leftPlayerScore, g.rightPlayerScore));

            InMatch(decider: true);
            rules = LoadRound();
            // The second load replaces the scene, so the victim is made anew.
            victim = new SceneObject("Victim").AddComponent<Character>();
            victim.playerSide = -1;
            rules.ModifyScore(-1, 1);
            rules.HandleCharacterKilled(victim, DeathType.Headshot, null);
            // The left's own point does not block the kill, and the right gets one for the left's
            // fallen character.
            Assert.Equal((1, 1), (g.leftDeciderScore, g.rightDeciderScore));
        }

        [Fact]
        public void AnOutCostsOneWicketAndNeverFlipsTheBattingSide()
        {
            InMatch(decider: false, batsmanSide: -1, wickets: 3);
            UltraCricketRules rules = LoadRound();
            Globals g = Globals.Instance;

            rules.TriggerOut(OutType.Caught, null, "");
            rules.TriggerOut(OutType.WicketsKnocked, null, "");
            rules.ReduceOver();
            // Two outs and a direct ReduceOver in the same round take the count from 3 to 2, not
            // to 0.
            Assert.Equal((-1, 2), (g.batsmanSide, g.ballsLeftInOver));
            Assert.True(g.hasSwitchedUltraRoundMode);

            // the third wicket ends the innings after this round
            g.ballsLeftInOver = 1;
            // A round takes one wicket at most, so the last one needs a new round to fall in. The
            // count goes from 1 to 0, and the flag that was set after the first out is now false.
            rules = LoadRound();
            rules.TriggerOut(OutType.Caught, null, "");
            Assert.Equal(0, g.ballsLeftInOver);
            Assert.False(g.hasSwitchedUltraRoundMode);
        }

        public static readonly TheoryData<int, int, int, string> GameEndCases = new()
        {
            // games won before, left and right points after the award -> where the game leads
            { 0, 42, 10, Names.ULTRA_CRICKET_INTERMISSION },
            { 1, 20, 42, Names.ULTRA_CRICKET_INTERMISSION_TIED },
            { 2, 44, 42, Names.ULTRA_CRICKET_TROPHY_FIGHT },
        };

        [Theory]
        [MemberData(nameof(GameEndCases))]
        public void AWonGameLeavesThroughTheScoreboardCardForTheNextScene(int games, int left, int right, string next)
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            // game one went left; before game three the right side has won one too
            g.leftAgeVictories = games > 0 ? 1 : 0;
            g.rightAgeVictories = games > 1 ? 1 : 0;
            (g.leftPlayerScore, g.rightPlayerScore) = (left > right ? left - 6 : left, right > left ? right - 6 : right);
            // The winner was set six runs short, such as 36 for a final 42 or 38 for a final 44,
            // so the award of 6 below brings it to the row's figure.
            UltraCricketRules rules = LoadRound();

            rules.ModifyScore(left > right ? -1 : 1, 6);
            Assert.Equal(left > right ? -1 : 1, rules.WinningSide);
            Assert.True(RunUntil(() => loads.Count > 0, 600));

            // Comparing the whole list also proves that no other scene was requested on the way.
            Assert.Equal(new[] { next }, loads);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void LevelAtTheTargetInOneAwardGoesToTheLeft()
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin) = (42, 40, 42);
            UltraCricketRules rules = LoadRound();
            rules.ModifyScore(1, 2);
            // The award lifts the right from 40 to 42, level with the left. The left wins although
            // the right scored last, and one game is booked.
            Assert.Equal(-1, rules.WinningSide);
            Assert.Equal((1, 0), (g.leftAgeVictories, g.rightAgeVictories));
        }

        [Fact]
        public void AGameWinningRoundStopsItsCountdownOnceTheCardIsUp()
        {
            InMatch(decider: false);
            Globals.Instance.leftPlayerScore = 40;
            UltraCricketRules rules = LoadRound();
            rules.ModifyScore(-1, 2);
            // the round has ended by its condition; the card takes over after 1.3 s
            Assert.True(RunUntil(() => rules._battingTransition, 120));
            for (int i = 0; i < 30; i++)
            {
                // Asked on each of 30 frames, the round must keep answering no while the card is
                // up.
                Assert.False(rules.IsRoundEnding());
                Host.RunFrame(Frame);
            }
            // A load of this scene would mean that a further round had been started under the
            // card.
            Assert.DoesNotContain(Names.ULTRA_CRICKET, loads);
        }

        /// <summary>
        /// The card shows when the points still needed go from at or above a mark to below it. From
        /// 26 to 30 they drop from 16 to 12, passing 16; from 27 to 33 they drop from 15 to 9,
        /// passing 10. From 27 to 32 they stop at exactly 10, which does not count as passing.
        /// </summary>
        [Theory]
        // leader's points before and after the round, of 42 -> the remaining-score card
        [InlineData(26, 30, true)]
        [InlineData(27, 33, true)]
        [InlineData(27, 32, false)]
        [InlineData(36, 39, true)]
        [InlineData(30, 30, false)]
        public void TheRemainingScoreCardMarksADropPastSixteenTenOrFour(int before, int after, bool card) =>
            Assert.Equal(card, UltraCricketRules.CrossesRemainingThreshold(42 - before, 42 - after));

        [Fact]
        public void TheInningsEndThroughTheDeciderCardAndOneCardOnly()
        {
            InMatch(decider: false, wickets: 1);
            UltraCricketRules rules = LoadRound();
            rules.TriggerOut(OutType.Caught, null, "");
            rules.ReloadCurrentScene();
            UltraCricketBattingTransition card = rules._battingTransition!;
            // Asking for the reload again while the card is up must keep the same card and not add
            // a second.
            rules.ReloadCurrentScene();
            Assert.Same(card, rules._battingTransition);
            Assert.Single(EngineObject.FindObjectsOfType<UltraCricketBattingTransition>());

            Assert.True(RunUntil(() => loads.Count > 0, 120));
            // Two requests for a reload still lead to one load.
            Assert.Equal(new[] { RoundScene }, loads);
            // the next round is a decider, and the card has swept off by itself
            Host.Step(2, Frame);
            Assert.True(Globals.Instance.isDeciderRound);
            Assert.True(RunUntil(() => !card, 120));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnUnknownWicketRuleIsLoggedOnceAndTheCupRuleStandsIn()
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            // C# accepts the cast of any number to an enum, so 7 reaches the wicket code as a rule
            // it does not know.
            rules.currentGameModifier = new UltraCricketRulesModifier { name = "Odd Wickets", _spawnWickets = (SpawnWickets)7 };
            rules.wicketTemplate = new SceneObject("Wicket").AddComponent<Wicket>();
            rules.leftWicketSpawnAnchor = new SceneObject("Left Wicket Anchor").transform;
            rules.rightWicketSpawnAnchor = new SceneObject("Right Wicket Anchor").transform;
            rules.leftCharacter = new SceneObject("Batsman").AddComponent<Batsman>();
            rules.rightCharacter = new SceneObject("Bowler").AddComponent<Character>();
            // Drops whatever the load put there, so the list holds just the wickets spawned below.
            rules.wickets.Clear();
            // a bare batsman complains of his missing arms; only the rule's complaint counts here
            int before = Errors;

            // the cup's rule: a wicket behind a batsman only, and the round goes on
            for (int round = 0; round < 2; round++)
            {
                rules.TrySpawnWickets(-1);
                rules.TrySpawnWickets(1);
            }
            // The batsman stands on the left and gets a wicket in each of the two passes; the
            // plain character on the right gets none.
            Assert.Equal(new[] { -1, -1 }, rules.wickets.ConvertAll(w => w.side));
            // The unknown rule is met again on later calls, but the error count grows by one.
            Assert.Equal(before + 1, Errors);
        }

        /// <summary>
        /// In the first row the left goes 36, 40, 41, 42 and wins in round 5. In the fourth, two
        /// decider points settle the decider at 2-0, and the single run of round 3 takes 41 to 42.
        /// In the last, the right leads 2-1 after round 3, the left's 6 in round 4 is runs, and the
        /// right then goes from 40 to 42 in rounds 5 and 6.
        /// </summary>
        public static readonly TheoryData<bool, int, int, string, int, int> GameEndRounds = new()
        {
            // a decider to start with?, left and right points, each round's award (side and amount, in the
            // round's stage) -> the round in which the game ends (1-based), and who won it
            { false, 30, 0, "L6 L4 R1 L1 L1", 5, -1 },
            { false, 41, 41, "R1", 1, 1 },
            { false, 0, 36, "R4 L6 R1 R1", 4, 1 },
            // a decider's points are no runs, however big the hit: the game waits for the innings
            { true, 41, 0, "L6 L6 L1", 3, -1 },
            { true, 0, 40, "R6 L6 R6 L6 R1 R1", 6, 1 },
        };

        [Theory]
        [MemberData(nameof(GameEndRounds))]
        public void AGameEndsInTheRoundWhereAScoreReachesTheTargetAndNoEarlier(bool decider, int left, int right, string awards, int endRound, int winner)
        {
            InMatch(decider, batsmanSide: winner);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            string[] rounds = awards.Split(' ');
            for (int round = 1; round <= rounds.Length; round++)
            {
                // Each pass is a round of its own. The score carries over in Globals, while the
                // rules object is new.
                UltraCricketRules rules = LoadRound();
                // An award such as L6 is a side letter followed by the amount.
                int side = rounds[round - 1][0] == 'L' ? -1 : 1;
                rules.ModifyScore(side, int.Parse(System.MemoryExtensions.AsSpan(rounds[round - 1], 1), System.Globalization.CultureInfo.InvariantCulture));
                // Before the final round the winner must be 0, so a game that ends too early fails
                // here.
                Assert.Equal(round == endRound ? winner : 0, rules.WinningSide);
                if (rules.WinningSide != 0) break;
            }
            // The finished game is booked once, to the winner alone.
            Assert.Equal(winner == -1 ? (1, 0) : (0, 1), (g.leftAgeVictories, g.rightAgeVictories));
        }

        [Fact]
        public void WithoutARoundTypeARestingBallIsOneNoBallNotOneAFrame()
        {
            InMatch(decider: false, batsmanSide: -1);
            UltraCricketRules rules = LoadRound();
            // the cup's plain round stands in: a ball at rest in front of the batsman
            rules.currentGameModifier = new NoModifier { name = "Plain" };
            Batsman batsman = new SceneObject("Batsman").AddComponent<Batsman>();
            batsman.playerSide = -1;
            var ballObject = new SceneObject("Ball");
            ballObject.AddComponent<SphereCollider>().radius = 0.1f;
            // Without gravity the ball stays where it is, so it counts as at rest for the whole
            // test.
            ballObject.AddComponent<Rigidbody>().useGravity = false;
            Ball ball = ballObject.AddComponent<Ball>();
            // bowled by the other end, and come to rest short of the bat
            ball.thrower = new SceneObject("Bowler").AddComponent<Character>();

            for (int frame = 0; frame < 180; frame++)
            {
                (rules.batsman, rules.ball) = (batsman, ball);
                // The ball is offered again on every frame, which gives the rules 180 chances to
                // call it a second time.
                if (!rules.balls.Contains(ball)) rules.balls.Add(ball);
                rules.IsRoundEnding();
                Host.RunFrame(Frame);
            }
            Globals g = Globals.Instance;
            // The batting side gets a single run for the no-ball and loses no wicket.
            Assert.Equal((1, 0), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.Equal(3, g.ballsLeftInOver);
        }

        [Fact]
        public void NothingScoresOnceTheRoundIsOverSoNoGameIsWonWithoutItsCard()
        {
            InMatch(decider: false, wickets: 1);
            Globals g = Globals.Instance;
            // One run short of the target, so the late run below would win the game if it still
            // counted.
            g.leftPlayerScore = 41;
            UltraCricketRules rules = LoadRound();
            rules.TriggerOut(OutType.Caught, null, "");
            rules.EndRound();
            // the innings' last ball rolls over the line while the decider card sweeps in
            rules.ModifyScore(-1, 1);
            // The score stays at 41, no game is booked and there is no winner, so the match goes
            // on to its decider.
            Assert.Equal((41, 0, 0), (g.leftPlayerScore, g.leftAgeVictories, rules.WinningSide));
        }
    }
}
