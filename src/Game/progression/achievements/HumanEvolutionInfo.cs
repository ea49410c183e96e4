using System;

#pragma warning disable CA1050
/// <summary>The era whose round end, lost by the left side, makes the evolution condition.</summary>
[Serializable]
public class HumanEvolutionInfo
{
    public string unlockOnRoundEndScene = "StoneAge";
}
#pragma warning restore CA1050
