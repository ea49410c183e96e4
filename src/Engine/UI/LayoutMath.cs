using System;

namespace Engine.UI
{
    /// <summary>
    /// The arithmetic of layout groups and fitters, on plain values: sizes a group reports for itself
    /// and where its children go. Components gather the inputs and write the results into rects.
    /// </summary>
    public static class LayoutMath
    {
        /// <summary>Fraction of the free space that goes before the content on an axis (0 = x, 1 = y from the top).</summary>
        public static float AlignmentFraction(TextAnchor a, int axis) =>
            axis == 0 ? ((int)a % 3) * 0.5f : ((int)a / 3) * 0.5f;

        /// <summary>
        /// A linear group's own sizes on an axis. <paramref name="along"/>: the group stacks children
        /// on this axis (sums plus spacing) rather than across it (largest child).
        /// </summary>
        public static LayoutSizes GroupSizes(ReadOnlySpan<LayoutItem> items, int axis, bool along, Padding padding, float spacing,
            bool controlSize, bool forceExpand)
        {
            float pad = padding.Total(axis);
            float min = 0, pref = 0, flex = 0;
            for (int i = 0; i < items.Length; i++)
            {
                var s = ChildSizes(items[i], axis, controlSize, forceExpand);
                if (along)
                {
                    min += s.min; pref += s.preferred; flex += s.flexible;
                    if (i > 0) { min += spacing; pref += spacing; }
                }
                else
                {
                    min = MathF.Max(min, s.min); pref = MathF.Max(pref, s.preferred); flex = MathF.Max(flex, s.flexible);
                }
            }
            return new LayoutSizes(min + pad, MathF.Max(min, pref) + pad, flex);
        }

        static LayoutSizes ChildSizes(in LayoutItem item, int axis, bool controlSize, bool forceExpand)
        {
            var s = item.Sizes(axis);
            if (!controlSize)
            {
                // A child keeping its own size takes no share of the surplus unless expanded.
                float cur = item.Current(axis);
                s = new LayoutSizes(cur, cur, 0);
            }
            if (forceExpand) s.flexible = MathF.Max(s.flexible, 1);
            return s;
        }

        /// <summary>
        /// Places a linear group's children on one axis within <paramref name="available"/> (the group's
        /// size on that axis). Call once per axis: along for the stacking axis, across for the other.
        /// </summary>
        public static void Place(ReadOnlySpan<LayoutItem> items, Span<LayoutSlot> slots, int axis, bool along, float available,
            Padding padding, float spacing, TextAnchor alignment, bool controlSize, bool forceExpand)
        {
            float align = AlignmentFraction(alignment, axis);
            float start = padding.Start(axis);
            float inner = available - padding.Total(axis);
            if (!along)
            {
                for (int i = 0; i < items.Length; i++)
                {
                    var s = ChildSizes(items[i], axis, controlSize, forceExpand);
                    float size = controlSize
                        ? Math.Clamp(inner, s.min, s.flexible > 0 ? MathF.Max(s.min, inner) : s.preferred)
                        : items[i].Current(axis);
                    float pos = start + (inner - size) * align;
                    Set(ref slots[i], axis, pos, size);
                }
                return;
            }

            var total = GroupSizes(items, axis, true, padding, spacing, controlSize, forceExpand);
            float minTotal = total.min, prefTotal = total.preferred, flexTotal = total.flexible;
            // Below the preferred total, children shrink from preferred toward minimum together;
            // above it, the surplus goes to flexible children in proportion.
            float t = 0, surplus = 0;
            if (available < prefTotal)
                t = prefTotal > minTotal ? Math.Clamp((available - minTotal) / (prefTotal - minTotal), 0, 1) : 0;
            else
            {
                t = 1;
                surplus = available - prefTotal;
            }
            float pos0 = start;
            if (flexTotal == 0 && surplus > 0) pos0 += surplus * align;
            float p = pos0;
            for (int i = 0; i < items.Length; i++)
            {
                var s = ChildSizes(items[i], axis, controlSize, forceExpand);
                float slot = s.min + (s.preferred - s.min) * t;
                if (flexTotal > 0) slot += surplus * s.flexible / flexTotal;
                float size = controlSize ? slot : items[i].Current(axis);
                // A child that does not fill its slot sits in it by the alignment.
                float pos = p + (slot - size) * align;
                Set(ref slots[i], axis, pos, size);
                p += slot + spacing;
            }
        }

        static void Set(ref LayoutSlot slot, int axis, float pos, float size)
        {
            if (axis == 0) { slot.x = pos; slot.width = size; }
            else { slot.y = pos; slot.height = size; }
        }

        /// <summary>Columns and rows a grid uses for <paramref name="count"/> cells in a given width/height.</summary>
        public static (int columns, int rows) GridShape(int count, float width, float height, Padding padding, Vector2 cell, Vector2 spacing,
            GridAxis startAxis, GridConstraint constraint, int constraintCount)
        {
            if (count == 0) return (0, 0);
            int cols, rows;
            if (constraint == GridConstraint.FixedColumnCount)
            {
                cols = Math.Max(1, constraintCount);
                rows = (count + cols - 1) / cols;
            }
            else if (constraint == GridConstraint.FixedRowCount)
            {
                rows = Math.Max(1, constraintCount);
                cols = (count + rows - 1) / rows;
            }
            else if (startAxis == GridAxis.Horizontal)
            {
                cols = Fit(width - padding.horizontal, cell.x, spacing.x, count);
                rows = (count + cols - 1) / cols;
            }
            else
            {
                rows = Fit(height - padding.vertical, cell.y, spacing.y, count);
                cols = (count + rows - 1) / rows;
            }
            return (cols, rows);
        }

