/*
 * Keeps the registered toggles exclusive, with the list in registration order deciding which one
 * wins. Toggles call in: Register settles the group, CanTurnOff answers before a switch-off, and
 * TurnedOn clears the others after a switch-on. Changes go back through Toggle.Set, or through
 * ForceOff, which does not ask the group again.
 */
namespace Engine.UI
{
    /// <summary>Toggles of which at most one is on; without switch-off, exactly one stays on.</summary>
    public class ToggleGroup : UIBehaviour
    {
        readonly System.Collections.Generic.List<Toggle> _toggles = new();

        [Authored] bool _allowSwitchOff;
        public bool allowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

        internal void Register(Toggle t)
        {
            if (!_toggles.Contains(t)) _toggles.Add(t);
            EnsureValidState();
        }

        internal void Unregister(Toggle t) => _toggles.Remove(t);

        /// <summary>
        /// With t the only one on and switch-off not allowed, AnyOtherOn finds nothing and the
        /// answer is no.
        /// </summary>
        internal bool CanTurnOff(Toggle t) => allowSwitchOff || AnyOtherOn(t);

        bool AnyOtherOn(Toggle t)
        {
            foreach (var o in _toggles) if (o != t && o.isOn) return true;
            return false;
        }

        internal void TurnedOn(Toggle t, bool notify)
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                var o = _toggles[i];
                if (o == t || !o.isOn) continue;
                // Switching the others off is always allowed: one is on.
                o.ForceOff(notify);
            }
        }

        public bool AnyTogglesOn()
        {
            foreach (var t in _toggles) if (t.isOn) return true;
            return false;
        }

        public Toggle? GetFirstActiveToggle()
        {
            foreach (var t in _toggles) if (t.isOn) return t;
            return null;
        }

        public void SetAllTogglesOff(bool sendCallback = true)
        {
            bool keep = allowSwitchOff;
            // Raised for the loop because Set asks CanTurnOff, which would otherwise refuse the
            // last toggle that is on.
            allowSwitchOff = true;
            // Iterates over a copy, since a listener may register or unregister toggles.
            foreach (var t in _toggles.ToArray()) t.Set(false, sendCallback);
            allowSwitchOff = keep;
        }

        /// <summary>Without switch-off: none on turns the first on; several on keep only the first.</summary>
        public void EnsureValidState()
        {
            if (_toggles.Count == 0) return;
            if (!allowSwitchOff && !AnyTogglesOn()) _toggles[0].Set(true, true);
            // Runs whatever allowSwitchOff says. With A off, B on and C on, B stays and C is
            // forced off with an event.
            Toggle? first = null;
            foreach (var t in _toggles.ToArray())
            {
                if (!t.isOn) continue;
                if (first == null) first = t;
                else t.ForceOff(true);
            }
        }
    }
}
