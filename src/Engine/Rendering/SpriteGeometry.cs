/*
 * Turns one sprite quad into world-space triangles where a plain quad is not enough: nine-slice or
 * tiled drawing, and a waving flag. Both builders read the item's world matrix, local rectangle
 * and uv range, so the caller must fill those first; they then write the vertex range back into
 * the item. For nine-slice, Segments cuts each axis on its own and the builder crosses the two
 * results into cells. The scratch arrays are per thread and overwritten by the next call on that
 * thread.
 */
using System;

namespace Engine
{
    /// <summary>Sliced and tiled sprites as world-space triangles in the list's vertex buffer.</summary>
    internal static class SpriteGeometry
    {
        /// <summary>
        /// Cap on tiles along one axis. With two borders an axis needs at most 66 segments, within
        /// the 68 that the scratch arrays hold at two floats each.
        /// </summary>
        const int MaxTiles = 64;

        /// <summary>
        /// Allocated at first use on each thread, because a thread-static initialiser would run on
        /// one thread alone.
        /// </summary>
        [ThreadStatic] static float[]? t_xs, t_us, t_ys, t_vs;

        public static void BuildNineSlice(DrawList list, ref DrawItem item, Sprite s, SpriteDrawMode mode)
        {
            t_xs ??= new float[(MaxTiles + 4) * 2];
            t_us ??= new float[(MaxTiles + 4) * 2];
            t_ys ??= new float[(MaxTiles + 4) * 2];
            t_vs ??= new float[(MaxTiles + 4) * 2];
            float ppu = s.pixelsPerUnit;
            float tw = s.texture.width, th = s.texture.height;
            // Borders go in at two scales: over pixels per unit for positions, over texture size
            // for uvs. A border of 8 pixels at 100 pixels per unit in a 64-wide texture is 0.08
            // units and 0.125 of u.
            int nx = Segments(item.x0, item.x1, s.borderL / ppu, s.borderR / ppu, (s.rectWidth - s.borderL - s.borderR) / ppu,
                item.u0, item.u1, s.borderL / tw, s.borderR / tw, mode == SpriteDrawMode.Tiled, t_xs, t_us);
            int ny = Segments(item.y0, item.y1, s.borderB / ppu, s.borderT / ppu, (s.rectHeight - s.borderB - s.borderT) / ppu,
                item.v0, item.v1, s.borderB / th, s.borderT / th, mode == SpriteDrawMode.Tiled, t_ys, t_vs);
            // Two triangles for each cell. An axis of zero length yields no segments, which leaves
            // the item with a vertex count of 0.
            int start = list.AllocateVertices(nx * ny * 6);
            var v = list.vertices;
            var m = item.world;
            int k = start;
            for (int j = 0; j < ny; j++)
            {
                float ya = t_ys[j * 2], yb = t_ys[j * 2 + 1], va = t_vs[j * 2], vb = t_vs[j * 2 + 1];
                for (int i = 0; i < nx; i++)
                {
                    float xa = t_xs[i * 2], xb = t_xs[i * 2 + 1], ua = t_us[i * 2], ub = t_us[i * 2 + 1];
                    Put(v, k++, m, xa, ya, ua, va);
                    Put(v, k++, m, xb, ya, ub, va);
                    Put(v, k++, m, xb, yb, ub, vb);
                    Put(v, k++, m, xa, ya, ua, va);
                    Put(v, k++, m, xb, yb, ub, vb);
                    Put(v, k++, m, xa, yb, ua, vb);
                }
            }
            item.vertexStart = start;
            item.vertexCount = k - start;
        }

        static void Put(DrawVertex[] v, int i, in Matrix4x4 m, float x, float y, float u, float t)
        {
            // Local z is 0, so the matrix's third column drops out.
            v[i] = new DrawVertex(m.m00 * x + m.m01 * y + m.m03, m.m10 * x + m.m11 * y + m.m13, m.m20 * x + m.m21 * y + m.m23, u, t, 0xFFFFFFFF);
        }

