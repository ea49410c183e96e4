/*
 * Decides whether a hit tears the tether, then drives the loose suit about. ReceiveHit filters
 * hits and calls Detach, which removes the joint, starts the gas and sounds, and sets isDetached.
 * That flag stops further hits from counting and lets OnFixedUpdate push and spin the suit.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A spaceman's tether: a hard hit anywhere but the head tears it loose and escaping gas spins him away.</summary>
public class SpacemanCableDetacher : Behaviour, IDamageable
{
    public float requiredHitVelocity = 2f;
    public float chanceToDetach = 1f;
    public float roundEndTimerIncrease = 3f;
    public SceneObject? cableContainer;
    public Joint? cableJoint;
    public Rigidbody? suitRigidbody;
    public ParticleSystem? cableGasParticles;
    public ParticleSystem? suitGasParticles;
    public float thrustForce = 100f;
    public float minThrustTorque;
    public float maxThrustTorque;
    public EffectSoundBank? detachSound;
    public EffectSoundBank? hissSound;
    public bool isDetached;
    public float thrustTorque;

    [NonSerialized] Character? _character;

    protected override void OnCreate() => _character = GetComponentInParent<Character>();

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (isDetached) return;
        // Only the head is exempt; a hit with no body still goes on to the speed and chance tests.
        if (_character && hitBody && hitBody == _character!.headRigidbody) return;
        if (hitVelocity.magnitude >= requiredHitVelocity && Engine.Random.value <= chanceToDetach) Detach();
    }

    /// <summary>
    /// Has no isDetached check of its own, so a direct caller must make one: a second run would
    /// lengthen the round again.
    /// </summary>
    public void Detach()
    {
        if (cableJoint) Destroy(cableJoint);
        if (cableGasParticles) cableGasParticles!.Play();
        if (suitGasParticles) suitGasParticles!.Play();
        if (cableContainer)
        {
            foreach (ConfigurableJoint joint in cableContainer!.GetComponentsInChildren<ConfigurableJoint>())
            {
                JointDrive drive = joint.angularYZDrive;
                joint.angularYZDrive = new JointDrive(2f, 0.01f, drive.maximumForce);
            }
        }
        // Drawn once per detachment, so the spin torque stays constant; with both limits at 0
        // there is none.
        thrustTorque = Engine.Random.Range(minThrustTorque, maxThrustTorque);
        detachSound.Play();
        if (suitRigidbody)
        {
            EffectSoundInstance? hiss = hissSound.Play(suitRigidbody!.transform);
            if (hiss) hiss!.SetLooping(true);
        }
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.roundEndTimer += roundEndTimerIncrease;
        isDetached = true;
    }

    protected override void OnFixedUpdate()
    {
        if (!isDetached || !suitRigidbody) return;
        // The push follows the suit's own right axis, so its direction turns as the suit spins.
        suitRigidbody!.AddForce(suitRigidbody.transform.right * thrustForce);
        suitRigidbody.AddTorque(Vector3.forward * thrustTorque);
    }
}
#pragma warning restore CA1050
