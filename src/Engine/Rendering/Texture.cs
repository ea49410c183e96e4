namespace Engine
{
    public enum FilterMode { Point, Bilinear, Trilinear }

    public enum TextureWrapMode { Repeat, Clamp }

    /// <summary>Something the backend can sample: pixels made in code or a render target.</summary>
    public abstract class Texture : EngineObject
    {
        protected Texture(int width, int height)
        {
            this.width = width;
            this.height = height;
        }

        public int width { get; protected set; }
        public int height { get; protected set; }
        public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
        public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

        /// <summary>Stable key the backend caches its GPU copy under.</summary>
        internal int textureId => GetInstanceID();

        /// <summary>Bumped whenever the pixels change, so the backend re-uploads.</summary>
        internal int version { get; set; }
    }
}
