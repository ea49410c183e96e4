#pragma warning disable CA1050
/// <summary>The game's achievements; the name of each value is its platform id.</summary>
public enum Achievement
{
    Hattrick = 0,
    Birdie = 1,
    TestMatch = 2,
    TwelfthMan = 3,
    HumanEvolution = 4,
}
#pragma warning restore CA1050
