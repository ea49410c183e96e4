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
        }
    }
}
