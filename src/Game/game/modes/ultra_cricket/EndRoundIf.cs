#pragma warning disable CA1050
/// <summary>What ends an ultra round; a round type holds a mask of these.</summary>
public enum EndRoundIf
{
    CharacterDied = 0,
    AllCharactersDied = 1,
    CharacterReadyToEndRound = 2,
    AllReadyToEndRound = 3,
    NoActiveBalls = 4,
    NoMovingBalls = 5,
    HasScored = 6,
}
#pragma warning restore CA1050
