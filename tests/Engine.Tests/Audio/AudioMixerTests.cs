/*
 * Covers the mixer's group tree, its exposed decibel parameters, muting, and the output limiter.
 * Volume tests either read gains directly or call MixedLevel, which plays a constant clip through
 * a VoiceMixer so that the output sample reveals the total gain. Parameters are written in
 * decibels and turned into linear factors, which multiply along the path from a group up to the
 * master.
 */
using System;
using Xunit;
using static Engine.Tests.Audio.AudioTestSignals;

namespace Engine.Tests.Audio
{
    public class AudioMixerTests
    {
        /// <summary>
        /// Compared as a sequence, so the order of the groups counts as well as their names.
        /// </summary>
        static readonly string[] GroupNames = { "Master", "Music", "Sound", "Ambience", "Commentary", "Applause" };

        /// <summary>
        /// Plays a constant 0.5 through a fresh VoiceMixer and returns the last left sample, so the
        /// result is 0.5 times the total gain. The setup callback runs before Play so that the
        /// group is in place from the first sample.
        /// </summary>
        static float MixedLevel(AudioMixer mixer, Action<AudioEmitter> setup)
        {
            var voices = new VoiceMixer(mixer);
            var e = voices.CreateEmitter();
            setup(e);
            voices.Play(e, Dc(0.5f, 1f), loop: true);
            var out1 = new float[1024];
            var state = ListenerState.Default;
            voices.Render(out1, state);
            // Only the second block is read, which leaves the first for any start-up change in
            // gain. Render must overwrite the buffer, not add to it, or the level would double.
            voices.Render(out1, state);
            return out1[^2];
        }

        /// <summary>
        /// At -6.0206 dB the factor is 0.5, giving 0.5 * 0.5 = 0.25; at -6 dB it is 0.5012, giving
        /// 0.2506. The Ambience row shows that a sibling group does not affect Music.
        /// </summary>
        [Theory]
        [InlineData("MasterVolume", 0f, 0.5f)]
        [InlineData("MasterVolume", -6.0206f, 0.25f)]
        [InlineData("MasterVolume", -6f, 0.2506f)]
        [InlineData("MasterVolume", -80f, 0f)]
        [InlineData("MasterVolume", -200f, 0f)]
        [InlineData("MusicVolume", -6.0206f, 0.25f)]
        [InlineData("MusicVolume", -80f, 0f)]
        [InlineData("AmbienceVolume", -80f, 0.5f)]
        public void ExposedVolumesScaleTheVoicesOfTheirGroup(string parameter, float dB, float expected)
        {
            var mixer = new AudioMixer();
            Assert.True(mixer.SetFloat(parameter, dB));
            float level = MixedLevel(mixer, e => e.Group = mixer.music);
            Assert.Equal(expected, level, 4);
            // At -80 dB plain conversion would leave about 0.00005, which rounding to four digits
            // can hide, so silence is checked exactly.
            if (expected == 0f) Assert.Equal(0f, level);
        }

        [Fact]
        public void GroupGainIsTheProductOfItsAncestors()
        {
            var mixer = new AudioMixer();
            mixer.SetFloat("MasterVolume", -6.0206f);
            mixer.SetFloat("ApplauseVolume", -6.0206f);
            // Clip level times both halvings: 0.5 * 0.5 * 0.5 = 0.125.
            Assert.Equal(0.125f, MixedLevel(mixer, e => e.Group = mixer.applause), 4);
            // Without a group the voice still passes through the master, so only one halving
            // applies.
            Assert.Equal(0.25f, MixedLevel(mixer, e => e.Group = null), 4);
        }

        /// <summary>
        /// Values are clamped to -80..20 dB when stored, and GetFloat reports the clamped value
        /// rather than the one written.
        /// </summary>
        [Theory]
        [InlineData(-100f, -80f)]
        [InlineData(35f, 20f)]
        [InlineData(-12.5f, -12.5f)]
        public void SetFloatClampsToTheRange(float written, float read)
        {
            var mixer = new AudioMixer();
            mixer.SetFloat("CommentaryVolume", written);
            Assert.True(mixer.GetFloat("CommentaryVolume", out float v));
            Assert.Equal(read, v);
        }

