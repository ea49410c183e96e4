using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A style sprite with its alternative; nothing changes while <see cref="apply"/> is off.</summary>
[Serializable]
public class UIStyleImage
{
    public bool apply = true;
    public Sprite? sprite;
    public Sprite? altSprite;

    public Sprite? Pick(bool useAlt) => useAlt ? altSprite : sprite;
}
#pragma warning restore CA1050
