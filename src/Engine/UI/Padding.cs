using System;

namespace Engine.UI
{
    /// <summary>Inner margins of a layout group, in canvas units.</summary>
    public struct Padding
    {
        public float left, right, top, bottom;
        public Padding(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
        public readonly float horizontal => left + right;
        public readonly float vertical => top + bottom;
        /// <summary>Padding before and after on an axis (0 = x from the left, 1 = y from the top).</summary>
        public readonly float Start(int axis) => axis == 0 ? left : top;
        public readonly float Total(int axis) => axis == 0 ? left + right : top + bottom;
    }
}
