using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Shows what input holds: keys, mouse, every pad's buttons and axes, and the mapped actions of
    /// each player per map category. The monitor logs the held set when it changes and keeps the full
    /// text in <see cref="InputMonitor.text"/> for drawing.
    /// </summary>
    public static class InputTestScene
    {
        public const string Name = "InputTest";

        public static void Build()
        {
            var root = new SceneObject("InputTest");
            root.AddComponent<InputMonitor>();
        }
    }
}
