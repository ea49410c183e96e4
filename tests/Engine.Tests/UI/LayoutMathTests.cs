/*
 * Checks the layout arithmetic on plain numbers, with no scene or canvas. Groups are worked out
 * one axis at a time: GroupSizes reports what a group asks for, and Place writes positions and
 * sizes into a slot array, so a full result takes one call per axis into the same array. The
 * remaining tests cover grids and aspect ratios. Expected values are spelled out by hand, with y
 * measured downwards from the top.
 */
using System;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class LayoutMathTests
    {
        /// <summary>
        /// Order is left, right, top, bottom: 30 is lost across, 20 down, and content starts at
        /// (10, 5).
        /// </summary>
        static readonly Padding Pad = new(10, 20, 5, 15);

        // Lays out a horizontal group of three children in a 300 x 100 rect and returns the slots.
        static LayoutSlot[] Horizontal(LayoutItem[] items, float width, TextAnchor align, bool control, bool expand, float spacing = 4)
        {
            var slots = new LayoutSlot[items.Length];
            // The first call fills x and width along the stacking axis, the second y and height
            // across it. The cross call has force expand off whatever the caller asks, so a child
            // fills the height through its own flexible value.
            LayoutMath.Place(items, slots, 0, true, width, Pad, spacing, align, control, expand);
            LayoutMath.Place(items, slots, 1, false, 100, Pad, spacing, align, control, false);
            return slots;
        }

        /// <summary>
        /// Each item gives min, preferred and flexible width, then the same for height. Only the
        /// middle child is flexible, which makes it easy to see where surplus goes.
        /// </summary>
        static readonly LayoutItem[] Three =
        {
            LayoutItem.Of(10, 50, 0, 10, 30, 0),
            LayoutItem.Of(20, 60, 1, 10, 40, 1),
            LayoutItem.Of(30, 70, 0, 20, 20, 0),
        };

        [Fact]
        public void GroupReportsSumsAlongAndMaximaAcross()
        {
            var w = LayoutMath.GroupSizes(Three, 0, true, Pad, 4, true, false);
            // Along the axis the children add up, with two gaps of 4 and the padding of 30: min
            // 98, preferred 218. Across it the largest child counts plus the padding of 20, with
            // no spacing.
            Assert.Equal(10 + 20 + 30 + 8 + 30, w.min);
            Assert.Equal(50 + 60 + 70 + 8 + 30, w.preferred);
            Assert.Equal(1, w.flexible);
            var h = LayoutMath.GroupSizes(Three, 1, false, Pad, 4, true, false);
            Assert.Equal(20 + 20, h.min);
            Assert.Equal(40 + 20, h.preferred);
        }

        /// <summary>
        /// At 308 there is 90 beyond the preferred 218: the flexible child takes it all (60 + 90 =
        /// 150), or force expand gives 30 to each. At 158 the group is halfway between 98 and 218,
        /// so children sit halfway between min and preferred. At 50 the minimums stand and the
        /// children overflow. Uncontrolled, centring shifts everything by 90 / 2 = 45; with expand,
        /// each child is aligned right inside its slot, so the first lands at 10 + 80 - 50 = 40.
        /// </summary>
        public static TheoryData<string, float, TextAnchor, bool, bool, float[]> HorizontalCases => new()
        {
            // name, width, alignment, control size, force expand, expected x/width per child (x0 w0 x1 w1 x2 w2)
            { "surplus goes to the flexible child", 308, TextAnchor.UpperLeft, true, false, new float[] { 10, 50, 64, 150, 218, 70 } },
            { "force expand shares the surplus", 308, TextAnchor.UpperLeft, true, true, new float[] { 10, 80, 94, 90, 188, 100 } },
            { "below preferred children shrink toward min", 158, TextAnchor.UpperLeft, true, false, new float[] { 10, 30, 44, 40, 88, 50 } },
            { "below min they stay at min", 50, TextAnchor.UpperLeft, true, false, new float[] { 10, 10, 24, 20, 48, 30 } },
            { "uncontrolled sizes keep their own and centre", 308, TextAnchor.UpperCenter, false, false, new float[] { 55, 50, 109, 60, 173, 70 } },
            { "uncontrolled with expand sit in their slots", 308, TextAnchor.UpperRight, false, true, new float[] { 40, 50, 124, 60, 218, 70 } },
        };

        [Theory]
        [MemberData(nameof(HorizontalCases))]
        public void HorizontalGroupPlacesChildren(string name, float width, TextAnchor align, bool control, bool expand, float[] expected)
        {
            _ = name;
            // The current widths set below equal the preferred ones, so the uncontrolled rows also
            // have a surplus of 90 at 308.
            var items = (LayoutItem[])Three.Clone();
            // Uncontrolled children keep whatever size they have.
            items[0].currentWidth = 50; items[1].currentWidth = 60; items[2].currentWidth = 70;
            var slots = Horizontal(items, width, align, control, expand);
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(expected[i * 2], slots[i].x, 3);
                Assert.Equal(expected[i * 2 + 1], slots[i].width, 3);
            }
        }

        [Fact]
        public void CrossAxisFillsFlexibleChildrenAndAlignsTheRest()
        {
            var slots = Horizontal(Three, 300, TextAnchor.MiddleLeft, true, false);
            // inner height 80: child 0 preferred 30 centred, child 1 flexible fills, child 2 preferred 20
            Assert.Equal((5 + 25, 30), (slots[0].y, slots[0].height));
            Assert.Equal((5, 80), (slots[1].y, slots[1].height));
            Assert.Equal((5 + 30, 20), (slots[2].y, slots[2].height));
            var lower = Horizontal(Three, 300, TextAnchor.LowerLeft, true, false);
            // Lower alignment puts all of the spare 80 - 30 = 50 above the first child.
            Assert.Equal(5 + 50, lower[0].y);
        }

        [Fact]
        public void VerticalGroupStacksFromTheTop()
        {
            var items = new[] { LayoutItem.Of(0, 100, 0, 0, 20, 0), LayoutItem.Of(0, 80, 0, 0, 30, 0) };
            var slots = new LayoutSlot[2];
            // Stacking on axis 1 with top padding 10 leaves 190. The content is 20 + 5 + 30 = 55,
            // so the 135 left over goes above the first child.
            LayoutMath.Place(items, slots, 1, true, 200, new Padding(0, 0, 10, 0), 5, TextAnchor.LowerCenter, true, false);
            // Across the stack the first child keeps its preferred 100, being inflexible, and is
            // centred: (200 - 100) / 2 = 50.
            LayoutMath.Place(items, slots, 0, false, 200, new Padding(0, 0, 10, 0), 5, TextAnchor.LowerCenter, true, false);
            // 55 of content in 190: pushed to the bottom
            Assert.Equal(10 + 135, slots[0].y);
            Assert.Equal(10 + 135 + 25, slots[1].y);
            Assert.Equal((50, 100), (slots[0].x, slots[0].width));
        }

        [Theory]
        [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0, 0, 1, 0, 0, 1)]
        [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 1, 0, 0, 0, 1, 1)]
        [InlineData(GridCorner.LowerLeft, GridAxis.Vertical, 0, 1, 0, 0, 1, 1)]
        public void GridFillsByCornerAndAxis(GridCorner corner, GridAxis axis, int c0x, int c0y, int c1x, int c1y, int c2x, int c2y)
        {
            // Four cells of 40 x 20 with spacing 10 in a 100 x 50 rect: two columns, two rows.
            var slots = new LayoutSlot[4];
            // Two columns need 90 of the 100 and a third would need 140; two rows need exactly 50.
            // The test arguments are column and row indices, scaled by cell plus spacing, 50 and
            // 30. With UpperRight the first cell sits at x = 50, not 60, because the UpperLeft
            // alignment leaves the spare 10 on the right.
            LayoutMath.PlaceGrid(4, slots, 100, 50, default, new Vector2(40, 20), new Vector2(10, 10), corner, axis,
                GridConstraint.Flexible, 0, TextAnchor.UpperLeft);
            Assert.Equal((c0x * 50f, c0y * 30f), (slots[0].x, slots[0].y));
            Assert.Equal((c1x * 50f, c1y * 30f), (slots[1].x, slots[1].y));
            Assert.Equal((c2x * 50f, c2y * 30f), (slots[2].x, slots[2].y));
            Assert.Equal((40f, 20f), (slots[3].width, slots[3].height));
        }

        [Fact]
        public void GridConstraintsAndSizes()
        {
            // Seven cells in three fixed columns need a partly filled third row, so the count
            // rounds up.
            var shape = LayoutMath.GridShape(7, 1000, 1000, default, new Vector2(10, 10), Vector2.zero, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3);
            Assert.Equal((3, 3), shape);
            var h = LayoutMath.GridSizes(7, 1, 1000, 1000, new Padding(0, 0, 2, 3), new Vector2(10, 10), new Vector2(0, 5), GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3);
            // Padding 5, three rows of 10 and two gaps of 5 make 45.
            Assert.Equal(2 + 3 + 3 * 10 + 2 * 5, h.preferred);
        }

        [Theory]
        [InlineData(AspectMode.WidthControlsHeight, 2f, 100f, 50f)]
        [InlineData(AspectMode.HeightControlsWidth, 2f, 80f, 40f)]
        [InlineData(AspectMode.FitInParent, 2f, 200f, 100f)]      // parent 200 x 300: width limits
        [InlineData(AspectMode.EnvelopeParent, 2f, 600f, 300f)]   // covers the parent
        public void AspectFitter(AspectMode mode, float ratio, float w, float h)
        {
            // The current size is 100 x 40 and the ratio is width over height. Width control gives
            // 100 / 2 = 50 high, height control 40 * 2 = 80 wide. Fitting takes the parent's
            // width, since 200 x 100 stays within 300; enveloping takes its height, since 600 x
            // 300 covers the 200.
            var size = LayoutMath.AspectSize(mode, ratio, new Vector2(100, 40), new Vector2(200, 300));
            Assert.Equal(new Vector2(w, h), size);
        }
    }
}
