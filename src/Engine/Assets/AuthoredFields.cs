/*
 * Decides by reflection which instance fields of a type are authored and keeps the answer per
 * type. A first request walks the inheritance chain, filters each level's own fields and stores
 * the array; later requests get that same array. CopyPlan sorts these fields by how they must be
 * copied.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    /// <summary>The authored fields of a type, base class first, then declaration order. Cached per type.</summary>
    internal static class AuthoredFields
    {
        private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

        /// <summary>
        /// Hands out the cached array itself, so callers must not change it.
        /// </summary>
        public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Build);

        public static bool IsAuthored(FieldInfo field)
        {
            if (field.IsStatic || field.IsLiteral || field.IsInitOnly) return false;
            if (field.IsDefined(typeof(NonSerializedAttribute), false)) return false;
            // Delegates are left out even when public, so a copy does not take over the source's
            // subscribers.
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) return false;
            if (field.IsPublic) return true;
            return field.IsDefined(typeof(AuthoredAttribute), true);
        }

        private static FieldInfo[] Build(Type type)
        {
            var chain = new List<Type>();
            for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                chain.Add(t);
            chain.Reverse();
            var result = new List<FieldInfo>();
            // DeclaredOnly makes each level list just its own fields: private base fields are
            // missing from a derived type's listing, and inherited public ones would otherwise
            // appear twice.
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (Type t in chain)
            {
                FieldInfo[] declared = t.GetFields(flags);
                // Metadata order is declaration order; sort to be sure.
                Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (FieldInfo f in declared)
                    if (IsAuthored(f)) result.Add(f);
            }
            return result.ToArray();
        }
    }
}
