namespace Engine
{
    /// <summary>
    /// Input driven by code (tests, demos, the computer player). Presses and releases accumulate until
    /// the next sample, so a press and its release before one sample is a tap: down in that frame,
    /// up in the next, never held. Held states persist across samples.
    /// </summary>
    public sealed class ScriptedInputSource : IInputSource
    {
        /// <summary>The state the next sample copies; write it directly for anything the helpers lack.</summary>
        public InputSnapshot pending { get; } = new();

        public void Sample(InputSnapshot snapshot)
        {
            snapshot.CopyRawFrom(pending);
            pending.ClearEvents();
        }

        public void Press(KeyCode key) => Route(key, true);
        public void Release(KeyCode key) => Route(key, false);

        /// <summary>Press and release before the next sample.</summary>
        public void Tap(KeyCode key)
        {
            Press(key);
            Release(key);
        }

        public void Press(int gamepad, GamepadButton button) => Connected(gamepad).PressButton((int)button);
        public void Release(int gamepad, GamepadButton button) => pending.GetGamepad(gamepad).ReleaseButton((int)button);

        public void Tap(int gamepad, GamepadButton button)
        {
            Press(gamepad, button);
            Release(gamepad, button);
        }

        public void SetAxis(int gamepad, GamepadAxis axis, float value) => pending.GetGamepad(gamepad).SetAxis(axis, value);

        /// <summary>Plugs a pad into a slot; the connection is reported in the next sample.</summary>
        public void Connect(int gamepad, string name)
        {
            var pad = pending.GetGamepad(gamepad);
            pad.connected = true;
            pad.name = name;
        }

        public void Disconnect(int gamepad) => pending.GetGamepad(gamepad).ClearRaw();

        /// <summary>Moves the pointer (pixels, origin at the lower left).</summary>
        public void MoveMouse(float x, float y)
        {
            pending.mouseX = x;
            pending.mouseY = y;
        }

        public void Scroll(float y, float x = 0)
        {
            pending.scrollX += x;
            pending.scrollY += y;
        }

        public void Type(string text)
        {
            foreach (char c in text)
                pending.AddCharacter(c);
        }

        public void AddTouch(in Touch touch) => pending.AddTouch(touch);

        public void SetFocus(bool focused) => pending.focused = focused;

        // A press on an empty slot would vanish in the sample; say so instead.
        GamepadState Connected(int gamepad)
        {
            var pad = pending.GetGamepad(gamepad);
            if (!pad.connected)
                throw new System.InvalidOperationException($"Pad {gamepad} is not connected: call Connect first.");
            return pad;
        }

        void Route(KeyCode key, bool press)
        {
            if (KeyCodes.IsMouse(key))
            {
                int b = key - KeyCode.Mouse0;
                if (press)
                    pending.PressMouseButton(b);
                else
                    pending.ReleaseMouseButton(b);
                return;
            }
            if (KeyCodes.TryGetJoystickButton(key, out int joystick, out int button))
            {
                // "Any pad" codes drive the first pad.
                var pad = press ? Connected(joystick == 0 ? 0 : joystick - 1) : pending.GetGamepad(joystick == 0 ? 0 : joystick - 1);
                if (press)
                    pad.PressButton(button);
                else
                    pad.ReleaseButton(button);
                return;
            }
            if (press)
                pending.PressKey(key);
            else
                pending.ReleaseKey(key);
        }
    }
}
