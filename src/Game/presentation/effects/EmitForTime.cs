/*
 * Drives a particle system's rate along a timed ramp. StartEmmitting waits out any delay and then
 * calls Emit, which arms the countdown; OnUpdate turns the time left into a rate until it runs
 * out.
 */
using System;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>Emits on a ramp from a start rate to an end rate over a set time, then stops.</summary>
public class EmitForTime : Behaviour
{
    public float duration = 1.66f;
    public float emitRateStart = 5f;
    public float emitRateEnd = 0.5f;
    public float delay;

    [NonSerialized] float time = 1.5f;
    [NonSerialized] bool emmiting;
    [NonSerialized] ParticleSystem? particles;

    public bool IsEmitting => emmiting;

    protected override void OnCreate() => particles = GetComponent<ParticleSystem>();

    public void StartEmmitting()
    {
        // IsEmitting stays false during the delay, because only Emit sets the flag.
        if (delay > 0f) this.InvokeDelayed(Emit, delay);
        else Emit();
    }

    public void Emit()
    {
        // a ramp over no time has no rate to give
        if (duration <= 0f)
        {
            Log.Error(sceneObject.name + ": EmitForTime needs a positive duration, not " + duration.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; emitting nothing.");
            emmiting = false;
            SetRate(0f);
            return;
        }
        emmiting = true;
        // Calling again in mid-ramp starts the ramp over.
        time = duration;
    }

    protected override void OnUpdate()
    {
        if (!emmiting) return;
        // With the defaults, 0.83 s left of 1.66 is halfway, so the rate is 2.75.
        SetRate(Maths.Lerp(emitRateStart, emitRateEnd, 1f - time / duration));
        time -= Time.deltaTime;
        if (time > 0f) return;
        emmiting = false;
        SetRate(0f);
    }

    void SetRate(float rate)
    {
        if (particles) particles!.emission.rateOverTime = rate;
    }
}
#pragma warning restore CA1050
