/*
 * Checks the screen fade that hands over to a next object, and the backdrop that blends its sky,
 * ground and haze through a list of palettes. Both helpers build their object inactive, fill in
 * its fields and then activate it, because the controllers begin from those settings. The tests
 * step frames and compare alpha or colour at chosen moments with values worked out from the
 * timings. Time scale is varied as well, since a frozen fade must still finish and a slowed
 * backdrop must run at a known rate.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Spine;
using Platform.Services;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class FadeAndBackdropTests : StartupFixture
    {
        /// <summary>
        /// Pure red, green and blue, so every pairing has its own midpoint, such as (0.5, 0.5, 0)
        /// between A and B.
        /// </summary>
        static readonly Color A = new(1f, 0f, 0f, 1f), B = new(0f, 1f, 0f, 1f), C = new(0f, 0f, 1f, 1f);

        static ScreenFadeInOut Fade(bool fadeIn, bool fadeOut, float fadeTime = 1f, float hold = 1f, float delay = 1f)
        {
            var obj = new SceneObject("Fade");
            obj.SetActive(false);
            var fade = obj.AddComponent<ScreenFadeInOut>();
            fade.fadeObject = new SceneObject("Cover").AddComponent<CanvasGroup>();
            fade.fadeIn = fadeIn;
            fade.fadeOut = fadeOut;
            fade.fadeInTime = fade.fadeOutTime = fadeTime;
            fade.holdTime = hold;
            fade.initialDelay = delay;
            fade.nextObject = new SceneObject("Next");
            // Starts inactive so that its becoming active can only be the hand-over.
            fade.nextObject.SetActive(false);
            obj.SetActive(true);
            return fade;
        }

        // alpha at 1.5 s and 2.5 s, and when the next object takes over
        [Theory]
        [InlineData(false, false, 0f, 0f, 2f)]
        [InlineData(true, false, 0.5f, 0f, 3f)]
        [InlineData(false, true, 0f, 0.5f, 3f)]
        [InlineData(true, true, 0.5f, 0f, 4f)]
        public void AFadeWaitsFadesHoldsAndHandsOver(bool fadeIn, bool fadeOut, float alphaAt15, float alphaAt25, float handOver)
        {
            // The stages are delay, fade in, hold and fade out, one second each, and a disabled
            // fade takes no time: 2 s with neither, 3 s with one, 4 s with both. With both, 1.5 s
            // is halfway through the fade in and 2.5 s lies in the hold, so alpha is 0.5 and then
            // 0.
            ScreenFadeInOut fade = Fade(fadeIn, fadeOut);
            // Checked before the first frame: a fade in must begin fully covered, or the scene
            // would flash up during the delay.
            Assert.Equal(fadeIn ? 1f : 0f, fade.fadeObject!.alpha);
            int advancedAt = -1;
            float maxAlphaAfterClear = 0f;
            // Stops after five seconds; a fade that has not advanced leaves -1, which fails the
            // range check below.
            for (int frame = 1; frame <= 300 && advancedAt < 0; frame++)
            {
                Host.Step(1, Frame);
                if (frame == 90) Assert.Equal(alphaAt15, fade.Alpha, 1);
                // Without any fade the hand-over has already happened at 2 s, so there is no alpha
                // left to compare.
                if (frame == 150 && !fade.HasAdvanced) Assert.Equal(alphaAt25, fade.Alpha, 1);
                // The fade in ends at frame 120; starting ten frames later keeps its tail out of
                // the maximum.
                if (frame > 130 && fadeIn && !fadeOut) maxAlphaAfterClear = Maths.Max(maxAlphaAfterClear, fade.Alpha);
                if (fade.HasAdvanced) advancedAt = frame;
            }
            Assert.InRange(advancedAt / 60f, handOver - 0.1f, handOver + 0.1f);
            Assert.True(fade.nextObject!.activeSelf);
            Assert.False(fade.sceneObject.activeSelf);
            // fading in alone never darkens the screen again
            Assert.Equal(0f, maxAlphaAfterClear);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ACutFadeIsAStepEvenWhenFrozenAndAMissingCloudManagerIsPassedOver()
        {
            Time.timeScale = 0f;
            // With zero durations and a frozen clock, progress cannot come from elapsed time. A
            // plain elapsed / duration would be 0 / 0, which is why the next frame is checked for
            // NaN.
            ScreenFadeInOut cut = Fade(true, true, fadeTime: 0f, hold: 0f, delay: 0f);
            Host.Step(1, Frame);
            Assert.Equal(0f, cut.Alpha);
            Host.Step(1, Frame);
            Assert.False(float.IsNaN(cut.Alpha));
            Time.timeScale = 1f;

            ScreenFadeInOut lonely = Fade(false, false, hold: 0f, delay: 0f);
            // No cloud manager exists yet, so waiting for one would last for ever; the fade logs a
            // warning and goes on.
            lonely.waitForCloud = true;
            Host.Step(2, Frame);
            Assert.True(lonely.HasAdvanced);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("cloud manager", System.StringComparison.Ordinal));

            // made before the cloud manager, the fade is over first and waits for its first update
            ScreenFadeInOut patient = Fade(false, false, hold: 0f, delay: 0f);
            patient.waitForCloud = true;
            new SceneObject("CloudManager").AddComponent<CloudManager>();
            // One frame covers both updates: the fade finishes, the manager updates after it, and
            // the hand-over follows without another frame.
            Host.Step(1, Frame);
            Assert.True(patient.HasAdvanced);
            Assert.False(patient.IsWaitingForCloud);
            Assert.Equal(0, Errors);
        }

        static (BackgroundController, SpriteRenderer) Backdrop(List<AtmosphereColour> palettes, float time, int layerCount = 0)
        {
            var obj = new SceneObject("Backdrop");
            obj.SetActive(false);
            var controller = obj.AddComponent<BackgroundController>();
            SpriteRenderer sky = new SceneObject("Sky").AddComponent<SpriteRenderer>();
            // Magenta is in none of the palettes, so a sky the controller has not touched can be
            // recognised.
            sky.color = Color.magenta;
            controller._background = sky;
            controller.atmosphereColours = palettes;
            controller._lerpAtmosphere = true;
            controller._lerpTime = time;
            controller._layers = new BackgroundLayer[layerCount];
            for (int i = 0; i < layerCount; i++)
            {
                var layer = new SceneObject("Layer " + i).AddComponent<BackgroundLayer>();
                layer.sky = new SceneObject("Band").AddComponent<SpriteRenderer>();
                layer.atmosphere = new SceneObject("Haze").AddComponent<SpriteRenderer>();
                controller._layers[i] = layer;
            }
            obj.SetActive(true);
            return (controller, sky);
        }

        /// <summary>
        /// The third colour is the one the sky shows; ground and haze are black because these tests
        /// do not look at them.
        /// </summary>
        static AtmosphereColour Sky(Color c) => new(Color.black, Color.black, c);

        /// <summary>
        /// The tolerance covers the extra frame that RunTo steps, which moves a blend by about
        /// 0.017 at full speed. Alpha is not compared.
        /// </summary>
        static void AssertNear(Color expected, Color actual)
        {
            Assert.InRange(actual.r, expected.r - 0.06f, expected.r + 0.06f);
            Assert.InRange(actual.g, expected.g - 0.06f, expected.g + 0.06f);
            Assert.InRange(actual.b, expected.b - 0.06f, expected.b + 0.06f);
        }

        // the cycle's time runs at the frame time times the time scale squared
        [Theory]
        [InlineData(1f)]
        [InlineData(0.5f)]
        public void ThreePalettesBlendInTurnThenTheFirstIsHeldAndTheCycleRestarts(float timeScale)
        {
            Time.timeScale = timeScale;
            (BackgroundController controller, SpriteRenderer sky) = Backdrop(new List<AtmosphereColour> { Sky(A), Sky(B), Sky(C) }, 4f);
            // At half speed a frame advances the cycle by a quarter as much, so reaching 0.5 takes
            // 121 steps instead of 31.
            float perFrame = Frame * timeScale * timeScale;
            int frame = 0;
            // Takes a time since the start, not a further wait, and steps just the frames still
            // missing. The extra 1 accounts for the first frame.
            void RunTo(float elapsed)
            {
                int target = (int)Maths.Round(elapsed / perFrame) + 1;
                Host.Step(target - frame, Frame);
                frame = target;
            }
            // Four seconds are shared by four entries, so a blend lasts one second and the
            // half-seconds fall on its midpoints. The fourth entry is the first palette again,
            // held from 3 to 4 before the cycle restarts.
            RunTo(0.5f); AssertNear(Color.Lerp(A, B, 0.5f), sky.color);
            RunTo(1.5f); AssertNear(Color.Lerp(B, C, 0.5f), sky.color);
            RunTo(2.5f); AssertNear(Color.Lerp(C, A, 0.5f), sky.color);
            RunTo(3.5f); AssertNear(A, sky.color);
            Assert.True(controller.IsLerping);
            // a real-time second per cycle second at full speed, four at half speed
            RunTo(4.55f); AssertNear(Color.Lerp(A, B, 0.5f), sky.color);
            // Three palettes went in and the controller added the first again at the end. Still
            // four after a restart, so the addition is not repeated per cycle.
            Assert.Equal(4, controller.atmosphereColours.Count);
        }

        [Fact]
        public void OnePaletteHoldsItsColoursAndLayerAlphasRiseFromBackToFront()
        {
            var ground = new Color(0.3f, 0.5f, 0.2f, 1f);
            var haze = new Color(0.8f, 0.7f, 0.6f, 1f);
            (BackgroundController controller, SpriteRenderer sky) = Backdrop(new List<AtmosphereColour> { new(ground, haze, C) }, 2f, layerCount: 4);
            var pitch = new SceneObject("Pitch").AddComponent<SpriteRenderer>();
            var dark = new SceneObject("Dark").AddComponent<SpriteRenderer>();
            controller._pitch = pitch;
            controller._groundDark = dark;
            // 200 frames run past the two-second cycle, so the colour is also checked across a
            // restart, where blending a palette with itself must not disturb it.
            for (int i = 0; i < 200; i += 20)
            {
                Host.Step(20, Frame);
                Assert.Equal(C, sky.color);
            }
            // The alphas climb by a sixteenth per layer: 6/16, 7/16, 8/16, 9/16. The haze keeps
            // its palette colour and takes just its alpha from the layer.
            float[] alphas = { 0.375f, 0.4375f, 0.5f, 0.5625f };
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(alphas[i], controller.Layers[i].sky!.color.a, 4);
                Assert.Equal(new Color(haze.r, haze.g, haze.b, alphas[i]), controller.Layers[i].atmosphere!.color);
            }
            Color p = pitch.color, d = dark.color;
            // The pitch is the ground colour brightened by 0.1, with 0.035 more on blue. Its alpha
            // comes to 1.035, so the sum is not clamped to 1.
            Assert.Equal(0.3f + 0.1f, p.r, 4);
            Assert.Equal(0.2f + 0.1f + 0.035f, p.b, 4);
            Assert.Equal(1.035f, p.a, 4);
            // The dark ground goes the other way: 0.5 - 0.1 + 0.0525 = 0.4525 for green.
            Assert.Equal(0.5f - 0.1f + 0.075f * 0.7f, d.g, 4);
        }

        [Fact]
        public void NoPalettesIsReportedAndColoursNothing()
        {
            (BackgroundController controller, SpriteRenderer sky) = Backdrop(new List<AtmosphereColour>(), 1f);
            // Thirty frames with an empty list must log one error in total, not one per frame, and
            // leave the sky as it was.
            Host.Step(30, Frame);
            Assert.Equal(Color.magenta, sky.color);
            Assert.False(controller.IsLerping);
            Assert.Equal(1, Errors);
        }
    }
}
