using System.Collections;
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Cricket
{
    public class BowlerTests : StartupFixture
    {
        const string CupScene = "BowlerTests/Cup";
        const string PitchScene = "BowlerTests/Pitch";
        readonly ITestOutputHelper _out;

        public BowlerTests(ITestOutputHelper output) => _out = output;

        /// <summary>Records the held ball's velocity after each physics solve, the last thing before a release.</summary>
        sealed class HandProbe : Behaviour
        {
            public Bowler? bowler;
            public Vector3 lastHeldVelocity;

            protected override void OnStart() => StartRoutine(Watch());

            IEnumerator Watch()
            {
                while (true)
                {
                    yield return new WaitForFixedStep();
                    if (bowler && bowler!.ball) lastHeldVelocity = bowler.ball!.CurrentVelocity;
                }
            }
        }

        Bowler LoadCup(ScriptedInputSource keys)
        {
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
            Scenes.Load(CupScene);
            Host.Step(90, Frame);
            return Assert.IsAssignableFrom<Bowler>(GameRules.Instance!.leftCharacter);
        }

        [Theory]
        [InlineData(20)]
        [InlineData(35)]
        [InlineData(50)]
        [InlineData(70)]
        public void HoldingTheKeyWindsUpAndLettingGoThrowsTheHandsVelocityTimesTheMultiplierFlat(int holdFrames)
        {
            var keys = new ScriptedInputSource();
            Bowler bowler = LoadCup(keys);
            Ball ball = Assert.IsAssignableFrom<Ball>(bowler.ball);
            Assert.True(bowler.bowlingForce < 0f, "the left side's bowling force turns the other way");
            var probe = new SceneObject("Probe").AddComponent<HandProbe>();
            probe.bowler = bowler;
            var thrown = new List<Ball>();
            bowler.OnBallThrown += thrown.Add;

            keys.Press(KeyCode.LeftShift);
            Host.Step(holdFrames, Frame);
            keys.Release(KeyCode.LeftShift);
            Host.Step(1, Frame);

            Assert.Equal(new[] { ball }, thrown);
            Vector3 hand = probe.lastHeldVelocity, v = ball.CurrentVelocity;
            _out.WriteLine($"hold {holdFrames}: hand {hand} thrown {v} at {ball.transform.position}");
            Assert.Equal(hand.x * BowlerTemplate.ReleaseMultiplier.x, v.x, 3);
            Assert.Equal(hand.y * BowlerTemplate.ReleaseMultiplier.y, v.y, 3);
            Assert.Equal(0f, v.z);
            Assert.Same(bowler, ball.thrower);
            // the arena's roster is empty: one delivery a round
            Assert.False(bowler.ball);
            Assert.True(bowler.IsReadyToEndRound);
            Host.Step(60, Frame);
            _out.WriteLine($"  later {ball.transform.position} {ball.CurrentVelocity}");
            foreach (var e in Log.Entries) if (e.Level >= LogLevel.Warning) _out.WriteLine(e.Level + ": " + e.Text);
            Assert.Equal(0, Errors);
        }
    }
}
