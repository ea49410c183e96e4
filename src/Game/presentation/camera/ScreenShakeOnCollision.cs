using Engine;

#pragma warning disable CA1050
/// <summary>Shakes the view when a character's body hits this object, harder for a harder hit.</summary>
public class ScreenShakeOnCollision : Behaviour
{
    public float impulseMagnitudeScale = 0.5f;
    public float xMagnitude = 1f;
    public float yMagnitude = 1f;

    protected override void OnContactBegin(Collision collision)
    {
        Rigidbody? body = collision.rigidbody;
        if (!body || !body!.GetComponentInParent<Character>()) return;
        CameraShake? shake = CameraShake.Instance;
        if (!shake) return;
        shake!.Shake(collision.impulse.magnitude * impulseMagnitudeScale, xMagnitude, yMagnitude, 1f, 2f);
    }
}
#pragma warning restore CA1050
