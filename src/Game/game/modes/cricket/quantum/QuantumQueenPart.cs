using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A part that breathes: its scale swells and shrinks about its own, each part at its own random rate and depth.</summary>
public class QuantumQueenPart : Behaviour
{
    public WaveSettings scaleSettings = new(1.5f, 1f);
    [NonSerialized] Vector3 _startScale;

    protected override void OnStart()
    {
        scaleSettings.speed *= Engine.Random.value;
        scaleSettings.height *= Engine.Random.value;
        _startScale = transform.localScale;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        float swell = dt * scaleSettings.height * Maths.Sin(Time.time * scaleSettings.speed);
        Vector3 target = _startScale + new Vector3(swell, swell, swell);
        transform.localScale = Vector3.Lerp(transform.localScale, target, Maths.Clamp01(dt));
    }
}
#pragma warning restore CA1050
