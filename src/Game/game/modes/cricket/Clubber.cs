using Engine;

#pragma warning disable CA1050
/// <summary>A character that swings a bat. Only holding a freshly spawned bat is here; the swing comes with the batting actors.</summary>
public class Clubber : Character
{
    public Bat? bat;
    public Transform? batAnchor;
    public Joint? batJoint;
    public float battingForce = 1f;

    /// <summary>Creates the bat at the anchor (or the clubber) and holds it; no template gives none.</summary>
    public virtual Bat? SpawnBat(Bat? batTemplate)
    {
        if (!batTemplate) return null;
        return bat = Bat.Spawn(batTemplate!, batAnchor, this);
    }

    public virtual void DropBat()
    {
        if (!bat) return;
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        bat!.character = null;
        bat = null;
    }
}
#pragma warning restore CA1050
