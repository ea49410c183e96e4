using Engine;
using Engine.UI;
using static Game.Content.Debug.DebugUi;

namespace Game.Content.Debug
{
    /// <summary>
    /// The diagnostic overlays, each in the test scene that shows what it watches, with the developer
    /// tools on: side presses and holds in the input scene, joint breaks among the athletes, the thrown
    /// balls' contacts and speeds in the hit scene.
    /// </summary>
    public static class DeveloperDiagnostics
    {
        /// <summary>The side-press readout in the free middle, over the sides' lamps: both sides' presses, the holds and the locked press.</summary>
        public static DebugInputHold? InputHold()
        {
            if (!DeveloperTools.Enabled) return null;
            var canvasObject = new SceneObject("Input Hold Readout");
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = 60;
            var scaler = canvasObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            var panel = Rect(canvas.rectTransform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(420, 110), new Vector2(0.5f, 0.5f));
            Paint(panel, Panel).raycastTarget = false;
            TextLabel Line(string name, int row) =>
                Label(panel, name, "", 16, Ink, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(12f, -6f - row * 25f), new Vector2(400, 24), new Vector2(0f, 1f));

            // the readout first: each side's receiver finds the listeners already on its object
            var hold = canvasObject.AddComponent<DebugInputHold>();
            hold.leftPressText = Line("Left", 0);
            hold.rightPressText = Line("Right", 1);
            hold.leftHoldText = Line("Holds", 2);
            hold.inputLockedText = Line("Locked", 3);
            canvasObject.AddComponent<InputReceiver>().inputSide = -1;
            canvasObject.AddComponent<InputReceiver>().inputSide = 1;
            return hold;
        }

        /// <summary>Every joint of the round's athletes logs its break and its removal.</summary>
        public static void WatchJointBreaks()
        {
            if (DeveloperTools.Enabled) new SceneObject("Joint Break Watch").AddComponent<JointBreakWatch>();
        }

        /// <summary>A thrown ball logs what it touches and its mean speed each step.</summary>
        public static void WatchBall(SceneObject ball)
        {
            if (!DeveloperTools.Enabled) return;
            ball.AddComponent<OutputCollisionDebug>();
            ball.AddComponent<DebugVelocity>().LogSpeed = true;
        }

        /// <summary>Keys for the world war's scenery groups, one a group in the tool's order.</summary>
        public static readonly KeyCode[] SceneryKeys =
        {
            KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6,
            KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.Minus, KeyCode.Equals,
        };

        /// <summary>
        /// The world war's arrows (both fighters, the next advance, the camera target, the advance side),
        /// kept once across the rounds' reloads, and the number keys that hide and show its scenery: the
        /// hills are its back mountains (7), the sandbags its rocks (9); the groups this field lacks stay empty.
        /// </summary>
        public static void WorldWarTools(WorldWarRules rules)
        {
            if (!DeveloperTools.Enabled) return;
            if (EngineObject.FindObjectOfType<DebugWorldWar>() == null) new SceneObject(nameof(DebugWorldWar)).AddComponent<DebugWorldWar>();
            var hills = new System.Collections.Generic.List<SceneObject?>();
            foreach (SpriteRenderer? hill in rules.backgrounds) if (hill != null) hills.Add(hill.sceneObject);
            var bags = new System.Collections.Generic.List<SceneObject?>();
            for (int i = -3; i <= 3; i++) bags.Add(SceneObject.Find("Sandbags " + i));
            var scenery = new SceneObject("World War Scenery Keys");
            scenery.SetActive(false);
            var keys = scenery.AddComponent<DebugWorldWarObjects>();
            keys.backMountains = hills.ToArray();
            keys.rocks = bags.ToArray();
            keys.keyCodes = SceneryKeys;
            scenery.SetActive(true);
        }
    }
}
