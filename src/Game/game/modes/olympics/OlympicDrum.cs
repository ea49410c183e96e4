using Engine;

#pragma warning disable CA1050
/// <summary>A drum that counts every hit and throws the stick back off its skin.</summary>
public class OlympicDrum : Behaviour
{
    const float Rebound = -1.1f, SkinGive = 0.4f;

    [System.NonSerialized] public int impacts;

    protected override void OnContactBegin(Collision collision)
    {
        impacts++;
        if (collision.contactCount == 0) return;
        // the hitter's velocity against the drum's, where they first touched
        Vector3 relative = collision.relativeVelocity;
        Rigidbody? hitter = collision.rigidbody;
        if (hitter) hitter!.AddForce(Rebound * relative, ForceMode.VelocityChange);
        Rigidbody? drum = GetComponent<Rigidbody>();
        if (drum) drum!.AddForce(SkinGive * relative, ForceMode.VelocityChange);
    }
}
#pragma warning restore CA1050
