using System;

namespace Engine
{
    /// <summary>One pad's slot in a snapshot: connection, name, buttons (see <see cref="GamepadButton"/>) and axes.</summary>
    public sealed class GamepadState
    {
        /// <summary>Button numbers a pad can report (the fixed table uses 0-15; key codes reach 19).</summary>
        public const int ButtonCount = KeyCodes.ButtonsPerJoystick;
        public const int AxisCount = 6;

        const ulong AllButtons = (1UL << ButtonCount) - 1;

        readonly float[] axes = new float[AxisCount];
        internal ulong held, pressed, released, down, up, deferredUp;

        public bool connected;
        /// <summary>The pad's name as the device reports it; empty while disconnected.</summary>
        public string name = "";

        public bool GetButton(int button) => Bit(held, button);
        public bool GetButtonDown(int button) => Bit(down, button);
        public bool GetButtonUp(int button) => Bit(up, button);
        public bool GetButton(GamepadButton button) => GetButton((int)button);
        public bool GetButtonDown(GamepadButton button) => GetButtonDown((int)button);
        public bool GetButtonUp(GamepadButton button) => GetButtonUp((int)button);

        public bool anyButton => held != 0;
        public bool anyButtonDown => down != 0;

        public float GetAxis(GamepadAxis axis) => axes[(int)axis];

        public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1f, 1f);

        /// <summary>Sets the held state as polled now (a source that sees no events uses only this).</summary>
        public void SetButton(int button, bool isHeld)
        {
            ulong bit = Mask(button);
            held = isHeld ? held | bit : held & ~bit;
        }

        /// <summary>Records a press seen since the last sample; the button is held until released.</summary>
        public void PressButton(int button)
        {
            pressed |= Mask(button);
            held |= Mask(button);
        }

        /// <summary>Records a release seen since the last sample.</summary>
        public void ReleaseButton(int button)
        {
            released |= Mask(button);
            held &= ~Mask(button);
        }

        internal void ClearRaw()
        {
            connected = false;
            name = "";
            held = pressed = released = 0;
            Array.Clear(axes);
        }

        internal void ClearEvents() => pressed = released = 0;

        internal void CopyRawFrom(GamepadState other)
        {
            connected = other.connected;
            name = other.name;
            held = other.held;
            pressed = other.pressed;
            released = other.released;
            Array.Copy(other.axes, axes, AxisCount);
        }

        internal void Finish(GamepadState previous)
        {
            if (!connected)
            {
                held = pressed = released = 0;
                Array.Clear(axes);
            }
            ButtonEdges.Derive(previous.held, previous.deferredUp, held & AllButtons, pressed & AllButtons, released & AllButtons,
                out down, out up, out deferredUp);
        }

        static ulong Mask(int button)
        {
            if ((uint)button >= ButtonCount)
                throw new ArgumentOutOfRangeException(nameof(button));
            return 1UL << button;
        }

        static bool Bit(ulong bits, int button) => (uint)button < ButtonCount && (bits & (1UL << button)) != 0;
    }
}
