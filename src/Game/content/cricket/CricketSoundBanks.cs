using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>The bat's sounds: the knock of a fresh bat landing in the hands, and the crack of one shattering.</summary>
    public static class CricketSoundBanks
    {
        public const string ReplaceBat = "ReplaceBat";
        public const string BatSmash = "BatSmash";

        public static void Register()
        {
            SoundBanks.Effect(ReplaceBat, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                // the boom taken off the thud: a light knock of wood in the palms
                b.SetClips(new Engine.AudioClip?[] { SoundBanks.Clip("thud") });
                b._volumeRange = new Framework.FloatRange(0.45f, 0.55f);
                b._pitchRange = new Framework.FloatRange(1.2f, 1.4f);
                b._highPassFilter = new HighPassSoundBankFilter(600, 1.5f);
            });
            SoundBanks.Effect(BatSmash, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new Engine.AudioClip?[] { SoundBanks.Clip("bat_crack"), SoundBanks.Clip("thud") });
                b._volumeRange = new Framework.FloatRange(1f, 1f);
                b._pitchRange = new Framework.FloatRange(0.75f, 0.9f);
            });
        }

        public static EffectSoundBank? Load(string name) => SoundBanks.Load(name) as EffectSoundBank;
    }
}
