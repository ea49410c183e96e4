namespace Engine
{
    /// <summary>Something the animation phase advances: animators, clip players, video players.</summary>
    internal interface IAnimated
    {
        void Animate(float scaledDelta, float unscaledDelta);
    }
}
