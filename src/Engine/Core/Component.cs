using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Something attached to a scene object. Engine components override the internal hooks, not game callbacks.</summary>
    public partial class Component : EngineObject
    {
        [ThreadStatic] static SceneObject? t_pendingOwner;

        internal readonly SceneObject _owner;
        internal readonly ComponentTypeInfo _typeInfo;
        internal bool _created;          // creation ran (exactly once, ever)
        internal bool _liveEnabled;      // enable ran and no disable since
        internal bool _destroyCallbackRan;
        internal bool _dying;            // marked, or on an object marked for destruction
        internal long _registration;     // order of first creation: ties of the execution order

        protected Component()
        {
            var owner = t_pendingOwner;
            t_pendingOwner = null;
            if (ReferenceEquals(owner, null))
                throw new InvalidOperationException("Components are added with SceneObject.AddComponent, not constructed.");
            _owner = owner;
            _typeInfo = ComponentTypeInfo.Get(GetType());
        }

        internal static Component Construct(Type type, SceneObject owner)
        {
            t_pendingOwner = owner;
            try
            {
                return (Component)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                throw;
            }
            finally
            {
                t_pendingOwner = null;
            }
        }

        internal override string GetName() => _owner.GetName();
        internal override void SetName(string value) => _owner.SetName(value);

        public SceneObject sceneObject
        {
            get { ThrowIfDestroyed(); return _owner; }
        }

        public Transform transform
        {
            get { ThrowIfDestroyed(); return _owner._transform; }
        }

        public string tag
        {
            get { ThrowIfDestroyed(); return _owner.tag; }
            set { ThrowIfDestroyed(); _owner.tag = value; }
        }

        public bool CompareTag(string tag)
        {
            ThrowIfDestroyed();
            return _owner.CompareTag(tag);
        }

        // Plain components have no public enabled flag and count as enabled. Engine components that
        // have one (colliders, renderers) expose it and call SetEnabled, like Behaviour does.
        internal bool _enabled = true;

        internal bool EnabledFlag => _enabled;

        /// <summary>Runs the enable or disable at once when the object is active; the same value again runs nothing.</summary>
        internal void SetEnabled(bool value)
        {
            ThrowIfDestroyed();
            if (_enabled == value) return;
            _enabled = value;
            var life = EngineHost.RequireCurrent().LifeCycle;
            if (value) life.EnableIfLive(this);
            else life.Disable(this);
        }

        // --- hooks for engine components, each called just before the public callback of the same moment ---

        internal virtual void EngineCreate() { }
        internal virtual void EngineEnable() { }
        internal virtual void EngineDisable() { }
        internal virtual void EngineDestroy() { }
        internal virtual void EngineParentChanged() { }
        /// <summary>The pose or scale of this object or an ancestor was written (bodies teleport, colliders rescale).</summary>
        internal virtual void EngineTransformChanged() { }

        // The life cycle calls these; Behaviour adds the public callbacks after the hook.
        internal virtual void RunCreate() => EngineCreate();
        internal virtual void RunEnable() => EngineEnable();
        internal virtual void RunDisable() => EngineDisable();
        internal virtual void RunDestroy() => EngineDestroy();
        internal virtual void RunParentChanged() => EngineParentChanged();

        // --- searches, forwarded to the object ---

        public T? GetComponent<T>() where T : class { ThrowIfDestroyed(); return _owner.GetComponent<T>(); }
        public Component? GetComponent(Type type) { ThrowIfDestroyed(); return _owner.GetComponent(type); }
        public bool TryGetComponent<T>(out T? component) where T : class { ThrowIfDestroyed(); return _owner.TryGetComponent(out component); }
        public void GetComponents<T>(List<T> results) where T : class { ThrowIfDestroyed(); _owner.GetComponents(results); }
        public T[] GetComponents<T>() where T : class { ThrowIfDestroyed(); return _owner.GetComponents<T>(); }
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class { ThrowIfDestroyed(); return _owner.GetComponentInChildren<T>(includeInactive); }
        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class { ThrowIfDestroyed(); _owner.GetComponentsInChildren(results, includeInactive); }
        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class { ThrowIfDestroyed(); return _owner.GetComponentsInChildren<T>(includeInactive); }
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class { ThrowIfDestroyed(); return _owner.GetComponentInParent<T>(includeInactive); }
        public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class { ThrowIfDestroyed(); _owner.GetComponentsInParent(results, includeInactive); }
        public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class { ThrowIfDestroyed(); return _owner.GetComponentsInParent<T>(includeInactive); }
        public void GetComponents(Type type, List<Component> results) { ThrowIfDestroyed(); _owner.GetComponents(type, results); }
        public Component? GetComponentInChildren(Type type, bool includeInactive = false) { ThrowIfDestroyed(); return _owner.GetComponentInChildren(type, includeInactive); }
        public Component? GetComponentInParent(Type type, bool includeInactive = false) { ThrowIfDestroyed(); return _owner.GetComponentInParent(type, includeInactive); }
        public void SendNamedMessage(string methodName) { ThrowIfDestroyed(); _owner.SendNamedMessage(methodName); }

        // --- execution order ---

        /// <summary>Sets a component type's execution order at run time (overrides its attribute).</summary>
        public static void SetExecutionOrder(Type type, int order)
        {
            ComponentTypeInfo.SetOrder(type, order);
            var host = EngineHost.s_current;
            if (host != null) host.LifeCycle.OrdersChanged();
        }

        public static int GetExecutionOrder(Type type) => ComponentTypeInfo.Get(type).Order;

        /// <summary>
        /// Builds what a type's first AddComponent would (its callback table, the runtime's caches), for a
        /// type that scripts add in play: call it while the content or the round loads.
        /// </summary>
        public static void PrepareType(Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException("Cannot prepare " + type.Name + ": not a concrete component type.", nameof(type));
            ComponentTypeInfo.Get(type);
        }
    }
}
