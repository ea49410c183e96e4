/*
 * Runs real match scenes and checks what the match HUD does with pausing, dialogs, warm-up
 * endings, muting, hiding the interface and leaving. OpenMatch loads a scene and returns its HUD;
 * tests then call that HUD directly or send keys with Tap through a scripted input source. Results
 * are read from shared state: the Globals and profile singletons, the stored preferences, the
 * advert counter and the active scene. Scene changes and key handling need a frame to run before
 * they can be checked.
 */
using Engine;
using Framework;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Platform.Publisher;
using Xunit;

namespace Game.Tests.Frontend
{
    public class InGameUITests : StartupFixture
    {
        /// <summary>
        /// The input system reads its keys from here, so a key counts as down from Press until
        /// Release.
        /// </summary>
        readonly ScriptedInputSource _keys = new();

        public InGameUITests()
        {
            // The scripted source must be in place before a match loads, and the key wrapper must
            // be made here because these tests do not go through the program's start-up.
            SkipWarmups();
            ContentRegistry.RegisterAll();
            Host.GetSystem<InputSystem>()!.source = _keys;
            // the program makes the key wrapper at start-up
            Game.Content.Spine.InputContent.CreateInitialiser();
        }

        /// <summary>
        /// The HUD belongs to the loaded scene, so a test that opens a second match must use the
        /// newly returned one. The bool assert also rejects a destroyed object, which a plain null
        /// check would miss.
        /// </summary>
        InGameUI OpenMatch(string scene = Game.Spine.Scenes.AWCGAME)
        {
            LoadAndSettle(scene);
            Host.RunFrame(Frame);
            InGameUI? hud = InGameUI.Instance;
            Assert.True(hud);
            return hud!;
        }

        /// <summary>
        /// One frame sees the key down and a second sees it up, so the next Tap of the same key
        /// counts as a new press. Each tap therefore moves the game on by two frames.
        /// </summary>
        void Tap(KeyCode key)
        {
            _keys.Press(key);
            Host.RunFrame(Frame);
            _keys.Release(key);
            Host.RunFrame(Frame);
        }

        /// <summary>
        /// Builds the list in memory, keeping the order of the names, since the profile index picks
        /// by position. No names gives an empty list, which is a different case from a null one.
        /// </summary>
        static QuantumScenesList Quantum(params string[] names)
        {
            var list = DataAsset.CreateInstance<QuantumScenesList>();
            list.scenes = new System.Collections.Generic.List<SceneReference>(System.Array.ConvertAll(names, n => new SceneReference(n)));
            return list;
        }

        // game type, ladder game, quantum scenes (null: no list), profile index -> scene (null: this scene again)
        public static readonly TheoryData<GameType, bool, string[]?, int, string?> WarmupCases = new()
        {
            { GameType.TheAshesWorldCup, false, null, 0, Game.Spine.Scenes.RANDOM_SCORE_SELECTION },
            { GameType.EnglandPremierLeague, false, null, 0, Game.Spine.Scenes.RANDOM_SCORE_SELECTION },
            { GameType.TheAshesWorldCup, true, null, 0, null },
            { GameType.EnglandPremierLeague, true, null, 0, null },
            { GameType.Bramblewick, false, null, 0, null },
            { GameType.QuantumCricket, false, new[] { Game.Spine.Scenes.CHALLENGE_BOXING, Game.Spine.Scenes.CHALLENGE_NINJAS, Game.Spine.Scenes.CHALLENGE_TREX }, 4, Game.Spine.Scenes.CHALLENGE_NINJAS },
            { GameType.QuantumCricket, true, new[] { Game.Spine.Scenes.CHALLENGE_BOXING, Game.Spine.Scenes.CHALLENGE_NINJAS, Game.Spine.Scenes.CHALLENGE_TREX }, -1, Game.Spine.Scenes.CHALLENGE_TREX },
            { GameType.QuantumCricket, false, System.Array.Empty<string>(), 3, null },
            { GameType.QuantumCricket, false, null, 3, null },
            { GameType.QuantumCricket, false, new[] { "NoSuchScene" }, 0, null },
        };

