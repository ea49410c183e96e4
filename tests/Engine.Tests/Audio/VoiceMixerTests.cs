/*
 * Drives VoiceMixer directly, without a host or scene: a test creates emitters, starts clips on
 * them and renders a block of interleaved stereo in one call. Clips are mostly constant levels, so
 * each expected sample is a sum of products and timing can be read off as a frame index. Playback
 * advances only inside Render, which is why several tests render, change a setting and render
 * again. After a block, the tests also inspect playhead positions and counts to tell a silent
 * voice from a finished one.
 */
using System;
using Xunit;
using static Engine.Tests.Audio.AudioTestSignals;

namespace Engine.Tests.Audio
{
    public class VoiceMixerTests
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test case, so voices from one test
        /// cannot sound in another.
        /// </summary>
        readonly VoiceMixer voices = new(new AudioMixer());

        /// <summary>
        /// Renders the given time as a single block, with two floats per frame; leaving out the
        /// listener means the default one.
        /// </summary>
        float[] Render(float seconds, ListenerState? listener = null)
        {
            var buf = new float[(int)(seconds * Rate) * 2];
            voices.Render(buf, listener ?? ListenerState.Default);
            return buf;
        }

        /// <summary>
        /// Searches from the end for the last frame with sound on either channel, and gives -1 for
        /// a silent buffer. Callers add 1 to turn it into a length.
        /// </summary>
        static int LastNonZeroFrame(float[] stereo)
        {
            for (int i = stereo.Length / 2 - 1; i >= 0; i--)
                if (stereo[2 * i] != 0f || stereo[2 * i + 1] != 0f) return i;
            return -1;
        }

        [Theory]
        [InlineData(1f, 48000, 24000)]
        [InlineData(2f, 48000, 12000)]
        [InlineData(0.5f, 48000, 48000)]
        [InlineData(1f, 24000, 24000)] // a 24 kHz clip is resampled, not sped up
        [InlineData(2f, 22050, 12000)]
        public void PitchScalesThePlayedDurationNotTheClipLength(float pitch, int clipRate, int expectedFrames)
        {
            var clip = Dc(0.5f, 0.5f, clipRate);
            var e = voices.CreateEmitter();
            e.Pitch = pitch;
            voices.Play(e, clip, loop: false);
            var buf = Render(1.5f);
            // The played length is 0.5 s / pitch, whatever the clip's own rate: at pitch 2 that is
            // 0.25 s or 12000 output frames, even for 22050 Hz data. The few frames of slack allow
            // for rounding and interpolation at the clip's end.
            Assert.InRange(LastNonZeroFrame(buf) + 1, expectedFrames - 2, expectedFrames + 1);
            Assert.Equal(0.5f, clip.length, 4);
            Assert.False(e.Main.IsPlaying);
        }

        [Fact]
        public void PitchZeroHoldsTheVoiceSilentWithoutAdvancing()
        {
            var e = voices.CreateEmitter();
            voices.Play(e, Dc(0.5f, 0.1f), loop: false);
            Render(0.05f);
            double at = e.Main.Position;
            e.Pitch = 0f;
            var held = Render(0.2f);
            Assert.All(held, s => Assert.Equal(0f, s));
            // Position is compared exactly: a held voice may not creep, and it still counts as
            // playing so that it can go on when the pitch returns.
            Assert.Equal(at, e.Main.Position);
            Assert.True(e.Main.IsPlaying);
        }

        [Fact]
        public void LoopingVoiceWrapsAndKeepsPlaying()
        {
            var data = new float[100];
            for (int i = 0; i < data.Length; i++) data[i] = i / 100f;
            var e = voices.CreateEmitter();
            voices.Play(e, AudioClip.Create("ramp", data, 1, Rate), loop: true);
            var buf = Render(0.01f);
            // The block has 480 frames and the ramp 100, so frame 250 reads sample 50, frame 399
            // reads the last sample, and the playhead stops at 480 - 400 = 80.
            Assert.Equal(0.5f, buf[2 * 250], 5);
            Assert.Equal(0.99f, buf[2 * 399], 5);
            Assert.True(e.Main.IsPlaying);
            Assert.Equal(80, e.Main.Position, 6);
        }

