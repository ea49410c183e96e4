using System;

#pragma warning disable CA1050
/// <summary>The olympic games' part of the profile.</summary>
[Serializable]
public class OlympusData
{
    public bool hasPlayedOnePlayer;
    public bool hasPlayedTwoPlayer;
    public int highestMedalCount;
}
#pragma warning restore CA1050
