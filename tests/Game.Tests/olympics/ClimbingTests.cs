/*
 * Drives the climbing event through the engine host, either with a bare climber or with the whole
 * scene. Tests of a hand's own states build a loose climber and call its press, hold and release
 * methods directly. Tests of walls, scoring and special holds load the scene first, then read the
 * rules object, and most switch the climber's AI off so that it moves no hand itself. Throughout,
 * -1 is the back hand and 1 the front one. Time passes only when the host is stepped, so every
 * timed result depends on the number of steps asked for.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class ClimbingTests : StartupFixture
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so keys pressed in one test
        /// are not still down in the next.
        /// </summary>
        readonly ScriptedInputSource _keys = new();

        /// <summary>
        /// Globals, stage and content registration must be in place before the scene loads, because
        /// the scene is built from them. The 30 steps afterwards let the climber settle on its
        /// starting holds before a test looks at it. The right side is the computer's in either
        /// case; the flag only decides the left.
        /// </summary>
        void Load(bool computerPlaysBoth = false, int stage = 0)
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = computerPlaysBoth;
            Globals.Instance.isRightPlayerAI = true;
            OlympicGlobals.Instance!.CurrentStage = stage;
            OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_CLIMBING);
            Host.Step(30, Frame);
        }

        /// <summary>
        /// Read afresh on each use, so it follows the scene loaded last. It has a value only after
        /// Load has run.
        /// </summary>
        static OlympicClimbingRules Rules => OlympicGameRules<OlympicClimbingRules>.Instance!;

        // a climber with no rules about it: nobody is the computer, so one button works both hands
        static OlympicClimber LooseClimber()
        {
            ClimberTemplate.Register();
            OlympicClimber climber = EngineObject.Instantiate(ClimberTemplate.Get(), new Vector3(0f, 0f, 0f), Quaternion.identity);
            climber.sceneObject.SetActive(true);
            return climber;
        }

        /// <summary>
        /// The trigger collider is what lets a hand find the hold by touch; tests that call
        /// GrabHold themselves only need the Grabbable.
        /// </summary>
        static Grabbable HoldAt(Vector3 at)
        {
            var hold = new SceneObject("Hold");
            hold.transform.position = at;
            hold.AddComponent<SphereCollider>().isTrigger = true;
            return hold.AddComponent<Grabbable>();
        }

        /// <summary>
        /// The press is always sent for side -1, yet the second row expects hand 1 to move: with
        /// one button the side passed in does not choose the hand. Work starts with the front hand
        /// and passes to the back one only when the front already has a hold.
        /// </summary>
        [Theory]
        [InlineData(true, -1)]
        [InlineData(false, 1)]
        public void OneButtonMovesToTheOtherHandOnlyOnceThisOneHolds(bool frontHolds, int expectedHand)
        {
            OlympicClimber climber = LooseClimber();
            Host.Step(2, Frame);
            Assert.True(climber.IsSingleButtonControl);
            if (frontHolds) climber.frontGrabber!.GrabHold(HoldAt(climber.frontGrabber.transform.position));
            climber.OnPress(-1);
            Assert.Equal(expectedHand, climber.ButtonPhase);
            Assert.Equal(ClimbingState.Leap, climber.GetClimbingState(expectedHand));
            Assert.Equal(ClimbingState.None, climber.GetClimbingState(-expectedHand));
            // every press lets go of the worked hand's hold
            Assert.False(climber.IsHolding(expectedHand));
            // In the first row the front hand must keep its hold while the back one leaps, or the
            // climber would hang from nothing.
            Assert.Equal(frontHolds, climber.IsHolding(1) && expectedHand == -1);
        }

        // press, hold past the leap, release: leap, reach, extend; and a hold touched while extended is caught
        [Fact]
        public void AHandLeapsReachesAndCatchesTheHoldItTouches()
        {
            OlympicClimber climber = LooseClimber();
            Host.Step(2, Frame);
            climber.OnPress(1);
            Assert.Equal(ClimbingState.Leap, climber.FrontClimbingState);
            // Twelve steps outlast the leap, but the test looks for Reach only after the OnHold
            // call that follows.
            Host.Step(12, Frame);
            climber.OnHold(1);
            Assert.Equal(ClimbingState.Reach, climber.FrontClimbingState);
            climber.OnRelease(1);
            Assert.Equal(ClimbingState.Extend, climber.FrontClimbingState);
            Assert.False(climber.FrontIsPressing);
            // The hold is made only now, at the hand's current position, so it cannot be caught
            // during the leap or the reach. The grab then comes from contact during the next
            // steps, not from a direct call.
            HoldAt(climber.frontGrabber!.transform.position);
            Host.Step(3, Frame);
            Assert.Equal(ClimbingState.Pull, climber.FrontClimbingState);
            Assert.True(climber.IsHolding(1));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void WithoutALeapAPressReachesAtOnce()
        {
            OlympicClimber climber = LooseClimber();
            // Set before the first step and the press, so that the leap has no length and the
            // press itself goes straight to Reach, with no OnHold needed.
            climber.leapDuration.Value = 0f;
            Host.Step(2, Frame);
            climber.OnPress(1);
            Assert.Equal(ClimbingState.Reach, climber.FrontClimbingState);
        }

        // the legs and torso lean toward the pressed hand; both pressed cancel out
        [Fact]
        public void BothHandsPressedStraightenTheLegsAndTorso()
        {
            Load();
            OlympicClimber climber = Rules.LeftClimber!;
            // With the AI left on, its own presses could disturb the lean measured below.
            climber.GetComponent<AIController>()!.enabled = false;
            Assert.False(climber.IsSingleButtonControl);
            climber.OnPress(-1);
            // This is the z component of a quaternion, not an angle; zero means no lean to either
            // side.
            float one = climber.torsoJoint!.targetRotation.z;
            Assert.NotEqual(0f, one, 3);
            climber.OnPress(1);
            Assert.Equal(0f, climber.torsoJoint.targetRotation.z, 4);
            Assert.Equal(0f, climber.backUpperLegJoint!.targetRotation.z, 4);
            Assert.Equal(0f, climber.frontLowerLegJoint!.targetRotation.z, 4);
        }

        // against the computer the one climber is the human's: each shift key works its hand, and nothing else moves one
        [Fact]
        public void OneHumanWorksBothHandsWithTheTwoKeys()
        {
            Load();
            OlympicClimber climber = Rules.LeftClimber!;
            // Two seconds without a key: no hand may be pressed or lose its hold by itself.
            Host.Step(120, Frame);
            Assert.False(climber.BackIsPressing || climber.FrontIsPressing);
            Assert.True(climber.IsHolding(-1) && climber.IsHolding(1));

            _keys.Press(KeyCode.RightShift);
            Host.Step(3, Frame);
            Assert.True(climber.FrontIsPressing);
            Assert.False(climber.BackIsPressing);
            Assert.False(climber.IsHolding(1));
            _keys.Release(KeyCode.RightShift);
            // Released and pressed with no step between, so the next step sees both changes and
            // the work passes straight from the front hand to the back.
            _keys.Press(KeyCode.LeftShift);
            Host.Step(3, Frame);
            Assert.True(climber.BackIsPressing);
            Assert.False(climber.FrontIsPressing);
            _keys.Release(KeyCode.LeftShift);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AgainstTheComputerOneClimberOnOneWallCarriesBothTips()
        {
            Load();
            OlympicClimbingRules rules = Rules;
            Assert.True(rules.LeftClimber);
            Assert.False(rules.RightClimber);
            Assert.False(rules.rightClimbingWall!.sceneObject.activeSelf);
            // the climber starts hanging from the two start jugs
            Assert.True(rules.LeftClimber!.IsHolding(-1) && rules.LeftClimber.IsHolding(1));
            Host.Step(30, Frame);
            OlympicsInGameTip[] tips = rules.LeftClimber!.GetComponentsInChildren<OlympicsInGameTip>();
            Assert.Equal(2, tips.Length);
            // Only opposite sides are required, so the order in which the children are found does
            // not matter.
            Assert.Equal(-tips[0]._playerSide, tips[1]._playerSide);
        }

        // the goal tops the total up to the stage's number, once a stage
        [Theory]
        [InlineData(0, 0, 1)]
        [InlineData(2, 1, 3)]
        public void TheGoldJugScoresUpToTheStage(int stage, int before, int after)
        {
            Load(stage: stage);
            // The goal lifts the score to stage + 1 whatever it was: stage 2 takes 1 to 3, a gain
            // of two. It is set after loading, so the grab starts from this number.
            Globals.Instance.leftPlayerScore = before;
            OlympicClimber climber = Rules.LeftClimber!;
            climber.GetComponent<AIController>()!.enabled = false;
            OlympicGrabGoal goal = EngineObject.FindObjectOfType<OlympicGrabGoal>()!;
            climber.frontGrabber!.GrabHold(goal.GetComponent<Grabbable>()!);
            Assert.Equal(after, Globals.Instance.leftPlayerScore);
            // The second hand takes the same goal and the score must stay put, so reaching it with
            // both hands earns nothing extra.
            climber.backGrabber!.GrabHold(goal.GetComponent<Grabbable>()!);
            Assert.Equal(after, Globals.Instance.leftPlayerScore);
            Assert.True(Rules.IsRoundEnding());
        }

        /// <summary>
        /// The left wall lies at negative x. Throwing when nothing matches makes a wall without
        /// such a hold fail with a clear message instead of a null further on.
        /// </summary>
        static T OnTheLeftWall<T>() where T : Component
        {
            foreach (T c in EngineObject.FindObjectsOfType<T>())
                if (c.transform.position.x < 0f) return c;
            throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " on the left wall");
        }

        // a sandy hold bears a hand for its timeout, then breaks away and falls with it; a hand that lets go in time keeps it
        [Fact]
        public void ACrumblyHoldGivesWayUnderAHandThatStaysTooLong()
        {
            Load();
            OlympicClimber climber = Rules.LeftClimber!;
            climber.GetComponent<AIController>()!.enabled = false;
            GrabTimeout crumbly = OnTheLeftWall<GrabTimeout>();
            Grabbable hold = crumbly.GetComponent<Grabbable>()!;
            Vector3 at = hold.transform.position;

            climber.frontGrabber!.GrabHold(hold);
            // Seconds become steps at 60 a second, cut to a whole number. Stopping half a second
            // short catches the hold with its countdown running but not yet over.
            Host.Step((int)(60 * (ClimbingScene.CrumblyTimeout - 0.5f)), Frame);
            Assert.False(hold.IsDetached);
            Assert.True(crumbly.TimeoutTriggered);
            climber.frontGrabber.GrabRelease();
            Host.Step(30, Frame);
            // Letting go must cancel the countdown, not merely pause the fall, and leave the hold
            // where it was.
            Assert.False(crumbly.TimeoutTriggered);
            Assert.True(Vector3.Distance(at, hold.transform.position) < 0.01f);

            climber.frontGrabber.GrabHold(hold);
            // Counted from the new grab, this runs 0.6 s past the full timeout, which leaves the
            // hold time to drop the 0.2 units checked below.
            Host.Step((int)(60 * (ClimbingScene.CrumblyTimeout + 0.6f)), Frame);
            Assert.True(crumbly.TimeoutElapsed);
            Assert.True(hold.IsDetached);
            Assert.False(hold.IsTriggersEnabled);
            // The hand is still gripping after the break, so the falling hold takes it along; the
            // triggers are off by then.
            Assert.True(climber.frontGrabber.IsGrabbing);
            Assert.True(hold.transform.position.y < at.y - 0.2f);
            Assert.Equal(0, Errors);
        }

        // a pale hold stays put while held and drops off the wall once the last hand has let go of it
        [Fact]
        public void ALooseHoldDropsAwayBehindTheHandThatLetsGo()
        {
            Load();
            OlympicClimber climber = Rules.LeftClimber!;
            climber.GetComponent<AIController>()!.enabled = false;
            Grabbable hold = OnTheLeftWall<DestroyOnGrabEnd>().GetComponent<Grabbable>()!;
            Vector3 at = hold.transform.position;

            climber.frontGrabber!.GrabHold(hold);
            // Held for a second and a half without moving, which shows that it is the release, not
            // the time, that frees this hold.
            Host.Step(90, Frame);
            Assert.False(hold.IsDetached);
            Assert.True(Vector3.Distance(at, hold.transform.position) < 0.01f);
            climber.frontGrabber.GrabRelease();
            Host.Step(30, Frame);
            Assert.True(hold.IsDetached);
            Assert.True(hold.transform.position.y < at.y - 0.2f);
            Assert.Equal(0, Errors);
        }

        // the computer on both hands climbs the first wall and scores within the round's time
        [Fact]
        public void TheComputerClimbsTheFirstWall()
        {
            Load(computerPlaysBoth: true);
            // At most 2400 steps, or 40 seconds of play; the run stops as soon as the left climber
            // scores.
            Assert.True(RunUntil(() => Globals.Instance.leftPlayerScore > 0, 60 * 40));
            Assert.Equal(0, Errors);
        }
    }
}
