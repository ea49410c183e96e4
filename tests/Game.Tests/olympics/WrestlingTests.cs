/*
 * Checks the wrestling event: the grapple that joins the two wrestlers, the twists they put on it,
 * and the kicks that take off a helmet or kill. Scene tests call Load and then press for both
 * sides by hand, finding the wrestlers and the grapple through properties that look them up anew
 * on each use. Other tests build a bare foot and head, or call the kick, thigh and twist formulas
 * directly. Foot.LastHitTime is static and shared by all feet, so the tests of the kick rule set
 * it themselves before asking.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class WrestlingTests : StartupFixture
    {
        /// <summary>
        /// The right wrestler's controller can only be switched off once the scene has loaded and
        /// its characters exist, so that step comes last. From then on neither wrestler presses
        /// anything unless a test does it.
        /// </summary>
        void Load()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_WRESTLING);
            Host.Step(3, Frame);
            // the test presses for both sides
            Right.GetComponent<AIController>()!.enabled = false;
        }

        static OlympicWrestlingRules Rules => OlympicGameRules<OlympicWrestlingRules>.Instance!;
        static OlympicWrestler Left => (OlympicWrestler)Rules.leftCharacter!;
        static OlympicWrestler Right => (OlympicWrestler)Rules.rightCharacter!;
        /// <summary>
        /// Looks the object up by name on each use, so it fails once the grapple is destroyed.
        /// Tests that outlive the grapple take their own reference first.
        /// </summary>
        static UltraCenterOfMass Grapple => SceneObject.Find("Grapple")!.GetComponent<UltraCenterOfMass>()!;

        /// <summary>
        /// Lists the torque bursts on the grapple at this moment; a fresh list each call, so an
        /// earlier result does not follow later changes.
        /// </summary>
        static List<AddTorqueForTime> Bursts()
        {
            var list = new List<AddTorqueForTime>();
            Grapple.GetComponents(list);
            return list;
        }

        // both feet read grounded so the burst's floor test never gets in the way
        static RotateWrestlerLimbBurst Burst(OlympicWrestler w)
        {
            RotateWrestlerLimbBurst burst = w.GetComponent<RotateWrestlerLimbBurst>()!;
            burst.foot1 = null;
            burst.foot2 = null;
            return burst;
        }

        [Fact]
        public void ABurstAtATimeTwistingThePressersWay()
        {
            Load();
            RotateWrestlerLimbBurst left = Burst(Left), right = Burst(Right);
            // Both wrestlers twist this one body, which is why a burst from either side shows up
            // in the same list.
            Assert.Same(Grapple.GetComponent<Rigidbody>(), left.limb);

            left.OnPress(-1);
            // The second press lands while the first burst is still running and must not add
            // another.
            left.OnPress(-1);
            Assert.Single(Bursts());
            // Kept as a number because the burst component will be gone by the time the two are
            // compared.
            float leftTorque = Bursts()[0].torque;
            // the burst ends itself after its time; the next press starts another
            Host.Step((int)(0.6f / Frame), Frame);
            Assert.Empty(Bursts());
            right.OnPress(1);
            Assert.Single(Bursts());
            // A negative product means opposite signs, so the test fixes that the two sides twist
            // against each other without tying either to a direction.
            Assert.True(leftTorque * Bursts()[0].torque < 0f);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void NoTwistWithBothFeetInTheAirButTheLegsStillFlex()
        {
            Load();
            RotateWrestlerLimbBurst burst = Left.GetComponent<RotateWrestlerLimbBurst>()!;
            foreach (Foot f in new[] { burst.foot1!, burst.foot2! })
            {
                // Both traces of the ground are wiped: the time of last contact, so a recent touch
                // cannot count, and the current contact flag. The flag is private, hence the
                // reflection; renaming the field breaks this line at run time, not at compile
                // time.
                f.lastTouchingGroundTime = float.NegativeInfinity;
                typeof(Foot).GetField("_isTouchingGround", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(f, false);
            }
            // No frame runs after the feet are lifted, so no contact can ground them again before
            // the press. The receiver passes it to the burst, the leg and the feet alike, and only
            // the burst refuses.
            Left.GetComponent<InputReceiver>()!.OnPress(-1);
            Assert.Empty(Bursts());
            Assert.True(Left.GetComponent<OlympicWrestlerLeg>()!.buttonIsDown);
            Assert.True(burst.foot1!.IsKickWindowOpen(Time.time));
        }

        // a death lets go of the grapple, which goes, and the survivor's twist with it
        [Fact]
        public void ADeathDestroysTheGrappleAndStopsTheSurvivorsTwist()
        {
            Load();
            // Held before the death because the lookup by name would find nothing afterwards.
            SceneObject grapple = Grapple.sceneObject;
            Left.Die(null, Left.torsoRigidbody, Vector3.zero, Vector3.left * 5f);
            Host.RunFrame(Frame);
            Assert.False(grapple);
            // The survivor's limb was the grapple's body, so it reads as gone along with the
            // grapple.
            Assert.False(Right.GetComponent<RotateWrestlerLimbBurst>()!.limb);
            Assert.False(Left.GetComponent<OlympicWrestlerLeg>()!.enabled);
            Assert.True(Right.isDead == false);
            Assert.Equal(1, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Errors);
        }

        // a sole coming down on the head at kicking speed, pressed: the wrestler's feet do the same from below
        static Foot Stamp(OlympicWrestler victim)
        {
            // The boot starts 0.35 above the head and moves down at 6 a second without gravity, so
            // it arrives in under 0.06 seconds, well inside the 0.3 second window its press opens.
            var boot = new SceneObject("Boot");
            boot.transform.position = victim.headRigidbody!.position + new Vector3(0f, 0.35f, 0f);
            boot.AddComponent<SphereCollider>().radius = 0.1f;
            var body = boot.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = new Vector3(0f, -6f, 0f);
            Foot foot = boot.AddComponent<Foot>();
            foot.OnPress(-1);
            return foot;
        }

        // in the real ring: the first kick sends the helmet flying as a loose body, the next one kills and the
        // rules give the kicker's side the point
        [Fact]
        public void AKickPopsTheHelmetAndTheNextOneKills()
        {
            Load();
            Host.Step(60, Frame);
            CharacterHead head = Right.headRigidbody!.GetComponent<CharacterHead>()!;
            // Kept now, since the helmet leaves the head and has to be examined afterwards as a
            // separate object.
            SceneObject helmet = head.helmetObject!;
            Foot first = Stamp(Right);
            Host.Step(6, Frame);
            Assert.False(head.HasHelmet);
            Assert.True(helmet.GetComponent<Rigidbody>());
            Assert.False(helmet.transform.IsChildOf(Right.headRigidbody.transform));
            Assert.False(Right.isDead);
            // The first boot is removed so that it cannot land a second kick, and the second's
            // wait that follows outlasts the 0.3 second cooldown shared by all feet. Without that
            // wait the next stamp would be ignored.
            first.sceneObject.SetActive(false);
            Host.Step(60, Frame);
            Assert.False(Right.isDead);
            Stamp(Right);
            Host.Step(6, Frame);
            Assert.True(Right.isDead);
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

        // the plain grapple: torsos at arm's length either side, the four hands sprung to its centre, the twist
        // on it, and its joints go with it
        [Fact]
        public void ThePlainGrappleHoldsBothWrestlersUntilItGoes()
        {
            Load();
            // The scene's own grapple has to go, and a frame must pass, before the plain one can
            // take hold of the same two wrestlers.
            EngineObject.Destroy(Grapple.sceneObject);
            Host.RunFrame(Frame);
            var body = new SceneObject("Plain Grapple");
            body.transform.position = new Vector3(0f, 1.4f, 0f);
            body.AddComponent<Rigidbody>().mass = 2f;
            OlympicWrestleCenterOfMass grapple = body.AddComponent<OlympicWrestleCenterOfMass>();
            Host.Step(2, Frame);

            Assert.True(grapple.attached);
            Assert.Equal(6, grapple.joints.Count);
            // The order is fixed: torsos, front arms, back arms, left before right in each pair.
            // The checks below depend on it, reading joints 0 and 1 as the torsos and the four
            // from index 2 as the hands.
            Assert.Equal(new[] { Left.torsoRigidbody, Right.torsoRigidbody, Left.frontLowerArm, Right.frontLowerArm, Left.backLowerArm, Right.backLowerArm },
                grapple.joints.ConvertAll(j => j.connectedBody).ToArray());
            Assert.Equal(new Vector3(-0.7f, 0f, 0f), grapple.joints[0].anchor);
            Assert.Equal(new Vector3(0.7f, 0f, 0f), grapple.joints[1].anchor);
            Assert.All(grapple.joints.GetRange(2, 4), j => Assert.Equal((1200f, 1f, 500f), (j.xDrive.positionSpring, j.xDrive.positionDamper, j.xDrive.maximumForce)));
            Assert.Same(body.GetComponent<Rigidbody>(), Left.GetComponent<RotateWrestlerLimbBurst>()!.limb);
            Assert.Same(body, Right.centerOfMassObject);
            // held together: a second later the pair is still within arm's reach
            Host.Step(60, Frame);
            // The anchors at -0.7 and 0.7 set the torsos 1.4 apart; the range leaves 0.4 either
            // way for the joints to give.
            Assert.InRange(Vector3.Distance(Left.torsoRigidbody!.position, Right.torsoRigidbody!.position), 1f, 1.8f);

            // A copy, so the joints can still be checked one by one whatever the grapple does to
            // its own list when it goes.
            List<ConfigurableJoint> made = new(grapple.joints);
            Left.Die(null, Left.torsoRigidbody, Vector3.zero, Vector3.left);
            Host.RunFrame(Frame);
            Assert.False(body);
            Assert.All(made, j => Assert.False(j));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ReleasingOneLeavesTheOtherSprungAndReleasingBothLeavesNothing()
        {
            Load();
            UltraCenterOfMass grapple = Grapple;
            // Turned off so that letting go can be seen apart from dying; Left must still be alive
            // afterwards.
            grapple.killCharacterOnRelease = false;
            grapple.ReleaseCharacter(Left);
            Assert.Empty(grapple.LeftJoints);
            Assert.Equal(1, grapple.AttachedCount);
            foreach (ConfigurableJoint j in grapple.RightJoints)
                Assert.Equal((1200f, 1f, 500f), (j.xDrive.positionSpring, j.xDrive.positionDamper, j.xDrive.maximumForce));
            // One release is enough to end the remaining wrestler's twist, although that
            // wrestler's own joints keep their springs.
            Assert.False(Right.GetComponent<RotateWrestlerLimbBurst>()!.limb);
            Assert.False(Left.isDead);
            grapple.ReleaseCharacter(Right);
            Assert.Equal(0, grapple.AttachedCount);
            Assert.Empty(grapple.RightJoints);
        }

        [Fact]
        public void TheGripReachesItsFinalPointsAfterItsTimeAndStays()
        {
            Load();
            UltraCenterOfMass grapple = Grapple;
            // The cast drops any part of a frame, so two more are added to be past the grip time
            // for certain.
            Host.Step((int)(grapple.finalGripPointTime / Frame) + 2, Frame);
            Assert.True(Vector3.Distance(grapple.finalpointLeftGrip, grapple.LeftJoints[0].anchor) < 1e-5f);
            Assert.True(Vector3.Distance(grapple.finalPointRightGrip, grapple.RightJoints[0].anchor) < 1e-5f);
            // Further frames show that the anchor stops at its final point instead of moving on
            // past it.
            Host.Step(30, Frame);
            Assert.True(Vector3.Distance(grapple.finalpointLeftGrip, grapple.LeftJoints[0].anchor) < 1e-5f);
        }

        // the press comes in the frame update, after that frame's steps: the next step's contacts still see it
        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void AFootRestingOnAHeadKillsWhenTheButtonGoesDown(bool press, bool dies)
        {
            var victim = new SceneObject("victim");
            OlympicWrestler wrestler = victim.AddComponent<OlympicWrestler>();
            var head = new SceneObject("head");
            head.transform.SetParent(victim.transform, false);
            head.AddComponent<BoxCollider>().size = new Vector3(1f, 0.4f, 1f);
            head.AddComponent<Head>();
            var foot = new SceneObject("foot");
            // The sole starts at 0.5 - 0.2 = 0.3 and the top of the head is at 0.2, so the foot
            // drops only 0.1 and comes to rest on it.
            foot.transform.position = new Vector3(0f, 0.5f, 0f);
            foot.AddComponent<Rigidbody>();
            foot.AddComponent<SphereCollider>().radius = 0.2f;
            Foot kicker = foot.AddComponent<Foot>();
            // settle: resting, no press, nobody hurt
            Host.Step(40, Frame);
            Assert.False(wrestler.isDead);

            if (press) kicker.OnPress(-1);
            // The foot is already lying still in both cases, so the press alone decides whether
            // the victim dies.
            Host.Step(2, Frame);
            Assert.Equal(dies, wrestler.isDead);
            Assert.False(kicker.lastKickFrame);
        }

        // window 0.3 s (1.2 s while held), a shared 0.3 s cooldown, a sole-first direction and a speed above 3
        [Theory]
        [InlineData(0.1f, false, 5f, 1f, true)]
        [InlineData(0.31f, true, 5f, 1f, true)]
        [InlineData(0.31f, false, 5f, 1f, false)]
        [InlineData(1.3f, true, 5f, 1f, false)]
        [InlineData(0.1f, false, 3f, 1f, false)]
        [InlineData(0.1f, false, 5f, 0.19f, false)]
        [InlineData(0.1f, false, 5f, 0.25f, true)]
        public void KickNeedsTheWindowSpeedAndDirection(float sincePress, bool holding, float speed, float dot, bool kicks)
        {
            var foot = new SceneObject("foot").AddComponent<Foot>();
            // Puts the last hit infinitely far back, so the cooldown cannot decide any of these
            // cases.
            Foot.LastHitTime = float.NegativeInfinity;
            const float now = 10f;
            foot.lastKickTime = now - sincePress;
            foot.isHolding = holding;
            // the other body moves along the foot's up at the given share of its speed
            var relative = new Vector3(Maths.Sqrt(1f - dot * dot), dot, 0f) * speed;
            // The speed rule looks at the whole speed, not the part along the foot: at a share of
            // 0.25 only 1.25 of the 5 points along up, yet it kicks. A speed of exactly 3 is not
            // enough, and the direction limit lies between 0.19 and 0.25.
            Assert.Equal(kicks, foot.IsKick(now, Vector3.up, relative));
        }

        [Fact]
        public void OneCooldownForAllFeet()
        {
            Foot a = new SceneObject("a").AddComponent<Foot>(), b = new SceneObject("b").AddComponent<Foot>();
            const float now = 10f;
            // Both feet have a fresh press, so only the shared hit time can refuse. A hit 0.2
            // seconds ago blocks b although b itself hit nothing; at 0.31 the cooldown is over and
            // a may kick.
            a.lastKickTime = b.lastKickTime = now;
            Foot.LastHitTime = now - 0.2f;
            Assert.False(b.IsKick(now, Vector3.up, Vector3.up * 5f));
            Foot.LastHitTime = now - 0.31f;
            Assert.True(a.IsKick(now, Vector3.up, Vector3.up * 5f));
        }

        /// <summary>
        /// Upright keeps about a quarter of the strength and upside down one hundredth. The level
        /// case is not quite midway, which would be 0.135, so a plain straight line between the two
        /// ends fails here.
        /// </summary>
        [Theory]
        [InlineData(1f, 0.26f)]
        [InlineData(0f, 0.1325f)]
        [InlineData(-1f, 0.01f)]
        public void ReleasedThighsWeakenAsTheTorsoTips(float upY, float share) =>
            Assert.Equal(share, OlympicWrestlerLeg.ReleasedThighFactor(upY), 4);

        /// <summary>
        /// The factor is not simply the gap: a quarter of a second gives nothing rather than 0.25,
        /// while half a second gives half and a full second full force.
        /// </summary>
        [Theory]
        [InlineData(0.25f, 0f)]
        [InlineData(0.5f, 0.5f)]
        [InlineData(1f, 1f)]
        public void ContinuousTwistCountsLittleForQuickPresses(float gap, float force) =>
            Assert.Equal(force, RotateWrestlerLimb.ForceFactor(gap), 4);
    }
}