        [Fact]
        public void OneShotEndsAndFreesItsVoice()
        {
            var e = voices.CreateEmitter();
            voices.PlayOneShot(e, Dc(0.5f, 0.1f), 0.5f);
            voices.PlayOneShot(e, Dc(0.5f, 0.3f), 1f);
            Assert.Equal(2, voices.ActivePlayheadCount);
            var first = Render(0.2f);
            // Both shots overlap at the start: 0.5 * 0.5 + 0.5 * 1 = 0.75. The first ends at frame
            // 4800, so frame 6000 holds only the second.
            Assert.Equal(0.75f, first[0], 5);
            Assert.Equal(0.5f, first[2 * 6000], 5);
            Assert.Equal(1, voices.ActivePlayheadCount);
            // The emitter's own main playhead is counted even though it never played, so this is
            // one shot plus the main one.
            Assert.Equal(2, e.HeadCount);
            Render(0.2f);
            Assert.Equal(0, voices.ActivePlayheadCount);
            Assert.Equal(1, e.HeadCount); // only the main playhead is left
        }

        [Fact]
        public void DelayedPlayStartsOnTheExactFrame()
        {
            var e = voices.CreateEmitter();
            voices.Play(e, Dc(0.5f, 0.1f), loop: false, delaySeconds: 0.01);
            // A voice waiting for its delay already counts as playing. The delay is 0.01 * 48000 =
            // 480 frames, so frame 479 is still silent.
            Assert.True(e.Main.IsPlaying);
            var buf = Render(0.05f);
            Assert.Equal(0f, buf[2 * 479]);
            Assert.Equal(0.5f, buf[2 * 480]);
        }

        [Fact]
        public void BeyondSixtyFourVoicesTheLargestPriorityNumbersAreSilentButAdvance()
        {
            var clip = Dc(0.01f, 1f);
            var emitters = new AudioEmitter[70];
            for (int i = 0; i < emitters.Length; i++)
            {
                emitters[i] = voices.CreateEmitter();
                // The first six emitters get the larger number, so creation order alone would
                // favour them; only sorting by priority silences them.
                emitters[i].Priority = i < 6 ? 200 : 10;
                voices.Play(emitters[i], clip, loop: false);
            }
            var buf = Render(0.1f);
            // 64 voices of 0.01 add up to 0.64; all 70 would give 0.70. The positions checked next
            // show that the six silent voices moved on 4800 frames too.
            Assert.Equal(0.64f, buf[100], 4);
            foreach (var e in emitters) Assert.Equal(4800, e.Main.Position, 6);

            // Freeing slots lets the quiet ones back in, at their advanced positions.
            for (int i = 6; i < 12; i++) voices.StopAll(emitters[i]);
            buf = Render(0.1f);
            // 58 of the first group and the six quiet ones now fill the 64 slots, so the sum is
            // unchanged.
            Assert.Equal(0.64f, buf[100], 4);
            Assert.Equal(9600, emitters[0].Main.Position, 6);
        }

        [Fact]
        public void PausedListenerSilencesAllButIgnorePauseVoices()
        {
            var normal = voices.CreateEmitter();
            var menu = voices.CreateEmitter();
            menu.IgnoreListenerPause = true;
            voices.Play(normal, Dc(0.25f, 1f), loop: false);
            voices.Play(menu, Dc(0.5f, 1f), loop: false);
            var paused = new ListenerState { Paused = true, Volume = 1f };
            var buf = Render(0.1f, paused);
            Assert.Equal(0.5f, buf[0], 5);
            Assert.Equal(0.5f, buf[^1], 5);
            // The paused voice has not moved yet still counts as playing, which lets it join from
            // its start in the next block: 0.25 + 0.5 = 0.75.
            Assert.Equal(0, normal.Main.Position);
            Assert.True(normal.Main.IsPlaying);

            buf = Render(0.1f);
            Assert.Equal(0.75f, buf[0], 5);
        }

