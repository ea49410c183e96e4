namespace Engine
{
    /// <summary>What text layout needs to know about a font. The UI's font type implements it; headless runs use the built-in metric.</summary>
    public interface IFontMetrics
    {
        /// <summary>Horizontal advance of a character at a size (world units or pixels, the caller's choice).</summary>
        float GetAdvance(char c, float size, bool bold);

        /// <summary>Height of a character's ink above the baseline at a size.</summary>
        float GetHeight(char c, float size, bool bold);

        /// <summary>Distance between baselines at a size.</summary>
        float GetLineHeight(float size);

        /// <summary>Baseline distance below the top of a line at a size.</summary>
        float GetAscent(float size);
    }
}
