/*
 * Draws a texture as a single quad over the transform's rect, tinted with the graphic's draw
 * color.
 */
using System;

namespace Engine.UI
{
    /// <summary>A texture drawn over the rect with a uv rect.</summary>
    public sealed class RawImage : Graphic
    {
        [Authored] Texture? _texture;
        public Texture? texture { get => _texture; set => _texture = value; }
        /// <summary>
        /// The default covers the whole texture; (0.5, 0, 0.5, 1) would draw its right half.
        /// </summary>
        [Authored] Rect _uvRect = new(0, 0, 1, 1);
        public Rect uvRect { get => _uvRect; set => _uvRect = value; }

        protected internal override void Draw(UiDrawContext ctx)
        {
            var uv = uvRect;
            ctx.Quad(rectTransform.rect, drawColor, texture, uv.xMin, uv.yMin, uv.xMax, uv.yMax, this);
        }
    }
}
