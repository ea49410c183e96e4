using System;
using System.Collections.Generic;
using Engine;

namespace Platform.Services
{
    /// <summary>The framework's profile-selection state: which capabilities the running profile has.</summary>
    public abstract class ProfileSelectionState
    {
        readonly List<object> _capabilities = new();

        public IReadOnlyList<object> Capabilities => _capabilities;

        public void AddCapability(object capability)
        {
            ArgumentNullException.ThrowIfNull(capability);
            _capabilities.Add(capability);
        }

        public TCapability? GetCapability<TCapability>() where TCapability : class
        {
            foreach (var c in _capabilities) if (c is TCapability t) return t;
            return null;
        }
    }

    /// <summary>A capability with a level (for instance which platform build is selected).</summary>
    public class CapabilityLevel<TLevel> where TLevel : struct
    {
        public virtual TLevel Level { get; set; }
    }

    /// <summary>A rule that holds when a state carries a capability of at least the required level.</summary>
    public class HasCapabilityRule<TLevel> where TLevel : struct, Enum
    {
        public TLevel Required { get; set; }

        public bool Matches(ProfileSelectionState state)
        {
            ArgumentNullException.ThrowIfNull(state);
            var c = state.GetCapability<CapabilityLevel<TLevel>>();
            return c != null && Convert.ToInt64(c.Level, System.Globalization.CultureInfo.InvariantCulture) >= Convert.ToInt64(Required, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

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
