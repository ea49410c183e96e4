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
    }

    /// <summary>Writes requested screenshots in the end-of-frame phase, while the frame is still in the back buffer.</summary>
    [EngineSystem(300)]
    internal sealed class ScreenCaptureSystem : IEngineSystem
    {
        internal static ScreenCaptureSystem? s_current;
        string? _pending;

        public void Install(EngineHost host) => s_current = this;

        public void Dispose()
        {
            if (s_current == this) s_current = null;
        }

        internal void Request(string path) => _pending = path;

        public void EndOfFrame()
        {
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
