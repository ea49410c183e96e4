namespace Framework
{
    public static partial class MiscExtensions
    {
        /// <summary>While the scope lasts the engine's generator runs from this state; the old state comes back after.</summary>
        public static TemporaryRandomState UseTemporarily(this Engine.Random.State state) => new(state);
    }
}
