using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine
{
    public partial class Behaviour
    {
        /// <summary>The rect of this object changed size at a layout rebuild. Arrives while disabled too.</summary>
        protected internal virtual void OnRectDimensionsChanged() { }

        static readonly ConcurrentDictionary<Type, bool> s_rectOverrides = new();

        /// <summary>Whether the type overrides the rect callback (checked once per type).</summary>
        internal static bool OverridesRectChanged(Type type) => s_rectOverrides.GetOrAdd(type, static t =>
        {
            var m = t.GetMethod(nameof(OnRectDimensionsChanged), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return m != null && m.DeclaringType != typeof(Behaviour);
        });
    }
}
