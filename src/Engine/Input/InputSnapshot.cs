using System;

namespace Engine
{
    /// <summary>
    /// Everything input read in one frame. A source writes the raw part (held states, presses and
    /// releases seen since the last sample, characters, mouse, touches, pads, focus); <see cref="Finish"/>
    /// derives the rest (down and up this frame, mouse delta, connection changes) against the previous
    /// snapshot. Two instances are swapped every frame, so nothing here allocates in play.
    /// </summary>
    public sealed class InputSnapshot
    {
        public const int MouseButtonCount = 7;
        public const int MaxGamepads = KeyCodes.NumberedJoysticks;
        public const int MaxTouches = 10;
        public const int MaxCharacters = 32;
        const int KeyWords = ((int)KeyCode.Mouse0 + 63) / 64;

        readonly ulong[] keysHeld = new ulong[KeyWords];
        readonly ulong[] keysPressed = new ulong[KeyWords];
        readonly ulong[] keysReleased = new ulong[KeyWords];
        readonly ulong[] keysDown = new ulong[KeyWords];
        readonly ulong[] keysUp = new ulong[KeyWords];
        readonly ulong[] keysDeferredUp = new ulong[KeyWords];
        ulong mouseHeld, mousePressed, mouseReleased, mouseDown, mouseUp, mouseDeferredUp;
        readonly char[] characters = new char[MaxCharacters];
        readonly Touch[] touches = new Touch[MaxTouches];
        readonly GamepadState[] gamepads = new GamepadState[MaxGamepads];
        readonly GamepadConnectionChange[] connectionChanges = new GamepadConnectionChange[MaxGamepads];
        string? typed;
        bool sampled;   // a fresh snapshot has no position to measure the first delta from

        /// <summary>The window has focus. While it has not, no key or mouse button is held.</summary>
        public bool focused = true;
        public bool mousePresent = true;
        /// <summary>Pointer position in pixels, origin at the lower left.</summary>
        public float mouseX, mouseY;
        /// <summary>Wheel movement since the last sample (y: away from the user is positive).</summary>
        public float scrollX, scrollY;

        public InputSnapshot()
        {
            for (int i = 0; i < MaxGamepads; i++)
                gamepads[i] = new GamepadState();
        }

        // Derived in Finish.
        public float mouseDeltaX { get; private set; }
        public float mouseDeltaY { get; private set; }
        public int characterCount { get; private set; }
        public int touchCount { get; private set; }
        public int connectionChangeCount { get; private set; }

        public GamepadState GetGamepad(int index) => gamepads[index];

        public GamepadConnectionChange GetConnectionChange(int index)
        {
            if ((uint)index >= (uint)connectionChangeCount)
                throw new ArgumentOutOfRangeException(nameof(index));
            return connectionChanges[index];
        }

        public Touch GetTouch(int index)
        {
            if ((uint)index >= (uint)touchCount)
                throw new ArgumentOutOfRangeException(nameof(index), "no touch at that index");
            return touches[index];
        }

        public char GetCharacter(int index)
        {
            if ((uint)index >= (uint)characterCount)
                throw new ArgumentOutOfRangeException(nameof(index));
            return characters[index];
        }

        /// <summary>The characters typed since the last sample; the string is built once per snapshot.</summary>
        public string text => typed ??= characterCount == 0 ? string.Empty : new string(characters, 0, characterCount);

        // ---- writing (sources) ----

        /// <summary>
        /// Sets the pointer from window coordinates (origin at the top left, Y down): the one place the
        /// window's Y is flipped to our lower-left origin.
        /// </summary>
        public void SetMouseFromTopLeft(float x, float yFromTop, float windowHeight)
        {
            mouseX = x;
            mouseY = windowHeight - yFromTop;
        }

        /// <summary>Sets a keyboard key's held state as polled now.</summary>
        public void SetKey(KeyCode key, bool isHeld)
        {
            int i = KeyIndex(key);
            ulong bit = 1UL << (i & 63);
            if (isHeld)
                keysHeld[i >> 6] |= bit;
            else
                keysHeld[i >> 6] &= ~bit;
        }

        /// <summary>Records a key press seen since the last sample; the key is held until released.</summary>
        public void PressKey(KeyCode key)
        {
            int i = KeyIndex(key);
            keysPressed[i >> 6] |= 1UL << (i & 63);
            keysHeld[i >> 6] |= 1UL << (i & 63);
        }

        /// <summary>Records a key release seen since the last sample.</summary>
        public void ReleaseKey(KeyCode key)
        {
            int i = KeyIndex(key);
            keysReleased[i >> 6] |= 1UL << (i & 63);
            keysHeld[i >> 6] &= ~(1UL << (i & 63));
        }

        public void SetMouseButton(int button, bool isHeld)
        {
            ulong bit = MouseBit(button);
            mouseHeld = isHeld ? mouseHeld | bit : mouseHeld & ~bit;
        }

        public void PressMouseButton(int button)
        {
            mousePressed |= MouseBit(button);
            mouseHeld |= MouseBit(button);
        }

        public void ReleaseMouseButton(int button)
        {
            mouseReleased |= MouseBit(button);
            mouseHeld &= ~MouseBit(button);
        }

        /// <summary>Adds a typed character; characters beyond <see cref="MaxCharacters"/> in one frame are dropped.</summary>
        public void AddCharacter(char c)
        {
            if (characterCount < MaxCharacters)
            {
                characters[characterCount++] = c;
                typed = null;
            }
        }

