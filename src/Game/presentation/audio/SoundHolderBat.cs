/*
 * Plain data with no logic: the clip lists start empty, not null, and their entries may be null.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A bat's clip lists.</summary>
public class SoundHolderBat : Behaviour
{
    public List<AudioClip?> bodyHitSounds = new();
    public List<AudioClip?> groundHitSounds = new();
    public List<AudioClip?> batHitSounds = new();
    public List<AudioClip?> umbrellaHitSounds = new();
}
#pragma warning restore CA1050
