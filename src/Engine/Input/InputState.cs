/*
 * Keeps two snapshots that trade places on each sample, so this frame and the last can both be
 * read. Sample refills the older one from the source, finishes it against the newer, swaps them,
 * and only then advances the axes and the mapping layer. The static Held, Down and Up route a key
 * code to the keyboard, mouse or pad part of the snapshot they are given, while AnyHeld and
 * AnyDown look only at the current one.
 */
using System;

namespace Engine
{
    /// <summary>
    /// The input world of one host: this frame's and last frame's snapshots, the virtual axes and the
    /// mapping layer. The static facades read <see cref="current"/>.
    /// </summary>
    internal sealed class InputState
    {
        internal static InputState current = new();

        InputSnapshot snapshot = new();
        InputSnapshot previous = new();
        string[] joystickNames = Array.Empty<string>();

        public InputState()
        {
            axes = new VirtualInput(InputAxes.CreateDefault());
            mapping = new MappingState(this);
        }

        public InputSnapshot Snapshot => snapshot;
        public InputSnapshot Previous => previous;
        public VirtualInput axes { get; }
        public MappingState mapping { get; }
        public CursorState cursor { get; } = new();

        /// <summary>Takes this frame's snapshot from the source, then advances axes and the mapping layer.</summary>
        public void Sample(IInputSource source, float unscaledDelta)
        {
            // Reuses the older snapshot's buffers. ClearRaw has to come before the source writes,
            // or keys held two frames ago would stay held when the source sets only what is
            // pressed.
            var next = previous;
            next.ClearRaw();
            source.Sample(next);
            // Finish needs last frame's state, which is still in snapshot here, so it must run
            // before the swap.
            next.Finish(snapshot);
            previous = snapshot;
            snapshot = next;
            if (snapshot.connectionChangeCount > 0)
                RebuildJoystickNames();
            axes.Update(this, unscaledDelta);
            mapping.AfterSample();
        }

        public string[] JoystickNames => joystickNames;

        /// <summary>
        /// The array ends at the highest connected slot and gaps hold "", so an index is still a
        /// slot: pads in slots 0 and 2 give three names, the middle one empty.
        /// </summary>
        void RebuildJoystickNames()
        {
            int count = 0;
            for (int i = 0; i < InputSnapshot.MaxGamepads; i++)
            {
                if (snapshot.GetGamepad(i).connected)
                    count = i + 1;
            }
            var names = new string[count];
            for (int i = 0; i < count; i++)
                names[i] = snapshot.GetGamepad(i).connected ? snapshot.GetGamepad(i).name : "";
            joystickNames = names;
        }

        // Key codes cover keyboard keys, mouse buttons and pad buttons; route each to its device.
        public static bool Held(InputSnapshot s, KeyCode key)
        {
            if (KeyCodes.IsKeyboard(key))
                return s.GetKey(key);
            if (KeyCodes.IsMouse(key))
                return s.GetMouseButton(key - KeyCode.Mouse0);
            return PadButton(s, key, 0);
        }

        public static bool Down(InputSnapshot s, KeyCode key)
        {
            if (KeyCodes.IsKeyboard(key))
                return s.GetKeyDown(key);
            if (KeyCodes.IsMouse(key))
                return s.GetMouseButtonDown(key - KeyCode.Mouse0);
            return PadButton(s, key, 1);
        }

        public static bool Up(InputSnapshot s, KeyCode key)
        {
            if (KeyCodes.IsKeyboard(key))
                return s.GetKeyUp(key);
            if (KeyCodes.IsMouse(key))
                return s.GetMouseButtonUp(key - KeyCode.Mouse0);
            return PadButton(s, key, 2);
        }

        /// <summary>
        /// Joystick 0 asks every slot and succeeds on the first match; 1 to 8 name slots 0 to 7.
        /// JoystickButton0 + 25, for example, splits into joystick 1, button 5 and reads slot 0.
        /// With joystick 0, a press on one pad counts as down even while another pad already holds
        /// that button.
        /// </summary>
        static bool PadButton(InputSnapshot s, KeyCode key, int which)
        {
            if (!KeyCodes.TryGetJoystickButton(key, out int joystick, out int button))
                return false;
            if (joystick > 0)
                return Read(s.GetGamepad(joystick - 1), button, which);
            for (int i = 0; i < InputSnapshot.MaxGamepads; i++)
            {
                if (Read(s.GetGamepad(i), button, which))
                    return true;
            }
            return false;
        }

        static bool Read(GamepadState pad, int button, int which) => which switch
        {
            0 => pad.GetButton(button),
            1 => pad.GetButtonDown(button),
            _ => pad.GetButtonUp(button),
        };

        public bool AnyHeld()
        {
            var s = snapshot;
            if (s.anyKeyboardKey || s.anyMouseButton)
                return true;
            for (int i = 0; i < InputSnapshot.MaxGamepads; i++)
            {
                if (s.GetGamepad(i).anyButton)
                    return true;
            }
            return false;
        }

        public bool AnyDown()
        {
            var s = snapshot;
            if (s.anyKeyboardKeyDown || s.anyMouseButtonDown)
                return true;
            for (int i = 0; i < InputSnapshot.MaxGamepads; i++)
            {
                if (s.GetGamepad(i).anyButtonDown)
                    return true;
            }
            return false;
        }
    }
}
