/*
 * Builds named sound banks on demand from synthesised clips. Register gives the resource registry
 * a factory for each name, and a bank's clips are fetched from SoundLibrary only when its factory
 * runs. Effect is the usual route: it makes an effect bank, applies the defaults, then lets the
 * caller's lambda set it up, and CueSoundBanks authors its banks the same way. Registration has to
 * come before Load, which only looks a name up under Folder. The first registration of a path
 * stays, and later ones made here are ignored.
 */
using System;
using Engine;
using SoundManager;

namespace Game.Content.Sounds
{
    /// <summary>
    /// The sound manager's settings and the board's banks, each loadable as "SoundBanks/&lt;name&gt;". There is one
    /// bank per way of choosing a clip and one per filter kind, so each can be heard on its own.
    /// </summary>
    public static class SoundBanks
    {
        /// <summary>
        /// Names are joined straight onto this, so the slash belongs here: HitRandom loads from
        /// "SoundBanks/HitRandom".
        /// </summary>
        public const string Folder = "SoundBanks/";

        public const string HitRandom = "HitRandom";
        public const string ClapShuffle = "ClapShuffle";
        public const string CountClamped = "CountClamped";
        public const string QuackLooping = "QuackLooping";
        public const string ThumpImpact = "ThumpImpact";
        public const string QuackDistorted = "QuackDistorted";
        public const string HumLowPass = "HumLowPass";
        public const string ThudHighPass = "ThudHighPass";
        public const string OohChorus = "OohChorus";
        public const string ClapEcho = "ClapEcho";
        public const string CrackReverb = "CrackReverb";
        public const string OohFades = "OohFades";
        public const string WhooshSwell = "WhooshSwell";
        public const string OohSag = "OohSag";
        /// <summary>
        /// This and the two runner banks are registered with the rest but left out of All, which
        /// holds only the board's banks.
        /// </summary>
        public const string CorpsePoof = "CorpsePoof";
        public const string RunnerStride = "RunnerStride";
        public const string RunnerEffort = "RunnerEffort";

        /// <summary>The board's banks in key order.</summary>
        public static readonly string[] All =
        {
            HitRandom, ClapShuffle, CountClamped, QuackLooping, ThumpImpact, QuackDistorted, HumLowPass,
            ThudHighPass, OohChorus, ClapEcho, CrackReverb, OohFades, WhooshSwell, OohSag,
        };

        /// <summary>The low-pass cutoffs the hum switches between, Hz.</summary>
        public const int HumOpenCutoff = 6000, HumMuffledCutoff = 350;

