/*
 * Builds the whole score-drawing scene in code and registers that builder under the scene's name.
 * Build first settles the match settings, then lays down camera, backdrop and canvas, and spawns
 * two score wheels, each under its own input holder for one side of the screen. The wheels are
 * linked to each other and handed, with the prompts and sounds, to a manager that runs the draw.
 * An autoplay component on the same object gets the tens wheel.
 */
using Engine;
using Game.Content.Spine;
using Engine.UI;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// "RandomScoreSelection": the tens and units wheels on the pitch, ticking round until the player's press
    /// stops them; the two digits are the runs to win. Reached straight by name it draws for a cup match
    /// against the computer.
    /// </summary>
    public static class RandomScoreSelectionScene
    {
        public const string TensName = "Score Wheel 10s", UnitsName = "Score Wheel 1s";

        static readonly Color Sky = new(0.2f, 0.34f, 0.6f, 1f);
        static readonly Color Turf = new(0.3f, 0.62f, 0.3f, 1f);
        static readonly Color Ink = new(0.97f, 0.96f, 0.92f, 1f);
        static readonly Color Highlight = new(1f, 0.82f, 0.25f, 1f);
        static readonly Color Outline = new(0.08f, 0.07f, 0.14f, 1f);

        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.RANDOM_SCORE_SELECTION, Build);

        public static void Build()
        {
            InputContent.CreateInitialiser();
            InputContent.AddInputManager();
            Globals globals = Globals.Instance;
            // Only an unset game type is filled in, so a choice made before the scene loads is
            // kept.
            if (globals.selectedGameType == GameType.None) globals.selectedGameType = GameType.TheAshesWorldCup;
            // Checked whatever the game type: with no computer side yet, the right one becomes it,
            // while a side already set to the computer stays as it is.
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            Backdrop();

            // the texts sit on a canvas: its labels draw every language's letters
            RectTransform canvas = MainMenuScene.Canvas("Score Selection Canvas", 10);
            Text(canvas, "Title", "SCORE_SELECT_TITLE", new Vector2(0f, -70f), new Vector2(0.5f, 1f), 60, Highlight);

            // each side's button stops its own wheel; against the computer one press stops both
            NumberScrollWheel tens = WheelOnSide(-1, TensName, new Vector3(-1.25f, 0.1f, 0f));
            // The wheels stand 2.5 apart and each rim is 2.3 wide, which leaves a gap of 0.2
            // between them; a wider rim needs these positions moved.
            NumberScrollWheel units = WheelOnSide(1, UnitsName, new Vector3(1.25f, 0.1f, 0f));
            // a touch quicker, so the two never roll in step
            units.scrollSpeed *= 1.23f;
            // The links can only be made once both wheels exist, and they go both ways so that
            // either wheel can reach its partner.
            tens.otherScrollWheel = units;
            units.otherScrollWheel = tens;

            TextLabel touch = Text(canvas, "Touch Instruction", "SCORE_SELECT_TAP", new Vector2(0f, 115f), new Vector2(0.5f, 0f), 40, Ink);
            // Shares its place with the touch prompt, so the two would overlap if both were shown
            // at once.
            TextLabel points = Text(canvas, "Points Instruction", "SCORE_SELECT_POINTS", new Vector2(0f, 115f), new Vector2(0.5f, 0f), 40, Highlight);

            var managerObject = new SceneObject("Score Selection");
            var holder = managerObject.AddComponent<SoundHolder>();
            Audio.AudioContent.Fill(holder);
            // The object is already active, so the manager wakes on this line; its Awake cannot
            // rely on the fields assigned below.
            var manager = managerObject.AddComponent<ScoreSelectionManager>();
            manager.scrollWheelDecimals = tens;
            manager.scrollWheelSingles = units;
            manager.soundHolder = holder;
            // one line: it appears after a moment and goes once both wheels are stopping
            SceneObject tap = touch.rectTransform.parent!.sceneObject;
            manager.touchInstructionText = tap;
            manager.touchInstruction = tap;
            // The label's parent is handed over because it holds the shadow too; hiding the label
            // alone would leave the dark copy on screen.
            manager.pointsInstruction = points.rectTransform.parent!.sceneObject;
            // The tens wheel is enough here, as the units wheel can be reached from it through
            // otherScrollWheel.
            managerObject.AddComponent<ScoreWheelsAutoplay>().tens = tens;
        }

        static NumberScrollWheel WheelOnSide(int side, string name, Vector3 position)
        {
            var holder = new SceneObject(side < 0 ? "Left Input" : "Right Input");
            // Kept asleep until the wheel is attached and the side is set, so the receiver does
            // not wake with an empty holder or the wrong side.
            holder.SetActive(false);
            NumberScrollWheel wheel = ScoreWheelTemplate.Spawn(name, position);
            // Passing true keeps the world position that Spawn gave the wheel.
            wheel.transform.SetParent(holder.transform, true);
            // the receiver gathers the wheel below it when it wakes
            holder.AddComponent<InputReceiver>().inputSide = side;
            holder.SetActive(true);
            return wheel;
        }

        static TextLabel Text(RectTransform canvas, string name, string key, Vector2 at, Vector2 anchor, float size, Color colour)
        {
            var rt = Rect(canvas, name, anchor, new Vector2(1000, 80), at);
            // Made before the coloured label so that it draws underneath, and given the same key
            // so both copies show the same words.
            var shadow = MainMenuDialogs.Localise(Label(rt, "Shadow", "", size, Outline, TextAnchor.MiddleCenter), key);
            Stretch(shadow.rectTransform);
            shadow.rectTransform.anchoredPosition = new Vector2(3f, -3f);
            shadow.fontStyle = FontStyle.Bold;
            var label = MainMenuDialogs.Localise(Label(rt, "Text", "", size, colour, TextAnchor.MiddleCenter), key);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
            return label;
        }

        static void Backdrop()
        {
            var turf = new SceneObject("Turf").AddComponent<SpriteRenderer>();
            turf.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            turf.color = Turf;
            TitleScreenScene.Fit(turf, 20f, 3f);
            turf.transform.position = new Vector3(0f, -4f, 0f);
            // Turf at -10 and glow at -9 both stay behind the wheels, whose parts use orders 1 to
            // 3.
            turf.sortingOrder = -10;
            var glow = new SceneObject("Glow").AddComponent<SpriteRenderer>();
            glow.sprite = ProceduralSprites.Get(ProceduralSprites.Names.SoftDot);
            glow.color = new Color(1f, 0.9f, 0.6f, 0.3f);
            TitleScreenScene.Fit(glow, 9f, 7f);
            glow.transform.position = new Vector3(0f, 0.2f, 0f);
            glow.sortingOrder = -9;
        }
    }
}
