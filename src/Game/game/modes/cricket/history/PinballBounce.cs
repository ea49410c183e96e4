using Engine;

#pragma warning disable CA1050
/// <summary>A bumper: whatever touches it leaves with extra speed straight out of it.</summary>
public class PinballBounce : Behaviour
{
    public float bounceExtra = 5f;

    protected override void OnContactBegin(Collision collision)
    {
        Rigidbody? other = collision.rigidbody;
        if (!other || collision.contactCount == 0) return;
        // our contact normals point from the other body toward us; the kick goes the other way
        other!.AddForce(-collision.GetContact(0).normal * bounceExtra, ForceMode.VelocityChange);
    }
}
#pragma warning restore CA1050
