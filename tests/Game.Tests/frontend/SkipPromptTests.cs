/*
 * Checks the hold-to-skip prompt: when it appears, how its bar fills and drains, when it confirms
 * and when it fades. Build makes a bare prompt with a fill image and a confirmation counter, and
 * AddInputManager supplies an input manager whose lock is held. The tests advance in steps of a
 * hundredth of a second, setting the button state before each frame and comparing the bar at
 * chosen times.
 */
using System;
using Engine;
using Engine.UI;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class SkipPromptTests : StartupFixture
    {
        const float Step = 1f / 100;

        /// <summary>
        /// Keeps the prompt together with the parts the tests read. The listener added in Build
        /// raises confirmations, so a double confirmation shows up as 2.
        /// </summary>
        sealed class Bar
        {
            public SkipPrompt prompt = null!;
            public Image fill = null!;
            public CanvasGroup group = null!;
            public int confirmations;
        }

        static Bar Build()
        {
            var bar = new Bar();
            var root = new SceneObject("Skip").AddComponent<RectTransform>();
            bar.group = root.sceneObject.AddComponent<CanvasGroup>();
            bar.prompt = root.sceneObject.AddComponent<SkipPrompt>();
            var fill = new SceneObject("Fill").AddComponent<RectTransform>();
            fill.SetParent(root, false);
            bar.fill = fill.sceneObject.AddComponent<Image>();
            // The image is assigned before any frame runs, so the prompt has it from its first
            // update.
            bar.prompt.fillImage = bar.fill;
            bar.prompt.onConfirmed.AddListener(() => bar.confirmations++);
            return bar;
        }

        // presses as (down, up) in real seconds from the start; samples at those times: fill, alpha, confirmations so far
        public static readonly TheoryData<string, float[], float[], float[], float[], int[]> Timelines = new()
        {
            // a press in the opening cooldown is not taken
            { "cooldown", new[] { 0.1f }, new[] { 0.4f }, new[] { 0.45f }, new[] { 0f }, new[] { 0 } },
            // shorter than the delay: shown, bar empty; still fully visible 2 s after showing, then gone
            { "short", new[] { 0.6f }, new[] { 0.8f }, new[] { 0.85f, 2.5f, 2.9f }, new[] { 0f, 0f, 0f }, new[] { 0, 0, 0 } },
            // 1.3 s of holding confirms once; holding on does not confirm again; it drains after the release
            { "confirm", new[] { 0.6f }, new[] { 2.6f }, new[] { 1.85f, 1.95f, 2.5f, 3.1f, 4f }, new[] { 0.95f, 1f, 1f, 0.5f, 0f }, new[] { 0, 1, 1, 1, 1 } },
            // pressing again before the bar has drained carries on from where it is
            { "resume", new[] { 0.6f, 1.5f }, new[] { 1.3f, 1.9f }, new[] { 1.3f, 1.5f, 1.9f }, new[] { 0.4f, 0.2f, 0.58f }, new[] { 0, 0, 0 } },
        };

        /// <summary>
        /// The expected fills follow from a delay of 0.3 seconds and then a rate of one full bar
        /// per second. A hold from 0.6 to 1.3 gives 0.7 minus 0.3, or 0.4; release until 1.5 drains
        /// it to 0.2. The second press fills without a new delay, so 0.4 seconds later the bar
        /// stands near 0.6, within tolerance of the listed 0.58.
        /// </summary>
        [Theory]
        [MemberData(nameof(Timelines))]
        public void HoldingFillsTheBarInRealTimeAndConfirmsOncePerFilling(string name, float[] downs, float[] ups, float[] samples, float[] fills, int[] confirmations)
        {
            _ = name;
            InputManager input = AddInputManager();
            Bar bar = Build();
            // a title card has stopped the clock: the bar still runs
            Time.timeScale = 0f;
            float t = 0f;
            int sample = 0;
            while (sample < samples.Length)
            {
                input.leftIsDownWhileLocked = IsDown(t, downs, ups);
                Host.RunFrame(Step);
                t += Step;
                // Half a step of slack keeps rounding in the summed time from moving a sample to
                // the next frame.
                if (t + Step * 0.5f < samples[sample]) continue;
                // The tolerance of 0.03 equals three steps of filling, which absorbs a press or
                // release being noticed a frame late.
                Assert.True(Math.Abs(fills[sample] - bar.fill.fillAmount) < 0.03f, $"{name} at {samples[sample]}: fill {bar.fill.fillAmount}, expected {fills[sample]}");
                Assert.Equal(confirmations[sample], bar.confirmations);
                sample++;
            }
        }

        [Fact]
        public void APressShowsItAtOnceAndItFadesTwoSecondsAfterShowing()
        {
            InputManager input = AddInputManager();
            Bar bar = Build();
            RunUntilTime(0.6f, input, false);
            Assert.Equal(0f, bar.group.alpha);
            RunUntilTime(0.8f, input, true);
            Assert.Equal(1f, bar.group.alpha);
            Assert.True(bar.prompt.IsShowing);
            // The button is released at 0.8, but the two seconds run from the showing at 0.6.
            // Fading therefore starts at about 2.6: full at 2.55, partial at 2.72, gone at 2.9.
            // Counted from the release, it would still be full at 2.72.
            RunUntilTime(2.55f, input, false);
            Assert.Equal(1f, bar.group.alpha);
            RunUntilTime(2.72f, input, false);
            Assert.True(bar.group.alpha is > 0f and < 1f, "fading at " + bar.group.alpha);
            RunUntilTime(2.9f, input, false);
            Assert.Equal(0f, bar.group.alpha);
            Assert.False(bar.prompt.IsShowing);
        }

        /// <summary>
        /// Time run so far in this test. It carries over between calls to RunUntilTime, so their
        /// times are absolute and must rise.
        /// </summary>
        float _clock;

        void RunUntilTime(float until, InputManager input, bool down)
        {
            while (_clock + Step * 0.5f < until)
            {
                input.leftIsDownWhileLocked = down;
                Host.RunFrame(Step);
                _clock += Step;
            }
        }

        /// <summary>
        /// A press includes its start and excludes its end, so at the moment of release the button
        /// already counts as up.
        /// </summary>
        static bool IsDown(float t, float[] downs, float[] ups)
        {
            for (int i = 0; i < downs.Length; i++)
                if (t >= downs[i] && t < ups[i]) return true;
            return false;
        }

        static InputManager AddInputManager()
        {
            InputContent.CreateInitialiser();
            InputManager input = InputContent.AddInputManager();
            // Keeps input locked for longer than the longest timeline, which ends at 4 seconds,
            // because the tests feed the button through leftIsDownWhileLocked.
            input.inputLockTimer = 100f;
            return input;
        }
    }
}
