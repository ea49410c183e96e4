/*
 * Answers screen queries by asking the window afresh on each read, so nothing here goes stale
 * after a resize. Changes go back through the window's full-screen toggle or SetSize. The
 * resolution list is built on the monitor's mode, not the window's size.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>What <see cref="Screen"/> reads and changes in the window.</summary>
    public sealed class RaylibScreenHost : IScreenHost
    {
        static readonly (int w, int h)[] s_common = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160) };
        readonly RaylibWindow _window;

        public RaylibScreenHost(RaylibWindow window) => _window = window;

        public int width => _window.width;
        public int height => _window.height;
        public float dpi => _window.dpi;

        public bool fullScreen
        {
            get => _window.isFullScreen;
            set
            {
                // The window only offers a toggle, so without this check setting the same value
                // twice would flip the mode back.
                if (value != _window.isFullScreen) _window.ToggleFullScreen();
            }
        }

        public Resolution currentResolution => new()
        {
            width = _window.monitorWidth > 0 ? _window.monitorWidth : _window.width,
            height = _window.monitorHeight > 0 ? _window.monitorHeight : _window.height,
            refreshRate = _window.monitorRefreshRate,
        };

        public Resolution[] resolutions
        {
            get
            {
                var cur = currentResolution;
                var list = new List<Resolution>();
                // The current mode is skipped here and appended last, so it appears once: a
                // 1920x1080 monitor gives 1280x720, 1366x768, 1600x900, 1920x1080.
                foreach (var (w, h) in s_common)
                    if (w <= cur.width && h <= cur.height && !(w == cur.width && h == cur.height))
                        list.Add(new Resolution { width = w, height = h, refreshRate = cur.refreshRate });
                list.Add(cur);
                return list.ToArray();
            }
        }

        /// <summary>
        /// The size applies only when windowed; full screen takes the monitor's size.
        /// </summary>
        public void SetResolution(int w, int h, bool full, int refreshRate) => _window.SetSize(w, h, full);
    }
}
