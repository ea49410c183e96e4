using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The scene's effects: hit sparks for now. A hit effect starts a short cooldown so a flurry of
/// contacts shows as one burst; a clash clears it to show its second burst.
/// </summary>
public class EffectsManager : SingletonBehaviour<EffectsManager>
{
    public float hitCooldownTime = 0.1f;
    public Color sparkColor = new(1f, 0.93f, 0.55f, 1f);
    public Color sparkHotColor = new(1f, 0.55f, 0.2f, 1f);
    /// <summary>Sparks draw over the bodies they fly off.</summary>
    public string sortingLayerName = "CharacterFront";
    public int sortingOrder = 40;

    [System.NonSerialized] public float hitCooldown;
    ParticleSystem? _sparks;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ProceduralSprites.IsRegistered("Effects/Spark"))
            ProceduralSprites.Register("Effects/Spark", new SpriteRecipe { shape = SpriteShape.Circle, width = 32, height = 32, pixelsPerUnit = 32 });
        var o = new SceneObject("HitSparks");
        o.transform.SetParent(transform, false);
        var ps = o.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.startLifetime = new MinMaxCurve(0.18f, 0.4f);
        main.startSize = new MinMaxCurve(0.05f, 0.11f);
        main.startColor = new MinMaxGradient(sparkColor, sparkHotColor);
        main.gravityModifier = 0.6f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 200;
        ps.emission.enabled = false;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f) });
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        var r = ps.particleRenderer;
        r.renderMode = ParticleSystemRenderMode.Stretch;
        r.velocityScale = 0.02f;
        r.lengthScale = 1.5f;
        r.sharedMaterial = new Material(Shader.ParticlesName) { mainTexture = ProceduralSprites.Get("Effects/Spark").texture };
        _sparks = ps;
    }

    protected override void OnStart()
    {
        if (!_sparks) return;
        var main = _sparks!.main;
        main.startColor = new MinMaxGradient(sparkColor, sparkHotColor);
        _sparks.particleRenderer.sortingLayerName = sortingLayerName;
        _sparks.particleRenderer.sortingOrder = sortingOrder;
    }

    protected override void OnUpdate()
    {
        if (hitCooldown > 0f) hitCooldown -= Time.deltaTime;
    }

    /// <summary>Sparks around <paramref name="origin"/>: a random spread of <paramref name="force"/> plus the velocity times 1 to 5.</summary>
    public void ShowHitEffect(Vector3 origin, int count, float force, Vector3 velocity)
    {
        if (hitCooldown > 0f || !_sparks) return;
        for (int i = 0; i < count; i++)
        {
            Vector2 spread = Random.insideUnitCircle * force;
            var p = new EmitParams
            {
                position = new Vector3(origin.x, origin.y, -0.5f),
                velocity = new Vector3(spread.x, spread.y, 0f) + velocity * Random.Range(1f, 5f),
            };
            _sparks!.Emit(p, 1);
        }
        hitCooldown = hitCooldownTime;
    }

    public void ClearHitCooldown() => hitCooldown = 0f;
}
#pragma warning restore CA1050
