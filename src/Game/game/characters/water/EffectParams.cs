using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A splash: the speed it needs, its sound and its particles.</summary>
[Serializable]
public struct EffectParams
{
    public float threshold;
    public SoundManager.EffectSoundBank? soundBank;
    public ParticleSystem? particleSystem;
    public float emitSpeed;
    public float emitCount;
}
#pragma warning restore CA1050