        [Fact]
        public void UnknownParameterIsRefusedAndDefaultsReadBeforeAnySet()
        {
            var mixer = new AudioMixer();
            // Unknown names are reported through the return value, not by an exception, and a
            // write does not create the parameter.
            Assert.False(mixer.GetFloat("SfxVolume", out _));
            Assert.False(mixer.SetFloat("SfxVolume", 0f));
            Assert.True(mixer.GetFloat("MusicVolume", out float v));
            Assert.Equal(0f, v);
            mixer.SetFloat("MusicVolume", -30f);
            // Clearing brings back the default of 0 dB, not silence and not the last value set.
            mixer.ClearFloat("MusicVolume");
            mixer.GetFloat("MusicVolume", out v);
            Assert.Equal(0f, v);
        }

        /// <summary>
        /// The gain is 10^(dB / 20), so 20 dB gives 10, except that -80 and below give true zero.
        /// </summary>
        [Theory]
        [InlineData(-80f, 0f)]
        [InlineData(-81f, 0f)]
        [InlineData(0f, 1f)]
        [InlineData(-6.0206f, 0.5f)]
        [InlineData(20f, 10f)]
        public void DecibelsToGain(float dB, float gain) => Assert.Equal(gain, AudioMixer.DbToGain(dB), 4);

        [Fact]
        public void AMutedGroupSilencesItsTreeWhateverItsVolumeAndUnmutesToIt()
        {
            var mixer = new AudioMixer();
            mixer.SetFloat("MusicVolume", -6.0206f);
            mixer.master.mute = true;
            // A volume written during a mute is remembered without being heard, so unmuting must
            // give gain 1 and not the earlier 0.5.
            mixer.SetFloat("MusicVolume", 0f);
            Assert.Equal(0f, mixer.music.EffectiveGain);
            var gains = new float[mixer.GroupCount];
            mixer.ComputeGains(gains);
            Assert.All(gains, g => Assert.Equal(0f, g));
            mixer.master.mute = false;
            mixer.music.mute = true;
            // The array is a snapshot filled on request and addressed by group Index, so it has to
            // be computed again after each mute change.
            mixer.ComputeGains(gains);
            Assert.Equal(0f, gains[mixer.music.Index]);
            Assert.Equal(1f, gains[mixer.sound.Index]);
            mixer.music.mute = false;
            Assert.Equal(1f, mixer.music.EffectiveGain);
        }

        [Fact]
        public void TreeHasTheGameGroups()
        {
            var mixer = new AudioMixer();
            Assert.Equal(GroupNames,
                Array.ConvertAll(mixer.FindMatchingGroups(""), g => g.name));
            Assert.Same(mixer.master, mixer.commentary.parent);
            Assert.Same(mixer.music, Assert.Single(mixer.FindMatchingGroups("Master/Music")));
        }

        [Fact]
        public void OutputLimiterLeavesLevelsUnderTheKneeAloneAndKeepsPeaksBelowFullScale()
        {
            // SoftLimit works in place. Up to 0.9 samples are untouched, above that they are bent
            // towards full scale while keeping their order, so 1.5 still ends above 0.95. Extreme
            // input such as 40 may round to exactly 1, hence the inclusive range.
            var samples = new[] { 0.5f, -0.9f, 0.95f, 1.5f, -3f, 40f };
            AudioSystem.SoftLimit(samples);
            Assert.Equal(0.5f, samples[0]);
            Assert.Equal(-0.9f, samples[1]);
            Assert.InRange(samples[2], 0.94f, 0.95f);
            Assert.True(samples[3] > samples[2] && samples[3] < 1f);
            Assert.InRange(samples[4], -1f, -0.99f);
            Assert.InRange(samples[5], 0.999f, 1f);
        }
    }
}
