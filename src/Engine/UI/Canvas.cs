using System;
using System.Collections.Generic;
using Engine.UI;

namespace Engine
{
    /// <summary>
    /// The root of a UI tree. Overlay canvases are sized to the window (divided by the scale factor) and
    /// drawn after every camera in sorting order. The world space of an overlay canvas is window pixels,
    /// lower-left origin. Layout is rebuilt lazily, just before drawing, for canvases marked dirty.
    /// </summary>
    public sealed class Canvas : UIBehaviour
    {
        [Authored] RenderMode _mode;
        [Authored] int _sortingOrder;
        [Authored] float _scaleFactor = 1;
        internal bool _dirty = true;
        // Tops of the parts of the layout marked since the last rebuild (when the whole canvas is not).
        internal readonly List<RectTransform> _pending = new();
        internal int _maxParts = 32;

        internal static readonly List<Canvas> Active = new();

        public RenderMode renderMode { get => _mode; set { _mode = value; _dirty = true; } }
        public int sortingOrder { get => _sortingOrder; set => _sortingOrder = value; }
        [Authored] string _sortingLayerName = "Default";
        public string sortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value; }
        /// <summary>The camera of a screen-space-camera or world canvas (a camera component; null uses the main camera).</summary>
        [Authored] Camera? _worldCamera;
        public Camera? worldCamera { get => _worldCamera; set => _worldCamera = value; }
        [Authored] float _planeDistance = 100;
        public float planeDistance { get => _planeDistance; set => _planeDistance = value; }
        /// <summary>Pixels per canvas unit for overlay canvases; the scaler writes it.</summary>
        public float scaleFactor { get => _scaleFactor; set { _scaleFactor = MathF.Max(0.0001f, value); _dirty = true; } }
        public bool isRootCanvas => FindFor(transform.parent) == null;
        public Canvas rootCanvas
        {
            get
            {
                var c = this;
                for (var up = FindFor(transform.parent); up != null; up = FindFor(up.transform.parent)) c = up;
                return c;
            }
        }

