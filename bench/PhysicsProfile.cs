/*
 * Times one settled ragdoll at four nested depths, from a whole host frame down to the library's
 * bare step, so the gap between neighbouring figures shows what each layer adds. Run builds the
 * scene once and every loop goes on stepping that same world, so each figure starts from the state
 * the previous loop left. A last loop sums the library's own phase timings instead of using the
 * stopwatch.
 */
using System;
using System.Diagnostics;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>Where the time of one ragdoll's step goes: `bench -- physics-profile`.</summary>
    [BenchCommand("physics-profile")]
    public sealed class PhysicsProfile : IBenchCommand
    {
        public int Run(string[] args)
        {
            using var host = new EngineHost();
            if (Array.IndexOf(args, "--no-aux") >= 0) host.GetSystem<PhysicsWorld>()!.Sim.World.EnableAuxiliaryContactPoints = false;
            RagdollTestScene.BuildGround();
            RagdollTestScene.BuildRagdoll(0f);
            // Untimed warm-up, so settling and first-call compilation stay out of the first
            // figure.
            host.StepFixed(1200);
            var world = host.GetSystem<PhysicsWorld>()!;
            const int n = 4000;
            var sw = Stopwatch.StartNew();
            host.StepFixed(n);
            Report("host frame with one step", sw, n);
            sw.Restart();
            for (int i = 0; i < n; i++) { world.PhysicsStep(0.01f); world.DispatchStepEvents(); }
            Report("physics step + dispatch", sw, n);
            sw.Restart();
            for (int i = 0; i < n; i++) world.Sim.Step(0.01f);
            Report("simulation step", sw, n);
            sw.Restart();
            for (int i = 0; i < n; i++) world.Sim.World.Step(0.01f, false);
            Report("library step", sw, n);
            // the library's own buckets, summed over steps
            var sums = new double[(int)Jitter2.World.Timings.Last];
            for (int i = 0; i < n; i++)
            {
                world.Sim.World.Step(0.01f, false);
                // Read after each step, because the next step overwrites these timings.
                var t = world.Sim.World.DebugTimings;
                for (int k = 0; k < sums.Length; k++) sums[k] += t[k];
            }
            for (int k = 0; k < sums.Length; k++)
                Console.WriteLine($"  {(Jitter2.World.Timings)k}: {sums[k] * 1000 / n:F1} us");
            Console.WriteLine($"  arbiters: {world.Sim.World.RawData.ActiveContacts.Length} pair slots scanned: {world.Sim.World.DynamicTree.HashSetInfo.TotalSize} for {world.Sim.World.DynamicTree.HashSetInfo.Count} pairs");
            return 0;
        }

        /// <summary>
        /// Turns total milliseconds into microseconds per step: 80 ms over 4000 steps gives 80 *
        /// 1000 / 4000 = 20 us.
        /// </summary>
        private static void Report(string what, Stopwatch sw, int n) =>
            Console.WriteLine($"{what}: {sw.Elapsed.TotalMilliseconds * 1000 / n:F1} us");
    }
}

