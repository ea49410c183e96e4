using Engine;
using Engine.UI;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// Fits a panel for the keyboard and a pad: its default button is selected when it opens, a glowing
    /// marker sits behind the selection, the selected button pulses, the selection cannot wander out while
    /// the panel is on top, and submit clicks the selection once the panel has been open 0.25 s.
    /// </summary>
    public static class MenuNavigation
    {
        static readonly Color MarkerColour = new(1f, 0.86f, 0.3f, 0.95f);

        /// <summary>Fits <paramref name="panel"/>; <paramref name="markerSize"/> is the selection's size plus the glow.</summary>
        /// <paramref name="frameMarker"/> draws the marker as a frame over the panel, for buttons that sit on cards
        /// which would hide a marker behind them.
        public static UIAutoFocusSelector Fit(SceneObject root, RectTransform panel, Selectable? first, Vector2 markerSize, bool clickOnSubmit = true,
            bool frameMarker = false)
        {
            var auto = Disabled<UIButtonAutoSelector>(root);
            auto.defaultSelectedButton = first;
            auto.selectedButtonHighlight = frameMarker ? Frame(panel, markerSize) : Marker(panel, markerSize);
            var focus = Disabled<UIAutoFocusSelector>(root);
            if (clickOnSubmit) Disabled<UIClickSelectedItem>(root);
            foreach (Selectable selectable in panel.GetComponentsInChildren<Selectable>(true)) Pulse(selectable.sceneObject);
            return focus;
        }

        /// <summary>The selection pulses, on real time so it pulses in the pause too.</summary>
        public static void Pulse(SceneObject obj)
        {
            if (obj.GetComponent<PulseElementWhenSelected>()) return;
            var pulse = Disabled<PulseElementWhenSelected>(obj);
            pulse.pulseScale = new Vector3(1.06f, 1.06f, 1f);
            pulse.pulseSpeed = 8f;
            pulse.resetScaleWhenUnselected = true;
        }

        /// <summary>A glow frame drawn behind the panel's widgets; the auto selector moves it.</summary>
        public static Transform Marker(RectTransform panel, Vector2 size)
        {
            var rt = Rect(panel, "Selection Marker", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            rt.SetAsFirstSibling();
            var glow = rt.sceneObject.AddComponent<Image>();
            glow.color = MarkerColour;
            glow.raycastTarget = false;
            // the glow keeps to the selected button's own size, which need not be the first one's
            rt.sceneObject.AddComponent<SelectionMarkerFit>().panel = panel;
            rt.sceneObject.SetActive(false);
            return rt;
        }

        /// <summary>A hollow glow frame drawn over the panel's widgets, leaving the selection itself in view.</summary>
        public static Transform Frame(RectTransform panel, Vector2 size)
        {
            const float edge = 5f;
            var rt = Rect(panel, "Selection Frame", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            rt.SetAsLastSibling();
            Edge(rt, new Vector2(0.5f, 1f), new Vector2(size.x, edge));
            Edge(rt, new Vector2(0.5f, 0f), new Vector2(size.x, edge));
            Edge(rt, new Vector2(0f, 0.5f), new Vector2(edge, size.y));
            Edge(rt, new Vector2(1f, 0.5f), new Vector2(edge, size.y));
            rt.sceneObject.SetActive(false);
            return rt;
        }

        static void Edge(RectTransform frame, Vector2 anchor, Vector2 size)
        {
            var rt = Rect(frame, "Edge", anchor, size, Vector2.zero);
            var glow = rt.sceneObject.AddComponent<Image>();
            glow.color = MarkerColour;
            glow.raycastTarget = false;
        }

        /// <summary>Keeps a selection inside its panel only while none of the menus above it is open.</summary>
        public static void StackFocus(UIAutoFocusSelector?[] menus, SceneObject?[] roots)
        {
            for (int i = 0; i < menus.Length; i++)
            {
                if (!menus[i]) continue;
                var above = new SceneObject?[roots.Length - i - 1];
                System.Array.Copy(roots, i + 1, above, 0, above.Length);
                menus[i]!.disableIfActive = above;
            }
        }

        // the input-settings switches decide, at creation, whether each one runs
        static T Disabled<T>(SceneObject obj) where T : PlatformSpecificBehaviour
        {
            // an object awake in the hierarchy creates a component at once: hold it asleep until the switch is in
            bool wake = obj.activeInHierarchy;
            if (wake) obj.SetActive(false);
            var component = obj.AddComponent<T>();
            component.useInputSettingsToEnable = true;
            if (wake) obj.SetActive(true);
            return component;
        }
    }
}
