/*
 * Sets up the torch relay event and builds its scene on demand. Register stores the runner
 * template, two float variables, the flame event and the Build callback under their names; it has
 * to run before Build, which loads them back by the same names. Build then creates the arena and
 * its rules, adjusts the objects found in it, and adds the cauldron and the pitch. One event
 * object ties the flame to the rules: both hold the same instance. AddCaptions finishes with the
 * text above the track.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;
using ScriptableData.Events;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The torch relay: two runners with burning torches start at either end of a short track and race for
    /// the dark cauldron in the middle; the first torch into it lights it and takes the point.
    /// </summary>
    public static class TorchLightingScene
    {
        public const string EventName = "Torch Relay";
        /// <summary>
        /// Worked out on each read rather than stored, so Build takes whatever the series gives at
        /// the moment the scene is built.
        /// </summary>
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_TORCH_LIGHTING);
        public const string RunnerName = "Olympics/Torch Runner";
        public const string VariableFolder = "Variables/Olympics/Torch Lighting/";
        public const string FlameLitPath = "Events/Olympics/Torch Lighting/Flame Lit";
        /// <summary>
        /// These are the default values of the two registered variables. The lane marks in Build
        /// use the PitchWidth constant directly, while the pitch component reads the variable.
        /// </summary>
        public const float PitchWidth = 14f, PitchPadding = 1f;

        static readonly Color Sky = new(0.42f, 0.62f, 0.92f, 1f), Track = new(0.78f, 0.38f, 0.27f, 1f), Turf = new(0.33f, 0.6f, 0.3f, 1f),
            Lane = new(0.96f, 0.95f, 0.9f, 0.85f);

        public static void Register()
        {
            // BuildRunner starts from what RunnerTemplate builds, so that template is registered
            // ahead of the runner that depends on it.
            RunnerTemplate.Register();
            OlympicTipTemplate.Register();
            if (!Templates.IsRegistered(RunnerName)) Templates.Register(RunnerName, BuildRunner);
            // The pitch width key stands for all three resources: they are registered together, so
            // finding it means the other two are there as well. A new resource added inside this
            // block is covered by the same check.
            if (!Resources.IsRegistered(VariableFolder + "Pitch Width"))
            {
                Resources.Register(VariableFolder + "Pitch Width", () => new FloatVariable { name = "Pitch Width", DefaultValue = PitchWidth });
                Resources.Register(VariableFolder + "Pitch Padding", () => new FloatVariable { name = "Pitch Padding", DefaultValue = PitchPadding });
                Resources.Register(FlameLitPath, () => new CharacterEventData { name = "Flame Lit" });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TORCH_LIGHTING, Build);
        }

        // the tap-to-run athlete with a burning torch in its front fist
        static SceneObject BuildRunner()
        {
            // The torch, medal and self-kill setting are applied to the root that
            // RunnerTemplate.Build returns, and the same root is handed back as the finished
            // template.
            SceneObject root = RunnerTemplate.Build();
            root.name = "Torch Runner";
            OlympicsJoinScene.AddTorch(root);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            return root;
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right-hand runner
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            // Loaded once and shared. The rules get it inside the beforeCreate callback, the flame
            // gets it further down, and a flame posting to a different object would go unheard by
            // the rules.
            CharacterEventData lit = Resources.Load<CharacterEventData>(FlameLitPath)!;
            RunningRules rules = ArenaContent.BuildArena<RunningRules>("Torch Lighting Rules", GameType.OlympicEvent, crowdBed: false,
                beforeCreate: r => r._onFlameLit = lit);
            // The list is emptied first so the torch runner is its only entry, and the flag below
            // lets that single entry serve both sides. The scene therefore needs no right-hand
            // list.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(Templates.Get(RunnerName)!.GetComponent<Character>()!);
            rules.useLeftCharacterTemplatesForBothSides = true;
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 20f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            // The camera, ground and pitch are looked up by tag or name only after BuildArena has
            // run. Renaming one of those objects makes the lookup fail here with a null reference.
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Turf;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.color = Track;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            OlympicFlame flame = OlympicsJoinScene.BuildCauldron(0f);
            flame._postFlameLit = lit;
            var field = new SceneObject("Torch Lighting Pitch").AddComponent<TorchLightingPitch>();
            // The pitch object is switched off while its references are filled in and switched on
            // after the last one, so whatever runs on that activation finds them set. Put new
            // assignments between the two calls.
            field.sceneObject.SetActive(false);
            field._pitchWidth = Resources.Load<FloatVariable>(VariableFolder + "Pitch Width");
            field._pitchPadding = Resources.Load<FloatVariable>(VariableFolder + "Pitch Padding");
            field._gameCamera = camera;
            field._pitchSprite = pitch;
            field._flame = flame.transform;
            field._leftSpawn = rules.leftSpawnAnchor;
            field._rightSpawn = rules.rightSpawnAnchor;
            field.sceneObject.SetActive(true);
            // the shake returns the camera to where the field put it
            camera.GetComponent<CameraShake>()!.ResetCenterPos();

            // Marks start one unit inside the left edge and stop before the right edge. With a
            // width of 14 they stand at -6, -4.5, -3 and so on up to 6, nine in all; the next
            // would be 7.5, past the limit of 7.
            for (float x = -PitchWidth / 2f + 1f; x < PitchWidth / 2f; x += 1.5f)
            {
                var mark = new SceneObject("Mark");
                mark.transform.position = new Vector3(x, -0.05f, 0f);
                ArenaContent.Look(mark, ProceduralSprites.Names.Square, new Vector2(0.06f, 0.1f), Lane, -7);
            }
            AddCaptions(rules);
        }

        static void AddCaptions(RunningRules rules)
        {
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 6.3f, 0f), 0.3f);
            hint.text = Localization.GetOrKey("TORCH_LIGHTING_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 5.85f, 0f), 0.32f);
            goal.text = Localization.GetOrKey("TORCH_LIGHTING_GOAL");
            // The round caption is not created here: its label already hangs on the rules object
            // and is only moved and resized. It shares the row at height 5.2 with the stage
            // caption on the left and the attempts on the right, below the hint and the goal.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 5.2f, 0f);
            round.fontSize = 0.45f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-5.5f, 5.2f, 0f), 0.45f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            AttemptsCaptions.Add(new Vector3(5.5f, 5.2f, 0f));
        }
    }
}
