using System;
using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Reads the window's keyboard, mouse and pads into the frame's snapshot. Pads 0-3 go through
    /// raylib's mapping database, then onto our fixed button table; stick Y is turned up-positive and
    /// triggers to 0..1. Also applies the cursor requests the game made.
    /// </summary>
    public sealed class RaylibInputSource : IInputSource
    {
        public const int Pads = 4;

        static readonly (RlButton raylib, Engine.GamepadButton ours)[] Buttons =
        {
            (RlButton.RightFaceDown, Engine.GamepadButton.South),
            (RlButton.RightFaceRight, Engine.GamepadButton.East),
            (RlButton.RightFaceLeft, Engine.GamepadButton.West),
            (RlButton.RightFaceUp, Engine.GamepadButton.North),
            (RlButton.LeftTrigger1, Engine.GamepadButton.LeftBumper),
            (RlButton.RightTrigger1, Engine.GamepadButton.RightBumper),
            (RlButton.MiddleLeft, Engine.GamepadButton.Back),
            (RlButton.MiddleRight, Engine.GamepadButton.Start),
            (RlButton.LeftThumb, Engine.GamepadButton.LeftStick),
            (RlButton.RightThumb, Engine.GamepadButton.RightStick),
            (RlButton.LeftFaceUp, Engine.GamepadButton.DpadUp),
            (RlButton.LeftFaceDown, Engine.GamepadButton.DpadDown),
            (RlButton.LeftFaceLeft, Engine.GamepadButton.DpadLeft),
            (RlButton.LeftFaceRight, Engine.GamepadButton.DpadRight),
            (RlButton.LeftTrigger2, Engine.GamepadButton.LeftTrigger),
            (RlButton.RightTrigger2, Engine.GamepadButton.RightTrigger),
        };

        // The window waits out each frame with input polled about every millisecond (Pump before each poll);
        // what the polls brought waits here for the next sample, so a click or a key tapped and let go inside
        // one frame still reads as a press.
        const int Queue = 64;
        readonly int[] pendingKeys = new int[Queue];
        readonly int[] pendingChars = new int[Queue];
        int pendingKeyCount, pendingCharCount;
        readonly bool[] mouseSeenDown = new bool[InputSnapshot.MouseButtonCount];
        int pendingMousePresses;
        float pendingWheelX, pendingWheelY;

        readonly bool[] padPresent = new bool[Pads];
        readonly string[] padNames = new string[Pads];
        int cursorVersion = -1;

        public RaylibInputSource()
        {
            // Escape is the game's cancel key, not a quit key.
            Raylib.SetExitKey(KeyboardKey.Null);
            for (int i = 0; i < Pads; i++)
                padNames[i] = "";
            string? extra = Environment.GetEnvironmentVariable("SDL_GAMECONTROLLERCONFIG");
            if (!string.IsNullOrEmpty(extra))
                Raylib.SetGamepadMappings(extra);
        }

        public void Sample(InputSnapshot snapshot)
        {
            ApplyCursor();
            snapshot.focused = Raylib.IsWindowFocused();

            Pump();
            // Queued presses first, so a key tapped inside one frame still reads down.
            for (int i = 0; i < pendingKeyCount; i++)
            {
                int key = pendingKeys[i];
                if (key < RaylibKeys.FromRaylib.Length && RaylibKeys.FromRaylib[key] != KeyCode.None)
                    snapshot.PressKey(RaylibKeys.FromRaylib[key]);
                // Typed text carries backspace and return as characters, as text fields expect.
                if (key == (int)KeyboardKey.Backspace)
                    snapshot.AddCharacter('\b');
                else if (key == (int)KeyboardKey.Enter || key == (int)KeyboardKey.KpEnter)
                    snapshot.AddCharacter('\n');
            }
            pendingKeyCount = 0;
            foreach (var (raylib, ours) in RaylibKeys.Pairs)
            {
                if (Raylib.IsKeyDown(raylib))
                    snapshot.SetKey(ours, true);
                else
                    snapshot.SetKey(ours, false);
            }
            for (int i = 0; i < pendingCharCount; i++)
            {
                int cp = pendingChars[i];
                if (cp < 0x10000)
                {
                    snapshot.AddCharacter((char)cp);
                }
                else
                {
                    cp -= 0x10000;
                    snapshot.AddCharacter((char)(0xD800 + (cp >> 10)));
                    snapshot.AddCharacter((char)(0xDC00 + (cp & 0x3FF)));
                }
            }
            pendingCharCount = 0;

            var mouse = Raylib.GetMousePosition();
            snapshot.SetMouseFromTopLeft(mouse.X, mouse.Y, Raylib.GetScreenHeight());
            for (int b = 0; b < InputSnapshot.MouseButtonCount; b++)
            {
                // a press seen by any poll counts, though the button may be up again by now
                if ((pendingMousePresses & (1 << b)) != 0)
                    snapshot.PressMouseButton(b);
                snapshot.SetMouseButton(b, mouseSeenDown[b]);
            }
            pendingMousePresses = 0;
            snapshot.scrollX = pendingWheelX;
            snapshot.scrollY = pendingWheelY;
            pendingWheelX = pendingWheelY = 0f;

            for (int i = 0; i < Pads; i++)
                SamplePad(i, snapshot.GetGamepad(i));
        }

        /// <summary>
        /// Takes in what raylib's last poll brought: queued keys and characters, mouse buttons that went down,
        /// the wheel. Call it before every extra poll between frames; the sample calls it too.
        /// </summary>
        public void Pump()
        {
            for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
                if (pendingKeyCount < Queue) pendingKeys[pendingKeyCount++] = key;
            for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
                if (pendingCharCount < Queue) pendingChars[pendingCharCount++] = cp;
            for (int b = 0; b < InputSnapshot.MouseButtonCount; b++)
            {
                bool down = Raylib.IsMouseButtonDown((MouseButton)b);
                if (down && !mouseSeenDown[b]) pendingMousePresses |= 1 << b;
                mouseSeenDown[b] = down;
            }
            var wheel = Raylib.GetMouseWheelMoveV();
            pendingWheelX += wheel.X;
            pendingWheelY += wheel.Y;
        }

        /// <summary>Return was pressed in a poll since the last sample (the window's Alt+Enter reads it).</summary>
        public bool EnterPressedBetweenFrames
        {
            get
            {
                for (int i = 0; i < pendingKeyCount; i++)
                    if (pendingKeys[i] == (int)KeyboardKey.Enter || pendingKeys[i] == (int)KeyboardKey.KpEnter) return true;
                return false;
            }
        }

        void SamplePad(int index, Engine.GamepadState pad)
        {
            bool present = Raylib.IsGamepadAvailable(index);
            if (present && !padPresent[index])
                padNames[index] = Raylib.GetGamepadName_(index) ?? "Gamepad";   // read once: the call allocates
            padPresent[index] = present;
            if (!present)
                return;
            pad.connected = true;
            pad.name = padNames[index];
            foreach (var (raylib, ours) in Buttons)
                pad.SetButton((int)ours, Raylib.IsGamepadButtonDown(index, raylib));
            pad.SetAxis(Engine.GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(index, RlAxis.LeftX));
            pad.SetAxis(Engine.GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(index, RlAxis.LeftY));
            pad.SetAxis(Engine.GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(index, RlAxis.RightX));
            pad.SetAxis(Engine.GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(index, RlAxis.RightY));
            pad.SetAxis(Engine.GamepadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(index, RlAxis.LeftTrigger)));
            pad.SetAxis(Engine.GamepadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(index, RlAxis.RightTrigger)));
        }

        // raylib gives -1 released .. 1 pulled; a pad that has not reported its trigger yet reads 0.
        static float Trigger(float raw) => raw == 0f ? 0f : Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

        void ApplyCursor()
        {
            var cursor = InputState.current.cursor;
            if (cursor.version == cursorVersion)
                return;
            cursorVersion = cursor.version;
            if (cursor.lockState == CursorLockMode.Locked)
            {
                Raylib.DisableCursor();
                return;
            }
            Raylib.EnableCursor();
            if (cursor.visible)
                Raylib.ShowCursor();
            else
                Raylib.HideCursor();
        }
    }
}
