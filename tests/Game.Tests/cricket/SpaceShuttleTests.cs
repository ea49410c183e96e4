/*
 * Flies the shuttle outside its scene and checks staging, crashes, thrust, malfunction and
 * assistance. Pad builds ground and an upright shuttle for the flight tests, which call Boost or
 * StopBoost and then step the host a frame at a time, watching for things that happen in between.
 * Tests of a single formula put a bare SpaceShuttle on an empty object and set its fields by hand.
 * The crash count in Globals is shared with the shuttle's self-righting, so the constructor clears
 * it before each test.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class SpaceShuttleTests : GameFixture
    {
        const float Frame = 1f / 60f;

        public SpaceShuttleTests()
        {
            ContentRegistry.RegisterAll();
            Globals.Instance.rocketCrashes = 0;
        }

        SpaceShuttle Pad()
        {
            // The ground comes first, so the shuttle has something to stand on in the two frames
            // it gets to settle.
            ArenaContent.BuildGround(Color.green);
            SpaceShuttle shuttle = SpaceShuttleTemplate.Build(0f);
            shuttle.sceneObject.SetActive(true);
            Host.Step(2, Frame);
            return shuttle;
        }

        static Rigidbody Body(SpaceShuttle s) => s.GetComponent<Rigidbody>()!;
        static int Blasts() => EngineObject.FindObjectsOfType<ExplosionEffects>().Length;

        [Fact]
        public void BothSidesClimbingDropTheOuterStagesAtFiveAndTheMiddleAtEight()
        {
            SpaceShuttle shuttle = Pad();
            Transform left = shuttle.outerRockets[0], right = shuttle.outerRockets[1], middle = shuttle.middleRocket!;
            bool separatedBelowFive = false, middleBeforeOuter = false;
            for (int i = 0; i < 600 && !shuttle.HasDetachedMiddleRocket; i++)
            {
                // Both sides are boosted in every frame, which keeps the thrust even and the climb
                // upright.
                shuttle.Boost(-1);
                shuttle.Boost(1);
                float y = shuttle.transform.position.y;
                Host.Step(1, Frame);
                // The height was read before the step and the flag after it, so a separation at 5
                // can come with a y slightly below 5; the half unit allows for that.
                if (shuttle.HasDetachedOuterRockets && y < 5f - 0.5f) separatedBelowFive = true;
                // A stage gets its own Rigidbody when it is released. If the left one has none
                // when the middle is gone, the order was wrong.
                if (shuttle.HasDetachedMiddleRocket && left.GetComponent<Rigidbody>() == null) middleBeforeOuter = true;
            }

            Assert.True(shuttle.HasDetachedOuterRockets);
            Assert.True(shuttle.HasDetachedMiddleRocket);
            Assert.False(separatedBelowFive);
            Assert.False(middleBeforeOuter);
            Assert.False(shuttle.IsExploding);
            // each stage flies on its own body, beside the shuttle rather than under it
            foreach (Transform stage in new[] { left, right, middle })
            {
                Assert.True(stage.GetComponent<Rigidbody>());
                Assert.Same(shuttle.transform.parent, stage.parent);
            }
            Assert.True(shuttle.transform.position.y > 8f);
            // the outer stages were pushed apart
            Assert.True(left.position.x < right.position.x);
        }

        [Fact]
        public void TappingOnlyTheLeftBoosterTipsTheShuttleOverAndItGoesUpInFiveBlasts()
        {
            SpaceShuttle shuttle = Pad();
            int mostBlasts = 0;
            for (int i = 0; i < 600 && !shuttle.HasExploded; i++)
            {
                // Ninety frames of left thrust start the tilt; from then on the booster is off and
                // the shuttle falls.
                if (i < 90) shuttle.Boost(-1);
                else shuttle.StopBoost(-1);
                Host.Step(1, Frame);
                if (i == 60) Assert.True(shuttle.transform.up.x > 0.1f, "the left booster alone turns the shuttle to the right");
                // Keeps the highest number of blasts present at once, because a count taken after
                // the loop could miss those that have already gone.
                mostBlasts = System.Math.Max(mostBlasts, Blasts());
            }

            Assert.True(shuttle.HasExploded);
            Assert.Equal(1, Globals.Instance.rocketCrashes);
            Assert.Equal(0, shuttle.explosions);
            Assert.Equal(5, mostBlasts);
            // the exhaust outlives the shuttle, let go of in the scene
            Assert.True(shuttle.leftFumes);
            // Without a parent the exhaust is not destroyed along with the shuttle's object and
            // can fade in the scene.
            Assert.Null(shuttle.leftFumes!.transform.parent);
        }

        [Theory]
        [InlineData(0f, false)]
        [InlineData(-40f, true)]
        public void ASlowUprightTouchDownIsHarmlessButATiltedOneExplodesEvenWhenSlow(float tilt, bool explodes)
        {
            ArenaContent.BuildGround(Color.green);
            SpaceShuttle shuttle = SpaceShuttleTemplate.Build(0f);
            // Pad is not used here because the height and the tilt have to be in place before the
            // shuttle becomes active.
            shuttle.transform.position = new Vector3(0f, 2.6f, 0f);
            shuttle.transform.rotation = Quaternion.Euler(0f, 0f, tilt);
            shuttle.sceneObject.SetActive(true);
            Host.Step(60, Frame);
            // Either flag counts, since after 60 frames the blasts may be under way or already
            // over.
            Assert.Equal(explodes, shuttle.IsExploding || shuttle.HasExploded);
        }

        [Fact]
        public void OnTheWayToTheMoonAKnockHighUpBouncesOffInsteadOfBlowingUp()
        {
            SpaceShuttle shuttle = Pad();
            var rock = new SceneObject("Rock");
            rock.transform.position = new Vector3(0f, 9f, 0f);
            // Half a unit thick and centred at 9, the rock has its underside at 8.75, right above
            // the pad.
            rock.AddComponent<BoxCollider>().size = new Vector3(3f, 0.5f, 1f);
            shuttle.GoToTheMoon();
            // The repeated call shows that asking again leaves the shuttle on its way.
            shuttle.GoToTheMoon();
            float highest = 0f;
            for (int i = 0; i < 240; i++)
            {
                Host.Step(1, Frame);
                highest = Maths.Max(highest, shuttle.transform.position.y);
            }
            Assert.True(shuttle.IsGoingToTheMoon);
            Assert.False(shuttle.IsExploding);
            Assert.False(shuttle.HasExploded);
            Assert.True(highest < 9f, "the rock is in the way");
            Assert.True(shuttle.boostingLeft && shuttle.boostingRight, "nothing stops the boosters on the way to the moon");
            shuttle.CompleteStopBoosting();
            Assert.True(shuttle.boostingLeft && shuttle.boostingRight);
        }

        /// <summary>
        /// Both sides start from 20 and the gap in presses moves force from one to the other, so
        /// the sum stays 40. A gap of 5 gives 25 and 15, a gap of 20 is capped at a shift of 12.5,
        /// and a gap of 0.9 shifts nothing.
        /// </summary>
        [Theory]
        [InlineData(20f, 0f, 32.5f, 7.5f)]
        [InlineData(5f, 0f, 25f, 15f)]
        [InlineData(0f, 3f, 17f, 23f)]
        [InlineData(1.9f, 1f, 20f, 20f)]
        [InlineData(4f, 4f, 20f, 20f)]
        public void TheSideThatPressedMoreLatelyPushesHarderUpToACap(float leftPresses, float rightPresses, float leftForce, float rightForce)
        {
            var obj = new SceneObject("Shuttle");
            // Kept inactive, so the formula works on the two fields set here with no flight going
            // on.
            obj.SetActive(false);
            SpaceShuttle shuttle = obj.AddComponent<SpaceShuttle>();
            shuttle.leftBoostAccumulation = leftPresses;
            shuttle.rightBoostAccumulation = rightPresses;
            Vector2 forces = shuttle.ThrustForces();
            Assert.Equal(leftForce, forces.x, 3);
            Assert.Equal(rightForce, forces.y, 3);
        }

        [Fact]
        public void AMalfunctioningShuttleTakesAboutOnePressInFiveAndOnlyThoseLightTheExhaust()
        {
            SpaceShuttle shuttle = Pad();
            shuttle.Malfunction();
            Assert.True(shuttle.IsMalfunctioning);
            int taken = 0;
            for (int i = 0; i < 400; i++)
            {
                // Puts the exhaust out before each press, so that isEmitting tells about this
                // press and not an earlier one.
                shuttle.StopBoost(-1);
                bool lit = shuttle.Boost(-1);
                Assert.Equal(lit, shuttle.leftFumes!.isEmitting);
                if (lit) taken++;
            }
            // One in five of 400 is 80; the margin of 30 either way leaves room for chance.
            Assert.InRange(taken, 50, 110);
        }

        [Fact]
        public void AfterEnoughLossesTheShuttleRightsItselfAsHardAsTheLossesAboveTheLimit()
        {
            // Four losses against a limit of two leave two above it, which here gives a righting
            // strength of 0.36.
            Globals.Instance.rocketCrashes = 4;
            var obj = new SceneObject("Shuttle");
            obj.SetActive(false);
            obj.AddComponent<BoxCollider>();
            Rigidbody body = obj.AddComponent<Rigidbody>();
            // Without gravity the turn measured below comes from the righting alone.
            body.useGravity = false;
            SpaceShuttle shuttle = obj.AddComponent<SpaceShuttle>();
            shuttle.maxCrashBeforeAssist = 2;
            // Switched off for the settling frame and on again just before one fixed step, so
            // exactly one push is measured.
            shuttle.enabled = false;
            // tilt 1 - cos 60° = 0.5
            obj.transform.rotation = Quaternion.Euler(0f, 0f, 60f);
            obj.SetActive(true);
            Host.Step(1, Frame);

            shuttle.enabled = true;
            float before = obj.transform.eulerAngles.z;
            Host.StepFixed(1);
            Assert.Equal(0.36f, shuttle.selfRightAmount, 4);
            float turned = before - obj.transform.eulerAngles.z;
            // The strength is scaled by the tilt of 0.5, so the push weakens as the shuttle comes
            // upright, and then by the length of the step. The angle falls toward zero, which
            // makes the difference positive.
            Assert.Equal(0.36f * 0.5f * Time.fixedDeltaTime, turned, 3);
        }

        [Fact]
        public void ATapFiresTheBoosterForAMomentAndEveryTapKeepsItGoing()
        {
            SpaceShuttle shuttle = Pad();
            var booster = new SceneObject("Booster").AddComponent<SpaceShuttleBooster>();
            booster.spaceShuttle = shuttle;
            booster.OnPress(-1);
            Assert.True(shuttle.boostingLeft);
            Host.Step(30, Frame);
            booster.OnPress(-1);
            Host.Step(30, Frame);
            // The first tap is now 60 frames old and the second 30. The check after 25 more shows
            // that 55 frames outlast one tap, so without a restart the booster would be off here.
            Assert.True(shuttle.boostingLeft, "the second tap restarted the booster's time");
            Host.Step(25, Frame);
            Assert.False(shuttle.boostingLeft);
            Assert.False(booster.boosting);
        }
    }
}
