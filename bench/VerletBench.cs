/*
 * Measures the Verlet simulation and prints name=value lines to the console. Run first times a
 * hand-built rope and net by calling Integrate directly, with no frame loop, then autoplays a
 * whole scene through the host's frame steps. Each half makes its own EngineHost and disposes it
 * on return, so the scene starts on a fresh host. Allocation figures are differences of the
 * current thread's counter, so work done on other threads is not in them.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>
    /// `bench -- verlet`: an 18-segment rope and a 6 × 5 net stepped on their own (steps per second and bytes
    /// per step), then the "RopeTest" sandbox autoplayed (steady frame time and bytes per frame).
    /// </summary>
    [BenchCommand("verlet")]
    public sealed class VerletBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            RawStep();
            SceneFrames();
            return 0;
        }

        static void RawStep()
        {
            using var host = new EngineHost();
            var start = new SceneObject("start");
            start.transform.position = new Vector3(0f, 3f, 0f);
            var end = new SceneObject("end");
            end.transform.position = new Vector3(3f, 0.4f, 0f);
            var rope = new SceneObject("rope").AddComponent<VerletStaticRope>();
            rope.startPoint = start.transform;
            rope.endPoint = end.transform;
            rope.segments = 18;
            rope.length = 6f;
            rope.iterations = 8;
            rope.sceneObject.AddComponent<VerletLineRenderer>();

            var net = new SceneObject("net").AddComponent<VerletStructure>();
            net.useInitialStructure = true;
            net.iterations = 6;
            // Points are added row by row, so a point's index is row * 6 + col; the joint loop
            // below depends on that order. Row 0 gets mass 0 and the other rows mass 1.
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 6; col++)
                    net.initialPoints.Add(new VerletStructure.VerletPoint(new Vector3(col * 0.4f, -row * 0.4f, 0f)) { mass = row == 0 ? 0f : 1f });
            for (int i = 0; i < 30; i++)
            {
                // Joins each point to its right neighbour except in the last column: point 5 gets
                // no joint to 6, which begins the next row.
                if (i % 6 < 5) net.initialJoints.Add(new VerletStructure.VerletJoint { index1 = i, index2 = i + 1 });
                // Joins each point to the one below it; points 24 to 29 form the bottom row and
                // have none.
                if (i + 6 < 30) net.initialJoints.Add(new VerletStructure.VerletJoint { index1 = i, index2 = i + 6 });
            }
            net.sceneObject.AddComponent<LimitVerletToPlane>().Reset();
            net.Initialize();

            const int steps = 20000;
            double best = double.MaxValue;
            long bytes = 0;
            for (int round = 0; round < 5; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < steps; i++)
                {
                    rope.Integrate(0.01f);
                    net.Integrate(0.01f);
                }
                long t1 = Stopwatch.GetTimestamp();
                // Overwritten each round, so the printed figure comes from the fifth round, when
                // first-call costs have passed.
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // The fastest round is kept, which leaves out rounds slowed by JIT compilation or
                // other processes.
                best = Math.Min(best, (t1 - t0) / (double)Stopwatch.Frequency);
            }
            Line("rope_and_net_steps_per_s", steps / best);
            Line("rope_and_net_alloc_bytes_per_step", (double)bytes / steps);
        }

        static void SceneFrames()
        {
            using var host = new EngineHost();
            ArenaAutoplay.Start(host, RopeTestScene.Name);
            // Runs 20 simulated seconds unmeasured, so start-up work stays out of the steady
            // figures.
            host.Step(1200, 1f / 60f);
            const int frames = 1200;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.Step(frames, 1f / 60f);
            watch.Stop();
            Line("ropetest_steady_frame_ms", watch.Elapsed.TotalMilliseconds / frames);
            Line("ropetest_alloc_bytes_per_frame_steady", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames);

            // without the crates and bodies dropped in, what the ropes, hands and water cost by themselves
            EngineObject.FindObjectOfType<PoolDropper>()!.enabled = false;
            // Gives the scene 5 simulated seconds to settle after the dropper is disabled, before
            // the counter is read again.
            host.Step(300, 1f / 60f);
            before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames, 1f / 60f);
            Line("ropetest_alloc_bytes_per_frame_without_drops", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames);
        }

        /// <summary>
        /// The invariant culture keeps the decimal separator a point on every machine.
        /// </summary>
        static void Line(string name, double value) => Console.WriteLine(name + "=" + value.ToString("F3", CultureInfo.InvariantCulture));
    }
}
