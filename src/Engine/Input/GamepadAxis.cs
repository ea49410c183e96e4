namespace Engine
{
    /// <summary>
    /// Gamepad axes. Sticks run -1..1 with up and right positive; triggers run 0 (released) to 1.
    /// </summary>
    public enum GamepadAxis
    {
        LeftX = 0,
        LeftY = 1,
        RightX = 2,
        RightY = 3,
        LeftTrigger = 4,
        RightTrigger = 5,
    }
}
