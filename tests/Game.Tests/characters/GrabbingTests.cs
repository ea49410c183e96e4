/*
 * Exercises grabbing from both ends: Grabber, the hand that holds on through a joint, and
 * Grabbable, the target whose triggers make it reachable. Hand and Target build the two, and a
 * step is run first so that the physics can report their overlap. TryGrabHold picks from the
 * touched targets, while GrabHold takes a given one directly. Later tests add GrabCooldown,
 * GrabTimeout and the DestroyOnGrab components to a target and check how they respond as hands
 * take hold and let go.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class GrabbingTests : GameFixture
    {
        /// <summary>
        /// One step is a hundredth of a second, so the step counts below read as hundredths. At the
        /// default snapSpeed of 4, a hand covers 0.04 in a step.
        /// </summary>
        const float Step = 0.01f;

        /// <summary>A forearm without gravity and a hand at its end.</summary>
        static Grabber Hand(Vector3 at, float snapSpeed = 4f, bool gravity = false)
        {
            var arm = new SceneObject("arm");
            // The arm sits 0.3 above the requested point and the hand hangs 0.3 below the arm, so
            // the hand ends up exactly at that point.
            arm.transform.position = at + new Vector3(0f, 0.3f, 0f);
            var body = arm.AddComponent<Rigidbody>();
            body.useGravity = gravity;
            body.mass = 1f;
            var c = arm.AddComponent<CapsuleCollider>();
            c.radius = 0.04f;
            c.height = 0.5f;
            var hand = new SceneObject("hand");
            hand.transform.SetParent(arm.transform, false);
            hand.transform.localPosition = new Vector3(0f, -0.3f, 0f);
            hand.AddComponent<SphereCollider>().radius = 0.05f;
            var grabber = hand.AddComponent<Grabber>();
            grabber.snapSpeed = snapSpeed;
            return grabber;
        }

        /// <summary>A grab target whose trigger covers <paramref name="at"/>; held against the world unless given a body.</summary>
        static Grabbable Target(Vector3 at, Vector3 grabOffset = default, bool withBody = false)
        {
            var obj = new SceneObject("target");
            obj.transform.position = at;
            var trigger = obj.AddComponent<BoxCollider>();
            // Reaches 0.3 to either side, so hands placed 0.1 off the centre start inside it.
            trigger.size = new Vector3(0.6f, 0.6f, 1f);
            trigger.isTrigger = true;
            var g = obj.AddComponent<Grabbable>();
            g.grabOffset = grabOffset;
            if (withBody)
            {
                obj.AddComponent<SphereCollider>().radius = 0.1f;
                // Left unset for a target without a body, in which case the hand is joined to the
                // world.
                g.grabRigidbody = obj.AddComponent<Rigidbody>();
                g.grabRigidbody.useGravity = false;
            }
            return g;
        }

        [Fact]
        public void TheFirstTouchedUsableTargetIsTakenAndASecondTryChangesNothing()
        {
            Grabber hand = Hand(Vector3.zero);
            Grabbable first = Target(new Vector3(0.1f, 0f, 0f));
            Grabbable second = Target(new Vector3(-0.1f, 0f, 0f));
            // Touches are reported by the physics step, so nothing can be tried for before one has
            // run.
            Host.Step(1, Step);
            Assert.True(hand.IsTouchingGrabbable);
            int starts = 0;
            // Counts the real grabs, and checks that the event passes this target and this hand.
            first.onGrabStart += (g, h) => { Assert.Same(first, g); Assert.Same(hand, h); starts++; };

            Assert.True(hand.TryGrabHold());
            Assert.Same(first, hand.Grabbable);
            Assert.Equal(1, starts);
            Assert.False(hand.TryGrabHold());
            Assert.Same(first, hand.Grabbable);
            // holding it again is no new grab
            hand.GrabHold(first);
            Assert.Equal(1, starts);

            // after letting go, only a fresh touch counts
            hand.GrabRelease();
            Assert.False(hand.IsGrabbing);
            // No step has run since the release, so no new touch has been reported although the
            // hand still lies inside both triggers.
            Assert.False(hand.TryGrabHold());

            // The second set stands five units away, out of reach of the first targets.
            Grabber other = Hand(new Vector3(5f, 0f, 0f));
            Grabbable off = Target(new Vector3(5.1f, 0f, 0f));
            Grabbable on = Target(new Vector3(4.9f, 0f, 0f));
            Host.Step(1, Step);
            // This target was made first and is already touched, so switching its triggers off
            // must be what makes the hand pass it over.
            off.DisableTriggers(this);
            Assert.True(other.TryGrabHold());
            Assert.Same(on, other.Grabbable);
            _ = second;
        }

        [Fact]
        public void TriggersHeldOffByTwoOwnersComeBackOnlyWhenBothLetGo()
        {
            Grabbable target = Target(Vector3.zero);
            Collider trigger = target.GetComponent<Collider>()!;
            object a = new(), b = new();
            target.DisableTriggers(a);
            target.DisableTriggers(b);
            // An owner counts once however often it asks, so the single EnableTriggers(b) below is
            // enough to lift its hold.
            target.DisableTriggers(b);
            Assert.False(trigger.enabled);
            target.EnableTriggers(a);
            Assert.False(target.IsTriggersEnabled);
            Assert.False(trigger.enabled);
            target.EnableTriggers(b);
            Assert.True(target.IsTriggersEnabled);
            Assert.True(trigger.enabled);
        }

        [Theory]
        [InlineData(0.03f, 0)]    // under snapSpeed × step: held at once
        [InlineData(0.4f, 10)]    // eased in over 0.4 / 4 = 0.1 s
        public void TheHandIsDrawnOntoTheGripAtOnceOrEasedIn(float distance, int steps)
        {
            Grabber hand = Hand(Vector3.zero);
            Grabbable target = Target(Vector3.zero, new Vector3(distance, 0f, 0f));
            Host.Step(1, Step);
            // The target has no body, so the joint's connected anchor is in world space and
            // compares directly with these two points. The holding point is read before the grab
            // can move the hand.
            Vector3 holding = hand.HoldingPoint, grip = new(distance, 0f, 0f);
            hand.GrabHold(target);
            ConfigurableJoint joint = hand.GrabJoint!;
            Assert.Equal(ConfigurableJointMotion.Locked, joint.xMotion);
            if (steps == 0)
            {
                Assert.Equal(grip, joint.connectedAnchor);
                return;
            }
            // no jerk: the first anchor is where the hand already is, then a quadratic ease-out
            Assert.Equal(holding, joint.connectedAnchor);
            Host.Step(steps / 2, Step);
            // Halfway through, a quadratic ease-out has covered 1 - (1 - 0.5)² = 0.75 of the way:
            // from x 0 to 0.4, that is 0.3.
            Assert.Equal(holding.x + (grip.x - holding.x) * 0.75f, joint.connectedAnchor.x, 3);
            // The extra step carries the snap past its end, so rounding in the summed time cannot
            // leave it just short.
            Host.Step(steps / 2 + 1, Step);
            Assert.Equal(grip.x, joint.connectedAnchor.x, 4);
        }

        [Fact]
        public void LettingGoMidSnapFreesTheJointAndStopsTheSnap()
        {
            Grabber hand = Hand(Vector3.zero);
            Grabbable target = Target(Vector3.zero, new Vector3(0.4f, 0f, 0f));
            Host.Step(1, Step);
            Grabber? ended = null;
            target.onGrabEnd += (_, h) => ended = h;
            hand.GrabHold(target);
            ConfigurableJoint joint = hand.GrabJoint!;
            // Gives the joint a drive and a target rotation, so the checks below can tell that
            // release clears them.
            joint.angularYZDrive = new JointDrive(100f, 5f, 50f);
            joint.targetRotation = Quaternion.Euler(0f, 0f, 30f);
            // Three of the ten steps the snap needs, so the release comes while the anchor is
            // still moving.
            Host.Step(3, Step);
            hand.GrabRelease();
            Vector3 anchor = joint.connectedAnchor;
            // Long enough for the snap to finish if it were still running, which would move the
            // anchor away from the value just read.
            Host.Step(10, Step);

            Assert.Same(hand, ended);
            Assert.False(hand.IsGrabbing);
            Assert.Equal(anchor, joint.connectedAnchor);
            Assert.Equal(ConfigurableJointMotion.Free, joint.xMotion);
            // The joint outlives the release: its linear motion is freed, but this axis stays
            // locked so the hand cannot twist about it.
            Assert.Equal(ConfigurableJointMotion.Locked, joint.angularXMotion);
            Assert.False(joint.connectedBody);
            Assert.Equal(0f, joint.angularYZDrive.positionSpring);
            Assert.Equal(0f, joint.angularYZDrive.maximumForce);
            Assert.Equal(Quaternion.identity, joint.targetRotation);
        }

        [Fact]
        public void AHeldHandHangsAtTheGripAndDragsABodyItHolds()
        {
            // Only the first arm uses gravity; the carrier and the box do not, so their motion
            // comes from the push alone.
            Physics.gravity = new Vector3(0f, -15f, 0f);
            // held against the world: the arm hangs from the grip, the grip does not move
            Grabber hand = Hand(Vector3.zero, 4f, true);
            Grabbable bar = Target(Vector3.zero);
            Host.Step(1, Step);
            hand.GrabHold(bar);
            // One second under gravity, in which the joint must keep the hand within 0.02 of the
            // bar.
            Host.Step(100, Step);
            Assert.True((hand.HoldingPoint - bar.transform.position).magnitude < 0.02f);

            // held anywhere on a free body: where the hand is, with no snap, and the body comes along
            Grabber carrier = Hand(new Vector3(5f, 0f, 0f));
            Grabbable box = Target(new Vector3(5.2f, 0f, 0f), default, true);
            box.grabAnywhere = true;
            Host.Step(1, Step);
            Vector3 holding = carrier.HoldingPoint;
            carrier.GrabHold(box);
            // The box has a body, so the anchor is in its local space. It must equal the hand's
            // own position there from the start, which means no snap.
            Assert.Equal(box.transform.InverseTransformPoint(holding), carrier.GrabJoint!.connectedAnchor);
            // Only the arm is pushed. The box starts at 5.2 and can pass 5.35 only if the joint
            // drags it along.
            carrier.Rigidbody!.velocity = new Vector3(2f, 0f, 0f);
            Host.Step(50, Step);
            Assert.True(box.transform.position.x > 5.35f);
            Assert.True((carrier.HoldingPoint - carrier.GrabJointToWorld(carrier.GrabJoint.connectedAnchor)).magnitude < 0.02f);
        }

        [Fact]
        public void TwoHandsLettingGoAtDifferentTimesGetTheTargetBackWhenTheFirstCooldownEnds()
        {
            Grabbable target = Target(Vector3.zero);
            var cooldown = target.sceneObject.AddComponent<GrabCooldown>();
            Grabber left = Hand(new Vector3(-0.1f, 0f, 0f)), right = Hand(new Vector3(0.1f, 0f, 0f));
            Host.Step(1, Step);
            left.GrabHold(target);
            right.GrabHold(target);
            left.GrabRelease();
            Assert.True(cooldown.IsInCooldown);
            // The first release blocks the triggers even though the right hand still holds on.
            Assert.False(target.IsTriggersEnabled);
            Host.Step(50, Step);
            // This comes 0.5 s after the first release. The triggers are still off at 0.95 s and
            // back on at 1.05 s, so the second release does not restart the wait, which would then
            // last until about 1.5 s.
            right.GrabRelease();
            Host.Step(45, Step);
            Assert.False(target.IsTriggersEnabled);
            Host.Step(10, Step);
            Assert.True(target.IsTriggersEnabled);
            Assert.False(cooldown.IsInCooldown);

            // an infinite cooldown keeps it for good
            cooldown.cooldown = float.PositiveInfinity;
            left.GrabHold(target);
            left.GrabRelease();
            // Five seconds is far beyond the finite cooldown tested above.
            Host.Step(500, Step);
            Assert.False(target.IsTriggersEnabled);
        }

        [Fact]
        public void ATimeoutWithoutShakingFiresOnceAfterTheFirstGrabHeldOrNot()
        {
            Grabbable target = Target(Vector3.zero, default, true);
            var bolt = target.sceneObject.AddComponent<FixedJoint>();
            var timeout = target.sceneObject.AddComponent<GrabTimeout>();
            timeout.timeout = 0.5f;
            timeout.destroyOnTimeout.Add(bolt);
            Grabber hand = Hand(Vector3.zero);
            Host.Step(1, Step);
            hand.GrabHold(target);
            // The hand lets go after 0.2 s, but with no shake transform the clock runs on: 0.45 s
            // is too early for the 0.5 s timeout and 0.55 s is past it.
            Host.Step(20, Step);
            hand.GrabRelease();
            Assert.True(timeout.TimeoutTriggered);
            Host.Step(25, Step);
            Assert.False(timeout.TimeoutElapsed);
            Host.Step(10, Step);
            Assert.True(timeout.TimeoutElapsed);
            Assert.False(bolt);
            Assert.False(target.IsTriggersEnabled);
            // never again
            hand.GrabHold(target);
            Assert.True(timeout.TimeoutTriggered);
            // A full second, twice the timeout, in which the new grab must not bring the triggers
            // back.
            Host.Step(100, Step);
            Assert.False(target.IsTriggersEnabled);
        }

        [Fact]
        public void LettingGoWhileItShakesCallsTheTimeoutOffAndTheNextGrabStartsAgain()
        {
            Grabbable target = Target(Vector3.zero);
            var look = new SceneObject("look");
            look.transform.SetParent(target.transform, false);
            // A resting place away from zero shows whether the shake returns the object to where
            // it was or merely to its parent's origin.
            look.transform.localPosition = new Vector3(0f, 0.1f, 0f);
            var timeout = target.sceneObject.AddComponent<GrabTimeout>();
            timeout.timeout = 1f;
            timeout.shakeTransform = look.transform;
            Grabber hand = Hand(Vector3.zero);
            Host.Step(1, Step);

            hand.GrabHold(target);
            bool shook = false;
            // Looks after every step, since a single look could catch the shake passing through
            // its resting place. The 0.6 s held stay short of the 1 s timeout.
            for (int i = 0; i < 60; i++)
            {
                Host.Step(1, Step);
                shook |= look.transform.localPosition != new Vector3(0f, 0.1f, 0f);
            }
            Assert.True(shook);
            hand.GrabRelease();
            Host.Step(1, Step);
            Assert.Equal(new Vector3(0f, 0.1f, 0f), look.transform.localPosition);
            Assert.False(timeout.TimeoutTriggered);
            Assert.False(timeout.TimeoutElapsed);

            hand.GrabHold(target);
            // Had the clock kept the earlier 0.6 s, it would run out during these 0.9 s. Starting
            // from zero, it runs out only in the next 15 steps, at 1 s.
            Host.Step(90, Step);
            Assert.False(timeout.TimeoutElapsed);
            Host.Step(15, Step);
            Assert.True(timeout.TimeoutElapsed);
            Assert.Equal(new Vector3(0f, 0.1f, 0f), look.transform.localPosition);
        }

        [Fact]
        public void BreakingOffOnGrabEndWaitsForTheLastHandAndOnGrabStartTakesTheFirst()
        {
            Grabbable ring = Target(Vector3.zero);
            var tie = new SceneObject("tie").AddComponent<BoxCollider>();
            var onEnd = ring.sceneObject.AddComponent<DestroyOnGrabEnd>();
            onEnd.destroyComponents = new List<Component> { tie };
            Grabber left = Hand(new Vector3(-0.1f, 0f, 0f)), right = Hand(new Vector3(0.1f, 0f, 0f));
            Host.Step(1, Step);
            left.GrabHold(ring);
            right.GrabHold(ring);
            left.GrabRelease();
            // The step gives a requested destruction time to take effect, so finding tie alive
            // shows that the first release asked for none.
            Host.Step(1, Step);
            Assert.True(tie);
            right.GrabRelease();
            Host.Step(1, Step);
            Assert.False(tie);
            // Destroyed components also leave the list, so no dead entries remain for a later
            // grab.
            Assert.Empty(onEnd.destroyComponents);

            Grabbable handle = Target(new Vector3(5f, 0f, 0f));
            var bolt = new SceneObject("bolt").AddComponent<BoxCollider>();
            var onStart = handle.sceneObject.AddComponent<DestroyOnGrabStart>();
            onStart.destroyComponents.Add(bolt);
            Grabber hand = Hand(new Vector3(5f, 0f, 0f));
            Host.Step(1, Step);
            // One hand is enough here: the bolt goes when the hold begins, without any release.
            hand.GrabHold(handle);
            Host.Step(1, Step);
            Assert.False(bolt);
            Assert.Empty(onStart.destroyComponents);
            Assert.Equal(0, Errors);
        }
    }
}
