using System;

namespace Engine
{
    /// <summary>
    /// Turns the window being minimised and restored into OnApplicationPause(true/false), checked at the
    /// start of each frame; the loop keeps running while paused. The desktop program sets
    /// <see cref="minimisedSource"/>; headless there is no window and no pause.
    /// </summary>
    [EngineSystem(20)]
    public sealed class ApplicationPauseSystem : IEngineSystem
    {
        EngineHost? _host;
        bool _paused;

        /// <summary>Whether the window is minimised now (read once per frame).</summary>
        public Func<bool>? minimisedSource { get; set; }

        public void Install(EngineHost host) => _host = host;

        public void SampleInput()
        {
            var source = minimisedSource;
            if (source == null || _host == null) return;
            bool now;
            try { now = source(); }
            catch (Exception ex)
            {
                Log.Exception(ex);
                return;
            }
            if (now == _paused) return;
            _paused = now;
            _host.SendApplicationPause(now);
        }
    }
}
