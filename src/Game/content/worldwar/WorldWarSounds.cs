using Engine;
using Game.Content.Sounds;

namespace Game.Content.WorldWar
{
    /// <summary>The war's own sounds: the grenade's blast, played by the blast's effect where it goes off.</summary>
    public static class WorldWarSounds
    {
        public const string BlastBank = SoundBanks.Folder + "WorldWar/GrenadeBlast";

        /// <summary>A crack of air, a deep thump that sinks and a rumble rolling away across the field.</summary>
        public static readonly SoundRecipe GrenadeBlast = new()
        {
            Name = "grenade_blast",
            Seed = 71,
            ReverbTime = 1.4f,
            ReverbMix = 0.22f,
            Normalize = 0.8f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Percussive(0.0005f, 0.05f),
                                 HighPass = 900f, LowPass = 7000f, Gain = 0.7f, Drive = 0.5f },
                new SynthLayer { Frequency = 95f, FrequencyEnd = 32f, ChirpTime = 0.35f, Duration = 0.9f,
                                 Envelope = Envelope.Percussive(0.002f, 0.9f), Gain = 1f, Drive = 0.6f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 1.3f, Envelope = new Envelope(0.004f, 0.4f, 0.25f, 0.8f),
                                 LowPass = 1800f, LowPassEnd = 220f, Gain = 0.6f },
            },
        };

        public static void Register()
        {
            if (Resources.IsRegistered(BlastBank)) return;
            Resources.Register<SoundManager.SoundBank>(BlastBank, () =>
            {
                var bank = new SoundManager.EffectSoundBank { name = "GrenadeBlast" };
                bank.ApplyDefaultValues();
                bank.SetClips(new AudioClip?[] { Synth.Render(GrenadeBlast) });
                // the loudest thing on the field, and still under full scale with a death cry or two on top
                bank._volumeRange = new Framework.FloatRange(0.66f, 0.7f);
                bank._pitchRange = new Framework.FloatRange(0.9f, 1.08f);
                bank._rolloffDistance = new Framework.FloatRange(12f, 80f);
                // two grenades going off together are one bang, not twice as loud
                bank._cooldown = 0.1f;
                return bank;
            });
        }

        /// <summary>A blast's sound where the blast happens, heard across the whole field.</summary>
        public static void AddBlastSound(SceneObject explosion)
        {
            Register();
            var play = explosion.AddComponent<SoundManager.PlaySoundOnStart>();
            play._soundBank = Resources.Load<SoundManager.SoundBank>(BlastBank);
            play._position = SoundManager.PlaySoundOnStart.SoundPosition.TransformPosition;
        }
    }
}
