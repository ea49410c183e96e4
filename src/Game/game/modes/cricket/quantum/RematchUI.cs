using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The two buttons after a won challenge: the rematch goes on to the next challenge of the list, the other
/// back to the menu. Gamepads cannot reach them for their first half second, so the press that won the
/// match does not also pick one, nor while the pause or quit dialog is over them.
/// </summary>
public class RematchUI : Behaviour
{
    public const float k_EnableNavigationTime = 0.5f;

    public InGameUI? inGameUI;
    public Button? rematchButton;
    public Button? backButton;
    [NonSerialized] public float enableNavigationDelay;

    Action? _rematch;

    protected override void OnCreate()
    {
        if (!inGameUI) inGameUI = FindObjectOfType<InGameUI>();
        SetNavigation(false);
        _rematch = OnRematchButtonClicked;
        if (rematchButton) rematchButton!.onClick.AddListener(_rematch);
        if (backButton) backButton!.onClick.AddListener(ExitToMainMenu);
    }

    protected override void OnEnable()
    {
        if (inGameUI) inGameUI!.SetOverrideRestartGame(_rematch, true);
        enableNavigationDelay = k_EnableNavigationTime;
        SetNavigation(false);
        GamepadManagerInputMap? pads = GamepadManager.Instance as GamepadManagerInputMap;
        if (pads) pads!.SetActiveMapToDefault();
    }

    protected override void OnDisable()
    {
        if (inGameUI) inGameUI!.SetOverrideRestartGame(null, false);
    }

    protected override void OnUpdate()
    {
        if (DialogOpen)
        {
            SetNavigation(false);
            return;
        }
        if (enableNavigationDelay <= 0f) return;
        enableNavigationDelay -= Time.unscaledDeltaTime;
        if (enableNavigationDelay <= 0f) SetNavigation(true);
    }

    /// <summary>The pause dialog or the quit confirmation is up.</summary>
    bool DialogOpen
    {
        get
        {
            if (!inGameUI) return false;
            InGameUI ui = inGameUI!;
            return (ui.pauseDialog && ui.pauseDialog!.activeInHierarchy) || (ui.confirmQuitDialog && ui.confirmQuitDialog!.activeInHierarchy);
        }
    }

    /// <summary>Whether a gamepad can move onto the buttons now.</summary>
    public bool NavigationEnabled => rematchButton ? rematchButton!.navigation.mode != Navigation.Mode.None : false;

    void SetNavigation(bool on)
    {
        Navigation nav = on ? Navigation.defaultNavigation : new Navigation { mode = Navigation.Mode.None };
        if (rematchButton) rematchButton!.navigation = nav;
        if (backButton) backButton!.navigation = nav;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "bound to the rematch button")]
    public void OnRematchButtonClicked()
    {
        GamepadManagerInputMap? pads = GamepadManager.Instance as GamepadManagerInputMap;
        if (pads) pads!.SetActiveMapToGameplay();
        ChallengeRules? rules = GameRules.Instance as ChallengeRules;
        if (rules) rules!.NextChallengeScene();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "bound to the back button")]
    public void ExitToMainMenu()
    {
        Globals.Instance.UnpauseGame();
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.ResetScene();
        SceneLoader.LoadScene(Game.Spine.Scenes.MAIN_MENU);
    }
}
#pragma warning restore CA1050
