using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Splashes when a buoyancy sphere meets or leaves the water, the biggest one its speed earns.</summary>
public class BuoyancySphereEffects : Behaviour
{
    public List<EffectParams> _enterEffects = new();
    public List<EffectParams> _exitEffects = new();

    static readonly System.Comparison<EffectParams> ByThresholdDescending = (a, b) => b.threshold.CompareTo(a.threshold);

    protected override void OnCreate()
    {
        BuoyancySpheres? spheres = GetComponentInChildren<BuoyancySpheres>(true);
        if (spheres)
        {
            spheres!.OnBuoyancySphereEnter += OnEnter;
            spheres.OnBuoyancySphereExit += OnExit;
        }
        SortEffects();
    }

    /// <summary>Highest threshold first, so the first one a speed reaches is the biggest it earns.</summary>
    public void SortEffects()
    {
        _enterEffects.Sort(ByThresholdDescending);
        _exitEffects.Sort(ByThresholdDescending);
    }

    void OnEnter(BuoyancySpheres owner, BuoyancySpheres.Sphere sphere) => ApplyFirst(_enterEffects, -sphere.Velocity.y, sphere);

    void OnExit(BuoyancySpheres owner, BuoyancySpheres.Sphere sphere) => ApplyFirst(_exitEffects, sphere.Velocity.y, sphere);

    static void ApplyFirst(List<EffectParams> effects, float speed, BuoyancySpheres.Sphere sphere)
    {
        int index = FindEffect(effects, speed);
        if (index >= 0) Apply(effects[index], sphere.WorldPosition);
    }

    /// <summary>The biggest effect the speed reaches in a list sorted from the highest threshold down; -1 for none.</summary>
    internal static int FindEffect(List<EffectParams> effects, float speed)
    {
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].threshold <= speed) return i;
        return -1;
    }

    static void Apply(in EffectParams effect, Vector3 at)
    {
        if (effect.soundBank) effect.soundBank.Play();
        ParticleSystem? ps = effect.particleSystem;
        if (!ps) return;
        for (int emitted = 0; emitted < effect.emitCount; emitted++)
        {
            Vector2 c = Engine.Random.insideUnitCircle;
            Vector3 velocity = 0.5f * (new Vector3(0f, effect.emitSpeed, 0f) + new Vector3(c.x * effect.emitSpeed, c.y * effect.emitSpeed, 0f));
            velocity.y = System.MathF.Abs(velocity.y);
            ps!.Emit(new EmitParams { position = at, velocity = velocity }, 1);
        }
    }
}
#pragma warning restore CA1050
