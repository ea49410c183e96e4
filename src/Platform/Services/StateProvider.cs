using System;
using System.Collections.Generic;
using Engine;

namespace Platform.Services
{
    /// <summary>Hands the profile state to the framework: defaults for a new profile, the running state, and change notices.</summary>
    public abstract class StateProvider<TState> : DataAsset where TState : ProfileSelectionState
    {
        public event Action<TState>? StateChanged;

        public abstract TState CreateForDefaults(IReadOnlyList<object>? capabilities, RuntimePlatform platform);

        public abstract TState? GetRuntimeState();

        /// <summary>The framework's state-changed handler.</summary>
        protected void OnStateChanged(TState state)
        {
            ServicesLog.Info("Profiles", "profile state changed");
            StateChanged?.Invoke(state);
        }
    }
}
