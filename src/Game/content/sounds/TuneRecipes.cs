using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>Looping music: short, bright and simple.</summary>
    public static class TuneRecipes
    {
        /// <summary>Eight bars in C at a brisk pace: square lead, triangle bass, offbeat plucks, kick and hat.</summary>
        public static readonly TuneRecipe MenuTune = new()
        {
            Name = "menu_tune",
            Tempo = 132f,
            Seed = 21,
            Tracks =
            {
                new TuneTrack
                {
                    Gain = 0.33f,
                    Instrument = new SynthLayer { Wave = Waveform.Square, Envelope = new Envelope(0.004f, 0.18f, 0.45f, 0.08f),
                                                  LowPass = 3200f, VibratoRate = 5.5f, VibratoDepth = 0.08f },
                    Notes = "E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1 "
                          + "F5:0.5 A5:0.5 G5:1 E5:1 r:1 "
                          + "D5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 E5:1 "
                          + "D5:1 G4:1 B4:1 r:1 "
                          + "E5:0.5 G5:0.5 C6:1 D6:0.5 C6:0.5 A5:1 "
                          + "F5:0.5 A5:0.5 C6:1 A5:1 r:1 "
                          + "G5:0.5 F5:0.5 E5:0.5 D5:0.5 C5:0.5 D5:0.5 E5:0.5 G5:0.5 "
                          + "C5:2 r:2",
                },
                new TuneTrack
                {
                    Gain = 0.6f,
                    Gate = 0.7f,
                    Instrument = new SynthLayer { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.2f, 0.6f, 0.05f),
                                                  Partials = { new(1f, 1f), new(2f, 0.25f) } },
                    Notes = "C3 G2 C3 G2  F2 C3 F2 C3  D3 A2 D3 A2  G2 D3 G2 D3  "
                          + "C3 G2 C3 G2  F2 C3 F2 C3  G2 D3 G2 B2  C3 G2 C3 r",
                },
                new TuneTrack
                {
                    Gain = 0.14f,
                    Gate = 0.5f,
                    Instrument = new SynthLayer { Wave = Waveform.Saw, Envelope = Envelope.Percussive(0.003f, 0.18f), LowPass = 1500f },
                    Notes = Bars("r:0.5 C4+E4+G4:0.5", 4) + Bars("r:0.5 C4+F4+A4:0.5", 4) + Bars("r:0.5 D4+F4+A4:0.5", 4)
                          + Bars("r:0.5 B3+D4+G4:0.5", 4) + Bars("r:0.5 C4+E4+G4:0.5", 4) + Bars("r:0.5 C4+F4+A4:0.5", 4)
                          + Bars("r:0.5 B3+D4+G4:0.5", 4) + Bars("r:0.5 C4+E4+G4:0.5", 4),
                },
                new TuneTrack
                {
                    Gain = 0.7f,
                    Instrument = new SynthLayer { Frequency = 123.47f, FrequencyEnd = 45f, ChirpTime = 0.08f,
                                                  Envelope = Envelope.Percussive(0.001f, 0.22f) },
                    Notes = Bars("B2:2", 16),
                },
                new TuneTrack
                {
                    Gain = 0.12f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = Envelope.Percussive(0.0005f, 0.035f), HighPass = 7000f },
                    Notes = Bars("C4:0.5", 64),
                },
            },
        };

        static string Bars(string pattern, int times)
        {
            var parts = new string[times];
            for (int i = 0; i < times; i++) parts[i] = pattern;
            return string.Join(' ', parts) + " ";
        }

        public static readonly IReadOnlyList<TuneRecipe> All = new[] { MenuTune };
    }
}
