/*
 * Draws and handles widgets directly from calls, keeping no widget objects. GuiFrame brackets each
 * pass with BeginPass and EndPass, and within it a widget looks at the current event's type: input
 * passes change hotControl or keyboardControl and return results, while the repaint pass fills
 * drawList. Controls are matched between passes only by the number GetControlID hands out, so
 * OnGui code has to call the same controls in the same order from press to release. Rects are
 * relative to _origin and cut by _clip, and _matrix then maps them to window pixels.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// The immediate-mode developer GUI. Call its widgets from <c>OnGui</c>; each frame runs one pass per
    /// queued input event, then a layout pass, then a repaint pass that draws. Rects are pixels with
    /// the origin at the top left of the window.
    /// </summary>
    public static partial class Gui
    {
        public static GuiSkin skin { get; set; } = new();
        /// <summary>Tints backgrounds and text alike.</summary>
        public static Color color { get; set; } = Color.white;
        /// <summary>
        /// Multiplies text only, on top of color; BeginPass puts it back to white, so a change
        /// lasts at most one pass.
        /// </summary>
        public static Color contentColor { get; set; } = Color.white;
        public static Color backgroundColor { get; set; } = Color.white;
        public static bool enabled { get; set; } = true;

        static GuiTransform _matrix = GuiTransform.identity;
        static readonly Stack<GuiTransform> MatrixStack = new();

        /// <summary>Scale and translation applied to every rect (rotation is not supported by the overlay).</summary>
        public static Matrix4x4 matrix
        {
            get => Matrix4x4.TRS(new Vector3(_matrix.offsetX, _matrix.offsetY, 0), Quaternion.identity, new Vector3(_matrix.scaleX, _matrix.scaleY, 1));
            set => _matrix = From(value);
        }

        /// <summary>
        /// Keeps the diagonal scale and the translation and drops the rest. A zero scale becomes 1,
        /// so a default, all-zero matrix behaves as identity and Inverse has no zero scale to undo.
        /// </summary>
        static GuiTransform From(Matrix4x4 m) => new()
        {
            scaleX = m.m00 == 0 ? 1 : m.m00, scaleY = m.m11 == 0 ? 1 : m.m11, offsetX = m.m03, offsetY = m.m13,
        };

        /// <summary>
        /// Replaces the current matrix instead of multiplying into it: pushing scale 2 inside scale
        /// 3 draws at 2, and PopMatrix brings back 3.
        /// </summary>
        public static void PushMatrix(Matrix4x4 m) { MatrixStack.Push(_matrix); _matrix = From(m); }
        public static void PopMatrix() { _matrix = MatrixStack.Count > 0 ? MatrixStack.Pop() : GuiTransform.identity; }

        // Groups move the origin and clip; kept as a stack of (origin, clip in group space of the window).
        struct Group { public Vector2 origin; public Rect clip; }
        /// <summary>
        /// Holds the state outside each open group. An empty stack means no group is open, which
        /// EmitClip reads as no clipping.
        /// </summary>
        static readonly Stack<Group> Groups = new();
        static Vector2 _origin;
        static Rect _clip = new(0, 0, float.MaxValue / 4, float.MaxValue / 4);

        internal static UiDrawList? drawList;
        internal static int screenHeight = 720, screenWidth = 1280;
        /// <summary>
        /// Counts up from 1 in call order and restarts each pass, so the third control called is 3
        /// in mouse-down, mouse-up and repaint alike. An extra control in one pass shifts the id of
        /// each one after it.
        /// </summary>
        static int _controlId;
        /// <summary>
        /// Ids of the control being pressed and the one taking keys, 0 for none. They outlive the
        /// pass because a press and its release arrive in different passes.
        /// </summary>
        internal static int hotControl, keyboardControl;
        static int _textCache;

        // Where the last repaint drew controls (the space the widgets hit-test in): the event system
        // keeps the pointer from canvases under them, so one click is never taken twice.
        static readonly List<Rect> ControlRects = new();

        /// <summary>
        /// Has to come before any widget call, since it sets the event that Current returns.
        /// Groups, matrices and tints left over from the last pass are reset here, so an unclosed
        /// group can't leak onward; hotControl and keyboardControl are kept.
        /// </summary>
        internal static void BeginPass(GuiEvent e, UiDrawList list, int width, int height)
        {
            GuiEvent.current = e;
            drawList = list;
            screenWidth = width;
            screenHeight = height;
            _controlId = 0;
            _textCache = 0;
            _origin = Vector2.zero;
            _clip = new Rect(0, 0, width, height);
            Groups.Clear();
            MatrixStack.Clear();
            _matrix = GuiTransform.identity;
            color = contentColor = backgroundColor = Color.white;
            enabled = true;
            GuiLayout.BeginPass(e.type == GuiEventType.Layout, width, height);
            // Cleared only when a repaint is about to refill it, so during input passes
            // IsOverControl still sees the rects of the last repaint.
            if (e.type == GuiEventType.Repaint) ControlRects.Clear();
        }

        /// <summary>
        /// Clearing the event makes a later widget call throw in Current. GuiFrame calls this from
        /// a finally block, so it runs even if OnGui throws.
        /// </summary>
        internal static void EndPass()
        {
            GuiLayout.EndPass();
            GuiEvent.current = null;
        }

        /// <summary>Forgets focus and pressed controls (a new host).</summary>
        internal static void ResetState()
        {
            hotControl = keyboardControl = 0;
            ControlRects.Clear();
            skin = new GuiSkin();
            TextCache.Clear();
        }

        public static int GetControlID() => ++_controlId;

        static GuiEvent Current => GuiEvent.current ?? throw new InvalidOperationException("GUI widgets are only called from OnGui");
        static bool IsRepaint => Current.type == GuiEventType.Repaint;

        /// <summary>The mouse in the current group's space.</summary>
        public static Vector2 mousePosition => Mouse - _origin;

        // The pointer in the space the widgets are laid out in, before the matrix that draws them.
        static Vector2 Mouse => _matrix.Inverse(Current.mousePosition);

        /// <summary>Whether a control drawn by the last repaint lies under this point (top-left pixels).</summary>
        internal static bool IsOverControl(Vector2 topLeft)
        {
            for (int i = 0; i < ControlRects.Count; i++)
                if (ControlRects[i].Contains(topLeft)) return true;
            return false;
        }

        static void NoteControl(Rect r)
        {
            // Clips in layout space first, then maps to pixels, so a scrolled-out control leaves
            // no rect. With a clip ending at x 100 and scale 2, a control at 90 of width 40 is cut
            // to width 10 and stored as x 180, width 20.
            var abs = Intersect(_clip, new Rect(r.x + _origin.x, r.y + _origin.y, r.width, r.height));
            if (abs.width > 0 && abs.height > 0)
            {
                var a = _matrix.Apply(abs.position);
                ControlRects.Add(new Rect(a.x, a.y, abs.width * _matrix.scaleX, abs.height * _matrix.scaleY));
            }
        }

        static bool MouseInside(Rect r)
        {
            // The rect is moved out of group space to match Mouse, and the clip is tested too, so
            // the hidden part of a scrolled control takes no clicks.
            var p = Mouse;
            var abs = new Rect(r.x + _origin.x, r.y + _origin.y, r.width, r.height);
            return abs.Contains(p) && _clip.Contains(p);
        }

        // --- groups and clipping ---

        public static void BeginGroup(Rect position)
        {
            // Saved before either field changes, so EndGroup can restore both, and pushed before
            // EmitClip, which clips only while the stack is non-empty.
            Groups.Push(new Group { origin = _origin, clip = _clip });
            var abs = new Rect(position.x + _origin.x, position.y + _origin.y, position.width, position.height);
            _clip = Intersect(_clip, abs);
            _origin = abs.position;
            if (IsRepaint) EmitClip();
        }

        public static void EndGroup()
        {
            // An EndGroup without a BeginGroup is ignored. The pop comes before EmitClip, so
            // closing the outermost group clears the clip and closing an inner one restores its
            // parent's.
            if (Groups.Count == 0) return;
            var g = Groups.Pop();
            _origin = g.origin;
            _clip = g.clip;
            if (IsRepaint) EmitClip();
        }

        static void EmitClip()
        {
            if (drawList == null) return;
            if (Groups.Count == 0) { drawList.ClearClip(); return; }
            var a = _matrix.Apply(_clip.position);
            drawList.SetClip(new Rect(a.x, a.y, _clip.width * _matrix.scaleX, _clip.height * _matrix.scaleY));
        }

        static Rect Intersect(Rect a, Rect b)
        {
            // Disjoint rects give zero size, not negative: spans 0 to 10 and 20 to 30 give x0 =
            // 20, x1 = 10 and width max(0, -10) = 0.
            float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
            float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
            return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }

        // --- drawing primitives ---

        static void Fill(Rect r, Color c)
        {
            if (drawList == null || c.a <= 0) return;
            var tl = _matrix.Apply(new Vector2(r.x + _origin.x, r.y + _origin.y));
            drawList.AddRect(tl.x, tl.y, r.width * _matrix.scaleX, r.height * _matrix.scaleY, c * color * backgroundColor);
        }

        /// <summary>A texture over a rect, tinted by <see cref="color"/>; the material's colour tints it too.</summary>
        public static void DrawTexture(Rect position, Texture? texture, Material? material = null)
        {
            if (!IsRepaint || drawList == null) return;
            var tl = _matrix.Apply(new Vector2(position.x + _origin.x, position.y + _origin.y));
            var tint = material != null && material.HasProperty("_Color") ? color * material.color : color;
            drawList.AddRect(tl.x, tl.y, position.width * _matrix.scaleX, position.height * _matrix.scaleY, tint, texture);
        }

        sealed class CachedText
        {
            public readonly RichText rich = new();
            public readonly GlyphLayout layout = new();
            public string? text;
            public float width, height, size;
            public FontStyle style;
            public TextAnchor alignment;
            public int fontsVersion;
        }

        /// <summary>
        /// Slots are matched to texts by draw order, not by content. A text added early in OnGui
        /// shifts the ones after it to other slots, which are then laid out again. The list grows
        /// to the largest number of texts in one pass and empties in ResetState.
        /// </summary>
        static readonly List<CachedText> TextCache = new();
        static readonly CachedText Scratch = new();

        static TextSettings Settings(GuiStyle style, Color textColor) => new()
        {
            font = style.font, fontSize = style.fontSize, color = textColor, alignment = style.alignment, wordWrap = style.wordWrap,
        };

        static void ApplyStyle(RichText rich, GuiStyle style)
        {
            // FontAsset style applies to the whole text: wrap the parsed runs' flags.
            if (style.fontStyle == FontStyle.Normal) return;
            // Flags are only switched on, so bold markup inside an italic style stays bold.
            // Callers run this after Set has parsed the runs and before Layout uses them.
            var runs = rich.RunsMutable;
            for (int i = 0; i < runs.Length; i++)
            {
                if (style.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic) runs[i].bold = true;
                if (style.fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic) runs[i].italic = true;
            }
        }

        static void DrawText(Rect r, string? text, GuiStyle style, Color textColor)
        {
            if (string.IsNullOrEmpty(text) || drawList == null) return;
            if (_textCache == TextCache.Count) TextCache.Add(new CachedText());
            var c = TextCache[_textCache++];
            var inner = new Rect(r.x + style.padding.left, r.y + style.padding.top,
                MathF.Max(0, r.width - style.padding.horizontal), MathF.Max(0, r.height - style.padding.vertical));
            // Text is compared by reference, which avoids reading the characters; a caller that
            // builds an equal string each frame gets a new layout each time. A changed
            // FontRegistry version also forces one.
            if (!ReferenceEquals(c.text, text) || c.width != inner.width || c.height != inner.height || c.size != style.fontSize
                || c.style != style.fontStyle || c.alignment != style.alignment || c.fontsVersion != FontRegistry.version)
            {
                c.text = text; c.width = inner.width; c.height = inner.height; c.size = style.fontSize; c.style = style.fontStyle;
                c.alignment = style.alignment; c.fontsVersion = FontRegistry.version;
                c.rich.Invalidate();
                c.rich.Set(text, style.richText);
                ApplyStyle(c.rich, style);
                c.layout.Layout(c.rich, Settings(style, Color.white), inner.width, inner.height);
            }
            var tl = _matrix.Apply(new Vector2(inner.x + _origin.x, inner.y + _origin.y));
            // Rects count down from the top while AddText takes a bottom edge measured upward:
            // with screenHeight 720 and scale 1, a box at y 100 of height 20 gives 720 - 120 =
            // 600.
            float bottom = screenHeight - (tl.y + inner.height * _matrix.scaleY);
            var tint = textColor * color * contentColor;
            // The layout was made in white so a colour change needs no new layout; tint as we emit.
            int start = drawList.Glyphs.Length;
            drawList.AddText(c.layout, tl.x, bottom, _matrix.scaleY, 1, null);
            drawList.TintGlyphs(start, tint);
        }

        /// <summary>Width and height a text needs in a style, padding included.</summary>
        public static Vector2 CalcSize(string? text, GuiStyle style)
        {
            // Empty text still reserves a line, taken as 1.2 times the font size: size 10 with
            // vertical padding 4 gives 12 + 4 = 16.
            if (string.IsNullOrEmpty(text)) return new Vector2(style.padding.horizontal, style.padding.vertical + style.fontSize * 1.2f);
            Scratch.rich.Invalidate();
            Scratch.rich.Set(text, style.richText);
            ApplyStyle(Scratch.rich, style);
            var s = Settings(style, Color.white);
            // Wrapping is turned off in these fresh settings, so the result is the text's
            // unwrapped size even for a style that wraps.
            s.wordWrap = false;
            Scratch.layout.Layout(Scratch.rich, s, 0, 0);
            return new Vector2(Scratch.layout.contentWidth + style.padding.horizontal, Scratch.layout.contentHeight + style.padding.vertical);
        }

        /// <summary>Height a text needs at a width when it wraps.</summary>
        public static float CalcHeight(string? text, GuiStyle style, float width)
        {
            if (string.IsNullOrEmpty(text)) return style.padding.vertical + style.fontSize * 1.2f;
            Scratch.rich.Invalidate();
            Scratch.rich.Set(text, style.richText);
            ApplyStyle(Scratch.rich, style);
            // Padding comes off before layout and goes back on the result; the floor of 1 keeps a
            // narrow rect from passing a zero or negative width.
            Scratch.layout.Layout(Scratch.rich, Settings(style, Color.white), MathF.Max(1, width - style.padding.horizontal), 0);
            return Scratch.layout.contentHeight + style.padding.vertical;
        }

        // --- widgets ---

        public static void Label(Rect position, string? text) => Label(position, text, skin.label);

        /// <summary>
        /// Takes no control id, so labels can come and go without renumbering the controls. It does
        /// record its rect, so a label counts as under the pointer in IsOverControl.
        /// </summary>
        public static void Label(Rect position, string? text, GuiStyle style)
        {
            if (!IsRepaint) return;
            NoteControl(position);
            Fill(position, style.background);
            DrawText(position, text, style, style.textColor);
        }

        public static void Box(Rect position, string? text = null) => Box(position, text, skin.box);

        public static void Box(Rect position, string? text, GuiStyle style)
        {
            if (!IsRepaint) return;
            Fill(position, style.background);
            DrawText(position, text, style, style.textColor);
        }

        public static bool Button(Rect position, string? text) => Button(position, text, skin.button);

        /// <summary>True in the mouse-up pass when the press began on this button and ends inside it.</summary>
        public static bool Button(Rect position, string? text, GuiStyle style)
        {
            int id = GetControlID();
            var e = Current;
            switch (e.type)
            {
                case GuiEventType.MouseDown:
                    // Use turns the event type into Used, so widgets called later match no case;
                    // where two overlap, the one called first gets the press.
                    if (enabled && e.button == 0 && MouseInside(position)) { hotControl = id; e.Use(); }
                    break;
                case GuiEventType.MouseUp:
                    // The release is consumed wherever the pointer is, which frees hotControl, but
                    // it counts as a click only inside the rect.
                    if (hotControl == id)
                    {
                        hotControl = 0;
                        e.Use();
                        return MouseInside(position);
                    }
                    break;
                case GuiEventType.Repaint:
                    NoteControl(position);
                    bool hover = enabled && MouseInside(position);
                    Fill(position, hotControl == id ? style.activeBackground : hover ? style.hoverBackground : style.background);
                    DrawText(position, text, style, enabled ? (hover ? style.hoverTextColor : style.textColor) : style.textColor * 0.5f);
                    break;
            }
            return false;
        }

        public static bool Toggle(Rect position, bool value, string? text) => Toggle(position, value, text, skin.toggle);

        /// <summary>
        /// Changes are reported only in the mouse-up pass, as the flipped value; other passes
        /// return the value passed in, so the caller has to store the result.
        /// </summary>
        public static bool Toggle(Rect position, bool value, string? text, GuiStyle style)
        {
            int id = GetControlID();
            var e = Current;
            switch (e.type)
            {
                case GuiEventType.MouseDown:
                    if (enabled && e.button == 0 && MouseInside(position)) { hotControl = id; e.Use(); }
                    break;
                case GuiEventType.MouseUp:
                    if (hotControl == id)
                    {
                        hotControl = 0;
                        e.Use();
                        if (MouseInside(position)) return !value;
                    }
                    break;
                case GuiEventType.Repaint:
                    NoteControl(position);
                    bool hover = enabled && MouseInside(position);
                    // At height 20 the box is 14 and sits 3 below the top; the check mark, inset
                    // by 3 on each side, is 8 wide.
                    float box = MathF.Min(14, position.height - 2);
                    var mark = new Rect(position.x + 2, position.y + (position.height - box) / 2, box, box);
                    Fill(mark, hover ? style.hoverBackground : style.background);
                    if (value) Fill(new Rect(mark.x + 3, mark.y + 3, box - 6, box - 6), style.onBackground.a > 0 ? style.onBackground : Color.white);
                    DrawText(position, text, style, style.textColor);
                    break;
            }
            return value;
        }

        public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue) =>
            HorizontalSlider(position, value, leftValue, rightValue, skin.horizontalSlider, skin.horizontalSliderThumb);

        public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue, GuiStyle slider, GuiStyle thumb)
        {
            int id = GetControlID();
            var e = Current;
            float thumbW = thumb.fixedWidth > 0 ? thumb.fixedWidth : 12;
            // Puts the thumb's centre at the pointer, so the usable travel is width minus thumb.
            // With width 112, thumb 12 and values 0 to 10, a pointer 56 in gives (56 - 6) / 100 =
            // 0.5, value 5. A slider no wider than its thumb returns leftValue.
            float ValueAt(float mouseX)
            {
                float t = position.width > thumbW ? (mouseX - _origin.x - position.x - thumbW / 2) / (position.width - thumbW) : 0;
                t = Math.Clamp(t, 0, 1);
                return leftValue + (rightValue - leftValue) * t;
            }
            switch (e.type)
            {
                case GuiEventType.MouseDown:
                    // The value jumps to the pointer on press, and later drags follow it even
                    // outside the rect because they test only hotControl.
                    if (enabled && e.button == 0 && MouseInside(position)) { hotControl = id; e.Use(); return ValueAt(Mouse.x); }
                    break;
                case GuiEventType.MouseDrag:
                    if (hotControl == id) { e.Use(); return ValueAt(Mouse.x); }
                    break;
                case GuiEventType.MouseUp:
                    if (hotControl == id) { hotControl = 0; e.Use(); }
                    break;
                case GuiEventType.Repaint:
                    NoteControl(position);
                    float h = slider.fixedHeight > 0 ? MathF.Min(slider.fixedHeight, position.height) : position.height;
                    Fill(new Rect(position.x, position.y + (position.height - h) / 2, position.width, h), slider.background);
                    float range = rightValue - leftValue;
                    // Equal ends would divide by zero, so the thumb then rests at the left.
                    float t = range != 0 ? Math.Clamp((value - leftValue) / range, 0, 1) : 0;
                    var tr = new Rect(position.x + t * (position.width - thumbW), position.y, thumbW, position.height);
                    Fill(tr, hotControl == id || MouseInside(position) ? thumb.hoverBackground : thumb.background);
                    break;
            }
            return value;
        }

        public static string TextField(Rect position, string? text) => TextField(position, text, skin.textField);

        /// <summary>A one-line text box: a click focuses it, typed characters append, Backspace deletes, Return ends editing.</summary>
        public static string TextField(Rect position, string? text, GuiStyle style)
        {
            text ??= "";
            int id = GetControlID();
            var e = Current;
            switch (e.type)
            {
                case GuiEventType.MouseDown:
                    // A press elsewhere drops focus without calling Use, leaving the event for the
                    // control it landed on.
                    if (MouseInside(position) && enabled) { keyboardControl = id; e.Use(); }
                    else if (keyboardControl == id) keyboardControl = 0;
                    break;
                case GuiEventType.KeyDown:
                    if (keyboardControl != id) break;
                    // GuiFrame sends key presses with character '\0' and typed characters with key
                    // None, so a pass holds one or the other. Other characters below a space
                    // change nothing and leave the event unused.
                    if (e.keyCode == UiKey.Backspace) { if (text.Length > 0) text = text[..^1]; e.Use(); }
                    else if (e.keyCode == UiKey.Return || e.keyCode == UiKey.KeypadEnter || e.keyCode == UiKey.Escape) { keyboardControl = 0; e.Use(); }
                    else if (e.character >= ' ') { text += e.character; e.Use(); }
                    break;
                case GuiEventType.Repaint:
                    NoteControl(position);
                    bool focused = keyboardControl == id;
                    Fill(position, focused || MouseInside(position) ? style.hoverBackground : style.background);
                    DrawText(position, focused ? text + "|" : text, style, style.textColor);
                    break;
            }
            return text;
        }

        /// <summary>
        /// Starts a scrolled region: <paramref name="position"/> is the visible window, <paramref name="view"/> the
        /// content's size. The wheel and the bar move it; returns the new scroll position.
        /// </summary>
        public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect view)
        {
            int id = GetControlID();
            var e = Current;
            float maxY = MathF.Max(0, view.height - position.height);
            float maxX = MathF.Max(0, view.width - position.width);
            float bar = skin.verticalScrollbar.fixedWidth;
            if (e.type == GuiEventType.ScrollWheel && MouseInside(position))
            {
                scrollPosition.y += e.delta.y * 20;
                e.Use();
            }
            else if (e.type == GuiEventType.MouseDown && maxY > 0 && MouseInside(new Rect(position.xMax - bar, position.y, bar, position.height)))
            {
                hotControl = id;
                e.Use();
            }
            else if (e.type == GuiEventType.MouseDrag && hotControl == id)
            {
                // A bar drag is scaled by content over window: with view height 1000 and window
                // 200, 10 pixels of drag scroll 50.
                scrollPosition.y += e.delta.y * (view.height / MathF.Max(1, position.height));
                e.Use();
            }
            else if (e.type == GuiEventType.MouseUp && hotControl == id)
            {
                hotControl = 0;
                e.Use();
            }
            // Clamped in every pass, so a stored position past the end is pulled back when the
            // content shrinks.
            scrollPosition = new Vector2(Math.Clamp(scrollPosition.x, 0, maxX), Math.Clamp(scrollPosition.y, 0, maxY));
            if (IsRepaint)
            {
                NoteControl(position);
                Fill(position, skin.scrollView.background);
                if (maxY > 0)
                {
                    // The knob takes the visible share of the window height, at least 16: 200 *
                    // 200 / 1000 = 40. Scrolled 400 of 800, it sits (200 - 40) * 0.5 = 80 down.
                    float knob = MathF.Max(16, position.height * position.height / view.height);
                    float ky = position.y + (position.height - knob) * (scrollPosition.y / maxY);
                    Fill(new Rect(position.xMax - bar, position.y, bar, position.height), skin.verticalScrollbar.background);
                    Fill(new Rect(position.xMax - bar, ky, bar, knob), skin.horizontalSliderThumb.background);
                }
            }
            BeginGroup(position);
            // Moved after BeginGroup has fixed the clip, so the content slides while the window
            // stays put; EndGroup restores the origin saved before both steps.
            _origin -= scrollPosition;
            return scrollPosition;
        }

        /// <summary>
        /// Needed once per BeginScrollView, or later widgets in the pass stay scrolled and clipped.
        /// </summary>
        public static void EndScrollView() => EndGroup();
    }
}
