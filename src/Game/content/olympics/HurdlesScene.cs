/*
 * Registers the hurdles event's variables, hurdle template and scene builder, and puts the track
 * together in code when that builder runs. Register must come first, since Build loads the
 * variables and templates by name. Build makes the arena and its rules, sets the camera to follow
 * the runner, and hands the track lengths, hurdle count and templates to a HurdlePitch, while
 * AddLane lays the markers and AddCaptions hangs the clock and texts on the camera. The Timer and
 * Is Timing variables tie the parts together at run time: the rules hold both, the clock shows the
 * first and its flash listens to the second.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The hurdles track: the runner on the left of a long red track, four hurdles that bound it into the
    /// air (clip one and it topples, and maybe the runner too), distance boards along the lane, the ribbon at
    /// the finish and the clock over it all. The camera follows the runner down the track.
    /// </summary>
    public static class HurdlesScene
    {
        public const string EventName = "Hurdles";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_HURDLES);
        /// <summary>
        /// Holds the "Variables/" prefix and the closing slash, so a bare asset name is all that
        /// gets added to make a key.
        /// </summary>
        public const string VariableFolder = "Variables/Olympics/Hurdles/";
        public const string HurdleName = "Olympics/Hurdle";
        /// <summary>
        /// Of the 24 units, 5 before the hurdles and 3 after them leave 16 for the hurdles
        /// themselves. Distance also places the finish marker and centres the ground, whereas the
        /// other two only reach the scene as variable defaults.
        /// </summary>
        public const float Distance = 24f, Runup = 5f, HomeStretch = 3f;
        public const int HurdleCount = 4;
        public static readonly int[] StageAttempts = { 3 };
        public const float HurdleHeight = 0.6f;

        static readonly Color Track = new(0.78f, 0.38f, 0.27f, 1f), Lane = new(0.96f, 0.95f, 0.9f, 0.85f),
            HurdleWhite = new(0.96f, 0.96f, 0.96f, 1f), HurdleStripe = new(0.15f, 0.15f, 0.18f, 1f),
            Sky = new(0.5f, 0.68f, 0.9f, 1f), Turf = new(0.33f, 0.6f, 0.3f, 1f);

        public static FloatVariable Float(string name) => Resources.Load<FloatVariable>(VariableFolder + name)!;

        public static void Register()
        {
            RunnerTemplate.Register();
            OlympicTipTemplate.Register();
            RegisterAssets();
            // Only the method is handed over here. The guard keeps a second Register call from
            // registering the same name twice.
            if (!Templates.IsRegistered(HurdleName)) Templates.Register(HurdleName, BuildHurdle);
            FinishingLineTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_HURDLES, Build);
        }

        static void RegisterAssets()
        {
            // The Distance key answers for all six variables, so a new one must be added below
            // this line, where it is registered along with the rest.
            if (Resources.IsRegistered(VariableFolder + "Distance")) return;
            Resources.Register(VariableFolder + "Distance", () => new FloatVariable { name = "Distance", DefaultValue = Distance });
            Resources.Register(VariableFolder + "Runup", () => new FloatVariable { name = "Runup", DefaultValue = Runup });
            Resources.Register(VariableFolder + "Home Stretch", () => new FloatVariable { name = "Home Stretch", DefaultValue = HomeStretch });
            Resources.Register(VariableFolder + "Count", () => new IntVariable { name = "Count", DefaultValue = HurdleCount });
            // Unlike the four above, this and Is Timing are given no default here: they carry the
            // state of the current run and not the layout of the track.
            Resources.Register(VariableFolder + "Timer", () => new FloatVariable { name = "Timer" });
            Resources.Register(VariableFolder + "Is Timing", () => new BoolVariable { name = "Is Timing" });
        }

        /// <summary>
        /// AddLane and AddCaptions come last for a reason: the captions read the timer, the timing
        /// flag and the medal times from the rules, and the camera's position, so all of these must
        /// be set by then.
        /// </summary>
        public static void Build()
        {
            OlympicHurdlesRules rules = ArenaContent.BuildArena<OlympicHurdlesRules>("Hurdles Rules", GameType.OlympicEvent, crowdBed: false);
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(OlympicsContent.Runner());
            // Starting at the origin makes the runner's X equal to the distance run, which fits
            // the lane's start at 0 and its finish at 24.
            rules.leftSpawnAnchor!.position = Vector3.zero;
            // one runner against the clock
            rules.rightSpawnAnchor = null;
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 30f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules._timer = Float("Timer");
            rules._isTiming = Resources.Load<BoolVariable>(VariableFolder + "Is Timing");
            // The event belongs to the same template that the field receives below as its
            // finishing line, so the rules and the ribbon must keep using the same source.
            rules._onCrossedFinishingLine = FinishingLineTemplate.Crossed;

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            // the camera follows the runner, so nobody leaves the picture; and a trigger dragged along
            // every frame costs the physics an allocation a frame
            SceneObject.Find("Camera Area")!.SetActive(false);
            var follow = camera.sceneObject.AddComponent<OlympicCamera>();
            follow._xConstraint = ConstraintMode.Clamped;
            follow._yConstraint = ConstraintMode.Locked;
            // Equal ends leave the view no room to zoom. SetCameraSize below uses the same 13, so
            // change all three numbers together or the starting size falls outside the range.
            follow._viewportSizeRange = new FloatRange(13f, 13f);
            follow._viewportDeadZone = new Vector2(1.5f, 3f);
            follow._viewportDeadZoneOffset = new Vector2(-2f, 0f);
            follow._softDistance = 2f;
            follow._movementSpeedMultiplier = 3f;
            follow.SetCameraSize(13f);
            follow.ViewportBounds = new Bounds(new Vector3(0f, 2f, 0f), new Vector3(20f, 8f, 0f));

            SceneObject ground = SceneObject.Find("Ground")!;
            // Centred on the middle of the track at X 12 and 90 wide, the ground reaches from -33
            // to 57, which leaves 33 units of footing beyond both start and finish.
            ground.transform.position = new Vector3(Distance * 0.5f, ground.transform.position.y, 0f);
            ground.GetComponent<BoxCollider>()!.size = new Vector3(90f, ground.GetComponent<BoxCollider>()!.size.y, 4f);
            SpriteRenderer turf = ground.GetComponent<SpriteRenderer>()!;
            // Must equal the collider's width above, or the runner would stand on ground that is
            // not drawn, or see ground that does not hold.
            turf.size = new Vector2(90f, turf.size.y);
            turf.color = Turf;
            // Only the colour is set here; the sprite is passed to the field below, and its size
            // is left as the arena made it.
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.color = Track;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            var field = new SceneObject("Hurdle Field").AddComponent<HurdlePitch>();
            field._distance = Float("Distance");
            field._runup = Float("Runup");
            field._homeStretch = Float("Home Stretch");
            field._count = Resources.Load<IntVariable>(VariableFolder + "Count");
            // A template and not a placed hurdle: BuildHurdle makes one hurdle, and the field gets
            // the count and the lengths it needs for a whole row.
            field._hurdle = Templates.Get(HurdleName);
            field._finishingLinePrefab = FinishingLineTemplate.Get();
            field._pitch = pitch;

            AddLane(field);
            AddCaptions(rules, camera);
        }

        static void AddLane(HurdlePitch field)
        {
            // Left where it is created, at the origin, which is also the runner's spawn point;
            // only the finish needs to be moved.
            var start = new SceneObject("Lane Start");
            var finish = new SceneObject("Lane Finish");
            finish.transform.position = new Vector3(Distance, 0f, 0f);
            var lane = new SceneObject("Lane").AddComponent<LaneMarkers>();
            lane.startTransform = start.transform;
            lane.finishTransform = finish.transform;
            lane.markerParent = lane.transform;
            lane.laneOffset = new Vector3(0f, -0.05f, 0f);
            lane.majorMarkerCount = 3;
            lane.minorMarkerCount = 2;
            // The empty text gives a marker with no caption. Of the four markers only the finish
            // passes a word.
            lane.startMarkerPrefab = Marker("Start Line", new Vector2(0.14f, 0.12f), HurdleWhite, "");
            lane.majorMarkerPrefab = Marker("Board", new Vector2(0.1f, 0.12f), Lane, "");
            lane.minorMarkerPrefab = Marker("Tick", new Vector2(0.05f, 0.12f), Lane, "");
            lane.finishMarkerPrefab = Marker("Finish Line", new Vector2(0.14f, 0.12f), HurdleWhite, "FINISH");
        }

        // a marker template: inactive in the scene, copied by the lane
        static SceneObject Marker(string name, Vector2 size, Color colour, string label)
        {
            var marker = new SceneObject(name);
            ArenaContent.Look(marker, ProceduralSprites.Names.Square, size, colour, -7);
            if (label.Length > 0)
            {
                WorldText t = ArenaContent.Caption("Label", new Vector3(0f, -0.6f, 0f), 0.3f);
                t.text = label;
                t.transform.SetParent(marker.transform, false);
                // The offset is local to the marker, so the text stays 0.6 below its line wherever
                // a copy of the marker is put.
                t.transform.localPosition = new Vector3(0f, -0.6f, 0f);
            }
            // Switched off only when the sprite and label are in place, so the model itself does
            // not show at the origin beside its copies.
            marker.SetActive(false);
            return marker;
        }

        /// <summary>
        /// Captions are first placed as if the camera stood at X 0, then shifted to where it really
        /// is and parented to it. The clock needs more care, because its flash has to be connected
        /// while the object is inactive.
        /// </summary>
        static void AddCaptions(OlympicHurdlesRules rules, Camera camera)
        {
            Transform rig = camera.transform;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 4.1f, 0f), 0.2f);
            hint.text = Localization.GetOrKey("HURDLES_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 3.82f, 0f), 0.22f);
            goal.text = Localization.GetOrKey("HURDLES_GOAL");
            WorldText clockText = ArenaContent.Caption("Clock", new Vector3(0f, 3.3f, 0f), 0.5f);
            var clock = clockText.sceneObject.AddComponent<HurdlesClock>();
            clock.timer = rules._timer;
            clock.label = clockText;
            // The medal times come from the rules and replace the clock's own 10 and 13, so the
            // colour shown agrees with the times the rules hold.
            clock.goldTime = rules.goldTime;
            clock.silverTime = rules.silverTime;
            // past the line the stopped clock blinks the time made
            // set up asleep, so it wakes listening to the variable rather than to its constant
            clockText.sceneObject.SetActive(false);
            var flash = clockText.sceneObject.AddComponent<FlashRichText>();
            flash._textMesh = clockText;
            // Only a first value: the clock starts with nothing shown, so its first update with a
            // label and timer sets the colour from the time and copies it into the flash.
            flash._startingColor = clock.gold;
            flash._doFlash.SetVariable(rules._isTiming);
            flash._flashValue = 0.45f;
            // Without this link the flash would keep its gold starting colour even after the label
            // had turned to silver or bronze.
            clock.flash = flash;
            clockText.sceneObject.SetActive(true);
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 2.8f, 0f);
            round.fontSize = 0.3f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-4.2f, 3.32f, 0f), 0.3f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            // the captions ride with the camera down the track
            Vector3 offset = new(rig.position.x, 0f, 0f);
            // The shift must come before SetParent, whose true keeps the world position. With the
            // camera at X 2, say, the clock moves from 0 to 2 and so stays in the middle of the
            // view. A new caption has to be in this list to ride along.
            foreach (WorldText t in new[] { hint, goal, clockText, round, stage })
            {
                t.transform.position += offset;
                t.transform.SetParent(rig, true);
            }
            // Not part of the loop above: it is given the rig directly.
            AttemptsCaptions.Add(new Vector3(4.2f, 3.32f, 0f), rig);
        }

        /// <summary>A light hurdle: two posts and a striped bar, with a bound zone in front that lifts the runner over.</summary>
        static SceneObject BuildHurdle()
        {
            var root = new SceneObject("Hurdle");
            // The only rigidbody in the hurdle. The colliders on the children join into one
            // compound shape under it, so a knock on the bar tips the whole hurdle, and the bound
            // zone turns with it.
            var body = root.AddComponent<Rigidbody>();
            body.mass = 1.2f;
            AddBox(root, "Left Post", new Vector3(0f, HurdleHeight * 0.5f, -0.35f), new Vector3(0.06f, HurdleHeight, 0.06f));
            // Centred at 0.56 and 0.1 high, the bar fills Y 0.51 to 0.61, and it reaches 0.4 to
            // each side across the lane.
            AddBox(root, "Bar", new Vector3(0f, HurdleHeight - 0.04f, 0f), new Vector3(0.08f, 0.1f, 0.8f));
            var look = new SceneObject("Look");
            look.transform.SetParent(root.transform, false);
            look.transform.localPosition = new Vector3(0f, HurdleHeight * 0.5f, 0f);
            ArenaContent.Look(look, ProceduralSprites.Names.Square, new Vector2(0.1f, HurdleHeight), HurdleWhite, -3);
            var top = new SceneObject("Top");
            top.transform.SetParent(root.transform, false);
            top.transform.localPosition = new Vector3(0f, HurdleHeight - 0.04f, 0f);
            // This picture is 0.34 wide and the bar's collider 0.08, so a foot can overlap it by
            // 0.13 on either side without a knock.
            ArenaContent.Look(top, ProceduralSprites.Names.RoundedRect, new Vector2(0.34f, 0.12f), HurdleStripe, -2);

            var zone = new SceneObject("Bound Zone");
            zone.transform.SetParent(root.transform, false);
            // With a width of 0.9 the zone lies from 1.35 to 0.45 before the hurdle, so the gait
            // changes while there is still room to rise, and the runner is out of the zone before
            // reaching the bar. It is 2.4 high from the ground up.
            zone.transform.localPosition = new Vector3(-0.9f, 1.2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(0.9f, 2.4f, 4f);
            box.isTrigger = true;
            // Only the gait is set; what happens on leaving the zone stays at the component's
            // default, where the high jump's zone turns the removal off.
            zone.AddComponent<ChangeGait>()._gait = RunnerGaits.Get(RunnerGaits.Bound);
            return root;
        }

        /// <summary>
        /// Position and size are in the root's space, with the position at the box's centre. The
        /// part gets no rigidbody of its own; with one it would come loose from the hurdle instead
        /// of toppling with it.
        /// </summary>
        static void AddBox(SceneObject root, string name, Vector3 at, Vector3 size)
        {
            var part = new SceneObject(name);
            part.transform.SetParent(root.transform, false);
            part.transform.localPosition = at;
            part.AddComponent<BoxCollider>().size = size;
        }
    }
}
