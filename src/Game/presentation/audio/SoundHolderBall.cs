/*
 * Holds data only: the clip lists start empty, may contain null entries, and each has a multiplier
 * starting at 1, the neutral factor.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A ball's clip lists and their level multipliers.</summary>
public class SoundHolderBall : Behaviour
{
    public List<AudioClip?> batHitSounds = new();
    public float batHitSoundsM = 1f;
    public List<AudioClip?> ballBounce = new();
    public float ballBounceSoundsM = 1f;
    public List<AudioClip?> bodyHitSounds = new();
    public float bodyHitSoundsM = 1f;
    public List<AudioClip?> ballHitBall = new();
    public float ballHitBallSoundsM = 1f;
    /// <summary>
    /// Ball on ball is the only contact here with a pitch factor beside its level.
    /// </summary>
    public float ballHitBallPitchM = 1f;
    public List<AudioClip?> ballHitHelmet = new();
    public float ballHitHelmetSoundsM = 1f;
}
#pragma warning restore CA1050
