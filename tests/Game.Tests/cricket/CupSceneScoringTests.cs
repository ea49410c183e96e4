using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using ScriptableData.Events;
using Xunit;

namespace Game.Tests.Cricket
{
    /// <summary>
    /// Whole deliveries in the cup scene: the player bowls with his key at the computer's batsman, and the rules
    /// judge what the ball really did.
    /// </summary>
    public class CupSceneScoringTests : StartupFixture
    {
        const int Seeds = 30;
        static readonly int[] HitPoints = { 1, 2, 4, 6 };

        readonly ScriptedInputSource _keys = new();

        public CupSceneScoringTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            SkipWarmups();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
            Globals.Instance.selectedGameModifiers = new List<GameModifier> { Resources.Load<GameModifier>(CupArenaContent.ModifierFolder + CupArenaContent.NormalModifier)! };
        }

        sealed class Delivery
        {
            public AshesWorldCupRules rules = null!;
            public Ball ball = null!;
            public readonly List<ScoreEventPayload> heard = new();
            public int battingSide;
        }

        /// <summary>One plain round, the player bowling a good ball from <paramref name="bowlerSide"/>, played until the ball is judged.</summary>
        Delivery Bowl(int bowlerSide, int seed)
        {
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.ballsLeftInOver, g.roundNumber) = (0, 0, 0, 0);
            // the toss went to the bowler's end: the first over hands the bat to the other
            g.batsmanSide = bowlerSide;
            g.isLeftPlayerAI = bowlerSide == 1;
            g.isRightPlayerAI = bowlerSide == -1;
            Engine.Random.InitState(seed);
            Scenes.Load(Game.Spine.Scenes.AWCGAME);
            Host.Step(2, Frame);
            var d = new Delivery { rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance), battingSide = -bowlerSide };
            Assert.Equal(d.battingSide, g.batsmanSide);
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>())
                if (ai.GetComponent<Bowler>()) ai.enabled = false;
            d.rules.scoreChannel!.AddListener((_, payload) => d.heard.Add(payload));
            d.ball = d.rules.bowler!.ball!;
            Host.Step(60, Frame);
            KeyCode key = bowlerSide == -1 ? KeyCode.LeftShift : KeyCode.RightShift;
            _keys.Press(key);
            Host.Step(45, Frame);
            _keys.Release(key);
            for (int i = 0; i < 400 && GameRules.Instance == d.rules && d.ball && d.ball.sceneObject.activeSelf && !d.rules.isOut; i++)
                Host.RunFrame(Frame);
            return d;
        }

        static int Score(int side) => side == -1 ? Globals.Instance.leftPlayerScore : Globals.Instance.rightPlayerScore;

        // a delivery the batsman strikes off the field scores its points once, for the batting side, on the board;
        // from either end
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void AStruckDeliveryScoresForTheBattingSideOnTheBoard(int bowlerSide)
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                Delivery d = Bowl(bowlerSide, seed);
                if (d.rules.isOut || !d.ball || !d.ball.hasBeenHit || d.ball.sceneObject.activeSelf) continue;

                ScoreEventPayload scored = Assert.Single(d.heard);
                Assert.Equal((ScoreEventType.Scored, d.battingSide), (scored.EventType, scored.PlayerSide));
                Assert.Contains(scored.Score, HitPoints);
                Assert.Equal((scored.Score, 0), (Score(d.battingSide), Score(-d.battingSide)));
                Host.Step(30, Frame);
                ScoreboardUI board = ScoreboardUI.Instance!;
                string shown = d.battingSide == -1 ? board.leftScoreCounter!.text : board.rightScoreCounter!.text;
                Assert.Equal(scored.Score.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), shown);
                Assert.Equal(0, Errors);
                return;
            }
            Assert.Fail($"no delivery in {Seeds} was struck off the field");
        }
    

        // a delivery that breaks the stumps gives the batsman out: no points, the sky turns, the over of six
        // balls goes to the other side, and the round ends
        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void ADeliveryThatBreaksTheStumpsIsOutAndHandsTheOverOver(int bowlerSide)
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                Delivery d = Bowl(bowlerSide, seed);
                if (!d.rules.isOut || !d.rules.wickets[0].areBailsDislodged) continue;

                Globals g = Globals.Instance;
                ScoreEventPayload outEvent = Assert.Single(d.heard);
                Assert.Equal((ScoreEventType.Out, d.battingSide), (outEvent.EventType, outEvent.PlayerSide));
                // heard where the ball broke the stumps
                Assert.True((outEvent.BallPosition - d.rules.wickets[0].transform.position).magnitude < 1.5f, $"out heard at {outEvent.BallPosition}");
                Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));
                Assert.Equal((-d.battingSide, 6), (g.batsmanSide, g.ballsLeftInOver));
                Assert.Equal(CupArenaContent.OutSky, d.rules.backgroundRenderers[0].color);
                AshesWorldCupRules rules = d.rules;
                Assert.True(RunUntil(() => GameRules.Instance != rules, 240), "the out ends the round");
                Assert.Equal(-d.battingSide, g.batsmanSide);
                Assert.Equal(0, Errors);
                return;
            }
            Assert.Fail($"no delivery in {Seeds} broke the stumps");
        }
    }
}
