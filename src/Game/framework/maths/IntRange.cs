using System;

// The game's tuning code names this type without a namespace.
#pragma warning disable CA1050
/// <summary>
/// A count span edited as two bounds. Shared by reference like <see cref="FloatRange"/>; the upper bound can be
/// drawn only when <see cref="inclusive"/>.
/// </summary>
[Serializable]
public class IntRange
{
    public int min;
    public int max;
    public bool inclusive = true;
    public int chosenValue;
    public bool hasValueBeenChosen;

    /// <summary>A fresh draw, which also becomes the remembered value.</summary>
    public int GetRandomValue()
    {
        // the engine's integer draw excludes its top, so the inclusive span ends one past max
        int top = inclusive && max < int.MaxValue ? max + 1 : max;
        chosenValue = Engine.Random.Range(min, top);
        hasValueBeenChosen = true;
        return chosenValue;
    }

    public int GetChosenValue() => hasValueBeenChosen ? chosenValue : GetRandomValue();
}
#pragma warning restore CA1050
