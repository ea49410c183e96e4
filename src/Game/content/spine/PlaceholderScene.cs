/*
 * Builds a bare scene in code: a camera, the scene's name, a hint below it and, in most scenes, an
 * object that leaves on cancel. Builder wraps Build as an action without arguments, so a scene can
 * be registered now and built when the action runs.
 */
using System;
using Engine;

namespace Game.Content.Spine
{
    /// <summary>Stands in for a scene that has no content yet: a camera and the scene's name in the middle.</summary>
    public static class PlaceholderScene
    {
        public const string LabelName = "Scene Name";

        static readonly Color Backdrop = new(0.16f, 0.2f, 0.26f, 1f);

        public static Action Builder(string sceneName) => () => Build(sceneName);

        public static void Build(string sceneName)
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var label = new SceneObject(LabelName);
            var text = label.AddComponent<WorldText>();
            text.text = sceneName;
            text.fontSize = 0.8f;
            text.bold = true;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.outlineWidth = 0.05f;

            var hint = new SceneObject("Hint");
            hint.transform.position = new Vector3(0, -1.4f, 0);
            var hintText = hint.AddComponent<WorldText>();
            hintText.text = "Coming soon. Esc: back to the menu";
            hintText.fontSize = 0.4f;
            hintText.horizontalAlignment = HorizontalTextAlignment.Center;
            hintText.verticalAlignment = VerticalTextAlignment.Middle;

            // The menu and the loading screen stop here and get no way back: the menu is where it
            // would lead.
            if (sceneName == Game.Spine.Scenes.MAIN_MENU || sceneName == Game.Spine.Scenes.LOADING_SCREEN) return;
            var back = new SceneObject("Back To Menu").AddComponent<SceneAdvance>();
            // Cancel works in either case; the timer below is added only under autoplay, and
            // otherwise the delay keeps its default.
            back.onCancel = true;
            // a soak walks on through every mode
            if (GameHarness.autoplay) back.delay = AutoplayReturnSeconds;
        }

        /// <summary>
        /// Long enough for the placeholder to be seen before an unattended run moves on.
        /// </summary>
        public const float AutoplayReturnSeconds = 3f;
    }
}
