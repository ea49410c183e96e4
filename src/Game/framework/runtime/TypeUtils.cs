using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Framework
{
    /// <summary>Types by full name over the code loaded at the first look-up, and the fields the engine stores.</summary>
    public static class TypeUtils
    {
        private static Dictionary<string, Type>? _typeCache;
        private static Assembly[] _assemblies = Array.Empty<Assembly>();

        /// <summary>Full name with its namespace, case-sensitive. A miss is not remembered, so it is searched again.</summary>
        public static Type? GetTypeFromName(string typeName)
        {
            if (_typeCache == null)
            {
                _typeCache = new Dictionary<string, Type>(StringComparer.Ordinal);
                _assemblies = AppDomain.CurrentDomain.GetAssemblies();
            }
            if (_typeCache.TryGetValue(typeName, out Type? cached)) return cached;
            foreach (Assembly assembly in _assemblies)
            {
                Type? type = assembly.GetType(typeName, throwOnError: false, ignoreCase: false);
                if (type == null) continue;
                _typeCache[typeName] = type;
                return type;
            }
            return null;
        }

        /// <summary>Public instance fields first, then non-public ones marked [Authored], in reflection order.</summary>
        public static FieldInfo[] GetSerializedFields(Type type)
        {
            var fields = new List<FieldInfo>();
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (IsStorable(field)) fields.Add(field);
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
                if (IsStorable(field) && field.GetAttribute<AuthoredAttribute>(true) != null) fields.Add(field);
            return fields.ToArray();
        }

        public static FieldInfo[] GetSerializedFields<T>() => GetSerializedFields(typeof(T));

        // The engine leaves out what it cannot write back or was told to skip.
        private static bool IsStorable(FieldInfo field)
            => !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(field.FieldType);
    }
}
