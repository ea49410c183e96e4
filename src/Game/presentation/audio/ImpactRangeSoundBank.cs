using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>An impact bank whose clip follows the speed: slow knocks take the first clips, hard ones the last.</summary>
public class ImpactRangeSoundBank : ImpactSoundBank
{
    /// <summary>The clip for a speed: the share of the velocity range times the clip count; -1 with no clips.</summary>
    public static int ClipIndex(int clipCount, Framework.FloatRange velocityRange, float impactVelocity)
    {
        if (clipCount <= 0) return -1;
        float p = Maths.Clamp01(velocityRange.GetProportion(impactVelocity));
        return System.Math.Min((int)(p * clipCount), clipCount - 1);
    }

    public override ImpactSoundInstance? Fetch(ISoundPool soundPool, float impactVelocity)
    {
        int index = ClipIndex(_audioClips.Length, _velocityRange, impactVelocity);
        // a bank with no clips plays nothing
        if (index < 0) return null;
        ImpactSoundInstance? sound = soundPool.FetchFromPool<ImpactSoundInstance>();
        if (!sound) return null;
        sound!.sceneObject.name = name;
        sound.SetClip(_audioClips[index]);
        sound.SetImpactVelocity(impactVelocity);
        sound.SetVelocityRange(_velocityRange.Min, _velocityRange.Max);
        sound.SetVelocityVolumeRange(_velocityVolumeRange.Min, _velocityVolumeRange.Max);
        ConfigureVoice(sound);
        return sound;
    }
}
#pragma warning restore CA1050
