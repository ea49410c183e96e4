using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The group tree Master → Music, Sound, Ambience, Commentary, Applause, and the volumes the
    /// game exposes by name in dB.
    /// </summary>
    public sealed class AudioMixer : EngineObject
    {
        public const float MinDb = -80f;
        public const float MaxDb = 20f;

        readonly List<AudioMixerGroup> groups = new();
        readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
        readonly Dictionary<string, float> defaults = new(StringComparer.Ordinal);

        public AudioMixer(string name = "Mixer")
        {
            this.name = name;
            master = Add("Master", null);
            music = Add("Music", master);
            sound = Add("Sound", master);
            ambience = Add("Ambience", master);
            commentary = Add("Commentary", master);
            applause = Add("Applause", master);
            Expose("MasterVolume", master, 0f);
            Expose("MusicVolume", music, 0f);
            Expose("AmbienceVolume", ambience, 0f);
            Expose("CommentaryVolume", commentary, 0f);
            Expose("ApplauseVolume", applause, 0f);
        }

        /// <summary>The current host's mixer (null without a host).</summary>
        public static AudioMixer? main
        {
            get
            {
                var audio = AudioSystem.Current;
                return audio == null ? null : audio.Mixer;
            }
        }

        public AudioMixerGroup master { get; }
        public AudioMixerGroup music { get; }
        /// <summary>Where voices without a group (and one-shots) go.</summary>
        public AudioMixerGroup sound { get; }
        public AudioMixerGroup ambience { get; }
        public AudioMixerGroup commentary { get; }
        public AudioMixerGroup applause { get; }

        public IReadOnlyList<AudioMixerGroup> groupList => groups;

        /// <summary>Groups whose name or path ("Master/Music") contains <paramref name="subPath"/>, in tree order.</summary>
        public AudioMixerGroup[] FindMatchingGroups(string subPath)
        {
            var found = new List<AudioMixerGroup>();
            foreach (var g in groups)
                if (PathOf(g).Contains(subPath, StringComparison.Ordinal)) found.Add(g);
            return found.ToArray();
        }

        public bool GetFloat(string parameter, out float value)
        {
            if (exposed.TryGetValue(parameter, out var group)) { value = group.volume; return true; }
            value = 0f;
            return false;
        }

        /// <summary>Sets an exposed volume in dB, clamped to [-80, 20]; false for an unknown name.</summary>
        public bool SetFloat(string parameter, float dB)
        {
            if (!exposed.TryGetValue(parameter, out var group)) return false;
            group.volume = float.IsNaN(dB) ? MinDb : dB;
            return true;
        }

        /// <summary>Returns an exposed parameter to its authored default.</summary>
        public bool ClearFloat(string parameter)
        {
            if (!exposed.TryGetValue(parameter, out var group)) return false;
            group.volume = defaults[parameter];
            return true;
        }

        /// <summary>10^(dB/20), and exactly 0 at -80 dB or below.</summary>
        public static float DbToGain(float dB) => dB <= MinDb ? 0f : MathF.Pow(10f, dB / 20f);

        /// <summary>Fills <paramref name="gains"/> (indexed by group) with each group's gain through its ancestors.</summary>
        internal void ComputeGains(Span<float> gains)
        {
            for (int i = 0; i < groups.Count; i++)
            {
                var g = groups[i];
                // Parents come before children, so the parent's product is ready.
                float own = g.mute ? 0f : DbToGain(g.volume);
                var parent = g.parent;
                gains[i] = ReferenceEquals(parent, null) ? own : own * gains[parent.Index];
            }
        }

        internal int GroupCount => groups.Count;

        AudioMixerGroup Add(string groupName, AudioMixerGroup? parent)
        {
            var g = new AudioMixerGroup(this, groupName, parent, groups.Count);
            groups.Add(g);
            return g;
        }

        void Expose(string parameter, AudioMixerGroup group, float defaultDb)
        {
            exposed.Add(parameter, group);
            defaults.Add(parameter, defaultDb);
            group.volume = defaultDb;
        }

        static string PathOf(AudioMixerGroup g) => ReferenceEquals(g.parent, null) ? g.name : PathOf(g.parent) + "/" + g.name;
    }
}
