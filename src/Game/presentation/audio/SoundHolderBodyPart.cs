using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A body part's clip lists and their level and pitch multipliers.</summary>
public class SoundHolderBodyPart : Behaviour
{
    public List<AudioClip?> groundHitSounds = new();
    public float groundHitSoundsM = 1f;
    public List<AudioClip?> otherBodyHitSounds = new();
    public float bodyHitSoundsM = 1f;
    public float bodyHitSoundsPitchM = 1f;
}
#pragma warning restore CA1050
