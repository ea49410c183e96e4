using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using ScriptableData.Events;
using Xunit;

namespace Game.Tests.Cricket
{
    public class AshesWorldCupRulesTests : StartupFixture
    {
        internal const string CupScene = "CupRulesTests/Cup";
        const string EmptyScene = "CupRulesTests/Empty";
        static readonly bool[] OutTint = { true };
        static readonly string[] FirstRowFillsTheGaps = { "M0", "M0", "M0", "M0", "M1", "M3", "M4", "M6", "M8", "M9" };
        static readonly float[] WeightsAtHalf = { 1f, 0.75f, 1f, 1.25f };

        public AshesWorldCupRulesTests()
        {
            SkipWarmups();
            Prefs.UseMemory();
            // the arena's HUD and stadium load their sound banks
            Game.Content.ContentRegistry.RegisterAll();
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
            if (Scenes.IndexOf(EmptyScene) < 0) Scenes.Register(EmptyScene, () => _ = new SceneObject("nothing"));
        }

        // ---- judging a hit ball

        [Theory]
        // high and rising: six clean, four after a bounce
        [InlineData(true, 3.5f, 0, 9f, 6)]
        [InlineData(true, 3.5f, 1, 9f, 4)]
        // high but not rising fast enough falls through to the low rows
        [InlineData(true, 3f, 0, 9f, 4)]
        // low: at most one bounce and fast is four
        [InlineData(false, 0f, 1, 6.5f, 4)]
        [InlineData(false, 0f, 0, 7f, 4)]
        [InlineData(false, 0f, 2, 7f, 2)]
        // no bounce and slow is two; one bounce: two above 5, else one
        [InlineData(false, 0f, 0, 6f, 2)]
        [InlineData(false, 0f, 1, 5.5f, 2)]
        [InlineData(false, 0f, 1, 5f, 1)]
        [InlineData(false, 0f, 3, 2f, 1)]
        public void AHitBallScoresByHeightRiseBouncesAndSpeed(bool high, float vy, int bounces, float speed, int points) =>
            Assert.Equal(points, AshesWorldCupRules.ClassifyHit(high, vy, bounces, speed));

        [Theory]
        // behind the bowler whatever its height; over the batsman's end only high without a bounce
        [InlineData(true, false, 1, -8f, 1, true)]
        [InlineData(true, true, 0, 8f, 1, true)]
        [InlineData(true, true, 1, 8f, 1, false)]
        [InlineData(true, false, 0, 8f, 1, false)]
        // the left end batting: its side of the pitch is negative
        [InlineData(true, false, 0, 8f, -1, true)]
        // one wide a round
        [InlineData(false, false, 0, -8f, 1, false)]
        // a ball dead centre is on the right's half
        [InlineData(true, false, 1, 0f, 1, false)]
        [InlineData(true, false, 1, 0f, -1, true)]
        public void AnUnhitBallIsWideBehindTheBowlerOrHighWithoutABounce(bool possible, bool high, int bounces, float x, int batsmanSide, bool wide) =>
            Assert.Equal(wide, AshesWorldCupRules.IsWide(possible, high, bounces, x, batsmanSide));

        // ---- a delivery in the arena

