/*
 * Checks, through a running engine host, what the listener, the mixer and the filter components do
 * to the sound that comes out. Several tests place a constant-level clip, step the host and
 * compare the output channels with gains worked out by hand, so a wrong distance, pan or volume
 * shows as a wrong number. The low-pass and bypass tests compare captures instead: RenderWith
 * plays the same looping tone once per setup, and the results are matched by steady level or
 * sample by sample. AudioListener.pause and volume are static, so they belong to no single
 * listener object.
 */
using System;
using Xunit;

namespace Engine.Tests.Audio
{
    public class ListenerAndFilterTests : AudioFixture
    {
        /// <summary>
        /// Adds an enabled listener on an object without a Camera component, so a test can put the
        /// ears anywhere, apart from the main camera.
        /// </summary>
        static void Listener(float x, float y, float z)
        {
            var cam = new SceneObject("camera");
            cam.transform.position = new Vector3(x, y, z);
            cam.AddComponent<AudioListener>();
        }

        // The camera stands back at z = -10; only the X/Y offset counts.
        [Theory]
        [InlineData(3f, 2f, 1f, 1f)]
        [InlineData(9f, 2f, 0f, 0.5f)]      // 6 m right: half gain, panned hard right
        [InlineData(-3f, 2f, 0.5f, 0f)]     // 6 m left
        [InlineData(3f, 8f, 0.5f, 0.5f)]    // 6 m up: centred
        [InlineData(3f, 30f, 0f, 0f)]       // beyond max
        public void DistanceIsMeasuredInTheXYPlane(float x, float y, float left, float right)
        {
            // In the first case the source shares the listener's X/Y. If the 10 m along Z counted,
            // linear rolloff would give 1 - (10 - 1) / (11 - 1) = 0.1 there instead of the
            // expected 1.
            Listener(3f, 2f, -10f);
            var v = Voice(Dc(0.5f, 1f), x, y);
            v.spatialBlend = 1f;
            v.rolloffMode = AudioRolloffMode.Linear;
            v.minDistance = 1f;
            v.maxDistance = 11f;
            // At x = 9 the source is 6 m off, so the gain is 1 - (6 - 1) / (11 - 1) = 0.5 and the
            // full right pan empties the left channel. At y = 8 the distance is again 6 m but
            // there is no sideways offset, so both channels keep 0.5.
            var (l, r) = StepAndRead();
            Assert.Equal(0.5f * left, l, 4);
            Assert.Equal(0.5f * right, r, 4);
        }

        // where the scene hears from: an enabled listener wins over the main camera, which wins over the origin
        [Theory]
        [InlineData("listener", 1f)]
        [InlineData("main camera without a listener", 1f)]
        [InlineData("camera with a disabled listener", 1f)]
        [InlineData("untagged camera", 0f)]
        [InlineData("listener off the camera", 0.25f)]  // 5 m off: half gain, all of it on the right
        public void TheMainCameraHearsWhenNoListenerIsEnabled(string setup, float gain)
        {
            // The untagged case expects silence because hearing falls back to the origin, 20 m
            // from the source and past its 9 m maximum. The other setups keep the main camera tag.
            var cam = new SceneObject("camera") { tag = setup == "untagged camera" ? "Untagged" : Camera.MainCameraTag };
            cam.transform.position = new Vector3(20f, 0f, -10f);
            cam.AddComponent<Camera>();
            if (setup == "listener") cam.AddComponent<AudioListener>();
            if (setup == "camera with a disabled listener") cam.AddComponent<AudioListener>().enabled = false;
            // This listener is 5 m left of the source: 1 - (5 - 1) / (9 - 1) = 0.5 gain, panned
            // fully right, so the channel sum is 0 + 0.5 * 0.5 = 0.25. Had the camera won, the sum
            // would be 1.
            if (setup == "listener off the camera") Listener(15f, 0f, 0f);
            var v = Voice(Dc(0.5f, 1f), 20f, 0f);
            v.spatialBlend = 1f;
            v.rolloffMode = AudioRolloffMode.Linear;
            v.minDistance = 1f;
            v.maxDistance = 9f;
            var (l, r) = StepAndRead();
            Assert.Equal(gain, l + r, 4);              // a 0.5 level on both channels sums to 1
        }

        [Fact]
        public void PausedListenerSilencesAllButIgnorePauseVoices()
        {
            Listener(0f, 0f, -10f);
            var game = Voice(Dc(0.25f, 1f));
            var menu = Voice(Dc(0.5f, 1f));
            menu.ignoreListenerPause = true;
            AudioListener.pause = true;
            Assert.Equal(0.5f, StepAndRead().left, 5);
            // The paused voice must hold its position as well as be silent, so that it resumes
            // where it stopped.
            Assert.Equal(0, game.timeSamples);
            AudioListener.pause = false;
            AudioListener.volume = 0.5f;
            // Both voices sound again and the listener volume scales their sum: (0.25 + 0.5) * 0.5
            // = 0.375.
            Assert.Equal(0.375f, StepAndRead().left, 5);
        }

        [Fact]
        public void ListenerStaticsStartAfreshWithANewHost()
        {
            AudioListener.pause = true;
            AudioListener.volume = 0.2f;
            // The statics outlive any one host, so without a reset the pause and the 0.2 volume
            // would leak into the next host.
            Host.Dispose();
            using var next = new EngineHost();
            Assert.False(AudioListener.pause);
            Assert.Equal(1f, AudioListener.volume);
        }