        /// <summary>Maps screen points to world points and back for canvases drawn through a camera; the renderer sets it.</summary>
        public static Func<Canvas, Vector2, Vector3?>? ScreenToWorldHook { get; set; }
        public static Func<Canvas, Vector3, Vector2?>? WorldToScreenHook { get; set; }
        /// <summary>Places a camera canvas in front of its camera at the plane distance; false when there is no camera.</summary>
        public static Func<Canvas, int, int, bool>? PlaceInFrontOfCamera { get; set; }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            if (!Active.Contains(this)) Active.Add(this);
            _dirty = true;
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            Active.Remove(this);
        }

        internal override void EngineDestroy()
        {
            base.EngineDestroy();
            Active.Remove(this);
        }

        /// <summary>The nearest enabled canvas on this transform or above it.</summary>
        public static Canvas? FindFor(Transform? t)
        {
            for (; t != null; t = t.parent)
            {
                var c = t.GetComponent<Canvas>();
                if (c != null && c.enabled) return c;
            }
            return null;
        }

        /// <summary>
        /// Marks the part of the layout a change under t reaches: t's rect, or the highest rect above it whose
        /// every step up is a parent that places its children (a group). Only that part is rebuilt.
        /// </summary>
        internal static void MarkDirty(Transform? t)
        {
            if (s_marksOff) return;
            var c = FindFor(t);
            if (c == null) return;
            var root = c.rootCanvas;
            if (root._dirty) return;
            var r = LayoutRoot(t!, root.transform);
            // Many marks between two rebuilds (a tree coming in) cost less as one whole rebuild.
            if (r == null || root._pending.Count >= root._maxParts) { root._dirty = true; return; }
            if (ReferenceEquals(r._pendingIn, root)) return;
            r._pendingIn = root;
            root._pending.Add(r);
        }

        /// <summary>Marks the whole canvas above t for a rebuild.</summary>
        internal static void MarkAllDirty(Transform? t)
        {
            var c = FindFor(t);
            if (c != null) c.rootCanvas._dirty = true;
        }

        internal static bool s_marksOff;
        static readonly List<ILayoutController> Controllers = new();

        // Null when the change reaches the canvas's own rect: then the whole canvas is rebuilt.
        static RectTransform? LayoutRoot(Transform t, Transform top)
        {
            RectTransform? r = null;
            for (var x = t; x != null; x = x.parent)
            {
                if (ReferenceEquals(x, top)) return null;
                r = x as RectTransform;
                if (r != null) break;
            }
            if (r == null) return null;
            while (true)
            {
                var p = r.parent as RectTransform;
                if (p == null || !PlacesChildren(p)) return r;
                if (ReferenceEquals(p, top)) return null;
                r = p;
            }
        }

        // A controller other than a fitter reads its children's sizes and writes their rects; fitters size
        // only their own rect from their own object's sizes. Disabled ones count: enabling them marks anyway.
        static bool PlacesChildren(RectTransform p)
        {
            Controllers.Clear();
            p.sceneObject.GetComponents(Controllers);
            bool places = false;
            for (int i = 0; i < Controllers.Count && !places; i++)
                places = Controllers[i] is not ContentSizeFitter and not AspectRatioFitter;
            Controllers.Clear();
            return places;
        }

        internal void ClearPending()
        {
            for (int i = 0; i < _pending.Count; i++)
                if (ReferenceEquals(_pending[i]._pendingIn, this)) _pending[i]._pendingIn = null;
            _pending.Clear();
        }

        /// <summary>Rebuilds the layout of every canvas now.</summary>
        public static void UpdateAllNow()
        {
            var ui = UISystem.current;
            if (ui != null) ui.RebuildAll(force: true);
        }

        /// <summary>Sizes a root overlay canvas to the window.</summary>
        internal void FitToScreen(int width, int height)
        {
            if (_mode == RenderMode.WorldSpace || !isRootCanvas) return;
            var rt = rectTransform;
            var scaler = GetComponent<CanvasScaler>();
            if (scaler != null && scaler.enabled) _scaleFactor = scaler.ComputeScale(width, height);
            var size = new Vector2(width / _scaleFactor, height / _scaleFactor);
            var g = rt._g;
            var want = RectGeometry.Fixed(Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, size);
            bool moved = g.anchorMin != want.anchorMin || g.anchorMax != want.anchorMax || g.sizeDelta != size || g.pivot != want.pivot;
            var pos = new Vector3(width / 2f, height / 2f, 0);
            var scale = new Vector3(_scaleFactor, _scaleFactor, 1);
            if (_mode == RenderMode.ScreenSpaceCamera && PlaceInFrontOfCamera != null)
            {
                if (moved) { rt._g = want; rt.ApplyChildrenOnly(); _dirty = true; }
                if (PlaceInFrontOfCamera(this, width, height)) return;
            }
            // A root canvas under a plain object (a persistent UI root) is placed in world space.
            bool parented = rt.parent != null;
            var at = parented ? rt.position : rt._localPosition;
            if (moved || at != pos || rt._localScale != scale)
            {
                rt._g = want;
                rt._localScale = scale;
                if (parented)
                {
                    rt.rotation = Quaternion.identity;
                    rt.position = pos;
                }
                else
                {
                    rt._localPosition = pos;
                    rt._localRotation = Quaternion.identity;
                    rt.PoseChanged();
                }
                rt.ApplyChildrenOnly();
                _dirty = true;
            }
        }

        internal static Vector3? ScreenToWorld(RectTransform rt, Vector2 screen, Camera? camera)
        {
            var c = FindFor(rt);
            if (c == null || c.rootCanvas._mode == RenderMode.ScreenSpaceOverlay) return new Vector3(screen.x, screen.y, 0);
            if (camera != null && camera.isActiveAndEnabled)
            {
                // A given camera: the point on the rect's own plane along the view.
                var t = camera.transform;
                float depth = Vector3.Dot(rt.position - t.position, t.forward);
                return camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, depth));
            }
            if (ScreenToWorldHook != null) return ScreenToWorldHook(c.rootCanvas, screen);
            return c.rootCanvas._mode == RenderMode.ScreenSpaceCamera ? new Vector3(screen.x, screen.y, 0) : null;
        }

        /// <summary>World point to lower-left window pixels for this canvas's mode.</summary>
        internal Vector2? WorldToScreen(Vector3 world)
        {
            var root = rootCanvas;
            if (root._mode == RenderMode.ScreenSpaceOverlay) return new Vector2(world.x, world.y);
            if (WorldToScreenHook != null) return WorldToScreenHook(root, world);
            // Without a camera projection a camera canvas behaves like an overlay; a world canvas is not drawn.
            return root._mode == RenderMode.ScreenSpaceCamera ? new Vector2(world.x, world.y) : null;
        }
    }
}
