using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Crowd and cricket one-shot clips for the music manager, the wickets and the fire.</summary>
public class SoundHolder : Behaviour
{
    public List<AudioClip?> effortSounds = new();
    public List<AudioClip?> clapping = new();
    public List<AudioClip?> cheering = new();
    public List<AudioClip?> sympathy = new();
    public List<AudioClip?> disappointed = new();
    public List<AudioClip?> stumpsFall = new();
    public List<AudioClip?> stumpsHit = new();
    public List<AudioClip?> ballThrow = new();
    public List<AudioClip?> characterKnockedOut = new();
    public List<AudioClip?> characterBurn = new();
}
#pragma warning restore CA1050
