/*
 * Prepares the main menu on each visit and turns input into page steps, dialogs and a started
 * mode. OnStart runs Open as a routine: it waits for the cloud, resets global state, adjusts the
 * profile to the build, and then picks the page through MenuScreenCamera. From then on OnUpdate
 * polls input and recomputes canNavigate, which gates most actions. Submit, the play button,
 * autoplay and the exhibition start all end in StartGame, which writes the choice into Globals
 * before it loads the join scene.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Collections;
using Engine;
using Engine.UI;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// The main menu: on every visit puts time, physics and the match state back to their defaults, unlocks
/// the pages and opens on the profile's mode; then routes submit, cancel, options and the carousel steps,
/// and starts the selected page's mode by loading its join scene.
/// </summary>
public class MainMenuManager : SingletonBehaviour<MainMenuManager>, IInputListener
{
    /// <summary>Under autoplay the selected mode starts this long after the menu opens.</summary>
    public const float AutoplayStartDelay = 2f;

    public SceneObject? mainMenuButtons;
    public SceneObject? playButton;
    public SceneObject? onePlayerToggle, twoPlayerToggle;
    public SceneObject? navigationArrowContainer;
    public SceneObject? quitConfirmationDialog;
    /// <summary>While active in the hierarchy, cancel opens the quit confirmation.</summary>
    public SceneObject? quitButtonHolder;
    public OptionsDialog? optionsDialog;
    /// <summary>Opened by the main panel's language button and the L key.</summary>
    public LanguageSelectDialog? languageDialog;
    public SceneObject? exhibitionStartMenu;
    public TextLabel? exibitionPlayer1StartText, exibitionPlayer2StartText;
    public GameTypeUnlock? olympicsUnlock;
    public SceneObject? debugSettingsDialog, debugSettingsButton;
    public NotificationRequestDialog? notificationRequestDialog;

    [NonSerialized] public MenuScreenCamera? menuScreenCamera;
    [NonSerialized] public UISoundController? uiSoundController;
    [NonSerialized] public PlayerProfile? profile;
    /// <summary>
    /// Set by UpdateExhibitionStart when both sides are held, and used up by its next call.
    /// </summary>
    [NonSerialized] public bool playButtonPressedInExhibition;
    /// <summary>
    /// Read once in Open and left false when there is no GameSystems instance. False turns on the
    /// automatic olympics unlock, the d-pad shortcuts to player select and options, and cancel
    /// opening the options dialog.
    /// </summary>
    [NonSerialized] public bool hasTravix;
    /// <summary>
    /// True when the carousel camera is known and the main buttons are the top menu. OnUpdate sets
    /// it after most of its input checks, so those see the previous frame's answer.
    /// </summary>
    [NonSerialized] public bool canNavigate;
    [NonSerialized] public ModalMenuMonitor? modalMenuMonitor;
    /// <summary>
    /// A copy of the profile's list, taken by RefreshUnlockedMenuScreens. A mode unlocked in the
    /// profile later is not seen here until that method runs again.
    /// </summary>
    [NonSerialized] public readonly List<GameType> unlockedGameTypes = new();

    public event Action<GameType>? gameStarted;

    // menu visits in this run, for the autoplay walk through the modes
    static int s_autoplayVisits;

    static MainMenuManager() => StaticResets.Register(static () => s_autoplayVisits = 0);

    /// <summary>
    /// A mode without an entry passes through StartGame as far as the gameStarted event, but no
    /// scene is loaded for it.
    /// </summary>
    static readonly Dictionary<GameType, string> JoinScenes = new()
    {
        { GameType.Bramblewick, Game.Spine.Scenes.JOIN_BRAMBLEWICK },
        { GameType.TheAshesWorldCup, Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP },
        { GameType.WorldWar, Game.Spine.Scenes.JOIN_WORLD_WAR },
        { GameType.EnglandPremierLeague, Game.Spine.Scenes.JOIN_ENGLAND_PREMIER_LEAGUE },
        { GameType.QuantumCricket, Game.Spine.Scenes.JOIN_QUANTUM_CRICKET },
        { GameType.RoyalBadminton, Game.Spine.Scenes.JOIN_ROYAL_BADMINTON },
        { GameType.OlympicEvent, Game.Spine.Scenes.JOIN_OLYMPICS },
        { GameType.UltraCricket, Game.Spine.Scenes.JOIN_ULTRA_CRICKET },
    };

    /// <summary>The join scene of a mode; null for modes started from nowhere.</summary>
    public static string? JoinSceneFor(GameType gameType) => JoinScenes.TryGetValue(gameType, out string? scene) ? scene : null;

    /// <summary>
    /// Also false when the monitor or the button panel is missing, and then StartGame refuses every
    /// mode.
    /// </summary>
    bool MainButtonsOnTop => modalMenuMonitor && mainMenuButtons && modalMenuMonitor!.TopMostMenu == mainMenuButtons;

    GameType SelectedGameType
    {
        get
        {
            // With no camera, no pages or an index out of range there is no page, and the result
            // is None, which callers treat as nothing to start.
            MenuScreen? page = menuScreenCamera ? menuScreenCamera!.SelectedMenuScreen : null;
            return page ? page!.gameType : GameType.None;
        }
    }

    static GameConfig? Config => Globals.Instance.GameConfig;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second copy that is not the instance stops here, before it would initialise the
        // options dialog again.
        if (Instance != this) return;
        uiSoundController = GetComponent<UISoundController>();
        modalMenuMonitor = GetComponent<ModalMenuMonitor>();
        if (optionsDialog) optionsDialog!.Initialise();
    }

    protected override void OnStart() => StartRoutine(Open());

    /// <summary>
    /// The profile is read only after the cloud has finished initialising. menuScreenCamera is also
    /// assigned after that wait, so canNavigate stays false and neither submit nor the arrows act
    /// on a half-prepared menu.
    /// </summary>
    IEnumerator Open()
    {
        if (Singleton<GameSystems>.TryGetInstance(out GameSystems? systems)) hasTravix = systems!.HasTravixPlatform;
        while (CloudManager.Instance && CloudManager.Instance!.busyInitialising) yield return null;

        // These values are global to the engine and outlast a scene, so whatever a match did to
        // them would otherwise carry over into the menu.
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        Physics.gravity = Globals.defaultGravity;

        menuScreenCamera = FindObjectOfType<MenuScreenCamera>();
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        profile = profiles.Profile;
        profiles.SeedStartingChallenges();
        GameConfig? config = Config;
        bool exhibition = config && config!.isExhibitionBuild && config.limitGameTypes;

        // The exhibition build has no play button: UpdateExhibitionStart starts the mode when both
        // sides are held together.
        if (exhibition)
        {
            SetActive(onePlayerToggle, false);
            SetActive(twoPlayerToggle, false);
            SetActive(exhibitionStartMenu, true);
            SetActive(playButton, false);
        }
        else if (onePlayerToggle && twoPlayerToggle)
        {
            onePlayerToggle!.SetActive(profile.selectedPlayerCount == PlayerCount.OnePlayer);
            twoPlayerToggle!.SetActive(profile.selectedPlayerCount == PlayerCount.TwoPlayer);
            SetActive(exhibitionStartMenu, false);
        }

        // Each visit in a limited build overwrites the profile's progress with the configured
        // modes and saves it. The lists are new copies, because RefreshUnlockedMenuScreens adds to
        // the profile's list and must not alter the config's own. The count test also protects the
        // read of the first entry.
        if (config && config!.limitGameTypes && config.limitedGameTypes.Count > 0)
        {
            profile.completedGames = new List<CompletedGameData>();
            profile.unlockedGameTypes = new List<GameType>(config.limitedGameTypes);
            profile.selectedGameType = config.limitedGameTypes[0];
            profiles.SaveProfile();
        }

        if (!hasTravix)
        {
            // The test makes the unlock and its save happen once per profile; later visits find
            // the mode already in the list.
            if (!profile.unlockedGameTypes.Contains(GameType.OlympicEvent))
            {
                Log.Info("Auto unlocking new olympics mode");
                PlayerProfileManager.Unlock(olympicsUnlock);
                profiles.SaveProfile();
            }
            if (Application.isEditor || !HasCompletedGame(GameType.OlympicEvent)) profiles.SaveProfile();
        }

        // The order matters. RefreshMenuSelection needs the unlocked list filled here, and it
        // writes the shown page's mode into the profile; run before ChooseFirstPage, it would
        // replace the stored choice with the mode of the page the carousel starts on.
        RefreshUnlockedMenuScreens();
        ChooseFirstPage();
        RefreshMenuSelection();
        SetActive(debugSettingsButton, config && config!.debugMode && !config.limitGameTypes);
        ResetMatchState();

        if (NotificationManager.HasInstance && NotificationManager.AllowNotificationsOnPlatform && NotificationManager.NeedsAuthorization
            && notificationRequestDialog)
            notificationRequestDialog!.ShowDialog();

        // Started last, so that the page is chosen and the match state cleared before autoplay
        // steps or starts anything.
        if (GameHarness.autoplay) StartRoutine(AutoplayStart());
    }

    /// <summary>
    /// Tracked challenge values take precedence over the profile's mode. If neither leads to a
    /// page, the carousel stays on the page it started with.
    /// </summary>
    void ChooseFirstPage()
    {
        if (!menuScreenCamera) return;
        Dictionary<ChallengeRequirementData, int>? tracked = Globals.Instance.trackedChallengeRequirementValues;
        // completed challenges in the profile join this test when the profile keeps them
        bool challengePending = tracked != null && tracked.Count > 0;
        if (menuScreenCamera!.challengeScreen && challengePending)
        {
            menuScreenCamera.SnapToScreen(menuScreenCamera.challengeScreen);
            // Stepping off the challenges page empties the tracked values in ShiftHorizontal, so a
            // press carried over into the menu would discard them before they were seen.
            InputManager.LockSceneInput(1f);
            return;
        }
        foreach (MenuScreen page in menuScreenCamera.menuScreens)
        {
            // None is no mode: a profile that has chosen nothing opens on the first page
            if (page.gameType == GameType.None || page.gameType != profile!.selectedGameType) continue;
            menuScreenCamera.SnapToScreen(page);
            return;
        }
    }

    /// <summary>
    /// Clears what the previous match left in Globals. The null modifiers matter to StartGame,
    /// which fills in the unlocked ones for the cup only when it finds null.
    /// </summary>
    static void ResetMatchState()
    {
        Globals globals = Globals.Instance;
        globals.ResetGameStats();
        globals.selectedGameModifiers = null;
        globals.isLeftPlayerAI = false;
        globals.isRightPlayerAI = false;
        globals.isPlayingLadderGame = false;
        globals.justStartedLadderGame = false;
        globals.playerTeam = null;
        globals.opponentTeam = null;
        globals.playerTeamInstance = null;
        globals.opponentTeamInstance = null;
    }

    // The soak walk: one page further on each return, then that page's mode.
    IEnumerator AutoplayStart()
    {
        // The first visit plays the page the menu opens on. RefreshMenuSelection stores each
        // page's mode in the profile and the next visit opens there, so one step each time walks
        // on: page 2, then 3, then 4, and past the last page back to the first.
        s_autoplayVisits++;
        if (s_autoplayVisits > 1)
        {
            // OnNavigationArrow ignores a step while canNavigate is false, so without this wait
            // the walk would start the same mode again.
            yield return new WaitUntil(() => canNavigate);
            OnNavigationArrow(1);
        }
        yield return new WaitSeconds(AutoplayStartDelay);
        // Checked again because a dialog may have come on top during the delay, and StartGame
        // would then return without starting.
        yield return new WaitUntil(() => canNavigate);
        Log.Info("MainMenu: autoplay starts " + SelectedGameType);
        StartGame(SelectedGameType);
    }

    bool HasCompletedGame(GameType type)
    {
        foreach (CompletedGameData game in profile!.completedGames)
            if (game.gameType == type) return true;
        return false;
    }

    /// <summary>
    /// Unassigned or destroyed objects are skipped, so a scene may leave out optional panels.
    /// </summary>
    static void SetActive(SceneObject? obj, bool active)
    {
        if (obj) obj!.SetActive(active);
    }

    /// <summary>
    /// Adds the mode of each page to the profile's unlocked list if it is missing, so every page in
    /// the carousel can be played. It does not save. The fallback to the manager's profile lets it
    /// be called before Open has set the field.
    /// </summary>
    public void RefreshUnlockedMenuScreens()
    {
        PlayerProfile current = profile ?? PlayerProfileManager.Instance.Profile;
        if (menuScreenCamera)
            foreach (MenuScreen page in menuScreenCamera!.menuScreens)
            {
                if (page.gameType != GameType.None && !current.unlockedGameTypes.Contains(page.gameType))
                    current.unlockedGameTypes.Add(page.gameType);
                SetActive(page.unlockedContents, true);
                SetActive(page.lockedContents, false);
            }
        // Counted after the pages were added; with one mode or none there is nowhere to step, and
        // OnNavigationArrow applies the same limit.
        SetActive(navigationArrowContainer, current.unlockedGameTypes.Count > 1);
        unlockedGameTypes.Clear();
        unlockedGameTypes.AddRange(current.unlockedGameTypes);
    }

    /// <summary>
    /// Matches the play button and the profile to the selected page. A page without a mode hides
    /// the button and keeps the stored mode, so the challenges page never becomes the profile's
    /// choice. In the exhibition build an unlocked page leaves the button as Open set it.
    /// </summary>
    public void RefreshMenuSelection()
    {
        GameType type = SelectedGameType;
        if (type == GameType.None)
        {
            SetActive(playButton, false);
            return;
        }
        GameConfig? config = Config;
        bool unlocked = unlockedGameTypes.Contains(type);
        if (!(config && config!.isExhibitionBuild && config.limitGameTypes)) SetActive(playButton, unlocked);
        if (unlocked && profile != null) profile.selectedGameType = type;
    }

    protected override void OnUpdate()
    {
        // a selected button of the main panel takes submit itself: Return must not also start the mode
        if (canNavigate && InputWrapper.PressedSubmit() && !SelectionInMainPanel()) OnPressedSubmit();
        // Cancel and options are not gated by canNavigate: cancel must also work on the quit
        // confirmation, and both methods check which menu is on top themselves.
        if (InputWrapper.PressedCancel()) OnPressedCancel();
        if (InputWrapper.PressedOptions()) OnPressedOptions();
        if (canNavigate && languageDialog && InputWrapper.GetKeyDown(KeyCode.L)) languageDialog!.ToggleVisibility();
        // the keyboard's arrows step the carousel as a pad's d-pad does
        if (canNavigate && (InputWrapper.PressedDpadLeft() || InputWrapper.PressedLeftBumper() || InputWrapper.GetKeyDown(KeyCode.LeftArrow)))
            OnNavigationArrow(-1);
        if (canNavigate && (InputWrapper.PressedDpadRight() || InputWrapper.PressedRightBumper() || InputWrapper.GetKeyDown(KeyCode.RightArrow)))
            OnNavigationArrow(1);
        if (!hasTravix && canNavigate)
        {
            // canNavigate still holds the last frame's answer, so an options dialog opened a few
            // lines above needs its own test here to keep player select from opening too.
            if (InputWrapper.PressedDpadDown() && optionsDialog && !optionsDialog!.sceneObject.activeInHierarchy) OpenPlayerSelectScreen();
            if (InputWrapper.PressedDpadUp() && optionsDialog) optionsDialog!.sceneObject.SetActive(true);
        }
        // Set after the input above, so a press that closes a dialog in this frame does not also
        // turn a page or start a mode.
        canNavigate = menuScreenCamera && MainButtonsOnTop;

        GameConfig? config = Config;
        if (config && config!.isExhibitionBuild && config.limitGameTypes && canNavigate) UpdateExhibitionStart();

        if (config && config!.isScreenCaptureBuild)
        {
            if (InputWrapper.GetKeyDown(KeyCode.F5)) SceneLoader.LoadScene(Game.Spine.Scenes.TITLE_SCREEN_TRAILER);
            if (InputWrapper.GetKeyDown(KeyCode.F6)) Screen.SetResolution(2732, 2048, FullScreenMode.Windowed);
        }
    }

    bool SelectionInMainPanel()
    {
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        return selected && mainMenuButtons && selected!.transform.IsChildOf(mainMenuButtons!.transform);
    }

    /// <summary>
    /// Both sides must be down in the same frame. That call only lights both labels and sets the
    /// flag; the next one starts the mode, so the fully lit state is set before the scene changes.
    /// </summary>
    void UpdateExhibitionStart()
    {
        if (playButtonPressedInExhibition)
        {
            OnPlayButtonClicked();
            playButtonPressedInExhibition = false;
            return;
        }
        InputManager? input = InputManager.Instance;
        bool left = input && input!.leftIsDown;
        bool right = input && input!.rightIsDown;
        SetAlpha(exibitionPlayer1StartText, left ? 1f : 0.5f);
        SetAlpha(exibitionPlayer2StartText, right ? 1f : 0.5f);
        if (left && right) playButtonPressedInExhibition = true;
    }

    static void SetAlpha(TextLabel? label, float alpha)
    {
        if (!label) return;
        Color c = label!.color;
        c.a = alpha;
        label.color = c;
    }

    public void OnPressedSubmit()
    {
        // A TV remote does not count as a gamepad here, even if the input wrapper reports the last
        // submit as both.
        Globals.Instance.usedGamepadToStartJoinGame = InputWrapper.LastSubmitWasGamepad && !InputWrapper.LastSubmitWasTvRemote;
        GameType type = SelectedGameType;
        if (unlockedGameTypes.Contains(type)) StartGame(type);
    }

    /// <summary>
    /// On the main buttons, cancel asks to quit if the quit button is showing, and otherwise
    /// toggles the options. On the quit confirmation a second cancel quits on Android and closes
    /// the question elsewhere. With another menu on top nothing happens here; the language dialog,
    /// for one, handles its own cancel.
    /// </summary>
    public void OnPressedCancel()
    {
        if (MainButtonsOnTop)
        {
            if (quitButtonHolder && quitButtonHolder!.activeInHierarchy) SetActive(quitConfirmationDialog, true);
            else if (!hasTravix && optionsDialog) optionsDialog!.ToggleVisibility();
        }
        else if (modalMenuMonitor && quitConfirmationDialog && modalMenuMonitor!.TopMostMenu == quitConfirmationDialog)
        {
            if (Application.platform == RuntimePlatform.Android) QuitGame();
            else quitConfirmationDialog!.SetActive(false);
        }
    }

    public void OnPressedOptions()
    {
        if (MainButtonsOnTop && optionsDialog) optionsDialog!.ToggleVisibility();
    }

    public void OnNavigationArrow(int side)
    {
        KestleAdAdapter.ShowCustomAd();
        if (!canNavigate || unlockedGameTypes.Count <= 1 || !menuScreenCamera) return;
        // The camera has to step first, because RefreshMenuSelection reads the index it changes.
        menuScreenCamera!.ShiftHorizontal(side);
        RefreshMenuSelection();
        if (uiSoundController) uiSoundController!.PlayNavigateButtonSound();
    }

    public void OnSwipedLeft() => OnNavigationArrow(-1);

    public void OnSwipedRight() => OnNavigationArrow(1);

    public static void OpenPlayerSelectScreen() => OptionsDialog.GoToPlayerSelectionScreen();

    public void OnPlayButtonClicked()
    {
        if (!MainButtonsOnTop) return;
        // Without GameSystems a click counts as no gamepad; otherwise the flag keeps the value it
        // already had.
        if (!Singleton<GameSystems>.TryGetInstance(out _)) Globals.Instance.usedGamepadToStartJoinGame = false;
        GameType type = SelectedGameType;
        if (type != GameType.None) StartGame(type);
    }

    public Button? GetActivePlayerCountButton()
    {
        // Falls back to the two-player toggle whenever the other one is not showing, even if both
        // are hidden, so a returned button is not necessarily visible.
        SceneObject? holder = onePlayerToggle && onePlayerToggle!.activeInHierarchy ? onePlayerToggle : twoPlayerToggle;
        return holder ? holder!.GetComponent<Button>() : null;
    }

    public static void QuitGame()
    {
        Log.Info("Quitting");
        Application.Quit();
    }

    /// <summary>
    /// The one way into a mode. Each caller may pass None or call with a dialog open, and the first
    /// test turns both away. Globals is filled before gameStarted is raised, so listeners already
    /// see the new mode, modifiers and empty challenge values.
    /// </summary>
    public void StartGame(GameType gameType)
    {
        if (gameType == GameType.None || !MainButtonsOnTop) return;
        KestleAdAdapter.ShowCustomAd();
        MyInputCtrl? button = MyInputCtrl.Ins;
        if (button) button!.Show(true);
        if (uiSoundController) uiSoundController!.PlaySelectButtonSound();

        Globals globals = Globals.Instance;
        globals.selectedGameType = gameType;
        // Only null is filled in, so a selection made since the menu opened is kept, an empty one
        // included.
        if (gameType == GameType.TheAshesWorldCup && globals.selectedGameModifiers == null)
            globals.selectedGameModifiers = UnlockedModifiers();
        // Whatever is added to this dictionary later makes ChooseFirstPage open on the challenges
        // page at the next visit.
        globals.trackedChallengeRequirementValues = new Dictionary<ChallengeRequirementData, int>();
        gameStarted?.Invoke(gameType);

        string? scene = JoinSceneFor(gameType);
        if (scene == null) return;
        if (gameType == GameType.OlympicEvent)
        {
            // The left side is always a person; the right side is played by the computer only when
            // the profile is set to one player.
            globals.isLeftPlayerAI = false;
            globals.isRightPlayerAI = (profile ?? PlayerProfileManager.Instance.Profile).selectedPlayerCount == PlayerCount.OnePlayer;
        }
        Log.Info("MainMenu: starting " + gameType + " in " + scene);
        SceneLoader.LoadScene(scene);
    }

    // every unlocked modifier, in the profile's order; a name without an asset is left out
    List<GameModifier> UnlockedModifiers()
    {
        var modifiers = new List<GameModifier>();
        GameConfig? config = Config;
        foreach (string name in (profile ?? PlayerProfileManager.Instance.Profile).unlockedGameModifiers)
        {
            // Without a config no name can be resolved: each one is logged and the result is an
            // empty list, not null.
            GameModifier? modifier = config ? config!.GetGameModifierAssetByName(name) : null;
            if (modifier) modifiers.Add(modifier!);
            else Log.Warning("MainMenu: no modifier asset named \"" + name + "\"; left out of the cup");
        }
        return modifiers;
    }

    public void OnPress(int side)
    {
        // L is the right side's key and the language shortcut: opening the dialog must not also turn the page
        if (side > 0 && languageDialog && InputWrapper.GetKeyDown(KeyCode.L)) return;
        OnNavigationArrow(side);
    }

    /// <summary>
    /// Holding does nothing, so a page turns once per press and does not repeat.
    /// </summary>
    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
