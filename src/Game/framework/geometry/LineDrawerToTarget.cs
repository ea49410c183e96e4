using Engine;

#pragma warning disable CA1050
/// <summary>A two-point line, drawn in this object's local space, from this object to a target.</summary>
public class LineDrawerToTarget : Behaviour
{
    public Transform? target;

    private LineRenderer? line;

    protected override void OnStart() => line = GetComponent<LineRenderer>();

    protected override void OnLateUpdate()
    {
        if (!target || !line) return;
        SetLinePoints();
    }

    public void SetLinePoints()
    {
        if (!target || !line) return;
        if (line!.positionCount < 2) line.positionCount = 2;
        line.SetPosition(0, Vector3.zero);
        line.SetPosition(1, transform.InverseTransformPoint(target!.position));
    }
}
#pragma warning restore CA1050
