using System;

namespace Engine
{
    /// <summary>Application facts and the quit request. Other areas add their facts in partial files.</summary>
    public static partial class Application
    {
        internal static bool s_quitRequested;
        static bool s_focused = true;
        static bool s_paused;

        /// <summary>Raised at the end of the frame in which Quit was called, before OnApplicationQuit.</summary>
        public static event Action? quitting;

        public static bool isPlaying => true;

        public static bool isFocused => s_focused;
        public static bool isPaused => s_paused;

        /// <summary>Frames per second the window aims for; 0 or less means the host's default.</summary>
        public static int targetFrameRate { get; set; }

        /// <summary>Asks to quit: honoured at the end of the current frame.</summary>
        public static void Quit() => s_quitRequested = true;

        internal static void RaiseQuitting()
        {
            var handler = quitting;
            if (handler == null) return;
            try { handler(); }
            catch (Exception ex) { Log.Exception(ex); }
        }

        internal static void SetFocused(bool focused) => s_focused = focused;
        internal static void SetPaused(bool paused) => s_paused = paused;

        internal static void Reset()
        {
            s_quitRequested = false;
            s_focused = true;
            s_paused = false;
            quitting = null;
            targetFrameRate = 0;
        }
    }
}
