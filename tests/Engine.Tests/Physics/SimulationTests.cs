using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Xunit;

namespace Engine.Tests.Physics
{
    public class SimulationTests
    {
        private static List<PairPhase> Phases(PhysicsSimulation sim)
        {
            var list = new List<PairPhase>();
            foreach (var e in sim.Contacts.Entries) list.Add(e.Phase);
            return list;
        }

        [Fact]
        public void BallDroppedOnGround_BeginsOnceStaysThenEndsOnceLifted()
        {
            using var f = new SimFixture();
            var ground = f.Ground();
            var (ball, ballCollider) = f.Ball(new Vector3(0f, 0.6f, 0f));
            int begins = 0, stays = 0, ends = 0, firstBegin = -1;
            for (int s = 0; s < 200; s++)
            {
                f.Step();
                foreach (var p in Phases(f.Sim))
                {
                    if (p == PairPhase.Begin) { begins++; firstBegin = s; }
                    else if (p == PairPhase.Stay) stays++;
                    else ends++;
                }
            }
            Assert.Equal(1, begins);
            Assert.Equal(0, ends);
            Assert.Equal(199 - firstBegin, stays);

            var e = f.Sim.Contacts.Entries[0];
            Assert.Equal(1, f.Sim.Contacts.Count);
            Assert.True(e.Data.Count > 0, "points");
            bool ballIsA = e.Key.A == ballCollider.Id;
            Vector3 normalOnBall = ballIsA ? e.Data.Points[0].NormalTowardA : -e.Data.Points[0].NormalTowardA;
            Assert.InRange(normalOnBall.y, 0.99f, 1.01f);
            Assert.InRange(e.Data.Points[0].Point.y, -0.02f, 0.02f);

            ball.Rb.Position = new JVector(0f, 5f, 0f);
            f.Step();
            Assert.Equal(new[] { PairPhase.End }, Phases(f.Sim));
            f.Step();
            Assert.Empty(Phases(f.Sim));
            Assert.NotEqual(ground.Id, ballCollider.Id);
        }

        [Fact]
        public void IgnoredPairAndLayerMatrix_StopContactsWithoutEnd()
        {
            using var f = new SimFixture();
            var ground = f.Ground(layer: 10);
            var (_, a) = f.Ball(new Vector3(-1f, 0.25f, 0f), layer: 0);
            var (_, b) = f.Ball(new Vector3(1f, 0.25f, 0f), layer: 5);
            f.Step(5);
            Assert.Equal(2, f.Sim.Contacts.Count);

            f.Sim.SetIgnored(a, ground, true);
            Assert.True(f.Sim.IsIgnored(ground, a));
            f.Sim.Layers.SetIgnore(10, 5, true);
            Assert.False(f.Sim.Layers.Collides(5, 10));
            f.Step();
            // a's pair was dropped silently; b's pair ends through the matrix change
            Assert.DoesNotContain(f.Sim.Contacts.Entries.ToArray(), e => e.Key.Has(a.Id));
            f.Step(100);
            Assert.Equal(0, f.Sim.Contacts.Count);

            f.Sim.SetIgnored(a, ground, false);
            f.Sim.Layers.SetIgnore(5, 10, false);
            Assert.True(f.Sim.Layers.Collides(10, 5));
        }

        [Fact]
        public void TriggerOverlap_EntersOnFirstStepAndNeverPushes()
        {
            using var f = new SimFixture();
            var zone = new SimCollider { IsTrigger = true };
            f.Sim.AttachCollider(zone, new BoxShape(2f, 2f, 2f), null, JVector.Zero, JMatrix.Identity, new JVector(0, 5, 0), JQuaternion.Identity);
            var (ball, _) = f.Ball(new Vector3(0f, 5f, 0f));
            var trigger = new SimCollider { IsTrigger = true };
            var mover = f.Sim.CreateBody(null);
            mover.Rb.Position = new JVector(0, 5, 0);
            f.Sim.AttachCollider(trigger, new SphereShape(0.3f), mover, JVector.Zero, JMatrix.Identity, default, default);
            mover.Rb.AffectedByGravity = false;
            ball.Rb.AffectedByGravity = false;
            f.Step();
            // ball and mover overlap the static zone and each other: static zone vs static pairs excluded
            Assert.Contains(f.Sim.Triggers.Entries.ToArray(), e => e.Phase == PairPhase.Begin && e.Key.Has(trigger.Id));
            Assert.Equal(JVector.Zero, ball.Rb.Velocity);
        }

