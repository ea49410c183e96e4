namespace Engine
{
    /// <summary>A render target a camera can draw into; the backend owns its pixels.</summary>
    public sealed class RenderTexture : Texture
    {
        public RenderTexture(int width, int height, int depth = 0) : base(width, height) => this.depth = depth;

        public int depth { get; }

        public void Resize(int newWidth, int newHeight)
        {
            width = newWidth;
            height = newHeight;
            version++;
        }
    }
}
