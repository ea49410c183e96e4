using Engine;

#pragma warning disable CA1050
/// <summary>A character that runs carrying a ball or a torch; only the carried ball is here so far.</summary>
public class Runner : Character
{
    public Ball? ball;
    public Transform? ballAnchor;

    /// <summary>Creates the ball at the anchor (or the runner); no template gives none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate) return null;
        return ball = Ball.Spawn(ballTemplate!, ballAnchor, this);
    }
}
#pragma warning restore CA1050
