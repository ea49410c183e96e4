using System;

#pragma warning disable CA1050
/// <summary>One choice of a weighted table with its weight; the other fields are worked out by the table.</summary>
[Serializable]
public class WeightedItem<T>
{
    public T? item;
    /// <summary>Relative weight; a negative weight is put back to 0 when the table is checked.</summary>
    public float weight;
    /// <summary>Share of the total in percent, shown to the author.</summary>
    public float probabilityPercent;
    /// <summary>The row's slice of [0, total weight]; a draw strictly inside it picks the row.</summary>
    public float probabilityRangeFrom;
    public float probabilityRangeTo;
}
#pragma warning restore CA1050
