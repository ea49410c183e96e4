// Modes are named across the game without a namespace, and the values are written into the saved profile.
#pragma warning disable CA1050
/// <summary>The game's modes. The numbers are stored in the profile: never renumber them.</summary>
public enum GameType
{
    None = 0,
    Bramblewick = 1,
    TheAshesWorldCup = 2,
    WorldWar = 3,
    AustralianCricket = 4,
    FiveDayInternational = 5,
    EnglandPremierLeague = 6,
    QuantumCricket = 7,
    CrabCricket = 8,
    RoyalBadminton = 9,
    OlympicEvent = 10,
    UltraCricket = 11,
    UltraCricketIntermission = 12,
}
#pragma warning restore CA1050
