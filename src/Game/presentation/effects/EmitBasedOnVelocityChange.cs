/*
 * Turns sudden changes in a body's velocity into a particle emission rate. Each physics step
 * measures the gap between the real velocity and a smoothed copy that trails it, adds the excess
 * over a threshold to a running amount, writes that as the rate, then decays it. Without a body
 * and a particle system at the start, the component switches itself off.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Bursts particles when a body's velocity jumps (a hit, a landing), fading quickly back to nothing.</summary>
public class EmitBasedOnVelocityChange : Behaviour
{
    public Rigidbody? movingBody;
    public float velocityChangeThreshold = 0.2f;
    public float velocityChangeTensor = 4f;
    public float emitAmountM = 12f;
    public float emitAmountLerpDown = 9f;
    public int maxParticleEmit = 20;

    [NonSerialized] Vector3 currentVelocity;
    [NonSerialized] float emitAmount;
    [NonSerialized] ParticleSystem? particles;

    public float EmitAmount => emitAmount;

    protected override void OnStart()
    {
        particles = GetComponent<ParticleSystem>();
        if (!movingBody || !particles)
        {
            Log.Error(sceneObject.name + " needs a moving body and its own particle system", this);
            enabled = false;
            return;
        }
        currentVelocity = movingBody!.velocity;
    }

    protected override void OnFixedUpdate()
    {
        if (!movingBody || !particles) return;
        float dt = Time.fixedDeltaTime;
        Vector3 velocity = movingBody!.velocity;
        float jolt = (velocity - currentVelocity).magnitude;
        // With the defaults a jolt of 1.2 adds (1.2 - 0.2) * 12 = 12, and one hit can add over
        // several steps while the copy catches up.
        emitAmount += Maths.Max(0f, jolt - velocityChangeThreshold) * emitAmountM;
        currentVelocity = Vector3.Lerp(currentVelocity, velocity, Maths.Clamp01(dt * velocityChangeTensor));
        // Only the rate is capped, not the running amount, so a harder hit stays at the cap for
        // longer.
        particles!.emission.rateOverTime = Maths.Clamp(emitAmount, 0f, maxParticleEmit);
        emitAmount *= 1f - emitAmountLerpDown * dt;
    }

    /// <summary>Raises the emission to at least the amount, for effects that drive it from outside.</summary>
    public void SetEmission(float amount)
    {
        ParticleSystem? ps = particles ? particles : GetComponent<ParticleSystem>();
        if (!ps) return;
        float current = ps!.emission.rateOverTime.Evaluate(0.5f);
        ps.emission.rateOverTime = Maths.Max(current, amount);
    }
}
#pragma warning restore CA1050
