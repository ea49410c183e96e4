using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Engine;
using Engine.RaylibBackend;
using Game.Content;

namespace Game.Desktop
{
    /// <summary>
    /// The game in a window, or headless. The only place that reads the real clock: each frame gets the
    /// measured delta. Flags: --scene NAME, --frames N, --screenshot FILE, --headless, --autoplay,
    /// --data-folder DIR (the stored preferences and the log there; a headless run otherwise keeps both in memory).
    /// </summary>
    public static class Program
    {
        const float HeadlessDelta = 1f / 60f;
        const float MaxRealDelta = 0.25f;

        sealed class Options
        {
            public string? scene;
            public int frames = -1;
            public string? screenshot;
            public bool headless;
            public bool autoplay;
            public string? dataFolder;
        }

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            Options o;
            try { o = Parse(args); }
            catch (ArgumentException ex)
            {
                Console.Error.WriteLine(ex.Message);
                Console.Error.WriteLine("usage: FloppyWicketBrawl [--scene NAME] [--frames N] [--screenshot FILE] [--headless] [--autoplay] [--data-folder DIR]");
                return 2;
            }
            GameHarness.autoplay = o.autoplay;
            return o.headless ? RunHeadless(o) : RunWindow(o);
        }

        static Options Parse(string[] args)
        {
            var o = new Options();
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--scene": o.scene = Next(); break;
                    case "--frames":
                        if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out o.frames) || o.frames < 1)
                            throw new ArgumentException("--frames needs a positive number");
                        break;
                    case "--screenshot": o.screenshot = Next(); break;
                    case "--headless": o.headless = true; break;
                    case "--autoplay": o.autoplay = true; break;
                    case "--data-folder":
                        string folder = Next();
                        if (folder.Length == 0) throw new ArgumentException("--data-folder needs a folder");
                        o.dataFolder = Path.GetFullPath(folder);
                        break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            return o;
        }

        static int RunHeadless(Options o)
        {
            using var log = PlayerLog.Start(o.dataFolder);
            // nothing is shown: draw only the frame a screenshot is taken of, mix no audio
            using var host = new EngineHost { DrawsFrames = false };
            if (host.GetSystem<AudioSystem>() is { Output: NullAudioOutput silent }) silent.SkipMixing = true;
            if (o.dataFolder != null) OpenStore(o.dataFolder);
            int errors = WatchLog();
            if (!LoadScene(o.scene, o.autoplay)) return 2;
            for (int frame = 1; o.frames < 0 || frame <= o.frames; frame++)
            {
                if (frame == o.frames && o.screenshot != null) ScreenCapture.CaptureScreenshot(o.screenshot);
                host.RunFrame(HeadlessDelta);
                if (host.HasQuit) break;
            }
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
                using var log = PlayerLog.Start(folder);
                using var host = new EngineHost();
                var render = host.GetSystem<RenderSystem>();
                if (render != null) render.backend = window.renderer;
                using var ui = UiOverlay.Attach(host);
                // focus arrives through the input snapshot; minimising is the window's to report
                var input = host.GetSystem<InputSystem>();
                if (input != null) input.source = new RaylibInputSource();
                var pause = host.GetSystem<ApplicationPauseSystem>();
                if (pause != null) pause.minimisedSource = RaylibWindowState.IsMinimised;
                Clipboard.SetProvider(new RaylibClipboard());
                OpenStore(folder);
                RaylibAudio.Attach(host);
                int errors = WatchLog();
                if (!LoadScene(o.scene, o.autoplay)) return 2;
                var clock = Stopwatch.StartNew();
                double last = clock.Elapsed.TotalSeconds;
                host.RealClock = () => clock.Elapsed.TotalSeconds;
                int targetFps = 60;
                for (int frame = 1; !window.shouldClose && (o.frames < 0 || frame <= o.frames); frame++)
                {
                    window.PollWindowEvents();
                    int wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
                    if (wanted != targetFps) window.SetTargetFps(targetFps = wanted);
                    double now = clock.Elapsed.TotalSeconds;
                    float delta = (float)Math.Min(now - last, MaxRealDelta);
                    last = now;
                    if (frame == o.frames && o.screenshot != null) ScreenCapture.CaptureScreenshot(o.screenshot);
                    window.renderer.BeginFrame();
                    host.RunFrame(delta);
                    window.Present();
                    if (host.HasQuit) break;
                }
                return Log.Count(LogLevel.Error) > errors ? 3 : 0;
            }
            finally
            {
                Screen.host = null;
            }
        }

        // Queues the scene (or the first of the build list); it loads at the end of the first frame.
        static bool LoadScene(string? name, bool autoplay)
        {
            ContentRegistry.RegisterAll();
            Globals.autoplay = autoplay;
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

        static void OpenStore(string folder)
        {
            PrefsStore store = PrefsStore.OpenFolder(folder);
            Prefs.Use(store);
            Log.Info("prefs: " + store.FilePath + " (" + store.OpenReport.Outcome + ")");
        }
    }
}
