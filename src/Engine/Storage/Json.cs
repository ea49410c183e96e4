using System;
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine
{
    /// <summary>
    /// Plain records to and from JSON text. Fields are the authored ones (public, or marked <c>[Authored]</c>),
    /// base class first; enums as integers; missing keys keep defaults and wrong kinds are ignored on read.
    /// </summary>
    public static class Json
    {
        // Deep enough for any profile; stops a record that holds its own type from recursing forever.
        private const int MaxDepth = 24;

        private static readonly JsonWriterOptions CompactOptions = new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
        };

        private static readonly JsonWriterOptions PrettyOptions = new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
            Indented = true,
            NewLine = "\n",
        };

        private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 64 };

        public static string ToJson(object obj, bool pretty = false)
        {
            ArgumentNullException.ThrowIfNull(obj);
            Type type = obj.GetType();
            if (RecordShape.KindOf(type) is not (RecordValueKind.Record or RecordValueKind.Skip) || type.IsArray || obj is IEnumerable)
                throw new ArgumentException("the top level of a JSON record is an object, not " + type.Name, nameof(obj));
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var writer = new Utf8JsonWriter(buffer, pretty ? PrettyOptions : CompactOptions))
                WriteRecord(writer, obj, type, 0);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }

        public static T FromJson<T>(string text) => (T)FromJson(text, typeof(T));

        public static object FromJson(string text, Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            object target = RecordShape.NewRecord(type);
            Overwrite(text, target);
            return target;
        }

        /// <summary>Reads the keys present in the text into an existing record; everything else keeps its value.</summary>
        public static void FromJsonOverwrite(string text, object target)
        {
            ArgumentNullException.ThrowIfNull(target);
            Overwrite(text, target);
        }

        private static void Overwrite(string text, object target)
        {
            ArgumentNullException.ThrowIfNull(text);
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text, ReadOptions);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    throw new JsonFormatException("the top level of a JSON record must be an object");
                ReadRecordInto(doc.RootElement, target, 0);
            }
            // Text that is not Unicode (a lone surrogate, raw or escaped) only shows when it is transcoded or read.
            catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
            {
                throw new JsonFormatException("invalid JSON: " + e.Message, e);
            }
        }

        // ---- writing ----

        private static void WriteRecord(Utf8JsonWriter w, object? record, Type type, int depth)
        {
            w.WriteStartObject();
            if (depth < MaxDepth)
            {
                record ??= RecordShape.NewRecord(type);
                foreach (RecordField f in RecordShape.For(type).Fields)
                {
                    w.WritePropertyName(f.Name);
                    WriteValue(w, f.Kind, f.Type, f.Field.GetValue(record), depth);
                }
            }
            w.WriteEndObject();
        }

        private static void WriteValue(Utf8JsonWriter w, RecordValueKind kind, Type type, object? value, int depth)
        {
            switch (kind)
            {
                case RecordValueKind.Bool: w.WriteBooleanValue((bool)value!); break;
                case RecordValueKind.String: w.WriteStringValue((string?)value ?? ""); break;
                case RecordValueKind.Char: w.WriteStringValue(((char)value!).ToString()); break;
                case RecordValueKind.Integer:
                    if (value is ulong u) w.WriteNumberValue(u);
                    else w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    break;
                case RecordValueKind.Enum:
                    if (Enum.GetUnderlyingType(type) == typeof(ulong)) w.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                    else w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    break;
                case RecordValueKind.Real: WriteReal(w, value!); break;
                case RecordValueKind.List:
                case RecordValueKind.Array:
                {
                    Type elementType = RecordShape.ElementType(type);
                    RecordValueKind elementKind = RecordShape.KindOf(elementType);
                    w.WriteStartArray();
                    if (value is IList list && depth < MaxDepth)
                        for (int i = 0; i < list.Count; i++)
                            WriteValue(w, elementKind, elementType, list[i], depth + 1);
                    w.WriteEndArray();
                    break;
                }
                case RecordValueKind.Record: WriteRecord(w, value, type, depth + 1); break;
            }
        }

        private static void WriteReal(Utf8JsonWriter w, object value)
        {
            switch (value)
            {
                case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
                case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
                case decimal m: w.WriteNumberValue(m); break;
                // JSON has no literal for these; a string keeps them readable both ways.
                default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }

        // ---- reading ----

        private static void ReadRecordInto(JsonElement obj, object target, int depth)
        {
            RecordShape shape = RecordShape.For(target.GetType());
            foreach (JsonProperty p in obj.EnumerateObject())
            {
                if (!shape.ByName.TryGetValue(p.Name, out RecordField? f)) continue;
                object? existing = f.Kind == RecordValueKind.Record ? f.Field.GetValue(target) : null;
                if (TryRead(p.Value, f.Kind, f.Type, existing, depth, out object? value))
                    f.Field.SetValue(target, value);
            }
        }

        private static bool TryRead(JsonElement e, RecordValueKind kind, Type type, object? existing, int depth, out object? value)
        {
            value = null;
            switch (kind)
            {
                case RecordValueKind.Bool:
                    if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = e.GetBoolean(); return true; }
                    return false;
                case RecordValueKind.String:
                    if (e.ValueKind == JsonValueKind.String) { value = e.GetString(); return true; }
                    if (e.ValueKind == JsonValueKind.Null) { value = ""; return true; }
                    return false;
                case RecordValueKind.Char:
                    if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } s) { value = s[0]; return true; }
                    return false;
                case RecordValueKind.Integer:
                    return TryReadInteger(e, type, out value);
                case RecordValueKind.Enum:
                    if (!TryReadInteger(e, Enum.GetUnderlyingType(type), out object? raw)) return false;
                    value = Enum.ToObject(type, raw!);
                    return true;
                case RecordValueKind.Real:
                    return TryReadReal(e, type, out value);
                case RecordValueKind.List:
                case RecordValueKind.Array:
                    return TryReadList(e, kind, type, depth, out value);
                case RecordValueKind.Record:
                    if (e.ValueKind == JsonValueKind.Null) { value = RecordShape.NewRecord(type); return true; }
                    if (e.ValueKind != JsonValueKind.Object || depth >= MaxDepth) return false;
                    value = existing ?? RecordShape.NewRecord(type);
                    ReadRecordInto(e, value, depth + 1);
                    return true;
                default:
                    return false;
            }
        }

        private static bool TryReadInteger(JsonElement e, Type type, out object? value)
        {
            value = null;
            if (e.ValueKind != JsonValueKind.Number) return false;
            if (type == typeof(ulong))
            {
                if (!e.TryGetUInt64(out ulong u)) return false;
                value = u;
                return true;
            }
            if (!e.TryGetInt64(out long l)) return false;
            try
            {
                value = Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
                return true;
            }
            catch (OverflowException)
            {
                return false;
            }
        }

        private static bool TryReadReal(JsonElement e, Type type, out object? value)
        {
            value = null;
            if (e.ValueKind == JsonValueKind.Number)
            {
                if (type == typeof(float) && e.TryGetSingle(out float f)) { value = f; return true; }
                if (type == typeof(double) && e.TryGetDouble(out double d)) { value = d; return true; }
                if (type == typeof(decimal) && e.TryGetDecimal(out decimal m)) { value = m; return true; }
                return false;
            }
            if (e.ValueKind == JsonValueKind.String && type != typeof(decimal))
            {
                string s = e.GetString()!;
                if (s is not ("NaN" or "Infinity" or "-Infinity")) return false;
                value = type == typeof(float) ? (object)float.Parse(s, CultureInfo.InvariantCulture) : double.Parse(s, CultureInfo.InvariantCulture);
                return true;
            }
            return false;
        }

        private static bool TryReadList(JsonElement e, RecordValueKind kind, Type type, int depth, out object? value)
        {
            value = null;
            Type elementType = RecordShape.ElementType(type);
            int count = e.ValueKind switch
            {
                JsonValueKind.Array => e.GetArrayLength(),
                JsonValueKind.Null => 0,
                _ => -1,
            };
            if (count < 0 || depth >= MaxDepth) return false;
            RecordValueKind elementKind = RecordShape.KindOf(elementType);
            IList list = kind == RecordValueKind.Array
                ? Array.CreateInstance(elementType, count)
                : RecordShape.NewList(type, count);
            int i = 0;
            if (count > 0)
            {
                foreach (JsonElement item in e.EnumerateArray())
                {
                    // A wrong element keeps the element type's default so positions still line up.
                    object? v = TryRead(item, elementKind, elementType, null, depth + 1, out object? read)
                        ? read
                        : ElementDefault(elementKind, elementType);
                    if (kind == RecordValueKind.Array) list[i] = v;
                    else list.Add(v);
                    i++;
                }
            }
            value = list;
            return true;
        }

        private static object? ElementDefault(RecordValueKind kind, Type type) => kind switch
        {
            RecordValueKind.String => "",
            RecordValueKind.Record => RecordShape.NewRecord(type),
            RecordValueKind.List or RecordValueKind.Array => RecordShape.KindOf(type) == RecordValueKind.Array
                ? Array.CreateInstance(RecordShape.ElementType(type), 0)
                : Activator.CreateInstance(type),
            _ => RecordShape.DefaultOf(type),
        };
    }
}
