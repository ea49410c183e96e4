using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Eases its body's linear drag towards a target, so a thing launched through thick air settles into thin.</summary>
public class ReduceDragOverTime : Behaviour
{
    public float reduceTo = 0.3f;
    public float lerpSpeed = 1f;

    [NonSerialized] Rigidbody? _rigidbody;

    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnUpdate()
    {
        if (!_rigidbody) return;
        _rigidbody!.drag = Maths.Lerp(_rigidbody.drag, reduceTo, Time.deltaTime * lerpSpeed);
    }
}
#pragma warning restore CA1050
