/*
 * Exercises AudioSource through a running host, from play state and position to one-shots, delays,
 * activation and removal. Tests create a voice on a constant clip, step the host, and then read
 * either the captured output or the source's own counters. Each host frame mixes 800 sample frames
 * at 48000 Hz, which is where the expected positions come from. Captured samples are interleaved
 * stereo, so sample frame n starts at index 2 * n.
 */
using System;
using Xunit;

namespace Engine.Tests.Audio
{
    public class AudioSourceTests : AudioFixture
    {
        /// <summary>
        /// Volume is held to 0..1, and the clamped value is both what is read back and what scales
        /// the output.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f)]
        [InlineData(0.25f, 0.25f)]
        [InlineData(1.7f, 1f)]
        [InlineData(-0.3f, 0f)]
        public void VolumeIsClampedAndAppliedAsGiven(float written, float stored)
        {
            var v = Voice(Dc(0.5f, 1f));
            // The game's perceptual law happens before the write; the engine must not add another.
            v.volume = written;
            Assert.Equal(stored, v.volume);
            Assert.Equal(0.5f * stored, StepAndRead().left, 5);
        }

        [Fact]
        public void PerceptualVolumeFromTheGameIsNotReshaped()
        {
            var v = Voice(Dc(0.5f, 1f));
            // About 0.247, a value that a second curve applied by the engine would visibly change.
            float perceived = MathF.Pow(0.5f, 2.0170333f);
            v.volume = perceived;
            Assert.Equal(0.5f * perceived, StepAndRead().left, 5);
        }

        [Fact]
        public void PlayStateAcrossPauseStopAndTheClipsEnd()
        {
            // The clip is 4800 samples long, that is six host frames.
            var v = Voice(Dc(0.5f, 0.1f));
            Assert.True(v.isPlaying);
            Host.Step(2);
            Assert.Equal(1600f / 48000f, v.time, 4);
            Assert.Equal(1600, v.timeSamples);

            v.Pause();
            Assert.False(v.isPlaying);
            Assert.Equal(0f, StepAndRead().left);
            // StepAndRead advanced two more frames, yet the position has not moved while paused.
            Assert.Equal(1600, v.timeSamples);
            v.UnPause();
            Assert.True(v.isPlaying);
            // Only 3200 samples are left and six frames ask for 4800, so the clip runs out, which
            // stops the voice and rewinds its time to zero.
            Host.Step(6);
            Assert.False(v.isPlaying);
            Assert.Equal(0f, v.time);

            v.Play();
            Host.Step(1);
            v.Stop();
            Assert.False(v.isPlaying);
            Assert.Equal(0, v.timeSamples);
            Assert.Equal(0f, StepAndRead().left);

            v.Play();
            // Assigning a different clip during playback stops the voice; it does not carry on
            // with the new clip.
            v.clip = Dc(0.25f, 1f);
            Assert.False(v.isPlaying);
        }

        [Fact]
        public void TimeWrittenBeforePlayIsWherePlayStarts()
        {
            var data = new float[4800];
            // Each sample encodes its own index, so an output value tells which clip position was
            // heard.
            for (int i = 0; i < data.Length; i++) data[i] = i / 4800f;
            var v = Voice(AudioClip.Create("ramp", data, 1, 48000), play: false);
            v.time = 0.05f;
            Assert.Equal(2400, v.timeSamples);
            v.Play();
            Host.Step(1);
            // Starting at 2400, the last of 800 samples is number 3199, which reads about 0.6665.
            Assert.Equal((2400 + 799) / 4800f, Output.Captured[^2], 4);
        }

