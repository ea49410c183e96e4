/*
 * Holds the reverb settings a game edits and hands them to the effect that does the processing.
 * Property writes and preset loads only change fields here; while a voice on the same object is
 * playing or has a tail left, AudioSystem calls Apply before mixing to push them into that voice's
 * own ReverbEffect. A change is therefore heard at the next mix, not at the moment of assignment.
 */
namespace Engine
{
    /// <summary>Room reverb; levels in millibels (-10000 is silent), times in seconds.</summary>
    public class AudioReverbFilter : AudioFilterBehaviour
    {
        AudioReverbPreset presetField = AudioReverbPreset.User;
        float dry, rm, rmHF, rmLF, decay, hfRatio, reflLevel, reflDelay, revLevel, revDelay, hfRef, lfRef, diff, dens;

        /// <summary>
        /// Starts from Generic so that the level, time and frequency fields hold a usable room
        /// instead of zeros.
        /// </summary>
        public AudioReverbFilter() => LoadPreset(AudioReverbPreset.Generic);

        /// <summary>Loads a preset's parameters; writing any parameter afterwards makes it User.</summary>
        public AudioReverbPreset reverbPreset
        {
            get => presetField;
            set => LoadPreset(value);
        }

        /// <summary>
        /// Stores the value as given, so a read can return a number outside the range the effect
        /// clamps to. Writing even the same value switches the preset to User.
        /// </summary>
        public float dryLevel { get => dry; set { dry = value; presetField = AudioReverbPreset.User; } }
        public float room { get => rm; set { rm = value; presetField = AudioReverbPreset.User; } }
        public float roomHF { get => rmHF; set { rmHF = value; presetField = AudioReverbPreset.User; } }
        public float roomLF { get => rmLF; set { rmLF = value; presetField = AudioReverbPreset.User; } }
        public float decayTime { get => decay; set { decay = value; presetField = AudioReverbPreset.User; } }
        public float decayHFRatio { get => hfRatio; set { hfRatio = value; presetField = AudioReverbPreset.User; } }
        public float reflectionsLevel { get => reflLevel; set { reflLevel = value; presetField = AudioReverbPreset.User; } }
        public float reflectionsDelay { get => reflDelay; set { reflDelay = value; presetField = AudioReverbPreset.User; } }
        public float reverbLevel { get => revLevel; set { revLevel = value; presetField = AudioReverbPreset.User; } }
        public float reverbDelay { get => revDelay; set { revDelay = value; presetField = AudioReverbPreset.User; } }
        public float hfReference { get => hfRef; set { hfRef = value; presetField = AudioReverbPreset.User; } }
        public float lfReference { get => lfRef; set { lfRef = value; presetField = AudioReverbPreset.User; } }
        public float diffusion { get => diff; set { diff = value; presetField = AudioReverbPreset.User; } }
        public float density { get => dens; set { dens = value; presetField = AudioReverbPreset.User; } }

        /// <summary>
        /// Writes the fields directly, since the properties would mark the preset User. Passing
        /// User loads nothing: after Arena and then decayTime = 2, assigning User keeps that mix,
        /// while assigning Arena again overwrites all fourteen values.
        /// </summary>
        void LoadPreset(AudioReverbPreset preset)
        {
            if (preset != AudioReverbPreset.User)
            {
                var r = ReverbSettings.For(preset);
                dry = r.DryLevel; rm = r.Room; rmHF = r.RoomHF; rmLF = r.RoomLF; decay = r.DecayTime; hfRatio = r.DecayHFRatio;
                reflLevel = r.ReflectionsLevel; reflDelay = r.ReflectionsDelay; revLevel = r.ReverbLevel; revDelay = r.ReverbDelay;
                hfRef = r.HFReference; lfRef = r.LFReference; diff = r.Diffusion; dens = r.Density;
            }
            presetField = preset;
        }

        /// <summary>
        /// Called when this filter joins a voice's chain; Apply fills in the parameters in the same
        /// sync, before anything is rendered.
        /// </summary>
        internal override AudioEffect CreateEffect(int sampleRate) => new ReverbEffect(sampleRate);

        internal override void Apply(AudioEffect effect)
        {
            // The cast holds because the chain pairs each filter with the effect its own
            // CreateEffect returned.
            var r = (ReverbEffect)effect;
            // The setters clamp and only retune the combs when a value really changed.
            r.DryLevel = dry; r.Room = rm; r.RoomHF = rmHF; r.RoomLF = rmLF; r.DecayTime = decay; r.DecayHFRatio = hfRatio;
            r.ReflectionsLevel = reflLevel; r.ReflectionsDelay = reflDelay; r.ReverbLevel = revLevel; r.ReverbDelay = revDelay;
            r.HFReference = hfRef; r.LFReference = lfRef; r.Diffusion = diff; r.Density = dens;
        }

        internal override void CopySettingsFrom(AudioFilterBehaviour source)
        {
            // The source must be a reverb filter too, or the cast throws.
            var f = (AudioReverbFilter)source;
            dry = f.dry; rm = f.rm; rmHF = f.rmHF; rmLF = f.rmLF; decay = f.decay; hfRatio = f.hfRatio;
            reflLevel = f.reflLevel; reflDelay = f.reflDelay; revLevel = f.revLevel; revDelay = f.revDelay;
            hfRef = f.hfRef; lfRef = f.lfRef; diff = f.diff; dens = f.dens;
            // Copied along with the values, so a copied Arena still reads as Arena.
            presetField = f.presetField;
        }
    }
}
