/*
 * Checks the running limb's pose tables, its bend measure and its stepping against points placed
 * by hand, so the expected angles can be worked out on paper. Gait builds a gait with one limb
 * table, and the table tests query it directly. The stepping tests hand such a gait to Rig, which
 * wires a RunningAction with a single limb to a real joint. They then press through OnPress, place
 * the bend with LimbRig.Bend and advance the Host in fixed steps. A new bend reaches the limb only
 * on the next step, so the order is place, step, assert.
 */
using System;
using Engine;
using Game.Tests.Framework;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Pose tables, the bend measure and the limb's step, on hand-placed points.</summary>
    public class RunnerLimbAndGaitTests : GameFixture
    {

        /// <summary>
        /// The table sits at gait index 0 and belongs to the front upper leg, so a limb with
        /// another id finds nothing in it.
        /// </summary>
        static RunnerGait Gait(params Phase[] forward)
        {
            var g = DataAsset.CreateInstance<RunnerGait>();
            var p = new GaitPhase { _limbId = Limb.FrontUpperLeg };
            p.forwardPhase.AddRange(forward);
            // One backward pose spans the whole circle at -30, a target no forward pose here uses,
            // so a joint aimed at -30 proves that the backward table was read.
            p.backwardPhase.Add(new Phase(-180f, 180f, -30f));
            g.phases.Add(p);
            return g;
        }

        [Theory]
        [InlineData(0, 10f, 0, 40f)]     // inside the first range
        [InlineData(0, 0f, -1, 0f)]      // on its lower bound: no pose, the bend itself
        [InlineData(0, 30f, -1, 30f)]    // on the upper bound of the first and the lower of the second
        [InlineData(0, 45f, 1, 70f)]
        [InlineData(1, 10f, -1, 10f)]    // the search never goes back to an earlier pose
        [InlineData(2, 45f, -1, 45f)]    // starting past the end
        public void APoseMatchesOnlyStrictlyInsideItsRangeFromTheStartIndexOn(int start, float bend, int index, float target)
        {
            RunnerGait g = Gait(new Phase(0f, 30f, 40f, 0.1f), new Phase(30f, 90f, 70f));
            // The start index limits the search and both bounds are exclusive. A bend of 30
            // therefore falls between the two ranges, giving index -1 and the bend itself as the
            // target, while 45 skips the first range and gives index 1 with target 70.
            int found = g.GetAngle(0, start, true, bend, out float angle, out _);
            Assert.Equal((index, target), (found, angle));
        }

        [Fact]
        public void SpringMultipliersAndTablesOutsideTheGaitReadAsOne()
        {
            // The last argument of each phase is its spring multiplier: zero, negative and
            // positive in turn.
            RunnerGait g = Gait(new Phase(0f, 30f, 40f, 0f, 0f), new Phase(30f, 90f, 70f, 0f, -2f), new Phase(90f, 120f, 70f, 0f, 1.5f));
            Assert.Equal(1f, g.GetSpringMultiplier(-1, 0, true));
            Assert.Equal(1f, g.GetSpringMultiplier(3, 0, true));
            // Multipliers of 0 and -2 both read as 1, so an unset or negative entry cannot slacken
            // or reverse the spring; 1.5 passes through unchanged.
            Assert.Equal((1f, 1f, 1.5f), (g.GetSpringMultiplier(0, 0, true), g.GetSpringMultiplier(0, 1, true), g.GetSpringMultiplier(0, 2, true)));
            Assert.Equal(-1, g.GetAngle(-1, 0, true, 12f, out float t, out _));
            Assert.Equal(12f, t);

            // SyncControl looks the limb's table up by id. The arm has none, so it returns false
            // and leaves gaitIndex at -1, an index that the calls above show is harmless to look
            // up.
            var limb = new RunPhase { _limbId = Limb.BackLowerArm };
            Assert.False(g.SyncControl(limb));
            Assert.Equal(-1, limb.gaitIndex);
            limb._limbId = Limb.FrontUpperLeg;
            Assert.True(g.SyncControl(limb));
        }

        [Fact]
        public void TheBendIsSignedTimesTheDirectionAndMeasuredOnceAFrame()
        {
            Transform a = new SceneObject("a").transform, b = new SceneObject("b").transform, c = new SceneObject("c").transform;
            a.position = new Vector3(0f, 2f, 0f);
            b.position = Vector3.zero;
            // the lower segment swung forward (toward +X): counter-clockwise from straight down
            c.position = new Vector3(1f, -1f, 0f);
            var bend = new JointAngle(new JointPoint(a, Vector3.zero), new JointPoint(b, Vector3.zero), new JointPoint(c, Vector3.zero));
            // The measure is kept for the current step. Moving c to the other side changes nothing
            // until the next step, so the second reading is still 45.
            Host.StepFixed(1);
            Assert.Equal(45f, bend.Angle(1f), 2);
            c.position = new Vector3(-1f, -1f, 0f);
            Assert.Equal(45f, bend.Angle(1f), 2);
            Host.StepFixed(1);
            // The lower segment now swings toward -X, a raw bend of -45; times the direction -1 it
            // reads 45 again.
            Assert.Equal(45f, bend.Angle(-1f), 2);

            // A joint point without a transform makes the whole angle invalid, even when the other
            // two are set.
            Assert.False(new JointAngle(new JointPoint(a, Vector3.zero), new JointPoint(), new JointPoint(c, Vector3.zero)).IsValid());
        }

        /// <summary>A runner whose one limb drives a real joint but measures its bend from three points placed by hand.</summary>
        sealed class LimbRig
        {
            public RunningAction Run = null!;
            public RunPhase Limb = null!;
            public ConfigurableJoint Joint = null!;
            public Transform End = null!;

            /// <summary>
            /// Places the end one unit from the hip, which stays at the origin under the top point.
            /// Zero is straight down, and 30 puts the end at about (0.5, -0.87), the positive side
            /// for a runner heading toward +X.
            /// </summary>
            public void Bend(float degrees)
            {
                float r = degrees * Maths.Deg2Rad;
                End.position = new Vector3(MathF.Sin(r), -MathF.Cos(r), 0f);
            }
        }

        /// <summary>
        /// Side 0 is the default because most tests press with OnPress(0). The measured points are
        /// separate from the jointed bodies, so whatever the physics does to the thigh leaves the
        /// bend where Bend put it.
        /// </summary>
        static LimbRig Rig(RunnerGait gait, int side = 0)
        {
            var root = new SceneObject("runner");
            // The root stays inactive until the limb and gait are in place, because RunningAction
            // sets its limbs up when it wakes.
            root.SetActive(false);
            var torso = new SceneObject("torso");
            torso.transform.SetParent(root.transform, false);
            var tb = torso.AddComponent<Rigidbody>();
            tb.isKinematic = true;
            torso.AddComponent<SphereCollider>().radius = 0.1f;
            var thigh = new SceneObject("thigh");
            thigh.transform.SetParent(root.transform, false);
            thigh.transform.localPosition = new Vector3(0f, -0.5f, 0f);
            var lb = thigh.AddComponent<Rigidbody>();
            lb.useGravity = false;
            thigh.AddComponent<SphereCollider>().radius = 0.1f;
            var joint = thigh.AddComponent<ConfigurableJoint>();
            joint.connectedBody = tb;
            joint.axis = Vector3.back;
            // The drive starts with no spring, so any positionSpring seen later was written by the
            // limb.
            joint.angularXDrive = new JointDrive(0f, 5f, 100f);

            Transform top = new SceneObject("top").transform, hip = new SceneObject("hip").transform, end = new SceneObject("end").transform;
            top.position = new Vector3(0f, 1f, 0f);
            var limb = new RunPhase
            {
                _limbId = global::Limb.FrontUpperLeg,
                side = side,
                joint = joint,
                _springStrength = new FloatReference(200f),
                jointAngle = new JointAngle(new JointPoint(top, Vector3.zero), new JointPoint(hip, Vector3.zero), new JointPoint(end, Vector3.zero)),
            };
            var run = root.AddComponent<RunningAction>();
            run._gait = gait;
            run._limbs.Add(limb);
            run._rechargeRate = new FloatVariable { DefaultValue = 1f };
            root.SetActive(true);
            var rig = new LimbRig { Run = run, Limb = limb, Joint = joint, End = end };
            rig.Bend(0f);
            return rig;
        }

        [Fact]
        public void ALimbWhoseSideHasNotPressedIsNotSteppedAndDoesNotRecharge()
        {
            // In PerFoot a press reaches only the limbs of its own side. The limb here has side 0,
            // so OnPress(-1) passes it by and its charge stays at exactly 0.2 through 30 steps.
            LimbRig rig = Rig(Gait(new Phase(-180f, 180f, 40f)));
            rig.Run.coopMethod = CoopMethod.PerFoot;
            Host.StepFixed(2);
            rig.Limb.charge.Value = 0.2f;
            rig.Run.OnPress(-1);
            Host.StepFixed(30);
            Assert.Equal(0.2f, rig.Limb.charge.Value);
            Assert.False(rig.Limb.HasMoved);

            // The limb's own side starts it, and the charge then climbs from 0.2 as the steps
            // pass.
            rig.Run.OnPress(0);
            Host.StepFixed(6);
            Assert.True(rig.Limb.HasMoved);
            Assert.True(rig.Limb.charge.Value > 0.2f);
        }

        [Fact]
        public void TheFirstLookUpDrivesAtFullStrengthEvenWhileLimpThenTheTableRunsForwardOnly()
        {
            RunnerGait gait = Gait(new Phase(-180f, 20f, 50f), new Phase(20f, 180f, 35f, 0f, 2f));
            LimbRig rig = Rig(gait);
            Host.StepFixed(2);
            // The first press puts the limb in its backward phase and the second in the forward
            // one, whose table this test is about.
            rig.Run.OnPress(0);
            rig.Run.OnPress(0);
            rig.Limb.GoLimp();
            Host.StepFixed(1);
            Assert.True(rig.Limb.IsForwardPhase);
            // The limp limb still gets the full 200 on this first look-up, and the bend of 0 lies
            // in the first pose, so the target is 50.
            Assert.Equal(200f, rig.Joint.angularXDrive.positionSpring);
            Assert.Equal(50f, rig.Limb.TargetAngle);

            rig.Limb.GoActive(1f);
            rig.Bend(30f);
            Host.StepFixed(1);
            Assert.Equal((1, 35f), (rig.Limb.PhaseIndex, rig.Limb.TargetAngle));
            // A bend of 30 matches the second pose, whose multiplier of 2 doubles the base spring:
            // 200 * 2 = 400.
            Assert.Equal(400f, rig.Joint.angularXDrive.positionSpring);

            // the bend falls back into the first pose's range: nothing further on matches, the joint keeps its target
            rig.Bend(0f);
            Host.StepFixed(1);
            Assert.Equal((1, 35f), (rig.Limb.PhaseIndex, rig.Limb.TargetAngle));
        }

        [Fact]
        public void APoseHoldStartedBeforeAPressKeepsItsAngleUntilItRunsOut()
        {
            // The fourth argument holds the pose for 0.3 s after it is taken up.
            RunnerGait gait = Gait(new Phase(-180f, 180f, 60f, 0.3f));
            LimbRig rig = Rig(gait);
            Host.StepFixed(2);
            rig.Run.OnPress(0);
            rig.Run.OnPress(0);
            Host.StepFixed(1);
            Assert.Equal(60f, rig.Limb.TargetAngle);
            // into the push: its table says -30, but the forward pose is still held
            rig.Run.OnPress(0);
            Assert.False(rig.Limb.IsForwardPhase);
            // Six steps of 0.01 s stay well inside the hold; the 30 that follow carry it past 0.3
            // s, and only then does the backward target of -30 come through.
            Host.StepFixed(6);
            Assert.Equal(60f, rig.Limb.TargetAngle);
            Host.StepFixed(30);
            Assert.Equal(-30f, rig.Limb.TargetAngle);
        }

        [Fact]
        public void AStartAngleTurnsTheLimbAndAimsItsJoint()
        {
            var gait = Gait(new Phase(-180f, 180f, 40f));
            var root = new SceneObject("runner");
            root.SetActive(false);
            var part = new SceneObject("thigh");
            part.transform.SetParent(root.transform, false);
            part.AddComponent<Rigidbody>().useGravity = false;
            var joint = part.AddComponent<ConfigurableJoint>();
            var run = root.AddComponent<RunningAction>();
            run._gait = gait;
            run._limbs.Add(new RunPhase { joint = joint, startAngle = 20f, _springStrength = new FloatReference(100f) });
            root.SetActive(true);
            // No step is run: waking the runner is enough to apply the start angle. The part turns
            // by -20 about Z while the joint's target gets +20 about X, since the two use opposite
            // signs.
            Assert.Equal(-20f, Maths.DeltaAngle(0f, part.transform.localEulerAngles.z), 2);
            Assert.Equal(Quaternion.Euler(20f, 0f, 0f), joint.targetRotation);
        }
    }
}
