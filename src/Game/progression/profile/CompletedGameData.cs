using System;

#pragma warning disable CA1050
/// <summary>One finished game as the profile keeps it.</summary>
[Serializable]
public class CompletedGameData
{
    public GameType gameType = GameType.None;
    public bool isLadderGame;
    public int leftPlayerScore;
    public int rightPlayerScore;
}
#pragma warning restore CA1050
