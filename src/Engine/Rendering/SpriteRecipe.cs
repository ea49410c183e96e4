using System;

namespace Engine
{
    /// <summary>
    /// How the factory paints one sprite. Colours are 0xRRGGBBAA so palettes read like the art direction sheet.
    /// Sprites are painted white-on-colour as given; renderers tint them further.
    /// </summary>
    public sealed class SpriteRecipe
    {
        public SpriteShape shape = SpriteShape.Rectangle;
        public int width = 64;
        public int height = 64;
        public uint fill = 0xFFFFFFFF;
        public uint fill2 = 0xFFFFFFFF;
        public SpriteGradient gradient = SpriteGradient.None;
        /// <summary>Dark outline drawn inside the edge, in texture pixels (0 = none).</summary>
        public float outlineWidth;
        public uint outline = 0x1E1A24FF;
        /// <summary>Corner radius in pixels for rounded rectangles.</summary>
        public float cornerRadius = 8f;
        /// <summary>Edge feather in pixels: 1 is a crisp anti-aliased edge, larger values blur it (soft shadows).</summary>
        public float softness = 1f;
        /// <summary>Polygon corners, x/y pairs in 0..1 of the texture.</summary>
        public float[]? points;
        /// <summary>Pivot in 0..1 of the sprite (0.5, 0.5 = centre).</summary>
        public float pivotX = 0.5f;
        public float pivotY = 0.5f;
        public float pixelsPerUnit = 100f;
        /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when the sprite is not sliced.</summary>
        public float borderLeft, borderBottom, borderRight, borderTop;

        public SpriteRecipe Clone() => (SpriteRecipe)MemberwiseClone();

        internal void Validate(string name)
        {
            if (width <= 0 || height <= 0 || width > 4096 || height > 4096)
                throw new ArgumentException($"sprite '{name}' has an unusable size {width}x{height}");
            if (pixelsPerUnit <= 0f) throw new ArgumentException($"sprite '{name}' needs a positive pixelsPerUnit");
            if (shape == SpriteShape.Polygon && (points is null || points.Length < 6 || points.Length % 2 != 0))
                throw new ArgumentException($"polygon sprite '{name}' needs at least three x/y pairs");
        }
    }
}
