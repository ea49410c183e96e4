/*
 * Checks the helpers that size, anchor and place rect transforms and those that convert between
 * screen pixels, canvas units and world units. Rect builds the transforms, and MakeCanvas builds a
 * canvas together with a main camera at a known position. The first tests work purely in a
 * parent's local space, while the later ones run the same conversions through the three canvas
 * modes. Expected figures rest on a 1280 x 720 screen and on the camera's orthographic view, so
 * changing either alters most of the screen tables.
 */
using System;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public sealed class RectLayoutAndCanvasTests : GameFixture
    {
        /// <summary>
        /// The slack allowed for float error when results pass through camera and canvas
        /// transforms.
        /// </summary>
        private const float Tolerance = 1e-3f;

        /// <summary>
        /// A null parent leaves the rect at the root. The size is set after parenting, and the
        /// parent is joined without keeping the world position, so the child starts out centred
        /// with its local values untouched.
        /// </summary>
        private static RectTransform Rect(string name, RectTransform? parent, Vector2 size)
        {
            var rect = new SceneObject(name).AddComponent<RectTransform>();
            if (parent != null) rect.SetParent(parent, false);
            rect.sizeDelta = size;
            return rect;
        }

        /// <summary>
        /// Inclusive at both ends, and takes the expected value first, as Assert.Equal does.
        /// </summary>
        private static void Near(float expected, float actual) => Assert.InRange(actual, expected - Tolerance, expected + Tolerance);

        // A 400 x 200 parent; the child is given a size of 120 x 60 and then anchored by the presets.
        [Theory]
        [InlineData(RectLayoutHorizontalAnchor.Middle, RectLayoutVerticalAnchor.Middle, 120, 60, false, false)]
        [InlineData(RectLayoutHorizontalAnchor.Left, RectLayoutVerticalAnchor.Top, 120, 60, false, false)]
        [InlineData(RectLayoutHorizontalAnchor.Right, RectLayoutVerticalAnchor.Bottom, 120, 60, false, false)]
        [InlineData(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Middle, 520, 60, true, false)]
        [InlineData(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch, 520, 260, true, true)]
        public void SizesAgreeWithTheSizeSettersOnlyWhereTheAnchorsMeet(RectLayoutHorizontalAnchor h, RectLayoutVerticalAnchor v, float width, float height, bool stretchedH, bool stretchedV)
        {
            RectTransform parent = Rect("parent", null, new Vector2(400, 200));
            RectTransform child = Rect("child", parent, Vector2.zero);
            // The size is set while the anchors still meet, so it is stored unchanged as the size
            // delta of 120 x 60.
            child.SetLocalDimensions(new Vector2(120, 60));
            // Moving the anchors keeps the size delta, so on a stretched axis it is added to the
            // parent's extent: 400 + 120 = 520 wide and 200 + 60 = 260 high.
            child.SetAnchors(h, v);

            Assert.Equal(new Vector2(width, height), child.GetLocalDimensions());
            Assert.Equal(stretchedH, child.IsStretchedHorizontally());
            Assert.Equal(stretchedV, child.IsStretchedVertically());
            Assert.Equal(new Vector2(120, 60), child.sizeDelta);
        }

        [Fact]
        public void MarginsAreInsetsFromTheAnchorsAndPresetsTouchOneAxisEach()
        {
            RectTransform parent = Rect("parent", null, new Vector2(400, 200));
            RectTransform child = Rect("child", parent, Vector2.zero);
            child.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
            // The arguments run left, right, top, bottom, and GetMargins returns them in that same
            // order.
            child.SetMargins(10, 20, 30, 40);

            // The lower-left offset holds left and bottom as they are, while the upper-right
            // offset holds right and top negated, since it is measured inward from the far corner.
            Assert.Equal(new Vector2(10, 40), child.offsetMin);
            Assert.Equal(new Vector2(-20, -30), child.offsetMax);
            Assert.Equal(new Vector4(10, 20, 30, 40), child.GetMargins());
            // 400 - 10 - 20 = 370 wide and 200 - 30 - 40 = 130 high.
            Assert.Equal(new Vector2(370, 130), child.GetLocalDimensions());
            // The parent's origin is its centre, so its lower-left corner is (-200, -100). Adding
            // the left margin of 10 and the bottom margin of 40 gives (-190, -60).
            Assert.Equal(new Vector2(-190, -60), child.GetLocalPosition());   // lower-left corner in the parent's space

            // One margin can change alone; the other three keep their values.
            child.SetTopMargin(0);
            Assert.Equal(new Vector4(10, 20, 0, 40), child.GetMargins());

            // Explicit fractions set the vertical anchors only. The horizontal ones stay at 0 and
            // 1 from the earlier stretch, which the assertions on the x components confirm.
            child.SetVerticalAnchor(0.25f, 0.75f);
            child.SetHorizontalAnchor((RectLayoutHorizontalAnchor)9);   // no such preset: nothing changes
            Assert.Equal(new Vector2(0, 0.25f), child.anchorMin);
            Assert.Equal(new Vector2(1, 0.75f), child.anchorMax);
            Assert.Equal(0.25f, child.GetVerticalAnchor().Min);
            Assert.Equal(1f, child.GetHorizontalAnchor().Max);

            child.anchoredPosition = new Vector2(1, 2);
            // Each setter replaces one component and must preserve the other, hence the starting
            // value of (1, 2).
            child.SetLocalOffsetX(5);
            Assert.Equal(new Vector2(5, 2), child.GetLocalOffset());
            child.SetLocalOffsetY(7);
            Assert.Equal(new Vector2(5, 7), child.GetLocalOffset());
        }

        /// <summary>
        /// Makes a canvas in the given mode along with a camera tagged as the main one. Only a
        /// camera canvas is given the camera directly; the other modes have none assigned, so a
        /// world canvas depends on the tag.
        /// </summary>
        private static Canvas MakeCanvas(RenderMode mode, Vector3 position, float scale, Vector2 size)
        {
            var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.transform.position = new Vector3(0, 0, -10);
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            canvas.renderMode = mode;
            canvas.worldCamera = mode == RenderMode.ScreenSpaceCamera ? camera : null;
            // With the camera at z = -10, a plane distance of 4 puts the points of a camera canvas
            // at z = -6.
            canvas.planeDistance = 4;
            canvas.rectTransform.sizeDelta = size;
            // Position and scale are set last, after the mode and camera are in place. For an
            // overlay canvas the position is in pixels, so (640, 360) is the middle of the screen.
            canvas.transform.position = position;
            canvas.transform.localScale = new Vector3(scale, scale, 1);
            return canvas;
        }

        // A 2 x 1 panel in the canvas's middle. Overlay world space is pixels; the camera is orthographic,
        // 5 units half-height on a 1280 x 720 screen (72 pixels a unit), looking down +z from z = -10.
        [Theory]
        [InlineData(RenderMode.ScreenSpaceOverlay, 640, 360, 100, 540, 310, 200, 100)]
        [InlineData(RenderMode.ScreenSpaceCamera, 0, 0, 0.5f, 604, 342, 72, 36)]
        [InlineData(RenderMode.WorldSpace, 1, 0, 1, 640, 324, 144, 72)]
        public void APanelsScreenRectangleFollowsItsCanvasMode(RenderMode mode, float x, float y, float scale, float rx, float ry, float rw, float rh)
        {
            // The canvas size of 20 x 10 does not enter the expected rectangles, because the panel
            // is anchored at the centre. In the world row the panel's centre is at 640 + 72 = 712
            // pixels and its width is 2 * 72 = 144, so it starts at 640.
            Canvas canvas = MakeCanvas(mode, new Vector3(x, y, 0), scale, new Vector2(20, 10));
            RectTransform panel = Rect("panel", canvas.rectTransform, new Vector2(2, 1));

            Rect r = panel.GetScreenSpaceRect(canvas);
            Near(rx, r.x);
            Near(ry, r.y);
            Near(rw, r.width);
            Near(rh, r.height);
            // The reported position is the rectangle's lower-left corner, not its centre.
            Assert.Equal(new Vector2(rx, ry), panel.GetScreenSpacePosition(canvas));
            Near(rw, panel.GetScreenSpaceWidth(canvas));

            // The lower-left corner counts as inside and the upper-right one as outside, so panels
            // that share an edge do not both claim a point on it.
            Assert.True(panel.ContainsScreenSpacePoint(canvas, new Vector2(rx, ry)));
            Assert.False(panel.ContainsScreenSpacePoint(canvas, new Vector2(rx + rw, ry + rh)));
            // Normalized positions run from 0 at the lower-left corner to 1 at the upper-right,
            // which puts the centre at 0.5 on both axes.
            Vector2 middle = panel.GetNormalizedPositionOfScreenSpacePoint(canvas, new Vector2(rx + rw / 2, ry + rh / 2));
            Near(0.5f, middle.x);
            Near(0.5f, middle.y);
        }

        // Screen (568, 324) is world (-1, -0.5) on the camera's view; a camera canvas's points lie at its plane distance.
        [Theory]
        [InlineData(RenderMode.ScreenSpaceOverlay, 568, 324, 0)]
        [InlineData(RenderMode.ScreenSpaceCamera, -1, -0.5f, -6)]
        [InlineData(RenderMode.WorldSpace, -1, -0.5f, -10)]
        public void ScreenPointsMapToTheWorldAndBack(RenderMode mode, float wx, float wy, float wz)
        {
            Canvas canvas = MakeCanvas(mode, Vector3.zero, 1, new Vector2(20, 10));

            // From the screen's centre, (568 - 640) / 72 = -1 and (324 - 360) / 72 = -0.5. An
            // overlay canvas returns the pixels themselves. For a world canvas the point lies at
            // the camera's own depth of -10.
            Vector3 world = canvas.ScreenSpaceToWorldSpace(new Vector2(568, 324));
            Near(wx, world.x);
            Near(wy, world.y);
            Near(wz, world.z);
            // Converting back must restore the pixels whatever depth the first step chose.
            Vector2 back = canvas.WorldSpaceToScreenSpace(world);
            Near(568, back.x);
            Near(324, back.y);
        }

        [Fact]
        public void UnitsConvertByTheCanvasWidthOverTheScreenWidth()
        {
            // 2560 canvas units across a 1280-pixel screen: two units a pixel.
            Canvas canvas = MakeCanvas(RenderMode.WorldSpace, new Vector3(3, 4, 0), 0.5f, new Vector2(2560, 100));
            // Pins the width that the factor of two rests on, so a different screen fails here and
            // not in the conversions below.
            Assert.Equal(1280, Screen.width);

            Assert.Equal(20f, canvas.PixelsToCanvasUnits(10));
            Assert.Equal(10f, canvas.CanvasUnitsToPixels(20));
            // World units also take in the canvas scale: 10 pixels are 20 canvas units, and at a
            // scale of 0.5 those are 10 world units.
            Assert.Equal(10f, canvas.PixelsToWorldUnits(10));
            Assert.Equal(10f, canvas.WorldUnitsToPixels(10));
            // Only the scale matters between world and canvas units, so 5 / 0.5 = 10, whatever the
            // screen width.
            Assert.Equal(10f, canvas.WorldUnitsToCanvasUnits(5));
            Assert.Equal(5f, canvas.CanvasUnitsToWorldUnits(10));
            // Dimensions are in world units: 2560 * 0.5 = 1280 by 100 * 0.5 = 50. The rectangle
            // below is centred on the canvas position, so half of each is taken off (3, 4).
            Assert.Equal(new Vector2(1280, 50), canvas.GetDimensions());
            Assert.Equal(new Rect(3 - 640, 4 - 25, 1280, 50), canvas.GetCanvasRect());

            RectTransform panel = Rect("panel", canvas.rectTransform, Vector2.zero);
            // Pixel sizes are doubled into canvas units, so 30 x 40 is stored as 60 x 80. Setting
            // the height alone afterwards leaves the width of 60.
            panel.SetScreenSpaceDimensions(canvas, new Vector2(30, 40));
            Assert.Equal(new Vector2(60, 80), panel.sizeDelta);
            panel.SetScreenSpaceHeight(canvas, 5);
            Assert.Equal(new Vector2(60, 10), panel.sizeDelta);

            // A mode outside the three handled ones throws in both directions instead of falling
            // back to one of them. This comes last because the canvas is of no further use to the
            // conversions.
            canvas.renderMode = (RenderMode)7;
            Assert.Throws<NotImplementedException>(() => canvas.WorldSpaceToScreenSpace(Vector3.zero));
            Assert.Throws<NotImplementedException>(() => canvas.ScreenSpaceToWorldSpace(Vector2.zero));
        }
    }
}
