/*
 * Lets a caller holding only a SoundBank reference start it flat, at a fixed position or on a
 * followed transform. Each overload walks the same chain of casts, and the first kind that matches
 * plays and supplies the returned instance. No state is kept between calls. A new kind of bank has
 * to be added to all three chains, or it stays silent in the one that lacks it.
 */
using Engine;

namespace SoundManager
{
    /// <summary>
    /// Plays a bank whose kind the caller does not know, through the play of its own kind (tested effect,
    /// impact, blend, ambience, sequence). An impact bank has no contact speed here and plays at speed 0, as
    /// the clip-or-bank fetch does. A bank of any other kind plays nothing.
    /// </summary>
    public static class SoundBankExtenstions
    {
        /// <summary>
        /// As an extension method this can be called on a null reference, which returns null
        /// instead of throwing.
        /// </summary>
        public static SoundInstance? Play(this SoundBank? soundBank)
        {
            if (!soundBank) return null;
            // The cast is what reaches the bank's own Play: called through the SoundBank type,
            // Play would bind to this extension again.
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play();
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            if (impact) return impact.Play(0f);
            BlendSoundBank? blend = soundBank as BlendSoundBank;
            if (blend) return blend.Play();
            AmbienceSoundBank? ambience = soundBank as AmbienceSoundBank;
            if (ambience) return ambience.Play();
            SequenceSoundBank? sequence = soundBank as SequenceSoundBank;
            if (sequence) return sequence.Play();
            return null;
        }

        public static SoundInstance? Play(this SoundBank? soundBank, Vector3 position)
        {
            if (!soundBank) return null;
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play(position);
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            // The place comes first and the contact speed second, unlike the flat overload, which
            // passes the speed alone.
            if (impact) return impact.Play(position, 0f);
            BlendSoundBank? blend = soundBank as BlendSoundBank;
            if (blend) return blend.Play(position);
            AmbienceSoundBank? ambience = soundBank as AmbienceSoundBank;
            if (ambience) return ambience.Play(position);
            SequenceSoundBank? sequence = soundBank as SequenceSoundBank;
            if (sequence) return sequence.Play(position);
            return null;
        }

        public static SoundInstance? Play(this SoundBank? soundBank, Transform followTransform)
        {
            if (!soundBank) return null;
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play(followTransform);
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            // The transform itself is handed on, not its present position, so the bank can have
            // the sound follow it.
            if (impact) return impact.Play(followTransform, 0f);
            BlendSoundBank? blend = soundBank as BlendSoundBank;
            if (blend) return blend.Play(followTransform);
            AmbienceSoundBank? ambience = soundBank as AmbienceSoundBank;
            if (ambience) return ambience.Play(followTransform);
            SequenceSoundBank? sequence = soundBank as SequenceSoundBank;
            if (sequence) return sequence.Play(followTransform);
            return null;
        }
    }
}
