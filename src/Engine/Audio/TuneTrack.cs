namespace Engine
{
    /// <summary>
    /// One line of a tune. <see cref="Notes"/> is whitespace-separated tokens "pitch:beats", where
    /// pitch is a note name with octave ("C4", "F#3", "Bb5"), "r" for a rest, or a chord "C4+E4+G4";
    /// beats default to 1.
    /// </summary>
    public sealed class TuneTrack
    {
        /// <summary>The sound of a note; its frequency, start and duration are replaced per note.</summary>
        public SynthLayer Instrument { get; init; } = new();
        public string Notes { get; init; } = "";
        public float Gain { get; init; } = 1f;
        /// <summary>Fraction of a note's length the gate is held (the release follows).</summary>
        public float Gate { get; init; } = 0.85f;
        public int Transpose { get; init; }
    }
}