        /// <summary>
        /// The second value counts sample frames, not host frames: 0.05 s is 2400. A negative delay
        /// starts at once.
        /// </summary>
        [Theory]
        [InlineData(0.05f, 2400)]
        [InlineData(-1f, 0)]
        public void PlayDelayedWaitsInRealTimeWithTimeAtZero(float delay, int silentFrames)
        {
            var v = Voice(Dc(0.5f, 1f), play: false);
            // With game time frozen the delay must still run out, since it is measured in audio
            // samples.
            Time.timeScale = 0f;
            v.PlayDelayed(delay);
            // A voice that is waiting out its delay already counts as playing.
            Assert.True(v.isPlaying);
            Host.Step(1);
            Assert.Equal(delay > 0 ? 0f : 800f / 48000f, v.time, 5);
            Host.Step(3);
            var c = Output.Captured;
            if (silentFrames > 0) Assert.Equal(0f, c[2 * (silentFrames - 1)]);
            // Silence must end on the exact sample: the frame before is zero and this one is at
            // full clip level, with no fade in.
            Assert.Equal(0.5f, c[2 * silentFrames], 5);
        }

        [Fact]
        public void PitchZeroHoldsAndNegativeIsStoredAsZero()
        {
            var v = Voice(Dc(0.5f, 1f));
            v.pitch = -2f;
            Assert.Equal(0f, v.pitch);
            // A constant clip would give 0.5 if the held position were still sounding, so zero
            // pitch means silence as well as no movement, though the voice still counts as
            // playing.
            Assert.Equal(0f, StepAndRead().left);
            Assert.Equal(0, v.timeSamples);
            Assert.True(v.isPlaying);
            v.pitch = 2f;
            Host.Step(1);
            // Double pitch consumes two clip samples per output sample: 800 * 2 = 1600.
            Assert.Equal(1600, v.timeSamples);
        }

        [Fact]
        public void OneShotsLayerOverTheVoiceAndFreeTheirPlayheads()
        {
            var v = Voice(Dc(0.25f, 1f));
            v.volume = 0.5f;
            // The one-shot lasts 480 samples, so it starts and ends inside a single 800-sample
            // frame.
            v.PlayOneShot(Dc(0.5f, 0.01f), 0.5f);
            Host.Step(1);
            var c = Output.Captured;
            // The voice volume scales both layers, and the one-shot also has its own scale: 0.5 *
            // (0.25 + 0.5 * 0.5) = 0.25.
            Assert.Equal(0.5f * (0.25f + 0.25f), c[0], 5);
            Assert.Equal(0.5f * 0.25f, c[^2], 5);
            // The playhead left is the main clip's; the finished one-shot has given its own back.
            Assert.Equal(1, Audio.Voices.ActivePlayheadCount);
            Assert.True(v.isPlaying);

            // Pause holds the one-shots too.
            v.PlayOneShot(Dc(0.5f, 0.01f));
            v.Pause();
            Assert.Equal(0f, StepAndRead().left);
            v.UnPause();
            Host.Step(1);
            Assert.Equal(0.5f * 0.25f, Output.Captured[^2], 5);
            Assert.Equal(1, Audio.Voices.ActivePlayheadCount);
        }

        [Fact]
        public void PlayOnAwakeStartsWhenTheVoiceBecomesEnabledWithAClip()
        {
            var obj = new SceneObject("awake");
            var v = obj.AddComponent<AudioSource>();
            // The clip arrives after AddComponent, so the automatic start has to wait for the host
            // step instead of happening when the component is added.
            v.clip = Dc(0.5f, 1f);
            Host.Step(1);
            Assert.True(v.isPlaying);

            // Deactivating the object stops the voice, and with playOnAwake on, reactivation
            // begins a new playback.
            obj.SetActive(false);
            Assert.False(v.isPlaying);
            Assert.Equal(0f, StepAndRead().left);
            obj.SetActive(true);
            Host.Step(1);
            Assert.Equal(800, v.timeSamples); // started again from the top

            var quiet = new SceneObject("quiet");
            var q = quiet.AddComponent<AudioSource>();
            q.playOnAwake = false;
            q.clip = Dc(0.5f, 1f);
            Host.Step(1);
            Assert.False(q.isPlaying);
        }

        [Fact]
        public void DisabledVoiceHoldsItsPlaceAndResumes()
        {
            var v = Voice(Dc(0.5f, 1f));
            Host.Step(1);
            // The Voice helper turns playOnAwake off, so enabling the component continues from
            // sample 800 instead of starting the clip over.
            v.enabled = false;
            Host.Step(2);
            Assert.Equal(800, v.timeSamples);
            v.enabled = true;
            Host.Step(1);
            Assert.Equal(1600, v.timeSamples);
        }

