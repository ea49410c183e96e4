/*
 * Checks that bodies taken out of the simulation by hiding or destroying leave no trace in play,
 * and that bodies returning or made afterwards behave like fresh ones. Each test builds its own
 * PhysicsScene, takes bodies out, steps, then shows them again or makes a new one and steps on.
 * Two tests run one scenario with and without an earlier destroyed body and demand exactly equal
 * positions, so a leftover setting or sleep state shows as a difference. The others watch
 * contacts, allocated bytes, joint error and the library's active counts.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>Bodies that leave the simulation keep their library objects and come back as new.</summary>
    public class ParkingTests
    {
        /// <summary>A two-collider bat hung from a kinematic hand at its left end, as a pooled prop is.</summary>
        private static (SceneObject bat, ConfigurableJoint joint) Bat(PhysicsScene s, Rigidbody hand)
        {
            var bat = new SceneObject("bat");
            bat.transform.position = hand.transform.position + new Vector3(0.5f, 0f, 0f);
            var blade = bat.AddComponent<CapsuleCollider>();
            blade.direction = 0; blade.radius = 0.05f; blade.height = 1f;
            bat.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
            bat.AddComponent<Rigidbody>();
            var j = bat.AddComponent<ConfigurableJoint>();
            j.connectedBody = hand;
            // The bat's centre lies 0.5 to the right of the hand and the anchor 0.5 to the left of
            // that centre, so the anchor starts exactly on the hand, at the end of the blade of
            // length 1.
            j.anchor = new Vector3(-0.5f, 0f, 0f);
            j.xMotion = j.yMotion = ConfigurableJointMotion.Locked;
            j.angularYZDrive = new JointDrive(100f, 5f, 100f);
            return (bat, j);
        }

        /// <summary>
        /// World distance between the joint's two anchor points, each carried along by its own
        /// body. It is near 0 while the joint holds and grows when the bat drifts off the hand.
        /// </summary>
        private static float Gap(SceneObject bat, ConfigurableJoint j, Rigidbody hand) =>
            (bat.transform.TransformPoint(j.anchor) - hand.transform.TransformPoint(j.connectedAnchor)).magnitude;

        [Fact]
        public void AHiddenJointedBody_MeetsNothing_StaysPut_AndComesBackHolding_WithoutAllocating()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var hand = s.Ball(new Vector3(0f, 3f, 0f), name: "hand");
            hand.isKinematic = true;
            var (bat, joint) = Bat(s, hand);
            s.Steps(60);
            Assert.InRange(Gap(bat, joint, hand), 0f, 0.005f);

            for (int round = 0; round < 3; round++)
            {
                // The counter covers the current thread only. The window closes right after
                // SetActive, so the ball and recorder made below, which do allocate, stay outside
                // it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                bat.SetActive(false);
                long hiding = GC.GetAllocatedBytesForCurrentThread() - before;
                Vector3 hiddenAt = bat.transform.position;
                // a ball dropped through the hidden bat's place falls on past it
                var ball = s.Ball(new Vector3(0.5f, 3.6f, 0f), radius: 0.1f);
                var rec = ball.sceneObject.AddComponent<Recorder>();
                s.Steps(40);
                Assert.Equal(0, rec.Count("begin"));
                Assert.True(ball.position.y < 2.5f, $"the ball stopped at {ball.position.y}");
                Assert.Equal(hiddenAt, bat.transform.position);
                // The ball is gone, and a step run, before the second byte count starts and before
                // the bat returns near its path.
                EngineObject.Destroy(ball.sceneObject);
                s.Steps(1);

                // shown somewhere else, turned: awake at once, and the joint holds it to the hand again
                long shown = GC.GetAllocatedBytesForCurrentThread();
                // Turned by -40 degrees, the anchor lands at about (0.4 - 0.383, 2.7 + 0.321) =
                // (0.017, 3.021), some 0.027 from the hand at (0, 3). That is beyond the 0.005
                // allowed below, so the joint has to pull the bat in.
                bat.transform.SetPositionAndRotation(new Vector3(0.4f, 2.7f, 0f), Quaternion.Euler(0f, 0f, -40f));
                bat.SetActive(true);
                var rb = bat.GetComponent<Rigidbody>()!;
                Assert.False(rb.IsSleeping());
                s.Steps(120);
                long after = GC.GetAllocatedBytesForCurrentThread();
                Assert.InRange(Gap(bat, joint, hand), 0f, 0.005f);
                // The first round is exempt as a warm-up. From the second on, hiding, moving,
                // showing and 120 steps must together allocate nothing. The counter was read
                // before this message string is built, so the string does not count.
                if (round > 0) Assert.True(hiding + (after - shown) == 0, $"hiding {hiding} showing {after - shown}");
            }
        }

        [Fact]
        public void ABodyMadeAfterAnotherWasDestroyed_MovesExactlyAsAFreshOne()
        {
            // Returns where a ball sent off at 1 along x is after 150 steps, in a scene of its
            // own. The earlier body is destroyed before the ground and the ball are made, so it
            // can affect the result only through what it leaves behind.
            Vector3 Fall(bool afterAnother)
            {
                using var s = new PhysicsScene();
                if (afterAnother)
                {
                    // leaves every setting a fresh body lacks on its library body
                    var old = s.Ball(new Vector3(2f, 1f, 0f), mass: 50f);
                    old.isKinematic = true;
                    old.useGravity = false;
                    old.drag = 3f;
                    old.neverSleep = true;
                    old.collisionDetectionMode = CollisionDetectionMode.Continuous;
                    old.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationZ;
                    old.GetComponent<SphereCollider>()!.sharedMaterial = new PhysicsMaterial { bounciness = 1f, dynamicFriction = 0f };
                    s.Steps(5);
                    EngineObject.Destroy(old.sceneObject);
                    s.Steps(5);
                }
                s.Ground();
                var ball = s.Ball(new Vector3(0f, 2f, 0f));
                ball.velocity = new Vector3(1f, 0f, 0f);
                s.Steps(150);
                return ball.position;
            }

            Vector3 fresh = Fall(false), reused = Fall(true);
            // Compared without a tolerance, so even a rounding difference fails.
            Assert.Equal(fresh.x, reused.x);
            Assert.Equal(fresh.y, reused.y);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void ANeverSleepingBodyThatLeaves_IsNoLongerStepped_AndNeverSleepsAgainWhenBack(bool destroyed)
        {
            using var s = new PhysicsScene();
            s.Ground();
            var stays = s.Ball(new Vector3(-3f, 0.25f, 0f), name: "stays");
            stays.neverSleep = true;
            // an athlete's limbs: never-sleeping bodies jointed together
            var torso = s.Ball(new Vector3(2f, 1f, 0f), name: "torso");
            torso.neverSleep = true;
            var arm = s.Ball(new Vector3(2.6f, 1f, 0f), radius: 0.1f, name: "arm");
            // As a child of the torso, the arm leaves and returns with it: one call on the torso
            // takes the active count from 3 to 1.
            arm.transform.SetParent(torso.transform, true);
            arm.neverSleep = true;
            var joint = arm.sceneObject.AddComponent<ConfigurableJoint>();
            joint.connectedBody = torso;
            joint.xMotion = joint.yMotion = ConfigurableJointMotion.Locked;
            s.Steps(120); // static hosts leave the library's active set after a second
            var world = s.Host.GetSystem<PhysicsWorld>()!.Sim.World;
            Assert.Equal(3, world.RigidBodies.ActiveCount);

            if (destroyed) EngineObject.Destroy(torso.sceneObject);
            else torso.sceneObject.SetActive(false);
            s.Steps(3);
            // parked bodies sit in the library still; only the one left in play is stepped
            Assert.Equal(1, world.RigidBodies.ActiveCount);
            // The joined torso and arm must take their island out of the active set too, leaving
            // the one that holds the remaining ball.
            Assert.Equal(1, world.Islands.ActiveCount);

            // A destroyed torso cannot be shown again, so only the hidden case goes on.
            if (destroyed) return;
            torso.sceneObject.SetActive(true);
            s.Steps(300); // long at rest on the ground: a body that may sleep would by now
            // neverSleep was set once, before the hiding, and is not set again, so it has to
            // survive the absence on both bodies.
            Assert.False(torso.IsSleeping());
            Assert.False(arm.IsSleeping());
            Assert.Equal(3, world.RigidBodies.ActiveCount);
        }

        [Theory]
        [InlineData(1)]   // its library body still awake
        [InlineData(150)] // long asleep, as the ground is
        public void ABodyTakenBackFromASleepingParkedBody_MeetsTheGroundInItsFirstStep(int stepsParked)
        {
            (Vector3 first, Vector3 later) Run(bool reuse)
            {
                using var s = new PhysicsScene();
                s.Ground();
                s.Steps(150);
                if (reuse)
                {
                    var old = s.Ball(new Vector3(5f, 3f, 0f));
                    s.Steps(3);
                    EngineObject.Destroy(old.sceneObject);
                    s.Steps(stepsParked);
                }
                // made a little into the ground: pushed out in its first step
                var ball = s.Ball(new Vector3(0f, 0.2f, 0f));
                // With radius 0.25 at height 0.2 the ball's bottom is at -0.05, already inside the
                // ground whose top is 0. Reading the position after a single step exposes a
                // contact found one step late.
                s.Steps(1);
                Vector3 first = ball.position;
                s.Steps(20);
                return (first, ball.position);
            }
            var fresh = Run(false);
            var reused = Run(true);
            Assert.Equal(fresh.first.y, reused.first.y);
            Assert.Equal(fresh.later.y, reused.later.y);
        }
    }
}
