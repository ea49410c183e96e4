using System;

namespace Engine
{
    /// <summary>
    /// Where a player's resource path ("SplashVideos/16x9_Landscape_1920") finds its clip. The resource
    /// store is not wired yet: until it is, the loader is a seam the program or a test sets.
    /// </summary>
    public static class VideoClips
    {
        static Func<string, VideoClip?>? s_loader;

        static VideoClips() => StaticResets.Register(static () => s_loader = null);

        /// <summary>Sets the function that turns a resource path into a clip (null when missing).</summary>
        public static void SetLoader(Func<string, VideoClip?>? loader) => s_loader = loader;

        internal static VideoClip? Load(string path)
        {
            var loader = s_loader;
            if (loader == null) return null;
            try { return loader(path); }
            catch (Exception ex)
            {
                Log.Exception(ex);
                return null;
            }
        }
    }
}
