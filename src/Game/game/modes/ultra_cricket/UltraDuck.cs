using Engine;

#pragma warning disable CA1050
/// <summary>
/// A duck a player can steer: every press hops it sideways towards its own end and up. Any hit kills it in a
/// burst of feathers, and whoever struck it gets the duck.
/// </summary>
public class UltraDuck : Character
{
    public Rigidbody? wing;
    public ConfigurableJoint? wingJoint;
    public CharacterMaintainHeight? maintainHeight;
    public float bobSpeed;
    public float horizontalSpeed = 3f;
    public float flapForce = 3f;
    public float maxSpeed;
    public ParticleSystem? hitParticles;
    public SoundHolderDuck? soundHolderDuck;
    public float gravityStrength;

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (!torsoRigidbody) return;
        torsoRigidbody!.AddForce(new Vector3(horizontalSpeed * playerSide, 0f, 0f), ForceMode.Force);
        torsoRigidbody.AddForce(new Vector3(0f, flapForce, 0f), ForceMode.VelocityChange);
    }

    public override void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.ReceiveHit(damager, hitBody, hitPoint, hitVelocity);
        if (!isDead) Die(damager, hitBody, hitPoint, hitVelocity);
        Duck.EmitFeathers(hitParticles, hitPoint, hitVelocity);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        Duck.Mourn(this, soundHolderDuck, damager);
    }
}
#pragma warning restore CA1050
