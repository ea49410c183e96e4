/*
 * Passes fire between a carried torch and what it touches. Each physics step gathers the colliders
 * in a sphere around the tip: an unlit torch looks for a burning flame among their parents, a lit
 * one offers fire to the flammables among their children. Ignite and Extinguish change the lit
 * state, and Show carries it to the objects and behaviours that go with it.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A torch an athlete carries: an unlit one catches from a burning flame its fire sphere touches, a lit one
/// sets on fire whatever flammable it touches.
/// </summary>
public class Torch : Behaviour
{
    const int MaxColliders = 10;

    public Vector3 _offset;
    public float _radius = 0.2f;
    public int _layerMask = Physics.AllLayers;
    public SceneObject[] _burningObjects = System.Array.Empty<SceneObject>();
    public Behaviour[] _enableWithIgnite = System.Array.Empty<Behaviour>();
    public EffectSoundBank? lightSound;
    public bool _isLit = true;

    readonly System.Collections.Generic.List<IFlamable> flamables = new();
    /// <summary>
    /// Reused each step to avoid an allocation; when more than ten colliders overlap, the rest go
    /// unseen in that step.
    /// </summary>
    readonly Collider[] _colliders = new Collider[MaxColliders];
    Character? _carrier;

    public bool IsLit => _isLit;

    protected override void OnStart()
    {
        _carrier = sceneObject.GetComponentInParent<Character>();
        // Shows the starting state directly, so a torch that begins lit does not play the lighting
        // sound.
        Show(_isLit);
    }

    protected override void OnFixedUpdate()
    {
        int count = Physics.OverlapSphereNonAlloc(transform.TransformPoint(_offset), _radius, _colliders, _layerMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            Collider c = _colliders[i];
            if (!c) continue;
            // Read again for each collider: if the first is a burning flame, the torch lights and
            // the second is already offered fire in the same step.
            if (!_isLit)
            {
                OlympicFlame? flame = c.GetComponentInParent<OlympicFlame>();
                if (flame && flame!.IsIgnited) Ignite();
                continue;
            }
            flamables.Clear();
            c.sceneObject.GetComponentsInChildren(flamables);
            foreach (IFlamable f in flamables)
                if (!f.IsIgnited) f.OnIgnite(_carrier, c);
        }
    }

    public void Ignite()
    {
        if (_isLit) return;
        _isLit = true;
        Show(true);
        lightSound.Play(transform.position);
        AudioSource? crackle = GetComponent<AudioSource>();
        if (crackle) crackle!.Play();
    }

    public void Extinguish()
    {
        if (!_isLit) return;
        _isLit = false;
        Show(false);
        AudioSource? crackle = GetComponent<AudioSource>();
        if (crackle) crackle!.Stop();
    }

    void Show(bool lit)
    {
        foreach (SceneObject o in _burningObjects)
            if (o) o.SetActive(lit);
        foreach (Behaviour b in _enableWithIgnite)
            if (b) b.enabled = lit;
    }
}
#pragma warning restore CA1050
