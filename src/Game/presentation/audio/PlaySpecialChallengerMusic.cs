using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Settings only: music for the olympic challenger, which nothing plays.</summary>
public class PlaySpecialChallengerMusic : Behaviour
{
    public Sound? sound;
    public OlympicGameRules? gameRules;
    public List<AudioClip?> musicClips = new();
    public EffectSoundBank? startRoundSound;
}
#pragma warning restore CA1050
