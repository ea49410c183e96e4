using Engine;

namespace Game.Content.Debug
{
    /// <summary>"DebugReset": a tester's start, a fresh profile in English, then the main menu.</summary>
    public static class FreshStartScene
    {
        public const string Name = "DebugReset";

        public static void Build()
        {
            var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().backgroundColor = DebugUi.Backdrop;
            var reset = new SceneObject("Reset").AddComponent<DebugResetScene>();
            reset.nextScene = Game.Spine.Scenes.MAIN_MENU;
            reset.language = "en";
        }
    }
}
