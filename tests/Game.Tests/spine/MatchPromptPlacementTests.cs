/*
 * Loads the real game scenes and checks that skip bars, round captions, score fanfares, the Quit
 * button and the gamepad state are in place and react. A test sets profile or Globals values
 * first, loads the scene, then steps frames or waits with RunUntil, whose frame limit is also the
 * test's deadline. Input comes from the scripted keyboard and scores are posted on the event
 * channel, so the pieces are reached by the same routes as in play.
 */
using Engine;
using Engine.UI;
using Game.Content.Spine;
using ScriptableData.Events;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Spine
{
    /// <summary>
    /// The skip bars, round captions and score fanfares in the scenes a player reaches, and what each one does
    /// there: a held side closes a story card, a four lights the board, level games say "Tie breaker!".
    /// </summary>
    public class MatchPromptPlacementTests : StartupFixture
    {
        readonly ScriptedInputSource _keys = new();

        public MatchPromptPlacementTests()
        {
            // Preferences are switched to memory first, before content or scenes can read or store
            // one.
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
        }

        [Theory]
        // a first cup game opens on its warm-up cards
        [InlineData(Names.AWCGAME, true, false, true)]
        [InlineData(Names.ENGLAND_PREMIER_LEAGUE, true, false, true)]
        [InlineData(Names.QUANTUM_TUTORIAL, true, false, false)]
        [InlineData(Names.OLYMPIC_TITLE_INTRO, true, false, false)]
        [InlineData(Names.INTRO_AGE, true, true, false)]
        [InlineData(Names.STONE_AGE, true, true, false)]
        [InlineData(Names.ULTRA_CRICKET, false, true, true)]
        public void EachSceneHoldsItsPieces(string scene, bool skipBar, bool roundNumber, bool scoreAnimator)
        {
            // For a scene without a skip bar the wait below runs its full 90 frames, so a bar that
            // turns up late also fails the test.
            LoadAndSettle(scene);
            // some warm-ups copy their first card in a moment after the round starts
            Assert.Equal(skipBar, RunUntil(() => EngineObject.FindObjectOfType<SkipPrompt>(includeInactive: true), 90));
            // Inactive objects count, since a caption may be hidden when the scene has just
            // loaded. The cast uses the engine's own test for a living object.
            Assert.Equal(roundNumber, (bool)EngineObject.FindObjectOfType<RoundNumber>(includeInactive: true));
            Assert.Equal(scoreAnimator, (bool)EngineObject.FindObjectOfType<ScoreAnimator>(includeInactive: true));
        }

        [Fact]
        public void HoldingOneSideThroughTheSkipBarClosesTheWarmupCard()
        {
            LoadAndSettle(Names.AWCGAME);
            Assert.True(RunUntil(() => TitleCard.IsTitleCardActive, 120));
            TitleCard card = EngineObject.FindObjectOfType<TitleCard>()!;
            // Taken from the card's children, so it is the bar belonging to this card and not
            // another one in the scene.
            SkipPrompt bar = card.GetComponentInChildren<SkipPrompt>()!;

            _keys.Press(KeyCode.LeftShift);
            // With the 100 frames allowed below, the key is held for at most 145, about 2.4
            // seconds. The card's own time cannot have run out by then, so it is the bar that
            // closes it.
            Host.Step(45, Frame);
            // shown at once, not yet full: one side alone does not close the card
            Assert.True(bar.Alpha > 0.9f);
            Assert.False(card.IsHidden);
            // the bar's cooldown, its delay and its fill: well inside the card's own four seconds
            Assert.True(RunUntil(() => card.IsHidden, 100));
            Assert.True(card.displayTime > 1f);
            _keys.Release(KeyCode.LeftShift);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AHistoryStoryCardClosesOnAFullBar()
        {
            LoadAndSettle(Names.INTRO_AGE);
            var rules = Assert.IsType<IntroAgeRules>(GameRules.Instance);
            // The rules stay paused while the story card is up, so the end of the pause is the
            // sign that the card was closed.
            Assert.True(RunUntil(() => rules.isPaused, 60));
            _keys.Press(KeyCode.L);
            Assert.True(RunUntil(() => !rules.isPaused, 150));
            Assert.False(rules.titleCardStart!.activeSelf);
            _keys.Release(KeyCode.L);
        }

        [Theory]
        [InlineData(4, true)]
        [InlineData(6, true)]
        [InlineData(2, false)]
        public void OnlyFoursAndSixesLightTheBoard(int score, bool lit)
        {
            // With a cup game already completed the scene does not open on the warm-up cards,
            // which would get in the way of the board.
            PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData { gameType = GameType.TheAshesWorldCup });
            LoadAndSettle(Names.AWCGAME);
            Host.Step(30, Frame);
            ScoreboardUI board = ScoreboardUI.Instance!;
            Image flash = board.leftScoreContainer!.Find(ScoreFanfare.FlashName)!.GetComponent<Image>()!;
            // Fully clear before the score is posted, so light seen later comes from this event.
            Assert.Equal(0f, flash.color.a);

            // The payload names side -1, the left, so the left flash is the one watched. The right
            // container must swell with it.
            Resources.Load<ScoreEventData>(ArenaContent.CupScoreChannelPath)!.Post(new ScoreEventPayload(-1, score, Vector3.zero));
            // Six frames catch the fanfare while it is still running; the thresholds below ask for
            // a visible effect, not an exact value.
            Host.Step(6, Frame);
            // the ladder's rig rides along and keeps the match's view
            Assert.True(InGameLadderCamera.Instance);
            Assert.False(InGameLadderCamera.ascending || InGameLadderCamera.descending);
            Assert.Equal(lit, flash.color.a > 0.3f);
            Assert.Equal(lit, board.rightScoreContainer!.localScale.x > 1.05f);
            // and the sparks under both scores
            foreach (ParticleSystem sparks in EngineObject.FindObjectsOfType<ParticleSystem>())
                if (sparks.name == "Fanfare Sparks") Assert.Equal(lit, sparks.isPlaying);
            Assert.Equal(0, Errors);
        }

        [Theory]
        [InlineData(1, 1, true)]
        [InlineData(0, 0, false)]
        [InlineData(2, 1, false)]
        public void LevelGamesWonMakeTheRoundATieBreaker(int left, int right, bool tie)
        {
            // Set before the load so the round finds them when it prepares its caption. 0-0 is
            // level too but is no tie breaker: both sides need a win.
            Globals.Instance.leftAgeVictories = left;
            Globals.Instance.rightAgeVictories = right;
            LoadAndSettle(Names.STONE_AGE);
            RoundNumber round = EngineObject.FindObjectOfType<RoundNumber>()!;
            TextLabel caption = round._text!;
            Host.Step(5, Frame);
            // The caption starts hidden and comes up after a delay, so the text is read once the
            // canvas is on.
            Assert.False(round._canvas!.enabled);

            Assert.True(RunUntil(() => round._canvas!.enabled, 60));
            Assert.Equal(tie ? round._tieBreakerName : "", caption.text);
        }

        [Fact]
        public void TheOptionsQuitButtonStaysOnComputersAndGoesOnPhonesAndTvBoxes()
        {
            LoadAndSettle(Names.MAIN_MENU);
            // The options panel need not be open in the main menu, so the search includes inactive
            // objects.
            var swap = EngineObject.FindObjectOfType<Utilities.ReplaceOnPlatform>(includeInactive: true)!;
            Utilities.PlatformReplacement quit = Assert.Single(swap.replacementObjects);
            Assert.Equal("Quit", quit.Replacement!.name);
            // this computer keeps it; the others close the game from outside
            Assert.True(quit.ShowOnAssignedPlatform());
            Assert.True(quit.Replacement.activeSelf);
            // ShowOnAssignedPlatform answers for the machine running the test, so the other
            // platforms are checked against the list itself.
            foreach (RuntimePlatform other in new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer, RuntimePlatform.tvOS })
                Assert.DoesNotContain(other, quit.Platforms);
        }

        /// <summary>
        /// Two Olympic events share one state; the ordinary match is there to show that the state
        /// is not simply the same everywhere.
        /// </summary>
        [Theory]
        [InlineData(Names.OLYMPIC_ARCHERY, GamepadManagerState.PlayingOlympics)]
        [InlineData(Names.OLYMPIC_SWIMMING, GamepadManagerState.PlayingOlympics)]
        [InlineData(Names.ULTRA_CRICKET, GamepadManagerState.PlayingGame)]
        public void AnOlympicEventHandsOnePadBothSides(string scene, GamepadManagerState state)
        {
            LoadAndSettle(scene);
            Host.Step(2, Frame);
            Assert.Equal(state, GamepadManager.Instance!.State);
        }
    }
}
