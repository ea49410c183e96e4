/*
 * Drives one limb by writing the spring and target rotation of its joint. Initialize must come
 * first, since Step does nothing without a runner, and Release takes off the listeners it added.
 * ApplyPhase picks the swing or the push and restarts the pose table; Step then measures the bend,
 * finds a pose and aims the joint at it. ApplyDrive is the one place that writes the spring,
 * always scaled by the multiplier Step last set.
 */
using System;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// One limb a runner drives: a joint whose angular X drive is the muscle, how its bend is measured, the
/// phase it is in (forward swing or backward push), where it is in its gait's pose table and its boost
/// charge. The runner applies phases on presses and steps it every physics step.
/// </summary>
[Serializable]
public class RunPhase
{
    const float LimpStrength = 0.05f;
    const float StartPoseSpring = 250f;

    public string name = "";
    public bool _enabled = true;
    public Limb _limbId;
    public float startAngle;
    /// <summary>
    /// A negative index takes the limb off the gait, and Step then aims for the fixed forward or
    /// back angle.
    /// </summary>
    public int gaitIndex;
    public JointAngle jointAngle = new();
    public float forwardAngle;
    public float forwardInitialAngle;
    public float backAngle;
    public FloatReference _springStrength = new(-1f);
    public FloatVariable? _springForce;
    public int side;
    public ConfigurableJoint? joint;
    public Rigidbody? foot;
    public bool inversePhase;
    public bool debug;
    public bool forward;
    public FloatReference charge = new(1f);

    [NonSerialized] bool _hasMoved;
    [NonSerialized] bool _hasBoosted;
    [NonSerialized] RunningAction? _runningAction;
    [NonSerialized] bool _phase;
    [NonSerialized] int _phaseIndex;
    /// <summary>
    /// Seconds left in which Step keeps the last pose's angle without measuring the bend.
    /// </summary>
    [NonSerialized] float _holdPoseTime;
    [NonSerialized] bool _limp;
    /// <summary>
    /// The pose whose hold was last started; -1 makes the next pose found start its hold.
    /// </summary>
    [NonSerialized] int _lastHeldIndex = -1;
    [NonSerialized] float _lastHeldAngle;
    [NonSerialized] Vector3 _startingAngles;
    [NonSerialized] float _springMultiplier = 1f;
    [NonSerialized] float _target;
    [NonSerialized] FloatReference.VariableChanged? _onSpringStrength;
    [NonSerialized] FloatVariable.VariableValueChanged? _onSpringForce;

    public Limb Limb => _limbId;
    public bool useGait => gaitIndex >= 0;
    public RunnerGait? Gait => gaitIndex >= 0 && _runningAction ? _runningAction!.Gait : null;
    public bool HasFoot => foot;
    public bool HasMoved => _hasMoved;
    public bool HasBoosted => _hasBoosted;
    public bool IsLimp => _limp;
    /// <summary>The phase bit of the limb's own side: 1 for the left (negative) side, else 0.</summary>
    public int Index { get; private set; }
    /// <summary>The joint target last written, in degrees.</summary>
    public float TargetAngle => _target;
    public int PhaseIndex => _phaseIndex;

    public bool IsForwardPhase
    {
        get
        {
            // A limb with inversePhase set swings forward while the phase bit is false, so two
            // limbs given the same bit can move in opposition. The public field only mirrors the
            // result.
            forward = _phase != inversePhase;
            return forward;
        }
    }

    public void Initialize(RunningAction runningAction)
    {
        if (!_enabled) return;
        _runningAction = runningAction;
        Index = side < 0 ? 1 : 0;
        charge.Set(1f, false, true);

        // The delegate is kept in a field so that Release can remove the same one.
        _onSpringStrength ??= OnSpringStrengthChanged;
        _springStrength.AddListener(_onSpringStrength);
        ApplyDrive(_springStrength.Value);

        if (_springForce != null)
        {
            _onSpringForce ??= OnSpringForceChanged;
            _springForce.AddListener(_onSpringForce);
            // Called once directly so that the present force reaches the joint without waiting for
            // a change.
            OnSpringForceChanged(_springForce);
        }

        if (startAngle != 0f && joint)
        {
            // This spring replaces the normal one until the next drive write, such as a press
            // through GoActive.
            ApplyDrive(StartPoseSpring);
            Transform t = joint!.transform;
            _startingAngles = t.localEulerAngles;
            joint.targetRotation = Quaternion.Euler(startAngle, 0f, 0f);
            // The limb itself is turned along with the joint target: with a startAngle of 30, a
            // local z of 10 becomes -20.
            t.localEulerAngles = new Vector3(_startingAngles.x, _startingAngles.y, _startingAngles.z - startAngle);
        }
    }

