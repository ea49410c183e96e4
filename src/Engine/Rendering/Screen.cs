/*
 * Answers window size and mode queries from one of two sources: the host when one is set,
 * otherwise static fields that start at 1280x720 windowed. Each read checks the host afresh, so
 * setting or clearing it switches the source at once without copying values across. The mode enum
 * is the exception: it lives only here, because the host is told just a full-screen flag.
 */
using System;

namespace Engine
{
    public enum FullScreenMode { ExclusiveFullScreen, FullScreenWindow, MaximizedWindow, Windowed }

    public struct Resolution
    {
        public int width;
        public int height;
        public int refreshRate;

        /// <summary>
        /// Invariant formatting keeps the text the same under any culture, for example "1280 x 720
        /// @ 60Hz".
        /// </summary>
        public override readonly string ToString() => FormattableString.Invariant($"{width} x {height} @ {refreshRate}Hz");
    }

    /// <summary>The window as the engine sees it; the desktop backend implements it, headless runs have none.</summary>
    public interface IScreenHost
    {
        int width { get; }
        int height { get; }
        float dpi { get; }
        bool fullScreen { get; set; }
        Resolution currentResolution { get; }
        Resolution[] resolutions { get; }
        void SetResolution(int width, int height, bool fullScreen, int refreshRate);
    }

    /// <summary>Window size and modes. Headless: 1280x720, and SetResolution just changes the numbers (tests use it).</summary>
    public static class Screen
    {
        public const int HeadlessWidth = 1280;
        public const int HeadlessHeight = 720;

        static int s_width = HeadlessWidth, s_height = HeadlessHeight;
        static bool s_fullScreen;
        static FullScreenMode s_mode = FullScreenMode.Windowed;

        /// <summary>Set by the desktop program when a window exists.</summary>
        public static IScreenHost? host { get; set; }

        public static int width => host != null ? host.width : s_width;
        public static int height => host != null ? host.height : s_height;
        public static float dpi => host != null ? host.dpi : 96f;

        public static bool fullScreen
        {
            get => host != null ? host.fullScreen : s_fullScreen;
            set
            {
                if (host != null) host.fullScreen = value;
                else s_fullScreen = value;
                // Recorded with or without a host, since a bool cannot carry the four modes; true
                // is stored as FullScreenWindow.
                s_mode = value ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed;
            }
        }

        public static FullScreenMode fullScreenMode
        {
            get => s_mode;
            // Goes through the fullScreen setter, which writes s_mode itself, so any value but
            // Windowed reads back as FullScreenWindow; SetResolution stores the exact mode.
            set => fullScreen = value != FullScreenMode.Windowed;
        }

        public static Resolution currentResolution => host != null ? host.currentResolution : new Resolution { width = s_width, height = s_height, refreshRate = 60 };

        public static Resolution[] resolutions => host != null ? host.resolutions : new[] { currentResolution };

        /// <summary>The whole window: the desktop has no notches.</summary>
        public static Rect safeArea => new(0, 0, width, height);

        public static void SetResolution(int width, int height, FullScreenMode mode, int refreshRate = 0)
        {
            // Both checks run before any state changes, so a size of 0 or less throws and leaves
            // the old size and mode intact.
            ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
            ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
            s_mode = mode;
            bool full = mode != FullScreenMode.Windowed;
            // The refresh rate reaches only a host; without one it is dropped and
            // currentResolution goes on reporting 60.
            if (host != null) host.SetResolution(width, height, full, refreshRate);
            else
            {
                s_width = width;
                s_height = height;
                s_fullScreen = full;
            }
        }

        public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
            => SetResolution(width, height, fullScreen ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed, refreshRate);

        /// <summary>
        /// Restores the fallback fields and the mode but leaves the host set, so with a host the
        /// size still comes from it.
        /// </summary>
        internal static void ResetHeadless()
        {
            s_width = HeadlessWidth;
            s_height = HeadlessHeight;
            s_fullScreen = false;
            s_mode = FullScreenMode.Windowed;
        }
    }
}
