using System.Collections.Generic;
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Audio
{
    /// <summary>
    /// The music manager's template, the crowd's clip lists and clapping bank, the mixer's own levels, and
    /// what a scene adds to get its tune and its crowd: one "Consistent Music" object.
    /// </summary>
    public static class AudioContent
    {
        public const string ManagerTemplate = "MusicManager";
        public const string ClappingBank = "SoundBanks/Clapping";
        public const string MatchTune = "match_tune", StoryTune = "story_tune", MenuTune = "menu_tune", CrowdAmbience = "crowd_bed";

        public const float MatchMusicVolume = 0.3f, MenuMusicVolume = 0.34f, StoryMusicVolume = 0.3f;
        public const float CrowdVolume = 0.35f;

        /// <summary>The mixer's own levels in dB, in the order of <see cref="Sound.MixerParameters"/>: the mutes return to these.</summary>
        /// <remarks>The spoken commentary is the one voice at full level: the tune, the crowd and the claps sit
        /// under it, so a line is heard over a roar.</remarks>
        public static readonly float[] MixerLevels = { 0f, 0f, -9f, -9f, -7f };

        /// <summary>The effects' group (no option mutes it): under the commentary too, with headroom for a pile-up of knocks.</summary>
        public const float EffectsLevel = -2f;

        public static void Register()
        {
            SoundBanks.Register();
            SurfaceContent.Register();
            if (!Resources.IsRegistered(ClappingBank))
                Resources.Register<SoundBank>(ClappingBank, () =>
                {
                    var b = new EffectSoundBank { name = "Clapping" };
                    b.ApplyDefaultValues();
                    b._clipSelection = SingleSoundBank.ClipSelectionMode.Shuffle;
                    b.SetClips(new AudioClip?[] { SoundLibrary.Get("applause"), SoundLibrary.Get("clap_burst") });
                    b._volumeRange = new Framework.FloatRange(0.75f, 0.85f);
                    b._pitchRange = new Framework.FloatRange(0.96f, 1.04f);
                    b._outputMixer = AudioMixer.main != null ? AudioMixer.main.applause : null;
                    return b;
                });
            if (!Templates.IsRegistered(ManagerTemplate)) Templates.Register(ManagerTemplate, BuildManager);
        }

        /// <summary>The persistent manager a scene's <see cref="ConsistentMusic"/> makes when there is none yet.</summary>
        static SceneObject BuildManager()
        {
            var root = new SceneObject(Sound.ObjectName);
            var holder = root.AddComponent<SoundHolder>();
            Fill(holder);
            var sound = root.AddComponent<Sound>();
            sound.cricketSounds = holder;
            // a round that finds no commentator makes the plain one from here
            sound.commentatorTemplate = Commentary.CommentaryContent.CommentatorTemplateComponent();
            AudioMixer? mixer = AudioMixer.main;
            if (mixer == null) return root;
            sound.audioMixer = mixer;
            sound.musicMixerGroup = mixer.music;
            sound.soundMixerGroup = mixer.sound;
            sound.ambienceMixerGroup = mixer.ambience;
            sound.commentaryMixerGroup = mixer.commentary;
            sound.applauseMixerGroup = mixer.applause;
            return root;
        }

        /// <summary>The crowd and cricket one-shots every match scene hands the manager.</summary>
        public static void Fill(SoundHolder holder)
        {
            holder.clapping = Clips("clap_burst", "applause");
            holder.cheering = Clips("applause");
            holder.sympathy = Clips("crowd_ooh");
            holder.disappointed = Clips("crowd_ooh");
            holder.stumpsFall = Clips("stumps_fall_0", "stumps_fall_1", "stumps_fall_2", "stumps_fall_3");
            holder.stumpsHit = Clips("stumps_hit_0", "stumps_hit_1", "stumps_hit_2", "stumps_hit_3", "stumps_hit_4");
            holder.ballThrow = Clips("ball_throw", "whoosh");
            holder.characterKnockedOut = Clips("knocked_out");
            holder.characterBurn = Clips("burn");
        }

        static List<AudioClip?> Clips(params string[] names)
        {
            var list = new List<AudioClip?>(names.Length);
            foreach (string n in names) list.Add(SoundLibrary.Get(n));
            return list;
        }

        /// <summary>Sets the mixer's own levels once, before the manager first reads them.</summary>
        public static void ApplyMixerLevels()
        {
            AudioMixer? mixer = AudioMixer.main;
            if (mixer == null || Sound.HasInstance) return;
            for (int i = 0; i < MixerLevels.Length; i++) mixer.SetFloat(Sound.MixerParameters[i], MixerLevels[i]);
            mixer.sound.volume = EffectsLevel;
        }

        /// <summary>A match scene: the match tune, the crowd's clips and claps, and the crowd bed unless the stadium brings its own.</summary>
        public static ConsistentMusic AddMatchSounds(bool crowdBed = true)
            => AddSceneSounds(MatchTune, MatchMusicVolume, crowdBed ? CrowdAmbience : null, CrowdVolume, withCrowd: true);

        /// <summary>The main menu: its own tune, and the crowd falls quiet.</summary>
        public static ConsistentMusic AddMenuSounds() => AddSceneSounds(MenuTune, MenuMusicVolume, null, 0f, withCrowd: false);

        /// <summary>A story scene: the story tune over a quiet crowd.</summary>
        public static ConsistentMusic AddStorySounds() => AddSceneSounds(StoryTune, StoryMusicVolume, CrowdAmbience, 0.2f, withCrowd: true);

        static ConsistentMusic AddSceneSounds(string tune, float musicVolume, string? ambience, float ambienceVolume, bool withCrowd)
        {
            Register();
            ApplyMixerLevels();
            var obj = new SceneObject("Consistent Music");
            obj.SetActive(false);
            SoundHolder? holder = null;
            if (withCrowd)
            {
                holder = obj.AddComponent<SoundHolder>();
                Fill(holder);
            }
            var music = obj.AddComponent<ConsistentMusic>();
            music._musicVolume = musicVolume;
            music._cricketSounds = holder;
            music._clappingSoundBank = withCrowd ? Resources.Load<EffectSoundBank>(ClappingBank) : null;
            music._ambienceClip = ambience != null ? SoundLibrary.Get(ambience) : null;
            music._ambienceVolume = ambienceVolume;
            SceneObject? template = Templates.Get(ManagerTemplate);
            music._musicManagerTemplate = template ? template!.GetComponent<Sound>() : null;
            var starter = obj.AddComponent<SceneMusic>();
            starter.clip = SoundLibrary.Get(tune);
            starter.volume = musicVolume;
            obj.SetActive(true);
            return music;
        }
    }
}
