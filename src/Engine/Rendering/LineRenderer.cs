/*
 * Turns a list of points into a strip of quads facing the XY plane, two triangles per segment.
 * Emit measures the whole strip first, because width, colour and stretched texture all depend on
 * the fraction of length covered, then walks the segments and asks Side for the two edge points of
 * each joint. The vertices go into the draw list's shared array, and one item refers to them by
 * start and count. Points live in an array that may be longer than the count in use, so code here
 * goes by _count, not by the array's length.
 */
using System;

namespace Engine
{
    public enum LineTextureMode { Stretch, Tile }

    /// <summary>
    /// A strip through points (world or local space) with widths along its length, a colour gradient and a
    /// texture stretched or tiled along it. The vector property "TextureMatrix" (scale u, scale v, offset u,
    /// offset v) from the property block or the material scales and offsets the texture along the length.
    /// </summary>
    public sealed class LineRenderer : Renderer
    {
        internal static readonly int TextureMatrixId = Shader.PropertyToID("TextureMatrix");

        [Authored] Vector3[] _points = new Vector3[4];
        [Authored] int _count;
        [Authored] Gradient _gradient = new();
        [Authored] AnimationCurve? _widthCurve;

        public int positionCount
        {
            get => _count;
            set
            {
                ArgumentOutOfRangeException.ThrowIfNegative(value);
                // Grows to at least double, so adding points one at a time stays cheap: 5 points
                // in an array of 4 makes it 8. Shrinking keeps the array, so raising the count
                // again brings back the old points.
                if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
                _count = value;
            }
        }

        [field: Authored] public bool useWorldSpace { get; set; } = true;
        [field: Authored] public bool loop { get; set; }
        [field: Authored] public float startWidth { get; set; } = 0.1f;
        [field: Authored] public float endWidth { get; set; } = 0.1f;
        [field: Authored] public float widthMultiplier { get; set; } = 1f;
        [field: Authored] public LineTextureMode textureMode { get; set; }

        /// <summary>Width along the normalised length; overrides start/end widths when it has keys.</summary>
        public AnimationCurve? widthCurve
        {
            get => _widthCurve;
            set => _widthCurve = value;
        }

        public Gradient colorGradient
        {
            get => _gradient;
            // Null becomes a fresh gradient because the colour getters and Emit evaluate it
            // without a check.
            set => _gradient = value ?? new Gradient();
        }

        public Color startColor
        {
            get => _gradient.Evaluate(0);
            set => SetColors(value, endColor);
        }

        public Color endColor
        {
            get => _gradient.Evaluate(1);
            set => SetColors(startColor, value);
        }

        void SetColors(Color a, Color b)
        {
            // A new gradient replaces the old one, so an object passed in through colorGradient is
            // not altered. Keys between the two ends are lost.
            var g = new Gradient();
            g.SetKeys(new[] { new GradientColorKey(a, 0), new GradientColorKey(b, 1) }, new[] { new GradientAlphaKey(a.a, 0), new GradientAlphaKey(b.a, 1) });
            _gradient = g;
        }

        internal override Material defaultMaterial => Material.defaultLine;

        public void SetPosition(int index, Vector3 position)
        {
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            // Slots beyond _count are refused even where the array has them.
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"position {index} of {_count}");
            _points[index] = position;
        }

