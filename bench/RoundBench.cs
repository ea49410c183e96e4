using System;
using System.Diagnostics;
using System.Globalization;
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
        // the first frames of the match and of every round fill caches and pools: not steady
        const int WarmupFrames = 300;
        const int SettleFramesAfterReload = 60;

        public int Run(string[] args)
        {
            int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 6000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            // --draw builds draw lists and the UI and mixes audio every frame, as a window would
            bool draw = Array.IndexOf(args, "--draw") >= 0;

            var stages = new FrameStages();
            using var host = new EngineHost { DrawsFrames = draw, Stages = stages };
            var audio = host.GetSystem<AudioSystem>();
            if (!draw && audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            // nothing is heard: sounds are measured at load and made only if something reads them
            Synth.RenderOnFirstUse = !draw;
            var steady = new FrameStages();
            int errorsBefore = ArenaAutoplay.Start(host);

            int loads = 0, games = 0;
            Scenes.sceneLoaded += (_, _) => loads++;
            GameRules.OnGameCompleted += _ => games++;

            var watch = new Stopwatch();
            double startGameTime = Time.timeAsDouble;
            double totalMs = 0, reloadMs = 0, steadyMs = 0, warmupMs = 0;
            int reloadFrames = 0, steadyFrames = 0;
            long steadyBytes = 0;
            int sinceReload = 0;
            // the first load happens at the end of frame 1: it is the match start, not a reload
            for (int frame = 0; frame < frames; frame++)
            {
                int loadsBefore = loads;
                stages.Clear();
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                watch.Restart();
                host.RunFrame(Dt);
                double ms = watch.Elapsed.TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                totalMs += ms;
                if (frame < WarmupFrames) warmupMs += ms;
                bool loaded = loads != loadsBefore;
                if (loaded)
                {
                    sinceReload = 0;
                    if (frame > 0)
                    {
                        reloadMs += ms;
                        reloadFrames++;
                    }
                }
                else if (frame >= WarmupFrames && ++sinceReload > SettleFramesAfterReload)
                {
                    steadyMs += ms;
                    steadyBytes += bytes;
                    steadyFrames++;
                    steady.Add(stages);
                    if (bytes > 0 && trace) Console.Error.WriteLine($"alloc frame={frame} since_reload={sinceReload} bytes={bytes} scene={Scenes.Active.name}");
                }
                if (host.HasQuit) break;
            }
            double gameSeconds = Time.timeAsDouble - startGameTime;
            int errors = Log.Count(LogLevel.Error) - errorsBefore;

            Print("sim_seconds_per_real_second", gameSeconds / (totalMs / 1000.0), "F1");
            Print("frame_ms", totalMs / frames, "F3");
            Print("reload_ms", reloadFrames > 0 ? reloadMs / reloadFrames : double.NaN, "F3");
            Print("alloc_bytes_per_frame_steady", steadyFrames > 0 ? (double)steadyBytes / steadyFrames : double.NaN, "F1");
            Print("errors", errors, "F0");
            Print("games", games, "F0");
            Print("rounds", Globals.Instance.roundNumber, "F0");
            // context for the figures above
            Print("frames", frames, "F0");
            Print("reloads", reloadFrames, "F0");
            Print("steady_frame_ms", steadyFrames > 0 ? steadyMs / steadyFrames : double.NaN, "F3");
            Print("game_seconds", gameSeconds, "F1");
            // the match's first frames: compiling the code as it is first run, loading, filling pools
            Print("warmup_ms", warmupMs, "F1");
            // a steady frame by stage: the library's solve, the rest of our physics step (sync, write-back,
            // contacts and their callbacks), scripts, animation, drawing, end of frame (audio)
            double perFrame = steadyFrames > 0 ? 1.0 / steadyFrames : double.NaN;
            Print("steady_physics_step_ms", FrameStages.Ms(steady.Solver) * perFrame, "F3");
            Print("steady_physics_layer_ms", FrameStages.Ms(steady.Physics - steady.Solver) * perFrame, "F3");
            Print("steady_scripts_ms", FrameStages.Ms(steady.Scripts) * perFrame, "F3");
            Print("steady_animation_ms", FrameStages.Ms(steady.Animation) * perFrame, "F3");
            Print("steady_drawing_ms", FrameStages.Ms(steady.Drawing) * perFrame, "F3");
            Print("steady_audio_ms", FrameStages.Ms(steady.EndOfFrame) * perFrame, "F3");
            Print("steady_steps_per_frame", steady.Steps * perFrame, "F2");
            // the library's step by its own stages
            for (int i = 0; i < (int)Jitter2.World.Timings.Last; i++)
                Print("steady_library_" + ((Jitter2.World.Timings)i).ToString().ToLowerInvariant() + "_ms", steady.Library[i] * perFrame, "F3");
            var sim = host.GetSystem<PhysicsWorld>()!.Sim;
            Print("end_bodies", sim.World.RigidBodies.Count, "F0");
            Print("end_proxies", sim.World.DynamicTree.Proxies.Count, "F0");
            Print("end_broadphase_pairs", sim.World.DynamicTree.HashSetInfo.Count, "F0");
            Print("end_pair_slots", sim.World.DynamicTree.HashSetInfo.TotalSize, "F0");
            Print("end_arbiters", sim.World.RawData.ActiveContacts.Length, "F0");
            return errors == 0 && reloadFrames >= 2 ? 0 : 1;
        }

        static void Print(string name, double value, string format) =>
            Console.WriteLine(name + "=" + value.ToString(format, CultureInfo.InvariantCulture));
    }
}
