using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>A puff of dust where this body lands on the ground, bigger for a harder landing.</summary>
public class CollisionDustEffects : Behaviour
{
    public float velocityThreshold = 3f;
    /// <summary>True gives the regular puff, false the large one.</summary>
    public bool useLargeParticles = true;

    protected override void OnContactBegin(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Tags.GROUND) || collision.contactCount == 0) return;
        Vector3 rel = collision.relativeVelocity;
        float v = rel.magnitude;
        if (v < velocityThreshold) return;
        EffectsManager? effects = EffectsManager.Instance;
        if (!effects) return;
        ContactPoint contact = collision.GetContact(0);
        int count = (int)Maths.Clamp(v, 3f, 8f);
        var drift = new Vector3(rel.x, 0f, rel.z) * 0.09f;
        if (useLargeParticles) effects!.ShowDustPuffEffect(contact.point, contact.normal, count, 0.07f * v, drift);
        else effects!.ShowDustPuffEffectLarge(contact.point, contact.normal, count, 0.07f * v, drift);
    }
}
#pragma warning restore CA1050
