using System;

namespace Platform.Services
{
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
}
