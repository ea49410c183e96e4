using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>What the interlude mini-games share: the sounds of their end and, for some, the clapping hands.</summary>
public abstract class UltraIntermissionVictoryCondition : VictoryCondition
{
    public const float AmbienceFade = 0.5f;

    public AudioClip? sunnyAmbienceClip;
    public float sunnyAmbienceVolume;
    public AudioClip? riserClip;
    public float riserVolume;
    public EffectSoundBank? clinkSoundBank;
    public SceneObject? clappingHands;
    public EffectSoundBank? clappingHandsSoundBank;

    /// <summary>Clink, sunshine, riser and applause: the mini-game is won.</summary>
    protected void Celebrate()
    {
        if (clinkSoundBank) clinkSoundBank.Play();
        if (sunnyAmbienceClip && sunnyAmbienceVolume > 0f) Sound.PlayAmbience(sunnyAmbienceClip, sunnyAmbienceVolume, AmbienceFade, false);
        if (riserClip && riserVolume > 0f) Sound.PlaySoundEffectAt(riserClip, riserVolume, 1f, Vector3.zero, null);
        if (clappingHands) clappingHands!.SetActive(true);
        if (clappingHandsSoundBank) clappingHandsSoundBank.Play();
    }

    protected void HideClappingHands()
    {
        if (clappingHands) clappingHands!.SetActive(false);
    }

    /// <summary>Publishes the modifier's instruction for the banner.</summary>
    protected void PublishInstruction()
    {
        if (instructionText && modifier != null) instructionText!.Value = modifier.LocalisedMessage;
    }
}
#pragma warning restore CA1050
