/*
 * Builds cricket sounds from synth recipes and hands them out in two ways. Register files four of
 * them as sound banks, each under a path constant, and Load looks a bank up again by such a path.
 * Load registers nothing itself, so Register has to run first for these paths to be found. The
 * laser's zap takes the other way: Zap renders it straight to a clip and bypasses the banks.
 */
using Engine;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>The strange balls' and special players' sounds: a laser's hum and zap, the homing chirp, glass breaking, a claw's clack.</summary>
    public static class VariantSounds
    {
        /// <summary>
        /// Register and the callers of Load share these paths as keys, so a changed path must
        /// change on both sides together.
        /// </summary>
        public const string LaserGrow = "SoundBanks/LaserSwordGrow", Homing = "SoundBanks/Homing",
            Destruction = "SoundBanks/BallDestruction", Clack = "SoundBanks/ClawClack";

        /// <summary>
        /// Null until the first Zap call, then the one clip that later calls share; changing or
        /// destroying it affects all its users.
        /// </summary>
        static AudioClip? s_zap;

        public static void Register()
        {
            // The saw climbs an octave, from 90 to 180, within 0.35 of its 0.5 seconds. The noise
            // layer ends at 0.35, leaving the hum alone for the tail.
            Reg(LaserGrow, "LaserSwordGrow", new SoundRecipe
            {
                Name = "laser_sword_grow", Seed = 61,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Saw, Frequency = 90f, FrequencyEnd = 180f, ChirpTime = 0.35f, Duration = 0.5f, Envelope = new Envelope(0.02f, 0.2f, 0.5f, 0.25f), LowPass = 1800f, Gain = 0.7f, TremoloRate = 30f, TremoloDepth = 0.3f },
                    new SynthLayer { Wave = Waveform.Noise, Duration = 0.35f, Envelope = new Envelope(0.05f, 0.2f, 0f, 0.1f), HighPass = 3000f, Gain = 0.2f },
                },
            }, 0.7f, new Framework.FloatRange(0.95f, 1.1f));
            Reg(Homing, "Homing", new SoundRecipe
            {
                Name = "homing_chirp", Seed = 62,
                Layers = { new SynthLayer { Wave = Waveform.Square, Frequency = 600f, FrequencyEnd = 1600f, ChirpTime = 0.18f, Duration = 0.22f, Envelope = Envelope.Percussive(0.005f, 0.2f), LowPass = 5000f, Gain = 0.5f } },
            }, 0.6f, new Framework.FloatRange(0.95f, 1.05f));
            // The second layer names no Wave and so takes the default of SynthLayer.
            Reg(Destruction, "BallDestruction", new SoundRecipe
            {
                Name = "ball_crunch", Seed = 63,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Noise, Duration = 0.3f, Envelope = Envelope.Percussive(0.001f, 0.28f), HighPass = 2500f, LowPass = 11000f, Gain = 0.9f },
                    new SynthLayer { Frequency = 2400f, FrequencyEnd = 1900f, Duration = 0.25f, Envelope = Envelope.Percussive(0.001f, 0.22f), Gain = 0.3f, Partials = { new(1f, 1f, 18f), new(2.7f, 0.6f, 25f) } },
                },
            }, 0.8f, new Framework.FloatRange(0.9f, 1.15f));
            Reg(Clack, "ClawClack", new SoundRecipe
            {
                Name = "claw_clack", Seed = 64,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.0003f, 0.035f), HighPass = 1800f, LowPass = 9000f, Gain = 1f },
                    new SynthLayer { Frequency = 1500f, FrequencyEnd = 1200f, Duration = 0.06f, Envelope = Envelope.Percussive(0.0005f, 0.05f), Gain = 0.4f },
                },
            }, 0.7f, new Framework.FloatRange(0.9f, 1.2f));
        }

        /// <summary>The laser ball's zap as it vanishes.</summary>
        public static AudioClip Zap() => s_zap ??= Synth.Render(new SoundRecipe
        {
            Name = "laser_zap", Seed = 65,
            Layers = { new SynthLayer { Wave = Waveform.Saw, Frequency = 1400f, FrequencyEnd = 200f, ChirpTime = 0.2f, Duration = 0.25f, Envelope = Envelope.Percussive(0.002f, 0.22f), LowPass = 6000f, Gain = 0.6f } },
        });

        /// <summary>
        /// Gives null when the path yields nothing and also when it yields another kind of
        /// SoundBank, so callers must handle null.
        /// </summary>
        public static EffectSoundBank? Load(string path) => Resources.Load<SoundBank>(path) as EffectSoundBank;

        internal static void Reg(string path, string name, SoundRecipe recipe, float volume, Framework.FloatRange pitch) =>
            Sounds.SoundBanks.RegisterSynth(path, name, recipe, volume, pitch);
    }
}
