/*
 * Checks that a ViewportFitter keeps the camera's view a set number of units wide whatever the
 * window's shape, and that its anchors match the edges of that view. The tests change the
 * resolution, UnitsSize or the camera's position, and compare the results with sizes worked out
 * from the aspect ratio. A resolution change takes a frame to show, while a new UnitsSize or a
 * camera move shows at once.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class ViewportFitterTests
    {
        [Theory]
        [InlineData(1280, 720)]   // landscape
        [InlineData(720, 1280)]   // portrait
        [InlineData(1000, 1000)]  // square
        public void TheViewIsUnitsSizeWideAndTheAnchorsSitOnItsEdges(int width, int height)
        {
            using var f = new RenderFixture();
            Screen.SetResolution(width, height, false);
            f.camera.transform.position = new Vector3(3, 1, -10);
            var fitter = f.camera.sceneObject.AddComponent<ViewportFitter>();
            fitter.UnitsSize = 16;
            f.Frame();

            float aspect = (float)width / height;
            // The orthographic size is half the view's height: at 1280 x 720, 16 units wide gives
            // 9 high and a size of 4.5.
            Assert.Equal(16f / aspect / 2f, f.camera.orthographicSize, 4);
            Assert.Equal(16f, fitter.Width, 3);
            Assert.Equal(16f / aspect, fitter.Height, 3);
            float halfH = 8f / aspect;
            // Anchors are centred on the camera's x and y but lie at z 0, not at the camera's -10.
            AssertNear(new Vector3(3 - 8, 1 - halfH, 0), fitter.BottomLeft);
            AssertNear(new Vector3(3, 1 - halfH, 0), fitter.BottomCenter);
            AssertNear(new Vector3(3 + 8, 1, 0), fitter.MiddleRight);
            AssertNear(new Vector3(3, 1, 0), fitter.MiddleCenter);
            AssertNear(new Vector3(3 + 8, 1 + halfH, 0), fitter.TopRight);
            // the published transforms follow
            var topLeft = f.camera.transform.Find("TopLeft");
            Assert.NotNull(topLeft);
            AssertNear(new Vector3(3 - 8, 1 + halfH, 0), topLeft!.position);
            // and the corners land on the screen's corners
            var screen = f.camera.WorldToScreenPoint(fitter.TopRight);
            Assert.Equal(width, screen.x, 1);
            Assert.Equal(height, screen.y, 1);
        }

        [Fact]
        public void ItRefitsWhenTheWindowOrUnitsSizeChanges()
        {
            using var f = new RenderFixture();
            var fitter = f.camera.sceneObject.AddComponent<ViewportFitter>();
            fitter.UnitsSize = 20;
            f.Frame();
            Assert.Equal(20f / (1280f / 720f) / 2f, f.camera.orthographicSize, 4);
            Screen.SetResolution(800, 800, false);
            f.Frame();
            // A square window makes the height equal to the width of 20, and half of that is 10.
            Assert.Equal(10f, f.camera.orthographicSize, 4);
            fitter.UnitsSize = 30;
            Assert.Equal(15f, f.camera.orthographicSize, 4);
            // anchors follow the camera when it moves, without a refit
            f.camera.transform.position = new Vector3(5, 0, -10);
            // The view is now 30 x 30, so its top right corner is 15 from the camera each way: 5 +
            // 15 and 0 + 15.
            AssertNear(new Vector3(20, 15, 0), fitter.TopRight);
        }

        /// <summary>
        /// Compares to three decimals, since the anchors come from float divisions.
        /// </summary>
        static void AssertNear(Vector3 expected, Vector3 actual)
        {
            Assert.Equal(expected.x, actual.x, 3);
            Assert.Equal(expected.y, actual.y, 3);
            Assert.Equal(expected.z, actual.z, 3);
        }
    }
}
