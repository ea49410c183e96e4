/*
 * Replaces the UI's input state with one frame of an engine input snapshot. LoadFrom copies the
 * keys listed in one table, merges the connected gamepads through another, then takes stick,
 * mouse, wheel and characters. Edges come from the snapshot instead of a comparison of frames, so
 * this takes the place of Commit: calling Commit straight afterwards would clear them, because the
 * previous state is set equal to the held one.
 */
using System;

namespace Engine.UI
{
    public sealed partial class UiInput
    {
        static readonly (UiKey ui, KeyCode key)[] Keys =
        {
            (UiKey.Up, KeyCode.UpArrow), (UiKey.Down, KeyCode.DownArrow), (UiKey.Left, KeyCode.LeftArrow), (UiKey.Right, KeyCode.RightArrow),
            (UiKey.Return, KeyCode.Return), (UiKey.KeypadEnter, KeyCode.KeypadEnter), (UiKey.Escape, KeyCode.Escape),
            (UiKey.Backspace, KeyCode.Backspace), (UiKey.Delete, KeyCode.Delete), (UiKey.Tab, KeyCode.Tab), (UiKey.Home, KeyCode.Home),
            (UiKey.End, KeyCode.End), (UiKey.Space, KeyCode.Space), (UiKey.LeftShift, KeyCode.LeftShift), (UiKey.RightShift, KeyCode.RightShift),
            (UiKey.LeftControl, KeyCode.LeftControl), (UiKey.RightControl, KeyCode.RightControl),
        };

        static readonly (UiKey ui, GamepadButton button)[] Pads =
        {
            (UiKey.PadSouth, GamepadButton.South), (UiKey.PadEast, GamepadButton.East), (UiKey.PadWest, GamepadButton.West),
            (UiKey.PadNorth, GamepadButton.North), (UiKey.PadUp, GamepadButton.DpadUp), (UiKey.PadDown, GamepadButton.DpadDown),
            (UiKey.PadLeft, GamepadButton.DpadLeft), (UiKey.PadRight, GamepadButton.DpadRight),
        };

        /// <summary>
        /// Takes this frame from the engine's input snapshot, edges included (a key pressed and released
        /// between two samples reads down here as the snapshot says), pads merged.
        /// </summary>
        public void LoadFrom(InputSnapshot s)
        {
            foreach (var (ui, key) in Keys) SetFrame(ui, s.GetKey(key), s.GetKeyDown(key), s.GetKeyUp(key));
            foreach (var (ui, button) in Pads)
            {
                bool held = false, down = false, up = false;
                for (int p = 0; p < InputSnapshot.MaxGamepads; p++)
                {
                    var pad = s.GetGamepad(p);
                    if (!pad.connected) continue;
                    // One pad can hold a button while another releases it, so held and up may both
                    // be true in the same frame.
                    held |= pad.GetButton(button); down |= pad.GetButtonDown(button); up |= pad.GetButtonUp(button);
                }
                SetFrame(ui, held, down, up);
            }
            var best = Vector2.zero;
            for (int p = 0; p < InputSnapshot.MaxGamepads; p++)
            {
                var pad = s.GetGamepad(p);
                if (!pad.connected) continue;
                var v = new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY));
                // The stick pushed furthest wins, with no summing: (0.3, 0) and (0, -0.8) compare
                // as 0.09 and 0.64, giving (0, -0.8). A tie keeps the earlier pad.
                if (v.sqrMagnitude > best.sqrMagnitude) best = v;
            }
            stick = best;
            for (int b = 0; b < 3; b++)
            {
                _mouse[b] = _prevMouse[b] = s.GetMouseButton(b);
                _mouseDown[b] = s.GetMouseButtonDown(b);
                _mouseUp[b] = s.GetMouseButtonUp(b);
            }
            mousePosition = new Vector2(s.mouseX, s.mouseY);
            mouseDelta = new Vector2(s.mouseDeltaX, s.mouseDeltaY);
            // Keeps the baseline current, so a later Commit measures movement from this position.
            _prevMouse2 = mousePosition;
            _hadMouse = true;
            scrollDelta = new Vector2(s.scrollX, s.scrollY);
            _charCount = 0;
            // Characters that do not fit in _chars are dropped; the count was reset first, so a
            // load replaces earlier text.
            for (int i = 0; i < s.characterCount && _charCount < _chars.Length; i++) _chars[_charCount++] = s.GetCharacter(i);
        }

        void SetFrame(UiKey k, bool held, bool down, bool up)
        {
            int i = (int)k;
            // Writing both arrays means a later Commit sees only changes made after this load.
            _held[i] = _prevHeld[i] = held;
            _down[i] = down;
            _up[i] = up;
        }
    }
}
