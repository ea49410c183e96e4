/*
 * Sets up the dash event: Register makes its templates, pitch variables and scene builder known,
 * and Build puts the scene together. Build starts with the arena, because the camera, ground and
 * pitch that it recolours are then looked up by name or tag. It next fills the rules, hands a
 * DashPitch the list of things to place at the two ends, and finishes with painted marks and
 * captions. Ribbon, AddCaptions and Paint serve Build alone, and the constants tie what is drawn
 * to what the rules and the pitch receive.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The dash: one straight track, the two runners at opposite ends racing toward each other's start,
    /// passing in the middle in neighbouring lanes, each to the ribbon at the far end. The whole track is in view.
    /// </summary>
    public static class DashScene
    {
        public const string EventName = "Dash";
        /// <summary>
        /// Worked out at each read and not cached, so Build takes the series' answer at the moment
        /// the scene is built.
        /// </summary>
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_DASH);
        public const string VariableFolder = "Variables/Olympics/Dash/";
        /// <summary>
        /// PitchWidth feeds two places: the default of the variable that DashPitch gets, and the
        /// loop in Build that paints the lane marks. The marks follow the constant, not the
        /// variable, so the two must stay equal for the marks to fit the track.
        /// </summary>
        public const float PitchWidth = 14f, PitchPadding = 1f;
        /// <summary>Paddings in from the ends: the starts, and the ribbons a little past the ends.</summary>
        public const float StartPadding = 1f, RibbonPadding = -0.25f;
        /// <summary>
        /// Given to the rules and also used to size the yellow middle strip, so the painted zone
        /// changes along with the checked distance.
        /// </summary>
        public const float CheckDistance = 1.2f;

        static readonly Color Track = new(0.78f, 0.38f, 0.27f, 1f), Lane = new(0.96f, 0.95f, 0.9f, 0.85f),
            Sky = new(0.52f, 0.7f, 0.92f, 1f), Turf = new(0.33f, 0.6f, 0.3f, 1f), Middle = new(1f, 0.85f, 0.2f, 0.55f);

        public static void Register()
        {
            RunnerTemplate.Register();
            OlympicTipTemplate.Register();
            FinishingLineTemplate.Register();
            // The width's path stands for both variables: they are registered together or not at
            // all, so a repeated Register leaves the existing pair alone. A third variable belongs
            // inside the same block.
            if (!Resources.IsRegistered(VariableFolder + "Pitch Width"))
            {
                Resources.Register(VariableFolder + "Pitch Width", () => new FloatVariable { name = "Pitch Width", DefaultValue = PitchWidth });
                Resources.Register(VariableFolder + "Pitch Padding", () => new FloatVariable { name = "Pitch Padding", DefaultValue = PitchPadding });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_DASH, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right-hand runner
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            // The completion handler goes in through beforeCreate, while the other settings are
            // made on the rules that come back.
            OlympicDashRules rules = ArenaContent.BuildArena<OlympicDashRules>("Dash Rules", GameType.OlympicEvent, crowdBed: false,
                beforeCreate: r => r._onComplete = FinishingLineTemplate.Crossed);
            Character runner = OlympicsContent.Runner();
            // Clearing first leaves the runner as the sole entry. With the flag below, the right
            // side draws from this list too, so the right-hand list needs no filling.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(runner);
            rules.useLeftCharacterTemplatesForBothSides = true;
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 25f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules._checkDistance = CheckDistance;
            rules._distanceGait = RunnerGaits.Get(RunnerGaits.Jostle);

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            SceneObject ground = SceneObject.Find("Ground")!;
            ground.GetComponent<SpriteRenderer>()!.color = Turf;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.color = Track;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            var field = new SceneObject("Dash Pitch").AddComponent<DashPitch>();
            // Switched off while its references and points are filled in, and on again only once
            // the list is complete, so the pitch is enabled with everything in place.
            field.sceneObject.SetActive(false);
            field._pitchWidth = Resources.Load<FloatVariable>(VariableFolder + "Pitch Width");
            field._pitchPadding = Resources.Load<FloatVariable>(VariableFolder + "Pitch Padding");
            field._gameCamera = camera;
            // the stands fill the upper view, the track sits low
            field._groundRatio = 0.3f;
            field._pitchSprite = pitch;
            // Side is the end of the track, -1 left and 1 right; both starts share one padding,
            // which keeps the two runs equally long.
            field._pitchObjects.Add(new DashPitch.ObjectPoint { transform = rules.leftSpawnAnchor, paddingMultiplier = StartPadding, side = -1f });
            field._pitchObjects.Add(new DashPitch.ObjectPoint { transform = rules.rightSpawnAnchor, paddingMultiplier = StartPadding, side = 1f });
            // each runner's ribbon is at the other's end, and reports its own runner whoever snaps it
            field._pitchObjects.Add(new DashPitch.ObjectPoint { transform = Ribbon(-1), paddingMultiplier = RibbonPadding, side = 1f });
            // Ribbon takes the runner's side and the point takes the track's end, so the two signs
            // are opposite: the right runner's ribbon, Ribbon(1), stands at the left end, -1.
            // Equal signs would put a runner's finish at its own start.
            field._pitchObjects.Add(new DashPitch.ObjectPoint { transform = Ribbon(1), paddingMultiplier = RibbonPadding, side = -1f });
            field.sceneObject.SetActive(true);
            // the shake returns the camera to where the pitch put it
            camera.GetComponent<CameraShake>()!.ResetCenterPos();
            rules.sceneObject.AddComponent<DashLanes>();

            // With a width of 14, x runs from -5 in steps of 2 while below 6, giving six marks at
            // -5, -3, -1, 1, 3 and 5.
            for (float x = -PitchWidth / 2f + 2f; x < PitchWidth / 2f - 1f; x += 2f) Paint("Mark", new Vector2(x, -0.05f), new Vector2(0.06f, 0.1f), Lane, -7);
            // Twice the check distance wide, 2.4 units, so it reaches 1.2 to each side of the
            // centre.
            Paint("Middle", new Vector2(0f, -0.05f), new Vector2(CheckDistance * 2f, 0.1f), Middle, -7);
            AddCaptions(rules);
        }

        /// <summary>
        /// Makes a copy of the shared ribbon template, so that each ribbon can carry its own side.
        /// The argument is the runner who finishes here, not the end where the ribbon stands.
        /// </summary>
        static Transform Ribbon(int runnerSide)
        {
            SceneObject line = EngineObject.Instantiate(FinishingLineTemplate.Get());
            line.name = runnerSide < 0 ? "Blue Finish" : "Yellow Finish";
            line.GetComponentInChildren<FinishingLine>()!._side = runnerSide;
            return line.transform;
        }

        static void AddCaptions(OlympicDashRules rules)
        {
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 6.1f, 0f), 0.3f);
            hint.text = Localization.GetOrKey("DASH_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 5.65f, 0f), 0.32f);
            goal.text = Localization.GetOrKey("DASH_GOAL");
            // The round label already belongs to the arena's RoundCaption, so it is moved and
            // resized, not created; this needs the rules from BuildArena. It shares the height 5
            // with the stage caption on the left and the attempts on the right, below the hint and
            // goal.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 5f, 0f);
            round.fontSize = 0.45f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-6f, 5f, 0f), 0.45f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            AttemptsCaptions.Add(new Vector3(6f, 5f, 0f));
        }

        static void Paint(string name, Vector2 at, Vector2 size, Color color, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.position = new Vector3(at.x, at.y, 0f);
            ArenaContent.Look(obj, ProceduralSprites.Names.Square, size, color, order);
        }
    }
}
