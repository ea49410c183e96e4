using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    /// <summary>A player's own deliveries in the real cup scene, plain rounds, the batsman left standing.</summary>
    public class CupBowlingTests : StartupFixture
    {
        enum Verdict { Legal, Wide, NoBall }

        readonly ScriptedInputSource _keys = new();

        public CupBowlingTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            SkipWarmups();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
            Globals.Instance.selectedGameModifiers = new List<GameModifier> { Resources.Load<GameModifier>(CupArenaContent.ModifierFolder + CupArenaContent.NormalModifier)! };
        }

        /// <summary>The cup by name, the over dealt to <paramref name="side"/>'s bowler, everyone's computer switched off.</summary>
        AshesWorldCupRules LoadBowling(int side)
        {
            Globals g = Globals.Instance;
            // the toss's side changes hands as the match opens: the toss went to the bowler's end
            g.batsmanSide = side;
            g.isLeftPlayerAI = side == 1;
            g.isRightPlayerAI = side == -1;
            Engine.Random.InitState(7);
            Scenes.Load(Game.Spine.Scenes.AWCGAME);
            Host.Step(2, Frame);
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
            var rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance);
            Assert.Equal(-side, g.batsmanSide);
            return rules;
        }

        (Verdict verdict, bool atStumps, float torsoTravel) Bowl(int side, int pressFrame, int holdFrames)
        {
            AshesWorldCupRules rules = LoadBowling(side);
            Host.Step(pressFrame, Frame);
            Bowler bowler = rules.bowler!;
            Ball ball = bowler.ball!;
            KeyCode key = side == -1 ? KeyCode.LeftShift : KeyCode.RightShift;
            Vector3 start = bowler.torsoRigidbody!.position;
            float travel = 0f;
            _keys.Press(key);
            for (int i = 0; i < holdFrames; i++)
            {
                Host.RunFrame(Frame);
                travel = Maths.Max(travel, (bowler.torsoRigidbody!.position - start).magnitude);
            }
            Assert.Same(ball, bowler.ball);
            _keys.Release(key);

            // the point the warm-up's bowling lesson asks the ball to pass
            var stumps = new Vector2(3f * -side, 0.4f);
            bool atStumps = false;
            Globals g = Globals.Instance;
            for (int i = 0; i < 600 && GameRules.Instance == rules; i++)
            {
                Host.RunFrame(Frame);
                if (ball.sceneObject.activeSelf && (new Vector2(ball.transform.position.x, ball.transform.position.y) - stumps).magnitude < 1.7f) atStumps = true;
                if (g.wasLastBallWide) return (ball.sceneObject.activeSelf ? Verdict.NoBall : Verdict.Wide, atStumps, travel);
                if (rules.isOut || ball.hasBeenHit || !ball.sceneObject.activeSelf) return (Verdict.Legal, atStumps, travel);
            }
            return (Verdict.NoBall, atStumps, travel);
        }

        [Theory]
        // a third of a second either side of the middle of the whirl over the top, pressed soon after the
        // round opens or after standing a while, from either end
        [InlineData(-1, 60, 36)]
        [InlineData(-1, 60, 45)]
        [InlineData(-1, 60, 54)]
        [InlineData(-1, 60, 57)]
        [InlineData(-1, 200, 36)]
        [InlineData(-1, 200, 48)]
        [InlineData(-1, 200, 57)]
        [InlineData(1, 120, 36)]
        [InlineData(1, 120, 57)]
        public void AHoldOverTheTopBowlsALegalBallAtTheStumpsFromTheCrease(int side, int pressFrame, int holdFrames)
        {
            (Verdict verdict, bool atStumps, float travel) = Bowl(side, pressFrame, holdFrames);
            Assert.Equal(Verdict.Legal, verdict);
            Assert.True(atStumps, "the ball passes by the stumps");
            Assert.True(travel < 0.3f, $"the bowler's torso travelled {travel:F2} m while it held the ball");
            Assert.Equal(0, Errors);
        }

        // the ball leaving the bowler's hand is one ball of the over, once
        [Fact]
        public void AThrownBallTakesOneBallFromTheOver()
        {
            AshesWorldCupRules rules = LoadBowling(-1);
            Globals g = Globals.Instance;
            int balls = g.ballsLeftInOver;
            Host.Step(60, Frame);
            _keys.Press(KeyCode.LeftShift);
            Host.Step(45, Frame);
            _keys.Release(KeyCode.LeftShift);
            Assert.True(RunUntil(() => !rules.bowler!.ball, 60));
            Host.Step(5, Frame);
            Assert.Equal(balls - 1, g.ballsLeftInOver);
        }

        [Theory]
        // a tap flings it off behind the bowler; a hold all the way round again as well
        [InlineData(6)]
        [InlineData(78)]
        public void AHoldOutsideTheWhirlOverTheTopIsAWideOrANoBall(int holdFrames) =>
            Assert.NotEqual(Verdict.Legal, Bowl(-1, 60, holdFrames).verdict);

        [Fact]
        public void TheCupsBowlerCarriesNoLeap()
        {
            BowlerTemplate.Register();
            SceneObject template = Templates.Get(BowlerTemplate.CupName)!;
            Assert.Null(template.GetComponent<CharacterLeap>());
            AshesWorldCupRules rules = LoadBowling(-1);
            Assert.Equal(template.GetComponent<Character>(), rules.bowlerTemplate);
        }
    }
}
