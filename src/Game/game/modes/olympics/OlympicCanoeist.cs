/*
 * Turns one button into paddling, with the input callbacks and the physics step sharing the work.
 * A press frees the arm joint's spring, each hold call adds torque scaled by the press intensity,
 * and a release puts the spring back. OnUpdate grows or shrinks that intensity, while the fixed
 * step turns the oar's backward speed into a push on the torso. The same step watches
 * lastRowedTime, which a dipped blade renews, and starts the slump when it grows too old with the
 * button up. Masses and joint springs are remembered as first read, so that scaling and freeing
 * them can be repeated.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// One paddler of the two-seat canoe. Holding the button drives the paddling arm round with a torque that
/// grows the longer the hold lasts; a backward sweep of the oar pushes the paddler, and so the boat, forward.
/// A paddler who has not dipped the blade for <see cref="passOutAfterTime"/> falls asleep and slumps out.
/// </summary>
public class OlympicCanoeist : Character
{
    const float SleepTorsoMaxSpin = 50f;
    const float SleepLimpness = 0.1f;
    const float SlumpRepeat = 0.3f;
    const float SlumpTorque = 14f, SlumpTime = 1f;
    const float OarSleepDrag = 7f, OarSleepQuadraticDrag = 2f, OarSleepDragTime = 1f;
    const float FallMaxSpin = 30f, FallTorque = 8f, FallTime = 0.6f;
    /// <summary>
    /// The oar's up axis must point more than about 44 degrees below level; the test reads the tilt
    /// alone.
    /// </summary>
    const float BladeDownY = -0.7f;
    // an arm let spin without bound under a torque that keeps growing tears the joints apart
    const float RowingArmMaxSpin = 25f;

    public ConfigurableJoint? rowingArmJoint;
    public Rigidbody? rowingArmRigidbody;
    public Rigidbody? rowingOarRigidbody;
    public Rigidbody? upperTorsoRigidbody;
    public FloatReference rowingArmTorque = new(30f);
    public FloatReference pressIntensityIncreaseRate = new(0.5f);
    public FloatReference pressIntensityDecreaseRate = new(2f);
    public FloatReference massMultiplier = new(1f);
    public FloatReference torsoHoldingTorque = new(5f);
    public FloatReference torsoStrokeForce = new(200f);
    public float lastRowedTime;
    public float passOutAfterTime = 7f;
    public List<Collider> goToSleepCollidersSlippery = new();
    public PhysicsMaterial? slipperyMaterial;
    public List<Rigidbody> sleepyFallBodies = new();
    public bool isAsleep;
    public BuoyancySpheres? oarBuoyancySpheres;
    public EffectSoundBank? underwaterRowSoundBank;

    /// <summary>
    /// Multiplies the arm's torque; it never decays below 1, so a fresh press has at least the
    /// plain torque.
    /// </summary>
    [NonSerialized] public float _pressIntensity = 1f;
    [NonSerialized] readonly Dictionary<ConfigurableJoint, float> _angularDrivePositionSpringValue = new();
    /// <summary>
    /// Masses before any multiplier, the base for each rescale.
    /// </summary>
    [NonSerialized] readonly Dictionary<Rigidbody, float> _rigidbodyMassValue = new();
    [NonSerialized] public bool _hasPlayedUnderwaterRow;
    [NonSerialized] AddDragForTime? _oarSleepDrag;

    FloatReference.VariableChanged? _onMassChanged;

    public bool IsHolding { get; private set; }
    public bool IsAsleep => isAsleep;
    public bool HasPassedOut => Time.time - lastRowedTime > passOutAfterTime;

    protected override void OnStart()
    {
        base.OnStart();
        if (rowingArmRigidbody) rowingArmRigidbody!.maxAngularVelocity = RowingArmMaxSpin;
        // The masses must be read before the multiplier is first applied, or the scaled values
        // would become the base.
        foreach (Rigidbody body in sceneObject.GetComponentsInChildren<Rigidbody>())
            _rigidbodyMassValue[body] = body.mass;
        OnMassMultiplierChanged();
        // Starts the sleep clock now; left at 0, a paddler appearing late in the session would
        // pass out at once.
        lastRowedTime = Time.time;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The delegate is kept in a field because RemoveListener needs the same one; a new lambda
        // would not match.
        _onMassChanged ??= _ => OnMassMultiplierChanged();
        massMultiplier.AddListener(_onMassChanged);
        // Catches up with a change made while the listener was off. Until OnStart has filled the
        // masses this does nothing.
        OnMassMultiplierChanged();
    }

    protected override void OnDisable()
    {
        if (_onMassChanged != null) massMultiplier.RemoveListener(_onMassChanged);
        base.OnDisable();
    }

    /// <summary>
    /// Works from the stored mass, so calls don't compound: a body of 2 goes to 3 at 1.5, then to 4
    /// at 2.
    /// </summary>
    public void OnMassMultiplierChanged()
    {
        float m = massMultiplier.Value;
        foreach (KeyValuePair<Rigidbody, float> pair in _rigidbodyMassValue)
            if (pair.Key) pair.Key.mass = pair.Value * m;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        IsHolding = true;
        if (rowingArmJoint) ClearAngularDrivePositionSpring(rowingArmJoint!);
    }

    /// <summary>
    /// Each call gives one fixed step's worth of torque, so it has to come once per physics step
    /// for the torques to have their set strength. The upper torso is turned against the arm's
    /// direction.
    /// </summary>
    public override void OnHold(int side)
    {
        base.OnHold(side);
        float dt = Time.fixedDeltaTime;
        // continuous torques, given as this step's share
        if (rowingArmRigidbody) rowingArmRigidbody!.AddTorque(new Vector3(0f, 0f, -rowingArmTorque.Value * _pressIntensity * dt), ForceMode.Impulse);
        if (upperTorsoRigidbody) upperTorsoRigidbody!.AddTorque(new Vector3(0f, 0f, torsoHoldingTorque.Value * dt), ForceMode.Impulse);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        IsHolding = false;
        if (!rowingArmJoint) return;
        RestoreAngularDrivePositionSpring(rowingArmJoint!);
        rowingArmJoint!.targetAngularVelocity = Vector3.zero;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Time.deltaTime;
        // Growth is compound: at a rate of 0.5, two seconds of holding take 1 to about 2.7, and a
        // torque of 30 to about 81. At a release rate of 2 it is back to 1 in about half a second.
        if (IsHolding) _pressIntensity += _pressIntensity * pressIntensityIncreaseRate.Value * dt;
        else _pressIntensity = Maths.Max(1f, _pressIntensity - _pressIntensity * pressIntensityDecreaseRate.Value * dt);
    }

    protected override void OnFixedUpdate()
    {
        // Sleep is tested only with the button up, so a long hold without a dip slumps on the
        // first step after release.
        if (IsHolding) StrokeStep();
        else if (HasPassedOut && !isDead) FallAsleep();
    }

    void StrokeStep()
    {
        if (!rowingOarRigidbody) return;
        Rigidbody oar = rowingOarRigidbody!;
        // Only a sweep toward negative x pushes: at -5 this is -0.5, and a stroke force of 200
        // over a 0.02 s step gives an impulse of 2 toward positive x. The recovery sweep gives
        // nothing.
        float a = oar.velocity.x / 10f;
        if (a < 0f)
        {
            Rigidbody? torso = upperTorsoRigidbody ? upperTorsoRigidbody : torsoRigidbody;
            if (torso) torso!.AddForce(new Vector3(-a * torsoStrokeForce.Value * Time.fixedDeltaTime, 0f, 0f), ForceMode.Impulse);
            if (!FirstOarSphereSubmerged()) _hasPlayedUnderwaterRow = false;
            else if (!_hasPlayedUnderwaterRow)
            {
                _hasPlayedUnderwaterRow = true;
                underwaterRowSoundBank.Play(oar.position);
            }
        }
        // blade down in the water: a real stroke
        if ((oar.rotation * Vector3.up).y < BladeDownY)
        {
            lastRowedTime = Time.time;
            _hasPlayedUnderwaterRow = false;
        }
    }

    /// <summary>
    /// Missing or empty spheres count as out of the water.
    /// </summary>
    bool FirstOarSphereSubmerged() =>
        oarBuoyancySpheres && oarBuoyancySpheres!.spheres.Length > 0 && oarBuoyancySpheres.spheres[0].IsSubmerged;

    void FallAsleep()
    {
        // limp once: compounding it at every slump drives the joints' drives to nothing, which the solver rejects
        if (!isAsleep) MakeLimper(SleepLimpness);
        isAsleep = true;
        // the slump comes again every 0.3 s while the button stays up
        lastRowedTime = Time.time - passOutAfterTime + SlumpRepeat;
        if (torsoRigidbody)
        {
            torsoRigidbody!.maxAngularVelocity = SleepTorsoMaxSpin;
            ForceHelpers.ReuseTimedTorque(torsoRigidbody, SlumpTorque, SlumpTime);
        }
        if (rowingOarRigidbody)
        {
            // one brake, started again at each slump: a new one each time piled up four at once
            if (!_oarSleepDrag) _oarSleepDrag = rowingOarRigidbody!.sceneObject.AddComponent<AddDragForTime>();
            AddDragForTime drag = _oarSleepDrag!;
            drag.delay = 0f;
            drag.drag = OarSleepDrag;
            drag.quadraticDrag = OarSleepQuadraticDrag;
            drag.time = OarSleepDragTime;
        }
        foreach (Collider c in goToSleepCollidersSlippery)
            if (c) c.sharedMaterial = slipperyMaterial;
        foreach (Rigidbody body in sleepyFallBodies)
        {
            if (!body) continue;
            body.maxAngularVelocity = FallMaxSpin;
            ForceHelpers.ReuseTimedTorque(body, FallTorque, FallTime);
        }
    }

    /// <summary>Frees the joint's turn: its position spring is kept once, then 0.</summary>
    public void ClearAngularDrivePositionSpring(ConfigurableJoint joint)
    {
        JointDrive d = joint.angularYZDrive;
        // TryAdd keeps the first spring: a second press before a release would read the 0 written
        // below and lose the real value.
        _angularDrivePositionSpringValue.TryAdd(joint, d.positionSpring);
        joint.angularYZDrive = new JointDrive(0f, d.positionDamper, d.maximumForce);
    }

    /// <summary>
    /// A joint that was never cleared is left alone. Damper and force limit come from the drive as
    /// it is now; only the spring is put back.
    /// </summary>
    public void RestoreAngularDrivePositionSpring(ConfigurableJoint joint)
    {
        if (!_angularDrivePositionSpringValue.TryGetValue(joint, out float spring)) return;
        JointDrive d = joint.angularYZDrive;
        joint.angularYZDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }
}
#pragma warning restore CA1050
