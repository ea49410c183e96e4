namespace Engine
{
    /// <summary>How a positioned voice fades with distance between its minimum and maximum distance.</summary>
    public enum AudioRolloffMode
    {
        /// <summary>1 up to min, then min/d, held at min/max beyond max.</summary>
        Logarithmic,
        /// <summary>1 up to min, (max - d)/(max - min) between, 0 beyond max.</summary>
        Linear,
    }
}
