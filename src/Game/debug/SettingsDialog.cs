/*
 * Runs a panel whose buttons act on debug tools, the player profile, achievements and the
 * language. The first OnEnable runs SetUp, which looks for existing tools, writes the labels and
 * wires the save-file test; every OnEnable then runs OnShown for what depends on the current
 * configuration and language. A button reaches its method through Act, by name. The switches fetch
 * or make their tool, change it and rewrite the labels from the tool's own state, so a label
 * follows what the tool holds and not what was pressed.
 */
using System;
using System.Collections.Generic;
using _Debug;
using Collections;
using Engine;
using Engine.UI;
using Platform.Achievements;
using Platform.Localisation;
using Zelk.PlatformHandlers;

#pragma warning disable CA1050
/// <summary>
/// The settings and developer panel: language, build information and the achievements screen, and the
/// switches that find or create each debug tool, flip one flag on it and say what it now does. The panel
/// keeps no state of its own: everything lives in the tools, the profile and the localisation.
/// </summary>
public class SettingsDialog : Behaviour
{
    /// <summary>
    /// The scores to win that the three round switches write into the rules. RoundsOn tells the
    /// switches apart by these numbers alone, so they must stay different or two labels would read
    /// ON together.
    /// </summary>
    public const int ScoreForShortRounds = 1, ScoreForMediumRounds = 50, ScoreForLongRounds = 300;

    public Button? debugOptionsButton;
    public TextLabel? buildInfoText;
    public TextLabel? toggleShortRoundsButtonText, toggleLongRoundsButtonText, toggleMediumRoundsButtonText;
    public Dropdown? languageDropdown;
    public Button? achievementsUIButton;
    public TextLabel? toggleSpawnDucksButtonText;
    public Button? achievementsPopupButton;
    public TextLabel? achievementsPopupButtonText, flagNamesButtonText, hitBallUpButtonText, ballToBatButtonText, footbowlersOnlyButtonText;
    public Button? showFpsButton;
    public TextLabel? showFpsButtonText, showConsoleText;
    public Button? showConsoleButton;
    public TextLabel? showSideSelectionButtonText, goToRocketButtonText, disablePostProcessingButtonText;
    public Button? debugSaveTestFile, debugLoadTestFile;
    public SceneObject? unlockScreensTemplate, OlympicsMedalsScreenDebug, skipToQueens;

    /// <summary>
    /// References to tools, filled by FindComponent and reused while the tool lives. For the tools
    /// with a switch, an empty slot makes the label read OFF.
    /// </summary>
    [NonSerialized] public DebugFileIO? debugSaveData;
    [NonSerialized] public DebugModifyChallengeRules? modifyRules;
    [NonSerialized] public DebugAchievementsPopup? achievementsPopup;
    [NonSerialized] public DebugFlagNames? flagNames;
    [NonSerialized] public DebugBallModifier? ballModifier;
    [NonSerialized] public ModalMenuMonitor? modalMenuMonitor;
    /// <summary>
    /// A copy of DebugLog.IsVisible taken when the console label is written; setting it here does
    /// not show the console.
    /// </summary>
    [NonSerialized] public bool consoleVisible;

    /// <summary>
    /// OnEnable runs at every showing. Without this guard each one would add another DebugFileIO
    /// and register the save and load listeners again.
    /// </summary>
    private bool _setUp;
    private readonly List<string> _languages = new();

