#pragma warning disable CA1050
/// <summary>What made a side event: nothing known (touch, the on-screen button's fallback), a keyboard half or a gamepad.</summary>
public enum InputControllerType
{
    None = 0,
    Keyboard = 1,
    Gamepad = 2,
}

/// <summary>Finer kinds of controller for platforms with remotes; nothing sets them on the desktop.</summary>
public enum InputControllerSubType
{
    None = 0,
    TvRemote = 1,
    RemoteApp = 2,
}
#pragma warning restore CA1050
