namespace Engine
{
    public enum InputAxisKind
    {
        /// <summary>Keys or buttons: -1/0/1, smoothed by <see cref="InputAxis.sensitivity"/> and <see cref="InputAxis.gravity"/>.</summary>
        KeyOrButton = 0,
        /// <summary>Pointer movement since the last frame (axis 0 x, 1 y, 2 wheel), in pixels × sensitivity.</summary>
        MouseMovement = 1,
        /// <summary>A pad axis (<see cref="GamepadAxis"/>), zero inside the dead zone.</summary>
        JoystickAxis = 2,
    }
}
