using System;
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.RaylibBackend;
using Game.Content;

namespace Game.Desktop
{
    /// <summary>
    /// The game in a window, or headless. The only place that reads the real clock: each frame gets the
    /// measured delta. Its flags are <see cref="CommandLine.Flags"/>.
    /// </summary>
    public static class Program
    {
        const float HeadlessDelta = 1f / 60f;
        const float MaxRealDelta = 0.25f;

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            Options o;
            try { o = CommandLine.Parse(args); }
            catch (ArgumentException ex)
            {
                Console.Error.WriteLine(ex.Message);
                Console.Error.WriteLine(CommandLine.Usage());
                return 2;
            }
            if (o.help)
            {
                Console.Out.Write(CommandLine.Help());
                return 0;
            }
            GameHarness.autoplay = o.autoplay;
            // before any content loads: the configuration's debug mode is read from it once
            GameHarness.developer = o.developer;
            Framework.DebugLines.Shown = o.developer;
            return o.headless ? RunHeadless(o) : RunWindow(o);
        }

        static int RunHeadless(Options o)
        {
            // taken before the log opens: a second copy must not rotate the first one's log
            using DataFolderLock? folderLock = o.dataFolder != null ? DataFolderLock.Take(o.dataFolder) : null;
            using var log = PlayerLog.Start(o.dataFolder, folderLock?.HeldByAnotherCopy == true);
            // nothing is shown: draw only the frame a screenshot is taken of, mix no audio
            using var host = new EngineHost { DrawsFrames = false };
            if (host.GetSystem<AudioSystem>() is { Output: NullAudioOutput silent }) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            if (o.dataFolder != null) OpenStore(o.dataFolder, folderLock!);
            int errors = WatchLog();
            if (!LoadScene(o.scene, o.autoplay, o.commentary, o.seed)) return 2;
            for (int frame = 1; o.frames < 0 || frame <= o.frames; frame++)
            {
                if (frame == o.frames && o.screenshot != null) ScreenCapture.CaptureScreenshot(o.screenshot);
                host.RunFrame(HeadlessDelta);
                if (host.HasQuit) break;
            }
            host.Shutdown();
            return Log.Count(LogLevel.Error) > errors ? 3 : 0;
        }

