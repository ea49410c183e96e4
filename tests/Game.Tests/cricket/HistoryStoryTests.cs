/*
 * Checks the intro era's rules and the title cards that tell a story between rounds. Rules are
 * tried in two ways: bare, as a component put in the empty scene and called directly, or live, by
 * loading an era's scene and stepping frames. Both are steered through the shared Globals, above
 * all roundNumber. A live test sets it before the load, because starting the scene begins a round
 * and adds one; a bare test sets it once the rules are built.
 */
using Engine;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class HistoryStoryTests : HistoryFixture
    {

        static NoModifier Modifier(string name)
        {
            var m = DataAsset.CreateInstance<NoModifier>();
            m.name = name;
            return m;
        }

        /// <summary>
        /// Adds two rows of equal weight, so a steady pick of one row must come from the round
        /// number and not from the weights. The closing frame lets the component start before a
        /// test calls into it.
        /// </summary>
        IntroAgeRules BareIntro()
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            IntroAgeRules rules = new SceneObject("Intro").AddComponent<IntroAgeRules>();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Modifier("row 0"), weight = 1f });
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Modifier("row 1"), weight = 1f });
            Host.RunFrame(Frame);
            return rules;
        }

        /// <summary>
        /// Side -1 is the left and 1 the right; a death on one side scores for the other.
        /// </summary>
        static Character Dino(int side)
        {
            Character c = new SceneObject("T-rex " + side).AddComponent<Character>();
            c.characterType = CharacterType.TRex;
            c.playerSide = side;
            return c;
        }

        /// <summary>
        /// Round 9 shows that the pick stays on the second row instead of moving on with the round
        /// number past the end of the list.
        /// </summary>
        [Theory]
        [InlineData(1, "row 0")]
        [InlineData(2, "row 0")]
        [InlineData(3, "row 1")]
        [InlineData(9, "row 1")]
        public void TheIntroPlaysItsFirstRowTwiceAndThenItsSecond(int round, string expected)
        {
            IntroAgeRules rules = BareIntro();
            Globals.Instance.roundNumber = round;
            // Cleared so that the name checked below can only come from this call, not from a
            // modifier chosen while the rules started.
            rules.currentGameModifier = null;

            rules.GetNewGameModifier();

            Assert.Equal(expected, rules.currentGameModifier!.name);
        }

        [Fact]
        public void IntroDeathsCountFromRoundThreeAndOneTRexMustFallOnEachSide()
        {
            IntroAgeRules rules = BareIntro();
            Globals g = Globals.Instance;

            // the dinosaur rounds are only a warm-up
            g.roundNumber = 2;
            rules.HandleCharacterKilled(Dino(-1), DeathType.Default, null);
            Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.False(IntroAgeRules.hasKilledLeftTRex);

            g.roundNumber = 3;
            // Two deaths on the left give the right side 2 points but fell a T-Rex on one side
            // only, so points alone do not meet the victory conditions.
            rules.HandleCharacterKilled(Dino(-1), DeathType.Default, null);
            rules.HandleCharacterKilled(Dino(-1), DeathType.Default, null);
            Assert.Equal((0, 2), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.False(rules.AreVictoryConditionsMet());

            rules.HandleCharacterKilled(Dino(1), DeathType.Default, null);
            Assert.True(rules.AreVictoryConditionsMet());

            // the era's end clears the flags and the scores: no era victory comes of the intro
            rules.EndGame();
            // The flags are static and outlive this rules object; left set, they would count
            // towards the next intro's victory.
            Assert.False(IntroAgeRules.hasKilledLeftTRex || IntroAgeRules.hasKilledRightTRex);
            Assert.Equal((0, 0, 0, 0), (g.leftPlayerScore, g.rightPlayerScore, g.leftAgeVictories, g.rightAgeVictories));
            // Cleared scores make these numbers: 0 + 0 to start from and ten more as the target.
            // With the scores still at 1 and 2 the same sum would give 3 and 13.
            Assert.Equal((0, 10), (g.gameStartScore, g.scoreToWin));
        }

        [Theory]
        [InlineData(false, 0.35f)]
        // a screen-capture build shows no tips and plays at full speed
        [InlineData(true, 1f)]
        public void FromRoundSevenTheIntroPlaysSlowly(bool screenCapture, float timeScale)
        {
            GameConfig config = Globals.Instance.GameConfig!;
            // The config and the time scale are shared beyond this test, so both are put back in
            // the finally block even when an assertion fails.
            bool was = config.isScreenCaptureBuild;
            config.isScreenCaptureBuild = screenCapture;
            try
            {
                // Six rounds are behind; the load starts the seventh, the first slow one.
                Globals.Instance.roundNumber = 6;
                Scenes.Load(Game.Spine.Scenes.INTRO_AGE);
                Host.Step(2, Frame);

                Assert.Equal(7, Globals.Instance.roundNumber);
                Assert.Equal(timeScale, Time.timeScale, 3);
                Assert.Equal(screenCapture ? 0 : 1, SceneObject.FindObjectsOfType<InGameTip>().Length);
            }
            finally
            {
                config.isScreenCaptureBuild = was;
                Time.timeScale = 1f;
            }
        }

        /// <summary>
        /// The first number is rounds already played, one less than the round being started: 0
        /// brings round 1 with the start card, 2 brings round 3 with the middle card. Round 2 has
        /// no card, so play is not paused.
        /// </summary>
        [Theory]
        [InlineData(0, true, false)]
        [InlineData(1, false, false)]
        [InlineData(2, false, true)]
        public void TheIntroTellsItsStoryInRoundsOneAndThree(int roundsPlayed, bool start, bool middle)
        {
            Globals.Instance.roundNumber = roundsPlayed;
            Scenes.Load(Game.Spine.Scenes.INTRO_AGE);
            Host.Step(2, Frame);
            var rules = Assert.IsType<IntroAgeRules>(GameRules.Instance);

            Assert.Equal((start, middle), (rules.titleCardStart!.activeSelf, rules.titleCardMiddle!.activeSelf));
            Assert.Equal(start || middle, rules.isPaused);
        }

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void AStoryCardGoesEarlyOnlyOnceBothSidesHavePressed(bool bothPress, bool goneEarly)
        {
            // The scripted keys replace the real input before the scene loads, so the only presses
            // the rules can see are those made below.
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            Scenes.Load(Game.Spine.Scenes.STONE_AGE_INTRO);
            // The card must still be up after these 60 frames without a press, or the early
            // dismissal below would prove nothing.
            Host.Step(60, Frame);
            var rules = Assert.IsType<StoryAgeRules>(GameRules.Instance);
            Assert.True(rules.IsStoryActive && rules.titleCardStory!.activeSelf);

            keys.Press(InputContent.LeftKeys[0]);
            if (bothPress) keys.Press(InputContent.RightKeys[0]);
            Host.Step(10, Frame);

            // Ten frames are enough for two presses to dismiss the card, yet too few for its own
            // time to run out after a single one.
            Assert.Equal(!goneEarly, rules.IsStoryActive);
            Assert.Equal(!goneEarly, rules.titleCardStory!.activeSelf);
            // a lone press leaves the card its full time
            Assert.True(RunUntil(() => !rules.IsStoryActive, (int)(rules.titleCardTime * 60) + 10));
            Assert.False(rules.titleCardStory.activeSelf);
        }

        /// <summary>
        /// A step with no card of its own must still be marked as shown, and asking twice for its
        /// follow-on must leave a single child under the parent.
        /// </summary>
        [Fact]
        public void AStepWithoutACardStillCountsAsShownAndItsFollowOnComesOnce()
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            var card = new SceneObject("Follow-on");
            card.SetActive(false);
            var step = DataAsset.CreateInstance<StoryData>();
            step.followOnTitleCard = card;
            var parent = new SceneObject("Parent").transform;

            step.Show(parent);
            step.ShowFollowOn(parent);
            step.ShowFollowOn(parent);

            Assert.True(step.HasShown);
            Assert.Equal(1, parent.childCount);
            step.Reset();
            Assert.False(step.HasShown);
        }
    }
}