        [Fact]
        public void PlayOnAnInactiveVoiceWarnsAndDoesNothing()
        {
            var v = Voice(Dc(0.5f, 1f), play: false);
            v.sceneObject.SetActive(false);
            // Counted after the deactivation, so the difference covers only what Play logs.
            int warnings = Log.Count(LogLevel.Warning);
            v.Play();
            Assert.Equal(warnings + 1, Log.Count(LogLevel.Warning));
            Assert.False(v.isPlaying);
        }

        [Fact]
        public void AudioIgnoresTheTimeScale()
        {
            var v = Voice(Dc(0.5f, 1f));
            Time.timeScale = 0f;
            Host.Step(3);
            Assert.Equal(2400, v.timeSamples);
            // Three frames of 800 stereo samples: output goes on at full length while game time
            // stands still.
            Assert.Equal(3 * 800 * 2, Output.Captured.Length);
        }

        [Fact]
        public void DestroyedVoiceLeavesTheMix()
        {
            var v = Voice(Dc(0.5f, 1f));
            Host.Step(1);
            Assert.Equal(1, Audio.SourceCount);
            EngineObject.Destroy(v.sceneObject);
            // Destruction takes effect during the following steps, so the counts are read only
            // after them. Both the system's source list and the mixer's emitter must be released.
            Assert.Equal(0f, StepAndRead().left);
            Assert.Equal(0, Audio.SourceCount);
            Assert.Equal(0, Audio.Voices.EmitterCount);
        }

        [Fact]
        public void StoredOnlyMembersKeepTheirValues()
        {
            var v = Voice(null);
            v.dopplerLevel = 2f;
            v.spread = 90f;
            v.reverbZoneMix = 0.5f;
            v.bypassListenerEffects = true;
            v.bypassReverbZones = true;
            // Priority is the one value here that is clamped: 300 is read back as 256.
            v.priority = 300;
            Assert.Equal((2f, 90f, 0.5f, true, true, 256), (v.dopplerLevel, v.spread, v.reverbZoneMix, v.bypassListenerEffects, v.bypassReverbZones, v.priority));
        }

        [Fact]
        public void ClipAtPointRemovesItsObjectWhenTheSoundEndsEvenAtTimeScaleZero()
        {
            Time.timeScale = 0f;
            AudioSource.PlayClipAtPoint(Dc(0.5f, 0.05f), new Vector3(0f, 0f, 0f), 0.5f);
            Host.Step(1);
            Assert.Equal(0.25f, Output.Captured[0], 5);
            Assert.Equal(1, Audio.SourceCount);
            // The sound needs three frames and six have now passed, so its temporary object must
            // be gone even though game time never moved.
            Host.Step(5);
            Assert.Equal(0, Audio.SourceCount);
            // The audio clock counts mixed samples, 4800 / 48000 = 0.1 s, and keeps running after
            // the last voice has ended.
            Assert.Equal(6 * 800 / 48000.0, AudioSettings.dspTime, 6);
        }

        [Fact]
        public void WithoutMixingVoicesStillKeepTime()
        {
            var skipping = new NullAudioOutput { SkipMixing = true };
            Audio.Output = skipping;
            var music = Voice(Dc(0.5f, 0.05f));
            music.loop = true;
            var hit = Voice(Dc(0.5f, 0.1f));
            hit.PlayOneShot(Dc(0.5f, 0.01f));
            Host.Step(2);
            // The looping clip is 2400 samples long, so 1600 is still in its first pass.
            Assert.Equal(1600 % 2400, music.timeSamples);
            Assert.Equal(1600, hit.timeSamples);
            Assert.Equal(2, Audio.Voices.ActivePlayheadCount); // the one-shot is gone
            Host.Step(5);
            // After seven frames 5600 samples have passed: the 4800-sample clip is over, while the
            // looping one has wrapped and goes on.
            Assert.False(hit.isPlaying);
            Assert.True(music.isPlaying);
            // The output still counts the frames it was asked for, even though nothing was mixed.
            Assert.Equal(7 * 800, skipping.FramesRendered);
        }
    }
}
