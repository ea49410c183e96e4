using System;
using Engine;

// The game's tuning code names this type without a namespace.
#pragma warning disable CA1050
/// <summary>
/// A tuning span edited as two bounds. Shared by reference: every holder sees the same remembered draw.
/// The in-range test excludes both bounds; draws include both.
/// </summary>
[Serializable]
public class FloatRange
{
    public float min;
    public float max;
    /// <summary>The last value drawn; 0 until the first draw.</summary>
    public float chosenValue;
    public bool hasValueBeenChosen;

    // Stored ranges are rebuilt through this one before their fields are read.
    public FloatRange()
    {
    }

    public FloatRange(float minValue, float maxValue)
    {
        min = minValue;
        max = maxValue;
    }

    /// <summary>A fresh draw in [min, max], which also becomes the remembered value.</summary>
    public float GetRandomValue()
    {
        chosenValue = Engine.Random.Range(min, max);
        hasValueBeenChosen = true;
        return chosenValue;
    }

    /// <summary>The remembered draw; the first call draws one.</summary>
    public float GetChosenValue() => hasValueBeenChosen ? chosenValue : GetRandomValue();

    public float Clamp(float value) => Maths.Clamp(value, min, max);

    public float Lerp(float t) => Maths.Lerp(min, max, t);

    public float InverseLerp(float value) => Maths.InverseLerp(min, max, value);

    /// <summary>Strictly inside: a value on either bound, and NaN, are outside.</summary>
    public bool InRange(float value) => min < value && value < max;
}
#pragma warning restore CA1050
