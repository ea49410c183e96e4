using System;
using Engine.UI;

namespace Engine
{
    /// <summary>
    /// A transform with a rectangle laid out against its parent's: anchors, pivot, anchored position and
    /// size delta. It replaces the object's plain transform when added and keeps its pose and hierarchy.
    /// The local position's X and Y follow the anchored position; writing either keeps them in step.
    /// </summary>
    public class RectTransform : Transform, IEngineCopyHook
    {
        public enum Axis { Horizontal, Vertical }
        public enum Edge { Left, Right, Top, Bottom }

        [Authored] internal RectGeometry _g = RectGeometry.Default;
        Vector2 _appliedRef, _appliedLocal;
        internal Vector2 _lastRebuildSize = new(float.NaN, float.NaN);
        // The root canvas whose pending parts hold this rect (another's mark, left when it moved, blocks nothing).
        internal Canvas? _pendingIn;

        protected RectTransform() { }

        internal override void TakeOver(Transform old)
        {
            base.TakeOver(old);
            _appliedRef = Reference();
            _g.anchoredPosition = new Vector2(_localPosition.x, _localPosition.y) - _appliedRef;
            _appliedLocal = new Vector2(_localPosition.x, _localPosition.y);
        }

        // A copy takes the anchors and sizes from its source and keeps the local position it was given.
        void IEngineCopyHook.EngineCopied(Component source)
        {
            if (source is not RectTransform s) return;
            _appliedRef = s._appliedRef;
            _appliedLocal = new Vector2(_localPosition.x, _localPosition.y);
            _g.anchoredPosition = _appliedLocal - _appliedRef;
        }

        /// <summary>The parent's rect (local to the parent's pivot), or an empty one at the origin.</summary>
        internal Rect ParentRect => _parent is RectTransform p ? p.rect : default;

        Vector2 Reference()
        {
            var keep = _g.anchoredPosition;
            _g.anchoredPosition = Vector2.zero;
            var r = _g.GetPivotPosition(ParentRect);
            _g.anchoredPosition = keep;
            return r;
        }

        // Code that moved the local position directly moved the anchored position with it.
        void Sync()
        {
            var lp = new Vector2(_localPosition.x, _localPosition.y);
            if (lp != _appliedLocal)
            {
                _g.anchoredPosition = lp - _appliedRef;
                _appliedLocal = lp;
            }
        }

        /// <summary>Writes the local position from the anchors and the parent's current rect.</summary>
        internal void Apply()
        {
            Sync();
            _appliedRef = Reference();
            var p = _appliedRef + _g.anchoredPosition;
            if (p.x != _localPosition.x || p.y != _localPosition.y)
            {
                _localPosition = new Vector3(p.x, p.y, _localPosition.z);
                PoseChanged();
            }
            _appliedLocal = p;
        }

        void Changed()
        {
            Apply();
            // Children anchored to this rect move with it.
            for (int i = 0; i < _children.Count; i++) if (_children[i] is RectTransform c) c.ApplyTree();
            Canvas.MarkDirty(this);
        }

        internal void ApplyChildrenOnly()
        {
            _appliedLocal = new Vector2(_localPosition.x, _localPosition.y);
            _appliedRef = Reference();
            _g.anchoredPosition = _appliedLocal - _appliedRef;
            for (int i = 0; i < _children.Count; i++) if (_children[i] is RectTransform c) c.ApplyTree();
        }

        internal void ApplyTree()
        {
            Apply();
            for (int i = 0; i < _children.Count; i++) if (_children[i] is RectTransform c) c.ApplyTree();
        }

        public Vector2 anchorMin { get { Sync(); return _g.anchorMin; } set { Sync(); if (_g.anchorMin.x == value.x && _g.anchorMin.y == value.y) return; _g.anchorMin = value; Changed(); } }
        public Vector2 anchorMax { get { Sync(); return _g.anchorMax; } set { Sync(); if (_g.anchorMax.x == value.x && _g.anchorMax.y == value.y) return; _g.anchorMax = value; Changed(); } }
        public Vector2 anchoredPosition { get { Sync(); return _g.anchoredPosition; } set { Sync(); if (_g.anchoredPosition.x == value.x && _g.anchoredPosition.y == value.y) return; _g.anchoredPosition = value; Changed(); } }
        public Vector2 sizeDelta { get { Sync(); return _g.sizeDelta; } set { Sync(); if (_g.sizeDelta.x == value.x && _g.sizeDelta.y == value.y) return; _g.sizeDelta = value; Changed(); } }
        /// <summary>Setting the pivot keeps the anchored position, so the rect moves.</summary>
        public Vector2 pivot { get { Sync(); return _g.pivot; } set { Sync(); if (_g.pivot.x == value.x && _g.pivot.y == value.y) return; _g.pivot = value; Changed(); } }
        public Vector2 offsetMin { get { Sync(); return _g.offsetMin; } set { Sync(); var o = _g.offsetMin; if (o.x == value.x && o.y == value.y) return; _g.offsetMin = value; Changed(); } }
        public Vector2 offsetMax { get { Sync(); return _g.offsetMax; } set { Sync(); var o = _g.offsetMax; if (o.x == value.x && o.y == value.y) return; _g.offsetMax = value; Changed(); } }
        public Vector3 anchoredPosition3D
        {
            get { var a = anchoredPosition; return new Vector3(a.x, a.y, _localPosition.z); }
            set { anchoredPosition = new Vector2(value.x, value.y); localPosition = new Vector3(localPosition.x, localPosition.y, value.z); }
        }

