/*
 * Counts the public time field down each late update and eases the scale towards the created size
 * while time remains, then towards zero. The object itself is not destroyed here.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Spins an effect while it grows in from half size; once its time is up it shrinks away.</summary>
public class GrowAndRotate : Behaviour
{
    public float time = 2f;
    public float rotateSpeed = 90f;
    public float shrinkSpeedM = 1f;

    Vector3 startSize;
    float angle;

    protected override void OnCreate()
    {
        angle = Engine.Random.value * 180f;
        startSize = transform.localScale;
        transform.localScale = startSize * 0.5f;
    }

    protected override void OnLateUpdate()
    {
        float dt = Time.deltaTime;
        angle += dt * rotateSpeed;
        time -= dt;
        // Each step covers a share of the remaining gap: at dt 0.02 and multiplier 1, 4% when
        // growing but 1% when shrinking.
        transform.localScale = time > 0f
            ? Vector3.Lerp(transform.localScale, startSize, Maths.Clamp01(dt * 2f * shrinkSpeedM))
            : Vector3.Lerp(transform.localScale, Vector3.zero, Maths.Clamp01(dt * 0.5f * shrinkSpeedM));
        transform.rotation = Quaternion.Euler(0f, 0f, angle);
    }
}
#pragma warning restore CA1050
