using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine
{
    /// <summary>Calls parameterless instance methods by name through a method table cached per type.</summary>
    internal static class NamedCalls
    {
        static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
        static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo?> s_oneArgument = new();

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

        /// <summary>The most derived instance method of that name taking one parameter of (or assignable from) the argument type.</summary>
        internal static MethodInfo? Find(Type type, string name, Type argumentType)
        {
            return s_oneArgument.GetOrAdd((type, name, argumentType), static key =>
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                {
                    var methods = t.GetMethods(flags);
                    for (int i = 0; i < methods.Length; i++)
                    {
                        var m = methods[i];
                        if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                        var ps = m.GetParameters();
                        if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(key.Item3)) return m;
                    }
                }
                return null;
            });
        }

        /// <summary>
        /// Calls the one-parameter method of that name with the argument, or else the parameterless one
        /// (animation events and UI bindings that carry a value).
        /// </summary>
        internal static bool TryInvoke(Component target, string name, object argument)
        {
            var method = Find(target.GetType(), name, argument.GetType());
            if (method == null) return TryInvoke(target, name);
            try { method.Invoke(target, new[] { argument }); }
            catch (TargetInvocationException ex) when (ex.InnerException != null) { Log.Exception(ex.InnerException, target); }
            catch (Exception ex) { Log.Exception(ex, target); }
            return true;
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
