using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>
    /// The match's one-shots: falling and struck stumps, the throw, a knocked-out groan, a burn, and four
    /// body landings from a light tap to a heavy slam. Every low hit carries a knock above 200 Hz so it
    /// still lands on small speakers.
    /// </summary>
    public static class MatchSoundRecipes
    {
        /// <summary>Stumps and bails tumbling onto the turf: a few hollow wooden knocks in a scatter.</summary>
        static SoundRecipe StumpsFall(int index, float pitch, float span, float rate) => new()
        {
            Name = "stumps_fall_" + index,
            Seed = 40 + index,
            // five pieces land at once when a wicket goes: each one quiet, together a clatter
            Normalize = 0.36f,
            ReverbTime = 0.3f,
            ReverbMix = 0.1f,
            Layers =
            {
                new SynthLayer { Frequency = 520f * pitch, FrequencyEnd = 470f * pitch, ChirpTime = 0.03f, Duration = 0.07f,
                                 Envelope = Envelope.Percussive(0.0005f, 0.07f), ScatterRate = rate, ScatterSpan = span,
                                 PitchJitter = 3f, GainJitter = 0.5f,
                                 Partials = { new(1f, 1f, 30f), new(2.7f, 0.45f, 50f), new(5.1f, 0.2f, 80f) } },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.03f, Envelope = Envelope.Percussive(0.0004f, 0.03f),
                                 HighPass = 800f, LowPass = 5000f, ScatterRate = rate, ScatterSpan = span, GainJitter = 0.6f, Gain = 0.35f },
                new SynthLayer { Frequency = 160f * pitch, FrequencyEnd = 110f, Duration = 0.08f, Envelope = Envelope.Percussive(0.001f, 0.08f), Gain = 0.3f },
            },
        };

        /// <summary>A ball or bat knocking a stump: entry 0 is the hardest crack, the last the lightest tock.</summary>
        static SoundRecipe StumpsHit(int index, float weight) => new()
        {
            Name = "stumps_hit_" + index,
            Seed = 50 + index,
            ReverbTime = 0.25f,
            ReverbMix = 0.08f,
            // the wicket's own knock, under the crowd's clatter that follows a bowled ball; five pieces
            // can knock at once
            Normalize = 0.16f + 0.12f * weight,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.03f, Envelope = Envelope.Percussive(0.0003f, 0.025f),
                                 HighPass = 1200f + 1500f * weight, LowPass = 9000f, Gain = 0.4f + 0.5f * weight },
                new SynthLayer { Frequency = 760f - 160f * weight, FrequencyEnd = 700f - 160f * weight, ChirpTime = 0.04f,
                                 Duration = 0.12f + 0.12f * weight, Envelope = Envelope.Percussive(0.0004f, 0.12f + 0.12f * weight),
                                 Partials = { new(1f, 1f, 24f), new(2.4f, 0.5f, 40f), new(4.6f, 0.25f, 60f) } },
            },
        };

        public static readonly SoundRecipe BallThrow = new()
        {
            Name = "ball_throw",
            Seed = 60,
            Normalize = 0.45f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.2f, Envelope = new Envelope(0.06f, 0.12f, 0f, 0.05f),
                                 LowPass = 900f, LowPassEnd = 5000f, Resonance = 2f, HighPass = 400f },
            },
        };

        /// <summary>A winded "oof": a voiced buzz through a closing vowel, falling in pitch.</summary>
        public static readonly SoundRecipe KnockedOut = new()
        {
            Name = "knocked_out",
            Seed = 61,
            // a blast can fell two at once: the same cry twice must stay clear of full scale
            Normalize = 0.4f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 210f, FrequencyEnd = 120f, ChirpTime = 0.35f, Duration = 0.42f,
                                 Envelope = new Envelope(0.015f, 0.15f, 0.6f, 0.2f), LowPass = 900f, LowPassEnd = 450f, Resonance = 3f,
                                 HighPass = 150f, VibratoRate = 7f, VibratoDepth = 0.3f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.12f, Envelope = Envelope.Percussive(0.005f, 0.12f),
                                 HighPass = 500f, LowPass = 2500f, Gain = 0.25f },
            },
        };

        /// <summary>Catching fire: a hiss with crackles through it.</summary>
        public static readonly SoundRecipe Burn = new()
        {
            Name = "burn",
            Seed = 62,
            Normalize = 0.6f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 1.2f, Envelope = new Envelope(0.08f, 0.4f, 0.5f, 0.5f),
                                 HighPass = 2500f, LowPass = 9000f, Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.008f, Envelope = Envelope.Percussive(0.0002f, 0.008f),
                                 HighPass = 1500f, ScatterRate = 28f, ScatterSpan = 1.1f, GainJitter = 0.8f },
            },
        };

        /// <summary>A body landing, weight 0 a light tap to 1 a heavy slam.</summary>
        static SoundRecipe BodyFall(int index, float weight) => new()
        {
            Name = "body_fall_" + index,
            Seed = 70 + index,
            Normalize = 0.55f + 0.35f * weight,
            Layers =
            {
                new SynthLayer { Frequency = 150f - 50f * weight, FrequencyEnd = 60f, ChirpTime = 0.1f, Duration = 0.12f + 0.13f * weight,
                                 Envelope = Envelope.Percussive(0.001f, 0.12f + 0.13f * weight), Drive = 0.2f + 0.3f * weight },
                new SynthLayer { Frequency = 460f - 80f * weight, FrequencyEnd = 280f, ChirpTime = 0.03f, Duration = 0.05f,
                                 Envelope = Envelope.Percussive(0.0005f, 0.05f), Gain = 0.55f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Percussive(0.0005f, 0.05f),
                                 HighPass = 350f, LowPass = 2200f + 1500f * (1f - weight), Gain = 0.45f },
            },
        };

        public static readonly IReadOnlyList<SoundRecipe> All = new[]
        {
            StumpsFall(0, 1f, 0.25f, 14f), StumpsFall(1, 0.92f, 0.35f, 12f), StumpsFall(2, 1.08f, 0.3f, 16f), StumpsFall(3, 1f, 0.12f, 10f),
            StumpsHit(0, 1f), StumpsHit(1, 0.75f), StumpsHit(2, 0.6f), StumpsHit(3, 0.3f), StumpsHit(4, 0.15f),
            BallThrow, KnockedOut, Burn,
            BodyFall(1, 0f), BodyFall(2, 0.35f), BodyFall(3, 0.7f), BodyFall(4, 1f),
        };
    }
}
