/*
 * Tries a grid of solver settings and prints one line of quality and speed for each, so the
 * cheapest setting that still holds the ragdoll steady can be picked. Run chooses between two
 * independent sweeps: Sweep drives the engine through PhysicsBench, while Raw builds a fresh
 * library world per setting through PhysicsRawRagdoll. Raw also varies substeps and iterations
 * only, leaving relaxation at that class's constant.
 */
using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Bench
{
    /// <summary>Sweeps solver settings: `bench -- physics-tune` on the engine's ragdoll, `--raw` on the library alone.</summary>
    [BenchCommand("physics-tune")]
    public sealed class PhysicsTune : IBenchCommand
    {
        public int Run(string[] args)
        {
            if (Array.IndexOf(args, "--raw") >= 0) return Raw();
            return Sweep();
        }

        /// <summary>
        /// The engine's ragdoll scene (standing, then hit by the ball) at each setting: stillness, the widest
        /// joint gap, NaN, and our whole physics step per second (best of seven: the machine is shared).
        /// </summary>
        private static int Sweep()
        {
            foreach (int sub in new[] { 1, 2, 3 })
                foreach (int it in new[] { 2, 3, 4, 6, 8 })
                    foreach (int relax in new[] { 0, 1, 2, 4 })
                    {
                        // Needs a current host, because relaxation is set on its simulation while
                        // the other two are static engine settings. It is handed to both
                        // PhysicsBench calls below, so stability and speed are measured at the
                        // same setting.
                        void Configure()
                        {
                            global::Engine.Physics.substeps = sub;
                            global::Engine.Physics.defaultSolverIterations = it;
                            var sim = global::Engine.EngineHost.Current!.GetSystem<global::Engine.PhysicsWorld>()!.Sim;
                            sim.Relaxation = relax;
                        }
                        var (rms, gap, nanFree, _) = PhysicsBench.StandAndHit(Configure);
                        double sps;
                        using (var host = PhysicsBench.Host(1, Configure)) sps = PhysicsBench.PhysicsStepsPerSecond(host, 500);
                        // Marks a setting ok only if it stays finite, with residual motion under 5
                        // mm/s and joint gaps under 15 mm; the others are still printed, as out.
                        bool ok = nanFree && rms < 5 && gap < 15;
                        Console.WriteLine($"sub={sub} it={it} relax={relax} rms_mm_s={rms:F2} gap_mm={gap:F2} nan_free={(nanFree ? 1 : 0)} steps_per_s={sps:F0} {(ok ? "ok" : "out")}");
                    }
            return 0;
        }

        /// <summary>The same 13-part ragdoll straight on the library (`physics-tune --raw`).</summary>
        private static int Raw()
        {
            foreach (int sub in new[] { 1, 2, 3, 4 })
                foreach (int it in new[] { 4, 6, 8, 12 })
                {
                    var world = PhysicsRawRagdoll.CreateWorld(sub, it);
                    PhysicsRawRagdoll.CreateFloor(world);
                    var pairs = new List<(RigidBody, RigidBody)>();
                    var filter = new PhysicsRawRagdoll.JoinedFilter();
                    var bodies = PhysicsRawRagdoll.Build(world, 0, pairs, new List<TwistServo>());
                    foreach (var (a, b) in pairs) filter.Add(a, b);
                    // Has to be in place before the first step, so that hinged neighbours never
                    // get contacts.
                    world.BroadPhaseFilter = filter;
                    // The lowest head height starts at 99, above any real one, so the first step
                    // replaces it.
                    double sum = 0; int n = 0; float minHead = 99;
                    for (int s = 0; s < 2000; s++)
                    {
                        world.Step(PhysicsRawRagdoll.Step, false);
                        // Time at the end of the step, hence s + 1. Speeds are sampled only from
                        // 1.5 to 2.9 s, after the ragdoll has had time to settle.
                        float t = (s + 1) * PhysicsRawRagdoll.Step;
                        if (t >= 1.5f && t <= 2.9f)
                            foreach (var b in bodies) { var v = b.Velocity; sum += v.X * v.X + v.Y * v.Y; n++; }
                        // Index 2 relies on the order of RagdollTestScene.Parts. The minimum shows
                        // a dip that the final height alone would hide.
                        minHead = MathF.Min(minHead, (float)bodies[2].Position.Y);
                    }
                    // Timed on the same world after its 2000 steps, so start-up costs stay out of
                    // the figure.
                    var sw = System.Diagnostics.Stopwatch.StartNew();
                    for (int s = 0; s < 500; s++) world.Step(PhysicsRawRagdoll.Step, false);
                    double sps = 500 / sw.Elapsed.TotalSeconds;
                    // Root of the mean squared X/Y speed over all sampled bodies and steps, times
                    // 1000 for mm/s: a mean square of 0.000009 gives 3.
                    Console.WriteLine($"sub={sub} it={it} rms_mm_s={Math.Sqrt(sum / n) * 1000:F2} headY={bodies[2].Position.Y:F3} minHead={minHead:F3} sps={sps:F0}");
                    // The world holds unmanaged memory, so it is released before the next setting
                    // builds its own.
                    world.Dispose();
                }
            return 0;
        }
    }
}
