using System;
using System.Linq;
using Engine;
using Game.Content.Cricket;
using Game.Content.Ultra;
using Xunit;

namespace Game.Tests.Ultra
{
    /// <summary>
    /// Rounds of the real match scene with a round type forced and the computer switched off: which balls
    /// score, who takes the field, the duck, the backdrop, and what the scoreboard shows.
    /// </summary>
    public class UltraMatchRoundTests : UltraFixture
    {
        /// <summary>The match scene playing <paramref name="roundType"/>; a plain round when none is named.</summary>
        UltraCricketRules PlayRound(GameModifier roundType, Action<UltraCricketRules>? dress = null)
        {
            UltraRoundTypes.Register();
            void Force(Scene _, LoadSceneMode __)
            {
                Engine.Scenes.sceneLoaded -= Force;
                var r = (UltraCricketRules)GameRules.Instance!;
                r.testGameModifier = roundType;
                dress?.Invoke(r);
            }
            Engine.Scenes.sceneLoaded += Force;
            Engine.Scenes.Load(Game.Spine.Scenes.ULTRA_CRICKET);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
            loads.Clear();
            var rules = (UltraCricketRules)GameRules.Instance!;
            Assert.Same(roundType, rules.currentGameModifier);
            return rules;
        }

        static UltraCricketRulesModifier Type(string name)
        {
            UltraRoundTypes.Register();
            return UltraRoundTypes.LoadRoundType(name);
        }

        // a ball gone out of the picture, batted or not, beyond the bowler's end
        static Ball BallOut(UltraCricketRules rules, bool hit)
        {
            float bowlerEnd = -Globals.Instance.batsmanSide;
            Ball ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!, new Vector3(bowlerEnd * 40f, 1f, 0f), Quaternion.identity);
            ball.sceneObject.SetActive(true);
            ball.hasBeenHit = hit;
            ball.GetComponent<Rigidbody>()!.velocity = new Vector3(bowlerEnd * 10f, 0f, 0f);
            Assert.Contains(ball, rules.balls);
            return ball;
        }

        // every ball of the round is judged as the round type says: all of them, only the batted ones, or
        // none; every wide counts, one after a no-ball too, and an out does not stop the next ball scoring; a
        // round with nobody at the bat scores no ball
        [Theory]
        [InlineData(UltraRoundTypes.Innings, "hit hit", 8, 0)]
        [InlineData(UltraRoundTypes.Innings, "wide wide", 2, 0)]
        [InlineData(UltraRoundTypes.Innings, "no-ball wide", 1, 0)]
        [InlineData(UltraRoundTypes.Innings, "out hit", 4, 0)]
        [InlineData(UltraRoundTypes.StrangeBalls, "hit wide", 4, 1)]
        [InlineData("never", "hit wide", 0, 2)]
        [InlineData("plain", "hit", 4, 0)]
        [InlineData(UltraRoundTypes.Dodgeball, "hit", 0, 1)]
        public void EachBallOfTheRoundScoresAsItsRoundTypeSays(string roundType, string balls, int runs, int stillInPlay)
        {
            InMatch(decider: false, batsmanSide: -1);
            Globals g = Globals.Instance;
            GameModifier type;
            if (roundType == "plain") type = new NoModifier { name = "Plain" };
            else if (roundType == "never")
            {
                // an innings whose balls never score; not of the innings' set, so the match plays it as a decider
                UltraCricketRulesModifier innings = Type(UltraRoundTypes.Innings);
                type = new UltraCricketRulesModifier
                {
                    name = "Never", _evaluateBallForScore = EvaluateBall.Never, _endRoundIf = innings._endRoundIf,
                    _battingCharacterSets = innings._battingCharacterSets, _bowlingCharacterSets = innings._bowlingCharacterSets,
                };
            }
            else type = Type(roundType);
            UltraCricketRules rules = PlayRound(type);
            // a dodgeball has no batsman, and nothing to score off a bat
            Assert.Equal(roundType != UltraRoundTypes.Dodgeball, (bool)rules.batsman);
            // only the thrown-in balls are in play
            foreach (Ball b in rules.balls.ToArray()) b.sceneObject.SetActive(false);
            rules.ball = null;

            var thrown = new System.Collections.Generic.List<Ball>();
            foreach (string ball in balls.Split(' '))
            {
                if (ball == "no-ball") g.wasLastBallWide = true;
                else if (ball == "out") rules.TriggerOut(OutType.Caught, null, "");
                else thrown.Add(BallOut(rules, ball == "hit"));
            }
            // the round's own ball is the last one thrown in
            rules.ball = thrown[^1];
            Host.Step(3, Frame);

            int scored = g.isDeciderRound ? g.leftDeciderScore + g.rightDeciderScore : g.leftPlayerScore;
            Assert.Equal(runs, scored);
            Assert.Equal(0, g.rightPlayerScore);
            // a judged ball leaves play; one never judged stays where it went
            Assert.Equal(stillInPlay, thrown.Count(b => b.sceneObject.activeSelf));
            // a run comes in from the edge of the picture, its points with a burst
            Assert.Equal(runs > 0, EngineObject.FindObjectsOfType<PointsPopup>().Any(p => p.sceneObject.activeInHierarchy));
            Assert.Equal(runs > 0, EngineObject.FindObjectsOfType<ParticleSystem>().Any(p => p.sceneObject.name.StartsWith("Ultra Blast", StringComparison.Ordinal)));
            Assert.Equal(0, Errors);
        }

