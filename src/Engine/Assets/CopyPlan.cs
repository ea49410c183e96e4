/*
 * Copies authored fields from one object to another of the same type, following a plan built once
 * per type. KindOf classifies each field's type, and the plan sorts fields into plain values,
 * engine references and deep fields. Copy assigns the first two groups directly, by reflection at
 * first and through a compiled delegate once the type is copied often, then CopyValue rebuilds
 * lists, arrays, records and containers recursively. The CopyContext must hold every source and
 * copy pair before copying starts, because references are looked up in it as they are met.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq.Expressions;
using System.Reflection;
using System.Threading;

namespace Engine
{
    internal enum CopyKind
    {
        /// <summary>
        /// Fields of this kind enter no list of the plan, so the target keeps whatever its
        /// constructor gave it.
        /// </summary>
        Skip,
        Value,        // primitives, enums, strings, and structs holding only such values (maths types, colours)
        EngineRef,    // remapped when inside the copied tree, kept otherwise
        List,
        Array,
        Record,       // [Serializable] class, copied deeply; null becomes a new default
        StructRecord, // struct holding containers or records, copied deeply
        Container,    // curves and gradients: a new object with new inner containers
    }

    /// <summary>Remaps engine references to their copies while one copy is made.</summary>
    internal sealed class CopyContext
    {
        // Keyed by identity: a reference to a destroyed object must still map to itself.
        private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

        public void Add(object source, object copy) => map[source] = copy;

        public object? Remap(object? reference)
        {
            // Compares the bare reference, because a destroyed engine object is still a real
            // reference and must go on to the lookup.
            if (ReferenceEquals(reference, null)) return null;
            // A reference with no entry points outside the copied tree and is returned as it is,
            // so source and copy share that object.
            return map.TryGetValue(reference, out object? copy) ? copy : reference;
        }

        public void Clear() => map.Clear();
    }

    /// <summary>How the authored fields of one type are copied, worked out once per type.</summary>
    internal sealed class CopyPlan
    {
        /// <summary>
        /// Stops records that reach themselves through their fields from recursing without end. At
        /// this depth a record becomes null, a list or array comes out empty and a struct stays at
        /// its default.
        /// </summary>
        private const int MaxDepth = 24;
        private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
        private static readonly ConcurrentDictionary<Type, CopyKind> Kinds = new();
        private static readonly Func<object, object> ShallowClone = CreateShallowClone();

        private readonly FieldInfo[] valueFields;
        private readonly FieldInfo[] referenceFields;
        private readonly (FieldInfo field, CopyKind kind)[] deepFields;

        private CopyPlan(Type type)
        {
            var values = new List<FieldInfo>();
            var refs = new List<FieldInfo>();
            var deep = new List<(FieldInfo, CopyKind)>();
            foreach (FieldInfo f in AuthoredFields.Of(type))
            {
                CopyKind kind = KindOf(f.FieldType);
                switch (kind)
                {
                    case CopyKind.Value: values.Add(f); break;
                    case CopyKind.EngineRef: refs.Add(f); break;
                    case CopyKind.Skip: break;
                    default: deep.Add((f, kind)); break;
                }
            }
            valueFields = values.ToArray();
            referenceFields = refs.ToArray();
            deepFields = deep.ToArray();
            // Struct records are copied through boxes, where reflection is the simple way.
            if (!type.IsValueType && valueFields.Length + referenceFields.Length > 0) compileFor = type;
        }

        // Compiling a copier costs about as much as a few hundred copies by reflection, and most types are copied
        // a handful of times (a scene's one-offs, start-up): a type is compiled once it has been copied this often.
        private const int CompileAfterCopies = 16;

        // Assignments of value fields and remapped references, compiled once: no boxing, no reflection per field.
        private Action<object, object, CopyContext>? flatCopy;
        /// <summary>
        /// Null for structs and for types without value or reference fields; Copy then does not
        /// count or compile.
        /// </summary>
        private readonly Type? compileFor;
        private int copies;

        private static Action<object, object, CopyContext>? CompileFlatCopy(Type type, FieldInfo[] values, FieldInfo[] refs)
        {
            try
            {
                ParameterExpression source = Expression.Parameter(typeof(object), "source");
                ParameterExpression target = Expression.Parameter(typeof(object), "target");
                ParameterExpression context = Expression.Parameter(typeof(CopyContext), "context");
                ParameterExpression s = Expression.Variable(type, "s");
                // Converting to a typed local works for classes only: for a boxed struct the local
                // would be a separate copy, and assignments would not reach the target.
                ParameterExpression t = Expression.Variable(type, "t");
                var body = new List<Expression>
                {
                    Expression.Assign(s, Expression.Convert(source, type)),
                    Expression.Assign(t, Expression.Convert(target, type)),
                };
                foreach (FieldInfo f in values)
                    body.Add(Expression.Assign(Expression.Field(t, f), Expression.Field(s, f)));
                // Found by name among public methods, so Remap must stay public and have no
                // overload, or this lookup fails.
                MethodInfo remap = typeof(CopyContext).GetMethod(nameof(CopyContext.Remap))!;
                foreach (FieldInfo f in refs)
                    body.Add(Expression.Assign(Expression.Field(t, f),
                        Expression.Convert(Expression.Call(context, remap, Expression.Convert(Expression.Field(s, f), typeof(object))), f.FieldType)));
                return Expression.Lambda<Action<object, object, CopyContext>>(Expression.Block(new[] { s, t }, body), source, target, context).Compile();
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
            {
                // Null leaves the plan on reflection; the counter has already passed the
                // threshold, so the next copies do not retry.
                return null;
            }
        }

        public static CopyPlan For(Type type) => Plans.GetOrAdd(type, t => new CopyPlan(t));

        /// <summary>Copies every authored field of <paramref name="source"/> onto <paramref name="target"/> (same type).</summary>
        public void Copy(object source, object target, CopyContext context) => Copy(source, target, context, 0);

        /// <summary>
        /// Depth counts nesting from the root object. Fields are copied one level down, and list or
        /// array elements one further.
        /// </summary>
        private void Copy(object source, object target, CopyContext context, int depth)
        {
            var compiled = Volatile.Read(ref flatCopy);
            // The atomic increment equals 16 for one caller only, so one thread compiles while
            // others carry on by reflection. Copies 1 to 15 use reflection, and the 16th already
            // runs the new delegate.
            if (compiled == null && compileFor != null && Interlocked.Increment(ref copies) == CompileAfterCopies)
            {
                compiled = CompileFlatCopy(compileFor, valueFields, referenceFields);
                Volatile.Write(ref flatCopy, compiled);
            }
            if (compiled != null) compiled(source, target, context);
            else
            {
                foreach (FieldInfo f in valueFields)
                    f.SetValue(target, f.GetValue(source));
                foreach (FieldInfo f in referenceFields)
                    f.SetValue(target, context.Remap(f.GetValue(source)));
            }
            // Deep fields are replaced, not merged: a list the target's constructor filled is
            // discarded for the new one.
            foreach ((FieldInfo f, CopyKind kind) in deepFields)
                f.SetValue(target, CopyValue(f.GetValue(source), f.FieldType, kind, context, depth + 1));
        }

        public static CopyKind KindOf(Type t) => Kinds.GetOrAdd(t, Classify);

        /// <summary>
        /// The order of tests matters, since the first match wins. Records are not searched for
        /// their fields, so a class holding a list of itself is classified without looping.
        /// </summary>
        private static CopyKind Classify(Type t)
        {
            if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return CopyKind.Value;
            if (t.IsPointer || t.IsByRef || typeof(Delegate).IsAssignableFrom(t)) return CopyKind.Skip;
            // Comes before the enumerable and serializable tests, so an engine type that is also
            // either of those is still remapped, not skipped or duplicated.
            if (EngineTypes.IsEngineObject(t)) return CopyKind.EngineRef;
            // Only one-dimensional arrays of copyable elements pass: int[][] is an Array of
            // Arrays, while int[,] is skipped.
            if (t.IsArray)
                return t.GetArrayRank() == 1 && KindOf(t.GetElementType()!) != CopyKind.Skip ? CopyKind.Array : CopyKind.Skip;
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
                return KindOf(t.GetGenericArguments()[0]) != CopyKind.Skip ? CopyKind.List : CopyKind.Skip;
            // Matched by full name, so renaming or moving these types changes how they are copied
            // with no compile error.
            if (t.FullName is "Engine.AnimationCurve" or "Engine.Gradient") return CopyKind.Container;
            if (t.IsValueType)
            {
                // "int?" is a value, but a nullable struct that holds a list is skipped.
                if (Nullable.GetUnderlyingType(t) is Type inner) return KindOf(inner) == CopyKind.Value ? CopyKind.Value : CopyKind.Skip;
                return IsPlainValue(t, 0) ? CopyKind.Value : CopyKind.StructRecord;
            }
            // Reached after arrays and List<>, so dictionaries, sets and classes derived from
            // List<> are skipped here even when marked serializable.
            if (t.IsAbstract || t.IsInterface || t == typeof(object) || typeof(IEnumerable).IsAssignableFrom(t)) return CopyKind.Skip;
            // The attribute is read from the type itself; a derived class needs its own mark.
            return t.IsDefined(typeof(SerializableAttribute), false) ? CopyKind.Record : CopyKind.Skip;
        }

        // A struct whose every field is a value needs no deep copy: assignment copies it whole.
        private static bool IsPlainValue(Type t, int depth)
        {
            if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
            // A reference field makes the struct not plain, so an engine reference inside it gets
            // remapped. Nesting beyond the cap also answers false, which leads to the
            // field-by-field copy.
            if (!t.IsValueType || depth > 8) return false;
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!IsPlainValue(f.FieldType, depth + 1)) return false;
            return true;
        }

        private static object? CopyValue(object? value, Type type, CopyKind kind, CopyContext context, int depth)
        {
            switch (kind)
            {
                case CopyKind.Value: return value;
                case CopyKind.EngineRef: return context.Remap(value);
                case CopyKind.Skip: return RecordShape.DefaultOf(type);
                case CopyKind.List:
                {
                    Type elementType = type.GetGenericArguments()[0];
                    var source = value as IList;
                    // A null list becomes an empty one in the copy.
                    IList copy = RecordShape.NewList(type, source?.Count ?? 0);
                    if (source != null && depth < MaxDepth)
                    {
                        CopyKind elementKind = KindOf(elementType);
                        for (int i = 0; i < source.Count; i++)
                            copy.Add(CopyValue(source[i], elementType, elementKind, context, depth + 1));
                    }
                    return copy;
                }
                case CopyKind.Array:
                {
                    Type elementType = type.GetElementType()!;
                    var source = value as Array;
                    // Zero for a null source or at the depth limit, which keeps the element loop
                    // from touching a missing source.
                    int length = depth < MaxDepth ? source?.Length ?? 0 : 0;
                    CopyKind elementKind = KindOf(elementType);
                    // values are copied as they stand: one clone, not a boxed read and write per element
                    if (elementKind == CopyKind.Value && length > 0 && source!.GetType() == type) return source.Clone();
                    Array copy = Array.CreateInstanceFromArrayType(type, length);
                    for (int i = 0; i < copy.Length; i++)
                        copy.SetValue(CopyValue(source!.GetValue(i), elementType, elementKind, context, depth + 1), i);
                    return copy;
                }
                case CopyKind.Record:
                {
                    if (depth >= MaxDepth) return null;
                    // The declared type decides, as for stored records; a null record becomes a default one.
                    object copy = RecordShape.NewRecord(type);
                    // The plan is that of the declared type, so fields added by a derived class
                    // are not carried over. Records are not entered in the context: two fields
                    // sharing one record get two separate copies.
                    if (value != null) For(type).Copy(value, copy, context, depth);
                    return copy;
                }
                case CopyKind.StructRecord:
                {
                    // The struct stays boxed while reflection writes its fields, so the changes
                    // land in the object returned. Fields that are not authored keep their
                    // defaults.
                    object copy = Activator.CreateInstance(type)!;
                    if (value != null && depth < MaxDepth) For(type).Copy(value, copy, context, depth);
                    return copy;
                }
                case CopyKind.Container:
                    return value == null ? RecordShape.NewRecord(type) : CloneContainer(value);
                default:
                    return null;
            }
        }

        // Curves and gradients keep their keys in private arrays or lists: give the copy its own.
        private static object CloneContainer(object value)
        {
            // The shallow clone still shares its inner arrays and lists with the source; until the
            // loop below replaces them, changing one would change both.
            object copy = ShallowClone(value);
            // Climbs the base types because private fields are listed only on the type that
            // declares them.
            for (Type? t = value.GetType(); t != null && t != typeof(object); t = t.BaseType)
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    object? inner = f.GetValue(value);
                    // Elements are copied as they stand, so keys that are structs become
                    // independent while any objects among them stay shared.
                    if (inner is Array a) f.SetValue(copy, a.Clone());
                    else if (inner is IList l && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                    {
                        IList list = RecordShape.NewList(f.FieldType, l.Count);
                        foreach (object? item in l) list.Add(item);
                        f.SetValue(copy, list);
                    }
                }
            return copy;
        }

        private static Func<object, object> CreateShallowClone()
        {
            // MemberwiseClone is protected, so it is reached by reflection; it copies every field
            // without running a constructor.
            MethodInfo method = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
            return o => method.Invoke(o, null)!;
        }
    }
}
