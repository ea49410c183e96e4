/*
 * Supplies a sprite's rectangle, uvs and alpha cutoff to the draw list as a mask shape instead of
 * drawing it. Enabling registers the component with RenderSystem, and disabling or destroying it
 * unregisters it. EmitMask skips a missing sprite, a full list or a shape out of view, then adds a
 * DrawMask whose range keys come from the sorting layers' current positions.
 */
using System;

namespace Engine
{
    /// <summary>
    /// A sprite shape that shows or hides renderers by their mask interaction. With a custom range it affects
    /// only renderers whose (layer, order) lies above the back bound and at or below the front bound.
    /// </summary>
    public sealed class SpriteMask : Renderer
    {
        [Authored] int _frontLayer;
        [Authored] int _backLayer;

        [field: Authored] public Sprite? sprite { get; set; }

        /// <summary>Texels at or below this alpha are outside the mask.</summary>
        [field: Authored] public float alphaCutoff { get; set; } = 0.2f;

        [field: Authored] public bool isCustomRangeActive { get; set; }
        [field: Authored] public int frontSortingOrder { get; set; }
        [field: Authored] public int backSortingOrder { get; set; }

        public int frontSortingLayerID
        {
            get => _frontLayer;
            // An undefined id is stored as 0, "Default", after a warning.
            set => _frontLayer = SortingLayer.ResolveId(value, this);
        }

        public int backSortingLayerID
        {
            get => _backLayer;
            set => _backLayer = SortingLayer.ResolveId(value, this);
        }

        internal override Material defaultMaterial => Material.defaultSprite;

        /// <summary>
        /// Rectangle around the pivot, which needs a non-null sprite: pivotX 0.5 and a width of 2
        /// units give -1 to 1. There are no flips here, so x0 stays the left edge.
        /// </summary>
        void LocalRect(out float x0, out float y0, out float x1, out float y1)
        {
            var s = sprite!;
            x0 = -s.pivotX * s.unitWidth;
            x1 = x0 + s.unitWidth;
            y0 = -s.pivotY * s.unitHeight;
            y1 = y0 + s.unitHeight;
        }

        public override Bounds bounds
        {
            get
            {
                if (!sprite) return new Bounds(transform.position, Vector3.zero);
                LocalRect(out float x0, out float y0, out float x1, out float y1);
                return SpriteRenderer.WorldBounds(transform.localToWorldMatrix, x0, y0, x1, y1);
            }
        }

        // Masks add shapes, not items; the system collects them before the renderers.
        internal override void Emit(DrawList list, in RenderContext ctx) { }

        internal void EmitMask(DrawList list, in RenderContext ctx)
        {
            var s = sprite;
            // A list takes at most 32 masks and later ones are dropped. Culling comes before
            // AddMask, so shapes out of view use up no slot.
            if (ReferenceEquals(s, null) || s.IsDestroyed || list.maskCount >= 32) return;
            var m = transform.LocalToWorld;
            LocalRect(out float x0, out float y0, out float x1, out float y1);
            if (!ctx.Meets(SpriteRenderer.WorldBounds(m, x0, y0, x1, y1))) return;
            float tw = s.texture.width, th = s.texture.height;
            var mask = new DrawMask
            {
                world = m,
                texture = s.texture,
                u0 = s.rectX / tw, v0 = s.rectY / th,
                u1 = (s.rectX + s.rectWidth) / tw, v1 = (s.rectY + s.rectHeight) / th,
                x0 = x0, y0 = y0, x1 = x1, y1 = y1,
                alphaCutoff = alphaCutoff,
                customRange = isCustomRangeActive,
                backKey = DrawMask.RangeKey(SortingLayer.GetLayerValueFromID(_backLayer), backSortingOrder),
                frontKey = DrawMask.RangeKey(SortingLayer.GetLayerValueFromID(_frontLayer), frontSortingOrder),
                source = this,
            };
            // Layer ids were turned into positions just now, not when they were set, so redefining
            // the layers changes the range at the next emit. An id no longer defined counts as
            // position 0.
            list.AddMask(mask);
            // Reached once the mask has been added, so a culled or dropped mask is not marked
            // visible for this frame.
            _visibleFrame = ctx.frame;
        }

        internal override void EngineEnable() => RenderSystem.RegisterMask(this);
        internal override void EngineDisable() => RenderSystem.UnregisterMask(this);
        internal override void EngineDestroy() => RenderSystem.UnregisterMask(this);
    }
}
