using System;

namespace Engine.UI
{
    /// <summary>What a group knows of one child: its layout sizes per axis and its current size.</summary>
    public struct LayoutItem
    {
        public LayoutSizes width, height;
        public float currentWidth, currentHeight;

        public static LayoutItem Of(float minW, float prefW, float flexW, float minH, float prefH, float flexH) => new()
        {
            width = new LayoutSizes(minW, MathF.Max(minW, prefW), flexW),
            height = new LayoutSizes(minH, MathF.Max(minH, prefH), flexH),
            currentWidth = MathF.Max(minW, prefW), currentHeight = MathF.Max(minH, prefH),
        };

        public readonly LayoutSizes Sizes(int axis) => axis == 0 ? width : height;
        public readonly float Current(int axis) => axis == 0 ? currentWidth : currentHeight;
    }
}
