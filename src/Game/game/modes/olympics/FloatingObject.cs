using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A prop that bobs on the water: after everything else has moved, its height follows the wave where it started.</summary>
public class FloatingObject : Behaviour
{
    public float heightAboveWater = 0.05f;
    public WaterLineRenderer? waterLine;
    [NonSerialized] float _x;

    protected override void OnStart()
    {
        _x = transform.position.x;
        if (!waterLine) waterLine = WaterLineRenderer.mainLine;
    }

    protected override void OnLateUpdate()
    {
        if (!waterLine) return;
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x, waterLine!.GetHeightAt(_x) + heightAboveWater, p.z);
    }
}
#pragma warning restore CA1050
