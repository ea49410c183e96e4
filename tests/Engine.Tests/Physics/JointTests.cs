/*
 * Checks joints by building a few bodies, stepping the scene and comparing the pose they settle in
 * with a value worked out by hand. Many tests share Limb, which hinges a 2 kg capsule to the world
 * about Z, and AngleZ, which reads its turn in degrees. The rest cover breaking, sleeping, linear
 * limits and drives, nested bodies and copied templates. A joint takes its rest pose when it is
 * built, so the order of posing, stepping and writing anchors or targets decides the result.
 * Expected angles often have the opposite sign to the target or limit.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    public class JointTests
    {
        /// <summary>A 2 kg limb hinged at its left end to the world, lying along +X.</summary>
        private static (Rigidbody limb, ConfigurableJoint joint) Limb(PhysicsScene s, float x, JointDrive drive)
        {
            var o = new SceneObject("limb");
            // The centre is half a length right of the hinge, so the local anchor (-0.5, 0, 0)
            // falls at world (x, 2, 0).
            o.transform.position = new Vector3(x + 0.5f, 2f, 0f);
            var c = o.AddComponent<CapsuleCollider>();
            c.direction = 0; c.radius = 0.05f; c.height = 1f;
            var rb = o.AddComponent<Rigidbody>();
            rb.mass = 2f;
            // Without angular drag the drive is the source of damping, which keeps the settled
            // angles equal to the hand-worked ones.
            rb.angularDrag = 0f;
            var j = o.AddComponent<ConfigurableJoint>();
            j.anchor = new Vector3(-0.5f, 0f, 0f);
            // The joint's X axis is world Z, so angularXDrive turns the limb in the XY plane.
            j.axis = new Vector3(0f, 0f, 1f);
            j.xMotion = j.yMotion = j.zMotion = ConfigurableJointMotion.Locked;
            j.angularXDrive = drive;
            return (rb, j);
        }

        /// <summary>
        /// Valid for a turn purely about Z, where z = sin(half angle) and w = cos(half angle): at
        /// 90° both are 0.707, atan2 gives 45° and doubling gives 90. The result is not wrapped, so
        /// a quaternion with a negative w can read as 330 instead of -30.
        /// </summary>
        private static float AngleZ(Rigidbody rb)
        {
            var q = rb.rotation;
            return 2f * MathF.Atan2(q.z, q.w) * 180f / MathF.PI;
        }

        [Fact]
        public void DrivenJointHolds_LimpJointYields_CappedDriveGives()
        {
            using var s = new PhysicsScene();
            // The limbs stand 3 m apart and are 1 m long, so they cannot touch. Their drives
            // differ in one respect each: the second has no spring, only a damper of 24, and the
            // third has the full spring but at most 5 N·m.
            var (held, hj) = Limb(s, 0f, new JointDrive(3000f, 60f, 1000f));
            var (limp, _) = Limb(s, 3f, new JointDrive(0f, 60f * 0.4f, 1000f));
            var (capped, _) = Limb(s, 6f, new JointDrive(3000f, 60f, 5f));
            s.Steps(200);
            // load 2 kg × 15 × 0.5 m = 15 N·m: the spring yields 15/3000 rad
            Assert.InRange(AngleZ(held), -1f, 0f);
            // With no spring nothing balances the 15 N·m load; the damper merely slows the fall.
            Assert.True(AngleZ(limp) < -45f, $"limp {AngleZ(limp)}");
            // At 30° the spring would ask for about 1570 N·m but is cut to 5, a third of the load,
            // so the limb sinks.
            Assert.True(AngleZ(capped) < -30f, $"capped {AngleZ(capped)}");
            // the anchor stays put
            Assert.InRange((held.transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)) - new Vector3(0f, 2f, 0f)).magnitude, 0f, 0.005f);
            // The hinge carries the limb's weight, 2 kg × 15 = 30 N, so 20 leaves a margin.
            Assert.True(hj.currentForce.magnitude > 20f);
            // breakTorque compares against this: the joint holds the 15 N·m the weight turns clockwise
            Assert.Equal(15f, hj.currentTorque.z, 0.5f);
        }

        [Fact]
        public void TargetAngularVelocity_ShiftsTheHeldAngleByDamperOverSpring()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var (limb, joint) = Limb(s, 0f, new JointDrive(800f, 40f, 1000f));
            joint.targetAngularVelocity = new Vector3(0f, 0f, 2f);
            s.Steps(300);
            // At rest the damper still pushes toward 2 rad/s with 40 × 2 = 80 N·m, and the spring
            // balances that at 80 / 800 = 0.1 rad, about 5.7°. Both stay far below the 1000 cap.
            Assert.Equal(40f * 2f / 800f * 180f / MathF.PI, AngleZ(limb), 0.3f);
        }

        [Theory]
        [InlineData(20f)]
        [InlineData(-35f)]
        public void TargetAboutInPlaneX_HoldsTheBodyAtMinusThatAboutZ(float degrees)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var (limb, joint) = Limb(s, 0f, new JointDrive(800f, 40f, 1000f));
            // One step builds the joint with the limb level, so the target written next is
            // measured from 0°.
            s.Steps(1);
            joint.targetRotation = Quaternion.AngleAxis(degrees, Vector3.right);
            s.Steps(300);
            Assert.Equal(-degrees, AngleZ(limb), 0.5f);
            // The angle alone could match while the limb swings past; a speed near zero shows it
            // has settled there.
            Assert.InRange(MathF.Abs(limb.angularVelocity.z), 0f, 0.01f);

            // the game writes raw, non-unit components: (0, 0, -0.5, 1) on an axis-Z joint reads the X part only
            joint.targetRotation = new Quaternion(0.5f, 0f, -0.5f, 1f);
            s.Steps(300);
            // The X part is 2 × atan2(0.5, 1) = 53.13°, so the body goes to -53.13°. The ratio of
            // x to w does not change with length, so the quaternion needs no normalising, and its
            // z of -0.5 must have no effect.
            Assert.Equal(-2f * MathF.Atan2(0.5f, 1f) * 180f / MathF.PI, AngleZ(limb), 0.5f);
        }

        [Fact]
        public void InPlaneDrive_IsYZWhenTheAxisLiesInThePlane()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var (limb, joint) = Limb(s, 0f, new JointDrive(800f, 40f, 1000f)); // X drive, but...
            joint.axis = new Vector3(1f, 0f, 0f);                                // ...the axis now lies in the plane
            joint.secondaryAxis = new Vector3(0f, 1f, 0f);                        // so Z = X × Y is the in-plane axis
            s.Steps(1);
            joint.targetRotation = Quaternion.AngleAxis(30f, Vector3.forward);
            s.Steps(200);
            // Without gravity an undriven limb stays at 0°, so any turn here would mean the X
            // drive had acted on the wrong axis.
            Assert.Equal(0f, AngleZ(limb), 0.5f); // the X drive is stored but inert
            joint.angularYZDrive = new JointDrive(800f, 40f, 1000f);
            s.Steps(300);
            Assert.Equal(-30f, AngleZ(limb), 0.5f);
        }

        [Fact]
        public void JointBreaksOnce_IsGone_AndTellsItsObject()
        {
            using var s = new PhysicsScene();
            var o = new SceneObject("weight");
            o.transform.position = new Vector3(0f, 3f, 0f);
            o.AddComponent<SphereCollider>().radius = 0.2f;
            var rb = o.AddComponent<Rigidbody>();
            rb.mass = 10f;
            var rec = o.AddComponent<Recorder>();
            rec.enabled = false; // a disabled component still hears the break
            var joint = o.AddComponent<FixedJoint>();
            joint.breakForce = 100f; // the weight pulls 150 N
            s.Steps(5);
            // The variable still refers to the component, so this relies on the engine's own ==
            // treating a destroyed object as null; Assert.Null would test the bare reference and
            // fail.
            Assert.True(joint == null);
            // The message carries 100, the joint's limit, not the 150 N load that broke it.
            Assert.Equal(100f, Assert.Single(rec.Breaks));
            s.Steps(20);
            Assert.Single(rec.Breaks);
            Assert.True(rb.position.y < 2.9f); // falls once free
        }

        [Fact]
        public void FixedJointBelowItsLimit_Holds()
        {
            using var s = new PhysicsScene();
            var o = new SceneObject("weight");
            o.transform.position = new Vector3(0f, 3f, 0f);
            o.AddComponent<SphereCollider>().radius = 0.2f;
            var rb = o.AddComponent<Rigidbody>();
            rb.mass = 10f;
            var joint = o.AddComponent<FixedJoint>();
            joint.breakForce = 1000f;
            s.Steps(100);
            Assert.True(joint != null);
            // An integer third argument counts decimal places, whereas a float one, as in the
            // angle checks, is a tolerance. Here the height must round to 3.00.
            Assert.Equal(3f, rb.position.y, 2);
        }

        // Held still past the sleep delay, then let go: the body must not stay asleep where it hung.
        [Theory]
        [InlineData(false)] // the joint is destroyed
        [InlineData(true)]  // the joint breaks under a load put on it later
        public void AJointLetGoAfterALongHold_LetsTheBodyFall(bool breaks)
        {
            using var s = new PhysicsScene();
            var (limb, hinge) = Limb(s, 3f, new JointDrive(800f, 40f, 1000f));
            s.Steps(5);
            hinge.anchor = new Vector3(-0.4f, 0f, 0f);   // rebuilt: the old hold goes with the old anchor
            // Converts two seconds into a step count, rounded up, so the hold outlasts the sleep
            // delay whatever the step length is.
            s.Steps((int)MathF.Ceiling(2f / Time.fixedDeltaTime));
            Assert.True(limb.IsSleeping(), "the limb should be asleep on its hinge");
            // Both routes act on a sleeping limb, and neither touches the body itself, so letting
            // go of the joint has to wake it.
            if (breaks) hinge.breakForce = 5f; // the limb pulls about 20 N; asleep, the joint keeps its last load
            else EngineObject.Destroy(hinge);
            s.Steps(25);
            Assert.True(hinge == null);
            Assert.True(limb.position.y < 1.9f, $"limb held after its joint let go: {limb.position.y}");
        }

        [Fact]
        public void LimitedLinearAxis_SlidesWithinItsLimitAndStopsThere()
        {
            using var s = new PhysicsScene();
            // Gravity points along +X, pushing the body down its limited axis while the locked Y
            // axis should feel no load.
            Engine.Physics.gravity = new Vector3(10f, 0f, 0f);
            var o = new SceneObject("slider");
            o.transform.position = new Vector3(0f, 2f, 0f);
            o.AddComponent<SphereCollider>().radius = 0.1f;
            var rb = o.AddComponent<Rigidbody>();
            var j = o.AddComponent<ConfigurableJoint>();
            j.axis = Vector3.right;
            j.secondaryAxis = Vector3.up;
            j.xMotion = ConfigurableJointMotion.Limited;
            j.yMotion = ConfigurableJointMotion.Locked;
            j.linearLimit = new SoftJointLimit(0.2f);
            s.Steps(10);
            // Checked early, while the body is still on its way: it has left 0 but not reached
            // 0.2, which shows the axis slides freely inside its limit.
            Assert.InRange(rb.position.x, 0.01f, 0.19f);
            s.Steps(200);
            Assert.Equal(0.2f, rb.position.x, 2);
            Assert.Equal(2f, rb.position.y, 3);
        }
    
        [Fact]
        public void LinearDrive_PullsTheAnchorToTheTargetOffset_AlongAFreeAxis()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var o = new SceneObject("slider");
            o.transform.position = new Vector3(0f, 2f, 0f);
            o.AddComponent<SphereCollider>().radius = 0.1f;
            var rb = o.AddComponent<Rigidbody>();
            var j = o.AddComponent<ConfigurableJoint>();
            j.axis = Vector3.right;
            j.secondaryAxis = Vector3.up;
            j.xMotion = ConfigurableJointMotion.Free;
            j.yMotion = ConfigurableJointMotion.Locked;
            j.xDrive = new JointDrive(400f, 40f, 1000f);
            j.targetPosition = new Vector3(0.5f, 0f, 0f);
            s.Steps(300);
            // The offset has the same sign as targetPosition, unlike the angular targets, and with
            // no gravity the spring has no load to sag under.
            Assert.Equal(0.5f, rb.position.x, 2);
            Assert.Equal(2f, rb.position.y, 3);
        }
    
        [Fact]
        public void RestPose_IsCapturedAtBuild_AndRewritingAnAnchorRebuilds()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var (limb, joint) = Limb(s, 0f, new JointDrive(800f, 40f, 1000f));
            s.Steps(5);
            // turned by hand about the anchor: the drive pulls back to the rest pose it was built with
            limb.transform.SetPositionAndRotation(new Vector3(0f, 2.5f, 0f), Quaternion.Euler(0f, 0f, 90f));
            s.Steps(300);
            Assert.Equal(0f, AngleZ(limb), 0.5f);

            // a scale change alone keeps the joint and its rest pose
            limb.transform.SetPositionAndRotation(new Vector3(0f, 2.5f, 0f), Quaternion.Euler(0f, 0f, 90f));
            // Scaling Y leaves the anchor where it is, since its offset lies along X.
            limb.transform.localScale = new Vector3(1f, 1.5f, 1f);
            s.Steps(300);
            Assert.Equal(0f, AngleZ(limb), 0.5f);

            // re-writing the anchor rebuilds: the pose at that moment becomes the rest pose
            limb.transform.localScale = Vector3.one;
            limb.transform.SetPositionAndRotation(new Vector3(0f, 2.5f, 0f), Quaternion.Euler(0f, 0f, 90f));
            // Looks like a no-op, but the assignment itself triggers the rebuild; removing it
            // would send the limb back to 0°.
            joint.anchor = joint.anchor;
            s.Steps(300);
            Assert.Equal(90f, AngleZ(limb), 0.5f);
            Assert.Equal(0f, limb.position.x, 2);

            // deactivating and reactivating rebuilds too
            limb.sceneObject.SetActive(false);
            // Posed while inactive, with the anchor again at (0, 2). Had the 90° rest pose
            // survived reactivation, the drive would swing the limb back up.
            limb.transform.SetPositionAndRotation(new Vector3(0.5f, 2f, 0f), Quaternion.identity);
            limb.sceneObject.SetActive(true);
            s.Steps(300);
            Assert.Equal(0f, AngleZ(limb), 0.5f);
            Assert.Equal(0.5f, limb.position.x, 2);
        }
    
        [Fact]
        public void DestroyingTheConnectedBody_DestroysTheJointWithoutABreak()
        {
            using var s = new PhysicsScene();
            var anchorBody = s.Ball(new Vector3(0f, 3f, 0f), name: "anchor");
            // Kinematic, so the anchor stays at 3 under gravity and the lower ball hangs 1 m
            // beneath it.
            anchorBody.isKinematic = true;
            var hanging = s.Ball(new Vector3(0f, 2f, 0f), name: "hanging");
            var rec = hanging.sceneObject.AddComponent<Recorder>();
            var joint = hanging.sceneObject.AddComponent<ConfigurableJoint>();
            joint.connectedBody = anchorBody;
            joint.xMotion = joint.yMotion = ConfigurableJointMotion.Locked;
            s.Steps(20);
            Assert.Equal(2f, hanging.position.y, 2);

            EngineObject.Destroy(anchorBody.sceneObject);
            s.Steps(1);
            Assert.True(joint == null);
            // Losing the connected body is not a break, so the joint goes without a message.
            Assert.Empty(rec.Breaks);
            s.Steps(20);
            Assert.True(hanging.position.y < 1.9f);
        }
    
        [Fact]
        public void NestedBodies_KeepTheirOwnPoses_WhenTheParentMoves()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var upper = new SceneObject("upperleg");
            upper.transform.position = new Vector3(0f, 1.5f, 0f);
            var uc = upper.AddComponent<CapsuleCollider>(); uc.radius = 0.07f; uc.height = 0.5f;
            var upperBody = upper.AddComponent<Rigidbody>();
            var lower = new SceneObject("lowerleg");
            lower.transform.SetParent(upper.transform, false);
            lower.transform.localPosition = new Vector3(0f, -0.5f, 0f);
            var lc = lower.AddComponent<CapsuleCollider>(); lc.radius = 0.06f; lc.height = 0.5f;
            var lowerBody = lower.AddComponent<Rigidbody>();
            var knee = lower.AddComponent<ConfigurableJoint>();
            knee.connectedBody = upperBody;
            // The lower leg's centre is at world y = 1.0, so this anchor is at 1.25, the bottom
            // end of the upper leg, whose centre is at 1.5. connectedAnchor is not set here; the
            // check below reads the engine's value for it.
            knee.anchor = new Vector3(0f, 0.25f, 0f);
            knee.xMotion = knee.yMotion = knee.zMotion = ConfigurableJointMotion.Locked;
            knee.axis = Vector3.right;
            // A spin given directly as velocity tips the pair over, so the parent both falls and
            // turns while the child is simulated.
            upperBody.AddTorque(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
            s.Steps(150);

            // Exact equality: if the child's transform also followed its parent's motion, it would
            // move twice and part from its own body.
            Assert.Equal(lowerBody.position, lower.transform.position);
            Vector3 a = lower.transform.TransformPoint(knee.anchor);
            Vector3 b = upper.transform.TransformPoint(knee.connectedAnchor);
            Assert.InRange((a - b).magnitude, 0f, 0.005f);
            Assert.True(upperBody.position.y < 0.5f); // both fell and lie on the ground
            Assert.True(lowerBody.position.y < 0.5f);
        }
    
        [Fact]
        public void CopiesOfATemplate_CarryTheirSettings_AndJoinTheirOwnBodies()
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var template = new SceneObject("pair");
            // Inactive while being built, so the template is not simulated, and the copy has to be
            // activated before it is stepped.
            template.SetActive(false);
            var a = new SceneObject("a");
            a.transform.SetParent(template.transform, false);
            var ac = a.AddComponent<BoxCollider>(); ac.size = new Vector3(0.3f, 0.2f, 0.1f); ac.isTrigger = true;
            var ab = a.AddComponent<Rigidbody>(); ab.mass = 3f; ab.drag = 0.5f; ab.collisionDetectionMode = CollisionDetectionMode.Continuous;
            var b = new SceneObject("b");
            b.transform.SetParent(template.transform, false);
            b.transform.localPosition = new Vector3(1f, 0f, 0f);
            b.AddComponent<SphereCollider>().radius = 0.2f;
            b.AddComponent<Rigidbody>();
            var j = b.AddComponent<ConfigurableJoint>();
            j.connectedBody = ab;
            j.xMotion = j.yMotion = ConfigurableJointMotion.Locked;
            j.angularYZDrive = new JointDrive(100f, 5f, 50f);
            j.breakForce = 1234f;

            var copy = EngineObject.Instantiate(template, new Vector3(0f, 5f, 0f), Quaternion.identity);
            copy.SetActive(true);
            s.Steps(1);
            var ca = copy.transform.Find("a")!;
            var cb = copy.transform.Find("b")!;
            var cj = cb.GetComponent<ConfigurableJoint>()!;
            var cab = ca.GetComponent<Rigidbody>()!;
            // The reference must point at the copy's own "a"; if it still named the template's
            // body, the copy would be tied to an inactive object.
            Assert.True(cj.connectedBody == cab);
            Assert.Equal(3f, cab.mass);
            Assert.Equal(0.5f, cab.drag);
            Assert.Equal(CollisionDetectionMode.Continuous, cab.collisionDetectionMode);
            Assert.Equal(new Vector3(0.3f, 0.2f, 0.1f), ca.GetComponent<BoxCollider>()!.size);
            Assert.True(ca.GetComponent<BoxCollider>()!.isTrigger);
            Assert.Equal(100f, cj.angularYZDrive.positionSpring);
            Assert.Equal(1234f, cj.breakForce);
            // Pushes one body of the copy so the distance check tests a joint under load, not two
            // bodies that never moved.
            cab.velocity = new Vector3(0f, 2f, 0f);
            s.Steps(30);
            // the copy's b is held 1 m from the copy's a
            Assert.Equal(1f, (cb.GetComponent<Rigidbody>()!.position - cab.position).magnitude, 2);
            Assert.True(cab.position.y > 5.3f);
        }
    
        [Theory]
        [InlineData(-20f, 45f, -45f)]   // the high X limit bounds the body's clockwise turn (body = -θ)
        [InlineData(-10f, 200f, -90f)]  // 180° or more is free: it hangs straight down
        public void AngularXLimits_StopALimpLimb(float low, float high, float expected)
        {
            using var s = new PhysicsScene();
            // No spring and a small damper, so gravity turns the limb clockwise until a limit or
            // the bottom stops it.
            var (limb, joint) = Limb(s, 0f, new JointDrive(0f, 5f, 1000f));
            joint.angularXMotion = ConfigurableJointMotion.Limited;
            joint.lowAngularXLimit = new SoftJointLimit(low);
            joint.highAngularXLimit = new SoftJointLimit(high);
            s.Steps(400);
            // Since body = -θ, limits of -20 and 45 let the body turn from -45° to 20°, and
            // gravity takes it to -45. With 200 the clockwise side is unbounded, so it ends at
            // -90.
            Assert.Equal(expected, AngleZ(limb), 2f);
        }
    }
}
