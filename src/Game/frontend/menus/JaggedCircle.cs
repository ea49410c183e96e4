/*
 * Builds a ring of spikes once at start and then turns the whole object every frame, so the spikes
 * move along as its children.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A spinning starburst: copies of one spike set round a circle, all pointing out.</summary>
public class JaggedCircle : Behaviour
{
    public float radius = 200f;
    public float angleInc = 12f;
    public float rotateSpeed = 50f;
    public Image? spikeImage;

    protected override void OnStart()
    {
        if (!spikeImage || angleInc <= 0f) return;
        // Starts one step in and stops after the first angle at or past 360: a step of 12 gives 30
        // spikes, from 12 to 360. A step of zero or less would never get there, hence the guard
        // above.
        for (float angle = angleInc; ; angle += angleInc)
        {
            Image spike = EngineObject.Instantiate(spikeImage!);
            var rect = spike.rectTransform;
            rect.SetParent(transform, false);
            rect.anchoredPosition = new Vector2(radius * Maths.Sin(angle * Maths.Deg2Rad), radius * Maths.Cos(angle * Maths.Deg2Rad));
            rect.localRotation = Quaternion.Euler(0f, 0f, -angle);
            spike.sceneObject.SetActive(true);
            if (angle >= 360f) break;
        }
    }

    protected override void OnUpdate() => transform.rotation *= Quaternion.Euler(0f, 0f, rotateSpeed * Time.deltaTime);
}
#pragma warning restore CA1050
