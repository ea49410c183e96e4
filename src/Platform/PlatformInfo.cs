namespace Platform
{
    /// <summary>Marks the stand-ins for the services framework and the publisher's package.</summary>
    public static class PlatformInfo
    {
        public const bool IsStandIn = true;
    }
}