        [Fact]
        public void MixerParametersReachTheVoicesOfTheirGroup()
        {
            var music = Voice(Dc(0.5f, 1f));
            music.outputAudioMixerGroup = Audio.Mixer.music;
            Audio.Mixer.SetFloat("MusicVolume", -80f);
            // Compared without a tolerance: -80 dB has to give exact silence, not merely a very
            // small level.
            Assert.Equal(0f, StepAndRead().left);
            Audio.Mixer.SetFloat("MusicVolume", -6.0206f);
            // -6.0206 dB is a factor of 10^(-6.0206 / 20) = 0.5, which halves the 0.5 clip.
            Assert.Equal(0.25f, StepAndRead().left, 4);
        }

        /// <summary>
        /// One second at 48 kHz. A whole number of hertz completes whole cycles in the buffer, so a
        /// looping voice has no click at the seam that would disturb the level measurements.
        /// </summary>
        static float[] Sine(float hz)
        {
            var data = new float[48000];
            for (int i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / 48000f);
            return data;
        }

        /// <summary>
        /// Renders the 5 kHz tone through a voice that setup has altered and returns a copy of the
        /// capture. The voice is created stopped, so filters and flags are in place before its
        /// first sample. Unless keep is set, its object is destroyed and one more frame stepped, so
        /// that it does not mix into the next render.
        /// </summary>
        float[] RenderWith(Action<AudioSource> setup, int frames = 30, bool keep = false)
        {
            var v = Voice(AudioClip.Create("tone", Sine(5000f), 1, 48000), play: false);
            v.loop = true;
            setup(v);
            v.Play();
            Output.StartCapture(2f);
            Host.Step(frames);
            var result = Output.Captured.ToArray();
            if (!keep) { EngineObject.Destroy(v.sceneObject); Host.Step(1); }
            return result;
        }

        [Fact]
        public void LowPassComponentAttenuatesAndItsCutoffReachesThePlayingVoice()
        {
            var dry = RenderWith(_ => { });
            AudioLowPassFilter? filter = null;
            // keep leaves this voice playing, since the second half of the test changes the cutoff
            // of the same filter. The tone lies a decade above the 500 Hz cutoff, and -20 dB asks
            // for less than a tenth of the dry level.
            var wet = RenderWith(v => { filter = v.sceneObject.AddComponent<AudioLowPassFilter>(); filter.cutoffFrequency = 500f; }, keep: true);
            float db = AudioTestSignals.Db(AudioTestSignals.SteadyRms(wet) / AudioTestSignals.SteadyRms(dry));
            Assert.True(db < -20f, $"{db:F1} dB");

            filter!.cutoffFrequency = 20000f;
            Output.StartCapture(1f);
            Host.Step(10);
            float opened = AudioTestSignals.SteadyRms(Output.Captured);
            Assert.InRange(AudioTestSignals.Db(opened / AudioTestSignals.SteadyRms(dry)), -1f, 1f);
        }

        public static TheoryData<Type> FilterTypes => new()
        {
            typeof(AudioLowPassFilter), typeof(AudioHighPassFilter), typeof(AudioEchoFilter),
            typeof(AudioChorusFilter), typeof(AudioDistortionFilter), typeof(AudioReverbFilter),
        };

        [Theory]
        [MemberData(nameof(FilterTypes))]
        public void DisabledOrBypassedFilterComponentLeavesTheSignalBitIdentical(Type filterType)
        {
            // Every render uses 40 frames, so the arrays have equal length and line up sample for
            // sample.
            var dry = RenderWith(_ => { }, 40);
            var disabled = RenderWith(v => ((Behaviour)v.sceneObject.AddComponent(filterType)).enabled = false, 40);
            var bypassed = RenderWith(v => { v.sceneObject.AddComponent(filterType); v.bypassEffects = true; }, 40);
            var active = RenderWith(v => v.sceneObject.AddComponent(filterType), 40);
            Assert.Equal(dry, disabled);
            Assert.Equal(dry, bypassed);
            // Proves that the filter type is audible with its default settings; without this the
            // two equalities above could pass for a filter that does nothing.
            Assert.NotEqual(dry, active);
        }

        [Fact]
        public void EchoComponentRepeatsAfterItsDelay()
        {
            var obj = new SceneObject("echo");
            var v = obj.AddComponent<AudioSource>();
            v.playOnAwake = false;
            var echo = obj.AddComponent<AudioEchoFilter>();
            echo.delay = 100f;
            echo.decayRatio = 0.5f;
            echo.wetMix = 1f;
            v.clip = Dc(0.5f, 0.01f);
            v.Play();
            Host.Step(30);
            var c = Output.Captured;
            // Captured samples are interleaved stereo, so frame n starts at index 2 * n. The clip
            // lasts 480 frames and the 100 ms delay is 4800: frame 100 is the clip itself, frame
            // 1000 the gap, and frames 4900 and 9700 the first and second repeats, each half the
            // one before.
            Assert.Equal(0.5f, c[2 * 100], 5);
            Assert.Equal(0f, c[2 * 1000]);
            Assert.Equal(0.25f, c[2 * (4800 + 100)], 5);
            Assert.Equal(0.125f, c[2 * (9600 + 100)], 5);
            Assert.False(v.isPlaying);
        }

        [Fact]
        public void ReverbPresetLoadsParametersAndWritesMakeItUser()
        {
            var r = new SceneObject("r").AddComponent<AudioReverbFilter>();
            r.reverbPreset = AudioReverbPreset.Hallway;
            Assert.Equal(1.49f, r.decayTime);
            r.decayTime = 3f;
            // Once a single parameter is written the values no longer match the preset, so the
            // preset property must stop reporting Hallway.
            Assert.Equal(AudioReverbPreset.User, r.reverbPreset);
        }
    }
}
