/*
 * Tests the card that covers the screen while one scene gives way to another. A short clip built
 * in code fires the scene change and the card's removal as animation events, which makes the
 * timing predictable. One test measures when the load is requested with and without narration, and
 * the other switches the language while two cards are up.
 */
using Engine;
using Game.Frontend;
using Platform.Localisation;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraCricketBattingTransitionTests : UltraFixture
    {
        const float CoverAt = 0.1f;

        // a card whose clip covers the screen early, so a narration hold shows
        static UltraCricketBattingTransition QuickCard()
        {
            var root = new SceneObject("Quick Card");
            var card = root.AddComponent<UltraCricketBattingTransition>();
            var clips = root.AddComponent<ClipPlayer>();
            // The clip must wait for the transition call, or its events would fire before the card
            // has a target scene.
            clips.playAutomatically = false;
            card._animation = clips;
            // The events name methods on the card: the scene change at 0.1 s and the removal at 1
            // s. Using nameof keeps the names right if the methods are renamed.
            card._customClip = new AnimationClip("Quick")
                .AddEvent(CoverAt, nameof(UltraCricketBattingTransition.DoSceneTransition))
                .AddEvent(1f, nameof(UltraCricketBattingTransition.DestroyTransition));
            return EngineObject.Instantiate(card);
        }

        [Theory]
        [InlineData(false, CoverAt)]
        [InlineData(true, 0.35f)]
        public void ACustomCardChangesTheSceneWhenCoveredOrAfterItsNarrationHold(bool narrated, float earliest)
        {
            LoadRound();
            UltraCricketBattingTransition card = QuickCard();
            // 800 samples at 8000 a second last 0.1 s. The narrated card may change the scene no
            // earlier than 0.35 s, which is 0.25 s after the screen is covered.
            AudioClip? narration = narrated ? AudioClip.Create("narration", 800, 1, 8000) : null;
            float start = Time.time;
            card.TransitionToCustom(Names.MAIN_MENU, Color.blue, "Tea", narration);

            Assert.True(RunUntil(() => loads.Count > 0, 120));
            float changed = Time.time - start;
            // The lower bound proves that the hold happens, and the upper one that the card does
            // not linger beyond it.
            Assert.InRange(changed, earliest, earliest + 0.1f);
            Assert.Equal(new[] { Names.MAIN_MENU }, loads);
            // the card outlives the load and leaves at the end of its clip
            Assert.True(card && card.IsPlaying);
            Assert.True(RunUntil(() => !card, 120));
        }

        [Fact]
        public void ACardTextFollowsTheLanguageOnlyWhenItCameFromAKey()
        {
            LocalisationStartup.EnsureStarted();
            Localization.SetLanguage("en");
            try
            {
                LoadRound();
                // Both cards are up together, so one language switch tests them side by side.
                UltraCricketBattingTransition keyed = QuickCard(), plain = QuickCard();
                keyed.TransitionToCustomWithKey(Names.MAIN_MENU, Color.blue, "ULTRA_CARD_DECIDER", null);
                plain.TransitionToCustom(Names.MAIN_MENU, Color.blue, "Tea", null);
                Assert.Equal("DECIDER!", keyed.Text);

                Localization.SetLanguage("chinese");
                // No frame runs after the switch, so the keyed text must change at once.
                Assert.Equal("决胜局！", keyed.Text);
                Assert.Equal("Tea", plain.Text);
            }
            finally
            {
                // The language is global state and would leak into later tests if an assertion
                // failed before this point.
                Localization.SetLanguage("en");
            }
        }
    }
}
