using Engine;

#pragma warning disable CA1050
/// <summary>
/// The character of the running events. It may carry a ball on a joint at its hand, and lets it fly when it
/// dies or when a bat strikes the ball.
/// </summary>
public class Runner : Character
{
    const float HoldSpring = 500f, HoldDamper = 5f, HoldMaxForce = 500f;
    const float DropVelocityShare = 0.8f;
    const float DeathTorsoThrow = 0.9f, DeathHeadThrow = 1.4f;
    const float BatReleaseShare = 0.5f;

    public Transform? _ballAnchor;
    public Rigidbody? _ballHoldingBody;

    [System.NonSerialized] public ConfigurableJoint? _ballJoint;
    [System.NonSerialized] public Ball? ball;

    /// <summary>Creates the ball at the anchor, jointed to the holding body; without an anchor or template, none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate || !_ballAnchor) return null;
        Ball spawned = Ball.SpawnHeld(ballTemplate!, _ballAnchor, this, _ballHoldingBody,
            new JointDrive(HoldSpring, HoldDamper, HoldMaxForce), out ConfigurableJoint joint);
        ball = spawned;
        _ballJoint = joint;
        return spawned;
    }

    public void DropBall(Vector3 extraVelocity)
    {
        if (!ball) return;
        Ball held = ball!;
        if (_ballJoint) Destroy(_ballJoint!);
        _ballJoint = null;
        held.Release(this, held.CurrentVelocity + DropVelocityShare * extraVelocity);
        held.hasBeenHit = true;
        ball = null;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        if (!ball) return;
        DropBall(hitVelocity);
        if (torsoRigidbody) torsoRigidbody!.AddForce(DeathTorsoThrow * hitVelocity, ForceMode.VelocityChange);
        if (headRigidbody) headRigidbody!.AddForce(DeathHeadThrow * hitVelocity, ForceMode.VelocityChange);
    }

    public override void CollisionReleaseBall(Rigidbody ballBody, Vector3 collisionVelocity)
    {
        base.CollisionReleaseBall(ballBody, collisionVelocity);
        DropBall(BatReleaseShare * collisionVelocity);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ball) Destroy(ball!.sceneObject);
    }
}
#pragma warning restore CA1050
