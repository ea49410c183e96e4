#pragma warning disable CA1050
/// <summary>How the olympic camera treats one axis: follow, stay put, or follow inside its bounds.</summary>
public enum ConstraintMode
{
    Free = 0,
    Locked = 1,
    Clamped = 2,
}
#pragma warning restore CA1050
