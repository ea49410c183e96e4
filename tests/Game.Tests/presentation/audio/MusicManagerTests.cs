/*
 * Exercises Sound, the manager of music, ambience, claps and one-shot clips, mostly through its
 * static calls. Tests set a state, advance the host in ticks of a tenth of a second and read back
 * mixer levels, voice volumes or the one-shot objects in the scene. Volumes move only as time is
 * stepped, so the number of ticks decides how far a fade has come. Mutes also depend on the player
 * profile, which becomes ready a frame after a CloudManager is added. Tests of copies and scene
 * hand-over fill in components on inactive objects, because the set-up runs on activation.
 */
using System.Linq;
using Engine;
using Platform.Services;
using Xunit;

namespace Game.Tests.Presentation.Audio
{
    using Sound = global::Sound;

    // the scene list first: scenes these tests add must come after the game's own
    public class MusicManagerTests : Game.Tests.Spine.StartupFixture
    {
        const float Tick = 0.1f;
        /// <summary>
        /// Five different levels, in the order of Sound.MixerParameters, so a level written to the
        /// wrong parameter shows up in the comparison.
        /// </summary>
        static readonly float[] Defaults = { -1f, -2f, -3f, -4f, -5f };

        /// <summary>
        /// At 1000 mono samples a second the sample count is the length in milliseconds: 0.25 s
        /// gives 250 samples.
        /// </summary>
        static AudioClip Clip(string name, float seconds = 2f) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

        static AudioMixer Mixer => AudioMixer.main!;

        /// <summary>
        /// A parameter the mixer does not know reads as NaN, which equals none of the expected
        /// levels and so fails the test.
        /// </summary>
        static float[] Levels() => Sound.MixerParameters.Select(p => Mixer.GetFloat(p, out float dB) ? dB : float.NaN).ToArray();

        void ReadyProfileWithMixerDefaults()
        {
            // The levels go in before Sound is touched, because unmuting restores the levels it
            // read first.
            for (int i = 0; i < Defaults.Length; i++) Mixer.SetFloat(Sound.MixerParameters[i], Defaults[i]);
            new SceneObject("Cloud").AddComponent<CloudManager>();
            Host.RunFrame(Tick);
            Assert.True(PlayerProfileManager.IsReady);
            // Read only for its effect, to have the manager up before the next frame; the value is
            // dropped.
            _ = Sound.Instance;
            Host.RunFrame(Tick);
        }

        // master, commentary, music, ambience, applause; M = muted (-80), D = the mixer's own level
        [Theory]
        [InlineData(false, false, false, false, "DDDDD")]
        [InlineData(true, false, false, false, "MDDDD")]
        [InlineData(false, true, false, false, "DDMDD")]
        [InlineData(false, false, true, false, "DMDDD")]
        [InlineData(false, false, false, true, "DMMMM")]
        [InlineData(true, false, false, true, "MMMMM")]
        [InlineData(false, true, true, false, "DMMDD")]
        public void MutesAndFootageModeSetTheFiveLevelsAndUnmutingRestoresTheFirstRead(bool audio, bool music, bool commentary, bool footage, string expected)
        {
            ReadyProfileWithMixerDefaults();
            Sound.SetAudioMuted(audio);
            Sound.SetMusicMuted(music);
            Sound.SetCommentaryMuted(commentary);
            FootageMode.SetEnabled(footage);
            // One letter stands for one level: "DDMDD" becomes -1, -2, -80, -4, -5.
            float[] want = expected.Select((c, i) => c == 'M' ? AudioMixer.MinDb : Defaults[i]).ToArray();
            Assert.Equal(want, Levels());

            // By now the muted parameters hold -80 in the mixer itself, so the defaults can come
            // back only from levels remembered before the mute.
            Sound.SetAudioMuted(false);
            Sound.SetMusicMuted(false);
            Sound.SetCommentaryMuted(false);
            FootageMode.SetEnabled(false);
            Assert.Equal(Defaults, Levels());
        }

