using Platform.Services;

namespace Zelk.Profiles.Capabilities
{
    /// <summary>The platform build a profile state carries, as the framework's rules read it.</summary>
    public class PlatformCapability : CapabilityLevel<PlatformSelected>
    {
        PlatformSelected _level;

        public override PlatformSelected Level
        {
            get => _level;
            set => _level = value;
        }
    }
}
