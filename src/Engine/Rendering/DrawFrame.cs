using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Everything drawn in one frame: one list per camera in camera-depth order, then overlay hooks.</summary>
    public sealed class DrawFrame
    {
        readonly List<DrawList> _pool = new();
        int _count;
        IDrawHook[] _overlays = new IDrawHook[8];
        int _overlayCount;

        public int screenWidth { get; set; } = 1280;
        public int screenHeight { get; set; } = 720;
        /// <summary>Frame number the lists were built for.</summary>
        public int frame { get; set; }

        public int cameraCount => _count;
        public DrawList GetCamera(int i) => _pool[i];
        public int overlayCount => _overlayCount;
        public IDrawHook GetOverlay(int i) => _overlays[i];

        public void Clear()
        {
            for (int i = 0; i < _count; i++) _pool[i].Clear();
            Array.Clear(_overlays, 0, _overlayCount);
            _count = 0;
            _overlayCount = 0;
        }

        public DrawList AddCamera()
        {
            if (_count == _pool.Count) _pool.Add(new DrawList());
            var list = _pool[_count++];
            list.Clear();
            return list;
        }

        /// <summary>Screen-space drawing after every camera (overlay canvases, developer GUI).</summary>
        public void AddOverlay(IDrawHook hook)
        {
            if (_overlayCount == _overlays.Length) Array.Resize(ref _overlays, _overlays.Length * 2);
            _overlays[_overlayCount++] = hook;
        }
    }
}
