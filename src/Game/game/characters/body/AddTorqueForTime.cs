using Engine;

#pragma warning disable CA1050
/// <summary>
/// A Z torque every physics step for a while, then gone: plain, growing while the body leans, or a righting
/// controller that stands the body up and ends itself once it is there.
/// </summary>
public class AddTorqueForTime : Behaviour
{
    public float delay;
    public float torque = 20f;
    public float time = 0.3f;
    public bool strengthenJointOnDeath;
    public float jointStrengthOnDeath = 300f;
    public float extraAdaptiveTorqueLeaningLeft;
    public float extraAdaptiveTorqueLeaningRight;
    public bool tryGetUpright;
    [System.NonSerialized] public Rigidbody? body;
    [System.NonSerialized] public float currentTorque;
    /// <summary>Rests (disabled) when done instead of going, so its owner can start it again without a new component.</summary>
    [System.NonSerialized] public bool keepWhenDone;
    /// <summary>Kept by one owner for its own twist: the shared reuse never takes it.</summary>
    [System.NonSerialized] public bool owned;

    /// <summary>Starts a resting one again as if freshly added with that torque and time.</summary>
    public void Restart(float torque, float time, bool tryGetUpright = false)
    {
        delay = 0f;
        this.torque = torque;
        this.time = time;
        this.tryGetUpright = tryGetUpright;
        strengthenJointOnDeath = false;
        jointStrengthOnDeath = 300f;
        extraAdaptiveTorqueLeaningLeft = 0f;
        extraAdaptiveTorqueLeaningRight = 0f;
        currentTorque = torque;
        enabled = true;
    }

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        currentTorque = torque;
    }

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!ForceHelpers.Tick(ref delay, ref time, dt, out bool expired)) return;
        if (expired)
        {
            if (strengthenJointOnDeath) StrengthenJoint();
            if (keepWhenDone) enabled = false;
            else Destroy(this);
        }

        float applied = torque;
        // the body's own turn: the transform follows it only once a frame
        Vector3 up = body ? body!.rotation * Vector3.up : transform.up;
        if (extraAdaptiveTorqueLeaningLeft != 0f && up.x < -0.4f) torque += extraAdaptiveTorqueLeaningLeft;
        if (extraAdaptiveTorqueLeaningRight != 0f && up.x > 0.4f) torque += extraAdaptiveTorqueLeaningRight;

        if (tryGetUpright && torque != 0f)
        {
            float a = Vector3.SignedAngle(Vector3.up, up, Vector3.forward);
            float c = a + 0.9f * (body ? body!.angularVelocity.z : 0f);
            currentTorque += dt * (-280f * c);
            currentTorque *= 1f - 24f * dt;
            applied = currentTorque;
            if (Maths.Abs(currentTorque) < 0.1f * Maths.Abs(torque) && Maths.Abs(a) < 0.1f && Maths.Abs(c) < 0.2f)
            {
                Log.Info("Finish ");
                time = 0f;
            }
        }
        if (body) body!.AddTorque(new Vector3(0f, 0f, applied * dt), ForceMode.Impulse);
    }

    void StrengthenJoint()
    {
        ConfigurableJoint? joint = GetComponent<ConfigurableJoint>();
        if (!joint) return;
        JointDrive yz = joint!.angularYZDrive;
        var strong = new JointDrive(jointStrengthOnDeath, yz.positionDamper, yz.maximumForce);
        joint.angularYZDrive = strong;
        joint.angularXDrive = strong;
    }
}
#pragma warning restore CA1050
