namespace Engine
{
    /// <summary>Where text sits in its box: row (upper, middle, lower) then column (left, centre, right).</summary>
    public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
}