        [Fact]
        public void OptionsWaitForTheProfileAndApplyOnTheNextUpdate()
        {
            // The helper is not used here, since it would make the profile ready before the first
            // mute call.
            for (int i = 0; i < Defaults.Length; i++) Mixer.SetFloat(Sound.MixerParameters[i], Defaults[i]);
            Sound.SetAudioMuted(true); // no cloud yet: the profile is not ready
            Assert.Equal(Defaults, Levels());
            new SceneObject("Cloud").AddComponent<CloudManager>();
            Host.RunFrame(Tick);
            // The mute is not asked for again: the choice made before the profile existed has to
            // be kept and applied by this update.
            Sound.UpdateAudioOptions();
            Assert.Equal(AudioMixer.MinDb, Levels()[0]);
        }

        [Fact]
        public void ClapsAreDroppedInsideHalfASecondOfTheLastAndInTheFirstHalfSecond()
        {
            var holder = new SceneObject("Holder").AddComponent<SoundHolder>();
            holder.clapping.Add(Clip("clap"));
            Sound.Instance.cricketSounds = holder;
            string played = "";
            // Claps at 0 and 0.4 fall in the first half second and are dropped; 0.6 plays; 1.1 is
            // only half a second after it and is dropped; 1.2 plays. The small margin in the loop
            // keeps rounding in the summed time from running one frame too many.
            foreach (float at in new[] { 0f, 0.4f, 0.6f, 1.1f, 1.2f })
            {
                while (Time.time < at - 0.001f) Host.RunFrame(Tick);
                // The clap lasts two seconds, so the voice started at 0.6 is still out at 1.2 and
                // a second clap has to raise the count instead of reusing that voice.
                int before = OneShots();
                Sound.PlayClaps(Vector3.zero, 1f, 1f);
                played += OneShots() > before ? "+" : "-";
            }
            Assert.Equal("--+-+", played);
        }

        /// <summary>
        /// A voice that was hidden when its clip ended is not counted, so this is the number of
        /// one-shots still out.
        /// </summary>
        static int OneShots() => EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.sceneObject.name == Sound.OneShotObjectName);

        [Fact]
        public void ANewTuneSwellsInAndTheSameTuneOnlyTakesANewTarget()
        {
            AudioClip tune = Clip("tune");
            Sound.PlayMusic(tune, 0.5f);
            AudioSource voice = Sound.MusicVoice;
            Assert.True(voice.isPlaying);
            Assert.Equal(0f, voice.volume);
            // Two seconds of swelling must bring the voice most of the way to its target of 0.5,
            // but not past it.
            Host.Step(20, Tick);
            float risen = voice.volume;
            Assert.InRange(risen, 0.3f, 0.5f);

            Sound.PlayMusic(tune, 0.1f);
            Host.Step(5, Tick);
            Assert.Equal(risen, voice.volume); // a lower target does not lower a louder voice
            Assert.Same(tune, voice.clip);
        }

        [Fact]
        public void AFadeForGoodEndsWithTheNextTuneOrTheNextScene()
        {
            Sound.PlayMusic(Clip("first"), 0.5f);
            Host.Step(30, Tick);
            Sound.Instance.FadeMusic();
            Host.Step(30, Tick);
            float faded = Sound.MusicVoice.volume;
            Assert.True(faded < 0.3f);

            Sound.PlayMusic(Clip("second"), 0.5f);
            Host.Step(30, Tick);
            Assert.True(Sound.MusicVoice.volume > 0.35f, "the next tune rises again");

            Sound.Instance.FadeMusic();
            Host.Step(10, Tick);
            Engine.Scenes.Register("MusicManagerTests/Next", () => { });
            Engine.Scenes.Load("MusicManagerTests/Next");
            Host.RunFrame(Tick);
            // The clip already on the voice is passed on purpose. A different tune would end the
            // fade by itself, so a rise with the same clip shows that the scene change ended it.
            Sound.PlayMusic(Sound.MusicVoice.clip, 0.5f);
            float before = Sound.MusicVoice.volume;
            Host.Step(5, Tick);
            Assert.True(Sound.MusicVoice.volume > before, "the fade stayed with its scene");
        }

