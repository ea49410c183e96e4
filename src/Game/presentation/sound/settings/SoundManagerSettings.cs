/*
 * Gathers one set of default values per kind of bank in a single project settings object, stored
 * in public fields and read through properties.
 */
using Engine;
using Framework;

namespace SoundManager
{
    /// <summary>The defaults a new bank of each kind takes (through its default-values step).</summary>
    public class SoundManagerSettings : ProjectSettingsObject<SoundManagerSettings>
    {
        public EffectSoundBankData _effectBank = new();
        public ImpactSoundBankData _impactBank = new();
        public AmbienceSoundBankData _ambienceBank = new();
        public BlendSoundBankData _blendBank = new();
        public SequenceSoundBankData _sequenceBank = new();

        /// <summary>
        /// Returns the stored object itself, not a copy: EffectSoundBankData is a class, so a
        /// change made through this property alters the defaults held here.
        /// </summary>
        public EffectSoundBankData EffectBank => _effectBank;
        public ImpactSoundBankData ImpactBank => _impactBank;
        public AmbienceSoundBankData AmbienceBank => _ambienceBank;
        public BlendSoundBankData BlendBank => _blendBank;
        public SequenceSoundBankData SequenceBank => _sequenceBank;
    }
}
