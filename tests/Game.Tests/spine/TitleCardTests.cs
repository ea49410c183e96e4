/*
 * Checks title cards shown over a running game and title cards that are scenes of their own: how
 * long they stay, what they freeze and that they finish only once. MakeCard builds an in-game card
 * beneath a counting tutorial, which shows how often the card handed over to it. The scene tests
 * instead collect the names of loaded scenes, subscribing after their own starting scene has
 * loaded so that it is not counted. Since a card sets the time scale to 0, frames are stepped by
 * hand and the time scale, input lock and hand-over are checked afterwards.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Spine
{
    public class TitleCardTests : StartupFixture
    {
        /// <summary>
        /// Warm-ups are marked as played so that loading a game scene starts the match itself and
        /// no warm-up gets in the way of the card.
        /// </summary>
        public TitleCardTests() => SkipWarmups();

        /// <summary>
        /// Stands in for the tutorial and counts hand-overs, so that a card finishing twice can be
        /// told from one finishing once.
        /// </summary>
        sealed class CountingTutorial : TutorialInterface
        {
            public int followOns;
            public override void FollowOnTitleCard() => followOns++;
        }

        // A card under a tutorial, with a narration voice below it; built inactive so the voice plays on enable.
        static TitleCard MakeCard(float displayTime, float clipSeconds, float pitch, out CountingTutorial tutorial)
        {
            var root = new SceneObject("Tutorial");
            root.SetActive(false);
            tutorial = root.AddComponent<CountingTutorial>();
            var cardObject = new SceneObject("Card");
            cardObject.transform.SetParent(root.transform);
            TitleCard card = cardObject.AddComponent<TitleCard>();
            card.displayTime = displayTime;
            // A clip length of 0 builds a card with no voice at all.
            if (clipSeconds > 0f)
            {
                var voiceObject = new SceneObject("Narration");
                voiceObject.transform.SetParent(cardObject.transform);
                AudioSource voice = voiceObject.AddComponent<AudioSource>();
                // The length is given in samples: 6 s at 8000 a second makes 48000.
                voice.clip = AudioClip.Create("narration", (int)(clipSeconds * 8000), 1, 8000);
                voice.pitch = pitch;
                voice.playOnAwake = true;
            }
            // Activated last, once the parents, clip and times are all set, because the card and
            // the voice start working from here.
            root.SetActive(true);
            return card;
        }

        static InputManager AddInputManager()
        {
            InputContent.CreateInitialiser();
            return InputContent.AddInputManager();
        }

        public static readonly TheoryData<float, float, float, float> TimingCases = new()
        {
            // display time, narration seconds, pitch -> real seconds shown
            { 4f, 6f, 1f, 6.15f },
            { 4f, 6f, 2f, 4f },
            { 4f, 6f, 0.5f, 12.15f },
            { 4f, 0f, 1f, 4f },
        };

        /// <summary>
        /// The card stays for the longer of its display time and the narration's real length plus
        /// 0.15 s. At pitch 2 a 6 s clip takes 3 s, and 3.15 is below 4, so 4 s stands; at pitch
        /// 0.5 it takes 12 s, giving 12.15.
        /// </summary>
        [Theory]
        [MemberData(nameof(TimingCases))]
        public void AnInGameCardFreezesTimeLocksInputAndOutlastsItsNarration(float displayTime, float clipSeconds, float pitch, float expected)
        {
            InputManager input = AddInputManager();
            var ui = new SceneObject("InGameUI").AddComponent<InGameUI>();
            var pauseButton = new SceneObject("Pause Button");
            ui.pauseButton = pauseButton;
            TitleCard card = MakeCard(displayTime, clipSeconds, pitch, out CountingTutorial tutorial);

            Host.RunFrame(Frame); // start and first frame
            Assert.Equal(0f, Time.timeScale);
            Assert.True(TitleCard.IsTitleCardActive);
            Assert.False(pauseButton.activeSelf);
            Assert.False(Globals.Instance.canPause);
            // The input lock is set for the card's whole stay, including the time added for
            // narration, not just its display time.
            Assert.Equal(expected, input.inputLockTimer, 3);

            float shown = 0f;
            // The card is tested for existence first, as it may be destroyed when it hides. The 30
            // s limit keeps a card that never hides from hanging the test.
            while (card && !card.IsHidden && shown < 30f)
            {
                Host.RunFrame(Frame);
                shown += Frame;
            }
            // Whole frames rarely add up to the exact time, so one frame early and two frames late
            // are accepted.
            Assert.InRange(shown, expected - Frame, expected + 2 * Frame);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(input.IsInputLocked);
            Assert.False(TitleCard.IsTitleCardActive);
            Assert.True(pauseButton.activeSelf);
            Assert.True(Globals.Instance.canPause);
            Assert.Equal(1, tutorial.followOns);
        }

        /// <summary>
        /// Three reasons to hide fall together: the time runs out, both sides press and Hide is
        /// called outright. The card must still finish once, either handing over to the tutorial
        /// or, when it ends a warm-up, reloading the scene.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void ACardSkippedAsItsTimeRunsOutHidesOnce(bool endWarmupGame)
        {
            // the reloaded round plays the cup's plain row, so a drawn slow-motion round cannot hide the card's reset
            GameRules.forceGameModifierIndex = 0;
            LoadAndSettle(Names.AWCGAME);
            // a ladder game's warm-up reloads its own scene (a cup game outside the ladder goes to the score wheels)
            Globals.Instance.isPlayingLadderGame = true;
            var loads = new List<string>();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
            InputManager input = AddInputManager();
            _ = new SceneObject("InGameUI").AddComponent<InGameUI>();
            TitleCard card = MakeCard(0.5f, 0f, 1f, out CountingTutorial tutorial);
            // Without a delay the presses count at once and can coincide with the timeout.
            card.inputDelay = 0f;
            card.endWarmupGameAfterCard = endWarmupGame;

            Host.RunFrame(Frame);
            // both sides press in the frame the time runs out
            card.displayTime = Frame * 0.5f;
            input.leftIsDownWhileLocked = true;
            input.rightIsDownWhileLocked = true;
            Host.RunFrame(Frame);
            card.Hide();
            // A few more frames give a second hide or a second load the chance to show itself.
            Host.Step(3, Frame);

            Assert.Equal(endWarmupGame ? 0 : 1, tutorial.followOns);
            Assert.Equal(endWarmupGame ? new[] { Names.AWCGAME } : System.Array.Empty<string>(), loads);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The older card must be destroyed, and its going must not restart time or clear the
        /// active flag while the newer one is up.
        /// </summary>
        [Fact]
        public void ANewerCardReplacesTheOneShowing()
        {
            TitleCard first = MakeCard(4f, 0f, 1f, out _);
            Host.RunFrame(Frame);
            TitleCard second = MakeCard(4f, 0f, 1f, out _);
            Host.RunFrame(Frame);

            Assert.False(first);
            Assert.True(TitleCard.IsTitleCardActive);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(second);
        }

        public static readonly TheoryData<string, string, string> NextSceneCases = new()
        {
            // next scene, next scene for one player -> scene loaded
            { "", "", Names.OLYMPIC_CLAPPING },
            { Names.MAIN_MENU, "", Names.MAIN_MENU },
            { Names.MAIN_MENU, Names.JOIN_OLYMPICS, Names.JOIN_OLYMPICS },
        };

        /// <summary>
        /// The single-player scene wins when it is named, then the ordinary next scene; with both
        /// empty the card moves to the next scene in build order.
        /// </summary>
        [Theory]
        [MemberData(nameof(NextSceneCases))]
        public void ATitleCardSceneMovesOnOnceAfterItsTimeAtTimeScaleZero(string next, string nextSinglePlayer, string expected)
        {
            // clapping follows the ribbon dance in build order, and both are still placeholders
            LoadAndSettle(Names.OLYMPIC_RIBBON_DANCE);
            var loads = new List<string>();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
            InputManager input = AddInputManager();
            var card = new SceneObject("Card").AddComponent<TitleCardScene>();
            card.displayTime = 1f;
            card.nextSceneName = next;
            card.nextSceneNameInSinglePlayer = nextSinglePlayer;

            // 30 frames are half of the 1 s display time, so the card must still be holding time
            // and input.
            Host.Step(30, Frame);
            Assert.Empty(loads);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(input.IsInputLocked);

            // This brings the total to 1.5 s, half a second past the display time, enough to
            // notice a second load.
            Host.Step(60, Frame);
            Assert.Equal(new[] { expected }, loads);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(input.IsInputLocked);
            // Only a card with a named next scene is checked for recording where it went.
            if (next.Length > 0) Assert.Equal(expected, OlympicGlobals.Instance!.lastGameModeScene);
            Assert.Equal(0, Errors);
        }
        [Fact]
        public void ATitleCardSceneCanLeaveThroughABattingTransitionThatOutlivesTheLoad()
        {
            LoadAndSettle(Names.ULTRA_CRICKET_TITLE_END);
            var loads = new List<string>();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
            var templateObject = new SceneObject("Transition Template");
            // The template is kept inactive so that it does not play by itself.
            templateObject.SetActive(false);
            var card = new SceneObject("Card").AddComponent<TitleCardScene>();
            card.displayTime = 0.5f;
            card.nextSceneName = Names.MAIN_MENU;
            card.useUltraCricketBattingTransition = true;
            card.battingTransitionTemplate = templateObject.AddComponent<UltraCricketBattingTransition>();
            card.transitionNarrationText = "Tea is served";

            // One second covers the 0.5 s card and leaves as much again for the transition to load
            // the menu.
            Host.Step(60, Frame);

            Assert.Equal(new[] { Names.MAIN_MENU }, loads);
            // the card had no key to localise, which is worth an error line
            Assert.Equal(1, Errors);
            Host.RunFrame(Frame);
            // Inactive objects are searched too, so neither the template nor a transition that
            // crossed the load may be left behind.
            Assert.Null(EngineObject.FindObjectOfType<UltraCricketBattingTransition>(includeInactive: true));
        }
    }
}
