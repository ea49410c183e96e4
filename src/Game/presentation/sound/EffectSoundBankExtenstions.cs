/*
 * Plays an effect bank as a single voice, flat, at a point or following a transform. The cooldown
 * is enforced here in Fetch and not in the bank's own Fetch, so an effect bank nested in another
 * bank is not held back by it. OnPlayed is called only after a voice has been started.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays an effect bank and hands back the started voice, or none (no bank, in its cooldown, no voice).</summary>
    public static class EffectSoundBankExtenstions
    {
        public static EffectSoundInstance? Play(this EffectSoundBank? soundBank)
        {
            EffectSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play2D();
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static EffectSoundInstance? Play(this EffectSoundBank? soundBank, Vector3 position)
        {
            EffectSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(position);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static EffectSoundInstance? Play(this EffectSoundBank? soundBank, Transform followTransform)
        {
            EffectSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(followTransform);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        static EffectSoundInstance? Fetch(EffectSoundBank? soundBank)
        {
            if (!soundBank) return null;
            // A cooldown of 0 turns the test off. With 0.2, a call 0.2 seconds after the last play
            // is still refused.
            if (soundBank!.Cooldown > 0f && soundBank.TimeSinceLastPlayed <= soundBank.Cooldown) return null;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            return pool ? soundBank.Fetch(pool!) : null;
        }
    }
}
