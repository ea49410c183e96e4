using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A style colour with its alternative; nothing changes while <see cref="apply"/> is off.</summary>
[Serializable]
public class UIStyleColor
{
    public bool apply = true;
    public Color color = Color.white;
    public Color altColor = Color.black;

    public Color Pick(bool useAlt) => useAlt ? altColor : color;
}
#pragma warning restore CA1050
