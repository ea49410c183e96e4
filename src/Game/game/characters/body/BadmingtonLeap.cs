/*
 * Picks a landing spot and a leap direction on each press after the first, then pulls the torso
 * toward that spot while it cannot leap again. Setup measures the walls to bound the spot. The
 * update runs the base leap first, then the steering, the leg lift and the fall check.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A badminton or tennis player's hop: whole units toward the shuttle, never across the middle, steered while
/// airborne; it lifts the legs and falls over when tilted. The court's walls sit on the ground layer.
/// </summary>
public class BadmingtonLeap : LegLiftLeap
{
    const int GroundMask = 1 << 10;
    const float WallMargin = 0.33f;

    [System.NonSerialized] public float xTargetPos;
    public float jumpDistance = 1f;
    [System.NonSerialized] public float jumpTime;
    public float jumpMaxX = 3f;
    public float jumpMinX = -3f;
    [System.NonSerialized] public bool firstPress = true;

    protected override void SetUp()
    {
        base.SetUp();
        if (!torsoRigidbody) return;
        Vector3 p = torsoRigidbody!.position;
        xTargetPos = p.x;
        // A ray that hits no wall leaves the authored limit in place.
        if (Physics.Raycast(p, Vector3.right, out RaycastHit right, 100f, GroundMask)) jumpMaxX = right.point.x - WallMargin;
        if (Physics.Raycast(p, Vector3.left, out RaycastHit left, 100f, GroundMask)) jumpMinX = left.point.x + WallMargin;
    }

    public override void OnPressLeap(int side)
    {
        FindBall();
        // The first press hops with the leap force as it stands; steering begins with the second.
        if (firstPress) firstPress = false;
        else if (torsoRigidbody) Steer();
        base.OnPressLeap(side);
        LiftLegs();
    }

    void Steer()
    {
        float x = torsoRigidbody!.position.x;
        // With no ball, the player heads toward the middle: right for the left side, left for the
        // right side.
        float d = ballTransform ? ballTransform!.position.x - x : -Side;
        float o = Maths.Abs(originalLeapForce.x);
        bool isLeft = Side < 0;
        if (d > 0f)
        {
            leapForce.x = o;
            // From x = -4.3 the target is -3, walls permitting. From -1.5 it would be 0, too near
            // the middle, so it becomes -2.
            xTargetPos = Maths.Clamp(Maths.Ceil(x) + 1f, jumpMinX, isLeft ? 1f : jumpMaxX);
            if (isLeft)
            {
                if (xTargetPos > -1f) xTargetPos = -2f;
                // Already too close to the middle, the player hops back even though the ball lies
                // the other way.
                if (x > -1f) leapForce.x = -o;
            }
        }
        else if (d < 0f)
        {
            leapForce.x = -o;
            xTargetPos = Maths.Clamp(Maths.Floor(x) - 1f, isLeft ? jumpMinX : -1f, jumpMaxX);
            if (!isLeft)
            {
                if (xTargetPos < 1f) xTargetPos = 2f;
                if (x < 1f) leapForce.x = o;
            }
        }
        else return;
        jumpTime = 0.66f;
    }

    protected override void UpdateLeap(float dt)
    {
        base.UpdateLeap(dt);
        if (!IsAlive) return;
        if (jumpTime > 0f && torsoRigidbody && !CanLeap())
        {
            jumpTime -= dt;
            Rigidbody torso = torsoRigidbody!;
            float e = xTargetPos - torso.position.x;
            float o = Maths.Abs(originalLeapForce.x);
            // The pull grows with the remaining distance, plus a small constant part so that it
            // does not fade out near the target.
            torso.AddForce(Vector3.right * (dt * o * (e + 0.05f * Maths.Sign(e))), ForceMode.Impulse);
            // Damping against overshoot: a dt of 0.02 keeps 90% of the velocity.
            torso.velocity *= 1f - 5f * dt;
            LeapHelpers.SetAll(uprights, true);
            // Adds leg torque only with over half a unit left to go, and only when moving away
            // from the middle.
            if (Maths.Abs(e) > 0.5f && Sign(e) == Side)
                ForceHelpers.TorqueZ(backLowerLegRigidbody, dt * frontUpperLegTorqueImpulse * 5f * Side);
        }
        UpdateLiftAndFall(dt);
        if (!easyFall || !headRigidbody || !frontLowerLegRigidbody) return;
        // Counts as tilted once the head is no longer on the player's own side of the front lower
        // leg.
        CheckFall(Sign(headRigidbody!.position.x - frontLowerLegRigidbody!.position.x) != Side);
    }
}
#pragma warning restore CA1050
