/*
 * Turns plain records into JSON text or UTF-8 bytes and reads such text back, guided by the fields
 * and kinds RecordShape reports for a type. Writing borrows a per-thread Scratch, then walks the
 * object through WriteRecord and WriteValue, using compiled delegates for numbers, enums and bools
 * where it can and boxed values elsewhere. Reading parses the whole text first, then
 * ReadRecordInto and TryRead set the matching fields and leave the rest alone. Both directions
 * count depth the same way against one limit. A change to how a kind is written needs a matching
 * change in TryRead.
 */
using System;
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.InteropServices;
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

        /// <summary>
        /// The relaxed encoder leaves characters such as é, &lt; and &amp; unescaped. With
        /// SkipValidation the writer does not check structure, so the start and end calls in this
        /// class must balance by themselves.
        /// </summary>
        private static readonly JsonWriterOptions CompactOptions = new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
        };

        /// <summary>
        /// NewLine is fixed because the writer's default follows the platform; this way the same
        /// record gives the same indented text everywhere.
        /// </summary>
        private static readonly JsonWriterOptions PrettyOptions = new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
            Indented = true,
            NewLine = "\n",
        };

        /// <summary>
        /// Text nested deeper than 64 levels fails to parse as a whole, whereas values past
        /// MaxDepth in text that does parse are just not read.
        /// </summary>
        private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 64 };

        public static string ToJson(object obj, bool pretty = false)
        {
            // Both the bytes and the string conversion use the scratch, so it is given back after
            // the text has been copied out, and also when writing throws.
            Scratch scratch = Take();
            try
            {
                Write(obj, scratch.Bytes, scratch, pretty);
                return scratch.Text();
            }
            finally
            {
                Give(scratch);
            }
        }

        /// <summary>
        /// The record's JSON text as UTF-8 appended to <paramref name="output"/>, the same bytes <see cref="ToJson"/>
        /// encodes; a caller that keeps its buffer writes a record again and again without allocating.
        /// </summary>
        public static void WriteTo(object obj, IBufferWriter<byte> output, bool pretty = false)
        {
            ArgumentNullException.ThrowIfNull(output);
            // Here the scratch lends its writer alone; the bytes go straight to the caller's
            // buffer.
            Scratch scratch = Take();
            try
            {
                Write(obj, output, scratch, pretty);
            }
            finally
            {
                Give(scratch);
            }
        }

        private static void Write(object obj, IBufferWriter<byte> output, Scratch scratch, bool pretty)
        {
            ArgumentNullException.ThrowIfNull(obj);
            Type type = obj.GetType();
            // The kind test refuses scalars and lists, and the two further tests refuse arrays and
            // other enumerables such as a dictionary, whatever kind they are given.
            if (RecordShape.KindOf(type) is not (RecordValueKind.Record or RecordValueKind.Skip) || type.IsArray || obj is IEnumerable)
                throw new ArgumentException("the top level of a JSON record is an object, not " + type.Name, nameof(obj));
            Utf8JsonWriter writer = scratch.WriterFor(pretty, output);
            WriteRecord(writer, obj, type, 0);
            // The writer holds bytes back until it is flushed; without this the end of the record
            // would be missing from the output.
            writer.Flush();
        }

        /// <summary>
        /// Null before the thread's first call and while a call has the scratch in use.
        /// </summary>
        [ThreadStatic] private static Scratch? t_scratch;

        // Taken for the call, so a record whose fields write JSON of their own never shares it.
        private static Scratch Take()
        {
            // A nested call finds null here and makes its own scratch. Both are given back in
            // turn, and the outer one, returned last, is the one the thread keeps.
            Scratch scratch = t_scratch ?? new Scratch();
            t_scratch = null;
            return scratch;
        }

        private static void Give(Scratch scratch)
        {
            // Released before it is stored, so the next call starts with an empty byte buffer and
            // writers that have let go of the last output.
            scratch.Release();
            t_scratch = scratch;
        }

        /// <summary>The buffers and writers one thread reuses from one record to the next.</summary>
        private sealed class Scratch
        {
            // A rare huge record does not pin its buffers for good.
            private const int KeepBytes = 256 * 1024;

            private char[] chars = new char[1024];
            private Utf8JsonWriter? compact, pretty;

            public ArrayBufferWriter<byte> Bytes { get; private set; } = new(1024);

            public Utf8JsonWriter WriterFor(bool indented, IBufferWriter<byte> output)
            {
                // The ref picks the field itself, so a new writer is stored for reuse. Two are
                // kept because a writer's options are fixed when it is made; Reset changes the
                // output and keeps the options.
                ref Utf8JsonWriter? writer = ref indented ? ref pretty : ref compact;
                if (writer == null) writer = new Utf8JsonWriter(output, indented ? PrettyOptions : CompactOptions);
                else writer.Reset(output);
                return writer;
            }

            public string Text()
            {
                ReadOnlySpan<byte> written = Bytes.WrittenSpan;
                // An upper bound, so the decode below cannot run out of room. For 2000 bytes it is
                // 2001, and a 1024-char buffer then grows to the larger of 2001 and 2048; doubling
                // keeps regrowth rare.
                int count = Encoding.UTF8.GetMaxCharCount(written.Length);
                if (chars.Length < count) chars = new char[Math.Max(count, chars.Length * 2)];
                int length = Encoding.UTF8.GetChars(written, chars);
                return new string(chars, 0, length);
            }

            public void Release()
            {
                // the writers would otherwise keep a caller's buffer alive
                compact?.Reset(Bytes);
                pretty?.Reset(Bytes);
                // The same number limits bytes in one buffer and two-byte chars in the other. If
                // either is over, both are replaced by ones of the starting size; otherwise just
                // the written count is reset and the memory is reused.
                if (Bytes.Capacity <= KeepBytes && chars.Length <= KeepBytes)
                {
                    Bytes.ResetWrittenCount();
                    return;
                }
                Bytes = new ArrayBufferWriter<byte>(1024);
                chars = new char[1024];
            }
        }

        public static T FromJson<T>(string text) => (T)FromJson(text, typeof(T));

        public static object FromJson(string text, Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            // Held as object, so for a struct type this is a box that the field setters fill in
            // place, and the caller unboxes the finished value.
            object target = RecordShape.NewRecord(type);
            Overwrite(text, target);
            return target;
        }

        /// <summary>Reads the keys present in the text into an existing record; everything else keeps its value.</summary>
        public static void FromJsonOverwrite(string text, object target)
        {
            // A struct passed to this method is boxed on the way in, so the caller's own variable
            // would not change; pass a class instance or an existing box.
            ArgumentNullException.ThrowIfNull(target);
            Overwrite(text, target);
        }

        private static void Overwrite(string text, object target)
        {
            // Outside the try, because ArgumentNullException is an ArgumentException and would
            // otherwise come out as a format error.
            ArgumentNullException.ThrowIfNull(text);
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text, ReadOptions);
                // The whole text has been parsed by now, so a syntax error leaves the target
                // untouched. A string that fails to decode later can leave the fields read before
                // it already set.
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
            // At the depth limit the record becomes an empty object. A type with a null field of
            // its own type is filled with a default record level after level, and this is what
            // ends it.
            w.WriteStartObject();
            if (depth < MaxDepth)
            {
                record ??= RecordShape.NewRecord(type);
                // The type comes from the caller: the runtime type at the top, the declared field
                // or element type below. A derived instance in a base-typed field therefore writes
                // just the base type's fields.
                foreach (RecordField f in RecordShape.For(type).Fields)
                {
                    w.WritePropertyName(f.Name);
                    Action<Utf8JsonWriter, object>? scalar = ScalarFieldWriter(f);
                    if (scalar != null) scalar(w, record);
                    else WriteValue(w, f.Kind, f.Type, f.Field.GetValue(record), depth);
                }
            }
            w.WriteEndObject();
        }

        private static void WriteValue(Utf8JsonWriter w, RecordValueKind kind, Type type, object? value, int depth)
        {
            // Null never reaches the text: a null string is written as an empty one, a null list
            // as [] and a null record with its default fields.
            switch (kind)
            {
                case RecordValueKind.Bool: w.WriteBooleanValue((bool)value!); break;
                case RecordValueKind.String: w.WriteStringValue((string?)value ?? ""); break;
                case RecordValueKind.Char: w.WriteStringValue(((char)value!).ToString()); break;
                case RecordValueKind.Integer:
                    // Convert.ToInt64 throws for values above 9223372036854775807, so ulong has
                    // its own overload; the other integer types fit in a long. Enums based on
                    // ulong need the same split.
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
                    {
                        // One compiled call writes the whole list when its elements are scalars;
                        // otherwise each element is boxed and goes through WriteValue again.
                        Action<Utf8JsonWriter, object>? scalars = ScalarListWriter(type);
                        if (scalars != null) scalars(w, list);
                        else
                            for (int i = 0; i < list.Count; i++)
                                WriteValue(w, elementKind, elementType, list[i], depth + 1);
                    }
                    w.WriteEndArray();
                    break;
                }
                // A record inside a list costs two levels: from a record at depth 0, the list's
                // elements are written at depth 1 and their fields at depth 2. TryReadList counts
                // the same way.
                case RecordValueKind.Record: WriteRecord(w, value, type, depth + 1); break;
            }
        }

        // ---- scalars written straight from their fields and lists, without boxing each value ----

        private static readonly ConcurrentDictionary<Type, Action<Utf8JsonWriter, object>?> ListWriters = new();

        private static readonly MethodInfo WriteInt64 = typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WriteNumberValue), new[] { typeof(long) })!;
        private static readonly MethodInfo WriteUInt64 = typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WriteNumberValue), new[] { typeof(ulong) })!;
        private static readonly MethodInfo WriteBool = typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WriteBooleanValue), new[] { typeof(bool) })!;
        /// <summary>
        /// Looked up by name alone, so WriteFloat and WriteDouble must each keep a single overload;
        /// a second one would make the lookup ambiguous and fail the class's static initialisation.
        /// </summary>
        private static readonly MethodInfo WriteSingle = typeof(Json).GetMethod(nameof(WriteFloat), BindingFlags.NonPublic | BindingFlags.Static)!;
        private static readonly MethodInfo WriteDoubleValue = typeof(Json).GetMethod(nameof(WriteDouble), BindingFlags.NonPublic | BindingFlags.Static)!;

        private static Action<Utf8JsonWriter, object>? ScalarFieldWriter(RecordField f)
        {
            // A null writer is a valid result, meaning the boxed path, so a separate flag records
            // that building was tried. It is set after the writer is stored.
            if (!f.ScalarWriterBuilt)
            {
                f.ScalarWriter = BuildFieldWriter(f.Field);
                f.ScalarWriterBuilt = true;
            }
            return f.ScalarWriter;
        }

        /// <summary>
        /// Caches a writer per list type, null results included, so a type that cannot be compiled
        /// is tried once and not at every write.
        /// </summary>
        private static Action<Utf8JsonWriter, object>? ScalarListWriter(Type listType) =>
            ListWriters.GetOrAdd(listType, static t =>
            {
                Type element = RecordShape.ElementType(t);
                if (!ScalarMethod(element, out _, out _)) return null;
                try
                {
                    // The element type is known just at run time, hence the reflection. The
                    // constructor compiles the delegate, and Activator wraps what it throws in
                    // TargetInvocationException, so the filter below looks at the inner exception.
                    return ((IScalarList)Activator.CreateInstance(typeof(ScalarList<>).MakeGenericType(element))!).Writer();
                }
                catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException or ArgumentException or PlatformNotSupportedException)
                {
                    return null;
                }
            });

        /// <summary>The writer call for an integer, enum, bool or real, and the type it takes; false for other kinds.</summary>
        private static bool ScalarMethod(Type valueType, out MethodInfo method, out Type target)
        {
            switch (RecordShape.KindOf(valueType))
            {
                case RecordValueKind.Bool: method = WriteBool; target = typeof(bool); return true;
                case RecordValueKind.Integer:
                case RecordValueKind.Enum:
                    // An enum counts by its underlying type: one based on byte is widened to long,
                    // one based on ulong goes to the unsigned overload.
                    bool unsigned64 = (valueType.IsEnum ? Enum.GetUnderlyingType(valueType) : valueType) == typeof(ulong);
                    method = unsigned64 ? WriteUInt64 : WriteInt64;
                    target = unsigned64 ? typeof(ulong) : typeof(long);
                    return true;
                case RecordValueKind.Real when valueType == typeof(float): method = WriteSingle; target = typeof(float); return true;
                case RecordValueKind.Real when valueType == typeof(double): method = WriteDoubleValue; target = typeof(double); return true;
                // Strings, chars, decimals, lists and records end here and are written by
                // WriteValue.
                default: method = null!; target = null!; return false;
            }
        }

        // w => write((target)read(o)), compiled once
        private static TDelegate CompileWrite<TDelegate>(MethodInfo method, Type target, ParameterExpression input, Expression value)
        {
            ParameterExpression writer = Expression.Parameter(typeof(Utf8JsonWriter), "w");
            // Expression trees add no implicit conversions. For an int field x of record R the
            // result is (w, o) => w.WriteNumberValue((long)((R)o).x).
            if (value.Type != target) value = Expression.Convert(value, target);
            // WriteFloat and WriteDouble are static and take the writer as an argument; the
            // Utf8JsonWriter methods are called on it.
            Expression call = method.IsStatic ? Expression.Call(method, writer, value) : Expression.Call(writer, method, value);
            return Expression.Lambda<TDelegate>(call, writer, input).Compile();
        }

        /// <summary>
        /// A compiled writer of one scalar field read from its record (null for other kinds, or where code
        /// cannot be compiled: those take the boxed path).
        /// </summary>
        private static Action<Utf8JsonWriter, object>? BuildFieldWriter(FieldInfo field)
        {
            if (!ScalarMethod(field.FieldType, out MethodInfo method, out Type target)) return null;
            try
            {
                ParameterExpression record = Expression.Parameter(typeof(object), "o");
                // Cast to the declaring type, which may be a base class of the record being
                // written.
                Expression value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
                return CompileWrite<Action<Utf8JsonWriter, object>>(method, target, record, value);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or PlatformNotSupportedException)
            {
                return null;
            }
        }

        /// <summary>
        /// Gives ScalarListWriter a way to call a ScalarList&lt;T&gt; without naming T.
        /// </summary>
        private interface IScalarList
        {
            Action<Utf8JsonWriter, object> Writer();
        }

        private sealed class ScalarList<T> : IScalarList
        {
            private readonly Action<Utf8JsonWriter, T> one;

            public ScalarList()
            {
                // The result is not checked: ScalarListWriter creates this class after the same
                // test has passed for the element type.
                ScalarMethod(typeof(T), out MethodInfo method, out Type target);
                ParameterExpression item = Expression.Parameter(typeof(T), "v");
                one = CompileWrite<Action<Utf8JsonWriter, T>>(method, target, item, item);
            }

            public Action<Utf8JsonWriter, object> Writer() => Write;

            private void Write(Utf8JsonWriter w, object list)
            {
                // The span looks straight into the list's storage, which avoids boxing and copying
                // but is valid just while the list is not resized. The loop only writes out items.
                ReadOnlySpan<T> items = list switch
                {
                    List<T> l => CollectionsMarshal.AsSpan(l),
                    T[] a => a,
                    _ => default,
                };
                foreach (T item in items) one(w, item);
            }
        }

        /// <summary>
        /// Floats have their own method because widening changes the digits: 0.1f is written as
        /// 0.1, but as a double it would be 0.10000000149011612. NaN and the infinities become the
        /// strings TryReadReal accepts.
        /// </summary>
        private static void WriteFloat(Utf8JsonWriter w, float f)
        {
            if (float.IsFinite(f)) w.WriteNumberValue(f);
            else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
        }

        private static void WriteDouble(Utf8JsonWriter w, double d)
        {
            if (double.IsFinite(d)) w.WriteNumberValue(d);
            else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
        }

        private static void WriteReal(Utf8JsonWriter w, object value)
        {
            // The boxed path, taken by decimals and by floats and doubles that have no compiled
            // writer.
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
            // Unknown keys are skipped. A repeated key is applied in text order, so {"a":1,"a":2}
            // leaves 2 in an integer field.
            foreach (JsonProperty p in obj.EnumerateObject())
            {
                if (!shape.ByName.TryGetValue(p.Name, out RecordField? f)) continue;
                // The current nested record is handed on so that keys missing from its text keep
                // their values. Setting the field afterwards matters for structs, where GetValue
                // returns a boxed copy.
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
                    // No conversion between kinds: 1 or "true" is refused and the field keeps its
                    // value.
                    if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = e.GetBoolean(); return true; }
                    return false;
                case RecordValueKind.String:
                    if (e.ValueKind == JsonValueKind.String) { value = e.GetString(); return true; }
                    if (e.ValueKind == JsonValueKind.Null) { value = ""; return true; }
                    return false;
                case RecordValueKind.Char:
                    // One UTF-16 unit exactly; an emoji, which takes two, is refused.
                    if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } s) { value = s[0]; return true; }
                    return false;
                case RecordValueKind.Integer:
                    return TryReadInteger(e, type, out value);
                case RecordValueKind.Enum:
                    if (!TryReadInteger(e, Enum.GetUnderlyingType(type), out object? raw)) return false;
                    // ToObject accepts numbers without a named member, so an undefined value such
                    // as 99 survives reading and writing.
                    value = Enum.ToObject(type, raw!);
                    return true;
                case RecordValueKind.Real:
                    return TryReadReal(e, type, out value);
                case RecordValueKind.List:
                case RecordValueKind.Array:
                    return TryReadList(e, kind, type, depth, out value);
                case RecordValueKind.Record:
                    // Null puts a fresh default record in place of the current one, whereas {}
                    // keeps the current one with all its values.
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
            // Handled apart because values above the long range would fail TryGetInt64.
            if (type == typeof(ulong))
            {
                if (!e.TryGetUInt64(out ulong u)) return false;
                value = u;
                return true;
            }
            // Fails for fractions such as 1.5 and for numbers beyond the long range, so nothing is
            // rounded or cut.
            if (!e.TryGetInt64(out long l)) return false;
            try
            {
                // ChangeType checks the range: 300 for a byte field overflows, is caught, and the
                // field keeps its value.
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
                // Just the names the writer produces for non-finite values are accepted; a quoted
                // number such as "1.5" is refused.
                if (s is not ("NaN" or "Infinity" or "-Infinity")) return false;
                // The cast to object keeps the float a float. Without it both branches would
                // become double, and setting a float field to a boxed double throws.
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
            // Null counts as an empty list, while other kinds give -1 and leave the field as it
            // was. A list read here replaces the old one instead of merging with it.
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
                    // An array is created at its full length and filled by index; a list grows by
                    // Add.
                    if (kind == RecordValueKind.Array) list[i] = v;
                    else list.Add(v);
                    i++;
                }
            }
            value = list;
            return true;
        }

        /// <summary>
        /// Keeps strings, records and lists in a collection from being null: ["a",5] read as
        /// strings gives "a" and "", and [[1],7] read as int[][] gives a one-item array and an
        /// empty one. Arrays have no parameterless constructor, hence their own branch.
        /// </summary>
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
