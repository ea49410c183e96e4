using Engine;
using ScriptableData.Events;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A cauldron's fire: dark until lit once, then burning, and the flame torches take their fire from.</summary>
public class OlympicFlame : Behaviour, IFlamable
{
    public ParticleSystem[] _systems = System.Array.Empty<ParticleSystem>();
    public SceneObject[] _ignitedObjects = System.Array.Empty<SceneObject>();
    /// <summary>Posted with whoever lit the flame; the scoring rules listen.</summary>
    public CharacterEventData? _postFlameLit;
    public EffectSoundBank? _igniteSoundBank;
    [System.NonSerialized] public bool _ignited;

    public bool IsIgnited => _ignited;

    protected override void OnCreate()
    {
        foreach (ParticleSystem system in _systems)
            if (system) system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        foreach (SceneObject o in _ignitedObjects)
            if (o) o.SetActive(false);
    }

    public void OnIgnite(Character? instigator, Collider? collider)
    {
        if (_ignited) return;
        _ignited = true;
        foreach (ParticleSystem system in _systems)
            if (system) system.Play(true);
        foreach (SceneObject o in _ignitedObjects)
            if (o) o.SetActive(true);
        // the join screen lights its flame with nobody holding the torch; listeners ignore an empty instigator
        if (_postFlameLit) _postFlameLit!.Post(instigator!);
        _igniteSoundBank.Play();
        AudioSource? roar = GetComponent<AudioSource>();
        if (roar) roar!.Play();
    }
}
#pragma warning restore CA1050
