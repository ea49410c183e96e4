using Engine;

#pragma warning disable CA1050
/// <summary>One band of the backdrop: a sky strip and the haze over it, coloured by the background controller.</summary>
public class BackgroundLayer : Behaviour
{
    public SpriteRenderer? sky;
    public SpriteRenderer? atmosphere;
}
#pragma warning restore CA1050
