using System;
using Engine;
using Game.Content;
using Game;

namespace Bench
{
    /// <summary>
    /// Steady-play allocation of whole headless frames in each sandbox scene:
    /// `bench -- alloc [warmup] [frames]` prints `scene=alloc_bytes_per_frame` lines and fails on any byte.
    /// </summary>
    [BenchCommand("alloc")]
    public sealed class AllocBench : IBenchCommand
    {
        static readonly string[] SceneNames = { "RenderTest", "RagdollTest", "InputTest", "AudioTest" };

        public int Run(string[] args)
        {
            int warmup = args.Length > 0 && int.TryParse(args[0], out int w) ? w : 600;
            int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 600;
            int failures = 0;
            foreach (string name in SceneNames)
            {
                using var host = new EngineHost();
                ContentRegistry.RegisterAll();
                GameStartup.BeforeFirstScene();
                Scenes.Load(name);
                int errors = Log.Count(LogLevel.Error);
                // warm-up: the load, first-use caches, pools growing to their steady size
                for (int i = 0; i < warmup; i++) host.RunFrame(1f / 60f);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++) host.RunFrame(1f / 60f);
                long total = GC.GetAllocatedBytesForCurrentThread() - before;
                long perFrame = (total + frames - 1) / frames; // rounded up: a stray allocation still shows
                errors = Log.Count(LogLevel.Error) - errors;
                Console.WriteLine($"{name}={perFrame}" + (errors > 0 ? $" errors={errors}" : ""));
                if (perFrame != 0 || errors > 0) failures++;
            }
            return failures == 0 ? 0 : 1;
        }
    }
}
