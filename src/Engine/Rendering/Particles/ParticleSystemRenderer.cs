/*
 * Turns the live particles of the ParticleSystem on the same object into one draw item of textured
 * quads per camera list. Emit finds the system through the cached System lookup, rejects it early
 * if it is empty, inactive or out of view, and then writes six vertices per particle straight into
 * the list's shared vertex array. Colour, size and position are all resolved on the CPU here, so
 * the item itself carries an identity matrix and a white colour. ComputeBounds serves both the
 * public bounds and the culling test in Emit, and must run only when there are particles.
 */
using System;

namespace Engine
{
    /// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing or velocity-stretched quads.</summary>
    public sealed class ParticleSystemRenderer : Renderer
    {
        ParticleSystem? _system;
        /// <summary>
        /// Shared by all particle renderers and created on first use.
        /// </summary>
        static Material? s_default;

        [field: Authored] public ParticleSystemRenderMode renderMode { get; set; } = ParticleSystemRenderMode.Billboard;
        [field: Authored] public float velocityScale { get; set; }
        [field: Authored] public float lengthScale { get; set; } = 2f;
        [field: Authored] public SpriteMaskInteraction maskInteraction { get; set; }

        // a soft round dot unless the material brings its own texture
        internal override Material defaultMaterial
        {
            get
            {
                if (!s_default) s_default = new Material(Shader.ParticlesName) { name = "Particles", mainTexture = ProceduralSprites.Get(ProceduralSprites.Names.SoftDot).texture };
                return s_default!;
            }
        }

        ParticleSystem? System()
        {
            // The lookup repeats while nothing has been found, so a ParticleSystem added later is
            // picked up, and again once the cached one is destroyed.
            if (ReferenceEquals(_system, null) || _system.IsDestroyed) _system = GetComponent<ParticleSystem>();
            return _system;
        }

        public override Bounds bounds
        {
            get
            {
                var s = System();
                var p = transform.position;
                // With no particles the bounds collapse to a point at the object, because
                // ComputeBounds would otherwise return its inverted starting values.
                if (ReferenceEquals(s, null) || s.particleCount == 0) return new Bounds(p, Vector3.zero);
                ComputeBounds(s, transform.LocalToWorld, out var b);
                return b;
            }
        }

        /// <summary>
        /// Needs at least one live particle; both callers return earlier when particleCount is
        /// zero.
        /// </summary>
        static void ComputeBounds(ParticleSystem s, in Matrix4x4 m, out Bounds b)
        {
            bool world = s.main.simulationSpace == ParticleSystemSimulationSpace.World;
            var ps = s.liveParticles;
            Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue, float.MinValue);
            float biggest = 0;
            for (int i = 0; i < ps.Length; i++)
            {
                // World-space particles already hold world positions; multiplying them by the
                // object's matrix would move them twice.
                var p = world ? ps[i].position : m.MultiplyPoint3x4(ps[i].position);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                biggest = Math.Max(biggest, ps[i].startSize);
            }
            // Padding by the full size, not half, leaves room for rotation: a billboard of size 2
            // reaches 1.41 from its centre at 45 degrees, within the 2 added. Depth needs no
            // padding because each quad is flat at its particle's z.
            var pad = new Vector3(biggest, biggest, 0);
            b = default;
            b.SetMinMax(min - pad, max + pad);
        }