        static int RunWindow(Options o)
        {
            using var window = new RaylibWindow(GameInfo.Title);
            Screen.host = new RaylibScreenHost(window);
            string folder = o.dataFolder ?? DataFolders.PersistentDataPath;
            try
            {
                // The log listens before the store opens, so what the store finds is seen.
                using var folderLock = DataFolderLock.Take(folder);
                using var log = PlayerLog.Start(folder, folderLock.HeldByAnotherCopy);
                using var host = new EngineHost();
                var render = host.GetSystem<RenderSystem>();
                if (render != null) render.backend = window.renderer;
                using var ui = UiOverlay.Attach(host);
                // focus arrives through the input snapshot; minimising is the window's to report
                var input = host.GetSystem<InputSystem>();
                var windowInput = new RaylibInputSource();
                if (input != null) input.source = windowInput;
                var pause = host.GetSystem<ApplicationPauseSystem>();
                if (pause != null) pause.minimisedSource = RaylibWindowState.IsMinimised;
                Clipboard.SetProvider(new RaylibClipboard());
                OpenStore(folder, folderLock);
                RaylibAudio.Attach(host);
                // the synthesised sounds render on worker threads while the first scene builds
                Synth.RenderOnFirstUse = true;
                Synth.RenderInBackground = true;
                int errors = WatchLog();
                if (!LoadScene(o.scene, o.autoplay, o.commentary, o.seed)) return 2;
                var clock = Stopwatch.StartNew();
                double last = clock.Elapsed.TotalSeconds;
                host.RealClock = () => clock.Elapsed.TotalSeconds;
                int targetFps = 60;
                // --frame-times: no frame-rate wait, so each frame's time is its work and its present
                var times = o.frameTimes ? new FrameTimes(o.frames > 0 ? o.frames : 1 << 16) : null;
                if (times != null) window.SetTargetFps(targetFps = 0);
                for (int frame = 1; !window.shouldClose && (o.frames < 0 || frame <= o.frames); frame++)
                {
                    long frameStart = Stopwatch.GetTimestamp();
                    window.PollWindowEvents(windowInput);
                    int wanted = times != null ? 0 : Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
                    if (wanted != targetFps) window.SetTargetFps(targetFps = wanted);
                    double now = clock.Elapsed.TotalSeconds;
                    float delta = (float)Math.Min(now - last, MaxRealDelta);
                    last = now;
                    if (frame == o.frames && o.screenshot != null) ScreenCapture.CaptureScreenshot(o.screenshot);
                    window.renderer.BeginFrame();
                    host.RunFrame(delta);
                    long presentStart = Stopwatch.GetTimestamp();
                    window.Present();
                    window.WaitForFrame(frameStart, windowInput);
                    times?.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds);
                    if (host.HasQuit) break;
                }
                times?.Print();
                host.Shutdown();
                // A player closing the window ends the game well whatever was logged; a run of a set
                // number of frames (smoke, soak) is a check, and fails on a logged error.
                return o.frames > 0 && Log.Count(LogLevel.Error) > errors ? 3 : 0;
            }
            finally
            {
                Screen.host = null;
            }
        }

        /// <summary>Each window frame's time; printed as name=value lines with the slowest frames.</summary>
        sealed class FrameTimes
        {
            readonly double[] _ms, _present;
            int _count;

            public FrameTimes(int capacity)
            {
                _ms = new double[capacity];
                _present = new double[capacity];
            }

            public void Add(double ms, double presentMs)
            {
                if (_count == _ms.Length) return;
                _present[_count] = presentMs;
                _ms[_count++] = ms;
            }

            public void Print()
            {
                if (_count == 0) return;
                var sorted = _ms.AsSpan(0, _count).ToArray();
                var order = new int[_count];
                for (int i = 0; i < _count; i++) order[i] = i + 1;
                Array.Sort(sorted, order);
                string F(double v) => v.ToString("F3", CultureInfo.InvariantCulture);
                Console.WriteLine("window_frames=" + _count);
                Console.WriteLine("window_frame_p50_ms=" + F(sorted[_count / 2]));
                Console.WriteLine("window_frame_p99_ms=" + F(sorted[Math.Min(_count - 1, _count * 99 / 100)]));
                Console.WriteLine("window_frame_max_ms=" + F(sorted[_count - 1]));
                var present = _present.AsSpan(0, _count).ToArray();
                Array.Sort(present);
                Console.WriteLine("window_present_p50_ms=" + F(present[_count / 2]));
                Console.WriteLine("window_present_p99_ms=" + F(present[Math.Min(_count - 1, _count * 99 / 100)]));
                for (int i = _count - 1; i >= Math.Max(0, _count - 5); i--)
                    Console.WriteLine($"window_slow_frame={order[i]} ms={F(sorted[i])} present_ms={F(_present[order[i] - 1])}");
            }
        }

        // Queues the scene (or the first of the build list); it loads at the end of the first frame.
        static bool LoadScene(string? name, bool autoplay, bool commentary, int? seed)
        {
            // after the host, which starts the generator from its fixed seed
            if (seed is int n) Engine.Random.InitState(n);
            ContentRegistry.RegisterAll();
            Globals.autoplay = autoplay;
            // for this run only: the game itself never switches the commentary on
            if (commentary) Globals.Instance.CommentaryON = true;
            GameStartup.BeforeFirstScene();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            if (name == null)
            {
                if (Scenes.Count > 0) Scenes.Load(0);
                return true;
            }
            if (Scenes.IndexOf(name) < 0)
            {
                Console.Error.WriteLine($"unknown scene {name}");
                return false;
            }
            Scenes.Load(name);
            return true;
        }

        // What the store met at open is logged by the store and recovered from, so it does not fail the run.
        static int WatchLog()
        {
            Scenes.sceneLoaded += static (scene, mode) => Log.Info("scene loaded: " + scene.name + " (" + mode + ")");
            return Log.Count(LogLevel.Error);
        }

        static void OpenStore(string folder, DataFolderLock folderLock)
        {
            PrefsStore store = PrefsStore.OpenFolder(folder, folderLock);
            Prefs.Use(store);
            Log.Info("prefs: " + store.FilePath + " (" + store.OpenReport.Outcome + ")");
        }
    }
}
