using Engine;
using Game.Content.Spine;
using Game.Content.Ultra;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    /// <summary>The loose props of the ultra places: knocked about in one delivery, found where they lay in the next.</summary>
    public class UltraLoosePropTests : StartupFixture
    {
        const string PlaceScene = "UltraLoosePropTests/Place";
        static string s_place = UltraEnvironments.Beach;

        public UltraLoosePropTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            if (Engine.Scenes.IndexOf(PlaceScene) < 0)
                Engine.Scenes.Register(PlaceScene, static () =>
                {
                    ArenaContent.BuildGround(Color.green);
                    UltraEnvironments.Spawn(s_place);
                });
        }

        Transform Load(string place, string prop)
        {
            s_place = place;
            Engine.Scenes.Load(PlaceScene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            return SceneObject.Find(prop)!.transform;
        }

        [Theory]
        [InlineData(UltraEnvironments.Beach, UltraEnvironments.BeachBall, UltraEnvironments.Moon)]
        [InlineData(UltraEnvironments.Moon, UltraEnvironments.MoonRock, UltraEnvironments.Beach)]
        public void AKnockedPropLiesWhereItWasLeftUntilTheStageMovesElsewhere(string place, string prop, string elsewhere)
        {
            Transform first = Load(place, prop);
            Vector3 authored = first.localPosition;
            first.GetComponent<Rigidbody>()!.velocity = new Vector3(-5f, 4f, 0f);
            // long enough to come to rest
            Host.Step(300, Frame);
            Vector3 left = first.localPosition;
            Quaternion turned = first.localRotation;
            Assert.True(Vector3.Distance(left, authored) > 0.5f);
            // a hard knock rolls it a few strides, not out of the view
            Assert.InRange(left.x, -6f, 6f);

            // the next delivery of the same stage reloads the scene
            Transform next = Load(place, prop);
            Assert.True(Vector3.Distance(next.localPosition, left) < 0.05f);
            Assert.True(Quaternion.Angle(next.localRotation, turned) < 2f);

            // a stage in another place clears what this one left
            Load(elsewhere, elsewhere == UltraEnvironments.Moon ? UltraEnvironments.MoonRock : UltraEnvironments.BeachBall);
            Assert.True(Vector3.Distance(Load(place, prop).localPosition, authored) < 0.05f);
            Assert.Equal(0, Errors);
        }
    }
}
