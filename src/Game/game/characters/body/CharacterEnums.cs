/*
 * Fixes numbers for a character's kind, its sprite set and its way of dying, so that reordering
 * members leaves the values unchanged; an unset field reads as zero.
 */
#pragma warning disable CA1050
public enum CharacterType
{
    None = 0,
    Bowler = 1,
    Batsman = 2,
    Queen = 3,
    WinningCricketer = 4,
    Horse = 5,
    Spaceman = 6,
    TRex = 7,
    TennisPlayer = 8,
    Duck = 9,
    Runner = 10,
}

/// <summary>Which set of body-part sprites a character shows.</summary>
public enum CharacterSkin
{
    Default = 0,
    YellowTeam = 1,
    BlueTeam = 2,
}

public enum DeathType
{
    Default = 0,
    Headshot = 1,
    Dismemberment = 2,
    Ball = 3,
}
#pragma warning restore CA1050
