/*
 * Declares the physics callbacks a behaviour can override and works out which ones its type really
 * does override. PhysicsCallbackSet asks PhysicsCallbackTable once per instance and keeps the
 * answer as a bit set. The table holds one entry per type, filled either by Prime from names
 * already collected or by For through reflection on first demand. Both take the same lock around
 * the shared dictionary.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    public partial class Behaviour
    {
        // Contact and trigger callbacks arrive after the step's solve, disabled components included.
        protected internal virtual void OnContactBegin(Collision collision) { }
        /// <summary>
        /// The base bodies are empty, so an override need not call base; overriding is what sets
        /// the matching bit in PhysicsCallbackSet.
        /// </summary>
        protected internal virtual void OnContactStay(Collision collision) { }
        protected internal virtual void OnContactEnd(Collision collision) { }
        protected internal virtual void OnTriggerEnter(Collider other) { }
        protected internal virtual void OnTriggerStay(Collider other) { }
        protected internal virtual void OnTriggerExit(Collider other) { }
        protected internal virtual void OnJointBreak(float breakForce) { }

        // the type's overridden callbacks, looked up once per instance: dispatch asks for every contact
        private int _physicsCallbacks = -1;

        internal PhysicsCallbacks PhysicsCallbackSet
        {
            get
            {
                // Negative means not looked up yet; zero cannot serve, because it is the valid
                // answer None. GetType gives the runtime type, so overrides in derived classes
                // count.
                if (_physicsCallbacks < 0) _physicsCallbacks = (int)PhysicsCallbackTable.For(GetType());
                return (PhysicsCallbacks)_physicsCallbacks;
            }
        }
    }

    /// <summary>
    /// One bit per callback, so ContactBegin with TriggerEnter is 9. A new callback needs its own
    /// bit and a line in both For and Prime.
    /// </summary>
    [Flags]
    internal enum PhysicsCallbacks
    {
        None = 0,
        ContactBegin = 1, ContactStay = 2, ContactEnd = 4,
        TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32,
        JointBreak = 64,
    }

    /// <summary>Which physics callbacks a behaviour type overrides, found once per type.</summary>
    internal static class PhysicsCallbackTable
    {
        private static readonly Dictionary<Type, PhysicsCallbacks> s_table = new();

        public static PhysicsCallbacks For(Type type)
        {
            // Held during the reflection scan too, so two threads asking for the same new type do
            // not both scan it.
            lock (s_table)
            {
                if (s_table.TryGetValue(type, out var set)) return set;
                set = PhysicsCallbacks.None;
                if (Overrides(type, nameof(Behaviour.OnContactBegin))) set |= PhysicsCallbacks.ContactBegin;
                if (Overrides(type, nameof(Behaviour.OnContactStay))) set |= PhysicsCallbacks.ContactStay;
                if (Overrides(type, nameof(Behaviour.OnContactEnd))) set |= PhysicsCallbacks.ContactEnd;
                if (Overrides(type, nameof(Behaviour.OnTriggerEnter))) set |= PhysicsCallbacks.TriggerEnter;
                if (Overrides(type, nameof(Behaviour.OnTriggerStay))) set |= PhysicsCallbacks.TriggerStay;
                if (Overrides(type, nameof(Behaviour.OnTriggerExit))) set |= PhysicsCallbacks.TriggerExit;
                if (Overrides(type, nameof(Behaviour.OnJointBreak))) set |= PhysicsCallbacks.JointBreak;
                s_table[type] = set;
                return set;
            }
        }

        /// <summary>Fills the type's entry from the callbacks it overrides, named as <see cref="ComponentTypeInfo"/> found them.</summary>
        public static void Prime(Type type, HashSet<string> overridden)
        {
            var set = PhysicsCallbacks.None;
            if (overridden.Contains(nameof(Behaviour.OnContactBegin))) set |= PhysicsCallbacks.ContactBegin;
            if (overridden.Contains(nameof(Behaviour.OnContactStay))) set |= PhysicsCallbacks.ContactStay;
            if (overridden.Contains(nameof(Behaviour.OnContactEnd))) set |= PhysicsCallbacks.ContactEnd;
            if (overridden.Contains(nameof(Behaviour.OnTriggerEnter))) set |= PhysicsCallbacks.TriggerEnter;
            if (overridden.Contains(nameof(Behaviour.OnTriggerStay))) set |= PhysicsCallbacks.TriggerStay;
            if (overridden.Contains(nameof(Behaviour.OnTriggerExit))) set |= PhysicsCallbacks.TriggerExit;
            if (overridden.Contains(nameof(Behaviour.OnJointBreak))) set |= PhysicsCallbacks.JointBreak;
            // TryAdd keeps an entry that For has already made for this type.
            lock (s_table) s_table.TryAdd(type, set);
        }

        private static bool Overrides(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Climbs from the type to just below Behaviour, so an override inherited from an
            // intermediate class is found as well.
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                // The base definition check rejects a method that merely shares the name, such as
                // an overload with other parameters or one declared with new.
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                    if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
            return false;
        }
    }
}
