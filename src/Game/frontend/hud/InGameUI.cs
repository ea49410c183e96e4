using System;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The HUD of a match scene: the pause button and dialog, the quit confirmation, the end-of-warm-up button
/// and its confirmation, the mute icons, and the three ways out of a running match (restart, main menu, end
/// of the warm-up). Holds the hide flag of the in-game UI (F11), shared by every match while the game runs
/// and kept in the profile. Every pause toggle asks the publisher for adverts.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the HUD's operations are bound to its buttons and reached through its instance")]
public class InGameUI : SingletonBehaviour<InGameUI>
{
    /// <summary>Seconds the sides stay locked after the pause dialog closes, so the click that closed it plays nothing.</summary>
    public const float UnpauseInputLock = 0.1f;

    public SceneObject? endWarmupButton;
    public SceneObject? endWarmupConfirmationDialog;
    public SceneObject? pauseButton;
    public SceneObject? pauseDialog;
    public SceneObject? confirmQuitDialog;
    public Button? confirmQuitDialogNoButton;
    /// <summary>The developer settings panel, copied at start; none until that panel is built.</summary>
    public SceneObject? settingsDialogTemplate;
    public UIStyle? settingsDialogStyle;
    public ChallengesDialog? challengesDialogTemplate;
    public Image? audioMutedImage;
    public Image? audioUnmutedImage;
    public Image? commentaryMutedImage;
    public Image? commentaryUnmutedImage;
    [NonSerialized] public SceneObject? settingsDialog;
    [NonSerialized] public ChallengesDialog? challengesDialog;
    [NonSerialized] public Canvas? pauseDialogCanvas;
    public QuantumScenesList? quantumScenesList;
    [NonSerialized] public Action? overrideRestartGame;
    [NonSerialized] public bool overrideRestartGameUnPauseFirst;
    public bool isChallengerScren;

    static bool s_hideInGameUI;

    // the match HUD is rebuilt every round: say once per run what it lacks, not on every reload
    static bool s_warnedMissingTemplates;

    static InGameUI() => StaticResets.Register(static () => { s_hideInGameUI = false; s_warnedMissingTemplates = false; });

    /// <summary>The player hid the scores and the pause button (F11). A title card hiding the HUD does not set it.</summary>
    public static bool HidingInGameUI => s_hideInGameUI;

    static GameOptionsData Options => PlayerProfileManager.Instance.Profile.gameOptions;

    protected override void OnStart()
    {
        if (pauseButton)
        {
            Button? button = pauseButton!.GetComponent<Button>();
            if (button) button!.enabled = true;
        }

        Transform? parent = transform.parent;
        if (settingsDialogTemplate)
        {
            SceneObject dialog = Instantiate(settingsDialogTemplate!, parent);
            Fill(dialog);
            foreach (StylableUI stylable in dialog.GetComponentsInChildren<StylableUI>(true)) stylable.SetUIStyle(settingsDialogStyle);
            settingsDialog = dialog;
        }
        else if (!s_warnedMissingTemplates) Log.Warning("InGameUI: no settings dialog template; the settings button does nothing");

        if (challengesDialogTemplate)
        {
            ChallengesDialog dialog = Instantiate(challengesDialogTemplate!, parent);
            Fill(dialog.sceneObject);
            dialog.EnterDisplayMode();
            challengesDialog = dialog;
        }
        else if (!s_warnedMissingTemplates) Log.Warning("InGameUI: no challenges dialog template; the challenges button does nothing");
        s_warnedMissingTemplates = true;

        if (pauseDialog)
        {
            pauseDialog!.transform.localPosition = Vector3.zero;
            pauseDialogCanvas = pauseDialog.GetComponentInParent<Canvas>(true);
        }
        SetActive(pauseDialog, false);
        SetActive(settingsDialog, false);
        if (challengesDialog) challengesDialog!.sceneObject.SetActive(false);

        s_hideInGameUI = Options.isUIHidden;
        if (isChallengerScren) s_hideInGameUI = false;
        RefreshMuteIcons();
    }

    // a copied dialog fills the HUD's parent
    static void Fill(SceneObject dialog)
    {
        dialog.transform.Reset();
        RectTransform? rect = dialog.GetComponent<RectTransform>();
        if (rect) rect!.sizeDelta = Vector2.zero;
    }

