/*
 * Tests the rules of RunningAction on a rig where gravity is off and the bodies are placed by
 * hand, so a changed velocity or state can be traced to one rule. Build wires a runner with two
 * feet and three limbs from Part and Gait, and Rig keeps its pieces at hand. The tests then call
 * OnPress, OnBoost, PushGait or Collapse directly and use Host.StepFixed to let time pass. A fixed
 * step lasts 0.01 s, and most waits are chosen to fall just inside or outside one of the
 * controller's time windows. Build must be followed by some steps before the first press, as the
 * tests do.
 */
using Engine;
using Game.Tests.Framework;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>
    /// The controller on a rig of weightless, hand-placed bodies: presses and phases, boosts, the gait stack,
    /// the balance check and the recovery decisions, with nothing but the rules themselves moving anything.
    /// </summary>
    public class RunningActionTests : GameFixture
    {
        /// <summary>
        /// The speed that Gait sets as _maxXSpeed. Despite that name it acts in a boost as a lower
        /// limit: parts moving slower along the running direction are raised to it.
        /// </summary>
        const float Floor = 3f;
        /// <summary>
        /// The push of a full boost for a runner heading toward +X. Gait scales it by its push
        /// argument, and both boost slots get the same one, so it does not matter which is used.
        /// </summary>
        static readonly Vector3 Push = new(1f, 2f, 0f);

        sealed class Rig
        {
            public RunningAction Run = null!;
            public Character Character = null!;
            public Rigidbody Torso = null!, Head = null!, Front = null!, Back = null!;
            /// <summary>
            /// These indices rely on the order in which Build adds the limbs: front leg, back leg,
            /// then the arm.
            /// </summary>
            public RunPhase FrontLeg => Run.Limbs[0];
            public RunPhase BackLeg => Run.Limbs[1];
            public RunPhase Spare => Run.Limbs[2];

            /// <summary>
            /// Offsets are measured from the torso, which the rig uses as its centre of mass, so
            /// they compare directly with the divergence limits.
            /// </summary>
            public void Feet(float front, float back)
            {
                Front.position = new Vector3(Torso.position.x + front, 0f, 0f);
                Back.position = new Vector3(Torso.position.x + back, 0f, 0f);
            }
        }

        static Rigidbody Part(SceneObject root, string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(root.transform, false);
            o.transform.localPosition = at;
            o.AddComponent<SphereCollider>().radius = 0.05f;
            var b = o.AddComponent<Rigidbody>();
            b.useGravity = false;
            return b;
        }

        /// <summary>
        /// By default a gait is plain and so becomes the base gait. An ephemeral time of 0 means no
        /// time limit: such a gait ends with the first boost.
        /// </summary>
        static RunnerGait Gait(string name = "gait", bool ephemeral = false, float push = 1f)
        {
            var g = DataAsset.CreateInstance<RunnerGait>();
            g.name = name;
            g._ephemeral = ephemeral;
            g._ephemeralTime = new FloatReference(0f);
            g._maxXSpeed = new FloatVariable { DefaultValue = Floor };
            // A foot further than 0.5 from the centre of mass counts as out, the limit that the
            // balance cases are built around.
            g._centerOfMassDivergence = new FloatVariable { DefaultValue = 0.5f };
            g._gravityDisableTime = new FloatVariable { DefaultValue = -10f };
            g.CenterMassRunDivergance = new FloatRange(-1f, 1f);
            g.boosts.Add(new Vector3Reference(Push * push));
            g.boosts.Add(new Vector3Reference(Push * push));
            return g;
        }

        /// <summary>
        /// The defaults give a left-side runner, heading toward +X, whose one side drives the whole
        /// body. Tests that need other settings overwrite them on the returned rig, often just
        /// before the step or press that reads them.
        /// </summary>
        static Rig Build(int side = -1, CoopMethod coop = CoopMethod.None, RunnerGait? gait = null)
        {
            var root = new SceneObject("runner");
            // Everything is added while the root is inactive, so RunningAction wakes with its
            // feet, limbs and variables already assigned.
            root.SetActive(false);
            var rig = new Rig();
            rig.Character = root.AddComponent<Character>();
            rig.Character.playerSide = side;
            rig.Torso = Part(root, "torso", new Vector3(0f, 1.2f, 0f));
            rig.Head = Part(root, "head", new Vector3(0f, 1.8f, 0f));
            rig.Front = Part(root, "frontfoot", new Vector3(0.1f, 0f, 0f));
            rig.Back = Part(root, "backfoot", new Vector3(-0.1f, 0f, 0f));
            // an upright that pushes nothing: only its switching is watched
            var upright = rig.Torso.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = 0f;
            upright.additionalUpwardForce = 0f;
            var run = root.AddComponent<RunningAction>();
            run._gait = gait ? gait : Gait();
            run.coopMethod = coop;
            run._head = rig.Head;
            run._centerMass = rig.Torso;
            run._feet.Add(rig.Front.sceneObject.AddComponent<FootCollision>());
            run._feet.Add(rig.Back.sceneObject.AddComponent<FootCollision>());
            // A full boost costs 0.6 of a limb's charge. The recharge rate is high enough to
            // refill the limbs within a few steps, so a test that needs a partial charge has to
            // set it right before the boost.
            run._chargeUse = new FloatVariable { DefaultValue = 0.6f };
            run._rechargeRate = new FloatVariable { DefaultValue = 100f };
            run._inputGraceTime = new FloatVariable { DefaultValue = 0.1f };
            run._collapseUprightPenalty = new FloatVariable { DefaultValue = 1f };
            run._offBalanceEnabled = new BoolVariable { DefaultValue = true };
            run._offBalanceUprightAllowed = new BoolVariable { DefaultValue = true };
            // The front leg answers to side 1 and the back leg to side -1 with its phase inverted,
            // so the same phase bit sends the legs opposite ways. The arm has side 0 and belongs
            // to neither button.
            run._limbs.Add(new RunPhase { _limbId = Limb.FrontUpperLeg, side = 1, foot = rig.Front, _springStrength = new FloatReference(100f) });
            run._limbs.Add(new RunPhase { _limbId = Limb.BackUpperLeg, side = -1, inversePhase = true, foot = rig.Back, _springStrength = new FloatReference(100f) });
            run._limbs.Add(new RunPhase { _limbId = Limb.FrontUpperArm, side = 0, _springStrength = new FloatReference(100f) });
            rig.Run = run;
            root.SetActive(true);
            return rig;
        }

        [Fact]
        public void TheFirstPressAppliesPhaseFalseAndLaterOnesInvertBothBitsTogether()
        {
            Rig rig = Build();
            Host.StepFixed(2);
            rig.Run.OnPress(-1);
            // Both bits are false after the first press, which the front leg reads as backward and
            // the inverted back leg as forward.
            Assert.Equal((false, false), (rig.Run.CurrentPhase(0), rig.Run.CurrentPhase(1)));
            Assert.False(rig.FrontLeg.IsForwardPhase);
            Assert.True(rig.BackLeg.IsForwardPhase);
            rig.Run.OnPress(-1);
            Assert.Equal((true, true), (rig.Run.CurrentPhase(0), rig.Run.CurrentPhase(1)));
            Assert.True(rig.FrontLeg.IsForwardPhase);

            // the other side steps nothing while one side runs the whole body
            rig.Run.OnPress(1);
            rig.Run.OnPress(0);
            // Presses of side 1 and side 0 are ignored by a side -1 runner outside coop, so the
            // bits stay as the second press left them.
            Assert.Equal((true, true), (rig.Run.CurrentPhase(0), rig.Run.CurrentPhase(1)));
            Assert.True(rig.FrontLeg.IsForwardPhase);
        }

        [Fact]
        public void PerFootEachSideStepsOnlyItsOwnLimbs()
        {
            Rig rig = Build(coop: CoopMethod.PerFoot);
            Host.StepFixed(2);
            // Side 1 owns bit 0. Its first press leaves the bit false and the second turns it
            // true, while bit 1, which belongs to side -1, never moves.
            rig.Run.OnPress(1);
            rig.Run.OnPress(1);
            Assert.Equal((true, false), (rig.Run.CurrentPhase(0), rig.Run.CurrentPhase(1)));
            Assert.True(rig.FrontLeg.IsForwardPhase);
            // the back leg and the side-0 arm have not been touched
            Assert.True(rig.BackLeg.IsForwardPhase);
            Assert.False(rig.Run.HasMadeInput(1));
            // Negative infinity marks a side that has not been pressed yet, so no real press can
            // look close in time to it.
            Assert.Equal(float.NegativeInfinity, rig.Run.lastLeftPressTime);
            Assert.True(rig.Run.lastRightPressTime > 0f);
        }

        [Fact]
        public void TheUprightWindowNeverReachesMoreThanTwoGraceStepsAhead()
        {
            Rig rig = Build();
            Host.StepFixed(5);
            // Ten presses in the same instant would reach ten grace steps ahead if they simply
            // added up; the window stops at two.
            for (int i = 0; i < 10; i++) rig.Run.OnPress(-1);
            Assert.Equal(Time.time + 2f * rig.Run._uprightGraceTime, rig.Run.UprightTime, 3);
        }

        [Theory]
        [InlineData(1f, 1f, 0.4f)]     // plenty: a full push
        [InlineData(0.6f, 1f, 0f)]     // exactly the use: still a full push, the charge spent
        [InlineData(0.3f, 0.5f, 0f)]   // half the use: half the push
        public void ABoostScalesWithTheLimbsCharge(float charge, float scale, float left)
        {
            Rig rig = Build(side: -1);
            Host.StepFixed(2);
            // Set after the steps and spent at once, because another step in between would
            // recharge the limb.
            rig.FrontLeg.charge.Value = charge;
            // The parts start one above the floor speed, so that the floor cannot hide a smaller
            // push. They also fall at 4, which shows that the boost drops the downward speed
            // before it pushes.
            foreach (Rigidbody b in rig.Run.GetComponentsInChildren<Rigidbody>()) b.velocity = new Vector3(Floor + 1f, -4f, 0f);
            rig.Run.OnBoost(0);
            Assert.Equal(left, rig.FrontLeg.charge.Value, 4);
            // The scale is the charge over the use, capped at 1. A charge of 0.3 against 0.6 gives
            // half a push: 4 + 1 * 0.5 = 4.5 along X and 2 * 0.5 = 1 upward.
            Assert.Equal(Floor + 1f + Push.x * scale, rig.Torso.velocity.x, 4);
            Assert.Equal(Push.y * scale, rig.Torso.velocity.y, 4);
        }

        [Theory]
        [InlineData(-1, 1f)]
        [InlineData(1, -1f)]
        public void ABoostLeavesEveryPartAtLeastAtTheFloorSpeedAlongTheRunningDirection(int side, float direction)
        {
            Rig rig = Build(side);
            Host.StepFixed(2);
            Assert.Equal(direction, rig.Run.Direction);
            int raised = 0;
            rig.Run.onBoost.AddListener(_ => raised++);
            // drifting backwards before the push
            foreach (Rigidbody b in rig.Run.GetComponentsInChildren<Rigidbody>()) b.velocity = new Vector3(-direction * 2f, 0f, 0f);
            // A part drifting back at 2 would reach only -1 along the running direction with the
            // push of 1, so the floor of 3 decides the result.
            rig.Run.OnBoost(0);
            foreach (Rigidbody b in rig.Run.GetComponentsInChildren<Rigidbody>())
                Assert.Equal(direction * Floor, b.velocity.x, 4);
            // The event is raised once for the boost, not once for each body that was pushed.
            Assert.Equal(1, raised);
        }

        [Fact]
        public void AnOverHighBoostCollapsesTheRunnerForFiveSeconds()
        {
            // Four times the push sends the runner up at 8, which is too high for it to stay on
            // its feet.
            Rig rig = Build(gait: Gait(push: 4f));
            Host.StepFixed(2);
            rig.Run.OnBoost(0);
            Assert.True(rig.Run.Collapsed);
            Assert.Equal(Time.time + 5f, rig.Run.CollapsePenaltyTime, 3);
            // A collapse switches the upright helper off and lets the limbs go limp; without both,
            // the body would go on holding itself up.
            Assert.False(rig.Torso.GetComponent<CharacterUpright>()!.enabled);
            Assert.True(rig.FrontLeg.IsLimp);
        }

        [Fact]
        public void AnEphemeralGaitStacksOnceLastsOneBoostAndPopsOnlyWhenOnTop()
        {
            RunnerGait baseGait = Gait("base"), bound = Gait("bound", ephemeral: true), other = Gait("other", ephemeral: true);
            Rig rig = Build(gait: baseGait);
            Host.StepFixed(2);
            rig.Run.PushGait(bound);
            // Pushing the gait that is already on top adds nothing, so the count stays at 1.
            rig.Run.PushGait(bound);
            Assert.Equal((1, bound), (rig.Run.GaitStackCount, rig.Run.Gait));
            // Popping a gait that is not on top returns null and leaves the stack alone, so a
            // caller can only take off what it finds there.
            Assert.Null(rig.Run.PopGait(other));
            Assert.Equal(bound, rig.Run.Gait);

            rig.Run.OnBoost(0);
            Assert.Equal((0, baseGait), (rig.Run.GaitStackCount, rig.Run.Gait));

            // a plain gait replaces the base instead of stacking
            rig.Run.PushGait(other = Gait("plain"));
            Assert.Equal((0, other), (rig.Run.GaitStackCount, rig.Run.Gait));
        }

        [Fact]
        public void AnEphemeralGaitWithATimeExpiresAtTheFirstBoostAfterIt()
        {
            RunnerGait baseGait = Gait("base"), timed = Gait("timed", ephemeral: true);
            timed._ephemeralTime = new FloatReference(0.1f);
            Rig rig = Build(gait: baseGait);
            Host.StepFixed(2);
            rig.Run.PushGait(timed);
            // The 0.15 s waited is past the gait's 0.1 s, but time alone does not remove it: the
            // gait is still current until a boost looks at it.
            Host.StepFixed(15);
            Assert.Equal(timed, rig.Run.Gait);
            int boostsWith = 0;
            // The listener receives the gait the boost was made with. Getting the base gait here
            // shows that the expired one was dropped first and did not shape this boost.
            rig.Run.onBoost.AddListener(g => { if (g == baseGait) boostsWith++; });
            rig.Run.OnBoost(0);
            Assert.Equal(1, boostsWith);
            Assert.Equal(0, rig.Run.GaitStackCount);
        }

        // Feet relative to the centre of mass, divergence 0.5.
        [Theory]
        [InlineData(0.8f, 0.1f, false)]    // one foot out: count 1
        [InlineData(0.8f, -0.8f, false)]   // one each side: count 0
        [InlineData(0.8f, 0.7f, true)]     // both ahead
        [InlineData(-0.8f, -0.7f, true)]   // both behind
        public void TheRunnerFallsOnlyWhenBothFeetAreOutOnOneSide(float front, float back, bool falls)
        {
            Rig rig = Build();
            Host.StepFixed(2);
            rig.Run.OnPress(-1);
            // With the grace at 0 the next press leaves no upright window ahead, so the later wait
            // has only the input grace of 0.1 s to outlast.
            rig.Run._uprightGraceTime = 0f;
            rig.Run.OnPress(-1);
            Host.StepFixed(1);
            rig.Feet(front, back);
            // inside the press's grace nothing falls
            Host.StepFixed(2);
            Assert.False(rig.Run.Collapsed);
            Host.StepFixed(15);
            // A foot more than 0.5 ahead counts +1 and one more than 0.5 behind counts -1; a total
            // of 2 either way fells the runner. Offsets of 0.8 and 0.7 add up to 2, while 0.8 and
            // -0.8 cancel out.
            Assert.Equal(falls, rig.Run.Collapsed);
            if (!falls) return;
            AddTorqueForTime spin = rig.Torso.GetComponent<AddTorqueForTime>()!;
            // The spin follows the side the feet are on: +10 when they are ahead of the centre of
            // mass and -10 when they are behind.
            Assert.Equal(front > 0f ? 10f : -10f, spin.torque);
        }

        [Fact]
        public void WithoutTheFootTestOnlyAHeadDownAtTheTorsoFellsTheRunnerAndNothingFallsBeforeAPress()
        {
            Rig rig = Build();
            rig.Run._offBalanceEnabled = new BoolVariable { DefaultValue = false };
            rig.Run._uprightGraceTime = 0f;
            Host.StepFixed(2);
            rig.Feet(0.9f, 0.9f);
            // Both causes of a fall are set up here, feet out and head down, and still nothing
            // happens in 0.2 s because no press has been made.
            rig.Head.position = rig.Torso.position;
            Host.StepFixed(20);
            Assert.False(rig.Run.Collapsed);

            rig.Run.OnPress(-1);
            // The head is lifted again, leaving only the feet out of balance. With the foot test
            // off that is no reason to fall.
            rig.Head.position = rig.Torso.position + new Vector3(0f, 0.6f, 0f);
            Host.StepFixed(20);
            Assert.False(rig.Run.Collapsed);
            rig.Head.position = rig.Torso.position;
            Host.StepFixed(3);
            Assert.True(rig.Run.Collapsed);
        }

        [Fact]
        public void ACalmPressAfterThePenaltyStartsTheGetUpButHurriedOnesDoNot()
        {
            Rig rig = Build();
            Host.StepFixed(2);
            rig.Run.Collapse();
            rig.Head.position = rig.Torso.position;
            // The penalty is short so that it has run out by the second press. From then on only
            // the rhythm of the presses keeps the runner down.
            rig.Run.SetCollapsePenalty(0.3f);
            // every 0.4 s: never calm
            for (int i = 0; i < 5; i++)
            {
                rig.Run.OnPress(-1);
                Assert.False(rig.Run.IsGettingUp);
                Host.StepFixed(40);
            }
            // Together with the last 40 steps of the loop this makes 0.6 s since the previous
            // press, long enough to count as calm where 0.4 s was not.
            Host.StepFixed(20);
            rig.Run.OnPress(-1);
            Assert.True(rig.Run.IsGettingUp);

            // the routine stands the runner up once the head is well over the feet
            rig.Head.position = new Vector3(rig.Torso.position.x, 1.5f, 0f);
            Host.StepFixed(3);
            Assert.False(rig.Run.Collapsed);
            Assert.False(rig.Run.IsGettingUp);
        }

        [Fact]
        public void AQuickDoubleTapOfOneSideFellsACoopRunner()
        {
            Rig rig = Build(coop: CoopMethod.PerFoot);
            Host.StepFixed(2);
            // the first tap, 0.02 s into the game, has no earlier tap to pair with
            rig.Run.OnPress(-1);
            Host.StepFixed(10);
            Assert.False(rig.Run.Collapsed);
            // This tap comes 0.1 s after the first on the same side. A coop runner needs its sides
            // to alternate, so the pair counts as a double tap and fells it on the spot, without
            // waiting for a step.
            rig.Run.OnPress(-1);
            Assert.True(rig.Run.Collapsed);
            Assert.True(rig.Run.CollapsePenaltyTime >= Time.time + 0.33f);
        }

        [Fact]
        public void TheMatePassesTheRightSideToTheRunnerOnlyInPerFootButAlwaysToTheGetUpAid()
        {
            Rig rig = Build();
            var aid = rig.Run.sceneObject.AddComponent<RunningComplimentarySystem>();
            Host.StepFixed(2);
            RunningMate mate = rig.Run.Mate!;
            Assert.Equal("RunningMate", mate.sceneObject.name);
            // The runner is on side -1 and not in coop, so the press stops at the mate as far as
            // the runner is concerned, while the get-up aid still counts it.
            mate.OnPress(1);
            Assert.False(rig.Run.HasMadeInput(0));
            Assert.Equal(1, aid.rightPresses);

            rig.Run.SetAsCoop();
            mate.OnPress(1);
            // In PerFoot the same press goes through. Index 0 is the bit of side 1.
            Assert.True(rig.Run.HasMadeInput(0));
            Assert.Equal(2, aid.rightPresses);
        }

        // Head down at the torso: only a get-up routine can stand this runner, the balance check cannot.
        [Theory]
        [InlineData(0.3f, 0.4f, true)]     // both feet out one way (threshold 0.1): a flip
        [InlineData(0.05f, -0.05f, false)] // feet under the hips: a plain get-up
        public void AFallenCoopRunnerWithItsFeetOffBalanceFlipsInsteadOfGettingUp(float front, float back, bool flips)
        {
            Rig rig = Build(coop: CoopMethod.PerFoot);
            // Keeps the balance check from standing the runner up by itself, so that the end state
            // shows which routine ran.
            rig.Run._offBalanceUprightAllowed = new BoolVariable { DefaultValue = false };
            rig.Run._flipBoost = new FloatVariable { DefaultValue = 3f };
            Host.StepFixed(2);
            rig.Run.Collapse();
            // With no penalty left, the first press is allowed to start a routine.
            rig.Run.SetCollapsePenalty(0f);
            rig.Head.position = rig.Torso.position;
            rig.Feet(front, back);
            Host.StepFixed(2);
            rig.Run.OnPress(-1);
            Assert.True(rig.Run.IsGettingUp);
            Host.StepFixed(50);
            Assert.False(rig.Run.IsGettingUp);
            // Both routines are over after half a second. The plain get-up ends with the runner
            // standing; the flip ends with it still counted as collapsed, though its limbs are
            // active again.
            Assert.Equal(flips, rig.Run.Collapsed);
            Assert.False(rig.FrontLeg.IsLimp);
        }

        [Theory]
        [InlineData(1.5f, 0.1f, 0.05f, true, false)]    // foot ahead of the hips, both past the line: ordinary
        [InlineData(1.5f, -0.05f, 0.05f, true, true)]   // foot behind the hips but past the line: feet first
        [InlineData(1.0f, 0.1f, 0.05f, false, false)]   // short of the line
        [InlineData(1.5f, 0.1f, 0.3f, false, false)]    // the press came too early
        public void AHighJumpNeedsTheLineAndATimelyPress(float hipsX, float footAhead, float sincePress, bool jumps, bool feetFirst)
        {
            RunnerGait gait = Gait();
            gait._canHighJumpBoost = true;
            Rig rig = Build(gait: gait);
            // Puts the press well after the start of the game, so the time since the press is the
            // only timing that differs between the cases.
            Host.StepFixed(60);
            rig.Torso.position = new Vector3(hipsX, 1.2f, 0f);
            rig.Run.OnPress(-1);
            // Turns the wait into steps: 0.05 s is 5 and 0.3 s is 30. One more step follows once
            // the feet are placed.
            Host.StepFixed(Maths.RoundToInt(sincePress / 0.01f));
            rig.Front.position = new Vector3(hipsX + footAhead, 0f, 0f);
            // The back foot trails half a metre behind in each case, so the front foot alone
            // decides between an ordinary and a feet-first jump.
            rig.Back.position = new Vector3(hipsX - 0.5f, 0f, 0f);
            Host.StepFixed(1);
            int jumped = 0;
            rig.Run.onHighJump.AddListener(_ => jumped++);
            // The contact is reported by hand instead of through the physics, so the landing
            // happens exactly at the chosen moment and position.
            rig.Run.OnFootCollision(rig.Run._feet[0], rig.Front.GetComponent<Collider>()!);
            Assert.Equal(jumps ? 1 : 0, jumped);
            if (!jumps) return;
            Assert.True(rig.Run.Collapsed);
            Assert.Equal(Time.time + 5f, rig.Run.CollapsePenaltyTime, 3);
            Assert.True(rig.FrontLeg.HasBoosted);
            // the foot is pushed either way (its legs would be too, feet first: this rig's foot has none)
            Assert.Single(rig.Front.GetComponents<AddForceForTime>());
            // The torso is spun only when the foot lands behind the hips; in an ordinary jump it
            // gets no torque component.
            Assert.Equal(feetFirst, rig.Torso.GetComponent<AddTorqueForTime>() != null);
        }

        [Fact]
        public void TheRunnerPublishesItsSpeedHeightGaitAndArrangement()
        {
            var speed = new FloatVariable();
            var height = new FloatVariable();
            var gaitName = new StringVariable();
            var coop = new StringVariable();
            Rig rig = Build(gait: Gait("Jog"));
            // The variables are attached to a runner that is already awake, so the values must be
            // written while it steps and not just once at the start.
            rig.Run._currentXVelocity = speed;
            rig.Run._currentTorsoY = height;
            rig.Run._gaitMode = gaitName;
            rig.Run._coopMode = coop;
            Host.StepFixed(2);
            rig.Torso.velocity = new Vector3(2.5f, 0f, 0f);
            Host.StepFixed(1);
            Assert.Equal(2.5f, speed.Value, 2);
            Assert.Equal(rig.Torso.position.y, height.Value, 2);
            Assert.Equal("Jog", gaitName.Value);
            rig.Run.SetAsCoop();
            // No step is needed here: switching to coop publishes the new arrangement at once, as
            // spaced words.
            Assert.Equal("Per Foot", coop.Value);
        }

        [Fact]
        public void TheGetUpAidHeavesAFallenRunnerOnceASecondWhateverTheTaps()
        {
            Rig rig = Build();
            var aid = rig.Run.sceneObject.AddComponent<RunningComplimentarySystem>();
            var lower = Part(rig.Run.sceneObject, "lowertorso", new Vector3(0f, 0.9f, 0f));
            aid.upperTorso = rig.Torso;
            aid.lowerTorso = lower;
            // each effort waits a second after the last, and the game starts at 0
            Host.StepFixed(110);
            // leaning over toward -X
            rig.Torso.rotation = Quaternion.Euler(0f, 0f, 60f);
            rig.Run.Collapse();
            Host.StepFixed(1);
            aid.OnPress(-1);
            Host.StepFixed(20);
            // The second press comes about 0.2 s after the first. It is counted, but the
            // one-second wait blocks another heave, so the lower torso still has a single torque
            // component.
            aid.OnPress(-1);
            Assert.Equal(2, aid.leftPresses);
            Assert.Single(lower.GetComponents<AddTorqueForTime>());
            Assert.True(lower.GetComponent<AddTorqueForTime>()!.tryGetUpright);
        }

        [Fact]
        public void SplitCamelCaseSpacesTheCoopNames()
        {
            Assert.Equal("Per Foot", RunningAction.SplitCamelCase(nameof(CoopMethod.PerFoot)));
            // A name with one capital comes back unchanged, with no space put before its first
            // letter.
            Assert.Equal("None", RunningAction.SplitCamelCase(nameof(CoopMethod.None)));
        }
    }
}
