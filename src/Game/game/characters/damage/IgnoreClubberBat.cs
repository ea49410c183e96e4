using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a clubber's bat out of this object's colliders, from the bat's own first frame.</summary>
public class IgnoreClubberBat : Behaviour
{
    public Clubber? clubber;

    protected override void OnStart()
    {
        if (!clubber || !clubber!.bat) return;
        var ignore = clubber.bat!.sceneObject.AddComponent<IgnoreCollider>();
        ignore.colliderParentToIgnore = sceneObject;
    }
}
#pragma warning restore CA1050
