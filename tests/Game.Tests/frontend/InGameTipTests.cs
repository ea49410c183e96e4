/*
 * Drives an in-game tip through simulated frames and checks its animator state, repeat timer, text
 * and position as sides press, hold and release. Spawn makes the tip from its template, Athlete
 * builds the character it attaches to, and State reduces the animator to a state name. The tests
 * call the tip's handlers directly rather than going through key input. Time passes only when a
 * frame is run, so asserts made straight after a handler see its immediate effect, and those after
 * frames see the animation or timer.
 */
using Engine;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class InGameTipTests : StartupFixture
    {
        /// <summary>
        /// Registration has to come first, because Spawn looks the tip up among the templates.
        /// </summary>
        public InGameTipTests() => ContentRegistry.RegisterAll();

        static InGameTip Spawn()
        {
            InGameTip tip = EngineObject.Instantiate(Templates.Get(TipTemplates.InGameTip)!).GetComponent<InGameTip>()!;
            tip.sceneObject.SetActive(true);
            return tip;
        }

        /// <summary>
        /// The side is -1 or 1 and x is the torso's world position. The torso is kinematic, so it
        /// stays where a test puts it and physics does not pull it down between frames.
        /// </summary>
        static Character Athlete(int side, float x)
        {
            var body = new SceneObject("Athlete");
            Character character = body.AddComponent<Character>();
            character.playerSide = side;
            var torso = new SceneObject("Torso");
            torso.transform.SetParent(body.transform, false);
            torso.transform.position = new Vector3(x, 1.2f, 0f);
            character.torsoRigidbody = torso.AddComponent<Rigidbody>();
            character.torsoRigidbody.isKinematic = true;
            return character;
        }

        /// <summary>
        /// Reading the state costs two frames, which let a changed animator parameter take effect
        /// but also run down timers. Compare repeatTimer before calling this. A state outside the
        /// list gives "?".
        /// </summary>
        string State(InGameTip tip)
        {
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            AnimatorStateInfo info = tip.animator!.GetCurrentStateInfo(0);
            foreach (string name in new[] { "Hidden", "Appear", "Shown", "Highlight", "Pulse", "Peek", "Disappear" })
                if (info.IsName(name)) return name;
            return "?";
        }

        // press side, canTapWhileAway, still relevant, away (waiting to come back) -> visible after, repeat timer after, state
        public static readonly TheoryData<int, bool, bool, bool, bool, float, string> PressCases = new()
        {
            { 1, true, true, false, true, 0f, "Shown" },          // the other side: untouched
            { -1, true, true, false, false, 0.5f, "Disappear" },  // sent away for half the repeat time
            { -1, true, true, true, false, 0.5f, "Peek" },        // pressed again while away: a pulse, the wait restarts
            { -1, false, true, true, false, 0.3f, "Hidden" },     // presses while away are ignored
            { -1, true, false, false, false, 0f, "Disappear" },   // no longer relevant: just hides
        };

        [Theory]
        [MemberData(nameof(PressCases))]
        public void APressOnItsSideHidesOrPulsesTheTip(int side, bool canTapWhileAway, bool relevant, bool away, bool visible, float timer, string state)
        {
            // The tip belongs to side -1, so the row with side 1 is a press from the opponent and
            // must change nothing.
            InGameTip tip = Spawn();
            tip.ShowTapTip(new Vector3(0f, 1f, 0f), -1);
            tip.canTapWhileAway = canTapWhileAway;
            tip.isReleventStill = relevant;
            Assert.Equal("Appear", State(tip));
            // Thirty frames take the tip past Appear, so the press meets a settled tip.
            for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
            if (away)
            {
                // The away state is set by hand. The timer is written after the frames have run,
                // so its full 0.3 is still there when the press comes: an ignored press leaves
                // 0.3, an accepted one restarts it at 0.5.
                tip.animator!.SetBool("IsVisible", false);
                for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
                tip.repeatTimer = 0.3f;
            }

            tip.OnPress(side);
            Assert.Equal(visible, tip.animator!.GetBool("IsVisible"));
            Assert.Equal(timer, tip.repeatTimer, 2);
            Assert.Equal(state, State(tip));
        }

        [Fact]
        public void ATapTipComesBackAfterItsWaitUnlessItsAthleteReachedTheMiddle()
        {
            // Two tips start alike and differ only in where their athletes stand when the wait
            // ends. With the torso at x -5 the tip sits at -2, three units toward the middle.
            InGameTip far = Spawn(), near = Spawn();
            Character farAthlete = Athlete(-1, -5f), nearAthlete = Athlete(-1, -5f);
            far.ShowTapTip(farAthlete);
            near.ShowTapTip(nearAthlete);
            // toward the middle, always at the same height; a second show keeps the first place
            Assert.Equal(new Vector3(-2f, 0.5f, 0f), far.transform.position);
            far.OnPress(-1);
            near.OnPress(-1);
            // The near athlete moves to -2 and the far one to -4 during the wait. The far tip
            // returns at -2, not at a place worked out again from -4; the near one stays hidden
            // and disables itself.
            nearAthlete.torsoRigidbody!.position = new Vector3(-2f, 1.2f, 0f);
            farAthlete.torsoRigidbody!.position = new Vector3(-4f, 1.2f, 0f);
            Assert.True(RunUntil(() => far.repeatTimer <= 0f, 120));
            Host.RunFrame(Frame);
            Assert.True(far.animator!.GetBool("IsVisible"));
            Assert.Equal(new Vector3(-2f, 0.5f, 0f), far.transform.position);
            Assert.False(near.animator!.GetBool("IsVisible"));
            Assert.False(near.enabled);
        }

        /// <summary>
        /// The bowler is on side 1 at x 4 and the target at x -4, so a throw toward the target has
        /// a negative x velocity. The tip stands at x 3, one unit toward the middle.
        /// </summary>
        [Fact]
        public void AHoldReleaseTipHighlightsOnPressSaysReleaseWhenAimedAndHidesOnRelease()
        {
            InGameTip tip = Spawn();
            Character bowler = Athlete(1, 4f);
            var head = new SceneObject("Head");
            head.transform.position = new Vector3(4f, 1.8f, 0f);
            bowler.headRigidbody = head.AddComponent<Rigidbody>();
            bowler.headRigidbody.isKinematic = true;
            var ballObject = new SceneObject("Ball");
            ballObject.AddComponent<SphereCollider>().radius = 0.1f;
            Rigidbody ball = ballObject.AddComponent<Rigidbody>();
            ball.useGravity = false;
            ball.position = new Vector3(4f, 2.2f, 0f);
            tip.ShowHoldReleaseTip(bowler, new Vector3(-4f, 2.2f, 0f), ball);
            Assert.Equal(InGameTip.HoldKey, tip.tipText!.text);
            Assert.Equal(new Vector3(3f, 0.5f, 0f), tip.transform.position);

            for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
            tip.OnPress(1);
            Assert.Equal("Highlight", State(tip));
            // held, but the ball swings away from the target: still the hold text
            tip.OnHold(-1);
            // The hold call just before came from side -1 and must not end side 1's hold: the text
            // still turns to the release key once the ball's velocity points at the target.
            ball.velocity = new Vector3(3f, 1f, 0f);
            Host.RunFrame(Frame);
            Assert.Equal(InGameTip.HoldKey, tip.tipText.text);
            ball.velocity = new Vector3(-3f, 0.2f, 0f);
            Host.RunFrame(Frame);
            Assert.Equal(InGameTip.ReleaseKey, tip.tipText.text);

            tip.OnRelease(-1);
            Assert.True(tip.animator!.GetBool("IsVisible"));
            tip.OnRelease(1);
            Assert.False(tip.animator.GetBool("IsVisible"));
            Assert.False(tip.isHolding);
        }
    }
}
