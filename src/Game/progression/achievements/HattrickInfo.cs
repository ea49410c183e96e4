using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>Sixes in a row per human side while the same side bats.</summary>
[Serializable]
public class HattrickInfo
{
    public Dictionary<int, int> scoredSixesCount = new();
    public int scoredBatsmanSide;
}
#pragma warning restore CA1050
