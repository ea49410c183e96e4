using System;

namespace Engine.UI
{
    /// <summary>Minimum, preferred and flexible size of one element on one axis.</summary>
    public struct LayoutSizes
    {
        public float min, preferred, flexible;
        public LayoutSizes(float min, float preferred, float flexible) { this.min = min; this.preferred = preferred; this.flexible = flexible; }
        public override readonly string ToString() => $"(min {min}, preferred {preferred}, flexible {flexible})";
    }
}
