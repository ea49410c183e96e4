using System;

namespace Engine
{
    /// <summary>A region of a texture with a pivot and a pixels-per-unit scale.</summary>
    public sealed class Sprite
    {
        internal Sprite(Texture2D texture, float x, float y, float w, float h, float pivotX01, float pivotY01, float pixelsPerUnit)
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
            this.texture = texture;
            rectX = x; rectY = y; rectWidth = w; rectHeight = h;
            pivotX = pivotX01; pivotY = pivotY01;
            this.pixelsPerUnit = pixelsPerUnit;
        }

        public string name { get; set; } = "";
        public Texture2D texture { get; }
        public float pixelsPerUnit { get; }

        // region in texture pixels, origin at the texture's bottom-left
        internal float rectX, rectY, rectWidth, rectHeight;
        // pivot as a fraction of the region
        internal float pivotX, pivotY;
        // nine-slice borders in pixels: left, bottom, right, top
        internal float borderL, borderB, borderR, borderT;

        /// <summary>Size in world units at scale 1.</summary>
        internal float unitWidth => rectWidth / pixelsPerUnit;
        internal float unitHeight => rectHeight / pixelsPerUnit;
    }
}
