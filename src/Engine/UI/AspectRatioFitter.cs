/*
 * Sizes its own rect from a mode and a ratio during layout. The setters only store a value and
 * call SetDirty; SetLayoutVertical later gets the size from LayoutMath.AspectSize. The parent
 * modes write it through stretched anchors, the others as plain width and height.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Keeps its rect at an aspect ratio: one side drives the other, or it fits in or envelops its parent.</summary>
    public sealed class AspectRatioFitter : UIBehaviour, ILayoutController
    {
        [Authored] AspectMode _aspectMode;
        public AspectMode aspectMode { get => _aspectMode; set { _aspectMode = value; SetDirty(); } }
        [Authored] float _aspectRatio = 1;
        public float aspectRatio { get => _aspectRatio; set { _aspectRatio = value; SetDirty(); } }

        /// <summary>
        /// Empty because SetLayoutVertical writes both axes.
        /// </summary>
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
                // Anchors span the parent, so sizeDelta is the difference: width 100 in a parent
                // of 160 gives -60.
                g.sizeDelta = size - parent;
                if (!g.Same(rt.geometry)) rt.geometry = g;
                return;
            }
            if (rt.rect.width != size.x) rt.SetSize(0, size.x);
            if (rt.rect.height != size.y) rt.SetSize(1, size.y);
        }
    }
}
