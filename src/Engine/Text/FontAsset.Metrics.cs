namespace Engine
{
    // World text measures with the same faces the UI draws with.
    public sealed partial class FontAsset : IFontMetrics { }
}
