/*
 * Music and ambience are kept here as data: each recipe names a tempo, a seed and a set of tracks,
 * and each track pairs a synthesised instrument with a score written as text. In a score, spaces
 * part the tokens, a plus sign stacks notes into a chord, r is a rest and the number after a colon
 * is a length in beats; the tallies come out when a token without one counts as one beat.
 * Repetitive parts are spelled out by Bars, which the field initialisers call while the class is
 * being initialised. Those initialisers run from top to bottom, so the list of recipes has to stay
 * below the recipes it gathers.
 */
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
                    // The five tracks line up only because each adds up to 32 beats, eight bars of
                    // four: this lead by its written lengths, the bass by 32 one-beat tokens, the
                    // plucks by eight groups of four one-beat patterns, the kick by 16 times 2 and
                    // the hat by 64 times 0.5. At 132 beats a minute that is about 14.5 seconds. A
                    // note lengthened in one track needs the same time taken out elsewhere in it,
                    // or that track no longer ends with the others.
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

        /// <summary>The match: eight bars in G at 105 to the minute, a jaunty whistle over an oompah bass; the last bar rests so the loop starts clean.</summary>
        public static readonly TuneRecipe MatchTune = new()
        {
            Name = "match_tune",
            Tempo = 105f,
            Seed = 31,
            Tracks =
            {
                new TuneTrack
                {
                    // Each track here totals 32 beats, about 18.3 seconds at 105 a minute. The
                    // last bar thins out rather than falling silent at once: this lead holds G4
                    // for two beats and rests for two, the chords stop after two beats, the bass
                    // rests only on its fourth, and the hat is silent for all four. That is why
                    // the chords end in two patterns plus r:2, and the hat in 28 patterns plus
                    // r:4.
                    Gain = 0.3f,
                    Instrument = new SynthLayer { Wave = Waveform.Triangle, Envelope = new Envelope(0.006f, 0.12f, 0.6f, 0.08f),
                                                  Partials = { new(1f, 1f), new(2f, 0.3f), new(3f, 0.12f) }, VibratoRate = 6f, VibratoDepth = 0.12f },
                    Notes = "D5:0.5 G5:0.5 B5:0.5 G5:0.5 A5:1 F#5:1 "
                          + "G5:0.5 E5:0.5 C5:0.5 E5:0.5 D5:2 "
                          + "B4:0.5 D5:0.5 G5:0.5 B5:0.5 C6:1 A5:1 "
                          + "B5:0.5 A5:0.5 G5:0.5 F#5:0.5 G5:1 r:1 "
                          + "E5:0.5 G5:0.5 C6:0.5 G5:0.5 D6:1 B5:1 "
                          + "C6:0.5 B5:0.5 A5:0.5 G5:0.5 F#5:1 D5:1 "
                          + "G5:0.5 F#5:0.5 E5:0.5 D5:0.5 C5:0.5 B4:0.5 A4:0.5 F#4:0.5 "
                          + "G4:2 r:2",
                },
                new TuneTrack
                {
                    Gain = 0.55f,
                    Gate = 0.5f,
                    Instrument = new SynthLayer { Wave = Waveform.Square, Envelope = Envelope.Percussive(0.003f, 0.22f), LowPass = 700f },
                    Notes = "G2 D3 G2 D3  C3 G2 D3 A2  G2 D3 E3 B2  D3 A2 G2 r  "
                          + "C3 G2 G2 D3  D3 A2 D3 A2  C3 G2 D3 D3  G2 D3 G2 r",
                },
                new TuneTrack
                {
                    Gain = 0.12f,
                    Gate = 0.4f,
                    Instrument = new SynthLayer { Wave = Waveform.Saw, Envelope = Envelope.Percussive(0.003f, 0.15f), LowPass = 1800f },
                    Notes = Bars("r:0.5 G3+B3+D4:0.5", 4) + Bars("r:0.5 C4+E4+G4:0.5", 4) + Bars("r:0.5 G3+B3+D4:0.5", 4)
                          + Bars("r:0.5 D4+F#4+A4:0.5", 4) + Bars("r:0.5 C4+E4+G4:0.5", 4) + Bars("r:0.5 D4+F#4+A4:0.5", 4)
                          + Bars("r:0.5 C4+E4+G4:0.5", 4) + Bars("r:0.5 G3+B3+D4:0.5", 2) + "r:2 ",
                },
                new TuneTrack
                {
                    Gain = 0.1f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = Envelope.Percussive(0.0005f, 0.05f), HighPass = 6000f },
                    Notes = Bars("r:0.5 C4:0.5", 28) + "r:4 ",
                },
            },
        };

        /// <summary>Story eras: a slow music-box waltz in F over soft held chords; its last bar rests too.</summary>
        public static readonly TuneRecipe StoryTune = new()
        {
            Name = "story_tune",
            Tempo = 84f,
            Seed = 32,
            Tracks =
            {
                new TuneTrack
                {
                    // Bars are three beats long here, so a bar is either three plain tokens, a 2
                    // and a 1, or a single 3. The melody and the chords below both total 24 beats,
                    // eight bars, or about 17.1 seconds at 84 a minute. Both tracks sound for two
                    // beats of the last bar and rest on the third, so a change to one ending
                    // should be matched in the other.
                    Gain = 0.32f,
                    Instrument = new SynthLayer { Wave = Waveform.Sine, Envelope = Envelope.Percussive(0.002f, 0.9f),
                                                  Partials = { new(1f, 1f, 2f), new(3f, 0.25f, 6f), new(5.2f, 0.08f, 10f) } },
                    Notes = "C6 A5 F5  G5:2 E5  F5 D5 A5  C6:3  "
                          + "A5 C6 D6  C6:2 A5  G5 E5 C5  F5:2 r",
                },
                new TuneTrack
                {
                    Gain = 0.2f,
                    Gate = 0.95f,
                    Instrument = new SynthLayer { Wave = Waveform.Triangle, Envelope = new Envelope(0.25f, 0.5f, 0.7f, 0.4f), LowPass = 1200f },
                    Notes = "F3+A3+C4:3 C3+E3+G3:3 D3+F3+A3:3 A2+C3+F3:3 D3+F3+A3:3 C3+E3+G3:3 C3+E3+Bb3:3 F3+A3+C4:2 r:1",
                },
            },
        };

        /// <summary>
        /// Repeats a score fragment a number of times; despite the name, the count is of patterns
        /// and not of musical bars. A one-beat pattern such as "r:0.5 C4+E4+G4:0.5" needs 4 to fill
        /// a four-beat bar, while "B2:2" with 16 fills eight bars.
        /// </summary>
        static string Bars(string pattern, int times)
        {
            // A count of zero gives an empty array and so a lone space as the result; a negative
            // count throws here, which would make the initialisation of the whole class fail.
            var parts = new string[times];
            for (int i = 0; i < times; i++) parts[i] = pattern;
            // The closing space keeps tokens apart when results are added together: Bars("B2:2",
            // 2) gives "B2:2 B2:2 ", so whatever is appended starts a new token. Without it, one
            // fragment's last length would run into the next fragment's first note, as in
            // "G4:0.5r:2".
            return string.Join(' ', parts) + " ";
        }

        /// <summary>A wet round: a slow minor lament in A over a plodding bass, the last bar resting for the loop.</summary>
        public static readonly TuneRecipe RainTune = new()
        {
            Name = "rain_tune",
            Tempo = 72f,
            Seed = 33,
            Tracks =
            {
                new TuneTrack
                {
                    // Four bars of four beats, 16 in each track, last about 13.3 seconds at 72 a
                    // minute. In the last bar this lead holds E4 for three beats and rests for
                    // one, while the bass below sounds for two and rests for two.
                    Gain = 0.28f,
                    Instrument = new SynthLayer { Wave = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.5f, 0.3f),
                                                  Partials = { new(1f, 1f), new(2f, 0.2f) }, VibratoRate = 5f, VibratoDepth = 0.15f },
                    Notes = "E5:1 C5:1 A4:2  D5:1 B4:1 G4:2  C5:1 A4:1 F4:1 E4:1  E4:3 r:1",
                },
                new TuneTrack
                {
                    Gain = 0.45f,
                    Gate = 0.6f,
                    Instrument = new SynthLayer { Wave = Waveform.Square, Envelope = Envelope.Percussive(0.004f, 0.4f), LowPass = 500f },
                    Notes = "A2:2 E2:2  G2:2 D2:2  F2:2 C2:2  E2:2 r:2",
                },
            },
        };

        /// <summary>Rain on the stands: filtered noise held bar after bar, looped under the tune.</summary>
        public static readonly TuneRecipe RainAmbience = new()
        {
            Name = "rain_ambience",
            Tempo = 60f,
            Seed = 34,
            Tracks =
            {
                new TuneTrack
                {
                    // At 60 beats a minute a beat is one second, so lengths in this score read
                    // directly as seconds: two held notes of 4 make 8 seconds of noise. The two
                    // filters together leave a band between 500 and 2600, while the short ticks in
                    // the track below keep only what lies above 5000, which sets them apart from
                    // this bed.
                    Gain = 0.22f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = new Envelope(0.4f, 0.1f, 1f, 0.4f), LowPass = 2600f, HighPass = 500f },
                    Notes = "C4:4 C4:4",
                },
                new TuneTrack
                {
                    Gain = 0.08f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = Envelope.Percussive(0.0005f, 0.03f), HighPass = 5000f },
                    Notes = Bars("C4:0.25 r:0.5 C4:0.25 r:0.25 C4:0.25 r:0.5 C4:0.25 r:0.25 C4:0.25 r:0.25 C4:0.25 r:0.5", 2),
                },
            },
        };

        /// <summary>Under a frozen tip: a music-box phrase that rises and rests, long enough to read a line by.</summary>
        public static readonly TuneRecipe TipChime = new()
        {
            Name = "tip_chime",
            Tempo = 96f,
            Seed = 35,
            Loop = false,
            Tracks =
            {
                new TuneTrack
                {
                    // This recipe alone turns Loop off; the others leave it at its default. The
                    // phrase runs 1+1+1+2+1+2 beats and then a one-beat rest, 9 in all, or about
                    // 5.6 seconds at 96 a minute.
                    Gain = 0.3f,
                    Instrument = new SynthLayer { Wave = Waveform.Sine, Envelope = Envelope.Percussive(0.002f, 0.8f),
                                                  Partials = { new(1f, 1f, 2f), new(3f, 0.2f, 6f) } },
                    Notes = "G5 C6 E6 G6:2 E6 C6:2 r:1",
                },
            },
        };

        /// <summary>A quiet summer field: a soft breeze with a bird now and then.</summary>
        public static readonly TuneRecipe MeadowAmbience = new()
        {
            Name = "meadow_ambience",
            Tempo = 60f,
            Seed = 36,
            Tracks =
            {
                new TuneTrack
                {
                    // The breeze is two 4-second notes, and the bird track below also adds up to 8
                    // seconds, so its calls fall at the same points of the breeze on each pass: E7
                    // and G7 at 1 and 1.25 seconds, C7 at 4 and again at 4.5. Moving a call means
                    // taking the time from one rest and giving it to another, so that the total
                    // stays 8.
                    Gain = 0.1f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = new Envelope(0.8f, 0.1f, 1f, 0.8f), LowPass = 900f },
                    Notes = "C4:4 C4:4",
                },
                new TuneTrack
                {
                    Gain = 0.12f,
                    Instrument = new SynthLayer { Wave = Waveform.Sine, Envelope = Envelope.Percussive(0.005f, 0.12f), VibratoRate = 18f, VibratoDepth = 1.5f },
                    Notes = "r:1 E7:0.25 G7:0.25 r:1.5 r:1 C7:0.25 r:0.25 C7:0.25 r:3.25",
                },
            },
        };

        /// <summary>An empty field: low wind and nothing else.</summary>
        public static readonly TuneRecipe WindAmbience = new()
        {
            Name = "wind_ambience",
            Tempo = 60f,
            Seed = 37,
            Tracks =
            {
                new TuneTrack
                {
                    // The same 8 seconds of two held noise notes as the meadow's breeze, but with
                    // a much lower low-pass, 350 against 900, and longer envelope times, 1.5
                    // against 0.8, so it is darker and swells more slowly.
                    Gain = 0.2f,
                    Instrument = new SynthLayer { Wave = Waveform.Noise, Envelope = new Envelope(1.5f, 0.1f, 1f, 1.5f), LowPass = 350f },
                    Notes = "C4:4 C4:4",
                },
            },
        };

        /// <summary>
        /// Must stay the last of these fields: the array copies the references as they stand when
        /// this line runs, so a recipe declared further down would still be null and would go into
        /// the list as null. A new recipe is not picked up by itself; it has to be declared above
        /// and named here too. The entries are the same objects as the fields, not copies.
        /// </summary>
        public static readonly IReadOnlyList<TuneRecipe> All = new[] { MenuTune, MatchTune, StoryTune, RainTune, RainAmbience, TipChime, MeadowAmbience, WindAmbience };
    }
}
