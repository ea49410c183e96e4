using Engine;

#pragma warning disable CA1050
/// <summary>Follows a ladder entry up and down, keeping its own X and Z.</summary>
public class LadderCamera : Behaviour
{
    public Transform? entryToFollow;

    protected override void OnUpdate()
    {
        if (!entryToFollow) return;
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x, entryToFollow!.position.y, p.z);
    }
}
#pragma warning restore CA1050