    protected override void OnEnable() => RefreshMuteIcons();

    protected override void OnUpdate()
    {
        OfferEndOfWarmup();
        bool cancel = InputWrapper.PressedCancel();
        // an open challenges dialog closes on cancel by itself; the same press must not pause as well
        if (cancel && challengesDialog && challengesDialog!.OwnsCancelThisFrame) cancel = false;
        if (cancel || InputWrapper.PressedOptions())
        {
            bool android = Application.platform == RuntimePlatform.Android;
            if (confirmQuitDialog && confirmQuitDialog!.activeInHierarchy)
            {
                if (android) QuitApplication();
                else if (confirmQuitDialogNoButton) confirmQuitDialogNoButton!.onClick.Invoke();
            }
            else if (android && (Globals.Instance.isPaused || !pauseDialogCanvas)) QuitApplication();
            else TogglePauseDialog();
            UISoundController? sounds = GetComponent<UISoundController>();
            if (sounds) sounds!.PlaySelectButtonSound();
        }

        if (Input.GetKeyDown(KeyCode.F11))
        {
            s_hideInGameUI = !s_hideInGameUI;
            PlayerProfileManager manager = PlayerProfileManager.Instance;
            manager.Profile.gameOptions.isUIHidden = s_hideInGameUI;
            manager.SaveProfile();
            if (s_hideInGameUI) HideAllInGameUI();
            else
            {
                ScoreboardUI? board = ScoreboardUI.Instance;
                if (board) board!.ShowScores();
                SetActive(pauseButton, true);
            }
        }
    }

    // after every update of the frame: whatever showed itself meanwhile is hidden again before drawing
    protected override void OnLateUpdate()
    {
        if (s_hideInGameUI) HideAllInGameUI();
    }

    static void QuitApplication()
    {
        PlayerProfileManager.Instance.ConditionalSaveProfile();
        Application.Quit();
    }

    public void TogglePauseDialog()
    {
        KestleAdAdapter.ShowCustomAd();
        Globals globals = Globals.Instance;
        if (globals.isPaused)
        {
            InputManager? input = InputManager.Instance;
            if (input) input!.inputLockTimer = UnpauseInputLock;
            globals.UnpauseGame();
            SetActive(pauseDialog, false);
            // a mute set in the dialog is only marked modified: keep it now
            PlayerProfileManager.Instance.ConditionalSaveProfile();
        }
        else if (globals.canPause)
        {
            globals.PauseGame();
            SetActive(pauseDialog, true);
        }
    }

    public void PauseGame() => Globals.Instance.PauseGame();

    public void UnpauseGame() => Globals.Instance.UnpauseGame();

    // A match opened by name learns that it is a warm-up only as its first round sets up, after this HUD was
    // built: the way out is offered from that frame on, and not while its confirmation is open.
    void OfferEndOfWarmup()
    {
        if (!endWarmupButton) return;
        bool warmup = Globals.Instance.isWarmupGame;
        if (endWarmupButton!.activeSelf == warmup || (endWarmupConfirmationDialog && endWarmupConfirmationDialog!.activeSelf)) return;
        endWarmupButton.SetActive(warmup);
    }

    public void ToggleEndWarmupConfirmationDialog()
    {
        Globals globals = Globals.Instance;
        if (globals.isPaused)
        {
            globals.UnpauseGame();
            SetActive(endWarmupConfirmationDialog, false);
            SetActive(endWarmupButton, true);
        }
        else
        {
            globals.PauseGame();
            SetActive(endWarmupConfirmationDialog, true);
            SetActive(endWarmupButton, false);
        }
    }

    public void SetOverrideRestartGame(Action? overrideAction, bool unPauseBeforeCallingTheAction)
    {
        overrideRestartGame = overrideAction;
        overrideRestartGameUnPauseFirst = unPauseBeforeCallingTheAction;
    }

    public void RestartGame()
    {
        PlayerProfileManager.Instance.ConditionalSaveProfile();
        if (overrideRestartGame != null)
        {
            if (overrideRestartGameUnPauseFirst) UnpauseGame();
            overrideRestartGame();
            return;
        }
        UnpauseGame();
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.RestartGame();
        else SceneLoader.LoadScene(Engine.Scenes.Active.buildIndex);
    }

