/*
 * Tests the components that start sounds in answer to something: a score event, being enabled, a
 * press, or simply running in the scene. A test builds a scene object, fills the component's
 * fields, triggers it and then steps frames to see when the sounds appear and start. Bank-driven
 * sounds are found through the pool's active instances by name, while the riser and the clip
 * chooser are checked on their AudioSource. The last test walks the authored banks and looks at
 * the kinds nested inside them.
 */
using System.Linq;
using Engine;
using Game.Content.Sounds;
using Game.Tests.Framework;
using ScriptableData.Events;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Sound
{
    public class SoundTriggerTests : GameFixture
    {
        const float Frame = 1f / 16f;

        /// <summary>
        /// The name matters, because a playing instance takes over its bank's name and Out searches
        /// by it. The clip lasts 2 s, so a sound stays active while later ones are counted.
        /// </summary>
        static EffectSoundBank Bank(string name)
        {
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.name = name;
            bank.SetClips(new AudioClip?[] { AudioClip.Create(name, 2000, 1, 1000) });
            return bank;
        }

        /// <summary>
        /// Includes sounds still waiting out their delay, since those are active before their voice
        /// starts.
        /// </summary>
        static EffectSoundInstance[] Out(string name) =>
            RuntimeSoundPool.Instance!.ActiveInstances.OfType<EffectSoundInstance>().Where(s => s.name == name).ToArray();

        [Theory]
        [InlineData(4, "boundary4", "score4")]
        [InlineData(6, "boundary6", "score6")]
        [InlineData(3, null, null)]
        public void ScoreSoundsCallAtOnceAndStingLater(int runs, string? call, string? sting)
        {
            var channel = DataAsset.CreateInstance<ScoreEventData>();
            var obj = new SceneObject("scores");
            // Inactive while the fields are filled, so that the component is enabled only when its
            // channel and banks are in place.
            obj.SetActive(false);
            var sounds = obj.AddComponent<ScoreSounds>();
            sounds.onScoreEvent = channel;
            sounds.debug = true;
            (sounds.boundary4, sounds.score4, sounds.boundary6, sounds.score6) = (Bank("boundary4"), Bank("score4"), Bank("boundary6"), Bank("score6"));
            sounds.score4._cooldown = 10f;
            sounds.score4.Play(); // inside its cooldown: the sting comes all the same
            obj.SetActive(true);
            // The score4 sound played above is already active, so the case without a sound is
            // compared with this count and not with zero.
            int before = RuntimeSoundPool.Instance!.ActiveInstances.Count;

            channel.Post(new ScoreEventPayload(1, runs, new Vector3(3f, 1f, 0f)));
            if (call == null)
            {
                Assert.Equal(before, RuntimeSoundPool.Instance.ActiveInstances.Count);
                Assert.Contains(Log.Entries, e => e.Text == "====== Scored has no sound, may not be a problem.");
                return;
            }
            EffectSoundInstance now = Out(call).Single();
            // For 4 runs two score4 sounds are out, the one played earlier and the sting. Last
            // picks the sting.
            EffectSoundInstance late = Out(sting!).Last();
            Assert.Equal(0f, now.CurrentDelay);
            Assert.Equal(0.2f, late.CurrentDelay, 4);
            Assert.Equal(new Vector3(3f, 1f, 0f), late.transform.position);
            // 0.125 s, short of the sting's 0.2 s delay. The three frames further down bring it to
            // 0.3125 s.
            Host.Step(2, Frame);
            Assert.True(now.Voice.isPlaying);
            Assert.False(late.Voice.isPlaying);
            Host.Step(3, Frame);
            Assert.True(late.Voice.isPlaying);
        }

        [Fact]
        public void PlaySoundOnEnableSpacesItsPlaysAndStartsAfreshWhenSwitchedBackOn()
        {
            var obj = new SceneObject("enable");
            obj.SetActive(false);
            var play = obj.AddComponent<PlaySoundOnEnable>();
            play.soundBank = Bank("pop");
            play.instanceCount = 3;
            // Eight frames. The object is switched off after four, and on return the wait starts
            // again from zero.
            play.startingDelay = 0.5f;
            obj.SetActive(true);
            Host.Step(4, Frame);
            obj.SetActive(false);   // inside the starting wait: nothing
            Host.Step(20, Frame);
            Assert.Empty(Out("pop"));

            obj.transform.position = new Vector3(1f, 2f, 0f);
            obj.SetActive(true);
            int played = 0;
            float last = -1f, t = 0f;
            // 5 s is ample: a start after 0.5 s and two gaps of at most 1 s come to 2.5 s.
            for (int f = 0; f < 80; f++)
            {
                Host.Step(1, Frame);
                t += Frame;
                // Moved after the first play but before the others, which must still sound where
                // the object stood earlier.
                if (f == 9) obj.transform.position = new Vector3(9f, 9f, 0f);
                // This counts active sounds, so a rise means a new play while the earlier pops are
                // still out.
                int count = Out("pop").Length;
                if (count <= played) continue;
                // The gaps lie between 0.5 s and 1 s. One frame is allowed on each side because a
                // play is noticed only after a whole step.
                if (last >= 0f) Assert.InRange(t - last, 0.5f - Frame, 1f + Frame);
                Assert.All(Out("pop"), s => Assert.Equal(new Vector3(1f, 2f, 0f), s.transform.position));
                played = count;
                last = t;
            }
            Assert.Equal(3, played);
        }

        [Fact]
        public void PlaySoundOnPressWaitsItsDelayForEachPress()
        {
            var obj = new SceneObject("press");
            var press = obj.AddComponent<PlaySoundOnPress>();
            press.soundBank = Bank("tap");
            press.delay = 0.3f;
            press.OnPress(-1);
            Host.Step(2, Frame);
            // The second press comes 0.125 s after the first and must neither restart nor replace
            // the wait already running.
            press.OnPress(1);
            Assert.Empty(Out("tap"));
            // Five frames after the first press 0.3125 s have passed, enough for its 0.3 s delay.
            // The second press has waited just 0.1875 s.
            Host.Step(3, Frame);
            Assert.Single(Out("tap"));
            Host.Step(2, Frame);
            Assert.Equal(2, Out("tap").Length);
        }

        [Fact]
        public void TheRiserStingsThenSwellsInRealTimeAndGoesWithItsComponent()
        {
            AudioClip intro = AudioClip.Create("intro", 500, 1, 1000), loop = AudioClip.Create("roll", 1000, 1, 1000);
            var obj = new SceneObject("riser");
            var riser = obj.AddComponent<SoundRiser>();
            (riser._introClip, riser._introDelay, riser._introVolume) = (intro, 0.25f, 0.6f);
            (riser._riserClip, riser._riserDelay, riser._riserFade, riser._riserVolume) = (loop, 0.25f, 1f, 0.8f);
            Time.timeScale = 0f;   // paused: the riser keeps to the clock on the wall
            AudioSource? Playing(AudioClip clip) =>
                EngineObject.FindObjectsOfType<AudioSource>().FirstOrDefault(v => v.clip == clip && v.isPlaying);

            Host.Step(2, Frame);
            Assert.Null(Playing(intro));
            // At 0.3125 s the intro has passed its 0.25 s delay, but the riser has not begun.
            Host.Step(3, Frame);
            Assert.Equal(0.6f, Playing(intro)!.volume);
            Assert.Null(riser.RiserSource);
            // At 0.625 s the roll is already playing although the intro lasts until 0.75 s, so the
            // riser's delay counts from the start of the intro and not from its end.
            Host.Step(5, Frame);
            AudioSource roll = riser.RiserSource!;
            Assert.True(roll.isPlaying && roll.loop);
            // About an eighth of the 1 s fade has passed, which puts the level near 0.1 of the
            // final 0.8.
            Assert.InRange(roll.volume, 0.01f, 0.4f);
            Host.Step(16, Frame);
            Assert.Equal(0.8f, roll.volume, 4);

            riser.enabled = false;
            Host.Step(1, Frame);
            // The local variable still refers to the source. It tests as false because the engine
            // object behind it was destroyed.
            Assert.False(roll);
            Assert.Null(riser.RiserSource);
        }

        /// <summary>
        /// The place in the list is shared between objects, so three objects with the clips a and b
        /// get a, b and then a again. No draw is random here.
        /// </summary>
        [Fact]
        public void ChooseRandomClipWalksTheListAcrossObjects()
        {
            var clips = new[] { AudioClip.Create("a", 100, 1, 1000), AudioClip.Create("b", 100, 1, 1000) };
            string chosen = "";
            for (int i = 0; i < 3; i++)
            {
                var obj = new SceneObject("clip " + i);
                obj.AddComponent<AudioSource>().playOnAwake = false;
                obj.AddComponent<ChooseRandomClip>().clips.AddRange(clips);
                Host.Step(1, Frame);
                chosen += obj.GetComponent<AudioSource>()!.clip!.name;
            }
            Assert.Equal("aba", chosen);
        }

        [Fact]
        public void NoAuthoredBankNestsAKindTheFetchDoesNotKnow()
        {
            // Must come before the first Load, which looks the banks up by name.
            Game.Content.ContentRegistry.RegisterAll();
            foreach (string name in StadiumSoundBanks.All.Concat(SoundBanks.All))
            {
                SoundBank bank = SoundBanks.Load(name)!;
                Assert.True(bank, name);
                // Only the three kinds made of other sounds have references to check; for the rest
                // the list is empty.
                var refs = bank switch
                {
                    AmbienceSoundBank a => a._loops.Select(l => l.Sound).Concat(a._effects.Select(e => e.Sound)),
                    BlendSoundBank b => b._layers.Select(l => l.Sound),
                    SequenceSoundBank s => s._sections.Select(x => x.Sound),
                    _ => Enumerable.Empty<ClipOrBank>(),
                };
                foreach (ClipOrBank r in refs)
                {
                    Assert.True(r.HasValue, name);
                    // Compares exact types, as ClipOrBank.Fetch does. A bank derived from one of
                    // these five would throw when played as a child, so it has to fail here.
                    if (r.IsBank) Assert.Contains(r.Bank!.GetType(), new[] { typeof(AmbienceSoundBank), typeof(BlendSoundBank), typeof(EffectSoundBank), typeof(ImpactSoundBank), typeof(SequenceSoundBank) });
                }
            }
        }
    }
}
