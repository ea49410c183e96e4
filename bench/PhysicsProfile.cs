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
            RagdollTestScene.BuildGround();
            RagdollTestScene.BuildRagdoll(0f);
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
            return 0;
        }

        private static void Report(string what, Stopwatch sw, int n) =>
            Console.WriteLine($"{what}: {sw.Elapsed.TotalMilliseconds * 1000 / n:F1} us");
    }
}

namespace Bench
{
    [BenchCommand("physics-profile-raw")]
    public sealed class PhysicsProfileRaw : IBenchCommand
    {
        public int Run(string[] args)
        {
            foreach (bool planeFree in new[] { false, true, false, true })
            {
                var world = PhysicsRawRagdoll.CreateWorld();
                PhysicsRawRagdoll.CreateFloor(world);
                var pairs = new System.Collections.Generic.List<(Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody)>();
                var filter = new PhysicsRawRagdoll.JoinedFilter();
                var bodies = PhysicsRawRagdoll.Build(world, 0f, pairs, new System.Collections.Generic.List<Jitter2.Dynamics.Constraints.TwistServo>());
                foreach (var (a, b) in pairs) filter.Add(a, b);
                world.BroadPhaseFilter = filter;
                if (planeFree)
                    foreach (var b in bodies) b.AllowedMotion = Jitter2.Dynamics.MotionAxes.Linear | Jitter2.Dynamics.MotionAxes.AngularZ;
                for (int i = 0; i < 1200; i++) world.Step(0.01f, false);
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < 4000; i++) world.Step(0.01f, false);
                Console.WriteLine($"planeFree={planeFree}: {sw.Elapsed.TotalMilliseconds * 1000 / 4000:F1} us, contacts {world.RawData.Contacts.Length}, constraints {world.RawData.Constraints.Length}+{world.RawData.SmallConstraints.Length}");
                world.Dispose();
            }
            using var host = new EngineHost();
            RagdollTestScene.BuildGround();
            RagdollTestScene.BuildRagdoll(0f);
            host.StepFixed(1200);
            var w = host.GetSystem<PhysicsWorld>()!.Sim.World;
            Console.WriteLine($"ours: contacts {w.RawData.Contacts.Length}, constraints {w.RawData.Constraints.Length}+{w.RawData.SmallConstraints.Length}, bodies {w.RigidBodies.Count}");
            var sw2 = Stopwatch.StartNew();
            host.StepFixed(4000);
            Console.WriteLine($"host frame: {sw2.Elapsed.TotalMilliseconds * 1000 / 4000:F1} us");
            using var empty = new EngineHost();
            sw2.Restart();
            empty.StepFixed(4000);
            Console.WriteLine($"empty host frame: {sw2.Elapsed.TotalMilliseconds * 1000 / 4000:F1} us");
            return 0;
        }
    }
}
