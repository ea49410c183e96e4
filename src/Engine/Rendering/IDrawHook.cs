namespace Engine
{
    /// <summary>Something that draws itself in the list's order (UI canvases), through the backend's sink.</summary>
    public interface IDrawHook
    {
        void Draw(IDrawSink sink);
    }

    /// <summary>
    /// The small immediate drawing surface a backend offers to hooks. Coordinates are screen pixels with
    /// the origin at the lower left; colours multiply the texture.
    /// </summary>
    public interface IDrawSink
    {
        int width { get; }
        int height { get; }
        void DrawQuad(Texture? texture, float x, float y, float width, float height, float u0, float v0, float u1, float v1, Color color);
        void DrawTriangles(Texture? texture, DrawVertex[] vertices, int start, int count);
        void DrawText(string text, float x, float y, float size, Color color, bool bold, Color outline, float outlineWidth);
        void PushClip(float x, float y, float width, float height);
        void PopClip();
    }
}
