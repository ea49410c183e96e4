using System.Collections.Generic;
using Platform.Services;
using Zelk.Profiles.Capabilities;

namespace Zelk.Profiles.StateProvider
{
    /// <summary>The profile selection state that start-up creates and hands to the services framework.</summary>
    public class ProfileState : ProfileSelectionState
    {
        public const PlatformSelected DefaultPlatform = PlatformSelected.Standalone;

        // the framework may fill it in; the game never does
        PlatformCapability? BuildPlatform { get; set; }

        /// <summary>A fresh state; every build starts from the same defaults, whatever the capabilities.</summary>
        public static ProfileState GetForDefaults(IReadOnlyList<object>? capabilities)
        {
            _ = capabilities;
            return new ProfileState();
        }
    }
}