        [Theory]
        [InlineData(2000f, 60f, 1000f, true)]   // driven: holds
        [InlineData(0f, 8f, 1000f, false)]      // limp: yields under gravity
        [InlineData(2000f, 60f, 5f, false)]     // the cap yields to a larger load
        public void HingeDrive_HoldsOrYields(float spring, float damper, float cap, bool holds)
        {
            using var f = new SimFixture();
            var (limb, _) = f.Ball(new Vector3(0.5f, 2f, 0f), radius: 0.1f, mass: 2f);
            var joint = new SimJoint();
            joint.Build(f.Sim.World, limb.Rb, null, new JointBuildParams
            {
                WorldAnchor = new Vector3(0f, 2f, 0f), ConnectedWorldAnchor = new Vector3(0f, 2f, 0f),
                Linear1 = ConfigurableJointMotion.Locked, Linear2 = ConfigurableJointMotion.Locked,
                Angular = ConfigurableJointMotion.Free, Drive = true,
            });
            ServoMapping.Apply(joint.Servo!, ServoMapping.Map(spring, damper, cap, SimFixture.Dt, f.Sim.Substeps, 0f, 0f));
            f.Step(200);
            float angle = joint.Servo!.Angle.Degree;
            // load 2 kg × 15 × 0.5 m = 15 N·m; spring 2000 gives 0.43°
            if (holds) Assert.InRange(angle, -1.5f, 0f);
            else Assert.True(angle < -30f, $"angle {angle}");
            Assert.True(float.IsFinite(limb.Rb.Position.X));
        }

        [Fact]
        public void TargetOfPlus20AboutInPlaneX_RestsAtMinus20AboutZ()
        {
            using var f = new SimFixture();
            f.Sim.Gravity = Vector3.zero;
            var (limb, _) = f.Ball(new Vector3(0.5f, 2f, 0f), radius: 0.1f, mass: 2f);
            var joint = new SimJoint();
            joint.Build(f.Sim.World, limb.Rb, null, new JointBuildParams
            {
                WorldAnchor = new Vector3(0f, 2f, 0f), ConnectedWorldAnchor = new Vector3(0f, 2f, 0f),
                Linear1 = ConfigurableJointMotion.Locked, Linear2 = ConfigurableJointMotion.Locked,
                Angular = ConfigurableJointMotion.Free, Drive = true,
            });
            // axis along world Z, so the joint-frame X is the in-plane axis
            var (index, sign) = ServoAxes.InPlaneAxis(Quaternion.identity, new Vector3(0, 0, 1), new Vector3(0, 1, 0));
            Assert.Equal(0, index);
            var q = Quaternion.AngleAxis(20f, Vector3.right);
            float theta = ServoMapping.TargetAngle(q.x, q.y, q.z, q.w, index);
            Assert.Equal(20f * MathF.PI / 180f, theta, 4);
            ServoMapping.Apply(joint.Servo!, ServoMapping.Map(500f, 20f, 1000f, SimFixture.Dt, f.Sim.Substeps, -theta * sign, 0f));
            f.Step(300);
            var o = limb.Rb.Orientation;
            float aboutZ = 2f * MathF.Atan2(o.Z, o.W) * 180f / MathF.PI;
            Assert.Equal(-20f, aboutZ, 0.5f);
            Assert.InRange(MathF.Abs(limb.Rb.AngularVelocity.Z), 0f, 1e-3f);
        }

        [Fact]
        public void AngularSpeed_IsClampedAfterTheStep()
        {
            using var f = new SimFixture();
            f.Sim.Gravity = Vector3.zero;
            var (fast, _) = f.Ball(new Vector3(0, 5, 0));
            var (slow, _) = f.Ball(new Vector3(3, 5, 0));
            slow.MaxAngularVelocity = 2f;
            fast.Rb.AngularVelocity = new JVector(0, 0, 50f);
            slow.Rb.AngularVelocity = new JVector(0, 0, -50f);
            f.Step();
            Assert.Equal(7f, fast.Rb.AngularVelocity.Z, 3);
            Assert.Equal(-2f, slow.Rb.AngularVelocity.Z, 3);
        }

