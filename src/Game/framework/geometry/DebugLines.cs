using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// The debug lines and labels of the current frame, drawn on top of every camera by an overlay hook
    /// through the main camera. Anything added in an earlier frame is dropped, so a caller that wants a
    /// line to stay redraws it each frame. The arrays only grow, so steady drawing allocates nothing.
    /// </summary>
    public static class DebugLines
    {
        public const int OVERLAY_ORDER = 9000;
        public const float LINE_WIDTH_PIXELS = 1.5f;

        private struct Line { public Vector3 start, end; public Color colour; }
        private struct Label { public Vector3 position; public string text; public Color colour; }

        private static Line[] _lines = new Line[64];
        private static Line[] _timed = new Line[16];
        private static float[] _timedUntil = new float[16];
        private static int _timedCount;
        private static Label[] _labels = new Label[8];
        private static int _lineCount, _labelCount;
        private static int _frame = -1;
        private static RenderSystem? _registeredWith;
        private static readonly OverlayHook _hook = new();

        static DebugLines() => StaticResets.Register(() =>
        {
            Array.Clear(_labels, 0, _labelCount);
            _lineCount = _labelCount = 0;
            _timedCount = 0;
            _frame = -1;
            _registeredWith = null;
            Shown = false;
        });

        /// <summary>Whether the overlay draws the lists: only for a developer (the program's --developer); a player sees none.</summary>
        public static bool Shown { get; set; }

        public static int LineCount { get { Refresh(); return _lineCount; } }
        public static int LabelCount { get { Refresh(); return _labelCount; } }

        /// <summary>The overlay that draws the lists; registered with the render system on first use.</summary>
        public static IDrawHook Overlay => _hook;

        public static void AddLine(Vector3 start, Vector3 end, Color colour)
        {
            Refresh();
            if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
            _lines[_lineCount++] = new Line { start = start, end = end, colour = colour };
        }

        /// <summary>A line kept for the given seconds (this frame only when not positive).</summary>
        public static void AddLine(Vector3 start, Vector3 end, Color colour, float duration)
        {
            AddLine(start, end, colour);
            if (duration <= 0f) return;
            if (_timedCount == _timed.Length)
            {
                Array.Resize(ref _timed, _timed.Length * 2);
                Array.Resize(ref _timedUntil, _timed.Length);
            }
            _timed[_timedCount] = new Line { start = start, end = end, colour = colour };
            _timedUntil[_timedCount++] = Time.time + duration;
        }

        public static void AddText(Vector3 position, string text, Color colour)
        {
            Refresh();
            if (_labelCount == _labels.Length) Array.Resize(ref _labels, _labels.Length * 2);
            _labels[_labelCount++] = new Label { position = position, text = text, colour = colour };
        }

        public static void GetLine(int index, out Vector3 start, out Vector3 end, out Color colour)
        {
            Refresh();
            if ((uint)index >= (uint)_lineCount) throw new ArgumentOutOfRangeException(nameof(index));
            ref Line l = ref _lines[index];
            start = l.start; end = l.end; colour = l.colour;
        }

        // A new frame starts the lists afresh; a new host (tests, restarts) needs the overlay again.
        private static void Refresh()
        {
            if (_frame != Time.frameCount)
            {
                Array.Clear(_labels, 0, _labelCount);
                _lineCount = 0;
                _labelCount = 0;
                _frame = Time.frameCount;
                KeepTimedLines();
            }
            var system = RenderSystem.current;
            if (system != null && !ReferenceEquals(system, _registeredWith))
            {
                system.AddOverlay(_hook, OVERLAY_ORDER);
                _registeredWith = system;
            }
        }

        // Lines with a duration carry over into each new frame until their time is up.
        private static void KeepTimedLines()
        {
            int kept = 0;
            float now = Time.time;
            for (int i = 0; i < _timedCount; i++)
            {
                if (_timedUntil[i] < now) continue;
                _timed[kept] = _timed[i];
                _timedUntil[kept++] = _timedUntil[i];
                if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
                _lines[_lineCount++] = _timed[i];
            }
            _timedCount = kept;
        }

        private sealed class OverlayHook : IDrawHook
        {
            private DrawVertex[] _vertices = new DrawVertex[6 * 64];

            public void Draw(IDrawSink sink)
            {
                if (!Shown || _frame != Time.frameCount) return;
                Camera? camera = Camera.main;
                if (camera == null) return;
                if (_vertices.Length < _lineCount * 6) Array.Resize(ref _vertices, Math.Max(_lineCount * 6, _vertices.Length * 2));

                int count = 0;
                for (int i = 0; i < _lineCount; i++)
                {
                    ref Line l = ref _lines[i];
                    Vector3 a = camera.WorldToScreenPoint(l.start), b = camera.WorldToScreenPoint(l.end);
                    float dx = b.x - a.x, dy = b.y - a.y, length = MathF.Sqrt(dx * dx + dy * dy);
                    if (length < 1e-4f) continue;
                    float px = -dy / length * LINE_WIDTH_PIXELS * 0.5f, py = dx / length * LINE_WIDTH_PIXELS * 0.5f;
                    uint c = DrawVertex.Pack(l.colour);
                    var v0 = new DrawVertex(a.x + px, a.y + py, 0f, 0f, 0f, c);
                    var v1 = new DrawVertex(b.x + px, b.y + py, 0f, 1f, 0f, c);
                    var v2 = new DrawVertex(b.x - px, b.y - py, 0f, 1f, 1f, c);
                    var v3 = new DrawVertex(a.x - px, a.y - py, 0f, 0f, 1f, c);
                    _vertices[count++] = v0; _vertices[count++] = v1; _vertices[count++] = v2;
                    _vertices[count++] = v0; _vertices[count++] = v2; _vertices[count++] = v3;
                }
                if (count > 0) sink.DrawTriangles(null, _vertices, 0, count);

                for (int i = 0; i < _labelCount; i++)
                {
                    ref Label t = ref _labels[i];
                    Vector3 p = camera.WorldToScreenPoint(t.position);
                    if (p.z < 0f) continue;
                    sink.DrawText(t.text, p.x, p.y, 14f, t.colour, false, Color.black, 1f);
                }
            }
        }
    }
}
