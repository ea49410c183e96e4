using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Moves its body's centre of mass to a set point, so a prop can be top-heavy or bottom-heavy on purpose.</summary>
public class SetCenterOfGravity : Behaviour
{
    public Vector3 _centerOfMass;

    [NonSerialized] Rigidbody? _rigidbody;

    Rigidbody? Body
    {
        get
        {
            if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
            return _rigidbody;
        }
    }

    protected override void OnEnable() => ApplyCenterOfMass();

    /// <summary>Authoring: the scene builder calls this after changing the point.</summary>
    public void OnValidate() => ApplyCenterOfMass();

    /// <summary>Authoring: back to the shape's own centre, which becomes the set point.</summary>
    public void Reset()
    {
        Rigidbody? body = Body;
        if (!body) return;
        body!.ResetCenterOfMass();
        _centerOfMass = body.centerOfMass;
        ApplyCenterOfMass();
    }

    public void ApplyCenterOfMass()
    {
        Rigidbody? body = Body;
        if (body) body!.centerOfMass = _centerOfMass;
    }
}
#pragma warning restore CA1050
