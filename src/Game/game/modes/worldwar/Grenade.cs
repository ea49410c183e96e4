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
    [System.NonSerialized] float _fuse;

    protected override void OnCreate() => _fuse = lifeTime;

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
        if (!GetComponent<PooledCopy>())
        {
            Destroy(sceneObject);
            return;
        }
        // a pooled one hides, to be pulled again; a soldier still holding it lets go
        Ball? ball = GetComponent<Ball>();
        InfantaryMan? holder = ball ? ball!.heldBy as InfantaryMan : null;
        if (holder) holder!.LetGoOfBlownGrenade(ball!);
        TemplatePool.Release(sceneObject);
    }

    /// <summary>
    /// A grenade from the template's pool (a hidden one when there is one), at the anchor and held by the
    /// holder, in a fresh copy's state with its fuse burning from the start.
    /// </summary>
    public static Ball Pull(Ball template, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        SceneObject copy = TemplatePool.For(template.sceneObject).Spawn(at.position, at.rotation, null, 0f);
        Ball ball = copy.GetComponent<Ball>()!;
        ball.ReadyForHand();
        Grenade? grenade = copy.GetComponent<Grenade>();
        if (grenade)
        {
            grenade!.lifeTime = grenade._fuse;
            grenade.lastHitCount = 0;
        }
        ball.AssignHeldBy(holder);
        return ball;
    }

    // blasts last three seconds and a barrage brings several at once: this many are made as the round's first soldiers start
    const int ReadyBlasts = 8;
    // fuses last three seconds, a soldier pulls one every few and duds lie about until they leave the screen
    const int ReadyGrenades = 8;
    // the holder, his rifle and the rifle's linked parts
    const int ReadyIgnores = 3;
    static readonly Vector3 SpareAt = new(0f, -1000f, 0f);

    /// <summary>
    /// Readies hidden grenades of every template of the roster, with their blasts and the ignores a hand
    /// gives them, so pulling, throwing and blowing up grenades in play copies nothing.
    /// </summary>
    public static void ReadyFor(TemplateRoster<Ball> roster)
    {
        if (!roster.IsValid) return;
        System.Collections.Generic.List<Ball?> templates = roster._templates;
        for (int i = 0; i < templates.Count; i++)
        {
            Ball? template = templates[i];
            if (!template) continue;
            TemplatePool pool = TemplatePool.For(template!.sceneObject);
            pool.EnsureCopies(0, SpareAt);
            while (pool.Count < ReadyGrenades)
            {
                SceneObject spare = pool.AddSpare(SpareAt, Quaternion.identity);
                for (int k = 0; k < ReadyIgnores; k++) spare.AddComponent<IgnoreCollider>().ignoreOnStart = false;
            }
            Grenade? grenade = template.GetComponent<Grenade>();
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
