#pragma warning disable CA1050
/// <summary>Which side a prop is placed for: the batsman's, the bowler's, both, or neither (the middle).</summary>
public enum SpawnForSide
{
    Neither = 0,
    BatsmanOnly = 1,
    BowlerOnly = 2,
    Both = 3,
}
#pragma warning restore CA1050
