using Engine;

#pragma warning disable CA1050
/// <summary>Whatever a damager's hit is handed to.</summary>
public interface IDamageable
{
    /// <summary>
    /// <paramref name="hitVelocity"/> is the damager body's own velocity before the contact, not the
    /// contact's relative velocity; receivers compare its length with their thresholds.
    /// </summary>
    void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity);
}
#pragma warning restore CA1050
