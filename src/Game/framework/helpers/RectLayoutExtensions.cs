/*
 * Reads and writes the layout of UI rectangles through short extension calls, one axis or edge at
 * a time. The anchor, margin, offset and size members keep no state: each goes straight to the
 * rectangle's own properties, and a setter for one axis reads the other back so that it survives.
 * The screen queries instead share one corner buffer, which a private helper fills and the caller
 * reads at once, so they must run one after another on a single thread. The containment and
 * normalising queries build on the screen rectangle, while the pixel setters convert through the
 * canvas's pixel scale.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Anchor presets, margins (insets from the anchors; right and top count inwards), offsets and sizes of
    /// UI rectangles, and where a rectangle sits on the screen (pixels, lower-left origin). The size setters
    /// write the size delta; the size getters read the laid-out rect, so they agree only on an axis whose
    /// anchors meet.
    /// </summary>
    public static class RectLayoutExtensions
    {
        // Shared by the screen-space queries so they allocate nothing; they do not nest.
        private static readonly Vector3[] _corners = new Vector3[4];

        // --- anchors ---

        public static void SetAnchors(this RectTransform rect, RectLayoutHorizontalAnchor horizontal, RectLayoutVerticalAnchor vertical)
        {
            // Each call touches its own axis only, so their order is free, and an undefined value
            // on one axis still lets the other be applied.
            rect.SetHorizontalAnchor(horizontal);
            rect.SetVerticalAnchor(vertical);
        }

        /// <summary>An undefined preset changes nothing.</summary>
        public static void SetHorizontalAnchor(this RectTransform rect, RectLayoutHorizontalAnchor anchor)
        {
            // Equal values pin both edges to one point of the parent, so the width no longer
            // follows it; 0 and 1 tie each edge to its own side. The float arguments select the
            // two-value overload below, so this does not recurse.
            switch (anchor)
            {
                case RectLayoutHorizontalAnchor.Left: rect.SetHorizontalAnchor(0f, 0f); break;
                case RectLayoutHorizontalAnchor.Middle: rect.SetHorizontalAnchor(0.5f, 0.5f); break;
                case RectLayoutHorizontalAnchor.Right: rect.SetHorizontalAnchor(1f, 1f); break;
                case RectLayoutHorizontalAnchor.Stretch: rect.SetHorizontalAnchor(0f, 1f); break;
            }
        }

        public static void SetVerticalAnchor(this RectTransform rect, RectLayoutVerticalAnchor anchor)
        {
            // Vertical anchors count upwards from the parent's lower edge, which is why Top is 1
            // and Bottom is 0. An undefined preset falls through and changes nothing.
            switch (anchor)
            {
                case RectLayoutVerticalAnchor.Top: rect.SetVerticalAnchor(1f, 1f); break;
                case RectLayoutVerticalAnchor.Middle: rect.SetVerticalAnchor(0.5f, 0.5f); break;
                case RectLayoutVerticalAnchor.Bottom: rect.SetVerticalAnchor(0f, 0f); break;
                case RectLayoutVerticalAnchor.Stretch: rect.SetVerticalAnchor(0f, 1f); break;
            }
        }

        /// <summary>
        /// Only the anchors are written here. Offsets and size are not adjusted to compensate, so
        /// set the anchors first and the margins, position or size afterwards.
        /// </summary>
        public static void SetHorizontalAnchor(this RectTransform rect, float min, float max)
        {
            rect.anchorMin = new Vector2(min, rect.anchorMin.y);
            rect.anchorMax = new Vector2(max, rect.anchorMax.y);
        }

        public static void SetVerticalAnchor(this RectTransform rect, float min, float max)
        {
            rect.anchorMin = new Vector2(rect.anchorMin.x, min);
            rect.anchorMax = new Vector2(rect.anchorMax.x, max);
        }

        public static FloatRange GetHorizontalAnchor(this RectTransform rect) => new(rect.anchorMin.x, rect.anchorMax.x);

        public static FloatRange GetVerticalAnchor(this RectTransform rect) => new(rect.anchorMin.y, rect.anchorMax.y);

        /// <summary>
        /// The comparison is exact: anchors of 0.5 and 0.5 count as not stretched, and any
        /// difference at all counts as stretched.
        /// </summary>
        public static bool IsStretchedHorizontally(this RectTransform rect) => rect.anchorMin.x != rect.anchorMax.x;

        public static bool IsStretchedVertically(this RectTransform rect) => rect.anchorMin.y != rect.anchorMax.y;

        // --- margins ---

        public static float GetLeftMargin(this RectTransform rect) => rect.offsetMin.x;

        public static float GetBottomMargin(this RectTransform rect) => rect.offsetMin.y;

        /// <summary>
        /// The upper-right offset grows outwards from its anchor, so the sign is flipped to give an
        /// inset: an offset of -20 reads as a margin of 20, and an edge lying beyond the anchor
        /// reads as negative.
        /// </summary>
        public static float GetRightMargin(this RectTransform rect) => -rect.offsetMax.x;

        public static float GetTopMargin(this RectTransform rect) => -rect.offsetMax.y;

        /// <summary>
        /// Moving one edge leaves the opposite one in place, so a margin setter also changes the
        /// rectangle's size delta and anchored position. A later size or offset call on the same
        /// axis therefore overrides the margin.
        /// </summary>
        public static void SetLeftMargin(this RectTransform rect, float margin) => rect.offsetMin = new Vector2(margin, rect.offsetMin.y);

        public static void SetBottomMargin(this RectTransform rect, float margin) => rect.offsetMin = new Vector2(rect.offsetMin.x, margin);

        public static void SetRightMargin(this RectTransform rect, float margin) => rect.offsetMax = new Vector2(-margin, rect.offsetMax.y);

        public static void SetTopMargin(this RectTransform rect, float margin) => rect.offsetMax = new Vector2(rect.offsetMax.x, -margin);

        public static void SetMargins(this RectTransform rect, float left, float right, float top, float bottom)
        {
            // The arguments come as left, right, top, bottom, but the engine pairs them by corner:
            // margins of 10, 20, 30 and 40 become a lower-left offset of (10, 40) and an
            // upper-right offset of (-20, -30).
            rect.offsetMin = new Vector2(left, bottom);
            rect.offsetMax = new Vector2(-right, -top);
        }

        /// <summary>(left, right, top, bottom).</summary>
        public static void SetMargins(this RectTransform rect, Vector4 margins) => rect.SetMargins(margins.x, margins.y, margins.z, margins.w);

        /// <summary>
        /// The component order matches the Vector4 overload of SetMargins, so a result can be
        /// stored and handed back as it is.
        /// </summary>
        public static Vector4 GetMargins(this RectTransform rect) => new(rect.GetLeftMargin(), rect.GetRightMargin(), rect.GetTopMargin(), rect.GetBottomMargin());

        // --- offsets and sizes ---

        public static void SetLocalOffsetX(this RectTransform rect, float offset) => rect.anchoredPosition = new Vector2(offset, rect.anchoredPosition.y);

        public static void SetLocalOffsetY(this RectTransform rect, float offset) => rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, offset);

        public static void SetLocalOffset(this RectTransform rect, Vector2 offset) => rect.anchoredPosition = offset;

        public static float GetLocalOffsetX(this RectTransform rect) => rect.anchoredPosition.x;

        public static float GetLocalOffsetY(this RectTransform rect) => rect.anchoredPosition.y;

        public static Vector2 GetLocalOffset(this RectTransform rect) => rect.anchoredPosition;

        /// <summary>
        /// The size delta is added to the distance between the anchors. With anchors 200 units
        /// apart, a width of 50 lays out as 250, and that is what GetLocalWidth then returns; with
        /// anchors that meet, both are 50.
        /// </summary>
        public static void SetLocalWidth(this RectTransform rect, float width) => rect.sizeDelta = new Vector2(width, rect.sizeDelta.y);

        public static void SetLocalHeight(this RectTransform rect, float height) => rect.sizeDelta = new Vector2(rect.sizeDelta.x, height);

        public static void SetLocalDimensions(this RectTransform rect, Vector2 dimensions) => rect.sizeDelta = dimensions;

        public static float GetLocalWidth(this RectTransform rect) => rect.rect.width;

        public static float GetLocalHeight(this RectTransform rect) => rect.rect.height;

        public static Vector2 GetLocalDimensions(this RectTransform rect)
        {
            Rect r = rect.rect;
            return new Vector2(r.width, r.height);
        }

        /// <summary>Where the lower-left corner sits in the parent's space.</summary>
        public static Vector2 GetLocalPosition(this RectTransform rect)
        {
            Rect r = rect.rect;
            Vector3 p = rect.localPosition;
            Vector2 pivot = rect.pivot;
            // The local position is that of the pivot, so the pivot's share of the size is taken
            // off: at (100, 50), a 40 by 20 rectangle with its pivot at (0.5, 0.5) gives (80, 40).
            // The rectangle's own scale and rotation take no part.
            return new Vector2(p.x - r.width * pivot.x, p.y - r.height * pivot.y);
        }

        // --- on the screen ---

        /// <summary>The screen position of the lower-left corner.</summary>
        public static Vector2 GetScreenSpacePosition(this RectTransform rect, Canvas canvas)
        {
            FillScreenCorners(rect, canvas);
            return new Vector2(_corners[0].x, _corners[0].y);
        }

        public static Vector2 GetScreenSpaceDimensions(this RectTransform rect, Canvas canvas)
        {
            FillScreenCorners(rect, canvas);
            // Measured between two opposite corners along the screen axes, so it equals the side
            // lengths only while the rectangle stands upright on the screen.
            return new Vector2(MathF.Abs(_corners[2].x - _corners[0].x), MathF.Abs(_corners[2].y - _corners[0].y));
        }

        public static float GetScreenSpaceWidth(this RectTransform rect, Canvas canvas) => rect.GetScreenSpaceDimensions(canvas).x;

        public static float GetScreenSpaceHeight(this RectTransform rect, Canvas canvas) => rect.GetScreenSpaceDimensions(canvas).y;

        public static Rect GetScreenSpaceRect(this RectTransform rect, Canvas canvas)
        {
            FillScreenCorners(rect, canvas);
            Vector3 c0 = _corners[0], c2 = _corners[2];
            return new Rect(c0.x, c0.y, MathF.Abs(c2.x - c0.x), MathF.Abs(c2.y - c0.y));
        }

        /// <summary>Lower edges inside, upper edges outside, so neighbouring rectangles never both hold a point.</summary>
        public static bool ContainsScreenSpacePoint(this RectTransform rect, Canvas canvas, Vector2 point)
        {
            Rect r = rect.GetScreenSpaceRect(canvas);
            // A rectangle at x 100 with width 50 holds 100 but not 150, and one without width or
            // height holds no point.
            return point.x >= r.x && point.x < r.x + r.width && point.y >= r.y && point.y < r.y + r.height;
        }

        /// <summary>(0, 0) at the lower-left corner, (1, 1) at the upper-right; an empty rectangle divides by zero.</summary>
        public static Vector2 GetNormalizedPositionOfScreenSpacePoint(this RectTransform rect, Canvas canvas, Vector2 point)
        {
            Rect r = rect.GetScreenSpaceRect(canvas);
            // The result is not clamped: a point left of or below the rectangle gives a negative
            // component, one beyond the far edge gives more than 1.
            return new Vector2((point.x - r.x) / r.width, (point.y - r.y) / r.height);
        }

        /// <summary>Pixels to the canvas's units by the width ratio, for both axes.</summary>
        public static void SetScreenSpaceDimensions(this RectTransform rect, Canvas canvas, Vector2 pixels)
        {
            // The factor turns pixels into canvas units: at 0.5, 200 by 100 pixels are written as
            // 100 by 50. The result goes into the size delta, so on a stretched axis it adds to
            // the distance between the anchors, and scales set on the rectangle or its parents are
            // not allowed for.
            float k = CanvasExtensions.PixelScale(canvas);
            rect.sizeDelta = new Vector2(pixels.x * k, pixels.y * k);
        }

        public static void SetScreenSpaceWidth(this RectTransform rect, Canvas canvas, float width)
            => rect.sizeDelta = new Vector2(CanvasExtensions.PixelScale(canvas) * width, rect.sizeDelta.y);

        public static void SetScreenSpaceHeight(this RectTransform rect, Canvas canvas, float height)
            => rect.sizeDelta = new Vector2(rect.sizeDelta.x, CanvasExtensions.PixelScale(canvas) * height);

        // World corners, then corners 0 and 2 replaced by their screen positions.
        private static void FillScreenCorners(RectTransform rect, Canvas canvas)
        {
            // The engine orders the corners from the lower left clockwise, so 0 and 2 are the
            // opposite ends of a diagonal. Corners 1 and 3 stay in world space; a query that needs
            // them must convert them here first.
            rect.GetWorldCorners(_corners);
            Vector2 c0 = canvas.WorldSpaceToScreenSpace(_corners[0]);
            Vector2 c2 = canvas.WorldSpaceToScreenSpace(_corners[2]);
            _corners[0] = new Vector3(c0.x, c0.y, 0f);
            _corners[2] = new Vector3(c2.x, c2.y, 0f);
        }
    }
}
