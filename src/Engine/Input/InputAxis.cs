namespace Engine
{
    /// <summary>
    /// One authored entry of the virtual input table. Several entries may share a name ("Horizontal" from
    /// keys and from the stick); the axis reads the entry with the largest magnitude, the button is held
    /// when any entry's positive key is.
    /// </summary>
    public sealed class InputAxis
    {
        public string name = "";
        public InputAxisKind kind = InputAxisKind.KeyOrButton;
        public KeyCode negativeButton, positiveButton, altNegativeButton, altPositiveButton;
        /// <summary>Units per second back toward 0 when no key is held.</summary>
        public float gravity = 3f;
        /// <summary>Below this magnitude a stick reads 0.</summary>
        public float dead = 0.001f;
        /// <summary>Keys: units per second toward the target. Mouse: scale of the pixel delta.</summary>
        public float sensitivity = 3f;
        /// <summary>On reversal, jump to 0 before moving toward the new side.</summary>
        public bool snap = true;
        public bool invert;
        /// <summary>Mouse: 0 x, 1 y, 2 wheel. Joystick: a <see cref="GamepadAxis"/>.</summary>
        public int axis;
        /// <summary>0 reads every pad (largest magnitude wins), 1-8 one pad.</summary>
        public int joystick;
    }
}
