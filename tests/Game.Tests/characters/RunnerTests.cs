/*
 * Tests the runner from the full athlete down to bare rigs. SpawnRunner puts the registered
 * template on tagged ground, and Tap drives it with timed presses while counting boosts and falls.
 * The zone tests move kinematic bodies through a trigger and watch RunningAction's gait stack. The
 * sandbox test loads the whole scene and plays it through scripted keys until a winner is
 * declared. The ball tests use WeightlessRunner and BallTemplate, where gravity is off so that the
 * velocities read afterwards come from the release and the throw.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The runner athlete on the turf, the gait zones, the running sandbox end to end, and the carried ball.</summary>
    public class RunnerTests : GameFixture
    {
        /// <summary>
        /// Whole-game tests step at 60 frames a second, so 60 frames are one second and a gap of 13
        /// frames is about 0.22 s. The zone and ball tests count fixed steps instead.
        /// </summary>
        const float Frame = 1f / 60f;

        /// <summary>
        /// The ground must carry the GROUND tag for the feet to count as grounded. The side is set
        /// on the fresh instance before any step has run, and the tests that follow rely on the
        /// direction and the feet's sides matching it.
        /// </summary>
        static Character SpawnRunner(int side)
        {
            RunnerTemplate.Register();
            CharacterTestScene.BuildGround().tag = Game.Spine.Tags.GROUND;
            var template = Templates.Get(RunnerTemplate.Name)!.GetComponent<Character>()!;
            var c = EngineObject.Instantiate(template, Vector3.zero, Quaternion.identity);
            c.playerSide = side;
            return c;
        }

        /// <summary>Taps every <paramref name="gap"/> frames for <paramref name="frames"/> frames; boosts and falls seen.</summary>
        (int boosts, int falls) Tap(Character c, int gap, int frames)
        {
            RunningAction run = c.GetComponent<RunningAction>()!;
            int boosts = 0, falls = 0;
            bool down = false;
            run.onBoost.AddListener(_ => boosts++);
            for (int f = 0; f < frames; f++)
            {
                // A gap of 0 means no taps at all; otherwise the first tap falls on frame 0. With
                // a gap of 13 over 240 frames that makes 19 presses, at frames 0, 13 and so on up
                // to 234.
                if (gap > 0 && f % gap == 0) c.inputReceiver!.OnPress(c.playerSide);
                Host.Step(1, Frame);
                // Only the change from standing to collapsed counts, so a runner that stays down
                // for many frames is one fall.
                if (run.Collapsed && !down) falls++;
                down = run.Collapsed;
            }
            return (boosts, falls);
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void TapsInRhythmRunTheRunnerTowardItsSideOfTheTrack(int side)
        {
            Character c = SpawnRunner(side);
            Host.Step(30, Frame);
            float start = c.torsoRigidbody!.position.x;
            (int boosts, int falls) = Tap(c, 13, 240);
            // The side -1 runner heads toward +X and the side 1 runner toward -X. Multiplying by
            // -side makes the distance positive for both when they run the right way.
            float run = (c.torsoRigidbody.position.x - start) * -side;
            Assert.True(run > 6f, $"ran {run} m in four seconds");
            Assert.True(boosts >= 3, $"{boosts} boosts");
            Assert.Equal(0, falls);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnUntappedRunnerStandsAndASlowTapperFalls()
        {
            Character still = SpawnRunner(-1);
            Host.Step(180, Frame);
            // Three seconds without input may sway the runner by half a metre at most, and the
            // head height shows that it is still upright and has not just collapsed on the spot.
            Assert.InRange(still.torsoRigidbody!.position.x, -0.5f, 0.5f);
            Assert.True(still.headRigidbody!.position.y > 1.6f);

            (_, int falls) = Tap(still, 45, 300);
            Assert.True(falls >= 1, "tapping every 0.75 s never dropped the runner");
            Assert.Equal(0, Errors);
        }

        // The front foot is authored for the right-hand button; on the right-side runner it belongs to the left one.
        [Theory]
        [InlineData(-1, 1)]
        [InlineData(1, -1)]
        public void AStandingRunnersFeetAreGroundedAndTheirSideIsMirroredOnTheRight(int side, int frontSide)
        {
            Character c = SpawnRunner(side);
            Host.Step(60, Frame);
            RunningAction run = c.GetComponent<RunningAction>()!;
            FootCollision front = run._feet[0], back = run._feet[1];
            // The two feet take opposite sides, and both flip with the runner's own side: front 1
            // and back -1 on the left runner, front -1 and back 1 on the right one.
            Assert.Equal((frontSide, -frontSide), (front.characterSide, back.characterSide));
            Assert.True(front.IsGrounded && back.IsGrounded);
            Assert.True(front.IsGroundedRecently);
            Assert.Equal(c.transform.Find("frontlowerleg")!.GetComponent<Rigidbody>(), front.LegRigidbody);
            Assert.Equal(c.transform.Find("frontupperleg")!.GetComponent<Rigidbody>(), front.LegUpperRigidbody);
            // The running action must be among the foot's listeners, because foot contacts reach
            // it that way.
            Assert.Contains(run, front.Listeners);
        }

        [Fact]
        public void AZoneCountsARunnersBodiesAndPopsItsGaitOnlyWhenTheLastLeavesWhileOnTop()
        {
            var zone = new SceneObject("zone");
            // The box covers x from -1 to 1. The parts wait at -5 and leave to 5 or -5, well clear
            // of it on either side.
            zone.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
            zone.GetComponent<BoxCollider>()!.isTrigger = true;
            RunnerGait baseGait = DataAsset.CreateInstance<RunnerGait>(), bound = DataAsset.CreateInstance<RunnerGait>();
            // An ephemeral gait stacks on top of the base one instead of replacing it, which is
            // what lets the zone take it off again.
            bound._ephemeral = true;
            var change = zone.AddComponent<ChangeGait>();
            change._gait = bound;

            var root = new SceneObject("runner");
            root.SetActive(false);
            var run = root.AddComponent<RunningAction>();
            run._gait = baseGait;
            var parts = new List<Rigidbody>();
            for (int i = 0; i < 2; i++)
            {
                var part = new SceneObject("part" + i);
                part.transform.SetParent(root.transform, false);
                part.transform.position = new Vector3(-5f, 0f, 0f);
                part.AddComponent<SphereCollider>().radius = 0.1f;
                var body = part.AddComponent<Rigidbody>();
                // Kinematic parts go exactly where MovePosition sends them. The two steps after
                // each move give the body time to arrive and the trigger time to report it.
                body.isKinematic = true;
                parts.Add(body);
            }
            root.SetActive(true);
            Host.StepFixed(2);

            parts[0].MovePosition(Vector3.zero);
            Host.StepFixed(2);
            parts[1].MovePosition(new Vector3(0.3f, 0f, 0f));
            Host.StepFixed(2);
            // Two bodies of the same runner are inside, yet the gait has been pushed only once.
            Assert.Equal((1, bound), (run.GaitStackCount, run.Gait));
            parts[0].MovePosition(new Vector3(5f, 0f, 0f));
            Host.StepFixed(2);
            // One body is still in the zone at x 0.3, so the first one's exit must not end the
            // gait.
            Assert.Equal(bound, run.Gait);
            parts[1].MovePosition(new Vector3(5f, 0f, 0f));
            Host.StepFixed(2);
            Assert.Equal((0, baseGait), (run.GaitStackCount, run.Gait));
            Assert.False(change.Contains(run));

            // with another gait on top by the time it leaves, the zone leaves it be
            RunnerGait other = DataAsset.CreateInstance<RunnerGait>();
            other._ephemeral = true;
            parts[0].MovePosition(Vector3.zero);
            Host.StepFixed(2);
            // The stack now holds the zone's gait with the other above it. Leaving pops nothing,
            // since the zone's gait is not on top, and both entries remain.
            run.PushGait(other);
            parts[0].MovePosition(new Vector3(-5f, 0f, 0f));
            Host.StepFixed(2);
            Assert.Equal((2, other), (run.GaitStackCount, run.Gait));
        }

        [Fact]
        public void AZoneForVictoryTriggersOnlyIgnoresOtherColliders()
        {
            var zone = new SceneObject("zone");
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 2f, 4f);
            box.isTrigger = true;
            var change = zone.AddComponent<ChangeGait>();
            change._gait = DataAsset.CreateInstance<RunnerGait>();
            change._useVictoryTriggersOnly = true;
            // The runner stands at the origin, inside the zone from the start, so overlap alone
            // would be enough to enter it. Its plain sphere is no victory trigger, and the zone
            // does not take it in.
            var root = new SceneObject("runner");
            root.AddComponent<RunningAction>()._gait = DataAsset.CreateInstance<RunnerGait>();
            root.AddComponent<SphereCollider>().radius = 0.1f;
            root.AddComponent<Rigidbody>().isKinematic = true;
            Host.StepFixed(3);
            Assert.False(change.Contains(root.GetComponent<RunningAction>()!));
        }

        // The sandbox: Blue taps Left Shift in rhythm, runs through the sprint stretch, bounds and crosses the line.
        [Fact]
        public void InTheRunnerTestBlueSprintsThroughTheZonesToTheFinish()
        {
            // Keys go through the input system rather than straight to OnPress, so the bindings
            // and receivers are tested too. The source is swapped in before the scene loads.
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Spine.GameConfigContent.Register();
            RunnerTemplate.Register();
            // the scene is in the game's list, perhaps still as its placeholder: register the track over it, never before the list
            Game.Content.SceneList.RegisterAll();
            Scenes.Register(RunnerTestScene.Name, RunnerTestScene.Build);
            Scenes.Load(RunnerTestScene.Name);
            Host.Step(30, Frame);

            RunningAction blue = GameRules.Instance!.leftCharacter!.GetComponent<RunningAction>()!;
            RunnerTestCourse course = EngineObject.FindObjectOfType<RunnerTestCourse>()!;
            // one button per runner: Yellow's key never reaches Blue through Blue's mate
            Assert.False(blue.Mate!.GetComponent<InputReceiver>()!.enabled);
            var gaits = new List<string>();
            // Gives up after 20 seconds of game time; without that limit a runner who never
            // finishes would hang the test.
            for (int f = 0; f < 60 * 20 && course.Winner == 0; f++)
            {
                // The key is held for 4 of every 13 frames. It has to be released in between, or
                // the next press would not be a new one.
                if (f % 13 == 0) keys.Press(KeyCode.LeftShift);
                else if (f % 13 == 4) keys.Release(KeyCode.LeftShift);
                Host.Step(1, Frame);
                string name = blue.Gait!.name;
                // Records a gait's name only when it changes, so the list reads as the order of
                // gaits and not as one entry a frame.
                if (gaits.Count == 0 || gaits[^1] != name) gaits.Add(name);
            }
            Assert.Equal(-1, course.Winner);
            Assert.Equal("Blue wins the dash!", course.result!.text);
            // Only the first two gaits are checked in order; Bound just has to appear somewhere,
            // which leaves the later sequence free.
            Assert.Equal(new[] { RunnerGaits.Jog, RunnerGaits.Sprint }, gaits.GetRange(0, 2));
            Assert.Contains(RunnerGaits.Bound, gaits);
            Host.Step(30, Frame);
            // Half a second after the finish the winner has been moved to the cooldown gait.
            Assert.Equal(RunnerGaits.Cooldown, blue.Gait!.name);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The template stays inactive, so it takes no part in the physics and is not itself a ball
        /// in play. The ball spawned from it has no gravity, which keeps its velocity readable.
        /// </summary>
        static Ball BallTemplate()
        {
            var o = new SceneObject("ball");
            o.SetActive(false);
            o.AddComponent<SphereCollider>().radius = 0.05f;
            o.AddComponent<Rigidbody>().useGravity = false;
            return o.AddComponent<Ball>();
        }

        /// <summary>
        /// Three free bodies with no joints between them: nothing passes a push from one to
        /// another, so each part's velocity shows just its own share of a throw.
        /// </summary>
        static Runner WeightlessRunner(out Rigidbody torso, out Rigidbody head)
        {
            var root = new SceneObject("runner");
            // Inactive until the bodies and the anchor are assigned, so the runner wakes with them
            // in place.
            root.SetActive(false);
            var runner = root.AddComponent<Runner>();
            torso = new SceneObject("torso").AddComponent<Rigidbody>();
            head = new SceneObject("head").AddComponent<Rigidbody>();
            Rigidbody hand = new SceneObject("hand").AddComponent<Rigidbody>();
            foreach (Rigidbody b in new[] { torso, head, hand })
            {
                b.transform.SetParent(root.transform, false);
                b.useGravity = false;
                b.sceneObject.AddComponent<SphereCollider>().radius = 0.1f;
            }
            head.transform.localPosition = new Vector3(0f, 1f, 0f);
            hand.transform.localPosition = new Vector3(1f, 0f, 0f);
            runner.torsoRigidbody = torso;
            runner.headRigidbody = head;
            // the ball's joint holds it at a hand of its own, so the throws below are the death's alone
            runner._ballHoldingBody = hand;
            runner._ballAnchor = hand.transform;
            root.SetActive(true);
            return runner;
        }

        [Fact]
        public void ARunnerWithoutATemplateOrAnchorSpawnsNoBall()
        {
            Runner runner = WeightlessRunner(out _, out _);
            // Each missing piece is tried alone: first no template with the anchor present, then a
            // template with no anchor. Both return null and leave no ball in the scene.
            Assert.Null(runner.SpawnBall(null));
            runner._ballAnchor = null;
            Assert.Null(runner.SpawnBall(BallTemplate()));
            Assert.Empty(EngineObject.FindObjectsOfType<Ball>());
        }

        [Fact]
        public void AKilledRunnerDropsItsBallAndIsThrownAfterIt()
        {
            Runner runner = WeightlessRunner(out Rigidbody torso, out Rigidbody head);
            Ball ball = runner.SpawnBall(BallTemplate())!;
            Assert.True(runner._ballJoint != null);
            Assert.Equal(runner, ball.heldBy);
            // Lets the joint settle before the kill, so the ball starts from rest in the hand.
            Host.StepFixed(2);
            var hit = new Vector3(0f, 5f, 0f);
            runner.Die(null, torso, torso.position, hit);
            // the released ball takes its launch again on its second step, once the joint has gone
            Host.StepFixed(2);
            Assert.Null(runner.ball);
            Assert.True(ball.IsReleased);
            // With a hit of 5 upward the ball leaves at 4, the torso at 4.5 and the head at 7. The
            // head and torso get a looser tolerance than the ball.
            Assert.Equal(0.8f * hit.y, ball.Rigidbody!.velocity.y, 2);
            Assert.Equal(0.9f * hit.y, torso.velocity.y, 1);
            Assert.Equal(1.4f * hit.y, head.velocity.y, 1);
        }

        [Fact]
        public void ABatKnocksTheHeldBallOutWithAShareOfItsSpeed()
        {
            Runner runner = WeightlessRunner(out _, out _);
            Ball ball = runner.SpawnBall(BallTemplate())!;
            Host.StepFixed(2);
            runner.CollisionReleaseBall(ball.Rigidbody!, new Vector3(10f, 0f, 0f));
            // The ball takes 0.4 of the bat's speed: 10 becomes 4.
            Assert.Equal(4f, ball.Rigidbody!.velocity.x, 2);
            Assert.True(ball.hasBeenHit);
        }
    }
}
