namespace Engine
{
    /// <summary>The fixed gamepad button numbering every pad is mapped to.</summary>
    public enum GamepadButton
    {
        South = 0,
        East = 1,
        West = 2,
        North = 3,
        LeftBumper = 4,
        RightBumper = 5,
        Back = 6,
        Start = 7,
        LeftStick = 8,
        RightStick = 9,
        DpadUp = 10,
        DpadDown = 11,
        DpadLeft = 12,
        DpadRight = 13,
        LeftTrigger = 14,
        RightTrigger = 15,
    }
}
