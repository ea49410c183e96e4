/*
 * Base for groups that size and place their child rects. In a rebuild, the calculate methods
 * gather the children and cache this group's sizes, which a parent group reads through the size
 * properties; the SetLayout methods then write child rects through Apply. Gather fills the child
 * list and item array that subclasses work from, so it has to run before either is used.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Arranges its active children; reports its own sizes to the layout above it.</summary>
    public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
    {
        /// <summary>
        /// Refilled by Gather; entry i here matches items[i] and slots[i].
        /// </summary>
        protected readonly List<RectTransform> rectChildren = new();
        /// <summary>
        /// Only the first rectChildren.Count entries are current, because the arrays grow but do
        /// not shrink; slice to that count before use.
        /// </summary>
        protected LayoutItem[] items = Array.Empty<LayoutItem>();
        protected LayoutSlot[] slots = Array.Empty<LayoutSlot>();
        /// <summary>
        /// Results of the last calculate call per axis, all zero until the first one.
        /// </summary>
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
            // Both arrays are replaced together, so this one length check covers slots too.
            // Doubling leaves room to grow: 5 children allocate 10 entries.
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
            // Gathered again because the horizontal pass may have changed child rects and sizes
            // since.
            Gather();
            _h = Compute(1);
        }

        protected abstract LayoutSizes Compute(int axis);
        public abstract void SetLayoutHorizontal();
        public abstract void SetLayoutVertical();

        /// <summary>Places a child from a slot (top-left based) on one axis of this rect.</summary>
        protected static void Apply(RectTransform child, int axis, float pos, float size)
        {
            // Works on a copy of the geometry and touches one axis only, leaving the other as it
            // was. Slots count y downward while anchored y counts up, hence the negation: pos 10,
            // size 40 and pivot.y 0.5 give -10 - 20 = -30.
            var g = child.geometry;
            var min = g.anchorMin; var max = g.anchorMax; var sd = g.sizeDelta; var ap = g.anchoredPosition;
            // Children are anchored to the top-left corner so their position reads straight from the slot.
            if (axis == 0) { min.x = 0; max.x = 0; sd.x = size; ap.x = pos + size * g.pivot.x; }
            else { min.y = 1; max.y = 1; sd.y = size; ap.y = -pos - size * (1 - g.pivot.y); }
            g.anchorMin = min; g.anchorMax = max; g.sizeDelta = sd; g.anchoredPosition = ap;
            // Assigns only on a real difference, so an unchanged child is not written again.
            if (!g.Same(child.geometry)) child.geometry = g;
        }

        internal override void EngineEnable() { base.EngineEnable(); SetDirty(); }
    }
}
