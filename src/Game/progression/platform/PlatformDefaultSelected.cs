using Platform.Services;

namespace Zelk.Profiles.Capabilities
{
    /// <summary>The framework's level container for the platform build.</summary>
    public class PlatformDefaultSelected : CapabilityLevel<PlatformSelected>
    {
    }
}
