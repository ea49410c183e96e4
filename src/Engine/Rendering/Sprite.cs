using System;

namespace Engine
{
    /// <summary>A region of a texture with a pivot and a pixels-per-unit scale.</summary>
    public sealed class Sprite : EngineObject
    {
        internal Sprite(Texture2D texture, float x, float y, float w, float h, float pivotX01, float pivotY01, float pixelsPerUnit)
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
            this.texture = texture;
            rectX = x; rectY = y; rectWidth = w; rectHeight = h;
            pivotX = pivotX01; pivotY = pivotY01;
            this.pixelsPerUnit = pixelsPerUnit;
        }

        public Texture2D texture { get; }
        public float pixelsPerUnit { get; }

        // region in texture pixels, origin at the texture's bottom-left
        internal float rectX, rectY, rectWidth, rectHeight;
        // pivot as a fraction of the region
        internal float pivotX, pivotY;
        // nine-slice borders in pixels: left, bottom, right, top
        internal float borderL, borderB, borderR, borderT;

        /// <summary>Region in texture pixels.</summary>
        public Rect rect => new(rectX, rectY, rectWidth, rectHeight);
        public Rect textureRect => rect;
        /// <summary>Pivot in pixels from the region's bottom-left.</summary>
        public Vector2 pivot => new(pivotX * rectWidth, pivotY * rectHeight);
        /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
        public Vector4 border => new(borderL, borderB, borderR, borderT);

        /// <summary>Local bounds in world units at scale 1, around the pivot.</summary>
        public Bounds bounds => new(new Vector3((0.5f - pivotX) * unitWidth, (0.5f - pivotY) * unitHeight, 0), new Vector3(unitWidth, unitHeight, 0));

        /// <summary>Size in world units at scale 1.</summary>
        internal float unitWidth => rectWidth / pixelsPerUnit;
        internal float unitHeight => rectHeight / pixelsPerUnit;
    }
}
