using Engine;

#pragma warning disable CA1050
/// <summary>An impact shake when this body hits something (by default the ground) hard enough.</summary>
public class CollisionCameraShake : Behaviour
{
    public float velocityThreshold = 1f;
    public float strength = 0.5f;
    public string collideWithTag = "Ground";

    protected override void OnContactBegin(Collision collision)
    {
        if (collision.relativeVelocity.magnitude <= velocityThreshold) return;
        if (!string.IsNullOrEmpty(collideWithTag) && !collision.gameObject.CompareTag(collideWithTag)) return;
        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.DoImpactCameraShake(strength);
    }
}
#pragma warning restore CA1050
