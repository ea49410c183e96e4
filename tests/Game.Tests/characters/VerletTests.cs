/*
 * Checks a Verlet rope and a freer point-and-joint structure by calling Integrate directly with a
 * fixed step. Velocity is not stored: it is the gap between a point's pos and lastPos, so tests
 * set or read motion through those two. A rope that is not initialized is built from its end
 * transforms by the next Integrate, and one with an invalid point is emptied for a step first.
 * Within a structure's step the order is effector hook, integration, late hook, joints. Rope() and
 * Net() supply the two setups.
 */
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class VerletTests : GameFixture
    {
        /// <summary>
        /// Gravity moves a point by 9.81 × 0.01² = 0.000981 in one step from rest, the size several
        /// checks below must resolve.
        /// </summary>
        const float Dt = 0.01f;

        /// <summary>
        /// Only sets the rope up; Initialize or the first Integrate builds it. A length of 0 means
        /// the straight distance between the ends is measured, and n segments give n joints and n +
        /// 1 points.
        /// </summary>
        static VerletStaticRope Rope(Vector3 start, Vector3 end, float length = 0f, int segments = 10)
        {
            var s = new SceneObject("start");
            s.transform.position = start;
            var e = new SceneObject("end");
            e.transform.position = end;
            var rope = new SceneObject("rope").AddComponent<VerletStaticRope>();
            rope.startPoint = s.transform;
            rope.endPoint = e.transform;
            rope.length = length;
            rope.segments = segments;
            return rope;
        }

        /// <summary>Counts its updates, so a test sees when followers are called.</summary>
        sealed class Follower : Behaviour, IVerletDependant
        {
            public int updates;
            public void UpdateVerlet(VerletStaticRope rope) => updates++;
            public bool RemoveAfterBake() => true;
        }

        [Theory]
        [InlineData(0f, 0.3f)]   // the measured straight distance, 3, over ten joints
        [InlineData(5f, 0.5f)]   // the asked-for length over ten joints, whatever the distance
        public void BuiltFromItsEndsTheRopeHasEvenPointsAndRestLengths(float length, float rest)
        {
            VerletStaticRope rope = Rope(new Vector3(0f, 4f, 0f), new Vector3(3f, 4f, 0f), length);
            rope.Initialize();
            Assert.Equal(11, rope.points!.Count);
            Assert.Equal(10, rope.joints!.Count);
            // Points are spread over the straight distance, 3 / 10 = 0.3 apart, in both cases.
            // With length 5 the joints therefore start squashed, 0.3 apart against a rest length
            // of 0.5.
            for (int i = 0; i < 11; i++) Assert.Equal(0.3f * i, rope.points[i].pos.x, 4);
            Assert.All(rope.joints, j => Assert.Equal(rest, j.length, 4));
            // only the first point is pinned by default
            Assert.Equal(0f, rope.points[0].mass);
            // Mass 0 marks a pinned point, which joints and gravity must not move; free points get
            // 1.
            Assert.All(rope.points.Skip(1), p => Assert.Equal(1f, p.mass));
        }

        [Fact]
        public void AHangingRopeFollowsItsStartAndSettlesWithItsTailOnTheGround()
        {
            // 6 units of rope from 3 units up: the rest has to lie on the ground
            VerletStaticRope rope = Rope(new Vector3(0f, 3f, 0f), new Vector3(3f, 3f, 0f), 6f, 12);
            rope.iterations = 10;
            // 600 steps are 6 simulated seconds, time to settle before the start is moved; the
            // second loop lets the rope settle again.
            for (int i = 0; i < 600; i++) rope.Integrate(Dt);
            // Only the transform moves here. The exact match below shows that the pinned point
            // takes its position from it during a step.
            rope.startPoint!.position = new Vector3(0.5f, 3f, 0f);
            for (int i = 0; i < 600; i++) rope.Integrate(Dt);

            var points = rope.points!;
            Assert.Equal(new Vector3(0.5f, 3f, 0f), points[0].pos);
            // joints resolve after the ground test, so a resting point may sit a hair below it
            Assert.All(points, p => Assert.True(p.pos.y > -1e-3f));
            // Hanging straight down uses about 3 of the 6 units, or 6 of the 12 joints, so asking
            // for three grounded points leaves a wide margin.
            Assert.True(points.Count(p => p.pos.y < 0.01f) >= 3, "the tail should rest on the ground");
            // at rest: nothing moves and no joint is stretched or squashed by more than a few percent
            Assert.All(points, p => Assert.True((p.pos - p.lastPos).magnitude < 1e-3f));
            // With a rest length of 6 / 12 = 0.5, this accepts joints from 0.485 to 0.515 long.
            Assert.All(rope.joints!, j => Assert.InRange((j.GetP2(rope).pos - j.GetP1(rope).pos).magnitude, j.length * 0.97f, j.length * 1.03f));
        }

        [Theory]
        [InlineData(0.1f, 0.5f, -0.2f, 0.25f, 0f)]  // stops where its path meets the ground, not at the end of the step
        [InlineData(0f, 0.5f, -0.2f, 0.5f, 0f)]    // already down: slides along
        [InlineData(1f, 0.5f, -0.2f, 0.5f, 0.8f)]  // still above
        public void APointLandsWhereItsPathMeetsTheGround(float y, float dx, float dy, float endX, float endY)
        {
            // The second argument is a displacement, not a target. In the first case the fall of
            // 0.2 meets the ground after 0.1, halfway, so x stops at 0.5 × 0.5 = 0.25.
            Vector3 end = VerletStaticRope.LandOnGround(new Vector3(0f, y, 0f), new Vector3(dx, dy, 0f));
            Assert.Equal(endX, end.x, 4);
            Assert.Equal(endY, end.y, 4);
        }

        [Fact]
        public void AnInvalidPointClearsTheRopeForOneStepThenItIsRebuilt()
        {
            VerletStaticRope rope = Rope(new Vector3(0f, 3f, 0f), new Vector3(3f, 3f, 0f));
            // The follower sits on the rope's own object and gets its calls without being
            // registered by hand.
            var follower = rope.sceneObject.AddComponent<Follower>();
            rope.Integrate(Dt);
            Assert.Equal(1, follower.updates);

            // One NaN coordinate in one point is enough to discard the whole rope.
            rope.points![4].pos = new Vector3(float.NaN, 1f, 0f);
            rope.Integrate(Dt);
            Assert.False(rope.initialized);
            Assert.Empty(rope.points);
            Assert.Empty(rope.joints!);
            // Still 1: the step that clears the rope skips its followers, so they are not handed
            // an empty point list.
            Assert.Equal(1, follower.updates);
            Assert.Contains(Log.Entries, e => e.Text == "!");
            Assert.Contains(Log.Entries, e => e.Text == "Invalidated Initialization");

            // The rebuild reads the end transforms, which are still valid, so the NaN is not
            // carried over.
            rope.Integrate(Dt);
            Assert.True(rope.initialized);
            Assert.Equal(11, rope.points.Count);
            Assert.All(rope.points, p => Assert.False(p.IsInvalid));
            Assert.Equal(2, follower.updates);
            // The two messages logged while clearing must not count as errors.
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void CoincidentJointEndsTurnToNaNAndTheRopeRecovers()
        {
            // start and end on one spot: every joint has zero length and the correction divides by it
            VerletStaticRope rope = Rope(new Vector3(1f, 2f, 0f), new Vector3(1f, 2f, 0f), 0f, 3);
            // With gravity the free points would fall away from the pinned one before the joints
            // are resolved, and the first joint would no longer have zero length.
            rope.gravity = Vector3.zero;
            rope.Integrate(Dt);
            Assert.Contains(rope.points!, p => p.IsInvalid);
            // The previous step produced the NaN; this one finds it and empties the rope.
            rope.Integrate(Dt);
            Assert.Empty(rope.points!);
            // The ends must be moved apart before the rebuild, or the new joints would have zero
            // length again.
            rope.startPoint!.position = new Vector3(0f, 2f, 0f);
            rope.Integrate(Dt);
            Assert.Equal(4, rope.points!.Count);
            Assert.All(rope.points, p => Assert.False(p.IsInvalid));
        }

        [Fact]
        public void FrictionAndPinning()
        {
            VerletStaticRope rope = Rope(new Vector3(0f, 3f, 0f), new Vector3(1f, 3f, 0f), 0f, 1);
            rope.attachedToEnd = true;
            rope.Initialize();
            // both ends pinned: the joint is never resolved, even when stretched
            rope.points![1].pos = new Vector3(2f, 3f, 0f);
            // The transform moves along with the point because a pinned end follows it. The rest
            // length stays 1 from the build, so the joint is now stretched to 2.
            rope.endPoint!.position = new Vector3(2f, 3f, 0f);
            rope.Integrate(Dt);
            Assert.Equal(new Vector3(2f, 3f, 0f), rope.points[1].pos);

            // friction × dt of 1 takes the whole velocity: only gravity moves the point
            VerletStaticRope free = Rope(new Vector3(0f, 3f, 0f), new Vector3(1f, 3f, 0f), 0f, 1);
            // No joint passes, so the result comes from integration alone.
            free.iterations = 0;
            free.internalFriction = 100f;
            free.Initialize();
            VerletStaticRope.VerletPoint p = free.points![1];
            // Setting lastPos 0.5 behind gives the point a velocity of 0.5 per step; without
            // friction it would reach x = 1.5 instead of staying at 1.
            p.lastPos = p.pos - new Vector3(0.5f, 0f, 0f);
            free.Integrate(Dt);
            Assert.Equal(1f, p.pos.x, 5);
            Assert.Equal(3f - 9.81f * Dt * Dt, p.pos.y, 5);
        }

        [Fact]
        public void AFollowerLineDrawsTheRopeAndHidesOnASinglePoint()
        {
            VerletStaticRope rope = Rope(new Vector3(0f, 3f, 0f), new Vector3(1f, 3f, 0f), 0f, 4);
            var line = rope.sceneObject.AddComponent<VerletLineRenderer>();
            line._firstPoint = 1;
            rope.Integrate(Dt);
            LineRenderer renderer = rope.GetComponent<LineRenderer>()!;
            Assert.True(renderer.enabled);
            // Four segments make five points, and skipping point 0 leaves four; position 0 of the
            // line is then rope point 1.
            Assert.Equal(4, renderer.positionCount);
            Assert.Equal(rope.points![1].pos, renderer.GetPosition(0));

            // Starting at the last of five points leaves a single one, too few for a line. The
            // follower is called directly, so the rope itself does not step.
            line._firstPoint = 4;
            line.UpdateVerlet(rope);
            Assert.False(renderer.enabled);
        }

        [Fact]
        public void ASteadyStepAllocatesNothing()
        {
            VerletStaticRope rope = Rope(new Vector3(0f, 3f, 0f), new Vector3(3f, 3f, 0f), 5f, 20);
            rope.sceneObject.AddComponent<VerletLineRenderer>();
            VerletStructure net = Net(out _);
            // Warm-up steps: building the rope and other first-run allocations must happen before
            // the counter is read.
            for (int i = 0; i < 10; i++)
            {
                rope.Integrate(Dt);
                net.Integrate(Dt);
            }
            // The counter covers this thread only, so allocations on other threads cannot disturb
            // the exact zero expected below.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
            {
                rope.Integrate(Dt);
                net.Integrate(Dt);
            }
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        }

        /// <summary>Records the height of point 1 each time a hook runs, and pushes it sideways before integration.</summary>
        sealed class Recorder : VerletEffector
        {
            public float before, after;
            public int updates;
            /// <summary>
            /// Reads point 1 by index, so the structure must be initialized and hold at least two
            /// points.
            /// </summary>
            public override void UpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier)
            {
                updates++;
                before = structure.points![1].pos.y;
            }
            public override void LateUpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier)
                => after = structure.points![1].pos.y;
        }

        // two points a unit apart, the top one pinned
        static VerletStructure Net(out Recorder recorder)
        {
            var obj = new SceneObject("net");
            // Initial points are offsets from this object: y = 5 with an offset of -1 puts the
            // lower point at 4.
            obj.transform.position = new Vector3(0f, 5f, 0f);
            var net = obj.AddComponent<VerletStructure>();
            net.useInitialStructure = true;
            net.initialPoints.Add(new VerletStructure.VerletPoint(Vector3.zero) { mass = 0f });
            net.initialPoints.Add(new VerletStructure.VerletPoint(new Vector3(0f, -1f, 0f)));
            // No length is given, yet after Initialize the joint holds the points 1 apart, their
            // initial distance.
            net.initialJoints.Add(new VerletStructure.VerletJoint { index1 = 0, index2 = 1 });
            recorder = obj.AddComponent<Recorder>();
            // Called by hand to enter the recorder in the structure's modifiers; without that its
            // hooks would not run.
            recorder.Reset();
            net.Initialize();
            return net;
        }

        [Fact]
        public void EffectorsSeeThePointsBeforeIntegrationAndAfterItBeforeTheJoints()
        {
            VerletStructure net = Net(out Recorder recorder);
            // joining twice adds nothing
            recorder.Reset();
            Assert.Single(net.modifiers);
            Assert.Equal(4f, net.points![1].pos.y, 5);

            net.Integrate(Dt);
            Assert.Equal(4f, recorder.before, 5);
            // gravity has pulled the point below the joint's reach; the joint then puts it back
            Assert.Equal(4f - 9.81f * Dt * Dt, recorder.after, 5);
            // Had the joint not acted, the point would be at 3.999019, which differs from 4 at
            // four decimals.
            Assert.Equal(4f, net.points[1].pos.y, 4);
        }

        [Fact]
        public void WithoutGravityAStructurePointKeepsItsOwnForce()
        {
            VerletStructure net = Net(out _);
            net.gravity = Vector3.zero;
            net.internalFriction = 0f;
            // The real joint would hold point 1 back, so it is replaced by one that ties the
            // pinned point 0 to itself.
            net.joints!.Clear();
            net.joints.Add(new VerletStructure.VerletJoint { index1 = 0, index2 = 0 });
            // Set once but applied in all three steps: the moves are 0.001, 0.002 and 0.003,
            // together 0.006. Were the force cleared after the first step, the point would coast
            // to only 0.003.
            net.points![1].force = new Vector3(10f, 0f, 0f);
            for (int i = 0; i < 3; i++) net.Integrate(Dt);
            // 1 + 2 + 3 steps of 10 × dt² each: it keeps accelerating, undamped
            Assert.Equal(6f * 10f * Dt * Dt, net.points[1].pos.x, 5);
        }
    }
}
