/*
 * Guards the copying of audio components, both through CopySettingsFrom and through
 * EngineObject.Instantiate. The first test finds settings by reflection, fills a source component
 * with unusual values, copies it and compares property by property, so a newly added setting is
 * covered without editing the test. The second clones a whole object and then steps the host to
 * show that playback state is separate for the clone.
 */
using System;
using System.Reflection;
using Xunit;

namespace Engine.Tests.Audio
{
    public class AudioCopyTests : AudioFixture
    {
        public static TheoryData<Type> Types => new()
        {
            typeof(AudioSource), typeof(AudioLowPassFilter), typeof(AudioHighPassFilter), typeof(AudioEchoFilter),
            typeof(AudioChorusFilter), typeof(AudioDistortionFilter), typeof(AudioReverbFilter),
        };

        /// <summary>
        /// Reflection also returns inherited properties, so those declared on the engine base types
        /// are filtered out. The time and timeSamples properties are playback position rather than
        /// settings.
        /// </summary>
        static bool IsSetting(PropertyInfo p) =>
            p.CanRead && p.CanWrite && p.SetMethod!.IsPublic && p.DeclaringType != typeof(Behaviour)
            && p.DeclaringType != typeof(Component) && p.DeclaringType != typeof(EngineObject)
            && p.Name != "time" && p.Name != "timeSamples";

        /// <summary>
        /// The index makes numeric values differ between properties, so crossed assignments are
        /// caught: at i = 3 a float gets 0.155 and an int gets 10. An unlisted property type
        /// throws, which forces whoever adds one to choose a test value here.
        /// </summary>
        static object Odd(Type t, int i) =>
            t == typeof(float) ? 0.125f + i * 0.01f
            : t == typeof(int) ? 7 + i
            : t == typeof(bool) ? true
            : t == typeof(AudioRolloffMode) ? AudioRolloffMode.Logarithmic
            : t == typeof(AudioReverbPreset) ? AudioReverbPreset.User
            : t == typeof(AudioClip) ? Dc(0.1f, 0.1f)
            : t == typeof(AudioMixerGroup) ? AudioSystem.Current!.Mixer.commentary
            : throw new NotSupportedException(t.Name);

        // A copy of a template voice must keep every setting, not just the ones someone remembered.
        [Theory]
        [MemberData(nameof(Types))]
        public void CopyTakesEverySetting(Type type)
        {
            var from = new SceneObject("from").AddComponent(type);
            var to = new SceneObject("to").AddComponent(type);
            var settings = Array.FindAll(type.GetProperties(BindingFlags.Public | BindingFlags.Instance), IsSetting);
            Assert.NotEmpty(settings);
            // The preset is not written, because choosing one can set other reverb parameters and
            // disturb values already stored. It stays in the array, so it is still compared after
            // the copy.
            for (int i = 0; i < settings.Length; i++)
                if (settings[i].PropertyType != typeof(AudioReverbPreset)) settings[i].SetValue(from, Odd(settings[i].PropertyType, i));

            if (from is AudioSource s) ((AudioSource)to).CopySettingsFrom(s);
            else ((AudioFilterBehaviour)to).CopySettingsFrom((AudioFilterBehaviour)from);

            // Equals compares the boxed values by content, and the property name is the failure
            // message that tells which setting was lost.
            foreach (var p in settings) Assert.True(Equals(p.GetValue(from), p.GetValue(to)), p.Name);
        }

        [Fact]
        public void InstantiatedVoiceKeepsItsSettingsAndPlaysOnItsOwn()
        {
            var original = new SceneObject("bell");
            var v = original.AddComponent<AudioSource>();
            v.playOnAwake = false;
            v.clip = Dc(0.5f, 1f);
            v.volume = 0.5f;
            v.loop = true;
            original.AddComponent<AudioLowPassFilter>().cutoffFrequency = 800f;

            var copy = EngineObject.Instantiate(original);
            var cv = copy.GetComponent<AudioSource>()!;
            Assert.Equal((0.5f, true, false), (cv.volume, cv.loop, cv.playOnAwake));
            Assert.Same(v.clip, cv.clip);
            Assert.Equal(800f, copy.GetComponent<AudioLowPassFilter>()!.cutoffFrequency);

            v.Play();
            Host.Step(1);
            Assert.True(v.isPlaying);
            // Only the original was started, and with playOnAwake copied as false nothing else may
            // start the clone.
            Assert.False(cv.isPlaying);
            cv.Play();
            Host.Step(1);
            // The clone has played one 800-sample frame and the original two, so their positions
            // advance independently.
            Assert.Equal(800, cv.timeSamples);
            Assert.Equal(1600, v.timeSamples);
        }
    }
}
