using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The grenade's fuse and blast: the fuse burns from the moment it is pulled, in the hand too. The blast
/// hits every damageable in its inner sphere and throws loose bodies; a small blast reaches further out.
/// </summary>
public class Grenade : Behaviour
{
    const int DefaultLayerMask = 1;
    const float InnerRadiusScale = 0.6f;
    const int OuterPassMaxHits = 3;
    const float ExplosionLifetime = 3f;

    public float lifeTime = 3f;
    public float explosionRadius = 2f;
    public float explosionForce = 7f;
    public float cameraShake = 2.5f;
    public SceneObject? explosionTemplate;
    public Damager? grenadeDamager;

    // shared by every blast: one runs at a time, and none allocates
    static readonly Collider[] s_hits = new Collider[128];

    /// <summary>Damageable hits of the last blast, for the effects and the tests.</summary>
    [System.NonSerialized] public int lastHitCount;

    protected override void OnUpdate()
    {
        lifeTime -= Time.deltaTime;
        if (lifeTime <= 0f) Explode();
    }

    public void Explode()
    {
        Vector3 centre = transform.position;
        if (explosionTemplate)
        {
            TemplatePool.For(explosionTemplate!).Spawn(centre, Quaternion.identity, null, ExplosionLifetime);
        }

        int hits = 0;
        int n = Physics.OverlapSphereNonAlloc(centre, explosionRadius * InnerRadiusScale, s_hits, DefaultLayerMask);
        for (int i = 0; i < n; i++)
        {
            Collider c = s_hits[i];
            if (!c || c.sceneObject.CompareTag(Game.Spine.Tags.BODY_PART_HARD) || IsOwn(c)) continue;
            if (Hit(c, centre)) hits++;
            else
            {
                Rigidbody? body = c.attachedRigidbody;
                if (body) body!.AddExplosionForce(explosionForce, centre, explosionRadius * 2f, 1f, ForceMode.VelocityChange);
            }
        }

        if (hits <= OuterPassMaxHits)
        {
            n = Physics.OverlapSphereNonAlloc(centre, explosionRadius, s_hits, DefaultLayerMask);
            for (int i = 0; i < n && hits <= OuterPassMaxHits; i++)
            {
                Collider c = s_hits[i];
                if (!c || c.sceneObject.CompareTag(Game.Spine.Tags.BODY_PART_HARD) || IsOwn(c)) continue;
                if (Hit(c, centre)) hits++;
            }
        }
        System.Array.Clear(s_hits);
        lastHitCount = hits;

        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.DoImpactCameraShake(cameraShake);
        Destroy(sceneObject);
    }

    // blasts last three seconds and a barrage brings several at once: this many are made as the round's first soldiers start
    const int ReadyBlasts = 8;
    static readonly Vector3 SpareAt = new(0f, -1000f, 0f);

    /// <summary>Readies hidden blasts for every grenade of the roster, so a blast in play copies nothing.</summary>
    public static void ReadyBlastsFor(TemplateRoster<Ball> roster)
    {
        if (!roster.IsValid) return;
        System.Collections.Generic.List<Ball?> templates = roster._templates;
        for (int i = 0; i < templates.Count; i++)
        {
            Ball? template = templates[i];
            Grenade? grenade = template ? template!.GetComponent<Grenade>() : null;
            if (grenade && grenade!.explosionTemplate) TemplatePool.For(grenade.explosionTemplate!).EnsureCopies(ReadyBlasts, SpareAt);
        }
    }

    bool IsOwn(Collider c) => c.transform.IsChildOf(transform);

    bool Hit(Collider c, Vector3 centre)
    {
        IDamageable? target = c.GetComponentInParent<IDamageable>();
        if (target == null) return false;
        if (!grenadeDamager) return true;
        Rigidbody? body = c.GetComponentInParent<Rigidbody>();
        Vector3 away = c.transform.position - centre;
        Vector3 velocity = (away.sqrMagnitude > 0f ? away.normalized : Vector3.up) * explosionForce;
        target.ReceiveHit(grenadeDamager!, body, centre, velocity);
        return true;
    }
}
#pragma warning restore CA1050
