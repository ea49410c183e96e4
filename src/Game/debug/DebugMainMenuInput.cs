/*
 * Watches the number keys and the configured hold keys while the main menu scene is loaded.
 * OnSceneLoaded, called through the scene event, decides whether the shortcuts are live and
 * refreshes the menu manager and debug dialog they act on. OnUpdate compares key states with the
 * stored ones and calls SetPlayerCount, ShowDebugMenu or ShowOptionsMenu. isInMainMenu starts
 * false, so a component created after the menu has loaded stays idle until OnSceneLoaded runs.
 */
using System;
using System.Text;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Main-menu shortcuts for testers: 1 and 2 pick the player count, 3 opens the developer panel, 4 the
/// options; holding a configured key for a few seconds opens the panel too.
/// </summary>
public class DebugMainMenuInput : SingletonBehaviour<DebugMainMenuInput>
{
    public float holdShowDebugDuration = 3f;
    public HoldShowDebugInfo[] holdShowDebugInfo = Array.Empty<HoldShowDebugInfo>();

    private bool isInMainMenu;
    private bool isDown1, isDown2, isDown3, isDown4;
    private float holdShowDebugDownTime;
    private MainMenuManager? mainMenuManager;
    private SceneObject? debugSettingsDialog;
    private Action<Scene, LoadSceneMode>? _onLoaded;

    public bool IsInMainMenu => isInMainMenu;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (transform.parent == null) Scenes.MarkPersistent(sceneObject);
        _onLoaded ??= (scene, _) => OnSceneLoaded(scene.name);
        // The delegate is kept in a field so the same one can be removed; removing before adding
        // leaves a single subscription.
        Scenes.sceneLoaded -= _onLoaded;
        Scenes.sceneLoaded += _onLoaded;
        Log.Warning("DebugMainMenuInput exists. Remove it in the release build! (Ignore if it was added via the Debug Menu.)", this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onLoaded != null) Scenes.sceneLoaded -= _onLoaded;
    }

    public void OnSceneLoaded(string sceneName)
    {
        bool wasInMainMenu = isInMainMenu;
        isInMainMenu = sceneName == "MainMenu";
        // Refreshed before the early return, because going from MainMenu to MainMenu changes no
        // flag but can bring a new manager and dialog.
        mainMenuManager = MainMenuManager.Instance;
        debugSettingsDialog = mainMenuManager != null ? mainMenuManager.debugSettingsDialog : null;
        if (isInMainMenu == wasInMainMenu) return;
        if (!isInMainMenu)
        {
            Log.Info("DebugPlayerSelect:     You can no longer select players or show the debug menu.", this);
            return;
        }
        var message = new StringBuilder("DebugPlayerSelect:     Press 1 or 2 to select players, 3 to show the debug menu and 4 to show options.");
        if (holdShowDebugInfo.Length > 0)
        {
            message.Append("\nHold down one these buttons/keys for a few seconds to show the debug menu:   ");
            for (int i = 0; i < holdShowDebugInfo.Length; i++)
            {
                if (i > 0) message.Append(",   ");
                var info = holdShowDebugInfo[i];
                message.Append(string.IsNullOrEmpty(info.descrption) ? info.keyCode.ToString() : info.descrption);
            }
        }
        Log.Info(message.ToString(), this);
    }

    public bool IsShowDebugMenuButtonDown()
    {
        foreach (var info in holdShowDebugInfo)
            if (Input.GetKey(info.keyCode)) return true;
        return false;
    }

    protected override void OnUpdate()
    {
        if (!isInMainMenu) return;
        bool down1 = Input.GetKey(KeyCode.Alpha1), down2 = Input.GetKey(KeyCode.Alpha2);
        bool down3 = Input.GetKey(KeyCode.Alpha3), down4 = Input.GetKey(KeyCode.Alpha4);
        // The time adds up while any configured key is held, even if one takes over from another,
        // and falls to zero once none is. Unscaled time keeps it running when the time scale is
        // zero.
        holdShowDebugDownTime = IsShowDebugMenuButtonDown() ? holdShowDebugDownTime + Time.unscaledDeltaTime : 0f;
        if (Changed(ref isDown1, down1)) SetPlayerCount(PlayerCount.OnePlayer);
        if (Changed(ref isDown2, down2)) SetPlayerCount(PlayerCount.TwoPlayer);
        if (Changed(ref isDown3, down3)) ShowDebugMenu();
        if (Changed(ref isDown4, down4)) ShowOptionsMenu();
        // With the default 3 seconds and 0.02 s frames this passes after about 150 frames.
        // ShowDebugMenu then zeroes the timer, so a key still held has to last another full
        // period.
        if (holdShowDebugDownTime > holdShowDebugDuration) ShowDebugMenu();
    }

    // True on the frame the key goes down.
    private static bool Changed(ref bool stored, bool now)
    {
        if (stored == now) return false;
        // A release is stored as well but returns false; without that the next press would go
        // unnoticed.
        stored = now;
        return now;
    }

    public void SetPlayerCount(PlayerCount count)
    {
        var profile = PlayerProfileManager.Instance.Profile;
        profile.selectedPlayerCount = count;
        if (mainMenuManager == null) mainMenuManager = MainMenuManager.Instance;
        if (mainMenuManager != null)
        {
            var one = mainMenuManager.onePlayerToggle;
            var two = mainMenuManager.twoPlayerToggle;
            // With both toggles hidden neither is switched on; otherwise the one matching the new
            // count is shown and the other hidden.
            if (one != null && two != null && (one.activeSelf || two.activeSelf))
            {
                one.SetActive(profile.selectedPlayerCount == PlayerCount.OnePlayer);
                two.SetActive(profile.selectedPlayerCount == PlayerCount.TwoPlayer);
            }
        }
        Log.InfoFormat("DebugPlayerSelect:     Set player count: {0}     hasMainMenuManager: {1}", profile.selectedPlayerCount, mainMenuManager != null);
    }

    public void ShowDebugMenu()
    {
        holdShowDebugDownTime = 0f;
        if (debugSettingsDialog != null && !debugSettingsDialog.activeSelf) debugSettingsDialog.SetActive(true);
    }

    public void ShowOptionsMenu()
    {
        if (mainMenuManager == null) return;
        var options = mainMenuManager.optionsDialog;
        // ToggleVisibility is called only on a hidden dialog, so the key opens the options but
        // never closes them.
        if (options != null && !options.sceneObject.activeSelf) options.ToggleVisibility();
    }
}
#pragma warning restore CA1050
