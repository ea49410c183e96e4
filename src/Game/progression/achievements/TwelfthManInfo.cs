using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>Rounds in a row in which both sides scored: the round count at each side's last score.</summary>
[Serializable]
public class TwelfthManInfo
{
    public Dictionary<int, int> lastRoundScored = new();
    public int roundCount;
}
#pragma warning restore CA1050
