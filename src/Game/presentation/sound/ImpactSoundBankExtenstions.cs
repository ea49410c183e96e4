/*
 * Starts an impact bank's sound flat, at a point or on a transform it follows. Each Play overload
 * gets a configured voice from the private Fetch, starts it, then reports it to the bank through
 * OnPlayed; when Fetch gives null, nothing is started or reported. Fetch checks the bank, then the
 * cooldown, then the pool, so a call refused by the cooldown takes no voice out of the pool.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays an impact bank at a speed and hands back the started voice, or none.</summary>
    public static class ImpactSoundBankExtenstions
    {
        /// <summary>Always tests the cooldown, also at 0: one bank sounds at most once a frame in two dimensions.</summary>
        public static EffectSoundInstance? Play(this ImpactSoundBank? soundBank, float velocity)
        {
            ImpactSoundInstance? sound = Fetch(soundBank, velocity, alwaysTestCooldown: true);
            if (!sound) return null;
            sound!.Play2D();
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static EffectSoundInstance? Play(this ImpactSoundBank? soundBank, Vector3 position, float velocity)
        {
            ImpactSoundInstance? sound = Fetch(soundBank, velocity, alwaysTestCooldown: false);
            if (!sound) return null;
            sound!.Play3D(position);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static EffectSoundInstance? Play(this ImpactSoundBank? soundBank, Transform followTransform, float velocity)
        {
            ImpactSoundInstance? sound = Fetch(soundBank, velocity, alwaysTestCooldown: false);
            if (!sound) return null;
            sound!.Play3D(followTransform);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        static ImpactSoundInstance? Fetch(ImpactSoundBank? soundBank, float velocity, bool alwaysTestCooldown)
        {
            if (!soundBank) return null;
            // The comparison includes equality, so with the flag set a cooldown of 0 still refuses
            // a call when 0 seconds have passed; without the flag, a cooldown of 0 skips the test.
            if ((alwaysTestCooldown || soundBank!.Cooldown > 0f) && soundBank!.TimeSinceLastPlayed <= soundBank.Cooldown) return null;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            return pool ? soundBank.Fetch(pool!, velocity) : null;
        }
    }
}
