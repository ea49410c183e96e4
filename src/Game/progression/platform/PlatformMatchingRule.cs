using Platform.Services;

namespace Zelk.Profiles.Capabilities
{
    /// <summary>Holds for a profile state whose platform build is at least the required one.</summary>
    public class PlatformMatchingRule : HasCapabilityRule<PlatformSelected>
    {
    }
}
