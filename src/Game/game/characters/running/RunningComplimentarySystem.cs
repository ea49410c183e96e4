/*
 * Turns presses into timed torques and forces on the bodies of a collapsed runner. OnStart has to
 * come first: it finds the runner's components, sets spin limits and prepares the timed torques
 * and forces that Spin and Lift restart later. OnPress then chooses a move from the side pressed
 * and the lean of the upper torso, and stamps the time its cooldown counts from. A lift joins the
 * twist only if a foot was grounded recently.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Helps a fallen runner up: presses of a collapsed runner answer with timed twists and lifts that roll it
/// back onto its feet, each way at most once a second.
/// </summary>
public class RunningComplimentarySystem : Behaviour, ICooperable
{
    const float EffortCooldown = 1f;
    const float LimbSpinLimit = 120f, HeadSpinLimit = 70f;

    public int leftPresses;
    public int rightPresses;
    [System.NonSerialized] public RunningAction? runningAction;
    [System.NonSerialized] public Character? _character;
    public Rigidbody? backUpperArm, frontUpperArm, backLowerLeg, frontLowerLeg, upperTorso, lowerTorso, head;
    public float torquePower = 60f;
    public float forceUpPower = 90f;
    public FootCollision[] feet = System.Array.Empty<FootCollision>();
    public EffectSoundBank? forwardTorqueSounds;
    public EffectSoundBank? backwardTorqueSounds;
    [System.NonSerialized] public float lastTorqueClockwiseTime;
    [System.NonSerialized] public float lastTorqueAntiClockwiseTime;

    public bool NeedsMate => true;

    protected override void OnStart()
    {
        _character = GetComponent<Character>();
        runningAction = GetComponent<RunningAction>();
        foreach (Rigidbody? b in new[] { backUpperArm, frontUpperArm, frontLowerLeg, backLowerLeg })
            if (b) b!.maxAngularVelocity = LimbSpinLimit;
        if (head) head!.maxAngularVelocity = HeadSpinLimit;
        if (lowerTorso) lowerTorso!.maxAngularVelocity = HeadSpinLimit;
        // the first fall's twists and lifts find theirs resting already
        foreach (Rigidbody? b in new[] { backUpperArm, frontUpperArm, backLowerLeg, frontLowerLeg, upperTorso, lowerTorso, head })
            if (b) ForceHelpers.ReadyTimedTorque(b!);
        // Covers just the bodies that OnPress passes to Lift, so a new Lift target belongs in this
        // list too.
        foreach (Rigidbody? b in new[] { upperTorso, lowerTorso, head })
            if (b) ForceHelpers.ReadyTimedForce(b!);
    }

    /// <summary>
    /// Missing feet are skipped, and an empty array gives false, which leaves a move with its
    /// twists but no lift.
    /// </summary>
    bool GroundedRecently()
    {
        foreach (FootCollision f in feet)
            if (f && f.IsGroundedRecently) return true;
        return false;
    }

    // a fallen runner is helped up press after press: the twists and lifts that finished rest on their
    // bodies and are started again
    static void Spin(Rigidbody? body, float torque, float time, bool getUpright = false)
    {
        if (body) ForceHelpers.ReuseTimedTorque(body!, torque, time, getUpright);
    }

    static void Lift(Rigidbody? body, Vector3 force, float time)
    {
        if (body) ForceHelpers.ReuseTimedForce(body!, force, time);
    }

    /// <summary>
    /// The body's own up axis in world space. A missing body counts as upright with x = 0, so
    /// without an upper torso neither direction test in OnPress passes.
    /// </summary>
    static Vector3 Up(Rigidbody? body) => body ? body!.rotation * Vector3.up : Vector3.up;

    public void OnPress(int side)
    {
        if (_character && _character!.isDead) return;
        if (!runningAction) return;
        RunningAction runner = runningAction!;
        // Without a co-op partner any press runs both blocks below. Only one can twist, since the
        // first needs chest.x below 0 and the second needs it above 0, but both counters go up.
        bool single = runner.GetCoopMethod == CoopMethod.None;
        float now = Time.time, t = torquePower;
        Vector3 u = Vector3.up * forceUpPower;
        Vector3 chest = Up(upperTorso);

        if (side < 0 || single)
        {
            leftPresses++;
            // fallen toward -X: roll forward onto the feet
            if (runner.Collapsed && chest.x < 0f && chest.y > -0.8f && now - lastTorqueClockwiseTime > EffortCooldown)
            {
                // With torquePower at 60 the arm and head get -30 and the lower torso -60, which
                // also carries the getUpright flag.
                Spin(backUpperArm, -0.5f * t, 0.4f);
                Spin(head, -0.5f * t, 0.3f);
                forwardTorqueSounds.Play(transform.position);
                Spin(lowerTorso, -t, 0.9f, getUpright: true);
                forwardTorqueSounds.Play(transform.position);
                lastTorqueClockwiseTime = now;
                if (GroundedRecently()) Lift(upperTorso, u, 0.1f);
            }
        }
        if (side > 0 || single)
        {
            rightPresses++;
            // The limit of -0.4 lets this side act up to about 114 degrees from upright, against
            // about 143 degrees for -0.8 on the other side.
            if (!runner.Collapsed || runner.HasCollapsePenalty() || chest.x <= 0f || chest.y <= -0.4f
                || now - lastTorqueAntiClockwiseTime <= EffortCooldown) return;
            // Both lower legs must lean toward +X as well; a missing leg has x = 0 and leads to
            // the other roll.
            if (Up(backLowerLeg).x > 0f && Up(frontLowerLeg).x > 0f)
            {
                Log.Info("Try somersault forward ");
                Spin(backLowerLeg, -t, 0.6f);
                Spin(frontLowerLeg, 0.3f * t, 0.8f);
                Spin(head, -0.4f * t, 0.3f);
                Spin(upperTorso, -1.2f * t, 0.4f);
                backwardTorqueSounds.Play(transform.position);
                // The somersault twists mainly the negative way, like the left roll, so it starts
                // both cooldowns.
                lastTorqueClockwiseTime = lastTorqueAntiClockwiseTime = now;
                if (GroundedRecently())
                {
                    Lift(lowerTorso, u, 0.2f);
                    // Presses the head down while the hips rise: at forceUpPower 90 that is 13.5
                    // down against 90 up.
                    Lift(head, -0.15f * u, 0.3f);
                }
            }
            else
            {
                Spin(frontUpperArm, 0.5f * t, 0.4f);
                Spin(frontLowerLeg, 0.44f * t, 0.3f);
                Spin(head, 0.3f * t, 0.3f);
                Spin(upperTorso, t, 0.9f, getUpright: true);
                backwardTorqueSounds.Play(transform.position);
                lastTorqueAntiClockwiseTime = now;
                if (GroundedRecently()) Lift(upperTorso, u, 0.1f);
            }
        }
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
