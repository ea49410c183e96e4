using System.Collections.Generic;

namespace Engine
{
    /// <summary>A synthesised sound: layers mixed, optionally given a room, then normalised.</summary>
    public sealed class SoundRecipe
    {
        public string Name { get; init; } = "sound";
        public int SampleRate { get; init; } = 48000;
        /// <summary>1 or 2; layer pans only matter in stereo.</summary>
        public int Channels { get; init; } = 1;
        /// <summary>Total length in seconds (0: until the last layer's release ends).</summary>
        public float Length { get; init; }
        /// <summary>Peak level after rendering (0: leave the level alone).</summary>
        public float Normalize { get; init; } = 0.9f;
        public int Seed { get; init; } = 1;
        public List<SynthLayer> Layers { get; init; } = new();
        /// <summary>Room decay in seconds and wet level (0: dry).</summary>
        public float ReverbTime { get; init; }
        public float ReverbMix { get; init; }
        /// <summary>Seconds of the end folded over the start so the clip loops without a seam.</summary>
        public float LoopCrossfade { get; init; }
    }
}
