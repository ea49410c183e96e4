/*
 * Lays out rich text lazily and caches the result for drawing and measuring. Property setters call
 * Touch to mark the text dirty, and the measuring getters and Draw call Refresh, which returns at
 * once if the text, box size, font registry version and colour are unchanged. Otherwise it parses,
 * picks a size, lays the text out in _layout and records the preferred sizes. _measure is scratch
 * space for trial layouts, so its contents last only until the next measurement.
 */
using System;

namespace Engine.UI
{
    /// <summary>
    /// Rich text in a rect: font and size, spacing, nine alignments, wrapping, auto-size between a
    /// minimum and a maximum, margins and overflow. Sizes and bounds are valid as soon as the text is set.
    /// </summary>
    public class TextLabel : Graphic, ILayoutElement, IEngineCopyHook
    {
        [Authored] string _text = "";
        [Authored] FontAsset? _font;
        [Authored] private protected float _fontSize = 36;
        [Authored] float _characterSpacing, _lineSpacing, _sizeMin = 10, _sizeMax = 72;
        [Authored] TextAnchor _alignment = TextAnchor.UpperLeft;
        [Authored] bool _wrap = true, _rich = true, _autoSize;
        [Authored] TextOverflow _overflow;
        [Authored] FontStyle _style;
        [Authored] Vector4 _margin;

        readonly RichText _parsed = new();
        readonly GlyphLayout _layout = new();
        readonly GlyphLayout _measure = new();
        bool _dirty = true;
        /// <summary>
        /// NaN equals nothing, so this can never match a real box size before the first layout.
        /// </summary>
        Vector2 _laidSize = new(float.NaN, float.NaN);
        int _fontsVersion = -1;
        float _usedSize;
        float _prefW, _prefH;

        /// <summary>
        /// Both flags matter: _dirty makes the next Refresh parse and lay out again, while SetDirty
        /// tells the base graphic that it changed.
        /// </summary>
        void Touch() { _dirty = true; SetDirty(); }
        private protected void MarkTextDirty() => Touch();

        // Fonts are shared assets: a copy uses the same one.
        void IEngineCopyHook.EngineCopied(Component source)
        {
            if (source is TextLabel t) _font = t._font;
            // Makes the copy build its own parse and layout at the next Refresh.
            _dirty = true;
        }

