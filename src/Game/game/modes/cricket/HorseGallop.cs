/*
 * Turns presses into strides and leaps for a horse built from joints. OnPress works out the
 * impulse through LeapFor, shares it among the bodies, then advances the stride, whose parity
 * picks the leg and bend poses in SetLegTargets. OnUpdate straightens the bends when their timer
 * ends and drops the rider once the horse is dead. OnStart must come first, as it turns leapForce
 * to the side played.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// Makes a jointed horse gallop: each press swaps its legs' stride and leaps it forward, or straight up when
/// it chases the ball and the ball is right by it. A dead horse throws its rider.
/// </summary>
public class HorseGallop : Behaviour, IInputListener
{
    const float GroundRayLength = 1.2f;
    const float BallCloseX = 1f;
    const float HomewardM = 4f;
    const float NeckShare = 0.6f, ButtShare = 0.4f;

    public Rigidbody? torsoBody;
    public Rigidbody? neckBody;
    public Vector3 leapForce = new(5f, 5f, 0f);
    public bool canLeapInAir = true;
    public List<ConfigurableJoint> nearLegs = new();
    public List<ConfigurableJoint> farLegs = new();
    public List<ConfigurableJoint> temporaryBends1 = new();
    public List<ConfigurableJoint> temporaryBends2 = new();
    public float temporaryBendAngle = 0.5f;
    public float temporaryBendDuration = 0.25f;
    public float strideRotation = 0.5f;
    public Character? mountedCharacter;
    public Rigidbody? buttRigidbody;
    public float leapUpOnlyWhenBelowHeight = 100f;
    public bool extendRoundTime;
    public bool chaseTheBall;

    [NonSerialized] Character? character;
    [NonSerialized] float temporaryBendTime;
    [NonSerialized] int strideCount;
    [NonSerialized] Transform? ballTransform;

    public int StrideCount => strideCount;

    protected override void OnStart()
    {
        character = GetComponent<Character>();
        if (character && character!.playerSide < 0 && transform.position.x > 0f)
        {
            Log.Warning("Character should not be negative if on the right!", this);
            character.playerSide = 1;
        }
        int side = character ? character!.playerSide : -1;
        // Side -1 leaps right with x = 5, side 1 left with x = -5; a horse with no Character
        // counts as side -1. The field is changed in place, so this must run once.
        leapForce.x *= -side;
        SetLegTargets();
    }

    bool IsDead => character && character!.isDead;

    void SetLegTargets()
    {
        // An even count gives 1: near legs go to 45 degrees and far legs to -45 with the default
        // stride, and an odd count swaps them.
        float s = strideCount % 2 == 0 ? 1f : -1f;
        Quaternion near = Quaternion.Euler(0f, 0f, strideRotation * 90f * s);
        Quaternion far = Quaternion.Euler(0f, 0f, -strideRotation * 90f * s);
        foreach (ConfigurableJoint leg in nearLegs) if (leg) leg.targetRotation = near;
        foreach (ConfigurableJoint leg in farLegs) if (leg) leg.targetRotation = far;
        Quaternion plus = Quaternion.Euler(0f, 0f, temporaryBendAngle * 90f), minus = Quaternion.Euler(0f, 0f, -temporaryBendAngle * 90f);
        bool odd = s < 0f;
        foreach (ConfigurableJoint bend in temporaryBends1) if (bend) bend.targetRotation = odd ? minus : plus;
        foreach (ConfigurableJoint bend in temporaryBends2) if (bend) bend.targetRotation = odd ? plus : minus;
        // Legs hold their pose until the next press, while the bends last only this long before
        // OnUpdate straightens them.
        temporaryBendTime = temporaryBendDuration;
    }

    protected override void OnUpdate()
    {
        if (mountedCharacter && IsDead)
        {
            mountedCharacter!.Dismount();
            // Clearing the rider makes the dismount happen once.
            mountedCharacter = null;
        }
        if (temporaryBendTime <= 0f) return;
        temporaryBendTime -= Time.deltaTime;
        if (temporaryBendTime > 0f) return;
        foreach (ConfigurableJoint bend in temporaryBends1) if (bend) bend.targetRotation = Quaternion.identity;
        foreach (ConfigurableJoint bend in temporaryBends2) if (bend) bend.targetRotation = Quaternion.identity;
    }

    public void OnPress(int side)
    {
        if (IsDead || !torsoBody) return;
        Vector3 torso = torsoBody!.position;
        Vector3 f = LeapFor(torso);
        // When air leaps are allowed the ray is not cast; otherwise ground must lie within 1.2
        // below the torso's centre.
        bool mayLeap = canLeapInAir || Physics.Raycast(torso, Vector3.down, GroundRayLength, 1 << Layers.GROUND_INT);
        if (mayLeap)
        {
            torsoBody.AddForce(f, ForceMode.Impulse);
            // Neck and rear get lift without the forward part, on top of the torso's full leap.
            // With a y of 5 that is 5 + 3 + 2, so the horse gets 10 of lift in all but 5 forward.
            var lift = new Vector3(0f, f.y, f.z);
            if (neckBody) neckBody!.AddForce(lift * NeckShare, ForceMode.Impulse);
            if (buttRigidbody) buttRigidbody!.AddForce(lift * ButtShare, ForceMode.Impulse);
        }
        // The stride changes even when the leap was refused, so the legs still kick in the air.
        strideCount++;
        SetLegTargets();
        GameRules? rules = GameRules.Instance;
        if (extendRoundTime && rules && GameRules.IsWithinBattleField(torso.x)) rules!.SetLastClubberPress(Time.time);
    }

    /// <summary>The press's leap: only forwards up high; chasing the ball, straight up beside it and four times as hard back home.</summary>
    public Vector3 LeapFor(Vector3 torso)
    {
        Vector3 f = leapForce;
        if (torso.y >= leapUpOnlyWhenBelowHeight) f.y = 0f;
        if (!chaseTheBall) return f;
        // The scene is searched only while no ball is remembered, as a search on every press would
        // be costly.
        if (!ballTransform)
        {
            Ball? ball = FindObjectOfType<Ball>();
            if (ball) ballTransform = ball!.transform;
        }
        if (!ballTransform) return f;
        float dx = ballTransform!.position.x - torso.x;
        bool left = !character || character!.playerSide < 0;
        // OnStart may have made x negative, so its size is taken here and the ball's direction
        // supplies the sign.
        float x = Maths.Abs(leapForce.x);
        // With x = 5 and the horse on side -1, a ball 3 to the left gives -20 and one 3 to the
        // right gives 5; on side 1 these become -5 and 20. Height is untouched, so beside the ball
        // the leap is purely upward.
        if (Maths.Abs(dx) < BallCloseX) f.x = 0f;
        else if (dx < 0f) f.x = x * (left ? -HomewardM : -1f);
        else f.x = x * (left ? 1f : HomewardM);
        return f;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
