using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine
{
    /// <summary>Calls parameterless instance methods by name through a method table cached per type.</summary>
    internal static class NamedCalls
    {
        static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

        /// <summary>The most derived parameterless instance method of that name, any visibility, or null.</summary>
        internal static MethodInfo? Find(Type type, string name)
        {
            return s_methods.GetOrAdd((type, name), static key =>
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                {
                    var methods = t.GetMethods(flags);
                    for (int i = 0; i < methods.Length; i++)
                    {
                        var m = methods[i];
                        if (m.Name == key.Item2 && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition) return m;
                    }
                }
                return null;
            });
        }

        /// <summary>Calls the method if the component has one; an exception is logged with the component as context.</summary>
        internal static bool TryInvoke(Component target, string name)
        {
            var method = Find(target.GetType(), name);
            if (method == null) return false;
            Invoke(target, method);
            return true;
        }

        internal static void Invoke(Component target, MethodInfo method)
        {
            try { method.Invoke(target, null); }
            catch (TargetInvocationException ex) when (ex.InnerException != null) { Log.Exception(ex.InnerException, target); }
            catch (Exception ex) { Log.Exception(ex, target); }
        }
    }
}
