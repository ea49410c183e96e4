using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// One voice of a recipe: an oscillator (or noise) shaped by an envelope, optionally chirped,
    /// filtered, driven and panned; or, with <see cref="ScatterRate"/>, many short copies of that
    /// voice strewn over a span (claps, crowd chatter).
    /// </summary>
    public sealed class SynthLayer
    {
        public Waveform Wave { get; init; } = Waveform.Sine;
        /// <summary>Fundamental in Hz at the start.</summary>
        public float Frequency { get; init; } = 440f;
        /// <summary>Fundamental at the end of the chirp (0: no chirp). The sweep is exponential.</summary>
        public float FrequencyEnd { get; init; }
        /// <summary>Seconds the chirp takes (0: the whole gate).</summary>
        public float ChirpTime { get; init; }
        /// <summary>Start time within the sound, seconds.</summary>
        public float Start { get; init; }
        /// <summary>Gate length in seconds; the release follows it.</summary>
        public float Duration { get; init; } = 0.2f;
        public Envelope Envelope { get; init; } = Envelope.Gate;
        public float Gain { get; init; } = 1f;
        /// <summary>Overtones; empty means the bare waveform.</summary>
        public List<Partial> Partials { get; init; } = new();
        /// <summary>Low-pass cutoff in Hz (0: off) and where it sweeps to over the gate (0: fixed).</summary>
        public float LowPass { get; init; }
        public float LowPassEnd { get; init; }
        /// <summary>High-pass cutoff in Hz (0: off).</summary>
        public float HighPass { get; init; }
        public float Resonance { get; init; } = 0.707f;
        public float VibratoRate { get; init; }
        /// <summary>Vibrato depth in semitones.</summary>
        public float VibratoDepth { get; init; }
        public float TremoloRate { get; init; }
        /// <summary>Tremolo depth 0..1.</summary>
        public float TremoloDepth { get; init; }
        /// <summary>Soft-clip drive 0..1 for grit.</summary>
        public float Drive { get; init; }
        public float Pan { get; init; }
        /// <summary>Copies per second strewn over <see cref="ScatterSpan"/> (0: a single voice).</summary>
        public float ScatterRate { get; init; }
        public float ScatterSpan { get; init; }
        /// <summary>Random pitch spread of scattered copies in semitones, gain spread 0..1, pan spread 0..1.</summary>
        public float PitchJitter { get; init; }
        public float GainJitter { get; init; }
        public float PanJitter { get; init; }
    }
}
