/*
 * Builds the torch ceremony as one long course: Build sets up the arena for a single bearer, hangs
 * the tip anchor and captions on the camera's holder, dresses the track and then places the
 * narration points along it. The edge constants fix the length of the track, the posts and the
 * crowd together. Each narration is a point on the course paired with a hidden caption canvas that
 * also carries the voice, and each holds a link to the line before it. The arena has to exist
 * first, since the camera, pitch and round caption are looked up in it.
 */
using Engine;
using Engine.UI;
using Game.Content.Spine;
using Game.Frontend;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The torch ceremony: a long lap of the stadium from the tunnel to the cauldron, the bearer thrown into
    /// the run with the torch held high, the narrator speaking along the way and the camera following.
    /// </summary>
    public static class TorchCeremonyScene
    {
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY);
        /// <summary>
        /// These have to stay in rising order. The course is 21 units long, from -6 to 15; the
        /// bearer starts 4 units inside the left edge, and the cauldron stands 3 units short of the
        /// right one.
        /// </summary>
        public const float StartX = -2f, LeftEdgeX = -6f, CauldronX = 12f, RightEdgeX = 15f;
        public const string VoiceFolder = "olympics/";
        /// <summary>Where each narrator's line waits along the course, and its key.</summary>
        public static readonly (float x, string key, float delay)[] Lines =
        {
            (0f, "TORCH_NARRATION_1", 1f), (6.5f, "TORCH_NARRATION_2", 0.3f), (9f, "TORCH_NARRATION_3", 0.3f), (11.5f, "TORCH_NARRATION_4", 0.2f),
        };
        /// <summary>
        /// Not a point on the course: it is attached to the last entry of Lines as its follow-on
        /// speech and text.
        /// </summary>
        public const string FinalLine = "TORCH_NARRATION_4_FOLLOW";

        static readonly Color Sky = new(0.98f, 0.72f, 0.45f, 1f), Track = new(0.78f, 0.38f, 0.27f, 1f), Lane = new(0.96f, 0.95f, 0.9f, 0.85f),
            Post = new(0.92f, 0.92f, 0.95f, 1f), CaptionBack = new(0.06f, 0.05f, 0.12f, 0.78f), CaptionInk = new(1f, 0.95f, 0.82f, 1f);
        static readonly Color[] Pennants =
        {
            new(0.2f, 0.45f, 0.95f, 1f), new(0.98f, 0.78f, 0.15f, 1f), new(0.15f, 0.15f, 0.18f, 1f), new(0.25f, 0.7f, 0.3f, 1f), new(0.9f, 0.2f, 0.25f, 1f),
        };

        /// <summary>
        /// The bearer and tip templates are registered ahead of the scene so that they are known by
        /// the time Build asks for them.
        /// </summary>
        public static void Register()
        {
            TorchBearerTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the front leg
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            TorchCeremony rules = ArenaContent.BuildArena<TorchCeremony>("Torch Ceremony Rules", GameType.OlympicEvent, crowdBed: false);
            // Cleared first so that the bearer is the only character the left side can be given.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(TorchBearerTemplate.Get());
            rules.leftSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            // one bearer, two legs
            rules.rightSpawnAnchor = null;
            rules.showScore = false;
            rules.awardMedals = false;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules.sceneObject.AddComponent<TorchPacer>();
            // one run, not rounds: the round caption would sit under the hint
            WorldText? round = rules.sceneObject.GetComponent<RoundCaption>()!.label;
            if (round) round!.sceneObject.SetActive(false);

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            // Everything meant to travel with the view hangs from this parent of the camera, so it
            // has to be set before the tip anchor and the captions are made.
            rules.cameraHolder = camera.transform.parent;
            rules.viewportHandler = camera.GetComponent<ViewportFitter>();
            // a trigger dragged along with the camera would sweep the course every step
            SceneObject? area = SceneObject.Find("Camera Area");
            if (area) area!.SetActive(false);
            var tips = new SceneObject("Tip Anchor");
            tips.transform.SetParent(rules.cameraHolder, false);
            // The position is local to the holder, so the tips stay 4.6 above it wherever the
            // camera goes.
            tips.transform.localPosition = new Vector3(0f, 4.6f, 0f);
            rules.tipsCenterTransform = tips.transform;

            rules.leftEdge = Marker("Left Edge", LeftEdgeX);
            rules.rightEdge = Marker("Right Edge", RightEdgeX);
            rules.flame = OlympicsJoinScene.BuildCauldron(CauldronX);

            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            // The pitch is stretched to 15 - -6 = 21 units and moved to the midpoint, x 4.5, so
            // its ends meet the two edges; its height and level are kept.
            pitch.size = new Vector2(RightEdgeX - LeftEdgeX, pitch.size.y);
            pitch.transform.position = new Vector3((LeftEdgeX + RightEdgeX) * 0.5f, pitch.transform.position.y, 0f);
            pitch.color = Track;
            ArenaContent.AddSky();
            BuildCourseDressing();
            AddCaptions(rules.cameraHolder);
            // Chains the lines in table order: the first has no previous line, and each later one
            // points to the one before. Lines must therefore stay sorted along the run. The entry
            // whose key equals the last one's also receives the follow-on, so keys should not
            // repeat.
            TorchCeremonyNarration? previous = null;
            foreach ((float x, string key, float delay) in Lines)
            {
                TorchCeremonyNarration line = AddNarration(x, key, delay, key == Lines[^1].key);
                line.previousLine = previous;
                previous = line;
            }
        }

        /// <summary>
        /// An empty object at ground level, there just to give the rules a position to read.
        /// </summary>
        static Transform Marker(string name, float x)
        {
            var o = new SceneObject(name);
            o.transform.position = new Vector3(x, 0f, 0f);
            return o.transform;
        }

        // posts with pennants every few strides and lane marks: the run reads as a run past them
        static void BuildCourseDressing()
        {
            int n = 0;
            // Posts stand at -5, -2, 1, 4, 7, 10 and 13; the next would be 16, past the edge. The
            // count n runs along with x to pick the pennant colours.
            for (float x = LeftEdgeX + 1f; x < RightEdgeX; x += 3f, n++)
            {
                var post = new SceneObject("Course Post");
                // Half of the 2.2 height puts the foot of the post at 0, and a depth of 2 sets it
                // apart from the runner's plane at 0.
                post.transform.position = new Vector3(x, 1.1f, 2f);
                ArenaContent.Look(post, ProceduralSprites.Names.Square, new Vector2(0.08f, 2.2f), Post, -20);
                var pennant = new SceneObject("Pennant");
                pennant.transform.position = new Vector3(x + 0.3f, 2f, 2f);
                // The remainder wraps the colours round: with five pennants, the sixth and seventh
                // posts use the first two again.
                ArenaContent.Look(pennant, ProceduralSprites.Names.Square, new Vector2(0.55f, 0.35f), Pennants[n % Pennants.Length], -19);
                var mark = new SceneObject("Lane Mark");
                // Half of the 3 unit spacing, so each mark falls midway between posts; the last is
                // at 14.5, still on the track.
                mark.transform.position = new Vector3(x + 1.5f, -0.05f, 0f);
                ArenaContent.Look(mark, ProceduralSprites.Names.Square, new Vector2(0.06f, 0.1f), Lane, -7);
            }
            OlympicCrowd crowd = OlympicCrowdContent.BuildStand();
            // the crowd fills the view it starts in; stretch it over the whole lap, the camera starting near X 0
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            float half = camera.GetComponent<ViewportFitter>()!.UnitsSize * 0.5f, x0 = camera.transform.position.x;
            // These are offsets from the edges of the starting view, not positions. With a view 14
            // units wide centred on 0, the left edge moves from -7 to -6.5, an offset of 0.5, and
            // the right from 7 to 15.5, an offset of 8.5.
            crowd.adjustMinX = LeftEdgeX - 0.5f - (x0 - half);
            crowd.adjustMaxX = RightEdgeX + 0.5f - (x0 + half);
            // the stand runs the length of the lap
            foreach (string part in new[] { "Stand", "Hoarding", "Hoarding Stripe" })
            {
                SceneObject? o = SceneObject.Find(part);
                if (!o) continue;
                Vector3 p = o!.transform.position;
                o.transform.position = new Vector3((LeftEdgeX + RightEdgeX) * 0.5f, p.y, p.z);
            }
        }

        static void AddCaptions(Transform? cameraHolder)
        {
            // under the score panels, over the stand, and carried with the camera down the lap
            float x = cameraHolder ? cameraHolder!.position.x : StartX + 1f;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(x, 3.95f, 0f), 0.28f);
            hint.text = Localization.GetOrKey("TORCH_CEREMONY_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(x, 3.5f, 0f), 0.32f);
            goal.text = Localization.GetOrKey("TORCH_CEREMONY_GOAL");
            if (cameraHolder)
            {
                // Passing true keeps the world position worked out above; with false the same
                // numbers would be read as an offset from the holder.
                hint.transform.SetParent(cameraHolder, true);
                goal.transform.SetParent(cameraHolder, true);
            }
        }

        /// <summary>A narrator's line: a caption strip along the foot of the screen and the spoken clip under it.</summary>
        static TorchCeremonyNarration AddNarration(float x, string key, float delay, bool last)
        {
            // The point on the course and the canvas are separate objects: the point carries the
            // script and stays active, while the canvas can be hidden and shown without switching
            // that script off.
            var point = new SceneObject("Narration " + key);
            point.transform.position = new Vector3(x, 0f, 0f);

            var canvas = new SceneObject("Narration Caption " + key).AddComponent<Canvas>();
            // Switched off before the audio source is added. With playOnAwake set, the voice then
            // starts when the canvas is shown; left active, it could start while the scene is
            // still being built.
            canvas.sceneObject.SetActive(false);
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = 8;
            CanvasScaler scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            // Halfway between matching width and height, so the strip scales evenly on screens
            // wider or narrower than 16:9.
            scaler.matchWidthOrHeight = 0.5f;
            var voice = canvas.sceneObject.AddComponent<AudioSource>();
            voice.clip = Commentary.CommentaryContent.ReadEmbedded(VoiceFolder, key);
            voice.playOnAwake = true;
            voice.volume = 1f;
            AudioMixer? mixer = AudioMixer.main;
            // Without a main mixer the voice is left without a group, and the narration is still
            // built.
            if (mixer != null) voice.outputAudioMixerGroup = mixer.commentary;

            RectTransform strip = Rect(canvas.rectTransform, "Text Background", new Vector2(0.5f, 0f), new Vector2(1000f, 74f), new Vector2(0f, 64f));
            var back = strip.sceneObject.AddComponent<Image>();
            back.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            back.type = Image.Type.Sliced;
            back.color = CaptionBack;
            // The strip is only for reading, so it must not catch clicks meant for something
            // beneath it.
            back.raycastTarget = false;
            TextLabel label = Label(strip, "Caption", Localization.GetOrKey(key), 30f, CaptionInk, TextAnchor.MiddleCenter);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Italic;
            // The label already has its text; this component keeps the key beside it, and the key
            // changer below receives it in its list so that the narration can reach the label
            // through one object.
            var localised = label.sceneObject.AddComponent<LocalisedRichTextUi>();
            localised.key = key;
            var keyChange = canvas.sceneObject.AddComponent<LocalisationKeyChangeOlympicBranch>();
            keyChange.localizableRichTexts = new[] { localised };

            var narration = point.AddComponent<TorchCeremonyNarration>();
            narration.narration = canvas.sceneObject;
            narration.textBackground = strip.sceneObject;
            narration.localisedText = keyChange;
            narration.narrationKey = key;
            // The text is looked up while the scene is built and stored next to its key, so this
            // string keeps the language that was in use at that moment.
            narration.narrationText = Localization.GetOrKey(key);
            narration.appearDelay = delay;
            narration.appearSound = Sounds.SoundLibrary.Get(Sounds.TuneRecipes.TipChime.Name);
            narration.appearSoundVolume = 0.5f;
            narration.followOnTextDelay = 0f;
            // Just the final narration gets a second clip, key and text; on the others these three
            // fields are left as they were. The zero delay above is set for all of them.
            if (last)
            {
                narration.followOnAudio = Commentary.CommentaryContent.ReadEmbedded(VoiceFolder, FinalLine);
                narration.followOnTextKey = FinalLine;
                narration.followOnText = Localization.GetOrKey(FinalLine);
            }
            return narration;
        }
    }
}
