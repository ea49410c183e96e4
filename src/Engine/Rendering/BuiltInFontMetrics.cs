namespace Engine
{
    /// <summary>
    /// Approximate proportional metrics of a sans face (close to DejaVu Sans), so text measures the
    /// same headless as in the window within a few percent.
    /// </summary>
    public sealed class BuiltInFontMetrics : IFontMetrics
    {
        public static readonly BuiltInFontMetrics Instance = new();

        public float GetAdvance(char c, float size, bool bold)
        {
            float em = c switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or '.' or ',' or ';' or ':' or '!' or '|' or '\'' => 0.28f,
                'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.40f,
                'm' or 'w' => 0.92f,
                'M' or 'W' => 0.95f,
                >= '0' and <= '9' => 0.64f,
                >= 'A' and <= 'Z' => 0.70f,
                _ => 0.60f,
            };
            return em * size * (bold ? 1.08f : 1f);
        }

        public float GetHeight(char c, float size, bool bold) => (c >= 'a' && c <= 'z' ? 0.55f : 0.73f) * size;

        public float GetLineHeight(float size) => 1.17f * size;

        public float GetAscent(float size) => 0.93f * size;
    }
}
