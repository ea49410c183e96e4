using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Air drag that grows with speed, for leaves, feathers and paper. The directional form pushes at a point
/// above the centre, so the drag also turns the body into the wind.
/// </summary>
public class QuadraticDrag : Behaviour
{
    public float quadraticDrag = 1f;
    public float drag;
    public bool directional;

    [NonSerialized] Rigidbody? _rigidbody;

    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnUpdate()
    {
        if (!_rigidbody) return;
        Vector3 v = _rigidbody!.velocity;
        float k = v.magnitude * quadraticDrag + drag;
        // a frame's drag can stop the body but never throw it back the other way
        float loss = Maths.Min(Time.deltaTime * k, 1f);
        if (directional)
            _rigidbody.AddForceAtPosition(-v * loss, transform.TransformPoint(Vector3.up), ForceMode.VelocityChange);
        else
            _rigidbody.velocity = v * (1f - loss);
    }
}
#pragma warning restore CA1050
