using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>
    /// Whether bodies that left the simulation still cost the ones in it: the same six kicked ragdolls stepped
    /// on a fresh host, then on one where forty ragdolls were made and destroyed and twenty more made and hidden first.
    /// `bench -- physics-churn [steps]` prints the library's step and our layer per step for both, and what
    /// the library world held.
    /// </summary>
    [BenchCommand("physics-churn")]
    public sealed class PhysicsChurn : IBenchCommand
    {
        public int Run(string[] args)
        {
            int steps = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3000;
            int bad = 0;
            // interleaved, so the machine's load falls on both alike
            var fresh = new List<double>();
            var churned = new List<double>();
            var freshLayer = new List<double>();
            var churnedLayer = new List<double>();
            for (int round = 0; round < 3; round++)
            {
                bad += Measure(false, steps, out double s0, out double l0, round == 0);
                bad += Measure(true, steps, out double s1, out double l1, round == 0);
                fresh.Add(s0); freshLayer.Add(l0); churned.Add(s1); churnedLayer.Add(l1);
            }
            MatchMeter.Line("fresh_step_us", Median(fresh), "F2");
            MatchMeter.Line("churned_step_us", Median(churned), "F2");
            MatchMeter.Line("fresh_layer_us", Median(freshLayer), "F2");
            MatchMeter.Line("churned_layer_us", Median(churnedLayer), "F2");
            MatchMeter.Line("nan_bodies", bad, "F0");
            return bad == 0 ? 0 : 1;
        }

        static double Median(List<double> v)
        {
            v.Sort();
            return v[v.Count / 2];
        }

        static int Measure(bool churn, int steps, out double stepUs, out double layerUs, bool print)
        {
            var stages = new FrameStages();
            using var host = new EngineHost { DrawsFrames = false, Stages = stages };
            RagdollTestScene.BuildGround();
            var sim = host.GetSystem<PhysicsWorld>()!.Sim;
            if (churn)
            {
                var gone = new List<SceneObject>();
                for (int i = 0; i < 40; i++) gone.Add(RagdollTestScene.BuildRagdoll(60f + i * 3f));
                host.StepFixed(30);
                foreach (var o in gone) EngineObject.Destroy(o);
                var hidden = new List<SceneObject>();
                for (int i = 0; i < 20; i++) hidden.Add(RagdollTestScene.BuildRagdoll(60f + i * 3f));
                host.StepFixed(30);
                // hidden once built: their joints keep their constraints switched off
                foreach (var o in hidden) o.SetActive(false);
                host.StepFixed(30);
            }
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 6; i++) RagdollTestScene.BuildRagdoll(i * 3f).GetComponentsInChildren(bodies);
            var rng = new System.Random(11);
            int bad = 0;
            host.StepFixed(200);
            stages.Clear();
            for (int s = 1; s <= steps; s++)
            {
                // kicks keep the ragdolls awake and tumbling, as a match does
                if (s % 20 == 0)
                {
                    var b = bodies[rng.Next(bodies.Count)];
                    b.AddExplosionForce(300f + rng.Next(1500), b.position + new Vector3(0.3f, -0.2f, 0f), 3f, 0.5f, ForceMode.Impulse);
                }
                host.StepFixed(1);
            }
            foreach (var b in bodies)
                if (!float.IsFinite(b.position.x) || !float.IsFinite(b.position.y)) bad++;
            double perStep = 1000.0 / stages.Steps;
            stepUs = FrameStages.Ms(stages.Solver) * perStep;
            layerUs = FrameStages.Ms(stages.Physics - stages.Solver) * perStep;
            if (print)
            {
                var w = sim.World;
                Console.WriteLine(FormattableString.Invariant(
                    $"{(churn ? "churned" : "fresh")}: library_bodies={w.RigidBodies.Count} active_bodies={w.RigidBodies.ActiveCount} live_bodies={sim.Bodies.Count} constraints={w.RawData.Constraints.Length + w.RawData.SmallConstraints.Length} active_constraints={w.RawData.ActiveConstraints.Length + w.RawData.ActiveSmallConstraints.Length} islands={w.Islands.Count} active_islands={w.Islands.ActiveCount} pairs={w.DynamicTree.HashSetInfo.Count}"));
            }
            return bad;
        }
    }
}
