#pragma warning disable CA1050
/// <summary>Which way a generated course runs: sections side by side, or stacked.</summary>
public enum CourseLayout
{
    Horizontal = 0,
    Vertical = 1,
}
#pragma warning restore CA1050
