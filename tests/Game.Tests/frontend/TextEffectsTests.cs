/*
 * Exercises small text and pop-up effects: timer label, bounce, points star, colour flash, text
 * switcher, particle fit and tap sign. Each test builds its own objects, runs frames by hand and
 * reads the components' state. Objects whose effect reads its fields on enabling stay inactive
 * until those fields are set. The star and the tap sign are instantiated from templates, so
 * ContentRegistry.RegisterAll has to run before Templates.Get.
 */
using Engine;
using Game.Content;
using Game.Content.Effects;
using Game.Content.Frontend;
using Game.Tests.Spine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Frontend
{
    public class TextEffectsTests : StartupFixture
    {
        /// <summary>
        /// 75.25 s splits into 1 minute, 15 seconds and 250 milliseconds. 59.999 must not round up
        /// to a full minute, and 3600 reads 60:00:000 because there is no hours field.
        /// </summary>
        [Theory]
        [InlineData(75.25f, "01:15:250")]
        [InlineData(59.999f, "00:59:999")]
        [InlineData(3600f, "60:00:000")]
        [InlineData(0f, "00:00:000")]
        public void TimersReadMinutesSecondsAndMilliseconds(float seconds, string expected)
        {
            var label = new SceneObject("Timer").AddComponent<WorldText>();
            var variable = DataAsset.CreateInstance<FloatVariable>();
            var timer = label.sceneObject.AddComponent<TimerRichText>();
            timer._text = label;
            timer.Variable = variable;
            // No frame is run after this write, so the label has to follow the variable's change
            // directly and not by polling.
            variable.Value = seconds;
            Assert.Equal(expected, label.text);
        }

        [Fact]
        public void ABounceStartsAtRestSizeWithAnOutwardPushAndSettles()
        {
            var bounce = new SceneObject("Bounce").AddComponent<BounceOnEnable>();
            Assert.Equal(1f, bounce.size);
            // sizeI is the speed at which the size changes; a positive value makes the object grow
            // first.
            Assert.Equal(5f, bounce.sizeI);
            // a slow frame steps only 0.025 s
            Host.RunFrame(1f);
            // The 1 s frame is cut to k_MaxDeltaTime: 1 + 5 * 0.025 = 1.125, where the full second
            // would have given 6.
            Assert.Equal(1f + 5f * BounceOnEnable.k_MaxDeltaTime, bounce.size, 4);
            for (int i = 0; i < 600; i++) Host.RunFrame(Frame);
            Assert.Equal(1f, bounce.transform.localScale.x, 2);
        }

        /// <summary>
        /// 0.05 and 11 lie below and above the accepted range. NaN and infinity are listed too
        /// because a careless comparison can let them through.
        /// </summary>
        [Theory]
        [InlineData(0.05f)]
        [InlineData(11f)]
        [InlineData(float.NaN)]
        [InlineData(float.PositiveInfinity)]
        public void ABounceNeverAppliesASizeOutOfRange(float size)
        {
            var bounce = new SceneObject("Bounce").AddComponent<BounceOnEnable>();
            // A scale of 2 matches none of the tested sizes, so finding it unchanged shows that
            // nothing was written.
            bounce.transform.localScale = new Vector3(2f, 2f, 2f);
            bounce.size = size;
            // With neither speed nor spring the size does not move during the frame, so the bad
            // value itself reaches the range check.
            bounce.sizeI = 0f;
            bounce.bounceSpring = 0f;
            Host.RunFrame(Frame);
            Assert.Equal(new Vector3(2f, 2f, 2f), bounce.transform.localScale);
        }

        [Fact]
        public void APointsStarShowsItsNumberAfterAMomentAndIsGoneAfterItsLifetime()
        {
            ContentRegistry.RegisterAll();
            PointsPopup popup = EngineObject.Instantiate(Templates.Get(EffectsTemplates.PointsPopup)!).GetComponent<PointsPopup>()!;
            popup.sceneObject.SetActive(true);
            var red = new Color(1f, 0f, 0f, 1f);
            popup.Appear(Vector3.up, 4, red);
            Assert.Equal("4", popup.starText!.text);
            // The number is set at once but hidden; it is enabled within the nine frames run
            // below.
            Assert.False(popup.starText.enabled);
            Assert.Equal(red, popup.starSpriteRenderer!.color);
            // The number takes the star's colour moved 70% towards white: red becomes (1, 0.7,
            // 0.7).
            Assert.Equal(Color.Lerp(red, Color.white, 0.7f), popup.starText.color);
            for (int i = 0; i < 9; i++) Host.RunFrame(Frame);
            Assert.True(popup.starText.enabled);
            Assert.True(popup.star!.position.y > 0.2f);
            // The popup converts to false once its object is destroyed, so this waits for the star
            // to remove itself, for 80 frames at most.
            Assert.True(RunUntil(() => !popup, 80));
        }

        [Fact]
        public void AFlashRunsWhileItsSwitchIsOffAndStopsRestoringTheColour()
        {
            var label = new SceneObject("Label").AddComponent<WorldText>();
            label.color = new Color(0.8f, 0.8f, 0.8f, 1f);
            var variable = DataAsset.CreateInstance<BoolVariable>();
            // The reference starts as a constant; binding the variable and clearing the constant
            // flag makes later writes to the variable reach the flash.
            var reference = new BoolReference(false);
            reference.SetVariable(variable);
            reference.SetIsConstant(false);
            label.sceneObject.SetActive(false);
            var flash = label.sceneObject.AddComponent<FlashRichText>();
            flash._textMesh = label;
            flash._doFlash = reference;
            label.sceneObject.SetActive(true);
            for (int i = 0; i < 15; i++) Host.RunFrame(Frame);
            Assert.True(flash.IsFlashing);
            Assert.True(label.color.r < 0.8f);
            // The flash runs while the switch reads false. Writing true stops it and restores the
            // authored colour within the write, as no frame follows.
            variable.Value = true;
            Assert.False(flash.IsFlashing);
            Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), label.color);
        }

        [Fact]
        public void ALongFrameSwitchesToOnlyTheNextText()
        {
            var label = new SceneObject("Label").AddComponent<WorldText>();
            label.sceneObject.SetActive(false);
            var switcher = label.sceneObject.AddComponent<SwitchTextAtInterval>();
            switcher.textMeshes = new WorldText?[] { label };
            switcher.texts = new[] { "one", "two", "three" };
            switcher.interval = 0.1f;
            label.sceneObject.SetActive(true);
            Assert.Equal("one", label.text);
            // 0.3 s covers three intervals. Catching up on them all would wrap round to "one"
            // again, so "two" proves that a frame advances one text at most.
            Host.RunFrame(0.3f);
            Assert.Equal("two", label.text);
        }

        [Fact]
        public void AnEmitterShapeItCannotFitIsLogged()
        {
            var obj = new SceneObject("Sparkles");
            obj.SetActive(false);
            var particles = obj.AddComponent<ParticleSystem>();
            // The sphere is the unsupported shape here: the fit made on activation warns about it.
            // A rectangle is accepted below.
            particles.shape.shapeType = ParticleSystemShapeType.Sphere;
            var label = new SceneObject("Label").AddComponent<WorldText>();
            label.text = "GOLD";
            var fit = obj.AddComponent<ParticleSizeToRichText>();
            fit._textMesh = label;
            // Compared as a difference, because the log may already hold warnings from the setup.
            int warnings = Log.Count(LogLevel.Warning);
            obj.SetActive(true);
            Assert.Equal(warnings + 1, Log.Count(LogLevel.Warning));
            particles.shape.shapeType = ParticleSystemShapeType.Rectangle;
            fit.padding = 0.5f;
            fit.UpdateBounds();
            // The padding is added once to the whole width, not once for each side.
            Assert.Equal(label.textBounds.size.x + 0.5f, particles.shape.scale.x, 4);
        }

        [Fact]
        public void ATapSignGoesForGoodWhenItsObjectComesNearAndKeepsTheRoundAliveUntilThen()
        {
            ContentRegistry.RegisterAll();
            // Created before the sign, which keeps writing the current time into lastClubberPress
            // of these rules.
            var rules = new SceneObject("Rules").AddComponent<GameRules>();
            SceneObject sign = EngineObject.Instantiate(Templates.Get(TipTemplates.TapTip)!, Vector3.zero, Quaternion.identity);
            sign.SetActive(true);
            TapTip tap = sign.GetComponentInChildren<TapTip>()!;
            var ball = new SceneObject("Ball");
            // 5 units is far enough for the sign to stay, while the 1 unit used later counts as
            // near.
            ball.transform.position = new Vector3(5f, 0f, 0f);
            tap.disableWhenNearby = ball.transform;
            for (int i = 0; i < 60; i++) Host.RunFrame(Frame);
            Assert.Equal(Time.time, rules.lastClubberPress, 3);

            // a press shrinks it with its ring; it grows back
            tap.OnPress(1);
            Assert.True(tap.disappearing);
            // tapCounter climbs back to 1 once the sign has regrown, so both conditions together
            // mean it is fully restored.
            Assert.True(RunUntil(() => !tap.disappearing && tap.tapCounter >= 1f, 60));
            Assert.True(tap.sceneObject.activeSelf);

            ball.transform.position = new Vector3(1f, 0f, 0f);
            Host.RunFrame(Frame);
            Assert.True(tap.hideTip);
            // Taken after hiding has begun. If the sign still refreshed the press time while
            // shrinking, the final comparison would fail.
            float kept = rules.lastClubberPress;
            // Presses during the hiding must not start the shrink and regrow cycle again, or the
            // sign would never switch off.
            tap.OnPress(-1);
            Host.RunFrame(Frame);
            tap.OnPress(-1);
            Assert.True(RunUntil(() => !tap.sceneObject.activeSelf, 30));
            Assert.Equal(kept, rules.lastClubberPress);
        }
    }
}
