using System;
using System.Collections.Generic;
using Engine;
using Jitter2;

namespace Bench
{
    /// <summary>
    /// What the library world holds in steady frames, so a step's cost can be judged against what it steps:
    /// live and parked bodies, active bodies, constraints (and how many of the active ones are switched off),
    /// contacts, broad-phase pairs and islands, and the library's step by the number of active bodies.
    /// Counted after each frame, outside the metered time. `--census` on the match benches.
    /// </summary>
    internal sealed class PhysicsCensus
    {
        const int BucketWidth = 25;

        readonly PhysicsSimulation sim;
        long frames;
        double steps, solverMs, narrowMs, solveMs, layerMs;
        double freeList, parkedActive, liveInactive, bodies, live, parked, activeBodies, constraints, activeConstraints, activeOff, contacts, activeContacts, pairs, islands, keptJoints;
        int maxBodies, maxParked, maxFree;
        readonly SortedDictionary<int, Bucket> buckets = new();

        sealed class Bucket
        {
            public long Frames;
            public double Steps, SolverMs, NarrowMs, LayerMs, ActiveConstraints, ActiveContacts, Pairs;
        }

        public PhysicsCensus(EngineHost host) { sim = host.GetSystem<PhysicsWorld>()!.Sim; }

        public void Count(FrameStages frame)
        {
            if (frame.Steps == 0) return;
            var w = sim.World;
            var raw = w.RawData;
            int n = w.RigidBodies.Count, active = w.RigidBodies.ActiveCount;
            int off = 0;
            foreach (ref var c in raw.ActiveConstraints) if (!c.IsEnabled) off++;
            foreach (ref var c in raw.ActiveSmallConstraints) if (!c.IsEnabled) off++;
            int activeC = raw.ActiveConstraints.Length + raw.ActiveSmallConstraints.Length;
            int allC = raw.Constraints.Length + raw.SmallConstraints.Length;
            // library bodies that are neither ours in play nor a static collider's host: parked (or the null body)
            int hosts = 0;
            int parkedAwake = 0, liveAsleep = 0;
            foreach (var b in w.RigidBodies)
            {
                if (b.Tag == null && b.Shapes.Count > 0) hosts++;
                if (b.Shapes.Count == 0 && b.IsActive) parkedAwake++;
                if (b.Tag is SimBody sb && sim.Bodies.Contains(sb) && !b.IsActive) liveAsleep++;
            }
            int park = n - sim.Bodies.Count - hosts - 1;

            double ms = FrameStages.Ms(frame.Solver), layer = FrameStages.Ms(frame.Physics - frame.Solver);
            double narrow = frame.Library[(int)World.Timings.NarrowPhase];
            frames++;
            steps += frame.Steps; solverMs += ms; layerMs += layer; narrowMs += narrow;
            solveMs += frame.Library[(int)World.Timings.Solve];
            bodies += n; live += sim.Bodies.Count; parked += park; activeBodies += active;
            constraints += allC; activeConstraints += activeC; activeOff += off;
            contacts += raw.Contacts.Length; activeContacts += raw.ActiveContacts.Length;
            pairs += w.DynamicTree.HashSetInfo.Count; islands += w.Islands.Count; keptJoints += sim.KeptJoints.Count;
            freeList += sim.ParkedCount; maxFree = Math.Max(maxFree, sim.ParkedCount);
            parkedActive += parkedAwake; liveInactive += liveAsleep;
            maxBodies = Math.Max(maxBodies, n); maxParked = Math.Max(maxParked, park);

            int key = active / BucketWidth * BucketWidth;
            if (!buckets.TryGetValue(key, out var bucket)) buckets[key] = bucket = new Bucket();
            bucket.Frames++;
            bucket.Steps += frame.Steps; bucket.SolverMs += ms; bucket.NarrowMs += narrow; bucket.LayerMs += layer;
            bucket.ActiveConstraints += activeC; bucket.ActiveContacts += raw.ActiveContacts.Length;
            bucket.Pairs += w.DynamicTree.HashSetInfo.Count;
        }

        public void Print()
        {
            if (frames == 0) return;
            double f = 1.0 / frames;
            MatchMeter.Line("census_bodies", bodies * f, "F1");
            MatchMeter.Line("census_bodies_max", maxBodies, "F0");
            MatchMeter.Line("census_live_bodies", live * f, "F1");
            MatchMeter.Line("census_parked_bodies", parked * f, "F1");
            MatchMeter.Line("census_parked_bodies_max", maxParked, "F0");
            // of which waiting in the free lists (destroyed bodies and static colliders' hosts)
            MatchMeter.Line("census_free_list", freeList * f, "F1");
            MatchMeter.Line("census_free_list_max", maxFree, "F0");
            MatchMeter.Line("census_active_bodies", activeBodies * f, "F1");
            // parked bodies still in the library's active set, and live ones asleep
            MatchMeter.Line("census_parked_bodies_awake", parkedActive * f, "F1");
            MatchMeter.Line("census_live_bodies_asleep", liveInactive * f, "F1");
            MatchMeter.Line("census_constraints", constraints * f, "F1");
            MatchMeter.Line("census_active_constraints", activeConstraints * f, "F1");
            MatchMeter.Line("census_active_constraints_off", activeOff * f, "F1");
            MatchMeter.Line("census_kept_joints", keptJoints * f, "F1");
            MatchMeter.Line("census_contacts", contacts * f, "F1");
            MatchMeter.Line("census_active_contacts", activeContacts * f, "F1");
            MatchMeter.Line("census_pairs", pairs * f, "F1");
            MatchMeter.Line("census_islands", islands * f, "F1");
            // a step's cost per thing it steps: like for like across matches of different lengths
            MatchMeter.Line("census_step_us_per_active_body", solverMs * 1000.0 / (activeBodies * steps / frames), "F3");
            MatchMeter.Line("census_narrowphase_us_per_pair", narrowMs * 1000.0 / (pairs * steps / frames), "F3");
            MatchMeter.Line("census_solve_us_per_active_constraint_and_contact",
                solveMs * 1000.0 / ((activeConstraints + activeContacts) * steps / frames), "F3");
            MatchMeter.Line("census_layer_us_per_live_body", layerMs * 1000.0 / (live * steps / frames), "F3");
            foreach (var (key, b) in buckets)
            {
                double s = 1.0 / b.Steps, bf = 1.0 / b.Frames;
                Console.WriteLine(FormattableString.Invariant(
                    $"census_by_active_bodies {key}-{key + BucketWidth - 1}: frames={b.Frames} step_ms={b.SolverMs * s:F4} narrowphase_ms={b.NarrowMs * s:F4} layer_ms={b.LayerMs * s:F4} active_constraints={b.ActiveConstraints * bf:F0} active_contacts={b.ActiveContacts * bf:F0} pairs={b.Pairs * bf:F0}"));
            }
        }
    }
}
