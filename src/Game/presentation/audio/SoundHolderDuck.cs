/*
 * Plain data: both lists start empty rather than null, and their entries may be null.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A duck's clip lists.</summary>
public class SoundHolderDuck : Behaviour
{
    public List<AudioClip?> duckEnterSounds = new();
    public List<AudioClip?> duckDeathSounds = new();
}
#pragma warning restore CA1050
