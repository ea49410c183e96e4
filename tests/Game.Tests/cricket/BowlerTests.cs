/*
 * Checks the bowler's whole delivery: winding up on a press, throwing on a release, taking the
 * next ball and going limp after the last. One test plays through scripted keys in the cup arena,
 * where HandProbe records the hand's speed for comparison with the throw. The others use
 * SpawnOnPitch, which sets a bowler on bare ground without rules, and call OnPress, OnHold and
 * OnRelease directly. HolderContacts counts touches between a ball and its holder.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BowlerTests : StartupFixture
    {
        public BowlerTests() => SkipWarmups();

        const string CupScene = "BowlerTests/Cup";
        const string PitchScene = "BowlerTests/Pitch";
        /// <summary>Records the held ball's velocity after each physics solve, the last thing before a release.</summary>
        sealed class HandProbe : Behaviour
        {
            public Bowler? bowler;
            public Vector3 lastHeldVelocity;

            protected override void OnStart() => StartRoutine(Watch());

            IEnumerator Watch()
            {
                // Runs after each fixed step but writes only while a ball is held, so once the
                // ball is thrown the field keeps the last speed it had in the hand.
                while (true)
                {
                    yield return new WaitForFixedStep();
                    if (bowler && bowler!.ball) lastHeldVelocity = bowler.ball!.CurrentVelocity;
                }
            }
        }

        Bowler LoadCup(ScriptedInputSource keys)
        {
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            // Registers the scene only if its name is still unknown, because both rows of the
            // theory come through here.
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
            // the toss gave the first over to the left: it changes hands as the match opens, so the left bowls
            Globals.Instance.batsmanSide = -1;
            Scenes.Load(CupScene);
            Host.Step(90, Frame);
            return Assert.IsAssignableFrom<Bowler>(GameRules.Instance!.leftCharacter);
        }

        /// <summary>
        /// Both hold lengths must obey the same rule: each axis of the throw is the hand's last
        /// speed times that axis of the release multiplier, whatever the hand was doing at that
        /// moment.
        /// </summary>
        [Theory]
        [InlineData(20)]
        [InlineData(44)]
        public void HoldingTheKeyWindsUpAndLettingGoThrowsTheHandsVelocityTimesTheMultiplierFlat(int holdFrames)
        {
            var keys = new ScriptedInputSource();
            Bowler bowler = LoadCup(keys);
            Ball ball = Assert.IsAssignableFrom<Ball>(bowler.ball);
            Assert.True(bowler.bowlingForce < 0f, "the left side's bowling force turns the other way");
            var probe = new SceneObject("Probe").AddComponent<HandProbe>();
            probe.bowler = bowler;
            var thrown = new List<Ball>();
            // Subscribed before the key goes down, so the list holds every throw; it must end up
            // with exactly the ball that was held.
            bowler.OnBallThrown += thrown.Add;

            keys.Press(KeyCode.LeftShift);
            Host.Step(holdFrames, Frame);
            keys.Release(KeyCode.LeftShift);
            Host.Step(1, Frame);

            Assert.Equal(new[] { ball }, thrown);
            Vector3 hand = probe.lastHeldVelocity, v = ball.CurrentVelocity;
            Assert.Equal(hand.x * BowlerTemplate.CupReleaseMultiplier.x, v.x, 3);
            Assert.Equal(hand.y * BowlerTemplate.CupReleaseMultiplier.y, v.y, 3);
            // The sideways part must be exactly zero, not merely close, so the ball stays in the
            // play plane.
            Assert.Equal(0f, v.z);
            Assert.Same(bowler, ball.thrower);
            // the throw sounds through the music manager, from the ball's release point
            List<AudioClip?> throwClips = Sound.Instance.cricketSounds!.ballThrow;
            // Exactly one source may match, by both object name and clip, so a throw that sounded
            // twice would fail here.
            AudioSource whoosh = Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.sceneObject.name == Sound.OneShotObjectName && throwClips.Contains(s.clip));
            Assert.Equal(0.8f, whoosh.volume, 3);
            Assert.True((whoosh.transform.position - ball.transform.position).magnitude < 0.5f);
            // the arena's roster is empty: one delivery a round
            Assert.False(bowler.ball);
            Assert.True(bowler.IsReadyToEndRound);
            Assert.Equal(0, Errors);
        }
    
        // A bowler on a patch of turf, with no rules: released balls only fall.
        Bowler SpawnOnPitch(int rosterSize, bool armed = true)
        {
            BowlerTemplate.Register();
            if (Scenes.IndexOf(PitchScene) < 0) Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Scenes.Load(PitchScene);
            Host.Step(1, Frame);
            Ball template = Templates.Get(HitPropTemplates.BallName)!.GetComponent<Ball>()!;
            Bowler bowler = EngineObject.Instantiate(Templates.Get(BowlerTemplate.Name)!.GetComponent<Bowler>()!, new Vector3(-3f, 0f, 0f), Quaternion.identity);
            bowler.playerSide = -1;
            // The same template is added once for each ball in the roster; the ball spawned below
            // is extra, so a roster of 3 gives 4 throws and a roster of 0 gives 1.
            for (int i = 0; i < rosterSize; i++) bowler.ballTemplateRoster._templates.Add(template);
            // The joint is removed before the bowler is activated, so he already lacks it when he
            // starts up.
            if (!armed) bowler.backLowerArmJoint = null;
            bowler.sceneObject.SetActive(true);
            bowler.SpawnBall(template);
            Host.Step(30, Frame);
            return bowler;
        }

        /// <summary>
        /// Runs with a stocked roster and an empty one; the empty one makes the very first release
        /// also the last.
        /// </summary>
        [Theory]
        [InlineData(3)]
        [InlineData(0)]
        public void EachReleaseTakesTheRostersNextBallAndTheLastLeavesTheBowlerLimpAndReadyToEnd(int rosterSize)
        {
            Bowler bowler = SpawnOnPitch(rosterSize);
            var thrown = new List<Ball>();
            bowler.OnBallThrown += thrown.Add;
            // The arm's own spring strength, against which the later stiffness is measured: ten
            // times this when pressed and 0 once the last ball is gone.
            float spring = bowler.backLowerArmJointPositionSpring;
            Assert.True(spring > 0f);

            for (int release = 1; release <= rosterSize + 1; release++)
            {
                Ball held = Assert.IsAssignableFrom<Ball>(bowler.ball);
                bowler.OnPress(-1);
                Assert.Equal(spring * 10f, bowler.backLowerArmJoint!.angularYZDrive.positionSpring);
                bowler.OnRelease(-1);
                Assert.Same(held, thrown[^1]);
                Assert.Same(bowler, held.thrower);
                // With a roster of 3, releases 1 to 3 each bring a new ball and release 4 leaves
                // the hand empty and the bowler ready to end the round.
                bool last = release == rosterSize + 1;
                Assert.Equal(last, !bowler.ball);
                Assert.Equal(last, bowler.IsReadyToEndRound);
                if (last) break;
                // the next ball is hidden a moment, then shown in the hand
                Assert.False(bowler.ball!.sceneObject.activeSelf);
                Host.Step(20, Frame);
                Assert.True(bowler.ball!.sceneObject.activeSelf);
                Assert.True(Vector3.Distance(bowler.ball.transform.position, bowler.ballAnchor!.position) < 0.05f);
            }
            Assert.Equal(rosterSize + 1, thrown.Count);
            Assert.Equal(0f, bowler.backLowerArmJoint!.angularYZDrive.positionSpring);
            // more presses and releases do nothing more
            bowler.OnPress(-1);
            bowler.OnRelease(-1);
            Assert.Equal(rosterSize + 1, thrown.Count);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ABowlerWithoutItsArmJointsWarnsOnceAndThrowsNothing()
        {
            // Counts only warnings that contain this phrase, so other log entries cannot disturb
            // the result.
            static int Warnings() => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("lacks its arm joints", System.StringComparison.Ordinal));
            Bowler bowler = SpawnOnPitch(0, armed: false);
            Assert.Equal(1, Warnings());
            var thrown = new List<Ball>();
            bowler.OnBallThrown += thrown.Add;
            bowler.OnPress(-1);
            bowler.OnHold(-1);
            bowler.OnRelease(-1);
            Assert.Empty(thrown);
            // Still one after a press, a hold and a release: the complaint made at the start is
            // not repeated with each input.
            Assert.Equal(1, Warnings());
        }

        // (speed of the held ball, steps held at it, then the arm's spring in multiples of its own and whether it is loosened)
        public static IEnumerable<object[]> StuckBallSteps() => new[]
        {
            new object[] { new[] { (0.2f, 30) }, 10f, false },             // slow, but not for long enough yet
            new object[] { new[] { (0.2f, 40) }, 2f, true },               // stuck: loosened to twice its spring
            new object[] { new[] { (0.5f, 40) }, 10f, false },             // slow, moving: pushed, not loosened
            new object[] { new[] { (0.2f, 40), (3f, 5) }, 2f, true },      // exactly 3 is not free yet
            new object[] { new[] { (0.2f, 40), (3.1f, 1) }, 10f, false },  // past 3: stiff again
            new object[] { new[] { (0.2f, 20), (3.1f, 1), (0.2f, 20) }, 10f, false }, // a fast moment restarts the clock
        };

        /// <summary>
        /// A press stiffens the arm to ten times its spring, and a hold that finds the ball stuck
        /// drops it to twice. In the last row the 40 slow calls are split by a fast one into two
        /// runs of 20, and neither is long enough to loosen the arm.
        /// </summary>
        [Theory]
        [MemberData(nameof(StuckBallSteps))]
        public void AHeldBallThatWillNotMoveLoosensTheArmUntilItPassesSpeedThree((float speed, int steps)[] holds, float springM, bool loosened)
        {
            Bowler bowler = SpawnOnPitch(0);
            Rigidbody ballBody = bowler.ball!.Rigidbody!;
            float spring = bowler.backLowerArmJointPositionSpring;
            bowler.OnPress(-1);
            foreach ((float speed, int steps) in holds)
                for (int i = 0; i < steps; i++)
                {
                    // The speed is written again before each hold, so every call sees exactly the
                    // row's value. No frames run in this loop, so the stuck time can grow only
                    // through the OnHold calls.
                    ballBody.velocity = new Vector3(speed, 0f, 0f);
                    bowler.OnHold(-1);
                }
            Assert.Equal(spring * springM, bowler.backLowerArmJoint!.angularYZDrive.positionSpring, 3);
            Assert.Equal(loosened, bowler.loosenedSpringToOvercomeStuckBall);
        }

        /// <summary>
        /// Counts contacts that begin with a collider belonging to the holder. The holder must be
        /// set before physics runs: while it is null, a touch on anything without a Bowler above
        /// it, such as the ground, would match and be counted.
        /// </summary>
        sealed class HolderContacts : Behaviour
        {
            public Bowler? holder;
            public int count;

            protected override void OnContactBegin(Collision collision)
            {
                if (collision.collider.GetComponentInParent<Bowler>() == holder) count++;
            }
        }

        [Fact]
        public void AHeldBallNeverTouchesItsHolderUntilItHasBeenThrownClear()
        {
            Bowler bowler = SpawnOnPitch(0);
            Ball ball = bowler.ball!;
            Collider[] ballColliders = ball.GetComponentsInChildren<Collider>();
            // The ball's own colliders are taken out, so that a ball hanging under the bowler is
            // not paired with itself.
            Collider[] holderColliders = bowler.GetComponentsInChildren<Collider>().Where(c => !ballColliders.Contains(c)).ToArray();
            // With all set, true means every pair of holder and ball colliders is ignored; without
            // it, true means at least one pair is. Asserting the second form false therefore
            // proves that no pair is still ignored.
            bool Ignored(bool all) => all
                ? holderColliders.All(h => ballColliders.All(b => Physics.GetIgnoreCollision(h, b)))
                : holderColliders.Any(h => ballColliders.Any(b => Physics.GetIgnoreCollision(h, b)));
            var contacts = ball.sceneObject.AddComponent<HolderContacts>();
            contacts.holder = bowler;
            Assert.True(Ignored(all: true));

            // wound up: the arm swings the ball through the body
            bowler.OnPress(-1);
            // Holds for 44 frames, as long as the longer throw in the cup test, with physics
            // running so that any touch would be counted.
            for (int i = 0; i < 44; i++)
            {
                bowler.OnHold(-1);
                Host.Step(1, Frame);
            }
            Assert.True(Ignored(all: true));
            bowler.OnRelease(-1);
            // Letting go does not restore the collisions at once, since the ball is still close to
            // the body; they return when it counts as clear of its thrower.
            Assert.True(Ignored(all: true));
            Assert.Equal(0, contacts.count);

            Assert.True(RunUntil(() => ball.IsClearedOfThrower, 120));
            Assert.False(Ignored(all: false));
        }
    }
}
