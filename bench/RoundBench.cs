using System;
using Engine;
using Game;
using Game.Content;

namespace Bench
{
    /// <summary>
    /// A headless match in the arena as `--autoplay` runs it: the computer plays both sides and the rounds
    /// end by themselves, so the scene reloads. `bench -- round [frames] [--trace] [--draw]` prints name=value lines;
    /// --trace lists each steady frame that allocated, on stderr.
    /// </summary>
    [BenchCommand("round")]
    public sealed class RoundBench : IBenchCommand
    {
        const float Dt = 1f / 60f;

        public int Run(string[] args)
        {
            int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 6000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            // --draw builds draw lists and the UI and mixes audio every frame, as a window would
            bool draw = Array.IndexOf(args, "--draw") >= 0;

            var meter = new MatchMeter();
            using var host = new EngineHost { DrawsFrames = draw, Stages = meter.Stages };
            var audio = host.GetSystem<AudioSystem>();
            if (!draw && audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            // nothing is heard: sounds are measured at load and made only if something reads them
            Synth.RenderOnFirstUse = !draw;
            int errorsBefore = ArenaAutoplay.Start(host);

            int loads = 0, games = 0;
            Scenes.sceneLoaded += (_, _) => loads++;
            GameRules.OnGameCompleted += _ => games++;

            for (int frame = 0; frame < frames; frame++)
            {
                int loadsBefore = loads;
                meter.BeginFrame();
                host.RunFrame(Dt);
                if (meter.EndFrame(loads != loadsBefore, out long bytes, out int sinceReload) && trace)
                    Console.Error.WriteLine($"alloc frame={frame} since_reload={sinceReload} bytes={bytes} scene={Scenes.Active.name}");
                if (host.HasQuit) break;
            }
            int errors = Log.Count(LogLevel.Error) - errorsBefore;

            meter.Print();
            MatchMeter.Line("errors", errors, "F0");
            MatchMeter.Line("games", games, "F0");
            MatchMeter.Line("rounds", Globals.Instance.roundNumber, "F0");
            MatchMeter.PrintWorld(host);
            return errors == 0 && meter.Reloads >= 2 ? 0 : 1;
        }
    }
}
