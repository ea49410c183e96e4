using Engine;

#pragma warning disable CA1050
/// <summary>At creation, puts itself at its parent's position plus a world offset, whatever the parent's rotation and scale.</summary>
public class SetFixedRelativePosition : Behaviour
{
    public Vector3 offset;

    bool _warned;

    protected override void OnCreate()
    {
        Transform? parent = transform.parent;
        if (!parent)
        {
            MissingTargetWarning.Once(ref _warned, this, "parent to sit beside");
            return;
        }
        transform.position = parent!.position + offset;
    }
}
#pragma warning restore CA1050
