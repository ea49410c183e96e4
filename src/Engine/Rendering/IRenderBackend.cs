namespace Engine
{
    /// <summary>Draws a built frame. The desktop sets a window backend; headless and tests use <see cref="NullRenderBackend"/>.</summary>
    public interface IRenderBackend
    {
        /// <summary>Draws the frame's lists in order. Called once per frame in the render phase.</summary>
        void Draw(DrawFrame frame);

        /// <summary>Writes the last drawn frame to a PNG; false when there is nothing to capture.</summary>
        bool CaptureScreenshot(string path);

        /// <summary>Copies the last drawn frame into a texture of the screen's size; false when there is nothing to capture.</summary>
        bool CaptureScreenshot(Texture2D target);

        /// <summary>The drawable size in pixels (follows window resizes).</summary>
        int screenWidth { get; }
        int screenHeight { get; }
    }
}
