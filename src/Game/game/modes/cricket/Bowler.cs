using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A character that holds a ball and throws it. Only holding a freshly spawned ball is here; the swing and the throw come with the bowling actors.</summary>
public class Bowler : Character
{
    public Ball? ball;
    public Joint? ballJoint;
    public Transform? ballAnchor;
    public Rigidbody? backUpperArm;
    public float bowlingForce = 1f;
    public float minimumBowlingForceM = 0.5f;
    public bool canReleaseBall = true;

    public event Action<Ball>? OnBallThrown;
    public event Action<Ball>? OnBallCaught;

    /// <summary>Creates the ball at the anchor (or the bowler) and holds it; no template gives none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate) return null;
        return ball = Ball.Spawn(ballTemplate!, ballAnchor, this);
    }

    protected void RaiseBallThrown(Ball thrown) => OnBallThrown?.Invoke(thrown);

    protected void RaiseBallCaught(Ball caught) => OnBallCaught?.Invoke(caught);
}
#pragma warning restore CA1050
