using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A batsman's or clubber's hop: toward the ball when asked, lifting the legs in turn, and falling over
/// (legs and uprights let go) when tilted too far, until it stands straight again.
/// </summary>
public class BatsmanLeap : CharacterLeap
{
    public float frontUpperLegTorqueImpulse;
    public Vector3 fronLegLeapLift;
    [System.NonSerialized] public float frontLegLeapLiftTime;
    public float frontLegLeapLiftDuration;
    public bool bounceTowardsBall;
    [System.NonSerialized] public Transform? ballTransform;
    [System.NonSerialized] public Vector3 originalLeapForce;
    public Rigidbody? backUpperLegRigidbody, backLowerLegRigidbody;
    [System.NonSerialized] public int legLiftCount;
    public bool alternateLegs, easyFall, easyFallBack, onlyFallOnGround;
    [System.NonSerialized] public bool hasFallen;
    [System.NonSerialized] public float fallenTime;
    [System.NonSerialized] public List<CharacterUpright> uprights = new();

    protected override void SetUp()
    {
        base.SetUp();
        frontUpperLegTorqueImpulse *= Side;
        if (frontUpperLegRigidbody) frontUpperLegRigidbody!.maxAngularVelocity = 65f;
        originalLeapForce = leapForce;
        fronLegLeapLift.x *= -Side;
        uprights = LeapHelpers.ActiveUprights(character ? character!.sceneObject : sceneObject);
    }

    public override void OnPressLeap(int side)
    {
        if (bounceTowardsBall) AimAtBall();
        base.OnPressLeap(side);
        LiftLegs(ref legLiftCount, ref frontLegLeapLiftTime);
    }

    void AimAtBall()
    {
        if (!ballTransform)
        {
            Ball? ball = FindObjectOfType<Ball>();
            if (ball) ballTransform = ball!.transform;
        }
        if (!ballTransform || !torsoRigidbody) return;
        float o = Maths.Abs(originalLeapForce.x);
        float x = torsoRigidbody!.position.x;
        int s = Side;
        if (s < 0 && x > 0f) leapForce.x = -2f * o;
        else if (s > 0 && x < 0f) leapForce.x = 2f * o;
        else
        {
            float d = ballTransform!.position.x - x;
            if (d > 1f) leapForce.x = 2f * o;
            else if (d < -1f) leapForce.x = -2f * o;
            else if (d > 0f) leapForce.x = o;
            else if (d < 0f) leapForce.x = -o;
        }
    }

    /// <summary>The leg lift after every press, leap or not; over time when it has a duration.</summary>
    protected void LiftLegs(ref int count, ref float liftTime)
    {
        count++;
        if (frontLegLeapLiftDuration > 0f)
        {
            liftTime = frontLegLeapLiftDuration;
            if (torsoRigidbody && torsoRigidbody!.position.y < 0.7f)
            {
                // sunk low: a boost up and a longer lift
                torsoRigidbody.AddForce(Vector3.up * 8f, ForceMode.Impulse);
                count = 1;
                liftTime += frontLegLeapLiftDuration;
            }
            return;
        }
        ApplyLegLift(count, 1f);
    }

    protected void ApplyLegLift(int count, float scale)
    {
        Rigidbody? upper = alternateLegs && count % 2 == 0 && backUpperLegRigidbody ? backUpperLegRigidbody : frontUpperLegRigidbody;
        Rigidbody? lower = alternateLegs && count % 2 == 1 && backLowerLegRigidbody ? backLowerLegRigidbody : frontLowerLegRigidbody;
        if (upper) upper!.AddTorque(new Vector3(0f, 0f, frontUpperLegTorqueImpulse * scale), ForceMode.Impulse);
        if (lower) lower!.AddForce(fronLegLeapLift * scale, ForceMode.Impulse);
    }

    protected override void UpdateLeap(float dt)
    {
        base.UpdateLeap(dt);
        UpdateLiftAndFall(dt);
        if (!easyFall || !IsAlive) return;
        if (onlyFallOnGround && (!torsoRigidbody || torsoRigidbody!.position.y >= 1.2f)) return;
        CheckFall(IsTilted());
    }

    protected void UpdateLiftAndFall(float dt)
    {
        if (IsAlive && frontLegLeapLiftTime > 0f)
        {
            frontLegLeapLiftTime -= dt;
            ApplyLegLift(legLiftCount, dt);
        }
        if (fallenTime > 0f)
        {
            fallenTime -= dt;
            if (fallenTime <= 0f) correctionLeapTorqueAmount *= 2f;
        }
    }

    bool IsTilted()
    {
        if (!headRigidbody || !frontLowerLegRigidbody) return false;
        int s = Side;
        float head = headRigidbody!.position.x;
        bool tilted = Sign(head - frontLowerLegRigidbody!.position.x - 0.06f * s) != s;
        if (easyFallBack && backLowerLegRigidbody)
            tilted |= Sign(head - backLowerLegRigidbody!.position.x - 0.7f * s) == s;
        return tilted;
    }

    protected static int Sign(float v) => v >= 0f ? 1 : -1;

    protected void CheckFall(bool tilted)
    {
        if (tilted && !hasFallen) Fall();
        else if (!tilted && hasFallen && fallenTime <= 0f)
        {
            hasFallen = false;
            if (!IsAlive) return;
            TenseLegs();
            LeapHelpers.SetAll(uprights, true);
        }
    }

    public void Fall()
    {
        fallenTime = 0.2f;
        correctionLeapTorqueAmount *= 0.5f;
        hasFallen = true;
        RelaxLegs();
        LeapHelpers.SetAll(uprights, false);
    }
}
#pragma warning restore CA1050
