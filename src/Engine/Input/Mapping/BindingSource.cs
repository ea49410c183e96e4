namespace Engine
{
    public enum BindingSource
    {
        /// <summary>A button: a <see cref="GamepadButton"/> on a pad, a <see cref="KeyCode"/> on the keyboard, a button number on the mouse or a custom controller.</summary>
        Button = 0,
        /// <summary>A pad axis (<see cref="GamepadAxis"/>) at or past +threshold.</summary>
        AxisPositive = 1,
        /// <summary>A pad axis at or past -threshold.</summary>
        AxisNegative = 2,
    }
}
