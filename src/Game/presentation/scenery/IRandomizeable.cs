#pragma warning disable CA1050
/// <summary>A dressing component that can draw itself a fresh look; the random placement calls it on each item it lays out.</summary>
public interface IRandomizeable
{
    void Randomize();
}
#pragma warning restore CA1050
