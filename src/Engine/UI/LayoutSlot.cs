using System;

namespace Engine.UI
{
    /// <summary>Where a child goes: position from the parent rect's top-left corner (x right, y down) and size.</summary>
    public struct LayoutSlot
    {
        public float x, y, width, height;
        public override readonly string ToString() => $"({x}, {y}, {width}, {height})";
    }
}
