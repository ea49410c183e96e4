/*
 * Tests the audio effects offline, without a host, by running generated stereo buffers through
 * them and measuring the result. Most tests go through ProcessInBlocks, which overwrites the
 * buffer in place in 256-frame pieces, so effect state must carry over from block to block.
 * Filters are judged by steady RMS level, echo and reverb by their response to an impulse, and
 * distortion by single values.
 */
using System;
using Xunit;
using static Engine.Tests.Audio.AudioTestSignals;

namespace Engine.Tests.Audio
{
    public class AudioEffectTests
    {
        /// <summary>
        /// Limits are amplitude ratios in decibels: -20 dB means at most a tenth of the input, -12
        /// dB about a quarter.
        /// </summary>
        [Theory]
        [InlineData(BiquadKind.LowPass, 200f, 1000f, -12f)]
        [InlineData(BiquadKind.LowPass, 500f, 5000f, -20f)]
        [InlineData(BiquadKind.HighPass, 5000f, 500f, -20f)]
        public void BiquadStopBandLosesAtLeast(BiquadKind kind, float cutoff, float tone, float maxDb)
        {
            var input = StereoSine(tone, 0.5f);
            // Processing is in place, so the input is cloned to keep a reference level.
            var output = (float[])input.Clone();
            ProcessInBlocks(new BiquadFilterEffect(kind, Rate, cutoff), output);
            float db = Db(SteadyRms(output) / SteadyRms(input));
            Assert.True(db < maxDb, $"{kind} {cutoff} Hz on {tone} Hz: {db:F1} dB");
            // Both channels carry the same sine, so differing levels would mean that the filter
            // state is mixed up between left and right.
            Assert.Equal(SteadyRms(output, 0), SteadyRms(output, 1), 5);
        }

        [Theory]
        [InlineData(BiquadKind.LowPass, 5000f, 200f)]
        [InlineData(BiquadKind.HighPass, 200f, 5000f)]
        public void BiquadPassBandIsNearUnity(BiquadKind kind, float cutoff, float tone)
        {
            var input = StereoSine(tone, 0.5f);
            var output = (float[])input.Clone();
            ProcessInBlocks(new BiquadFilterEffect(kind, Rate, cutoff), output);
            // Half a decibel either way allows a ratio from about 0.944 to 1.059.
            Assert.InRange(Db(SteadyRms(output) / SteadyRms(input)), -0.5f, 0.5f);
        }

        [Fact]
        public void CutoffChangeAppliesFromTheNextBlock()
        {
            var filter = new BiquadFilterEffect(BiquadKind.LowPass, Rate, 20000f);
            var a = StereoSine(5000f, 0.25f);
            ProcessInBlocks(filter, a);
            filter.CutoffFrequency = 500f;
            // A fresh sine is needed because the first buffer now holds filtered output. The same
            // filter instance is reused, so its history carries over; SteadyRms reads only the
            // second half and skips that transient.
            var b = StereoSine(5000f, 0.25f);
            ProcessInBlocks(filter, b);
            Assert.True(SteadyRms(b) < SteadyRms(a) * 0.1f);
        }

        [Fact]
        public void EchoRepeatsTheInputAfterTheDelayScaledByTheDecay()
        {
            var echo = new EchoEffect(Rate) { DelayMs = 10f, DecayRatio = 0.5f, WetMix = 0.8f, DryMix = 1f };
            // Ten milliseconds in frames: 48000 / 100 = 480. This is longer than a 256-frame
            // block, so the repeats must survive block boundaries.
            int d = Rate / 100;
            var buf = new float[(3 * d + 10) * 2];
            // Opposite signs on the two channels reveal any leakage from one to the other.
            buf[0] = 1f;
            buf[1] = -1f;
            ProcessInBlocks(echo, buf);
            Assert.Equal(1f, buf[0]);
            Assert.Equal(-1f, buf[1]);
            // Repeat k lands on frame k * d, which is index 2 * k * d in the interleaved buffer,
            // with level 0.8 * 0.5^k: 0.4, then 0.2, then 0.1.
            Assert.Equal(0.8f * 0.5f, buf[2 * d], 6);
            Assert.Equal(-0.8f * 0.5f, buf[2 * d + 1], 6);
            Assert.Equal(0.8f * 0.25f, buf[4 * d], 6);
            Assert.Equal(0.8f * 0.125f, buf[6 * d], 6);
            // Nothing between the repeats.
            for (int i = 1; i < 3 * d; i++)
                if (i % d != 0) Assert.Equal(0f, buf[2 * i]);
        }