    /// <summary>The slot keeps a live tool; else the first active one in the scenes; else, when asked, a new one named after its type.</summary>
    public static void FindComponent<T>(ref T? slot, bool create) where T : Behaviour
    {
        if (slot != null) return;
        slot = FindObjectOfType<T>();
        if (slot == null && create) slot = new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    protected override void OnEnable()
    {
        if (!_setUp) SetUp();
        OnShown();
    }

    private void SetUp()
    {
        _setUp = true;
        // These searches do not create anything, so opening the panel only picks up tools that are
        // already there. A missing rules, pop-up, flag or ball tool is made when its switch is
        // first used; the menu monitor is only ever looked for.
        FindComponent(ref modalMenuMonitor, false);
        FindComponent(ref modifyRules, false);
        FindComponent(ref achievementsPopup, false);
        FindComponent(ref flagNames, false);
        FindComponent(ref ballModifier, false);
        // The labels come after the searches because they read the slots those fill; in the other
        // order a tool that is already on would be shown as OFF.
        UpdateRoundLabels();
        UpdateDuckLabel();
        UpdateAchievementsPopupLabel();
        UpdateFlagNamesLabel();
        UpdateBallLabels();
        UpdateFootbowlersLabel();
        UpdateFpsLabel();
        UpdateConsoleLabel();
        UpdateSideSelectionLabel();
        UpdateRocketLabel();
        UpdatePostProcessingLabel();
        debugSaveData = sceneObject.AddComponent<DebugFileIO>();
        // the file test's own adapter, beside it in the panel, unless the game already has one
        debugSaveData.platform = TravixPlatform.Instance ?? sceneObject.AddComponent<PlatformStandalone>();
        // With either button missing neither is wired, but the searches, the labels and
        // debugSaveData are already in place, so TestSave and TestLoad still reach the file tool.
        if (debugSaveTestFile == null || debugLoadTestFile == null)
        {
            Log.Error("SettingsDialog: both save-file test buttons must be set.", this);
            return;
        }
        debugSaveTestFile.onClick.AddListener(debugSaveData.Save);
        debugLoadTestFile.onClick.AddListener(debugSaveData.Load);
    }

    /// <summary>
    /// Holds what is read afresh at every showing. The switch labels are not part of it: they are
    /// written in SetUp and by their own switches.
    /// </summary>
    private void OnShown()
    {
        var config = Globals.Instance.GameConfig;
        // A missing configuration counts as debug mode off, which hides the debug options button.
        bool debugMode = config != null && config.debugMode;
        if (debugOptionsButton != null) debugOptionsButton.sceneObject.SetActive(debugMode);
        bool supported = AchievementManager.IsSupported;
        // The achievements screen button also needs a run outside the editor, whereas the pop-up
        // button only needs achievement support.
        if (achievementsUIButton != null) achievementsUIButton.interactable = supported && !Application.isEditor;
        if (achievementsPopupButton != null) achievementsPopupButton.interactable = supported;
        // Neither the counter nor the console takes part in this edition.
        if (showConsoleButton != null) showConsoleButton.interactable = false;
        if (showFpsButton != null) showFpsButton.interactable = false;
        if (buildInfoText != null) buildInfoText.text = "BUILD INFO:\nVERSION " + Application.version;
        FillLanguages();
    }

    // One option per non-empty language; _languages keeps them in option order, so an empty entry in the
    // supported list shifts nothing: the row shown is the language chosen.
    private void FillLanguages()
    {
        if (languageDropdown == null) return;
        languageDropdown.options.Clear();
        _languages.Clear();
        var languages = Localization.SupportedLanguages;
        // Stays -1 when the current language is not in the supported list, so no row is marked as
        // chosen.
        int selected = -1;
        if (languages != null)
        {
            foreach (string language in languages)
            {
                if (string.IsNullOrEmpty(language)) continue;
                // Taken before the language is added, so the count is the row it is about to get.
                // For "en", "" and "fr" with "fr" current, this gives 1, not 2.
                if (language == Localization.CurrentLanguage) selected = _languages.Count;
                _languages.Add(language);
                languageDropdown.options.Add(new Dropdown.OptionData("LANGUAGE: " + language));
            }
        }
        // Set without notifying, so that filling the list does not come back through
        // OnLanguageDropdownValueChanged as if the player had picked a language.
        languageDropdown.SetValueWithoutNotify(selected);
    }

    protected override void OnUpdate()
    {
        // Only the topmost menu answers the cancel and options keys, so a dialog opened above this
        // panel keeps them. Without a monitor the keys do nothing here.
        if (modalMenuMonitor == null || modalMenuMonitor.TopMostMenu != sceneObject) return;
        if (InputWrapper.PressedCancel() || InputWrapper.PressedOptions()) Toggle();
    }

    // ---- switches ----

    private DebugModifyChallengeRules Rules()
    {
        // Makes the rules tool on first use, so after this call modifyRules is set and the label
        // methods can read it.
        FindComponent(ref modifyRules, true);
        return modifyRules!;
    }

    private void ToggleRounds(int score)
    {
        var rules = Rules();
        // Worked out before the score is overwritten, since it compares with the old one. With
        // medium (50) on, pressing long (300) stays on and moves to 300; pressing long again turns
        // the change off and leaves 300 stored.
        rules.modifyDefaultScoreToWin = !(rules.modifyDefaultScoreToWin && rules.defaultScoreToWin == score);
        rules.defaultScoreToWin = score;
    }

    public void OnToggleShortRounds()
    {
        ToggleRounds(ScoreForShortRounds);
        UpdateRoundLabels();
    }

    public void OnToggleMediumRounds()
    {
        ToggleRounds(ScoreForMediumRounds);
        // The three lengths share one flag and one score, so turning one on turns another off and
        // all three labels need rewriting.
        UpdateLabel(toggleMediumRoundsButtonText, "MEDIUM ROUNDS", RoundsOn(ScoreForMediumRounds));
        UpdateLabel(toggleShortRoundsButtonText, "SHORT ROUNDS", RoundsOn(ScoreForShortRounds));
        UpdateLabel(toggleLongRoundsButtonText, "LONG ROUNDS", RoundsOn(ScoreForLongRounds));
    }

    public void OnToggleLongRounds()
    {
        ToggleRounds(ScoreForLongRounds);
        UpdateLabel(toggleLongRoundsButtonText, "LONG ROUNDS", RoundsOn(ScoreForLongRounds));
        UpdateLabel(toggleShortRoundsButtonText, "SHORT ROUNDS", RoundsOn(ScoreForShortRounds));
        UpdateLabel(toggleMediumRoundsButtonText, "MEDIUM ROUNDS", RoundsOn(ScoreForMediumRounds));
    }

    public void OnToggleSpawnDucks()
    {
        var rules = Rules();
        rules.modifyChanceOfDuck = !rules.modifyChanceOfDuck;
        // Written as 1 on every press, also when switching off; the flag alone carries the on or
        // off state.
        rules.chanceOfDuck = 1f;
        UpdateDuckLabel();
    }

    public void OnFootbowlersOnly()
    {
        var rules = Rules();
        rules.footbowlersOnly = !rules.footbowlersOnly;
        UpdateFootbowlersLabel();
    }

    // A tool that was there flips its flag; one found or made now starts on.
    private static bool Flip<T>(ref T? slot, bool current) where T : Behaviour
    {
        // Must be read before FindComponent fills the slot. An empty slot gives true whatever the
        // tool's flag was, so a tool first found now is turned on and not flipped; a tool already
        // in the slot gives the opposite of current.
        bool existed = slot != null;
        FindComponent(ref slot, true);
        return !existed || !current;
    }

    public void OnAchievementsPopup()
    {
        bool on = Flip(ref achievementsPopup, achievementsPopup != null && achievementsPopup.showPopup);
        // The slot cannot be null here, because Flip has just found or made the tool.
        achievementsPopup!.showPopup = on;
        UpdateAchievementsPopupLabel();
    }

    public void OnFlagNames()
    {
        bool on = Flip(ref flagNames, flagNames != null && flagNames.showFlagNames);
        flagNames!.showFlagNames = on;
        UpdateFlagNamesLabel();
    }

    public void OnHitBallUp()
    {
        bool on = Flip(ref ballModifier, ballModifier != null && ballModifier.alwaysHitUp);
        ballModifier!.alwaysHitUp = on;
        UpdateBallLabels();
    }

    /// <summary>
    /// Shares its tool with OnHitBallUp. If that switch made the modifier, this one finds the slot
    /// filled and flips ballToBat from its present value, leaving alwaysHitUp alone.
    /// </summary>
    public void OnBallToBat()
    {
        bool on = Flip(ref ballModifier, ballModifier != null && ballModifier.ballToBat);
        ballModifier!.ballToBat = on;
        UpdateBallLabels();
    }

    // Singletons: one that existed is switched; one found or made now is enabled.
    private static void ToggleSingleton<T>(T? instance) where T : Behaviour
    {
        if (instance != null)
        {
            // Switching off only disables the component. The object stays, so the next press
            // enables the same tool with its settings intact.
            instance.enabled = !instance.enabled;
            return;
        }
        // Starts empty so that FindComponent does its search and, failing that, makes the tool.
        // The result is not kept, as later presses and labels go through the tool's Instance.
        T? found = null;
        FindComponent(ref found, true);
        if (found != null) found.enabled = true;
    }

    public void OnShowFps()
    {
        // OnShown makes the button for this unresponsive, but the switch still works when called
        // by name through Act.
        ToggleSingleton(DebugFps.Instance);
        UpdateFpsLabel();
    }

    public void OnShowSideSelection()
    {
        ToggleSingleton(DebugSideSelectionManager.Instance);
        UpdateSideSelectionLabel();
    }

    public void OnGoToRocket()
    {
        ToggleSingleton(DebugGoStraightToRocketAge.Instance);
        UpdateRocketLabel();
    }

    public void OnDisablePostProcessing()
    {
        ToggleSingleton(DebugDisablePostProcessing.Instance);
        UpdatePostProcessingLabel();
    }

    public void OnShowConsole()
    {
        // The console is a static flag on DebugLog, so there is no tool to find or make.
        DebugLog.IsVisible = !DebugLog.IsVisible;
        UpdateConsoleLabel();
    }

    // ---- labels ----

    private bool RoundsOn(int score) => modifyRules != null && modifyRules.modifyDefaultScoreToWin && modifyRules.defaultScoreToWin == score;

    private void UpdateRoundLabels()
    {
        UpdateLabel(toggleShortRoundsButtonText, "SHORT ROUNDS", RoundsOn(ScoreForShortRounds));
        UpdateLabel(toggleLongRoundsButtonText, "LONG ROUNDS", RoundsOn(ScoreForLongRounds));
        UpdateLabel(toggleMediumRoundsButtonText, "MEDIUM ROUNDS", RoundsOn(ScoreForMediumRounds));
    }

    private void UpdateDuckLabel() => UpdateLabel(toggleSpawnDucksButtonText, "ALWAYS SPAWN DUCKS", modifyRules != null && modifyRules.modifyChanceOfDuck);
    private void UpdateFootbowlersLabel() => UpdateLabel(footbowlersOnlyButtonText, "FOOTBOWLERS ONLY", modifyRules != null && modifyRules.footbowlersOnly);
    private void UpdateAchievementsPopupLabel() => UpdateLabel(achievementsPopupButtonText, "ACHIEVEMENTS POP-UP", achievementsPopup != null && achievementsPopup.showPopup);
    private void UpdateFlagNamesLabel() => UpdateLabel(flagNamesButtonText, "SHOW FLAG NAMES", flagNames != null && flagNames.showFlagNames);

    private void UpdateBallLabels()
    {
        UpdateLabel(hitBallUpButtonText, "HIT BALL UP", ballModifier != null && ballModifier.alwaysHitUp);
        UpdateLabel(ballToBatButtonText, "BALL TO BAT", ballModifier != null && ballModifier.ballToBat);
    }

    /// <summary>
    /// This and the next three labels read the singleton's Instance on each call and hold no slot,
    /// so they also see a tool that something else created.
    /// </summary>
    private void UpdateFpsLabel() => UpdateLabel(showFpsButtonText, "SHOW FPS", IsOn(DebugFps.Instance));
    private void UpdateSideSelectionLabel() => UpdateLabel(showSideSelectionButtonText, "SHOW SELECTION INFO", IsOn(DebugSideSelectionManager.Instance));
    private void UpdateRocketLabel() => UpdateLabel(goToRocketButtonText, "GO STRAIGHT TO ROCKET", IsOn(DebugGoStraightToRocketAge.Instance));
    private void UpdatePostProcessingLabel() => UpdateLabel(disablePostProcessingButtonText, "DISABLE POST-PROCESSING", IsOn(DebugDisablePostProcessing.Instance));

    private void UpdateConsoleLabel()
    {
        consoleVisible = DebugLog.IsVisible;
        UpdateLabel(showConsoleText, "SHOW CONSOLE", consoleVisible);
    }

    /// <summary>
    /// A missing tool and a disabled one both count as off.
    /// </summary>
    private static bool IsOn(Behaviour? tool) => tool != null && tool.enabled;

    private static void UpdateLabel(TextLabel? label, string name, bool on)
    {
        // A label that is not assigned is passed over, so a panel may leave out any of its
        // buttons.
        if (label != null) label.text = name + (on ? ": ON" : ": OFF");
    }

    // ---- plain actions ----

    public void Toggle()
    {
        // Done on opening and closing alike, so the panel appears at its parent's origin wherever
        // it was placed before.
        transform.localPosition = Vector3.zero;
        if (!sceneObject.activeSelf)
        {
            // Activating the object leads to OnEnable, which refreshes the panel, so nothing more
            // is needed here.
            sceneObject.SetActive(true);
            return;
        }
        sceneObject.SetActive(false);
        // The file tool has a display flag of its own, which is cleared here so that its window
        // does not come back with the panel.
        if (debugSaveData != null) debugSaveData.ShowGui = false;
    }

    public static void ToggleOnePlayerMode() => SetPlayers(PlayerCount.OnePlayer);

    public static void ToggleTwoPlayerMode() => SetPlayers(PlayerCount.TwoPlayer);

    /// <summary>
    /// Saves straight after the change, so the chosen player count is stored with the profile and
    /// not left in memory only.
    /// </summary>
    private static void SetPlayers(PlayerCount count)
    {
        var profiles = PlayerProfileManager.Instance;
        profiles.Profile.selectedPlayerCount = count;
        profiles.SaveProfile();
    }

    public void TestSave()
    {
        // The file tool exists only after the first SetUp; before that the call does nothing.
        if (debugSaveData != null) debugSaveData.Save();
    }

    public void TestLoad()
    {
        if (debugSaveData != null) debugSaveData.Load();
    }

    public static void GoToPlayerSelectionScreen() => SceneLoader.LoadScene("PlayerSelection Characters", LoadSceneMode.Single, true);

    public static void ResetAshesWorldCupLadder() => PlayerProfileManager.Instance.ResetLadder(GameType.TheAshesWorldCup);
    public static void ResetEnglandPremierLeagueLadder() => PlayerProfileManager.Instance.ResetLadder(GameType.EnglandPremierLeague);
    public static void ResetWorldWarLadder() => PlayerProfileManager.Instance.ResetLadder(GameType.WorldWar);

    /// <summary>
    /// The menu is loaded after the unlock, so it starts up with the changed profile.
    /// </summary>
    public static void UnlockAllGameTypes()
    {
        PlayerProfileManager.Instance.UnlockAllGameTypes();
        SceneLoader.LoadScene("MainMenu", LoadSceneMode.Single, true);
    }

    public static void UnlockAllGameModifiers()
    {
        PlayerProfileManager.Instance.UnlockAllGameModifiers();
        SceneLoader.LoadScene("MainMenu", LoadSceneMode.Single, true);
    }

    public static void ResetSave()
    {
        var profiles = PlayerProfileManager.Instance;
        // The order matters: the new profile and the cleared statistics must be in place before
        // SaveProfile writes them, and the menu loads last so that it starts from the reset state.
        profiles.CreateNewPlayerProfile(true);
        Globals.Instance.ResetGameStats();
        profiles.SaveProfile();
        SceneLoader.LoadScene("MainMenu", LoadSceneMode.Single, true);
    }

    public static void ClearAchievements()
    {
        // Four achievements go through AdvanceAchievement with 0 ahead of the general clear; the
        // others rely on ClearAchievements alone.
        AchievementManager.AdvanceAchievement(Achievement.Hattrick, 0);
        AchievementManager.AdvanceAchievement(Achievement.Birdie, 0);
        AchievementManager.AdvanceAchievement(Achievement.TestMatch, 0);
        AchievementManager.AdvanceAchievement(Achievement.TwelfthMan, 0);
        AchievementManager.ClearAchievements();
    }

    /// <summary>
    /// The cast accepts any integer, so the caller must pass the number of a defined Achievement.
    /// </summary>
    public static void UnlockAchievement(int achievement) => AchievementManager.AwardAchievement((Achievement)achievement);

    public static void OnAchievementsUI() => SocialPlatform.ShowAchievementsUI();

    public void OnLanguageDropdownValueChanged(int _)
    {
        if (languageDropdown == null) return;
        // Reads the row from the dropdown and ignores the argument. The same row in _languages is
        // the language to set, and the check below turns away -1, the value for no selection.
        int index = languageDropdown.value;
        if (index < 0 || index >= _languages.Count) return;
        Localization.SetLanguage(_languages[index]);
    }

    /// <summary>
    /// This and the next two do nothing when their template is not set. Each call adds another
    /// copy, as earlier ones are not looked for.
    /// </summary>
    public void AddUnlockScreensButtons() => Spawn(unlockScreensTemplate);
    public void AddOlympicsMedalsScreensButtons() => Spawn(OlympicsMedalsScreenDebug);
    public void SkipToQueens() => Spawn(skipToQueens);

    /// <summary>Runs one of the panel's actions by its name (the panel's buttons are bound this way).</summary>
    public void Act(string action)
    {
        // The names come from nameof, so renaming a method also changes the text a button must
        // send. A new action needs a case here before a button can reach it; a name without one
        // only logs a warning.
        switch (action)
        {
            case nameof(Toggle): Toggle(); break;
            case nameof(OnToggleShortRounds): OnToggleShortRounds(); break;
            case nameof(OnToggleMediumRounds): OnToggleMediumRounds(); break;
            case nameof(OnToggleLongRounds): OnToggleLongRounds(); break;
            case nameof(OnToggleSpawnDucks): OnToggleSpawnDucks(); break;
            case nameof(OnFootbowlersOnly): OnFootbowlersOnly(); break;
            case nameof(OnAchievementsPopup): OnAchievementsPopup(); break;
            case nameof(OnFlagNames): OnFlagNames(); break;
            case nameof(OnHitBallUp): OnHitBallUp(); break;
            case nameof(OnBallToBat): OnBallToBat(); break;
            case nameof(OnShowFps): OnShowFps(); break;
            case nameof(OnShowConsole): OnShowConsole(); break;
            case nameof(OnShowSideSelection): OnShowSideSelection(); break;
            case nameof(OnGoToRocket): OnGoToRocket(); break;
            case nameof(OnDisablePostProcessing): OnDisablePostProcessing(); break;
            case nameof(UnlockAllGameTypes): UnlockAllGameTypes(); break;
            case nameof(UnlockAllGameModifiers): UnlockAllGameModifiers(); break;
            case nameof(ResetSave): ResetSave(); break;
            case nameof(ResetAshesWorldCupLadder): ResetAshesWorldCupLadder(); break;
            case nameof(ResetEnglandPremierLeagueLadder): ResetEnglandPremierLeagueLadder(); break;
            case nameof(ResetWorldWarLadder): ResetWorldWarLadder(); break;
            case nameof(AddUnlockScreensButtons): AddUnlockScreensButtons(); break;
            case nameof(AddOlympicsMedalsScreensButtons): AddOlympicsMedalsScreensButtons(); break;
            case nameof(SkipToQueens): SkipToQueens(); break;
            case nameof(ClearAchievements): ClearAchievements(); break;
            case nameof(OnAchievementsUI): OnAchievementsUI(); break;
            case nameof(ToggleOnePlayerMode): ToggleOnePlayerMode(); break;
            case nameof(ToggleTwoPlayerMode): ToggleTwoPlayerMode(); break;
            default: Log.Warning("SettingsDialog: no action called \"" + action + "\".", this); break;
        }
    }

    // A copy out at the top of the scene, where a bar can keep itself across loads.
    private static void Spawn(SceneObject? template)
    {
        if (template == null) return;
        var bar = Instantiate(template);
        bar.transform.SetParent(null, false);
        // The copy is switched on explicitly, so the template itself can be kept inactive.
        bar.SetActive(true);
    }
}
#pragma warning restore CA1050
