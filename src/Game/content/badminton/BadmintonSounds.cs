/*
 * Describes three synthesised court sounds as layered recipes and stores each as a sound bank
 * under a resource path. Load is the way in: it runs Register, then fetches the bank by one of the
 * path constants, so a caller needs no setup call of its own. The shuttle template takes its
 * racket sound this way.
 */
using Engine;
using SoundManager;

namespace Game.Content.Badminton
{
    /// <summary>The court's sounds: the strings' ping on the shuttle, the badge's pop as a bounce counts, the buzzer of a lost point.</summary>
    public static class BadmintonSounds
    {
        public const string RacketHit = "SoundBanks/Badminton/RacketHit", BouncePop = "SoundBanks/Badminton/BouncePop",
            PointLost = "SoundBanks/Badminton/PointLost";

        public static void Register()
        {
            // A 0.05 s burst of filtered noise gives the strike, and a tone falling from 880 to
            // 760 over 0.16 s gives the ring after it. The wide pitch range, 0.9 to 1.15, keeps
            // the hits of a long rally from sounding identical.
            Reg(RacketHit, "RacketHit", new SoundRecipe
            {
                Name = "racket_ping", Seed = 81,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Percussive(0.0005f, 0.045f), HighPass = 1500f, LowPass = 7000f, Gain = 0.8f },
                    new SynthLayer { Frequency = 880f, FrequencyEnd = 760f, Duration = 0.16f, Envelope = Envelope.Percussive(0.001f, 0.14f), Gain = 0.45f, Partials = { new(1f, 1f, 14f), new(2.4f, 0.4f, 22f) } },
                },
            }, 0.75f, new Framework.FloatRange(0.9f, 1.15f));
            // The pitch rises from 420 to 900, a little over an octave, within the first 0.07 s of
            // a 0.1 s sound.
            Reg(BouncePop, "BouncePop", new SoundRecipe
            {
                Name = "badge_pop", Seed = 82,
                Layers = { new SynthLayer { Wave = Waveform.Sine, Frequency = 420f, FrequencyEnd = 900f, ChirpTime = 0.07f, Duration = 0.1f, Envelope = Envelope.Percussive(0.002f, 0.09f), Gain = 0.6f } },
            }, 0.6f, new Framework.FloatRange(0.95f, 1.05f));
            // Two square waves slide down together, starting at 220 and 165, a ratio of 4 to 3.
            // The pitch range is 1 to 1, so this one never varies.
            Reg(PointLost, "PointLost", new SoundRecipe
            {
                Name = "point_buzzer", Seed = 83,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Square, Frequency = 220f, FrequencyEnd = 150f, ChirpTime = 0.4f, Duration = 0.45f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.2f), LowPass = 1800f, Gain = 0.45f },
                    new SynthLayer { Wave = Waveform.Square, Frequency = 165f, FrequencyEnd = 110f, ChirpTime = 0.4f, Duration = 0.45f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.2f), LowPass = 1500f, Gain = 0.35f },
                },
            }, 0.7f, new Framework.FloatRange(1f, 1f));
        }

        public static EffectSoundBank? Load(string path)
        {
            Register();
            // The cast yields null when the path holds no bank or one of another kind, so callers
            // must accept null.
            return Resources.Load<SoundBank>(path) as EffectSoundBank;
        }

        static void Reg(string path, string name, SoundRecipe recipe, float volume, Framework.FloatRange pitch) =>
            Sounds.SoundBanks.RegisterSynth(path, name, recipe, volume, pitch);
    }
}
