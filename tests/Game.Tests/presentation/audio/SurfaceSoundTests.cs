/*
 * Checks the rules that turn a contact or a movement into a sound: the bank a pair of surfaces
 * selects, the clip a speed selects, and when a component triggers at all. Surfaces, banks and
 * clips are made in memory, so no game content is needed. The speed and clip choices are static
 * functions, called directly with numbers. Only the rocking test steps frames; the others call
 * their subject and check at once.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Audio;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Audio
{
    public class SurfaceSoundTests : GameFixture
    {
        const float Frame = 1f / 60f;

        static AudioClip Clip(string name) => AudioClip.Create(name, 500, 1, 1000);

        /// <summary>
        /// The bank carries the name of its only clip, so a test can tell which bank answered by
        /// comparing names.
        /// </summary>
        static ImpactSoundBank Bank(string name)
        {
            var b = DataAsset.CreateInstance<ImpactSoundBank>();
            b.name = name;
            b.SetClips(new AudioClip?[] { Clip(name) });
            return b;
        }

        /// <summary>
        /// The callback sets flags and banks on the new asset; without it the surface keeps its
        /// defaults, which the first test relies on.
        /// </summary>
        static SurfaceType Type(string name, System.Action<SurfaceType>? author = null)
        {
            var t = DataAsset.CreateInstance<SurfaceType>();
            t.name = name;
            author?.Invoke(t);
            return t;
        }

        [Fact]
        public void ANewSurfaceSoundsAgainstSoftSurfacesAndIsNothingElse()
        {
            SurfaceType t = Type("new");
            Assert.True(t.makeSoundAgainstSoftSurface);
            Assert.False(t.isSoftSurface || t.isBody || t.isGround || t.isBat || t.isBall);
        }

        static readonly string[] BankNames = { "ballBat", "ballBody", "ballGround", "ballBall", "ballDefault", "groundDefault", "quietBody" };

        public static TheoryData<string, string, string> BankRules() => new()
        {
            // hitter, hit, the bank that answers ("-" for none)
            { "ball", "ground", "-" },          // the pair (ball, ground) has no bank: silence beats the ball's ground bank
            { "ground", "ball", "groundDefault" }, // pairs are ordered
            { "ball", "bat", "ballBat" },
            { "ball", "body", "ballBody" },
            { "ball", "softBall", "ballBall" }, // only a soft ball selects the ball bank
            { "ball", "hardBall", "ballDefault" },
            { "quiet", "soft", "-" },            // no sound against soft
            { "quiet", "softBody", "quietBody" }, // unless the body rule answers first
            { "ball", "soft", "ballDefault" },
            { "quiet", "hardBall", "-" },        // no default bank
        };

        [Theory]
        [MemberData(nameof(BankRules))]
        public void TheMatrixAnswersWithTheFirstPairThenTheHittersBanksByWhatWasHit(string hitter, string hit, string expected)
        {
            var banks = BankNames.ToDictionary(n => n, Bank);
            var types = new System.Collections.Generic.Dictionary<string, SurfaceType>
            {
                ["ball"] = Type("ball", t =>
                {
                    t.isBall = true;
                    t.batImpactSoundBank = banks["ballBat"];
                    t.bodyImpactSoundBank = banks["ballBody"];
                    t.groundImpactSoundBank = banks["ballGround"];
                    t.ballImpactSoundBank = banks["ballBall"];
                    t.defaultImpactSoundBank = banks["ballDefault"];
                }),
                ["ground"] = Type("ground", t => { t.isGround = true; t.defaultImpactSoundBank = banks["groundDefault"]; }),
                ["bat"] = Type("bat", t => t.isBat = true),
                ["body"] = Type("body", t => t.isBody = true),
                ["softBall"] = Type("softBall", t => { t.isBall = true; t.isSoftSurface = true; }),
                ["hardBall"] = Type("hardBall", t => t.isBall = true),
                ["soft"] = Type("soft", t => t.isSoftSurface = true),
                ["softBody"] = Type("softBody", t => { t.isSoftSurface = true; t.isBody = true; }),
                ["quiet"] = Type("quiet", t => { t.makeSoundAgainstSoftSurface = false; t.bodyImpactSoundBank = banks["quietBody"]; }),
            };
            var matrix = DataAsset.CreateInstance<SurfaceSoundMatrix>();
            // This pair matches with no bank, and that ends the search: the same pair below is not
            // reached, and the ball's own ground bank is not tried. The reversed contact, ground
            // hitting ball, matches no pair and falls to the ground's default bank.
            matrix._surfacePairs.Add(new SurfacePair(types["ball"], types["ground"], null));
            matrix._surfacePairs.Add(new SurfacePair(types["ball"], types["ground"], banks["ballGround"])); // the first pair wins

            ImpactSoundBank? bank = matrix.GetSoundBank(types[hitter], types[hit]);
            // No bank is written as "-", the sign the rows use for silence.
            Assert.Equal(expected, bank ? bank!.name : "-");
        }

        /// <summary>
        /// The range runs from 2 to 5. Speeds outside it are held to the ends, so 1 gives the first
        /// clip and 9 the last of four; 3.5 is halfway and gives index 2. A single clip answers for
        /// any row's speed, and an empty bank gives -1, which points at no clip.
        /// </summary>
        [Theory]
        [InlineData(4, 1f, 0)]
        [InlineData(4, 2f, 0)]
        [InlineData(4, 3.5f, 2)]
        [InlineData(4, 5f, 3)]
        [InlineData(4, 9f, 3)]
        [InlineData(1, 4f, 0)]
        [InlineData(0, 4f, -1)]
        public void TheVelocityRangeBankPicksItsClipBySpeed(int clips, float velocity, int index) =>
            Assert.Equal(index, ImpactRangeSoundBank.ClipIndex(clips, new global::Framework.FloatRange(2f, 5f), velocity));

        [Fact]
        public void ARangeBankPlaysTheClipForTheSpeedAndNothingWithoutClips()
        {
            var bank = DataAsset.CreateInstance<ImpactRangeSoundBank>();
            AudioClip[] clips = { Clip("a"), Clip("b"), Clip("c"), Clip("d") };
            bank.SetClips(clips);
            bank._velocityRange = new global::Framework.FloatRange(2f, 5f);
            EffectSoundInstance? sound = bank.Play(Vector3.zero, 3.5f);
            Assert.True(sound);
            Assert.Same(clips[2], sound!.Clip);

            // With no clips the same speed finds nothing to play, and Play has to return nothing
            // instead of reading past the empty array.
            bank.SetClips(System.Array.Empty<AudioClip?>());
            Assert.False(bank.Play(Vector3.zero, 3.5f));
        }

        [Fact]
        public void SoftBrushesBetweenBodiesArePressedDownSteeply()
        {
            // A speed of 5 against a full speed of 10 counts as 0.915, about 9 percent where a
            // straight scale would give half. Above the full speed the result is held there: 20
            // counts as 10.
            Assert.Equal(0.0915f, CollisionImpactSoundsBodyPart.BodyImpactVelocity(5f, 10f) / 10f, 4);
            Assert.Equal(10f, CollisionImpactSoundsBodyPart.BodyImpactVelocity(20f, 10f));
        }

        /// <summary>
        /// Against the ground a stump uses the fall clips and stays silent when slow; against
        /// anything else it uses the hit clips, louder with speed. The fallOnly flag silences a hit
        /// even at 12, the speed that is otherwise loudest.
        /// </summary>
        [Theory]
        [InlineData(true, false, 5f, "fall1or2 0.6")]
        [InlineData(true, false, 2f, "fall3 0.6")]
        [InlineData(true, false, 1f, "-")]
        [InlineData(false, false, 12f, "hit0 0.7")]
        [InlineData(false, false, 5f, "hit1or2 0.5")]
        [InlineData(false, false, 2f, "hit3or4 0.3")]
        [InlineData(false, true, 12f, "-")]
        public void StumpsChooseTheirClipBySpeedAndWhatTheyMet(bool onGround, bool fallOnly, float speed, string expected)
        {
            string got = "-";
            // The out values are read only when Choose returns true; otherwise the "-" set above
            // stands.
            if (WicketCollisionSounds.Choose(onGround, fallOnly, speed, out bool fall, out int entry, out float volume))
            {
                // Some speeds allow either of two entries, so those are folded into one label and
                // the row passes whichever was chosen. Entries 3 and 4 are folded for hits only: a
                // slow fall has to give exactly 3.
                string which = (fall ? "fall" : "hit") + (entry is 1 or 2 ? "1or2" : entry is 3 or 4 && !fall ? "3or4" : entry.ToString(System.Globalization.CultureInfo.InvariantCulture));
                got = which + " " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            Assert.Equal(expected, got);
        }

        [Theory]
        [InlineData(false, 0)]
        [InlineData(true, 3)]
        public void ARockingObjectSoundsOnlyWhenItsTurnsAddUp(bool accumulate, int atLeast)
        {
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.SetClips(new AudioClip?[] { Clip("creak") });
            var rocker = new SceneObject("Rocker").AddComponent<RotationTriggeredSoundBank>();
            rocker.soundBank = bank;
            rocker.accumulateAngle = accumulate;
            for (int i = 0; i < 120; i++)
            {
                // Swings 15 degrees to each side and turns at most about 7.4 degrees in one frame
                // (2 × 15 × sin 0.25). That is too little to trigger by itself, so a sound comes
                // only when the turns are added up over several frames.
                rocker.transform.rotation = Quaternion.Euler(0f, 0f, 15f * Maths.Sin(i * 0.5f));
                Host.RunFrame(Frame);
            }
            if (atLeast == 0) Assert.Equal(0, rocker.TriggerCount);
            else Assert.InRange(rocker.TriggerCount, atLeast, 10); // at most every 0.2 s over 2 s
        }

        [Fact]
        public void ADamageSoundSoundsOnceForItsOwnBody()
        {
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.SetClips(new AudioClip?[] { Clip("crunch") });
            var obj = new SceneObject("Crate");
            Rigidbody body = obj.AddComponent<Rigidbody>();
            var sound = obj.AddComponent<DamageSound>();
            sound.soundBank = bank;
            var damager = new SceneObject("Hammer").AddComponent<Damager>();
            sound.ReceiveHit(damager, body, Vector3.zero, new Vector3(0.5f, 0f, 0f)); // too soft
            Assert.False(bank.LastPlayedSound);
            sound.ReceiveHit(damager, body, Vector3.zero, new Vector3(5f, 0f, 0f));
            SoundInstance? first = bank.LastPlayedSound;
            Assert.True(first);
            // The instance is pooled, so the same object could be played again; an unchanged
            // number shows that the harder hit started nothing. No frame passes between the hits.
            int use = first!.UseNumber;
            sound.ReceiveHit(damager, body, Vector3.zero, new Vector3(9f, 0f, 0f));
            Assert.Equal(use, bank.LastPlayedSound!.UseNumber);
        }
    }
}
