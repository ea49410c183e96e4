namespace Engine
{
    /// <summary>A mask shape in a draw list: a sprite region through a world matrix, with the (layer, order) range it affects.</summary>
    public struct DrawMask
    {
        public Matrix4x4 world;
        public Texture? texture;
        public float u0, v0, u1, v1;
        public float x0, y0, x1, y1;
        /// <summary>Texels with alpha at or below this do not count as inside.</summary>
        public float alphaCutoff;
        public bool customRange;
        // range as packed (layer position, order): above back, at or below front
        public long backKey, frontKey;
        public object? source;

        public static long RangeKey(int layerPosition, int order) => (long)layerPosition << 32 | (uint)(order - int.MinValue);
    }
}
