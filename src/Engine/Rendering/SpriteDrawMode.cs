namespace Engine
{
    public enum SpriteDrawMode : byte
    {
        Simple,
        /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <c>size</c>.</summary>
        Sliced,
        /// <summary>Corners keep their size, edges and centre repeat (continuous tiling).</summary>
        Tiled,
    }
}
