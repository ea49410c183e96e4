using System;
using System.Globalization;
using Engine;
using Engine.RaylibBackend;

namespace Game.Desktop
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            int frames = -1;
            string? screenshot = null;
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                    case "--screenshot": screenshot = args[++i]; break;
                }
            }
            using var window = new RaylibWindow(GameInfo.Title);
            var frame = new DrawFrame();
            int n = 0;
            var circle = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            var caps = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCapsule);
            var layout = new TextLayout();
            var ts = TextLayoutSettings.Default;
            ts.fontSize = 0.8f; ts.horizontalAlignment = HorizontalTextAlignment.Center; ts.color = new Color(1, 0.9f, 0.3f);
            layout.Build("Hello <color=#66CCFF>world</color> <b>bold</b>", ts);
            while (!window.shouldClose)
            {
                window.PollWindowEvents();
                n++;
                frame.Clear();
                var list = frame.AddCamera();
                list.view = CameraView.Orthographic(new Vector3(0, 0, -10), 3.6f, new Rect(0, 0, window.width, window.height));
                list.backgroundColor = new Color(0.55f, 0.75f, 0.95f);
                for (int k = 0; k < 5; k++)
                {
                    ref var it = ref list.Add();
                    it.kind = DrawKind.Sprite;
                    var m = Matrix4x4.identity; m.m03 = -4 + k * 2; m.m13 = -1 + 0.3f * k;
                    it.world = m;
                    var s = k % 2 == 0 ? circle : caps;
                    it.texture = s.texture; it.u0 = 0; it.v0 = 0; it.u1 = 1; it.v1 = 1;
                    it.x0 = s.bounds.min.x; it.x1 = s.bounds.max.x; it.y0 = s.bounds.min.y; it.y1 = s.bounds.max.y;
                    it.color = new Color(1, 0.4f + 0.1f * k, 0.3f);
                    it.key = DrawSortKey.Make(0, k, 0, k);
                }
                ref var t = ref list.Add();
                t.kind = DrawKind.Text; t.world = Matrix4x4.identity; t.text = layout; t.color = Color.white;
                t.outlineColor = new Color(0.1f, 0.1f, 0.15f); t.outlineWidth = 0.04f; t.key = DrawSortKey.Make(1, 0, 0, 10);
                t.world.m13 = 2;
                list.Sort();
                window.renderer.Draw(frame);
                if (frames > 0 && n >= frames)
                {
                    if (screenshot != null) window.renderer.CaptureScreenshot(screenshot);
                    window.Present();
                    break;
                }
                window.Present();
            }
            return 0;
        }
    }
}