        /// <summary>
        /// The profile index wraps round the list: with three scenes, 4 lands on position 1
        /// (ninjas) and -1 on position 2 (the T-rex). Quantum cricket follows its list in a ladder
        /// game too, whereas the two cup types replay the same scene there.
        /// </summary>
        [Theory]
        [MemberData(nameof(WarmupCases))]
        public void EndingAWarmupUnpausesAndLoadsTheFollowOnScene(GameType type, bool ladder, string[]? quantum, int index, string? expected)
        {
            InGameUI hud = OpenMatch();
            hud.quantumScenesList = quantum == null ? null : Quantum(quantum);
            PlayerProfileManager.Instance.Profile.quantumChallengeIndex = index;
            Globals globals = Globals.Instance;
            globals.selectedGameType = type;
            globals.isPlayingLadderGame = ladder;
            globals.isWarmupGame = true;
            // Pausing first shows that ending the warm-up also resumes the game; otherwise the
            // next scene would start frozen.
            globals.PauseGame();
            int completed = PlayerProfileManager.Instance.Profile.completedGames.Count;

            hud.EndWarmupGame();
            Assert.False(globals.isPaused);
            Assert.False(globals.isWarmupGame);
            Assert.Equal(ladder, globals.isPlayingLadderGame);
            Assert.Equal(completed + 1, PlayerProfileManager.Instance.Profile.completedGames.Count);
            // The flags and the finished-game count change at once, but the new scene is active
            // only after a frame.
            Host.RunFrame(Frame);
            Assert.Equal(expected ?? Game.Spine.Scenes.AWCGAME, Engine.Scenes.Active.name);
            // a missing or empty list is reported; a good one is not
            bool reported = type == GameType.QuantumCricket && expected == null;
            Assert.Equal(reported ? 1 : 0, Errors);
        }

        // paused before, can pause -> paused after
        [Theory]
        [InlineData(false, true, true)]
        [InlineData(false, false, false)]   // a title card is up: adverts asked, the game runs on
        [InlineData(true, true, false)]
        [InlineData(true, false, false)]
        public void TogglingThePauseAsksForAdvertsAndFollowsCanPause(bool pausedBefore, bool canPause, bool pausedAfter)
        {
            InGameUI hud = OpenMatch();
            Globals globals = Globals.Instance;
            // The first toggle runs while pausing is still allowed. The rows that start paused
            // thus also show that closing works when canPause is false.
            if (pausedBefore)
            {
                hud.TogglePauseDialog();
                Assert.True(hud.pauseDialog!.activeSelf);
            }
            globals.canPause = canPause;
            InputManager.Instance!.inputLockTimer = 0f; // the round start's own lock
            // Counted after the set-up toggle, so the two requests expected below belong to the
            // second toggle alone. Opening, closing and a refused pause each ask for two.
            int adverts = PublisherPackage.AdvertRequests;

            hud.TogglePauseDialog();
            Assert.Equal(adverts + 2, PublisherPackage.AdvertRequests);
            Assert.Equal(pausedAfter, globals.isPaused);
            Assert.Equal(pausedAfter, hud.pauseDialog!.activeSelf);
            // No frame runs after the toggle, so the input lock still has its full starting value
            // when it is compared.
            Assert.Equal(pausedAfter ? 0f : 1f, Time.timeScale);
            // closing the dialog locks the sides briefly so the closing click plays nothing
            Assert.Equal(pausedBefore ? InGameUI.UnpauseInputLock : 0f, InputManager.Instance!.inputLockTimer, 3);
        }

        /// <summary>
        /// Tab resumes just as Escape does. With the quit confirmation open, Escape closes that
        /// dialog alone: the game stays paused and the match scene stays loaded.
        /// </summary>
        [Fact]
        public void EscapePausesAndResumesAndOnTheQuitConfirmationActsAsNo()
        {
            InGameUI hud = OpenMatch();
            Tap(KeyCode.Escape);
            Assert.True(Globals.Instance.isPaused);
            Tap(KeyCode.Tab);
            Assert.False(Globals.Instance.isPaused);

            Tap(KeyCode.Escape);
            hud.confirmQuitDialog!.SetActive(true);
            Tap(KeyCode.Escape);
            Assert.False(hud.confirmQuitDialog.activeSelf);
            Assert.True(Globals.Instance.isPaused);
            Assert.Equal(Game.Spine.Scenes.AWCGAME, Engine.Scenes.Active.name);
        }

