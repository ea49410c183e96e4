using Xunit;

namespace Game.Tests
{
    // Debug drawing and assertions are compiled out of release builds, so their tests run in debug only.
    public sealed class DebugBuildFactAttribute : FactAttribute
    {
        public DebugBuildFactAttribute()
        {
#if !DEBUG
            Skip = "debug drawing and assertions exist in debug builds only";
#endif
        }
    }

    public sealed class DebugBuildTheoryAttribute : TheoryAttribute
    {
        public DebugBuildTheoryAttribute()
        {
#if !DEBUG
            Skip = "debug drawing and assertions exist in debug builds only";
#endif
        }
    }
}
