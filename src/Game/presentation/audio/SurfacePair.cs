using SoundManager;

#pragma warning disable CA1050
/// <summary>The impact bank that sounds when <see cref="surfaceA"/> hits <see cref="surfaceB"/>.</summary>
public class SurfacePair
{
    public SurfaceType? surfaceA;
    public SurfaceType? surfaceB;
    public ImpactSoundBank? soundBank;

    public SurfacePair() { }

    public SurfacePair(SurfaceType? a, SurfaceType? b, ImpactSoundBank? bank)
    {
        surfaceA = a;
        surfaceB = b;
        soundBank = bank;
    }
}
#pragma warning restore CA1050
