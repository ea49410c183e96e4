/*
 * Twists the body about Z when the button is pressed, after an optional delay. Two countdowns run
 * in the physics step: one feeds the torque, the other keeps the joint's drive weakened and
 * restores it at the end. A press starts both when a duration is set.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A press twists this body, at once or over a short time, optionally letting its muscle go meanwhile.</summary>
public class ApplyTorque : Behaviour, IInputListener
{
    public float torqueDelay;
    public float torqueZForce = 12f;
    public float torqueDuration = 0.2f;
    public bool increaseMaxVelocity = true;
    public bool tempDisableJointDrive;
    [System.NonSerialized] public float _torqueTime;
    [System.NonSerialized] public Rigidbody? _rigidbody;
    [System.NonSerialized] public float _disableDriveTime;
    [System.NonSerialized] public ConfigurableJoint? _joint;
    [System.NonSerialized] public Character? _character;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>();
        // Looked up only here, so the flag has to be set before creation for the joint to be
        // found.
        if (tempDisableJointDrive) _joint = GetComponent<ConfigurableJoint>();
    }

    protected override void OnStart()
    {
        // Raises the body's spin limit so the twist is not capped early.
        if (increaseMaxVelocity && _rigidbody) _rigidbody!.maxAngularVelocity = 120f;
        _character = GetComponentInParent<Character>();
        if (_character) torqueZForce *= -_character!.playerSide;
    }

    public virtual void OnPress(int side)
    {
        if (torqueDelay != 0f) StartRoutine(ForceHelpers.After(torqueDelay, OnPressActual));
        else OnPressActual();
    }

    public virtual void OnHold(int side) { }

    public virtual void OnRelease(int side) { }

    public virtual void OnPressActual()
    {
        if (torqueDuration != 0f)
        {
            if (tempDisableJointDrive) Relax(torqueDuration);
            _torqueTime = torqueDuration;
            return;
        }
        // Without a duration the full value goes in as one call, 12 by default; spread over 0.2
        // seconds, the per-step calls add up to about 2.4.
        ForceHelpers.TorqueZ(_rigidbody, torqueZForce);
        if (tempDisableJointDrive) Relax(0.2f);
    }

    void Relax(float time)
    {
        // Weakens only when not already weakened, so repeated presses extend the time without
        // shrinking the spring again. That keeps the single factor of 10 on restoring an exact
        // match for this 0.1.
        if (_disableDriveTime <= 0f && _joint) _joint!.angularYZDrive = ForceHelpers.ScaleSpring(_joint.angularYZDrive, 0.1f);
        _disableDriveTime = time;
    }

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (_torqueTime > 0f)
        {
            _torqueTime -= dt;
            ForceHelpers.TorqueZ(_rigidbody, torqueZForce * dt);
        }
        if (_disableDriveTime > 0f)
        {
            _disableDriveTime -= dt;
            // A character that died meanwhile stays limp: its drive is not restored.
            if (_disableDriveTime <= 0f && (!_character || !_character!.isDead) && _joint)
                _joint!.angularYZDrive = ForceHelpers.ScaleSpring(_joint.angularYZDrive, 10f);
        }
    }
}
#pragma warning restore CA1050
