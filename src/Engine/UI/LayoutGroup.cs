using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Reads an object's layout sizes from its layout elements: the highest priority that says something wins.</summary>
    public static class LayoutUtility
    {
        static readonly List<ILayoutElement> Scratch = new();

        public static LayoutSizes GetSizes(RectTransform rect, int axis)
        {
            var obj = rect.sceneObject;
            Scratch.Clear();
            obj.GetComponents(Scratch);
            float min = 0, pref = 0, flex = 0;
            int minP = int.MinValue, prefP = int.MinValue, flexP = int.MinValue;
            foreach (var e in Scratch)
            {
                if (e is Behaviour b && !b.isActiveAndEnabled) continue;
                if (e is LayoutElement le && le.ignoreLayout) continue;
                // Groups computed their inputs bottom-up already; asking again would recurse into this list.
                if (e is not LayoutGroup)
                {
                    if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
                }
                int p = e.layoutPriority;
                Take(axis == 0 ? e.minWidth : e.minHeight, p, ref min, ref minP);
                Take(axis == 0 ? e.preferredWidth : e.preferredHeight, p, ref pref, ref prefP);
                Take(axis == 0 ? e.flexibleWidth : e.flexibleHeight, p, ref flex, ref flexP);
            }
            return new LayoutSizes(min, MathF.Max(min, pref), flex);
        }

        static void Take(float v, int priority, ref float value, ref int at)
        {
            if (v < 0) return;
            if (priority > at) { value = v; at = priority; }
            else if (priority == at) value = MathF.Max(value, v);
        }

        public static float GetPreferredWidth(RectTransform r) => GetSizes(r, 0).preferred;
        public static float GetPreferredHeight(RectTransform r) => GetSizes(r, 1).preferred;
        public static float GetMinWidth(RectTransform r) => GetSizes(r, 0).min;
        public static float GetMinHeight(RectTransform r) => GetSizes(r, 1).min;

        internal static bool Ignored(RectTransform r)
        {
            var le = r.GetComponent<LayoutElement>();
            return le != null && le.isActiveAndEnabled && le.ignoreLayout;
        }
    }

    /// <summary>Arranges its active children; reports its own sizes to the layout above it.</summary>
    public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
    {
        protected readonly List<RectTransform> rectChildren = new();
        protected LayoutItem[] items = Array.Empty<LayoutItem>();
        protected LayoutSlot[] slots = Array.Empty<LayoutSlot>();
        LayoutSizes _w, _h;

        [Authored] Padding _padding;
        public Padding padding { get => _padding; set { _padding = value; SetDirty(); } }
        [Authored] TextAnchor _childAlignment = TextAnchor.UpperLeft;
        public TextAnchor childAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

        public float minWidth => _w.min;
        public float preferredWidth => _w.preferred;
        public float flexibleWidth => _w.flexible;
        public float minHeight => _h.min;
        public float preferredHeight => _h.preferred;
        public float flexibleHeight => _h.flexible;
        public int layoutPriority => 0;

        protected void Gather()
        {
            rectChildren.Clear();
            var t = rectTransform;
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i) is RectTransform c && c.sceneObject.activeInHierarchy && !LayoutUtility.Ignored(c)) rectChildren.Add(c);
            if (items.Length < rectChildren.Count)
            {
                items = new LayoutItem[rectChildren.Count * 2];
                slots = new LayoutSlot[rectChildren.Count * 2];
            }
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var c = rectChildren[i];
                var r = c.rect;
                items[i] = new LayoutItem { width = LayoutUtility.GetSizes(c, 0), height = LayoutUtility.GetSizes(c, 1), currentWidth = r.width, currentHeight = r.height };
            }
        }

        public virtual void CalculateLayoutInputHorizontal()
        {
            Gather();
            _w = Compute(0);
        }

        public virtual void CalculateLayoutInputVertical()
        {
            Gather();
            _h = Compute(1);
        }

        protected abstract LayoutSizes Compute(int axis);
        public abstract void SetLayoutHorizontal();
        public abstract void SetLayoutVertical();

        /// <summary>Places a child from a slot (top-left based) on one axis of this rect.</summary>
        protected static void Apply(RectTransform child, int axis, float pos, float size)
        {
            var g = child.geometry;
            var min = g.anchorMin; var max = g.anchorMax; var sd = g.sizeDelta; var ap = g.anchoredPosition;
            // Children are anchored to the top-left corner so their position reads straight from the slot.
            if (axis == 0) { min.x = 0; max.x = 0; sd.x = size; ap.x = pos + size * g.pivot.x; }
            else { min.y = 1; max.y = 1; sd.y = size; ap.y = -pos - size * (1 - g.pivot.y); }
            g.anchorMin = min; g.anchorMax = max; g.sizeDelta = sd; g.anchoredPosition = ap;
            if (!g.Same(child.geometry)) child.geometry = g;
        }

        internal override void EngineEnable() { base.EngineEnable(); SetDirty(); }
    }

    /// <summary>Children in a row (horizontal) or a column (vertical).</summary>
    public abstract class LinearLayoutGroup : LayoutGroup
    {
        [Authored] float _spacing;
        public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
        [Authored] bool _childControlWidth = true;
        public bool childControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
        [Authored] bool _childControlHeight = true;
        public bool childControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }
        [Authored] bool _childForceExpandWidth = true;
        public bool childForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
        [Authored] bool _childForceExpandHeight = true;
        public bool childForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
        protected abstract int StackAxis { get; }

        bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
        bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

        protected override LayoutSizes Compute(int axis) =>
            LayoutMath.GroupSizes(items.AsSpan(0, rectChildren.Count), axis, axis == StackAxis, padding, spacing, Control(axis), Expand(axis));

        void Set(int axis)
        {
            Gather();
            var r = rectTransform.rect;
            int n = rectChildren.Count;
            LayoutMath.Place(items.AsSpan(0, n), slots.AsSpan(0, n), axis, axis == StackAxis, axis == 0 ? r.width : r.height,
                padding, spacing, childAlignment, Control(axis), Expand(axis));
            for (int i = 0; i < n; i++)
                Apply(rectChildren[i], axis, axis == 0 ? slots[i].x : slots[i].y, axis == 0 ? slots[i].width : slots[i].height);
        }

        public override void SetLayoutHorizontal() => Set(0);
        public override void SetLayoutVertical() => Set(1);
    }

    public sealed class HorizontalLayoutGroup : LinearLayoutGroup { protected override int StackAxis => 0; }
    public sealed class VerticalLayoutGroup : LinearLayoutGroup { protected override int StackAxis => 1; }

    /// <summary>Children in a grid of fixed-size cells.</summary>
    public sealed class GridLayoutGroup : LayoutGroup
    {
        [Authored] Vector2 _cellSize = new(100, 100);
        public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
        [Authored] Vector2 _spacing;
        public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
        [Authored] GridCorner _startCorner;
        public GridCorner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
        [Authored] GridAxis _startAxis;
        public GridAxis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
        [Authored] GridConstraint _constraint;
        public GridConstraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
        [Authored] int _constraintCount = 2;
        public int constraintCount { get => _constraintCount; set { _constraintCount = value; SetDirty(); } }

        protected override LayoutSizes Compute(int axis)
        {
            var r = rectTransform.rect;
            return LayoutMath.GridSizes(rectChildren.Count, axis, r.width, r.height, padding, cellSize, spacing, startAxis, constraint, constraintCount);
        }

        public override void SetLayoutHorizontal() => Set(0);
        public override void SetLayoutVertical() => Set(1);

        void Set(int axis)
        {
            Gather();
            var r = rectTransform.rect;
            int n = rectChildren.Count;
            LayoutMath.PlaceGrid(n, slots.AsSpan(0, n), r.width, r.height, padding, cellSize, spacing, startCorner, startAxis, constraint, constraintCount, childAlignment);
            for (int i = 0; i < n; i++)
                Apply(rectChildren[i], axis, axis == 0 ? slots[i].x : slots[i].y, axis == 0 ? slots[i].width : slots[i].height);
        }
    }

    /// <summary>Sizes its own rect to its content's minimum or preferred size, per axis.</summary>
    public sealed class ContentSizeFitter : UIBehaviour, ILayoutController
    {
        [Authored] FitMode _horizontalFit;
        public FitMode horizontalFit { get => _horizontalFit; set { _horizontalFit = value; SetDirty(); } }
        [Authored] FitMode _verticalFit;
        public FitMode verticalFit { get => _verticalFit; set { _verticalFit = value; SetDirty(); } }

        public void SetLayoutHorizontal() => Fit(0, horizontalFit);
        public void SetLayoutVertical() => Fit(1, verticalFit);

        void Fit(int axis, FitMode mode)
        {
            if (mode == FitMode.Unconstrained) return;
            var rt = rectTransform;
            var size = LayoutMath.FitSize(mode, LayoutUtility.GetSizes(rt, axis));
            if (size is float s && MathF.Abs((axis == 0 ? rt.rect.width : rt.rect.height) - s) > 0.0001f) rt.SetSize(axis, s);
        }
    }

    /// <summary>Keeps its rect at an aspect ratio: one side drives the other, or it fits in or envelops its parent.</summary>
    public sealed class AspectRatioFitter : UIBehaviour, ILayoutController
    {
        [Authored] AspectMode _aspectMode;
        public AspectMode aspectMode { get => _aspectMode; set { _aspectMode = value; SetDirty(); } }
        [Authored] float _aspectRatio = 1;
        public float aspectRatio { get => _aspectRatio; set { _aspectRatio = value; SetDirty(); } }

        public void SetLayoutHorizontal() { }

        public void SetLayoutVertical()
        {
            if (aspectMode == AspectMode.None) return;
            var rt = rectTransform;
            var parent = rt.parent is RectTransform p ? p.rect.size : Vector2.zero;
            var size = LayoutMath.AspectSize(aspectMode, aspectRatio, rt.rect.size, parent);
            if (aspectMode is AspectMode.FitInParent or AspectMode.EnvelopeParent)
            {
                var g = rt.geometry;
                g.anchorMin = Vector2.zero; g.anchorMax = Vector2.one; g.anchoredPosition = Vector2.zero;
                g.sizeDelta = size - parent;
                if (!g.Same(rt.geometry)) rt.geometry = g;
                return;
            }
            if (rt.rect.width != size.x) rt.SetSize(0, size.x);
            if (rt.rect.height != size.y) rt.SetSize(1, size.y);
        }
    }

    /// <summary>Immediate layout of one rect and everything below it.</summary>
    public static class Layout
    {
        static readonly List<ILayoutController> Controllers = new();
        static readonly List<ILayoutElement> Elements = new();

        /// <summary>Rebuilds the layout under a rect now (widths bottom-up then top-down, then heights).</summary>
        public static void RebuildNow(RectTransform rect)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Inputs(rect, axis);
                Controls(rect, axis);
            }
        }

        public static void MarkLayoutForRebuild(RectTransform rect) => Canvas.MarkDirty(rect);

        // Sizes are gathered children first so a group sees its children's fresh sizes.
        static void Inputs(Transform t, int axis)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                if (c.sceneObject.activeInHierarchy) Inputs(c, axis);
            }
            if (t is not RectTransform) return;
            Elements.Clear();
            t.sceneObject.GetComponents(Elements);
            foreach (var e in Elements)
                if (e is LayoutGroup g && g.isActiveAndEnabled)
                {
                    if (axis == 0) g.CalculateLayoutInputHorizontal(); else g.CalculateLayoutInputVertical();
                }
        }

        // Controllers run parents first so children are placed in their final parent rect.
        static void Controls(Transform t, int axis)
        {
            if (t is RectTransform)
            {
                Controllers.Clear();
                t.sceneObject.GetComponents(Controllers);
                // Fitters size the rect before a group places the children inside it.
                for (int pass = 0; pass < 2; pass++)
                    foreach (var c in Controllers)
                    {
                        if (c is Behaviour b && !b.isActiveAndEnabled) continue;
                        if ((c is LayoutGroup) != (pass == 1)) continue;
                        if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
                    }
            }
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                if (c.sceneObject.activeInHierarchy) Controls(c, axis);
            }
        }
    }
}