        public static TheoryData<string> EffectNames => new() { "lowpass", "highpass", "echo", "chorus", "distortion", "reverb" };

        /// <summary>
        /// The discard arm builds the reverb, so a new name in EffectNames needs its own arm above
        /// it.
        /// </summary>
        static AudioEffect Make(string name) => name switch
        {
            "lowpass" => new BiquadFilterEffect(BiquadKind.LowPass, Rate, 300f, 2f),
            "highpass" => new BiquadFilterEffect(BiquadKind.HighPass, Rate, 3000f),
            "echo" => new EchoEffect(Rate) { DelayMs = 20f },
            "chorus" => new ChorusEffect(Rate),
            "distortion" => new DistortionEffect(Rate) { DistortionLevel = 0.8f },
            _ => new ReverbEffect(Rate) { Preset = AudioReverbPreset.Hallway },
        };

        [Theory]
        [MemberData(nameof(EffectNames))]
        public void DisabledEffectLeavesTheSignalBitIdentical_EnabledChangesIt(string name)
        {
            var input = StereoSine(1234f, 0.2f, 0.7f);
            var effect = Make(name);
            effect.Enabled = false;
            var off = (float[])input.Clone();
            ProcessInBlocks(effect, off);
            // Exact comparison, without tolerance: a disabled effect may not even rescale or round
            // the samples.
            Assert.Equal(input, off);

            effect.Enabled = true;
            var on = (float[])input.Clone();
            ProcessInBlocks(effect, on);
            Assert.NotEqual(input, on);
            // The bound is loose on purpose for resonance and feedback; it catches NaN, infinity
            // and runaway gain from a 0.7 input.
            Assert.All(on, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 4f));
        }

        [Fact]
        public void ReverbTailFollowsTheDecayTime()
        {
            float TailEnergy(float decay)
            {
                var reverb = new ReverbEffect(Rate) { DecayTime = decay, DryLevel = -10000f };
                var buf = new float[Rate * 2];
                buf[0] = buf[1] = 1f;
                ProcessInBlocks(reverb, buf);
                double e = 0;
                // Sums left-channel energy from 0.5 s to 1 s, long after the impulse. With decay
                // time taken as the usual 60 dB fall, 0.3 s is about 100 dB down at 0.5 s while 3
                // s is only 10 dB down, far more than the 30 dB that the final check asks for.
                for (int i = Rate / 2; i < Rate; i++) e += buf[2 * i] * (double)buf[2 * i];
                return (float)e;
            }
            float shortTail = TailEnergy(0.3f), longTail = TailEnergy(3f);
            Assert.True(longTail > 0f);
            Assert.True(shortTail < longTail * 1e-3f, $"short {shortTail}, long {longTail}");
        }

        [Fact]
        public void ReverbPresetSetsParametersAndAnyWriteMakesItUser()
        {
            var reverb = new ReverbEffect(Rate) { Preset = AudioReverbPreset.Arena };
            Assert.Equal(7.24f, reverb.DecayTime);
            // Writing one parameter changes the preset label to User but leaves the other Arena
            // values as they were, as the unchanged decay time shows.
            reverb.Room = -500f;
            Assert.Equal(AudioReverbPreset.User, reverb.Preset);
            Assert.Equal(7.24f, reverb.DecayTime);
        }

        /// <summary>
        /// Level 0 must pass 0.3 through unchanged, and a full-scale sample of either sign must
        /// stay there however strong the distortion.
        /// </summary>
        [Theory]
        [InlineData(0f, 0.3f, 0.3f)]
        [InlineData(0.5f, 1f, 1f)]
        [InlineData(0.9f, -1f, -1f)]
        public void DistortionKeepsZeroAsIdentityAndFullScaleAtFullScale(float level, float x, float expected)
        {
            var buf = new[] { x, x };
            new DistortionEffect(Rate) { DistortionLevel = level }.Process(buf);
            Assert.Equal(expected, buf[0], 5);
        }
    }
}
