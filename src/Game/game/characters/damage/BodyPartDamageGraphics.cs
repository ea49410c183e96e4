using Engine;

#pragma warning disable CA1050
/// <summary>Swaps a part's looks for their damaged form on any hard enough hit that reaches it; there is no way back.</summary>
public class BodyPartDamageGraphics : Behaviour, IDamageable
{
    public SpriteRenderer[] damagedGraphics = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] undamagedGraphics = System.Array.Empty<SpriteRenderer>();

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (hitVelocity.magnitude >= damager.velocityThreshold) ShowDamageState();
    }

    public void ShowDamageState()
    {
        foreach (SpriteRenderer r in damagedGraphics)
            if (r) r.sceneObject.SetActive(true);
        foreach (SpriteRenderer r in undamagedGraphics)
            if (r) r.sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
