/*
 * Runs small physics scenes and checks when contacts and triggers begin, stay and end, which pairs
 * are filtered out, and that fast balls neither tunnel nor miss a contact. Each test opens a
 * PhysicsScene, places shapes, attaches a Recorder to the objects it listens on where events
 * matter, advances with Steps, then reads the recorded events and the body poses. Gravity, the
 * ignore settings and the broad phase pair count are static members of Engine.Physics, not of the
 * scene object, and tests touch them only after the scene is open. Changes made between steps show
 * up as events in the steps that follow, so the step counts are part of what is tested.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>
    /// The expected strings differ by kind: solid contacts are recorded as bare "begin", "stay" and
    /// "end", with details in Contacts, while trigger events carry the other object's name, as in
    /// "enter:zone". A contact's normal points from the other collider toward the object holding
    /// the Recorder.
    /// </summary>
    public class ContactTests
    {
        /// <summary>
        /// Covers one contact's whole life: a ball falls, rests, and is then lifted away. The
        /// recorder is switched off in one case, and the same events are expected from both.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)] // disabled components still receive contacts
        public void BallDroppedOnGround_BeginStayEnd_NormalUp(bool enabled)
        {
            using var s = new PhysicsScene();
            s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.6f, 0f));
            var rec = ball.sceneObject.AddComponent<Recorder>();
            rec.enabled = enabled;
            s.Steps(150);

            Assert.Equal("begin", rec.Events[0]);
            Assert.Equal(1, rec.Count("begin"));
            Assert.Equal(0, rec.Count("end"));
            // One begin and no end leave only stays, so the resting contact must be reported
            // without a gap or a second begin.
            Assert.Equal(rec.Events.Count - 1, rec.Count("stay"));
            // The fall from 0.6 to the resting height must use fewer than 50 of the 150 steps; the
            // rest yield an event each.
            Assert.True(rec.Events.Count > 100);
            var last = rec.Contacts[^1];
            Assert.InRange(last.normal.y, 0.99f, 1.01f);
            Assert.Equal("ground", last.other);
            Assert.InRange(ball.position.y, 0.23f, 0.26f);

            // Writing the transform lifts the ball clear of the ground at once, and the upward
            // velocity gives the end event a known value to report: 0 for the ground minus about 4
            // for the ball, so about -4.
            ball.transform.position = new Vector3(0f, 5f, 0f);
            ball.velocity = new Vector3(0f, 4f, 0f);
            s.Steps(2);
            Assert.Equal(1, rec.Count("end"));
            Assert.Equal("end", rec.Events[^1]);
            // An end event still reaches the recorder with a relative velocity, but it has no
            // contact points.
            Assert.Equal(0, rec.Contacts[^1].points);
            // other minus this: the ground stands, the ball leaves upward
            Assert.InRange(rec.Contacts[^1].relativeVelocity.y, -4.5f, -3.5f);
        }

        /// <summary>
        /// Switching a collider off differs from moving apart: neither side hears an end. The pair
        /// is forgotten all the same, which the second begin after re-enabling proves.
        /// </summary>
        [Fact]
        public void DisablingAColliderWhileTouching_DropsThePairSilently_AndReEnablingBeginsAgain()
        {
            using var s = new PhysicsScene();
            var ground = s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.6f, 0f));
            var rec = ball.sceneObject.AddComponent<Recorder>();
            var onGround = ground.AddComponent<Recorder>();
            s.Steps(100);
            // Both counts are taken just before the switch, so any event at all on either side
            // during the next five steps fails the test.
            int events = rec.Events.Count, groundEvents = onGround.Events.Count;

            ground.GetComponent<BoxCollider>()!.enabled = false;
            s.Steps(5);
            Assert.Equal(events, rec.Events.Count);   // no end, and no stay with a collider that is off
            Assert.Equal(groundEvents, onGround.Events.Count);
            Assert.True(ball.position.y < 0.235f, $"the ball sinks once the ground is off: {ball.position.y}");

            ground.GetComponent<BoxCollider>()!.enabled = true;
            // A single step is enough because the ball has sunk only a little and still overlaps
            // the ground when it comes back on.
            s.Steps(1);
            Assert.Equal(2, rec.Count("begin"));
            Assert.Equal("begin", rec.Events[^1]);
        }

        /// <summary>
        /// Checks the sign and the moment of relativeVelocity from both sides of one hit. The bat
        /// moves at 10 and the ball rests, so the ball must read 10 - 0 = 10 and the bat 0 - 10 =
        /// -10. A value taken after the solve would be smaller, since the ball is by then moving
        /// away with the bat.
        /// </summary>
        [Fact]
        public void RelativeVelocity_IsOtherMinusThis_BeforeTheSolve()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var ball = s.Ball(new Vector3(0f, 1f, 0f), name: "ball");
            // the bat's body is on its handle, the collider on the blade below it
            var bat = new SceneObject("bat");
            bat.transform.position = new Vector3(-0.5f, 1f, 0f);
            var blade = new SceneObject("blade");
            blade.transform.SetParent(bat.transform, false);
            // The blade reaches 0.2 to each side of x = -0.5, so its leading face starts at -0.3,
            // just short of the ball.
            blade.AddComponent<BoxCollider>().size = new Vector3(0.4f, 1f, 0.5f);
            var batBody = bat.AddComponent<Rigidbody>();
            batBody.velocity = new Vector3(10f, 0f, 0f);
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            var onBat = bat.AddComponent<Recorder>();
            s.Steps(5);

            // Picks the begin record by kind, because later records for the same pair would carry
            // velocities already changed by the hit.
            var b = onBall.Contacts.First(c => c.kind == "begin");
            var t = onBat.Contacts.First(c => c.kind == "begin");
            // The collider sits on a child of the body's object, so the two names differ: other is
            // the object with the collider, body the one with the Rigidbody.
            Assert.Equal("blade", b.other);
            Assert.Equal("bat", b.body);
            Assert.Equal("ball", t.body);
            // The third argument is a float, so it is an absolute tolerance: 9 to 11 passes here.
            Assert.Equal(10f, b.relativeVelocity.x, 1f);
            Assert.Equal(-10f, t.relativeVelocity.x, 1f);
            Assert.Equal(0f, b.relativeVelocity.y, 2f);
            Assert.InRange(b.normal.x, 0.9f, 1.01f);   // from the bat toward the ball
            Assert.InRange(t.normal.x, -1.01f, -0.9f);
            // Shows that the solve did push the ball, so the full 10 above was not read from a hit
            // that had no effect.
            Assert.True(ball.velocity.x > 1f);
        }

        /// <summary>
        /// Follows a trigger pair through enter, stay, a silent disable, a fresh enter and an exit.
        /// Without gravity the ball hangs at the zone's centre, so any velocity it gained could
        /// only come from the trigger pushing it.
        /// </summary>
        [Fact]
        public void Trigger_EntersOnFirstStep_StaysNeverPushes_AndDisablingRaisesNoExit()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var zone = s.StaticBox(new Vector3(0f, 2f, 0f), Vector3.one * 2f, trigger: true, name: "zone");
            var onZone = zone.AddComponent<Recorder>();
            var ball = s.Ball(new Vector3(0f, 2f, 0f));
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(1);
            Assert.Equal("enter:zone", Assert.Single(onBall.Events));
            Assert.Equal("enter:ball", Assert.Single(onZone.Events));
            s.Steps(3);
            Assert.Equal(3, onBall.Count("stay:zone"));
            Assert.Equal(Vector3.zero, ball.velocity);

            zone.GetComponent<BoxCollider>()!.enabled = false;
            s.Steps(5);
            Assert.DoesNotContain(onBall.Events, e => e.StartsWith("exit"));
            Assert.DoesNotContain(onZone.Events, e => e.StartsWith("exit"));
            // One enter plus three stays makes four; the five steps with the zone off must add
            // nothing.
            Assert.Equal(4, onBall.Events.Count);

            // re-enabling inside raises a fresh enter; leaving raises the exit
            zone.GetComponent<BoxCollider>()!.enabled = true;
            s.Steps(1);
            Assert.Equal("enter:zone", onBall.Events[^1]);
            // The zone spans x from -1 to 1, so at 10 the ball is far outside, and a pair that
            // separates while both colliders are on does raise an exit.
            ball.transform.position = new Vector3(10f, 2f, 0f);
            s.Steps(1);
            Assert.Equal("exit:zone", onBall.Events[^1]);
        }

        // A large zone, square or turned 45°, and a small ball deep inside it, near its corner (inside the
        // square's bounds, outside the turned one's shape though inside its bounds) or out beyond it.
        [Theory]
        [InlineData(0f, 0f, 0f, true)]
        [InlineData(0f, 3.6f, 3.6f, true)]
        [InlineData(45f, 0f, 0f, true)]
        [InlineData(45f, 3.6f, 3.6f, false)]
        [InlineData(0f, 4.5f, 0f, false)]
        public void AZone_HoldsWhatIsInsideItsShape_NotJustItsBounds(float turn, float x, float y, bool inside)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var zone = s.StaticBox(Vector3.zero, new Vector3(8f, 8f, 8f), trigger: true, name: "zone");
            // Turned by 45°, the square's faces lie where |x| + |y| = 4 × √2, about 5.66. The
            // point (3.6, 3.6) sums to 7.2, about 1.09 beyond the face and far more than the
            // ball's 0.1 radius, yet it is within the bounds, which reach 5.66 on each axis.
            zone.transform.rotation = Quaternion.Euler(0f, 0f, turn);
            var ball = s.Ball(new Vector3(x, y, 0f), radius: 0.1f);
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(2);
            // The first step gives the enter and the second the stay; a ball outside records
            // nothing, and joining an empty list gives the empty string.
            Assert.Equal(inside ? "enter:zone,stay:zone" : "", string.Join(",", onBall.Events));
        }

        // layers are read again only after some object's layer changed: a change between steps still counts
        [Fact]
        public void ALayerChangeCountsForTheNextQueryAndStep()
        {
            using var s = new PhysicsScene();
            s.Ground(layer: 10);
            var ball = s.Ball(new Vector3(0f, 0.24f, 0f), radius: 0.25f);
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            // The rule is set while the ball is still on layer 0, so it has no effect until the
            // ball moves to layer 14.
            Engine.Physics.IgnoreLayerCollision(14, 10);
            s.Steps(5);
            Assert.Equal(1, onBall.Count("begin"));
            // The mask holds only layer 0, so the ground on layer 10 cannot answer the ray and a
            // hit must be the ball.
            int ballOnly = 1 << 0;
            Assert.True(Engine.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.down, out _, 10f, ballOnly));

            ball.sceneObject.layer = 14;
            // No step runs between the layer change and this ray, so the query itself has to
            // notice the new layer.
            Assert.False(Engine.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.down, out _, 10f, ballOnly));
            s.Steps(30);
            // Unlike disabling a collider, a layer change that forbids a touching pair does raise
            // an end.
            Assert.Equal(1, onBall.Count("end"));
            Assert.True(ball.position.y < -0.3f, $"fell through: {ball.position.y}");
        }

        // A pair the filters forbid never enters the broad phase's table; once they allow it, it is back by the
        // next step although neither side moved out of its bounds, so two still balls that overlap push apart.
        [Theory]
        [InlineData("layer")]
        [InlineData("ignore")]
        [InlineData("joint")]
        public void AForbiddenPairStaysOutOfTheBroadPhase_AndComesBackTheStepItIsAllowed(string filter)
        {
            // The broad phase count checked below must be exactly 0 and then 1, so the scene holds
            // just the two balls; another collider could add pairs of its own.
            using var s = new PhysicsScene();
            var a = s.Ball(new Vector3(0f, 0f, 0f), radius: 0.5f);
            var b = s.Ball(new Vector3(0.6f, 0f, 0f), radius: 0.5f, layer: filter == "layer" ? 14 : 0);
            foreach (var body in new[] { a, b }) body.useGravity = false;
            var onA = a.sceneObject.AddComponent<Recorder>();
            ConfigurableJoint? joint = null;
            if (filter == "layer") Engine.Physics.IgnoreLayerCollision(14, 0);
            else if (filter == "ignore") Engine.Physics.IgnoreCollision(a.GetComponent<SphereCollider>()!, b.GetComponent<SphereCollider>()!);
            else
            {
                joint = a.sceneObject.AddComponent<ConfigurableJoint>();
                joint.connectedBody = b;
                // With these motions free the joint does not hold the balls in the plane, so they
                // can part later; what matters here is that it keeps the bodies it connects from
                // colliding.
                joint.xMotion = joint.yMotion = joint.angularZMotion = ConfigurableJointMotion.Free;
            }
            s.Steps(3);
            Assert.Equal(0, Engine.Physics.broadPhasePairCount);
            Assert.Equal(0, onA.Count("begin"));
            // The centres are 0.6 apart and the radii add up to 1, an overlap of 0.4 that would
            // push them if they paired. The int argument means three decimal places, not a
            // tolerance of 3.
            Assert.Equal(0.6f, b.position.x - a.position.x, 3);

            // Each case lifts its own filter without moving a body: the layer case changes the
            // object's layer and leaves the matrix as it was.
            if (filter == "layer") b.sceneObject.layer = 0;
            else if (filter == "ignore") Engine.Physics.IgnoreCollision(a.GetComponent<SphereCollider>()!, b.GetComponent<SphereCollider>()!, false);
            else joint!.enableCollision = true;
            s.Steps(1);
            Assert.Equal(1, Engine.Physics.broadPhasePairCount);
            Assert.Equal(1, onA.Count("begin"));
            s.Steps(20);
            Assert.True(b.position.x - a.position.x > 0.65f, $"pushed apart: {b.position.x - a.position.x}");
        }

        // Bodies keep their depth and turn only about it, so shapes on depths that do not meet never pair, though
        // their bounds are close enough for the tree. A pose written from outside (moved onto the ball's depth, or
        // a slab turned across it) pairs them by the next step; moved back, the pair leaves again.
        [Theory]
        [InlineData("move")]
        [InlineData("turn")]
        public void ShapesOnDepthsThatDoNotMeet_NeverPair_UntilAPoseBringsThemTogether(string how)
        {
            using var s = new PhysicsScene();
            var ball = s.Ball(new Vector3(0f, 0f, 0f), radius: 0.5f);
            var slab = new SceneObject("slab");
            s.Objects.Add(slab);
            slab.transform.position = new Vector3(0.3f, 0f, 0.6f);
            slab.AddComponent<BoxCollider>().size = new Vector3(1.6f, 0.4f, 0.1f); // depth 0.55-0.65, the ball's ends at 0.5
            var slabBody = slab.AddComponent<Rigidbody>();
            foreach (var body in new[] { ball, slabBody }) body.useGravity = false;
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(3);
            Assert.Equal(0, Engine.Physics.broadPhasePairCount);
            Assert.Equal(0, onBall.Count("begin"));

            if (how == "move") slab.transform.position = new Vector3(0.3f, 0f, 0f);
            else slab.transform.rotation = Quaternion.Euler(0f, 90f, 0f); // its length now spans the depth
            s.Steps(1);
            Assert.Equal(1, Engine.Physics.broadPhasePairCount);
            Assert.Equal(1, onBall.Count("begin"));

            // Only x is kept, as the overlap may have pushed the slab sideways. Both the depth and
            // the turn are put back so that the same lines undo either case.
            slab.transform.position = new Vector3(slab.transform.position.x, 0f, 0.6f);
            slab.transform.rotation = Quaternion.identity;
            s.Steps(2);
            Assert.Equal(0, Engine.Physics.broadPhasePairCount);
            Assert.Equal(1, onBall.Count("end"));
        }

        /// <summary>
        /// Three balls over one ground show the two ways of ignoring beside a control: one ignored
        /// as a collider pair, one through its layer, and one that must still land. They stand 2
        /// apart so that they do not touch one another.
        /// </summary>
        [Fact]
        public void IgnoredPairs_AndTheLayerMatrix_LetBallsFallThrough()
        {
            using var s = new PhysicsScene();
            var ground = s.Ground(layer: 10);
            var ignoredPair = s.Ball(new Vector3(-2f, 0.3f, 0f), layer: 0);
            var ignoredLayer = s.Ball(new Vector3(0f, 0.3f, 0f), layer: 14);
            var normal = s.Ball(new Vector3(2f, 0.3f, 0f), layer: 0);
            var groundCollider = ground.GetComponent<BoxCollider>()!;
            var pairCollider = ignoredPair.GetComponent<SphereCollider>()!;
            Engine.Physics.IgnoreCollision(pairCollider, groundCollider);
            Engine.Physics.IgnoreLayerCollision(14, 10);

            // Both getters are called with the arguments swapped from the setters, so the ignore
            // must hold in either order.
            Assert.True(Engine.Physics.GetIgnoreCollision(groundCollider, pairCollider));
            Assert.True(Engine.Physics.GetIgnoreLayerCollision(10, 14));
            Assert.False(Engine.Physics.GetIgnoreLayerCollision(0, 10));
            // the ignore survives a disable and enable
            pairCollider.enabled = false;
            pairCollider.enabled = true;
            s.Steps(60);
            Assert.True(ignoredPair.position.y < -1f);
            Assert.True(ignoredLayer.position.y < -1f);
            Assert.InRange(normal.position.y, 0.2f, 0.3f);

            Engine.Physics.IgnoreCollision(pairCollider, groundCollider, false);
            Assert.False(Engine.Physics.GetIgnoreCollision(pairCollider, groundCollider));
        }

        // A fast ball is stopped short of the box by its predicted point, or bounces off within the first
        // substep: after the step the two are apart, yet the box was pushed, so the contact begins.
        [Theory]
        [InlineData(1.5f, CollisionDetectionMode.ContinuousSpeculative)]
        [InlineData(10.5f, CollisionDetectionMode.ContinuousSpeculative)]
        [InlineData(30f, CollisionDetectionMode.ContinuousSpeculative)]
        [InlineData(10.5f, CollisionDetectionMode.Discrete)]
        public void ABallThatPushesAFloatingBox_BeginsAContact(float speed, CollisionDetectionMode mode)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var ball = s.Ball(new Vector3(-0.6f, 1f, 0f), radius: 0.1f, mass: 0.5f);
            ball.collisionDetectionMode = mode;
            ball.sceneObject.GetComponent<SphereCollider>()!.sharedMaterial = new PhysicsMaterial("leather") { bounciness = 0.55f };
            var box = s.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(0.2f, 1f, 0.3f));
            // Adding a Rigidbody makes the box movable, with ten times the ball's mass.
            var boxBody = box.AddComponent<Rigidbody>();
            boxBody.mass = 5f;
            ball.velocity = new Vector3(speed, 0f, 0f);
            var rec = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(60);

            // Even at the slowest speed with no bounce, shared momentum gives 0.5 × 1.5 / 5.5,
            // about 0.14, so 0.05 leaves room.
            Assert.True(boxBody.velocity.x > 0.05f, $"the box was pushed: {boxBody.velocity}");
            Assert.Equal(1, rec.Count("begin"));
            Assert.InRange(rec.Contacts.First(c => c.kind == "begin").normal.x, -1.01f, -0.9f);
        }

        // A predicted point the ball does not reach within the step is not a contact yet.
        [Fact]
        public void ABallPassingCloseByAFloatingBox_BeginsNothing()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            // The box's top is at 1.5 and the ball's lowest point at 1.62 - 0.1 = 1.52, so it
            // passes 0.02 above the box, close enough to be predicted but without touching.
            var ball = s.Ball(new Vector3(-1f, 1.62f, 0f), radius: 0.1f, mass: 0.5f);
            ball.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            var box = s.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(0.2f, 1f, 0.3f));
            box.AddComponent<Rigidbody>().mass = 5f;
            ball.velocity = new Vector3(20f, 0f, 0f);
            var rec = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(20);
            Assert.Equal(0, rec.Count("begin"));
        }

        // rolling on the floor, the ball overlaps it every step: that pair is left out of the sweeps, the wall is not
        [Fact]
        public void AFastBallRollingAlongTheFloorStillStopsAtAThinWall()
        {
            using var s = new PhysicsScene();
            s.Ground(layer: 0);
            s.StaticBox(new Vector3(0f, 1.5f, 0f), new Vector3(0.02f, 3f, 2f), name: "wall");
            // The centre is at 0.048 with a radius of 0.05, so the ball starts 0.002 into the
            // floor and the pair touches from the start.
            var ball = s.Ball(new Vector3(-3.07f, 0.048f, 0f), radius: 0.05f, mass: 0.16f);
            ball.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            var rec = ball.sceneObject.AddComponent<Recorder>();
            // The floor contact is settled before the ball gets its speed, so the fast steps begin
            // with that overlap already present.
            s.Steps(3);
            Assert.Equal("ground", rec.Contacts[0].other);
            ball.velocity = new Vector3(30f, 0f, 0f);
            for (int i = 0; i < 40; i++)
            {
                s.Steps(1);
                Assert.True(ball.position.x < 0f, $"step {i}: x = {ball.position.x}");
            }
            // Staying at x < 0 would also hold for a ball that stopped early on the floor, so the
            // wall must have been touched too.
            Assert.Contains(rec.Contacts, c => c.other == "wall");
        }

        /// <summary>
        /// Each continuous mode must stop the ball. The wall's thickness and the ball's diameter
        /// add up to 0.02 + 0.1 = 0.12, which at speed 30 is crossed in 0.004 seconds, so with a
        /// longer step a check of the end positions alone could miss the wall.
        /// </summary>
        [Theory]
        [InlineData(CollisionDetectionMode.Continuous)]
        [InlineData(CollisionDetectionMode.ContinuousDynamic)]
        [InlineData(CollisionDetectionMode.ContinuousSpeculative)]
        public void FastBallWithContinuousCollision_NeverTunnelsAThinWall(CollisionDetectionMode mode)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            s.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(0.02f, 3f, 2f), name: "wall");
            var ball = s.Ball(new Vector3(-3f, 1f, 0f), radius: 0.05f, mass: 0.16f);
            ball.collisionDetectionMode = mode;
            ball.velocity = new Vector3(30f, 0f, 0f);
            for (int i = 0; i < 40; i++)
            {
                s.Steps(1);
                // Checked after every step, so a failure names the step at which the ball's centre
                // reached the middle of the wall.
                Assert.True(ball.position.x < 0f, $"step {i}: x = {ball.position.x}");
            }
        }
    }
}
