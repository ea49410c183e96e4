/*
 * Defines the set pieces' sound effects as synthesised recipes and hands them out by path.
 * Register passes each recipe, with its volume and pitch range, through Reg to VariantSounds, and
 * Load later fetches the finished bank, so Register has to run before Load can return anything.
 * One-off sounds use percussive envelopes that die away, while held sounds use a gate envelope and
 * a loop crossfade.
 */
using Engine;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>The era set pieces' sounds: the rocket's roar and bangs, a plug's click, a suit's hiss, a bumper's ding.</summary>
    public static class SetPieceSounds
    {
        /// <summary>
        /// These paths are the link between Register and Load, so callers should pass the constants
        /// and not spell the paths out.
        /// </summary>
        public const string RocketBang = "SoundBanks/RocketBang", ThrustLoop = "SoundBanks/ThrustLoop", ThrustKick = "SoundBanks/ThrustKick",
            PlugClick = "SoundBanks/PlugClick", SuitHiss = "SoundBanks/SuitHiss", TetherSnap = "SoundBanks/TetherSnap", BumperDing = "SoundBanks/BumperDing",
            MeteorWhistle = "SoundBanks/MeteorWhistle";

        public static void Register()
        {
            // Two layers make the bang: noise whose filter closes from 900 to 200 for the blast,
            // and a low tone that slides from 70 to 35, one octave down, for the thump.
            Reg(RocketBang, "RocketBang", new SoundRecipe
            {
                Name = "rocket_bang", Seed = 81,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Noise, Duration = 0.7f, Envelope = Envelope.Percussive(0.002f, 0.65f), LowPass = 900f, LowPassEnd = 200f, Gain = 1f, Drive = 0.4f },
                    new SynthLayer { Frequency = 70f, FrequencyEnd = 35f, ChirpTime = 0.4f, Duration = 0.5f, Envelope = Envelope.Percussive(0.004f, 0.45f), Gain = 0.7f },
                },
            }, 0.8f, new Framework.FloatRange(0.85f, 1.15f));
            // Held for as long as the engine burns, so its ends are blended over 0.2 of its 1.6
            // seconds to hide the seam; the tremolo makes the steady noise flutter.
            Reg(ThrustLoop, "ThrustLoop", new SoundRecipe
            {
                Name = "thrust_loop", Seed = 82, LoopCrossfade = 0.2f,
                Layers = { new SynthLayer { Wave = Waveform.Noise, Duration = 1.6f, Envelope = Envelope.Gate, LowPass = 700f, Gain = 0.6f, TremoloRate = 13f, TremoloDepth = 0.25f } },
            }, 0.5f, new Framework.FloatRange(0.95f, 1.05f));
            // Made of noise like the loop, but short, fading and with a brighter filter, so it
            // stands out as a single puff.
            Reg(ThrustKick, "ThrustKick", new SoundRecipe
            {
                Name = "thrust_kick", Seed = 83,
                Layers = { new SynthLayer { Wave = Waveform.Noise, Duration = 0.3f, Envelope = Envelope.Percussive(0.01f, 0.28f), LowPass = 2400f, LowPassEnd = 600f, Gain = 0.7f } },
            }, 0.5f, new Framework.FloatRange(0.9f, 1.1f));
            // The ringing second layer starts at 0.06, just before the 0.08 second click ends, so
            // the two are heard as one sound lasting about 0.41 seconds.
            Reg(PlugClick, "PlugClick", new SoundRecipe
            {
                Name = "plug_click", Seed = 84,
                Layers =
                {
                    new SynthLayer { Wave = Waveform.Square, Frequency = 900f, FrequencyEnd = 500f, ChirpTime = 0.05f, Duration = 0.08f, Envelope = Envelope.Percussive(0.001f, 0.07f), LowPass = 4000f, Gain = 0.6f },
                    new SynthLayer { Frequency = 1320f, Start = 0.06f, Duration = 0.35f, Envelope = Envelope.Percussive(0.005f, 0.3f), Gain = 0.35f },
                },
            }, 0.7f, new Framework.FloatRange(0.95f, 1.05f));
            // A high-pass filter at 3500 removes the low part of the noise and leaves a thin hiss,
            // where the thrust loop keeps the low part.
            Reg(SuitHiss, "SuitHiss", new SoundRecipe
            {
                Name = "suit_hiss", Seed = 85, LoopCrossfade = 0.15f,
                Layers = { new SynthLayer { Wave = Waveform.Noise, Duration = 1.2f, Envelope = Envelope.Gate, HighPass = 3500f, Gain = 0.4f, TremoloRate = 7f, TremoloDepth = 0.2f } },
            }, 0.5f, new Framework.FloatRange(0.95f, 1.05f));
            // The near-instant attack of half a millisecond gives the snap its hard edge.
            Reg(TetherSnap, "TetherSnap", new SoundRecipe
            {
                Name = "tether_snap", Seed = 86,
                Layers = { new SynthLayer { Wave = Waveform.Noise, Duration = 0.15f, Envelope = Envelope.Percussive(0.0005f, 0.14f), HighPass = 1200f, Gain = 0.8f } },
            }, 0.7f, new Framework.FloatRange(0.9f, 1.1f));
            Reg(BumperDing, "BumperDing", new SoundRecipe
            {
                Name = "bumper_ding", Seed = 87,
                Layers = { new SynthLayer { Frequency = 1046f, Duration = 0.3f, Envelope = Envelope.Percussive(0.002f, 0.28f), Gain = 0.5f, Partials = { new(2f, 0.4f, 12f) } } },
            }, 0.6f, new Framework.FloatRange(0.95f, 1.1f));
            // a falling whistle: the meteor bends its pitch down as it drops
            Reg(MeteorWhistle, "MeteorWhistle", new SoundRecipe
            {
                Name = "meteor_whistle", Seed = 88, LoopCrossfade = 0.1f,
                Layers =
                {
                    new SynthLayer { Frequency = 1250f, Duration = 1f, Envelope = Envelope.Gate, Gain = 0.3f, TremoloRate = 9f, TremoloDepth = 0.15f },
                    new SynthLayer { Wave = Waveform.Noise, Duration = 1f, Envelope = Envelope.Gate, LowPass = 1800f, Gain = 0.25f },
                },
            }, 0.6f, new Framework.FloatRange(0.95f, 1.05f));
        }

        /// <summary>
        /// Gives null both for a path that was never registered and for a bank of another type, so
        /// callers must accept a missing sound.
        /// </summary>
        public static EffectSoundBank? Load(string path) => Resources.IsRegistered(path) ? Resources.Load<SoundBank>(path) as EffectSoundBank : null;

        static void Reg(string path, string name, SoundRecipe recipe, float volume, Framework.FloatRange pitch) => VariantSounds.Reg(path, name, recipe, volume, pitch);
    }
}
