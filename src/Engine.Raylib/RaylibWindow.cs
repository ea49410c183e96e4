// Window facts read raylib state but belong to the window object the host holds.
#pragma warning disable CA1822
using System;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// The game window: resizable 1280x720, vsync, 60 frames per second, Alt+Enter for full screen.
    /// Owns the renderer and reports minimising so the host can forward it (focus comes with the input snapshot).
    /// </summary>
    public sealed class RaylibWindow : IDisposable
    {
        int _windowedWidth, _windowedHeight;
        int _targetFps;

        public RaylibWindow(string title, int width = 1280, int height = 720, int targetFps = 60)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(width, height, title);
            Raylib.SetWindowMinSize(320, 180);
            // raylib's own frame wait polls input once; WaitForFrame waits instead and polls all along
            Raylib.SetTargetFPS(0);
            _targetFps = targetFps;
            // Escape belongs to the game (pause), not to closing the window
            Raylib.SetExitKey(KeyboardKey.Null);
            _windowedWidth = width;
            _windowedHeight = height;
            fonts = new RaylibFonts();
            renderer = new RaylibRenderer(fonts);
            FontMetrics.defaultMetrics = fonts;
        }

        public RaylibRenderer renderer { get; }
        public RaylibFonts fonts { get; }
        public bool shouldClose => Raylib.WindowShouldClose();
        public int width => Raylib.GetScreenWidth();
        public int height => Raylib.GetScreenHeight();
        public bool isFullScreen => Raylib.IsWindowFullscreen();

        /// <summary>Start of a frame, before the engine runs: window keys and state changes.</summary>
        public void PollWindowEvents(RaylibInputSource? input = null)
        {
            bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            // Return may have come in an earlier poll of the wait, already taken in by the input source
            bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || (input != null && input.EnterPressedBetweenFrames);
            if (alt && enter) ToggleFullScreen();
        }

        public void ToggleFullScreen()
        {
            if (!Raylib.IsWindowFullscreen())
            {
                _windowedWidth = Raylib.GetScreenWidth();
                _windowedHeight = Raylib.GetScreenHeight();
                int monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
            }
            else
            {
                Raylib.ToggleFullscreen();
                Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            }
        }

        public void SetSize(int w, int h, bool fullScreen)
        {
            if (fullScreen != Raylib.IsWindowFullscreen()) ToggleFullScreen();
            if (!fullScreen) Raylib.SetWindowSize(w, h);
        }

        public void SetTargetFps(int fps) => _targetFps = fps;

        /// <summary>
        /// Waits out the rest of the frame begun at <paramref name="frameStart"/> (a <see cref="System.Diagnostics.Stopwatch"/>
        /// timestamp), polling input about every millisecond and handing each poll to <paramref name="input"/>
        /// first, so a click shorter than a frame is still seen. No wait at a target of 0.
        /// </summary>
        public void WaitForFrame(long frameStart, RaylibInputSource? input)
        {
            if (_targetFps <= 0) return;
            double budget = 1.0 / _targetFps;
            while (true)
            {
                double left = budget - System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
                if (left <= 0.0) return;
                if (left > 0.0015) System.Threading.Thread.Sleep(1);
                else System.Threading.Thread.SpinWait(64);
                input?.Pump();
                Raylib.PollInputEvents();
            }
        }

        /// <summary>Swaps the frame and waits for the next one.</summary>
        public void Present() => renderer.EndFrame();

        public float dpi
        {
            get
            {
                var scale = Raylib.GetWindowScaleDPI();
                return scale.X > 0 ? 96f * scale.X : 96f;
            }
        }

        public int monitorRefreshRate => Math.Max(1, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        public int monitorWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
        public int monitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

        public void Dispose()
        {
            renderer.Dispose();
            fonts.Dispose();
            FontMetrics.defaultMetrics = BuiltInFontMetrics.Instance;
            Raylib.CloseWindow();
        }
    }
}
