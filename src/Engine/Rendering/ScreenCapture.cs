using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Saves the frame as a PNG at the frame's end. Headless there is no image: it logs and writes nothing.</summary>
    public static class ScreenCapture
    {
        public static void CaptureScreenshot(string path, int superSize = 1)
        {
            var s = ScreenCaptureSystem.s_current;
            if (s == null) { Log.Warning("no engine host: screenshot not taken"); return; }
            s.Request(path);
        }

        /// <summary>
        /// A texture the size of the screen that receives this frame's image at the frame's end
        /// (headless it stays clear and the capture is logged).
        /// </summary>
        public static Texture2D CaptureScreenshotAsTexture()
        {
            var texture = new Texture2D(Math.Max(1, Screen.width), Math.Max(1, Screen.height)) { name = "Screenshot" };
            var s = ScreenCaptureSystem.s_current;
            if (s == null) Log.Warning("no engine host: screenshot not taken");
            else s.Request(texture);
            return texture;
        }
    }

    /// <summary>Writes requested screenshots in the end-of-frame phase, while the frame is still in the back buffer.</summary>
    [EngineSystem(300)]
    internal sealed class ScreenCaptureSystem : IEngineSystem
    {
        internal static ScreenCaptureSystem? s_current;
        string? _pending;
        readonly List<Texture2D> _textures = new();
        EngineHost? _host;

        public void Install(EngineHost host)
        {
            s_current = this;
            _host = host;
        }

        public void Dispose()
        {
            if (s_current == this) s_current = null;
        }

        internal void Request(string path)
        {
            _pending = path;
            WantFrame();
        }

        internal void Request(Texture2D texture)
        {
            _textures.Add(texture);
            WantFrame();
        }

        // a host that skips drawing still draws the frame a screenshot is taken of
        void WantFrame()
        {
            if (_host != null) _host.FrameWanted = true;
        }

        public void EndOfFrame()
        {
            if (_textures.Count > 0)
            {
                var backend = RenderSystem.s_current?.backend;
                foreach (var t in _textures)
                    if (backend == null || !backend.CaptureScreenshot(t)) Log.Info("screenshot texture left clear: no window");
                _textures.Clear();
            }
            var path = _pending;
            if (path == null) return;
            _pending = null;
            var render = RenderSystem.s_current;
            if (render == null || !render.backend.CaptureScreenshot(path))
                Log.Info($"screenshot {path} not written: no window");
            else Log.Info($"screenshot written to {path}");
        }
    }
}
