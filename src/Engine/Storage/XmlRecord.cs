/*
 * Turns records into indented XML and back, guided by the fields and kinds that RecordShape
 * reports for a type. Writing goes from ToXml into WriteFields and WriteValue, which call each
 * other for nested records and lists; reading goes through FromXmlOverwrite into ReadFields and
 * TryRead, which mirror them. Both directions count depth in the same way, so they cut off at
 * matching levels. Malformed XML throws before the target is touched, while a single unreadable
 * value only leaves its field unchanged.
 */
using System;
using System.Collections;
using System.Globalization;
using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Engine
{
    /// <summary>
    /// The XML form of a plain record: the root element is the type's name, one element per authored field,
    /// list items as <c>item</c> elements. Reading is as forgiving as <see cref="Json"/>.
    /// </summary>
    public static class XmlRecord
    {
        /// <summary>
        /// Bounds the recursion both ways: a record that refers back to itself would otherwise
        /// never finish. A nested record or list adds one level, so a record inside a list sits two
        /// levels below the list's owner.
        /// </summary>
        private const int MaxDepth = 24;
        private const string ItemName = "item";

        public static string ToXml(object obj)
        {
            ArgumentNullException.ThrowIfNull(obj);
            Type type = obj.GetType();
            // Encoding is needed because a type name may hold characters XML forbids, such as the
            // backtick in a generic's name. Reading never checks the root's name.
            var root = new XElement(XmlConvert.EncodeLocalName(type.Name));
            WriteFields(root, obj, type, 0);
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            // The writer buffers its output, so it has to be disposed before the text is taken,
            // hence the inner block.
            using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true }))
                root.WriteTo(writer);
            return text.ToString();
        }

        // A document type declaration is refused outright: its entities can expand without end or reach for files.
        private static readonly XmlReaderSettings NoDocumentType = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };

        public static T FromXml<T>(string text) => (T)FromXml(text, typeof(T));

        public static object FromXml(string text, Type type)
        {
            object target = RecordShape.NewRecord(type);
            FromXmlOverwrite(text, target);
            return target;
        }

        /// <summary>
        /// Merges into an existing object: fields with no matching element keep their values,
        /// nested records are updated in place, and lists are replaced whole.
        /// </summary>
        public static void FromXmlOverwrite(string text, object target)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(target);
            XElement root;
            try
            {
                // a byte-order mark decoded with the text is no part of the document
                using var reader = XmlReader.Create(new StringReader(text.StartsWith('\uFEFF') ? text[1..] : text), NoDocumentType);
                // The whole tree is loaded before any field is set, so a syntax error near the end
                // cannot leave the target half updated.
                root = XElement.Load(reader);
            }
            catch (XmlException e)
            {
                throw new JsonFormatException("invalid XML: " + e.Message, e);
            }
            ReadFields(root, target, 0);
        }

        private static void WriteFields(XElement parent, object? record, Type type, int depth)
        {
            if (depth >= MaxDepth) return;
            // A null record is written as a fresh one with its default fields, so null comes back
            // from a round trip as a record.
            record ??= RecordShape.NewRecord(type);
            foreach (RecordField f in RecordShape.For(type).Fields)
            {
                var element = new XElement(f.Name);
                WriteValue(element, f.Kind, f.Type, f.Field.GetValue(record), depth);
                parent.Add(element);
            }
        }

        private static void WriteValue(XElement element, RecordValueKind kind, Type type, object? value, int depth)
        {
            switch (kind)
            {
                // Lower case matters, since TryRead accepts exactly these two spellings and bool's
                // own "True" would be rejected.
                case RecordValueKind.Bool: element.Value = (bool)value! ? "true" : "false"; break;
                case RecordValueKind.String: element.Value = (string?)value ?? ""; break;
                case RecordValueKind.Enum:
                    // Written as the underlying number, so combined flags and values without a
                    // name survive, and renaming a member does not break saved text.
                    element.Value = Convert.ToString(Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)!;
                    break;
                // XML text cannot hold every character, so a char is written as its code.
                case RecordValueKind.Char: element.Value = ((int)(char)value!).ToString(CultureInfo.InvariantCulture); break;
                case RecordValueKind.Integer:
                case RecordValueKind.Real:
                    element.Value = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                    break;
                case RecordValueKind.List:
                case RecordValueKind.Array:
                {
                    Type elementType = RecordShape.ElementType(type);
                    RecordValueKind elementKind = RecordShape.KindOf(elementType);
                    // A null list writes no items, just like an empty one, and so reads back as
                    // empty.
                    if (value is IList list && depth < MaxDepth)
                        for (int i = 0; i < list.Count; i++)
                        {
                            var item = new XElement(ItemName);
                            WriteValue(item, elementKind, elementType, list[i], depth + 1);
                            element.Add(item);
                        }
                    break;
                }
                case RecordValueKind.Record: WriteFields(element, value, type, depth + 1); break;
            }
        }

        private static void ReadFields(XElement parent, object target, int depth)
        {
            RecordShape shape = RecordShape.For(target.GetType());
            foreach (XElement child in parent.Elements())
            {
                // Unknown elements are skipped and namespaces ignored. If a name repeats, the
                // later readable value wins, though repeated records merge.
                if (!shape.ByName.TryGetValue(child.Name.LocalName, out RecordField? f)) continue;
                object? existing = f.Kind == RecordValueKind.Record ? f.Field.GetValue(target) : null;
                // The value is set even for an existing record, because a struct field's GetValue
                // returns a boxed copy that has to be stored back.
                if (TryRead(child, f.Kind, f.Type, existing, depth, out object? value))
                    f.Field.SetValue(target, value);
            }
        }

        private static bool TryRead(XElement e, RecordValueKind kind, Type type, object? existing, int depth, out object? value)
        {
            value = null;
            string text = e.Value;
            switch (kind)
            {
                case RecordValueKind.Bool:
                    if (text == "true" || text == "false") { value = text == "true"; return true; }
                    return false;
                case RecordValueKind.String: value = text; return true;
                case RecordValueKind.Char:
                    // Digits only: "65" gives 'A', while "-1", " 65" and "70000" (above 65535)
                    // fail.
                    if (!ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort code)) return false;
                    value = (char)code;
                    return true;
                case RecordValueKind.Integer:
                case RecordValueKind.Real:
                    return TryParseNumber(text, type, out value);
                case RecordValueKind.Enum:
                    if (!TryParseNumber(text, Enum.GetUnderlyingType(type), out object? raw)) return false;
                    value = Enum.ToObject(type, raw!);
                    return true;
                case RecordValueKind.List:
                case RecordValueKind.Array:
                {
                    if (depth >= MaxDepth) return false;
                    Type elementType = RecordShape.ElementType(type);
                    RecordValueKind elementKind = RecordShape.KindOf(elementType);
                    var items = new System.Collections.Generic.List<object?>();
                    foreach (XElement item in e.Elements(ItemName))
                        items.Add(TryRead(item, elementKind, elementType, null, depth + 1, out object? v) ? v
                            : elementKind == RecordValueKind.Record ? RecordShape.NewRecord(elementType) : RecordShape.DefaultOf(elementType));
                    IList list = kind == RecordValueKind.Array
                        ? Array.CreateInstance(elementType, items.Count)
                        : RecordShape.NewList(type, items.Count);
                    // Arrays have a fixed size and throw on Add, so they are filled by index; this
                    // is also why the items are collected and counted first.
                    for (int i = 0; i < items.Count; i++)
                        if (kind == RecordValueKind.Array) list[i] = items[i];
                        else list.Add(items[i]);
                    value = list;
                    return true;
                }
                case RecordValueKind.Record:
                    if (depth >= MaxDepth) return false;
                    value = existing ?? RecordShape.NewRecord(type);
                    ReadFields(e, value, depth + 1);
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>
        /// Returns false for text that does not parse or fit; value may then still hold a zero, so
        /// callers must check the result first.
        /// </summary>
        private static bool TryParseNumber(string text, Type type, out object? value)
        {
            value = null;
            CultureInfo inv = CultureInfo.InvariantCulture;
            bool ok;
            if (type == typeof(float)) { ok = float.TryParse(text, NumberStyles.Float, inv, out float f); value = f; }
            else if (type == typeof(double)) { ok = double.TryParse(text, NumberStyles.Float, inv, out double d); value = d; }
            else if (type == typeof(decimal)) { ok = decimal.TryParse(text, NumberStyles.Number, inv, out decimal m); value = m; }
            else if (type == typeof(ulong)) { ok = ulong.TryParse(text, NumberStyles.Integer, inv, out ulong u); value = u; }
            else
            {
                ok = long.TryParse(text, NumberStyles.Integer, inv, out long l);
                if (!ok) return false;
                // Narrower types are range-checked here: "300" parses as a long, but converting it
                // to byte overflows and counts as unreadable.
                try { value = Convert.ChangeType(l, type, inv); }
                catch (OverflowException) { return false; }
            }
            return ok;
        }
    }
}
