/*
 * Asks the current event system for its selected object on each GUI pass and draws that object's
 * name in a fixed box, so no selection is stored between passes.
 */
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A box in the top right naming the UI object the event system has selected.</summary>
public class DebugShowSelectedUIItem : SingletonBehaviour<DebugShowSelectedUIItem>
{
    public bool dontDestroyOnLoad = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A copy that is not the Instance stops here, so it is neither kept across scene loads nor
        // announced in the log.
        if (Instance != this) return;
        if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        Log.Warning("DebugShowSelectedUIItem exists. Remove it in the release build. (Ignore if it was added via the Debug Menu.)", this);
    }

    public static string Describe(SceneObject? selected) =>
        selected == null ? "(none)" : selected.activeInHierarchy ? selected.name : selected.name + " [disabled]";

    protected override void OnGui()
    {
        var events = EventSystem.current;
        // Scenes without an event system draw no box.
        if (events == null) return;
        var rect = new Rect(Screen.width - 420, 50, 400, 30);
        Gui.Box(rect);
        Gui.Box(rect, Describe(events.currentSelectedGameObject));
    }
}
#pragma warning restore CA1050