    public void ExitToMainMenu()
    {
        PlayerProfileManager.Instance.ConditionalSaveProfile();
        UnpauseGame();
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.ResetScene();
        SceneLoader.LoadScene(Game.Spine.Scenes.MAIN_MENU);
    }

    public void EndWarmupGame()
    {
        UnpauseGame();
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.ResetScene();
        Globals globals = Globals.Instance;
        PlayerProfileManager.Instance.AddDummyCompletedGame(globals.selectedGameType);
        globals.ResetGameStats();
        string? scene = WarmupFollowOnScene(globals.selectedGameType, globals.isPlayingLadderGame);
        if (scene == null) SceneLoader.LoadScene(Engine.Scenes.Active.buildIndex);
        else SceneLoader.LoadScene(scene);
    }

    /// <summary>Where a warm-up leads: the score picker, the profile's quantum challenge, or (null) this scene again.</summary>
    public string? WarmupFollowOnScene(GameType gameType, bool isLadderGame)
    {
        if (!isLadderGame && (gameType == GameType.TheAshesWorldCup || gameType == GameType.EnglandPremierLeague))
            return Game.Spine.Scenes.RANDOM_SCORE_SELECTION;
        if (gameType != GameType.QuantumCricket) return null;

        QuantumScenesList? list = quantumScenesList;
        if (list == null || list.scenes.Count == 0)
        {
            Log.Error("InGameUI: no quantum scenes listed; reloading this scene instead");
            return null;
        }
        // every entry that is no scene has said so; with none left this scene plays again
        return list.SceneAt(PlayerProfileManager.Instance.Profile.quantumChallengeIndex);
    }

    public void ToggleSettingsDialog()
    {
        if (!settingsDialog) return;
        SettingsDialog? panel = settingsDialog!.GetComponent<SettingsDialog>();
        if (panel) panel!.Toggle();
        else settingsDialog.SetActive(!settingsDialog.activeSelf);
    }

    public void ToggleChallengesDialog()
    {
        if (!challengesDialog) return;
        ChallengesDialog dialog = challengesDialog!;
        if (dialog.sceneObject.activeSelf)
        {
            dialog.sceneObject.SetActive(false);
            return;
        }
        dialog.sceneObject.SetActive(true);
        dialog.EnterDisplayMode();
    }

    public void SetAudioMuted(bool isMuted)
    {
        if (Sound.HasInstance) Sound.SetAudioMuted(isMuted);
    }

    public void SetCommentaryMuted(bool isMuted)
    {
        if (Sound.HasInstance) Sound.SetCommentaryMuted(isMuted);
    }

    public void OnToggleAudioMuted() => RefreshMuteIcons();

    public void OnToggleCommentatedMuted() => RefreshMuteIcons();

    // the "muted" images are the ones seen while nothing is muted: they show what a press would do
    void RefreshMuteIcons()
    {
        GameOptionsData options = Options;
        SetActive(audioMutedImage, !options.isAudioMuted);
        SetActive(audioUnmutedImage, options.isAudioMuted);
        SetActive(commentaryMutedImage, !options.isCommentaryMuted);
        SetActive(commentaryUnmutedImage, options.isCommentaryMuted);
    }

    public void HideAllInGameUI()
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board && !board!.areScoresHidden) board.HideScores();
        if (pauseButton && pauseButton!.activeSelf) pauseButton.SetActive(false);
    }

    public void ShowAllInGameUI()
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board && board!.areScoresHidden) board.ShowScores();
        if (pauseButton && !pauseButton!.activeSelf) pauseButton.SetActive(true);
    }

    public void ForceHideScores()
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (!board) return;
        board!.ForceHidden(true);
        Log.Info("Actually Hide scores");
        board.HideScores();
    }

    public static void HidePauseButton()
    {
        InGameUI? ui = Instance;
        if (ui) SetActive(ui!.pauseButton, false);
    }

    public static void ShowPauseButton()
    {
        InGameUI? ui = Instance;
        if (ui) SetActive(ui!.pauseButton, true);
    }

    static void SetActive(SceneObject? target, bool active)
    {
        if (target) target!.SetActive(active);
    }

    static void SetActive(Image? target, bool active)
    {
        if (target) target!.sceneObject.SetActive(active);
    }
}
#pragma warning restore CA1050
