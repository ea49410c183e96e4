/*
 * Gives the stadium's sound banks their names and settings and hands them to SoundBanks, all from
 * one call to Register. Banks that only play clips go through Effect, which passes a callback that
 * fills in the bank; the ambience, blend and sequence banks go through the generic Register as
 * factories that build the whole object. Those factories reach clips by recipe name and other
 * banks by the constants here, so the effect banks they load are registered ahead of them. The
 * private helpers at the end only forward to SoundBanks.
 */
using System;
using Engine;
using SoundManager;

namespace Game.Content.Sounds
{
    /// <summary>
    /// The ground's banks, loadable as "SoundBanks/&lt;name&gt;": the stadium ambience, the crowd blend, the fanfare
    /// sequence, the score calls and stings, and the menus' clicks.
    /// </summary>
    public static class StadiumSoundBanks
    {
        /// <summary>
        /// Each constant is the key a bank is registered under. The constants, the All array and
        /// the calls in Register are kept in step by hand, so a new bank needs an entry in all
        /// three.
        /// </summary>
        public const string StadiumAmbience = "StadiumAmbience";
        public const string CrowdBlend = "CrowdBlend";
        public const string FanfareSequence = "FanfareSequence";
        public const string CrowdShout = "CrowdShout";
        public const string CrowdCalm = "CrowdCalm";
        public const string CrowdExcited = "CrowdExcited";
        public const string UINavigate = "UINavigate";
        public const string UISelect = "UISelect";

        /// <summary>
        /// BoundaryN holds the crowd's cheer and ScoreN the bell sting for the same value, as
        /// separate banks with their own levels.
        /// </summary>
        public const string Boundary1 = "Boundary1", Boundary2 = "Boundary2", Boundary4 = "Boundary4", Boundary6 = "Boundary6";
        public const string Score1 = "Score1", Score2 = "Score2", Score4 = "Score4", Score6 = "Score6";
        public const string NoBall = "NoBall", Wide = "Wide", BowledOut = "BowledOut", CaughtOut = "CaughtOut";

        /// <summary>Every bank here, for the checks over authored content.</summary>
        public static readonly string[] All =
        {
            StadiumAmbience, CrowdBlend, FanfareSequence, CrowdShout, CrowdCalm, CrowdExcited, UINavigate, UISelect,
            Boundary1, Boundary2, Boundary4, Boundary6, Score1, Score2, Score4, Score6, NoBall, Wide, BowledOut, CaughtOut,
        };

