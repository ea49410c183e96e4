using Engine;

#pragma warning disable CA1050
/// <summary>A bowler that also holds a racket: it serves and it returns.</summary>
public class TennisPlayer : Bowler
{
    public Bat? bat;
    public Transform? batAnchor;
    public Joint? batJoint;
    public float battingForce = 1f;

    /// <summary>Creates the racket at the anchor (or the player) and holds it; no template gives none.</summary>
    public virtual Bat? SpawnBat(Bat? batTemplate)
    {
        if (!batTemplate) return null;
        return bat = Bat.Spawn(batTemplate!, batAnchor, this);
    }

    /// <summary>Lets the racket go.</summary>
    public virtual void DropBat()
    {
        if (!bat) return;
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        bat!.DropBat();
        bat = null;
    }
}
#pragma warning restore CA1050
