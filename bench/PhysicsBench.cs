/*
 * Measures the ragdoll simulation and prints one name=value line per figure. Run first plays the
 * test scene through StandAndHit for stillness, joint gaps and the ball hit, then measures
 * allocation, then times stepping on warmed-up hosts from Host and on a bare library world. All
 * timings go through Best, and the stepping uses the same time step throughout, which keeps the
 * rates comparable. The figures are reported, not judged: Run returns 0 whatever they are.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Content.Sandbox;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Bench
{
    /// <summary>
    /// The standing ragdoll of the test scene: stillness, joint gaps after the ball, speed with one and
    /// twenty ragdolls against the same ragdoll straight on the library, and allocation per step.
    /// </summary>
    [BenchCommand("physics")]
    public sealed class PhysicsBench : IBenchCommand
    {
        /// <summary>
        /// Seconds per physics step, so 100 steps make one simulated second.
        /// </summary>
        private const float Dt = 0.01f;

        public int Run(string[] args)
        {
            var (rms, gap, nanFree, hit) = StandAndHit();
            Allocation(out double alloc, out double physicsAlloc);
            double ours1, frames1, ours20, raw1;
            using (var one = Host(1))
            {
                // raw and ours alternate so that both see the same machine load
                raw1 = RawStepsPerSecond();
                ours1 = PhysicsStepsPerSecond(one, 1000);
                raw1 = Math.Max(raw1, RawStepsPerSecond());
                ours1 = Math.Max(ours1, PhysicsStepsPerSecond(one, 1000));
                frames1 = FrameStepsPerSecond(one, 1000);
            }
            // A tenth of the steps per round used for one ragdoll, as each step carries twenty of
            // them; Best divides by the step count, so the rates still compare.
            using (var twenty = Host(20)) ours20 = PhysicsStepsPerSecond(twenty, 100);
            Print("standing_rms_mm_s", rms);
            Print("max_joint_gap_mm", gap);
            Print("steps_per_s_1", ours1);
            Print("steps_per_s_20", ours20);
            Print("raw_steps_per_s_1", raw1);
            // Above 1 means our step is slower than the bare library: 3000 raw against 2000 ours
            // prints 1.500.
            Print("wrapper_cost_ratio", raw1 / ours1);
            Print("frame_steps_per_s_1", frames1);
            Print("alloc_bytes_per_step", alloc);
            Print("alloc_bytes_per_physics_step", physicsAlloc);
            Console.WriteLine("nan_free_20s=" + (nanFree ? 1 : 0));
            Console.WriteLine("ball_hit=" + (hit ? 1 : 0));
            return 0;
        }

        /// <summary>
        /// Large values lose their decimals and small ones keep three: 250.4 prints as 250, 0.1234
        /// as 0.123. The invariant culture keeps the decimal point the same on every machine.
        /// </summary>
        private static void Print(string name, double value) =>
            Console.WriteLine(name + "=" + value.ToString(value >= 100 ? "F0" : "F3", CultureInfo.InvariantCulture));

        private static List<Rigidbody> Parts(SceneObject root)
        {
            var list = new List<Rigidbody>();
            root.GetComponentsInChildren(list);
            return list;
        }

        /// <summary>20 s of the scene: RMS speed from 1.5 to 2.9 s, the widest anchor gap after the ball.</summary>
        internal static (double rms, double gap, bool nanFree, bool hit) StandAndHit(Action? configure = null)
        {
            using var host = new EngineHost();
            Time.fixedDeltaTime = Dt;
            // Runs after the host exists and the time step is set but before anything is built, so
            // a caller can change settings that the bodies are then created under.
            configure?.Invoke();
            RagdollTestScene.Build();
            var root = SceneObject.Find("ragdoll")!;
            var bodies = Parts(root);
            var joints = new List<ConfigurableJoint>();
            root.GetComponentsInChildren(joints);
            var launcher = root.GetComponent<RagdollTestScene.BallLauncher>()!;
            double sum = 0; int n = 0; double gap = 0; bool nanFree = true; bool hit = false;
            // 2000 steps of 0.01 s give the 20 s run.
            for (int s = 1; s <= 2000; s++)
            {
                host.StepFixed(1);
                float t = s * Dt;
                foreach (var b in bodies)
                {
                    var v = b.velocity;
                    // One non-finite reading clears the flag for the rest of the run.
                    if (!float.IsFinite(v.x) || !float.IsFinite(v.y) || !float.IsFinite(b.position.x)) nanFree = false;
                    // Each body adds one squared in-plane speed per step in the window, so n
                    // counts body samples, not steps.
                    if (t >= 1.5f && t <= 2.9f) { sum += v.x * v.x + v.y * v.y; n++; }
                }
                if (t > RagdollTestScene.BallDelay)
                {
                    foreach (var j in joints)
                    {
                        // A joint without a connected body has no second anchor to compare with.
                        if (j.connectedBody == null) continue;
                        // Both anchors are taken to world space, where they would coincide in a
                        // perfectly held joint; their distance in x and y is the gap. With anchors
                        // at (1, 2) and (1.003, 2.004) it is 0.005, reported as 5 mm.
                        Vector3 a = j.transform.TransformPoint(j.anchor);
                        Vector3 c = j.connectedBody.transform.TransformPoint(j.connectedAnchor);
                        double d = Math.Sqrt((a.x - c.x) * (a.x - c.x) + (a.y - c.y) * (a.y - c.y));
                        gap = Math.Max(gap, d);
                    }
                    var ball = launcher.Ball;
                    // The ball counts as having hit once its x velocity falls below 80% of its
                    // launch speed; the flag then stays set.
                    if (ball != null && ball.velocity.x < RagdollTestScene.BallSpeed * 0.8f) hit = true;
                }
            }
            // The floor of 1 avoids dividing by zero when no sample was taken; the factor 1000
            // turns metres into millimetres.
            return (Math.Sqrt(sum / Math.Max(1, n)) * 1000.0, gap * 1000.0, nanFree, hit);
        }

        /// <summary>A host with the ground and some ragdolls, warmed up.</summary>
        internal static EngineHost Host(int ragdolls, Action? configure = null)
        {
            var host = new EngineHost();
            Time.fixedDeltaTime = Dt;
            configure?.Invoke();
            RagdollTestScene.BuildGround();
            for (int i = 0; i < ragdolls; i++) RagdollTestScene.BuildRagdoll(i * 3f);
            // Three simulated seconds, so that the ragdolls settle and first-use work is over
            // before a caller measures. The caller owns the returned host and disposes it.
            host.StepFixed(300);
            return host;
        }

        /// <summary>
        /// Averages bytes over 1000 steps twice on the same host: first through the host's whole
        /// fixed step, then through the physics system alone. The difference between the two is
        /// what the rest of the fixed step allocates. Only allocations made on the calling thread
        /// are counted.
        /// </summary>
        private static void Allocation(out double perFrameStep, out double perPhysicsStep)
        {
            using var host = Host(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StepFixed(1000);
            perFrameStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0;
            var world = host.GetSystem<PhysicsWorld>()!;
            before = GC.GetAllocatedBytesForCurrentThread();
            // The step and its event dispatch are called as a pair, as in PhysicsStepsPerSecond,
            // so the callbacks' cost is included.
            for (int i = 0; i < 1000; i++) { world.PhysicsStep(Dt); world.DispatchStepEvents(); }
            perPhysicsStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0;
        }

        /// <summary>Best of several rounds: the machine is shared, so the fastest round is the honest one.</summary>
        internal static double Best(Action<int> run, int stepsPerRound, int rounds = 7)
        {
            double best = 0;
            for (int r = 0; r < rounds; r++)
            {
                var sw = Stopwatch.StartNew();
                run(stepsPerRound);
                // Steps divided by seconds: 1000 steps in 0.5 s give 2000, and a slower round
                // leaves the best unchanged.
                best = Math.Max(best, stepsPerRound / sw.Elapsed.TotalSeconds);
            }
            return best;
        }

        /// <summary>Our physics system's step (solve, poses, events) per second.</summary>
        internal static double PhysicsStepsPerSecond(EngineHost host, int steps)
        {
            var world = host.GetSystem<PhysicsWorld>()!;
            return Best(n => { for (int i = 0; i < n; i++) { world.PhysicsStep(Dt); world.DispatchStepEvents(); } }, steps);
        }

        private static double FrameStepsPerSecond(EngineHost host, int steps) => Best(n => host.StepFixed(n), steps);

        /// <summary>
        /// The baseline for the cost ratio: one ragdoll and a floor built directly in a new library
        /// world, with no host around it, given the same 300 warm-up steps as Host.
        /// </summary>
        private static double RawStepsPerSecond()
        {
            var world = PhysicsRawRagdoll.CreateWorld();
            PhysicsRawRagdoll.CreateFloor(world);
            var pairs = new List<(RigidBody, RigidBody)>();
            var filter = new PhysicsRawRagdoll.JoinedFilter();
            PhysicsRawRagdoll.Build(world, 0f, pairs, new List<TwistServo>());
            // The joined pairs go into the filter before the first step, so the broad phase
            // already consults it when the bodies first meet.
            foreach (var (a, b) in pairs) filter.Add(a, b);
            world.BroadPhaseFilter = filter;
            for (int i = 0; i < 300; i++) world.Step(Dt, false);
            double sps = Best(n => { for (int i = 0; i < n; i++) world.Step(Dt, false); }, 1000);
            // The world is made anew on each call, so it is released here once the rate is known.
            world.Dispose();
            return sps;
        }
    }
}
