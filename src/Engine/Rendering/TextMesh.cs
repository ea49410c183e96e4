/*
 * Drives a WorldText on the same scene object, which does the layout and drawing. Text, color,
 * rich text and font live only in that component, while font size, character size, line spacing
 * and anchor are stored here and converted by Apply. Target finds or adds the component on first
 * use and applies the stored values.
 */
namespace Engine
{
    /// <summary>
    /// Row-major order is relied on: value / 3 gives the row and value % 3 the column.
    /// </summary>
    public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

    public enum TextAlignment { Left, Center, Right }

    /// <summary>
    /// The legacy text-mesh face over <see cref="WorldText"/>: integer font size (a tenth of a world unit per
    /// point at character size 1), anchor and alignment, line spacing as a multiplier.
    /// </summary>
    public sealed class TextMesh : Component
    {
        WorldText? _target;
        [Authored] int _fontSize = 10;
        [Authored] float _characterSize = 1f;
        [Authored] float _lineSpacing = 1f;
        [Authored] TextAnchor _anchor = TextAnchor.UpperLeft;
        [Authored] TextAlignment _alignment = TextAlignment.Left;

        WorldText Target
        {
            get
            {
                // A destroyed target is looked up again, so the cached reference can't go stale.
                if (ReferenceEquals(_target, null) || _target.IsDestroyed)
                {
                    var found = GetComponent<WorldText>();
                    _target = ReferenceEquals(found, null) ? sceneObject.AddComponent<WorldText>() : found;
                    // Runs after _target is assigned because Apply reads that field; it overwrites
                    // the size, spacing, box and alignments of a WorldText that was already there.
                    Apply();
                }
                return _target;
            }
        }

        internal override void EngineCreate() => _ = Target;

        public string text { get => Target.text; set => Target.text = value; }
        public Color color { get => Target.color; set => Target.color = value; }
        public bool richText { get => Target.richText; set => Target.richText = value; }
        public IFontMetrics? font { get => Target.font; set => Target.font = value; }
        public int fontSize { get => _fontSize; set { _fontSize = value; Apply(); } }
        public float characterSize { get => _characterSize; set { _characterSize = value; Apply(); } }
        public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; Apply(); } }
        public TextAnchor anchor { get => _anchor; set { _anchor = value; Apply(); } }
        public TextAlignment alignment { get => _alignment; set { _alignment = value; Apply(); } }
        public WorldText worldText => Target;

        void Apply()
        {
            var t = _target;
            // Before Target is first resolved a setter only stores its value, which Target applies
            // later.
            if (ReferenceEquals(t, null)) return;
            // Zero or negative sizes count as 10, giving 1 world unit.
            t.fontSize = (_fontSize > 0 ? _fontSize : 10) * 0.1f;
            t.characterSize = _characterSize;
            // Converts a multiplier to extra hundredths of a line: 1 gives 0, 1.5 gives 50.
            t.lineSpacing = (_lineSpacing - 1f) * 100f;
            // the anchor places the block around the origin; the alignment lines up its rows
            t.rectSize = Vector2.zero;
            // MiddleRight is 5: 5 / 3 = 1 picks Middle and 5 % 3 = 2 picks Right.
            int a = (int)_anchor;
            t.verticalAlignment = a / 3 == 0 ? VerticalTextAlignment.Top : a / 3 == 1 ? VerticalTextAlignment.Middle : VerticalTextAlignment.Bottom;
            t.horizontalAlignment = (a % 3) switch { 0 => HorizontalTextAlignment.Left, 1 => HorizontalTextAlignment.Center, _ => HorizontalTextAlignment.Right };
        }
    }
}
