/*
 * Exercises single sounds from end to end: choosing a clip, fetching a voice from
 * RuntimeSoundPool, applying filters, fades, delays and cooldowns, and returning the voice. A bank
 * holds the settings, and Play or Fetch turns them into an EffectSoundInstance or
 * ImpactSoundInstance that wraps an engine voice. Play starts the sound, while Fetch leaves it
 * ready for a test to set up by hand. Updates happen inside Host.Step, so a change to a bank,
 * target or scene is checked after stepping at least one frame. Voices are reused, so state left
 * behind by one holder would show up with the next.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Sound
{
    public class SoundEngineTests : GameFixture
    {
        const float Frame = 1f / 16f; // exact in binary, so fade levels compare exactly

        static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

        /// <summary>
        /// Called with no arguments it gives a bank without clips. The volume is pinned to 1, so
        /// that GetCurrentVolume shows just what fades, filters and multipliers do.
        /// </summary>
        static EffectSoundBank Bank(params AudioClip?[] clips)
        {
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.name = "TestBank";
            bank.SetClips(clips);
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            return bank;
        }

        static RuntimeSoundPool Pool => RuntimeSoundPool.Instance!;

        void Frames(int n) => Host.Step(n, Frame);

        /// <summary>
        /// A row holds the mode, the bank's entries and the expected draws. In the entries a letter
        /// is a clip of that name and an underscore an empty slot; in the draws a dash means no
        /// clip came back. So "_a_b" in a looping sequence gives "abab": the empty slots are passed
        /// over without costing a draw.
        /// </summary>
        public static IEnumerable<object[]> Selections() => new[]
        {
            new object[] { SingleSoundBank.ClipSelectionMode.LoopingSequence, "abc", "abcab" },
            new object[] { SingleSoundBank.ClipSelectionMode.ClampedSequence, "abc", "abccc" },
            new object[] { SingleSoundBank.ClipSelectionMode.Shuffle, "ab", "babab" },
            new object[] { SingleSoundBank.ClipSelectionMode.Random, "_a", "aaaaaaaa" },
            new object[] { SingleSoundBank.ClipSelectionMode.LoopingSequence, "_a_b", "abab" },
            new object[] { SingleSoundBank.ClipSelectionMode.Shuffle, "_a", "aaaa" },
            // These used to draw for ever: a clamped sequence parked on an empty last entry, and an unknown mode.
            new object[] { SingleSoundBank.ClipSelectionMode.ClampedSequence, "a_", "a---" },
            new object[] { SingleSoundBank.ClipSelectionMode.ClampedSequence, "a__", "a--" },
            new object[] { (SingleSoundBank.ClipSelectionMode)7, "ab", "---" },
            new object[] { SingleSoundBank.ClipSelectionMode.Random, "__", "---" },
            new object[] { SingleSoundBank.ClipSelectionMode.Random, "", "--" },
        };

        [Theory]
        [MemberData(nameof(Selections))]
        public void NextClipFollowsTheModeSkipsEmptyEntriesAndNeverSpins(SingleSoundBank.ClipSelectionMode mode, string entries, string expected)
        {
            // Set before the first draw because the shuffle row expects b to come first. With two
            // clips and no immediate repeats, the rest of "babab" follows from that.
            Engine.Random.InitState(5);
            var bank = Bank(entries.Select(c => c == '_' ? null : Clip(c.ToString())).ToArray());
            bank._clipSelection = mode;
            // The length of the expected text sets the number of draws, one character for each.
            string played = string.Concat(Enumerable.Range(0, expected.Length).Select(_ => bank.GetNextClip() is { } c ? c.name : "-"));
            Assert.Equal(expected, played);
        }

        [Fact]
        public void PoolPrewarmsFifteenGrowsByOneAndHandsOutResetInstances()
        {
            Assert.Equal(RuntimeSoundPool.PrewarmedVoices, Pool.GetInactiveCount<EffectSoundInstance>());
            // ToList runs the fetches once and keeps the results. Left as a lazy query, it would
            // fetch new voices each time it was read.
            var taken = Enumerable.Range(0, 16).Select(_ => Pool.FetchFromPool<EffectSoundInstance>()!).ToList();
            Assert.Equal(16, taken.Distinct().Count());
            // Sixteen is one more than the prewarmed set, so the last fetch had to make a new
            // voice, and no spare was made along with it.
            Assert.Equal(0, Pool.GetInactiveCount<EffectSoundInstance>());
            foreach (var s in taken) s.StopAndDestroy();
            Assert.Equal(16, Pool.GetInactiveCount<EffectSoundInstance>());
            // Returned voices are parented to the pool, the added one included.
            Assert.Equal(16, Pool.transform.childCount);

            // Dirty one instance every way a holder can, then see the next fetch of it start clean.
            EffectSoundInstance first = Pool.FetchFromPool<EffectSoundInstance>()!;
            // The number goes up with each fetch, which lets a stale holder be told apart from the
            // current one although the object is the same.
            int use = first.UseNumber;
            var lowPass = new LowPassSoundBankFilter(800, 1f);
            first.AddFilter(lowPass);
            first.SetVolumeMultiplier(0.2f).SetPitchMultiplier(3f).SetPersistant(true).SetAutoDestroy(false).SetDelay(2f);
            first.SetParentMultipliers(0.5f, 0.5f);
            // Moves the voice away from the origin, so that the position check further down has
            // something to catch.
            first.Play3D(new Vector3(4f, 2f, 0f));
            first.StopAndDestroy();
            Assert.False(first.sceneObject.activeSelf);
            // Back in the pool, the object carries its type's name again.
            Assert.Equal(nameof(EffectSoundInstance), first.sceneObject.name);

            // All 16 free voices are taken, and [^1] picks the last one handed out.
            var again = Enumerable.Range(0, 16).Select(_ => Pool.FetchFromPool<EffectSoundInstance>()!).ToList()[^1];
            Assert.Same(first, again); // returned last, so handed out last
            Assert.Equal(use + 1, again.UseNumber);
            Assert.Equal((1f, 1f, 1f, 1f), (again.VolumeMultiplier, again.PitchMultiplier, again.ParentVolumeMultiplier, again.ParentPitchMultiplier));
            Assert.False(again.IsPersistant);
            Assert.True(again.AutoDestroy);
            Assert.Equal(0f, again.CurrentDelay);
            Assert.Empty(again.Filters);
            // The link is cut on both sides: the voice forgets the filter, and the filter forgets
            // the voice's component.
            Assert.Empty(lowPass.FilterComponents);
            // The engine component stays on the object for later use, but switched off, or the
            // next sound would come out muffled.
            Assert.False(again.sceneObject.GetComponent<AudioLowPassFilter>()!.enabled);
            Assert.Equal(Vector3.zero, again.transform.position);
            Assert.Equal(SoundInstance.State.Fetched, again.CurrentState);
        }

        [Fact]
        public void StoppingTwiceOrReturningTwiceNeverHandsOneVoiceToTwoHolders()
        {
            EffectSoundInstance sound = Pool.FetchFromPool<EffectSoundInstance>()!;
            // The return value is null on the second call too, so a holder can assign it to clear
            // its own reference.
            Assert.Null(sound.StopAndDestroy());
            Assert.Null(sound.StopAndDestroy());
            Pool.ReturnToPool(sound);
            // One voice went out and counts as back once. Had the three returns each been queued,
            // there would be two too many.
            Assert.Equal(RuntimeSoundPool.PrewarmedVoices, Pool.GetInactiveCount<EffectSoundInstance>());
            // One fetch more than the prewarmed number goes deep enough to meet a voice that was
            // queued twice.
            var all = Enumerable.Range(0, RuntimeSoundPool.PrewarmedVoices + 1).Select(_ => Pool.FetchFromPool<EffectSoundInstance>()!).ToList();
            Assert.Equal(all.Count, all.Distinct().Count());
        }

        [Fact]
        public void FadeOutAndDestroyRunsInRealTimeAtTimeScaleZeroAndLeavesBeforeGoingBelowZero()
        {
            var bank = Bank(Clip("loop"));
            EffectSoundInstance sound = bank.Play()!;
            // The clip lasts 1 s and the fade 2 s, so without looping the sound would end by
            // itself before the fade does.
            sound.SetLooping(true);
            Frames(1);
            Time.timeScale = 0f;
            sound.FadeOutAndDestroy(2f, true);
            // -0.5 a second at 1/16 s a frame: 1/32 a frame, 0 after 32 frames; the 33rd would go below.
            Frames(16);
            Assert.Equal(0.5f, sound.VolumeMultiplier);
            Frames(16);
            Assert.Equal(0f, sound.VolumeMultiplier);
            // Reaching exactly 0 does not end the sound yet. It goes in the frame whose step would
            // take the level below 0.
            Assert.True(sound.IsPlaying);
            Frames(1);
            Assert.True(sound.IsPooled);
            Assert.False(sound.Voice.isPlaying);
        }

        [Fact]
        public void FadesOfNoLengthOrNegativeLengthEndAtOnceWithoutNaN()
        {
            EffectSoundInstance sound = Bank(Clip("a")).Play()!;
            sound.FadeIn(0f, true);
            Assert.Equal(1f, sound.VolumeMultiplier);
            Assert.False(sound.IsFadingIn);

            sound.FadeOut(-1f, true);
            // A frame of zero seconds: a rate multiplied by elapsed time would change nothing, so
            // the fade has to jump to its end level.
            Host.Step(1, 0f);
            Assert.Equal(0f, sound.VolumeMultiplier);

            // The level is 0 already, yet the sound must still be sent back to the pool.
            sound.FadeOutAndDestroy(-1f, true);
            Frames(1);
            Assert.True(sound.IsPooled);

            EffectSoundInstance other = Bank(Clip("b")).Play()!;
            // With no length the level drops during the call itself; the return to the pool is
            // looked for one frame later.
            other.FadeOutAndDestroy(0f, true);
            Assert.Equal(0f, other.VolumeMultiplier);
            Frames(1);
            Assert.True(other.IsPooled);
        }

        /// <summary>
        /// Both fades last 1 s of real time, not of clip time. The 4 s clip at pitch 2 takes 2 s to
        /// play, so at 1.5 s there is 0.5 s left and the end fade gives 0.5. At pitch 1 the same
        /// factor comes at 3.5 s.
        /// </summary>
        [Theory]
        [InlineData(1f, new[] { 0f, 0.5f, 1f, 2f, 3f, 3.5f }, new[] { 0f, 0.5f, 1f, 1f, 1f, 0.5f })]
        [InlineData(2f, new[] { 0f, 0.5f, 1f, 1.5f }, new[] { 0f, 0.5f, 1f, 0.5f })]
        public void StartAndEndFadesShapeTheClipInRealSeconds(float pitch, float[] seconds, float[] factors)
        {
            var bank = Bank(Clip("four", 4f));
            bank._startFadeFilter = new StartFadeSoundBankFilter(1f, 0f, 0f, 1f);
            bank._endFadeFilter = new EndFadeSoundBankFilter(1f, 0f, 1f, 0f);
            // Fetched and not played, so the position moves only through SetTime.
            EffectSoundInstance sound = bank.Fetch(Pool)!;
            sound.SetBasePitch(pitch);
            for (int i = 0; i < seconds.Length; i++)
            {
                sound.SetTime(seconds[i], true);
                Assert.Equal(factors[i], sound.GetCurrentVolume(), 3);
            }
        }

        /// <summary>
        /// At pitch 0 a clip never gets to its end, and turning clip time into real time would
        /// divide by zero. The start fade would also hold the sound at silence, so a volume of 1
        /// shows that it was passed over.
        /// </summary>
        [Fact]
        public void AtPitchZeroTheFiltersLeaveTheVoiceAlone()
        {
            var bank = Bank(Clip("a"));
            bank._startFadeFilter = new StartFadeSoundBankFilter(1f, 0f, 0f, 1f);
            bank._pitchCurveFilter = new PitchCurveSoundBankFilter(AnimationCurve.Linear(0f, 1f, 1f, 2f));
            EffectSoundInstance sound = bank.Play()!;
            sound.SetPitchMultiplier(0f);
            Frames(2);
            Assert.Equal(1f, sound.GetCurrentVolume());
            Assert.Equal(0f, sound.GetCurrentPitch());
            Assert.False(float.IsNaN(sound.Voice.volume));
        }

        [Fact]
        public void EnabledFiltersAttachInTheirFixedOrderAndABanksCutoffReachesPlayingVoices()
        {
            var bank = Bank(Clip("a"));
            // The reverb is assigned before the echo, yet the echo comes first in Filters: the
            // order belongs to the bank, not to the assignments.
            bank._reverbFilter = new ReverbSoundBankFilter(AudioReverbPreset.Arena);
            bank._echoFilter = new EchoSoundBankFilter(120, 0.4f, 1f, 1f);
            EffectSoundInstance echoed = bank.Fetch(Pool)!;
            Assert.Equal(new SoundBankFilter[] { bank._echoFilter, bank._reverbFilter }, echoed.Filters);
            Assert.True(echoed.sceneObject.GetComponent<AudioEchoFilter>()!.enabled);
            Assert.Equal(AudioReverbPreset.Arena, echoed.sceneObject.GetComponent<AudioReverbFilter>()!.reverbPreset);
            echoed.StopAndDestroy();
            // Returning the voice switches the component off and takes it out of the filter's
            // list.
            Assert.False(echoed.sceneObject.GetComponent<AudioEchoFilter>()!.enabled);
            Assert.Empty(bank._echoFilter.FilterComponents);

            var muffled = Bank(Clip("b"));
            muffled._lowPassFilter = new LowPassSoundBankFilter(2000, 1f);
            var playing = new[] { muffled.Play()!, muffled.Play()! };
            // Both voices loop so that they are sure to be playing when the cutoff changes.
            playing[0].SetLooping(true);
            playing[1].SetLooping(true);
            Frames(1);
            // Set on the bank's filter, not on a voice. The next frame has to carry 300 to both
            // playing components.
            muffled._lowPassFilter.cutoffFrequency = 300;
            Frames(1);
            Assert.All(playing, s => Assert.Equal(300f, s.sceneObject.GetComponent<AudioLowPassFilter>()!.cutoffFrequency));
        }

        /// <summary>
        /// The bank keeps its default velocity range, in which speed 1 is silent, 3.5 gives half
        /// level and 8 gives full level. The volume range is pinned to 1, so the result is the
        /// speed factor alone.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f)]
        [InlineData(3.5f, 0.5f)]
        [InlineData(8f, 1f)]
        public void ImpactLevelFollowsSpeed(float speed, float factor)
        {
            var bank = DataAsset.CreateInstance<ImpactSoundBank>();
            bank.SetClips(new AudioClip?[] { Clip("hit") });
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            var sound = (ImpactSoundInstance)bank.Play(Vector3.zero, speed)!;
            Assert.Equal(factor, sound.GetCurrentVolume(), 4);
        }

        [Fact]
        public void BadBanksPlayOrSkipWithoutThrowing()
        {
            Assert.Null(((EffectSoundBank?)null).Play());

            // A bank without clips still returns an instance, which goes back to the pool within a
            // frame. Only a null bank gives null.
            EffectSoundInstance clipless = Bank().Play()!;
            Frames(1);
            Assert.True(clipless.IsPooled);

            var flat = DataAsset.CreateInstance<ImpactSoundBank>();
            flat.SetClips(new AudioClip?[] { null, Clip("hit") });
            // A range of no width would mean dividing by zero. It counts as 0%, even though speed
            // 10 lies above it.
            flat._velocityRange = new global::Framework.FloatRange(3f, 3f);
            var sound = (ImpactSoundInstance)flat.Play(new Vector3(1f, 0f, 0f), 10f)!;
            Assert.Equal("hit", sound.Clip!.name);
            Assert.Equal("hit (Velocity: 0%, Volume: 0.50, Pitch: 1.00)", sound.GetStatusString());
            // No mixer group was set on the bank, and null is passed through to the voice.
            Assert.Null(sound.MixerGroup);
            Assert.Null(sound.Voice.outputAudioMixerGroup);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void CooldownsRunInRealTimeAndTheTwoDimensionalImpactSoundsOncePerFrame()
        {
            var bank = Bank(Clip("a"));
            bank._cooldown = 0.5f;
            Assert.NotNull(bank.Play());
            Host.Step(5, 0.06f);  // 0.3 s
            // A refused play does not restart the cooldown. If it did, the play at 0.6 s would
            // come just 0.3 s after this one and be refused too.
            Assert.Null(bank.Play());
            Host.Step(5, 0.06f);  // 0.6 s
            Assert.NotNull(bank.Play());

            var impact = DataAsset.CreateInstance<ImpactSoundBank>();
            impact.SetClips(new AudioClip?[] { Clip("hit") });
            Assert.NotNull(impact.Play(4f));
            // No frame has passed, so a second play without a position is refused, while the play
            // at a position below is let through in the same frame.
            Assert.Null(impact.Play(4f));
            Assert.NotNull(impact.Play(Vector3.zero, 4f));
        }

        [Fact]
        public void BankSetsGroupRolloffAndBlendAndAFollowedTransformThatGoesStopsTheSound()
        {
            var bank = Bank(Clip("a", 3f));
            bank._outputMixer = AudioMixer.main!.ambience;
            bank._rolloffDistance = new global::Framework.FloatRange(2f, 20f);
            // Played without a place, hence a spatial blend of 0. The follower gets 1.
            EffectSoundInstance flat = bank.Play()!;
            var target = new SceneObject("target");
            target.transform.position = new Vector3(3f, 1f, 0f);
            EffectSoundInstance follower = bank.Play(target.transform)!;
            Frames(1);
            Assert.Same(AudioMixer.main!.ambience, flat.Voice.outputAudioMixerGroup);
            Assert.Equal((2f, 20f), (flat.Voice.minDistance, flat.Voice.maxDistance));
            Assert.Equal(0f, flat.Voice.spatialBlend);
            Assert.Equal(1f, follower.Voice.spatialBlend);
            Assert.Equal(target.transform.position, follower.transform.position);

            EngineObject.Destroy(target);
            // The follower goes back to the pool once its target is gone. The other sound came
            // from the same bank but has no target, so it carries on.
            Frames(2);
            Assert.True(follower.IsPooled);
            Assert.True(flat.IsPlaying);
        }

        [Fact]
        public void PauseHoldsTheVoiceAndResumeContinuesItDelaysCountInRealTime()
        {
            var bank = Bank(Clip("a", 2f));
            EffectSoundInstance sound = bank.Fetch(Pool)!;
            sound.SetDelay(0.5f);
            sound.Play2D();
            // The 0.5 s delay takes 8 frames: after 7 the voice is silent, and after 9 it must be
            // playing.
            Host.Step(7, 0.0625f); // 0.4375 s
            Assert.False(sound.Voice.isPlaying);
            Host.Step(2, 0.0625f);
            Assert.True(sound.Voice.isPlaying);

            Host.Step(4, 0.0625f);
            sound.Pause();
            float held = sound.Voice.time;
            // Half a second passes while paused, and the voice's position must not move at all.
            Host.Step(8, 0.0625f);
            Assert.Equal(held, sound.Voice.time);
            sound.Resume();
            Host.Step(2, 0.0625f);
            // Two frames after resuming, about 0.125 s have been added. The limit of 0.2 s fails
            // if the half second of pause was counted in.
            Assert.True(sound.Voice.time > held && sound.Voice.time < held + 0.2f);
        }

        [Fact]
        public void ASceneChangeStopsAllButPersistentSoundsWithoutCallingTheirFinish()
        {
            Engine.Scenes.Register("SoundEngineTests.A", () => _ = new SceneObject("a"));
            var bank = Bank(Clip("loop"));
            EffectSoundInstance kept = bank.Play()!.SetLooping(true);
            kept.SetPersistant(true);
            // Same bank and same looping as the kept sound, so persistence is the one difference
            // between them.
            EffectSoundInstance dropped = bank.Play()!.SetLooping(true);
            bool finished = false;
            dropped.OnFinish(() => finished = true);
            Frames(1);
            Engine.Scenes.Load("SoundEngineTests.A");
            Frames(2);
            Assert.True(dropped.IsPooled);
            // Being stopped by a scene change is not a finish, so code waiting on OnFinish hears
            // nothing.
            Assert.False(finished);
            Assert.True(kept.IsPlaying);
            Assert.True(kept.Voice.isPlaying);
        }
    }
}