        AshesWorldCupRules LoadCup()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Globals.Instance.batsmanSide = -1;
            Scenes.Load(CupScene);
            Host.Step(60, Frame);
            var rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance);
            Assert.True(rules.bowler && rules.batsman);
            return rules;
        }

        // A loose ball in the bowler's place: the one in his hand is put away so it does not count as in play.
        internal static Ball LooseBall(AshesWorldCupRules rules, Vector3 at)
        {
            rules.bowler!.ball!.sceneObject.SetActive(false);
            Ball ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!, at, Quaternion.identity);
            ball.sceneObject.SetActive(true);
            ball.thrower = rules.bowler;
            rules.ball = ball;
            return ball;
        }

        [Fact]
        public void TheFirstRoundSetsTheTargetDealsTheOverAndStandsAWicketBehindTheBatsman()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            Assert.Equal((30, 1, 6), (g.scoreToWin, g.batsmanSide, g.ballsLeftInOver));
            Assert.Same(rules.rightCharacter, rules.batsman);
            Assert.Same(rules.bowler!.ball, rules.ball);
            Wicket wicket = Assert.Single(rules.wickets);
            Assert.Equal(1, wicket.side);
            Assert.True(wicket.transform.position.x > rules.batsman!.transform.position.x);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnUnhitBallLeavingBehindTheBowlerIsAWideAndGivesTheBallBack()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            int balls = g.ballsLeftInOver;
            Ball ball = LooseBall(rules, new Vector3(-14f, 1f, 0f));
            Host.Step(2, Frame);

            Assert.Equal((0, 1), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.Equal(balls + 1, g.ballsLeftInOver);
            Assert.True(g.wasLastBallWide);
            Assert.False(ball.sceneObject.activeSelf);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnUnhitBallAtRestInPlayIsOneNoBallAfterAboutHalfASecond()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            int balls = g.ballsLeftInOver;
            Ball ball = LooseBall(rules, new Vector3(0f, 0.2f, 0f));
            Assert.True(RunUntil(() => g.rightPlayerScore > 0, 240));
            // two evaluations of the round's end a frame once it is ending: well under the one-second count
            Assert.True(rules.RoundDuration < 3f);
            Host.Step(60, Frame);
            Assert.Equal((0, 1, balls + 1), (g.leftPlayerScore, g.rightPlayerScore, g.ballsLeftInOver));
            Assert.True(ball);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ABallThatRollsIntoTheStumpsBreaksThemRatherThanDyingThereAsANoBall()
        {
            AshesWorldCupRules rules = LoadCup();
            // slow along the turf past the batsman's boots, as a delivery that dies on the pitch reaches the stumps
            Ball ball = LooseBall(rules, new Vector3(3.3f, CricketBallTemplate.Radius, 0f));
            IgnoreColliderGroups.IgnoreColliders(ball.sceneObject, rules.batsman!.sceneObject, true);
            ball.Release(rules.bowler!, new Vector3(5f, 0f, 0f));
            Assert.True(RunUntil(() => rules.isOut || Globals.Instance.wasLastBallWide, 180));
            Assert.True(rules.isOut);
            Assert.True(rules.wickets[0].HitByBall);
        }

        [Fact]
        public void ABatsmanWhoseWicketBreaksIsOutAndTheOtherSideBatsAFreshOver()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            var bowled = new List<GameModifier?>();
            AshesWorldCupRules.OnBowledOut += bowled.Add;
            var tints = new List<bool>();
            AshesWorldCupRules.SetBackgroundColor += tints.Add;
            rules.wickets[0].areBailsDislodged = true;
            Host.Step(1, Frame);

            Assert.True(rules.isOut && g.wasLastBallOut);
            Assert.Equal((-1, 6), (g.batsmanSide, g.ballsLeftInOver));
            Assert.Single(bowled);
            Assert.Equal(OutTint, tints);
            Assert.Equal(CupArenaContent.OutSky, rules.backgroundRenderers[0].color);
            Assert.False(rules.AreVictoryConditionsMet());
            Assert.True(rules.IsRoundEnding());

            // one out a ball: a catch of the same ball hands nothing back
            rules.bowler!.CatchBall(rules.ball!, rules.bowler.GetComponentInChildren<Catcher>()!);
            Assert.Equal((-1, 6), (g.batsmanSide, g.ballsLeftInOver));
            Assert.Single(bowled);
            Assert.Equal(0, Errors);
        }

        // each verdict is announced once for the score sounds, with its kind, its points and the batting side
        [Theory]
        [InlineData("wide", ScoreEventType.Wide, 0)]
        [InlineData("no-ball", ScoreEventType.NoBall, 0)]
        [InlineData("six", ScoreEventType.Scored, 6)]
        [InlineData("bowled", ScoreEventType.Out, 0)]
        [InlineData("caught", ScoreEventType.Caught, 0)]
        public void EachVerdictIsAnnouncedOnceForTheScoreSounds(string verdict, ScoreEventType kind, int points)
        {
            AshesWorldCupRules rules = LoadCup();
            rules.scoreChannel = DataAsset.CreateInstance<ScoreEventData>();
            var heard = new List<ScoreEventPayload>();
            rules.scoreChannel.AddListener((_, payload) => heard.Add(payload));
            switch (verdict)
            {
                case "wide":
                    LooseBall(rules, new Vector3(-14f, 1f, 0f));
                    break;
                case "no-ball":
                    LooseBall(rules, new Vector3(0f, 0.2f, 0f));
                    break;
                case "six":
                    Ball ball = LooseBall(rules, new Vector3(0f, 30f, 0f));
                    ball.hasBeenHit = true;
                    ball.Rigidbody!.velocity = new Vector3(4f, 9f, 0f);
                    break;
                case "bowled":
                    rules.wickets[0].areBailsDislodged = true;
                    break;
                case "caught":
                    rules.bowler!.CatchBall(rules.ball!, rules.bowler.GetComponentInChildren<Catcher>()!);
                    break;
            }
            Host.Step(90, Frame);

            var one = Assert.Single(heard);
            Assert.Equal((kind, points, 1), (one.EventType, one.Score, one.PlayerSide));
        }

        // the last ball's out or wide belongs to the last round: carried on, an out would deny this one its win
        [Fact]
        public void ANewRoundForgetsTheLastBallsOutAndWide()
        {
            Globals g = Globals.Instance;
            g.wasLastBallOut = g.wasLastBallWide = true;
            LoadCup();
            Assert.False(g.wasLastBallOut || g.wasLastBallWide);
        }

        // the batting side swaps with the ends when the round asks for it, unless an out already gave the next
        // over to the other side
        [Theory]
        [InlineData(false, false, 1)]
        [InlineData(true, false, -1)]
        [InlineData(true, true, -1)]
        [InlineData(false, true, -1)]
        public void TheBattingSideSwapsWithTheEndsUnlessTheBatsmanWasOut(bool swap, bool outFirst, int batting)
        {
            AshesWorldCupRules rules = LoadCup();
            rules.swapSidesEachRound = swap;
            if (outFirst)
            {
                rules.wickets[0].areBailsDislodged = true;
                Host.Step(1, Frame);
            }
            rules.EndRound();
            Assert.Equal(batting, Globals.Instance.batsmanSide);
        }

        // in a ladder game the winning round first shows who won, in the winner's name, and holds the round for it
        [Theory]
        [InlineData(true, false, "Champs")]
        [InlineData(true, true, "Rivals")]
        [InlineData(false, false, "")]
        public void ALadderWinIsAnnouncedInTheWinnersNameBeforeTheGameEnds(bool ladder, bool rightIsComputer, string shown)
        {
            if (!Resources.IsRegistered(Game.Content.Strings.StringBanks.Folder + "en")) Game.Content.Strings.StringBanks.Register();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Platform.Localisation.Localization.SetLanguage("en");
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            (g.isPlayingLadderGame, g.isRightPlayerAI, g.isLeftPlayerAI) = (ladder, rightIsComputer, !rightIsComputer);
            g.playerTeam = new Team { teamName = "Champs" };
            g.opponentTeam = new Team { teamName = "Rivals" };
            (g.scoreToWin, g.leftPlayerScore, g.rightPlayerScore) = (30, 10, 30);
            float timer = rules.roundEndTimer;
            var versus = ScoreboardUI.Instance!.versusText![0];
            versus.text = "";

            rules.EndRound();

            Assert.Equal(ladder, rules.hasShownVictoryText);
            if (ladder)
            {
                Assert.Contains(shown.ToUpperInvariant(), versus.text, System.StringComparison.Ordinal);
                Assert.Equal(timer + 3f, rules.roundEndTimer, 3);
            }
            else Assert.Equal("", versus.text);
        }

        // a round may bring a duck to either end, facing its own side
        [Fact]
        public void ASureDuckAppearsAtTheAnchorOfItsSide()
        {
            AshesWorldCupRules rules = LoadCup();
            foreach (Duck old in EngineObject.FindObjectsOfType<Duck>()) EngineObject.Destroy(old.sceneObject);
            Host.Step(1, Frame);
            var sides = new HashSet<int>();
            for (int i = 0; i < 12; i++)
            {
                rules.TrySpawnDuck(1f);
                Duck duck = EngineObject.FindObjectsOfType<Duck>().Single(d => !d.name.StartsWith("seen", System.StringComparison.Ordinal));
                Assert.True(duck.sceneObject.activeSelf);
                Assert.Equal(rules.GetDuckSpawnAnchor(duck.playerSide)!.position.x, duck.transform.position.x, 3);
                sides.Add(duck.playerSide);
                duck.name = "seen " + i;
            }
            Assert.Equal(new HashSet<int> { -1, 1 }, sides);
            rules.TrySpawnDuck(0f);
            Assert.Equal(12, EngineObject.FindObjectsOfType<Duck>().Length);
        }

        // a catch gives the batsman out and the next over to the other side; it is no bowled-out
        [Fact]
        public void ACaughtBatsmanIsOutAndTheOtherSideBatsAFreshOver()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            g.ballsLeftInOver = 3;
            var bowled = new List<GameModifier?>();
            AshesWorldCupRules.OnBowledOut += bowled.Add;
            rules.bowler!.CatchBall(rules.ball!, rules.bowler.GetComponentInChildren<Catcher>()!);

            Assert.True(rules.isOut && g.wasLastBallOut);
            Assert.Equal((-1, 6), (g.batsmanSide, g.ballsLeftInOver));
            Assert.Empty(bowled);
            Assert.Equal(0, Errors);
        }

        // in the league a broken wicket is a goal for the other side; in the cup it scores nothing; either way
        // the batsman is bowled and the other side bats
        [Theory]
        [InlineData(GameType.EnglandPremierLeague, 1)]
        [InlineData(GameType.TheAshesWorldCup, 0)]
        public void ABrokenWicketIsAGoalOnlyInTheLeague(GameType mode, int goal)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            rules.gameType = mode;
            var bowled = new List<GameModifier?>();
            AshesWorldCupRules.OnBowledOut += bowled.Add;
            rules.wickets[0].areBailsDislodged = true;
            Host.Step(1, Frame);

            Assert.Equal((goal, 0), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.Single(bowled);
            Assert.Equal((-1, 6), (g.batsmanSide, g.ballsLeftInOver));
        }

        // with a wicket at both ends the first broken one scores four for the other end (none in the rain) and
        // the over goes on with the same side batting
        [Theory]
        [InlineData(1, "", 4, 0)]
        [InlineData(-1, "", 0, 4)]
        [InlineData(1, AshesWorldCupRules.RainName, 0, 0)]
        public void WithTwoWicketsABrokenOneScoresForTheOtherEndAndTheOverGoesOn(int brokenSide, string modifier, int left, int right)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            if (modifier.Length > 0)
            {
                var m = DataAsset.CreateInstance<NoModifier>();
                m.name = modifier;
                rules.currentGameModifier = m;
            }
            rules.SpawnWicket(-1);
            Assert.Equal(2, rules.WicketsCount);
            g.ballsLeftInOver = 3;
            var bowled = new List<GameModifier?>();
            AshesWorldCupRules.OnBowledOut += bowled.Add;
            rules.wickets.Single(w => w.side == brokenSide).areBailsDislodged = true;
            Host.Step(1, Frame);

            Assert.True(rules.isOut);
            Assert.Equal((left, right), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.Equal((1, 3), (g.batsmanSide, g.ballsLeftInOver));
            Assert.Empty(bowled);
        }

        // a rain round gives one random 1, 2 or 4 once its delay has run out, to the other side from last time
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void ARainRoundScoresOnceForTheOtherSideFromLastTime(int lastSide)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            AshesWorldCupRules.randomScoreSide = lastSide;
            rules.randomScoreDelay = 0.5f;
            Host.Step(15, Frame);
            Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));

            Host.Step(30, Frame);
            int scored = lastSide == -1 ? g.rightPlayerScore : g.leftPlayerScore;
            int other = lastSide == -1 ? g.leftPlayerScore : g.rightPlayerScore;
            Assert.True(scored is 1 or 2 or 4, $"the rain gave {scored}");
            Assert.Equal(0, other);
            Assert.Equal(-lastSide, AshesWorldCupRules.randomScoreSide);
            Host.Step(60, Frame);
            Assert.Equal(scored, lastSide == -1 ? g.rightPlayerScore : g.leftPlayerScore);
        }

        // over many rain rounds each of 1, 2 and 4 comes up, and nothing else
        [Fact]
        public void RainGivesOneTwoOrFourAndEachComesUp()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            var amounts = new HashSet<int>();
            for (int i = 0; i < 60; i++)
            {
                int before = g.leftPlayerScore + g.rightPlayerScore;
                rules.randomScoreDelay = 0.01f;
                Host.Step(1, Frame);
                amounts.Add(g.leftPlayerScore + g.rightPlayerScore - before);
            }
            Assert.Equal(new HashSet<int> { 1, 2, 4 }, amounts);
        }

        // the duck's killer scores a point; a duck that falls by itself gives none
        [Theory]
        [InlineData(1, 0, 1)]
        [InlineData(-1, 1, 0)]
        [InlineData(0, 0, 0)]
        public void ADucksDeathScoresForItsKiller(int killerSide, int left, int right)
        {
            AshesWorldCupRules rules = LoadCup();
            Character? killer = killerSide == 0 ? null : rules.GetCharacterByPlayerSide(killerSide);
            rules.HandleDuckDeath(Vector3.zero, killer);
            Assert.Equal((left, right), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
        }

        // a ball struck high and rising off the top of the screen is a six for the side whose bat struck it,
        // the batsman's side when no bat is known, and the board shows it
        [Theory]
        [InlineData("batsman", 0, 6)]
        [InlineData("bowler", 6, 0)]
        [InlineData("nobody", 0, 6)]
        public void AStruckBallOffTheTopIsASixForTheStrikersSide(string striker, int left, int right)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            Ball ball = LooseBall(rules, new Vector3(0f, 30f, 0f));
            ball.hasBeenHit = true;
            if (striker != "nobody")
            {
                Bat bat = new SceneObject("Struck with").AddComponent<Bat>();
                bat.character = striker == "batsman" ? rules.batsman : rules.bowler;
                ball.hitByBat = bat;
            }
            ball.Rigidbody!.velocity = new Vector3(4f, 9f, 0f);
            Host.Step(1, Frame);

            Assert.Equal((left, right), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.False(ball.sceneObject.activeSelf);
            Host.Step(90, Frame);
            ScoreboardUI board = ScoreboardUI.Instance!;
            Assert.Equal((left.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), right.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)),
                (board.leftScoreCounter!.text, board.rightScoreCounter!.text));
            Assert.Equal(0, Errors);
        }

        // a kill scores for the other side: a headshot two while nothing has scored yet, a bowler felled by the
        // ball one, and the fighting rounds their own points for any death; the batsman is on the right
        [Theory]
        [InlineData("", "batsman", DeathType.Headshot, false, 2, 0)]
        [InlineData("", "bowler", DeathType.Headshot, false, 0, 2)]
        [InlineData("", "batsman", DeathType.Headshot, true, 0, 0)]
        [InlineData("", "bowler", DeathType.Ball, false, 0, 1)]
        [InlineData("", "bowler", DeathType.Ball, true, 0, 0)]
        [InlineData("", "batsman", DeathType.Ball, false, 0, 0)]
        [InlineData("", "batsman", DeathType.Default, false, 0, 0)]
        [InlineData("Bowlers", "batsman", DeathType.Default, false, 4, 0)]
        [InlineData("Footbowlers", "bowler", DeathType.Default, true, 0, 4)]
        [InlineData("American Handball", "bowler", DeathType.Default, false, 0, 4)]
        [InlineData("American Footbowlers", "batsman", DeathType.Default, false, 4, 0)]
        [InlineData("Boxing", "batsman", DeathType.Default, false, 1, 0)]
        // their points are the round's score: a headshot adds nothing to them
        [InlineData("Boxing", "batsman", DeathType.Headshot, false, 1, 0)]
        [InlineData("Bowlers", "bowler", DeathType.Headshot, false, 0, 4)]
        public void AKillScoresForTheOtherSideByHowItFellAndTheRound(string modifier, string victim, DeathType death, bool scoredBefore, int left, int right)
        {
            AshesWorldCupRules rules = LoadCup();
            if (modifier.Length > 0)
            {
                var m = DataAsset.CreateInstance<NoModifier>();
                m.name = modifier;
                rules.currentGameModifier = m;
            }
            rules.hasScored = scoredBefore;
            Character killed = victim == "batsman" ? rules.batsman! : rules.bowler!;

            rules.HandleCharacterKilled(killed, death, null);

            Assert.Equal((left, right), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
        }

        /// <summary>Cup rules that keep the kind of out they were given.</summary>
        sealed class OutWatchRules : AshesWorldCupRules
        {
            public OutType? shown;

            public override void ShowOutBall(OutType outType, Vector3 ballPosition) => shown = outType;
        }

        static Rigidbody BodyOf<T>(string name) where T : Behaviour
        {
            var obj = new SceneObject(name);
            obj.AddComponent<T>();
            return obj.AddComponent<Rigidbody>();
        }

        // the ball that broke the wicket beats a bat, a bat beats anything else (a body, a flying helmet)
        [Theory]
        [InlineData("ball", OutType.WicketsKnocked)]
        [InlineData("bat", OutType.Flail)]
        [InlineData("body", OutType.Helmet)]
        public void WhatBrokeTheWicketIsTheKindOfOut(string breaker, OutType expected)
        {
            LoadAndSettle(EmptyScene);
            var rules = new SceneObject("Rules").AddComponent<OutWatchRules>();
            Host.Step(1, Frame);
            rules.ball = BodyOf<Ball>("Round Ball").sceneObject.GetComponent<Ball>();
            var wicket = new SceneObject("Wicket").AddComponent<Wicket>();
            wicket.side = 1;
            rules.wickets.Add(wicket);
            Rigidbody body = breaker == "ball" ? BodyOf<Ball>("Stray Ball") : breaker == "bat" ? BodyOf<Bat>("Bat") : BodyOf<Character>("Batsman");
            wicket.TrySetFirstCollidingBody(body);
            wicket.areBailsDislodged = true;
            Host.Step(1, Frame);

            Assert.True(rules.isOut);
            Assert.Equal(expected, rules.shown);
        }

        // ---- victory

        [Theory]
        // the batting side at the target and ahead wins, unless that ball was an out
        [InlineData(30, 10, -1, false, false, true)]
        [InlineData(30, 10, -1, true, false, false)]
        // the bowling side at the target wins only where the round lets either side win
        [InlineData(30, 10, 1, false, false, false)]
        [InlineData(30, 10, 1, false, true, true)]
        [InlineData(30, 10, 1, true, true, true)]
        // level at the target is no win; short of it nothing counts
        [InlineData(30, 30, 1, false, false, false)]
        [InlineData(29, 10, -1, false, true, false)]
        // the right side exactly on the target while batting and ahead wins; level while batting does not, either end
        [InlineData(10, 30, 1, false, false, true)]
        [InlineData(30, 30, -1, false, false, false)]
        [InlineData(10, 30, -1, false, false, false)]
        public void VictoryNeedsTheTargetAndTheBattingSideAhead(int left, int right, int batsmanSide, bool lastOut, bool eitherWins, bool won)
        {
            AshesWorldCupRules rules = BareRules();
            Globals g = Globals.Instance;
            (g.scoreToWin, g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide, g.wasLastBallOut) = (30, left, right, batsmanSide, lastOut);
            var modifier = DataAsset.CreateInstance<NoModifier>();
            modifier.eitherPlayerCanWinThisRound = eitherWins;
            rules.currentGameModifier = modifier;
            Assert.Equal(won, rules.AreVictoryConditionsMet());
        }

        // ---- the modifier table

        // rules alone in an empty scene: their round start finds no anchors and spawns nothing
        AshesWorldCupRules BareRules()
        {
            LoadAndSettle(EmptyScene);
            var rules = new SceneObject("Rules").AddComponent<AshesWorldCupRules>();
            Host.Step(1, Frame);
            return rules;
        }

        AshesWorldCupRules TableRules(int rows, params int[] multiplayerOnly)
        {
            AshesWorldCupRules rules = BareRules();
            rules.gameModifiers.weightedItems.Clear();
            for (int i = 0; i < rows; i++)
            {
                var m = DataAsset.CreateInstance<NoModifier>();
                m.name = "M" + i;
                m.isInSinglePlayer = !multiplayerOnly.Contains(i);
                rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = m, weight = 1f });
            }
            rules.specialRoundProbabilityCurve = AnimationCurve.Constant(0f, 100f, 0.5f);
            return rules;
        }

        // a warm-up plays only normal rounds towards a target nobody reaches
        [Theory]
        [InlineData(false, 30)]
        [InlineData(true, 1000000)]
        public void AWarmUpHasAnUnreachableTargetAndOnlyNormalRounds(bool warmup, int target)
        {
            Globals.Instance.isWarmupGame = warmup;
            AshesWorldCupRules rules = TableRules(2);
            Assert.Equal(target, Globals.Instance.scoreToWin);
            GameModifier normal = rules.gameModifiers.weightedItems[0].item!;
            rules.normalRoundModifier = normal;
            rules.gameModifiers.weightedItems[0].weight = 0f;
            rules.GetNewGameModifier();
            Assert.Equal(warmup ? "M0" : "M1", rules.currentGameModifier!.name);
        }

        // one tea break a game; a row without a modifier goes wherever it stands
        [Theory]
        [InlineData(false, "M0 Tea Time M2")]
        [InlineData(true, "M0 M2")]
        public void TheTeaRowGoesOnceTheGameHasHadItsBreak(bool hadTea, string expected)
        {
            AshesWorldCupRules rules = TableRules(3);
            List<WeightedGameModifierItem> rows = rules.gameModifiers.weightedItems;
            rows[1].item!.name = "Tea Time";
            rows.Insert(0, new WeightedGameModifierItem { item = null, weight = 1f });
            Globals.Instance.hasHadTeaBreak = hadTea;
            rules.ConfigureModifiers();
            Assert.Equal(expected, string.Join(" ", rows.Select(r => r.item!.name)));
        }

        [Fact]
        public void AgainstTheComputerTheFirstRowTakesThePlacesOfTheMultiplayerRows()
        {
            AshesWorldCupRules rules = TableRules(10, 2, 5, 7);
            Globals.Instance.isRightPlayerAI = true;
            rules.ConfigureModifiers();
            List<string> names = rules.gameModifiers.weightedItems.Select(r => r.item!.name).ToList();
            Assert.Equal(FirstRowFillsTheGaps, names);
        }

        [Fact]
        public void SpecialRowsWeighMoreFurtherDownWhileTheCurveIsBelowOne()
        {
            AshesWorldCupRules rules = TableRules(4);
            rules.normalRoundModifier = rules.gameModifiers.weightedItems[0].item;
            // no curve: the normal row weighs 1
            rules.ConfigureModifiers();
            float[] weights = rules.gameModifiers.weightedItems.Select(r => r.weight).ToArray();
            Assert.Equal(WeightsAtHalf, weights);
        }

        [Fact]
        public void WithNoRowLeftTheRoundPlaysNormalWithOneWarning()
        {
            int warnings = Log.Count(LogLevel.Warning);
            // the bare rules' own round start already met an empty table
            AshesWorldCupRules rules = TableRules(3, 0, 1, 2);
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = null, weight = 1f });
            var normal = DataAsset.CreateInstance<NoModifier>();
            rules.normalRoundModifier = normal;
            Globals.Instance.isRightPlayerAI = true;

            rules.ConfigureModifiers();
            rules.currentGameModifier = null;
            rules.GetNewGameModifier();

            Assert.Empty(rules.gameModifiers.weightedItems);
            Assert.Same(normal, rules.currentGameModifier);
            // one for the empty row, one for the empty table however often it comes back
            Assert.Equal(warnings + 2, Log.Count(LogLevel.Warning));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheSameSpecialModifierIsRedrawnRatherThanRepeated()
        {
            AshesWorldCupRules rules = TableRules(3);
            rules.normalRoundModifier = rules.gameModifiers.weightedItems[0].item;
            GameModifier special = rules.gameModifiers.weightedItems[1].item!;
            rules.gameModifiers.weightedItems[0].weight = 0f;
            rules.gameModifiers.weightedItems[1].weight = 1f;
            rules.gameModifiers.weightedItems[2].weight = 1f;
            Globals.Instance.lastGameModifier = special;
            for (int i = 0; i < 20; i++)
            {
                rules.GetNewGameModifier();
                Assert.NotSame(special, rules.currentGameModifier);
            }
        }

        // ---- a whole match

        [Fact]
        public void AnAutoplayedMatchEndsWithAWinnerRecordedOnceAndReturnsToTheMenu()
        {
            var loaded = new List<string>();
            Scenes.sceneLoaded += (scene, _) => loaded.Add(scene.name);
            Globals g = Globals.Instance;
            g.isLeftPlayerAI = g.isRightPlayerAI = true;
            g.scoreToWin = 8;
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Scenes.Load(CupScene);

            List<CompletedGameData> games = PlayerProfileManager.Instance.Profile.completedGames;
            // the earlier games that spared this one its warm-up
            int before = games.Count;
            Assert.True(RunUntil(() => games.Count > before, 40000), $"no winner after {g.roundNumber} rounds at {g.leftPlayerScore}-{g.rightPlayerScore}");
            Host.Step(120, Frame);

            CompletedGameData game = Assert.Single(games.Skip(before));
            Assert.Equal(GameType.TheAshesWorldCup, game.gameType);
            int winner = System.Math.Max(game.leftPlayerScore, game.rightPlayerScore);
            Assert.True(winner >= 8);
            Assert.NotEqual(game.leftPlayerScore, game.rightPlayerScore);
            Assert.Contains(Game.Spine.Scenes.MAIN_MENU, loaded);
            Assert.Equal(0, Errors);
        }
    }
}
