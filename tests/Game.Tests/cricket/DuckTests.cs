/*
 * Drives the cricket duck and its background flock through a live engine, one frame at a time.
 * LoadPitch puts up a bare ground scene, then a test either spawns single ducks and hands them
 * hits directly, or sets up a BackgroundDuckSpawner and steps frames until it has launched its
 * flock. Launched ducks are tracked in the static list BackgroundDuckSpawner.ducks, which outlives
 * a scene load, so some tests load the pitch a second time to check what survives. Settings go
 * onto ducks and spawners before the frames that use them.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class DuckTests : StartupFixture
    {
        const string PitchScene = "DuckTests/Pitch";

        public DuckTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// Can be called more than once in a test, and a second call stands for the start of the
        /// next round. The scene is registered just when its name is not yet known, while the load
        /// happens each time.
        /// </summary>
        void LoadPitch()
        {
            if (Engine.Scenes.IndexOf(PitchScene) < 0) Engine.Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Engine.Scenes.Load(PitchScene);
            Host.Step(1, Frame);
        }

        /// <summary>
        /// The side is set while the copy has not yet been switched on here, so code that runs on
        /// activation already sees it. Side -1 flies toward plus x.
        /// </summary>
        static Duck SpawnDuck(int side, float x = 0f, float y = 1.3f)
        {
            Duck duck = EngineObject.Instantiate(DuckTemplate.Get(), new Vector3(x, y, 0f), Quaternion.identity);
            duck.playerSide = side;
            duck.sceneObject.SetActive(true);
            return duck;
        }

        [Fact]
        public void ALeftDuckFliesTowardPlusXBobbingAboutItsHeight()
        {
            LoadPitch();
            Duck duck = SpawnDuck(-1, -5f);
            // Starting from the opposite extremes makes the first sample replace both values, so
            // low and high hold only heights the duck really had.
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < 240; i++)
            {
                Host.Step(1, Frame);
                float y = duck.torsoRigidbody!.position.y;
                low = Maths.Min(low, y);
                high = Maths.Max(high, y);
            }
            Assert.False(duck.isDead);
            // Starting at x = -5, the duck has to cover more than 4 units in the 240 frames. The
            // height band below lies 0.7 either side of the 1.3 it was spawned at.
            Assert.True(duck.torsoRigidbody!.position.x > -1f, $"at {duck.torsoRigidbody.position}");
            Assert.True(low > 0.6f && high < 2f, $"{low}..{high}");
            Assert.True(high - low > 0.2f, "it bobs");
            Assert.Equal(0, Errors);
        }
        /// <summary>
        /// The copy appears at height 4, well above a duck at 1.3, because the tests pass its
        /// Damager to ReceiveHit themselves and do not wait for a collision.
        /// </summary>
        static T Copy<T>(string template) where T : Component
        {
            T copy = EngineObject.Instantiate(Templates.Get(template)!.GetComponent<T>()!, new Vector3(0f, 4f, 0f), Quaternion.identity);
            copy.sceneObject.SetActive(true);
            return copy;
        }

        // what killed it -> who the rules hear of (or no call at all)
        [Theory]
        [InlineData("bowled ball", "bowler")]
        [InlineData("batted ball", "batter")]
        [InlineData("bat", "batter")]
        [InlineData("fall", null)]
        public void EveryHitKillsTheDuckAndTheRulesHearWhoDidIt(string cause, string? killer)
        {
            LoadPitch();
            // Records each killer reported to the rules in duckKillers, which is how the test
            // tells a report from silence.
            var rules = new SceneObject("rules").AddComponent<ProbeRules>();
            Character bowler = new SceneObject("bowler").AddComponent<Character>();
            Character batter = new SceneObject("batter").AddComponent<Character>();
            Duck duck = SpawnDuck(-1);
            Host.Step(5, Frame);

            Vector3 at = duck.torsoRigidbody!.position;
            switch (cause)
            {
                // A fall has no Damager, so it goes straight to Die with a null killer, and the
                // rules must then hear nothing.
                case "fall":
                    duck.Die(null, duck.torsoRigidbody, at, Vector3.down);
                    break;
                case "bat":
                    Bat bat = Copy<Bat>(BatTemplates.PlainName);
                    bat.character = batter;
                    duck.ReceiveHit(bat.GetComponent<Damager>()!, duck.torsoRigidbody, at, new Vector3(0.3f, 0f, 0f));
                    break;
                default:
                    Ball ball = Copy<Ball>(CricketBallTemplate.Name);
                    // The thrower stays the bowler in the batted case too. That case therefore
                    // shows that the bat's character wins over the thrower once the ball has been
                    // hit.
                    ball.thrower = bowler;
                    if (cause == "batted ball")
                    {
                        Bat hitter = Copy<Bat>(BatTemplates.PlainName);
                        hitter.character = batter;
                        ball.hasBeenHit = true;
                        ball.hitByBat = hitter;
                    }
                    duck.ReceiveHit(ball.GetComponent<Damager>()!, duck.torsoRigidbody, at, new Vector3(0.3f, 0f, 0f));
                    break;
            }

            Assert.True(duck.isDead);
            // Assert.Single both demands exactly one report and returns it, so a duck reported
            // twice fails here as well.
            if (killer == null) Assert.Empty(rules.duckKillers);
            else Assert.Same(killer == "bowler" ? bowler : batter, Assert.Single(rules.duckKillers));
            // the dead duck flies no more
            Host.Step(120, Frame);
            // The flight test keeps a living duck above 0.6, so a height under 0.5 cannot be just
            // the low point of a bob.
            Assert.True(duck.torsoRigidbody.position.y < 0.5f, $"at {duck.torsoRigidbody.position}");
        }

        /// <summary>
        /// The cases cover a hit too slow for any feather, a fraction that must not round up (2.5
        /// gives 2, not 3) and a speed that runs into the cap Duck.MaxFeathers.
        /// </summary>
        [Theory]
        [InlineData(0.4f, 0)]
        [InlineData(2.5f, 2)]
        [InlineData(80f, Duck.MaxFeathers)]
        public void AHitShedsFeathersByItsSpeed(float speed, int feathers)
        {
            LoadPitch();
            Duck duck = SpawnDuck(1);
            Host.Step(2, Frame);
            Ball ball = Copy<Ball>(CricketBallTemplate.Name);
            // The velocity points straight down with length speed, so the theory's number is
            // exactly the speed of the hit.
            duck.ReceiveHit(ball.GetComponent<Damager>()!, duck.torsoRigidbody, duck.torsoRigidbody!.position, new Vector3(0f, -speed, 0f));
            Assert.True(duck.isDead);
            Assert.Equal(feathers, duck.hitParticles!.particleCount);
        }

        [Fact]
        public void AQuickFlockFliesInALineAndNoSecondFlockStartsWhileOneOfItLives()
        {
            LoadPitch();
            BackgroundDuckSpawner first = Spawner();
            Host.Step(10, Frame);
            Assert.Equal(4, BackgroundDuckSpawner.ducks.Count);
            // A copy, not the static list itself: comparing that list with itself after the second
            // load would pass whatever had happened to it.
            Duck[] flock = BackgroundDuckSpawner.ducks.ToArray();
            // Side -1 flies toward plus x, so further back means a smaller x. Each duck sits 0.66
            // behind the one before, which puts the fourth 1.98 behind the first.
            for (int i = 1; i < flock.Length; i++)
            {
                // each one further back along the way the flock flies
                Assert.Equal(-0.66f, flock[i].transform.position.x - flock[i - 1].transform.position.x, 3);
                // staggered by the delay, less the frames between their births
                Assert.InRange(flock[i].curveTimer - flock[i - 1].curveTimer, first.spawnDelayTime - 0.05f, first.spawnDelayTime);
            }

            // the next round's spawner finds the flock still flying and sends none
            LoadPitch();
            Assert.All(flock, d => Assert.True(d));
            Spawner();
            Host.Step(10, Frame);
            // Compares element by element and in order, so a fifth duck, a lost one or a replaced
            // one would each fail.
            Assert.Equal(flock, BackgroundDuckSpawner.ducks);
            Assert.Equal(0, Errors);

            static BackgroundDuckSpawner Spawner()
            {
                var anchor = new SceneObject("anchor");
                anchor.transform.position = new Vector3(-7f, 3f, 0f);
                var spawner = new SceneObject("flock").AddComponent<BackgroundDuckSpawner>();
                spawner.duckTemplate = DuckTemplate.Get(DuckTemplate.BackgroundName);
                // Chance is taken out: the flock is certain, its side is forced, both sides share
                // one anchor and the variations are zero. Without that the exact 0.66 spacing
                // could not be checked.
                spawner.chanceToSpawn = 1f;
                spawner.leftSpawnAnchor = anchor.transform;
                spawner.rightSpawnAnchor = anchor.transform;
                spawner.forceSide = -1;
                spawner.spawnXVariation = 0f;
                spawner.spawnYVariation = 0f;
                // The test expects exactly 4 ducks from 4 and 5, so the upper bound has to be
                // exclusive.
                spawner.minCount = 4;
                spawner.maxCount = 5;
                spawner.spawnDelayed = false;
                return spawner;
            }
        }

        [Fact]
        public void AFlockMakesItsDucksAsItStartsAndKeepsThemThroughALoad()
        {
            LoadPitch();
            var anchor = new SceneObject("anchor");
            anchor.transform.position = new Vector3(-7f, 3f, 0f);
            var spawner = new SceneObject("flock").AddComponent<BackgroundDuckSpawner>();
            spawner.duckTemplate = DuckTemplate.Get(DuckTemplate.BackgroundName);
            spawner.chanceToSpawn = 1f;
            spawner.leftSpawnAnchor = spawner.rightSpawnAnchor = anchor.transform;
            spawner.forceSide = -1;
            spawner.minCount = 3;
            spawner.maxCount = 4;
            spawner.spawnDelayTime = 0.5f;
            // Fetched by the same template object the spawner is given, so its count shows the
            // copies made for this flock.
            global::Framework.TemplatePool pool = global::Framework.TemplatePool.For(spawner.duckTemplate!.sceneObject);

            Host.Step(1, Frame);
            // the first flies, the other two wait hidden, already made
            Assert.Equal(3, pool.Count);
            Assert.Single(BackgroundDuckSpawner.ducks);
            // With 0.5 between launches the last two are due after about one second, and 120
            // frames is the limit for waiting. The pool count must still be 3 afterwards, since
            // launching uses the waiting copies and makes no more.
            Assert.True(RunUntil(() => BackgroundDuckSpawner.ducks.Count == 3, 120));
            Assert.Equal(3, pool.Count);
            Assert.Equal(3, BackgroundDuckSpawner.ducks.Distinct().Count());

            // they live through the next round's load, as a spawned one does
            LoadPitch();
            Assert.All(BackgroundDuckSpawner.ducks, d => Assert.True(d));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AFlockDuckThatHasFlownItsTimeFliesAgainLikeAFreshOne()
        {
            LoadPitch();
            // The first flight goes the other way, from x = 7 on side 1, so anything left over
            // from it would show when the same duck is sent from x = -7 on side -1.
            BackgroundDuckSpawner right = Spawner(1, new Vector3(7f, 3f, 0f));
            Host.Step(5, Frame);
            Duck flown = Assert.Single(BackgroundDuckSpawner.ducks);
            // out of its time it is hidden, wherever its flight took its parts
            Host.Step(60, Frame);
            Assert.False(flown.sceneObject.activeSelf);

            Vector3 from = new(-7f, 3f, 0f);
            Spawner(-1, from);
            // a fresh copy for the same side, flying well clear of it from the same frame: flock ducks touch nothing
            Vector3 lift = new(0f, 6f, 0f);
            // Made directly from the template and not by a spawner, so it has no earlier flight
            // behind it and serves as the yardstick.
            Duck fresh = EngineObject.Instantiate(right.duckTemplate!, from + lift, Quaternion.identity);
            fresh.sceneObject.SetActive(true);
            fresh.PrepareFlight(-1);
            Host.Step(1, Frame);
            Duck again = Assert.Single(BackgroundDuckSpawner.ducks);
            Assert.Same(flown, again);
            // Each duck is measured from its own start, which cancels the lift of 6 and lets the
            // two paths be compared directly.
            Vector3 againStart = from, freshStart = from + lift;

            // flown within its second time, then hidden again
            for (int i = 0; i < 50; i++)
            {
                Host.Step(1, Frame);
                Vector3 a = again.torsoRigidbody!.position - againStart, f = fresh.torsoRigidbody!.position - freshStart;
                Assert.True((a - f).magnitude < 0.001f, $"frame {i}: {a} against {f}");
                Vector3 wa = again.wing!.position - again.torsoRigidbody.position, wf = fresh.wing!.position - fresh.torsoRigidbody.position;
                Assert.True((wa - wf).magnitude < 0.001f, $"frame {i}: wing {wa} against {wf}");
            }
            Host.Step(20, Frame);
            Assert.False(again.sceneObject.activeSelf);
            Assert.Equal(fresh.flapAngle, again.flapAngle);
            Assert.True(again.torsoRigidbody!.position.x > againStart.x + 1f);
            // No spawner timed the hand-made copy, so it is still active after the same number of
            // frames.
            Assert.True(fresh.sceneObject.activeSelf);
            Assert.Equal(0, Errors);

            static BackgroundDuckSpawner Spawner(int side, Vector3 at)
            {
                var anchor = new SceneObject("anchor");
                anchor.transform.position = at;
                var spawner = new SceneObject("flock").AddComponent<BackgroundDuckSpawner>();
                spawner.duckTemplate = DuckTemplate.Get(DuckTemplate.BackgroundName);
                spawner.chanceToSpawn = 1f;
                spawner.leftSpawnAnchor = anchor.transform;
                spawner.rightSpawnAnchor = anchor.transform;
                spawner.forceSide = side;
                spawner.spawnXVariation = 0f;
                spawner.spawnYVariation = 0f;
                spawner.minCount = 1;
                spawner.maxCount = 1;
                spawner.duckLifeTime = 1f;
                return spawner;
            }
        }
    }
}
