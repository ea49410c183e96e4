#pragma warning disable CA1050
/// <summary>The kinds of quantum challenge, each with its own start and event lines; <see cref="Random"/> draws one.</summary>
public enum QuantumChallengeType
{
    None = 0,
    Batting = 1,
    DarkAge = 2,
    Boxing = 3,
    TeaDrinking = 4,
    SnakeAge = 5,
    AmericanFootbowling = 6,
    LaserAge = 7,
    BeachBall = 8,
    CrabAge = 9,
    WorldWar = 10,
    Tiny = 11,
    TRex = 12,
    Ninjas = 13,
    Giant = 14,
    Queens = 15,
    Grenades = 16,
    Horsies = 17,
    Random = 18,
}
#pragma warning restore CA1050
