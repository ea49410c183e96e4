namespace Engine
{
    /// <summary>An overtone of a layer: frequency ratio to the fundamental, gain, and extra damping per second.</summary>
    public readonly record struct Partial(float Ratio, float Gain, float Damping = 0f);
}
