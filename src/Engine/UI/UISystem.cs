using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Runs the UI each frame: reads the input into <see cref="input"/>, advances colour fades, rebuilds
    /// dirty canvases, sends rect-size changes, builds <see cref="drawList"/> (overlay canvases by sorting
    /// order) and then runs the developer GUI's passes on top. The window backend draws the list after
    /// the world cameras.
    /// </summary>
    [EngineSystem(400)]
    public sealed partial class UISystem : IEngineSystem
    {
        public static UISystem? current { get; private set; }

        EngineHost? _host;
        readonly GuiFrame _gui = new();
        readonly UiDrawContext _ctx = new();
        Action? _dispatchGui;
        Canvas[] _order = new Canvas[8];
        readonly List<Graphic> _graphics = new();
        readonly List<Component> _components = new();
        int _width = 1280, _height = 720;

        public UiInput input { get; } = new();
        public UiDrawList drawList { get; } = new();

        /// <summary>
        /// Fills <see cref="input"/> at the start of each frame instead of the engine's input snapshot
        /// (a test driving the UI directly sets one that does nothing).
        /// </summary>
        public Action<UiInput>? inputSource { get; set; }

        /// <summary>The window's size in pixels (set by the window backend; 1280 x 720 headless).</summary>
        public void SetScreenSize(int width, int height)
        {
            _width = Math.Max(1, width);
            _height = Math.Max(1, height);
        }

        public int screenWidth => _width;
        public int screenHeight => _height;

        void IEngineSystem.Install(EngineHost host)
        {
            _host = host;
            current = this;
            host.GuiDispatchedBySystem = true;
            _dispatchGui = host.DispatchGui;
            // Objects of an earlier host went away without callbacks.
            Canvas.Active.Clear();
            Selectable.All.Clear();
            Graphic.Fading.Clear();
            EventSystem.ResetAll();
            Gui.ResetState();
            InstallRendering(host);
        }

        /// <summary>Connects to the renderer when it is part of the engine: cameras for canvases, sprites, the window size.</summary>
        partial void InstallRendering(EngineHost host);

        /// <summary>Called at the start of each frame's UI work to follow the window size.</summary>
        partial void FollowScreen();

        void IEngineSystem.SampleInput()
        {
            FollowScreen();
            input.screenWidth = _width;
            input.screenHeight = _height;
            if (inputSource != null)
            {
                inputSource(input);
                input.Commit();
            }
            else if (InputState.current != null) input.LoadFrom(InputState.current.Snapshot);
            else input.Commit();
            // Pointer events see this frame's layout.
            RebuildAll(false);
        }

        void IEngineSystem.Animate(float scaledDelta, float unscaledDelta) => Graphic.AdvanceFades(scaledDelta, unscaledDelta);

        void IEngineSystem.Render()
        {
            RebuildAll(false);
            drawList.Clear();
            drawList.screenWidth = _width;
            drawList.screenHeight = _height;
            int n = SortedCanvases();
            for (int i = 0; i < n; i++) DrawCanvas(_order[i]);
            drawList.ClearClip();
            if (_dispatchGui != null) _gui.Run(input, drawList, _dispatchGui);
            Array.Clear(_order, 0, n);
        }

        void IEngineSystem.EndOfFrame() => input.EndFrame();

        void IEngineSystem.Dispose()
        {
            if (current == this) current = null;
            Canvas.Active.Clear();
            Selectable.All.Clear();
            Graphic.Fading.Clear();
            EventSystem.ResetAll();
        }

        // --- layout ---

        internal void RebuildAll(bool force)
        {
            var canvases = Canvas.Active;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (!c || !c.isRootCanvas) continue;
                c.FitToScreen(_width, _height);
                if (c._dirty || force)
                {
                    Rebuild(c.rectTransform);
                    c._dirty = false;
                    c.ClearPending();
                    SendRectChanges(c.transform);
                }
                else if (c._pending.Count > 0) RebuildParts(c);
            }
        }

        readonly List<RectTransform> _parts = new();

        // The rebuild's own writes mark nothing: what they change is what it rebuilds.
        static void Rebuild(RectTransform r)
        {
            Canvas.s_marksOff = true;
            try { Layout.RebuildNow(r); }
            finally { Canvas.s_marksOff = false; }
        }

        // Rebuilds only the marked parts: the outermost of nested ones, in tree order, so rects and size
        // callbacks come out as a whole rebuild gives them.
        void RebuildParts(Canvas c)
        {
            var pending = c._pending;
            _parts.Clear();
            for (int i = 0; i < pending.Count; i++)
            {
                var r = pending[i];
                if (!r || !r.sceneObject.activeInHierarchy || !UnderNoOtherPart(r, c)) continue;
                int k = _parts.Count;
                _parts.Add(r);
                while (k > 0 && TreeOrder(_parts[k - 1], r) > 0) { _parts[k] = _parts[k - 1]; k--; }
                _parts[k] = r;
            }
            for (int i = 0; i < _parts.Count; i++) Rebuild(_parts[i]);
            c._dirty = false;
            c.ClearPending();
            for (int i = 0; i < _parts.Count; i++) SendRectChanges(_parts[i]);
            _parts.Clear();
        }

        // False when a marked rect above covers it, or when it has left the canvas.
        static bool UnderNoOtherPart(RectTransform r, Canvas c)
        {
            var top = c.transform;
            for (var t = r.parent; t != null; t = t.parent)
            {
                if (ReferenceEquals(t, top)) return true;
                var rt = t as RectTransform;
                if (rt != null && ReferenceEquals(rt._pendingIn, c)) return false;
            }
            return false;
        }

        // Depth-first order of two transforms of one tree, neither above the other.
        static int TreeOrder(Transform a, Transform b)
        {
            int da = Depth(a), db = Depth(b);
            for (; da > db; da--) a = a.parent!;
            for (; db > da; db--) b = b.parent!;
            while (!ReferenceEquals(a.parent, b.parent)) { a = a.parent!; b = b.parent!; }
            return a.GetSiblingIndex().CompareTo(b.GetSiblingIndex());
        }

        static int Depth(Transform t)
        {
            int d = 0;
            for (var p = t.parent; p != null; p = p.parent) d++;
            return d;
        }

        void SendRectChanges(Transform t)
        {
            if (!t.sceneObject.activeInHierarchy) return;
            if (t is RectTransform rt)
            {
                var size = rt.rect.size;
                var last = rt._lastRebuildSize;
                if (size.x != last.x || size.y != last.y)
                {
                    bool first = float.IsNaN(last.x);
                    rt._lastRebuildSize = size;
                    if (!first) Notify(rt);
                }
            }
            for (int i = 0; i < t.childCount; i++) SendRectChanges(t.GetChild(i));
        }

        void Notify(RectTransform rt)
        {
            _components.Clear();
            rt.sceneObject.GetComponents(_components);
            for (int i = 0; i < _components.Count; i++)
            {
                var comp = _components[i];
                try
                {
                    if (comp is UIBehaviour ui) ui.EngineRectChanged();
                    if (comp is Behaviour b && Behaviour.OverridesRectChanged(b.GetType())) b.OnRectDimensionsChanged();
                }
                catch (Exception e) { Log.Exception(e, comp); }
            }
        }

        // --- drawing ---

        int SortedCanvases()
        {
            var canvases = Canvas.Active;
            if (_order.Length < canvases.Count) _order = new Canvas[canvases.Count * 2];
            int n = 0;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (!c || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
                // Insertion keeps equal sorting orders in the order they were enabled.
                int k = n++;
                while (k > 0 && _order[k - 1].sortingOrder > c.sortingOrder) { _order[k] = _order[k - 1]; k--; }
                _order[k] = c;
            }
            return n;
        }

        void DrawCanvas(Canvas c)
        {
            // A world canvas shows only to a camera whose culling mask has its layer (world UI is on layer 9).
            if (c.renderMode == RenderMode.WorldSpace)
            {
                var cam = c.worldCamera != null && c.worldCamera.isActiveAndEnabled ? c.worldCamera : Camera.main;
                if (cam == null || (cam.cullingMask & (1 << c.sceneObject.layer)) == 0) return;
            }
            _ctx.list = drawList;
            _ctx.canvas = c;
            _ctx.screenHeight = _height;
            Walk(c.transform, 1, false, default);
        }

        void Walk(Transform t, float alpha, bool clipped, Rect clip)
        {
            var obj = t.sceneObject;
            if (!obj.activeInHierarchy) return;
            var group = t.GetComponent<CanvasGroup>();
            if (group != null && group.enabled) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            // a hidden branch is still walked: a group below it may ignore its parents

            var rt = t as RectTransform;
            bool masks = false;
            var mask = t.GetComponent<Mask>();
            var rectMask = t.GetComponent<RectMask>();
            if (rt != null && ((mask != null && mask.enabled) || (rectMask != null && rectMask.enabled)))
            {
                _ctx.matrix = t.localToWorldMatrix;
                var r = rt.rect;
                if (rectMask != null && rectMask.enabled)
                {
                    var p = rectMask.padding;
                    r = new Rect(r.x + p.x, r.y + p.y, r.width - p.x - p.z, r.height - p.y - p.w);
                }
                var screen = _ctx.ScreenRect(r);
                var next = clipped ? Intersect(clip, screen) : screen;
                masks = true;
                DrawGraphics(t, alpha, mask != null && mask.enabled && !mask.showMaskGraphic);
                drawList.SetClip(next);
                for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), alpha, true, next);
                if (clipped) drawList.SetClip(clip); else drawList.ClearClip();
            }
            if (!masks)
            {
                DrawGraphics(t, alpha, false);
                for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), alpha, clipped, clip);
            }
        }

        void DrawGraphics(Transform t, float alpha, bool skip)
        {
            if (skip || alpha <= 0) return;
            _graphics.Clear();
            t.sceneObject.GetComponents(_graphics);
            if (_graphics.Count == 0) return;
            _ctx.matrix = t.localToWorldMatrix;
            _ctx.alpha = alpha;
            for (int i = 0; i < _graphics.Count; i++)
            {
                var g = _graphics[i];
                if (!g.enabled) continue;
                try { g.Draw(_ctx); }
                catch (Exception e) { Log.Exception(e, g); }
            }
        }

        static Rect Intersect(Rect a, Rect b)
        {
            float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
            float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
            return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }

        // --- raycasts ---

        SceneObject? _hit;

        /// <summary>The object of the topmost raycast target under a screen point (lower-left pixels), or null.</summary>
        public SceneObject? Raycast(Vector2 screen)
        {
            _hit = null;
            int n = SortedCanvases();
            for (int i = 0; i < n; i++)
            {
                var c = _order[i];
                // camera and world canvases are hit through the camera that draws them
                var w = c.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? new Vector3(screen.x, screen.y, 0) : Canvas.ScreenToWorld(c.rectTransform, screen, null);
                if (w is Vector3 world) Hit(c.transform, world, true);
            }
            Array.Clear(_order, 0, n);
            return _hit;
        }

        // Later hits are drawn on top, so the last one wins.
        void Hit(Transform t, Vector3 world, bool blocks)
        {
            var obj = t.sceneObject;
            if (!obj.activeInHierarchy) return;
            var group = t.GetComponent<CanvasGroup>();
            if (group != null && group.enabled) blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
            if (t is RectTransform rt)
            {
                var local3 = rt.InverseTransformPoint(world);
                var local = new Vector2(local3.x, local3.y);
                var mask = t.GetComponent<Mask>();
                var rectMask = t.GetComponent<RectMask>();
                bool clips = (mask != null && mask.enabled) || (rectMask != null && rectMask.enabled);
                var r = rt.rect;
                bool inside = local.x >= r.xMin && local.x < r.xMax && local.y >= r.yMin && local.y < r.yMax;
                if (clips && !inside) return;
                if (blocks)
                {
                    _graphics.Clear();
                    obj.GetComponents(_graphics);
                    for (int i = 0; i < _graphics.Count; i++)
                    {
                        var g = _graphics[i];
                        if (g.enabled && g.raycastTarget && g.Raycast(local)) { _hit = obj; break; }
                    }
                }
            }
            for (int i = 0; i < t.childCount; i++) Hit(t.GetChild(i), world, blocks);
        }
    }
}
