using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    /// <summary>Writes down every button event it hears, with whether the scene's input was locked then.</summary>
    public sealed class ButtonLog : Behaviour, IInputListener
    {
        public readonly List<char> events = new();
        public bool heardWhileLocked;

        public void OnPress(int side) => Note('P');

        public void OnHold(int side) => Note('H');

        public void OnRelease(int side) => Note('R');

        void Note(char e)
        {
            events.Add(e);
            InputManager? input = InputManager.Instance;
            if (input && input!.IsInputLocked) heardWhileLocked = true;
        }

        public string Text => new(events.ToArray());
    }

    public class AIControllerTests : GameFixture
    {
        // a right-side character whose only listener is the log, with a switched-on advancer
        (AIController ai, ButtonLog log) Player(AnimationCurve pattern, float startDelay, float pause, float minProgress = 1f)
        {
            var root = new SceneObject("player");
            root.SetActive(false);
            root.AddComponent<Character>().playerSide = 1;
            root.AddComponent<InputReceiver>().inputSide = 1;
            var log = root.AddComponent<ButtonLog>();
            var ai = root.AddComponent<AIController>();
            ai.aiType = AIType.Advancer;
            ai.advancePressPattern = pattern;
            ai.advanceStartDelay = new FloatRange(startDelay, startDelay);
            ai.advancePauseInterval = new FloatRange(pause, pause);
            ai.minPressPatternProgress = minProgress;
            root.SetActive(true);
            root.GetComponent<InputReceiver>()!.Setup();
            Host.RunFrame(1f / 60);   // set-up before the first frame
            return (ai, log);
        }

        static AnimationCurve Curve(params (float t, float v)[] keys)
        {
            var c = new AnimationCurve();
            foreach (var (t, v) in keys) c.AddKey(t, v);
            return c;
        }

        static void Steps(AIController ai, int count, float dt)
        {
            for (int i = 0; i < count; i++) ai.PatternStep(dt);
        }

        [Fact]
        public void TheControllerSwitchesItsCharactersReceiversOffAndWaitsOutTheStartDelay()
        {
            var (ai, log) = Player(Curve((0f, 1f), (1f, 1f)), startDelay: 0.5f, pause: 0f);
            Assert.False(ai.GetComponent<InputReceiver>()!.enabled);
            Assert.Equal(-0.5f, ai.inputTimer);

            Steps(ai, 4, 0.125f);
            Assert.Empty(log.events);
            Steps(ai, 1, 0.125f);
            Assert.Equal("P", log.Text);
            Steps(ai, 2, 0.125f);
            Assert.Equal("PHH", log.Text);
        }

        // A pattern of 1 s held all along, played in steps of 0.25 s: at 1.25 the pattern is over by 0.25.
        [Theory]
        [InlineData(0.0625f, "PHHHH")]     // the pause is shorter than the overshoot: the next pattern goes on held
        [InlineData(0.5f, "PHHHR")]        // a real pause: released, then nothing until it is over
        public void APatternEndsInAPauseOrRunsStraightIntoTheNext(float pause, string expected)
        {
            var (ai, log) = Player(Curve((0f, 1f), (1f, 1f)), startDelay: 0f, pause: pause);
            Steps(ai, 5, 0.25f);
            Assert.Equal(expected, log.Text);
        }

        [Fact]
        public void TapBurstsPressAndReleaseInTurnAndStopOnceTheOpponentIsDead()
        {
            var (ai, log) = Player(ArenaOpponent.TapBursts(), startDelay: 0f, pause: 1f);
            var opponent = new SceneObject("opponent").AddComponent<Character>();
            ai.opponentCharacter = opponent;
            Steps(ai, 200, 0.01f);
            // one burst of four held taps, then the pause
            Assert.Matches("^(PH+R){4}$", log.Text);

            opponent.isDead = true;
            Steps(ai, 120, 0.01f);   // the death is seen at the next glance, within a second
            Assert.Equal(AIType.None, ai.aiType);
        }

        [Fact]
        public void ALockedStepSendsNothingAndThePressComesOnTheFirstUnlockedStep()
        {
            var input = new SceneObject("input").AddComponent<InputManager>();
            input.LockInputTemporarily(0.3f);
            var (ai, log) = Player(Curve((0f, 1f), (1f, 1f)), startDelay: 0f, pause: 0f);

            int frames = 0;
            while (input.IsInputLocked && frames++ < 60) Host.RunFrame(1f / 60);
            Assert.Empty(log.events);
            Host.RunFrame(1f / 60);

            Assert.StartsWith("P", log.Text);
            Assert.False(log.heardWhileLocked);
            Assert.True(ai.inputTimer > 0f);
        }
    }
}
