using System;
using SoundManager;
using Engine;

#pragma warning disable CA1050
/// <summary>An interlude that ends when something in the scene says so, such as the piñata bursting.</summary>
public class UltraCricketIntermissionTriggeredVictoryCondition : UltraIntermissionVictoryCondition
{
    [NonSerialized] public bool _triggered;

    public override void StartRound() => PublishInstruction();

    /// <summary>Ends the interlude; only the first call counts. Who won does not matter here.</summary>
    public void TriggerVictory(Character? winner)
    {
        _ = winner;
        if (_triggered) return;
        _triggered = true;
        if (clinkSoundBank) clinkSoundBank.Play();
        Sound.PlayAmbience(sunnyAmbienceClip, sunnyAmbienceVolume, AmbienceFade, false);
        Sound.PlaySoundEffectAt(riserClip, riserVolume, 1f, Vector3.zero, null);
    }

    public override bool IsRoundEnding() => _triggered;
}
#pragma warning restore CA1050
