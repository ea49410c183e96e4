using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Puts an explosion's scorch mask on the ground under it and plays its bang where it happened.</summary>
public class ExplosionEffects : Behaviour
{
    public Transform? groundMask;
    public float maskYOffset = -0.82f;
    public EffectSoundBank? soundBank;

    protected override void OnCreate()
    {
        Vector3 p = transform.position;
        if (groundMask) groundMask!.position = new Vector3(p.x, maskYOffset, p.z);
        soundBank.Play(p);
    }
}
#pragma warning restore CA1050
