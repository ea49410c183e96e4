using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A hop that lifts the legs after every press and falls over (legs and uprights let go) when tilted, until
/// it stands straight again: what the batsman's and the badminton player's leaps share.
/// </summary>
public abstract class LegLiftLeap : CharacterLeap
{
    public float frontUpperLegTorqueImpulse;
    public Vector3 fronLegLeapLift;
    [System.NonSerialized] public float frontLegLeapLiftTime;
    public float frontLegLeapLiftDuration;
    [System.NonSerialized] public Transform? ballTransform;
    [System.NonSerialized] public Vector3 originalLeapForce;
    public Rigidbody? backUpperLegRigidbody, backLowerLegRigidbody;
    [System.NonSerialized] public int legLiftCount;
    public bool alternateLegs, easyFall;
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

    protected void FindBall()
    {
        if (ballTransform) return;
        Ball? ball = FindObjectOfType<Ball>();
        if (ball) ballTransform = ball!.transform;
    }

    /// <summary>The leg lift after every press, leap or not; spread over time when it has a duration.</summary>
    protected void LiftLegs()
    {
        legLiftCount++;
        if (frontLegLeapLiftDuration > 0f)
        {
            frontLegLeapLiftTime = frontLegLeapLiftDuration;
            if (torsoRigidbody && torsoRigidbody!.position.y < 0.7f)
            {
                // sunk low: a boost up and a longer lift
                torsoRigidbody.AddForce(Vector3.up * 8f, ForceMode.Impulse);
                legLiftCount = 1;
                frontLegLeapLiftTime += frontLegLeapLiftDuration;
            }
            return;
        }
        ApplyLegLift(1f);
    }

    void ApplyLegLift(float scale)
    {
        Rigidbody? upper = alternateLegs && legLiftCount % 2 == 0 && backUpperLegRigidbody ? backUpperLegRigidbody : frontUpperLegRigidbody;
        Rigidbody? lower = alternateLegs && legLiftCount % 2 == 1 && backLowerLegRigidbody ? backLowerLegRigidbody : frontLowerLegRigidbody;
        ForceHelpers.TorqueZ(upper, frontUpperLegTorqueImpulse * scale);
        if (lower) lower!.AddForce(fronLegLeapLift * scale, ForceMode.Impulse);
    }

    /// <summary>The lift over time and the fallen countdown, each frame.</summary>
    protected void UpdateLiftAndFall(float dt)
    {
        if (IsAlive && frontLegLeapLiftTime > 0f)
        {
            frontLegLeapLiftTime -= dt;
            ApplyLegLift(dt);
        }
        if (fallenTime > 0f)
        {
            fallenTime -= dt;
            if (fallenTime <= 0f) correctionLeapTorqueAmount *= 2f;
        }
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
