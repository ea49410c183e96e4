/*
 * Tests the sound generator: recipes of layered waveforms and note strings go into Synth.Render,
 * and the tests examine the samples of the resulting clip. Pitch is judged by counting upward zero
 * crossings, and level by the peak. The later tests cover deferred rendering, where a clip knows
 * its shape at once but makes its samples when first read or on a worker; they render each case
 * eagerly as well and demand identical samples.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Audio
{
    public class SynthTests
    {
        /// <summary>
        /// The noise layer is what makes the seed audible; the saw layer adds a sweep and a
        /// low-pass, so that a comparison covers more than one path.
        /// </summary>
        static SoundRecipe Recipe(int seed) => new()
        {
            Name = "test",
            Seed = seed,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.1f, Envelope = Envelope.Percussive(0.001f, 0.08f), HighPass = 800f },
                new SynthLayer { Wave = Waveform.Saw, Frequency = 300f, FrequencyEnd = 150f, Duration = 0.1f, LowPass = 2000f },
            },
        };

        [Fact]
        public void SameRecipeGivesTheSameSamplesWhateverTheGlobalRandom()
        {
            var a = new float[Synth.Render(Recipe(3)).samples];
            var b = new float[a.Length];
            Synth.Render(Recipe(3)).GetData(a, 0);
            new System.Random(99).Next();
            Synth.Render(Recipe(3)).GetData(b, 0);
            Assert.Equal(a, b);
            var c = new float[a.Length];
            Synth.Render(Recipe(4)).GetData(c, 0);
            Assert.NotEqual(a, c);
        }

        /// <summary>
        /// Counts steps from below zero to zero or above, about one per cycle. A wave that begins
        /// at zero does not count its start, so 440 Hz over one second can give 439.
        /// </summary>
        static int ZeroCrossingsUp(float[] s)
        {
            int n = 0;
            for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
            return n;
        }

        [Theory]
        [InlineData(Waveform.Sine)]
        [InlineData(Waveform.Square)]
        [InlineData(Waveform.Saw)]
        [InlineData(Waveform.Triangle)]
        public void OscillatorsRunAtTheirFrequencyAndNormalise(Waveform wave)
        {
            var clip = Synth.Render(new SoundRecipe { Layers = { new SynthLayer { Wave = wave, Frequency = 440f, Duration = 1f } }, Length = 1f });
            var s = new float[clip.samples];
            clip.GetData(s, 0);
            Assert.InRange(ZeroCrossingsUp(s), 438, 442);
            float peak = 0f;
            foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
            // The recipe leaves Normalize unset, and the default brings every waveform to a peak
            // of 0.9.
            Assert.Equal(0.9f, peak, 4);
        }

        [Fact]
        public void ChirpSweepsFromStartToEndFrequency()
        {
            var clip = Synth.Render(new SoundRecipe { Length = 1f, Normalize = 0f,
                Layers = { new SynthLayer { Frequency = 200f, FrequencyEnd = 800f, Duration = 1f } } });
            var s = new float[clip.samples];
            clip.GetData(s, 0);
            // The integral of 200 * 4^t gives about 21.5 cycles in the first 0.1 s and 74.7 in the
            // last, hence the two ranges below.
            int early = ZeroCrossingsUp(s[..4800]), late = ZeroCrossingsUp(s[^4800..]);
            Assert.InRange(early, 19, 23);
            Assert.InRange(late, 72, 77); // exponential: 200·4^t averaged over the last 0.1 s
        }

        [Fact]
        public void EnvelopeShapesAttackSustainAndRelease()
        {
            // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.3 s. Level takes the time
            // and the length of the note, so with a length of 1 the release runs from 1 to 1.3 s.
            var env = new Envelope(0.1f, 0.2f, 0.5f, 0.3f);
            Assert.Equal(0f, env.Level(0f, 1f));
            Assert.Equal(0.5f, env.Level(0.05f, 1f), 4);
            Assert.Equal(1f, env.Level(0.1f, 1f), 3);
            Assert.Equal(0.5f, env.Level(0.8f, 1f), 3);
            // A third of the way into the release a straight line would still be at 0.33, so the
            // fall has to be steeper than linear at first.
            Assert.True(env.Level(1.1f, 1f) < 0.1f);
            Assert.Equal(0f, env.Level(1.31f, 1f));
        }

        /// <summary>
        /// Equal temperament around A4 = 440 Hz: C4 is nine semitones lower, 440 * 2^(-9/12) =
        /// 261.626. C# and Db name the same pitch, and transpose counts semitones, so 12 doubles
        /// the frequency.
        /// </summary>
        [Theory]
        [InlineData("A4", 0, 440f)]
        [InlineData("A3", 0, 220f)]
        [InlineData("C4", 0, 261.626f)]
        [InlineData("C#4", 0, 277.183f)]
        [InlineData("Db4", 0, 277.183f)]
        [InlineData("A4", 12, 880f)]
        public void NoteNames(string note, int transpose, float hz) => Assert.Equal(hz, Synth.NoteFrequency(note, transpose), 2);

        [Fact]
        public void TuneLastsItsBeatsSoItLoopsExactly()
        {
            var tune = new TuneRecipe
            {
                Tempo = 120f,
                Tracks =
                {
                    new TuneTrack { Notes = "C4:1 E4:0.5 G4:0.5 r:1 C4+E4+G4:1" },
                    new TuneTrack { Notes = "C3:2 G2:2 C3:1", Instrument = new SynthLayer { Wave = Waveform.Triangle } },
                },
            };
            var clip = Synth.Render(tune);
            // A beat is 60 / 120 = 0.5 s. The first track has 4 beats and the second 5, so the
            // longer one sets the length at 2.5 s, with no release tail added that would break the
            // loop.
            Assert.Equal(2.5f, clip.length, 4);
        }

        /// <summary>
        /// An unknown letter, a name without an octave and a length of zero. The error comes from
        /// Render itself, before there is a clip to play.
        /// </summary>
        [Theory]
        [InlineData("H4")]
        [InlineData("C")]
        [InlineData("C4:0")]
        public void BadNotesAreRefused(string notes) =>
            Assert.Throws<FormatException>(() => Synth.Render(new TuneRecipe { Tracks = { new TuneTrack { Notes = notes } } }));

        [Fact]
        public void ClipReportsItsShape()
        {
            var clip = AudioClip.Create("s", new float[9600], 2, 24000);
            // samples counts frames per channel: 9600 / 2 = 4800, which at 24000 Hz lasts 0.2 s.
            // Three values cannot be split over two channels, so the next line expects a refusal.
            Assert.Equal((4800, 2, 24000, 0.2f), (clip.samples, clip.channels, clip.frequency, clip.length));
            Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[3], 2, 24000));
        }

        public static TheoryData<string> DeferredCases => new() { "looped stereo", "reverb", "tune" };

        /// <summary>
        /// Builds the same recipe afresh on each call, so an eager and a deferred clip share no
        /// recipe object. A name other than the two tested for gets the reverb recipe.
        /// </summary>
        static AudioClip RenderCase(string name, bool onFirstUse)
        {
            if (name == "tune")
                return Synth.Render(new TuneRecipe { Tempo = 150f, Tracks = { new TuneTrack { Notes = "C4:1 E4+G4:0.5 r:0.5 A3:1" } } }, onFirstUse);
            var layers = Recipe(5).Layers;
            var recipe = name == "looped stereo"
                ? new SoundRecipe { Seed = 5, Channels = 2, Length = 0.3f, LoopCrossfade = 0.05f }
                : new SoundRecipe { Seed = 5, ReverbTime = 0.2f, ReverbMix = 0.4f };
            recipe.Layers.AddRange(layers);
            return Synth.Render(recipe, onFirstUse);
        }

        [Theory]
        [MemberData(nameof(DeferredCases))]
        public void ADeferredClipKnowsItsLengthAndMakesTheSameSamplesWhenRead(string name)
        {
            var eager = RenderCase(name, onFirstUse: false);
            var deferred = RenderCase(name, onFirstUse: true);
            // Checked before and after the shape is read, because asking for the length must not
            // trigger the render. The length therefore has to be worked out from the recipe alone
            // and still agree with the eager clip, including its crossfade or reverb tail.
            Assert.False(deferred.IsRealized);
            Assert.Equal(eager.samples, deferred.samples);
            Assert.Equal(eager.channels, deferred.channels);
            Assert.Equal(eager.length, deferred.length);
            Assert.False(deferred.IsRealized);
            var a = new float[eager.samples * eager.channels];
            var b = new float[a.Length];
            eager.GetData(a, 0);
            deferred.GetData(b, 0);
            Assert.True(deferred.IsRealized);
            Assert.Equal(a, b);
        }

        [Theory]
        [MemberData(nameof(DeferredCases))]
        public void AClipRenderingOnAWorkerReadsTheSameSamplesWhileOrAfterItRenders(string name)
        {
            var eager = RenderCase(name, onFirstUse: false);
            var expected = new float[eager.samples * eager.channels];
            eager.GetData(expected, 0);
            // Repeated with a new clip each time, since which thread gets to the samples first
            // varies from run to run.
            for (int i = 0; i < 4; i++)
            {
                // the read races the worker: it waits for the render under way or makes the samples itself
                var background = RenderCase(name, onFirstUse: true);
                background.RealizeInBackground();
                var read = new float[expected.Length];
                background.GetData(read, 0);
                Assert.Equal(expected, read);
                // Asking again once the samples exist must leave the clip realized.
                background.RealizeInBackground();
                Assert.True(background.IsRealized);
            }
        }
    }
}
