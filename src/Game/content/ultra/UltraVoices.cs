using System.Collections.Generic;
using Engine;
using SoundManager;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The storyteller of ultra cricket: each narrated line's spoken take, shipped as "ultra/KEY.wav" and
    /// rendered by tools/narrate-ultra.sh, as a clip for an audio source or as a bank for the title cards.
    /// </summary>
    public static class UltraVoices
    {
        public const string Folder = "ultra/", BankFolder = "Ultra Voice/";
        public const float Volume = 1f;

        static readonly Dictionary<string, AudioClip?> s_clips = new();

        /// <summary>The spoken line of the key; none (logged once) when it was never rendered.</summary>
        public static AudioClip? Clip(string key)
        {
            if (s_clips.TryGetValue(key, out AudioClip? clip)) return clip;
            clip = Commentary.CommentaryContent.ReadEmbedded(Folder, key);
            s_clips[key] = clip;
            return clip;
        }

        /// <summary>A bank that speaks the key's line in two dimensions, on the voices' group.</summary>
        public static EffectSoundBank? Bank(string key)
        {
            Sounds.SoundBanks.Effect(BankFolder + key, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new[] { Clip(key) });
                b._volumeRange = new Framework.FloatRange(Volume, Volume);
                AudioMixer? mixer = AudioMixer.main;
                if (mixer != null) b._outputMixer = mixer.commentary;
            });
            return Sounds.SoundBanks.Load(BankFolder + key) as EffectSoundBank;
        }

        /// <summary>An audio source that speaks the key's line when asked, on the voices' group.</summary>
        public static AudioSource Source(SceneObject owner, string key)
        {
            var voice = new SceneObject("Voice");
            voice.transform.SetParent(owner.transform, false);
            AudioSource source = voice.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = Clip(key);
            source.volume = Volume;
            AudioMixer? mixer = AudioMixer.main;
            if (mixer != null) source.outputAudioMixerGroup = mixer.commentary;
            return source;
        }
    }
}
