/*
 * Lays out the developer GUI from a flat list of nodes, each holding the index of the group it was
 * asked for in. During the layout pass the public calls append nodes, and EndPass copies them to
 * an array and runs Solve, which works out minimum sizes from the last node to the first and then
 * rects from the first to the last. In the other passes the same calls step a cursor through that
 * array and hand each stored rect to the matching Gui call. Begin and End calls must be paired,
 * because they keep the current parent on a stack. All state is static, so passes cannot overlap
 * or nest.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Automatic layout for the developer GUI: the layout pass records what is asked for (areas, rows,
    /// columns, widgets, spaces), the sizes are worked out at its end, and the other passes read the
    /// rects back in the same order. Code must therefore ask for the same things in every pass of a frame.
    /// </summary>
    public static class GuiLayout
    {
        enum Kind : byte { Area, Horizontal, Vertical, Scroll, Widget, Space, Flexible }

        /// <summary>
        /// A node is added while its parent is current, so a parent's index is lower than its
        /// children's. Both walks in Solve depend on that order.
        /// </summary>
        struct Node
        {
            public Kind kind;
            public int parent;
            /// <summary>
            /// Leaves get these when recorded. Solve overwrites them for rows and columns on an
            /// axis that has no fixed size.
            /// </summary>
            public float minW, minH;
            /// <summary>
            /// Zero or less means not fixed.
            /// </summary>
            public float fixedW, fixedH;
            public bool expandW, expandH;
            public Rect rect;          // in the space of the enclosing area (or scroll content)
            public Vector2 content;    // scroll views: the content's size
        }

        const float Spacing = 4;

        static readonly List<Node> Recorded = new();   // being recorded in this layout pass
        static Node[] _nodes = new Node[64];            // the last finished layout
        /// <summary>
        /// The array is not trimmed, so this count, not the array's length, bounds the valid nodes.
        /// </summary>
        static int _nodeCount;
        static bool _layoutPass;
        /// <summary>
        /// The cursor is the next node to read back; the current index is the open group, or -1 at
        /// the root.
        /// </summary>
        static int _cursor, _current = -1;
        static readonly Stack<int> Open = new();
        static int _screenW, _screenH;

        /// <summary>
        /// Every pass starts again at the first node, but only a layout pass clears the recording.
        /// The solved array stays, so several passes can read one layout.
        /// </summary>
        internal static void BeginPass(bool layout, int width, int height)
        {
            _layoutPass = layout;
            _cursor = 0;
            _current = -1;
            _screenW = width;
            _screenH = height;
            Open.Clear();
            if (layout) Recorded.Clear();
        }

        internal static void EndPass()
        {
            // Passes that only read back leave the solved nodes as they are.
            if (!_layoutPass) return;
            _nodeCount = Recorded.Count;
            // Grows to at least double: 65 nodes turn 64 slots into 128, while 200 nodes get
            // exactly 200.
            if (_nodes.Length < _nodeCount) _nodes = new Node[Math.Max(_nodeCount, _nodes.Length * 2)];
            Recorded.CopyTo(_nodes);
            Solve();
            _layoutPass = false;
        }

        // --- recording and reading back ---

        static int Add(Kind kind, float minW, float minH, bool expandW, bool expandH, float fixedW = 0, float fixedH = 0)
        {
            // Returns the node's index, or -1 when the next stored node is of another kind or none
            // is left. A mismatch does not move the cursor, so a later call of the expected kind
            // can still claim that node.
            if (_layoutPass)
            {
                // A fixed size replaces the minimum and cancels expansion on its axis: a width of
                // 100 gives minW 100 and expandW false.
                Recorded.Add(new Node
                {
                    kind = kind, parent = _current, minW = fixedW > 0 ? fixedW : minW, minH = fixedH > 0 ? fixedH : minH,
                    fixedW = fixedW, fixedH = fixedH, expandW = expandW && fixedW <= 0, expandH = expandH && fixedH <= 0,
                });
                return Recorded.Count - 1;
            }
            return _cursor < _nodeCount && _nodes[_cursor].kind == kind ? _cursor++ : -1;
        }

        /// <summary>
        /// While recording, an index points into the new list and not the solved array, so the
        /// layout pass gets an empty rect.
        /// </summary>
        static Rect RectOf(int index) => index >= 0 && !_layoutPass ? _nodes[index].rect : default;

        static Rect Widget(float minW, float minH, bool expandW, float width, float height) =>
            RectOf(Add(Kind.Widget, minW, minH, expandW, false, width, height));

        /// <summary>Reserves a rect for a custom widget.</summary>
        public static Rect GetRect(float width, float height, bool expandWidth = false) => Widget(width, height, expandWidth, 0, 0);

        /// <summary>
        /// Saves the enclosing group even when the new index is -1, so that the matching Pop still
        /// restores the right parent.
        /// </summary>
        static void Push(int index)
        {
            Open.Push(_current);
            _current = index;
        }

        static void Pop() => _current = Open.Count > 0 ? Open.Pop() : -1;

        // --- groups ---

        public static void BeginArea(Rect screenRect)
        {
            int i = Add(Kind.Area, screenRect.width, screenRect.height, false, false, screenRect.width, screenRect.height);
            // The list holds structs, so the changed copy has to be written back. Solve never
            // places areas, so this rect is the one it later reads.
            if (_layoutPass && i >= 0) Recorded[i] = Recorded[i] with { rect = screenRect };
            Push(i);
            Gui.BeginGroup(screenRect);
        }

        public static void EndArea()
        {
            Gui.EndGroup();
            Pop();
        }

        public static void BeginHorizontal(float width = 0, float height = 0)
        {
            // A row asks to expand, so it fills its column unless a width is given.
            Push(Add(Kind.Horizontal, 0, 0, true, false, width, height));
        }

        public static void EndHorizontal() => Pop();

        public static void BeginVertical(float width = 0, float height = 0)
        {
            // A column starts without expansion; Solve turns it on when a child expands and no
            // width is fixed.
            Push(Add(Kind.Vertical, 0, 0, false, false, width, height));
        }

        public static void EndVertical() => Pop();

        /// <summary>
        /// The amount is recorded for both axes because the parent's direction is only looked at in
        /// Solve, which ignores the cross axis.
        /// </summary>
        public static void Space(float pixels) => Add(Kind.Space, pixels, pixels, false, false);

        /// <summary>
        /// Has no minimum, and takes a share of the space left over along the parent's direction.
        /// </summary>
        public static void FlexibleSpace() => Add(Kind.Flexible, 0, 0, true, true);

        public static Vector2 BeginScrollView(Vector2 scrollPosition, float width = 0, float height = 0)
        {
            int i = Add(Kind.Scroll, 40, 40, true, true, width, height);
            Push(i);
            // EndScrollView runs in every pass, so a group is opened even when there is no rect
            // yet, and the scroll position goes back unchanged.
            if (_layoutPass || i < 0)
            {
                Gui.BeginGroup(default);
                return scrollPosition;
            }
            var n = _nodes[i];
            // The content starts at 0, 0 because Solve placed the children relative to the
            // content, not to the area.
            return Gui.BeginScrollView(n.rect, scrollPosition, new Rect(0, 0, n.content.x, n.content.y));
        }

        public static void EndScrollView()
        {
            Gui.EndScrollView();
            Pop();
        }

        // --- widgets ---

        public static void Label(string? text, float width = 0, float height = 0) => Label(text, Gui.skin.label, width, height);

        public static void Label(string? text, GuiStyle style, float width = 0, float height = 0)
        {
            // Text is measured only while recording; the other passes take the stored rect and
            // ignore the sizes passed in.
            var size = _layoutPass ? Gui.CalcSize(text, style) : default;
            Gui.Label(Widget(size.x, size.y, true, width, height), text, style);
        }

        public static void Box(string? text, float width = 0, float height = 0)
        {
            var size = _layoutPass ? Gui.CalcSize(text, Gui.skin.box) : default;
            Gui.Box(Widget(size.x, size.y, true, width, height), text);
        }

        public static bool Button(string? text, float width = 0, float height = 0) => Button(text, Gui.skin.button, width, height);

        public static bool Button(string? text, GuiStyle style, float width = 0, float height = 0)
        {
            var size = _layoutPass ? Gui.CalcSize(text, style) : default;
            return Gui.Button(Widget(size.x, size.y, true, width, height), text, style);
        }

        public static bool Toggle(bool value, string? text, float width = 0, float height = 0)
        {
            var size = _layoutPass ? Gui.CalcSize(text, Gui.skin.toggle) : default;
            return Gui.Toggle(Widget(size.x, size.y, true, width, height), value, text);
        }

        public static float HorizontalSlider(float value, float leftValue, float rightValue, float width = 0, float height = 0) =>
            Gui.HorizontalSlider(Widget(60, 16, true, width, height), value, leftValue, rightValue);

        public static string TextField(string? text, float width = 0, float height = 0)
        {
            // An empty field is measured as one letter so that it keeps the height of a line of
            // text.
            var size = _layoutPass ? Gui.CalcSize(string.IsNullOrEmpty(text) ? "W" : text, Gui.skin.textField) : default;
            return Gui.TextField(Widget(MathF.Max(60, size.x), size.y, true, width, height), text);
        }

        // --- solving: sizes bottom-up, rects top-down ---

        static void Solve()
        {
            // Minimum sizes: children come after their parent, so walk backwards.
            for (int i = _nodeCount - 1; i >= 0; i--)
            {
                ref var n = ref _nodes[i];
                // Leaves and areas keep the sizes they were recorded with.
                if (n.kind is Kind.Widget or Kind.Space or Kind.Flexible || n.kind == Kind.Area) { }
                else
                {
                    bool horizontal = n.kind == Kind.Horizontal;
                    float w = 0, h = 0;
                    int count = 0;
                    for (int c = i + 1; c < _nodeCount; c++)
                    {
                        if (!IsChild(c, i)) continue;
                        ref var ch = ref _nodes[c];
                        // A space counts only along its parent's direction: Space(10) in a column
                        // adds 10 to the height and nothing to the width.
                        float cw = ch.kind == Kind.Space && !ParentHorizontal(c) ? 0 : ch.minW;
                        float chh = ch.kind == Kind.Space && ParentHorizontal(c) ? 0 : ch.minH;
                        // Sizes add up along the group's direction, and the largest child decides
                        // the other.
                        if (horizontal) { w += cw; h = MathF.Max(h, chh); }
                        else { h += chh; w = MathF.Max(w, cw); }
                        if (ch.kind != Kind.Space && ch.kind != Kind.Flexible) count++;
                        // Expansion passes up through rows and columns, since their parents were
                        // recorded earlier and are still to be visited.
                        if (ch.expandW && n.kind != Kind.Scroll && n.fixedW <= 0) n.expandW = true;
                    }
                    // Gaps lie between children other than spaces: three buttons 50 wide need 150
                    // + 2 * 4 = 158.
                    if (count > 1) { if (horizontal) w += Spacing * (count - 1); else h += Spacing * (count - 1); }
                    if (n.kind == Kind.Scroll)
                    {
                        n.content = new Vector2(w, h);
                        // a scroll view asks only for its own (fixed or minimal) size
                    }
                    else
                    {
                        if (n.fixedW <= 0) n.minW = w;
                        if (n.fixedH <= 0) n.minH = h;
                    }
                }
            }
            // Roots: areas use their rect; loose widgets stack in the window.
            var screen = new Rect(0, 0, _screenW, _screenH);
            PlaceChildren(-1, screen, false);
            // Going forwards means a group's own rect is set before its children are placed inside
            // it.
            for (int i = 0; i < _nodeCount; i++)
            {
                ref var n = ref _nodes[i];
                // BeginArea opens a Gui group at the area's rect, so children are placed from 0,
                // 0.
                if (n.kind == Kind.Area) PlaceChildren(i, new Rect(0, 0, n.rect.width, n.rect.height), false);
                else if (n.kind is Kind.Horizontal or Kind.Vertical) PlaceChildren(i, n.rect, n.kind == Kind.Horizontal);
                else if (n.kind == Kind.Scroll)
                {
                    float bar = Gui.skin.verticalScrollbar.fixedWidth;
                    // Leaves room for the bar: a view 200 wide with a bar of 10 gives content 190
                    // wide, or wider if the children need it.
                    float cw = MathF.Max(n.content.x, n.rect.width - bar);
                    n.content = new Vector2(cw, MathF.Max(n.content.y, 0));
                    PlaceChildren(i, new Rect(0, 0, cw, n.content.y), false);
                }
            }
        }

        static bool IsChild(int c, int parent) => _nodes[c].parent == parent;
        /// <summary>
        /// The root is -1, so it must be ruled out before the array is indexed; it counts as a
        /// column.
        /// </summary>
        static bool ParentHorizontal(int c) => _nodes[c].parent >= 0 && _nodes[_nodes[c].parent].kind == Kind.Horizontal;

        /// <summary>
        /// The first walk adds up the minimum sizes and counts the children that can grow; the
        /// second hands out positions. Areas are skipped in both, as they carry their own rect.
        /// </summary>
        static void PlaceChildren(int parent, Rect r, bool horizontal)
        {
            float used = 0;
            int expanders = 0, count = 0;
            for (int c = parent + 1; c < _nodeCount; c++)
            {
                if (!IsChild(c, parent)) continue;
                ref var ch = ref _nodes[c];
                if (ch.kind == Kind.Area) continue;
                float size = horizontal ? ch.minW : ch.minH;
                used += size;
                if (ch.kind != Kind.Space && ch.kind != Kind.Flexible) count++;
                if (horizontal ? ch.expandW : ch.kind == Kind.Flexible || (ch.expandH && ch.kind != Kind.Widget)) expanders++;
            }
            if (count > 1) used += Spacing * (count - 1);
            // Never negative, so children that do not fit overflow the rect instead of shrinking.
            float extra = MathF.Max(0, (horizontal ? r.width : r.height) - used);
            // Two expanding buttons of minimum 50 in a row 300 wide use 104, so each gets 196 / 2
            // = 98 more: widths of 148, at 0 and 152.
            float share = expanders > 0 ? extra / expanders : 0;
            float pos = horizontal ? r.x : r.y;
            bool first = true;
            for (int c = parent + 1; c < _nodeCount; c++)
            {
                if (!IsChild(c, parent)) continue;
                ref var ch = ref _nodes[c];
                if (ch.kind == Kind.Area) continue;
                bool spaced = ch.kind != Kind.Space && ch.kind != Kind.Flexible;
                // A space between two widgets comes on top of the normal gap, so Space(10) puts
                // them 14 apart.
                if (spaced && !first) pos += Spacing;
                if (spaced) first = false;
                if (horizontal)
                {
                    float w = ch.minW + (ch.expandW ? share : 0);
                    float h = ch.expandH || ch.kind is Kind.Vertical or Kind.Horizontal or Kind.Scroll ? r.height : MathF.Min(ch.minH, r.height);
                    // A widget keeps its own height, even when that is more than the row's.
                    if (ch.kind == Kind.Widget) h = ch.fixedH > 0 ? ch.fixedH : ch.minH;
                    ch.rect = new Rect(pos, r.y, w, h);
                    pos += w;
                }
                else
                {
                    bool grow = ch.kind == Kind.Flexible || (ch.expandH && ch.kind != Kind.Widget);
                    float h = ch.minH + (grow ? share : 0);
                    float w = ch.expandW || ch.kind is Kind.Horizontal ? r.width : ch.minW;
                    // A row with a fixed width still matched the test above by its kind, so the
                    // fixed width is put back here.
                    if (ch.fixedW > 0) w = ch.fixedW;
                    ch.rect = new Rect(r.x, pos, w, h);
                    pos += h;
                }
            }
        }
    }
}