        public static void Register()
        {
            Effect(CrowdShout, b =>
            {
                // Two clips under random selection, so one bank yields either a shout or a
                // whistle, varied further by the volume and pitch ranges below.
                b.SetClips(new AudioClip?[] { Clip("crowd_shout"), Clip("fan_whistle") });
                b._volumeRange = new Framework.FloatRange(0.5f, 0.8f);
                b._pitchRange = new Framework.FloatRange(0.85f, 1.2f);
                b._rolloffDistance = new Framework.FloatRange(4f, 40f);
            });
            Effect(CrowdCalm, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("crowd_bed") });
                // Equal ends pin the volume, so the level of this looped layer does not differ
                // from one start to the next; the movement comes from the curve in CrowdBlend.
                b._volumeRange = new Framework.FloatRange(0.6f, 0.6f);
            });
            Effect(CrowdExcited, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("crowd_roar") });
                b._volumeRange = new Framework.FloatRange(0.75f, 0.75f);
            });
            Effect(UINavigate, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("ui_swish") });
                b._volumeRange = new Framework.FloatRange(0.7f, 0.7f);
                b._pitchRange = new Framework.FloatRange(0.95f, 1.05f);
            });
            Effect(UISelect, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("ui_confirm") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
            });
            ScoreBanks();

            Register(StadiumAmbience, () =>
            {
                var b = new AmbienceSoundBank { name = StadiumAmbience };
                // Defaults go in first so that the fields assigned after them win; called later,
                // this could overwrite them.
                b.ApplyDefaultValues();
                b._outputMixer = Group(m => m.ambience);
                b._loops = new[]
                {
                    new AmbienceSoundBank.LoopData
                    {
                        // The flag says which field is in use: false goes with _audioClip, true
                        // with _soundBank. Change both together.
                        Sound = new ClipOrBank(false) { _audioClip = Clip("crowd_bed") },
                        RolloffDistance = new Framework.FloatRange(5f, 60f),
                        // The crowd swells and settles by itself, never quite silent.
                        VolumeVariationRange = new Framework.FloatRange(0.35f, 0.8f),
                        VaritaionFrequency = 0.15f,
                    },
                };
                b._effects = new[]
                {
                    new AmbienceSoundBank.EffectData
                    {
                        // Loads the bank registered above instead of a bare clip, so each spawned
                        // shout brings its own random clip, volume and pitch.
                        Sound = new ClipOrBank(true) { _soundBank = Load(CrowdShout) },
                        SpawnMode = AmbienceSoundBank.EffectData.SpatialMode.XYCircle,
                        SpawnDistance = new Framework.FloatRange(4f, 9f),
                        Cooldown = new Framework.FloatRange(1.2f, 3.5f),
                    },
                    new AmbienceSoundBank.EffectData
                    {
                        Sound = new ClipOrBank(false) { _audioClip = Clip("clap_burst") },
                        SpawnMode = AmbienceSoundBank.EffectData.SpatialMode.XYCircle,
                        SpawnDistance = new Framework.FloatRange(3f, 8f),
                        Cooldown = new Framework.FloatRange(2.5f, 6f),
                    },
                };
                return b;
            });
            Register(CrowdBlend, () =>
            {
                var b = new BlendSoundBank { name = CrowdBlend };
                b.ApplyDefaultValues();
                b._outputMixer = Group(m => m.ambience);
                b._layers = new[]
                {
                    // The calm murmur gives way as the excitement rises; in between both are heard.
                    new BlendSoundBank.LayerData
                    {
                        // At an excitement of 0.4 this line has fallen to 1 - 0.85 * 0.4 = 0.66
                        // while the excited layer has only reached 0.2; at 1 they stand at 0.15
                        // and 1, so the murmur never drops out.
                        Sound = new ClipOrBank(true) { _soundBank = Load(CrowdCalm) },
                        BlendCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.15f),
                        Loop = true,
                    },
                    new BlendSoundBank.LayerData
                    {
                        Sound = new ClipOrBank(true) { _soundBank = Load(CrowdExcited) },
                        BlendCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.2f), new Keyframe(1f, 1f)),
                        Loop = true,
                    },
                };
                return b;
            });
            Register(FanfareSequence, () =>
            {
                var b = new SequenceSoundBank { name = FanfareSequence };
                b.ApplyDefaultValues();
                // The drums' delay of -0.4 is one beat at the fanfare's tempo of 150, the same
                // length as the rest that closes its tracks. If that tempo or rest changes, the
                // delay has to follow.
                b._sections = new[]
                {
                    new SequenceSoundBank.SectionData { Sound = new ClipOrBank(false) { _audioClip = Clip("fanfare_sting") } },
                    // The drums come in under the last note of the brass.
                    new SequenceSoundBank.SectionData { Sound = new ClipOrBank(false) { _audioClip = Clip("drum_loop") }, Loop = true, Delay = -0.4f },
                };
                return b;
            });
        }

        // a score's cheer and sting arrive with the commentator's line on it, so they sit a step under the voice
        static void ScoreBanks()
        {
            // The arguments after the clip are volume and pitch. They tell apart banks that share
            // a clip: a two is the single's cheer, louder and pitched up, and a six is the four's,
            // louder and deeper.
            Score(Boundary1, "cheer_small", 0.6f, 1f);
            Score(Boundary2, "cheer_small", 0.75f, 1.12f);
            Score(Boundary4, "cheer_big", 0.75f, 1f);
            Score(Boundary6, "cheer_big", 0.8f, 0.92f);
            Score(Score1, "sting_1", 0.7f, 1f);
            Score(Score2, "sting_2", 0.7f, 1f);
            Score(Score4, "sting_4", 0.75f, 1f);
            Score(Score6, "sting_6", 0.8f, 1f);
            Score(NoBall, "buzzer", 0.7f, 1f);
            Score(Wide, "fan_whistle", 0.7f, 0.8f);
            Score(BowledOut, "stumps_clatter", 0.72f, 1f);
            Score(CaughtOut, "crowd_ooh", 0.85f, 0.85f);
        }

        /// <summary>
        /// Scales all the score banks at once and keeps their balance: Boundary6 ends at 0.8 * 0.8
        /// = 0.64, and CaughtOut, the loudest, at 0.85 * 0.8 = 0.68.
        /// </summary>
        const float ScoreLevel = 0.8f;

        /// <summary>
        /// Volume and pitch are pinned by equal ends, so a given score sounds the same each time.
        /// </summary>
        static void Score(string name, string clip, float volume, float pitch) => Effect(name, b =>
        {
            b.SetClips(new AudioClip?[] { Clip(clip) });
            b._volumeRange = new Framework.FloatRange(volume * ScoreLevel, volume * ScoreLevel);
            b._pitchRange = new Framework.FloatRange(pitch, pitch);
            b._rolloffDistance = new Framework.FloatRange(10f, 80f);
        });

        static SoundBank? Load(string name) => SoundBanks.Load(name);

        /// <summary>
        /// Random selection is fixed for every effect bank here; it only matters for CrowdShout,
        /// the one with more than one clip.
        /// </summary>
        static void Effect(string name, Action<EffectSoundBank> author) => SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, author);

        static void Register<T>(string name, Func<T> factory) where T : SoundBank => SoundBanks.Register(name, factory);

        static AudioClip Clip(string name) => SoundBanks.Clip(name);

        static AudioMixerGroup? Group(Func<AudioMixer, AudioMixerGroup> pick) => SoundBanks.Group(pick);
    }
}
