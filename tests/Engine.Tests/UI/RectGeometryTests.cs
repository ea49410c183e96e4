/*
 * Checks how RectGeometry turns anchors, pivot, sizeDelta and anchoredPosition into rectangles,
 * using plain values and no scene. A table of cases runs through Relations, which compares the
 * derived values and then ties the offsets back to the anchor corners. The other tests change one
 * property and check what follows from it and what stays put. On each axis the size is the anchor
 * span times the parent's size plus sizeDelta, and the local rect has its origin at the pivot.
 */
using System;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class RectGeometryTests
    {
        static Vector2 V(float x, float y) => new(x, y);

        // Parent rect 200 x 100 with its pivot at its centre: local rect (-100, -50, 200, 100).
        static readonly Rect Parent = new(-100, -50, 200, 100);

        /// <summary>
        /// In the insets row the size is 200 - 20 by 100 - 10, or 180 x 90, and half of it lies
        /// left of and below the pivot, so the rect starts at (-90, -45). offsetMin is
        /// anchoredPosition less pivot times sizeDelta: 5 + 10 = 15 on x and 0 + 5 = 5 on y.
        /// </summary>
        public static TheoryData<string, RectGeometry, Rect, Vector2, Vector2, Vector2> Cases => new()
        {
            // name, geometry, expected local rect, pivot position in parent, offsetMin, offsetMax
            { "anchors together at the centre", RectGeometry.Fixed(V(0.5f, 0.5f), V(0.5f, 0.5f), V(10, 5), V(40, 20)),
                new Rect(-20, -10, 40, 20), V(10, 5), V(-10, -5), V(30, 15) },
            { "anchors together at the lower left, pivot lower left", RectGeometry.Fixed(V(0, 0), V(0, 0), V(10, 5), V(40, 20)),
                new Rect(0, 0, 40, 20), V(-90, -45), V(10, 5), V(50, 25) },
            { "anchors together at the upper right, pivot upper right", RectGeometry.Fixed(V(1, 1), V(1, 1), V(-10, -5), V(40, 20)),
                new Rect(-40, -20, 40, 20), V(90, 45), V(-50, -25), V(-10, -5) },
            { "anchors apart: stretch fills the parent", RectGeometry.Stretch,
                new Rect(-100, -50, 200, 100), V(0, 0), V(0, 0), V(0, 0) },
            { "anchors apart with insets", new RectGeometry { anchorMin = V(0, 0), anchorMax = V(1, 1), pivot = V(0.5f, 0.5f), sizeDelta = V(-20, -10), anchoredPosition = V(5, 0) },
                new Rect(-90, -45, 180, 90), V(5, 0), V(15, 5), V(-5, -5) },
            { "apart on x only, pivot left", new RectGeometry { anchorMin = V(0.25f, 0.5f), anchorMax = V(0.75f, 0.5f), pivot = V(0, 1), sizeDelta = V(10, 30), anchoredPosition = V(0, 0) },
                new Rect(0, -30, 110, 30), V(-50, 0), V(0, -30), V(10, 0) },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void Relations(string name, RectGeometry g, Rect rect, Vector2 pivotPos, Vector2 offsetMin, Vector2 offsetMax)
        {
            // The name labels the case in the test output; the discard counts as a use of the
            // parameter.
            _ = name;
            Assert.Equal(rect, g.GetRect(Parent.size));
            Assert.Equal(pivotPos, g.GetPivotPosition(Parent));
            Assert.Equal(offsetMin, g.offsetMin);
            Assert.Equal(offsetMax, g.offsetMax);
            // Offsets are the rect's edges measured from the anchor rect's corners.
            var inParent = g.GetRectInParent(Parent);
            // Anchors are fractions of the parent, so an anchorMin of (0.25, 0.5) is the point
            // (-100 + 50, -50 + 50) = (-50, 0).
            var aMin = new Vector2(Parent.x + Parent.width * g.anchorMin.x, Parent.y + Parent.height * g.anchorMin.y);
            var aMax = new Vector2(Parent.x + Parent.width * g.anchorMax.x, Parent.y + Parent.height * g.anchorMax.y);
            Assert.Equal(aMin + offsetMin, inParent.min);
            Assert.Equal(aMax + offsetMax, inParent.max);
        }

        [Fact]
        public void SettingOneOffsetKeepsTheOther()
        {
            var g = RectGeometry.Fixed(V(0.5f, 0.5f), V(0.25f, 0.75f), V(10, 10), V(40, 40));
            var max = g.offsetMax;
            // offsetMax starts at (40, 20). Keeping it there while offsetMin goes to (-30, -20)
            // takes a size of 70 x 40, so sizeDelta has to change, and anchoredPosition.x with it,
            // from 10 to -30 + 0.25 * 70 = -12.5.
            g.offsetMin = V(-30, -20);
            Assert.Equal(max, g.offsetMax);
            Assert.Equal(V(-30, -20), g.offsetMin);
            Assert.Equal(max - V(-30, -20), g.sizeDelta);

            var min = g.offsetMin;
            g.offsetMax = V(50, 60);
            Assert.Equal(min, g.offsetMin);
            Assert.Equal(V(50, 60) - min, g.sizeDelta);
        }

        [Fact]
        public void PivotChangeKeepsAnchoredPositionAndMovesTheRect()
        {
            var g = RectGeometry.Fixed(V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(40, 20));
            var before = g.GetRectInParent(Parent);
            g.pivot = V(0, 0);
            Assert.Equal(V(0, 0), g.anchoredPosition);
            var after = g.GetRectInParent(Parent);
            // The pivot point stays at the parent's centre and the rect shifts around it: its
            // lower-left corner goes from (-20, -10) to (0, 0), half the size on each axis.
            Assert.Equal(before.position + V(20, 10), after.position);
        }

        [Theory]
        [InlineData(0.5f, 0.5f, 30f)]   // anchors together: sizeDelta is the size
        [InlineData(0f, 1f, -170f)]     // anchors apart: sizeDelta is relative to the anchor span
        public void SetSizeKeepsAnchorsAndGivesTheSize(float aMin, float aMax, float expectedDelta)
        {
            var g = new RectGeometry { anchorMin = V(aMin, 0.5f), anchorMax = V(aMax, 0.5f), pivot = V(0.5f, 0.5f), sizeDelta = V(5, 5) };
            // Axis 0 is the width. With anchors at 0 and 1 the span is 200, so sizeDelta.x must
            // become 30 - 200 = -170; with the anchors together the span is 0 and it becomes 30.
            g.SetSize(0, 30, Parent.size);
            Assert.Equal(30, g.GetRect(Parent.size).width);
            Assert.Equal(expectedDelta, g.sizeDelta.x);
            Assert.Equal(aMin, g.anchorMin.x);
            Assert.Equal(aMax, g.anchorMax.x);
        }

        [Fact]
        public void CornersRunLowerLeftUpperLeftUpperRightLowerRight()
        {
            var g = RectGeometry.Fixed(V(0.5f, 0.5f), V(0.25f, 0.5f), V(0, 0), V(40, 20));
            Span<Vector3> c = stackalloc Vector3[4];
            // Corners are measured from the pivot. A quarter of the width of 40 lies to its left,
            // so x runs from -10 to 30. The caller supplies the buffer of four.
            g.GetLocalCorners(Parent.size, c);
            Assert.Equal(new Vector3(-10, -10, 0), c[0]);
            Assert.Equal(new Vector3(-10, 10, 0), c[1]);
            Assert.Equal(new Vector3(30, 10, 0), c[2]);
            Assert.Equal(new Vector3(30, -10, 0), c[3]);
        }
    }
}
