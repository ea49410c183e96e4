/*
 * Drives the special cricket balls, a ball springboard and the ball shadow through simulated time
 * and checks their state at chosen moments. The constructor registers the templates and sets the
 * physics step before each case. Most cases then throw a ball through one helper, advance the host
 * and assert on the result. Behaviour timed in physics is advanced with fixed steps, while homing
 * and shadows are advanced with whole frames. Cases that need a turf build it themselves;
 * elsewhere balls usually fly without gravity, so that a change of velocity comes from the
 * behaviour under test.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BallVariantTests : GameFixture
    {
        const float Frame = 1f / 60f;

        public BallVariantTests()
        {
            ContentRegistry.RegisterAll();
            // Templates are looked up by name in the tests, so registration has to come before the
            // first instantiation; xUnit constructs the class anew for every case, so this runs
            // each time.
            VariantBallTemplates.Register();
            CameraRigTemplate.Spawn(new Vector3(0f, 2f, -10f), 12f, Color.black);
            // A step of 0.01 s makes the durations used below whole numbers of steps: 0.25 s is 25
            // and 2 s is 200. The 1/60 s frames do not divide evenly into it.
            Time.fixedDeltaTime = 0.01f;
            Host.RunFrame(Frame);
        }

        /// <summary>A variant let go at the spot by a bodiless left thrower; without gravity it flies straight.</summary>
        static T Throw<T>(string template, Vector3 at, Vector3 velocity, bool gravity = false) where T : Ball
        {
            // The template must carry a T, or the calls below fail on null. The homing ball is
            // thrown as a plain Ball because its HomingBall is a separate component on the same
            // object.
            T ball = EngineObject.Instantiate(VariantBallTemplates.Get(template), at, Quaternion.identity).GetComponent<T>()!;
            ball.Rigidbody!.useGravity = gravity;
            var thrower = new SceneObject("Thrower").AddComponent<Character>();
            thrower.playerSide = -1;
            ball.Release(thrower, velocity);
            return ball;
        }

        /// <summary>
        /// Uses the step in force at the call, so the constructor must have set it. Rounding
        /// matters: a float quotient a hair below 10 would lose a step if it were cut off.
        /// </summary>
        static int Steps(float seconds) => (int)System.MathF.Round(seconds / Time.fixedDeltaTime);

        [Fact]
        public void ALaserBallStopsDeadAtTwoSecondsShrinksAwayAndItsLineFlaresAndGoes()
        {
            LaserBall ball = Throw<LaserBall>(VariantBallTemplates.LaserName, new Vector3(-3f, 3f, 0f), new Vector3(1f, 0f, 0f));
            Transform line = ball.disappearLine!;
            // The checks straddle the two-second mark: 198 steps leave the ball flying, and three
            // more make 201. The margin absorbs small drift in the summed time.
            Host.StepFixed(Steps(2f) - 2);
            Assert.False(ball.HasStopped);
            Assert.False(line.sceneObject.activeSelf);
            Assert.True(ball.CurrentVelocity.x > 0.9f);

            Host.StepFixed(3);
            Assert.True(ball.HasStopped);
            Assert.True(ball.Rigidbody!.isKinematic);
            Assert.Equal(Vector3.zero, ball.CurrentVelocity);
            Assert.False(ball.GetComponent<Collider>()!.enabled);
            Assert.True(line.sceneObject.activeSelf);

            // Counted from the throw, the next checks fall at steps 226, 236 and 248: the ball has
            // shrunk, then the line is at its widest, then the line is switched off.
            Host.StepFixed(Steps(0.25f));
            Assert.True(ball.transform.localScale.magnitude < 0.05f, $"shrunk to {ball.transform.localScale}");
            Host.StepFixed(Steps(0.1f));
            Assert.True(line.localScale.x > 1f, $"the line flares, {line.localScale}");
            Host.StepFixed(Steps(0.1f) + 2);
            Assert.False(line.sceneObject.activeSelf);
        }

        // Return speed 7, spin 25: a lob keeps at least 0.3 of the spin and never comes back.
        [Theory]
        [InlineData(1.5f, false, 0.3f)]
        [InlineData(5.6f, false, 0.8f)]
        [InlineData(10f, true, 1f)]
        public void ABoomerangReturnsOnlyWhenThrownHardEnoughAndSpinsBySpeed(float speed, bool returns, float spinM)
        {
            Boomerang b = Throw<Boomerang>(VariantBallTemplates.BoomerangName, new Vector3(-3f, 3f, 0f), new Vector3(speed, 0f, 0f));
            Assert.Equal(returns, b.IsReturning);
            // Spin follows speed over return speed, held between 0.3 and 1: 1.5 / 7 is 0.21 and is
            // raised to 0.3, 5.6 / 7 is 0.8, and 10 / 7 is cut to 1. The expected z spin for this
            // throw to the right is negative.
            Assert.True(System.MathF.Abs(-25f * spinM - b.Rigidbody!.angularVelocity.z) < 0.01f, $"{b.Rigidbody!.angularVelocity} {b.releaseAngularVelocity}");
            Host.StepFixed(Steps(1f));
            // pulled back towards the release point, or flying on
            Assert.Equal(returns, b.CurrentVelocity.x < speed - 1f);
        }

        [Fact]
        public void ABoomerangStopsReturningForGoodOnItsFirstContact()
        {
            ArenaContent.BuildGround(Color.green);
            // Fast enough to start returning, since 9 along x alone exceeds 7, and steep enough to
            // cover the 0.6 down to the turf in about a tenth of a second, well inside the half
            // second stepped.
            Boomerang b = Throw<Boomerang>(VariantBallTemplates.BoomerangName, new Vector3(-3f, 0.6f, 0f), new Vector3(9f, -6f, 0f), gravity: true);
            Assert.True(b.IsReturning);
            Host.StepFixed(Steps(0.5f));
            Assert.True(b.numGroundBounces > 0);
            Assert.False(b.IsReturning);
        }

        // Only a landing after the throw wakes the snake: lying on the turf in the hand does not.
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ASnakeCrawlsOnlyOnceItLandsAfterItsThrow(bool thrown)
        {
            ArenaContent.BuildGround(Color.green);
            Snek snake;
            if (thrown)
            {
                snake = Throw<Snek>(VariantBallTemplates.SnakeName, new Vector3(-3f, 1.2f, 0f), new Vector3(3f, 0f, 0f), gravity: true);
                // Under ordinary gravity a fall from 1.2 takes about half a second, so at 0.2 s
                // the snake is still in the air and must not crawl yet.
                Host.StepFixed(Steps(0.2f));
                Assert.False(snake.IsCrawling);
            }
            else
                snake = EngineObject.Instantiate(VariantBallTemplates.Get(VariantBallTemplates.SnakeName), new Vector3(-3f, 0.15f, 0f), Quaternion.identity).GetComponent<Snek>()!;
            // Long enough for the thrown snake to land and start crawling; the other was never
            // released, so the same second on the turf must leave it still.
            Host.StepFixed(Steps(1f));
            Assert.Equal(thrown, snake.IsCrawling);
        }

        // A springboard lets everything settle for 0.3 s, then throws balls up and leaves other bodies be.
        [Fact]
        public void ABallPusherWaitsForTheSceneToSettleAndPushesOnlyBalls()
        {
            var pusher = new SceneObject("Pusher");
            pusher.transform.position = new Vector3(0f, 1f, 0f);
            pusher.transform.localScale = new Vector3(2f, 1f, 1f);
            BallPusher push = pusher.AddComponent<BallPusher>();
            push.launchForce = new Vector3(0f, 100f, 0f);
            push.addForcePosition = Vector3.zero;
            // Ball and crate float at equal distances on either side of the pusher, so a
            // difference in their motion comes from what they are, not from where they are.
            Rigidbody ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!, new Vector3(-0.4f, 1f, 0f), Quaternion.identity).GetComponent<Rigidbody>()!;
            var crate = new SceneObject("Crate");
            crate.transform.position = new Vector3(0.4f, 1f, 0f);
            crate.AddComponent<BoxCollider>().size = Vector3.one * 0.2f;
            Rigidbody box = crate.AddComponent<Rigidbody>();
            ball.useGravity = box.useGravity = false;

            Host.StepFixed(Steps(0.25f));
            // A launch time of -1 means that nothing has been launched yet.
            Assert.Equal(-1f, push.LastLaunchTime);
            Assert.Equal(0f, ball.velocity.y, 3);
            Host.StepFixed(Steps(0.1f));
            Assert.True(push.LastLaunchTime > 0.29f, $"launched at {push.LastLaunchTime}");
            Assert.True(ball.velocity.y > 0.5f, $"ball {ball.velocity}");
            Assert.Equal(Vector3.zero, box.velocity);
        }

        // A glass ball of level 1 against a wall whose damager has this much destruction power.
        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        [InlineData(3, true)]
        public void AGlassBallBreaksOnceOnAStrongEnoughDamager(int power, bool breaks)
        {
            var wall = new SceneObject("Wall");
            wall.transform.position = new Vector3(0f, 3f, 0f);
            wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 2f, 1f);
            wall.AddComponent<Damager>().ballDestructionPower = power;
            // The ball covers the gap to the wall in roughly a tenth of a second. At level 1 it
            // survives power 0, while an equal power of 1 is already enough to break it.
            DestructableBall glass = Throw<DestructableBall>(VariantBallTemplates.GlassName, new Vector3(-1f, 3f, 0f), new Vector3(8f, 0f, 0f));
            Assert.Equal(1, glass.destructionLevel);

            Host.StepFixed(Steps(0.5f));
            Assert.Equal(breaks, glass.HasBeenDestructed);
            // Shards of one break share a parent, so counting distinct parents counts breaks,
            // however many shards each one makes.
            Assert.Equal(breaks ? 1 : 0, EngineObject.FindObjectsOfType<ShardBurst>().Select(shard => shard.transform.parent).Distinct().Count());
            // A broken ball stays in the scene, frozen, hidden and without its collider, so its
            // state can still be read here.
            Assert.Equal(breaks, glass.Rigidbody!.isKinematic);
            Assert.Equal(!breaks, glass.GetComponentsInChildren<Renderer>().Any(r => r.enabled));
            Assert.Equal(!breaks, glass.GetComponentInChildren<Collider>()!.enabled);
        }

        /// <summary>A homing ball past its dart, with no gravity: a scripted bat touch starts the return.</summary>
        (Ball ball, HomingBall homing) DartedHomingBall()
        {
            Ball ball = Throw<Ball>(VariantBallTemplates.HomingName, new Vector3(0f, 3f, 0f), new Vector3(1f, 0f, 0f));
            HomingBall homing = ball.GetComponent<HomingBall>()!;
            // Waits up to 120 frames, two seconds, for the dart to begin and end; the assert after
            // it catches a loop that ran out.
            for (int i = 0; i < 120 && (!homing.HasHomed || homing.IsRedirecting); i++) Host.RunFrame(Frame);
            Assert.True(homing.HasHomed && !homing.IsRedirecting);
            // The bat touch is written straight into the ball's fields, with no bat in the scene,
            // and the ball is sent left, away from the homing target, so that a pull to the right
            // shows clearly.
            ball.hasBeenHit = true;
            ball.batHitCount = 1;
            ball.transform.position = new Vector3(0f, 3f, 0f);
            ball.Rigidbody!.velocity = new Vector3(-5f, 0f, 0f);
            Host.RunFrame(Frame);
            // Two decimals are strict enough to show a full timer: one frame already taken off
            // would leave 0.78.
            Assert.Equal(0.8f, homing.HomingMoreTime, 2);
            return (ball, homing);
        }

        // Homing back pulls the batted ball towards (3.6, 0.5) for 0.8 s; a second touch early on does not end it, the stumps do.
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void ABattedHomingBallHomesBackUntilItTouchesTheStumps(bool stumps, bool keepsHoming)
        {
            (Ball ball, HomingBall homing) = DartedHomingBall();
            // Uses 0.2 s of the 0.8 s, so the second touch comes with homing time to spare and the
            // six frames measured after it end well before the timer would.
            Host.Step(12, Frame);
            ball.batHitCount = 2;
            ball.hitStumps = stumps;
            Vector3 before = ball.CurrentVelocity;
            Host.Step(6, Frame);
            Assert.Equal(1, ball.batHitCount);
            // The comparison binds tighter than the equality, so this reads: the ball gained more
            // than 0.5 of rightward speed in 0.1 s exactly when homing should go on.
            Assert.True(keepsHoming == ball.CurrentVelocity.x > before.x + 0.5f, $"{before} -> {ball.CurrentVelocity}, {homing.enabled} {homing.HomingMoreTime} {ball.transform.position}");
        }

        // Range 0.5: full size and colour at the ground, two thirds and half the alpha at 0.25, none from 0.5.
        [Theory]
        [InlineData(0f, true, 0.99f, 1f)]
        [InlineData(0.25f, true, 0.66f, 0.5f)]
        [InlineData(0.5f, false, 0f, 0f)]
        public void ABallsShadowShrinksAndFadesWithHeight(float height, bool shown, float scaleM, float alphaM)
        {
            SceneObject ball = EngineObject.Instantiate(Templates.Get(VariantBallTemplates.BouncyName)!, new Vector3(1f, height, 0f), Quaternion.identity);
            // Kinematic, so the ball stays at the tested height while the frame runs.
            ball.GetComponent<Rigidbody>()!.isKinematic = true;
            BallShadow shadow = ball.GetComponent<BallShadow>()!;
            SpriteRenderer sprite = shadow.shadowSprite!;
            // Size and alpha are read before the first frame because the shadow then changes them
            // on this same sprite. At height 0.25, half the range, the scale is two thirds of
            // 0.99, which is 0.66.
            Vector3 scale = sprite.transform.localScale;
            float alpha = sprite.color.a;
            Host.RunFrame(Frame);
            Assert.Equal(shown, sprite.enabled);
            if (!shown) return;
            Assert.Equal(scale.x * scaleM, sprite.transform.localScale.x, 3);
            Assert.Equal(alpha * alphaM, sprite.color.a, 3);
            // The shadow lies at height 0 whatever the height of the ball.
            Assert.Equal(0f, sprite.transform.position.y, 3);
        }

        [Fact]
        public void AHomerWithoutItsBallOrAShadowWithoutItsSpriteStaysIdleWithOneError()
        {
            var homer = new SceneObject("Loose Homer").AddComponent<HomingBall>();
            var space = new SceneObject("Loose Space Homer").AddComponent<SpaceHomingBall>();
            var blob = new SceneObject("Blob");
            blob.AddComponent<BallShadow>();
            // Ten frames with three incomplete components must give three errors in total, which
            // shows that each complains once and not on every frame.
            Host.Step(10, Frame);
            Assert.Equal(3, Errors);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text == "Blob has no shadow sprite");
            Assert.False(homer.enabled);
            Assert.False(space.enabled);
        }
    }
}
