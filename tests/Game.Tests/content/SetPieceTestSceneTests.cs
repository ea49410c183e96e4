using Engine;
using Game.Tests.Spine;
using Game.Content.Sandbox;
using Xunit;

namespace Game.Tests.Content
{
    public class SetPieceTestSceneTests : StartupFixture
    {
        public SetPieceTestSceneTests() => Game.Content.ContentRegistry.RegisterAll();

        void Open(int station)
        {
            SetPieceTestScene.Station = station;
            LoadAndSettle(SetPieceTestScene.Name);
        }

        // left alone, the computer flies the shuttle up past both separations and off to the moon
        [Fact]
        public void TheComputerFliesTheShuttleToTheMoon()
        {
            Open(SetPieceTestScene.Shuttle);
            SpaceShuttle shuttle = SpaceShuttle.Instance!;
            Assert.True(RunUntil(() => shuttle.IsGoingToTheMoon, 900));
            Assert.True(shuttle.HasDetachedOuterRockets && shuttle.HasDetachedMiddleRocket);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ThePinballTableLaunchesItsBallsAndTheCameraRises()
        {
            Open(SetPieceTestScene.Pinball);
            PinballBallSpawner spawner = EngineObject.FindObjectOfType<PinballBallSpawner>()!;
            float cameraStart = Camera.main!.transform.position.y;
            float highest = cameraStart;
            Assert.True(RunUntil(() =>
            {
                highest = Maths.Max(highest, Camera.main!.transform.position.y);
                return spawner.BallIndex >= 1;
            }, 1200), "a ball drains or drops into a hole");
            Assert.True(highest > cameraStart + 2f);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void BothPlugsGoInTheSetSwitchesOnAndTheSpacemanIsKnockedLoose()
        {
            Open(SetPieceTestScene.Television);
            SpaceTVChannel channel = SpaceTVChannel.Instance!;
            Assert.True(RunUntil(() => channel.IsOn, 900));
            SpacemanCableDetacher spaceman = EngineObject.FindObjectOfType<SpacemanCableDetacher>()!;
            Assert.True(spaceman.isDetached);
            // the finished set piece ends the scene, which starts the station again
            Assert.True(RunUntil(() => SpaceTVPlug.ConnectedCount == 0, 400));
            Assert.Equal(SetPieceTestScene.Name, Scenes.Active.name);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheParticleShowRunsAndReloadingKeepsOneSetOfSmoke()
        {
            Open(SetPieceTestScene.Particles);
            Host.Step(200, Frame);
            Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Content.Effects.EndWhenSpent>().Length);
            Assert.True(EngineObject.FindObjectOfType<ParticlePlume>());
            Open(SetPieceTestScene.Particles);
            Host.Step(2, Frame);
            Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Content.Effects.EndWhenSpent>().Length);
            Assert.Equal(0, Errors);
        }
    }
}
