using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A sound for scene events to call.</summary>
public class TriggerSoundEffect : Behaviour
{
    public EffectSoundBank? soundBank;

    public void Trigger() => soundBank.Play();
}
#pragma warning restore CA1050
