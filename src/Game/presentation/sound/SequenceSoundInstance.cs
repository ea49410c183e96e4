/*
 * Plays sections in order by holding one position that counts repetitions and translating it into
 * a section index whenever a child is needed. AddSection fills two parallel lists during setup;
 * after that UpdateSound, run from the base class's late update, checks the current child, moves
 * the position on when that child is finished or lost, and starts whichever child the position
 * then names. The public previous and next methods and the automatic advance share Step, while an
 * overlap moves the position directly so that the old child keeps sounding. Reset empties the
 * lists and returns the position to 0.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace SoundManager
{
    /// <summary>
    /// Sections one after the other. The position counts repetitions: a section played twice takes two places,
    /// and its one child is rewound and started again for the second.
    /// </summary>
    public class SequenceSoundInstance : MultiSoundInstance
    {
        /// <summary>
        /// Shares its indexes with _sectionData. A lost child becomes null here instead of being
        /// removed, since removal would pair later sounds with the wrong data.
        /// </summary>
        protected readonly List<SoundInstance?> _sectionSounds = new();
        protected readonly List<SequenceSoundBank.SectionData> _sectionData = new();
        /// <summary>
        /// Zero-based and counted in repetitions: with sections repeated 2 and 3 times, positions 0
        /// and 1 belong to the first and 2 to 4 to the second.
        /// </summary>
        protected int _effectiveSectionIndex;

        public IReadOnlyList<SoundInstance?> SectionSounds => _sectionSounds;
        public int EffectiveSectionIndex => _effectiveSectionIndex;

        public int EffectiveSectionCount
        {
            get
            {
                int n = 0;
                for (int i = 0; i < _sectionData.Count; i++) n += System.Math.Max(0, _sectionData[i].EffectiveRepititions);
                return n;
            }
        }

        /// <summary>
        /// With nothing to play the count is 0, so this tests 0 &lt; -1 and is false.
        /// </summary>
        public bool HasNextSection => _effectiveSectionIndex < EffectiveSectionCount - 1;
        public bool HasPreviousSection => _effectiveSectionIndex > 0;

        public override void Reset()
        {
            base.Reset();
            _effectiveSectionIndex = 0;
            _sectionSounds.Clear();
            _sectionData.Clear();
        }

        /// <summary>A section that could not be fetched is left out.</summary>
        public SequenceSoundInstance AddSection(SequenceSoundBank.SectionData sectionData)
        {
            SoundInstance? child = FetchChild(sectionData?.Sound);
            if (!child) return this;
            var voice = child as EffectSoundInstance;
            if (voice && sectionData!.Loop) voice!.SetLooping(true);
            // A negative delay asks for an overlap, not a wait, so the child gets 0 here.
            // StartsEarly reads the raw value from the section data.
            child!.SetDelay(System.MathF.Max(0f, sectionData!.Delay));
            // The child must outlive its own end, because a repetition or a step back rewinds the
            // same instance.
            child.SetAutoDestroy(false);
            if (sectionData.Sound.IsClip && voice) voice!.SetRolloffDistance(sectionData.RolloffDistance.Min, sectionData.RolloffDistance.Max);
            _sectionSounds.Add(child);
            _sectionData.Add(sectionData);
            RegisterChildSound(child);
            return this;
        }

        // A section lost to something else keeps its place but plays no more: it counts as finished.
        protected override void OnChildLost(SoundInstance sound)
        {
            for (int i = 0; i < _sectionSounds.Count; i++)
                if (ReferenceEquals(_sectionSounds[i], sound)) _sectionSounds[i] = null;
        }

        /// <summary>The section at an effective position, or -1 past the end.</summary>
        int SectionAt(int effectiveIndex)
        {
            // Returns the first section whose running total exceeds the position. Repetitions 2,
            // 0, 3 give totals 2, 2, 5: position 1 finds section 0, position 2 finds section 2,
            // and position 5 gives -1. A section with no repetitions never raises the total, so it
            // is skipped.
            int sum = 0;
            for (int i = 0; i < _sectionData.Count; i++)
            {
                sum += System.Math.Max(0, _sectionData[i].EffectiveRepititions);
                if (sum > effectiveIndex) return i;
            }
            return -1;
        }

        SoundInstance? CurrentSection
        {
            get
            {
                int i = SectionAt(_effectiveSectionIndex);
                return i >= 0 ? _sectionSounds[i] : null;
            }
        }

        public override void UpdateSound(float deltaTime)
        {
            base.UpdateSound(deltaTime);
            // The base update can hand this instance back to the pool, for example at the end of a
            // destroying fade; nothing below may run on it then.
            if (IsPooled) return;
            if (_state == State.Playing && !_hasFinished)
            {
                int n = EffectiveSectionCount;
                int section = SectionAt(_effectiveSectionIndex);
                SoundInstance? current = section >= 0 ? _sectionSounds[section] : null;
                // A null child covers both a lost section and a sequence with nothing to play; the
                // latter goes straight to Finish.
                if (!current || current!.HasFinished)
                {
                    if (_effectiveSectionIndex < n - 1) PlayNextSection();
                    else Finish();
                }
                else if (_effectiveSectionIndex < n - 1 && StartsEarly(section, current))
                {
                    // The next section comes in over the end of this one, which plays on.
                    _effectiveSectionIndex++;
                    SoundInstance? next = CurrentSection;
                    if (next) PlayChild(next!);
                }
                if (!_hasFinished)
                {
                    // Read again because the position may have moved above. The products are
                    // passed down on every playing update, so a fade on the sequence also reaches
                    // a child that is already sounding.
                    SoundInstance? now = CurrentSection;
                    if (now)
                    {
                        if (!now!.IsPlaying) PlayChild(now);
                        now.SetParentMultipliers(_volumeMultiplier * _parentVolumeMultiplier, _pitchMultiplier * _parentPitchMultiplier);
                    }
                }
            }
            if (_hasFinished && _autoDestroy) StopAndDestroy();
        }

        // A repeat of the same section cannot overlap itself: it waits for its own end.
        bool StartsEarly(int section, SoundInstance current)
        {
            int nextSection = SectionAt(_effectiveSectionIndex + 1);
            if (nextSection < 0 || nextSection == section) return false;
            // With a delay of -0.5 the next section starts once less than 0.5 s of the current one
            // remains. Only an EffectSoundInstance is asked for its remaining time; behind other
            // kinds the next section waits for the end.
            float d = _sectionData[nextSection].Delay;
            var voice = current as EffectSoundInstance;
            return d < 0f && voice && voice!.TimeRemaining < -d;
        }

        public void PlayNextSection()
        {
            if (_effectiveSectionIndex >= EffectiveSectionCount - 1) return;
            Step(+1);
        }

        public void PlayPreviousSection()
        {
            if (_effectiveSectionIndex <= 0) return;
            Step(-1);
        }

        void Step(int by)
        {
            // The old child is rewound before the position moves. When the step lands on a
            // repetition of the same section, that rewind has already cleared its finished flag,
            // so PlayChild alone restarts it.
            SoundInstance? current = CurrentSection;
            if (IsOwnChild(current))
            {
                current!.Pause();
                current.Rewind();
            }
            _effectiveSectionIndex += by;
            SoundInstance? next = CurrentSection;
            if (IsOwnChild(next))
            {
                // Stepping back onto a section still sounding from an overlap starts it over.
                if (!ReferenceEquals(next, current)) { next!.Pause(); next.Rewind(); }
                PlayChild(next!);
            }
        }

        public override string GetStatusString()
        {
            int n = EffectiveSectionCount;
            int section = SectionAt(_effectiveSectionIndex);
            if (section < 0 || !_sectionSounds[section]) return _effectiveSectionIndex < n ? "No sections" : "Finished";
            // The position is shown one-based: index 0 of 3 reads "(1/3)".
            return _sectionData[section].Sound.GetName() + " (" + (_effectiveSectionIndex + 1).ToString(CultureInfo.InvariantCulture)
                + "/" + n.ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
