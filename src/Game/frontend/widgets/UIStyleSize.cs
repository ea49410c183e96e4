using System;

#pragma warning disable CA1050
/// <summary>A style size (a width, a font size or a character spacing); nothing changes while <see cref="apply"/> is off.</summary>
[Serializable]
public class UIStyleSize
{
    public bool apply = true;
    public float size;
}
#pragma warning restore CA1050
