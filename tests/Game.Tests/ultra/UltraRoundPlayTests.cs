using System;
using System.Collections.Generic;
using Engine;
using Platform.Localisation;
using ScriptableData.Events;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    /// <summary>
    /// The play of one ultra round in the bare round: no-balls, kills, what ends it and when, what it tells
    /// the narration and fanfare, which round type and place it draws, and how the round is left.
    /// </summary>
    public class UltraRoundPlayTests : UltraFixture
    {
        readonly List<ScoreEventPayload> _posted = new();
        readonly List<string> _banners = new();
        static readonly string[] Runs = { "RUNS!" };
        static readonly int[] EitherSide = { -1, 1 };

        /// <summary>Loads a round, letting the test dress the rules before they start it.</summary>
        UltraCricketRules LoadRoundWith(Action<UltraCricketRules> dress)
        {
            void Dress(Scene _, LoadSceneMode __)
            {
                Engine.Scenes.sceneLoaded -= Dress;
                dress((UltraCricketRules)GameRules.Instance!);
            }
            Engine.Scenes.sceneLoaded += Dress;
            return LoadRound();
        }

        void Listen(UltraCricketRules rules)
        {
            var scores = new ScoreEventData { name = "Scores" };
            scores.AddListener((_, payload) => _posted.Add(payload));
            var banners = new StringEventData { name = "Banners" };
            banners.AddListener((_, text) => _banners.Add(text));
            (rules.postScoreEvent, rules.postBannerEvent) = (scores, banners);
        }

        static T Swap<T>(ref T field, T value)
        {
            T before = field;
            field = value;
            return before;
        }

        // ---- no-balls

        static (Batsman batsman, Ball ball) RestingBall(int side)
        {
            Batsman batsman = new SceneObject("Batsman").AddComponent<Batsman>();
            batsman.playerSide = side;
            var ballObject = new SceneObject("Ball");
            ballObject.AddComponent<SphereCollider>().radius = 0.1f;
            ballObject.AddComponent<Rigidbody>().useGravity = false;
            Ball ball = ballObject.AddComponent<Ball>();
            // bowled from the other end, and come to rest short of the bat
            ball.thrower = new SceneObject("Bowler").AddComponent<Character>();
            return (batsman, ball);
        }

        // a delivery that stops dead in front of the batsman is a no-ball for him after a second of nobody
        // touching it, once; a ball he hit, an out, a ball gone out, a rolling ball, a round with no batsman, a
        // round whose unhit balls never score, or a round that already gave its no-ball give none
        [Theory]
        [InlineData("resting", 1)]
        [InlineData("hit", 0)]
        [InlineData("out of bounds", 0)]
        [InlineData("rolling", 0)]
        [InlineData("no batsman", 0)]
        [InlineData("hit balls only", 0)]
        [InlineData("no-ball given", 0)]
        public void ABallAtRestInFrontOfTheBatsmanIsOneNoBall(string situation, int points)
        {
            InMatch(decider: false, batsmanSide: 1);
            EvaluateBall rule = Swap(ref Scoring._evaluateBallForScore, situation == "hit balls only" ? EvaluateBall.IfHit : EvaluateBall.Always);
            try
            {
                UltraCricketRules rules = LoadRound();
                Listen(rules);
                Globals g = Globals.Instance;
                (Batsman batsman, Ball ball) = RestingBall(1);
                ball.hasBeenHit = situation == "hit";
                g.wasLastBallWide = situation == "no-ball given";

                int? firstAt = null;
                for (int frame = 0; frame < 100; frame++)
                {
                    (rules.batsman, rules.ball) = (situation == "no batsman" ? null : batsman, ball);
                    rules.isOutOfBounds = situation == "out of bounds";
                    if (situation == "rolling") ball.GetComponent<Rigidbody>()!.velocity = new Vector3(2f, 0f, 0f);
                    Host.RunFrame(Frame);
                    if (firstAt == null && g.rightPlayerScore > 0) firstAt = frame;
                }

                Assert.Equal((0, points), (g.leftPlayerScore, g.rightPlayerScore));
                if (points == 0) return;
                // the second runs down once a frame, however often the frame asks whether the round is ending
                Assert.InRange(firstAt!.Value, 55, 65);
                Assert.True(g.wasLastBallWide);
                Assert.Equal(new[] { Localization.GetOrKey("BANNER_NO_BALL") }, _banners);
                // the fanfare's listeners hear of runs, wides and outs, not of a no-ball
                Assert.Empty(_posted);
            }
            finally
            {
                Scoring._evaluateBallForScore = rule;
            }
        }

        // ---- what the narration and the fanfare hear

        public static readonly TheoryData<int, bool, bool, bool> BannerScores = new()
        {
            // banner score, a scoring object -> a score event posted, the banner shown
            { 1, true, true, true },
            { 2, true, true, true },
            { 3, true, false, true },
            { 4, true, true, false },
            { 6, false, true, false },
        };

        // runs of 1, 2, 4 and 6 reach the listeners with where the ball went; fours and sixes are theirs to
        // announce, ones and twos and anything else the banner says
        [Theory]
        [MemberData(nameof(BannerScores))]
        public void AScoreBannerPostsItsRunsAndLeavesFoursAndSixesToTheListeners(int score, bool withObject, bool posted, bool banner)
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            Listen(rules);
            var hitBall = new SceneObject("Hit Ball");
            hitBall.transform.position = new Vector3(7f, 2f, 0f);

            rules.ShowScoreBanner(1, "RUNS!", score, withObject ? hitBall : null);

            var expected = posted ? new[] { (1, score, withObject ? hitBall.transform.position : Vector3.zero) } : Array.Empty<(int, int, Vector3)>();
            Assert.Equal(expected, _posted.ConvertAll(p => (p.PlayerSide, p.Score, p.BallPosition)));
            Assert.Equal(banner ? Runs : Array.Empty<string>(), _banners);
        }

        // a miss or an out is told for the side at the bat, at the round's ball, whatever position the cup
        // passes; an out of no kind tells nothing, and a blank banner is never posted
        [Theory]
        [InlineData("wide", true, true, ScoreEventType.Wide)]
        [InlineData("no-ball", false, true, ScoreEventType.NoBall)]
        [InlineData("caught", true, false, ScoreEventType.Caught)]
        [InlineData("bowled", true, true, ScoreEventType.Out)]
        [InlineData("flail", false, false, ScoreEventType.Out)]
        [InlineData("helmet", true, false, ScoreEventType.Out)]
        [InlineData("none", true, true, null)]
        public void MissesAndOutsAreToldForTheBattingSideAtTheRoundsBall(string what, bool withBatsman, bool withBall, ScoreEventType? told)
        {
            // the game's batting side is the left; the batsman standing in this round is at the right
            InMatch(decider: false, batsmanSide: -1);
            UltraCricketRules rules = LoadRound();
            Listen(rules);
            (Batsman batsman, Ball ball) = RestingBall(1);
            ball.transform.position = new Vector3(2f, 0.5f, 0f);
            (rules.batsman, rules.ball) = (withBatsman ? batsman : null, withBall ? ball : null);
            Vector3 elsewhere = new(-9f, 9f, 0f);

            switch (what)
            {
                case "wide": rules.ShowMissedBall(true, elsewhere); break;
                case "no-ball": rules.ShowMissedBall(false, elsewhere); break;
                case "caught": rules.ShowOutBall(OutType.Caught, elsewhere); break;
                case "bowled": rules.ShowOutBall(OutType.WicketsKnocked, elsewhere); break;
                case "flail": rules.ShowOutBall(OutType.Flail, elsewhere); break;
                case "helmet": rules.ShowOutBall(OutType.Helmet, elsewhere); break;
                default: rules.ShowOutBall(OutType.None, elsewhere); break;
            }
            rules.ShowBannerText(" ");
            rules.ShowBannerText("");

            if (told == null)
            {
                Assert.Empty(_posted);
                return;
            }
            ScoreEventPayload p = Assert.Single(_posted);
            Assert.Equal((told.Value, withBatsman ? 1 : -1, withBall ? ball.transform.position : Vector3.zero, 0),
                (p.EventType, p.PlayerSide, p.BallPosition, p.Score));
            Assert.Empty(_banners);
        }

        // ---- kills

        // a headshot is announced and the crowd's hands clap; in a decider a kill is worth a point only when
        // the round type gives kills points; a round of no type scores no kill
        [Theory]
        [InlineData("headshot", false, 3, 1, 3, true)]
        [InlineData("decider kill", true, 2, 0, 0, false)]
        [InlineData("decider kill", true, 2, 1, 1, false)]
        [InlineData("plain round", false, 2, 1, 0, false)]
        public void AKillIsAnnouncedAndScoredAsItsRoundTypeSays(string what, bool decider, int headshot, int kill, int points, bool clapped)
        {
            InMatch(decider);
            UltraCricketRulesModifier type = decider ? Decider : Scoring;
            (int headshotBefore, int killBefore) = (type._headshotScore, type._killScore);
            (type._headshotScore, type._killScore) = (headshot, kill);
            try
            {
                UltraCricketRules rules = LoadRoundWith(r => r._clappingHands = new SceneObject("Clapping Hands"));
                Listen(rules);
                if (what == "plain round") rules.currentGameModifier = new NoModifier { name = "Plain" };
                Character killed = new SceneObject("Left Athlete").AddComponent<Character>();
                killed.playerSide = -1;
                Assert.False(rules._clappingHands!.activeSelf);

                rules.HandleCharacterKilled(killed, what == "headshot" ? DeathType.Headshot : DeathType.Default, null);

                Globals g = Globals.Instance;
                Assert.Equal(points, decider ? g.rightDeciderScore : g.rightPlayerScore);
                Assert.Equal(clapped, rules._clappingHands.activeSelf);
                Assert.Equal(clapped ? new[] { Localization.GetOrKey("BANNER_HEADSHOT") } : Array.Empty<string>(), _banners);
                // a kill worth nothing does not count as the round's score
                Assert.Equal(points > 0 && !decider, rules.hasScored);
                Assert.Equal(0, Errors);
            }
            finally
            {
                (type._headshotScore, type._killScore) = (headshotBefore, killBefore);
            }
        }

        // ---- the end of a round

        // a round type's own delay follows its end condition: a short one ends the round before the usual
        // delay would, a long one keeps it open past it
        [Theory]
        [InlineData(0.2f, 230, 280)]
        [InlineData(3f, 400, 480)]
        public void ARoundWaitsOutItsRoundTypesDelay(float delay, int openFor, int endsBy)
        {
            InMatch(decider: false);
            float before = Swap(ref Scoring._roundEndDelay, delay);
            try
            {
                UltraCricketRules rules = LoadRound();
                rules.ModifyScore(-1, 1);
                Host.Step(openFor, Frame);
                Assert.Empty(loads);
                Assert.True(RunUntil(() => loads.Count > 0, endsBy - openFor));
            }
            finally
            {
                Scoring._roundEndDelay = before;
            }
        }

        // once a player has idled the round to its end, pressing again does not take it back
        [Fact]
        public void ARoundCalledOverForIdlenessStaysOverWhenAPlayerPressesAgain()
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            rules.characterHasPressed = true;
            rules.lastCharacterPressTime = Time.time - 4.5f;
            Host.Step(10, Frame);
            rules.lastCharacterPressTime = Time.time;
            Assert.True(RunUntil(() => loads.Count > 0, 220));
        }

        static Character Athlete(int side, float x)
        {
            var root = new SceneObject(side < 0 ? "Left Athlete" : "Right Athlete");
            Character c = root.AddComponent<Character>();
            c.playerSide = side;
            var torso = new SceneObject("torso");
            torso.transform.SetParent(root.transform, false);
            torso.AddComponent<SphereCollider>().radius = 0.2f;
            c.torsoRigidbody = torso.AddComponent<Rigidbody>();
            c.torsoRigidbody.useGravity = false;
            c.torsoRigidbody.position = new Vector3(x, 0.5f, 0f);
            return c;
        }

        // the two athletes past each other, each a pace beyond the middle, end the round at once; one of them
        // short of it, or only one athlete on the pitch, does not
        [Theory]
        [InlineData(2f, -2f, true, true)]
        [InlineData(1.4f, -2f, true, false)]
        [InlineData(2f, -1.4f, true, false)]
        [InlineData(2f, -2f, false, false)]
        public void AthletesThatHaveSwappedEndsEndTheRound(float leftX, float rightX, bool both, bool ends)
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            rules.leftCharacter = Athlete(-1, leftX);
            rules.rightCharacter = both ? Athlete(1, rightX) : null;
            Host.Step(220, Frame);
            Assert.Equal(ends, loads.Count > 0);
            Assert.Equal(0, Errors);
        }

        // ---- the round type and its place

        // the editor's test round type puts the match in the stage it belongs to: an innings type turns a
        // decider into an innings of three wickets for the other side (a match with no side at the bat yet
        // tosses for it); a decider type turns an innings into a decider
        [Theory]
        [InlineData(true, -1, 0, false, 3, 1)]
        [InlineData(false, -1, 2, false, 2, -1)]
        [InlineData(false, 0, 2, false, 2, 0)]
        [InlineData(false, -1, 2, true, 0, -1)]
        public void ATestRoundTypePutsTheMatchInItsStage(bool decider, int batsman, int wickets, bool testDecider, int wicketsAfter, int batsmanAfter)
        {
            InMatch(decider, batsman, wickets);
            Globals g = Globals.Instance;
            g.batsmanSide = batsman;
            g.ballsLeftInOver = wickets;
            UltraCricketRules rules = LoadRoundWith(r => r.testGameModifier = testDecider ? Decider : Scoring);

            Assert.Same(testDecider ? Decider : Scoring, rules.currentGameModifier);
            Assert.Equal((testDecider, wicketsAfter), (g.isDeciderRound, g.ballsLeftInOver));
            if (batsmanAfter != 0) Assert.Equal(batsmanAfter, g.batsmanSide);
            else Assert.Contains(g.batsmanSide, EitherSide);
        }

        // a new match tosses for the side at the bat, and so does a test innings forced on a match with no
        // side at the bat yet: over a dozen tosses both sides get it
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheSideAtTheBatIsTossedFor(bool testInnings)
        {
            var sides = new HashSet<int>();
            for (int seed = 0; seed < 12; seed++)
            {
                Globals g = Globals.Instance;
                if (testInnings) InMatch(decider: false, batsmanSide: 0, wickets: 2);
                else g.ResetGameStats();
                Engine.Random.InitState(seed);
                LoadRoundWith(r => r.testGameModifier = testInnings ? Scoring : null);
                Assert.Contains(g.batsmanSide, EitherSide);
                sides.Add(g.batsmanSide);
            }
            Assert.Equal(2, sides.Count);
        }

        // a round type that repeats plays again within its stage, however the stage stands, never into the
        // next one; a plain round follows the usual repeat rule
        [Theory]
        [InlineData("decider", "decider", true)]
        [InlineData("tie-breaker", "decider", true)]
        [InlineData("innings", "decider", false)]
        [InlineData("decider", "innings", false)]
        [InlineData("innings", "innings", true)]
        public void ARepeatingRoundTypeRepeatsOnlyWithinItsStage(string last, string stage, bool repeats)
        {
            UltraCricketRulesModifier lastType = last == "decider" ? Decider : last == "tie-breaker" ? TieBreaker : Scoring;
            GameModifierRepeatCondition before = Swap(ref lastType.repeatCondition, GameModifierRepeatCondition.ExtraRounds);
            try
            {
                InMatch(decider: stage == "decider");
                Globals g = Globals.Instance;
                (g.lastGameModifier, g.gameModifierRepeatCount, g.maxGameModifierRepeatCount) = (lastType, 0, 2);
                UltraCricketRules rules = LoadRound();

                Assert.Same(repeats ? lastType : stage == "decider" ? Decider : Scoring, rules.currentGameModifier);
                Assert.Equal(repeats ? 1 : 0, g.gameModifierRepeatCount);
            }
            finally
            {
                lastType.repeatCondition = before;
            }
        }

        // a round type drawn afresh, or forced by the editor, picks its cast afresh: over a dozen rounds both
        // batsmen of its set come out
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AFreshRoundPicksItsCastAfresh(bool testRoundType)
        {
            // templates outlive the round's scene, as the game's do
            static Character Template(string name)
            {
                var c = new SceneObject(name).AddComponent<Character>();
                Engine.Scenes.MarkPersistent(c.sceneObject);
                return c;
            }
            static CharacterSet Cast(params string[] names) => new() { name = names[0], _characters = Array.ConvertAll(names, Template) };
            var type = new UltraCricketRulesModifier
            {
                name = "Cast", _evaluateBallForScore = EvaluateBall.Always, _endRoundIf = Scoring._endRoundIf,
                _battingCharacterSets = new[] { Cast("Batsman A", "Batsman B") }, _bowlingCharacterSets = new[] { Cast("Bowler") },
            };
            var set = new UltraCricketRulesModifierSet { name = "Cast", _rulesModifiers = new[] { type } };
            var picked = new HashSet<Character?>();
            for (int seed = 0; seed < 12; seed++)
            {
                InMatch(decider: false, batsmanSide: -1);
                Engine.Random.InitState(seed);
                UltraCricketRules rules = LoadRoundWith(r =>
                {
                    r._scoringRules = set;
                    if (testRoundType) r.testGameModifier = type;
                });
                Assert.Same(type, rules.currentGameModifier);
                picked.Add(rules.GetCharacterTemplate(-1));
            }
            Assert.Equal(2, picked.Count);
        }

        static EnvironmentModifier Place(string name) => new() { name = name };

        // a stage keeps its place from round to round, a repeat included; a new stage leaves for another place
        // and remembers the one it left
        [Theory]
        [InlineData("same stage")]
        [InlineData("repeat")]
        [InlineData("new stage")]
        [InlineData("new stage from nowhere")]
        public void AStageKeepsItsPlaceAndTheNextStageMovesOn(string round)
        {
            EnvironmentModifier green = Place("Green"), beach = Place("Beach");
            // a round type of its own: a round type's places and picks outlive the round
            var type = new UltraCricketRulesModifier
            {
                name = "Placed", _evaluateBallForScore = EvaluateBall.Always, _endRoundIf = Scoring._endRoundIf,
                _environmentModifiers = new[] { green, beach },
            };
            var set = new UltraCricketRulesModifierSet { name = "Placed", _rulesModifiers = new[] { type } };
            Globals g = Globals.Instance;
            bool newStage = round.StartsWith("new stage", StringComparison.Ordinal);
            InMatch(decider: newStage);
            if (newStage) (g.leftDeciderScore, g.rightDeciderScore) = (2, 0);
            if (round == "repeat")
            {
                type.repeatCondition = GameModifierRepeatCondition.ExtraRounds;
                (g.lastGameModifier, g.gameModifierRepeatCount, g.maxGameModifierRepeatCount) = (type, 0, 2);
            }
            // a decider played nowhere in particular still remembers the place before it
            bool nowhere = round == "new stage from nowhere";
            g.currentEnvironmentModifier = nowhere ? null : green;
            g.lastEnvironmentModifier = nowhere ? green : null;
            // the round type still holds the place it was last given
            Assert.True(type.SetSelectedEnvironmentModifier(nowhere ? green : beach));

            UltraCricketRules rules = LoadRoundWith(r => r._scoringRules = set);

            Assert.Same(type, rules.currentGameModifier);
            EnvironmentModifier expected = newStage ? beach : green;
            Assert.Same(expected, g.currentEnvironmentModifier);
            Assert.Same(expected, type.SelectedEnvironment);
            Assert.Same(newStage ? green : null, g.lastEnvironmentModifier);
        }

        // in a stage's place only the round types that go there are drawn, round after round
        [Fact]
        public void AStageInAPlaceDrawsOnlyRoundTypesThatGoThere()
        {
            EnvironmentModifier green = Place("Green"), moon = Place("Moon");
            var onGreen = new UltraCricketRulesModifier
            {
                name = "On Green", _evaluateBallForScore = EvaluateBall.Always, _environmentModifiers = new[] { green },
                _endRoundIf = Scoring._endRoundIf,
            };
            var onMoon = new UltraCricketRulesModifier
            {
                name = "On Moon", _evaluateBallForScore = EvaluateBall.Always, _environmentModifiers = new[] { moon },
                _endRoundIf = Scoring._endRoundIf,
            };
            var set = new UltraCricketRulesModifierSet { name = "Two Places", _rulesModifiers = new[] { onGreen, onMoon } };
            Globals g = Globals.Instance;
            for (int round = 0; round < 6; round++)
            {
                InMatch(decider: false);
                g.currentEnvironmentModifier = moon;
                UltraCricketRules rules = LoadRoundWith(r => r._scoringRules = set);
                Assert.Same(onMoon, rules.currentGameModifier);
            }
        }

        // a stage switch asked for in a decider nobody has won yet leaves the decider as it stands
        [Fact]
        public void AnUndecidedDeciderStaysADeciderWhenASwitchIsAskedFor()
        {
            InMatch(decider: true, batsmanSide: -1);
            Globals g = Globals.Instance;
            (g.leftDeciderScore, g.rightDeciderScore, g.hasSwitchedUltraRoundMode) = (1, 0, false);
            UltraCricketRules rules = LoadRound();
            Assert.Same(Decider, rules.currentGameModifier);
            Assert.Equal((true, 1, 0, -1, 0), (g.isDeciderRound, g.leftDeciderScore, g.rightDeciderScore, g.batsmanSide, g.ballsLeftInOver));
        }

        // the cup's stand-in round plays the cup's overs: a catch hands the bat to the other side
        [Fact]
        public void ACatchInAPlainRoundHandsTheBatOver()
        {
            InMatch(decider: false, batsmanSide: -1, wickets: 3);
            UltraCricketRules rules = LoadRound();
            rules.currentGameModifier = new NoModifier { name = "Plain" };
            rules.TriggerOut(OutType.Caught, null, "");
            Assert.Equal(1, Globals.Instance.batsmanSide);
        }

        // a won game's round ended from the menu starts the next game from nothing
        [Fact]
        public void EndingAWonGamesRoundClearsTheGamesPoints()
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.totalRounds) = (20, 40, 0);
            UltraCricketRules rules = LoadRound();
            rules.ModifyScore(1, 2);
            rules.EndRound();
            Assert.Equal((0, 0, 3, 1), (g.leftPlayerScore, g.rightPlayerScore, g.totalRounds, g.rightAgeVictories));
        }

        // a stage whose set deals no round type plays the cup's plain round, untouched by any place
        [Fact]
        public void AStageWhoseSetDealsNothingPlaysThePlainRound()
        {
            InMatch(decider: false);
            var plain = new NoModifier { name = "Plain" };
            UltraCricketRules rules = LoadRoundWith(r =>
            {
                r._scoringRules = new UltraCricketRulesModifierSet { name = "Empty" };
                r.normalRoundModifier = plain;
            });
            Assert.Same(plain, rules.currentGameModifier);
            Assert.Null(Globals.Instance.currentEnvironmentModifier);
            Assert.Equal(0, Errors);
        }

        // ---- wickets

        // which ends get a wicket behind them, by the round type's rule; a round of no type puts one behind
        // the batsman, as the cup does
        [Theory]
        [InlineData(SpawnWickets.Never, "")]
        [InlineData(SpawnWickets.ForBatsmanCharacters, "L")]
        [InlineData(SpawnWickets.OnBatsmanSide, "R")]
        [InlineData(SpawnWickets.Always, "LR")]
        [InlineData(null, "L")]
        public void TheRoundTypesWicketRulePlacesTheWickets(SpawnWickets? rule, string ends)
        {
            InMatch(decider: false, batsmanSide: 1);
            UltraCricketRules rules = LoadRound();
            rules.currentGameModifier = rule == null
                ? new NoModifier { name = "Plain" }
                : new UltraCricketRulesModifier { name = "Wickets", _spawnWickets = rule.Value };
            rules.wicketTemplate = new SceneObject("Wicket").AddComponent<Wicket>();
            rules.leftWicketSpawnAnchor = new SceneObject("Left Wicket Anchor").transform;
            rules.rightWicketSpawnAnchor = new SceneObject("Right Wicket Anchor").transform;
            // the left end has a batsman standing; the game's batting side is the right
            rules.leftCharacter = new SceneObject("Batsman").AddComponent<Batsman>();
            rules.leftCharacter.playerSide = -1;
            rules.rightCharacter = new SceneObject("Bowler").AddComponent<Character>();
            rules.rightCharacter.playerSide = 1;
            rules.wickets.Clear();

            rules.TrySpawnWickets(-1);
            rules.TrySpawnWickets(1);

            Assert.Equal(ends, string.Concat(rules.wickets.ConvertAll(w => w.side < 0 ? "L" : "R")));
        }

        // ---- the match

        // a match is won with more than half its games; a best of two needs both
        [Theory]
        [InlineData(3, 1, 0, false)]
        [InlineData(3, 1, 1, false)]
        [InlineData(3, 2, 1, true)]
        [InlineData(3, 0, 2, true)]
        [InlineData(2, 1, 0, false)]
        [InlineData(2, 2, 0, true)]
        [InlineData(1, 0, 1, true)]
        public void AMatchIsWonWithMoreThanHalfItsGames(int bestOf, int left, int right, bool won)
        {
            InMatch(decider: false);
            UltraCricketRules rules = LoadRound();
            rules._bestOf = bestOf;
            (Globals.Instance.leftAgeVictories, Globals.Instance.rightAgeVictories) = (left, right);
            Assert.Equal(won, rules.HasEitherPlayerWon());
        }

        // a won game holds the picture for a moment before its card; a scene without a card goes straight on,
        // with a complaint, to where the card would have led
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AWonGameWaitsAMomentThenLeavesThroughItsCardOrStraightOn(bool card)
        {
            InMatch(decider: false);
            Globals.Instance.leftPlayerScore = 40;
            UltraCricketRules rules = LoadRoundWith(r => { if (!card) r._battingTransitionTemplate = null; });
            rules.ModifyScore(-1, 2);

            Host.Step(72, Frame);
            Assert.False(rules._battingTransition);
            Assert.Empty(loads);
            Assert.True(RunUntil(() => loads.Count > 0, card ? 240 : 12));
            Assert.Equal(new[] { Names.ULTRA_CRICKET_INTERMISSION }, loads);
            Assert.Equal(card, (bool)rules._battingTransition);
            Assert.Equal(card ? 0 : 1, Errors);
        }

        // a game won late in a round, when its end condition already holds, still leaves only through its card
        [Fact]
        public void AGameWonLateInARoundLeavesOnlyThroughItsCard()
        {
            InMatch(decider: false);
            Globals.Instance.rightPlayerScore = 38;
            UltraCricketRules rules = LoadRound();
            Host.Step(150, Frame);
            rules.ModifyScore(1, 4);

            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(new[] { Names.ULTRA_CRICKET_INTERMISSION }, loads);
            Assert.Equal((0, 1), (Globals.Instance.leftAgeVictories, Globals.Instance.rightAgeVictories));
        }

        // the decider's second point with a lead sends the match to its innings through the bowling card; a
        // scene without a card reloads straight into the innings
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ADecidedDeciderLeavesThroughTheBowlingCard(bool card)
        {
            InMatch(decider: true, batsmanSide: 1);
            Globals g = Globals.Instance;
            g.leftDeciderScore = 1;
            UltraCricketRules rules = LoadRoundWith(r => { if (!card) r._battingTransitionTemplate = null; });
            rules.ModifyScore(-1, 1);
            // the round's end, as its countdown would call it
            rules.EndRound();
            Host.RunFrame(Frame);
            // the card covers the picture first
            Assert.Equal(card, loads.Count == 0);

            Assert.True(RunUntil(() => loads.Count > 0, 300));
            Assert.Equal(card, (bool)rules._battingTransition);
            UltraCricketBattingTransition? sweeping = rules._battingTransition;
            Assert.True(RunUntil(() => !sweeping, 300));
            Assert.Equal(new[] { RoundScene }, loads);
            Host.Step(2, Frame);
            Assert.Equal((false, -1, 3), (g.isDeciderRound, g.batsmanSide, g.ballsLeftInOver));
            Assert.Equal(card ? 0 : 1, Errors);
        }

        // the remaining-score card follows the leader's own points: a leader whose run crosses no mark gets
        // none, however far behind the other side started
        [Theory]
        [InlineData(30, 20, -1, 1, false)]
        [InlineData(20, 30, 1, 1, false)]
        [InlineData(20, 29, 1, 4, true)]
        public void TheRemainingScoreCardFollowsTheLeadersOwnRun(int left, int right, int side, int amount, bool card)
        {
            InMatch(decider: false);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            UltraCricketRules rules = LoadRound();
            rules.ModifyScore(side, amount);

            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(card ? Names.ULTRA_CRICKET_REMAINING_SCORE : RoundScene, loads[0]);
        }

        // ---- the background, for callers that paint it

        // a background colour fades the arena's backdrop to it in a third of a second and puts the listed
        // scenery and the place's own backdrop aside until it is reverted; a screen-capture build keeps its
        // picture as it is
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void ABackgroundColourFadesInAndTheSceneryStepsAsideUntilReverted(bool screenCapture)
        {
            GameConfig config = Globals.Instance.GameConfig!;
            bool was = config.isScreenCaptureBuild;
            config.isScreenCaptureBuild = screenCapture;
            try
            {
                InMatch(decider: false);
                UltraCricketRules rules = LoadRound();
                SpriteRenderer sky = new SceneObject("Sky").AddComponent<SpriteRenderer>(), hills = new SceneObject("Hills").AddComponent<SpriteRenderer>();
                (sky.color, hills.color) = (Color.white, Color.black);
                rules.backgroundRenderers = new[] { sky, null!, hills };
                var stand = new SceneObject("Stand");
                rules.hideObjectsOnBackgroundChange = new[] { stand, null! };
                var place = new SceneObject("Place").AddComponent<EnvironmentContainer>();
                var palms = new SceneObject("Palms");
                place.hideObjectsOnBackgroundChange.Add(palms);
                Host.RunFrame(Frame);

                rules.SetBackgroundColors(Color.red, Color.white);
                Host.Step(9, Frame);
                if (!screenCapture)
                {
                    // part way: neither where it was nor where it goes
                    Assert.InRange(sky.color.g, 0.2f, 0.8f);
                    Assert.InRange(hills.color.r, 0.2f, 0.8f);
                }
                Host.Step(12, Frame);

                Assert.Equal(screenCapture ? (Color.white, Color.black) : (Color.red, Color.red), (sky.color, hills.color));
                Assert.Equal(screenCapture, stand.activeSelf);
                Assert.Equal(screenCapture, palms.activeSelf);

                rules.RevertBackgroundFromOutColor();
                Assert.True(stand.activeSelf && palms.activeSelf);
                Assert.Equal(0, Errors);
            }
            finally
            {
                config.isScreenCaptureBuild = was;
            }
        }
    }
}
