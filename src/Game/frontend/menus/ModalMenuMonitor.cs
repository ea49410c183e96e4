using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Decides which of the stacked menus may take submit, cancel and options: the highest listed one that is
/// open. After any open or close no menu is on top for two frame updates, so the press that opened or
/// closed a dialog cannot also act on the menu that ends up on top.
/// </summary>
public class ModalMenuMonitor : SingletonBehaviour<ModalMenuMonitor>
{
    const int DelayFrames = 2;

    /// <summary>The modal menus in rising priority: a later entry lies above an earlier one.</summary>
    public SceneObject?[] modalMenus = System.Array.Empty<SceneObject?>();

    [System.NonSerialized] public SceneObjectEnableEvents?[] menuEnableEvents = System.Array.Empty<SceneObjectEnableEvents?>();
    [System.NonSerialized] public int updateDelay;

    /// <summary>The menu allowed to take input; null while a change settles or when none is open.</summary>
    public SceneObject? TopMostMenu { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this || modalMenus.Length == 0) return;
        menuEnableEvents = new SceneObjectEnableEvents?[modalMenus.Length];
        for (int i = 0; i < modalMenus.Length; i++)
        {
            SceneObject? menu = modalMenus[i];
            if (!menu) continue;
            SceneObjectEnableEvents? events = menu!.GetComponent<SceneObjectEnableEvents>();
            if (!events) events = menu.AddComponent<SceneObjectEnableEvents>();
            menuEnableEvents[i] = events;
            events!.Enabled += OnSceneObjectEnabled;
            events.Disabled += OnSceneObjectDisabled;
        }
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < menuEnableEvents.Length; i++)
        {
            SceneObjectEnableEvents? events = menuEnableEvents[i];
            if (events == null) continue;
            events.Enabled -= OnSceneObjectEnabled;
            events.Disabled -= OnSceneObjectDisabled;
        }
        base.OnDestroy();
    }

    protected override void OnStart() => UpdateTopMostMenu();

    protected override void OnUpdate()
    {
        if (updateDelay <= 0) return;
        updateDelay--;
        if (updateDelay == 0) UpdateTopMostMenu();
    }

    public void UpdateTopMostMenu()
    {
        for (int i = modalMenus.Length - 1; i >= 0; i--)
        {
            SceneObject? menu = modalMenus[i];
            if (menu && menu!.activeInHierarchy)
            {
                TopMostMenu = menu;
                return;
            }
        }
        TopMostMenu = null;
    }

    /// <summary>Schedules a recomputation as an open or close does.</summary>
    public void SetDelayUpdate()
    {
        updateDelay = DelayFrames;
        TopMostMenu = null;
    }

    public void SetTopMostMenu(SceneObject? menu) => TopMostMenu = menu;

    void OnSceneObjectEnabled(SceneObject _) => SetDelayUpdate();

    void OnSceneObjectDisabled(SceneObject _) => SetDelayUpdate();
}
#pragma warning restore CA1050
