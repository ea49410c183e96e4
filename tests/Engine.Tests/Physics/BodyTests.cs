/*
 * Tests rigid bodies, colliders and physics queries through the engine's public API. A typical
 * test opens a PhysicsScene, places balls, boxes or ground, changes something, advances with Steps
 * and reads the result back; a step is 0.01 s, so 100 steps are one second. Forces take effect in
 * the next step, whereas queries see a moved transform at once. Settings such as gravity and
 * simulate are static on Engine.Physics, so a test sets them after creating its scene. Most
 * expected numbers follow from the default ball radius of 0.25 and simple geometry.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    public class BodyTests
    {
        // mass 2, force (4, 0, 0), step 0.01
        [Theory]
        [InlineData(ForceMode.Force, 0.02f)]
        [InlineData(ForceMode.Acceleration, 0.04f)]
        [InlineData(ForceMode.Impulse, 2f)]
        [InlineData(ForceMode.VelocityChange, 4f)]
        public void ForceModes_AccumulateAndApplyAtTheNextStep(ForceMode mode, float expectedDv)
        {
            using var s = new PhysicsScene();
            // Without gravity the applied force is what changes the velocity. The name is written
            // Engine.Physics because inside this namespace plain Physics means
            // Engine.Tests.Physics.
            Engine.Physics.gravity = Vector3.zero;
            var body = s.Ball(new Vector3(0f, 5f, 0f), mass: 2f);
            // Angular damping would shave the spin that is compared with undamped values further
            // down.
            body.angularDrag = 0f;
            // Two calls of 2 must add up to 4. Force then gives 4 / 2 * 0.01 = 0.02, Acceleration
            // 4 * 0.01 = 0.04, Impulse 4 / 2 = 2 and VelocityChange 4.
            body.AddForce(new Vector3(2f, 0f, 0f), mode);
            body.AddForce(new Vector3(2f, 0f, 0f), mode);
            Assert.Equal(Vector3.zero, body.velocity); // applies in the next step
            s.Steps(1);
            Assert.Equal(expectedDv, body.velocity.x, 4);
            s.Steps(1);
            // An accumulator that was not cleared after the first step would double the value
            // here.
            Assert.Equal(expectedDv, body.velocity.x, 4); // used up

            // torque alike, with the inertia about Z; positive turns counter-clockwise
            float inertia = body.inertiaTensor.z;
            body.AddTorque(new Vector3(0f, 0f, 4f), mode);
            s.Steps(1);
            // The same four rules with inertia in place of mass; the two acceleration-like modes
            // ignore it.
            float expectedDw = mode switch
            {
                ForceMode.Force => 4f / inertia * 0.01f,
                ForceMode.Acceleration => 0.04f,
                ForceMode.Impulse => 4f / inertia,
                _ => 4f,
            };
            // Angular speed is capped at 7 rad/s by default, so an Impulse on an inertia below 4/7
            // ends at 7 instead of 4 / inertia.
            Assert.Equal(Math.Min(expectedDw, 7f), body.angularVelocity.z, 3);
        }

        [Fact]
        public void Drag_ScalesVelocityPerStep_AndAngularSpeedIsClamped()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            // The four bodies stand 5 units apart, so they cannot touch and one step shows drag,
            // the default cap, a custom cap and no cap side by side.
            var dragged = s.Ball(new Vector3(0f, 5f, 0f));
            dragged.drag = 5f;
            dragged.angularDrag = 10f;
            dragged.velocity = new Vector3(2f, 0f, 0f);
            dragged.angularVelocity = new Vector3(0f, 0f, 1f);
            var capped = s.Ball(new Vector3(5f, 5f, 0f));
            capped.angularVelocity = new Vector3(3f, 4f, 50f); // x and y are ignored
            var custom = s.Ball(new Vector3(10f, 5f, 0f));
            custom.maxAngularVelocity = 2f;
            custom.angularVelocity = new Vector3(0f, 0f, -50f);
            var free = s.Ball(new Vector3(15f, 5f, 0f));
            // Infinity switches the cap off; with the drag also at zero the full 50 must survive
            // the step.
            free.maxAngularVelocity = float.PositiveInfinity;
            free.angularDrag = 0f;
            free.angularVelocity = new Vector3(0f, 0f, 50f);
            s.Steps(1);

            // Drag multiplies velocity by 1 - drag * step: 2 * 0.95 = 1.9 here, and 1 * 0.9 = 0.9
            // for the spin.
            Assert.Equal(2f * (1f - 5f * 0.01f), dragged.velocity.x, 4);
            Assert.Equal(1f * (1f - 10f * 0.01f), dragged.angularVelocity.z, 4);
            Assert.Equal(new Vector3(0f, 0f, 7f), capped.angularVelocity);
            // The cap limits the size of the spin and keeps its sign.
            Assert.Equal(-2f, custom.angularVelocity.z, 4);
            Assert.Equal(50f, free.angularVelocity.z, 3);
        }

        [Fact]
        public void WritingTheTransform_TeleportsAndKeepsVelocity()
        {
            using var s = new PhysicsScene();
            var body = s.Ball(new Vector3(0f, 5f, 0f));
            // Falling for ten steps gives the body a speed, so keeping the velocity can be told
            // apart from resetting it.
            s.Steps(10);
            Vector3 v = body.velocity;
            body.transform.position = new Vector3(3f, 8f, 0f);
            Assert.Equal(new Vector3(3f, 8f, 0f), body.position); // queries see it at once
            // No step has run since the move, so the ray proves that queries pick up the new
            // transform by themselves. It meets the top of the ball at 8 + 0.25.
            Assert.True(Engine.Physics.Raycast(new Vector3(3f, 20f, 0f), Vector3.down, out var hit));
            Assert.Equal(8.25f, hit.point.y, 2);
            s.Steps(1);
            Assert.Equal(3f, body.position.x, 3);
            // The step must carry on from the new place, falling a little from 8, and not restore
            // the old one.
            Assert.InRange(body.position.y, 7.9f, 8f);
            // One step of gravity may add a little downward speed, but the speed from before the
            // move has to remain.
            Assert.InRange(body.velocity.y, v.y - 0.2f, v.y);
        }

        [Fact]
        public void ExplosionForce_PushesAwayWithFalloff_AndPointVelocityAddsSpin()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var near = s.Ball(new Vector3(1f, 0f, 0f));
            var far = s.Ball(new Vector3(-20f, 0f, 0f));
            // The push fades linearly with distance: at 1 of radius 4 it is 10 * (1 - 1/4) = 7.5.
            // The other ball, 20 away, is out of range and gets exactly zero.
            near.AddExplosionForce(10f, Vector3.zero, 4f, 0f, ForceMode.VelocityChange);
            far.AddExplosionForce(10f, Vector3.zero, 4f, 0f, ForceMode.VelocityChange);
            s.Steps(1);
            Assert.Equal(7.5f, near.velocity.x, 3);
            Assert.Equal(Vector3.zero, far.velocity);

            near.angularVelocity = new Vector3(0f, 0f, 2f);
            // Spin adds the cross product of angular velocity and offset: (0, 0, 2) with (0, 1, 0)
            // gives (-2, 0, 0), hence the minus 2.
            Vector3 pv = near.GetPointVelocity(near.worldCenterOfMass + new Vector3(0f, 1f, 0f));
            Assert.Equal(near.velocity.x - 2f, pv.x, 3);
        }

        [Fact]
        public void QueriesRespectLayerMasksAndTriggers()
        {
            using var s = new PhysicsScene();
            // Three colliders are stacked under the ray: ground with its top at 0, a solid box on
            // layer 2 at height 2 and a trigger at height 4.
            s.Ground(layer: 10);
            s.StaticBox(new Vector3(0f, 2f, 0f), new Vector3(1f, 0.2f, 1f), layer: 2, name: "ignored");
            s.StaticBox(new Vector3(0f, 4f, 0f), new Vector3(1f, 0.2f, 1f), layer: 0, trigger: true, name: "zone");

            Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, out var hit));
            Assert.Equal("zone", hit.collider.name);  // queries hit triggers by default
            // Ignoring triggers lets the ray through the zone, and the mask lets it through the
            // box on layer 2.
            Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, out hit, 100f,
                Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
            Assert.Equal("ground", hit.collider.name); // layer 2 is not in the default mask
            Assert.Equal(0f, hit.point.y, 3);
            Assert.Equal(1f, hit.normal.y, 3);
            // The ray starts at height 10 and is 5 long, so it ends well above the ground.
            Assert.False(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, 5f, LayerMask.GetMask("Ground")));
            // AllLayers brings layer 2 back in, and triggers count by default, so the ray reports
            // all three.
            Assert.Equal(3, Engine.Physics.RaycastAll(new Vector3(0f, 10f, 0f), Vector3.down, 20f, Engine.Physics.AllLayers).Length);

            var buffer = new Collider[4];
            // The return value says how many buffer entries were filled; the mask leaves one of
            // the three colliders the sphere touches.
            Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, 2f, 0f), 3f, buffer, LayerMask.GetMask("Ground")));
            Assert.Equal("ground", buffer[0].name);
            // Called without a mask, OverlapSphere includes layer 2, unlike Raycast and
            // CheckSphere, whose default skips it.
            Assert.Equal(3, Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 3f).Length);
            // Masks hold one bit per layer, so 1 << 2 selects layer 2 alone.
            Assert.Single(Engine.Physics.OverlapBox(new Vector3(0f, 2f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Quaternion.identity, 1 << 2));
            Assert.False(Engine.Physics.CheckSphere(new Vector3(0f, 2f, 0f), 0.5f)); // default mask skips layer 2
        }
    
        [Fact]
        public void OverlapsListCollidersInTheOrderTheyWereMade_HoweverTheTreeWasBuilt()
        {
            using var s = new PhysicsScene();
            var balls = new Rigidbody[6];
            for (int i = 0; i < balls.Length; i++)
            {
                balls[i] = s.Ball(new Vector3(i * 0.3f, 5f, 0f), name: "b" + i);
                // Neighbours are 0.3 apart and overlap, as two radii make 0.5. Being kinematic
                // keeps them from falling or pushing each other away.
                balls[i].isKinematic = true;
            }
            s.Steps(1);
            // moved away and back in another order, the tree is rebuilt in another shape
            for (int i = balls.Length - 1; i >= 0; i--) { balls[i].position = new Vector3(i * 0.3f - 50f, 5f, 0f); s.Steps(1); }
            // A shuffled order of return, so that neither the order of moves nor the shape of the
            // tree matches the order of creation.
            int[] back = { 3, 0, 5, 1, 4, 2 };
            foreach (int i in back) { balls[i].position = new Vector3(i * 0.3f, 5f, 0f); s.Steps(1); }

            // The balls span x from 0 to 1.5; a radius of 2 around the middle takes in all six.
            var all = Engine.Physics.OverlapSphere(new Vector3(0.75f, 5f, 0f), 2f);
            Assert.Equal("b0 b1 b2 b3 b4 b5", string.Join(" ", Array.ConvertAll(all, c => c.name)));
            var two = new Collider[2];
            // Six colliders match but two fit. The buffer must hold the two made first, not the
            // first two that the tree happens to yield.
            Assert.Equal(2, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0.75f, 5f, 0f), 2f, two));
            Assert.Equal("b0 b1", string.Join(" ", Array.ConvertAll(two, c => c.name)));
        }

        [Fact]
        public void ScalingAHierarchy_RescalesItsColliders()
        {
            using var s = new PhysicsScene();
            var ground = s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.3f, 0f), radius: 0.25f);
            // Half a second lets the ball drop 0.05 and settle with its centre one radius above
            // the ground.
            s.Steps(50);
            Assert.InRange(ball.position.y, 0.23f, 0.26f);

            ball.transform.localScale = new Vector3(2f, 2f, 2f);       // radius 0.5 now
            ground.transform.localScale = new Vector3(1f, 3f, 1f);     // box 3 tall about y = -0.5: top at 1
            // The new top at 1 is above the resting ball, so the solver has to push the ball out.
            // It settles at 1 + 0.5 = 1.5.
            s.Steps(80);
            Assert.InRange(ball.position.y, 1.47f, 1.52f);
            Assert.Equal(1.5f, ground.GetComponent<BoxCollider>()!.bounds.size.y / 2f, 2);
        }

        [Fact]
        public void ColliderGeometry_ClosestPointContainsAndPenetration()
        {
            using var s = new PhysicsScene();
            var box = s.StaticBox(new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f)).GetComponent<BoxCollider>()!;
            Assert.True(box.ContainsPoint(new Vector3(0.5f, 0.5f, 0f)));
            Assert.False(box.ContainsPoint(new Vector3(1.5f, 0f, 0f)));
            // The box reaches from -1 to 1, so the nearest point to x = 3 is on the face at 1.
            Vector3 p = box.ClosestPoint(new Vector3(3f, 0f, 0f));
            Assert.Equal(1f, p.x, 2);
            // a static collider moves with its transform
            box.transform.position = new Vector3(0f, 10f, 0f);
            Assert.True(box.ContainsPoint(new Vector3(0.5f, 10.5f, 0f)));
            Assert.False(box.ContainsPoint(new Vector3(0.5f, 0.5f, 0f)));
            box.transform.position = Vector3.zero;
            // The ball stands at (5, 5, 0), away from the box: ComputePenetration has to use the
            // poses passed to it, not the colliders' current ones.
            var ball = s.Ball(new Vector3(5f, 5f, 0f), radius: 0.5f).GetComponent<SphereCollider>()!;
            Assert.True(Engine.Physics.ComputePenetration(ball, new Vector3(1.3f, 0f, 0f), Quaternion.identity,
                box, Vector3.zero, Quaternion.identity, out var direction, out float distance));
            // At x = 1.3 a ball of radius 0.5 reaches in to 0.8, which is 0.2 past the face at 1.
            // The direction moves the first collider out of the second, here along +x.
            Assert.Equal(0.2f, distance, 2);
            Assert.InRange(direction.x, 0.95f, 1.01f);
            Assert.False(Engine.Physics.ComputePenetration(ball, new Vector3(3f, 0f, 0f), Quaternion.identity,
                box, Vector3.zero, Quaternion.identity, out _, out _));

            // a convex outline off its origin stays where it is drawn
            var tri = new SceneObject("ramp");
            tri.transform.position = new Vector3(10f, 0f, 0f);
            var poly = tri.AddComponent<PolygonCollider>();
            // A right triangle whose slanted edge is x + y = 2 in local space. Local (0.3, 0.3) is
            // inside; (1.5, 1.5) is within the bounding box but beyond the slant, and (-0.2, 0.3)
            // lies left of the shape.
            poly.points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(0f, 2f) };
            Assert.True(poly.ContainsPoint(new Vector3(10.3f, 0.3f, 0f)));
            Assert.False(poly.ContainsPoint(new Vector3(11.5f, 1.5f, 0f)));
            Assert.False(poly.ContainsPoint(new Vector3(9.8f, 0.3f, 0f)));
            Assert.True(Engine.Physics.Raycast(new Vector3(10.5f, 5f, 0f), Vector3.down, out var hit));
            // The ray comes down at local x = 0.5 and meets the slant at 2 - 0.5 = 1.5.
            Assert.Equal(1.5f, hit.point.y, 2);
        }
    
        [Fact]
        public void KinematicBodyMovedByItsTransform_PushesAndIgnoresForces()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var ball = s.Ball(new Vector3(0f, 1f, 0f));
            var pusher = s.Ball(new Vector3(-1f, 1f, 0f), name: "pusher");
            pusher.isKinematic = true;
            // Must have no effect: a kinematic body goes where its transform is put.
            pusher.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);
            // The transform moves 0.05 per step of 0.01 s, from -1 to 0.5. The balls touch once
            // the centres are 0.5 apart, so contact comes about a third of the way through.
            for (int i = 1; i <= 30; i++)
            {
                pusher.transform.position = new Vector3(-1f + i * 0.05f, 1f, 0f); // 5 m/s
                s.Steps(1);
            }
            Assert.Equal(0.5f, pusher.position.x, 3);   // exactly where it was put
            // The ball picks up most of the 5 m/s, so the solver must derive a speed from the
            // transform's movement; a plain teleport would carry none.
            Assert.True(ball.velocity.x > 4f, $"ball {ball.velocity.x}");
            Assert.True(ball.position.x > 0.5f);
        }
    
        [Fact]
        public void RestingBodiesSleep_UnlessNeverSleep_AndAPushWakesThem()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var sleeper = s.Ball(new Vector3(0f, 0.25f, 0f));
            var awake = s.Ball(new Vector3(2f, 0.25f, 0f));
            awake.neverSleep = true;
            // 2.5 seconds, well past the usual sleep delay, so staying awake is down to
            // neverSleep.
            s.Steps(250);
            Assert.True(sleeper.IsSleeping());
            Assert.False(awake.IsSleeping());
            sleeper.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
            // At 3 m/s two steps lift the ball by about 0.06, less what gravity takes, which
            // clears 0.26 only if the push also woke it.
            s.Steps(2);
            Assert.False(sleeper.IsSleeping());
            Assert.True(sleeper.position.y > 0.26f);
        }

        [Fact]
        public void ABodyWithAShortSleepDelay_SleepsSoonerThanOneAtRest_ForTheUsualSecond()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var quick = s.Ball(new Vector3(0f, 0.25f, 0f), name: "quick");
            var usual = s.Ball(new Vector3(2f, 0.25f, 0f), name: "usual");
            quick.sleepDelay = 0.3f;
            Assert.Equal(Rigidbody.DefaultSleepDelay, usual.sleepDelay);
            // The setter refuses NaN by throwing; the checks below rely on the delay of 0.3 still
            // being in force.
            Assert.Throws<ArgumentOutOfRangeException>(() => quick.sleepDelay = float.NaN);
            s.Steps(20); // 0.2 s at rest
            Assert.False(quick.IsSleeping());
            // Now 0.5 s in total: past the short delay of 0.3 but within the usual one.
            s.Steps(30);
            Assert.True(quick.IsSleeping());
            Assert.False(usual.IsSleeping());
            // 1.5 s in total, past the usual delay as well.
            s.Steps(100);
            Assert.True(usual.IsSleeping());
        }

        // a sleeping pile must not hang in the air when what it rests on goes
        [Theory]
        [InlineData("destroyed")]
        [InlineData("hidden")]
        public void ABodyRestingOnOneThatGoes_WakesAndFalls(string how)
        {
            using var s = new PhysicsScene();
            s.Ground();
            var under = s.Ball(new Vector3(0f, 0.25f, 0f), name: "under");
            // Centres at 0.25 and 0.75 put the two balls exactly in contact, so the stack starts
            // at rest.
            var top = s.Ball(new Vector3(0f, 0.75f, 0f), name: "top");
            s.Steps(300);
            // Both must be asleep first, otherwise a fall would not show that losing the support
            // woke the upper ball.
            Assert.True(under.IsSleeping() && top.IsSleeping());
            float rest = top.position.y;

            // Destroying and deactivating are separate ways for a collider to leave the world, and
            // both have to wake what rested on it.
            if (how == "destroyed") EngineObject.Destroy(under.sceneObject);
            else under.sceneObject.SetActive(false);
            s.Steps(30);
            Assert.False(top.IsSleeping());
            // The ball can fall 0.5 before it meets the ground, so a drop of more than 0.2 rules
            // out mere settling.
            Assert.True(top.position.y < rest - 0.2f, $"top at {top.position.y}, rested at {rest}");
        }

        [Fact]
        public void SphereCastAndCapsuleOverlap_FindTheGround_SimulateOffFreezes()
        {
            using var s = new PhysicsScene();
            s.Ground(layer: 10);
            Assert.True(Engine.Physics.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, Vector3.down, out var hit, 10f, LayerMask.GetMask("Ground")));
            // The distance is how far the centre travels, not the gap to the contact point: a
            // sphere of radius 0.5 starting at 5 touches the ground with its centre at 0.5.
            Assert.Equal(4.5f, hit.distance, 2);
            Assert.Equal("ground", hit.collider.name);
            // With its axis at 0.1 and a radius of 0.2 the capsule reaches 0.1 below the surface;
            // with its axis at 1 it stops 0.8 above.
            Assert.Single(Engine.Physics.OverlapCapsule(new Vector3(-1f, 0.1f, 0f), new Vector3(1f, 0.1f, 0f), 0.2f));
            Assert.Empty(Engine.Physics.OverlapCapsule(new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), 0.2f));

            var ball = s.Ball(new Vector3(0f, 3f, 0f));
            Engine.Physics.simulate = false;
            // Steps is still called, but with simulate off the unsupported ball must hang where it
            // is.
            s.Steps(10);
            Assert.Equal(3f, ball.position.y, 4);
            Engine.Physics.simulate = true;
            s.Steps(10);
            Assert.True(ball.position.y < 3f);
        }
    
        [Fact]
        public void CentreOfMass_IsTheVolumeWeightedCentroid_SettableAndResettable()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var o = new SceneObject("dumbbell");
            o.transform.position = new Vector3(0f, 5f, 0f);
            o.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);          // volume 1 at 0
            var child = new SceneObject("end");
            // The child's collider has no body of its own, so it counts towards the Rigidbody on
            // the parent.
            child.transform.SetParent(o.transform, false);
            child.transform.localPosition = new Vector3(3f, 0f, 0f);
            child.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);      // volume 2 at 3
            var rb = o.AddComponent<Rigidbody>();
            // Weighted by volume: (1 * 0 + 2 * 3) / 3 = 2.
            Assert.Equal(2f, rb.centerOfMass.x, 3);
            Assert.Equal(new Vector3(2f, 5f, 0f), rb.worldCenterOfMass);

            rb.centerOfMass = new Vector3(0.5f, 0f, 0f);
            Assert.Equal(0.5f, rb.worldCenterOfMass.x, 3);
            // a push at the centre of mass does not turn it
            rb.AddForceAtPosition(new Vector3(0f, 10f, 0f), rb.worldCenterOfMass, ForceMode.Impulse);
            s.Steps(1);
            // The impulse passes through the assigned centre and has no lever arm. Had the body
            // still used the computed centre at 2, it would turn.
            Assert.Equal(0f, rb.angularVelocity.z, 4);
            Assert.Equal(0f, rb.position.x, 4);
            // Position advances by the velocity reached in this same step, times 0.01.
            Assert.Equal(5f + rb.velocity.y * 0.01f, rb.position.y, 4);

            // Drops the assigned value and returns to the centroid worked out from the colliders.
            rb.ResetCenterOfMass();
            Assert.Equal(2f, rb.centerOfMass.x, 3);
        }
    }
}