        [Theory]
        [InlineData(12)] // 66 pairs: the small table holds them
        [InlineData(40)] // 780: past what it holds, it grows
        public void ThePairTableStartsSmallAndMeetsEveryPairTheUsualOneMeets(int n)
        {
            using var small = new SimFixture();
            using var usual = new SimFixture();
            Assert.Equal(PhysicsSimulation.SmallPairTable, small.Sim.World.DynamicTree.HashSetInfo.TotalSize);
            Assert.True(PhysicsSimulation.SizePairTable(usual.Sim.World.DynamicTree, 16384));
            usual.Sim.FitsPairTable = false;
            // balls piled on one spot: all their pairs overlap
            var pile = new List<SimBody>();
            for (int i = 0; i < n; i++)
            {
                var at = new Vector3((i % 7) * 0.01f, 3f + (i / 7) * 0.01f, 0f);
                pile.Add(small.Ball(at).body);
                usual.Ball(at);
            }
            small.Step();
            usual.Step();
            int pairs = n * (n - 1) / 2;
            Assert.Equal(pairs, small.Sim.World.DynamicTree.HashSetInfo.Count);
            Assert.True(small.Sim.World.DynamicTree.HashSetInfo.TotalSize >= Math.Max(2 * pairs, PhysicsSimulation.SmallPairTable));
            // nearly every pair touches after the first step; the tables meet the pairs in different orders,
            // which the solve does not depend on, so the same ones touch
            Assert.InRange(usual.Sim.Contacts.Count, pairs * 9 / 10, pairs);
            Assert.Equal(usual.Sim.Contacts.Count, small.Sim.Contacts.Count);

            // once the pile is gone (a reload empties the world) the table is small again
            foreach (var b in pile) small.Sim.RemoveBody(b);
            small.Step();
            Assert.Equal(PhysicsSimulation.SmallPairTable, small.Sim.World.DynamicTree.HashSetInfo.TotalSize);
        }

        // A busy moment grows the table; as the pile thins it is rehashed smaller between steps, and the library
        // still finds, keeps and drops the pairs in it as in a table it never left.
        [Fact]
        public void ThePairTableShrinksWithItsPairs_AndStillMeetsAndDropsThem()
        {
            using var fitted = new SimFixture();
            using var usual = new SimFixture();
            Assert.True(PhysicsSimulation.SizePairTable(usual.Sim.World.DynamicTree, 16384));
            usual.Sim.FitsPairTable = false;
            var a = new List<SimBody>();
            var b = new List<SimBody>();
            for (int i = 0; i < 40; i++)
            {
                var at = new Vector3((i % 7) * 0.01f, 3f + (i / 7) * 0.01f, 0f);
                a.Add(fitted.Ball(at).body);
                b.Add(usual.Ball(at).body);
            }
            fitted.Step(2);
            usual.Step(2);
            var tree = fitted.Sim.World.DynamicTree;
            Assert.Equal(780, tree.HashSetInfo.Count);
            Assert.InRange(tree.HashSetInfo.TotalSize, 4 * 780, 16 * 780); // a quarter to a sixteenth full

            foreach (var (list, f) in new[] { (a, fitted), (b, usual) })
                for (int i = 39; i >= 10; i--) f.Sim.RemoveBody(list[i]);
            fitted.Step();
            usual.Step();
            Assert.Equal(PhysicsSimulation.SmallPairTable, tree.HashSetInfo.TotalSize);
            Assert.Equal(45, tree.HashSetInfo.Count);
            Assert.Equal(usual.Sim.Contacts.Count, fitted.Sim.Contacts.Count);

            // the library removes pairs from the rehashed table by their slot
            for (int i = 9; i >= 5; i--) fitted.Sim.RemoveBody(a[i]);
            fitted.Step();
            Assert.Equal(10, tree.HashSetInfo.Count);
        }

        /// <summary>
        /// The pair table's slot of a pair comes from a hash seeded per process, and the library makes contacts
        /// in slot order. Two tables of different sizes put the same pairs in a different order, as two processes
        /// do: the pile must still land bit for bit the same, and its contacts must be reported in the same order.
        /// </summary>
        [Fact]
        public void APileReplaysExactlyWhateverOrderThePairTableMeetsItsPairsIn()
        {
            using var small = new SimFixture();
            using var usual = new SimFixture();
            Assert.True(PhysicsSimulation.SizePairTable(usual.Sim.World.DynamicTree, 16384));
            usual.Sim.FitsPairTable = false;
            var a = Pile(small);
            var b = Pile(usual);
            for (int s = 0; s < 150; s++)
            {
                small.Step();
                usual.Step();
                for (int i = 0; i < a.Count; i++)
                {
                    ref var da = ref a[i].Rb.Data;
                    ref var db = ref b[i].Rb.Data;
                    Assert.True(da.Position.Equals(db.Position) && da.Velocity.Equals(db.Velocity)
                        && da.Orientation.Equals(db.Orientation) && da.AngularVelocity.Equals(db.AngularVelocity),
                        $"ball {i} parted at step {s}");
                }
                Assert.Equal(Order(small), Order(usual));
            }

            static List<SimBody> Pile(SimFixture f)
            {
                f.Ground();
                var balls = new List<SimBody>();
                for (int i = 0; i < 15; i++)
                    balls.Add(f.Ball(new Vector3((i % 5) * 0.45f - 0.9f + (i / 5) * 0.2f, 0.3f + (i / 5) * 0.5f, 0f), mass: 1f + i % 3).body);
                return balls;
            }

            // the pairs as places in creation order: ids differ between the two worlds, their order does not
            static string Order(SimFixture f)
            {
                var ids = new List<int>();
                foreach (var e in f.Sim.Contacts.Entries) { ids.Add(e.Key.A); ids.Add(e.Key.B); }
                var sorted = new SortedSet<int>(ids).ToList();
                return string.Join(",", ids.ConvertAll(id => sorted.BinarySearch(id)));
            }
        }
    }

