/*
 * Builds the default virtual axes and buttons as a list of InputAxis entries. CreateDefault calls
 * a small factory per kind of entry, which sets the fields that kind needs and leaves the rest at
 * the InputAxis defaults. Entries sharing a name act as alternatives, so Horizontal answers to the
 * arrows, A and D, the d-pad and the left stick.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The default virtual input table; content may install its own with <see cref="Input.SetAxes"/>.</summary>
    public static class InputAxes
    {
        public const float StickDeadZone = 0.19f;

        /// <summary>
        /// Each call creates a new list with new entries, so editing one result does not alter the
        /// next.
        /// </summary>
        public static List<InputAxis> CreateDefault() => new()
        {
            Keys("Horizontal", KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D),
            Keys("Vertical", KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.S, KeyCode.W),
            Keys("Horizontal", Pad(GamepadButton.DpadLeft), Pad(GamepadButton.DpadRight)),
            Keys("Vertical", Pad(GamepadButton.DpadDown), Pad(GamepadButton.DpadUp)),
            Stick("Horizontal", GamepadAxis.LeftX),
            Stick("Vertical", GamepadAxis.LeftY),
            Mouse("Mouse X", 0),
            Mouse("Mouse Y", 1),
            Mouse("Mouse ScrollWheel", 2),
            Button("Fire1", KeyCode.LeftControl, KeyCode.Mouse0),
            Button("Fire2", KeyCode.LeftAlt, KeyCode.Mouse1),
            Button("Fire3", KeyCode.LeftShift, KeyCode.Mouse2),
            Button("Jump", KeyCode.Space),
            Button("Fire1", Pad(GamepadButton.South)),
            Button("Fire2", Pad(GamepadButton.East)),
            Button("Fire3", Pad(GamepadButton.West)),
            Button("Jump", Pad(GamepadButton.North)),
            Button("Submit", KeyCode.Return, KeyCode.KeypadEnter),
            Button("Submit", Pad(GamepadButton.South)),
            Button("Cancel", KeyCode.Escape),
            Button("Cancel", Pad(GamepadButton.East)),
        };

        static KeyCode Pad(GamepadButton b) => KeyCodes.JoystickButton(0, (int)b);

        /// <summary>
        /// Gravity and sensitivity stay at 3 units per second, so going from 0 to 1 takes about a
        /// third of a second.
        /// </summary>
        static InputAxis Keys(string name, KeyCode negative, KeyCode positive, KeyCode altNegative = KeyCode.None, KeyCode altPositive = KeyCode.None) => new()
        {
            name = name,
            negativeButton = negative,
            positiveButton = positive,
            altNegativeButton = altNegative,
            altPositiveButton = altPositive,
        };

        /// <summary>
        /// At 1000 units per second a change of 1 takes a millisecond, so the axis value switches
        /// practically at once instead of ramping.
        /// </summary>
        static InputAxis Button(string name, KeyCode positive, KeyCode altPositive = KeyCode.None) => new()
        {
            name = name,
            positiveButton = positive,
            altPositiveButton = altPositive,
            gravity = 1000f,
            sensitivity = 1000f,
        };

        /// <summary>
        /// Leaves joystick at 0, so the stick is read from every pad.
        /// </summary>
        static InputAxis Stick(string name, GamepadAxis axis) => new()
        {
            name = name,
            kind = InputAxisKind.JoystickAxis,
            axis = (int)axis,
            dead = StickDeadZone,
            sensitivity = 1f,
        };

        /// <summary>
        /// Scales the delta instead of ramping: a 20 pixel move gives 2, so values can exceed 1.
        /// </summary>
        static InputAxis Mouse(string name, int axis) => new()
        {
            name = name,
            kind = InputAxisKind.MouseMovement,
            axis = axis,
            sensitivity = 0.1f,
            dead = 0f,
        };
    }
}
