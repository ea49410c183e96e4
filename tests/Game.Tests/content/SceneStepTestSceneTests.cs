/*
 * Loads the scene-step test scene and checks two things: stepping from one pitch scene to the
 * other and back while the hub stays loaded, and the screen rectangles of the panels. Both tests
 * register the scenes and mark the enum assets for reload before loading, then step a few frames
 * so that loading has finished before anything is read.
 */
using Engine;
using Framework;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class SceneStepTestSceneTests : GameFixture
    {
        [Fact]
        public void TheButtonStepsBetweenTheTwoPitchScenesBesideTheHubAndCountsEachShowing()
        {
            SceneStepTestScene.Register();
            ScriptableEnum.MarkAssetsForReload();
            Scenes.Load(SceneStepTestScene.Name);
            Host.Step(4);
            var stepper = EngineObject.FindObjectOfType<SceneStepper>()!;
            Assert.Equal(SceneStepTestScene.Meadow, stepper.Current!.SceneName);
            Assert.Equal(SceneStepTestScene.Meadow, Scenes.Active.name);

            stepper.Step();
            stepper.Step();   // a second press while loading is ignored
            Host.Step(4);
            Assert.Equal(SceneStepTestScene.Tundra, stepper.Current!.SceneName);
            Assert.False(stepper.stops[0].IsLoaded());
            Assert.True(Scenes.GetByName(SceneStepTestScene.Name).isLoaded);

            stepper.Step();
            Host.Step(4);
            Assert.Equal(SceneStepTestScene.Meadow, stepper.Current!.SceneName);
            var visits = stepper.Visits!;
            // The scenes shown were meadow, tundra, meadow, so turf counts 2 and ice 1; had the
            // ignored press counted, these numbers would differ.
            Assert.Equal(2, visits[ScriptableEnum.GetValue<SandboxPitch>("Turf")]);
            Assert.Equal(1, visits[ScriptableEnum.GetValue<SandboxPitch>("Ice")]);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheCornerPanelsSitInsetFromTheirCornersOnTheScreen()
        {
            SceneStepTestScene.Register();
            ScriptableEnum.MarkAssetsForReload();
            Scenes.Load(SceneStepTestScene.Name);
            Host.Step(3);
            Canvas canvas = SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;

            Rect pitches = canvas.transform.Find("Pitches")!.GetComponent<RectTransform>()!.GetScreenSpaceRect(canvas);
            Rect visits = canvas.transform.Find("Visits")!.GetComponent<RectTransform>()!.GetScreenSpaceRect(canvas);
            Rect header = canvas.transform.Find("Header")!.GetComponent<RectTransform>()!.GetScreenSpaceRect(canvas);
            // The 200 taken from y is the panel's own height, which leaves its far edge 96 short
            // of the screen's height.
            Assert.Equal(new Rect(24, Screen.height - 96 - 200, 400, 200), pitches);
            // The same holds for x: on a screen 1920 wide the panel starts at 1496 and ends at
            // 1896, 24 short of the edge.
            Assert.Equal(new Rect(Screen.width - 24 - 400, 24, 400, 130), visits);
            Assert.Equal(Screen.width - 48, header.width);
        }
    }
}
