using Engine;

#pragma warning disable CA1050
/// <summary>The karate event's athlete; only the ball it holds is here so far.</summary>
public class OlympicKarateer : Character
{
    public Ball? ball;
    public Transform? ballAnchor;

    /// <summary>Creates the ball at the anchor (or the athlete); no template gives none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate) return null;
        return ball = Ball.Spawn(ballTemplate!, ballAnchor, this);
    }
}
#pragma warning restore CA1050