        [Fact]
        public void ANewAmbienceCancelsAFadeToSilenceAndStartsWithoutAClick()
        {
            AudioClip crowd = Clip("crowd"), wind = Clip("wind");
            Sound.PlayAmbience(crowd, 0.4f, 0.5f, false);
            AudioSource voice = Sound.AmbienceVoice;
            Assert.Equal(0f, voice.volume); // a loop swells in rather than starting on its first sample
            Host.Step(10, Tick);
            Assert.Equal(0.4f, voice.volume, 4);

            Sound.StopAmbience(1f);
            Host.Step(3, Tick);
            // Comes 0.3 s into a one-second fade to silence. If that fade lived on, it would stop
            // the voice within the two seconds stepped next; both clips use the same voice, so its
            // state shows which call won.
            Sound.PlayAmbience(wind, 0.3f, 0.5f, false);
            Host.Step(20, Tick);
            Assert.True(voice.isPlaying);
            Assert.Same(wind, voice.clip);
            Assert.Equal(0.3f, voice.volume, 4);
        }

        [Fact]
        public void ALaterCopyHandsOverItsClipsAndMusicChoiceAndGoes()
        {
            Sound manager = Sound.Instance;
            Sound.PlayMusic(Clip("tune"), 0.5f);
            var holder = new SceneObject("Holder").AddComponent<SoundHolder>();

            var copyObject = new SceneObject("Copy");
            // Kept inactive while the fields are filled, so that the set-up finds the holder and
            // the volume when activation runs it.
            copyObject.SetActive(false);
            var copy = copyObject.AddComponent<Sound>();
            copy.cricketSounds = holder;
            copy.musicVolume = 0.2f;
            copyObject.SetActive(true);
            // The copy hands over its values and is then destroyed; after this frame its object
            // must be gone while the first manager stays.
            Host.RunFrame(Tick);
            Assert.Same(manager, Sound.Instance);
            Assert.Same(holder, manager.cricketSounds);
            Assert.Equal(0.2f, manager.musicVolume);
            Assert.False(copyObject);

            var silencer = new SceneObject("Silencer");
            silencer.SetActive(false);
            // This copy brings no clips, only the choice of silence, which has to reach the
            // running manager during activation: no frame is stepped before the check.
            silencer.AddComponent<Sound>().setMusicOnAwake = SoundSetupOptions.ToSilence;
            silencer.SetActive(true);
            Assert.False(Sound.MusicVoice.isPlaying);

            var broken = new SceneObject("Broken");
            broken.SetActive(false);
            // A value the set-up does not accept. What it throws does not leave SetActive but ends
            // up as exactly one more logged error.
            broken.AddComponent<Sound>().setMusicOnAwake = (SoundSetupOptions)9;
            int errors = Errors;
            broken.SetActive(true); // a programming error: the engine logs what the set-up threw
            Assert.Equal(errors + 1, Errors);
        }

        [Fact]
        public void ConsistentMusicMakesTheManagerFromItsTemplateAndHandsOverTheScene()
        {
            const string name = "MusicManagerTests/Manager";
            // The guard keeps the name from being registered twice if the template list already
            // holds it.
            if (!Templates.IsRegistered(name)) Templates.Register(name, static () =>
            {
                var root = new SceneObject("Sound");
                root.AddComponent<Sound>();
                return root;
            });
            Sound templateSound = Templates.Get(name)!.GetComponent<Sound>()!;
            AudioClip crowd = Clip("crowd");
            var holder = new SceneObject("Holder").AddComponent<SoundHolder>();

            var obj = new SceneObject("Consistent Music");
            obj.SetActive(false);
            var music = obj.AddComponent<ConsistentMusic>();
            music._musicManagerTemplate = templateSound;
            music._cricketSounds = holder;
            music._musicVolume = 0.25f;
            music._ambienceClip = crowd;
            obj.SetActive(true);

            Assert.True(Sound.HasInstance);
            // The manager must be a new object made from the template; playing on the template's
            // own component would change what later copies start from.
            Assert.NotSame(templateSound, Sound.Instance);
            Assert.Same(holder, Sound.Instance.cricketSounds);
            Assert.Equal(0.25f, Sound.Instance.musicVolume);
            Assert.Same(crowd, Sound.AmbienceVoice.clip);
        }

