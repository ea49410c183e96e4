using System;

#pragma warning disable CA1050
/// <summary>Balls released and scoring events while a human plays.</summary>
[Serializable]
public class TestMatchInfo
{
    public int ballsBowledCount;
    public int runsCount;
}
#pragma warning restore CA1050
