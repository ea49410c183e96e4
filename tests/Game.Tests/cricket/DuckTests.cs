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

        void LoadPitch()
        {
            if (Engine.Scenes.IndexOf(PitchScene) < 0) Engine.Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Engine.Scenes.Load(PitchScene);
            Host.Step(1, Frame);
        }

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
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < 240; i++)
            {
                Host.Step(1, Frame);
                float y = duck.torsoRigidbody!.position.y;
                low = Maths.Min(low, y);
                high = Maths.Max(high, y);
                if (i % 30 == 0) System.Console.WriteLine($"duck {duck.torsoRigidbody.position} v {duck.torsoRigidbody.velocity} wing {duck.wing!.position}");
            }
            Assert.False(duck.isDead);
            Assert.True(duck.torsoRigidbody!.position.x > -1f, $"at {duck.torsoRigidbody.position}");
            Assert.True(low > 0.6f && high < 2f, $"{low}..{high}");
            Assert.True(high - low > 0.2f, "it bobs");
            Assert.Equal(0, Errors);
        }
    }
}
