/*
 * Checks the sounds built from other sounds: sequences, blends and ambiences, plus the ClipOrBank
 * reference that feeds them. A test fills a bank's entries first, then calls Play, which fetches a
 * parent instance and its children from the shared RuntimeSoundPool. Time moves only when
 * Host.Step is called, so expectations are worked out in frames of 1/16 second. A parent that ends
 * or is stopped goes back to the pool and may be handed out again, so several tests keep a
 * reference past that point to see who owns the instance.
 */
using System;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Sound
{
    public class MultiSoundTests : GameFixture
    {
        const float Frame = 1f / 16f;

        /// <summary>
        /// One channel at 1000 samples a second makes the sample count equal the length in
        /// milliseconds: 0.5f gives 500 samples.
        /// </summary>
        static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

        static T Bank<T>(string name) where T : SoundBank
        {
            var bank = DataAsset.CreateInstance<T>();
            bank.name = name;
            return bank;
        }

        /// <summary>
        /// The volume range is pinned to 1..1 so that no random draw can change the level.
        /// </summary>
        static EffectSoundBank Effect(params AudioClip?[] clips)
        {
            var bank = Bank<EffectSoundBank>("Effect");
            bank.SetClips(clips);
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            return bank;
        }

        /// <summary>
        /// The constructor flag has to agree with the field that is filled: true goes with
        /// _soundBank, false with _audioClip.
        /// </summary>
        static ClipOrBank Ref(SoundBank bank) => new(true) { _soundBank = bank };
        static ClipOrBank Ref(AudioClip clip) => new(false) { _audioClip = clip };

        static RuntimeSoundPool Pool => RuntimeSoundPool.Instance!;

        /// <summary>
        /// Sixteen frames make one second.
        /// </summary>
        void Frames(int n) => Host.Step(n, Frame);

        [Fact]
        public void SequenceRepeatsOverlapsTheNextSectionAndReturnsEverythingWhenDone()
        {
            var bank = Bank<SequenceSoundBank>("Seq");
            bank._sections = new[]
            {
                new SequenceSoundBank.SectionData { Sound = Ref(Clip("A")), Repititions = 2 },
                new SequenceSoundBank.SectionData { Sound = Ref(Clip("B")), Delay = -0.5f },
            };
            SequenceSoundInstance seq = bank.Play()!;
            var a = (EffectSoundInstance)seq.SectionSounds[0]!;
            var b = (EffectSoundInstance)seq.SectionSounds[1]!;
            // Repeats count as sections of their own: two plays of A plus one of B give 3, so
            // effective indexes 0 and 1 are A and index 2 is B, while SectionSounds holds one
            // child per authored section.
            Assert.Equal(3, seq.EffectiveSectionCount);
            Assert.Equal(0f, b.CurrentDelay); // a negative delay is no wait of its own

            bool finished = false;
            seq.OnFinish(() => finished = true);
            int secondPlayAt = -1, bStartedAt = -1;
            float aLeftWhenBStarted = 0f;
            // The run should last about 2.5 s, or 40 frames: A for 1 s, A again for 0.5 s, then B
            // for 1 s. The cap of 80 frames ends the loop if the sequence never finishes.
            for (int f = 0; f < 80 && !seq.IsPooled; f++)
            {
                // Read before the step, so that a change of index can be pinned to this very
                // frame.
                int before = seq.EffectiveSectionIndex;
                Frames(1);
                if (seq.IsPooled) break;
                if (before == 0 && seq.EffectiveSectionIndex == 1) secondPlayAt = f;
                if (before == 1 && seq.EffectiveSectionIndex == 2)
                {
                    bStartedAt = f;
                    aLeftWhenBStarted = a.TimeRemaining;
                    Assert.True(a.Voice.isPlaying); // A plays on under B
                }
            }
            Assert.InRange(secondPlayAt, 14, 18);     // the first play of A lasts a second
            // B's delay of -0.5 s brings it in half a second before the second A ends, 8 frames
            // after that play began, with two frames of slack either way.
            Assert.InRange(bStartedAt, secondPlayAt + 6, secondPlayAt + 10);
            Assert.InRange(aLeftWhenBStarted, 0f, 0.5f);
            Assert.True(finished);
            Assert.True(seq.IsPooled);
            Assert.True(a.IsPooled && b.IsPooled);
        }

        [Fact]
        public void BlendWeighsEachLayerByItsCurveAndFinishesWhenNoLayerLoops()
        {
            var bank = Bank<BlendSoundBank>("Blend");
            bank._layers = new[]
            {
                new BlendSoundBank.LayerData { Sound = Ref(Clip("up", 0.5f)), BlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f) },
                new BlendSoundBank.LayerData { Sound = Ref(Clip("down", 0.5f)), BlendCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f) },
            };
            BlendSoundInstance blend = bank.Play()!.SetBlendParameter(0.25f);
            blend.SetVolumeMultiplier(0.5f);
            Frames(1);
            Assert.Equal(2, blend.NumLayers);
            // At 0.25 the rising curve gives 0.25 and the falling one 0.75. The blend's own
            // multiplier of 0.5 then halves both, to 0.125 and 0.375.
            Assert.Equal(0.125f, blend.Layers[0].ParentVolumeMultiplier, 4);
            Assert.Equal(0.375f, blend.Layers[1].ParentVolumeMultiplier, 4);
            // A parameter above the range is clamped: 1.5 is stored as 1.
            Assert.Equal(1f, blend.SetBlendParameter(1.5f).BlendParameter);

            // 20 frames are 1.25 s, well past the half-second clips.
            Frames(20);
            Assert.True(blend.IsPooled);
        }

        [Fact]
        public void AmbienceEffectPlaysInsideItsCooldownNeverWhilePausedAndIsForgottenWhenASceneChangeTakesIt()
        {
            Engine.Random.InitState(3);
            Engine.Scenes.Register("MultiSoundTests.Next", () => _ = new SceneObject("next"));
            var bank = Bank<AmbienceSoundBank>("Amb");
            bank._loops = new[] { new AmbienceSoundBank.LoopData { Sound = Ref(Clip("bed")) } };
            // The ten-second shout outlasts the paused stretch below, so it is still out when the
            // scene changes.
            bank._effects = new[]
            {
                new AmbienceSoundBank.EffectData { Sound = Ref(Effect(Clip("shout", 10f))), Cooldown = new global::Framework.FloatRange(1f, 5f) },
            };
            // Persistent from the start: its loop is too, the effects it spawns later are not.
            AmbienceSoundInstance amb = bank.Play(new Vector3(2f, 0f, 0f))!;
            amb.SetPersistant(true);
            float firstCooldown = amb.EffectCooldowns[0];
            Assert.InRange(firstCooldown, 1f, 5f);

            float t = 0f;
            // The longest cooldown is 5 s, so the 6 s limit is reached only if the effect fails to
            // come.
            while (amb.EffectSounds.Count == 0 && t < 6f) { Frames(1); t += Frame; }
            // The effect comes in the first frame that reaches the cooldown, up to one frame late:
            // a cooldown of 2.03 s is met at 2.0625 s.
            Assert.InRange(t, firstCooldown, firstCooldown + Frame);
            Assert.True(amb.LoopSounds[0].IsPlaying);

            // Paused, no cooldown runs and nothing new comes.
            amb.Pause();
            float held = amb.EffectCooldowns[0];
            // 7.5 s is longer than the longest possible cooldown, so a countdown that ignored the
            // pause would have run out and added a second effect.
            Frames(120);
            Assert.Single(amb.EffectSounds);
            Assert.Equal(held, amb.EffectCooldowns[0]);
            amb.Resume();

            // A scene change keeps the ambience and its loop; the effect goes back to the pool and is handed to someone else.
            SoundInstance effect = amb.EffectSounds[0];
            Engine.Scenes.Load("MultiSoundTests.Next");
            Frames(1);
            Assert.True(effect.IsPooled);
            Assert.True(amb.IsPlaying && amb.LoopSounds[0].IsPlaying);
            var stranger = Effect(Clip("other", 10f));
            EffectSoundInstance? other = null;
            // Returned voices wait behind those already free, so it takes several plays before
            // this one comes round again.
            for (int i = 0; i < 20 && !ReferenceEquals(other, effect); i++) other = stranger.Play();
            Assert.Same(effect, other);
            Frames(1);
            Assert.Empty(amb.EffectSounds);
            // The ambience once held this same object. Had it kept the stale reference, pausing or
            // stopping it would now silence the stranger's sound.
            amb.Pause();
            Assert.True(other!.IsPlaying);  // not the ambience's to pause
            amb.StopAndDestroy();
            Assert.True(other.IsPlaying);
            Assert.True(amb.IsPooled);
        }

        [Fact]
        public void ChildrenThatCannotBeFetchedAreSkippedAndAnUnplayableSequenceEndsAtOnce()
        {
            // The loop entry has no sound set, which leaves this ambience with nothing to fetch.
            var emptyAmbience = Bank<AmbienceSoundBank>("Nothing");
            emptyAmbience._loops = new[] { new AmbienceSoundBank.LoopData() };

            var bank = Bank<AmbienceSoundBank>("Amb");
            bank._loops = new[]
            {
                new AmbienceSoundBank.LoopData { Sound = Ref(emptyAmbience) },
                new AmbienceSoundBank.LoopData { Sound = Ref(Clip("bed")) },
            };
            bank._effects = new[] { new AmbienceSoundBank.EffectData { Sound = Ref(emptyAmbience), Cooldown = new global::Framework.FloatRange(0.5f, 0.5f) } };
            AmbienceSoundInstance amb = bank.Play()!;
            // The entry that failed leaves no gap: "bed" is second in _loops but sits at index 0
            // here.
            Assert.Single(amb.LoopSounds);
            // 12 frames are 0.75 s: the fixed 0.5 s cooldown has run out once, at frame 8, and its
            // successor is half spent.
            Frames(12);
            Assert.Empty(amb.EffectSounds);
            Assert.InRange(amb.EffectCooldowns[0], 0f, 0.5f); // drawn again after the miss
            Assert.True(amb.LoopSounds[0].IsPlaying);

            var seq = Bank<SequenceSoundBank>("Seq");
            seq._sections = new[] { new SequenceSoundBank.SectionData { Sound = Ref(emptyAmbience) } };
            // Play still returns an instance when no section can be fetched. The next frame sends
            // it back to the pool.
            SequenceSoundInstance s = seq.Play()!;
            Frames(1);
            Assert.True(s.IsPooled);
        }

        /// <summary>
        /// Derives from a supported kind, yet Fetch refuses it, because nested banks are matched by
        /// exact type and not by inheritance.
        /// </summary>
        sealed class HouseBank : EffectSoundBank { }

        [Fact]
        public void ClipOrBankNamesAndRefusesAGameOwnKind()
        {
            Assert.Equal("Empty", new ClipOrBank(true).GetName());
            Assert.Equal("bed", Ref(Clip("bed")).GetName());
            // A clip reference without a clip yields null, whereas an unknown bank kind throws.
            Assert.Null(new ClipOrBank(false).Fetch(Pool));
            var house = Bank<HouseBank>("House");
            house.SetClips(new AudioClip?[] { Clip("x") });
            var e = Assert.Throws<NotImplementedException>(() => Ref(house).Fetch(Pool));
            Assert.Equal("SoundBank type not implemented: HouseBank", e.Message);
        }

        [Fact]
        public void SetDelayReachesEveryChildAndAReusedSequenceStartsAtItsFirstSection()
        {
            var bank = Bank<SequenceSoundBank>("Seq");
            bank._sections = new[]
            {
                new SequenceSoundBank.SectionData { Sound = Ref(Clip("A", 0.25f)), Delay = 0.5f },
                new SequenceSoundBank.SectionData { Sound = Ref(Clip("B", 0.25f)), Loop = true },
            };
            SequenceSoundInstance seq = bank.Play()!;
            // Replaces the delays the children already had: A goes from its authored 0.5 s to 2 s,
            // and B gets 2 s as well.
            seq.SetDelay(2f);
            Assert.All(seq.SectionSounds, c => Assert.Equal(2f, c!.CurrentDelay));
            seq.PlayNextSection();
            Assert.False(seq.HasNextSection);
            // 12.5 s, far more than the 2 s delay and the quarter-second clip together.
            Frames(200);
            Assert.False(seq.IsPooled); // the looping last section holds it
            seq.PlayPreviousSection();
            Assert.Equal(0, seq.EffectiveSectionIndex);
            seq.StopAndDestroy();

            SequenceSoundInstance again = bank.Play()!;
            Assert.Same(seq, again);
            Assert.Equal(0, again.EffectiveSectionIndex);
            // The status counts sections from one, so index 0 of two reads as 1/2.
            Assert.Equal("A (1/2)", again.GetStatusString());
        }
    }
}
