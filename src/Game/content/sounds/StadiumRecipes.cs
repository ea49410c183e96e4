/*
 * Describes synthesized stadium sounds purely as data; no sound is rendered here. Each SoundRecipe
 * stacks SynthLayers that play over one another, with Start shifting a layer: the second Buzzer
 * tone begins at 0.26, leaving a 0.04 gap after the first one's 0.22, while the second UiConfirm
 * note begins at 0.06, before the first one's 0.07 is over. TuneRecipes instead play written notes
 * through an instrument layer. The effect recipes are gathered in All and the tunes in Tunes.
 * StadiumSoundBanks asks for clips by the Name strings set here, so renaming a recipe means
 * changing the matching Clip or Score call there.
 */
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>The ground's own sounds: an excited crowd, the shouts and whistles dotted through it, the calls and stings of a score, the menu's clicks.</summary>
    public static class StadiumRecipes
    {
        /// <summary>A crowd on its feet: brighter, faster-breathing murmur with whoops all through it. Loops.</summary>
        public static readonly SoundRecipe CrowdRoar = new()
        {
            Name = "crowd_roar",
            Channels = 2,
            Seed = 31,
            Length = 3.8f,
            LoopCrossfade = 0.5f,
            ReverbTime = 1.3f,
            ReverbMix = 0.3f,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 3.8f, Envelope = Envelope.Gate, HighPass = 400f, LowPass = 3200f,
                                 TremoloRate = 0.9f, TremoloDepth = 0.3f, Pan = -0.3f, Gain = 0.55f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 3.8f, Envelope = Envelope.Gate, HighPass = 600f, LowPass = 4200f,
                                 TremoloRate = 1.3f, TremoloDepth = 0.35f, Pan = 0.3f, Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 380f, FrequencyEnd = 620f, Duration = 0.45f,
                                 Envelope = new Envelope(0.06f, 0.25f, 0.6f, 0.2f), LowPass = 2200f, Resonance = 2.5f, HighPass = 350f,
                                 VibratoRate = 7f, VibratoDepth = 0.5f, ScatterRate = 9f, ScatterSpan = 3.3f, PitchJitter = 5f,
                                 GainJitter = 0.5f, PanJitter = 0.9f, Gain = 0.1f },
            },
        };

        /// <summary>One fan's "hey!": a rough voice jumping up and falling away.</summary>
        public static readonly SoundRecipe CrowdShout = new()
        {
            Name = "crowd_shout",
            Seed = 32,
            ReverbTime = 0.9f,
            ReverbMix = 0.3f,
            Normalize = 0.75f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 240f, FrequencyEnd = 330f, ChirpTime = 0.08f, Duration = 0.32f,
                                 Envelope = new Envelope(0.02f, 0.12f, 0.6f, 0.12f), LowPass = 1500f, Resonance = 4f, HighPass = 400f,
                                 VibratoRate = 9f, VibratoDepth = 0.4f, Drive = 0.35f },
                new SynthLayer { Wave = Waveform.Square, Frequency = 240f, FrequencyEnd = 330f, ChirpTime = 0.08f, Duration = 0.3f,
                                 Envelope = new Envelope(0.02f, 0.1f, 0.5f, 0.12f), LowPass = 2600f, Resonance = 5f, HighPass = 1800f, Gain = 0.3f },
            },
        };

        /// <summary>A two-finger whistle from the stands: up, a wobble, and down.</summary>
        public static readonly SoundRecipe FanWhistle = new()
        {
            Name = "fan_whistle",
            Seed = 33,
            ReverbTime = 1f,
            ReverbMix = 0.25f,
            Normalize = 0.6f,
            Layers =
            {
                new SynthLayer { Frequency = 1700f, FrequencyEnd = 2600f, ChirpTime = 0.18f, Duration = 0.55f,
                                 Envelope = new Envelope(0.03f, 0.2f, 0.8f, 0.15f), VibratoRate = 11f, VibratoDepth = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.55f, Envelope = new Envelope(0.03f, 0.2f, 0.5f, 0.15f),
                                 HighPass = 1800f, LowPass = 3000f, Resonance = 3f, Gain = 0.15f },
            },
        };

        /// <summary>The stands rising to a single: a short swell of cheers.</summary>
        public static readonly SoundRecipe CheerSmall = new()
        {
            Name = "cheer_small",
            Channels = 2,
            Seed = 34,
            ReverbTime = 1.2f,
            ReverbMix = 0.3f,
            Normalize = 0.7f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 1.2f, Envelope = new Envelope(0.15f, 0.5f, 0.4f, 0.5f),
                                 HighPass = 350f, LowPass = 3000f, Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 330f, FrequencyEnd = 520f, ChirpTime = 0.3f, Duration = 0.6f,
                                 Envelope = new Envelope(0.08f, 0.3f, 0.5f, 0.25f), LowPass = 2000f, Resonance = 2.5f, HighPass = 300f,
                                 VibratoRate = 6f, VibratoDepth = 0.4f, ScatterRate = 14f, ScatterSpan = 0.5f, PitchJitter = 5f,
                                 GainJitter = 0.5f, PanJitter = 0.9f, Gain = 0.12f },
            },
        };

        /// <summary>The ball over the rope: a roar that bursts and rolls on, with a horn blast in it.</summary>
        public static readonly SoundRecipe CheerBig = new()
        {
            Name = "cheer_big",
            Channels = 2,
            Seed = 35,
            ReverbTime = 1.6f,
            ReverbMix = 0.35f,
            Normalize = 0.8f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 2.2f, Envelope = new Envelope(0.08f, 0.8f, 0.55f, 1f),
                                 HighPass = 300f, LowPass = 4200f, TremoloRate = 3f, TremoloDepth = 0.15f, Gain = 0.6f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 400f, FrequencyEnd = 700f, ChirpTime = 0.4f, Duration = 0.8f,
                                 Envelope = new Envelope(0.06f, 0.4f, 0.6f, 0.35f), LowPass = 2600f, Resonance = 2.5f, HighPass = 350f,
                                 VibratoRate = 7f, VibratoDepth = 0.5f, ScatterRate = 25f, ScatterSpan = 1.2f, PitchJitter = 6f,
                                 GainJitter = 0.5f, PanJitter = 1f, Gain = 0.12f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 233f, Start = 0.15f, Duration = 0.7f,
                                 Envelope = new Envelope(0.03f, 0.2f, 0.8f, 0.25f), LowPass = 1800f, Resonance = 1.5f,
                                 Partials = { new(1f, 1f), new(1.5f, 0.5f) }, Gain = 0.25f },
            },
        };

        /// <summary>Stumps flying: a clatter of wooden knocks.</summary>
        public static readonly SoundRecipe StumpsClatter = new()
        {
            Name = "stumps_clatter",
            Seed = 36,
            ReverbTime = 0.5f,
            ReverbMix = 0.15f,
            Layers =
            {
                new SynthLayer { Frequency = 820f, FrequencyEnd = 760f, Duration = 0.09f, Envelope = Envelope.Percussive(0.0004f, 0.09f),
                                 Partials = { new(1f, 1f, 25f), new(2.7f, 0.5f, 40f) }, ScatterRate = 18f, ScatterSpan = 0.35f,
                                 PitchJitter = 4f, GainJitter = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.0004f, 0.04f),
                                 HighPass = 1200f, LowPass = 6000f, ScatterRate = 18f, ScatterSpan = 0.35f, GainJitter = 0.6f, Gain = 0.5f },
            },
        };

        /// <summary>The umpire's buzzer for a no-ball: two flat low tones.</summary>
        public static readonly SoundRecipe Buzzer = new()
        {
            Name = "buzzer",
            Seed = 37,
            Normalize = 0.6f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Square, Frequency = 196f, Duration = 0.22f, Envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.04f), LowPass = 1400f },
                new SynthLayer { Wave = Waveform.Square, Frequency = 147f, Start = 0.26f, Duration = 0.34f, Envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.08f), LowPass = 1200f },
            },
        };

        /// <summary>Moving through a menu: a soft, short tick with a breath of air.</summary>
        public static readonly SoundRecipe UiSwish = new()
        {
            Name = "ui_swish",
            Seed = 38,
            Normalize = 0.55f,
            Layers =
            {
                new SynthLayer { Frequency = 1250f, FrequencyEnd = 1650f, Duration = 0.04f, Envelope = Envelope.Percussive(0.001f, 0.04f), Gain = 0.6f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.09f, Envelope = new Envelope(0.03f, 0.05f, 0f, 0.02f),
                                 LowPass = 1500f, LowPassEnd = 5000f, HighPass = 700f, Gain = 0.35f },
            },
        };

        /// <summary>Choosing in a menu: two bright rising notes.</summary>
        public static readonly SoundRecipe UiConfirm = new()
        {
            Name = "ui_confirm",
            Seed = 39,
            Normalize = 0.65f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 988f, Duration = 0.07f, Envelope = Envelope.Percussive(0.002f, 0.08f),
                                 Partials = { new(1f, 1f), new(2f, 0.3f) } },
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 1319f, Start = 0.06f, Duration = 0.14f, Envelope = Envelope.Percussive(0.002f, 0.15f),
                                 Partials = { new(1f, 1f), new(2f, 0.3f) } },
            },
        };

        /// <summary>
        /// Static field initialisers run from top to bottom, so this array has to stay below the
        /// recipes it lists; moved above them it would be filled with nulls, without any compile
        /// error. The entries are the same objects as the fields, not copies, so a setting changed
        /// through one is seen through the other. A recipe added to the class is not picked up by
        /// itself and must also be entered here. The seeds run from 31 to 39 in this same order and
        /// the tunes below carry on with 41 to 46, so a new entry can take an unused number and
        /// keep them distinct.
        /// </summary>
        public static readonly IReadOnlyList<SoundRecipe> All = new[]
        {
            CrowdRoar, CrowdShout, FanWhistle, CheerSmall, CheerBig, StumpsClatter, Buzzer, UiSwish, UiConfirm,
        };

        /// <summary>
        /// A property rather than a field: every read builds a fresh layer, so each sting owns its
        /// instrument and a change to one cannot leak into the others. It also frees Tunes from
        /// initialisation order, since there is no stored value that could still be null when Sting
        /// reads it. Frequency and Duration are left unset because pitch and length come from the
        /// track's Notes. The partials sit at one, two and three times the note with strengths 1,
        /// 0.4 and 0.2, so a C6 of about 1047 Hz also sounds near 2093 and 3140 Hz, each fainter
        /// than the last.
        /// </summary>
        static SynthLayer Bell => new() { Wave = Waveform.Triangle, Envelope = Envelope.Percussive(0.002f, 0.5f), Partials = { new(1f, 1f), new(2f, 0.4f, 6f), new(3f, 0.2f, 9f) } };
        /// <summary>
        /// Built anew on each read, like Bell, so the two fanfare tracks do not share one layer.
        /// Those tracks play together as a harmony, the second below the first, and must stay equal
        /// in length: each has four notes of 0.5, one of 2 and a rest of 1, which makes 5 beats, or
        /// 2 seconds at tempo 150. The same rule holds for the three tracks of drum_loop, which
        /// each add up to 8 beats, or 4 seconds at tempo 120; a track edited to another length
        /// would no longer meet the others at the loop point.
        /// </summary>
        static SynthLayer Brass => new() { Wave = Waveform.Saw, Envelope = new Envelope(0.02f, 0.15f, 0.7f, 0.1f), LowPass = 2400f, Resonance = 1.4f, VibratoRate = 5f, VibratoDepth = 0.1f };

        /// <summary>
        /// Wraps a line of notes in a one-track bell tune that plays once. The name is the clip
        /// name that the ScoreN banks in StadiumSoundBanks ask for, so "sting_4" here must match
        /// the string given for Score4 there. In the notes, the number after the colon is a length
        /// in beats and r is a rest. At tempo 300 a beat lasts 60 / 300 = 0.2 seconds, so "C6:2
        /// r:2" is 0.4 seconds of bell and 0.4 of rest. The closing rest gives the last bell room
        /// to ring out before the tune ends; keep one when adding a sting.
        /// </summary>
        static TuneRecipe Sting(string name, int seed, string bells) => new()
        {
            Name = name,
            Tempo = 300f,
            Seed = seed,
            Loop = false,
            Tracks = { new TuneTrack { Gain = 0.5f, Gate = 0.95f, Instrument = Bell, Notes = bells } },
        };

        /// <summary>The score's sting: more and higher bells the more it is worth.</summary>
        public static readonly IReadOnlyList<TuneRecipe> Tunes = new[]
        {
            Sting("sting_1", 41, "C6:2 r:2"),
            Sting("sting_2", 42, "C6 G6:2 r:2"),
            Sting("sting_4", 43, "C6 E6 G6 C7:3 r:2"),
            Sting("sting_6", 44, "C6 E6 G6 C7 E7 G7 C8:4 r:3"),
            // A brass call before the drums of a big moment; it ends, the drums loop.
            new TuneRecipe
            {
                Name = "fanfare_sting",
                Tempo = 150f,
                Seed = 45,
                Loop = false,
                Tracks =
                {
                    new TuneTrack { Gain = 0.45f, Instrument = Brass, Notes = "G4:0.5 G4:0.5 C5:0.5 E5:0.5 G5:2 r:1" },
                    new TuneTrack { Gain = 0.3f, Instrument = Brass, Notes = "E4:0.5 E4:0.5 G4:0.5 C5:0.5 E5:2 r:1" },
                },
            },
            new TuneRecipe
            {
                Name = "drum_loop",
                Tempo = 120f,
                Seed = 46,
                Tracks =
                {
                    new TuneTrack { Gain = 0.8f, Instrument = new SynthLayer { Frequency = 110f, FrequencyEnd = 45f, ChirpTime = 0.08f, Envelope = Envelope.Percussive(0.001f, 0.25f) },
                                    Notes = "A2:1 r:0.5 A2:0.5 r:1 A2:1 A2:1 r:0.5 A2:0.5 r:1 A2:0.5 A2:0.5" },
                    new TuneTrack { Gain = 0.35f, Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = Envelope.Percussive(0.001f, 0.12f), HighPass = 1200f, LowPass = 6000f },
                                    Notes = "r:1 C4:1 r:1 C4:1 r:1 C4:1 r:1 C4:0.5 C4:0.5" },
                    new TuneTrack { Gain = 0.12f, Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = Envelope.Percussive(0.0005f, 0.03f), HighPass = 7000f },
                                    Notes = "C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5 C4:0.5" },
                },
            },
        };
    }
}