        // Splits one axis into (position, uv) segment pairs: border, centre (stretched or tiled), border.
        static int Segments(float p0, float p1, float b0, float b1, float centre, float t0, float t1, float tb0, float tb1, bool tiled, float[] ps, float[] ts)
        {
            float length = MathF.Abs(p1 - p0);
            // A flipped axis has p1 below p0; stepping by sign keeps lengths positive and each uv
            // end tied to its own edge.
            float dir = p1 >= p0 ? 1f : -1f;
            float borders = b0 + b1;
            if (borders > length && borders > 0)
            {
                // the size is smaller than its corners: shrink them alike
                float k = length / borders;
                // Positions shrink but uvs do not, so corners are squeezed rather than cropped.
                // Borders of 1 and 1 in a length of 1 become 0.5 each, with no centre.
                b0 *= k; b1 *= k;
            }
            int n = 0;
            float a = p0, ta = t0;
            if (b0 > 0) { Seg(ps, ts, n++, a, a + b0 * dir, ta, ta + tb0); a += b0 * dir; }
            ta = t0 + tb0;
            float tEnd = t1 - tb1;
            float inner = length - b0 - b1;
            if (inner > 0)
            {
                if (!tiled || centre <= 0) Seg(ps, ts, n++, a, a + inner * dir, ta, tEnd);
                else
                {
                    float left = inner;
                    int count = 0;
                    // The tolerance stops rounding left over from the subtractions from adding a
                    // sliver tile.
                    while (left > 1e-5f && count < MaxTiles)
                    {
                        float w = MathF.Min(centre, left);
                        // The last permitted tile takes the whole remainder, stretched: 100 units
                        // of 1-unit tiles give 63 normal ones and one 37 wide.
                        if (count == MaxTiles - 1) w = left;
                        // A partial tile crops its uvs instead of squeezing: 2.5 units of 1-unit
                        // tiles end in a half-width tile showing half the centre.
                        Seg(ps, ts, n++, a, a + w * dir, ta, ta + (tEnd - ta) * MathF.Min(1f, w / centre));
                        a += w * dir;
                        left -= w;
                        count++;
                    }
                }
            }
            // Measured from the far edge again, so rounding in the tile steps cannot shift the end
            // border.
            a = p0 + (length - b1) * dir;
            if (b1 > 0) Seg(ps, ts, n++, a, p1, tEnd, t1);
            return n;
        }

        static void Seg(float[] ps, float[] ts, int i, float a, float b, float ta, float tb)
        {
            ps[i * 2] = a; ps[i * 2 + 1] = b;
            ts[i * 2] = ta; ts[i * 2 + 1] = tb;
        }

        const int WaveColumns = 12;

        /// <summary>
        /// A flag: the quad cut into columns whose height ripples with distance from the pole (the left edge).
        /// Wave parameters: x amplitude (local units), y waves across the flag, z speed (cycles a second);
        /// the mask value is the share of the flag, from the pole, that stays still.
        /// </summary>
        public static void BuildWave(DrawList list, ref DrawItem item, Vector4 wave, float maskValue, float time)
        {
            int start = list.AllocateVertices(WaveColumns * 6);
            var v = list.vertices;
            var m = item.world;
            int k = start;
            // Kept below 1 because Offset divides by 1 - pinned.
            float pinned = System.Math.Clamp(maskValue, 0f, 0.99f);
            for (int c = 0; c < WaveColumns; c++)
            {
                float t0 = c / (float)WaveColumns, t1 = (c + 1) / (float)WaveColumns;
                float xa = item.x0 + (item.x1 - item.x0) * t0, xb = item.x0 + (item.x1 - item.x0) * t1;
                float ua = item.u0 + (item.u1 - item.u0) * t0, ub = item.u0 + (item.u1 - item.u0) * t1;
                // Neighbouring columns compute the same t at their shared edge and so the same
                // offset, which leaves no cracks. Top and bottom take it alike, so the flag keeps
                // its height.
                float da = Offset(t0, wave, pinned, time), db = Offset(t1, wave, pinned, time);
                Put(v, k++, m, xa, item.y0 + da, ua, item.v0);
                Put(v, k++, m, xb, item.y0 + db, ub, item.v0);
                Put(v, k++, m, xb, item.y1 + db, ub, item.v1);
                Put(v, k++, m, xa, item.y0 + da, ua, item.v0);
                Put(v, k++, m, xb, item.y1 + db, ub, item.v1);
                Put(v, k++, m, xa, item.y1 + da, ua, item.v1);
            }
            item.vertexStart = start;
            item.vertexCount = k - start;
        }

        static float Offset(float t, Vector4 wave, float pinned, float time)
        {
            // Rises from 0 at the pinned share to 1 at the free end: with pinned 0.5, t = 0.75
            // gives 0.5 and thus half the amplitude.
            float free = t <= pinned ? 0f : (t - pinned) / (1f - pinned);
            return wave.x * free * MathF.Sin((t * wave.y + time * wave.z) * MathF.PI * 2f);
        }
    }
}
