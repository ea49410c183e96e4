/*
 * Checks the number wheels on their own, and the quick selector that flickers through scores
 * before settling. The constructor loads the draw scene for its wheels and then destroys the
 * scene's manager, so no match loads while a wheel is being examined. Wheel tests narrow the range
 * or set the mode, stop the wheel, and run frames until it stands still. The selector tests spawn
 * their own object and start it by hand.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class ScoreSelectorTests : StartupFixture
    {
        public ScoreSelectorTests()
        {
            ContentRegistry.RegisterAll();
            Engine.Scenes.Load(Game.Spine.Scenes.RANDOM_SCORE_SELECTION);
            Host.RunFrame(Frame);
            // the draw's own manager would load the match under the test
            EngineObject.Destroy(EngineObject.FindObjectOfType<ScoreSelectionManager>()!.sceneObject);
            // One more frame lets the destruction take effect before the test body runs.
            Host.RunFrame(Frame);
        }

        static NumberScrollWheel Wheel(string name) =>
            EngineObject.FindObjectsOfType<NumberScrollWheel>().Single(w => w.name == name);

        /// <summary>
        /// The digit's height within the wheel; zero means that it sits in the middle.
        /// </summary>
        static float CentreOffset(NumberScrollWheel wheel, int digit) => wheel.numbers[digit]!.localPosition.y;

        /// <summary>
        /// Thirty stops in all: ten starting digits, each with the same digit, the one three higher
        /// and the one seven higher, wrapping past 9.
        /// </summary>
        [Fact]
        public void AWheelLandsOnItsChosenDigitFromEveryStartingDigit()
        {
            NumberScrollWheel wheel = Wheel(RandomScoreSelectionScene.TensName);
            Globals.Instance.selectedGameType = GameType.TheAshesWorldCup;
            for (int start = 0; start < 10; start++)
                foreach (int chosen in new[] { start, (start + 3) % 10, (start + 7) % 10 })
                {
                    // Both fields are cleared to set the stopped wheel turning again, so one wheel
                    // serves every combination.
                    wheel.isStopping = false;
                    wheel.stopTimer = 0f;
                    Assert.True(RunUntil(() => wheel.currentNumber == start, 200));
                    // A range of one digit makes the random choice certain.
                    wheel.minNumber = wheel.maxNumber = chosen;
                    wheel.StopScrolling();
                    // a wheel already showing its digit turns once more before it slows
                    Assert.Equal(chosen == start ? 10 : (start - chosen + 10) % 10, wheel.numberStopCounter);
                    Assert.True(RunUntil(() => wheel.HasStopped, 600));
                    Host.RunFrame(Frame);
                    Assert.Equal(chosen, wheel.currentNumber);
                    // The right digit is not enough: it must also rest in the centre, without a
                    // leftover offset from slowing down.
                    Assert.True(System.Math.Abs(CentreOffset(wheel, chosen)) < 1e-3f, "digit " + chosen + " from " + start + " sits at " + CentreOffset(wheel, chosen));
                }
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AgainstTheComputerOnePressStopsBothAndLaterPressesChangeNothing()
        {
            NumberScrollWheel tens = Wheel(RandomScoreSelectionScene.TensName), units = Wheel(RandomScoreSelectionScene.UnitsName);
            Globals.Instance.isRightPlayerAI = true;
            tens.OnPress(-1);
            // Both digits are chosen within the press itself, before a frame has run.
            Assert.True(tens.HasChosenNumber && units.HasChosenNumber);
            int tensDigit = tens.chosenNumber, unitsDigit = units.chosenNumber, unitsCounter = units.numberStopCounter;
            tens.OnPress(-1);
            units.OnPress(1);
            // The step counter is compared along with the digits, because a second press that
            // restarted it would lengthen the spin without changing the result.
            Assert.Equal((tensDigit, unitsDigit, unitsCounter), (tens.chosenNumber, units.chosenNumber, units.numberStopCounter));
        }

        [Fact]
        public void UltraCricketAlwaysDrawsFortyTwo()
        {
            // The mode is set after the scene has loaded, so the fixed 42 must not depend on
            // ranges prepared during loading.
            Globals.Instance.selectedGameType = GameType.UltraCricket;
            Globals.Instance.isRightPlayerAI = true;
            NumberScrollWheel tens = Wheel(RandomScoreSelectionScene.TensName), units = Wheel(RandomScoreSelectionScene.UnitsName);
            tens.OnPress(-1);
            Assert.True(RunUntil(() => tens.HasStopped && units.HasStopped, 900));
            Host.RunFrame(Frame);
            Assert.Equal((4, 2), (tens.currentNumber, units.currentNumber));
        }

        [Fact]
        public void ARangeBeyondTheDigitsIsClampedWithAnError()
        {
            NumberScrollWheel wheel = Wheel(RandomScoreSelectionScene.UnitsName);
            // Only the upper end is out of range, so it falls from 10 to 9 while 7 stays. The draw
            // still goes ahead within the corrected range, and one error is logged.
            wheel.minNumber = 7;
            wheel.maxNumber = 10;
            wheel.StopScrolling();
            Assert.Equal(1, Errors);
            Assert.Equal((7, 9), (wheel.minNumber, wheel.maxNumber));
            Assert.InRange(wheel.chosenNumber, 7, 9);
        }

        [Fact]
        public void TheQuickSelectorShowsEveryDigitBeforeARepeatAndSettlesOnItsScore()
        {
            QuickScoreSelector selector = QuickScoreSelectorTemplate.Spawn();
            selector.stopDuration = 3f;
            Host.RunFrame(Frame);
            selector.StartSelectingScore();
            var shown = new List<string>();
            while (selector.isSelectingScore)
            {
                // The score stays 0 until the shuffle is over, so other code cannot read a
                // flickered number as the result.
                Assert.Equal(0, selector.selectedScore);
                float before = selector.switchTime;
                Host.RunFrame(Frame);
                // A changed switchTime marks a new flicker, which catches it even if the text
                // happened to repeat. The frame that ends the shuffle is left out, since its text
                // is the final score.
                if (selector.isSelectingScore && selector.switchTime != before) shown.Add(selector.scoreText!.text);
            }
            // The final 15 lies outside the flickered tens digits 2 to 4, so the result does not
            // come from the last number shown.
            Assert.Equal(15, selector.selectedScore);
            Assert.Equal("15", selector.scoreText!.text);
            // Twenty flickers guarantee at least two full passes of the units digits and six of
            // the tens. Without this, the loops below could pass with nothing to check.
            Assert.True(shown.Count >= 20, "flickers: " + shown.Count);
            // each pass through a range shows every digit of it once
            for (int i = 0; i + 3 <= shown.Count; i += 3)
                Assert.Equal("234", new string(shown.Skip(i).Take(3).Select(s => s[0]).OrderBy(c => c).ToArray()));
            // Digits are sorted within each group, so any order inside a pass is accepted. An
            // unfinished group at the end is skipped.
            for (int i = 0; i + 10 <= shown.Count; i += 10)
                Assert.Equal("0123456789", new string(shown.Skip(i).Take(10).Select(s => s[1]).OrderBy(c => c).ToArray()));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AFlickerStepOfZeroIsRaisedSoTheShuffleStillEnds()
        {
            QuickScoreSelector selector = QuickScoreSelectorTemplate.Spawn();
            // A curve that is zero everywhere gives no time between flickers, so without a minimum
            // step the shuffle would make no progress.
            selector.decelerationCurve = AnimationCurve.Constant(0f, 1f, 0f);
            int settled = 0;
            selector.scoreSelected += () => settled++;
            Host.RunFrame(Frame);
            selector.StartSelectingScore();
            Assert.True(RunUntil(() => !selector.isSelectingScore, 120));
            Assert.Equal(1, settled);
            // One error for the whole shuffle, not one for each flicker.
            Assert.Equal(1, Errors);
        }
    }
}