    public class ServoMappingTests
    {
        [Theory]
        [InlineData(0f, 0f, 0f, 1f, 2, 0f)]
        [InlineData(0f, 0f, -0.5f, 1f, 2, -53.1301f)]     // raw, non-unit components
        [InlineData(0.1736482f, 0f, 0f, 0.9848078f, 0, 20f)]
        [InlineData(0.1736482f, 0f, 0f, 0.9848078f, 2, 0f)] // other components are ignored
        [InlineData(0f, 0.5f, 0f, -1f, 1, -53.1301f)]      // 306.87° wrapped into [-180, 180]
        [InlineData(0f, 0f, 0f, 0f, 2, 0f)]
        public void TargetAngle_ReadsTheInPlaneComponent(float x, float y, float z, float w, int axis, float degrees)
        {
            Assert.Equal(degrees, ServoMapping.TargetAngle(x, y, z, w, axis) * 180f / MathF.PI, 3);
        }

        [Theory]
        [InlineData(1000f, 50f, 300f, 1f / 50f, 0.2f, 300f)]    // c ≥ h·k: the damper as asked
        [InlineData(20000f, 10f, 300f, 1f / 100f, 2f, 300f)] // c < h·k: h·k of damping keeps it stable
        [InlineData(0f, 20f, 300f, 1f / 20f, 0f, 300f)]         // limp: a viscous damper
        [InlineData(1000f, 50f, 0f, 1f, 0f, 0f)]                // no cap: no drive, finite softness
        [InlineData(0f, 0f, 300f, 1f, 0f, 0f)]
        public void Map_GivesSoftnessBiasAndCap(float k, float c, float cap, float softness, float bias, float torque)
        {
            var s = ServoMapping.Map(k, c, cap, 0.01f, 2, 0f, 0f);
            Assert.Equal(softness, s.Softness, 5);
            Assert.Equal(bias, s.Bias, 5);
            Assert.Equal(torque, s.MaximumTorque);
            Assert.True(float.IsFinite(s.Softness));
        }

        [Theory]
        [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 0, 1f)]    // axis along Z: X (twist)
        [InlineData(0f, 0f, -1f, 0f, 1f, 0f, 0, -1f)]
        [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 2, 1f)]    // axis X, secondary Y: Z = X × Y
        [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 1, 1f)]    // secondary along Z: Y
        public void InPlaneAxis_IsTheFrameAxisAlongWorldZ(float ax, float ay, float az, float sx, float sy, float sz, int expected, float sign)
        {
            var (index, s) = ServoAxes.InPlaneAxis(Quaternion.identity, new Vector3(ax, ay, az), new Vector3(sx, sy, sz));
            Assert.Equal(expected, index);
            Assert.Equal(sign, s);
        }
    }

    public class PairTrackerTests
    {
        [Fact]
        public void Phases_KeepTheStepPairsFirstTouched_NewOnesInKeyOrder_AndDropIsSilent()
        {
            var t = new PairTracker<int>();
            var ab = new PairKey(2, 1); var cd = new PairKey(3, 4); var ef = new PairKey(5, 6); var low = new PairKey(0, 9);
            t.BeginStep(); t.Touch(cd); t.Touch(ab); t.Resolve();
            Assert.Equal(new[] { (ab, PairPhase.Begin), (cd, PairPhase.Begin) }, Snapshot(t));
            // a new pair follows the older ones, however low its key
            t.BeginStep(); t.Touch(ef); t.Touch(ab); t.Touch(low); t.Resolve();
            Assert.Equal(new[] { (ab, PairPhase.Stay), (cd, PairPhase.End), (low, PairPhase.Begin), (ef, PairPhase.Begin) }, Snapshot(t));
            t.BeginStep(); t.Touch(ab); t.Touch(ef); t.Drop(6); t.Resolve();
            Assert.Equal(new[] { (ab, PairPhase.Stay), (low, PairPhase.End) }, Snapshot(t));
            t.BeginStep(); t.Touch(ef); t.Resolve();
            Assert.Equal(new[] { (ab, PairPhase.End), (ef, PairPhase.Begin) }, Snapshot(t));
            Assert.True(t.Contains(ef) && !t.Contains(cd)); // the index follows the sort
        }

        private static (PairKey, PairPhase)[] Snapshot(PairTracker<int> t)
        {
            var list = new List<(PairKey, PairPhase)>();
            foreach (var e in t.Entries) list.Add((e.Key, e.Phase));
            return list.ToArray();
        }
    }
}
