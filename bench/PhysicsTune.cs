using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Bench
{
    /// <summary>Sweeps solver settings on the raw ragdoll: `bench -- physics-tune`.</summary>
    [BenchCommand("physics-tune")]
    public sealed class PhysicsTune : IBenchCommand
    {
        public int Run(string[] args)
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
                    world.BroadPhaseFilter = filter;
                    double sum = 0; int n = 0; float minHead = 99;
                    for (int s = 0; s < 2000; s++)
                    {
                        world.Step(PhysicsRawRagdoll.Step, false);
                        float t = (s + 1) * PhysicsRawRagdoll.Step;
                        if (t >= 1.5f && t <= 2.9f)
                            foreach (var b in bodies) { var v = b.Velocity; sum += v.X * v.X + v.Y * v.Y; n++; }
                        minHead = MathF.Min(minHead, (float)bodies[2].Position.Y);
                    }
                    var sw = System.Diagnostics.Stopwatch.StartNew();
                    for (int s = 0; s < 500; s++) world.Step(PhysicsRawRagdoll.Step, false);
                    double sps = 500 / sw.Elapsed.TotalSeconds;
                    Console.WriteLine($"sub={sub} it={it} rms_mm_s={Math.Sqrt(sum / n) * 1000:F2} headY={bodies[2].Position.Y:F3} minHead={minHead:F3} sps={sps:F0}");
                    world.Dispose();
                }
            return 0;
        }
    }
}
