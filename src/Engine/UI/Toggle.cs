/*
 * Holds one on/off value that clicks, submits, property writes and an optional ToggleGroup can all
 * change. Input runs through Flip and isOn to Set, which asks the group before switching off and
 * tells it after switching on; the group then calls ForceOff on the others. Membership follows the
 * enabled state, and Set leaves the group out while the toggle is inactive.
 */
namespace Engine.UI
{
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

        /// <summary>
        /// Toggles that the group switches off in response stay silent too.
        /// </summary>
        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        public ToggleGroup? group
        {
            get => _group;
            set
            {
                if (_group == value) return;
                if (_group != null) _group.Unregister(this);
                // Stored before Register, whose state check may call Set on this toggle, and Set
                // reads _group.
                _group = value;
                if (_group != null && isActiveAndEnabled) _group.Register(this);
            }
        }

        internal void Set(bool value, bool notify)
        {
            if (_isOn == value) return;
            // The group may refuse turning its only on toggle off.
            if (!value && _group != null && isActiveAndEnabled && !_group.CanTurnOff(this)) return;
            // Written before any event, so listeners see the new state. With A on, setting B
            // raises A's false first, then B's true.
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
            // The group may refuse: clicking its only on toggle changes nothing unless switch-off
            // is allowed.
            isOn = !isOn;
        }
    }
}
