/*
 * Runs match sounds inside whole scenes: a plain arena and a stadium, both built by ArenaContent
 * and registered by name in the constructor. Most tests load one through LoadAndSettle, step the
 * host so fades, physics and contacts can happen, then read the state of the sound objects or
 * banks. The last test loads no scene and builds its athletes by hand. Sound instances are pooled,
 * so an instance is identified by its UseNumber together with its reference.
 */
using Engine;
using Game.Content.Audio;
using Game.Content.Spine;
using Game.Tests.Spine;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Audio
{
    using Sound = global::Sound;

    public class MatchSoundsTests : StartupFixture
    {
        const string Arena = "MatchSoundsTests/Arena";
        const string Stadium = "MatchSoundsTests/Stadium";

        /// <summary>
        /// xUnit makes a new instance for each test, so this runs before each one; the IndexOf
        /// checks register a scene name only while the list does not hold it yet.
        /// </summary>
        public MatchSoundsTests()
        {
            if (Engine.Scenes.IndexOf(Arena) < 0)
                Engine.Scenes.Register(Arena, () => ArenaContent.BuildArena<GameRules>("Rules", GameType.None));
            if (Engine.Scenes.IndexOf(Stadium) < 0)
                Engine.Scenes.Register(Stadium, () =>
                {
                    ArenaContent.BuildArena<GameRules>("Rules", GameType.None, crowdBed: false);
                    ArenaContent.AddStadiumSounds();
                });
        }

        [Fact]
        public void ASixShakesTheViewHarderThanAFour()
        {
            LoadAndSettle(Stadium);
            // Posting on the channel that ScoreSounds holds leaves the rules and the score out of
            // it. Magnitude is read right after each Post, so the shake has to react within the
            // call, not on a later frame.
            var channel = Engine.EngineObject.FindObjectOfType<ScoreSounds>()!.onScoreEvent!;
            CameraShake shake = CameraShake.Instance!;
            Assert.True(shake);
            channel.Post(new global::ScriptableData.Events.ScoreEventPayload(-1, 4, Vector3.zero));
            Assert.Equal(ArenaContent.ScoreShake4, shake.Magnitude);
            channel.Post(new global::ScriptableData.Events.ScoreEventPayload(-1, 6, Vector3.zero));
            Assert.Equal(ArenaContent.ScoreShake6, shake.Magnitude);
            Host.Step(3, Frame);
            Assert.NotEqual(shake.CenterPos, shake.transform.localPosition);
        }

        [Fact]
        public void TheStadiumCrowdCarriesOnThroughARoundReloadAndFadesWhenTheStadiumGoes()
        {
            LoadAndSettle(Stadium);
            Host.Step(180, Frame);
            AmbienceSoundInstance crowd = Engine.EngineObject.FindObjectOfType<StadiumSounds>()!.Ambience!;
            Assert.True(crowd);
            // A pooled instance can be handed out again as the same object. The number tells one
            // use from the next, so keeping it here lets the checks below tell a crowd that
            // carried on from one that was restarted.
            int use = crowd.UseNumber;
            float level = crowd.VolumeMultiplier;
            Assert.True(level > 0.99f, "the crowd never swelled in");

            // a round ends: the same scene again
            LoadAndSettle(Stadium);
            Assert.Same(crowd, Engine.EngineObject.FindObjectOfType<StadiumSounds>()!.Ambience);
            Assert.Equal(use, crowd.UseNumber);
            Assert.True(crowd.IsPlaying);
            // A little room is left for the reload itself; a crowd that began again would be
            // swelling from a low level and fall well short of this.
            Assert.True(crowd.VolumeMultiplier > 0.95f, $"the crowd dipped to {crowd.VolumeMultiplier} at the reload");
            Assert.Contains(crowd.LoopSounds, loop => ((EffectSoundInstance)loop).Voice.isPlaying);

            // leaving the ground: the crowd fades out rather than cutting off
            LoadAndSettle(Arena);
            // Read straight after the load, while the fade is still running: the instance must not
            // have gone back to the pool yet.
            Assert.False(crowd.IsPooled);
            Assert.True(crowd.IsFadingOut);
            Host.Step(120, Frame);
            // Either the instance rests in the pool or another sound has already taken it, which
            // changes the number. Both mean that the old use has ended.
            Assert.True(crowd.IsPooled || crowd.UseNumber != use);
        }

        [Fact]
        public void TheArenaPlaysItsTuneAndCrowdAndClapsOnAScore()
        {
            LoadAndSettle(Arena);
            Host.RunFrame(Frame);
            Assert.True(Sound.MusicVoice.isPlaying);
            Assert.Equal(AudioContent.MatchTune, Sound.MusicVoice.clip!.name);
            Assert.True(Sound.AmbienceVoice.isPlaying);
            Assert.Equal(AudioContent.CrowdAmbience, Sound.AmbienceVoice.clip!.name);

            Host.Step(60, Frame); // the first half second claps nothing
            var claps = Resources.Load<EffectSoundBank>(AudioContent.ClappingBank)!;
            // Scores through the rules instead of posting an event, so the path from a changed
            // score to the clapping bank is covered.
            GameRules.Instance!.ModifyScore(-1, 1);
            Assert.True(claps.LastPlayedSound);
            Assert.False(claps.LastPlayedSound!.IsPooled);
        }

        [Fact]
        public void LimbsThudOnTheTurfWhenAnAthleteDrops()
        {
            LoadAndSettle(Arena);
            SceneObject athlete = EngineObject.Instantiate(Templates.Get(ArenaContent.AthleteTemplate)!, new Vector3(0f, 0f, 0f), Quaternion.identity);
            Host.Step(30, Frame);
            // The bank may have played while the athlete was settling, so its last time is noted
            // after those frames and only a later one counts as the fall.
            var falls = Resources.Load<ImpactSoundBank>(SurfaceContent.BankFolder + SurfaceContent.BodyFall)!;
            float before = falls.LastPlayedTime;
            athlete.GetComponent<Character>()!.MakeLimp();
            Host.Step(120, Frame);
            Assert.True(falls.LastPlayedTime > before, "a body part landed without a sound");
        }

        [Fact]
        public void LimbsOfOneAthleteNeverSoundAgainstEachOther()
        {
            var matrix = SurfaceSoundMatrix.Instance;
            SurfaceContent.Register();
            var athlete = new SceneObject("Athlete");
            athlete.AddComponent<Character>();
            var other = new SceneObject("Other");
            other.AddComponent<Character>();
            // Makes a gravity-free limb under its owner, so it moves only by the velocity it is
            // given. With a radius of 0.2, limbs at 0 and 1 are 0.6 apart, which 12 units a second
            // closes in 0.05 s.
            SceneObject Limb(SceneObject owner, float x)
            {
                var limb = new SceneObject("limb");
                limb.transform.SetParent(owner.transform, false);
                limb.transform.position = new Vector3(x, 2f, 0f);
                limb.AddComponent<SphereCollider>().radius = 0.2f;
                limb.AddComponent<Rigidbody>().useGravity = false;
                SurfaceContent.Mark(limb, SurfaceContent.Body);
                limb.AddComponent<CollisionImpactSoundsBodyPart>();
                return limb;
            }
            var blows = Resources.Load<ImpactSoundBank>(SurfaceContent.BankFolder + SurfaceContent.BodyBlow)!;

            Limb(athlete, 0f).GetComponent<Rigidbody>()!.velocity = new Vector3(12f, 0f, 0f);
            Limb(athlete, 1f);
            Host.Step(20, Frame);
            Assert.False(blows.LastPlayedSound, "an athlete sounded against its own body");

            // The counterpart to the silence above: the same kind of limb under another Character
            // must sound, which shows that the bank and the contact set-up do work.
            Limb(other, 3f).GetComponent<Rigidbody>()!.velocity = new Vector3(-12f, 0f, 0f);
            Host.Step(30, Frame);
            Assert.True(blows.LastPlayedSound, "a blow to another athlete made no sound");
            Assert.True(matrix);
        }
    }
}
