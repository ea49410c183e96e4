/*
 * Plays a blend bank flat, at a point or along with a transform. The overloads follow the same
 * path: Fetch, start, OnPlayed, return. The caller then steers the mix by setting the blend
 * parameter on the returned sound, so the result is worth keeping.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays a blend bank and hands back the started sound, or none (no bank, nothing playable, no instance).</summary>
    public static class BlendSoundBankExtenstions
    {
        public static BlendSoundInstance? Play(this BlendSoundBank? soundBank)
        {
            BlendSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play2D();
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static BlendSoundInstance? Play(this BlendSoundBank? soundBank, Vector3 position)
        {
            BlendSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(position);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        public static BlendSoundInstance? Play(this BlendSoundBank? soundBank, Transform followTransform)
        {
            BlendSoundInstance? sound = Fetch(soundBank);
            if (!sound) return null;
            sound!.Play3D(followTransform);
            soundBank!.OnPlayed(sound);
            return sound;
        }

        static BlendSoundInstance? Fetch(BlendSoundBank? soundBank)
        {
            if (!soundBank) return null;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            // No pool gives the same null as no bank, so callers have a single case to test.
            return pool ? soundBank!.Fetch(pool!) : null;
        }
    }
}