        /// <summary>
        /// The rows fit pitch × (1 + 2 × time scale) / 3: a pitch of 1 at scale 0.2 gives 1.4 / 3,
        /// and a stopped clock still leaves a third. The first row passes a pitch of 0.2 at normal
        /// speed and gets it back unchanged.
        /// </summary>
        [Theory]
        [InlineData(1f, 0.2f)]
        [InlineData(0.2f, 1.4f / 3f)]
        [InlineData(0f, 1f / 3f)]
        public void OneShotPitchFollowsTheTimeScale(float timeScale, float factor)
        {
            Time.timeScale = timeScale;
            AudioSource voice = Sound.PlayAudioClip(Clip("hit"), Vector3.zero, 1f, timeScale == 1f ? 0.2f : 1f, 0f, true, null);
            Assert.Equal(factor, voice.pitch, 4);
        }

        [Fact]
        public void AOneShotIsHiddenWhenItsClipEndsAndTheNextPlaysOnItAsFresh()
        {
            AudioSource first = Sound.PlayAudioClip(Clip("hit", 0.25f), new Vector3(1f, 2f, 0f), 0.5f, 1f, 0f, true, null);
            // a caller may change the voice it was given
            first.loop = true;
            // Looping and mute would carry over to the next sound if the voice were reused as it
            // was left. Looping must not keep it out either: at 0.2 s the 0.25 s clip is still
            // running, at 0.4 s the object is hidden.
            first.mute = true;
            first.spatialBlend = 1f;
            Host.Step(2, Tick);
            Assert.True(first.sceneObject.activeSelf);
            Host.Step(2, Tick);
            Assert.False(first.sceneObject.activeSelf);
            Assert.Equal(0, OneShots());

            AudioClip next = Clip("clap", 1f);
            AudioSource again = Sound.PlayAudioClip(next, new Vector3(-3f, 0f, 0f), 0.8f, 1f, 0.5f, true, null);
            // The hidden voice is taken again instead of a new one being made, so the changes made
            // to it above have to be undone, as the next checks show.
            Assert.Same(first, again);
            Assert.True(again.sceneObject.activeSelf);
            Assert.Same(next, again.clip);
            Assert.False(again.loop);
            Assert.False(again.mute);
            Assert.Equal(0f, again.spatialBlend);
            Assert.Equal(0.8f, again.volume, 4);
            Assert.Equal(new Vector3(-3f, 0f, 0f), again.transform.position);
            Assert.True(again.isPlaying);
            // its own clip and delay set when it goes
            Host.Step(14, Tick);
            // One second of clip after a delay of 0.5 s ends at 1.5 s: still out at 1.4 s, hidden
            // by 1.6 s.
            Assert.True(again.sceneObject.activeSelf);
            Host.Step(2, Tick);
            Assert.False(again.sceneObject.activeSelf);
        }

        /// <summary>
        /// A beat lasts 60 / 105 s, about 0.5714. At 1 s the next beat is the second, at 1.142857,
        /// which leaves 0.142857 to wait; a time exactly on a beat waits for nothing.
        /// </summary>
        [Theory]
        [InlineData(1f, 0.142857f)]
        [InlineData(0f, 0f)]
        [InlineData(60f / 105f, 0f)]
        public void TheBarSwitchWaitsForTheNextBeat(float time, float delay) => Assert.Equal(delay, Sound.DelayToNextBeat(time), 4);

        [Fact]
        public void TheMainMenuRemovesAMarkedPersistentVoice()
        {
            var voice = new SceneObject("Crowd voice");
            // Marked persistent, the voice survives an ordinary scene change, so only the
            // component can remove it, and only for the main menu.
            Engine.Scenes.MarkPersistent(voice);
            voice.AddComponent<DestroyAudioInstanceOnMainMenu>();
            Host.RunFrame(Tick);
            Engine.Scenes.Register("MusicManagerTests/Other", () => { });
            Engine.Scenes.Load("MusicManagerTests/Other");
            Host.Step(2, Tick);
            Assert.True(voice);
            Engine.Scenes.Load(DestroyAudioInstanceOnMainMenu.MainMenuScene);
            Host.Step(2, Tick);
            Assert.False(voice);
        }
    }
}
