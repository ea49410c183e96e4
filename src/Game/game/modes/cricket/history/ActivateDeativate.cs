using Engine;

#pragma warning disable CA1050
/// <summary>Swaps two sets of objects on request: the first set waits switched off until then.</summary>
public class ActivateDeativate : Behaviour
{
    public SceneObject[] activateObjects = System.Array.Empty<SceneObject>();
    public SceneObject[] deactivateObjects = System.Array.Empty<SceneObject>();

    protected override void OnCreate() => SetAll(activateObjects, false);

    public void Activate()
    {
        SetAll(activateObjects, true);
        SetAll(deactivateObjects, false);
    }

    static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (SceneObject o in objects)
            if (o) o.SetActive(active);
    }
}
#pragma warning restore CA1050
