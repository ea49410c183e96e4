using Engine;

#pragma warning disable CA1050
/// <summary>The soldier: its rifle and the grenade it holds; throwing and the advance come with the war.</summary>
public class InfantaryMan : Character
{
    public Bat? rifle;
    public Transform? rifleAnchor;
    public float rifleForwardForce = 1f;
    /// <summary>The grenade in the hand, or none.</summary>
    public Ball? grenade;
    public TemplateRoster<Ball> ballTemplateRoster = new();

    public bool HoldingBall => grenade;

    /// <summary>Creates the rifle at the anchor (or the soldier); no template gives none.</summary>
    public virtual Bat? SpawnRifle(Bat? batTemplate)
    {
        if (!batTemplate) return null;
        return rifle = Bat.Spawn(batTemplate!, rifleAnchor, this);
    }
}
#pragma warning restore CA1050
