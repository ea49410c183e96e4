using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Shows what input holds: keys, mouse, every pad's buttons and axes, and the mapped actions of
    /// each player per map category, as text on a dark board.
    /// </summary>
    public static class InputTestScene
    {
        public const string Name = "InputTest";

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = new Color(0.12f, 0.13f, 0.18f, 1f);
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var root = new SceneObject("InputTest");
            var monitor = root.AddComponent<InputMonitor>();
            var board = new SceneObject("Board");
            board.transform.position = new Vector3(-7.6f, 4.2f, 0f);
            var text = board.AddComponent<WorldText>();
            text.fontSize = 0.32f;
            text.color = new Color(0.92f, 0.95f, 1f, 1f);
            text.horizontalAlignment = HorizontalTextAlignment.Left;
            text.verticalAlignment = VerticalTextAlignment.Top;
            var shown = board.AddComponent<MonitorText>();
            shown.monitor = monitor;
            shown.target = text;
        }

        /// <summary>Copies the monitor's text to the board when it changes.</summary>
        public sealed class MonitorText : Behaviour
        {
            public InputMonitor? monitor;
            public WorldText? target;

            protected override void OnLateUpdate()
            {
                if (!monitor || !target) return;
                if (ReferenceEquals(_last, monitor!.text)) return;
                _last = monitor.text;
                target!.text = "Input test: press keys, move the mouse, plug in a pad\n\n" + _last;
            }

            string? _last;
        }
    }
}
