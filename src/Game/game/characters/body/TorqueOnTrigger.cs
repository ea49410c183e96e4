using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>A zone that keeps twisting every body inside it.</summary>
public class TorqueOnTrigger : Behaviour
{
    public FloatReference _torquePerSecond = new(50f);

    protected override void OnTriggerStay(Collider other)
    {
        Rigidbody? body = other.attachedRigidbody;
        if (body) ForceHelpers.TorqueZ(body, _torquePerSecond.Value * Time.fixedDeltaTime);
    }
}
#pragma warning restore CA1050
