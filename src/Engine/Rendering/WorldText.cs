using System;

namespace Engine
{
    /// <summary>
    /// Text in the world with simple rich text (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;), laid out in local units.
    /// Bounds and preferred sizes are valid as soon as the text or a setting changes (laid out on demand).
    /// </summary>
    public sealed class WorldText : Renderer, IEngineCopyHook
    {
        // made at the first layout: many texts are copied with their templates and never shown
        TextLayout? _layout;
        bool _dirty = true;
        int _fontsVersion = -1;
        [Authored] string _text = "";
        // text set from a buffer lives here; the string is made only when someone asks for it
        char[] _chars = Array.Empty<char>();
        int _charCount;
        bool _fromChars;
        [Authored] IFontMetrics? _font;
        [Authored] float _fontSize = 1f, _characterSize = 1f, _characterSpacing, _lineSpacing, _min = 0.1f, _max = 10f;
        [Authored] Color _color = Color.white;
        [Authored] bool _bold, _richText = true, _wordWrap, _autoSize;
        [Authored] Vector4 _margin;
        [Authored] Vector2 _rectSize;
        [Authored] HorizontalTextAlignment _h = HorizontalTextAlignment.Center;
        [Authored] VerticalTextAlignment _v = VerticalTextAlignment.Middle;

        public string text
        {
            get
            {
                if (_fromChars)
                {
                    _text = new string(_chars, 0, _charCount);
                    _fromChars = false;
                }
                return _text;
            }
            set { _text = value ?? ""; _fromChars = false; _dirty = true; }
        }

        /// <summary>
        /// Sets the text from characters the caller keeps (a reused buffer), laying it out as the same string
        /// would be, without making one: for texts that change every few frames. The same characters again
        /// change nothing.
        /// </summary>
        public void SetText(ReadOnlySpan<char> chars)
        {
            if (Current.SequenceEqual(chars)) return;
            if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, Math.Max(16, _chars.Length * 2))];
            chars.CopyTo(_chars);
            _charCount = chars.Length;
            _fromChars = true;
            _dirty = true;
        }

        ReadOnlySpan<char> Current => _fromChars ? new ReadOnlySpan<char>(_chars, 0, _charCount) : _text.AsSpan();

        // a copy holds the text as a string of its own, not the source's buffer
        void IEngineCopyHook.EngineCopied(Component source)
        {
            if (source is WorldText w) _text = w.text;
            _dirty = true;
        }
        /// <summary>Metrics of the font to lay out with; null uses the default font.</summary>
        public IFontMetrics? font { get => _font; set { _font = value; _dirty = true; } }
        /// <summary>Font size in world units (the height of a line before spacing).</summary>
        public float fontSize { get => _fontSize; set { _fontSize = value; _dirty = true; } }
        /// <summary>A scale on every glyph (the legacy text mesh's character size).</summary>
        public float characterSize { get => _characterSize; set { _characterSize = value; _dirty = true; } }
        public Color color { get => _color; set { _color = value; _dirty = true; } }
        public bool bold { get => _bold; set { _bold = value; _dirty = true; } }
        public bool richText { get => _richText; set { _richText = value; _dirty = true; } }
        /// <summary>Extra advance per character, in hundredths of an em.</summary>
        public float characterSpacing { get => _characterSpacing; set { _characterSpacing = value; _dirty = true; } }
        /// <summary>Extra line height, in hundredths of a line.</summary>
        public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; _dirty = true; } }
        /// <summary>Left, top, right, bottom inside the text box.</summary>
        public Vector4 margin { get => _margin; set { _margin = value; _dirty = true; } }
        /// <summary>The text box in local units; zero aligns around the object's origin instead.</summary>
        public Vector2 rectSize { get => _rectSize; set { _rectSize = value; _dirty = true; } }
        public HorizontalTextAlignment horizontalAlignment { get => _h; set { _h = value; _dirty = true; } }
        public VerticalTextAlignment verticalAlignment { get => _v; set { _v = value; _dirty = true; } }
        public bool enableWordWrapping { get => _wordWrap; set { _wordWrap = value; _dirty = true; } }
        public bool enableAutoSizing { get => _autoSize; set { _autoSize = value; _dirty = true; } }
        public float fontSizeMin { get => _min; set { _min = value; _dirty = true; } }
        public float fontSizeMax { get => _max; set { _max = value; _dirty = true; } }
        /// <summary>Dark outline around the glyphs, in world units.</summary>
        [field: Authored] public float outlineWidth { get; set; }
        [field: Authored] public Color outlineColor { get; set; } = new(0.1f, 0.09f, 0.14f, 1f);

        internal override Material defaultMaterial => Material.defaultText;

        TextLayout Layout()
        {
            // a language change swaps the fallback chain, so the faces and advances change with it
            if (_dirty || _fontsVersion != FontRegistry.version)
            {
                var s = new TextLayoutSettings
                {
                    metrics = _font,
                    fontSize = _fontSize,
                    characterSize = _characterSize,
                    color = _color,
                    bold = _bold,
                    richText = _richText,
                    characterSpacing = _characterSpacing,
                    lineSpacing = _lineSpacing,
                    boxWidth = _rectSize.x,
                    boxHeight = _rectSize.y,
                    marginLeft = _margin.x, marginTop = _margin.y, marginRight = _margin.z, marginBottom = _margin.w,
                    horizontalAlignment = _h,
                    verticalAlignment = _v,
                    wordWrap = _wordWrap,
                    autoSize = _autoSize,
                    fontSizeMin = _min,
                    fontSizeMax = _max,
                };
                _layout ??= new TextLayout();
                _layout.Build(Current, s);
                _dirty = false;
                _fontsVersion = FontRegistry.version;
            }
            return _layout!;
        }

        /// <summary>Marks the layout stale (after the default font changes, for instance).</summary>
        public void ForceMeshUpdate() => _dirty = true;

        /// <summary>The text with tags removed.</summary>
        public string parsedText => Layout().plainText;

        /// <summary>Extents of the laid-out text in local units.</summary>
        public Bounds textBounds
        {
            get
            {
                var l = Layout();
                return new Bounds(new Vector3((l.minX + l.maxX) * 0.5f, (l.minY + l.maxY) * 0.5f, 0), new Vector3(l.maxX - l.minX, l.maxY - l.minY, 0));
            }
        }

        public float preferredWidth => Layout().preferredWidth;
        public float preferredHeight => Layout().preferredHeight;
        public Vector2 GetPreferredValues() => new(preferredWidth, preferredHeight);
        /// <summary>The size chosen by auto-sizing (the font size otherwise).</summary>
        public float fontSizeUsed => Layout().fontSize;
        public int lineCount => Layout().lineCount;

        public override Bounds localBounds => textBounds;

        public override Bounds bounds => MeshRenderer.TransformBounds(textBounds, transform.localToWorldMatrix);

        internal override void Emit(DrawList list, in RenderContext ctx)
        {
            var layout = Layout();
            if (layout.glyphCount == 0) return;
            var m = transform.LocalToWorld;
            if (!ctx.Meets(MeshRenderer.TransformBounds(textBounds, m))) return;
            var mat = MaterialAt(0);
            ref var item = ref list.Add();
            item.kind = DrawKind.Text;
            item.world = m;
            item.material = mat;
            item.text = layout;
            item.color = TintOf(mat, Color.white, Material.ColorId);
            item.outlineColor = outlineColor;
            item.outlineWidth = outlineWidth;
            FillKey(ref item, ctx, new Vector3(m.m03, m.m13, m.m23));
        }
    }
}
