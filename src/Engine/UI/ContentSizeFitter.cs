/*
 * Measures its content one axis at a time through LayoutUtility and writes the result to its own
 * rect, with each mode setter calling SetDirty after a change.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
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
            // A null size leaves the rect alone, and so does a difference within 0.0001, which
            // keeps an already fitted rect from being written again.
            if (size is float s && MathF.Abs((axis == 0 ? rt.rect.width : rt.rect.height) - s) > 0.0001f) rt.SetSize(axis, s);
        }
    }
}
