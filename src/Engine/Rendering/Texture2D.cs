namespace Engine
{
    /// <summary>A texture whose pixels live in memory (drawn at load by the sprite factory or by code).</summary>
    public sealed class Texture2D : Texture
    {
        public Texture2D(int width, int height) : this(new PixelBuffer(width, height)) { }

        public Texture2D(PixelBuffer pixels) : base(pixels.Width, pixels.Height) => this.pixels = pixels;

        public PixelBuffer pixels { get; }

        /// <summary>Tells the backend the pixels changed.</summary>
        public void Apply() => version++;

        public void SetPixel(int x, int y, float r, float g, float b, float a) => pixels.SetPixel(x, y, r, g, b, a);
    }
}
