using System;
using Engine;

namespace Framework
{
    public enum ModifierKey { Shift = 0, Control = 1, Alt = 2, Command = 3, ControlOrCommand = 4, Windows = 5 }

    /// <summary>Keys, modifiers (either side) and modifier-plus-key combinations, held, down or up this frame.</summary>
    public static class Keyboard
    {
        public static bool AnyKey => Input.anyKey;
        public static bool AnyKeyDown => Input.anyKeyDown;

        public static bool GetKey(KeyCode key) => Input.GetKey(key);
        public static bool GetKeyDown(KeyCode key) => Input.GetKeyDown(key);
        public static bool GetKeyUp(KeyCode key) => Input.GetKeyUp(key);

        /// <summary>The keys a modifier stands for, left then right.</summary>
        public static KeyCode[] GetModifierKeys(ModifierKey modifier) => modifier switch
        {
            ModifierKey.Shift => new[] { KeyCode.LeftShift, KeyCode.RightShift },
            ModifierKey.Control => new[] { KeyCode.LeftControl, KeyCode.RightControl },
            ModifierKey.Alt => new[] { KeyCode.LeftAlt, KeyCode.RightAlt },
            ModifierKey.Command => new[] { KeyCode.LeftCommand, KeyCode.RightCommand },
            ModifierKey.ControlOrCommand => new[] { KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftCommand, KeyCode.RightCommand },
            ModifierKey.Windows => new[] { KeyCode.LeftWindows, KeyCode.RightWindows },
            _ => throw new ArgumentOutOfRangeException(nameof(modifier)),
        };

        public static bool GetModifier(ModifierKey modifier) => Query(modifier, Input.GetKey);
        public static bool GetModifierDown(ModifierKey modifier) => Query(modifier, Input.GetKeyDown);
        public static bool GetModifierUp(ModifierKey modifier) => Query(modifier, Input.GetKeyUp);

        public static bool GetAnyModifier() => Any(GetModifier);
        public static bool GetAnyModifierDown() => Any(GetModifierDown);
        public static bool GetAnyModifierUp() => Any(GetModifierUp);

        public static bool GetCombination(ModifierKey modifier, KeyCode key) => GetModifier(modifier) && GetKey(key);

        public static bool GetCombinationDown(ModifierKey modifier, KeyCode key) => GetModifier(modifier) && GetKeyDown(key);

        /// <summary>Letting go of either the modifier or the key ends the combination.</summary>
        public static bool GetCombinationUp(ModifierKey modifier, KeyCode key)
            => (GetModifier(modifier) && GetKeyUp(key)) || (GetModifierUp(modifier) && GetKey(key));

        public static bool GetCombination(ModifierKey first, ModifierKey second, KeyCode key)
            => GetModifier(first) && GetModifier(second) && GetKey(key);

        public static bool GetCombinationDown(ModifierKey first, ModifierKey second, KeyCode key)
            => GetModifier(first) && GetModifier(second) && GetKeyDown(key);

        public static bool GetCombinationUp(ModifierKey first, ModifierKey second, KeyCode key)
            => (GetModifier(first) && GetModifier(second) && GetKeyUp(key))
               || (GetModifierUp(first) && GetModifier(second) && GetKey(key))
               || (GetModifier(first) && GetModifierUp(second) && GetKey(key));

        // Written out rather than through GetModifierKeys so a query allocates nothing.
        private static bool Query(ModifierKey modifier, Func<KeyCode, bool> state) => modifier switch
        {
            ModifierKey.Shift => state(KeyCode.LeftShift) || state(KeyCode.RightShift),
            ModifierKey.Control => state(KeyCode.LeftControl) || state(KeyCode.RightControl),
            ModifierKey.Alt => state(KeyCode.LeftAlt) || state(KeyCode.RightAlt),
            ModifierKey.Command => state(KeyCode.LeftCommand) || state(KeyCode.RightCommand),
            ModifierKey.ControlOrCommand => state(KeyCode.LeftControl) || state(KeyCode.RightControl)
                                            || state(KeyCode.LeftCommand) || state(KeyCode.RightCommand),
            ModifierKey.Windows => state(KeyCode.LeftWindows) || state(KeyCode.RightWindows),
            _ => throw new ArgumentOutOfRangeException(nameof(modifier)),
        };

        private static bool Any(Func<ModifierKey, bool> query)
        {
            int count = EnumUtils.GetCount<ModifierKey>();
            for (int i = 0; i < count; i++)
                if (query((ModifierKey)i)) return true;
            return false;
        }
    }
}
