/*
 * Starts and stops three sounds by key and keeps a line of help text in step with them. Each
 * toggle stores the instance it started together with that instance's use number, and the three
 * properties hand the instance back only while both still match. The rest of the class asks those
 * properties whether a sound is on, so a stored field may go stale without harm. OnUpdate handles
 * the keys first, then the unattended start, and refreshes the text last.
 */
using System.Globalization;
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The board's sounds of several voices: Z starts and stops the stadium ambience, X the crowd blend (up and
    /// down move it from calm to roaring), C the fanfare sequence (left and right step its sections). Left unattended,
    /// the ambience starts by itself after a moment.
    /// </summary>
    public sealed class MultiSoundBoard : Behaviour
    {
        public const float BlendStep = 0.25f;

        public WorldText? help;
        public float autoStartSeconds = 1f;

        AmbienceSoundInstance? _ambience;
        BlendSoundInstance? _blend;
        SequenceSoundInstance? _sequence;
        int _ambienceUse, _blendUse, _sequenceUse;
        float _blendParameter;
        bool _touched;
        /// <summary>
        /// Starts at -1, while an idle board's key is 0, so the first refresh writes the text.
        /// </summary>
        int _shown = -1;

        public AmbienceSoundInstance? Ambience => Own(_ambience, _ambienceUse);
        public BlendSoundInstance? Blend => Own(_blend, _blendUse);
        public SequenceSoundInstance? Sequence => Own(_sequence, _sequenceUse);

        /// <summary>
        /// An instance can go back to a pool and be handed out again for another sound. A reused
        /// one has a different use number from the one recorded at the start, so it counts as gone
        /// and the board doesn't fade or steer someone else's sound.
        /// </summary>
        static T? Own<T>(T? sound, int use) where T : SoundInstance => sound && !sound!.IsPooled && sound.UseNumber == use ? sound : null;

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Z)) { _touched = true; ToggleAmbience(); }
            if (Input.GetKeyDown(KeyCode.X)) { _touched = true; ToggleBlend(); }
            if (Input.GetKeyDown(KeyCode.C)) { _touched = true; ToggleSequence(); }
            if (Input.GetKeyDown(KeyCode.UpArrow)) MoveBlend(+BlendStep);
            if (Input.GetKeyDown(KeyCode.DownArrow)) MoveBlend(-BlendStep);
            SequenceSoundInstance? sequence = Sequence;
            if (sequence && Input.GetKeyDown(KeyCode.RightArrow)) sequence!.PlayNextSection();
            if (sequence && Input.GetKeyDown(KeyCode.LeftArrow)) sequence!.PlayPreviousSection();

            if (!_touched)
            {
                // Counts in unscaled time, so slow motion doesn't delay it. Z, X or C cancels the
                // countdown for good; the arrow keys don't.
                autoStartSeconds -= Time.unscaledDeltaTime;
                if (autoStartSeconds <= 0f) { _touched = true; if (!Ambience) ToggleAmbience(); }
            }
            ShowHelp();
        }

        public void ToggleAmbience()
        {
            if (Ambience) { _ambience!.FadeOutAndDestroy(0.8f, false); return; }
            _ambience = (SoundBanks.Load(StadiumSoundBanks.StadiumAmbience) as AmbienceSoundBank).Play(transform);
            if (!_ambience) return;
            _ambience!.FadeIn(0.8f, true);
            _ambienceUse = _ambience.UseNumber;
        }

        public void ToggleBlend()
        {
            if (Blend) { _blend!.FadeOutAndDestroy(0.6f, false); return; }
            _blend = (SoundBanks.Load(StadiumSoundBanks.CrowdBlend) as BlendSoundBank).Play();
            if (!_blend) return;
            // The level is set before the fade in, so moves made while the blend was silent are
            // heard from its start.
            _blend!.SetBlendParameter(_blendParameter).FadeIn(0.6f, true);
            _blendUse = _blend.UseNumber;
        }

        public void ToggleSequence()
        {
            if (Sequence) { _sequence!.FadeOutAndDestroy(0.4f, false); return; }
            _sequence = (SoundBanks.Load(StadiumSoundBanks.FanfareSequence) as SequenceSoundBank).Play();
            if (_sequence) _sequenceUse = _sequence!.UseNumber;
        }

        public void MoveBlend(float by)
        {
            // The level is kept even with no blend playing, and clamping makes a further step up
            // from 1 stay at 1.
            _blendParameter = Maths.Clamp01(_blendParameter + by);
            BlendSoundInstance? blend = Blend;
            if (blend) blend!.SetBlendParameter(_blendParameter);
        }

        // Rebuilt only when what it says changes.
        void ShowHelp()
        {
            if (help == null) return;
            SequenceSoundInstance? sequence = Sequence;
            int index = sequence ? sequence!.EffectiveSectionIndex + 1 : 0;
            // Packs the displayed state into one number: bit 0 ambience, bit 1 blend, the level in
            // hundredths from bit 2 and the section from bit 10. Ambience on, blend off, level
            // 0.25 and section 2 give 1 + 100 + 2048 = 2149. A level of 100 needs seven bits, so
            // it stays clear of the section.
            int key = (Ambience ? 1 : 0) | (Blend ? 2 : 0) | (Maths.RoundToInt(_blendParameter * 100f) << 2) | (index << 10);
            if (key == _shown) return;
            _shown = key;
            string section = index.ToString(CultureInfo.InvariantCulture);
            help.text = (Ambience ? "[Z] ambience on" : "[Z] ambience") + "   "
                + (Blend ? "[X] crowd blend on" : "[X] crowd blend") + " [Up/Down] " + _blendParameter.ToString("F2", CultureInfo.InvariantCulture) + "   "
                + (sequence ? "[C] fanfare, section " + section : "[C] fanfare") + " [Left/Right]   [Shift] press sounds";
        }
    }
}
