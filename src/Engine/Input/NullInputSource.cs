namespace Engine
{
    /// <summary>Headless input: focused, nothing held, no pads.</summary>
    public sealed class NullInputSource : IInputSource
    {
        public static readonly NullInputSource Instance = new();

        public void Sample(InputSnapshot snapshot)
        {
        }
    }
}
