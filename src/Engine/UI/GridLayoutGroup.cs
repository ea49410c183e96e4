/*
 * Places children in equal cells by handing the rect, padding and grid settings to LayoutMath.
 * Compute reports the sizes for one axis from the current child list. Both SetLayout methods go
 * through Set, which gathers the children, works out whole cell rects in slots and applies only
 * the axis asked for. Property setters store the value and then call SetDirty.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Children in a grid of fixed-size cells.</summary>
    public sealed class GridLayoutGroup : LayoutGroup
    {
        [Authored] Vector2 _cellSize = new(100, 100);
        public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
        [Authored] Vector2 _spacing;
        public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
        [Authored] GridCorner _startCorner;
        public GridCorner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
        [Authored] GridAxis _startAxis;
        public GridAxis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
        [Authored] GridConstraint _constraint;
        public GridConstraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
        [Authored] int _constraintCount = 2;
        public int constraintCount { get => _constraintCount; set { _constraintCount = value; SetDirty(); } }

        protected override LayoutSizes Compute(int axis)
        {
            var r = rectTransform.rect;
            return LayoutMath.GridSizes(rectChildren.Count, axis, r.width, r.height, padding, cellSize, spacing, startAxis, constraint, constraintCount);
        }

        public override void SetLayoutHorizontal() => Set(0);
        public override void SetLayoutVertical() => Set(1);

        void Set(int axis)
        {
            Gather();
            var r = rectTransform.rect;
            int n = rectChildren.Count;
            // Whole cells are worked out in each pass from the rect as it stands then, so a width
            // changed since the horizontal pass also counts in the vertical one.
            LayoutMath.PlaceGrid(n, slots.AsSpan(0, n), r.width, r.height, padding, cellSize, spacing, startCorner, startAxis, constraint, constraintCount, childAlignment);
            for (int i = 0; i < n; i++)
                Apply(rectChildren[i], axis, axis == 0 ? slots[i].x : slots[i].y, axis == 0 ? slots[i].width : slots[i].height);
        }
    }
}
