using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Shows what input holds: keys, mouse, every pad's buttons and axes, and the mapped actions of
    /// each player per map category, as text on a dark board. Below it, one lamp per side shows what the
    /// game makes of the keys: it lights on a press, counts holds (one per physics step) and dims on the
    /// release. The left mouse button plays the on-screen button (the left side).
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

            Game.Content.Spine.InputContent.AddInputManager();
            Game.Content.Frontend.OnScreenButtonTemplate.Ensure().Show(true);
            _ = new SceneObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
            SidePanel(-1, "LEFT  (Left Shift, A, on-screen button)", new Vector3(-4f, -3.2f, 0f));
            SidePanel(1, "RIGHT  (Right Shift, L)", new Vector3(4f, -3.2f, 0f));
            Debug.DeveloperDiagnostics.InputHold();
        }

        static readonly Color LampOff = new(0.22f, 0.25f, 0.32f, 1f), LampOn = new(1f, 0.78f, 0.25f, 1f);

        // A receiver for the side with one listener beneath it: a lamp and a line of counts.
        static void SidePanel(int side, string label, Vector3 at)
        {
            var root = new SceneObject(side < 0 ? "Left side" : "Right side");
            root.transform.position = at;
            root.AddComponent<InputReceiver>().inputSide = side;

            var lampObj = new SceneObject("Lamp");
            lampObj.transform.SetParent(root.transform, false);
            var lamp = lampObj.AddComponent<SpriteRenderer>();
            lamp.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            lamp.drawMode = SpriteDrawMode.Sliced;
            lamp.size = new Vector2(6.4f, 1.9f);
            lamp.color = LampOff;

            var textObj = new SceneObject("Counts");
            textObj.transform.SetParent(root.transform, false);
            textObj.transform.localPosition = new Vector3(0f, 0f, -0.1f);
            var counts = textObj.AddComponent<WorldText>();
            counts.fontSize = 0.3f;
            counts.color = new Color(0.95f, 0.96f, 1f, 1f);
            counts.horizontalAlignment = HorizontalTextAlignment.Center;
            counts.verticalAlignment = VerticalTextAlignment.Middle;
            counts.sortingOrder = 2;

            var light = lampObj.AddComponent<SideLamp>();
            light.label = label;
            light.lamp = lamp;
            light.counts = counts;
            light.off = LampOff;
            light.on = LampOn;
        }

        /// <summary>Lights on a press, counts holds, dims on the release.</summary>
        public sealed class SideLamp : Behaviour, IInputListener
        {
            public string label = "";
            public SpriteRenderer? lamp;
            public WorldText? counts;
            public Color off, on;

            public int presses, holds, releases;
            public bool isDown;
            bool _dirty = true;

            public void OnPress(int side)
            {
                presses++;
                holds = 0;
                isDown = true;
                _dirty = true;
            }

            public void OnHold(int side)
            {
                holds++;
                _dirty = true;
            }

            public void OnRelease(int side)
            {
                releases++;
                isDown = false;
                _dirty = true;
            }

            // the text is rebuilt only on a change
            protected override void OnLateUpdate()
            {
                if (!_dirty) return;
                _dirty = false;
                if (lamp) lamp!.color = isDown ? on : off;
                if (counts)
                    counts!.text = label + "\n" + (isDown ? "DOWN" : "up") + "   presses " + presses +
                        "   holds " + holds + "   releases " + releases;
            }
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
