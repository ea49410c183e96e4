using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The catching hand of a bowler: a trigger that takes a batted ball out of the air before it has bounced,
/// while its bowler lives. The caught ball is fixed to <see cref="parentBody"/>.
/// </summary>
public class Catcher : Behaviour
{
    public Rigidbody? parentBody;
    public EffectSoundBank? catchingSound;

    protected override void OnTriggerEnter(Collider other)
    {
        Ball? ball = other.sceneObject.GetComponentInParent<Ball>();
        if (!CanCatch(ball)) return;
        Bowler bowler = sceneObject.GetComponentInParent<Bowler>()!;
        bowler.CatchBall(ball!, this);
        if (catchingSound) catchingSound.Play();
    }

    /// <summary>A ball off the bat that has not touched the ground since, reaching a living bowler.</summary>
    public bool CanCatch(Ball? ball)
    {
        if (!ball || !ball!.hasBeenHit || ball.numGroundBouncesAfterHit != 0) return false;
        Bowler? bowler = sceneObject.GetComponentInParent<Bowler>();
        return bowler && !bowler!.isDead;
    }
}
#pragma warning restore CA1050
