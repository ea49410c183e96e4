/*
 * Turns a step counter into target rotations and springs for a thigh, a shin and a foot joint.
 * Setup stores the joints' drives, and the limpness methods scale those stored springs rather than
 * the live ones, so repeated calls do not compound. StepForward and StepBackward only choose the
 * direction and adjust the counter. Each fixed update then reads the ground slope and calls Step,
 * which advances the counter and writes the targets. Step can also set the shin spring, replacing
 * what the limpness methods last put there.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One leg of the torch bearer: steps it forward (swing the thigh through, lift then plant the shin) or back
/// (push the thigh back, stiffening the shin as it goes) over a step's length, leaning into slopes. Its
/// springs are scaled down while the bearer is limp.
/// </summary>
public class TorchRunningLeg : Behaviour
{
    const int GroundMask = 1024;
    const float SlopeThreshold = 0.05f;
    const float RestartWindow = 0.3f;
    const float PlantedLowerTarget = 0.2f;

    public ConfigurableJoint? upperLegJoint;
    public ConfigurableJoint? lowerLegJoint;
    public ConfigurableJoint? footJoint;
    /// <summary>
    /// Raw quaternion x parts handed to Target, not degrees: 0.2 becomes (0.2, 0, 0, 1), a turn of
    /// about 23 degrees. Step blends between the two values of a thigh pair but switches between
    /// those of a shin pair.
    /// </summary>
    public float forwardUpperRotation, forwardUpperRotation2, backwardUpperRotation, backwardUpperRotation2;
    public float forwardLowerRotation, forwardLowerRotation2, backwardLowerRotation, backwardLowerRotation2;
    public float slopeAngleEffect = 0.1f;
    [System.NonSerialized] public float slopeAddedAngle;
    [System.NonSerialized] public JointDrive upperDrive, lowerDrive, footDrive;
    public float stepDuration = 1f;
    [System.NonSerialized] public float stepCounter;
    [System.NonSerialized] public bool steppingForward;
    [System.NonSerialized] public float currentLimpness;

    /// <summary>A target value v is the joint rotation (v, 0, 0, 1).</summary>
    public static Quaternion Target(float v) => new(v, 0f, 0f, 1f);

    /// <summary>
    /// The foot joint is not a parameter, so footJoint must be assigned before this call for its
    /// drive to be stored.
    /// </summary>
    public void Setup(ConfigurableJoint? upper, ConfigurableJoint? lower)
    {
        upperLegJoint = upper;
        lowerLegJoint = lower;
        if (upper) upperDrive = upper!.angularXDrive;
        if (lower) lowerDrive = lower!.angularXDrive;
        if (footJoint) footDrive = footJoint!.angularXDrive;
    }

    public void StepForward()
    {
        RestartAfterBackStep();
        steppingForward = true;
    }

    public void StepBackward()
    {
        RestartAfterBackStep();
        steppingForward = false;
    }

    // a step back starts the next step over, but one that had barely begun is taken as done
    void RestartAfterBackStep()
    {
        // Tests the direction of the previous step, so callers must run it before they set
        // steppingForward. After a forward step the counter carries on unchanged.
        if (!steppingForward) stepCounter = stepCounter <= RestartWindow ? 1f : 0f;
    }

    public void SetLimpness(float limpness)
    {
        currentLimpness = limpness;
        ApplyLimpness(1f);
    }

    public void ApplyLimpness(float multiplier)
    {
        // With limpness 0.25 and multiplier 2, k is 0.5 and the springs fall to half; a product of
        // 1 or more leaves no spring.
        float k = Maths.Clamp01(1f - currentLimpness * multiplier);
        // The thigh's damper and force limit are given to the shin and foot too.
        float damper = upperLegJoint ? upperLegJoint!.angularXDrive.positionDamper : upperDrive.positionDamper;
        float max = upperLegJoint ? upperLegJoint!.angularXDrive.maximumForce : upperDrive.maximumForce;
        SetSpring(upperLegJoint, upperDrive.positionSpring * k, damper, max);
        SetSpring(lowerLegJoint, lowerDrive.positionSpring * k, damper, max);
        SetSpring(footJoint, footDrive.positionSpring * k, damper, max);
    }

    public void ApplyLowerLimpness(float multiplier) => SetXSpring(lowerLegJoint, lowerDrive.positionSpring * multiplier);

    /// <summary>
    /// Limpness 0.8 with factor 2 and minimum 0.1 gives 0.4 of the stored spring; at limpness 1 the
    /// minimum keeps 0.1 of it.
    /// </summary>
    public void ApplyLowerLimpness(float minimum, float factor) =>
        SetXSpring(lowerLegJoint, lowerDrive.positionSpring * Maths.Clamp((1f - currentLimpness) * factor, minimum, 1f));

    public void ApplyFootLimpness(float minimum, float factor) =>
        SetXSpring(footJoint, footDrive.positionSpring * Maths.Clamp((1f - currentLimpness) * factor, minimum, 1f));

    static void SetSpring(ConfigurableJoint? joint, float spring, float damper, float max)
    {
        if (joint) joint!.angularXDrive = new JointDrive(spring, damper, max);
    }

    static void SetXSpring(ConfigurableJoint? joint, float spring)
    {
        if (!joint) return;
        JointDrive d = joint!.angularXDrive;
        joint.angularXDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }

    protected override void OnFixedUpdate()
    {
        if (Physics.Raycast(transform.position, Vector3.down, out RaycastHit hit, 100f, GroundMask)) ReadSlope(hit.normal.x);
        Step(Time.fixedDeltaTime);
    }

    public void ReadSlope(float slopeX)
    {
        // Between the two thresholds neither branch runs, so the last angle stays in force.
        if (slopeX < -SlopeThreshold) slopeAddedAngle = slopeAngleEffect;
        else if (slopeX > SlopeThreshold) slopeAddedAngle = -slopeAngleEffect;
    }

    /// <summary>Moves the step on and sets the thigh's and shin's targets for where it is.</summary>
    public void Step(float dt)
    {
        stepCounter = Maths.Clamp(stepCounter + dt, 0f, stepDuration);
        // A zero duration counts as a finished step, which also avoids dividing by zero.
        float p = stepDuration > 0f ? stepCounter / stepDuration : 1f;
        if (steppingForward)
        {
            // k is 0 up to p = 0.02 and 1 from p = 0.22, so the thigh has finished its swing
            // before the shin changes target at 0.3.
            float k = Maths.Clamp01(5f * p - 0.1f);
            SetTarget(upperLegJoint, slopeAddedAngle + Maths.Lerp(forwardUpperRotation, forwardUpperRotation2, k));
            if (p < 0.3f)
            {
                SetTarget(lowerLegJoint, forwardLowerRotation);
                ApplyLowerLimpness(0.05f);
            }
            else if (p < 0.5f)
            {
                SetTarget(lowerLegJoint, forwardLowerRotation2);
                ApplyLowerLimpness(1f);
            }
            else SetTarget(lowerLegJoint, PlantedLowerTarget);
            return;
        }
        // Reaches 1 at p = 0.2. It doubles as the shin's share of its stored spring, so the shin
        // starts a back step slack.
        float b = Maths.Clamp01(5f * p);
        SetTarget(upperLegJoint, Maths.Lerp(backwardUpperRotation, backwardUpperRotation2, b) + 0.5f * slopeAddedAngle);
        SetTarget(lowerLegJoint, p < 0.3f ? backwardLowerRotation : backwardLowerRotation2);
        ApplyLowerLimpness(b);
    }

    static void SetTarget(ConfigurableJoint? joint, float v)
    {
        if (joint) joint!.targetRotation = Target(v);
    }
}
#pragma warning restore CA1050
