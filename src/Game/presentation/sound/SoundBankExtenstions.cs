using System;
using System.Collections.Generic;
using Engine;

namespace SoundManager
{
    /// <summary>
    /// Plays a bank whose kind the caller does not know, through the play of its own kind. An impact bank has
    /// no contact speed here and plays at speed 0, as the clip-or-bank fetch does.
    /// </summary>
    public static class SoundBankExtenstions
    {
        // kinds without a play of their own yet: each is reported once, not every time it is asked for
        static readonly HashSet<Type> s_reportedKinds = new();

        static SoundBankExtenstions() => StaticResets.Register(static () => s_reportedKinds.Clear());

        public static SoundInstance? Play(this SoundBank? soundBank)
        {
            if (!soundBank) return null;
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play();
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            if (impact) return impact.Play(0f);
            return Unplayable(soundBank!);
        }

        public static SoundInstance? Play(this SoundBank? soundBank, Vector3 position)
        {
            if (!soundBank) return null;
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play(position);
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            if (impact) return impact.Play(position, 0f);
            return Unplayable(soundBank!);
        }

        public static SoundInstance? Play(this SoundBank? soundBank, Transform followTransform)
        {
            if (!soundBank) return null;
            EffectSoundBank? effect = soundBank as EffectSoundBank;
            if (effect) return effect.Play(followTransform);
            ImpactSoundBank? impact = soundBank as ImpactSoundBank;
            if (impact) return impact.Play(followTransform, 0f);
            return Unplayable(soundBank!);
        }

        // blend, ambience and sequence banks join here once their plays exist
        static SoundInstance? Unplayable(SoundBank soundBank)
        {
            if (s_reportedKinds.Add(soundBank.GetType()))
                Log.Error("SoundBankExtenstions: cannot play '" + soundBank.name + "', no play for banks of kind " + soundBank.GetType().Name + ".");
            return null;
        }
    }
}