        /// <summary>The rect in local space, relative to the pivot.</summary>
        public Rect rect => _g.GetRect(ParentRect.size);

        /// <summary>The anchoring state as a plain value.</summary>
        public RectGeometry geometry { get { Sync(); return _g; } set { Sync(); if (_g.Same(value)) return; _g = value; Changed(); } }

        public void SetSizeWithCurrentAnchors(Axis axis, float size)
        {
            Sync();
            _g.SetSize((int)axis, size, ParentRect.size);
            Changed();
        }

        /// <summary>Sets the size on one axis (0 = x, 1 = y), keeping the anchors.</summary>
        public void SetSize(int axis, float size) => SetSizeWithCurrentAnchors((Axis)axis, size);

        /// <summary>Anchors to one parent edge at an inset with a size along that axis.</summary>
        public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
        {
            Sync();
            int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
            bool end = edge is Edge.Top or Edge.Right;
            float a = end ? 1 : 0;
            var min = _g.anchorMin; var max = _g.anchorMax; var sd = _g.sizeDelta; var ap = _g.anchoredPosition;
            min[axis] = a; max[axis] = a; sd[axis] = size;
            ap[axis] = end ? -inset - size * (1 - _g.pivot[axis]) : inset + size * _g.pivot[axis];
            _g.anchorMin = min; _g.anchorMax = max; _g.sizeDelta = sd; _g.anchoredPosition = ap;
            Changed();
        }

        /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
        public void GetWorldCorners(Vector3[] corners)
        {
            if (corners == null || corners.Length < 4) throw new ArgumentException("needs an array of four", nameof(corners));
            GetWorldCorners(corners.AsSpan());
        }

        public void GetWorldCorners(Span<Vector3> corners)
        {
            GetLocalCorners(corners);
            var m = localToWorldMatrix;
            for (int i = 0; i < 4; i++) corners[i] = m.MultiplyPoint3x4(corners[i]);
        }

        public void GetLocalCorners(Vector3[] corners) => GetLocalCorners(corners.AsSpan());

        public void GetLocalCorners(Span<Vector3> corners) => _g.GetLocalCorners(ParentRect.size, corners);

        /// <summary>
        /// A screen point (lower-left pixels) in the rect's local space. Overlay canvases pass no camera;
        /// canvases drawn through a camera use the UI projection set by the renderer.
        /// </summary>
        public static bool ScreenToLocalPoint(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
        {
            var world = Canvas.ScreenToWorld(rect, screenPoint, camera);
            if (world is not Vector3 w)
            {
                localPoint = default;
                return false;
            }
            var l = rect.InverseTransformPoint(w);
            localPoint = new Vector2(l.x, l.y);
            return true;
        }

        /// <summary>Whether a screen point falls inside the rect (lower and left edges included).</summary>
        public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        {
            if (!ScreenToLocalPoint(rect, screenPoint, camera, out var p)) return false;
            var r = rect.rect;
            return p.x >= r.xMin && p.x < r.xMax && p.y >= r.yMin && p.y < r.yMax;
        }

        internal override void SiblingOrderChanged()
        {
            base.SiblingOrderChanged();
            Canvas.MarkDirty(this);
        }

        internal override void EngineParentChanged()
        {
            base.EngineParentChanged();
            // A new parent rect: keep the anchored values and place against it.
            _appliedRef = Reference();
            ApplyTree();
            // a whole rebuild: in the same canvas the old parent lost a child as well
            Canvas.MarkAllDirty(this);
        }

        // Coming or going changes the children a group above places, and rect sizes that went unseen while away.
        internal override void EngineEnable()
        {
            base.EngineEnable();
            Canvas.MarkDirty(this);
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            Canvas.MarkDirty(this);
        }
    }
}