        /// <summary>Adds a touch; touches beyond <see cref="MaxTouches"/> are dropped.</summary>
        public void AddTouch(in Touch touch)
        {
            if (touchCount < MaxTouches)
                touches[touchCount++] = touch;
        }

        /// <summary>Resets the raw part to "nothing pressed, nothing connected, focused".</summary>
        public void ClearRaw()
        {
            Array.Clear(keysHeld);
            mouseHeld = 0;
            focused = true;
            mousePresent = true;
            mouseX = mouseY = 0;
            foreach (var pad in gamepads)
                pad.ClearRaw();
            ClearEvents();
        }

        /// <summary>Forgets what happened since the last sample (presses, releases, characters, wheel, touches) but keeps held states.</summary>
        public void ClearEvents()
        {
            Array.Clear(keysPressed);
            Array.Clear(keysReleased);
            mousePressed = mouseReleased = 0;
            scrollX = scrollY = 0;
            characterCount = 0;
            touchCount = 0;
            typed = null;
            foreach (var pad in gamepads)
                pad.ClearEvents();
        }

        /// <summary>Copies the raw part of another snapshot.</summary>
        public void CopyRawFrom(InputSnapshot other)
        {
            Array.Copy(other.keysHeld, keysHeld, KeyWords);
            Array.Copy(other.keysPressed, keysPressed, KeyWords);
            Array.Copy(other.keysReleased, keysReleased, KeyWords);
            mouseHeld = other.mouseHeld;
            mousePressed = other.mousePressed;
            mouseReleased = other.mouseReleased;
            focused = other.focused;
            mousePresent = other.mousePresent;
            mouseX = other.mouseX;
            mouseY = other.mouseY;
            scrollX = other.scrollX;
            scrollY = other.scrollY;
            Array.Copy(other.characters, characters, other.characterCount);
            characterCount = other.characterCount;
            Array.Copy(other.touches, touches, other.touchCount);
            touchCount = other.touchCount;
            typed = null;
            for (int i = 0; i < MaxGamepads; i++)
                gamepads[i].CopyRawFrom(other.gamepads[i]);
        }

        /// <summary>Derives this frame's edges, mouse delta and connection changes from the previous snapshot.</summary>
        public void Finish(InputSnapshot previous)
        {
            if (!focused)
            {
                // Losing focus releases everything held: the release reads as up in this snapshot.
                Array.Clear(keysHeld);
                Array.Clear(keysPressed);
                Array.Clear(keysReleased);
                mouseHeld = mousePressed = mouseReleased = 0;
                characterCount = 0;
                typed = null;
            }
            for (int w = 0; w < KeyWords; w++)
            {
                ButtonEdges.Derive(previous.keysHeld[w], previous.keysDeferredUp[w], keysHeld[w], keysPressed[w], keysReleased[w],
                    out keysDown[w], out keysUp[w], out keysDeferredUp[w]);
            }
            ButtonEdges.Derive(previous.mouseHeld, previous.mouseDeferredUp, mouseHeld, mousePressed, mouseReleased,
                out mouseDown, out mouseUp, out mouseDeferredUp);

            bool hadPointer = previous.sampled && previous.mousePresent && mousePresent;
            mouseDeltaX = hadPointer ? mouseX - previous.mouseX : 0;
            mouseDeltaY = hadPointer ? mouseY - previous.mouseY : 0;

            connectionChangeCount = 0;
            for (int i = 0; i < MaxGamepads; i++)
            {
                var pad = gamepads[i];
                pad.Finish(previous.gamepads[i]);
                if (pad.connected != previous.gamepads[i].connected)
                    connectionChanges[connectionChangeCount++] = new GamepadConnectionChange(i, pad.connected);
            }
            sampled = true;
        }

        // ---- reading ----

        public bool GetKey(KeyCode key) => KeyBit(keysHeld, key);
        public bool GetKeyDown(KeyCode key) => KeyBit(keysDown, key);
        public bool GetKeyUp(KeyCode key) => KeyBit(keysUp, key);

        public bool GetMouseButton(int button) => MouseBitSet(mouseHeld, button);
        public bool GetMouseButtonDown(int button) => MouseBitSet(mouseDown, button);
        public bool GetMouseButtonUp(int button) => MouseBitSet(mouseUp, button);

        public bool anyKeyboardKey => Any(keysHeld);
        public bool anyKeyboardKeyDown => Any(keysDown);
        public bool anyMouseButton => mouseHeld != 0;
        public bool anyMouseButtonDown => mouseDown != 0;

        static bool Any(ulong[] words)
        {
            foreach (ulong w in words)
            {
                if (w != 0)
                    return true;
            }
            return false;
        }

        static bool KeyBit(ulong[] words, KeyCode key)
        {
            int i = (int)key;
            return KeyCodes.IsKeyboard(key) && (words[i >> 6] & (1UL << (i & 63))) != 0;
        }

        static int KeyIndex(KeyCode key)
        {
            if (!KeyCodes.IsKeyboard(key))
                throw new ArgumentOutOfRangeException(nameof(key), key, "not a keyboard key");
            return (int)key;
        }

        static ulong MouseBit(int button)
        {
            if ((uint)button >= MouseButtonCount)
                throw new ArgumentOutOfRangeException(nameof(button));
            return 1UL << button;
        }

        static bool MouseBitSet(ulong bits, int button) => (uint)button < MouseButtonCount && (bits & (1UL << button)) != 0;
    }
}
