#pragma warning disable CA1050
/// <summary>What the computer opponent is doing; it can change while it plays.</summary>
public enum AIType
{
    None = 0,
    Bowler = 1,
    Batsman = 2,
    Advancer = 3,
    Thrower = 4,
    Infantry = 5,
    TennisPlayer = 6,
    TeaDrinker = 7,
    Ninja = 8,
    Crab = 9,
    Archer = 10,
    Grenadier = 11,
    Gymnast = 12,
    TeaClinker = 13,
    Weightlifter = 14,
    Climber = 15,
}
#pragma warning restore CA1050
