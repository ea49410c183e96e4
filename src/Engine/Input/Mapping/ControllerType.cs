namespace Engine
{
    public enum ControllerType
    {
        Keyboard = 0,
        Mouse = 1,
        Joystick = 2,
        /// <summary>Driven by code (an on-screen button, a replay): see <see cref="Controller.SetCustomButton"/>.</summary>
        Custom = 3,
    }
}
