using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a development aid out of the game: the object is deactivated, or destroyed when asked.</summary>
public class DisableInRelease : Behaviour
{
    public bool destroy;

    protected override void OnCreate()
    {
        if (destroy) Destroy(sceneObject);
        else sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
