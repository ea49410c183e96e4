/*
 * Maps raylib's keyboard keys to the engine's key codes in two forms built once, when the type is
 * first used. Pairs is the single source: RaylibInputSource walks it to poll which keys are held,
 * and FromRaylib is derived from it to translate queued key presses by number. A key added to the
 * list in Build therefore reaches both.
 */
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>Our key codes against raylib's keyboard keys, both ways.</summary>
    internal static class RaylibKeys
    {
        /// <summary>
        /// Must stay above FromRaylib: static initialisers run in textual order, and BuildLookup
        /// reads Pairs, which would still be null if the two were swapped.
        /// </summary>
        public static readonly (KeyboardKey raylib, KeyCode ours)[] Pairs = Build();

        /// <summary>Indexed by raylib's key number.</summary>
        public static readonly KeyCode[] FromRaylib = BuildLookup();

        static (KeyboardKey, KeyCode)[] Build()
        {
            var list = new System.Collections.Generic.List<(KeyboardKey, KeyCode)>
            {
                (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Minus, KeyCode.Minus),
                (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Semicolon, KeyCode.Semicolon),
                (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
                (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote), (KeyboardKey.Space, KeyCode.Space),
                (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Tab, KeyCode.Tab),
                (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Delete, KeyCode.Delete),
                (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Down, KeyCode.DownArrow),
                (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
                (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.CapsLock, KeyCode.CapsLock),
                (KeyboardKey.ScrollLock, KeyCode.ScrollLock), (KeyboardKey.NumLock, KeyCode.Numlock), (KeyboardKey.PrintScreen, KeyCode.Print),
                (KeyboardKey.Pause, KeyCode.Pause), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.LeftControl, KeyCode.LeftControl),
                (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.LeftSuper, KeyCode.LeftWindows), (KeyboardKey.RightShift, KeyCode.RightShift),
                (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.RightSuper, KeyCode.RightWindows),
                (KeyboardKey.KeyboardMenu, KeyCode.Menu), (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod), (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
                (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply), (KeyboardKey.KpSubtract, KeyCode.KeypadMinus), (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
                (KeyboardKey.KpEnter, KeyCode.KeypadEnter), (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            };
            // These loops rely on both enums numbering digits, letters and function keys
            // consecutively; for i = 3 this one pairs Three with Alpha3 and Kp3 with Keypad3.
            for (int i = 0; i < 10; i++)
            {
                list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
                list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
            }
            for (int i = 0; i < 26; i++)
                list.Add((KeyboardKey.A + i, KeyCode.A + i));
            // raylib names twelve function keys; GLFW numbers F13-F15 right after F12's block.
            for (int i = 0; i < 12; i++)
                list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
            // F12 is 301 in raylib, so the casts give 302, 303 and 304 for F13 to F15.
            for (int i = 0; i < 3; i++)
                list.Add(((KeyboardKey)(302 + i), KeyCode.F13 + i));
            return list.ToArray();
        }

        static KeyCode[] BuildLookup()
        {
            // The highest key number in Pairs sets the table size, so every listed key has a slot.
            // A number beyond it is outside the array, and callers must check the length before
            // indexing, as RaylibInputSource does.
            int max = 0;
            foreach (var (r, _) in Pairs)
                max = System.Math.Max(max, (int)r);
            var table = new KeyCode[max + 1];
            // Slots for numbers that no pair mentions keep the zero KeyCode. If a raylib key were
            // listed twice, the later pair would win here, while a walk over Pairs would still
            // meet both.
            foreach (var (r, o) in Pairs)
                table[(int)r] = o;
            return table;
        }
    }
}
