using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>Small cues of the screens and the camera: pans, the ladder, a flag, a caption popping in, a zoom, a hop.</summary>
    public static class CueRecipes
    {
        static SoundRecipe Pan(string name, int seed, float from, float to) => new()
        {
            Name = name,
            Seed = seed,
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.45f, Envelope = new Envelope(0.18f, 0.2f, 0f, 0.15f),
                                 LowPass = from, LowPassEnd = to, Resonance = 1.8f, HighPass = 260f },
            },
        };

        /// <summary>The view swinging up to the sky: air that rises.</summary>
        public static readonly SoundRecipe PanUp = Pan("pan_up", 80, 500f, 4200f);

        /// <summary>The view coming back down: air that falls.</summary>
        public static readonly SoundRecipe PanDown = Pan("pan_down", 81, 4200f, 500f);

        static SoundRecipe Rungs(string name, int seed, float first, float step) => new()
        {
            Name = name,
            Seed = seed,
            Normalize = 0.55f,
            Layers =
            {
                Rung(first, 0f), Rung(first * step, 0.08f), Rung(first * step * step, 0.16f),
            },
        };

        static SynthLayer Rung(float frequency, float start) => new()
        {
            Wave = Waveform.Triangle, Frequency = frequency, Start = start, Duration = 0.09f,
            Envelope = Envelope.Percussive(0.001f, 0.09f), Partials = { new(1f, 1f, 20f), new(2.7f, 0.35f, 40f) },
        };

        /// <summary>A team climbing the ladder: three wooden steps going up.</summary>
        public static readonly SoundRecipe LadderUp = Rungs("ladder_up", 82, 520f, 1.19f);

        /// <summary>A team sliding down the ladder: three steps going down.</summary>
        public static readonly SoundRecipe LadderDown = Rungs("ladder_down", 83, 740f, 0.84f);

        /// <summary>A flag shaken out: two flaps of cloth.</summary>
        public static readonly SoundRecipe FlagUnfurl = new()
        {
            Name = "flag_unfurl",
            Seed = 84,
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.12f, Envelope = new Envelope(0.01f, 0.1f, 0f, 0.03f),
                                 LowPass = 2600f, HighPass = 300f, TremoloRate = 26f, TremoloDepth = 0.7f },
                new SynthLayer { Wave = Waveform.Noise, Start = 0.14f, Duration = 0.2f, Envelope = new Envelope(0.01f, 0.18f, 0f, 0.06f),
                                 LowPass = 3400f, HighPass = 250f, TremoloRate = 18f, TremoloDepth = 0.8f, Gain = 0.8f },
            },
        };

        /// <summary>A caption popping in: a round, quick bubble.</summary>
        public static readonly SoundRecipe TextPop = new()
        {
            Name = "text_pop",
            Seed = 85,
            Normalize = 0.45f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Sine, Frequency = 380f, FrequencyEnd = 900f, ChirpTime = 0.05f, Duration = 0.07f,
                                 Envelope = Envelope.Percussive(0.001f, 0.07f) },
            },
        };

        /// <summary>The camera closing in: a swell of air under a thin rising tone.</summary>
        public static readonly SoundRecipe ZoomIn = new()
        {
            Name = "zoom_in",
            Seed = 86,
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.7f, Envelope = new Envelope(0.45f, 0.2f, 0f, 0.2f),
                                 LowPass = 700f, LowPassEnd = 5000f, Resonance = 2f, HighPass = 300f },
                new SynthLayer { Wave = Waveform.Sine, Frequency = 440f, FrequencyEnd = 880f, ChirpTime = 0.6f, Duration = 0.65f,
                                 Envelope = new Envelope(0.4f, 0.2f, 0f, 0.2f), Gain = 0.15f },
            },
        };

        /// <summary>An athlete springing off the turf: a short, airy push.</summary>
        public static readonly SoundRecipe Hop = new()
        {
            Name = "hop",
            Seed = 87,
            Normalize = 0.35f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.12f, Envelope = new Envelope(0.02f, 0.09f, 0f, 0.03f),
                                 LowPass = 1200f, LowPassEnd = 2600f, HighPass = 250f },
                new SynthLayer { Frequency = 160f, FrequencyEnd = 110f, Duration = 0.06f, Envelope = Envelope.Percussive(0.001f, 0.06f), Gain = 0.4f },
            },
        };

        /// <summary>A brass handle shaking in its mount: quick metal rattles. Loops.</summary>
        public static readonly SoundRecipe Rattle = new()
        {
            Name = "rattle_loop",
            Seed = 88,
            Length = 0.8f,
            LoopCrossfade = 0.1f,
            Normalize = 0.4f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 1900f, Duration = 0.03f, Envelope = Envelope.Percussive(0.0005f, 0.03f),
                                 ScatterRate = 22f, ScatterSpan = 0.8f, PitchJitter = 2f, GainJitter = 0.6f,
                                 Partials = { new(1f, 1f, 60f), new(2.4f, 0.5f, 80f) } },
            },
        };

        public static readonly IReadOnlyList<SoundRecipe> All = new[]
        {
            PanUp, PanDown, LadderUp, LadderDown, FlagUnfurl, TextPop, ZoomIn, Hop, Rattle,
        };
    }
}
