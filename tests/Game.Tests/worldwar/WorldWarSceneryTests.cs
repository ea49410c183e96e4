using Engine;
using Game.Content.WorldWar;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.WorldWar
{
    public class WorldWarSceneryTests : StartupFixture
    {
        public WorldWarSceneryTests() => SkipWarmups();

        // the front moves the camera along the field: the hills slide by slower than the trenches and the far
        // smoke hardly moves, and neither climbs when the camera rises to fit a longer field
        [Fact]
        public void TheHillsAndTheFarSmokeTrailTheCameraAlongTheField()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            WorldWarScene.Register();
            Scenes.Load(Game.Spine.Scenes.WORLD_WAR2_GAME);
            Host.Step(2, Frame);
            SceneObject hills = SceneObject.Find("Hills 2")!, smoke = SceneObject.Find("Far Smoke")!;
            Vector3 hillsAt = hills.transform.position, smokeAt = smoke.transform.position;
            Transform holder = ((WorldWarRules)GameRules.Instance!).cameraHolder!;
            float cameraFrom = Camera.main!.transform.position.x;

            holder.position += new Vector3(5f, 1f, 0f);
            Host.RunFrame(Frame);

            float moved = Camera.main.transform.position.x - cameraFrom;
            Assert.True(moved > 1f);
            Assert.Equal(hillsAt.x + WorldWarScene.HillsFollow * moved, hills.transform.position.x, 2);
            Assert.Equal(smokeAt.x + WorldWarScene.SmokeFollow * moved, smoke.transform.position.x, 2);
            Assert.Equal(hillsAt.y, hills.transform.position.y, 3);
            Assert.Equal(smokeAt.y, smoke.transform.position.y, 3);
        }
    }
}
