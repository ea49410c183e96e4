using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Turns its sprite smoothly to point its bottom along a body's motion (a falling leaf, a streaking ball).</summary>
public class SpriteFaceVelocity : Behaviour
{
    const float TurnRate = 20f;

    public Rigidbody? _rigidbody;
    public Vector3 moveAngle;

    protected override void OnStart() => moveAngle = new Vector3(0f, -1f, 0f);

    protected override void OnLateUpdate()
    {
        if (!_rigidbody) return;
        float target = Vector3.SignedAngle(Vector3.down, _rigidbody!.velocity, Vector3.forward);
        moveAngle = new Vector3(0f, 0f, target);
        float z = Maths.LerpAngle(transform.eulerAngles.z, target, Time.deltaTime * TurnRate);
        transform.rotation = Quaternion.Euler(0f, 0f, z);
    }
}
#pragma warning restore CA1050
