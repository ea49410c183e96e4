using Xunit;

namespace Engine.Tests.Rendering
{
    public class CameraViewTests
    {
        static CameraView View(float camX = 0, float camY = 0, float size = 5, int w = 1280, int h = 720)
            => CameraView.Orthographic(new Vector3(camX, camY, -10), size, new Rect(0, 0, w, h));

        [Theory]
        [InlineData(0f, 0f, 0f)]
        [InlineData(3.5f, -2.25f, 0f)]
        [InlineData(-8.8f, 4.9f, 5f)]
        [InlineData(100f, 40f, -3f)]
        public void WorldToScreenAndBackIsTheSamePoint(float x, float y, float z)
        {
            var view = View(camX: 1.5f, camY: -0.5f);
            var world = new Vector3(x, y, z);
            var screen = view.WorldToScreenPoint(world);
            var back = view.ScreenToWorldPoint(screen);
            Assert.Equal(x, back.x, 3);
            Assert.Equal(y, back.y, 3);
            Assert.Equal(z, back.z, 3);
            var viewport = view.WorldToViewportPoint(world);
            var back2 = view.ViewportToWorldPoint(viewport);
            Assert.Equal(x, back2.x, 3);
            Assert.Equal(y, back2.y, 3);
        }

        [Fact]
        public void ScreenOriginIsTheLowerLeftCornerAndZIsTheDistanceAlongTheView()
        {
            var view = View(size: 5);
            float halfW = 5f * 1280f / 720f;
            var lowerLeft = view.WorldToScreenPoint(new Vector3(-halfW, -5, 0));
            Assert.Equal(0f, lowerLeft.x, 2);
            Assert.Equal(0f, lowerLeft.y, 2);
            Assert.Equal(10f, lowerLeft.z, 3);
            var upperRight = view.WorldToScreenPoint(new Vector3(halfW, 5, 2));
            Assert.Equal(1280f, upperRight.x, 2);
            Assert.Equal(720f, upperRight.y, 2);
            Assert.Equal(12f, upperRight.z, 3);
            var centre = view.WorldToViewportPoint(new Vector3(0, 0, 0));
            Assert.Equal(0.5f, centre.x, 4);
            Assert.Equal(0.5f, centre.y, 4);
        }

        [Fact]
        public void ScreenToWorldPlacesThePointThatFarInFrontOfTheCamera()
        {
            var view = View();
            var p = view.ScreenToWorldPoint(new Vector3(640, 360, 10));
            Assert.Equal(0f, p.z, 4);
            view.ScreenPointToRay(new Vector3(0, 720, 0), out var origin, out var direction);
            Assert.Equal(-10f + 0.3f, origin.z, 4);
            Assert.Equal(5f, origin.y, 3);
            Assert.Equal(1f, direction.z);
        }

        [Fact]
        public void AProjectionFlippedInYMirrorsTheImage()
        {
            var view = View();
            var flip = Matrix4x4.identity;
            flip.m11 = -1;
            view.projection = view.projection * flip;
            var top = view.WorldToScreenPoint(new Vector3(0, 5, 0));
            Assert.Equal(0f, top.y, 2);
            var back = view.ScreenToWorldPoint(top);
            Assert.Equal(5f, back.y, 3);
        }
    }
}
