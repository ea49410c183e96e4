using System.Collections.Generic;
using Engine;
using Engine.UI;
using ScriptableData.Sets;
using static Game.Content.Debug.DebugUi;

namespace Game.Content.Debug
{
    /// <summary>
    /// The tools a developer drops in where needed, kept as templates under the panel and copied out to
    /// the top of the scene by its TOOLS buttons: the key logger, the selected-item box, the scene-name
    /// line, the level picker and the sample-profile check.
    /// </summary>
    public static class DeveloperToolTemplates
    {
        public const string LevelSetPath = "Sets/Debug/Level Picker Scenes";

        /// <summary>The scenes the picker jumps to: the menu, each mode's join screen, the developer's stands and the fresh start.</summary>
        public static readonly string[] PickerScenes =
        {
            Game.Spine.Scenes.MAIN_MENU, Game.Spine.Scenes.JOIN_BRAMBLEWICK, Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP,
            Game.Spine.Scenes.JOIN_WORLD_WAR, Game.Spine.Scenes.JOIN_ENGLAND_PREMIER_LEAGUE, Game.Spine.Scenes.JOIN_QUANTUM_CRICKET,
            Game.Spine.Scenes.JOIN_ROYAL_BADMINTON, Game.Spine.Scenes.JOIN_OLYMPICS, Game.Spine.Scenes.JOIN_ULTRA_CRICKET,
            Game.Spine.Scenes.AWCGAME, TuningBoardScene.Name, SoundCheckScene.Name, FreshStartScene.Name,
        };

        public static void RegisterAssets()
        {
            if (!Resources.IsRegistered(LevelSetPath))
                Resources.Register(LevelSetPath, static () => new StringSet { name = "Level Picker Scenes", DefaultValue = new List<string>(PickerScenes) });
        }

        public static SceneObject KeyLogger(RectTransform parent) => Tool<DebugLogKeyCodes>(parent, "Key Logger");
        public static SceneObject SelectedItem(RectTransform parent) => Tool<DebugShowSelectedUIItem>(parent, "Selected Item");
        public static SceneObject SampleProfile(RectTransform parent) => Tool<TestSave>(parent, "Sample Profile");

        /// <summary>The active scene's name along the bottom edge, over every scene once copied out.</summary>
        public static SceneObject SceneName(RectTransform parent)
        {
            var root = ToolCanvas(parent, "Scene Name", 90);
            var label = Label(root, "Name", "", 16, Accent, TextAnchor.LowerCenter, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(600, 24), new Vector2(0.5f, 0f));
            root.sceneObject.AddComponent<CurrentSceneName>().c_text = label;
            return root.sceneObject;
        }

        /// <summary>
        /// A "SCENES" switch on the left edge under the page arrow (over the on-screen button), opening a
        /// column of scene jumps above it, and a skip to the match's end beside it.
        /// </summary>
        public static SceneObject LevelPicker(RectTransform parent)
        {
            RegisterAssets();
            var root = ToolCanvas(parent, "Level Picker", 85);
            var picker = root.sceneObject.AddComponent<DebugLevelPicker>();
            picker.levelSet = Resources.Load<StringSet>(LevelSetPath);

            var switchRect = Rect(root, "Scenes Switch", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -110f), new Vector2(150, 34), new Vector2(0f, 0.5f));
            var back = Paint(switchRect, Face);
            Label(switchRect, "Caption", "SCENES", 16, Ink, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(150, 34), new Vector2(0.5f, 0.5f));
            var toggle = switchRect.sceneObject.AddComponent<Toggle>();
            toggle.targetGraphic = back;
            toggle.isOn = false;
            picker.toggle = toggle;

            Button skip = Button(root, "SKIP MATCH", new Vector2(176f, -110f), new Vector2(150, 34), 16, new Vector2(0f, 0.5f));
            skip.onClick.AddListener(DebugLevelPicker.SkipLevel);

            var column = Rect(root, "Scene List", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -88f), new Vector2(230, 420), new Vector2(0f, 0f));
            Paint(column, Panel);
            var layout = column.sceneObject.AddComponent<VerticalLayoutGroup>();
            layout.spacing = 2f;
            layout.padding = new Padding(6, 6, 6, 6);
            layout.childAlignment = TextAnchor.UpperCenter;
            layout.childControlWidth = layout.childControlHeight = false;
            layout.childForceExpandWidth = layout.childForceExpandHeight = false;
            picker.pickerContainer = column;
            picker.buttonPrototype = Button(column, "Scene", Vector2.zero, new Vector2(218, 30), 14, new Vector2(0.5f, 0.5f));
            return root.sceneObject;
        }

        static SceneObject Tool<T>(RectTransform parent, string name) where T : Behaviour
        {
            var tool = new SceneObject(name);
            tool.transform.SetParent(parent, false);
            tool.AddComponent<T>();
            return tool;
        }

        // A canvas of the tool's own, so the copy out at the top of the scene still draws.
        static RectTransform ToolCanvas(RectTransform parent, string name, int order)
        {
            var root = new SceneObject(name);
            root.transform.SetParent(parent, false);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = order;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            return canvas.rectTransform;
        }
    }
}
