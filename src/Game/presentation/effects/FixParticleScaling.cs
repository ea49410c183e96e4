using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Shortens velocity-stretched streaks in slow motion, where they would otherwise smear.</summary>
public class FixParticleScaling : Behaviour
{
    [NonSerialized] ParticleSystemRenderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<ParticleSystemRenderer>();

    protected override void OnUpdate()
    {
        if (_renderer) _renderer!.velocityScale = -0.04f * (0.8f * Time.timeScale + 0.2f);
    }
}
#pragma warning restore CA1050
