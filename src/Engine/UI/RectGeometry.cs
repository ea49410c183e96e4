using System;

namespace Engine.UI
{
    /// <summary>
    /// The anchoring state of one UI rectangle and the relations between its fields, free of any
    /// component so that it can be checked on its own. Positions are in the parent's local space,
    /// which has its origin at the parent's pivot.
    /// </summary>
    public struct RectGeometry
    {
        public Vector2 anchorMin;
        public Vector2 anchorMax;
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;
        public Vector2 pivot;

        public static RectGeometry Default => new()
        {
            anchorMin = new Vector2(0.5f, 0.5f),
            anchorMax = new Vector2(0.5f, 0.5f),
            sizeDelta = new Vector2(100, 100),
            pivot = new Vector2(0.5f, 0.5f),
        };

        /// <summary>Anchors together on both axes: the rect's size is its size delta.</summary>
        public static RectGeometry Fixed(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size) => new()
        {
            anchorMin = anchor, anchorMax = anchor, pivot = pivot, anchoredPosition = anchoredPosition, sizeDelta = size,
        };

        /// <summary>Anchors (0,0)-(1,1), no size delta: fills the parent.</summary>
        public static RectGeometry Stretch => new()
        {
            anchorMin = Vector2.zero, anchorMax = Vector2.one, pivot = new Vector2(0.5f, 0.5f),
        };

        public Vector2 offsetMin
        {
            readonly get => new(anchoredPosition.x - sizeDelta.x * pivot.x, anchoredPosition.y - sizeDelta.y * pivot.y);
            set
            {
                // Keep offsetMax where it is: the far edge stays put, size and position follow.
                var max = offsetMax;
                sizeDelta = max - value;
                anchoredPosition = new Vector2(value.x + sizeDelta.x * pivot.x, value.y + sizeDelta.y * pivot.y);
            }
        }

        public Vector2 offsetMax
        {
            readonly get => new(anchoredPosition.x + sizeDelta.x * (1 - pivot.x), anchoredPosition.y + sizeDelta.y * (1 - pivot.y));
            set
            {
                var min = offsetMin;
                sizeDelta = value - min;
                anchoredPosition = new Vector2(min.x + sizeDelta.x * pivot.x, min.y + sizeDelta.y * pivot.y);
            }
        }

        /// <summary>The rect's size for a parent of the given size.</summary>
        public readonly Vector2 GetSize(Vector2 parentSize) => new(
            parentSize.x * (anchorMax.x - anchorMin.x) + sizeDelta.x,
            parentSize.y * (anchorMax.y - anchorMin.y) + sizeDelta.y);

        /// <summary>The local rect, relative to the pivot.</summary>
        public readonly Rect GetRect(Vector2 parentSize)
        {
            var size = GetSize(parentSize);
            return new Rect(-size.x * pivot.x, -size.y * pivot.y, size.x, size.y);
        }

        /// <summary>Where the pivot sits in the parent's local space, given the parent's local rect.</summary>
        public readonly Vector2 GetPivotPosition(Rect parentRect)
        {
            var s = parentRect.size;
            float ax0 = parentRect.x + s.x * anchorMin.x, ax1 = parentRect.x + s.x * anchorMax.x;
            float ay0 = parentRect.y + s.y * anchorMin.y, ay1 = parentRect.y + s.y * anchorMax.y;
            return new Vector2(ax0 + (ax1 - ax0) * pivot.x + anchoredPosition.x, ay0 + (ay1 - ay0) * pivot.y + anchoredPosition.y);
        }

        /// <summary>The inverse of <see cref="GetPivotPosition"/>: sets anchoredPosition so the pivot lands there.</summary>
        public void SetPivotPosition(Rect parentRect, Vector2 pivotPosition)
        {
            anchoredPosition = Vector2.zero;
            var reference = GetPivotPosition(parentRect);
            anchoredPosition = pivotPosition - reference;
        }

        /// <summary>The rect in the parent's local space (corners, not relative to the pivot).</summary>
        public readonly Rect GetRectInParent(Rect parentRect)
        {
            var p = GetPivotPosition(parentRect);
            var r = GetRect(parentRect.size);
            return new Rect(p.x + r.x, p.y + r.y, r.width, r.height);
        }

        /// <summary>Sets the size on one axis (0 = x, 1 = y) keeping the anchors: only sizeDelta changes.</summary>
        public void SetSize(int axis, float size, Vector2 parentSize)
        {
            var d = sizeDelta;
            d[axis] = size - parentSize[axis] * (anchorMax[axis] - anchorMin[axis]);
            sizeDelta = d;
        }

        /// <summary>
        /// The four corners relative to the pivot: lower-left, upper-left, upper-right, lower-right.
        /// </summary>
        public readonly void GetLocalCorners(Vector2 parentSize, Span<Vector3> corners)
        {
            if (corners.Length < 4) throw new ArgumentException("needs four corners", nameof(corners));
            var r = GetRect(parentSize);
            corners[0] = new Vector3(r.xMin, r.yMin, 0);
            corners[1] = new Vector3(r.xMin, r.yMax, 0);
            corners[2] = new Vector3(r.xMax, r.yMax, 0);
            corners[3] = new Vector3(r.xMax, r.yMin, 0);
        }

        /// <summary>Field-wise equality, without boxing.</summary>
        public readonly bool Same(in RectGeometry o) =>
            anchorMin == o.anchorMin && anchorMax == o.anchorMax && anchoredPosition == o.anchoredPosition
            && sizeDelta == o.sizeDelta && pivot == o.pivot;
    }
}
