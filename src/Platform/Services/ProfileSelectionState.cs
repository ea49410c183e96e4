/*
 * Collects capability objects of any class in one list and finds them by type on request, which is
 * how HasCapabilityRule.Matches obtains the level it compares.
 */
using System;
using System.Collections.Generic;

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
            // The first match in insertion order wins, and a derived type also matches, so adding
            // a second capability of the same type does not override the first.
            foreach (var c in _capabilities) if (c is TCapability t) return t;
            return null;
        }
    }
}
