/*
 * Turns a sprite, or a plain colour, into quads and triangles on the draw context and reports a
 * preferred size to layout groups. Draw picks a path by type: nine quads for sliced, a grid for
 * tiled, a cut quad or a pie for filled, and otherwise a single quad. Sliced and tiled images
 * whose sprite lacks borders or a size fall through to the single quad. Rects have y pointing up,
 * so yMin is the bottom edge.
 */
using System;

namespace Engine.UI
{
    /// <summary>A sprite (or a flat colour) drawn simple, nine-sliced, tiled or filled.</summary>
    public class Image : Graphic, ILayoutElement
    {
        public enum Type { Simple, Sliced, Tiled, Filled }
        public enum FillMethod { Horizontal, Vertical, Radial360 }

        [Authored] float _fill = 1;

        /// <summary>The sprite; null draws flat colour.</summary>
        [Authored] Sprite? _sprite;
        [Authored] Type _type;

        /// <summary>
        /// The sprite and the type decide the preferred size, so their setters call SetDirty; the
        /// setters of the fill settings only store the value.
        /// </summary>
        public Sprite? sprite { get => _sprite; set { _sprite = value; SetDirty(); } }
        public Type type { get => _type; set { _type = value; SetDirty(); } }
        [Authored] FillMethod _fillMethod;
        public FillMethod fillMethod { get => _fillMethod; set => _fillMethod = value; }
        /// <summary>
        /// Only this setter keeps the fraction within 0 to 1: 1.5 is stored as 1.
        /// </summary>
        public float fillAmount { get => _fill; set => _fill = Math.Clamp(value, 0, 1); }
        /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
        [Authored] int _fillOrigin;
        public int fillOrigin { get => _fillOrigin; set => _fillOrigin = value; }
        [Authored] bool _fillClockwise = true;
        public bool fillClockwise { get => _fillClockwise; set => _fillClockwise = value; }
        [Authored] bool _preserveAspect;
        public bool preserveAspect { get => _preserveAspect; set => _preserveAspect = value; }
        [Authored] bool _fillCenter = true;
        public bool fillCenter { get => _fillCenter; set => _fillCenter = value; }

        public virtual void CalculateLayoutInputHorizontal() { }
        public virtual void CalculateLayoutInputVertical() { }
        public float minWidth => 0;
        public float minHeight => 0;
        /// <summary>
        /// A sliced image asks only for its borders, since its middle can stretch: a sprite 64 wide
        /// with borders of 8 asks for 16, but for 64 when simple. Without a sprite it asks for 0.
        /// </summary>
        public float preferredWidth => UiSprite.From(sprite) is UiSprite s ? (type == Type.Sliced ? s.border.x + s.border.z : s.width) : 0;
        public float preferredHeight => UiSprite.From(sprite) is UiSprite s ? (type == Type.Sliced ? s.border.y + s.border.w : s.height) : 0;
        public float flexibleWidth => -1;
        public float flexibleHeight => -1;
        public int layoutPriority => 0;

        protected internal override void Draw(UiDrawContext ctx)
        {
            var r = rectTransform.rect;
            var s = UiSprite.From(sprite);
            var c = drawColor;
            object? tex = s?.texture;
            // Without a sprite the texture is null and the full 0 to 1 range is used.
            float u0 = s?.u0 ?? 0, v0 = s?.v0 ?? 0, u1 = s?.u1 ?? 1, v1 = s?.v1 ?? 1;
            switch (type)
            {
                case Type.Sliced when s != null && s.border != Vector4.zero:
                    DrawSliced(ctx, r, s, c);
                    return;
                case Type.Tiled when s != null && s.width > 0 && s.height > 0:
                    DrawTiled(ctx, r, s, c);
                    return;
                // Needs no sprite, so a flat colour can be filled as well.
                case Type.Filled:
                    DrawFilled(ctx, r, c, tex, u0, v0, u1, v1);
                    return;
            }
            // Reached only on the single-quad path, so the other types ignore preserveAspect. The
            // size checks keep the ratio from dividing by zero.
            if (preserveAspect && s != null && s.width > 0 && s.height > 0) r = Fit(r, s.width / s.height);
            ctx.Quad(r, c, tex, u0, v0, u1, v1, this);
        }

        static Rect Fit(Rect r, float aspect)
        {
            // Shrinks the longer side and centres the result: a rect of 200 by 100 with aspect 1
            // becomes 100 by 100, moved 50 to the right.
            if (r.width / r.height > aspect)
            {
                float w = r.height * aspect;
                return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
            }
            float h = r.width / aspect;
            return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
        }

