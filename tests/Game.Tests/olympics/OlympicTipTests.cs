/*
 * Drives a single in-game tip by calling its press, hold and release methods directly and reads
 * back whether it shows and what it says. NewTip builds and shows a configured tip, Wait lets time
 * pass, and HoldFor plays a whole hold. The tests cover the repeat count, the lower and upper
 * limits on a hold, and the caption's layout by language. The language is shared state, so the
 * constructor sets English before each test.
 */
using Engine;
using Game.Content.Olympics;
using Game.Content.Strings;
using Game.Frontend;
using Game.Tests.Spine;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Olympics
{
    public class OlympicTipTests : StartupFixture
    {
        public OlympicTipTests()
        {
            StringBanks.Register();
            LocalisationStartup.EnsureStarted();
            Localization.SetLanguage("en");
        }

        /// <summary>
        /// With both limits left at 0 the tip leaves on the press itself; a limit above 0 makes the
        /// release decide. The fields are filled before Show, and one frame is run so the tip is up
        /// when the test gets it.
        /// </summary>
        OlympicsInGameTip NewTip(int repeat, float releasedAfter = 0f, float releasedBefore = 0f, bool hold = false)
        {
            OlympicsInGameTip tip = EngineObject.Instantiate(OlympicTipTemplate.Get());
            tip.repeatCount = repeat;
            tip.hideIfReleasedAfter = releasedAfter;
            tip.hideIfReleasedBefore = releasedBefore;
            tip.showReleaseText = hold;
            tip._playerSide = -1;
            tip._eventKey = hold ? "TIP_HOLD" : "TIP_TAP";
            tip._verbKey = "OLYMPIC_INSTRUCTION_LIFT";
            tip.Show();
            Host.RunFrame(Frame);
            return tip;
        }

        /// <summary>
        /// Rounds up to whole frames, so the wait is not cut short by a part frame.
        /// </summary>
        void Wait(float seconds) => Host.Step((int)System.MathF.Ceiling(seconds / Frame), Frame);

        // a press and hold of the side for so long, then its release
        void HoldFor(OlympicsInGameTip tip, float seconds)
        {
            tip.OnPress(-1);
            int frames = (int)System.MathF.Round(seconds / Frame);
            for (int i = 0; i < frames; i++)
            {
                // The frame runs before OnHold, so each call comes after more time has passed
                // since the press.
                Host.RunFrame(Frame);
                tip.OnHold(-1);
            }
            tip.OnRelease(-1);
        }

        [Fact]
        public void ATapTipComesBackHalfASecondAfterEachTapUntilItsCountIsUsed()
        {
            OlympicsInGameTip tip = NewTip(2);
            Assert.True(tip.IsShowing);
            Assert.Equal("Lift!\n<i><size=24>Tap!</size></i>", tip.Text);
            // The tip belongs to side -1, so a press from side 1 must leave it alone.
            tip.OnPress(1);
            Assert.True(tip.IsShowing);

            tip.OnPress(-1);
            Assert.False(tip.IsShowing);
            Wait(0.4f);
            Assert.False(tip.IsShowing);
            // The two waits add up to 0.55 seconds and so bracket the half second: still hidden at
            // 0.4, back by 0.55.
            Wait(0.15f);
            Assert.True(tip.IsShowing);

            tip.OnPress(-1);
            Assert.False(tip.IsShowing);
            Wait(1f);
            Assert.False(tip.IsShowing);
            // With the count used up, a further press must neither bring the tip back nor raise
            // _showCount above 2.
            tip.OnPress(-1);
            Assert.False(tip.IsShowing);
            Assert.Equal(2, tip._showCount);
        }

        // a hold tip says release once held past its time, and leaves only on a release after that
        [Fact]
        public void AHoldTipLeavesOnlyAfterALongEnoughHold()
        {
            OlympicsInGameTip tip = NewTip(1, releasedAfter: 0.3f, hold: true);
            HoldFor(tip, 0.2f);
            Assert.True(tip.IsShowing);

            tip.OnPress(-1);
            // Written out instead of using HoldFor, because the release caption has to be read
            // while the side is still held. At 60 frames a second 24 frames are 0.4 seconds, past
            // the 0.3 limit.
            for (int i = 0; i < 24; i++)
            {
                Host.RunFrame(Frame);
                tip.OnHold(-1);
            }
            Assert.Contains(Localization.Get("TIP_RELEASE"), tip.Text);
            tip.OnRelease(-1);
            Assert.False(tip.IsShowing);
            Assert.Contains(Localization.Get("TIP_HOLD"), tip.Text);
        }

        [Theory]
        [InlineData(0.3f, false)]
        [InlineData(0.6f, true)]
        public void ATapTipWithAnUpperBoundLeavesOnlyOnAShortRelease(float held, bool staysShowing)
        {
            OlympicsInGameTip tip = NewTip(1, releasedBefore: 0.5f);
            HoldFor(tip, held);
            Assert.Equal(staysShowing, tip.IsShowing);
            Assert.Contains(Localization.Get("TIP_TAP"), tip.Text);
        }

        [Fact]
        public void InArabicTheCaptionIsOneLine()
        {
            Localization.SetLanguage("arabic");
            OlympicsInGameTip tip = NewTip(1);
            Assert.DoesNotContain("\n", tip.Text);
            Assert.Contains(" ", tip.Text);
            // The tip already on screen must follow the change of language without a second Show.
            Localization.SetLanguage("en");
            Assert.Contains("\n", tip.Text);
        }
    }
}