        [Fact]
        public void ListenerVolumeMuteAndVolumeScaleTheOutput()
        {
            var e = voices.CreateEmitter();
            e.Volume = 0.5f;
            voices.Play(e, Dc(0.5f, 1f), loop: true);
            // Clip level, emitter volume and listener volume multiply: 0.5 * 0.5 * 0.5 = 0.125.
            Assert.Equal(0.125f, Render(0.01f, new ListenerState { Volume = 0.5f })[^1], 5);
            e.Mute = true;
            // This block is discarded, so silence is required only from the second block after
            // muting.
            Render(0.01f);
            Assert.All(Render(0.01f), s => Assert.Equal(0f, s));
            Assert.True(e.Main.IsPlaying);
        }

        [Fact]
        public void EffectsTailRingsOnAfterTheClipEndsButStopCutsIt()
        {
            var e = voices.CreateEmitter();
            e.SetEffects(new AudioEffect[] { new EchoEffect(Rate) { DelayMs = 50f, DecayRatio = 0.5f } });
            voices.Play(e, Dc(0.5f, 0.01f), loop: false);
            var buf = Render(0.2f);
            Assert.False(e.Main.IsPlaying);
            // The clip covers 480 frames and the 50 ms delay is 2400, so frames 2500 and 4900 hold
            // only the first and second repeats, at 0.25 and 0.125, although the playhead has
            // already finished.
            Assert.Equal(0.25f, buf[2 * (2400 + 100)], 5);
            Assert.Equal(0.125f, buf[2 * (4800 + 100)], 5);

            voices.Play(e, Dc(0.5f, 0.01f), loop: false);
            // Stops after 960 frames, before the first repeat is due at 2400. If StopAll left the
            // delay line filled, that repeat would show up in the next block.
            Render(0.02f);
            voices.StopAll(e);
            Assert.All(Render(0.2f), s => Assert.Equal(0f, s));
        }

        [Fact]
        public void BypassEffectsSkipsTheChain()
        {
            var e = voices.CreateEmitter();
            e.SetEffects(new AudioEffect[] { new BiquadFilterEffect(BiquadKind.LowPass, Rate, 100f) });
            e.BypassEffects = true;
            var data = new float[4800];
            // Alternating signs put the signal at half the sample rate, far above the 100 Hz
            // cutoff, so the filter would all but remove it. Odd frames hold -0.5, which is what
            // frame 1001 must still show.
            for (int i = 0; i < data.Length; i++) data[i] = (i & 1) == 0 ? 0.5f : -0.5f;
            voices.Play(e, AudioClip.Create("nyquist", data, 1, Rate), loop: true);
            var buf = Render(0.05f);
            Assert.Equal(-0.5f, buf[2 * 1001], 5);
        }

        [Fact]
        public void ResamplingFollowsTheWaveBetweenSourceSamples()
        {
            // 2 kHz at 22.05 kHz, played at 48 kHz: most output samples fall between source samples.
            var data = new float[22050];
            for (int i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(2f * MathF.PI * 2000f * i / 22050f);
            var e = voices.CreateEmitter();
            voices.Play(e, AudioClip.Create("tone", data, 1, 22050), loop: false);
            var buf = Render(0.5f);
            double err = 0;
            int n = 0;
            // Output frame f falls at source position f * 22050 / 48000, for example 45.94 for
            // frame 100. The loop stays away from the start and end of the block, so edge effects
            // do not enter the error.
            for (int f = 100; f < 20000; f++)
            {
                double ideal = 0.5 * Math.Sin(2 * Math.PI * 2000.0 * f / Rate);
                err += (buf[2 * f] - ideal) * (buf[2 * f] - ideal);
                n++;
            }
            // A straight line between samples misses by about 0.01 RMS here, the cubic by 0.001.
            Assert.True(Math.Sqrt(err / n) < 0.003, $"rms error {Math.Sqrt(err / n):F4}");
        }
    }
}
