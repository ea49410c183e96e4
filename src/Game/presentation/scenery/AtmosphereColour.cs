using System;
using Engine;

#pragma warning disable CA1050
/// <summary>One palette of the backdrop: the sky, the haze in front of it and the ground.</summary>
[Serializable]
public class AtmosphereColour
{
    public Color skyColour = Color.black;
    public Color atmosphereColour = Color.black;
    public Color groundColour = Color.black;

    public AtmosphereColour() { }

    public AtmosphereColour(Color groundColour, Color atmosphereColour, Color skyColour)
    {
        this.groundColour = groundColour;
        this.atmosphereColour = atmosphereColour;
        this.skyColour = skyColour;
    }
}
#pragma warning restore CA1050
