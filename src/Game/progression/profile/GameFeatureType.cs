#pragma warning disable CA1050
/// <summary>Optional features a profile can unlock. The numbers are stored in the profile: never renumber them.</summary>
public enum GameFeatureType
{
    CustomizeAshesWorldCupGame = 0,
}
#pragma warning restore CA1050
