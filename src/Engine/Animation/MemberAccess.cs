/*
 * Gives the animation code fast access to component members known only by type and name.
 * MemberAccess.Get answers from a cache; on a miss Build lets Compile find the member and make a
 * getter and setter, then wraps them in an Access<T> that converts between the member's type and
 * floats. ObjectMemberAccess is the write-only counterpart for reference types and takes an object
 * instead of floats. ClipBinding fetches both kinds while binding and calls them while sampling,
 * so the reflection cost falls on the first lookup.
 */
using System;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine
{
    /// <summary>
    /// Reads and writes one property or field of a component as up to four float channels, through
    /// delegates compiled once per (type, member): sampling a clip neither boxes nor allocates.
    /// </summary>
    internal abstract class MemberAccess
    {
        /// <summary>
        /// Failed lookups are stored as null, so a missing member is searched for once. Threads
        /// racing on a key may both build an accessor, but GetOrAdd hands all of them the one that
        /// was stored.
        /// </summary>
        static readonly ConcurrentDictionary<(Type, string), MemberAccess?> s_cache = new();

        /// <summary>
        /// From 1 to 4. Read fills and Write uses only that many leading elements of the span.
        /// </summary>
        internal abstract int Channels { get; }
        internal abstract void Read(object target, Span<float> channels);
        internal abstract void Write(object target, ReadOnlySpan<float> channels);

        /// <summary>The accessor of a readable and writable member whose type the animation can drive, or null.</summary>
        internal static MemberAccess? Get(Type type, string member) => s_cache.GetOrAdd((type, member), static key => Build(key.Item1, key.Item2));

        static MemberAccess? Build(Type type, string member)
        {
            var (memberType, getter, setter) = Compile(type, member);
            if (memberType == null) return null;
            var accessType = typeof(Access<>).MakeGenericType(memberType);
            // Access<T> has no conversion for other types: its Write would store default(T) over
            // the member's value.
            if (!IsSupported(memberType)) return null;
            return (MemberAccess)Activator.CreateInstance(accessType, getter, setter)!;
        }

        /// <summary>
        /// This list must agree with the branches in Channels, Read and Write of Access&lt;T&gt;; a
        /// type added here needs one in each.
        /// </summary>
        static bool IsSupported(Type t) =>
            t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(bool) || t == typeof(Vector2)
            || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Color) || t == typeof(Quaternion);

        /// <summary>Compiled (object → T) getter and (object, T) setter of a public or non-public instance member.</summary>
        internal static (Type? memberType, Delegate? getter, Delegate? setter) Compile(Type type, string member)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            Type? memberType = null;
            MemberInfo? info = null;
            // Climbs one class at a time with DeclaredOnly, because a lookup on the derived type
            // does not return private members of its bases. The most derived usable member wins.
            for (var t = type; t != null && info == null; t = t.BaseType)
            {
                var p = t.GetProperty(member, flags | BindingFlags.DeclaredOnly);
                // A property lacking a getter or setter does not end the search: a field of that
                // name, then the base classes, are still tried.
                if (p != null && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0) { info = p; memberType = p.PropertyType; break; }
                var f = t.GetField(member, flags | BindingFlags.DeclaredOnly);
                // Readonly fields are passed over, since the setter could not assign them.
                if (f != null && !f.IsInitOnly) { info = f; memberType = f.FieldType; break; }
            }
            if (info == null || memberType == null) return (null, null, null);
            var obj = Expression.Parameter(typeof(object), "o");
            var value = Expression.Parameter(memberType, "v");
            // The delegates take object so that callers need no static type; a target of the wrong
            // class fails at this cast.
            var typed = Expression.Convert(obj, info.DeclaringType!);
            var access = info is PropertyInfo pi ? Expression.Property(typed, pi) : Expression.Field(typed, (FieldInfo)info);
            // The delegate returns the member's own type rather than object, which is what avoids
            // boxing value types.
            var getter = Expression.Lambda(typeof(Func<,>).MakeGenericType(typeof(object), memberType), access, obj).Compile();
            var setter = Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(object), memberType), Expression.Assign(access, value), obj, value).Compile();
            return (memberType, getter, setter);
        }

        /// <summary>
        /// Each typeof(T) test is settled when the JIT compiles the code for a given value type, so
        /// only the matching branch remains. Unsafe.As reinterprets the value without boxing and is
        /// valid only because the test before it has proved what T is.
        /// </summary>
        sealed class Access<T> : MemberAccess
        {
            readonly Func<object, T> _get;
            readonly Action<object, T> _set;

            public Access(Delegate get, Delegate set)
            {
                // The casts hold because Build closes Access<T> over the same member type that
                // Compile used for the delegates.
                _get = (Func<object, T>)get;
                _set = (Action<object, T>)set;
            }

            /// <summary>
            /// Float, double, int and bool fall through to 1.
            /// </summary>
            internal override int Channels =>
                typeof(T) == typeof(Vector2) ? 2 : typeof(T) == typeof(Vector3) ? 3
                : typeof(T) == typeof(Vector4) || typeof(T) == typeof(Color) || typeof(T) == typeof(Quaternion) ? 4 : 1;

            internal override void Read(object target, Span<float> c)
            {
                T v = _get(target);
                if (typeof(T) == typeof(float)) c[0] = Unsafe.As<T, float>(ref v);
                else if (typeof(T) == typeof(double)) c[0] = (float)Unsafe.As<T, double>(ref v);
                else if (typeof(T) == typeof(int)) c[0] = Unsafe.As<T, int>(ref v);
                else if (typeof(T) == typeof(bool)) c[0] = Unsafe.As<T, bool>(ref v) ? 1f : 0f;
                else if (typeof(T) == typeof(Vector2)) { var x = Unsafe.As<T, Vector2>(ref v); c[0] = x.x; c[1] = x.y; }
                else if (typeof(T) == typeof(Vector3)) { var x = Unsafe.As<T, Vector3>(ref v); c[0] = x.x; c[1] = x.y; c[2] = x.z; }
                else if (typeof(T) == typeof(Vector4)) { var x = Unsafe.As<T, Vector4>(ref v); c[0] = x.x; c[1] = x.y; c[2] = x.z; c[3] = x.w; }
                else if (typeof(T) == typeof(Color)) { var x = Unsafe.As<T, Color>(ref v); c[0] = x.r; c[1] = x.g; c[2] = x.b; c[3] = x.a; }
                else if (typeof(T) == typeof(Quaternion)) { var x = Unsafe.As<T, Quaternion>(ref v); c[0] = x.x; c[1] = x.y; c[2] = x.z; c[3] = x.w; }
            }

            internal override void Write(object target, ReadOnlySpan<float> c)
            {
                // Built up from the channels alone, so the caller must supply each one, animated
                // or not. An int is rounded, with halves going to the even number (2.5 gives 2,
                // 3.5 gives 4), and a bool is true above 0.5.
                T v = default!;
                if (typeof(T) == typeof(float)) Unsafe.As<T, float>(ref v) = c[0];
                else if (typeof(T) == typeof(double)) Unsafe.As<T, double>(ref v) = c[0];
                else if (typeof(T) == typeof(int)) Unsafe.As<T, int>(ref v) = (int)MathF.Round(c[0]);
                else if (typeof(T) == typeof(bool)) Unsafe.As<T, bool>(ref v) = c[0] > 0.5f;
                else if (typeof(T) == typeof(Vector2)) Unsafe.As<T, Vector2>(ref v) = new Vector2(c[0], c[1]);
                else if (typeof(T) == typeof(Vector3)) Unsafe.As<T, Vector3>(ref v) = new Vector3(c[0], c[1], c[2]);
                else if (typeof(T) == typeof(Vector4)) Unsafe.As<T, Vector4>(ref v) = new Vector4(c[0], c[1], c[2], c[3]);
                else if (typeof(T) == typeof(Color)) Unsafe.As<T, Color>(ref v) = new Color(c[0], c[1], c[2], c[3]);
                else if (typeof(T) == typeof(Quaternion)) Unsafe.As<T, Quaternion>(ref v) = new Quaternion(c[0], c[1], c[2], c[3]);
                _set(target, v);
            }
        }
    }

    /// <summary>Writes a reference-typed member (a sprite) from an object track.</summary>
    internal sealed class ObjectMemberAccess
    {
        /// <summary>
        /// Separate from the MemberAccess cache, as the same member can be valid for one kind of
        /// track and null for the other.
        /// </summary>
        static readonly ConcurrentDictionary<(Type, string), ObjectMemberAccess?> s_cache = new();
        readonly Action<object, object?> _set;
        readonly Type _memberType;

        ObjectMemberAccess(Type memberType, Action<object, object?> set)
        {
            _memberType = memberType;
            _set = set;
        }

        /// <summary>
        /// Searches like Compile, but a property needs only a setter because object tracks never
        /// read the old value.
        /// </summary>
        internal static ObjectMemberAccess? Get(Type type, string member) => s_cache.GetOrAdd((type, member), static key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MemberInfo? info = null;
            Type? memberType = null;
            for (var t = key.Item1; t != null && info == null; t = t.BaseType)
            {
                var p = t.GetProperty(key.Item2, flags | BindingFlags.DeclaredOnly);
                if (p != null && p.CanWrite && p.GetIndexParameters().Length == 0) { info = p; memberType = p.PropertyType; break; }
                var f = t.GetField(key.Item2, flags | BindingFlags.DeclaredOnly);
                if (f != null && !f.IsInitOnly) { info = f; memberType = f.FieldType; break; }
            }
            // Value types are refused: they belong to the float channels, and null could not be
            // unboxed into them.
            if (info == null || memberType == null || memberType.IsValueType) return null;
            var obj = Expression.Parameter(typeof(object), "o");
            var value = Expression.Parameter(typeof(object), "v");
            var typed = Expression.Convert(obj, info.DeclaringType!);
            var access = info is PropertyInfo pi ? Expression.Property(typed, pi) : Expression.Field(typed, (FieldInfo)info);
            // The cast to the member type would throw on a mismatched object, so Write checks the
            // type first.
            var body = Expression.Assign(access, Expression.Convert(value, memberType));
            return new ObjectMemberAccess(memberType, Expression.Lambda<Action<object, object?>>(body, obj, value).Compile());
        });

        internal void Write(object target, object? value)
        {
            // A value of the wrong type is ignored and the member keeps what it had, while null
            // goes through and clears it.
            if (value != null && !_memberType.IsInstanceOfType(value)) return;
            _set(target, value);
        }
    }
}
