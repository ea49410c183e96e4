using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>
    /// The game's sound effects, synthesised at load. Short, with a clear attack; the crowd and
    /// applause beds are stereo and loop.
    /// </summary>
    public static class SoundRecipes
    {
        /// <summary>Willow on leather: a bright, driven snap over a short wooden ring, as loud as any hit in the game.</summary>
        public static readonly SoundRecipe BatCrack = new()
        {
            Name = "bat_crack",
            Seed = 11,
            ReverbTime = 0.4f,
            ReverbMix = 0.1f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.07f, Envelope = new Envelope(0.0003f, 0.05f, 0f, 0.02f),
                                 HighPass = 2400f, LowPass = 12000f, Gain = 1f, Drive = 0.4f },
                new SynthLayer { Frequency = 1180f, FrequencyEnd = 1080f, ChirpTime = 0.04f, Duration = 0.2f,
                                 Envelope = Envelope.Percussive(0.0003f, 0.2f), Gain = 0.8f, Drive = 0.35f,
                                 Partials = { new(1f, 1f, 14f), new(1.87f, 0.7f, 20f), new(2.95f, 0.45f, 30f), new(4.4f, 0.3f, 45f) } },
                new SynthLayer { Frequency = 240f, FrequencyEnd = 170f, Duration = 0.06f, Envelope = Envelope.Percussive(0.001f, 0.06f), Gain = 0.3f },
            },
        };

        /// <summary>The ball landing on turf: a dull low pop with a little grit.</summary>
        public static readonly SoundRecipe BallBounce = new()
        {
            Name = "ball_bounce",
            Seed = 12,
            Layers =
            {
                new SynthLayer { Frequency = 190f, FrequencyEnd = 70f, ChirpTime = 0.07f, Duration = 0.12f,
                                 Envelope = Envelope.Percussive(0.001f, 0.12f) },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.03f, Envelope = Envelope.Percussive(0.0005f, 0.03f),
                                 HighPass = 200f, LowPass = 1400f, Gain = 0.45f },
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 900f, FrequencyEnd = 500f, Duration = 0.02f,
                                 Envelope = Envelope.Percussive(0.0005f, 0.02f), Gain = 0.2f },
            },
        };

        /// <summary>A swing through the air: band of noise that rises in pitch and swells, then falls away.</summary>
        public static readonly SoundRecipe Whoosh = new()
        {
            Name = "whoosh",
            Seed = 13,
            // also a throw's swish: as loud as the throw's own
            Normalize = 0.45f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.32f, Envelope = new Envelope(0.16f, 0.2f, 0f, 0.12f),
                                 LowPass = 450f, LowPassEnd = 3800f, Resonance = 2.2f, HighPass = 220f },
                new SynthLayer { Wave = Waveform.Noise, Start = 0.05f, Duration = 0.25f, Envelope = new Envelope(0.12f, 0.15f, 0f, 0.1f),
                                 LowPass = 900f, LowPassEnd = 6000f, Resonance = 1.2f, HighPass = 1500f, Gain = 0.35f },
            },
        };

        /// <summary>A body hitting the ground: a heavy low drop with a muffled slap and a knock on top.</summary>
        public static readonly SoundRecipe Thud = new()
        {
            Name = "thud",
            Seed = 14,
            Layers =
            {
                new SynthLayer { Frequency = 95f, FrequencyEnd = 42f, ChirpTime = 0.15f, Duration = 0.25f,
                                 Envelope = Envelope.Percussive(0.002f, 0.25f), Drive = 0.3f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.08f, Envelope = Envelope.Percussive(0.001f, 0.07f),
                                 LowPass = 600f, Gain = 0.6f },
                // the knock that carries the thud on small speakers
                new SynthLayer { Frequency = 360f, FrequencyEnd = 240f, ChirpTime = 0.04f, Duration = 0.07f,
                                 Envelope = Envelope.Percussive(0.0008f, 0.07f), Gain = 0.5f },
            },
        };

        /// <summary>A duck's quack (out for nothing): a nasal buzz through two formants, pitch falling, a rasp of vibrato.</summary>
        public static readonly SoundRecipe Quack = new()
        {
            Name = "quack",
            Seed = 15,
            // a duck's last word is heard whole, not at full scale
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 330f, FrequencyEnd = 250f, Duration = 0.18f,
                                 Envelope = new Envelope(0.008f, 0.08f, 0.75f, 0.06f), LowPass = 1300f, Resonance = 4f,
                                 HighPass = 450f, VibratoRate = 32f, VibratoDepth = 0.6f, Drive = 0.4f },
                new SynthLayer { Wave = Waveform.Square, Frequency = 330f, FrequencyEnd = 250f, Duration = 0.18f,
                                 Envelope = new Envelope(0.008f, 0.08f, 0.7f, 0.06f), LowPass = 2700f, Resonance = 6f,
                                 HighPass = 1900f, VibratoRate = 32f, VibratoDepth = 0.6f, Gain = 0.35f },
            },
        };

        /// <summary>A tick for buttons: a tiny bright blip.</summary>
        public static readonly SoundRecipe UiClick = new()
        {
            Name = "ui_click",
            Seed = 16,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Frequency = 2300f, FrequencyEnd = 1500f, Duration = 0.02f, Envelope = Envelope.Percussive(0.0003f, 0.02f), Gain = 0.8f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.006f, Envelope = Envelope.Percussive(0.0002f, 0.006f), HighPass = 4000f, Gain = 0.3f },
            },
        };

        /// <summary>A warm crowd: two bands of murmur breathing at different rates, chatter and the odd "woo". Loops.</summary>
        public static readonly SoundRecipe CrowdBed = new()
        {
            Name = "crowd_bed",
            Channels = 2,
            Seed = 17,
            Length = 4.6f,
            LoopCrossfade = 0.6f,
            ReverbTime = 1.4f,
            ReverbMix = 0.3f,
            Normalize = 0.6f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 4.6f, Envelope = Envelope.Gate, HighPass = 250f, LowPass = 2000f,
                                 TremoloRate = 0.37f, TremoloDepth = 0.25f, Pan = -0.35f, Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 4.6f, Envelope = Envelope.Gate, HighPass = 400f, LowPass = 2800f,
                                 TremoloRate = 0.53f, TremoloDepth = 0.3f, Pan = 0.35f, Gain = 0.45f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 180f, Duration = 0.22f, Envelope = new Envelope(0.05f, 0.15f, 0.5f, 0.12f),
                                 LowPass = 1100f, Resonance = 3f, HighPass = 250f, VibratoRate = 5f, VibratoDepth = 0.5f,
                                 ScatterRate = 30f, ScatterSpan = 4.3f, PitchJitter = 7f, GainJitter = 0.6f, PanJitter = 0.9f, Gain = 0.09f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 320f, FrequencyEnd = 470f, Duration = 0.5f,
                                 Envelope = new Envelope(0.1f, 0.3f, 0.6f, 0.25f), LowPass = 1800f, Resonance = 2f, HighPass = 300f,
                                 VibratoRate = 6f, VibratoDepth = 0.4f, ScatterRate = 4f, ScatterSpan = 3.8f, PitchJitter = 4f,
                                 GainJitter = 0.5f, PanJitter = 0.8f, Gain = 0.07f },
            },
        };

        /// <summary>Applause: a burst of claps that thins out, each clap a tuned puff of noise.</summary>
        public static readonly SoundRecipe Applause = new()
        {
            Name = "applause",
            Channels = 2,
            Seed = 18,
            ReverbTime = 0.9f,
            ReverbMix = 0.25f,
            Normalize = 0.7f,
            Layers =
            {
                Clap(start: 0f, span: 2f, rate: 150f, gain: 1f),
                Clap(start: 1.8f, span: 1f, rate: 55f, gain: 0.75f),
                Clap(start: 2.6f, span: 0.8f, rate: 14f, gain: 0.5f),
                new SynthLayer { Wave = Waveform.Noise, Duration = 2.2f, Envelope = new Envelope(0.05f, 1.5f, 0.2f, 0.6f),
                                 HighPass = 600f, LowPass = 4000f, Gain = 0.08f },
            },
        };

        static SynthLayer Clap(float start, float span, float rate, float gain) => new()
        {
            Wave = Waveform.Noise, Start = start, Duration = 0.012f, Envelope = Envelope.Percussive(0.0004f, 0.03f),
            HighPass = 900f, LowPass = 4200f, Resonance = 1.4f, ScatterRate = rate, ScatterSpan = span,
            PitchJitter = 5f, GainJitter = 0.7f, PanJitter = 1f, Gain = gain,
        };

        /// <summary>A heavy body blow: a low drop with a knock above 200 Hz, so it still lands on small speakers.</summary>
        public static readonly SoundRecipe Thump = new()
        {
            Name = "thump",
            Seed = 19,
            Layers =
            {
                new SynthLayer { Frequency = 140f, FrequencyEnd = 60f, ChirpTime = 0.09f, Duration = 0.2f,
                                 Envelope = Envelope.Percussive(0.001f, 0.2f), Drive = 0.45f },
                new SynthLayer { Frequency = 420f, FrequencyEnd = 260f, ChirpTime = 0.04f, Duration = 0.06f,
                                 Envelope = Envelope.Percussive(0.0005f, 0.06f), Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.0005f, 0.04f),
                                 HighPass = 300f, LowPass = 2500f, Gain = 0.4f },
            },
        };

        /// <summary>A short burst of a few hands: half a second of claps, for a polite "well played".</summary>
        public static readonly SoundRecipe ClapBurst = new()
        {
            Name = "clap_burst",
            Channels = 2,
            Seed = 20,
            ReverbTime = 0.6f,
            ReverbMix = 0.2f,
            Normalize = 0.75f,
            Layers =
            {
                Clap(start: 0f, span: 0.5f, rate: 24f, gain: 1f),
                Clap(start: 0.4f, span: 0.3f, rate: 10f, gain: 0.6f),
            },
        };

        /// <summary>A crowd's "ooh": many voices sliding up and back down on an open vowel.</summary>
        public static readonly SoundRecipe CrowdOoh = new()
        {
            Name = "crowd_ooh",
            Channels = 2,
            Seed = 21,
            ReverbTime = 1.2f,
            ReverbMix = 0.3f,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 190f, FrequencyEnd = 260f, ChirpTime = 0.5f, Duration = 0.9f,
                                 Envelope = new Envelope(0.12f, 0.4f, 0.6f, 0.4f), LowPass = 700f, Resonance = 3f, HighPass = 180f,
                                 VibratoRate = 5f, VibratoDepth = 0.4f, ScatterRate = 40f, ScatterSpan = 0.15f, PitchJitter = 4f,
                                 GainJitter = 0.5f, PanJitter = 0.9f, Gain = 0.25f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 1f, Envelope = new Envelope(0.15f, 0.5f, 0.3f, 0.4f),
                                 HighPass = 250f, LowPass = 1200f, Gain = 0.15f },
            },
        };

        /// <summary>A steady electrical hum with a slow beat, for loops that run under everything. Loops.</summary>
        public static readonly SoundRecipe HumLoop = new()
        {
            Name = "hum_loop",
            Seed = 22,
            Length = 2f,
            LoopCrossfade = 0.3f,
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 110f, Duration = 2f, Envelope = Envelope.Gate, LowPass = 1600f,
                                 TremoloRate = 1.5f, TremoloDepth = 0.2f, Gain = 0.6f },
                new SynthLayer { Wave = Waveform.Square, Frequency = 220.5f, Duration = 2f, Envelope = Envelope.Gate, LowPass = 2400f, Gain = 0.2f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 2f, Envelope = Envelope.Gate, HighPass = 3000f, LowPass = 6000f, Gain = 0.04f },
            },
        };

        /// <summary>A corpse going up in smoke: a soft puff of noise with a little falling pop under it.</summary>
        public static readonly SoundRecipe Poof = new()
        {
            Name = "poof",
            Seed = 31,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.45f, Envelope = new Envelope(0.01f, 0.12f, 0.3f, 0.3f),
                                 LowPass = 2200f, LowPassEnd = 500f, HighPass = 150f },
                new SynthLayer { Wave = Waveform.Sine, Frequency = 420f, FrequencyEnd = 140f, ChirpTime = 0.12f, Duration = 0.14f,
                                 Envelope = Envelope.Percussive(0.002f, 0.13f), Gain = 0.45f },
            },
        };

        /// <summary>A body slapping into water: a wet burst of noise that darkens as it falls, with a low plop.</summary>
        public static readonly SoundRecipe Splash = new()
        {
            Name = "splash",
            Seed = 32,
            Normalize = 0.75f,
            ReverbTime = 0.3f,
            ReverbMix = 0.1f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.55f, Envelope = new Envelope(0.005f, 0.15f, 0.35f, 0.35f),
                                 LowPass = 3800f, LowPassEnd = 700f, HighPass = 220f, ScatterRate = 30f, ScatterSpan = 0.2f, GainJitter = 0.4f },
                new SynthLayer { Wave = Waveform.Sine, Frequency = 260f, FrequencyEnd = 90f, ChirpTime = 0.1f, Duration = 0.16f,
                                 Envelope = Envelope.Percussive(0.002f, 0.15f), Gain = 0.5f },
            },
        };

        /// <summary>A small drip and bubble: something slipping into the water gently.</summary>
        public static readonly SoundRecipe Plop = new()
        {
            Name = "plop",
            Seed = 33,
            Normalize = 0.55f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Sine, Frequency = 380f, FrequencyEnd = 900f, ChirpTime = 0.06f, Duration = 0.09f,
                                 Envelope = Envelope.Percussive(0.002f, 0.08f) },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.12f, Envelope = Envelope.Percussive(0.002f, 0.1f),
                                 HighPass = 900f, LowPass = 3000f, Gain = 0.2f },
            },
        };

        /// <summary>Old wood straining under a grip: a rough, wavering creak. Loops.</summary>
        public static readonly SoundRecipe Creak = new()
        {
            Name = "creak",
            Seed = 34,
            Length = 1.2f,
            LoopCrossfade = 0.2f,
            Normalize = 0.45f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 95f, FrequencyEnd = 120f, ChirpTime = 1.2f, Duration = 1.2f, Envelope = Envelope.Gate,
                                 LowPass = 900f, Resonance = 4f, HighPass = 120f, VibratoRate = 7f, VibratoDepth = 0.6f,
                                 TremoloRate = 11f, TremoloDepth = 0.6f },
            },
        };

        /// <summary>Something giving way: a dry crack and a wooden knock.</summary>
        public static readonly SoundRecipe Snap = new()
        {
            Name = "snap",
            Seed = 35,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Percussive(0.0003f, 0.05f),
                                 HighPass = 1500f, LowPass = 9000f },
                new SynthLayer { Frequency = 420f, FrequencyEnd = 330f, ChirpTime = 0.05f, Duration = 0.14f,
                                 Envelope = Envelope.Percussive(0.0005f, 0.13f), Gain = 0.5f,
                                 Partials = { new(1f, 1f, 30f), new(2.6f, 0.4f, 50f) } },
            },
        };

        public static readonly IReadOnlyList<SoundRecipe> All = new[]
        {
            BatCrack, BallBounce, Whoosh, Thud, Quack, UiClick, CrowdBed, Applause, Thump, ClapBurst, CrowdOoh, HumLoop, Poof,
            Splash, Plop, Creak, Snap,
        };
    }
}
