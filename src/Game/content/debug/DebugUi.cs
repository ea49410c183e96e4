/*
 * Creates the rectangles, images, labels and buttons of the developer screens in code, with one
 * shared set of colours. Rect is the base: Label calls it and adds text, while Button calls it,
 * paints the result and puts a Label inside. Each call makes a new object under the given parent
 * and keeps no reference, so the caller holds on to what it needs.
 */
using Engine;
using Engine.UI;

namespace Game.Content.Debug
{
    /// <summary>Plain building blocks for the developer screens: their texts are not localised on purpose.</summary>
    public static class DebugUi
    {
        public static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 1f);
        /// <summary>
        /// Slightly see-through at an alpha of 0.96, unlike the other colours here, which are
        /// opaque.
        /// </summary>
        public static readonly Color Panel = new(0.16f, 0.18f, 0.24f, 0.96f);
        public static readonly Color Row = new(0.21f, 0.24f, 0.31f, 1f);
        public static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);
        public static readonly Color Field = new(0.08f, 0.09f, 0.12f, 1f);
        public static readonly Color Ink = new(0.96f, 0.96f, 0.92f, 1f);
        public static readonly Color Dim = new(0.72f, 0.76f, 0.82f, 1f);
        public static readonly Color Accent = new(0.98f, 0.74f, 0.2f, 1f);

        /// <summary>
        /// With equal anchors, size is the plain width and height; with different ones it is added
        /// to the span between them. The position places the pivot, which is the centre when none
        /// is given.
        /// </summary>
        public static RectTransform Rect(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
            return rt;
        }

        /// <summary>
        /// Adds a new Image on each call, so use it once per object. Raycasts keep the Image's
        /// default, and a backdrop that should let clicks through must turn them off itself.
        /// </summary>
        public static Image Paint(RectTransform rt, Color color)
        {
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = color;
            return image;
        }

        /// <summary>
        /// Passes one anchor as both minimum and maximum, so the box keeps its fixed size when the
        /// parent is resized.
        /// </summary>
        public static TextLabel Label(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 box, Vector2 pivot)
        {
            var rt = Rect(parent, name, anchor, anchor, position, box, pivot);
            var label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.color = color;
            label.alignment = alignment;
            // Keeps the text from catching the pointer, so a click on a caption reaches the button
            // beneath it.
            label.raycastTarget = false;
            return label;
        }

        /// <summary>A button anchored at its parent's left middle, with its caption filling it.</summary>
        public static Button Button(RectTransform parent, string caption, Vector2 position, Vector2 size, float fontSize = 20f, Vector2? anchor = null)
        {
            // Serves as anchor and pivot alike, so position is the offset between matching points
            // of parent and button. With the default, an x of 16 leaves 16 between their left
            // edges.
            Vector2 at = anchor ?? new Vector2(0, 0.5f);
            var rt = Rect(parent, caption, at, at, position, size, at);
            Paint(rt, Face);
            var button = rt.sceneObject.AddComponent<Button>();
            // The edited colours are assigned back at the end, because changes to a local copy
            // alone would not reach the button.
            var colors = button.colors;
            colors.highlightedColor = new Color(1.25f, 1.25f, 1.25f, 1);
            colors.selectedColor = new Color(1.4f, 1.3f, 0.8f, 1);
            colors.pressedColor = new Color(0.7f, 0.7f, 0.7f, 1);
            colors.disabledColor = new Color(0.45f, 0.45f, 0.45f, 1);
            button.colors = colors;
            // The caption's box copies the size given here and does not stretch, so resizing the
            // button later means resizing the caption too.
            Label(rt, "Caption", caption, fontSize, Ink, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, size, new Vector2(0.5f, 0.5f));
            return button;
        }

        /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
        public static TextLabel Caption(Button button) => button.GetComponentInChildren<TextLabel>(true)!;
    }
}
