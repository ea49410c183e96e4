#pragma warning disable CA1050
/// <summary>One controller as the gamepad managers and side selection know it.</summary>
public class InputControllerInfo
{
    public InputControllerType controllerType = InputControllerType.None;
    public int controllerIndex;
    public string? controllerId;
    public string? controllerName;
}
#pragma warning restore CA1050
