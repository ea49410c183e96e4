using System.Collections.Generic;
using Engine;
using Platform.Services;

namespace Zelk.Profiles.StateProvider
{
    /// <summary>Gives the services framework the running profile state and tells it when that state changes.</summary>
    public class DefaultStateProvider : Platform.Services.StateProvider<ProfileState>
    {
        public override ProfileState CreateForDefaults(IReadOnlyList<object>? capabilities, RuntimePlatform platform)
        {
            _ = platform;
            return ProfileState.GetForDefaults(capabilities);
        }

        public override ProfileState? GetRuntimeState() =>
            Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) ? systems!.State : null;

        /// <summary>Passes the current state of the game systems to the change handler.</summary>
        public void NotifyStateChanged()
        {
            ProfileState? state = GetRuntimeState();
            if (state != null) OnStateChanged(state);
        }
    }
}
