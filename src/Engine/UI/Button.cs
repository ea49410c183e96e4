namespace Engine.UI
{
    /// <summary>Clicked by the pointer, by submit while selected, or from code with <see cref="Press"/>.</summary>
    public class Button : Selectable, IPointerClickHandler, ISubmitHandler
    {
        public UiEvent onClick { get; } = new();

        /// <summary>Clicks when active and interactable; does nothing otherwise.</summary>
        public void Press()
        {
            if (!isActiveAndEnabled || !IsInteractable()) return;
            onClick.Invoke();
        }

        public virtual void OnPointerClick(PointerEventData e)
        {
            if (e.button != 0) return;
            Press();
        }

        public virtual void OnSubmit() => Press();
    }

    /// <summary>An on/off switch, optionally one of a group that keeps exactly one on.</summary>
    public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
    {
        [Authored] bool _isOn;
        [Authored] ToggleGroup? _group;

        public UiEvent<bool> onValueChanged { get; } = new();
        [Authored] Graphic? _graphic;

        /// <summary>Shown while on (a check mark).</summary>
        public Graphic? graphic { get => _graphic; set { _graphic = value; UpdateGraphic(); } }

        public bool isOn
        {
            get => _isOn;
            set => Set(value, true);
        }

        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        public ToggleGroup? group
        {
            get => _group;
            set
            {
                if (_group == value) return;
                if (_group != null) _group.Unregister(this);
                _group = value;
                if (_group != null && isActiveAndEnabled) _group.Register(this);
            }
        }

        internal void Set(bool value, bool notify)
        {
            if (_isOn == value) return;
            // The group may refuse turning its only on toggle off.
            if (!value && _group != null && isActiveAndEnabled && !_group.CanTurnOff(this)) return;
            _isOn = value;
            if (value && _group != null && isActiveAndEnabled) _group.TurnedOn(this, notify);
            UpdateGraphic();
            if (notify) onValueChanged.Invoke(value);
        }

        internal void ForceOff(bool notify)
        {
            if (!_isOn) return;
            _isOn = false;
            UpdateGraphic();
            if (notify) onValueChanged.Invoke(false);
        }

        void UpdateGraphic()
        {
            if (_graphic != null) _graphic.CrossFadeAlpha(_isOn ? 1 : 0, 0, true);
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            if (_group != null) _group.Register(this);
            UpdateGraphic();
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            if (_group != null) _group.Unregister(this);
        }

        public virtual void OnPointerClick(PointerEventData e)
        {
            if (e.button == 0) Flip();
        }

        public virtual void OnSubmit() => Flip();

        void Flip()
        {
            if (!isActiveAndEnabled || !IsInteractable()) return;
            isOn = !isOn;
        }
    }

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
            allowSwitchOff = true;
            foreach (var t in _toggles.ToArray()) t.Set(false, sendCallback);
            allowSwitchOff = keep;
        }

        /// <summary>Without switch-off: none on turns the first on; several on keep only the first.</summary>
        public void EnsureValidState()
        {
            if (_toggles.Count == 0) return;
            if (!allowSwitchOff && !AnyTogglesOn()) _toggles[0].Set(true, true);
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
