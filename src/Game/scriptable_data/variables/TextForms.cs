using System.Globalization;

namespace ScriptableData.Variables
{
    /// <summary>
    /// Stored texts of numbers: invariant culture and the shortest text that reads back to the same float,
    /// so a save made under a comma-decimal culture reads back anywhere.
    /// </summary>
    internal static class TextForms
    {
        private const NumberStyles FloatStyle = NumberStyles.Float; // no group separators: "1,5" must not read as 15

        public static string Store(float value) => value.ToString("R", CultureInfo.InvariantCulture);

        public static string Store(int value) => value.ToString(CultureInfo.InvariantCulture);

        public static bool TryRead(string? text, out float value) => float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out value);

        public static bool TryRead(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
