using System;

#pragma warning disable CA1050
/// <summary>A sine wave's rate (radians a second) and its height.</summary>
[Serializable]
public struct WaveSettings
{
    public float speed;
    public float height;

    public WaveSettings(float speed, float height)
    {
        this.speed = speed;
        this.height = height;
    }
}
#pragma warning restore CA1050
