using System.Collections.Generic;
using System.Text;
using Engine;

namespace Framework
{
    /// <summary>
    /// One line of comma-separated values. A field may be wrapped in double quotes to hold commas; a
    /// doubled quote inside stands for one. Empty fields read as null.
    /// </summary>
    public static class CSV
    {
        /// <summary>The fields of the line; a trailing comma ends with an empty (null) field, an empty line has none.</summary>
        public static List<string?> ParseLine(string line)
        {
            var fields = new List<string?>();
            if (string.IsNullOrEmpty(line)) return fields;
            bool outsideQuotes = true;
            int start = 0;
            for (int i = 0; i < line.Length; i++)
            {
                char c = line[i];
                if (c == '"') outsideQuotes = !outsideQuotes;
                else if (c == ',' && outsideQuotes)
                {
                    fields.Add(ParseField(line.Substring(start, i - start)));
                    start = i + 1;
                }
            }
            fields.Add(ParseField(line.Substring(start)));
            return fields;
        }

        /// <summary>Exactly <paramref name="numColumns"/> fields, missing ones null; extra fields are logged and dropped.</summary>
        public static string?[] ParseLine(string line, int numColumns)
        {
            List<string?> fields = ParseLine(line);
            var result = new string?[numColumns];
            if (fields.Count > numColumns) Log.Error("More fields than expected in CSV line.");
            for (int i = 0; i < numColumns && i < fields.Count; i++) result[i] = fields[i];
            return result;
        }

        /// <summary>Values joined by commas; a value holding a comma or quote is quoted, others are trimmed.</summary>
        public static string CreateLine(object?[] values)
        {
            System.ArgumentNullException.ThrowIfNull(values);
            var sb = new StringBuilder();
            for (int i = 0; i < values.Length; i++)
            {
                if (i > 0) sb.Append(',');
                string text = (values[i]?.ToString() ?? "").Replace("\"", "\"\"");
                if (text.Contains(',') || text.Contains('"')) sb.Append('"').Append(text).Append('"');
                else sb.Append(text.Trim());
            }
            return sb.ToString();
        }

        private static string? ParseField(string raw)
        {
            string field = raw.Trim();
            if (field.Length == 0) return null;
            if (field[0] == '"')
            {
                // A lone quote is an empty field, and only a closing quote that is there comes off.
                if (field.Length == 1) return null;
                field = field[^1] == '"' ? field[1..^1] : field[1..];
            }
            if (field.Length < 2) return field;
            return field.Contains("\"\"") ? field.Replace("\"\"", "\"") : field;
        }
    }
}