        public Vector3 GetPosition(int index)
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"position {index} of {_count}");
            return _points[index];
        }

        public void SetPositions(Vector3[] positions)
        {
            // Setting the count first makes room for the copy and drops points left from a longer
            // strip.
            positionCount = positions.Length;
            Array.Copy(positions, _points, positions.Length);
        }

        public int GetPositions(Vector3[] positions)
        {
            // Copies only as many points as fit; entries of the caller's array past the returned
            // number are left as they were.
            int n = Math.Min(positions.Length, _count);
            Array.Copy(_points, positions, n);
            return n;
        }

        // A copy turns no curve into an empty one, which must not squash the strip to nothing.
        bool hasWidthCurve => _widthCurve != null && _widthCurve.length > 0;

        /// <summary>
        /// Without curve keys, widths 0.1 to 0.3 give 0.2 halfway, and a multiplier of 2 makes that
        /// 0.4. The multiplier applies to the curve as well.
        /// </summary>
        float WidthAt(float t) => (hasWidthCurve ? _widthCurve!.Evaluate(t) : startWidth + (endWidth - startWidth) * t) * widthMultiplier;

        Vector3 WorldPoint(int i, in Matrix4x4 m) => useWorldSpace ? _points[i] : m.MultiplyPoint3x4(_points[i]);

        public override Bounds bounds
        {
            get
            {
                // With no points there is nothing to seed the minimum and maximum, so the bounds
                // shrink to the object's position.
                if (_count == 0) return new Bounds(transform.position, Vector3.zero);
                var m = transform.LocalToWorld;
                return ComputeBounds(m);
            }
        }

        Bounds ComputeBounds(in Matrix4x4 m)
        {
            // Needs at least one point; both callers check the count beforehand.
            var min = WorldPoint(0, m);
            var max = min;
            for (int i = 1; i < _count; i++)
            {
                var p = WorldPoint(i, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            float w = Math.Max(Math.Max(startWidth, endWidth), hasWidthCurve ? WidthAt(0.5f) : 0) * widthMultiplier;
            var pad = new Vector3(w, w, 0);
            var b = default(Bounds);
            b.SetMinMax(min - pad, max + pad);
            return b;
        }

        internal override void Emit(DrawList list, in RenderContext ctx)
        {
            // One point makes no segment, and ComputeBounds below needs a point to start from.
            if (_count < 2) return;
            var m = transform.LocalToWorld;
            if (!ctx.Meets(ComputeBounds(m))) return;
            var mat = MaterialAt(0);
            // the strip's texture transform: block first, then the material
            Vector4 tm = default;
            var block = propertyBlock;
            if (block == null || !block.sheet.vectors.TryGetValue(TextureMatrixId, out tm)) tm = mat.GetVector(TextureMatrixId);
            // GetVector returns all zeros when nothing was set, which would collapse the texture
            // to one texel, so zeros are read as scale 1 and offset 0.
            if (tm.x == 0 && tm.y == 0 && tm.z == 0 && tm.w == 0) tm = new Vector4(1, 1, 0, 0);

            // A loop adds the segment from the last point back to the first: 4 points give 4
            // segments and 24 vertices, against 3 and 18 when open.
            int segments = loop ? _count : _count - 1;
            float total = 0;
            for (int i = 0; i < segments; i++) total += Distance(WorldPoint(i, m), WorldPoint((i + 1) % _count, m));
            // When all points coincide the length is zero; 1 avoids dividing by it and leaves t at
            // 0.
            if (total <= 0) total = 1;
            int start = list.AllocateVertices(segments * 6);
            var v = list.vertices;
            int k = start;
            float along = 0;
            Side(0, m, out float l0x, out float l0y, out float r0x, out float r0y, 0f);
            var c0 = DrawVertex.Pack(_gradient.Evaluate(0));
            float u0 = U(0, 0, tm);
            var p0 = WorldPoint(0, m);
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % _count;
                var p1 = WorldPoint(j, m);
                along += Distance(p0, p1);
                float t = along / total;
                // In a loop the last call passes index _count, which Side wraps to point 0, but
                // with t = 1, so the closing edge takes the end width.
                Side(i + 1, m, out float l1x, out float l1y, out float r1x, out float r1y, t);
                var c1 = DrawVertex.Pack(_gradient.Evaluate(t));
                float u1 = U(t, along, tm);
                float va = tm.w, vb = tm.y + tm.w;
                // The triangles are l0 r0 r1 and l0 r1 l1. With the default texture transform v is
                // 0 on the right edge and 1 on the left.
                v[k++] = new DrawVertex(l0x, l0y, p0.z, u0, vb, c0);
                v[k++] = new DrawVertex(r0x, r0y, p0.z, u0, va, c0);
                v[k++] = new DrawVertex(r1x, r1y, p1.z, u1, va, c1);
                v[k++] = new DrawVertex(l0x, l0y, p0.z, u0, vb, c0);
                v[k++] = new DrawVertex(r1x, r1y, p1.z, u1, va, c1);
                v[k++] = new DrawVertex(l1x, l1y, p1.z, u1, vb, c1);
                // The end edge becomes the next start edge, so neighbouring quads share their
                // corners and no gap opens at a joint.
                l0x = l1x; l0y = l1y; r0x = r1x; r0y = r1y; c0 = c1; u0 = u1; p0 = p1;
            }
            ref var item = ref list.Add();
            item.kind = DrawKind.Line;
            // The vertices are already in world space, so a further transform would move them
            // twice.
            item.world = Matrix4x4.identity;
            item.material = mat;
            item.texture = mat.mainTexture;
            item.color = TintOf(mat, Color.white, Material.ColorId);
            item.vertexStart = start;
            item.vertexCount = k - start;
            // The first point alone stands for the strip in the key; moving the others does not
            // change it.
            var centre = WorldPoint(0, m);
            FillKey(ref item, ctx, centre);
        }

        float U(float t, float distance, in Vector4 tm)
        {
            // When tiled, one repeat covers a length equal to the start width: width 0.5 at
            // distance 2 gives u = 4. A start width of zero or less counts as 1.
            float u = textureMode == LineTextureMode.Tile ? distance / Math.Max(1e-4f, WidthAt(0) > 0 ? WidthAt(0) : 1f) : t;
            return u * tm.x + tm.z;
        }

        // Left and right edge points of a joint: the mitre of the neighbouring segments, limited so sharp turns stay sane.
        void Side(int index, in Matrix4x4 m, out float lx, out float ly, out float rx, out float ry, float t)
        {
            int n = _count;
            int i = loop ? index % n : Math.Min(index, n - 1);
            var p = WorldPoint(i, m);
            // The ends of an open strip have one neighbour, so they are cut square to their only
            // segment.
            bool hasPrev = loop || i > 0, hasNext = loop || i < n - 1;
            float dx = 0, dy = 0;
            if (hasPrev)
            {
                var q = WorldPoint((i - 1 + n) % n, m);
                Normalise(p.x - q.x, p.y - q.y, out float ax, out float ay);
                dx += ax; dy += ay;
            }
            if (hasNext)
            {
                var q = WorldPoint((i + 1) % n, m);
                Normalise(q.x - p.x, q.y - p.y, out float bx, out float by);
                dx += bx; dy += by;
            }
            // The sum of the two unit directions points along the bisector of the turn; its
            // perpendicular is the mitre line. Only x and y count, so the strip does not tilt with
            // depth.
            Normalise(dx, dy, out dx, out dy);
            float nx = -dy, ny = dx;
            float half = WidthAt(t) * 0.5f;
            float scale = 1f;
            if (hasPrev && hasNext)
            {
                var q = WorldPoint((i + 1) % n, m);
                Normalise(q.x - p.x, q.y - p.y, out float bx, out float by);
                // A mitre must be longer than half the width to keep the segments' thickness. For
                // a right-angle turn cos is about 0.707 and the scale about 1.41; the cap of 3
                // takes effect once cos falls below a third.
                float cos = nx * -by + ny * bx;
                scale = Math.Min(3f, 1f / Math.Max(0.2f, MathF.Abs(cos)));
            }
            lx = p.x + nx * half * scale; ly = p.y + ny * half * scale;
            rx = p.x - nx * half * scale; ry = p.y - ny * half * scale;
        }

        static void Normalise(float x, float y, out float ox, out float oy)
        {
            float l = MathF.Sqrt(x * x + y * y);
            // Coincident points and exact reversals have no direction, so the x axis is used
            // instead of dividing by nearly zero.
            if (l < 1e-6f) { ox = 1; oy = 0; return; }
            ox = x / l; oy = y / l;
        }

        static float Distance(Vector3 a, Vector3 b)
        {
            float dx = b.x - a.x, dy = b.y - a.y, dz = b.z - a.z;
            return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
        }
    }
}
