/*
 * Multiplies a slow ball's velocity on contact and shakes the camera on a faster one. Contacts and
 * frames both raise the same multiplier, so time between bounces also livens the ball.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A ball that bounces back livelier every time, up to a cap, and shakes the screen on a hard one.</summary>
public class BallExtraBounce : Behaviour
{
    const float Scatter = 3f;
    const float ShakeFraction = 0.6f;

    public float extraBounceM = 1.25f;
    public float velocityThreshold = 20f;
    public float extraBounceMIncrease = 0.0225f;
    public float extraBounceMMax = 1.5f;

    Rigidbody? _body;

    protected override void OnStart() => _body = GetComponent<Rigidbody>();

    protected override void OnContactBegin(Collision collision)
    {
        if (!_body) return;
        float s = _body!.velocity.magnitude;
        // With the defaults, a speed of 15 is boosted and also shakes, since 15 is over 0.6 * 20;
        // at 25 it only shakes.
        if (s < velocityThreshold)
        {
            Vector3 scatter = Engine.Random.onUnitSphere;
            scatter.z = 0f;
            _body.velocity = _body.velocity * extraBounceM + scatter * Scatter;
            extraBounceM = Maths.Clamp(extraBounceM + extraBounceMIncrease, 0f, extraBounceMMax);
        }
        if (s > ShakeFraction * velocityThreshold)
        {
            CameraShake? shake = CameraShake.Instance;
            if (shake) shake!.Shake(1f, 1f, 1f, 1f, 1f);
            Log.Info("Shake!");
        }
    }

    /// <summary>
    /// Adds 0.1125 a second by default, so 1.25 reaches the 1.5 cap in about 2.2 seconds without a
    /// contact.
    /// </summary>
    protected override void OnUpdate() =>
        extraBounceM = Maths.Clamp(extraBounceM + extraBounceMIncrease * 5f * Time.deltaTime, 0f, extraBounceMMax);
}
#pragma warning restore CA1050
