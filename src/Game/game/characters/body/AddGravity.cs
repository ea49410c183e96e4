using Engine;

#pragma warning disable CA1050
/// <summary>An extra steady pull that, unlike gravity, does not grow with the body's mass.</summary>
public class AddGravity : Behaviour
{
    public Vector3 gravity;
    [System.NonSerialized] public Rigidbody? _rigidbody;

    protected override void OnStart() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        if (_rigidbody) _rigidbody!.AddForce(gravity * Time.fixedDeltaTime, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