    public void Release()
    {
        if (_onSpringStrength != null) _springStrength.RemoveListener(_onSpringStrength);
        if (_springForce != null && _onSpringForce != null) _springForce.RemoveListener(_onSpringForce);
    }

    void OnSpringStrengthChanged(FloatReference strength)
    {
        // A limp limb keeps its weak spring; GoActive reads the new strength when it wakes the
        // limb.
        if (!_limp) ApplyDrive(strength.Value);
    }

    void OnSpringForceChanged(FloatVariable force)
    {
        if (!joint) return;
        JointDrive d = joint!.angularXDrive;
        joint.angularXDrive = new JointDrive(d.positionSpring, d.positionDamper, force.Value);
    }

    public void ApplyPhase(bool phase)
    {
        if (!_enabled) return;
        GoActive(1f);
        _phase = phase;
        // The search starts again from the top of the table, and the first pose found may start
        // its hold even if it was also the last one held.
        _phaseIndex = 0;
        _lastHeldIndex = -1;
        // a pose hold in progress carries on across the press
        if (IsForwardPhase) _hasBoosted = false;
    }

    public void GoActive(float power)
    {
        if (!_enabled) return;
        _limp = false;
        // The power lasts until Step or a strength change writes the plain strength again.
        ApplyDrive(_springStrength.Value * power);
    }

    public void GoLimp()
    {
        if (!_enabled) return;
        _limp = true;
        // A strength of 1000 drops to 50 here, before the pose multiplier.
        ApplyDrive(_springStrength.Value * LimpStrength);
    }

    public void ApplyDrive(float spring)
    {
        if (!_enabled || !joint) return;
        JointDrive d = joint!.angularXDrive;
        // Damper and maximum force are carried over, so only the spring changes: a strength of 800
        // with a multiplier of 1.5 gives 1200.
        joint.angularXDrive = new JointDrive(_springMultiplier * spring, d.positionDamper, d.maximumForce);
    }

    public void Boosted() => _hasBoosted = true;

    /// <summary>
    /// A missing foot on either side gives false, so two missing feet do not match.
    /// </summary>
    public bool CompareFoot(Rigidbody? otherFoot) => foot && otherFoot && foot == otherFoot;

    /// <summary>One physics step: refill the charge, then steer the joint from the pose table by the measured bend.</summary>
    public void Step(bool moved, float dt)
    {
        // Until the limb has taken its first gait pose it waits for the runner to have moved;
        // after that it steps regardless.
        if (!_enabled || (!moved && !_hasMoved) || !_runningAction) return;
        RunningAction runner = _runningAction!;
        float rate = runner.RechargeRate;
        // The rate is the time in seconds to fill from empty: at 2 and a dt of 0.02 each step adds
        // 0.01. Zero or less fills the charge at once.
        float refill = rate > 0f ? dt / rate : 1f;
        charge.Set(Maths.MoveTowards(charge.Value, 1f, refill), false, true);

        bool fwd = IsForwardPhase;
        float target = fwd ? forwardAngle : backAngle;
        // Reset each step, so a step that looks up no pose runs at the plain strength.
        _springMultiplier = 1f;
        RunnerGait? gait = Gait;
        if (gait && jointAngle.IsValid())
        {
            if (_holdPoseTime <= 0f)
            {
                // Wrap puts the bend in the range the table is searched with: 190 becomes -170,
                // and 180 becomes -180.
                float bend = Wrap(jointAngle.Angle(runner.Direction));
                int index = gait!.GetAngle(gaitIndex, _phaseIndex, fwd, bend, out float poseAngle, out float hold);
                // no pose for this bend: the joint keeps what it had
                if (index < 0) return;
                _springMultiplier = gait.GetSpringMultiplier(gaitIndex, index, fwd);
                // Staying in the same pose does not start its hold again. A hold of 0.1 at a dt of
                // 0.02 skips measuring for about five steps, then the bend is read anew.
                if (index != _lastHeldIndex)
                {
                    _lastHeldIndex = index;
                    _holdPoseTime = hold;
                }
                _lastHeldAngle = poseAngle;
                target = poseAngle;
                if (!_hasMoved) ApplyDrive(_springStrength.Value);
                _hasMoved = true;
                // The next search starts at this pose, so the limb does not fall back to an
                // earlier one before the next press.
                _phaseIndex = index;
            }
            else
            {
                target = _lastHeldAngle;
                _holdPoseTime -= dt;
            }
        }

        // Without a joint the charge and the pose tracking above still advance; only the steering
        // is left out.
        if (!joint) return;
        if (!_limp) ApplyDrive(_springStrength.Value);
        _target = target;
        joint!.targetRotation = Quaternion.Euler(target, 0f, 0f);
    }

    /// <summary>Into [-180, 180).</summary>
    public static float Wrap(float degrees) => degrees - 360f * MathF.Floor((degrees + 180f) / 360f);
}
#pragma warning restore CA1050
