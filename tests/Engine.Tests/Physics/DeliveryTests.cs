/*
 * Runs small physics scenes and checks which listeners hear contact and trigger events, how many
 * times and in what order. Each test opens its own PhysicsScene, builds boxes, balls or
 * hand-assembled bodies, advances a counted number of steps and compares logs. Recorder components
 * log events as text such as "begin" or "enter:zone", while ClockProbe logs the time values seen
 * inside contact callbacks. Exact step counts matter, because an overlap gives an enter on its
 * first step and a stay on each later one. Gravity and the fixed step length are static settings,
 * changed after the scene is opened and before it is stepped.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>Who receives contacts and triggers, and which pairs raise nothing.</summary>
    public class DeliveryTests
    {
        /// <summary>
        /// One pair, foot against ground, must reach four recorders: on the collider's object, on
        /// the parent that holds the Rigidbody, on the static ground, and a disabled one. The ghost
        /// is the control that must log nothing.
        /// </summary>
        [Fact]
        public void ContactsReachTheColliderObjectItsBodyObjectAndStaticColliders_NeverInactiveOnes()
        {
            using var s = new PhysicsScene();
            var ground = s.Ground();
            var onGround = ground.AddComponent<Recorder>();

            // body on the root, its collider on a child: both objects hear the contact, once each
            var root = new SceneObject("player");
            root.transform.position = new Vector3(0f, 0.6f, 0f);
            var body = root.AddComponent<Rigidbody>();
            var foot = new SceneObject("foot");
            foot.transform.SetParent(root.transform, false);
            foot.AddComponent<SphereCollider>().radius = 0.25f;
            var onRoot = root.AddComponent<Recorder>();
            var onFoot = foot.AddComponent<Recorder>();
            var onFootDisabled = foot.AddComponent<Recorder>();
            // Disabling a recorder does not stop delivery to it, so the loop below expects the
            // same log from it as from the enabled ones.
            onFootDisabled.enabled = false;

            // a second ball whose object is inactive: it is not simulated and hears nothing
            var ghost = s.Ball(new Vector3(3f, 0.6f, 0f), name: "ghost");
            var onGhost = ghost.sceneObject.AddComponent<Recorder>();
            // Deactivated before the first step, so the ghost has no chance to touch the ground
            // and log a begin of its own.
            ghost.sceneObject.SetActive(false);

            s.Steps(80);

            foreach (var r in new[] { onRoot, onFoot, onFootDisabled, onGround })
            {
                // A count of one rules out double delivery when the collider and its body sit on
                // different objects; the next check makes begin the first entry, ahead of any
                // stay.
                Assert.Equal(1, r.Count("begin"));
                Assert.Equal("begin", r.Events[0]);
            }
            Assert.Equal("ground", onFoot.Contacts[0].other);
            // The ground is told the object that carries the collider, "foot", although the
            // Rigidbody sits on "player".
            Assert.Equal("foot", onGround.Contacts[0].other);
            Assert.Empty(onGhost.Events);
            Assert.Equal(1, onGround.Count("begin"));
            Assert.True(body.position.y > 0.1f);
        }

        // kinds: s static, k kinematic, d dynamic; a trailing t makes it a trigger
        [Theory]
        [InlineData("st", "st", "")]
        [InlineData("s", "s", "")]
        [InlineData("st", "s", "")]                        // a trigger needs a body on one side
        [InlineData("kt", "s", "enter stay exit")]         // kinematic counts as a body
        [InlineData("k", "st", "enter stay exit")]
        [InlineData("kt", "kt", "enter stay exit")]
        [InlineData("kt", "k", "enter stay exit")]
        [InlineData("dt", "s", "enter stay exit")]
        [InlineData("kt", "d", "enter stay exit")]
        public void TriggerPairsByKind_AndNoContactsFromTriggersOrStatics(string kindA, string kindB, string expected)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            // The box starts without a body and the first letter decides whether one is added:
            // "kt" becomes a trigger with a kinematic Rigidbody, while "st" stays a bare trigger.
            SceneObject Make(string kind, string name, float x)
            {
                var o = s.StaticBox(new Vector3(x, 1f, 0f), Vector3.one, trigger: kind.EndsWith('t'), name: name);
                if (kind[0] == 'k') o.AddComponent<Rigidbody>().isKinematic = true;
                if (kind[0] == 'd') o.AddComponent<Rigidbody>();
                return o;
            }
            var a = Make(kindA, "a", 0f);
            // Unit boxes with centres 0.3 apart overlap by 0.7 along X, so the pair is already
            // inside on the first step.
            var b = Make(kindB, "b", 0.3f);
            var onA = a.AddComponent<Recorder>();
            var onB = b.AddComponent<Recorder>();
            // These two steps give enter and stay. The jump to x = -10 then leaves a gap of 9.3,
            // so the third step gives exit and the fourth must add nothing.
            s.Steps(2);
            a.transform.position = new Vector3(-10f, 1f, 0f);
            s.Steps(2);

            // Stripping the other object's name turns "enter:b stay:b exit:b" into "enter stay
            // exit". The whole log is compared, so a contact begin would fail the match as well.
            Assert.Equal(expected, string.Join(" ", onA.Events).Replace(":b", "", System.StringComparison.Ordinal));
            Assert.Equal(expected, string.Join(" ", onB.Events).Replace(":a", "", System.StringComparison.Ordinal));
        }

        [Fact]
        public void ABodyWithThreeCollidersEntersATriggerThreeTimes()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var zone = s.StaticBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 2f), trigger: true, name: "zone");
            var onZone = zone.AddComponent<Recorder>();
            var cart = new SceneObject("cart");
            cart.transform.position = new Vector3(10f, 0f, 0f);
            var body = cart.AddComponent<Rigidbody>();
            for (int i = 0; i < 3; i++)
            {
                var part = new SceneObject("part" + i);
                part.transform.SetParent(cart.transform, false);
                // Boxes 0.4 wide at 0, 0.5 and 1.0 leave gaps of 0.1, and with the cart at the
                // origin they reach from -0.2 to 1.2, well inside the zone's ±2.
                part.transform.localPosition = new Vector3(i * 0.5f, 0f, 0f);
                part.AddComponent<BoxCollider>().size = Vector3.one * 0.4f;
            }
            var onCart = cart.AddComponent<Recorder>();
            s.Steps(1);
            Assert.Empty(onZone.Events);

            cart.transform.position = Vector3.zero;
            s.Steps(1);
            // Sorted because the order of the three enters within one step is not part of what is
            // checked; each part must simply appear once.
            Assert.Equal("enter:part0 enter:part1 enter:part2", string.Join(" ", Sorted(onZone.Events)));
            // The cart has no collider of its own, yet hears one enter per child collider because
            // it holds their Rigidbody.
            Assert.Equal("enter:zone enter:zone enter:zone", string.Join(" ", onCart.Events));
            // Moving the transform is a teleport: it must not leave a velocity behind, and the
            // trigger must not push the body.
            Assert.Equal(Vector3.zero, body.velocity);
        }

        // a collider turned into a trigger or back meets what lies near it as its new kind
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void SwitchingIsTriggerUnderABallChangesWhatItDoesToIt(bool startsAsTrigger)
        {
            using var s = new PhysicsScene();
            var floor = s.StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 2f), trigger: startsAsTrigger, name: "floor");
            var ball = s.Ball(new Vector3(0f, 0.6f, 0f));
            var onBall = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(10); // the pair is in the broad phase by now, as the first kind
            // The floor spans y = -1 to 0 and the ball starts above it. Flipping the flag has to
            // replace the pair already tracked, or the ball would go on meeting the floor as its
            // first kind.
            floor.GetComponent<BoxCollider>()!.isTrigger = !startsAsTrigger;
            s.Steps(60);
            if (startsAsTrigger)
            {
                Assert.InRange(ball.position.y, 0.2f, 0.3f);
                Assert.Equal(1, onBall.Count("begin"));
            }
            else
            {
                // Below -0.5 the ball's centre is past the middle of the floor, so it was not
                // held, and the single enter shows the switched floor now reports as a trigger.
                Assert.True(ball.position.y < -0.5f, $"fell through: {ball.position.y}");
                Assert.Equal(1, onBall.Count("enter:floor"));
            }
        }

        // who listens on an object is remembered between steps: listeners added or destroyed mid-overlap count at once
        [Fact]
        public void ListenersAddedOrDestroyedInsideATriggerAreHeardFromTheNextStep()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            s.StaticBox(Vector3.zero, Vector3.one * 2f, trigger: true, name: "zone");
            var ball = s.Ball(Vector3.zero);
            s.Steps(2); // nobody listens on the ball yet

            var late = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(2);
            // The enter happened while nobody listened and is not replayed, so a late listener
            // starts with stay.
            Assert.Equal("stay:zone stay:zone", string.Join(" ", late.Events));

            // a destroy marked between frames takes effect after the next step
            EngineObject.Destroy(late);
            var other = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(1);
            // Counted after one more step because the destroyed recorder may still hear that step;
            // from here on its log must not grow.
            int heard = late.Events.Count;
            s.Steps(2);
            Assert.Equal(heard, late.Events.Count);
            // Three stays, one from the step above and two from these, show the new listener was
            // picked up at once.
            Assert.Equal("stay:zone stay:zone stay:zone", string.Join(" ", other.Events));
        }

        [Theory]
        [InlineData("destroy collider")]
        [InlineData("destroy object")]
        [InlineData("deactivate object")]
        [InlineData("disable collider")]
        public void LeavingATriggerByRemovalRaisesNoExit(string how)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var zone = s.StaticBox(Vector3.zero, Vector3.one * 2f, trigger: true, name: "zone");
            var onZone = zone.AddComponent<Recorder>();
            var ball = s.Ball(Vector3.zero);
            s.Steps(2);
            Assert.Equal("enter:ball stay:ball", string.Join(" ", onZone.Events));

            var collider = ball.GetComponent<SphereCollider>()!;
            switch (how)
            {
                case "destroy collider": EngineObject.Destroy(collider); break;
                case "destroy object": EngineObject.Destroy(ball.sceneObject); break;
                case "deactivate object": ball.sceneObject.SetActive(false); break;
                case "disable collider": collider.enabled = false; break;
            }
            // a mark made between frames is processed after the next step, which still simulates it
            s.Steps(3);
            Assert.DoesNotContain(onZone.Events, e => e.StartsWith("exit", System.StringComparison.Ordinal));
            int count = onZone.Events.Count;
            // Enter and stay make 2 entries. A destroyed ball or collider is still simulated for
            // one step and may add a third, while deactivating or disabling takes effect
            // immediately and must leave exactly 2.
            Assert.InRange(count, 2, how.StartsWith("destroy", System.StringComparison.Ordinal) ? 3 : 2);
            s.Steps(3);
            Assert.Equal(count, onZone.Events.Count);
        }

        [Fact]
        public void ContactCallbacksReadTheStepsTime()
        {
            using var s = new PhysicsScene();
            // Chosen to differ from the 1/60 s passed to the host, about 0.0167, so a callback
            // that read the frame's time instead of the step's would be caught.
            Time.fixedDeltaTime = 0.005f;
            s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.26f, 0f));
            var clock = ball.sceneObject.AddComponent<ClockProbe>();
            s.Host.Step(5, 1f / 60f);
            // Needed because Assert.All passes on an empty list, which would hide a ball that made
            // no contact.
            Assert.NotEmpty(clock.Reads);
            Assert.All(clock.Reads, r => { Assert.Equal(0.005f, r.dt); Assert.True(r.inStep); });
        }

        [Fact]
        public void AnIgnoreSetWhileInactiveHoldsOnceActive_AndReapplyingIsHarmless()
        {
            using var s = new PhysicsScene();
            var ground = s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.3f, 0f));
            ball.sceneObject.SetActive(false);
            ground.SetActive(false);
            var bc = ball.GetComponent<SphereCollider>()!;
            var gc = ground.GetComponent<BoxCollider>()!;
            Engine.Physics.IgnoreCollision(bc, gc);
            // The same pair with its arguments swapped: the rule must not depend on their order,
            // and a second call must not toggle it off.
            Engine.Physics.IgnoreCollision(gc, bc, true);
            ground.SetActive(true);
            ball.sceneObject.SetActive(true);
            s.Steps(40);
            Assert.True(ball.position.y < -0.5f);
            Assert.True(Engine.Physics.GetIgnoreCollision(bc, gc));
        }

        [Theory]
        [InlineData(0f, 1f)]
        [InlineData(0f, 4f)]
        [InlineData(0f, 10f)]
        [InlineData(0.6f, 4f)]
        public void ABoxSlidingAlongTheGroundStaysInContact(float friction, float speed)
        {
            using var s = new PhysicsScene();
            var m = new PhysicsMaterial { dynamicFriction = friction, staticFriction = friction };
            // Crate and ground share one material, so the frictionless cases have no friction from
            // either surface.
            s.Ground().GetComponent<BoxCollider>()!.sharedMaterial = m;
            var crate = new SceneObject("crate");
            crate.transform.position = new Vector3(-10f, 0.25f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            crate.GetComponent<BoxCollider>()!.sharedMaterial = m;
            var rb = crate.AddComponent<Rigidbody>();
            var rec = crate.AddComponent<Recorder>();
            // Lets the crate settle and raise its begin at rest, so an end or a second begin can
            // come only from the sliding that follows.
            s.Steps(20);
            rb.velocity = new Vector3(speed, 0f, 0f);
            s.Steps(40);
            // the library breaks a fast slider's points by drift every step; the pair still touches
            Assert.Equal("begin", rec.Events[0]);
            Assert.Equal(1, rec.Count("begin"));
            Assert.Equal(0, rec.Count("end"));
            Assert.True(rec.Contacts[^1].points > 0);
        }

        /// <summary>
        /// Sorts a copy, leaving the recorder's own list in arrival order.
        /// </summary>
        static string[] Sorted(List<string> e) { var a = e.ToArray(); System.Array.Sort(a, System.StringComparer.Ordinal); return a; }

        /// <summary>
        /// Samples the clock in begin and stay, so both kinds of callback are covered by the same
        /// check.
        /// </summary>
        sealed class ClockProbe : Behaviour
        {
            public readonly List<(float dt, bool inStep)> Reads = new();
            protected internal override void OnContactBegin(Collision c) => Reads.Add((Time.deltaTime, Time.inFixedTimeStep));
            protected internal override void OnContactStay(Collision c) => Reads.Add((Time.deltaTime, Time.inFixedTimeStep));
        }
    }
}
