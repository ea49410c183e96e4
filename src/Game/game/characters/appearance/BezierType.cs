#pragma warning disable CA1050
/// <summary>How a patch outline point's handles are derived.</summary>
public enum BezierType
{
    Free = 0,
    Vector = 1,
    Colinear = 2,
    Locked = 3,
}
#pragma warning restore CA1050
