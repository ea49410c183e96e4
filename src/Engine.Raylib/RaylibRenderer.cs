/*
 * Replays the recorded draw lists of a frame through rlgl. Draw takes the cameras in order, then
 * the overlays, then the drawOnTop callback. For each camera, DrawCamera picks a target, stores
 * the view as two affine rows, prepares glyph atlases and mask textures, emits the items in list
 * order and finally runs post passes. The camera rows, target size and mask shader state are
 * shared fields, so they must be set before an item is emitted. Overlays and UI hooks draw through
 * this same object as an IDrawSink, in pixels from the lower-left corner.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Draws the engine's draw frame in the window. Every vertex is taken through the camera on the CPU into
    /// target pixels (y down) and batched by rlgl; circles and shapes are textures, never raylib primitives,
    /// which are slow under software GL. Textures keep the engine's v-up rows, so render targets need no flip.
    /// </summary>
    public sealed unsafe class RaylibRenderer : IRenderBackend, IDrawSink, IDisposable
    {
        /// <summary>
        /// One GPU object per engine texture id. For a render target, texture is the target's own
        /// colour attachment, so it is released through target and not by itself.
        /// </summary>
        struct Cached
        {
            public RlTexture texture;
            public RenderTexture2D target;
            public bool isTarget;
            /// <summary>
            /// Engine version last uploaded; a plain texture whose version differs has its pixels
            /// sent again.
            /// </summary>
            public int version;
            /// <summary>
            /// The engine's size, not the GPU's: a render texture of width 0 is stored as 0
            /// although its target is 1 pixel wide.
            /// </summary>
            public int width, height;
        }

        /// <summary>
        /// Keyed by textureId, for plain textures and render targets alike. An entry's GPU object
        /// lives until the size changes or Dispose runs.
        /// </summary>
        readonly Dictionary<int, Cached> _cache = new();
        /// <summary>
        /// Measures and draws the sink's string text only; laid-out text items use _atlases. The
        /// caller keeps ownership, so Dispose leaves it alone.
        /// </summary>
        readonly RaylibFonts _fonts;
        readonly FontsAtlasCache _atlases = new();
        /// <summary>
        /// Bound when a draw has no texture, so that sampling it leaves the vertex colour
        /// unchanged. It also fills the sampler when a mask or lookup texture is missing.
        /// </summary>
        readonly RlTexture _white;
        readonly Raylib_cs.Shader _maskWrite, _maskTest, _grade, _fade;
        readonly int _locCutoff, _locMaskTex, _locScreen, _locMode, _locLut, _locContribution, _locLutSize, _locFade;
        /// <summary>
        /// Window-sized pair for post passes: the camera draws into the first, then passes
        /// alternate between reading one and writing the other.
        /// </summary>
        RenderTexture2D _sceneA, _sceneB;
        int _sceneW, _sceneH;
        /// <summary>
        /// A pool: slots below _maskTargetCount hold the current camera's masks, and later slots
        /// may keep a texture for reuse. Id 0 marks a slot with no texture.
        /// </summary>
        RenderTexture2D[] _maskTargets = new RenderTexture2D[4];
        /// <summary>
        /// Parallel to _maskTargets: the set of mask bits drawn into each slot.
        /// </summary>
        uint[] _maskTargetBits = new uint[4];
        int _maskTargetCount, _maskTargetW, _maskTargetH;
        /// <summary>
        /// True between BeginDrawing and EndDrawing; both screenshot methods refuse to run outside
        /// that span.
        /// </summary>
        bool _drawing;
        // world to target pixels, y down
        float _ax, _ay, _az, _aw, _bx, _by, _bz, _bw;
        /// <summary>
        /// Size of the target being drawn to. The sink methods use the height to turn lower-left
        /// coordinates into y-down pixels.
        /// </summary>
        int _targetW, _targetH;
        // the shader state the current batch was drawn with
        int _shaderMode; // 0 none, 1 inside, 2 outside
        /// <summary>
        /// Has meaning only while _shaderMode is not 0.
        /// </summary>
        uint _shaderBits;
        /// <summary>
        /// Open clip rectangles in y-down pixels; the top one is the scissor in force.
        /// </summary>
        readonly Stack<(int x, int y, int w, int h)> _clips = new();

        /// <summary>
        /// Creates textures and shaders, so the raylib window, and with it the GL context, must
        /// already exist.
        /// </summary>
        public RaylibRenderer(RaylibFonts fonts)
        {
            _fonts = fonts;
            var img = Raylib.GenImageColor(1, 1, RlColor.White);
            _white = Raylib.LoadTextureFromImage(img);
            // The pixels are on the GPU by now, so the CPU copy can go.
            Raylib.UnloadImage(img);
            _maskWrite = Raylib.LoadShaderFromMemory(RaylibShaderSources.Vertex, RaylibShaderSources.MaskWrite);
            _maskTest = Raylib.LoadShaderFromMemory(RaylibShaderSources.Vertex, RaylibShaderSources.MaskTest);
            _grade = Raylib.LoadShaderFromMemory(RaylibShaderSources.Vertex, RaylibShaderSources.ColorGrade);
            _fade = Raylib.LoadShaderFromMemory(RaylibShaderSources.Vertex, RaylibShaderSources.Fade);
            // Locations are looked up once, by names that must match the uniforms declared in
            // RaylibShaderSources.
            _locCutoff = Raylib.GetShaderLocation(_maskWrite, "cutoff");
            _locMaskTex = Raylib.GetShaderLocation(_maskTest, "maskTex");
            _locScreen = Raylib.GetShaderLocation(_maskTest, "screenSize");
            _locMode = Raylib.GetShaderLocation(_maskTest, "mode");
            _locLut = Raylib.GetShaderLocation(_grade, "lutTex");
            _locContribution = Raylib.GetShaderLocation(_grade, "contribution");
            _locLutSize = Raylib.GetShaderLocation(_grade, "lutSize");
            _locFade = Raylib.GetShaderLocation(_fade, "fadeColor");
        }

        public int screenWidth => Raylib.GetScreenWidth();
        public int screenHeight => Raylib.GetScreenHeight();
        /// <summary>
        /// The size of the current target, not of the window: a UI hook inside a camera that
        /// renders to a 256x256 texture sees 256.
        /// </summary>
        int IDrawSink.width => _targetW;
        int IDrawSink.height => _targetH;

        /// <summary>
        /// Window-side drawing on top of the frame's cameras and overlays, still inside the frame so screenshots
        /// include it (the UI's renderer hangs here).
        /// </summary>
        public Action? drawOnTop { get; set; }

        /// <summary>Starts the window frame if the engine did not draw yet (the host presents every frame).</summary>
        public void BeginFrame()
        {
            // Repeat calls do nothing, so the host and Draw can both call this within one frame.
            if (_drawing) return;
            Raylib.BeginDrawing();
            _drawing = true;
        }

        /// <summary>Ends the frame: swaps buffers, polls events and waits for the frame time.</summary>
        public void EndFrame()
        {
            // With nothing drawn, the frame is still opened and cleared, so the swap shows black
            // and EndDrawing can still poll events and keep the timing.
            if (!_drawing)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RlColor.Black);
            }
            Raylib.EndDrawing();
            _drawing = false;
        }

        /// <summary>
        /// Later cameras draw over earlier ones. The window is cleared to black first, so areas
        /// that no camera covers stay black.
        /// </summary>
        public void Draw(DrawFrame frame)
        {
            BeginFrame();
            int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
            Raylib.ClearBackground(RlColor.Black);
            for (int c = 0; c < frame.cameraCount; c++) DrawCamera(frame.GetCamera(c), sw, sh);
            // The last camera may have left a texture's size here, and overlays place themselves
            // against the window.
            _targetW = sw;
            _targetH = sh;
            for (int i = 0; i < frame.overlayCount; i++) frame.GetOverlay(i).Draw(this);
            // Sends the overlays out before the callback, so window-side drawing that changes GL
            // state cannot affect them or end up beneath them.
            Rlgl.DrawRenderBatchActive();
            drawOnTop?.Invoke();
            Rlgl.DrawRenderBatchActive();
        }

        public bool CaptureScreenshot(string path)
        {
            // Outside an open frame there is no finished image to read, so the call fails without
            // touching the file.
            if (!_drawing) return false;
            // read the back buffer before the swap: it is undefined afterwards
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(shot, path);
            Raylib.UnloadImage(shot);
            return ok;
        }

        /// <summary>
        /// Copies the window into the target's pixels from the lower-left corner. If the sizes
        /// differ only the overlap is written, and the target's other pixels keep their old values.
        /// </summary>
        public bool CaptureScreenshot(Engine.Texture2D target)
        {
            if (!_drawing) return false;
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            try
            {
                if (shot.Width <= 0 || shot.Height <= 0) return false;
                // Forces four bytes per pixel, which the offsets in the row copy depend on.
                Raylib.ImageFormat(ref shot, PixelFormat.UncompressedR8G8B8A8);
                var dst = target.pixels;
                // With a 600-row image, target row 0 is read from image row 599 and row 1 from row
                // 598.
                int w = Math.Min(dst.Width, shot.Width), h = Math.Min(dst.Height, shot.Height);
                byte* src = (byte*)shot.Data;
                // the image's first row is the top; ours is the bottom
                for (int y = 0; y < h; y++)
                    new ReadOnlySpan<byte>(src + (shot.Height - 1 - y) * shot.Width * 4, w * 4).CopyTo(dst.Pixels.AsSpan(y * dst.Width * 4, w * 4));
                target.Apply();
                return true;
            }
            finally
            {
                // In a finally block so that the early return for an empty image also frees the
                // native memory.
                Raylib.UnloadImage(shot);
            }
        }

        /// <summary>
        /// Draws one camera to its texture, to the scene buffer when it has post passes, or
        /// straight to the window.
        /// </summary>
        void DrawCamera(DrawList list, int sw, int sh)
        {
            bool toTexture = list.targetTexture != null;
            // Post passes apply only to window cameras; a camera with a target texture skips them.
            bool post = !toTexture && list.postPassCount > 0;
            int tw = sw, th = sh;
            RenderTexture2D target = default;
            if (toTexture)
            {
                target = GetTarget(list.targetTexture!);
                // Taken from the GPU target, which GetTarget keeps at least 1x1, so the size is
                // never zero.
                tw = target.Texture.Width;
                th = target.Texture.Height;
            }
            else if (post)
            {
                EnsureScene(sw, sh);
                target = _sceneA;
            }
            // The order matters. Glyph sizes and mask shapes are both computed from the camera
            // rows, and BuildMasks opens texture modes of its own, which raylib cannot nest, so it
            // must finish before this camera's target is bound.
            SetCamera(list.view, tw, th);
            RequireGlyphs(list);
            BuildMasks(list, tw, th);
            if (toTexture || post) Raylib.BeginTextureMode(target);
            // Negative scales and the y flip can reverse the winding, and culling would then drop
            // those quads. With depth testing off, list order alone decides what covers what.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            if (list.clearColor)
            {
                var r = list.view.pixelRect;
                // ClearBackground wipes the entire target, so a camera that covers only part of
                // the window fills its own rectangle and leaves its neighbours intact. In a
                // 600-high window, a rectangle with y 0 and height 300 is filled from pixel row
                // 300 downwards.
                bool whole = toTexture || post || (r.x <= 0 && r.y <= 0 && r.width >= tw && r.height >= th);
                if (whole) Raylib.ClearBackground(ToRl(list.backgroundColor));
                else FillRect(r.x, th - r.y - r.height, r.width, r.height, list.backgroundColor);
            }
            // BuildMasks has closed its own shader mode, so no shader is active at this point.
            _shaderMode = 0;
            for (int i = 0; i < list.count; i++)
            {
                ref readonly var item = ref list[i];
                // The enum is passed on as its number, so its inside and outside members must stay
                // 1 and 2 to match SetMaskState.
                SetMaskState(item.maskInteraction == SpriteMaskInteraction.None ? 0 : (int)item.maskInteraction, item.maskBits, tw, th);
                switch (item.kind)
                {
                    case DrawKind.Sprite:
                        // A sprite with its own vertices has them in world space in the list's
                        // shared array, so item.world is not applied; otherwise a single quad is
                        // built from item.world.
                        if (item.vertexCount > 0) DrawTriangles(item.texture, list.vertices, item.vertexStart, item.vertexCount, item.color, true);
                        else DrawSprite(item);
                        break;
                    case DrawKind.Mesh: DrawMesh(item); break;
                    case DrawKind.Line:
                    case DrawKind.Particles:
                        DrawTriangles(item.texture, list.vertices, item.vertexStart, item.vertexCount, item.color, true);
                        break;
                    case DrawKind.Text: DrawText(item); break;
                    case DrawKind.UI: item.hook?.Draw(this); break;
                }
            }
            // Closes any mask shader while the target is still bound, so it cannot leak into post
            // passes, the next camera or overlays.
            SetMaskState(0, 0, tw, th);
            Rlgl.DrawRenderBatchActive();
            if (toTexture || post) Raylib.EndTextureMode();
            // Runs after EndTextureMode because the last pass must land in the window.
            if (post) RunPostPasses(list, sw, sh);
        }

        // ---- camera ----

        void SetCamera(in CameraView view, int tw, int th)
        {
            // Projects the origin and the three unit axes; the differences are the columns of the
            // world-to-pixel mapping. This reproduces the view exactly only when it is affine, as
            // with an orthographic camera.
            var o = view.WorldToScreenPoint(new Vector3(0, 0, 0));
            var ex = view.WorldToScreenPoint(new Vector3(1, 0, 0));
            var ey = view.WorldToScreenPoint(new Vector3(0, 1, 0));
            var ez = view.WorldToScreenPoint(new Vector3(0, 0, 1));
            _ax = ex.x - o.x; _ay = ey.x - o.x; _az = ez.x - o.x; _aw = o.x;
            // Screen y grows upwards and target y downwards, so the row is negated and offset by
            // the height: screen y 100 in a 600-high target becomes 500.
            _bx = -(ex.y - o.y); _by = -(ey.y - o.y); _bz = -(ez.y - o.y); _bw = th - o.y;
            _targetW = tw;
            _targetH = th;
        }

        // Combined local-to-pixel rows for one item.
        void Combine(in Matrix4x4 m, out float xx, out float xy, out float xz, out float xw, out float yx, out float yy, out float yz, out float yw)
        {
            // Multiplies the camera rows by the item's matrix, so that pixel x = xx*x + xy*y +
            // xz*z + xw, and likewise for y. Flat items ignore the z terms because their corners
            // lie at local z 0.
            xx = _ax * m.m00 + _ay * m.m10 + _az * m.m20;
            xy = _ax * m.m01 + _ay * m.m11 + _az * m.m21;
            xz = _ax * m.m02 + _ay * m.m12 + _az * m.m22;
            xw = _ax * m.m03 + _ay * m.m13 + _az * m.m23 + _aw;
            yx = _bx * m.m00 + _by * m.m10 + _bz * m.m20;
            yy = _bx * m.m01 + _by * m.m11 + _bz * m.m21;
            yz = _bx * m.m02 + _by * m.m12 + _bz * m.m22;
            yw = _bx * m.m03 + _by * m.m13 + _bz * m.m23 + _bw;
        }

        // ---- items ----

        void DrawSprite(in DrawItem item)
        {
            Combine(item.world, out float xx, out float xy, out _, out float xw, out float yx, out float yy, out _, out float yw);
            Quad(TextureId(item.texture), xx, xy, xw, yx, yy, yw, item.x0, item.y0, item.x1, item.y1, item.u0, item.v0, item.u1, item.v1, item.color);
        }

        /// <summary>
        /// Sends one rectangle through the given rows, with (u0, v0) at (x0, y0) and (u1, v1) at
        /// (x1, y1). The rows decide which way is up, so world sprites, sink quads and full-screen
        /// passes can share it.
        /// </summary>
        static void Quad(uint texture, float xx, float xy, float xw, float yx, float yy, float yw,
            float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
        {
            // Flushes if four more vertices would not fit. This comes before Begin so that a flush
            // falls between quads.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(B(color.r), B(color.g), B(color.b), B(color.a));
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(xx * x0 + xy * y1 + xw, yx * x0 + yy * y1 + yw);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(xx * x0 + xy * y0 + xw, yx * x0 + yy * y0 + yw);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(xx * x1 + xy * y0 + xw, yx * x1 + yy * y0 + yw);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(xx * x1 + xy * y1 + xw, yx * x1 + yy * y1 + yw);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        // rlgl keeps a texture only on quad batches (starting a triangle batch resets it), so every
        // triangle goes out as a quad whose last corner repeats its third
        void DrawTriangles(Texture? texture, DrawVertex[] v, int start, int count, Color tint, bool world)
        {
            uint id = TextureId(texture);
            // Leftover vertices that do not form a triangle are dropped: a count of 8 draws 6.
            int end = start + count - count % 3;
            for (int i = start; i < end;)
            {
                // Caps a chunk at 3000 vertices, or 1000 triangles, which become 4000 quad
                // vertices in one batch reservation. The inner loop advances i.
                int n = Math.Min(3000, end - i);
                Rlgl.CheckRenderBatchLimit(n / 3 * 4);
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                for (int k = 0; k < n; k += 3, i += 3)
                {
                    TriangleVertex(v[i], tint, world);
                    TriangleVertex(v[i + 1], tint, world);
                    TriangleVertex(v[i + 2], tint, world);
                    TriangleVertex(v[i + 2], tint, world);
                }
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }

        /// <summary>
        /// With world set, the point goes through the camera rows; otherwise it is already in
        /// target pixels from the lower left and only y is flipped.
        /// </summary>
        void TriangleVertex(in DrawVertex p, Color tint, bool world)
        {
            // The colour is packed with red in the top byte and alpha in the lowest; Mul masks off
            // the higher bits after each shift.
            uint c = p.color;
            Rlgl.Color4ub(Mul(c >> 24, tint.r), Mul(c >> 16, tint.g), Mul(c >> 8, tint.b), Mul(c, tint.a));
            Rlgl.TexCoord2f(p.u, p.v);
            if (world) Rlgl.Vertex2f(_ax * p.x + _ay * p.y + _az * p.z + _aw, _bx * p.x + _by * p.y + _bz * p.z + _bw);
            else Rlgl.Vertex2f(p.x, _targetH - p.y);
        }

        void DrawMesh(in DrawItem item)
        {
            var mesh = item.mesh;
            // The unsigned comparison rejects negative indices too, since -1 becomes a huge
            // number.
            if (mesh == null || (uint)item.subMesh >= (uint)mesh.subMeshCount) return;
            Combine(item.world, out float xx, out float xy, out float xz, out float xw, out float yx, out float yy, out float yz, out float yw);
            var verts = mesh.vertexSpan;
            var colors = mesh.colorSpan;
            var uvs = mesh.uvSpan;
            var tris = mesh.SubMeshSpan(item.subMesh);
            uint id = TextureId(item.texture);
            var tint = item.color;
            for (int i = 0; i < tris.Length;)
            {
                int n = Math.Min(3000, tris.Length - i);
                // Keeps whole triangles only. With 7 indices left, 6 are drawn; the next round has
                // 1 left, n becomes 0 and the break ends a loop that could no longer advance.
                n -= n % 3;
                if (n == 0) break;
                Rlgl.CheckRenderBatchLimit(n / 3 * 4);
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                for (int k = 0; k < n; k += 3, i += 3)
                {
                    for (int corner = 0; corner < 4; corner++)
                    {
                        // Corners 0, 1, 2, 3 read indices 0, 1, 2, 2, giving the quad with a
                        // repeated third corner that DrawTriangles also uses.
                        int vi = tris[i + (corner == 3 ? 2 : corner)];
                        // Colours and texture coordinates may be shorter than the vertex list;
                        // missing ones become white and the texture's centre.
                        var c = vi < colors.Length ? colors[vi] : Color.white;
                        Rlgl.Color4ub(B(c.r * tint.r), B(c.g * tint.g), B(c.b * tint.b), B(c.a * tint.a));
                        if (vi < uvs.Length) Rlgl.TexCoord2f(uvs[vi].x, uvs[vi].y);
                        else Rlgl.TexCoord2f(0.5f, 0.5f);
                        var p = verts[vi];
                        Rlgl.Vertex2f(xx * p.x + xy * p.y + xz * p.z + xw, yx * p.x + yy * p.y + yz * p.z + yw);
                    }
                }
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }

        /// <summary>
        /// Eight directions of nearly equal length, since 0.7 is close to 1/√2. Text is stamped
        /// once per offset, scaled by the outline width, to form the outline.
        /// </summary>
        static readonly (float x, float y)[] s_outline =
        {
            (-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f),
        };

        // Pixels per local unit of a text item, and its rotation on screen.
        float TextScale(in DrawItem item, out float rotation)
        {
            // The rotation comes from where the local x axis lands, and the scale from the length
            // of the local y axis, so horizontal stretching does not change the font size. As y
            // points down, a quarter turn counterclockwise gives -90.
            Combine(item.world, out float xx, out float xy, out _, out _, out float yx, out float yy, out _, out _);
            rotation = MathF.Atan2(yx, xx) * (180f / MathF.PI);
            return MathF.Sqrt(xy * xy + yy * yy);
        }

        // Every code point the list's text draws must be in its atlas before the camera draws; an atlas is
        // built again only when a new code point turns up.
        void RequireGlyphs(DrawList list)
        {
            bool any = false;
            for (int i = 0; i < list.count; i++)
            {
                ref readonly var item = ref list[i];
                if (item.kind != DrawKind.Text || item.text == null) continue;
                float scale = TextScale(item, out _);
                // Written as a negation so that NaN is skipped as well as zero.
                if (!(scale > 0)) continue;
                // The size requested here, glyph size times scale, must be computed exactly as in
                // Glyph, or the lookup there would ask for a different atlas size. Glyphs without
                // a face are left out and drawn as missing.
                var glyphs = item.text.glyphs;
                for (int g = 0; g < glyphs.Length; g++)
                    if (glyphs[g].face is FontFace f) { _atlases.Require(f, glyphs[g].size * scale, glyphs[g].codepoint); any = true; }
            }
            // Called once, after the whole list has been gathered, and before any glyph is drawn.
            if (any) _atlases.Flush();
        }

        void DrawText(in DrawItem item)
        {
            var layout = item.text;
            if (layout == null || layout.glyphCount == 0) return;
            Combine(item.world, out float xx, out float xy, out _, out float xw, out float yx, out float yy, out _, out float yw);
            float scale = TextScale(item, out float rotation);
            if (!(scale > 0)) return;
            bool rotated = MathF.Abs(rotation) > 0.01f;
            // The width is in local units but never falls below one pixel: 0.02 at scale 20 would
            // be 0.4 and becomes 1.
            float outlinePx = item.outlineWidth > 0 ? Math.Max(1f, item.outlineWidth * scale) : 0f;
            var glyphs = layout.glyphs;
            // Pass 0 stamps the outlines and pass 1 the fills, so no glyph's outline covers its
            // neighbour's fill. Without an outline, the loop starts at pass 1.
            for (int pass = outlinePx > 0 ? 0 : 1; pass < 2; pass++)
            {
                for (int i = 0; i < glyphs.Length; i++)
                {
                    ref readonly var g = ref glyphs[i];
                    if (g.codepoint == ' ' || g.codepoint == '\t') continue;
                    Color col = pass == 0 ? item.outlineColor : g.color * item.color;
                    // The outline fades along with the text: outline alpha 0.8 with glyph and item
                    // alpha 0.5 each gives 0.2.
                    if (pass == 0) col.a *= g.color.a * item.color.a;
                    var rl = ToRl(col);
                    // Moves the glyph's layout position to target pixels. Stretch and rotation
                    // affect where glyphs sit, while their size comes from scale alone.
                    float sx = xx * g.x + xy * g.y + xw, sy = yx * g.x + yy * g.y + yw;
                    if (pass == 0)
                    {
                        foreach (var (ox, oy) in s_outline) Glyph(g, sx, sy, ox * outlinePx, oy * outlinePx, scale, rotation, rotated, rl);
                    }
                    else Glyph(g, sx, sy, 0, 0, scale, rotation, rotated, rl);
                }
            }
        }

        // (x, y): the glyph's baseline origin in target pixels; (ox, oy): the outline offset.
        void Glyph(in TextGlyph g, float x, float y, float ox, float oy, float scale, float rotation, bool rotated, RlColor color)
        {
            float px = g.size * scale;
            Raylib_cs.Font font = default;
            // A null face or a failed lookup leaves the glyph to GlyphQuads.Missing, which is
            // given the advance in pixels.
            bool drawable = g.face != null && _atlases.TryGet(g.face, px, out font);
            // Turns around the glyph's own origin: the matrix carries the position, so x and y
            // become zero. The outline offset is added inside the rotated space and turns with the
            // glyph.
            if (rotated)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(x, y, 0);
                Rlgl.Rotatef(rotation, 0, 0, 1);
                x = 0;
                y = 0;
            }
            // The last argument is true only when bold is asked for and the face is not already
            // bold.
            if (drawable) GlyphQuads.Draw(font, g.face!, g.codepoint, x + ox, y + oy, px, color, g.italic, g.bold && !g.face!.isBold);
            else GlyphQuads.Missing(x + ox, y + oy, px, g.advance * scale, color);
            if (rotated) Rlgl.PopMatrix();
        }

        // ---- masks ----

        void BuildMasks(DrawList list, int tw, int th)
        {
            // Renders one mask texture for each distinct set of mask bits used by the list's
            // items. Resetting the count forgets the previous camera's sets but keeps the textures
            // for reuse.
            _maskTargetCount = 0;
            if (list.maskCount == 0) return;
            // The pooled textures all share one size, so a target of another size releases the
            // whole pool.
            if (_maskTargetW != tw || _maskTargetH != th)
            {
                for (int i = 0; i < _maskTargets.Length; i++)
                    if (_maskTargets[i].Id != 0) { Raylib.UnloadRenderTexture(_maskTargets[i]); _maskTargets[i] = default; }
                _maskTargetW = tw;
                _maskTargetH = th;
            }
            for (int i = 0; i < list.count; i++)
            {
                ref readonly var item = ref list[i];
                // The first item with a given set builds its texture; later items with the same
                // set find it.
                if (item.maskInteraction == SpriteMaskInteraction.None || FindMaskTarget(item.maskBits) >= 0) continue;
                if (_maskTargetCount == _maskTargets.Length)
                {
                    // Both arrays grow together. The second call uses the length already doubled
                    // by the first, so 4 slots become 8 in each.
                    Array.Resize(ref _maskTargets, _maskTargets.Length * 2);
                    Array.Resize(ref _maskTargetBits, _maskTargets.Length);
                }
                int slot = _maskTargetCount++;
                if (_maskTargets[slot].Id == 0) _maskTargets[slot] = Raylib.LoadRenderTexture(tw, th);
                _maskTargetBits[slot] = item.maskBits;
                Raylib.BeginTextureMode(_maskTargets[slot]);
                Rlgl.DisableBackfaceCulling();
                // Starts fully transparent, so pixels that no mask shape touches count as outside.
                Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
                Raylib.BeginShaderMode(_maskWrite);
                for (int m = 0; m < list.maskCount; m++)
                {
                    // Bit m selects mask m of the list: bits 0b101 draw masks 0 and 2 into the
                    // same texture, which makes their union.
                    if ((item.maskBits & (1u << m)) == 0) continue;
                    ref readonly var mask = ref list.GetMask(m);
                    float cutoff = mask.alphaCutoff;
                    Raylib.SetShaderValue(_maskWrite, _locCutoff, cutoff, ShaderUniformDataType.Float);
                    Combine(mask.world, out float xx, out float xy, out _, out float xw, out float yx, out float yy, out _, out float yw);
                    Quad(TextureId(mask.texture), xx, xy, xw, yx, yy, yw, mask.x0, mask.y0, mask.x1, mask.y1, mask.u0, mask.v0, mask.u1, mask.v1, Color.white);
                    // The cutoff uniform applies to a whole batch, so each mask is flushed before
                    // the next one changes it.
                    Rlgl.DrawRenderBatchActive();
                }
                Raylib.EndShaderMode();
                Raylib.EndTextureMode();
            }
        }

        /// <summary>
        /// Returns the slot built for exactly this set of bits for the current camera, or -1.
        /// </summary>
        int FindMaskTarget(uint bits)
        {
            for (int i = 0; i < _maskTargetCount; i++)
                if (_maskTargetBits[i] == bits) return i;
            return -1;
        }

        /// <summary>
        /// Switches the mask shader between items, and only when the state really changes, so runs
        /// of items with the same masking stay in one batch.
        /// </summary>
        void SetMaskState(int mode, uint bits, int tw, int th)
        {
            if (mode == _shaderMode && (mode == 0 || bits == _shaderBits)) return;
            // Queued items must be drawn with the shader they were queued under.
            Rlgl.DrawRenderBatchActive();
            if (_shaderMode != 0) Raylib.EndShaderMode();
            _shaderMode = 0;
            // BuildMasks makes a slot for each masked item's set unless the list has no masks, so
            // for a masked item -1 means there are no masks at all.
            int slot = mode == 0 ? -1 : FindMaskTarget(bits);
            if (slot < 0)
            {
                // no mask shape in view: inside-only items vanish, outside-only items draw normally
                if (mode == 1) { _shaderMode = 1; _shaderBits = bits; BeginMaskTest(_white, 1, tw, th, emptyMask: true); }
                return;
            }
            _shaderMode = mode;
            _shaderBits = bits;
            BeginMaskTest(_maskTargets[slot].Texture, mode, tw, th, emptyMask: false);
        }

        /// <summary>
        /// Starts the test shader and sets its uniforms for the current target size, which is also
        /// the size of the masks from BuildMasks.
        /// </summary>
        void BeginMaskTest(RlTexture mask, int mode, int tw, int th, bool emptyMask)
        {
            Raylib.BeginShaderMode(_maskTest);
            var size = new System.Numerics.Vector2(tw, th);
            Raylib.SetShaderValue(_maskTest, _locScreen, size, ShaderUniformDataType.Vec2);
            // an empty mask reads alpha 0 everywhere: test "outside" against white to hide everything
            int m = emptyMask ? 2 : mode;
            Raylib.SetShaderValue(_maskTest, _locMode, m, ShaderUniformDataType.Int);
            // Set after BeginShaderMode, because switching shaders flushes the batch and that
            // clears extra texture bindings.
            Raylib.SetShaderValueTexture(_maskTest, _locMaskTex, mask);
        }

        // ---- post passes ----

        void EnsureScene(int w, int h)
        {
            // The buffers are kept from frame to frame and replaced only when the window size
            // changes; Id 0 means they have not been created yet.
            if (_sceneW == w && _sceneH == h && _sceneA.Id != 0) return;
            if (_sceneA.Id != 0) Raylib.UnloadRenderTexture(_sceneA);
            if (_sceneB.Id != 0) Raylib.UnloadRenderTexture(_sceneB);
            _sceneA = Raylib.LoadRenderTexture(w, h);
            _sceneB = Raylib.LoadRenderTexture(w, h);
            _sceneW = w;
            _sceneH = h;
        }

        /// <summary>
        /// Each pass reads one buffer and writes the other, except the last, which writes to the
        /// window. Three passes go A to B, B to A, then A to the window; a single pass goes
        /// straight from A to the window.
        /// </summary>
        void RunPostPasses(DrawList list, int sw, int sh)
        {
            var src = _sceneA;
            var spare = _sceneB;
            for (int p = 0; p < list.postPassCount; p++)
            {
                ref readonly var pass = ref list.GetPostPass(p);
                bool last = p == list.postPassCount - 1;
                if (!last) Raylib.BeginTextureMode(spare);
                BeginPass(pass);
                _targetW = sw;
                _targetH = sh;
                // The rows map y 0 to the bottom edge, where v is 0. Render targets store their
                // bottom row first, so the image stays upright through any number of passes.
                Quad(src.Texture.Id, 1, 0, 0, 0, -1, sh, 0, 0, sw, sh, 0, 0, 1, 1, Color.white);
                // Must go out while this pass's shader and target are still bound.
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
                if (!last)
                {
                    Raylib.EndTextureMode();
                    (src, spare) = (spare, src);
                }
            }
        }

        /// <summary>
        /// Picks the shader by the material's shader name. Each branch enters shader mode, to match
        /// the single EndShaderMode in RunPostPasses.
        /// </summary>
        void BeginPass(in PostPass pass)
        {
            var material = pass.material;
            switch (material.shader.name)
            {
                case Engine.Shader.ColorGradeName:
                {
                    var lut = material.GetTexture("_LutTex");
                    Raylib.BeginShaderMode(_grade);
                    float contribution = Math.Clamp(pass.weight, 0f, 1f);
                    // The lookup texture's height is passed as its size. Without a texture, 16 is
                    // sent along with contribution 0 and the white texture.
                    float n = lut != null ? lut.height : 16f;
                    Raylib.SetShaderValue(_grade, _locContribution, lut != null ? contribution : 0f, ShaderUniformDataType.Float);
                    Raylib.SetShaderValue(_grade, _locLutSize, n, ShaderUniformDataType.Float);
                    Raylib.SetShaderValueTexture(_grade, _locLut, lut != null ? GetTexture(lut) : _white);
                    break;
                }
                case Engine.Shader.FadeName:
                {
                    var c = material.GetColor("_FadeColor");
                    Raylib.BeginShaderMode(_fade);
                    Raylib.SetShaderValue(_fade, _locFade, new System.Numerics.Vector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);
                    break;
                }
                default:
                    // unknown full-screen shaders copy the image
                    Raylib.BeginShaderMode(_fade);
                    Raylib.SetShaderValue(_fade, _locFade, System.Numerics.Vector4.Zero, ShaderUniformDataType.Vec4);
                    break;
            }
        }

        // ---- textures ----

        /// <summary>The window texture for an engine texture or sprite (for the UI's renderer); null for anything else.</summary>
        public RlTexture? ResolveTexture(object source) => source switch
        {
            Engine.Sprite sprite when !sprite.IsDestroyed => GetTexture(sprite.texture),
            Texture texture when !texture.IsDestroyed => GetTexture(texture),
            _ => null,
        };

        /// <summary>
        /// Null stands for an untextured draw and gets the white pixel, so callers need no separate
        /// path.
        /// </summary>
        uint TextureId(Texture? texture) => texture == null ? _white.Id : GetTexture(texture).Id;

        /// <summary>
        /// Returns the GPU copy of an engine texture, uploading when needed. An unchanged version
        /// and size reuse it, a new version at the same size overwrites its pixels, and a new size
        /// replaces it.
        /// </summary>
        RlTexture GetTexture(Texture texture)
        {
            // Render textures are filled by drawing, so their version is not compared and no
            // pixels are uploaded.
            if (texture is RenderTexture rt) return GetTarget(rt).Texture;
            var t2 = (Texture2D)texture;
            if (_cache.TryGetValue(texture.textureId, out var c))
            {
                if (c.version == texture.version && c.width == t2.width && c.height == t2.height) return c.texture;
                if (c.width == t2.width && c.height == t2.height)
                {
                    // Pinned so the garbage collector cannot move the array during the upload.
                    // Updating in place keeps the GL id, so handles already given out stay valid.
                    fixed (byte* p = t2.pixels.Pixels) Raylib.UpdateTexture(c.texture, p);
                    c.version = texture.version;
                    // Cached is a struct and c is a copy, so the new version has to be written
                    // back; otherwise the upload would repeat on each use.
                    _cache[texture.textureId] = c;
                    return c.texture;
                }
                Raylib.UnloadTexture(c.texture);
            }
            RlTexture tex;
            fixed (byte* p = t2.pixels.Pixels)
            {
                // This image only borrows the pinned managed array, so it must never be passed to
                // UnloadImage.
                var img = new Image { Data = p, Width = t2.width, Height = t2.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            // Filter and wrap modes are read when the GPU texture is created; the in-place update
            // leaves them as they are.
            ApplySampling(tex, texture);
            _cache[texture.textureId] = new Cached { texture = tex, version = texture.version, width = t2.width, height = t2.height };
            return tex;
        }

        /// <summary>
        /// Returns the render target for an engine render texture. It is created on first use and
        /// again when the size changes, which discards what was drawn in it.
        /// </summary>
        RenderTexture2D GetTarget(RenderTexture rt)
        {
            if (_cache.TryGetValue(rt.textureId, out var c) && c.isTarget)
            {
                if (c.width == rt.width && c.height == rt.height) return c.target;
                Raylib.UnloadRenderTexture(c.target);
            }
            // The target is at least 1x1, while the cache keeps the requested size, so a 0-wide
            // texture still matches next time and is not rebuilt on each call.
            var target = Raylib.LoadRenderTexture(Math.Max(1, rt.width), Math.Max(1, rt.height));
            ApplySampling(target.Texture, rt);
            _cache[rt.textureId] = new Cached { target = target, texture = target.Texture, isTarget = true, width = rt.width, height = rt.height, version = rt.version };
            return target;
        }

        /// <summary>
        /// Any filter mode but Point becomes bilinear, and any wrap mode but Repeat becomes clamp.
        /// </summary>
        static void ApplySampling(RlTexture tex, Texture texture)
        {
            Raylib.SetTextureFilter(tex, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }

        // ---- the sink hooks draw through (lower-left pixel origin) ----

        public void DrawQuad(Texture? texture, float x, float y, float width, float height, float u0, float v0, float u1, float v1, Color color)
            => Quad(TextureId(texture), 1, 0, 0, 0, -1, _targetH, x, y, x + width, y + height, u0, v0, u1, v1, color);

        /// <summary>
        /// Vertices are target pixels from the lower left, so they bypass the camera rows and keep
        /// their own colours.
        /// </summary>
        void IDrawSink.DrawTriangles(Texture? texture, DrawVertex[] vertices, int start, int count)
            => DrawTriangles(texture, vertices, start, count, Color.white, false);

        /// <summary>
        /// Draws one line from x, advancing by the same metrics that layout uses. Here outlineWidth
        /// is already in pixels and has no minimum.
        /// </summary>
        public void DrawText(string text, float x, float y, float size, Color color, bool bold, Color outline, float outlineWidth)
        {
            var face = _fonts.Face(bold).font;
            // y is the baseline
            float top = _targetH - y - _fonts.GetAscent(size);
            for (int pass = outlineWidth > 0 ? 0 : 1; pass < 2; pass++)
            {
                // Restarts for each pass, so the fill lands exactly on its outline.
                float pen = x;
                var rl = ToRl(pass == 0 ? outline : color);
                for (int i = 0; i < text.Length; i++)
                {
                    char ch = text[i];
                    if (ch != ' ')
                    {
                        if (pass == 0)
                            foreach (var (ox, oy) in s_outline) Raylib.DrawTextCodepoint(face, ch, new System.Numerics.Vector2(pen + ox * outlineWidth, top + oy * outlineWidth), size, rl);
                        else Raylib.DrawTextCodepoint(face, ch, new System.Numerics.Vector2(pen, top), size, rl);
                    }
                    // Spaces are not drawn but still move the pen.
                    pen += _fonts.GetAdvance(ch, size, bold);
                }
            }
        }

        /// <summary>
        /// The new rectangle replaces the current one until the matching PopClip.
        /// </summary>
        public void PushClip(float x, float y, float width, float height)
        {
            // The scissor acts when a batch is drawn, not when it is queued, so earlier geometry
            // must go out first.
            Rlgl.DrawRenderBatchActive();
            // Converts the lower edge to a top edge: y 50 and height 100 in a 600-high target
            // start at row 450. Fractions are cut off.
            var r = ((int)x, (int)(_targetH - y - height), (int)width, (int)height);
            _clips.Push(r);
            Raylib.BeginScissorMode(r.Item1, r.Item2, r.Item3, r.Item4);
        }

        public void PopClip()
        {
            Rlgl.DrawRenderBatchActive();
            // Popping an empty stack is harmless and just leaves the scissor off.
            if (_clips.Count > 0) _clips.Pop();
            if (_clips.Count == 0) Raylib.EndScissorMode();
            else
            {
                // Restores the enclosing clip, which was stored already converted to y-down
                // pixels.
                var r = _clips.Peek();
                Raylib.BeginScissorMode(r.x, r.y, r.w, r.h);
            }
        }

        /// <summary>
        /// Takes its top edge measured downwards from the top of the target, so the rows are the
        /// identity, unlike DrawQuad's flipped ones.
        /// </summary>
        void FillRect(float x, float yDown, float w, float h, Color c)
            => Quad(_white.Id, 1, 0, 0, 0, 1, 0, x, yDown, x + w, yDown + h, 0, 0, 1, 1, c);

        /// <summary>
        /// Clamps to 0..1 and rounds to the nearest byte: 0.5 gives 128, and values above 1 give
        /// 255 instead of wrapping round.
        /// </summary>
        static byte B(float f) => f <= 0 ? (byte)0 : f >= 1 ? (byte)255 : (byte)(f * 255f + 0.5f);

        /// <summary>
        /// Only the low byte of channel counts: 128 with factor 0.5 gives 64.
        /// </summary>
        static byte Mul(uint channel, float k) => B((channel & 0xFF) / 255f * k);

        static RlColor ToRl(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

        /// <summary>
        /// Must run while the window is still open, because the unload calls need its GL context.
        /// </summary>
        public void Dispose()
        {
            foreach (var c in _cache.Values)
            {
                // Unloading a target also frees its colour texture, so each entry is released by
                // one call only.
                if (c.isTarget) Raylib.UnloadRenderTexture(c.target);
                else Raylib.UnloadTexture(c.texture);
            }
            _cache.Clear();
            // Goes through the whole pool, not just the slots in use, because spare slots can
            // still hold a texture.
            foreach (var t in _maskTargets) if (t.Id != 0) Raylib.UnloadRenderTexture(t);
            if (_sceneA.Id != 0) Raylib.UnloadRenderTexture(_sceneA);
            if (_sceneB.Id != 0) Raylib.UnloadRenderTexture(_sceneB);
            Raylib.UnloadShader(_maskWrite);
            Raylib.UnloadShader(_maskTest);
            Raylib.UnloadShader(_grade);
            Raylib.UnloadShader(_fade);
            Raylib.UnloadTexture(_white);
            _atlases.Dispose();
        }
    }
}
