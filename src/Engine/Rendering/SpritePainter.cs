/*
 * Rasterises a recipe one pixel at a time. Distance gives the signed distance from the pixel
 * centre to the shape's edge, negative inside; Coverage turns that into opacity; the gradient and
 * outline choose the colour, and the result is blended into the buffer. Nothing is kept between
 * calls, so painting several recipes into one buffer layers them in call order.
 */
using System;

namespace Engine
{
    /// <summary>Paints a <see cref="SpriteRecipe"/> into pixels with signed distances, so every edge is anti-aliased.</summary>
    public static class SpritePainter
    {
        public static PixelBuffer Paint(SpriteRecipe recipe)
        {
            var buffer = new PixelBuffer(recipe.width, recipe.height);
            Paint(buffer, recipe);
            return buffer;
        }

        /// <summary>Composites the recipe's shape over whatever the buffer holds (shapes can be layered).</summary>
        public static void Paint(PixelBuffer buffer, SpriteRecipe recipe)
        {
            // The shape is sized from the buffer, not from the recipe's own width and height.
            int w = buffer.Width, h = buffer.Height;
            float soft = Math.Max(recipe.softness, 0.001f);
            // a feathered shape shrinks so its blur still fits inside the texture
            float inset = soft > 1f ? soft * 0.5f : 0f;
            Unpack(recipe.fill, out float fr, out float fg, out float fb, out float fa);
            Unpack(recipe.fill2, out float gr, out float gg, out float gb, out float ga);
            Unpack(recipe.outline, out float or, out float og, out float ob, out float oa);
            float[]? poly = null;
            if (recipe.shape == SpriteShape.Polygon)
            {
                // A polygon recipe must carry x/y pairs. They are scaled to the inset area once,
                // before the pixel loop: in a 64-pixel width with softness 8 the inset is 4, so 0
                // maps to 4 and 1 to 60.
                var pts = recipe.points!;
                poly = new float[pts.Length];
                for (int i = 0; i < pts.Length; i += 2)
                {
                    poly[i] = inset + pts[i] * (w - 2 * inset);
                    poly[i + 1] = inset + pts[i + 1] * (h - 2 * inset);
                }
            }
            float cx = w * 0.5f, cy = h * 0.5f;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // Sampled at pixel centres, so a 64-wide buffer runs from 0.5 to 63.5,
                    // symmetric about 32.
                    float px = x + 0.5f, py = y + 0.5f;
                    float d = Distance(recipe, poly, px, py, w, h, inset);
                    float cover = Coverage(d, soft);
                    if (cover <= 0f) continue;
                    float t = recipe.gradient switch
                    {
                        SpriteGradient.Vertical => py / h,
                        SpriteGradient.Horizontal => px / w,
                        SpriteGradient.Radial => Math.Min(1f, MathF.Sqrt((px - cx) * (px - cx) / (cx * cx) + (py - cy) * (py - cy) / (cy * cy))),
                        _ => 0f,
                    };
                    float r = fr + (gr - fr) * t, g = fg + (gg - fg) * t, b = fb + (gb - fb) * t, a = fa + (ga - fa) * t;
                    if (recipe.outlineWidth > 0f)
                    {
                        // inside the band the outline shows; the fill starts one outline width in
                        float inner = Coverage(d + recipe.outlineWidth, 1f);
                        r = or + (r - or) * inner; g = og + (g - og) * inner; b = ob + (b - ob) * inner;
                        a = oa + (a - oa) * inner;
                    }
                    buffer.BlendPixel(x, y, r, g, b, a * cover);
                }
            }
        }

        static float Coverage(float d, float soft)
        {
            // One-pixel ramp centred on the edge: d = -0.5 is full, 0 is half, 0.5 is empty.
            // Softness of 1 or less ends up here.
            if (soft <= 1f) return Math.Clamp(0.5f - d, 0f, 1f);
            float t = Math.Clamp(0.5f - d / soft, 0f, 1f);
            // Smoothstep eases both ends of the wider ramp. With softness 8 it runs from d = -4 to
            // d = 4, and the inset of 4 leaves room for its outer half.
            return t * t * (3f - 2f * t);
        }

        static float Distance(SpriteRecipe r, float[]? poly, float px, float py, int w, int h, float inset)
        {
            float hw = w * 0.5f - inset, hh = h * 0.5f - inset;
            float qx = px - w * 0.5f, qy = py - h * 0.5f;
            switch (r.shape)
            {
                case SpriteShape.Rectangle:
                    return RoundBox(qx, qy, hw, hh, 0f);
                case SpriteShape.RoundedRectangle:
                    // The radius is capped at the smaller half extent, since a larger one would
                    // pull the sides in: 20 in a box of half size 10 would put the mid-side point
                    // (10, 0) at about 2.4, outside.
                    return RoundBox(qx, qy, hw, hh, Math.Min(r.cornerRadius, Math.Min(hw, hh)));
                case SpriteShape.Capsule:
                    return RoundBox(qx, qy, hw, hh, Math.Min(hw, hh));
                case SpriteShape.Circle:
                    return Ellipse(qx, qy, hw, hh);
                default:
                    return Polygon(poly!, px, py);
            }
        }

        static float RoundBox(float px, float py, float hx, float hy, float radius)
        {
            // Measures to the box shrunk by the radius, then subtracts the radius. With half size
            // 10 and radius 4, point (10, 0) has dx = 4 and dy = -6, giving 4 + 0 - 4 = 0, right
            // on the edge.
            float dx = MathF.Abs(px) - hx + radius, dy = MathF.Abs(py) - hy + radius;
            float ox = Math.Max(dx, 0f), oy = Math.Max(dy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(dx, dy), 0f) - radius;
        }

        // Good enough near the edge, which is all anti-aliasing and outlines need.
        static float Ellipse(float px, float py, float rx, float ry)
        {
            if (MathF.Abs(rx - ry) < 0.01f) return MathF.Sqrt(px * px + py * py) - rx;
            float k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
            float k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
            // Scaled distance divided by its gradient approximates pixels: radii 20 and 10 at (22,
            // 0) give 1.1 * 0.1 / 0.055 = 2. At the centre the gradient vanishes, so the smaller
            // radius stands in and avoids 0 / 0.
            return k1 < 1e-6f ? -Math.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }

        static float Polygon(float[] v, float px, float py)
        {
            int n = v.Length / 2;
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                float ax = v[j * 2], ay = v[j * 2 + 1], bx = v[i * 2], by = v[i * 2 + 1];
                float ex = bx - ax, ey = by - ay, wx = px - ax, wy = py - ay;
                // Clamping keeps the nearest point on the edge itself rather than on its endless
                // line. Squared distances are compared, so one square root at the end is enough.
                float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
                float dx = wx - ex * t, dy = wy - ey * t;
                d = Math.Min(d, dx * dx + dy * dy);
                // Even-odd test with a ray towards +x, so concave outlines work. The one-sided
                // comparison counts a shared corner once and skips level edges, whose ey of 0
                // would otherwise be a divisor.
                if ((ay > py) != (by > py) && px < ax + (py - ay) * ex / ey) inside = !inside;
            }
            float dist = MathF.Sqrt(d);
            return inside ? -dist : dist;
        }

        internal static void Unpack(uint rgba, out float r, out float g, out float b, out float a)
        {
            // Red is the top byte and alpha the lowest: 0x1E1A24FF gives r = 30 / 255, about
            // 0.118, and a = 1.
            r = (rgba >> 24 & 0xFF) / 255f;
            g = (rgba >> 16 & 0xFF) / 255f;
            b = (rgba >> 8 & 0xFF) / 255f;
            a = (rgba & 0xFF) / 255f;
        }
    }
}
