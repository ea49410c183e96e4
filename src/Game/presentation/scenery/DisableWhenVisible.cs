using Engine;

#pragma warning disable CA1050
/// <summary>Hides an object the first time this spot comes into the camera's view, then stops watching.</summary>
public class DisableWhenVisible : Behaviour
{
    public SceneObject? disableObject;

    protected override void OnUpdate()
    {
        if (!EnableWhenVisible.InView(transform.position)) return;
        if (disableObject) disableObject!.SetActive(false);
        enabled = false;
    }
}
#pragma warning restore CA1050