        // the round type fields its own cast, and its own bat and ball; a round of no type fields the cup's
        // batsman and bowler
        [Fact]
        public void ARoundTypeFieldsItsCastAndAPlainRoundTheCups()
        {
            InMatch(decider: false, batsmanSide: 1);
            UltraCricketRules rules = PlayRound(Type(UltraRoundTypes.StrangeBalls));
            Assert.IsAssignableFrom<Batsman>(rules.rightCharacter);
            Ball ball = Assert.IsAssignableFrom<Bowler>(rules.leftCharacter).ball!;
            string[] strange = { VariantBallTemplates.BoomerangName, VariantBallTemplates.SnakeName, VariantBallTemplates.HomingName, VariantBallTemplates.BouncyName };
            Assert.Contains(strange, name => ball.sceneObject.name.StartsWith(name, StringComparison.Ordinal));

            InMatch(decider: false, batsmanSide: 1);
            rules = PlayRound(new NoModifier { name = "Plain" });
            Assert.IsAssignableFrom<Batsman>(rules.rightCharacter);
            Assert.IsAssignableFrom<Bowler>(rules.leftCharacter);
            Assert.True(((Bowler)rules.leftCharacter!).ball);
        }

        // the duck comes by the round type's chance, whatever the cup's; a round of no type plays the cup's
        [Theory]
        [InlineData(1f, 0f, true)]
        [InlineData(0f, 1f, false)]
        [InlineData(null, 1f, true)]
        [InlineData(null, 0f, false)]
        public void TheDuckComesByTheRoundTypesChance(float? typeChance, float cupChance, bool duck)
        {
            InMatch(decider: false);
            UltraCricketRulesModifier innings = Type(UltraRoundTypes.Innings);
            float before = innings._duckProbability;
            innings._duckProbability = typeChance ?? 0f;
            try
            {
                PlayRound(typeChance == null ? new NoModifier { name = "Plain" } : innings, r => r.chanceOfDuck = cupChance);
                Assert.Equal(duck, EngineObject.FindObjectsOfType<Duck>().Any(d => d.sceneObject.activeInHierarchy));
            }
            finally
            {
                innings._duckProbability = before;
            }
        }

        // the place the round is played in brings its own sky: the arena's is made clear, its colour kept
        [Fact]
        public void TheArenasOwnSkyIsClearedForThePlace()
        {
            InMatch(decider: false);
            SpriteRenderer? sky = null;
            UltraCricketRules rules = PlayRound(Type(UltraRoundTypes.Innings), r =>
            {
                sky = r.backgroundRenderers[0];
                sky.color = new Color(0.2f, 0.4f, 0.9f, 1f);
                // a renderer the scene lost on the way is passed over
                r.backgroundRenderers = new[] { sky, null! };
            });
            Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 0f), sky!.color);
            Assert.Equal(0, Errors);
        }

        // what the board shows: a decider point lights its side's bat, an out in the innings puts out one of
        // its wickets, a won game counts on the board
        [Fact]
        public void TheScoreboardShowsDeciderPointsWicketsAndGames()
        {
            InMatch(decider: true);
            UltraCricketRules rules = PlayRound(Type(UltraRoundTypes.Delivery));
            var board = (UltraScoreboardUI)ScoreboardUI.Instance!;
            Host.Step(3, Frame);
            rules.ModifyScore(1, 1);
            Assert.Equal("..", string.Concat(board.leftRoundIcons.Select(i => i.isOn ? 'X' : '.')));
            Assert.Equal("X.", string.Concat(board.rightRoundIcons.Select(i => i.isOn ? 'X' : '.')));

            InMatch(decider: false, batsmanSide: -1, wickets: 3);
            rules = PlayRound(Type(UltraRoundTypes.Innings));
            board = (UltraScoreboardUI)ScoreboardUI.Instance!;
            Host.Step(3, Frame);
            rules.TriggerOut(OutType.Caught, null, "");
            Assert.Equal("XX.", string.Concat(board.leftBallIcons.Select(i => i.isOn ? 'X' : '.')));

            InMatch(decider: false, batsmanSide: -1, wickets: 3);
            Globals.Instance.leftPlayerScore = 40;
            rules = PlayRound(Type(UltraRoundTypes.Innings));
            board = (UltraScoreboardUI)ScoreboardUI.Instance!;
            Host.Step(3, Frame);
            rules.ModifyScore(-1, 2);
            Assert.True(board.leftAgeVictoriesCounter!.sceneObject.activeInHierarchy);
            Assert.Equal("1", board.leftAgeVictoriesCounter.text);
        }
    }
}
