/*
 * Loads a tiny match scene repeatedly to check how TutorialUI carries a story from one round's
 * scene to the next. The constructor builds two steps and registers the scene, Load starts it, and
 * Frames lets time pass. Globals must be set before Load, since the tutorial reads them as it
 * starts. Progress and the counters are static and outlive a load: the constructor resets the
 * counters, and loading with round number 0 restarts the story.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class TutorialUITests : StartupFixture
    {
        const string Match = "TutorialUITests.Match";

        /// <summary>
        /// OnCreate does not run while the card is inactive, so the templates made in Step add
        /// nothing and each card the tutorial shows adds one.
        /// </summary>
        sealed class CardProbe : Behaviour
        {
            public static int shown;
            protected override void OnCreate() => shown++;
        }

        sealed class StepModifier : GameModifier { }

        // counts its checks and moves the story on when asked
        sealed class CountingTutorial : TutorialUI
        {
            /// <summary>
            /// Static because every load creates a new tutorial component, while the test compares
            /// counts across loads.
            /// </summary>
            public static int checks;
            public static bool advance;

            protected override void CheckTutorialConditions()
            {
                checks++;
                if (!advance) return;
                storyProgress++;
                // Ends the checks for this scene. Without it the progress would rise with each
                // further check instead of by one.
                hasFinishedCheckingThisRound = true;
            }
        }

        /// <summary>
        /// The registered scene reads this field when it loads, so it receives the steps of the
        /// current test.
        /// </summary>
        static StoryData[] s_steps = System.Array.Empty<StoryData>();

        public TutorialUITests()
        {
            CardProbe.shown = 0;
            CountingTutorial.checks = 0;
            CountingTutorial.advance = false;
            // The steps have opposite sides and swap flags, so the values after a load show which
            // step was played.
            s_steps = new[] { Step(force: true, inverse: true, swap: true), Step(force: true, inverse: false, swap: false) };
            Engine.Scenes.Register(Match, () =>
            {
                new SceneObject("Rules").AddComponent<GameRules>();
                var tutorial = new SceneObject("Tutorial");
                // Inactive until the stories are assigned, because the tutorial uses them as soon
                // as it wakes.
                tutorial.SetActive(false);
                tutorial.AddComponent<CountingTutorial>().stories = s_steps;
                tutorial.SetActive(true);
            });
        }

        static StoryData Step(bool force, bool inverse, bool swap)
        {
            var step = DataAsset.CreateInstance<StoryData>();
            var card = new SceneObject("Card");
            card.SetActive(false);
            card.AddComponent<CardProbe>();
            // The card is a template made outside the match scene; it has to survive the loads for
            // later rounds to copy it.
            Engine.Scenes.MarkPersistent(card);
            step.titleCard = card;
            step.forcePlayerSide = force;
            step.forceInversePlayerSide = inverse;
            step.swapSidesEachRound = swap;
            step.modifier = DataAsset.CreateInstance<StepModifier>();
            return step;
        }

        CountingTutorial Load()
        {
            LoadAndSettle(Match);
            Host.RunFrame(Frame);
            return EngineObject.FindObjectOfType<CountingTutorial>()!;
        }

        void Frames(float seconds)
        {
            // The small margin absorbs the rounding error of the summed frame times, which could
            // otherwise add a frame: 0.1 s gives exactly 6.
            for (float t = 0f; t < seconds - 1e-4f; t += Frame) Host.RunFrame(Frame);
        }

        [Fact]
        public void TheStoryRunsThroughTheScenesOfAMatchAndStartsAgainWithTheNext()
        {
            Globals globals = Globals.Instance;
            globals.isWarmupGame = true;
            globals.showTutorial = true;
            // Round 0 marks the start of a match, and with it the start of the story.
            globals.roundNumber = 0;

            // first scene of the match: the first step's card, the inverse side wins, the rules take its swap
            CountingTutorial tutorial = Load();
            Assert.Equal(1, CardProbe.shown);
            Assert.Equal(-1, globals.swapSideM);
            Assert.Equal(1, globals.batsmanSide);
            Assert.True(GameRules.Instance!.swapSidesEachRound);
            Assert.Same(s_steps[0].modifier, tutorial.GetTutorialModifier());
            int before = CountingTutorial.checks;
            // Checks begin only after a delay from the load: none have come after 0.4 s, some
            // after 0.6 s.
            Frames(0.4f);
            Assert.Equal(before, CountingTutorial.checks);
            Frames(0.2f);
            Assert.True(CountingTutorial.checks > before);

            // a reload of the same step: no card again, the rules' flag left alone; a pause stretches the delay
            globals.roundNumber = 1;
            tutorial = Load();
            // Cleared by hand to see whether the tutorial sets it again; on a reload of the same
            // step it must not.
            GameRules.Instance!.swapSidesEachRound = false;
            Host.RunFrame(Frame);
            Assert.Equal(1, CardProbe.shown);
            Assert.False(GameRules.Instance!.swapSidesEachRound);
            before = CountingTutorial.checks;
            // The pause lasts longer than the whole delay, so a delay that ran on regardless would
            // let checks through here.
            globals.PauseGame();
            Frames(1f);
            Assert.Equal(before, CountingTutorial.checks);
            globals.UnpauseGame();
            Frames(0.6f);
            Assert.True(CountingTutorial.checks > before);

            // the subclass moves the story on: the next scene plays the second step
            CountingTutorial.advance = true;
            // Long enough for one check, which raises the progress and ends the checks of this
            // round, as the next half second confirms.
            Frames(0.1f);
            before = CountingTutorial.checks;
            Frames(0.5f);
            Assert.Equal(before, CountingTutorial.checks);
            Assert.Equal(1, TutorialUI.storyProgress);
            // The static progress now points at the second step, so this load shows a new card and
            // forces the other side.
            tutorial = Load();
            Assert.Equal(2, CardProbe.shown);
            Assert.Equal(1, globals.swapSideM);
            Assert.Equal(-1, globals.batsmanSide);
            Assert.Same(s_steps[1].modifier, tutorial.GetTutorialModifier());

            // the next match starts the story over
            globals.roundNumber = 0;
            Load();
            Assert.Equal(0, TutorialUI.storyProgress);
            Assert.Equal(3, CardProbe.shown);
        }

        [Fact]
        public void OutsideAWarmupItForcesNothingShowsNothingAndNeverChecks()
        {
            Globals globals = Globals.Instance;
            globals.isWarmupGame = false;
            globals.showTutorial = true;
            globals.swapSideM = 1;
            // 0 is neither of the two sides, and the first step would force swapSideM to -1, so
            // any interference would show in one of these values.
            globals.batsmanSide = 0;
            Load();
            // Well past the delay after which a warm-up game would have begun its checks.
            Frames(1f);
            Assert.Equal(0, CardProbe.shown);
            Assert.Equal(1, globals.swapSideM);
            Assert.Equal(0, globals.batsmanSide);
            Assert.Equal(0, CountingTutorial.checks);
        }
    }
}