        [Fact]
        public void TheLeaveConfirmationKeepsTheArrowsOnItsTwoSidesAndReopensOnThePlainChoices()
        {
            InGameUI hud = OpenMatch();
            Tap(KeyCode.Escape);
            SceneObject dialog = hud.confirmQuitDialog!;
            dialog.SetActive(true);
            // The dialog gets forty frames before its selection is read. The game is paused with a
            // time scale of 0, so whatever happens in them cannot depend on scaled time.
            for (int i = 0; i < 40; i++) Host.RunFrame(Frame);
            Engine.UI.EventSystem events = Engine.UI.EventSystem.current!;
            string Selected() => events.currentSelectedGameObject!.name;
            Assert.Equal("No", Selected());
            // the pause dialog's buttons sit under this one, closer than Yes: the arrows must not reach them
            Tap(KeyCode.RightArrow);
            Assert.Equal("Yes", Selected());
            Tap(KeyCode.DownArrow);
            Assert.Equal("Yes", Selected());
            Tap(KeyCode.LeftArrow);
            Assert.Equal("No", Selected());

            // No, No again: the dialog closes, and opens next time on No, not on its "really?"
            for (int i = 0; i < 10; i++) Host.RunFrame(Frame);
            // The left side's key presses No twice. The first press swaps in "No Really", the
            // second closes the dialog, and the frames between keep them apart as two separate
            // presses.
            Tap(KeyCode.LeftShift);
            for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
            Tap(KeyCode.LeftShift);
            Assert.False(dialog.activeSelf);
            dialog.SetActive(true);
            Host.RunFrame(Frame);
            Assert.True(dialog.transform.Find("Panel/No")!.sceneObject.activeSelf);
            Assert.False(dialog.transform.Find("Panel/No Really")!.sceneObject.activeSelf);
        }

        // either of the right side's keys asks "really?" on Yes and leaves No alone
        [Theory]
        [InlineData(KeyCode.RightShift)]
        [InlineData(KeyCode.L)]
        public void TheRightSideAsksOnYes(KeyCode key)
        {
            InGameUI hud = OpenMatch();
            Tap(KeyCode.Escape);
            SceneObject dialog = hud.confirmQuitDialog!;
            dialog.SetActive(true);
            for (int i = 0; i < 50; i++) Host.RunFrame(Frame);
            Tap(key);
            // The lookup also finds inactive children, so a hidden button gives false here instead
            // of a null.
            bool Shows(string name) => dialog.transform.Find("Panel/" + name)!.sceneObject.activeSelf;
            Assert.True(Shows("Yes Really"));
            Assert.False(Shows("Yes"));
            Assert.True(Shows("No"));
            Assert.False(Shows("No Really"));
        }

        [Fact]
        public void EscapeClosesTheChallengesDialogAndForgetsTheOldValuesBeforeItPauses()
        {
            InGameUI hud = OpenMatch();
            hud.ToggleChallengesDialog();
            ChallengesDialog dialog = hud.challengesDialog!;
            Assert.True(dialog.sceneObject.activeSelf);
            // A goal of three sixes with one already counted gives the tracked values something to
            // lose when the dialog closes.
            var goal = new ChallengeRequirementData { gameEvent = GameEvent.ScoredSix, requiredValue = 3 };
            Globals.Instance.trackedChallengeRequirementValues = new System.Collections.Generic.Dictionary<ChallengeRequirementData, int> { [goal] = 1 };

            // The first Escape is used up by the dialog and must not also pause; it takes a second
            // one to pause the match.
            Tap(KeyCode.Escape);
            Assert.False(dialog.sceneObject.activeSelf);
            Assert.Empty(Globals.Instance.trackedChallengeRequirementValues!);
            Assert.False(Globals.Instance.isPaused);

            Tap(KeyCode.Escape);
            Assert.True(Globals.Instance.isPaused);
        }

