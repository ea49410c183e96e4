using System;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// A whole cup match played by the computer on both sides, headless, from the first ball to the winning
    /// one. `bench -- cup [maxFrames] [--trace]` prints name=value lines: the match's real time against its game
    /// time, and the bytes a steady frame allocates (frames well clear of a round's reload); --trace lists
    /// each steady frame that allocated, on stderr.
    /// </summary>
    [BenchCommand("cup")]
    public sealed class CupBench : IBenchCommand
    {
        const float Dt = 1f / 60f;
        const int SettleFramesAfterLoad = 60;

        public int Run(string[] args)
        {
            int maxFrames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 120000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;

            using var host = new EngineHost { DrawsFrames = false };
            var audio = host.GetSystem<AudioSystem>();
            if (audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            int errorsBefore = ArenaAutoplay.Start(host);

            int loads = 0, games = 0;
            Scenes.sceneLoaded += (_, _) => loads++;
            GameRules.OnGameCompleted += _ => games++;

            var watch = Stopwatch.StartNew();
            double startGameTime = Time.timeAsDouble;
            long steadyBytes = 0, worstBytes = 0;
            int frames = 0, steadyFrames = 0, allocatingFrames = 0, sinceLoad = 0;
            while (frames < maxFrames && games == 0 && !host.HasQuit)
            {
                int loadsBefore = loads;
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame(Dt);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                frames++;
                if (loads != loadsBefore) sinceLoad = 0;
                else if (++sinceLoad > SettleFramesAfterLoad)
                {
                    steadyFrames++;
                    steadyBytes += bytes;
                    worstBytes = Math.Max(worstBytes, bytes);
                    if (bytes > 0)
                    {
                        allocatingFrames++;
                        if (trace) Console.Error.WriteLine($"alloc frame={frames} since_load={sinceLoad} bytes={bytes} round={Globals.Instance.roundNumber}");
                    }
                }
            }
            double realSeconds = watch.Elapsed.TotalSeconds;
            double gameSeconds = Time.timeAsDouble - startGameTime;
            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            Globals g = Globals.Instance;

            Print("games", games, "F0");
            Print("rounds", g.roundNumber, "F0");
            Print("score_left", g.leftPlayerScore, "F0");
            Print("score_right", g.rightPlayerScore, "F0");
            Print("frames", frames, "F0");
            Print("real_seconds", realSeconds, "F2");
            Print("game_seconds", gameSeconds, "F1");
            Print("sim_seconds_per_real_second", gameSeconds / realSeconds, "F1");
            Print("alloc_bytes_per_frame_steady", steadyFrames > 0 ? (double)steadyBytes / steadyFrames : double.NaN, "F1");
            Print("steady_frames", steadyFrames, "F0");
            Print("steady_frames_allocating", allocatingFrames, "F0");
            Print("steady_frame_worst_bytes", worstBytes, "F0");
            Print("errors", errors, "F0");
            return errors == 0 && games == 1 ? 0 : 1;
        }

        static void Print(string name, double value, string format) =>
            Console.WriteLine(name + "=" + value.ToString(format, CultureInfo.InvariantCulture));
    }
}