        /// <summary>
        /// Calling this again changes nothing, since each registration first checks whether its
        /// path is taken.
        /// </summary>
        public static void Register()
        {
            if (!Resources.IsRegistered(SoundManagerSettings.ASSET_PATH))
                Resources.Register(SoundManagerSettings.ASSET_PATH, () => new SoundManagerSettings { name = "Sound Manager Settings" });

            Effect(HitRandom, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                // The empty entry is skipped: every play is one of the three hits.
                b.SetClips(new AudioClip?[] { Clip("bat_crack"), Clip("ball_bounce"), Clip("thump"), null });
                b._volumeRange = new Framework.FloatRange(0.75f, 0.95f);
                b._pitchRange = new Framework.FloatRange(0.9f, 1.15f);
            });
            Effect(ClapShuffle, SingleSoundBank.ClipSelectionMode.Shuffle, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("clap_burst"), Clip("applause"), Clip("crowd_ooh") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
                // Looked up as the bank is built, not at registration, so the main mixer has to
                // exist by then for the group to be set.
                b._outputMixer = Group(m => m.applause);
            });
            Effect(CountClamped, SingleSoundBank.ClipSelectionMode.ClampedSequence, b =>
            {
                // Click, bounce, crack, then the crack for ever.
                b.SetClips(new AudioClip?[] { Clip("ui_click"), Clip("ball_bounce"), Clip("bat_crack") });
                b._volumeRange = new Framework.FloatRange(0.85f, 0.85f);
            });
            // After the thud the order starts again at the quack, where CountClamped stays on its
            // last clip.
            Effect(QuackLooping, SingleSoundBank.ClipSelectionMode.LoopingSequence, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("quack"), Clip("whoosh"), Clip("thud") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
            });
            // Effect makes only EffectSoundBank, so the impact bank goes through Register and
            // repeats Effect's steps by hand: name, defaults, then settings.
            Register(ThumpImpact, () =>
            {
                var b = new ImpactSoundBank { name = ThumpImpact };
                b.ApplyDefaultValues();
                b.SetClips(new AudioClip?[] { Clip("thump"), Clip("thud") });
                b._volumeRange = new Framework.FloatRange(0.9f, 1f);
                b._pitchRange = new Framework.FloatRange(0.9f, 1.1f);
                b._velocityRange = new Framework.FloatRange(2f, 12f);
                b._velocityVolumeRange = new Framework.FloatRange(0.1f, 1f);
                b._cooldown = 0.05f;
                return b;
            });
            Effect(QuackDistorted, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("quack") });
                b._volumeRange = new Framework.FloatRange(0.7f, 0.7f);
                b._distortionFilter = new DistortionSoundBankFilter(0.85f);
            });
            Effect(HumLowPass, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("hum_loop") });
                b._volumeRange = new Framework.FloatRange(0.55f, 0.55f);
                b._outputMixer = Group(m => m.ambience);
                // Starts at the open cutoff. At the muffled 350 Hz only the first three harmonics
                // of the hum's 110 Hz saw (110, 220 and 330) still lie below the cutoff.
                b._lowPassFilter = new LowPassSoundBankFilter(HumOpenCutoff, 1.5f);
            });
            Effect(ThudHighPass, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                // With the boom taken off, a thud turns into a knock on wood.
                b.SetClips(new AudioClip?[] { Clip("thud") });
                b._volumeRange = new Framework.FloatRange(1f, 1f);
                // The thud's tones fall from 95 to 42 Hz and from 360 to 240 Hz, and its noise is
                // low-passed at 600 Hz, so this cutoff sits above them all.
                b._highPassFilter = new HighPassSoundBankFilter(700, 2f);
            });
            Effect(OohChorus, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("crowd_ooh") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
                b._chorusFilter = new ChorusSoundBankFilter(0.6f, 0.5f, 0.4f, 0.3f, 30f, 1.2f, 0.25f);
            });
            Effect(ClapEcho, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("clap_burst") });
                b._volumeRange = new Framework.FloatRange(0.7f, 0.7f);
                b._echoFilter = new EchoSoundBankFilter(220, 0.45f, 0.8f, 1f);
            });
            Effect(CrackReverb, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("bat_crack") });
                b._volumeRange = new Framework.FloatRange(0.9f, 0.9f);
                b._reverbFilter = new ReverbSoundBankFilter(AudioReverbPreset.Stadium);
            });
            Effect(OohFades, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("crowd_ooh") });
                b._volumeRange = new Framework.FloatRange(0.9f, 0.9f);
                b._startFadeFilter = new StartFadeSoundBankFilter(0.5f, 0f, 0f, 1f);
                b._endFadeFilter = new EndFadeSoundBankFilter(0.5f, 0f, 1f, 0f);
            });
            Effect(WhooshSwell, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("whoosh") });
                b._volumeRange = new Framework.FloatRange(1f, 1f);
                // Rises from 0.1 to full volume at 0.6 and is back to silence at 1, so the peak
                // comes past the middle.
                b._volumeCurveFilter = new VolumeCurveSoundBankFilter(new AnimationCurve(
                    new Keyframe(0f, 0.1f), new Keyframe(0.6f, 1f), new Keyframe(1f, 0f)));
            });
            Effect(OohSag, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                // The crowd's hope sinks as the ball misses.
                b.SetClips(new AudioClip?[] { Clip("crowd_ooh") });
                b._volumeRange = new Framework.FloatRange(0.85f, 0.85f);
                // The line crosses normal pitch at 0.15 / 0.55, about 0.27 of the way, so the ooh
                // is below its own pitch for nearly three quarters of the curve.
                b._pitchCurveFilter = new PitchCurveSoundBankFilter(AnimationCurve.Linear(0f, 1.15f, 1f, 0.6f));
            });
            Effect(CorpsePoof, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("poof") });
                b._volumeRange = new Framework.FloatRange(0.6f, 0.75f);
                b._pitchRange = new Framework.FloatRange(0.85f, 1.2f);
            });
            // a runner's footfall on each push, and the grunt of a fallen one heaving itself round
            Effect(RunnerStride, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("thud"), Clip("thump") });
                b._volumeRange = new Framework.FloatRange(0.35f, 0.5f);
                b._pitchRange = new Framework.FloatRange(1.1f, 1.45f);
            });
            Effect(RunnerEffort, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Clip("whoosh") });
                b._volumeRange = new Framework.FloatRange(0.4f, 0.55f);
                b._pitchRange = new Framework.FloatRange(0.7f, 0.95f);
            });
        }

        /// <summary>
        /// Takes the bare name, without Folder, and registers nothing itself: call Register first,
        /// or the owner's own method, as CueSoundBanks.Load does for the cues.
        /// </summary>
        public static SoundBank? Load(string name) => Resources.Load<SoundBank>(Folder + name);

        /// <summary>An effect bank at the path playing one clip rendered from the recipe, at a fixed volume.</summary>
        public static void RegisterSynth(string path, string name, SoundRecipe recipe, float volume, Framework.FloatRange pitch)
        {
            // A second call for the same path is dropped, even with another recipe, volume or
            // pitch. The path is used as given, so Load can reach the bank only if it begins with
            // Folder.
            if (Resources.IsRegistered(path)) return;
            Resources.Register<SoundBank>(path, () =>
            {
                var bank = new EffectSoundBank { name = name };
                bank.ApplyDefaultValues();
                // Rendered straight from the recipe, so it need not be in any SoundLibrary list,
                // and the clip does not enter that cache.
                bank.SetClips(new AudioClip?[] { Synth.Render(recipe) });
                bank._volumeRange = new Framework.FloatRange(volume, volume);
                bank._pitchRange = pitch;
                return bank;
            });
        }

        /// <summary>
        /// The author runs inside the factory, after the defaults and the selection mode, so it can
        /// override both, and whatever it leaves alone keeps its default. Anything the lambda
        /// captures is read when the bank is built.
        /// </summary>
        public static void Effect(string name, SingleSoundBank.ClipSelectionMode mode, Action<EffectSoundBank> author) => Register(name, () =>
        {
            var b = new EffectSoundBank { name = name };
            b.ApplyDefaultValues();
            b._clipSelection = mode;
            author(b);
            return b;
        });

        /// <summary>
        /// Stored as SoundBank, the type Load asks for, whatever the concrete type T. A name
        /// already taken keeps its first factory, which is what lets Register be repeated.
        /// </summary>
        internal static void Register<T>(string name, Func<T> factory) where T : SoundBank
        {
            if (!Resources.IsRegistered(Folder + name)) Resources.Register<SoundBank>(Folder + name, factory);
        }

        /// <summary>
        /// Throws KeyNotFoundException for a name with no recipe. Banks call this inside their
        /// factories, so a misspelt clip name shows up when the bank is built, not when it is
        /// registered.
        /// </summary>
        public static AudioClip Clip(string name) => SoundLibrary.Get(name);

        /// <summary>
        /// With no main mixer the pick is never called and the result is null, leaving the bank
        /// without a group.
        /// </summary>
        internal static AudioMixerGroup? Group(Func<AudioMixer, AudioMixerGroup> pick)
        {
            AudioMixer? mixer = AudioMixer.main;
            return mixer != null ? pick(mixer) : null;
        }
    }
}
