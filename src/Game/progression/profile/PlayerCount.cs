#pragma warning disable CA1050
/// <summary>How many people play. This edition always stores one player.</summary>
public enum PlayerCount
{
    TwoPlayer = 0,
    OnePlayer = 1,
}
#pragma warning restore CA1050