        static int Fit(float space, float cell, float spacing, int count)
        {
            if (cell + spacing <= 0) return count;
            int n = (int)MathF.Floor((space + spacing + 0.001f) / (cell + spacing));
            return Math.Clamp(n, 1, count);
        }

        /// <summary>A grid's own sizes on an axis (cells at their fixed size).</summary>
        public static LayoutSizes GridSizes(int count, int axis, float width, float height, Padding padding, Vector2 cell, Vector2 spacing,
            GridAxis startAxis, GridConstraint constraint, int constraintCount)
        {
            if (axis == 0)
            {
                int minCols = constraint == GridConstraint.FixedColumnCount ? Math.Max(1, constraintCount)
                    : constraint == GridConstraint.FixedRowCount ? (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount) : 1;
                int prefCols = constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(count)) : minCols;
                return new LayoutSizes(padding.horizontal + Span(minCols, cell.x, spacing.x), padding.horizontal + Span(prefCols, cell.x, spacing.x), 0);
            }
            var (_, rows) = GridShape(count, width, height, padding, cell, spacing, startAxis, constraint, constraintCount);
            float h = padding.vertical + Span(rows, cell.y, spacing.y);
            return new LayoutSizes(h, h, 0);
        }

        static float Span(int n, float cell, float spacing) => n <= 0 ? 0 : n * cell + (n - 1) * spacing;

        /// <summary>Places grid cells in a rect of the given size; each child gets the cell size.</summary>
        public static void PlaceGrid(int count, Span<LayoutSlot> slots, float width, float height, Padding padding, Vector2 cell, Vector2 spacing,
            GridCorner startCorner, GridAxis startAxis, GridConstraint constraint, int constraintCount, TextAnchor alignment)
        {
            var (cols, rows) = GridShape(count, width, height, padding, cell, spacing, startAxis, constraint, constraintCount);
            if (count == 0) return;
            // How many cells are really used on each axis (the last row may be short, the block is not).
            int usedCols = startAxis == GridAxis.Horizontal ? Math.Min(cols, count) : (count + rows - 1) / rows;
            int usedRows = startAxis == GridAxis.Horizontal ? (count + cols - 1) / cols : Math.Min(rows, count);
            float blockW = Span(usedCols, cell.x, spacing.x), blockH = Span(usedRows, cell.y, spacing.y);
            float x0 = padding.left + (width - padding.horizontal - blockW) * AlignmentFraction(alignment, 0);
            float y0 = padding.top + (height - padding.vertical - blockH) * AlignmentFraction(alignment, 1);
            bool fromRight = startCorner == GridCorner.UpperRight || startCorner == GridCorner.LowerRight;
            bool fromBottom = startCorner == GridCorner.LowerLeft || startCorner == GridCorner.LowerRight;
            for (int i = 0; i < count; i++)
            {
                int cx, cy;
                if (startAxis == GridAxis.Horizontal) { cx = i % usedCols; cy = i / usedCols; }
                else { cy = i % usedRows; cx = i / usedRows; }
                if (fromRight) cx = usedCols - 1 - cx;
                if (fromBottom) cy = usedRows - 1 - cy;
                slots[i] = new LayoutSlot { x = x0 + cx * (cell.x + spacing.x), y = y0 + cy * (cell.y + spacing.y), width = cell.x, height = cell.y };
            }
        }

        /// <summary>
        /// The size an aspect-ratio fitter gives a rect (ratio = width / height). For fit and envelope the
        /// rect is centred on the parent; the caller stretches the anchors.
        /// </summary>
        public static Vector2 AspectSize(AspectMode mode, float ratio, Vector2 current, Vector2 parent)
        {
            if (ratio <= 0) return current;
            switch (mode)
            {
                case AspectMode.WidthControlsHeight: return new Vector2(current.x, current.x / ratio);
                case AspectMode.HeightControlsWidth: return new Vector2(current.y * ratio, current.y);
                case AspectMode.FitInParent:
                case AspectMode.EnvelopeParent:
                {
                    float byHeight = parent.y * ratio;
                    bool useWidth = mode == AspectMode.FitInParent ? byHeight > parent.x : byHeight < parent.x;
                    return useWidth ? new Vector2(parent.x, parent.x / ratio) : new Vector2(byHeight, parent.y);
                }
                default: return current;
            }
        }

        /// <summary>What a content size fitter sets on an axis, or null to leave the size alone.</summary>
        public static float? FitSize(FitMode mode, LayoutSizes sizes) => mode switch
        {
            FitMode.MinSize => sizes.min,
            FitMode.PreferredSize => sizes.preferred,
            _ => null,
        };
    }
}
