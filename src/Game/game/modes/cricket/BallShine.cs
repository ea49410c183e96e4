using Engine;

#pragma warning disable CA1050
/// <summary>A glint that stays on the top of its ball however the ball spins.</summary>
public class BallShine : Behaviour
{
    public float offset = 0.2f;

    protected override void OnCreate()
    {
        Transform? parent = transform.parent;
        if (parent) offset *= parent!.localScale.y;
    }

    protected override void OnLateUpdate()
    {
        Transform? parent = transform.parent;
        if (!parent) return;
        transform.SetPositionAndRotation(parent!.position + Vector3.up * offset, Quaternion.identity);
    }
}
#pragma warning restore CA1050
