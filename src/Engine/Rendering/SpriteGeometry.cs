using System;

namespace Engine
{
    /// <summary>Sliced and tiled sprites as world-space triangles in the list's vertex buffer.</summary>
    internal static class SpriteGeometry
    {
        const int MaxTiles = 64;

        [ThreadStatic] static float[]? t_xs, t_us, t_ys, t_vs;

        public static void BuildNineSlice(DrawList list, ref DrawItem item, Sprite s, SpriteDrawMode mode)
        {
            t_xs ??= new float[(MaxTiles + 4) * 2];
            t_us ??= new float[(MaxTiles + 4) * 2];
            t_ys ??= new float[(MaxTiles + 4) * 2];
            t_vs ??= new float[(MaxTiles + 4) * 2];
            float ppu = s.pixelsPerUnit;
            float tw = s.texture.width, th = s.texture.height;
            int nx = Segments(item.x0, item.x1, s.borderL / ppu, s.borderR / ppu, (s.rectWidth - s.borderL - s.borderR) / ppu,
                item.u0, item.u1, s.borderL / tw, s.borderR / tw, mode == SpriteDrawMode.Tiled, t_xs, t_us);
            int ny = Segments(item.y0, item.y1, s.borderB / ppu, s.borderT / ppu, (s.rectHeight - s.borderB - s.borderT) / ppu,
                item.v0, item.v1, s.borderB / th, s.borderT / th, mode == SpriteDrawMode.Tiled, t_ys, t_vs);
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
            v[i] = new DrawVertex(m.m00 * x + m.m01 * y + m.m03, m.m10 * x + m.m11 * y + m.m13, m.m20 * x + m.m21 * y + m.m23, u, t, 0xFFFFFFFF);
        }

        // Splits one axis into (position, uv) segment pairs: border, centre (stretched or tiled), border.
        static int Segments(float p0, float p1, float b0, float b1, float centre, float t0, float t1, float tb0, float tb1, bool tiled, float[] ps, float[] ts)
        {
            float length = MathF.Abs(p1 - p0);
            float dir = p1 >= p0 ? 1f : -1f;
            float borders = b0 + b1;
            if (borders > length && borders > 0)
            {
                // the size is smaller than its corners: shrink them alike
                float k = length / borders;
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
                    while (left > 1e-5f && count < MaxTiles)
                    {
                        float w = MathF.Min(centre, left);
                        if (count == MaxTiles - 1) w = left;
                        Seg(ps, ts, n++, a, a + w * dir, ta, ta + (tEnd - ta) * MathF.Min(1f, w / centre));
                        a += w * dir;
                        left -= w;
                        count++;
                    }
                }
            }
            a = p0 + (length - b1) * dir;
            if (b1 > 0) Seg(ps, ts, n++, a, p1, tEnd, t1);
            return n;
        }

        static void Seg(float[] ps, float[] ts, int i, float a, float b, float ta, float tb)
        {
            ps[i * 2] = a; ps[i * 2 + 1] = b;
            ts[i * 2] = ta; ts[i * 2 + 1] = tb;
        }
    }
}
