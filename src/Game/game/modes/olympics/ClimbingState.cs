#pragma warning disable CA1050
/// <summary>What one of the climber's hands is doing.</summary>
public enum ClimbingState
{
    None = 0,
    Extend = 1,
    Leap = 2,
    Pull = 3,
    Reach = 4,
}
#pragma warning restore CA1050
