using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>The persistent holder of the game's cursor image and the input blocker shown while that cursor is hidden.</summary>
public class CursorCanvas : SingletonBehaviour<CursorCanvas>
{
    public SceneObject? inputBlocker;
    public CustomCursor? customCursor;
    [System.NonSerialized] public SceneObject? customCursorSceneObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        customCursorSceneObject = customCursor ? customCursor!.sceneObject : null;
        Engine.Scenes.MarkPersistent(sceneObject);
    }

    public void ShowCustomCursor(bool visible)
    {
        if (customCursorSceneObject && customCursorSceneObject!.activeSelf != visible) customCursorSceneObject.SetActive(visible);
        if (inputBlocker && inputBlocker!.activeSelf == visible) inputBlocker.SetActive(!visible);
    }
}
#pragma warning restore CA1050
