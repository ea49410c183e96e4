/*
 * Checks that a spawner holds its number of live props and that a despawn countdown, once started
 * by a hit, runs its proper length. Prop and Spawner build the templates and the spawner with
 * short times, and the tests step frames at 60 to the second and look at Spawns, Errors and
 * whether an object still exists.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class SpawnerTests : GameFixture
    {
        static SceneObject Prop(float life)
        {
            var template = new SceneObject("prop");
            // Switched off before the component is added, so the countdown does not start on the
            // template itself.
            template.SetActive(false);
            var despawn = template.AddComponent<Despawn>();
            despawn._timerStart = DespawnTimer.OnSpawn;
            despawn._despawnTime = life;
            return template;
        }

        static Spawner Spawner(List<SceneObject?> templates, int locations)
        {
            var spawner = new SceneObject("spawner").AddComponent<Spawner>();
            spawner._spawnTemplates = templates;
            for (int i = 0; i < locations; i++) spawner._spawnLocations.Add(new SceneObject("spot").transform);
            // A missing location is always mixed in, so each spawner test also shows that a null
            // spot causes no error.
            spawner._spawnLocations.Add(null);
            spawner._maxSpawns = 2;
            spawner._spawnDelay = 0.1f;
            spawner._spawnInterval = 0.5f;
            return spawner;
        }

        [Fact]
        public void ItKeepsItsCountAndReplacesWhatDespawns()
        {
            // The first prop is due at about 0.1 s and the second at 0.6 s. With a life of 1.2 s
            // the first is gone at about 1.3 s, well before the second check at 2.5 s.
            Spawner spawner = Spawner(new List<SceneObject?> { Prop(1.2f), null }, 2);
            Host.Step(60);   // 1 s: two props, the cap
            Assert.Equal(2, spawner.Spawns.Count);
            // Kept now, because after the replacement index 0 may hold another prop.
            SceneObject first = spawner.Spawns[0]!;
            Host.Step(90);   // the first has gone and been replaced
            Assert.False(first);
            Assert.Equal(2, spawner.Spawns.Count);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void WithNothingLeftToSpawnItStops()
        {
            Spawner spawner = Spawner(new List<SceneObject?> { null }, 1);
            Host.Step(60);
            Assert.Empty(spawner.Spawns);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AHitStartsOneCountdownNotTwo()
        {
            var ground = new SceneObject("ground");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 1f);
            var ball = new SceneObject("ball");
            ball.transform.position = new Vector3(0f, 0.5f, 0f);
            ball.AddComponent<SphereCollider>().radius = 0.1f;
            ball.AddComponent<Rigidbody>();
            var despawn = ball.AddComponent<Despawn>();
            despawn._despawnTime = 1f;
            // The ball falls 0.4 to the ground, whose top is at y = 0, in about 0.3 s. TimerStart
            // turning to None marks that the hit has started the countdown.
            Assert.True(RunUntil(() => despawn.TimerStart == DespawnTimer.None, 120));
            // 50 frames are about 0.83 s and 70 about 1.17 s, on either side of the 1 s life. A
            // countdown running twice over would end near 0.5 s and fail the first check.
            Host.Step(50);
            Assert.True(ball);
            Host.Step(20);
            Assert.False(ball);
        }

        /// <summary>
        /// Tests the condition before each step and once more after the last, so a condition that
        /// already holds costs no frame.
        /// </summary>
        bool RunUntil(System.Func<bool> condition, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (condition()) return true;
                Host.Step(1);
            }
            return condition();
        }
    }
}
