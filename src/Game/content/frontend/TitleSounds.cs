using System;
using System.IO;
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The title's sounds: a bright pluck for each letter (the sequence raises its pitch as the title fills),
    /// a falling swish for the break-up, a chime for each studio logo, claps, and the title read aloud.
    /// Loadable as "SoundBanks/&lt;name&gt;".
    /// </summary>
    public static class TitleSounds
    {
        public const string Letter = "TitleLetter";
        public const string Cancel = "TitleCancel";
        public const string Logo1 = "TitleLogo1", Logo2 = "TitleLogo2", Logo3 = "TitleLogo3";
        public const string Clapping = "TitleClapping";
        public const string Narration = "TitleNarration";

        /// <summary>The spoken title, rendered offline by tools/narrate-title.sh and shipped inside the program.</summary>
        public const string NarrationResource = "title_narration.wav";

        public static readonly string[] All = { Letter, Cancel, Logo1, Logo2, Logo3, Clapping, Narration };

        /// <summary>A marimba-like pluck high enough that half pitch is still a clear note.</summary>
        static readonly SoundRecipe LetterPluck = new()
        {
            Name = "title_letter",
            Seed = 41,
            ReverbTime = 0.4f,
            ReverbMix = 0.15f,
            Layers =
            {
                new SynthLayer { Frequency = 1046.5f, Duration = 0.28f, Envelope = Envelope.Percussive(0.002f, 0.26f),
                                 Partials = { new(1f, 1f, 8f), new(3.99f, 0.35f, 30f), new(10f, 0.08f, 60f) } },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.012f, Envelope = Envelope.Percussive(0.0005f, 0.012f),
                                 HighPass = 3000f, Gain = 0.25f },
            },
        };

        /// <summary>Air rushing away and a note sliding down: the logo coming apart.</summary>
        static readonly SoundRecipe CancelSwish = new()
        {
            Name = "title_cancel",
            Seed = 42,
            ReverbTime = 0.6f,
            ReverbMix = 0.2f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.45f, Envelope = new Envelope(0.04f, 0.4f, 0f, 0.05f),
                                 LowPass = 6000f, LowPassEnd = 500f, HighPass = 250f, Gain = 0.7f },
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 880f, FrequencyEnd = 220f, ChirpTime = 0.4f, Duration = 0.42f,
                                 Envelope = Envelope.Percussive(0.01f, 0.4f), Gain = 0.45f },
            },
        };

        static SoundRecipe Chime(string name, int seed, float frequency) => new()
        {
            Name = name,
            Seed = seed,
            ReverbTime = 0.9f,
            ReverbMix = 0.25f,
            Layers =
            {
                new SynthLayer { Frequency = frequency, Duration = 0.7f, Envelope = Envelope.Percussive(0.003f, 0.65f),
                                 Partials = { new(1f, 1f, 3f), new(2.76f, 0.45f, 7f), new(5.4f, 0.2f, 14f) } },
                new SynthLayer { Frequency = frequency * 2f, Duration = 0.3f, Envelope = Envelope.Percussive(0.002f, 0.3f), Gain = 0.3f },
            },
        };

        static readonly SoundRecipe[] Recipes =
        {
            LetterPluck, CancelSwish, Chime("title_logo_1", 43, 523.25f), Chime("title_logo_2", 44, 659.25f), Chime("title_logo_3", 45, 783.99f),
        };

        public static void Register()
        {
            // the sound manager's settings come with the shared banks
            SoundBanks.Register();
            Bank(Letter, "title_letter", 0.6f);
            Bank(Cancel, "title_cancel", 0.8f);
            Bank(Logo1, "title_logo_1", 0.7f);
            Bank(Logo2, "title_logo_2", 0.7f);
            Bank(Logo3, "title_logo_3", 0.7f);
            SoundBanks.Effect(Clapping, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip("clap_burst") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
            });
            SoundBanks.Effect(Narration, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { LoadNarration() });
                b._volumeRange = new Framework.FloatRange(1f, 1f);
            });
        }

        static void Bank(string name, string recipe, float volume) => SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, b =>
        {
            b.SetClips(new AudioClip?[] { Render(recipe) });
            b._volumeRange = new Framework.FloatRange(volume, volume);
            // the letters come every few hundredths of a second; none may be swallowed
            b._cooldown = 0f;
        });

        static AudioClip Render(string recipe)
        {
            foreach (SoundRecipe r in Recipes) if (r.Name == recipe) return Synth.Render(r);
            throw new ArgumentException("no title sound named " + recipe, nameof(recipe));
        }

        /// <summary>The narration clip, or none (logged) when the shipped file is missing or unreadable.</summary>
        public static AudioClip? LoadNarration()
        {
            using Stream? stream = typeof(TitleSounds).Assembly.GetManifestResourceStream(NarrationResource);
            if (stream == null)
            {
                Log.Warning("TitleSounds: the narration " + NarrationResource + " is not in the program");
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            AudioClip? clip = WavReader.Read("title_narration", bytes, out string? problem);
            if (clip == null) Log.Warning("TitleSounds: the narration could not be read: " + problem);
            return clip;
        }
    }
}
