using System;

namespace Engine.UI
{
    /// <summary>
    /// What the UI reads of the frame's input: keys, pointer (lower-left pixels), buttons, wheel, typed
    /// characters and the left stick. The input layer fills it once per frame; tests fill it directly.
    /// </summary>
    public sealed partial class UiInput
    {
        readonly bool[] _held = new bool[(int)UiKey.Count], _prevHeld = new bool[(int)UiKey.Count];
        readonly bool[] _down = new bool[(int)UiKey.Count], _up = new bool[(int)UiKey.Count];
        readonly bool[] _mouse = new bool[3], _prevMouse = new bool[3], _mouseDown = new bool[3], _mouseUp = new bool[3];
        readonly char[] _chars = new char[32];
        int _charCount;

        public Vector2 mousePosition;
        public Vector2 mouseDelta { get; private set; }
        Vector2 _prevMouse2;
        bool _hadMouse;
        public Vector2 scrollDelta;
        public Vector2 stick;
        /// <summary>Window height in pixels, for top-left conversions.</summary>
        public int screenHeight = 720;
        public int screenWidth = 1280;

        public bool GetKey(UiKey k) => _held[(int)k];
        public bool GetKeyDown(UiKey k) => _down[(int)k];
        public bool GetKeyUp(UiKey k) => _up[(int)k];
        public bool GetMouseButton(int b) => b >= 0 && b < 3 && _mouse[b];
        public bool GetMouseButtonDown(int b) => b >= 0 && b < 3 && _mouseDown[b];
        public bool GetMouseButtonUp(int b) => b >= 0 && b < 3 && _mouseUp[b];
        public ReadOnlySpan<char> characters => new(_chars, 0, _charCount);

        // --- writing: set the held state, then Commit once per frame ---
        public void SetKey(UiKey k, bool held) => _held[(int)k] = held;
        public void SetMouseButton(int b, bool held) { if (b >= 0 && b < 3) _mouse[b] = held; }
        public void AddCharacter(char c) { if (_charCount < _chars.Length) _chars[_charCount++] = c; }

        /// <summary>Derives this frame's down and up edges from the held state and the last frame's.</summary>
        public void Commit()
        {
            for (int i = 0; i < _held.Length; i++)
            {
                _down[i] = _held[i] && !_prevHeld[i];
                _up[i] = !_held[i] && _prevHeld[i];
                _prevHeld[i] = _held[i];
            }
            for (int i = 0; i < 3; i++)
            {
                _mouseDown[i] = _mouse[i] && !_prevMouse[i];
                _mouseUp[i] = !_mouse[i] && _prevMouse[i];
                _prevMouse[i] = _mouse[i];
            }
            mouseDelta = _hadMouse ? mousePosition - _prevMouse2 : Vector2.zero;
            _prevMouse2 = mousePosition;
            _hadMouse = true;
        }

        /// <summary>Drops the characters and wheel of the frame just handled.</summary>
        public void EndFrame()
        {
            _charCount = 0;
            scrollDelta = Vector2.zero;
        }

        /// <summary>Pointer in top-left window pixels.</summary>
        public Vector2 mouseTopLeft => new(mousePosition.x, screenHeight - mousePosition.y);
    }
}
