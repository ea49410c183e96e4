using System;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// What the match benches measure around each host frame, and the lines they print: times real time over
    /// the whole run, the mean, reload and steady frame, a steady frame by stage (and the library's step by its
    /// own stages), steady allocation, the first frames' compiling and loading.
    /// </summary>
    internal sealed class MatchMeter
    {
        // the first frames of the match and of every round fill caches and pools: not steady
        public const int WarmupFrames = 300;
        public const int SettleFramesAfterLoad = 60;

        public readonly FrameStages Stages = new();
        readonly FrameStages steady = new();
        readonly Stopwatch watch = new();
        readonly double startGameTime = Time.timeAsDouble;
        double totalMs, reloadMs, steadyMs, warmupMs;
        long steadyBytes, worstBytes;
        int frames, reloadFrames, steadyFrames, allocatingFrames, sinceLoad;
        long bytesBefore;
        // compile time: the runtime's own count, all threads
        readonly TimeSpan jitAtStart = System.Runtime.JitInfo.GetCompilationTime();
        readonly long methodsAtStart = System.Runtime.JitInfo.GetCompiledMethodCount();
        readonly long startTicks = Stopwatch.GetTimestamp();
        double startMs = double.NaN, warmupJitMs, warmupLoadMs;
        TimeSpan jitBefore;

        // --alloc-sites: measured over the frames expected to be steady, kept for those that were
        readonly AllocationSites? sites = Program.AllocSites ? new AllocationSites() : null;

        public int Frames => frames;
        public int Reloads => reloadFrames;
        /// <summary>Whether the frame just ended counted as steady.</summary>
        public bool LastFrameSteady { get; private set; }

        public void BeginFrame()
        {
            Stages.Clear();
            if (frames == 0) startMs = Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds;
            if (frames < WarmupFrames) jitBefore = System.Runtime.JitInfo.GetCompilationTime();
            if (sites != null) AllocationSites.Current = frames >= WarmupFrames && sinceLoad >= SettleFramesAfterLoad ? sites : null;
            bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
        }

        /// <summary>Ends a frame; true when it counted as steady and allocated (for --trace).</summary>
        public bool EndFrame(bool loaded, out long bytes, out int framesSinceLoad)
        {
            double ms = watch.Elapsed.TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            bool measured = AllocationSites.Current != null;
            AllocationSites.Current = null;
            int frame = frames++;
            totalMs += ms;
            if (frame < WarmupFrames)
            {
                warmupMs += ms;
                warmupJitMs += (System.Runtime.JitInfo.GetCompilationTime() - jitBefore).TotalMilliseconds;
                if (loaded) warmupLoadMs += ms;
            }
            bool allocating = false;
            LastFrameSteady = false;
            // the first load happens at the end of frame 1: it is the match start, not a reload
            if (loaded)
            {
                sinceLoad = 0;
                if (frame > 0)
                {
                    reloadMs += ms;
                    reloadFrames++;
                }
            }
            else if (frame >= WarmupFrames && ++sinceLoad > SettleFramesAfterLoad)
            {
                steadyMs += ms;
                steadyBytes += bytes;
                worstBytes = Math.Max(worstBytes, bytes);
                steadyFrames++;
                LastFrameSteady = true;
                steady.Add(Stages);
                if (bytes > 0) { allocatingFrames++; allocating = true; }
            }
            if (measured) sites!.EndFrame(LastFrameSteady);
            framesSinceLoad = sinceLoad;
            return allocating;
        }

        public void Print()
        {
            double gameSeconds = Time.timeAsDouble - startGameTime;
            double perFrame = steadyFrames > 0 ? 1.0 / steadyFrames : double.NaN;
            Line("sim_seconds_per_real_second", gameSeconds / (totalMs / 1000.0), "F1");
            Line("frame_ms", totalMs / frames, "F3");
            Line("steady_frame_ms", steadyMs * perFrame, "F3");
            Line("reload_ms", reloadFrames > 0 ? reloadMs / reloadFrames : double.NaN, "F3");
            Line("alloc_bytes_per_frame_steady", steadyBytes * perFrame, "F1");
            // of which inside the library's step
            Line("alloc_bytes_per_frame_steady_library", steady.SolverBytes * perFrame, "F1");
            Line("steady_frames", steadyFrames, "F0");
            Line("steady_frames_allocating", allocatingFrames, "F0");
            Line("steady_frame_worst_bytes", worstBytes, "F0");
            Line("frames", frames, "F0");
            Line("reloads", reloadFrames, "F0");
            Line("game_seconds", gameSeconds, "F1");
            Line("real_seconds", totalMs / 1000.0, "F2");
            // the match's first frames: compiling the code as it is first run, loading, filling pools
            Line("warmup_ms", warmupMs, "F1");
            // of which compiling, and the frames that loaded a scene (the match's first load among them)
            Line("warmup_jit_ms", warmupJitMs, "F1");
            Line("warmup_load_ms", warmupLoadMs, "F1");
            // from the meter's making (the game started) to the first frame: the start scene's load
            Line("start_ms", startMs, "F1");
            Line("jit_ms", (System.Runtime.JitInfo.GetCompilationTime() - jitAtStart).TotalMilliseconds, "F1");
            Line("jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount() - methodsAtStart, "F0");
            // a steady frame by stage: the library's solve, the rest of our physics step (sync, write-back,
            // contacts and their callbacks), scripts, animation, drawing, end of frame (audio)
            Line("steady_physics_step_ms", FrameStages.Ms(steady.Solver) * perFrame, "F3");
            Line("steady_physics_layer_ms", FrameStages.Ms(steady.Physics - steady.Solver) * perFrame, "F3");
            Line("steady_scripts_ms", FrameStages.Ms(steady.Scripts) * perFrame, "F3");
            Line("steady_animation_ms", FrameStages.Ms(steady.Animation) * perFrame, "F3");
            Line("steady_drawing_ms", FrameStages.Ms(steady.Drawing) * perFrame, "F3");
            Line("steady_audio_ms", FrameStages.Ms(steady.EndOfFrame) * perFrame, "F3");
            Line("steady_steps_per_frame", steady.Steps * perFrame, "F2");
            // the library's step by its own stages
            for (int i = 0; i < (int)Jitter2.World.Timings.Last; i++)
                Line("steady_library_" + ((Jitter2.World.Timings)i).ToString().ToLowerInvariant() + "_ms", steady.Library[i] * perFrame, "F3");
            // where steady frames' bytes were made, a steady frame's share (the probe's own first sight of a site included)
            if (sites != null)
                foreach (var (site, maker, perSteadyFrame) in sites.Largest(30))
                    Console.WriteLine("alloc_site " + perSteadyFrame.ToString("F1", CultureInfo.InvariantCulture) + " " + site + " " + maker);
        }

        /// <summary>The broad phase's size at the end of the run.</summary>
        public static void PrintWorld(EngineHost host)
        {
            var sim = host.GetSystem<PhysicsWorld>()!.Sim;
            Line("end_bodies", sim.World.RigidBodies.Count, "F0");
            Line("end_broadphase_pairs", sim.World.DynamicTree.HashSetInfo.Count, "F0");
            Line("end_pair_slots", sim.World.DynamicTree.HashSetInfo.TotalSize, "F0");
        }

        public static void Line(string name, double value, string format) =>
            Console.WriteLine(name + "=" + value.ToString(format, CultureInfo.InvariantCulture));
    }
}
