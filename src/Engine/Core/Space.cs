namespace Engine
{
    /// <summary>The frame a rotation or translation is given in.</summary>
    public enum Space
    {
        World = 0,
        Self = 1,
    }
}
