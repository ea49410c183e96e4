/*
 * Serves as a render backend without any output: Draw stores the frame it is given and counts the
 * call, both screenshot forms report failure, and the screen size is simply what the constructor
 * or a caller last set.
 */
namespace Engine
{
    /// <summary>Draws nothing; remembers the last frame so tests can read it.</summary>
    public sealed class NullRenderBackend : IRenderBackend
    {
        public NullRenderBackend(int width = 1280, int height = 720)
        {
            screenWidth = width;
            screenHeight = height;
        }

        public DrawFrame? lastFrame { get; private set; }
        public int framesDrawn { get; private set; }
        public int screenWidth { get; set; }
        public int screenHeight { get; set; }

        public void Draw(DrawFrame frame)
        {
            lastFrame = frame;
            framesDrawn++;
        }

        public bool CaptureScreenshot(string path) => false;

        public bool CaptureScreenshot(Texture2D target) => false;
    }
}
