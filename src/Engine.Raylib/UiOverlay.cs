using System;
using Engine;
using Engine.UI;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Draws the UI draw list as the renderer's last overlay, inside the window's frame (so screenshots
    /// include it). Textured quads go through the renderer's sink, which owns the textures; flat quads,
    /// glyphs and clips through the UI renderer.
    /// </summary>
    public sealed class UiOverlay : IDrawHook, IUiQuadSink, IDisposable
    {
        readonly UISystem _ui;
        readonly UiRenderer _renderer;

        UiOverlay(UISystem ui)
        {
            _ui = ui;
            _renderer = new UiRenderer();
        }

        /// <summary>Registers the UI over everything the renderer draws.</summary>
        public static UiOverlay? Attach(EngineHost host)
        {
            var ui = host.GetSystem<UISystem>();
            var render = host.GetSystem<RenderSystem>();
            if (ui == null || render == null) return null;
            var overlay = new UiOverlay(ui);
            render.AddOverlay(overlay, int.MaxValue);
            return overlay;
        }

        IDrawSink? _sink;

        public void Draw(IDrawSink sink)
        {
            _sink = sink;
            _renderer.Draw(_ui.drawList, this);
            _sink = null;
        }

        // The sink draws axis-aligned quads in lower-left pixels: a textured quad goes as its bounding box.
        bool IUiQuadSink.TryDraw(in UiDrawCommand c, int screenHeight)
        {
            if (_sink == null || c.texture is not Texture t) return false;
            float x0 = MathF.Min(MathF.Min(c.p0.x, c.p1.x), MathF.Min(c.p2.x, c.p3.x));
            float x1 = MathF.Max(MathF.Max(c.p0.x, c.p1.x), MathF.Max(c.p2.x, c.p3.x));
            float y0 = MathF.Min(MathF.Min(c.p0.y, c.p1.y), MathF.Min(c.p2.y, c.p3.y));
            float y1 = MathF.Max(MathF.Max(c.p0.y, c.p1.y), MathF.Max(c.p2.y, c.p3.y));
            _sink.DrawQuad(t, x0, screenHeight - y1, x1 - x0, y1 - y0, c.u0, c.v0, c.u1, c.v1, c.color);
            return true;
        }

        public void Dispose() => _renderer.Dispose();
    }
}
