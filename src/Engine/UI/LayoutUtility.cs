/*
 * Merges the layout elements on one object into a single LayoutSizes per axis. GetSizes skips
 * disabled and ignoring elements, lets those that are not groups calculate first, then passes each
 * value to Take, which settles minimum, preferred and flexible independently. One element can
 * therefore decide the minimum while another decides the preferred size.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Reads an object's layout sizes from its layout elements: the highest priority that says something wins.</summary>
    public static class LayoutUtility
    {
        /// <summary>
        /// Shared by all calls and cleared at the start of each, so GetSizes must not be re-entered
        /// while it loops.
        /// </summary>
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
            // Preferred is never below minimum: min 50 with preferred 30 reports 50. Values nobody
            // supplied stay 0.
            return new LayoutSizes(min, MathF.Max(min, pref), flex);
        }

        static void Take(float v, int priority, ref float value, ref int at)
        {
            // Negative means no opinion, so a lower priority can still supply the value.
            if (v < 0) return;
            // With 100 at priority 0, then 80 and 90 at priority 1, the result goes 100, 80, 90:
            // higher priority replaces even a larger value, and ties keep the larger.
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
}
