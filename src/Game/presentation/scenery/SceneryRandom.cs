using Engine;

#pragma warning disable CA1050
/// <summary>
/// Seeds for scene dressing. The hashes depend only on their inputs (never the runtime's per-process string
/// hash), so a prop standing in the same place looks the same on every run.
/// </summary>
public static class SceneryRandom
{
    /// <summary>A hash of a position to the millimetre; equal positions give equal hashes.</summary>
    public static int PositionHash(Vector3 position)
    {
        unchecked
        {
            uint h = 2166136261u;
            h = Mix(h, Quantise(position.x));
            h = Mix(h, Quantise(position.y));
            h = Mix(h, Quantise(position.z));
            return (int)h;
        }
    }

    /// <summary>A hash of a time in seconds, to the millisecond.</summary>
    public static int TimeHash(float seconds) => (int)Mix(2166136261u, Quantise(seconds));

    static int Quantise(float value) => Maths.RoundToInt(value * 1000f);

    static uint Mix(uint h, int value)
    {
        unchecked
        {
            uint v = (uint)value;
            for (int i = 0; i < 4; i++)
            {
                h ^= v & 0xFF;
                h *= 16777619u;
                v >>= 8;
            }
            return h;
        }
    }
}
#pragma warning restore CA1050
