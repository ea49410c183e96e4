using System.Collections.Generic;

namespace Engine
{
    /// <summary>A short sequenced tune, rendered to exactly its length in beats so it loops cleanly.</summary>
    public sealed class TuneRecipe
    {
        public string Name { get; init; } = "tune";
        public int SampleRate { get; init; } = 48000;
        public float Tempo { get; init; } = 120f;
        public List<TuneTrack> Tracks { get; init; } = new();
        public float Normalize { get; init; } = 0.8f;
        public int Seed { get; init; } = 1;
        /// <summary>Note tails past the end wrap to the start (for looping music).</summary>
        public bool Loop { get; init; } = true;
    }
}
