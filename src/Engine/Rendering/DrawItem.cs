namespace Engine
{
    /// <summary>
    /// One thing to draw. Plain data in a reusable array: the builder fills it, the backend reads it.
    /// Geometry: sprites use <see cref="texture"/>, the uv and local rectangles; meshes use
    /// <see cref="mesh"/> and <see cref="subMesh"/> through <see cref="world"/>; lines and particles
    /// use a span of world-space triangles in the list's vertex buffer; text uses <see cref="text"/>.
    /// </summary>
    public struct DrawItem
    {
        public DrawKind kind;
        public Matrix4x4 world;
        public DrawSortKey key;
        // the parts of the key, kept readable for tests and debug overlays
        public int sortingLayerPosition;
        public int sortingOrder;
        public float depth;
        public int sequence;

        public Material? material;
        public Color color;
        public SpriteMaskInteraction maskInteraction;
        /// <summary>Which of the list's masks apply to this item (bit i = mask i).</summary>
        public uint maskBits;

        public Texture? texture;
        /// <summary>Texture coordinates of the sprite region (0..1, v up).</summary>
        public float u0, v0, u1, v1;
        /// <summary>The quad in local units before <see cref="world"/>.</summary>
        public float x0, y0, x1, y1;
        /// <summary>Sliced and tiled sprites: the sprite and the drawn size.</summary>
        public Sprite? sprite;
        public SpriteDrawMode drawMode;
        public float sizeX, sizeY;
        public bool flipX, flipY;

        public Mesh? mesh;
        public int subMesh;

        public int vertexStart;
        public int vertexCount;

        public TextLayout? text;
        /// <summary>Text outline in local units (0 = none).</summary>
        public Color outlineColor;
        public float outlineWidth;
        public IDrawHook? hook;

        /// <summary>The component that produced the item (for visibility and debugging).</summary>
        public object? source;
    }
}
