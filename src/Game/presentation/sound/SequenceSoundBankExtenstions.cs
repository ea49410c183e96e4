/*
 * Starts a sequence bank's sound flat, at a point or following a transform. Each Play overload
 * takes a sound already filled with its sections from the private Fetch, starts it, then tells the
 * bank through OnPlayed. No cooldown is tested here, so repeated calls can each start another
 * sequence.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays a sequence bank and hands back the started sound, or none (no bank, nothing playable, no instance).</summary>
    public static class SequenceSoundBankExtenstions
    {
        public static SequenceSoundInstance? Play(this SequenceSoundBank? soundBank)
        {
            SequenceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play2D();
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static SequenceSoundInstance? Play(this SequenceSoundBank? soundBank, Vector3 position)
        {
            SequenceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(position);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static SequenceSoundInstance? Play(this SequenceSoundBank? soundBank, Transform followTransform)
        {
            SequenceSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(followTransform);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        static SequenceSoundInstance? Fetch(SequenceSoundBank? soundBank)
        {
            if (!soundBank) return null;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            // Null covers a missing pool as well as a bank whose own Fetch finds no section with a
            // sound or gets no instance.
            return pool ? soundBank!.Fetch(pool!) : null;
        }
    }
}
