using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// One fire of the knighting's chain: enabled, it waits in a registry of unlit fires; lit, its flames play,
/// its meteor falls and it leaves the registry. The chain lights the lowest order first; orders from 1000 up
/// are never lit by the chain, though they still count as unlit.
/// </summary>
public class TriggerFire : Behaviour
{
    public const int ChainOrderLimit = 1000;

    public int fireOrder;
    [NonSerialized] public List<ParticleSystem> particles = new();
    public EffectSoundBank? flameBurstSound;
    public SceneObject? meteorObject;
    public float pitchM = 1f;

    // kept for the whole run; an unlit fire leaves it when it is disabled (a scene change too), so the chain
    // only ever waits on the fires of the scene it burns in
    static readonly List<TriggerFire> s_fires = new();

    static TriggerFire() => StaticResets.Register(static () => s_fires.Clear());

    public static int FiresLeft => s_fires.Count;

    protected override void OnCreate() => GetComponentsInChildren(particles, true);

    protected override void OnEnable()
    {
        if (!s_fires.Contains(this)) s_fires.Add(this);
    }

    protected override void OnDisable() => s_fires.Remove(this);

    public void StartBurning()
    {
        for (int i = 0; i < particles.Count; i++)
            if (particles[i]) particles[i].Play();
        s_fires.Remove(this);
        if (meteorObject) meteorObject!.SetActive(true);
        if (flameBurstSound)
        {
            SoundInstance? burst = flameBurstSound.Play();
            if (burst != null) burst.SetPitchMultiplier(pitchM);
        }
    }

    /// <summary>Lights the next fire of the chain; whether fires are left after it. False with none to light.</summary>
    public static bool TriggerAnotherFire()
    {
        TriggerFire? next = null;
        for (int i = 0; i < s_fires.Count; i++)
        {
            TriggerFire fire = s_fires[i];
            if (!fire || fire.fireOrder >= ChainOrderLimit) continue;
            // the first registered wins a tie
            if (!next || fire.fireOrder < next!.fireOrder) next = fire;
        }
        if (!next) return false;
        next!.StartBurning();
        return s_fires.Count > 0;
    }
}
#pragma warning restore CA1050
