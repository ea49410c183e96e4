using System.Collections.Generic;
using System.Threading;

namespace Engine
{
    /// <summary>
    /// Base of everything the engine owns. A destroyed object counts as absent: it compares equal to
    /// null and converts to false, so engine code tests objects with <c>==</c> or bool, never with
    /// <c>is null</c>, <c>?.</c> or <c>??</c>, which see the dead reference as present.
    /// </summary>
    public abstract partial class EngineObject
    {
        static int s_nextId;

        readonly int _instanceId;
        string _name = "";

        // Set once the destruction has been processed: from then on the object is absent.
        internal bool _destroyed;
        // Set by Destroy until the destruction is processed.
        internal bool _markedForDestroy;

        protected EngineObject()
        {
            // ids are unique for the process and never reused, even across hosts
            _instanceId = Interlocked.Increment(ref s_nextId);
        }

        /// <summary>The object's name. Stays readable after destruction so logs can say what died.</summary>
        public string name
        {
            get => GetName();
            set => SetName(value ?? "");
        }

        internal virtual string GetName() => _name;
        internal virtual void SetName(string value) => _name = value;

        public int GetInstanceID() => _instanceId;

        /// <summary>True once the destruction was processed (the object is absent).</summary>
        internal bool IsDestroyed => _destroyed;

        /// <summary>True from the Destroy call on (the destruction may still be pending).</summary>
        internal bool IsDestroyedOrMarked => _destroyed || _markedForDestroy;

        internal void ThrowIfDestroyed()
        {
            if (_destroyed) throw new MissingObjectException(GetType(), _name);
        }

        /// <summary>
        /// Marks the object for destruction; it is processed at the next processing point (after a fixed
        /// step, after the late updates, at the frame's end). With seconds &gt; 0 the mark itself waits that
        /// many scaled seconds.
        /// </summary>
        public static void Destroy(EngineObject? obj, float seconds = 0f)
        {
            if (!Alive(obj)) return;
            var host = EngineHost.s_current;
            if (host == null)
            {
                // no frame loop to defer to (data assets in plain tests): destroy at once
                obj!.ProcessDestroyNow();
                return;
            }
            if (seconds > 0f) host.LifeCycle.DestroyLater(obj!, seconds);
            else host.LifeCycle.MarkForDestroy(obj!);
        }

        /// <summary>Runs the destruction of an object that is not a scene object or component.</summary>
        internal virtual void ProcessDestroyNow()
        {
            _markedForDestroy = false;
            _destroyed = true;
            EngineObjectDestroyed();
        }

        /// <summary>Hook for assets and other non-scene objects: called once when they become absent.</summary>
        internal virtual void EngineObjectDestroyed() { }

        /// <summary>Alive means a real reference whose destruction was not processed.</summary>
        internal static bool Alive(EngineObject? obj) => !ReferenceEquals(obj, null) && !obj._destroyed;

        public static bool operator ==(EngineObject? a, EngineObject? b)
        {
            bool aAlive = Alive(a), bAlive = Alive(b);
            if (!aAlive || !bAlive)
            {
                // an absent object equals null and every other absent reference to itself
                if (!aAlive && !bAlive) return ReferenceEquals(a, null) || ReferenceEquals(b, null) || ReferenceEquals(a, b);
                return false;
            }
            return ReferenceEquals(a, b);
        }

        public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

        public static implicit operator bool(EngineObject? obj) => Alive(obj);

        public override bool Equals(object? obj) => obj is EngineObject other ? this == other : (ReferenceEquals(obj, null) && _destroyed);

        public override int GetHashCode() => _instanceId;

        public override string ToString() => _name + " (" + GetType().Name + ")";

        // --- searches over every loaded scene -------------------------------------------------------

        /// <summary>The first component of type T on an active object (any with includeInactive), in scene load order.</summary>
        public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        {
            var host = EngineHost.RequireCurrent();
            return host.Scenes.FindFirst<T>(includeInactive);
        }

        public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            FindObjectsOfType(list, includeInactive);
            return list.ToArray();
        }

        public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
        {
            results.Clear();
            EngineHost.RequireCurrent().Scenes.FindAll(results, includeInactive);
        }
    }
}
