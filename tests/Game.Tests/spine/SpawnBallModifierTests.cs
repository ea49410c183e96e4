/*
 * Applies a ball-spawning modifier on a built pitch and follows its balls from creation to
 * release. The ground and the probe rules get a frame each before the modifier is applied, so the
 * rules are there to count the balls. The test then destroys one waiting ball and runs frames
 * until three have been registered.
 */
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Cricket;
using Xunit;

namespace Game.Tests.Spine
{
    public class SpawnBallModifierTests : StartupFixture
    {
        const string PitchScene = "SpawnBallModifierTests/Pitch";

        public SpawnBallModifierTests() => ContentRegistry.RegisterAll();

        [Fact]
        public void AStormMakesItsBallsWhenAppliedAndEachJoinsThePlayOnlyAsItFalls()
        {
            if (Engine.Scenes.IndexOf(PitchScene) < 0) Engine.Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Engine.Scenes.Load(PitchScene);
            Host.Step(1, Frame);
            var rules = new SceneObject("rules").AddComponent<ProbeRules>();
            Host.Step(1, Frame);
            Ball template = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!;
            var storm = DataAsset.CreateInstance<SpawnBallModifier>();
            storm.startSpawnOn = StartSpawnOn.ApplyModifier;
            storm._spawnCount = 3;
            storm._spawnDelay = 0.2f;
            storm._spawnInterval = 0.1f;
            // With no variance the timing is fixed: the delay and three intervals come to 0.5 s at
            // most, or 30 frames, well inside the 120 allowed below.
            storm._spawnIntervalVariance = 0f;
            storm._velocityTowardFurthestCharacterMultiplier = 0f;
            storm._stopSpawningWhenPlayerDies = false;
            storm._balls = new[] { template };

            storm.ApplyModifier();
            // all three made, none of them in play yet: the rules count a ball when it falls
            Ball[] waiting = EngineObject.FindObjectsOfType<Ball>(true);
            Assert.Equal(3, waiting.Length);
            // Without the true argument the search skips inactive objects, so finding three above
            // and none here shows that the balls wait inactive.
            Assert.Empty(EngineObject.FindObjectsOfType<Ball>());
            Assert.Equal(0, rules.BallsRegisteredSinceStart);

            // one lost before its turn falls as a fresh copy
            EngineObject.Destroy(waiting[1].sceneObject);
            Assert.True(RunUntil(() => rules.BallsRegisteredSinceStart == 3, 120));
            Ball[] fallen = EngineObject.FindObjectsOfType<Ball>();
            Assert.Equal(3, fallen.Length);
            // The two survivors must be the very objects that were waiting; only the destroyed one
            // is replaced.
            Assert.Contains(waiting[0], fallen);
            Assert.Contains(waiting[2], fallen);
            Assert.All(fallen, b => Assert.Null(b.transform.parent));
            // Half a second more would reveal an extra ball or one registered twice.
            Host.Step(30, Frame);
            Assert.Equal(3, rules.BallsRegisteredSinceStart);
            Assert.Equal(0, Errors);
        }
    }
}