        /// <summary>
        /// Null becomes an empty string, so later code need not test for it. Setting equal text
        /// returns early and costs no layout.
        /// </summary>
        public string text { get => _text; set { value ??= ""; if (value == _text) return; _text = value; Touch(); } }
        public FontAsset? font { get => _font; set { _font = value; Touch(); } }
        public float fontSize { get => _fontSize; set { _fontSize = value; Touch(); } }
        /// <summary>The size drawn: the font size, or under auto-size the largest size that fits.</summary>
        public float fontSizeUsed { get { Refresh(); return _usedSize; } }
        public float characterSpacing { get => _characterSpacing; set { _characterSpacing = value; Touch(); } }
        public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; Touch(); } }
        public TextAnchor alignment { get => _alignment; set { _alignment = value; Touch(); } }
        public bool enableWordWrapping { get => _wrap; set { _wrap = value; Touch(); } }
        public bool richText { get => _rich; set { _rich = value; Touch(); } }
        public bool enableAutoSizing { get => _autoSize; set { _autoSize = value; Touch(); } }
        public float fontSizeMin { get => _sizeMin; set { _sizeMin = value; Touch(); } }
        public float fontSizeMax { get => _sizeMax; set { _sizeMax = value; Touch(); } }
        public TextOverflow overflowMode { get => _overflow; set { _overflow = value; Touch(); } }
        public FontStyle fontStyle { get => _style; set { _style = value; Touch(); } }
        /// <summary>Insets from the rect: left, top, right, bottom.</summary>
        public Vector4 margin { get => _margin; set { _margin = value; Touch(); } }
        public float alpha { get => color.a; set { var c = color; c.a = value; color = c; } }

        /// <summary>Width without wrapping and height at the rect's width, margins included.</summary>
        public float preferredWidth { get { Refresh(); return _prefW; } }
        public float preferredHeight { get { Refresh(); return _prefH; } }
        public float minWidth => 0;
        public float minHeight => 0;
        public float flexibleWidth => -1;
        public float flexibleHeight => -1;
        public int layoutPriority => 0;
        public virtual void CalculateLayoutInputHorizontal() { }
        public virtual void CalculateLayoutInputVertical() { }

        /// <summary>Where the text's lines sit, in the rect's local space.</summary>
        public Rect textBounds
        {
            get
            {
                Refresh();
                var box = Box();
                var b = _layout.bounds;
                // Layout bounds are relative to the text box, so the box's corner is added to
                // reach the rect's local space.
                return new Rect(box.x + b.x, box.y + b.y, b.width, b.height);
            }
        }

        public int lineCount { get { Refresh(); return _layout.Lines.Length; } }
        internal GlyphLayout layout { get { Refresh(); return _layout; } }

        /// <summary>The size the text would take laid out at a given width (0 = no wrapping).</summary>
        public Vector2 GetPreferredValues(float width)
        {
            // Measures at the authored font size, not the auto-sized one, and leaves _layout
            // alone, so asking does not disturb what is drawn.
            Parse();
            var s = Settings(_fontSize);
            s.wordWrap = _wrap && width > 0;
            // The width given includes the margins: 200 with 10 on the left and right wraps at
            // 180. The margins are added back to the result.
            _measure.Layout(_parsed, s, width > 0 ? width - _margin.x - _margin.z : 0, 0);
            return new Vector2(_measure.contentWidth + _margin.x + _margin.z, _measure.contentHeight + _margin.y + _margin.w);
        }

        Rect Box()
        {
            var r = rectTransform.rect;
            // The y origin is the rect's bottom edge, hence the bottom margin (w) there rather
            // than the top one. Margins larger than the rect give a zero size, not a negative one.
            return new Rect(r.x + _margin.x, r.y + _margin.w, MathF.Max(0, r.width - _margin.x - _margin.z), MathF.Max(0, r.height - _margin.y - _margin.w));
        }

        /// <summary>The line spacing handed to layout, in hundredths of the font size.</summary>
        internal virtual float LineSpacingFor(float size) => _lineSpacing;

        TextSettings Settings(float size) => new()
        {
            font = _font, fontSize = size, color = drawColor, characterSpacing = _characterSpacing, lineSpacing = LineSpacingFor(size),
            alignment = _alignment, wordWrap = _wrap, overflow = _overflow,
        };

        void Parse()
        {
            // The font style is written into the parsed runs, so it is applied only when Set
            // reports true.
            if (_parsed.Set(_text, _rich) && _style != FontStyle.Normal) ApplyStyle();
        }

        void ApplyStyle()
        {
            var runs = _parsed.RunsMutable;
            for (int i = 0; i < runs.Length; i++)
            {
                // Flags are only ever switched on, so bold or italic from the markup survives.
                // Taking a style away therefore needs a fresh parse, not another pass here.
                if (_style is FontStyle.Bold or FontStyle.BoldAndItalic) runs[i].bold = true;
                if (_style is FontStyle.Italic or FontStyle.BoldAndItalic) runs[i].italic = true;
            }
        }

        /// <summary>
        /// Colour is part of the settings given to layout, so a different draw colour has to
        /// trigger a new layout as well.
        /// </summary>
        Color _laidColor;

        void Refresh()
        {
            var box = Box();
            var c = drawColor;
            // Box size, colour and font version are compared here because they can change without
            // any setter of this class calling Touch.
            if (!_dirty && box.width == _laidSize.x && box.height == _laidSize.y && _fontsVersion == FontRegistry.version && c == _laidColor) return;
            // A change of style alone leaves the text and the rich flag as they were, so the old
            // parse is discarded explicitly. A mere resize skips this and can reuse it.
            if (_dirty) _parsed.Invalidate();
            Parse();
            _dirty = false;
            _laidSize = new Vector2(box.width, box.height);
            _laidColor = c;
            _fontsVersion = FontRegistry.version;

            float size = _fontSize;
            // A box with no area cannot guide the search, so the authored size is used until it
            // has one.
            if (_autoSize && box.width > 0 && box.height > 0)
            {
                // The largest size in range that fits: a bisection, then the found size laid out for real.
                float lo = MathF.Min(_sizeMin, _sizeMax), hi = MathF.Max(_sizeMin, _sizeMax);
                var s = Settings(hi);
                // Trial layouts use Overflow whatever the label's own mode, so that truncation
                // does not influence the fit.
                s.overflow = TextOverflow.Overflow;
                _measure.Layout(_parsed, s, box.width, box.height);
                if (_measure.fits) size = hi;
                else
                {
                    // While lo and hi close in, hi is a size that failed and lo one that fitted,
                    // or the untested minimum. The default range of 10 to 72 needs 11 halvings to
                    // get within 0.05; the cap of 12 bounds the work for wide ranges. If nothing
                    // fits, the result stays at the minimum.
                    for (int i = 0; i < 12 && hi - lo > 0.05f; i++)
                    {
                        float mid = (lo + hi) / 2;
                        s.fontSize = mid;
                        _measure.Layout(_parsed, s, box.width, box.height);
                        if (_measure.fits) lo = mid; else hi = mid;
                    }
                    size = lo;
                }
            }
            _usedSize = size;
            _layout.Layout(_parsed, Settings(size), box.width, box.height);

            // Preferred sizes use the size just chosen, so under auto-size they follow the box.
            var p = Settings(size);
            p.wordWrap = false;
            _measure.Layout(_parsed, p, 0, 0);
            // Must be read before the next Layout call overwrites _measure.
            _prefW = _measure.contentWidth + _margin.x + _margin.z;
            p.wordWrap = _wrap;
            // Height depends on the width at which lines wrap, so this pass uses the current box
            // width, with the height passed as 0.
            _measure.Layout(_parsed, p, _wrap ? box.width : 0, 0);
            _prefH = _measure.contentHeight + _margin.y + _margin.w;
        }

        protected internal override void Draw(UiDrawContext ctx)
        {
            // Brings _layout up to date first; a resize or colour change may not have been seen by
            // any getter since the last draw.
            Refresh();
            var box = Box();
            ctx.Text(_layout, new Vector2(box.x, box.y), this);
        }
    }
}
