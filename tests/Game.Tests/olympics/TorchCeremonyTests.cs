/*
 * Covers the torch ceremony's narration and ending, fire passing between torch and flame, the
 * lighting race's score, the field layout and the camera trigger. Scene tests go through Load and
 * then add lines of their own with Narration; the rest build a few objects by hand. Whether a line
 * is being spoken is asked of TorchCeremonyNarration as a whole, not of one line, so lines share a
 * single turn to speak. That is why the tests about waiting and order switch off the scene's own
 * lines before adding theirs.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using ScriptableData.Events;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The torch and flame, the narrator's lines, the ceremony's end and the torch-lighting race and field.</summary>
    public class TorchCeremonyTests : StartupFixture
    {
        /// <summary>
        /// A mono clip at 22050 samples a second, its length cut to whole samples: 0.5 seconds
        /// gives 11025. The length sets how long a line holds the narrator's turn.
        /// </summary>
        static AudioClip Clip(float seconds) => AudioClip.Create("line", (int)(22050 * seconds), 1, 22050);

        /// <summary>
        /// Static, because the test framework builds a new instance of the class for each test, and
        /// the count has to carry on across them.
        /// </summary>
        static int s_assets;

        /// <summary>
        /// Makes a data asset the way the game gets one, by registering a factory and loading its
        /// path. The number makes each path new, so a test cannot be handed an asset that an
        /// earlier one changed.
        /// </summary>
        static T Asset<T>(System.Func<T> factory) where T : DataAsset
        {
            string path = "Tests/Torch/" + ++s_assets;
            Resources.Register(path, factory);
            return Resources.Load<T>(path)!;
        }

        void Load(string scene)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            OlympicsContent.Register();
            Scenes.Load(scene);
            Host.Step(2, Frame);
            // Done after the two frames, when the scene's objects exist to be found. With the AI
            // and the pacers off, what happens next comes from the test's own calls.
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
            foreach (TorchPacer pacer in EngineObject.FindObjectsOfType<TorchPacer>()) pacer.enabled = false;
        }

        /// <summary>
        /// Builds a line of narration in two objects: a point whose x decides whether it is in
        /// view, and a caption that carries the voice.
        /// </summary>
        static TorchCeremonyNarration Narration(string name, float x, float clipSeconds, string key = "TORCH_NARRATION_1")
        {
            var point = new SceneObject(name);
            point.transform.position = new Vector3(x, 0f, 0f);
            var shown = new SceneObject(name + " Caption");
            // Hidden before the audio source is added, so playOnAwake does not start the voice
            // yet. Showing the caption is what sets it talking.
            shown.SetActive(false);
            var voice = shown.AddComponent<AudioSource>();
            voice.clip = Clip(clipSeconds);
            voice.playOnAwake = true;
            var n = point.AddComponent<TorchCeremonyNarration>();
            n.narration = shown;
            n.narrationKey = key;
            n.narrationText = "fallback";
            return n;
        }

        [Fact]
        public void TheCeremonyWaitsForTheNarratorEvenOnceTheCauldronIsLitOrTheBearerDies()
        {
            Load(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY);
            var rules = (TorchCeremony)GameRules.Instance!;
            // At x 1000 the line is far out of view and will not start by itself, so PlayNarration
            // below decides the moment.
            TorchCeremonyNarration line = Narration("Test Line", 1000f, 3f);
            Host.Step(1, Frame);
            line.PlayNarration();
            Host.Step(2, Frame);
            Assert.True(TorchCeremonyNarration.IsCurrentlyPlayingNarrationAudio());
            Assert.InRange(TorchCeremonyNarration.GetCurrentlyPlayingNarrationAudioTimeLeft(), 2.5f, 3f);

            rules.flame!.OnIgnite(null, null);
            Assert.True(rules.AreVictoryConditionsMet());
            // The victory conditions are met, yet the round stays open because the line is still
            // being spoken.
            Assert.False(rules.IsRoundEnding());
            Character bearer = rules.leftCharacter!;
            bearer.Die(null, bearer.torsoRigidbody, Vector3.zero, Vector3.up);
            // Sixty frames are about one second of a three-second line, so the narrator is still
            // talking when the round is checked again.
            Host.Step(60, Frame);
            Assert.False(rules.IsRoundEnding());
            // the last words hold the countdown short, so the event closes right after them
            Assert.True(rules.roundEndTimer <= 0.3f + 1e-4f);

            // Cutting the voice off saves waiting out the clip. The round must count as ending at
            // once, with no frame stepped in between.
            line.narrationSource!.Stop();
            Assert.True(rules.IsRoundEnding());
            Assert.Equal(0f, TorchCeremonyNarration.GetCurrentlyPlayingNarrationAudioTimeLeft());
            Assert.True(RunUntil(() => Scenes.Active.name == TorchCeremonyScene.NextScene, 300));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ANarrationOffScreenWaitsUnlessToldToIgnoreTheViewAndNeverTalksOverAnother()
        {
            Load(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY);
            foreach (TorchCeremonyNarration scene in EngineObject.FindObjectsOfType<TorchCeremonyNarration>()) scene.enabled = false;
            TorchCeremonyNarration speaking = Narration("Speaking", 1000f, 2f);
            TorchCeremonyNarration offScreen = Narration("Off Screen", 1000f, 1f);
            TorchCeremonyNarration anywhere = Narration("Anywhere", 1000f, 1f);
            // The same delay for both, so that ignoreViewportBounds is the one setting that can
            // explain why one plays and the other does not.
            offScreen.appearDelay = anywhere.appearDelay = 0.2f;
            anywhere.ignoreViewportBounds = true;
            Host.Step(1, Frame);
            speaking.PlayNarration();
            Host.Step(1, Frame);
            // Noted once the speaker has started. A second later the delay must be exactly the
            // same: a waiting line does not count down while another talks. Had it done so, 0.2
            // seconds would have run out long before.
            float waiting = anywhere.appearDelay;
            Host.Step(60, Frame);
            Assert.False(anywhere.hasPlayed);
            Assert.Equal(waiting, anywhere.appearDelay);

            speaking.narrationSource!.Stop();
            // Twenty frames are about 0.33 seconds, enough for the remaining delay of at most 0.2
            // to run out.
            Host.Step(20, Frame);
            Assert.True(anywhere.hasPlayed);
            Assert.False(offScreen.hasPlayed);
            // one line shows at a time
            Assert.False(speaking.narration!.activeSelf);
            Assert.True(anywhere.narration!.activeSelf);
            Assert.Equal(0, Errors);
        }

        // two lines on screen at once, the later one quicker off the mark: the story is still told in order,
        // and every line speaks from a caption that is showing
        [Fact]
        public void LinesOnScreenTogetherAreToldInOrder()
        {
            Load(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY);
            foreach (TorchCeremonyNarration scene in EngineObject.FindObjectsOfType<TorchCeremonyNarration>()) scene.enabled = false;
            // Lines at -1000 do come due, unlike those at 1000, so a point already passed on the
            // left counts as reached.
            TorchCeremonyNarration first = Narration("First", -1000f, 0.5f), second = Narration("Second", -1000f, 0.5f);
            first.appearDelay = 0.3f;
            second.appearDelay = 0.05f;
            // This link is what holds the second line back. Going by the delays alone, 0.05
            // against 0.3, it would speak first.
            second.previousLine = first;
            var order = new List<string>();
            TorchCeremonyNarration[] lines = { first, second };
            for (int i = 0; i < 240; i++)
            {
                // Run one frame at a time, so that each line is caught on the frame it starts and
                // its caption is checked then. The 240 frames are about four seconds, ample for
                // two half-second clips and their delays.
                Host.RunFrame(Frame);
                foreach (TorchCeremonyNarration line in lines)
                    if (line.hasPlayed && !order.Contains(line.name))
                    {
                        order.Add(line.name);
                        Assert.True(line.narration!.activeInHierarchy);
                    }
            }
            Assert.Equal(2, order.Count);
            Assert.Equal("First", order[0]);
            Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("inactive audio", System.StringComparison.Ordinal));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnEmptyKeyIsLoggedAndTheFallbackShown()
        {
            Load(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY);
            TorchCeremonyNarration line = Narration("No Key", 1000f, 1f, key: "");
            Host.Step(1, Frame);
            // An error is expected here, so the count is compared with this starting value instead
            // of with zero.
            int before = Errors;
            line.PlayNarration();
            Assert.Equal(before + 1, Errors);
            // A missing key does not stop the line: it still counts as played, so anything waiting
            // on it can go on.
            Assert.True(line.hasPlayed);
        }

        // a flame trigger and a torch whose fire sphere sits inside it
        static (Torch torch, OlympicFlame flame, CharacterEventData lit) TorchAtFlame(bool torchLit)
        {
            // A fresh event asset per call, so the posts counted belong to this flame alone. Flame
            // and torch are both left at the origin and therefore overlap from the first step.
            var lit = Asset(() => new CharacterEventData());
            var flameObject = new SceneObject("Flame");
            flameObject.AddComponent<SphereCollider>().isTrigger = true;
            var flame = flameObject.AddComponent<OlympicFlame>();
            flame._postFlameLit = lit;
            var torchObject = new SceneObject("Torch");
            var torch = torchObject.AddComponent<Torch>();
            torch._isLit = torchLit;
            torch._radius = 0.2f;
            return (torch, flame, lit);
        }

        /// <summary>
        /// Fire passes either way between the two. A lit torch lights the flame, a lit flame lights
        /// the torch, two lit ones stay as they are, and two cold ones stay cold.
        /// </summary>
        [Theory]
        [InlineData(true, true, true, true)]
        [InlineData(false, false, false, false)]
        [InlineData(false, true, true, true)]
        [InlineData(true, false, true, true)]
        public void FirePassesOnlyFromSomethingBurningToSomethingThatIsNot(bool torchLit, bool flameLit, bool torchAfter, bool flameAfter)
        {
            (Torch torch, OlympicFlame flame, CharacterEventData lit) = TorchAtFlame(torchLit);
            // Lit before the listener is added, so this first lighting is not counted. Just the
            // case of a lit torch and a cold flame should then post, and once.
            if (flameLit) flame.OnIgnite(null, null);
            int posts = 0;
            lit.AddListener((_, _) => posts++);
            Host.Step(3, Frame);
            Assert.Equal((torchAfter, flameAfter), (torch.IsLit, flame.IsIgnited));
            // the flame is lit once, and says so once
            Assert.Equal(!flameLit && flameAfter ? 1 : 0, posts);
        }

        [Fact]
        public void LightingTheRaceFlameScoresTheRunnersSide()
        {
            Load(Game.Spine.Scenes.OLYMPIC_TORCH_LIGHTING);
            var rules = (RunningRules)GameRules.Instance!;
            OlympicFlame flame = EngineObject.FindObjectsOfType<OlympicFlame>()[0];
            flame.OnIgnite(rules.rightCharacter, null);
            Assert.Equal((0, 1), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            // The flame is already burning, so the second lighting must be ignored and the left
            // side stays at 0.
            flame.OnIgnite(rules.leftCharacter, null);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.True(rules.IsRoundEnding());
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheFieldIsLaidOutFromItsWidthAndPadding()
        {
            var width = Asset(() => new FloatVariable { DefaultValue = 10f });
            var padding = Asset(() => new FloatVariable { DefaultValue = 1f });
            var camObject = new SceneObject("Camera");
            var cam = camObject.AddComponent<Camera>();
            var fitter = camObject.AddComponent<ViewportFitter>();
            var sprite = new SceneObject("Pitch").AddComponent<SpriteRenderer>();
            sprite.drawMode = SpriteDrawMode.Sliced;
            sprite.size = new Vector2(4f, 0.1f);
            var left = new SceneObject("Left").transform;
            var right = new SceneObject("Right").transform;
            var flame = new SceneObject("Flame").transform;
            flame.position = new Vector3(3f, 1f, 0f);
            var pitchObject = new SceneObject("Field");
            // Inactive until its fields are set, so the first layout, made on activation, finds
            // them filled in.
            pitchObject.SetActive(false);
            var pitch = pitchObject.AddComponent<TorchLightingPitch>();
            (pitch._pitchWidth, pitch._pitchPadding, pitch._gameCamera, pitch._pitchSprite) = (width, padding, cam, sprite);
            (pitch._leftSpawn, pitch._rightSpawn, pitch._flame) = (left, right, flame);
            pitchObject.SetActive(true);

            Assert.Equal(13f, sprite.size.x, 3);
            // The spawns stand at half the width on either side of the centre, 10 / 2 = 5, with
            // the padding left out. The flame is moved to x 0 but keeps its height of 1.
            Assert.Equal((-5f, 5f), (left.position.x, right.position.x));
            Assert.Equal(new Vector3(0f, 1f, 0f), flame.position);
            Assert.Equal(16f, fitter.UnitsSize, 3);
            // Half of 12 is 6, and no frame is stepped before the check, so the field has to
            // follow the variable as it changes.
            width.Value = 12f;
            Assert.Equal(6f, right.position.x, 3);
        }

        /// <summary>
        /// A trigger with side 0 accepts an athlete of side 1, as does one with side 1; a trigger
        /// with side -1 turns that athlete away.
        /// </summary>
        [Theory]
        [InlineData(0, 1, true)]
        [InlineData(1, 1, true)]
        [InlineData(-1, 1, false)]
        public void ACameraTriggerFramesItsTargetsWhenAnAthleteOfItsSideArrives(int triggerSide, int athleteSide, bool added)
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>();
            cam.AddComponent<ViewportFitter>();
            OlympicCamera follow = cam.AddComponent<OlympicCamera>();
            var athlete = new SceneObject("Athlete");
            athlete.AddComponent<Game.Content.Characters.Athlete>().playerSide = athleteSide;
            var part = new SceneObject("Part");
            // The collider sits on a child and the Athlete on its parent, so the trigger has to
            // look up from the part that touched it to learn the side.
            part.transform.SetParent(athlete.transform, false);
            part.AddComponent<SphereCollider>();
            // Without gravity the part stays inside the zone, where it overlaps from the start,
            // for the three frames stepped.
            part.AddComponent<Rigidbody>().useGravity = false;
            var zone = new SceneObject("Zone");
            zone.AddComponent<BoxCollider>().isTrigger = true;
            var trigger = zone.AddComponent<OlympicCameraTrigger>();
            trigger._side = triggerSide;
            var target = new SceneObject("Cauldron").transform;
            trigger._targets.Add(target);
            Host.Step(3, Frame);
            Assert.Equal(added, System.Linq.Enumerable.Contains(follow.TrackTransforms, target));
        }
    }
}
