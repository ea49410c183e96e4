/*
 * Tests trigger zones (kill, sinking, twist) and press-driven components (pushes, twists, a timed
 * damager) on small hand-built scenes. The static helpers Body, Zone, Athlete and Prop make the
 * pieces; a test then adds the component, sets its fields, steps the host, gives a press or lets a
 * body drift into a zone, and steps again. Results are read back as velocities, a joint spring or
 * a flag. Expected speeds are computed from the step count and Dt, so changing a Host.Step count
 * usually means changing the asserted number too.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    // the zones that act on what enters them, and the small members a side's button drives
    public class ZoneAndPressPushTests : GameFixture
    {
        static float Dt => Time.fixedDeltaTime;

        /// <summary>
        /// With one kilogram, no gravity and no drag, a change in velocity is simply force times
        /// time, and a body keeps its speed once nothing pushes it. The position is set after
        /// parenting, so at is a world position even when a parent is given.
        /// </summary>
        static Rigidbody Body(string name, Vector3 at, SceneObject? parent = null)
        {
            var o = new SceneObject(name);
            if (parent) o.transform.SetParent(parent!.transform, false);
            o.transform.position = at;
            o.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            var body = o.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.mass = 1f;
            body.drag = 0f;
            body.angularDrag = 0f;
            return body;
        }

        /// <summary>
        /// The zone's transform sits on its top face and the box hangs below it: the centre is
        /// moved down by half the height. A top at y = 1 with height 2 covers y from -1 to 1. The
        /// sinking test measures depth from this top.
        /// </summary>
        static SceneObject Zone(Vector3 top, Vector3 size)
        {
            var zone = new SceneObject("zone");
            zone.transform.position = top;
            var box = zone.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, -size.y * 0.5f, 0f);
            box.size = size;
            box.isTrigger = true;
            return zone;
        }

        /// <summary>A character root with a part at <paramref name="at"/>, the part's collider one level below it.</summary>
        static (Character c, Rigidbody part) Athlete(string name, Vector3 at, CharacterType type = CharacterType.None)
        {
            // The root stays where it was created; only the part is placed at the given position.
            // The Character is therefore found by looking up from the part, which is what the
            // searchParent rows of the kill test depend on.
            var root = new SceneObject(name);
            var c = root.AddComponent<Character>();
            c.characterType = type;
            return (c, Body(name + " part", at, root));
        }

        // what the kill strips take: a living part, not a marked one, not an ignored kind, nothing found only
        // above the collider unless the zone looks there
        [Theory]
        [InlineData(true, false, false, true)]
        [InlineData(false, false, false, false)]
        [InlineData(true, true, false, false)]
        [InlineData(true, false, true, false)]
        public void AKillZoneTakesTheLivingItMayReach(bool searchParent, bool marked, bool ignoredType, bool dies)
        {
            SceneObject zone = Zone(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            var kill = zone.AddComponent<KillOnTrigger>();
            kill.searchForCharacterInParent = searchParent;
            // Horse is on the ignore list in every row; the ignoredType flag only decides whether
            // the walker is a Horse or a Batsman.
            kill.ignoreCharacterTypes.Add(CharacterType.Horse);
            (Character c, Rigidbody part) = Athlete("walker", new Vector3(-2f, 0.5f, 0f), ignoredType ? CharacterType.Horse : CharacterType.Batsman);
            if (marked) part.sceneObject.AddComponent<IgnoreKillTrigger>();
            // The part starts at x = -2 with a half width of 0.15, so it is clear of the zone's
            // left face at x = -1. Being alive after these steps shows that a later death comes
            // from entering the zone.
            Host.Step(2, Dt);
            Assert.False(c.isDead);
            part.velocity = new Vector3(10f, 0f, 0f);
            Host.Step(30, Dt);
            Assert.Equal(dies, c.isDead);
            Assert.Equal(0, Errors);
        }

        // the drag grows with the depth under the zone's top; what floats above it, what is marked and the
        // dead are left alone
        [Fact]
        public void TheSinkingZonePullsHarderTheDeeperAndLeavesTheRestAlone()
        {
            // The zone covers y from -3 to 1 and x from -10 to 10, so the five bodies share it
            // side by side, three units apart, and only height, marker or death tells them apart.
            // The dry one has its underside at 1.35, above the top.
            SceneObject zone = Zone(new Vector3(0f, 1f, 0f), new Vector3(20f, 4f, 2f));
            zone.AddComponent<GravityOnTrigger>();
            var deep = Athlete("deep", new Vector3(-6f, -1f, 0f));
            var shallow = Athlete("shallow", new Vector3(-3f, 0.5f, 0f));
            var marked = Athlete("marked", new Vector3(0f, -1f, 0f));
            marked.part.sceneObject.AddComponent<IgnoreKillTrigger>();
            var dead = Athlete("dead", new Vector3(3f, -1f, 0f));
            // Set before the first step, so the zone never meets this character alive.
            dead.c.isDead = true;
            // outside the zone: it never enters
            var dry = Athlete("dry", new Vector3(6f, 1.5f, 0f));
            Host.Step(11, Dt);
            float deepV = deep.part.velocity.y, shallowV = shallow.part.velocity.y;
            // ten steps of 9.82 x depth / 0.5 on a kilogram
            Assert.InRange(deepV, -9.82f * 4f * 10f * Dt * 1.05f, -9.82f * 4f * 10f * Dt * 0.9f);
            // The depths are 2 and 0.5, giving pulls of 2 / 0.5 = 4 and 0.5 / 0.5 = 1 times 9.82.
            // The shallow speed should be about a quarter of the deep one, with room left for the
            // depth changing as the bodies sink.
            Assert.InRange(shallowV / deepV, 0.2f, 0.3f);
            Assert.Equal(0f, marked.part.velocity.y);
            Assert.Equal(0f, dead.part.velocity.y);
            Assert.Equal(0f, dry.part.velocity.y);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheTwistZoneSpinsOnlyWhatStaysInside()
        {
            // The zone reaches from x = -1 to 1, so the body at x = 4 never touches it and its
            // spin must stay exactly zero.
            SceneObject zone = Zone(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            zone.AddComponent<TorqueOnTrigger>()._torquePerSecond = new global::ScriptableData.Variables.FloatReference(5f);
            Rigidbody inside = Body("inside", new Vector3(0f, 0f, 0f)), outside = Body("outside", new Vector3(4f, 0f, 0f));
            Host.Step(30, Dt);
            Assert.True(inside.angularVelocity.z > 1f, $"inside spun at {inside.angularVelocity.z}");
            Assert.Equal(0f, outside.angularVelocity.z);
        }

        /// <summary>A body under a receiver of <paramref name="side"/>, as a prop handed to a side carries one.</summary>
        static (InputReceiver receiver, Rigidbody body) Prop(int side)
        {
            var root = new SceneObject("prop");
            var receiver = root.AddComponent<InputReceiver>();
            receiver.inputSide = side;
            Rigidbody body = Body("prop body", Vector3.zero, root);
            return (receiver, body);
        }

        // the push is authored for the left and mirrored for the right; the flag mirrors it back by the event's side
        [Theory]
        [InlineData(-1, false, 1f)]
        [InlineData(1, false, -1f)]
        [InlineData(1, true, 1f)]
        [InlineData(-1, true, 1f)]
        public void APressKicksThePropAndAHoldKeepsPushingIt(int side, bool flip, float direction)
        {
            (InputReceiver receiver, Rigidbody body) = Prop(side);
            var push = body.sceneObject.AddComponent<AddForceOnPress>();
            push.pressForce = new Vector3(2f, 1f, 0f);
            push.holdForce = new Vector3(30f, 0f, 0f);
            push.flipXBasedOnSide = flip;
            // Setup runs once the push component is in place, and the test then talks only to the
            // receiver, so the receiver's forwarding is covered along with the push itself.
            receiver.Setup();
            Host.Step(1, Dt);
            receiver.OnPress(side);
            Host.Step(1, Dt);
            // The body weighs one kilogram, so a press force of 2 shows up as a speed of 2. Only x
            // is mirrored; the upward 1 is the same for both sides.
            Assert.Equal(2f * direction, body.velocity.x, 3);
            Assert.Equal(1f, body.velocity.y, 3);
            for (int i = 0; i < 10; i++)
            {
                receiver.OnHold(side);
                Host.Step(1, Dt);
            }
            // Ten held steps add 30 x 10 x Dt to the speed of 2 left by the press. At a step of
            // 0.01 s that would be 2 + 3 = 5, with the sign given by direction.
            Assert.Equal((2f + 30f * 10f * Dt) * direction, body.velocity.x, 2);
        }

        // with a held button the twist runs every step, toward the other side for the right
        [Theory]
        [InlineData(-1, 1f)]
        [InlineData(1, -1f)]
        public void AHeldTwistTurnsThePropOnlyWhileTheButtonIsDown(int side, float direction)
        {
            var root = new SceneObject("holder");
            // The side comes from the Character on the parent, and the presses go straight to the
            // twist without a receiver.
            root.AddComponent<Character>().playerSide = side;
            Rigidbody body = Body("arm", Vector3.zero, root);
            var twist = body.sceneObject.AddComponent<ApplyTorqueOnHold>();
            twist.torqueZForce = 2f;
            Host.Step(1, Dt);
            Assert.Equal(120f, body.maxAngularVelocity);
            twist.OnPress(side);
            Host.Step(10, Dt);
            float spun = body.angularVelocity.z;
            Assert.True(spun * direction > 0f, $"spun at {spun}");
            twist.OnRelease(side);
            Host.Step(10, Dt);
            // There is no angular drag, so the spin carries on after the release. An unchanged
            // value means that no torque was added in these ten steps; it is not expected to fall
            // to zero.
            Assert.Equal(spun, body.angularVelocity.z, 3);
        }

        // two presses inside one twist let the muscle go once and give it back once
        [Fact]
        public void APressedTwistRelaxesTheJointOnceForTwoPresses()
        {
            Rigidbody anchor = Body("anchor", Vector3.zero);
            // A kinematic anchor cannot be dragged along by the arm, so the joint has a fixed end.
            anchor.isKinematic = true;
            Rigidbody arm = Body("arm", new Vector3(0.5f, 0f, 0f));
            var joint = arm.sceneObject.AddComponent<ConfigurableJoint>();
            joint.connectedBody = anchor;
            joint.angularYZDrive = new JointDrive(200f, 5f, 1000f);
            var twist = arm.sceneObject.AddComponent<ApplyTorque>();
            twist.tempDisableJointDrive = true;
            twist._joint = joint;
            Host.Step(1, Dt);
            twist.OnPress(-1);
            Host.Step(5, Dt);
            twist.OnPress(-1);
            // The relaxed spring is a tenth of 200. A second press that relaxed it again would
            // leave 2, and one that remembered 20 as the spring to restore would make the last
            // assertion fail.
            Assert.Equal(20f, joint.angularYZDrive.positionSpring, 3);
            Host.Step(10, Dt);
            Assert.Equal(20f, joint.angularYZDrive.positionSpring, 3);
            // The spring is still relaxed 10 steps after the second press and must be back at its
            // full 200 by 25 steps after it.
            Host.Step(15, Dt);
            Assert.Equal(200f, joint.angularYZDrive.positionSpring, 3);
        }

        // 0.05 s at 0.01 s steps is five steps, however the steps add up in floats
        [Fact]
        public void AnIntervalPushComesEveryFifthStep()
        {
            // The step length is a static shared with other tests, so it is put back in the
            // finally block even when an assertion throws.
            float saved = Time.fixedDeltaTime;
            Time.fixedDeltaTime = 0.01f;
            try
            {
                Rigidbody body = Body("ticker", Vector3.zero);
                var tick = body.sceneObject.AddComponent<AddForceAtInterval>();
                tick.force = new Vector3(0f, 100f, 0f);
                tick.interval = 0.05f;
                Host.Step(1, 0.01f);
                var pushedAt = new System.Collections.Generic.List<int>();
                float last = body.velocity.y;
                for (int step = 1; step <= 20; step++)
                {
                    Host.Step(1, 0.01f);
                    // A push of 100 on one kilogram adds at least 1 to the speed within a 0.01 s
                    // step, and without gravity or drag nothing else changes it, so a rise of more
                    // than 0.5 marks a push.
                    if (body.velocity.y > last + 0.5f) pushedAt.Add(step);
                    last = body.velocity.y;
                }
                Assert.Equal(4, pushedAt.Count);
                // Only the gaps are fixed at five steps. The first push may fall on any step that
                // still leaves room for four pushes in twenty.
                for (int i = 1; i < pushedAt.Count; i++) Assert.Equal(5, pushedAt[i] - pushedAt[i - 1]);
            }
            finally
            {
                Time.fixedDeltaTime = saved;
            }
        }

        // live from the press, through the hold, for its time after the release
        [Fact]
        public void APressedDamagerStaysLiveItsTimeAfterTheRelease()
        {
            Rigidbody fist = Body("fist", Vector3.zero);
            var damager = fist.sceneObject.AddComponent<Damager>();
            // Switched off by hand first, so that the enabled state after the press can only come
            // from the control.
            damager.enabled = false;
            var control = fist.sceneObject.AddComponent<DamagerInputControl>();
            Host.Step(1, 1f / 60f);
            control.OnPress(-1);
            Assert.True(damager.enabled);
            Host.Step(60, 1f / 60f);
            Assert.True(damager.enabled);
            control.OnRelease(-1);
            // Ten steps are about 0.167 s and thirteen about 0.217 s, so the time after the
            // release has to end between those two.
            Host.Step(10, 1f / 60f);
            Assert.True(damager.enabled);
            Host.Step(3, 1f / 60f);
            Assert.False(damager.enabled);
            Assert.Equal(0, Errors);
        }
    }
}
