using System;
using System.Collections.Generic;

namespace Engine.UI
{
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
