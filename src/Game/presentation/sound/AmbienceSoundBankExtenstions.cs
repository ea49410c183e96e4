/*
 * Starts an ambience bank on the runtime pool as a flat sound, at a fixed point or following a
 * transform. Each Play overload gets an unstarted instance from Fetch, starts it in its own mode,
 * then reports it to the bank through OnPlayed. A null result means that nothing was started and
 * the bank was told nothing.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays a ambience bank and hands back the started sound, or none (no bank, nothing playable, no instance).</summary>
    public static class AmbienceSoundBankExtenstions
    {
        public static AmbienceSoundInstance? Play(this AmbienceSoundBank? soundBank)
        {
            AmbienceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play2D();
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static AmbienceSoundInstance? Play(this AmbienceSoundBank? soundBank, Vector3 position)
        {
            AmbienceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(position);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static AmbienceSoundInstance? Play(this AmbienceSoundBank? soundBank, Transform followTransform)
        {
            AmbienceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(followTransform);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        static AmbienceSoundInstance? Fetch(AmbienceSoundBank? soundBank)
        {
            // The null test is needed because an extension method can be called on a null bank.
            if (!soundBank) return null;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            return pool ? soundBank!.Fetch(pool!) : null;
        }
    }
}
