/*
 * Holds a sprite with its tint, flips, draw mode and size, and turns them into one draw item each
 * time Emit runs. LocalRect is the shared source of geometry: both bounds properties and Emit use
 * it, so culling matches what is drawn. Simple mode takes its size from the sprite, while the
 * other modes use the stored size and hand the filled item to SpriteGeometry for vertices. The
 * flag shader does the same in simple mode.
 */
using System;

namespace Engine
{
    /// <summary>Draws a sprite: tint, flips, simple/sliced/tiled modes, sorting and mask interaction.</summary>
    public sealed class SpriteRenderer : Renderer
    {
        [Authored] Sprite? _sprite;
        [Authored] Vector2 _size = Vector2.one;
        [Authored] SpriteDrawMode _drawMode;
        /// <summary>
        /// Set by the first explicit size and not cleared here; from then on, changing the sprite
        /// or the mode leaves _size alone.
        /// </summary>
        [Authored] bool _sizeSet;

        public Sprite? sprite
        {
            get => _sprite;
            set
            {
                _sprite = value;
                // a simple sprite's size follows the sprite until someone sets one
                if (_drawMode == SpriteDrawMode.Simple && !_sizeSet && value) _size = SpriteSize(value!);
            }
        }

        [field: Authored] public Color color { get; set; } = Color.white;
        [field: Authored] public bool flipX { get; set; }
        [field: Authored] public bool flipY { get; set; }
        [field: Authored] public SpriteMaskInteraction maskInteraction { get; set; }

        public SpriteDrawMode drawMode
        {
            get => _drawMode;
            set
            {
                // Leaving simple mode seeds the size from the sprite, so the first sliced or tiled
                // draw starts at natural size. This has to run before _drawMode changes, as it
                // tests the old mode.
                if (_drawMode == SpriteDrawMode.Simple && value != SpriteDrawMode.Simple && !_sizeSet && _sprite) _size = SpriteSize(_sprite!);
                _drawMode = value;
            }
        }

        /// <summary>Drawn size for sliced and tiled modes, in local units; a negative component flips that axis.</summary>
        public Vector2 size
        {
            // In simple mode with a sprite, an assigned size is stored but not reported or drawn;
            // it takes effect once the mode changes.
            get => _drawMode == SpriteDrawMode.Simple && _sprite ? SpriteSize(_sprite!) : _size;
            set
            {
                _size = value;
                _sizeSet = true;
            }
        }

        /// <summary>Tiled mode repeats continuously (partial tiles at the far edges).</summary>
        [field: Authored] public SpriteTileMode tileMode { get; set; } = SpriteTileMode.Continuous;

        internal override Material defaultMaterial => Material.defaultSprite;

        static readonly int WaveParamsId = Shader.PropertyToID("_WaveParams");
        static readonly int MaskValueId = Shader.PropertyToID("_MaskValue");

        static Vector2 SpriteSize(Sprite s) => new(s.unitWidth, s.unitHeight);

        public override Bounds localBounds
        {
            get
            {
                if (!_sprite) return default;
                LocalRect(out float x0, out float y0, out float x1, out float y1);
                // Flips and negative sizes can put x1 below x0, hence the absolute extents; the
                // centre is the same either way.
                return new Bounds(new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, 0), new Vector3(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0), 0));
            }
        }

        public override Bounds bounds
        {
            get
            {
                if (!_sprite) return new Bounds(transform.position, Vector3.zero);
                var m = transform.localToWorldMatrix;
                LocalRect(out float x0, out float y0, out float x1, out float y1);
                return WorldBounds(m, x0, y0, x1, y1);
            }
        }

        /// <summary>
        /// Transforms all four corners because under rotation any of them can be the extreme: a
        /// unit square turned 45 degrees is about 1.41 wide. SpriteMask uses it too.
        /// </summary>
        internal static Bounds WorldBounds(in Matrix4x4 m, float x0, float y0, float x1, float y1)
        {
            var a = m.MultiplyPoint3x4(new Vector3(x0, y0, 0));
            var b = m.MultiplyPoint3x4(new Vector3(x1, y0, 0));
            var c = m.MultiplyPoint3x4(new Vector3(x0, y1, 0));
            var d = m.MultiplyPoint3x4(new Vector3(x1, y1, 0));
            var min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            var bounds = default(Bounds);
            bounds.SetMinMax(min, max);
            return bounds;
        }

        // Quad around the pivot, flips and negative sizes already applied.
        void LocalRect(out float x0, out float y0, out float x1, out float y1)
        {
            // Callers check for a sprite first.
            var s = _sprite!;
            float w, h;
            if (_drawMode == SpriteDrawMode.Simple) { w = s.unitWidth; h = s.unitHeight; }
            else { w = _size.x; h = _size.y; }
            float fx = flipX ? -1 : 1, fy = flipY ? -1 : 1;
            // Mirrors around the pivot: pivotX 0.25 and width 2 give -0.5 to 1.5, or 0.5 to -1.5
            // when flipped. The uvs are left alone, so the swapped corners are what mirror the
            // image.
            x0 = -s.pivotX * w * fx;
            x1 = (1 - s.pivotX) * w * fx;
            y0 = -s.pivotY * h * fy;
            y1 = (1 - s.pivotY) * h * fy;
        }

        internal override void Emit(DrawList list, in RenderContext ctx)
        {
            var s = _sprite;
            if (ReferenceEquals(s, null) || s.IsDestroyed) return;
            var m = transform.LocalToWorld;
            LocalRect(out float x0, out float y0, out float x1, out float y1);
            // Culled before list.Add, so a sprite out of view leaves no half-filled item behind.
            if (!ctx.Meets(WorldBounds(m, x0, y0, x1, y1))) return;
            var mat = MaterialAt(0);
            // Taken by reference, so the assignments below write to the list's own entry rather
            // than to a copy.
            ref var item = ref list.Add();
            item.kind = DrawKind.Sprite;
            item.world = m;
            item.material = mat;
            item.color = TintOf(mat, color, Material.ColorId);
            item.texture = s.texture;
            item.sprite = s;
            item.drawMode = _drawMode;
            // Recorded for information beside the rectangle below, whose corners already include
            // both flips.
            item.flipX = flipX;
            item.flipY = flipY;
            float tw = s.texture.width, th = s.texture.height;
            item.u0 = s.rectX / tw;
            item.v0 = s.rectY / th;
            item.u1 = (s.rectX + s.rectWidth) / tw;
            item.v1 = (s.rectY + s.rectHeight) / th;
            item.x0 = x0; item.y0 = y0; item.x1 = x1; item.y1 = y1;
            // Signed, so a flipped axis gives a negative size.
            item.sizeX = x1 - x0;
            item.sizeY = y1 - y0;
            // The matrix's translation is the pivot's world position, so sorting goes by the pivot
            // and not by the middle of the bounds.
            FillKey(ref item, ctx, new Vector3(m.m03, m.m13, m.m23));
            FillMask(ref item, ctx, maskInteraction);
            // Comes last because the builders read the world matrix, rectangle and uvs set above.
            // Sliced and tiled modes win over the flag shader, so a flag waves in simple mode
            // alone; other simple sprites get no vertices here.
            if (_drawMode != SpriteDrawMode.Simple) SpriteGeometry.BuildNineSlice(list, ref item, s, _drawMode);
            else if (mat.shader.name == Shader.FlagWaveName)
                SpriteGeometry.BuildWave(list, ref item, mat.GetVector(WaveParamsId), mat.GetFloat(MaskValueId), Time.time);
        }
    }

    public enum SpriteTileMode : byte { Continuous, Adaptive }
}