        internal override void Emit(DrawList list, in RenderContext ctx)
        {
            var s = System();
            if (ReferenceEquals(s, null) || s.particleCount == 0 || !s.isActiveAndEnabled) return;
            var m = transform.LocalToWorld;
            ComputeBounds(s, m, out var b);
            // Culling comes before the allocation, so a system out of view adds no vertices to the
            // list.
            if (!ctx.Meets(b)) return;
            var mat = MaterialAt(0);
            var tint = mat.HasProperty(Material.TintColorId) ? mat.GetColor(Material.TintColorId) : mat.GetColor(Material.ColorId);
            var block = propertyBlock;
            // A tint in the property block replaces the material's tint rather than multiplying
            // with it.
            if (block != null && block.sheet.colors.TryGetValue(Material.TintColorId, out var bt)) tint = bt;
            bool world = s.main.simulationSpace == ParticleSystemSimulationSpace.World;
            var col = s.colorOverLifetime;
            var size = s.sizeOverLifetime;
            var ps = s.liveParticles;
            int start = list.AllocateVertices(ps.Length * 6);
            // Read after AllocateVertices so that v is the array holding the newly reserved range.
            var v = list.vertices;
            int k = start;
            for (int i = 0; i < ps.Length; i++)
            {
                ref readonly var p = ref ps[i];
                // Runs from 0 at birth to 1 at death: with a startLifetime of 4 and 1 remaining,
                // life is 0.75.
                float life = 1f - p.remainingLifetime / p.startLifetime;
                var c = p.startColor;
                if (col.enabled) c *= col.color.Evaluate(life, p.random);
                c *= tint;
                float sz = p.startSize;
                if (size.enabled) sz *= size.size.Evaluate(life, p.random) * size.sizeMultiplier;
                var pos = world ? p.position : m.MultiplyPoint3x4(p.position);
                // Half the size, since corners are offset from the centre. Transform scale affects
                // positions only, not this size.
                float h = sz * 0.5f;
                float ax, ay, bx, by;
                if (renderMode == ParticleSystemRenderMode.Stretch)
                {
                    var vel = world ? p.velocity : m.MultiplyVector(p.velocity);
                    float speed = MathF.Sqrt(vel.x * vel.x + vel.y * vel.y);
                    // Half the stretched length: size 1, lengthScale 2, speed 3 and velocityScale
                    // 0.1 give (2 + 0.3) * 0.5 = 1.15.
                    float len = (sz * lengthScale + speed * velocityScale) * 0.5f;
                    // A particle that is almost still in x and y has no usable direction, so it
                    // points along +x instead of dividing by about zero.
                    float dx = speed > 1e-5f ? vel.x / speed : 1f, dy = speed > 1e-5f ? vel.y / speed : 0f;
                    // along the velocity (length) and across it (width)
                    ax = dx * len; ay = dy * len;
                    bx = -dy * h; by = dx * h;
                }
                else
                {
                    // Rotation is in radians. The two half-axes a and b stay perpendicular and in
                    // the XY plane.
                    float cs = MathF.Cos(p.rotation), sn = MathF.Sin(p.rotation);
                    ax = cs * h; ay = sn * h;
                    bx = -sn * h; by = cs * h;
                }
                uint packed = DrawVertex.Pack(c);
                float z = pos.z;
                // Two triangles sharing the diagonal from -a-b (uv 0,0) to +a+b (uv 1,1); those
                // two corners are written twice because there is no index buffer here.
                v[k++] = new DrawVertex(pos.x - ax - bx, pos.y - ay - by, z, 0, 0, packed);
                v[k++] = new DrawVertex(pos.x + ax - bx, pos.y + ay - by, z, 1, 0, packed);
                v[k++] = new DrawVertex(pos.x + ax + bx, pos.y + ay + by, z, 1, 1, packed);
                v[k++] = new DrawVertex(pos.x - ax - bx, pos.y - ay - by, z, 0, 0, packed);
                v[k++] = new DrawVertex(pos.x + ax + bx, pos.y + ay + by, z, 1, 1, packed);
                v[k++] = new DrawVertex(pos.x - ax + bx, pos.y - ay + by, z, 0, 1, packed);
            }
            ref var item = ref list.Add();
            item.kind = DrawKind.Particles;
            // Vertices are already in world space and already tinted, hence the identity matrix
            // and, below, the white colour.
            item.world = Matrix4x4.identity;
            item.material = mat;
            item.texture = mat.mainTexture;
            item.color = Color.white;
            item.vertexStart = start;
            item.vertexCount = k - start;
            // The sort point is the object's origin, taken from the matrix's translation column,
            // so the system sorts as a whole and not particle by particle.
            FillKey(ref item, ctx, new Vector3(m.m03, m.m13, m.m23));
            FillMask(ref item, ctx, maskInteraction);
        }
    }
}
