using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Components that are on only while the object leans further than an angle from a reference direction
/// (a post that only blocks once it has been knocked over, say). It switches them only on a change.
/// </summary>
public class DisableAtAngle : Behaviour
{
    const float AngleTolerance = 0.001f;

    public Vector3 _localVector = Vector3.up;
    public Vector3 _worldVector = Vector3.up;
    public float _disableAngle = 45f;
    public List<Component?> _components = new();
    public bool _active = true;

    protected override void OnUpdate()
    {
        float a = Vector3.Angle(transform.rotation * _localVector, _worldVector);
        // the angle comes back a hair over when the lean is exactly the limit, which counts as within it
        Activate(a > _disableAngle + AngleTolerance);
    }

    public void Activate(bool state)
    {
        if (state == _active) return;
        _active = state;
        foreach (Component? component in _components)
        {
            if (!component) continue;
            var collider = component as Collider;
            if (collider != null) { collider.enabled = state; continue; }
            var behaviour = component as Behaviour;
            if (behaviour != null) behaviour.enabled = state;
        }
    }
}
#pragma warning restore CA1050