        void DrawSliced(UiDrawContext ctx, Rect r, UiSprite s, Color c)
        {
            // Borders shrink together when the rect is smaller than both of them.
            float l = s.border.x, b = s.border.y, rt = s.border.z, t = s.border.w;
            // Each axis shrinks on its own: borders of 30 and 30 in a width of 40 give a factor of
            // 2/3, so each becomes 20 and the middle has no width.
            float kx = l + rt > r.width && l + rt > 0 ? r.width / (l + rt) : 1, ky = b + t > r.height && b + t > 0 ? r.height / (b + t) : 1;
            l *= kx; rt *= kx; b *= ky; t *= ky;
            Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - rt, r.xMax };
            Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b, r.yMax - t, r.yMax };
            float du = s.u1 - s.u0, dv = s.v1 - s.v0;
            // The texture is cut at the unshrunk borders, so a squeezed corner still shows its
            // whole piece of the sprite.
            Span<float> us = stackalloc float[] { s.u0, s.u0 + du * s.border.x / s.width, s.u1 - du * s.border.z / s.width, s.u1 };
            Span<float> vs = stackalloc float[] { s.v0, s.v0 + dv * s.border.y / s.height, s.v1 - dv * s.border.w / s.height, s.v1 };
            for (int yi = 0; yi < 3; yi++)
                for (int xi = 0; xi < 3; xi++)
                {
                    // Only the middle of the nine cells can be left out, which leaves a frame.
                    if (xi == 1 && yi == 1 && !fillCenter) continue;
                    ctx.Quad(new Rect(xs[xi], ys[yi], xs[xi + 1] - xs[xi], ys[yi + 1] - ys[yi]), c, s.texture, us[xi], vs[yi], us[xi + 1], vs[yi + 1], this);
                }
        }

        void DrawTiled(UiDrawContext ctx, Rect r, UiSprite s, Color c)
        {
            // At most 64 tiles each way, so no more than 4096 quads per image; tiles 10 wide reach
            // 640 at most.
            int nx = Math.Min(64, (int)MathF.Ceiling(r.width / s.width)), ny = Math.Min(64, (int)MathF.Ceiling(r.height / s.height));
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                {
                    float x0 = r.xMin + x * s.width, y0 = r.yMin + y * s.height;
                    // A rect 25 wide with tiles of 10 gets three columns, the last 5 wide and
                    // showing the left half of the sprite.
                    float w = MathF.Min(s.width, r.xMax - x0), h = MathF.Min(s.height, r.yMax - y0);
                    // The last tile in a row or column shows only the part that fits.
                    ctx.Quad(new Rect(x0, y0, w, h), c, s.texture, s.u0, s.v0, s.u0 + (s.u1 - s.u0) * w / s.width, s.v0 + (s.v1 - s.v0) * h / s.height, this);
                }
        }

        void DrawFilled(UiDrawContext ctx, Rect r, Color c, object? tex, float u0, float v0, float u1, float v1)
        {
            float f = _fill;
            if (f <= 0) return;
            switch (fillMethod)
            {
                case FillMethod.Horizontal:
                {
                    // The rect and the texture are cut by the same fraction, so the picture is
                    // uncovered rather than squeezed: 0.25 of a width of 200 draws 50 with a
                    // quarter of the texture.
                    float w = r.width * f, du = (u1 - u0) * f;
                    // Origin 1 keeps the right edge in place and grows leftwards; other values
                    // grow from the left.
                    if (fillOrigin == 1) ctx.Quad(new Rect(r.xMax - w, r.y, w, r.height), c, tex, u1 - du, v0, u1, v1, this);
                    else ctx.Quad(new Rect(r.x, r.y, w, r.height), c, tex, u0, v0, u0 + du, v1, this);
                    break;
                }
                case FillMethod.Vertical:
                {
                    float h = r.height * f, dv = (v1 - v0) * f;
                    // Origin 1 hangs from the top edge and grows downwards.
                    if (fillOrigin == 1) ctx.Quad(new Rect(r.x, r.yMax - h, r.width, h), c, tex, u0, v1 - dv, u1, v1, this);
                    else ctx.Quad(new Rect(r.x, r.y, r.width, h), c, tex, u0, v0, u1, v0 + dv, this);
                    break;
                }
                default:
                    DrawRadial(ctx, r, c, f);
                    break;
            }
        }

        // A pie from the centre: the sweep starts at the origin side and turns clockwise or not,
        // cut into triangles against the rect's edge every 45 degrees.
        void DrawRadial(UiDrawContext ctx, Rect r, Color c, float f)
        {
            var centre = r.center;
            // Angles run counterclockwise from the right-hand side, so the bottom, origin 0, is
            // 270 degrees.
            float start = fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
            // Clockwise means falling angles: half a fill from the top runs from 90 to -90,
            // through the right side.
            float sweep = 360 * f * (fillClockwise ? -1 : 1);
            // No triangle spans more than 45 degrees: a fill of 0.3 sweeps 108 degrees in three
            // steps of 36.
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 45));
            var prev = EdgePoint(r, start);
            for (int i = 1; i <= steps; i++)
            {
                // Worked out from the start each time, so rounding does not build up from step to
                // step.
                var next = EdgePoint(r, start + sweep * i / steps);
                ctx.Triangle(centre, prev, next, c, this);
                prev = next;
            }
        }

        /// <summary>
        /// Sends a ray from the centre and stops at the first side it meets. In a rect of 200 by
        /// 100, 45 degrees reaches the top first, 50 right of and 50 above the centre.
        /// </summary>
        static Vector2 EdgePoint(Rect r, float degrees)
        {
            float a = degrees * MathF.PI / 180;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float hx = r.width / 2, hy = r.height / 2;
            // A ray along one axis never meets the sides parallel to it, so that distance counts
            // as the largest float instead of dividing by zero.
            float k = MathF.Min(dx != 0 ? hx / MathF.Abs(dx) : float.MaxValue, dy != 0 ? hy / MathF.Abs(dy) : float.MaxValue);
            return new Vector2(r.center.x + dx * k, r.center.y + dy * k);
        }
    }
}
