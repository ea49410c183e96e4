using Engine;

namespace Framework
{
    // The engine has neither an active render target nor debug-shape drawing yet; these hold the state
    // the scopes save and restore until it does, and nothing draws through them.

    /// <summary>The render target draws go to; null is the screen.</summary>
    internal static class RenderTargets
    {
        static RenderTargets() => StaticResets.Register(() => Active = null);

        public static RenderTexture? Active { get; set; }
    }

    /// <summary>The matrix debug shapes are drawn with.</summary>
    internal static class DebugShapes
    {
        static DebugShapes() => StaticResets.Register(() => Matrix = Matrix4x4.identity);

        public static Matrix4x4 Matrix { get; set; } = Matrix4x4.identity;
    }
}
