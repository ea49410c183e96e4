namespace Zelk.Profiles.Capabilities
{
    /// <summary>Which platform build a profile belongs to.</summary>
    public enum PlatformSelected
    {
        AppleArcade = 0,
        Standalone = 1,
        Switch = 2,
    }
}
