using Xunit;

namespace Engine.Tests.Rendering
{
    public class CameraTests
    {
        [Fact]
        public void MainIsTheFirstEnabledTaggedCameraAndIsRefreshedWhenItGoesAway()
        {
            using var f = new RenderFixture();
            var second = new SceneObject("Second") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject("Untagged").AddComponent<Camera>();
            Assert.Same(f.camera, Camera.main);
            f.camera.enabled = false;
            Assert.Same(second, Camera.main);
            second.sceneObject.SetActive(false);
            Assert.Null(Camera.main);
            f.camera.enabled = true;
            Assert.Same(f.camera, Camera.main);
        }

        [Fact]
        public void CamerasDrawInDepthOrderAndTheComponentConvertsWithTheLowerLeftOrigin()
        {
            using var f = new RenderFixture();
            var overlay = new SceneObject("Overlay").AddComponent<Camera>();
            overlay.transform.position = new Vector3(0, 0, -10);
            overlay.depth = -1;
            f.Frame();
            var frame = f.system.lastFrame;
            Assert.Equal(2, frame.cameraCount);
            Assert.Same(overlay, frame.GetCamera(0).camera);

            var p = f.camera.WorldToScreenPoint(new Vector3(0, 5, 0));
            Assert.Equal(640f, p.x, 2);
            Assert.Equal(720f, p.y, 2);
            Assert.Equal(10f, p.z, 3);
            var ray = f.camera.ScreenPointToRay(new Vector3(0, 0, 0));
            Assert.Equal(-5f * 1280f / 720f, ray.origin.x, 3);
            Assert.Equal(1f, ray.direction.z, 4);
        }

        [Fact]
        public void HeadlessScreenshotsLogAndWriteNothing()
        {
            using var f = new RenderFixture();
            string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "headless-shot-" + System.Environment.ProcessId + ".png");
            ScreenCapture.CaptureScreenshot(path);
            f.Frame();
            Assert.False(System.IO.File.Exists(path));
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Info && e.Text.Contains(path, System.StringComparison.Ordinal));
        }
    }
}
