#pragma warning disable CA1050
/// <summary>Where an axis is in a small flick: out to the edge, eased back, out again.</summary>
public enum AxisState
{
    Idle = 0,
    FirstIncrease = 1,
    FirstDecrease = 2,
    SecondIncrease = 3,
}
#pragma warning restore CA1050
