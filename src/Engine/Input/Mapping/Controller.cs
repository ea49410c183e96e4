/*
 * Tells whether a bound element is held or has changed, whatever device it sits on. Keyboard,
 * mouse and pad controllers store no button state; they read the current and previous snapshots
 * through the owner's input. A custom controller keeps its own bits instead: SetCustomButton
 * writes pending ones, and Sampled shifts them into held and previous. Held evaluates a binding
 * for either frame, and Edge uses the snapshot's own button edges where they exist or else
 * compares two Held results.
 */
using System;

namespace Engine
{
    /// <summary>A device the mapping layer hands to players: the keyboard, the mouse, a pad, or a custom one.</summary>
    public sealed class Controller
    {
        public const int CustomButtonCount = 32;

        readonly MappingState owner;
        internal readonly int slot;          // pad slot for joysticks
        /// <summary>
        /// Bit n stands for button n. Values move from pending to held to previous, one step per
        /// Sampled call.
        /// </summary>
        uint customPending, customHeld, customPrevious;

        internal Controller(MappingState owner, ControllerType type, int id, string name, int slot = -1)
        {
            this.owner = owner;
            this.type = type;
            this.id = id;
            this.name = name;
            this.slot = slot;
        }

        public ControllerType type { get; }
        /// <summary>Numeric id, unique within its kind (a pad's id is its slot).</summary>
        public int id { get; }
        public string name { get; internal set; }
        public bool isConnected { get; internal set; } = true;
        /// <summary>The player the controller is assigned to, or null.</summary>
        public MappingPlayer? player { get; internal set; }

        public bool GetAnyButton()
        {
            var s = owner.input.Snapshot;
            return type switch
            {
                ControllerType.Keyboard => s.anyKeyboardKey,
                ControllerType.Mouse => s.anyMouseButton,
                ControllerType.Joystick => isConnected && s.GetGamepad(slot).anyButton,
                _ => customHeld != 0,
            };
        }

        /// <summary>
        /// For custom controllers, held bits 110 with previous bits 010 leave 100, so only button 2
        /// counts as newly down.
        /// </summary>
        public bool GetAnyButtonDown()
        {
            var s = owner.input.Snapshot;
            return type switch
            {
                ControllerType.Keyboard => s.anyKeyboardKeyDown,
                ControllerType.Mouse => s.anyMouseButtonDown,
                ControllerType.Joystick => isConnected && s.GetGamepad(slot).anyButtonDown,
                _ => (customHeld & ~customPrevious) != 0,
            };
        }

        /// <summary>Sets a custom controller's button; the change is read from the next sample on.</summary>
        public void SetCustomButton(int button, bool held)
        {
            if (type != ControllerType.Custom)
                throw new InvalidOperationException("Only custom controllers take buttons from code.");
            if ((uint)button >= CustomButtonCount)
                throw new ArgumentOutOfRangeException(nameof(button));
            customPending = held ? customPending | (1u << button) : customPending & ~(1u << button);
        }

        /// <summary>
        /// Previous must take the old held bits before they are overwritten, or no edge would ever
        /// show. Pending is not cleared, so a button stays held until code releases it; one set and
        /// released between two calls leaves no trace.
        /// </summary>
        internal void Sampled()
        {
            customPrevious = customHeld;
            customHeld = customPending;
        }

        // Element states for bindings; current = this frame, else the previous frame.
        internal bool Held(in ActionBinding b, bool current)
        {
            var s = current ? owner.input.Snapshot : owner.input.Previous;
            switch (type)
            {
                case ControllerType.Keyboard:
                    return b.source == BindingSource.Button && s.GetKey((KeyCode)b.element);
                case ControllerType.Mouse:
                    return b.source == BindingSource.Button && s.GetMouseButton(b.element);
                case ControllerType.Joystick:
                {
                    var pad = s.GetGamepad(slot);
                    if (b.source == BindingSource.Button)
                        return pad.GetButton(b.element);
                    if ((uint)b.element >= GamepadState.AxisCount)
                        return false;
                    // With a threshold of 0.5, a value of 0.6 holds the positive binding and -0.6
                    // the negative one; 0.3 holds neither.
                    float v = pad.GetAxis((GamepadAxis)b.element);
                    return b.source == BindingSource.AxisPositive ? v >= b.threshold : v <= -b.threshold;
                }
                default:
                    // The range check comes before the shift because C# uses only the low five
                    // bits of the count: element 33 would otherwise read button 1.
                    return b.source == BindingSource.Button && (uint)b.element < CustomButtonCount
                        && ((current ? customHeld : customPrevious) & (1u << b.element)) != 0;
            }
        }

        /// <summary>The element went down (which = 1) or up (which = 2) this frame.</summary>
        internal bool Edge(in ActionBinding b, int which)
        {
            var s = owner.input.Snapshot;
            // Comparing held states would miss a key tapped between two samples, so device buttons
            // use the snapshot's edges, which are derived from the recorded presses and releases
            // too.
            if (b.source == BindingSource.Button)
            {
                switch (type)
                {
                    case ControllerType.Keyboard:
                        return which == 1 ? s.GetKeyDown((KeyCode)b.element) : s.GetKeyUp((KeyCode)b.element);
                    case ControllerType.Mouse:
                        return which == 1 ? s.GetMouseButtonDown(b.element) : s.GetMouseButtonUp(b.element);
                    case ControllerType.Joystick:
                        var pad = s.GetGamepad(slot);
                        return which == 1 ? pad.GetButtonDown(b.element) : pad.GetButtonUp(b.element);
                }
            }
            // Reached by axis bindings and custom controllers. An axis going from 0.3 to 0.7 past
            // a threshold of 0.5 reads as down, and going back reads as up.
            bool now = Held(b, true);
            bool before = Held(b, false);
            return which == 1 ? now && !before : before && !now;
        }

        public override string ToString() => $"{type} {id} '{name}'";
    }
}
