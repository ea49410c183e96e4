using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>A scale and offset applied to everything the developer GUI draws (top-left pixels).</summary>
    public struct GuiTransform
    {
        public float scaleX, scaleY, offsetX, offsetY;
        public static GuiTransform identity => new() { scaleX = 1, scaleY = 1 };
        public static GuiTransform Scale(float s) => new() { scaleX = s, scaleY = s };
        public readonly Vector2 Apply(Vector2 p) => new(p.x * scaleX + offsetX, p.y * scaleY + offsetY);
        public readonly Vector2 Inverse(Vector2 p) => new((p.x - offsetX) / scaleX, (p.y - offsetY) / scaleY);
    }
}
