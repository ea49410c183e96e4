/*
 * Works out by reflection which fields of a type can be stored and how each is treated, and makes
 * the empty objects a reader fills in. RecordShape.For builds a shape once per type: the
 * constructor runs each authored field through KindOf and drops those that come back as Skip.
 * NewRecord, NewList and ElementType rest on caches of their own, keyed by type, so reflection and
 * expression compiling are not repeated on later calls. The caches are static and concurrent, and
 * need no set-up call.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine
{
    internal enum RecordValueKind { Skip, Bool, Integer, Real, Char, String, Enum, List, Array, Record }

    internal sealed class RecordField
    {
        public RecordField(FieldInfo field, RecordValueKind kind)
        {
            Field = field;
            Kind = kind;
            Type = field.FieldType;
        }

        public FieldInfo Field { get; }
        public string Name => Field.Name;
        public Type Type { get; }
        public RecordValueKind Kind { get; }

        // Json's compiled writer for a scalar field (null: the boxed path); a race only builds it twice.
        internal Action<System.Text.Json.Utf8JsonWriter, object>? ScalarWriter;
        /// <summary>
        /// Tells a writer not yet looked for from one looked for and found to be null, since null
        /// is itself a valid answer.
        /// </summary>
        internal bool ScalarWriterBuilt;
    }

    /// <summary>How a plain record is written and read: its storable authored fields, cached per type.</summary>
    internal sealed class RecordShape
    {
        private static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

        /// <summary>
        /// Nested records are only marked as Record here; their own shapes wait for a For call, so
        /// a class with a field of its own type does not recurse. The finished shape is shared by
        /// all callers, so treat its array and dictionary as read-only.
        /// </summary>
        private RecordShape(Type type)
        {
            Type = type;
            var fields = new List<RecordField>();
            foreach (FieldInfo f in AuthoredFields.Of(type))
            {
                RecordValueKind kind = KindOf(f.FieldType);
                if (kind != RecordValueKind.Skip) fields.Add(new RecordField(f, kind));
            }
            Fields = fields.ToArray();
            ByName = new Dictionary<string, RecordField>(StringComparer.Ordinal);
            // The indexer lets a repeated name replace the earlier entry where Add would throw;
            // Fields still holds both.
            foreach (RecordField f in Fields) ByName[f.Name] = f;
        }

        public Type Type { get; }
        public RecordField[] Fields { get; }
        public Dictionary<string, RecordField> ByName { get; }

        public static RecordShape For(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t));

        /// <summary>
        /// The order of tests matters: string, arrays and lists are all IEnumerable, so they must
        /// be settled before that test skips other collections. Containers take their answer from
        /// the element: List&lt;int[]&gt; asks about int[], then int, and ends as List, while
        /// int[,] is skipped for its rank and List&lt;object&gt; for its element.
        /// </summary>
        public static RecordValueKind KindOf(Type t)
        {
            if (t == typeof(bool)) return RecordValueKind.Bool;
            if (t == typeof(string)) return RecordValueKind.String;
            if (t == typeof(char)) return RecordValueKind.Char;
            if (t.IsEnum) return RecordValueKind.Enum;
            if (t == typeof(float) || t == typeof(double) || t == typeof(decimal)) return RecordValueKind.Real;
            if (t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(sbyte)
                || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(byte))
                return RecordValueKind.Integer;
            if (t.IsPointer || t.IsByRef || t.IsAbstract || t.IsInterface || t == typeof(object)) return RecordValueKind.Skip;
            if (typeof(Delegate).IsAssignableFrom(t) || EngineTypes.IsEngineObject(t)) return RecordValueKind.Skip;
            if (t.IsArray)
                return t.GetArrayRank() == 1 && KindOf(t.GetElementType()!) != RecordValueKind.Skip ? RecordValueKind.Array : RecordValueKind.Skip;
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
                return KindOf(t.GetGenericArguments()[0]) != RecordValueKind.Skip ? RecordValueKind.List : RecordValueKind.Skip;
            if (typeof(IEnumerable).IsAssignableFrom(t) || t.IsGenericTypeDefinition || t.ContainsGenericParameters) return RecordValueKind.Skip;
            // A nullable such as int? is a value type and would otherwise go on to the record
            // test.
            if (Nullable.GetUnderlyingType(t) != null) return RecordValueKind.Skip;
            return IsRecordType(t) ? RecordValueKind.Record : RecordValueKind.Skip;
        }

        /// <summary>Nested records: serialisable classes, and value types outside the framework (maths types included).</summary>
        public static bool IsRecordType(Type t)
        {
            if (t.IsValueType)
            {
                string ns = t.Namespace ?? "";
                // The dot keeps a namespace such as Systems.Maths from counting as the framework;
                // a type with no namespace counts as outside it.
                return t.IsDefined(typeof(SerializableAttribute), false) || !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
            }
            return t.IsDefined(typeof(SerializableAttribute), false);
        }

        // each lookup of a generic argument makes a new array: a save asks for every list of the profile
        private static readonly ConcurrentDictionary<Type, Type> ElementTypes = new();

        /// <summary>
        /// Expects an array or a closed generic type: int[] gives int, List&lt;string&gt; gives
        /// string. A type that is neither fails on the index.
        /// </summary>
        public static Type ElementType(Type listOrArray) =>
            ElementTypes.GetOrAdd(listOrArray, static t => t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0]);

        private static readonly ConcurrentDictionary<Type, Func<object>> Factories = new();
        private static readonly ConcurrentDictionary<Type, Func<int, IList>> ListFactories = new();

        /// <summary>A fresh record: constructor and field initialisers when there is a parameterless constructor.</summary>
        public static object NewRecord(Type t) => Factories.GetOrAdd(t, MakeFactory)();

        /// <summary>A new empty <c>List&lt;T&gt;</c> of that type with room for <paramref name="capacity"/> items.</summary>
        public static IList NewList(Type listType, int capacity) => ListFactories.GetOrAdd(listType, MakeListFactory)(capacity);

        private static Func<object> MakeFactory(Type t)
        {
            if (t.IsValueType) return () => Activator.CreateInstance(t)!;
            ConstructorInfo? ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // No constructor or field initialiser runs on this path, so fields start as zero or
            // null.
            if (ctor == null || t.IsAbstract) return () => RuntimeHelpers.GetUninitializedObject(t);
            try
            {
                return Expression.Lambda<Func<object>>(Expression.New(ctor)).Compile();
            }
            catch (InvalidOperationException)
            {
                // Reflection wraps an exception from the constructor in TargetInvocationException;
                // the compiled path lets it through as it is.
                return () => ctor.Invoke(null);
            }
        }

        private static Func<int, IList> MakeListFactory(Type listType)
        {
            ConstructorInfo ctor = listType.GetConstructor(new[] { typeof(int) })!;
            ParameterExpression capacity = Expression.Parameter(typeof(int));
            return Expression.Lambda<Func<int, IList>>(Expression.New(ctor, capacity), capacity).Compile();
        }

        /// <summary>
        /// Gives a boxed zero for int and null for a class.
        /// </summary>
        public static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
    }
}
