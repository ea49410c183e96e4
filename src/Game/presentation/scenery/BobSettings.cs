using System;

#pragma warning disable CA1050
/// <summary>How a background object bobs: the speed and height of its wave.</summary>
[Serializable]
public class BobSettings
{
    public float waveSpeed = 1f;
    public float waveHeight = 1.5f;
}
#pragma warning restore CA1050
