using Engine;

#pragma warning disable CA1050
/// <summary>Weather and a tune for the round. The music and ambience stay on into later rounds until something changes them.</summary>
public class EnvironmentalModifier : GameModifier
{
    const float AmbienceFade = 0.5f;

    public EffectType effectType;
    public AudioClip? musicClip;
    public AudioClip? ambienceClip;
    public float musicClipVolume = 1f;

    public override void ApplyModifier()
    {
        if (effectType == EffectType.Rain)
        {
            EffectsManager? effects = EffectsManager.Instance;
            if (effects) effects!.ShowRain();
        }
        if (musicClip) Sound.PlayMusic(musicClip, musicClipVolume);
        if (ambienceClip) Sound.PlayAmbience(ambienceClip, musicClipVolume, AmbienceFade, false);
    }
}
#pragma warning restore CA1050
