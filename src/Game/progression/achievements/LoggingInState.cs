#pragma warning disable CA1050
/// <summary>Where the achievement manager is in signing the local user in.</summary>
public enum LoggingInState
{
    Idle = 0,
    Authenticating = 1,
    Authenticated = 2,
}
#pragma warning restore CA1050
