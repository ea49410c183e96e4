using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Keeps the UI selection inside its panel: a selection that leaves it, or an element that vanishes, sends
/// it back to the last element chosen here, or the earliest one still active.
/// </summary>
public class UIAutoFocusSelector : PlatformSpecificBehaviour
{
    /// <summary>While any of these is open (another dialog on top) the panel lets the selection go.</summary>
    public SceneObject?[] disableIfActive = System.Array.Empty<SceneObject?>();
    public SceneObject? previousSelectedSceneObject;
    public readonly List<SceneObject> allPreviousSelectedSceneObjects = new();
    public Transform? _transform;

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enableAutoFocusSelector);

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = transform;
    }

    protected override void OnUpdate()
    {
        EventSystem? events = EventSystem.current;
        if (!events) return;
        foreach (SceneObject? other in disableIfActive)
            if (other && other!.activeInHierarchy) return;

        SceneObject? current = events!.currentSelectedGameObject;
        if (current && current!.activeInHierarchy && current != previousSelectedSceneObject && IsInside(current))
        {
            previousSelectedSceneObject = current;
            if (!allPreviousSelectedSceneObjects.Contains(current)) allPreviousSelectedSceneObjects.Add(current);
            return;
        }
        if (current && current!.activeInHierarchy && IsInside(current)) return;

        if (!previousSelectedSceneObject || !previousSelectedSceneObject!.activeInHierarchy)
        {
            previousSelectedSceneObject = null;
            foreach (SceneObject earlier in allPreviousSelectedSceneObjects)
                if (earlier && earlier.activeInHierarchy) { previousSelectedSceneObject = earlier; break; }
        }
        if (previousSelectedSceneObject) events.SetSelectedGameObject(previousSelectedSceneObject);
    }

    bool IsInside(SceneObject obj) => obj.transform == _transform || obj.transform.IsChildOf(_transform!);
}
#pragma warning restore CA1050
