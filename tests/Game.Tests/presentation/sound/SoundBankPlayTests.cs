/*
 * Covers the ways a caller starts a bank: in two dimensions, at a point, following a transform, or
 * through the PlaySoundOnStart component. Banks are often cast to SoundBank, so that the general
 * Play has to find the right kind of instance by itself. A refused play is reported by a null
 * return and leaves the error count at zero. The helpers build fresh banks in memory, which keeps
 * cooldowns and other state on a bank from leaking between plays.
 */
using Engine;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Sound
{
    public class SoundBankPlayTests : GameFixture
    {
        /// <summary>A game's own kind of contact sound.</summary>
        sealed class ThwackSoundBank : ImpactSoundBank { }

        /// <summary>A kind with no play of its own.</summary>
        sealed class ChoirSoundBank : SoundBank
        {
            public override void ApplyDefaultValues() { }
        }

        /// <summary>
        /// Limited to SingleSoundBank because clips, volume range and cooldown are set here. With
        /// the default cooldown of 0 the same bank can play repeatedly within one frame.
        /// </summary>
        static T Bank<T>(float cooldown = 0f) where T : SingleSoundBank
        {
            var bank = DataAsset.CreateInstance<T>();
            bank.name = typeof(T).Name;
            bank.SetClips(new AudioClip?[] { AudioClip.Create("tick", 1000, 1, 1000) });
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            bank._cooldown = cooldown;
            return bank;
        }

        [Fact]
        public void PlayingASoundLeavesTheGamesRandomSequenceAlone()
        {
            var bank = Bank<EffectSoundBank>();
            // Two clips and wide volume and pitch ranges leave something to choose at each play,
            // which is where the game's random numbers could be used up.
            bank.SetClips(new AudioClip?[] { AudioClip.Create("a", 1000, 1, 1000), AudioClip.Create("b", 1000, 1, 1000) });
            bank._volumeRange = new global::Framework.FloatRange(0.2f, 0.9f);
            bank._pitchRange = new global::Framework.FloatRange(0.8f, 1.2f);
            Engine.Random.InitState(42);
            float expected = Engine.Random.value;

            // The same seed again: if the five plays took even one number from Engine.Random, the
            // next value would no longer match the first one drawn above.
            Engine.Random.InitState(42);
            for (int i = 0; i < 5; i++) Assert.True(bank.Play());
            Assert.Equal(expected, Engine.Random.value);
        }

        [Fact]
        public void AnyBankPlaysAsItsOwnKindAndNoneComesBackForNullCooldownOrAnUnknownKind()
        {
            var point = new Vector3(2f, 1f, 0f);
            var effect = Bank<EffectSoundBank>(cooldown: 5f);
            SoundInstance first = Assert.IsType<EffectSoundInstance>(((SoundBank)effect).Play(point));
            Assert.True(first.IsPlaying);
            // No frame has passed since the first play, so the 5 s cooldown still holds.
            Assert.Null(((SoundBank)effect).Play(point));

            // derived from the impact kind: an impact voice at speed 0, in two dimensions and following
            var follow = new SceneObject("Follow").transform;
            Assert.IsType<ImpactSoundInstance>(((SoundBank)Bank<ThwackSoundBank>()).Play());
            Assert.IsType<ImpactSoundInstance>(((SoundBank)Bank<ThwackSoundBank>()).Play(follow));

            // A call on a null bank gives null instead of throwing, which works because Play is an
            // extension method and not a member of the bank.
            Assert.Null(((SoundBank?)null).Play());
            Assert.Null(((SoundBank?)null).Play(point));
            var choir = DataAsset.CreateInstance<ChoirSoundBank>();
            Assert.Null(choir.Play(point));
            Assert.Null(choir.Play());
            // None of the refusals above may log an error.
            Assert.Equal(0, Errors);
        }

        static ClipOrBank Tick() => new(false) { _audioClip = AudioClip.Create("tick", 1000, 1, 1000) };

        /// <summary>
        /// Builds a new bank at each call. Any string other than "blend" or "ambience" ends up as a
        /// sequence, so the names must match those in MultiVoiceKinds.
        /// </summary>
        static SoundBank MultiBank(string kind)
        {
            switch (kind)
            {
                case "blend":
                    var blend = DataAsset.CreateInstance<BlendSoundBank>();
                    // The curve is flat at 1, so the layer is at full weight whatever the blend
                    // parameter is.
                    blend._layers = new[] { new BlendSoundBank.LayerData { Sound = Tick(), BlendCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f) } };
                    return blend;
                case "ambience":
                    var ambience = DataAsset.CreateInstance<AmbienceSoundBank>();
                    ambience._loops = new[] { new AmbienceSoundBank.LoopData { Sound = Tick() } };
                    return ambience;
                default:
                    var sequence = DataAsset.CreateInstance<SequenceSoundBank>();
                    sequence._sections = new[] { new SequenceSoundBank.SectionData { Sound = Tick() } };
                    return sequence;
            }
        }

        public static readonly TheoryData<string, System.Type> MultiVoiceKinds = new()
        {
            { "blend", typeof(BlendSoundInstance) },
            { "ambience", typeof(AmbienceSoundInstance) },
            { "sequence", typeof(SequenceSoundInstance) },
        };

        [Theory]
        [MemberData(nameof(MultiVoiceKinds))]
        public void TheMultiVoiceKindsPlayThroughTheirOwnPlayInEveryPlacement(string kind, System.Type instance)
        {
            var follow = new SceneObject("Follow").transform;
            // One bank per placement: two dimensions, a fixed point and a followed transform.
            SoundInstance?[] played =
            {
                MultiBank(kind).Play(),
                MultiBank(kind).Play(new Vector3(1f, 0f, 0f)),
                MultiBank(kind).Play(follow),
            };
            foreach (SoundInstance? sound in played)
            {
                // IsType wants the exact type, so a null or an instance of another kind fails
                // here.
                Assert.IsType(instance, sound);
                Assert.True(sound!.IsPlaying);
            }
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void PlaySoundOnStartFadesInFromSilenceOverUnscaledTimeAndLoopsWhenAsked()
        {
            var holder = new SceneObject("Hum");
            holder.transform.position = new Vector3(1f, 0f, 0f);
            var start = holder.AddComponent<PlaySoundOnStart>();
            // The fields are filled before the first step, because that is when the component
            // plays its sound.
            start._soundBank = Bank<EffectSoundBank>();
            start._position = PlaySoundOnStart.SoundPosition.TransformPosition;
            start._loop = true;
            start._fadeInDuration = 2f;
            Host.Step(1, 1f / 16f);
            var sound = Assert.IsType<EffectSoundInstance>(start._soundBank.LastPlayedSound);
            Assert.True(sound.IsLooping);
            // One frame of a 2 s fade raises the level by about 0.03, so 0.1 leaves room for a
            // frame or two but rules out a start at full volume.
            Assert.InRange(sound.VolumeMultiplier, 0f, 0.1f);
            Time.timeScale = 0f;
            // 32 frames are the whole 2 s of the fade. With the time scale at 0, a fade on scaled
            // time would stay where it was.
            Host.Step(32, 1f / 16f);
            Assert.Equal(1f, sound.VolumeMultiplier, 3);
            Assert.True(sound.IsPlaying);
        }
    }
}
