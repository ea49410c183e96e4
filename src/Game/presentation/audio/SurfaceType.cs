using SoundManager;

#pragma warning disable CA1050
/// <summary>What a hittable object is made of, and which impact banks sound when it hits something.</summary>
public class SurfaceType : Framework.ScriptableEnum
{
    public bool isSoftSurface;
    public bool isBody, isGround, isBat, isBall;
    public bool makeSoundAgainstSoftSurface = true;
    public EffectSoundBank? knockedOutSoundBank;
    public ImpactSoundBank? groundImpactSoundBank, batImpactSoundBank, bodyImpactSoundBank, ballImpactSoundBank, defaultImpactSoundBank;
}
#pragma warning restore CA1050