        [Fact]
        public void LosingFocusPausesOnceAndAskesNothingWhileAlreadyPaused()
        {
            InGameUI hud = OpenMatch();
            InGamePauseMonitor monitor = InGamePauseMonitor.Instance!;
            Assert.True(monitor.inGameUi == hud);
            Host.SendApplicationFocus(false);
            Host.RunFrame(Frame);
            Assert.True(Globals.Instance.isPaused);
            Assert.True(hud.pauseDialog!.activeSelf);
            // Taken after the first pause. A second toggle would show up twice over: it would
            // resume the game and add two requests. Focus goes and returns with no frame between,
            // so the monitor meets the new loss while the game is still paused.
            int adverts = PublisherPackage.AdvertRequests;
            Host.SendApplicationFocus(true);
            Host.SendApplicationFocus(false);
            Host.RunFrame(Frame);
            Assert.True(Globals.Instance.isPaused);
            Assert.Equal(adverts, PublisherPackage.AdvertRequests);
        }

        /// <summary>
        /// The dialog can close by resuming or by restarting, and both ways must save. The check
        /// reads the stored text rather than the profile in memory, which would hold the value even
        /// if nothing had been written.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AMuteSetInThePauseDialogIsSavedWhenTheDialogCloses(bool restart)
        {
            InGameUI hud = OpenMatch();
            hud.TogglePauseDialog();
            hud.SetAudioMuted(true);
            hud.OnToggleAudioMuted();
            // The two images exclude each other. Here audioUnmutedImage is the one showing while
            // the flag that gets stored is true, so go by the flag and not by the image names.
            Assert.False(hud.audioMutedImage!.sceneObject.activeSelf);
            Assert.True(hud.audioUnmutedImage!.sceneObject.activeSelf);
            if (restart) hud.RestartGame();
            else hud.TogglePauseDialog();
            Host.RunFrame(Frame);
            Assert.Contains("\"isAudioMuted\":true", Prefs.GetString(PlayerProfileManager.PrefsKey), System.StringComparison.Ordinal);
        }

        [Fact]
        public void F11HidesTheScoresAndPauseButtonForEveryMatchUntilPressedAgain()
        {
            InGameUI hud = OpenMatch();
            ScoreboardUI board = ScoreboardUI.Instance!;
            Tap(KeyCode.F11);
            Assert.True(InGameUI.HidingInGameUI);
            Assert.True(board.areScoresHidden);
            Assert.False(hud.pauseButton!.activeSelf);
            Assert.Contains("\"isUIHidden\":true", Prefs.GetString(PlayerProfileManager.PrefsKey), System.StringComparison.Ordinal);
            // a title card's show does not undo it: the end of the frame hides them again
            hud.ShowAllInGameUI();
            Host.RunFrame(Frame);
            Assert.True(board.areScoresHidden);

            // the next match starts hidden too, from the profile
            hud = OpenMatch(Game.Spine.Scenes.ENGLAND_PREMIER_LEAGUE);
            Assert.False(hud.pauseButton!.activeSelf);

            // Hiding forced by the match is separate from the player's F11 choice. Pressing F11
            // again brings the pause button back, but the scores stay hidden because the forced
            // hide still holds.
            hud.ForceHideScores();
            Tap(KeyCode.F11);
            Assert.False(InGameUI.HidingInGameUI);
            Assert.True(hud.pauseButton.activeSelf);
            Assert.True(ScoreboardUI.Instance!.areScoresHidden);
        }

        [Fact]
        public void ARestartOverrideRunsAloneAndExitGoesToTheMenuUnpaused()
        {
            InGameUI hud = OpenMatch();
            int calls = 0;
            // With an override set, RestartGame calls it once and does nothing else, so the game
            // is still paused afterwards. Passing null clears it again.
            hud.SetOverrideRestartGame(() => calls++, false);
            hud.TogglePauseDialog();
            hud.RestartGame();
            Assert.Equal(1, calls);
            Assert.True(Globals.Instance.isPaused);
            hud.SetOverrideRestartGame(null, false);

            // The pause ends within the call, while the menu becomes the active scene a frame
            // later.
            hud.ExitToMainMenu();
            Assert.False(Globals.Instance.isPaused);
            Host.RunFrame(Frame);
            Assert.Equal(Game.Spine.Scenes.MAIN_MENU, Engine.Scenes.Active.name);
        }
    }
}
