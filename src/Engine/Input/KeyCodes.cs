using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Facts about <see cref="KeyCode"/>: ranges, names, and the gamepad-button codes.</summary>
    public static class KeyCodes
    {
        /// <summary>The largest defined key code.</summary>
        public const KeyCode MaxValue = KeyCode.Joystick8Button19;
        public const int ButtonsPerJoystick = 20;
        /// <summary>Pads with their own key codes (Joystick1 … Joystick8).</summary>
        public const int NumberedJoysticks = 8;

        static readonly KeyCode[] all = Enum.GetValues<KeyCode>();
        static readonly string[] names = Enum.GetNames<KeyCode>();
        static readonly string[] nameByValue = BuildNameByValue();

        /// <summary>Every defined key code, ascending.</summary>
        public static IReadOnlyList<KeyCode> All => all;

        /// <summary>The names of <see cref="All"/>, in the same order.</summary>
        public static IReadOnlyList<string> Names => names;

        public static bool IsDefined(KeyCode code) => Enum.IsDefined(code);

        /// <summary>The code's name without boxing or allocating; "" for an undefined value.</summary>
        public static string NameOf(KeyCode code) => (uint)code < (uint)nameByValue.Length ? nameByValue[(int)code] : "";

        static string[] BuildNameByValue()
        {
            var table = new string[(int)MaxValue + 1];
            Array.Fill(table, "");
            for (int i = 0; i < all.Length; i++)
                table[(int)all[i]] = names[i];
            return table;
        }

        public static bool IsKeyboard(KeyCode code) => code > KeyCode.None && code < KeyCode.Mouse0;

        public static bool IsMouse(KeyCode code) => code >= KeyCode.Mouse0 && code <= KeyCode.Mouse6;

        public static bool IsJoystickButton(KeyCode code) => code >= KeyCode.JoystickButton0 && code <= MaxValue;

        /// <summary>
        /// Splits a gamepad-button code: <paramref name="joystick"/> is 0 for "any pad", else 1-8;
        /// <paramref name="button"/> is the button number 0-19.
        /// </summary>
        public static bool TryGetJoystickButton(KeyCode code, out int joystick, out int button)
        {
            if (!IsJoystickButton(code))
            {
                joystick = -1;
                button = -1;
                return false;
            }
            int offset = code - KeyCode.JoystickButton0;
            joystick = offset / ButtonsPerJoystick;
            button = offset % ButtonsPerJoystick;
            return true;
        }

        /// <summary>The code of button <paramref name="button"/> of pad <paramref name="joystick"/> (0 = any pad, 1-8).</summary>
        public static KeyCode JoystickButton(int joystick, int button)
        {
            if ((uint)joystick > NumberedJoysticks)
                throw new ArgumentOutOfRangeException(nameof(joystick));
            if ((uint)button >= ButtonsPerJoystick)
                throw new ArgumentOutOfRangeException(nameof(button));
            return KeyCode.JoystickButton0 + joystick * ButtonsPerJoystick + button;
        }

        /// <summary>Parses a key name, ignoring case ("space", "joystick2button5"). Numbers are not names.</summary>
        public static bool TryParse(string? name, out KeyCode code)
        {
            code = KeyCode.None;
            if (string.IsNullOrEmpty(name) || char.IsDigit(name[0]) || name[0] == '-' || name[0] == '+')
                return false;
            return Enum.TryParse(name, ignoreCase: true, out code) && Enum.IsDefined(code);
        }
    }
}
