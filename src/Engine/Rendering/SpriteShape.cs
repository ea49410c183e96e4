namespace Engine
{
    /// <summary>The outlines the procedural sprite factory can draw.</summary>
    public enum SpriteShape
    {
        Rectangle,
        RoundedRectangle,
        /// <summary>An ellipse filling the texture (a circle when square).</summary>
        Circle,
        /// <summary>A stadium along the texture's longer side.</summary>
        Capsule,
        /// <summary>A convex or concave polygon from <see cref="SpriteRecipe.points"/> (0..1 across the texture).</summary>
        Polygon,
    }

    public enum SpriteGradient
    {
        None,
        /// <summary>From <see cref="SpriteRecipe.fill"/> at the bottom to <see cref="SpriteRecipe.fill2"/> at the top.</summary>
        Vertical,
        /// <summary>From <see cref="SpriteRecipe.fill"/> on the left to <see cref="SpriteRecipe.fill2"/> on the right.</summary>
        Horizontal,
        /// <summary>From <see cref="SpriteRecipe.fill"/> in the centre to <see cref="SpriteRecipe.fill2"/> at the edge.</summary>
        Radial,
    }
}
