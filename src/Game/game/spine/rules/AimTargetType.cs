#pragma warning disable CA1050
/// <summary>Where the computer opponent aims a delivery.</summary>
public enum AimTargetType
{
    None = 0,
    TotallyRandom = 1,
    Up = 2,
    Down = 3,
    PitchCenter = 4,
    PitchThreeQuarters = 5,
    OpponentHead = 6,
    OpponentTorso = 7,
    OpponentStumps = 8,
    DiagonallyUp = 9,
}
#pragma warning restore CA1050
