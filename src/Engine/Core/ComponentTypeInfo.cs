using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    /// <summary>What a component type overrides and where it runs, found once per type by reflection.</summary>
    internal sealed class ComponentTypeInfo
    {
        static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_infos = new();
        static readonly ConcurrentDictionary<Type, int> s_orderOverrides = new();

        static readonly string[] s_kindMethods =
        {
            "OnFixedUpdate", "OnUpdate", "OnLateUpdate", "OnGui",
            "OnApplicationFocus", "OnApplicationPause", "OnApplicationQuit",
        };

        readonly Type _type;
        readonly int _attributeOrder;
        readonly bool _hasAttributeOrder;

        ComponentTypeInfo(Type type)
        {
            _type = type;
            var attr = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true);
            _hasAttributeOrder = attr != null;
            _attributeOrder = attr == null ? 0 : attr.Order;
            Order = s_orderOverrides.TryGetValue(type, out int o) ? o : _attributeOrder;

            // one walk of the type's methods: a type first met in play (a copy's new component) reflects once
            OverriddenNames(type, out var ofBehaviour, out var ofComponent);
            IsBehaviour = typeof(Behaviour).IsAssignableFrom(type);
            if (IsBehaviour)
            {
                for (int k = 0; k < s_kindMethods.Length; k++)
                    if (ofBehaviour.Contains(s_kindMethods[k])) KindMask |= 1 << k;
                HasStart = ofBehaviour.Contains("OnStart");
                HasStartRoutine = ofBehaviour.Contains("OnStartRoutine");
                HasParentChanged = ofBehaviour.Contains("OnParentChanged");
                // the contact and trigger callbacks too, so a type's first contact in play reflects on nothing
                PhysicsCallbackTable.Prime(type, ofBehaviour);
            }
            HasTransformHook = ofComponent.Contains("EngineTransformChanged");
            if (HasTransformHook) AnyTransformHooks = true;
        }

        /// <summary>
        /// The virtual methods that classes of <paramref name="type"/> override, by the class that first declared
        /// them: <see cref="Behaviour"/> (overridden below it) or <see cref="Component"/>.
        /// </summary>
        static void OverriddenNames(Type type, out HashSet<string> ofBehaviour, out HashSet<string> ofComponent)
        {
            ofBehaviour = new HashSet<string>(StringComparer.Ordinal);
            ofComponent = new HashSet<string>(StringComparer.Ordinal);
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                bool belowBehaviour = t.IsSubclassOf(typeof(Behaviour));
                var methods = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                for (int i = 0; i < methods.Length; i++)
                {
                    var m = methods[i];
                    if (!m.IsVirtual) continue;
                    var declaring = m.GetBaseDefinition().DeclaringType;
                    if (declaring == typeof(Behaviour) && belowBehaviour) ofBehaviour.Add(m.Name);
                    else if (declaring == typeof(Component)) ofComponent.Add(m.Name);
                }
            }
        }

        internal static ComponentTypeInfo Get(Type type) => s_infos.GetOrAdd(type, static t => new ComponentTypeInfo(t));

        internal static void SetOrder(Type type, int order)
        {
            s_orderOverrides[type] = order;
            Get(type).Order = order;
            // subclasses without their own attribute or override follow their base
            foreach (var info in s_infos.Values)
                if (info._type != type && type.IsAssignableFrom(info._type) && !info._hasAttributeOrder && !s_orderOverrides.ContainsKey(info._type))
                    info.Order = order;
        }

        /// <summary>False until some component type listens to pose writes: then writes walk the subtree.</summary>
        internal static bool AnyTransformHooks { get; private set; }

        internal int Order { get; private set; }
        internal bool IsBehaviour { get; }
        internal int KindMask { get; }
        internal bool HasStart { get; }
        internal bool HasStartRoutine { get; }
        internal bool HasParentChanged { get; }
        internal bool HasTransformHook { get; }

        internal bool Has(CallbackKind kind) => (KindMask & (1 << (int)kind)) != 0;
    }
}
