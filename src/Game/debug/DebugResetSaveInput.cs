/*
 * Polls R and U on each update and acts when a key goes down, through two static methods that
 * change the player profile and show a toast; other code can call those directly.
 */
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Tester keys: R starts a fresh profile, U unlocks every mode; a toast confirms each.</summary>
public class DebugResetSaveInput : SingletonBehaviour<DebugResetSaveInput>
{
    public bool dontDestroyOnLoad = true;

    private bool resetKeyDown, unlockKeyDown;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate neither marks its object persistent nor announces itself.
        if (Instance != this) return;
        if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        Log.Info("DEBUG: DebugResetSaveInput exists.", this);
    }

    protected override void OnUpdate()
    {
        bool reset = Input.GetKey(KeyCode.R), unlock = Input.GetKey(KeyCode.U);
        // The stored state changes on press and on release, so holding R for many frames resets
        // once.
        if (reset != resetKeyDown)
        {
            resetKeyDown = reset;
            if (reset) ResetSaveData();
        }
        if (unlock != unlockKeyDown)
        {
            unlockKeyDown = unlock;
            if (unlock) UnlockGames();
        }
    }

    public static void ResetSaveData()
    {
        PlayerProfileManager.Instance.CreateNewPlayerProfile(true);
        DebugShortGuiToast.ShowToast("Reset saved data");
    }

    public static void UnlockGames()
    {
        PlayerProfileManager.Instance.UnlockAllGameTypes();
        DebugShortGuiToast.ShowToast("Unlocked games");
    }
}
#pragma warning restore CA1050
