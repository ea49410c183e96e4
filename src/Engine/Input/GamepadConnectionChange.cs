namespace Engine
{
    /// <summary>A pad slot that connected or disconnected between two samples.</summary>
    public readonly record struct GamepadConnectionChange(int gamepad, bool connected);
}
