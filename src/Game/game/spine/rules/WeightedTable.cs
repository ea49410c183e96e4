using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// An authored list of choices drawn with probability proportional to their weights. The slices are worked
/// out again before every draw, so an edit of the weights counts at once.
/// </summary>
[Serializable]
public class WeightedTable<TRow, TItem> where TRow : WeightedItem<TItem>
{
    public List<TRow> weightedItems = new();
    public float totalWeight;

    /// <summary>Recomputes the slices, the total and the percentages; negative weights become 0.</summary>
    public void ValidateTable()
    {
        if (weightedItems == null || weightedItems.Count == 0) return;
        float sum = 0f;
        for (int i = 0; i < weightedItems.Count; i++)
        {
            TRow row = weightedItems[i];
            if (row.weight < 0f)
            {
                Log.Warning("You can't have negative weight on an item. Reseting item's weight to 0.");
                row.weight = 0f;
            }
            // a zero weight gets an empty slice at once, so a stale slice can never be drawn
            row.probabilityRangeFrom = sum;
            sum += row.weight;
            row.probabilityRangeTo = sum;
        }
        totalWeight = sum;
        for (int i = 0; i < weightedItems.Count; i++)
        {
            TRow row = weightedItems[i];
            row.probabilityPercent = sum > 0f ? row.weight / sum * 100f : 0f;
        }
    }

    /// <summary>A row drawn by weight; the first row (with a warning) when the draw finds none; null when empty.</summary>
    public TRow? PickRandomItem()
    {
        ValidateTable();
        if (weightedItems == null || weightedItems.Count == 0) return null;
        return RowAt(Engine.Random.Range(0f, totalWeight));
    }

    /// <summary>The row at that position, or null outside the list.</summary>
    public TRow? PickItem(int index) =>
        weightedItems != null && index >= 0 && index < weightedItems.Count ? weightedItems[index] : null;

    // The first row whose slice holds the draw strictly; a draw on a boundary (0 and the total included)
    // matches nothing and takes the first row.
    internal TRow? RowAt(float draw)
    {
        if (weightedItems == null || weightedItems.Count == 0) return null;
        for (int i = 0; i < weightedItems.Count; i++)
        {
            TRow row = weightedItems[i];
            if (row.probabilityRangeFrom < draw && draw < row.probabilityRangeTo) return row;
        }
        Log.Warning("Item couldn't be picked, returning first item on table. Double check that the weight table has at least one item, and that that item has a positive weight");
        return weightedItems[0];
    }
}
#pragma warning restore CA1050
