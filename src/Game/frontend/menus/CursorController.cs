using Collections;
using Engine;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// Decides after every scene load whether the game's own cursor shows: never on the services platform,
/// otherwise in the main menu and in scenes that carry a <see cref="ShowCursor"/>. The system cursor stays
/// visible and free throughout. Lives for the whole run; a later duplicate does nothing.
/// </summary>
public class CursorController : SingletonBehaviour<CursorController>
{
    public CursorCanvas? cursorCanvasTemplate;
    public bool useInEditor = true;
    [System.NonSerialized] public CursorCanvas? cursorCanvas;
    public bool isCustomVisible;
    public bool isSystemVisible;

    public static bool IsSupported => true;

    bool _subscribed;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        if (cursorCanvasTemplate)
        {
            cursorCanvas = Instantiate(cursorCanvasTemplate!);
            // the template waits asleep; its copy wakes and keeps itself across scene loads
            cursorCanvas.sceneObject.SetActive(true);
        }
        ShowSystemCursor(true);
        ShowCustomCursor(false);
        Engine.Scenes.MarkPersistent(sceneObject);
        Engine.Scenes.sceneLoaded += OnSceneLoaded;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Engine.Scenes.sceneLoaded -= OnSceneLoaded;
        _subscribed = false;
        base.OnDestroy();
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Refresh();

    /// <summary>Shows the custom cursor where the scene asks for it, unless the platform keeps the system's.</summary>
    public void Refresh()
    {
        if (Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) && systems!.HasTravixPlatform)
        {
            ShowCustomCursor(false);
            return;
        }
        ShowCustomCursor(MainMenuManager.HasInstance || ShowCursor.HasInstance);
    }

    public void ShowCustomCursor(bool visible)
    {
        isCustomVisible = visible;
        if (cursorCanvas) cursorCanvas!.ShowCustomCursor(visible);
    }

    /// <summary>The system cursor is never hidden or locked, whatever is asked.</summary>
    public static void ShowSystemCursor(bool visible)
    {
        _ = visible;
        Cursor.visible = true;
        Cursor.lockState = CursorLockMode.None;
    }
}
#pragma warning restore CA1050
