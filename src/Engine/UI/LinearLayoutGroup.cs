/*
 * Connects the child data gathered by LayoutGroup to the arithmetic in LayoutMath for rows and
 * columns. Compute reports the group's own sizes, and Set places the children on one axis. Both
 * compare the axis with StackAxis: on a match children are laid one after another, otherwise each
 * is aligned separately across the group.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Children in a row (horizontal) or a column (vertical).</summary>
    public abstract class LinearLayoutGroup : LayoutGroup
    {
        [Authored] float _spacing;
        public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
        [Authored] bool _childControlWidth = true;
        public bool childControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
        [Authored] bool _childControlHeight = true;
        public bool childControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }
        [Authored] bool _childForceExpandWidth = true;
        public bool childForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
        [Authored] bool _childForceExpandHeight = true;
        public bool childForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
        /// <summary>
        /// 0 stacks along x and 1 along y, matching the axis numbers used throughout layout.
        /// </summary>
        protected abstract int StackAxis { get; }

        /// <summary>
        /// Off means children keep their current size on that axis and are only positioned.
        /// </summary>
        bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
        /// <summary>
        /// On raises each child's flexible size to at least 1, so all of them share surplus space.
        /// </summary>
        bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

        protected override LayoutSizes Compute(int axis) =>
            LayoutMath.GroupSizes(items.AsSpan(0, rectChildren.Count), axis, axis == StackAxis, padding, spacing, Control(axis), Expand(axis));

        void Set(int axis)
        {
            // Refreshes sizes first, since rects may have changed after the calculate pass.
            Gather();
            // This rect must already have its final size on the axis; Layout runs parents and
            // fitters earlier for that reason.
            var r = rectTransform.rect;
            int n = rectChildren.Count;
            LayoutMath.Place(items.AsSpan(0, n), slots.AsSpan(0, n), axis, axis == StackAxis, axis == 0 ? r.width : r.height,
                padding, spacing, childAlignment, Control(axis), Expand(axis));
            for (int i = 0; i < n; i++)
                Apply(rectChildren[i], axis, axis == 0 ? slots[i].x : slots[i].y, axis == 0 ? slots[i].width : slots[i].height);
        }

        public override void SetLayoutHorizontal() => Set(0);
        public override void SetLayoutVertical() => Set(1);
    }
}
