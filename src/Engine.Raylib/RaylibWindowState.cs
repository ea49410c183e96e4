using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>Window facts the engine polls: <c>host.GetSystem&lt;ApplicationPauseSystem&gt;()!.minimisedSource = RaylibWindowState.IsMinimised</c>.</summary>
    public static class RaylibWindowState
    {
        public static bool IsMinimised() => Raylib.IsWindowMinimized();
    }
}
