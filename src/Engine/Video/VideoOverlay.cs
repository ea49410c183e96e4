using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Draws the picture of every playing near-plane <see cref="VideoPlayer"/> over its camera, as one of the
    /// renderer's overlays: after the cameras, before the UI, inside the frame (so screenshots show it).
    /// A title card is its background filling the camera's rectangle and the title centred on it; an image
    /// sequence is its background and the current image fitted inside. The player's camera alpha fades the
    /// whole picture; a title's own fade multiplies the title.
    /// </summary>
    public sealed class VideoOverlay : IDrawHook
    {
        /// <summary>Overlay order: ahead of the UI, which draws last.</summary>
        public const int Order = -1000;

        /// <summary>Title height as a share of the picture's height, before the clip's zoom.</summary>
        public const float TitleShare = 0.1f;

        static readonly VideoOverlay s_instance = new();
        static RenderSystem? s_attachedTo;

        static VideoOverlay() => StaticResets.Register(static () => s_attachedTo = null);

        readonly List<VideoPlayer> _visible = new();

        VideoOverlay() { }

        /// <summary>The one overlay (tests draw it into their own sink).</summary>
        public static VideoOverlay instance => s_instance;

        /// <summary>Registers the overlay with the running host's renderer, once per renderer.</summary>
        internal static void EnsureAttached()
        {
            var render = RenderSystem.current;
            if (render == null || ReferenceEquals(render, s_attachedTo)) return;
            render.AddOverlay(s_instance, Order);
            s_attachedTo = render;
        }

        public void Draw(IDrawSink sink)
        {
            VideoPlayer.GetVisible(_visible);
            for (int i = 0; i < _visible.Count; i++)
            {
                var player = _visible[i];
                if (player.renderMode == VideoRenderMode.CameraNearPlane) DrawPicture(sink, player);
            }
            _visible.Clear();
        }

        static void DrawPicture(IDrawSink sink, VideoPlayer player)
        {
            var frame = player.currentFrame;
            float fade = player.targetCameraAlpha;
            var area = PictureRect(sink, player);

            var back = frame.background;
            back.a *= fade;
            if (back.a > 0f) sink.DrawQuad(null, area.x, area.y, area.width, area.height, 0, 0, 1, 1, back);

            if (frame.image != null) DrawImage(sink, frame.image, area, new Color(1f, 1f, 1f, frame.alpha * fade));
            if (!string.IsNullOrEmpty(frame.title)) DrawTitle(sink, frame.title, area, frame, fade);
        }

        // The target camera's rectangle on the screen; the whole window when there is no such camera.
        static Rect PictureRect(IDrawSink sink, VideoPlayer player)
        {
            Camera? camera = null;
            if (player.targetCamera is Camera target && target) camera = target;
            else
            {
                var own = player.GetComponent<Camera>();
                if (own != null) camera = own;
            }
            if (camera != null && camera.isActiveAndEnabled && camera.targetTexture == null) return camera.pixelRect;
            return new Rect(0, 0, sink.width, sink.height);
        }

        static void DrawImage(IDrawSink sink, object image, Rect area, Color colour)
        {
            Texture texture;
            float u0 = 0, v0 = 0, u1 = 1, v1 = 1, w, h;
            if (image is Sprite sprite && sprite)
            {
                texture = sprite.texture;
                var r = sprite.rect;
                u0 = r.x / texture.width; v0 = r.y / texture.height;
                u1 = r.xMax / texture.width; v1 = r.yMax / texture.height;
                w = r.width; h = r.height;
            }
            else if (image is Texture t && t)
            {
                texture = t;
                w = t.width; h = t.height;
            }
            else return;
            if (w <= 0 || h <= 0) return;
            // fitted inside the picture, aspect kept, centred
            float k = System.MathF.Min(area.width / w, area.height / h);
            w *= k; h *= k;
            sink.DrawQuad(texture, area.x + (area.width - w) / 2, area.y + (area.height - h) / 2, w, h, u0, v0, u1, v1, colour);
        }

        static void DrawTitle(IDrawSink sink, string title, Rect area, in VideoFrame frame, float fade)
        {
            var ink = frame.foreground;
            ink.a *= frame.alpha * fade;
            if (ink.a <= 0f) return;
            var metrics = FontMetrics.defaultMetrics;
            float size = area.height * TitleShare * frame.scale;
            float width = 0;
            for (int i = 0; i < title.Length; i++) width += metrics.GetAdvance(title[i], size, true);
            // centred on the cap height, so the line sits in the middle whatever its descenders
            float cap = metrics.GetHeight('H', size, true);
            float x = area.x + (area.width - width) / 2;
            float baseline = area.y + (area.height - cap) / 2;
            sink.DrawText(title, x, baseline, size, ink, true, default, 0f);
        }
    }
}
