/*
 * Tracks whether a limb is in a water trigger and, while it is, applies lift, an optional push on
 * another body and drag every fixed step. The enter and exit callbacks set the _inWater flag that
 * the fixed step depends on, and play a splash when the vertical speed is high enough. Without a
 * rigidbody the flag still changes, but no force or splash follows.
 */
using System;
using Engine;
using Game.Spine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A swimmer's limb in water: while inside a "Water" trigger it is pushed up and dragged, and it can hand
/// its horizontal drag on to another body, which is how an arm's stroke pulls the torso along.
/// </summary>
public class BoyancyComponent : Behaviour
{
    public float boyancyForce = 1f;
    public bool applyToVelocity = true;
    public float waterDrag = 1f;
    public Rigidbody? tranferVelocityToBody;
    public float dragTransferRatio = 5f;
    public int playerSide;
    public EffectSoundBank? splashHardSounds;
    public EffectSoundBank? splashSoftSounds;
    public ParticleSystem? waterDropsSystem;
    [NonSerialized] Rigidbody? _rigidbody;
    [NonSerialized] bool _inWater;

    public bool IsSubmerged => _inWater;

    protected override void OnStart() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer != Layers.WATER_INT) return;
        _inWater = true;
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        if (!_rigidbody) return;
        float vy = _rigidbody!.velocity.y;
        // Falling at 3 or slower makes no splash, up to 7 a soft one, and faster a hard one: -5
        // gives the soft sound and 4 drops.
        if (vy >= -3f) return;
        Vector3 at = _rigidbody.position;
        if (vy < -7f)
        {
            splashHardSounds.Play(at);
            EmitDrops(at, 6, 4f, 3f);
        }
        else
        {
            splashSoftSounds.Play(at);
            EmitDrops(at, 4, 3f, 2.2f);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.sceneObject.layer != Layers.WATER_INT) return;
        _inWater = false;
        if (_rigidbody && _rigidbody!.velocity.y > 3f) splashSoftSounds.Play(_rigidbody.position);
    }

    void EmitDrops(Vector3 at, int count, float up, float spread)
    {
        if (!waterDropsSystem) return;
        for (int i = 0; i < count; i++)
        {
            Vector2 c = Engine.Random.insideUnitCircle;
            // Both callers pass a spread smaller than up, so drops leave upward: 4 with a spread
            // of 3 gives 1 to 7. They stay in the x-y plane.
            waterDropsSystem!.Emit(new EmitParams { position = at, velocity = new Vector3(c.x * spread, up + c.y * spread, 0f) }, 1);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (!_inWater || !_rigidbody) return;
        Rigidbody body = _rigidbody!;
        float dt = Time.fixedDeltaTime;
        Vector3 velocity = body.velocity;
        float speed = velocity.magnitude;
        var push = new Vector3(0f, boyancyForce * dt, 0f);
        // As a velocity change the lift is the same for any mass; as an impulse a heavier limb
        // gains less speed.
        body.AddForce(push, applyToVelocity ? ForceMode.VelocityChange : ForceMode.Impulse);

        // The other body is pushed against the limb's horizontal motion. With playerSide 1 only a
        // limb moving towards +x does this; with 0 either direction counts.
        if (tranferVelocityToBody && (playerSide == 0 || MathF.Sign(velocity.x) == playerSide))
        {
            var w = new Vector3(velocity.x, 0f, velocity.z);
            tranferVelocityToBody!.AddForce(-(w * dt * waterDrag * body.mass) / tranferVelocityToBody.mass * dragTransferRatio, ForceMode.Impulse);
        }

        // a step's drag can stop the limb but never throw it back the other way
        if (waterDrag > 0f) body.velocity = velocity * Maths.Max(0f, 1f - dt * waterDrag * Maths.Clamp01(0.2f * speed + 0.2f));
    }
}
#pragma warning restore CA1050
