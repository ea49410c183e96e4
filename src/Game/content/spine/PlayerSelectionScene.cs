/*
 * Builds the screen where one or two players are chosen, with side -1 meaning left and one player,
 * and 1 meaning right and two. Build sets up the camera and ground, makes the two blocks with
 * their athletes, then lays the captions and three buttons per side on a canvas. The manager,
 * input, showcase and animator share one object, which stays inactive until all of them are wired
 * together. A click on a caption goes to the manager and the showcase, while a start button calls
 * the manager to confirm.
 */
using Engine;
using Engine.UI;
using Game.Content.Characters;
using Game.Content.Effects;
using Game.Content.Frontend;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Spine
{
    /// <summary>
    /// "PlayerSelection Characters": one player on the left, two on the right, each block with its own
    /// little athletes that wake up while it is chosen. Arrows, A/D, the d-pad or the stick choose; Return,
    /// Space or the pad's south button confirm; Esc goes back to the menu.
    /// </summary>
    public static class PlayerSelectionScene
    {
        public const string ManagerName = "Player Select Button";
        /// <summary>
        /// A block spans x 3.1 ± 2.6, from 0.5 to 5.7, so the two leave a gap of 1 in the middle;
        /// in height it runs from 0.1 to 4.3, just clear of the ground line.
        /// </summary>
        public const float BlockX = 3.1f, BlockY = 2.2f, BlockWidth = 5.2f, BlockHeight = 4.2f;

        // where a block's middle falls across a 16:9 window
        const float BlockAnchor = 0.263f;

        static readonly Color Sky = new(0.2f, 0.24f, 0.36f, 1f);
        static readonly Color Turf = new(0.3f, 0.55f, 0.3f, 1f);
        // dark enough that a resting block keeps its outline
        static readonly Color Ink = new(0.07f, 0.06f, 0.09f, 1f);
        static readonly Color Clear = new(1f, 1f, 1f, 0f);

        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.PLAYER_SELECTION_CHARACTERS, Build);

        public static void Build()
        {
            InputContent.CreateInitialiser();
            // Must come before the blocks, which look the athlete up by its template name.
            AthleteTemplate.Register();
            new SceneObject("EventSystem").AddComponent<EventSystem>();

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, CameraRigTemplate.Height, CameraRigTemplate.Distance);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = CameraRigTemplate.UnitsSize;
            ArenaContent.BuildGround(Turf);


            PlayerNumberSelectBlock one = Block("One Player Block", -1, 1, LeftColour);
            PlayerNumberSelectBlock two = Block("Two Player Block", 1, 2, RightColour);
            // Linked here because each block needs the other, so both have to exist first.
            one.otherBlock = two;
            two.otherBlock = one;
            // the right block starts resting: only the left is chosen when the screen opens
            two.selectedColorM = 0f;
            two.isSelected = false;

            RectTransform canvas = MainMenuScene.Canvas("Player Select Canvas", 20);
            TextLabel title = MainMenuDialogs.Localise(Label(canvas, "Title", "", 34, MainMenuScene.Ink, TextAnchor.MiddleCenter), "PLAYER_SELECT_TITLE");
            Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(700, 50), new Vector2(0f, -34f));
            title.fontStyle = FontStyle.Bold;
            TextLabel hint = MainMenuDialogs.Localise(Label(canvas, "Hint", "", 20, MainMenuScene.Ink, TextAnchor.MiddleCenter), "PLAYER_SELECT_HINT");
            Place(hint.rectTransform, new Vector2(0.5f, 0f), new Vector2(900, 30), new Vector2(0f, 22f));
            var managerObject = new SceneObject(ManagerName);
            // Kept inactive while it is filled, so the components added below don't wake before
            // their fields and listeners are set.
            managerObject.SetActive(false);
            // the animator drives the blocks' titles by path, so they hang below it
            one.transform.SetParent(managerObject.transform, true);
            // From here until the manager object is switched on, both blocks are inactive as well,
            // because an object is active only when its parents are.
            two.transform.SetParent(managerObject.transform, true);
            var manager = managerObject.AddComponent<PlayerSelectionManager>();
            managerObject.AddComponent<SwipeAxesDetector>();
            // Two receivers on the one object, one for each side, so that input from either side
            // reaches this screen.
            managerObject.AddComponent<InputReceiver>().inputSide = -1;
            managerObject.AddComponent<InputReceiver>().inputSide = 1;
            var showcase = managerObject.AddComponent<PlayerSelectionShowcase>();
            var animator = managerObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controller();
            // Despite its name, this field takes the animator, not a button.
            manager.playerSelectButton = animator;

            var input = managerObject.AddComponent<PlayerSelectInput>();
            input.useInputSettingsToEnable = true;
            Button selectOne = SelectButton(canvas, "One Player Select", "PLAYER_SELECT_ONE", -1);
            Button selectTwo = SelectButton(canvas, "Two Player Select", "PLAYER_SELECT_TWO", 1);
            Button startOne = StartButton(canvas, "One Player Start", -1);
            Button startTwo = StartButton(canvas, "Two Player Start", 1);
            Button invisibleOne = Invisible(canvas, "One Player Invisible", -1);
            Button invisibleTwo = Invisible(canvas, "Two Player Invisible", 1);
            // All three arrays hold one player first and two players second; keep them in step.
            input.playerSelectButtons = new Button?[] { selectOne, selectTwo };
            input.playerStartButtons = new Button?[] { startOne, startTwo };
            input.invisibleButtons = new Button?[] { invisibleOne, invisibleTwo };
            // The block gets the invisible button, not the caption or the start button. It is the
            // one the showcase passes to the event system as the keys' selection.
            one.button = invisibleOne;
            two.button = invisibleTwo;

            // a click on a block chooses it at once, so the start button on show is the clicked block's
            selectOne.onClick.AddListener(() => { manager.OnSelectSide(-1); showcase.Show(-1); });
            // Show records the side it was given, so once the manager reports the same side the
            // showcase's next update has nothing to do.
            selectTwo.onClick.AddListener(() => { manager.OnSelectSide(1); showcase.Show(1); });
            startOne.onClick.AddListener(manager.SelectOnePlayer);
            startTwo.onClick.AddListener(manager.SelectTwoPlayer);
            showcase.manager = manager;
            showcase.onePlayerBlock = one;
            showcase.twoPlayerBlock = two;
            showcase.onePlayerStart = startOne;
            showcase.twoPlayerStart = startTwo;
            // Matches the opening choice on the left. From then on Show switches the two start
            // buttons, one on and the other off.
            startTwo.sceneObject.SetActive(false);

            new SceneObject("Back To Menu").AddComponent<SceneAdvance>().onCancel = true;
            // Comes after all the wiring; this wakes the manager's components and both blocks
            // together.
            managerObject.SetActive(true);
            InputContent.AddInputManager();
        }

        // the chosen block's number bounces
        static AnimatorController Controller()
        {
            // Each trigger shares its name with the state it leads to. The transitions start from
            // any state, so a new choice can cut into the other number's bounce.
            var controller = new AnimatorController("PlayerSelect");
            controller.AddParameter(PlayerSelectionManager.OnePlayerTrigger, AnimatorControllerParameterType.Trigger);
            controller.AddParameter(PlayerSelectionManager.TwoPlayerTrigger, AnimatorControllerParameterType.Trigger);
            // An empty clip, so nothing moves until the first trigger. No transition leads back
            // here: a bounce ends at normal size and can simply rest there.
            AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle"));
            // The path is looked up from the animator's object, so it must match the names given
            // to the block and to its "Label" caption; rename one and the clip no longer finds its
            // target.
            AnimatorState onePlayer = controller.AddState(PlayerSelectionManager.OnePlayerTrigger, Bounce(PlayerSelectionManager.OnePlayerTrigger, "One Player Block/Label"));
            AnimatorState twoPlayer = controller.AddState(PlayerSelectionManager.TwoPlayerTrigger, Bounce(PlayerSelectionManager.TwoPlayerTrigger, "Two Player Block/Label"));
            controller.defaultState = idle;
            controller.AddAnyStateTransition(onePlayer).OnTrigger(PlayerSelectionManager.OnePlayerTrigger);
            controller.AddAnyStateTransition(twoPlayer).OnTrigger(PlayerSelectionManager.TwoPlayerTrigger);
            return controller;
        }

        static AnimationClip Bounce(string name, string path)
        {
            // Swells to 1.3 at 0.12 seconds and is back to 1 at 0.35. Starting and ending at 1
            // leaves the label its usual size. The same curve drives x and y, and z gets none.
            var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.3f), new Keyframe(0.35f, 1f));
            return new AnimationClip(name).LocalScale(path, curve, curve, null);
        }

        /// <summary>
        /// The side sets where the block stands and which side its athletes play for; the athlete
        /// count sets the label and the spacing, and is meant to be 1 or 2. The root stays inactive
        /// until the block's arrays are filled.
        /// </summary>
        static PlayerNumberSelectBlock Block(string name, int side, int athletes, Color colour)
        {
            var root = new SceneObject(name);
            root.SetActive(false);
            root.transform.position = new Vector3(side * BlockX, 0f, 0f);
            var background = new SceneObject("Background");
            background.transform.SetParent(root.transform, false);
            background.transform.localPosition = new Vector3(0f, BlockY, 1f);
            // The side's colour, moved 55 per cent of the way to the sky. The renderer is kept
            // because the block needs it for its resting colour.
            SpriteRenderer back = ArenaContent.Look(background, ProceduralSprites.Names.RoundedRect, new Vector2(BlockWidth, BlockHeight), Color.Lerp(colour, Sky, 0.55f), -20);
            var edge = new SceneObject("Edge");
            edge.transform.SetParent(root.transform, false);
            edge.transform.localPosition = new Vector3(0f, BlockY, 1.1f);
            // Larger than the background by 0.2 each way, which leaves a rim of 0.1 all round. It
            // lies further back and has a lower order, so the background covers its middle.
            ArenaContent.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(BlockWidth + 0.2f, BlockHeight + 0.2f), Ink, -21);
            var stripe = new SceneObject("Stripe");
            stripe.transform.SetParent(root.transform, false);
            // The centre comes to 2.2 + 2.1 - 0.45 = 3.85, so the stripe ends 0.15 below the
            // block's top. The label repeats the sum to sit on the stripe; change both together.
            stripe.transform.localPosition = new Vector3(0f, BlockY + BlockHeight * 0.5f - 0.45f, 0.9f);
            ArenaContent.Look(stripe, ProceduralSprites.Names.RoundedRect, new Vector2(BlockWidth - 0.4f, 0.6f), colour, -19);

            WorldText label = ArenaContent.Caption("Label", Vector3.zero, 0.45f);
            label.transform.SetParent(root.transform, false);
            label.transform.localPosition = new Vector3(0f, BlockY + BlockHeight * 0.5f - 0.45f, 0f);
            label.text = athletes == 1 ? "1" : "2";
            label.outlineColor = Ink;

            var block = root.AddComponent<PlayerNumberSelectBlock>();
            block.backgroundRenderer = back;
            // Halfway between mid grey and the sky, about (0.35, 0.37, 0.43), and the same for
            // both blocks.
            block.deselectedBackgroundColor = Color.Lerp(new Color(0.5f, 0.5f, 0.5f, 1f), Sky, 0.5f);

            Character template = Templates.Get(AthleteTemplate.Name)!.GetComponent<Character>()!;
            // Flat lists across all the block's athletes, so the block can switch every part
            // without knowing which athlete it belongs to.
            var joints = new System.Collections.Generic.List<ConfigurableJoint?>();
            var uprights = new System.Collections.Generic.List<CharacterUpright?>();
            var jiggles = new System.Collections.Generic.List<JiggleBody?>();
            for (int i = 0; i < athletes; i++)
            {
                // A single athlete stands in the middle; two stand at -0.9 and 0.9.
                float x = athletes == 1 ? 0f : (i - 0.5f) * 1.8f;
                Character athlete = Behaviour.Instantiate(template, root.transform.position + new Vector3(x, 0f, 0f), Quaternion.identity);
                athlete.playerSide = side;
                // the screen reads the sides itself: the athletes only look lively
                foreach (InputReceiver receiver in athlete.GetComponentsInChildren<InputReceiver>(true)) receiver.enabled = false;
                // Keeps the world position, since the athlete was already placed relative to the
                // root.
                athlete.transform.SetParent(root.transform, true);
                // Turns on the copy itself, but it doesn't wake yet because the root is still
                // inactive. That is also why the searches here ask for inactive parts.
                athlete.sceneObject.SetActive(true);
                joints.AddRange(athlete.GetComponentsInChildren<ConfigurableJoint>(true));
                foreach (CharacterUpright upright in athlete.GetComponentsInChildren<CharacterUpright>(true))
                {
                    uprights.Add(upright);
                    var jiggle = upright.sceneObject.AddComponent<JiggleBody>();
                    jiggle.jiggleXForce = 18f;
                    jiggle.jiggleYForce = 6f;
                    // The first athlete sways at 3 and the second at 4, so a pair doesn't move in
                    // step.
                    jiggle.jiggleXSpeed = 3f + i;
                    jiggles.Add(jiggle);
                }
            }
            block.jointDrivesEnabled = joints.ToArray();
            block.uprightsEnabled = uprights.ToArray();
            block.jigglesEnabled = jiggles.ToArray();
            block.emitters = new EmitForTime?[] { Confetti(root, colour) };
            // Last of all, so the block wakes with its arrays, renderer and emitter in place.
            root.SetActive(true);
            return block;
        }

        // a short fountain of the side's colour when the block is chosen
        static EmitForTime Confetti(SceneObject root, Color colour)
        {
            var obj = new SceneObject("Confetti");
            obj.SetActive(false);
            obj.transform.SetParent(root.transform, false);
            obj.transform.localPosition = new Vector3(0f, 0.2f, -0.5f);
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 0.8f, 1.2f, 0.1f, 0.18f, 1f, colour, Color.white,
                new MinMaxCurve(5f, 7f), 0f, ParticleSystemShapeType.Cone, 0.1f);
            ps.shape.angle = 25f;
            var ramp = obj.AddComponent<EmitForTime>();
            // The rate falls from 90 to 5 over 0.6 seconds; on a straight ramp that makes about 28
            // particles a burst.
            ramp.duration = 0.6f;
            ramp.emitRateStart = 90f;
            ramp.emitRateEnd = 5f;
            obj.SetActive(true);
            ps.Play();
            return ramp;
        }

        // the clickable caption under each block
        static Button SelectButton(RectTransform canvas, string name, string key, int side)
        {
            Button button = MainMenuDialogs.Button(canvas, name, key, new Vector2(330, 64), 28, side < 0 ? LeftColour : RightColour);
            // The anchor falls at 0.237 or 0.763 of the width, so the caption keeps to its block
            // as the window widens. The size repeats the one passed above.
            Place(button.rectTransform, new Vector2(0.5f + side * BlockAnchor, 0.5f), new Vector2(330, 64), new Vector2(0f, 236f));
            return button;
        }

        static Button StartButton(RectTransform canvas, string name, int side)
        {
            Button button = MainMenuDialogs.Button(canvas, name, "PLAYER_SELECT_START", new Vector2(200, 60), 28, MainMenuScene.PlayFace);
            // Anchored to the bottom edge, 82 up, in the same column as its block. Both start
            // buttons share one text key.
            Place(button.rectTransform, new Vector2(0.5f + side * BlockAnchor, 0f), new Vector2(200, 60), new Vector2(0f, 82f));
            return button;
        }

        // what the arrows move between: it shows nothing and takes no clicks
        static Button Invisible(RectTransform canvas, string name, int side)
        {
            var rt = Rect(canvas, name, new Vector2(0.5f + side * BlockAnchor, 0.5f), new Vector2(100, 100), Vector2.zero);
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = Clear;
            // Without this the unseen image would catch clicks meant for whatever lies behind it.
            image.raycastTarget = false;
            var button = rt.sceneObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.transition = Selectable.Transition.None;
            // Only left and right move the selection away from this button; up and down do not.
            button.navigation = new Navigation { mode = Navigation.Mode.Horizontal };
            return button;
        }
    }
}
