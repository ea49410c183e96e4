using System;
using Engine;

namespace Bench
{
    /// <summary>
    /// The running sandbox raced by the computer, headless: `bench -- runner [maxFrames] [--trace] [--alloc-types]`
    /// prints the same name=value lines as `cup`, over however many races fit in the frames.
    /// </summary>
    [BenchCommand("runner")]
    public sealed class RunnerBench : IBenchCommand
    {
        const float Dt = 1f / 60f;

        public int Run(string[] args)
        {
            int maxFrames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 6000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            using var types = Array.IndexOf(args, "--alloc-types") >= 0 ? new AllocationTypes() : null;

            var meter = new MatchMeter();
            using var host = new EngineHost { DrawsFrames = false, Stages = meter.Stages };
            var audio = host.GetSystem<AudioSystem>();
            if (audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            int errorsBefore = ArenaAutoplay.Start(host, Game.Spine.Scenes.RUNNER_TEST);
            int loads = 0;
            Scenes.sceneLoaded += (_, _) => loads++;

            while (meter.Frames < maxFrames && !host.HasQuit)
            {
                int loadsBefore = loads;
                if (types != null) types.Recording = meter.Frames > MatchMeter.WarmupFrames;
                meter.BeginFrame();
                host.RunFrame(Dt);
                if (meter.EndFrame(loads != loadsBefore, out long bytes, out int sinceLoad) && trace)
                    Console.Error.WriteLine($"alloc frame={meter.Frames} since_load={sinceLoad} bytes={bytes}");
            }
            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            meter.Print();
            types?.Print();
            MatchMeter.Line("races", loads, "F0");
            MatchMeter.Line("errors", errors, "F0");
            return errors == 0 ? 0 : 1;
        }
    }
}
