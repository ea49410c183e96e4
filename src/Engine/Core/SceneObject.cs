/*
 * Keeps one scene object's components, active state, tag and layer, and answers searches over
 * objects and their components. Construction builds the transform, registers the object as a root
 * of its scene, activates it if that scene is valid, and then adds the requested components
 * through AddComponent. The hierarchy itself lives in the transforms, so searches up and down step
 * from transform to transform and read each one's owner. Active state is cached per object: a
 * change first recomputes the flags of the subtree and then tells the host's LifeCycle. Creation,
 * activation changes and the static searches need a current EngineHost.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>An object in a scene: a name, tag, layer, active flag, a transform and components in attachment order.</summary>
    public partial class SceneObject : EngineObject
    {
        public const string DefaultTag = "Untagged";

        /// <summary>
        /// Slot 0 holds the transform: the constructor adds it first and ReplaceTransform writes to
        /// that index, so nothing may be inserted before it.
        /// </summary>
        internal readonly List<Component> _components = new(4);
        /// <summary>
        /// The same instance as _components[0]; the two must be changed together.
        /// </summary>
        internal Transform _transform;
        internal SceneData? _rootScene;          // set on roots only; children take their root's
        internal bool _activeSelf = true;
        /// <summary>
        /// Cached result of the parent's state combined with _activeSelf. It is refreshed by
        /// RecomputeActive, so code that changes _activeSelf or the parent has to call that
        /// afterwards.
        /// </summary>
        internal bool _activeInHierarchy;
        internal bool _dying;                    // this object or an ancestor is marked for destruction
        internal int _physicsCallbacks = -1;     // what its behaviours override, for contact dispatch; -1 = not gathered
        string _tag = DefaultTag;
        int _layer;
        /// <summary>
        /// Shared by all objects and wraps on overflow, so a reader should test whether the value
        /// differs from the last one seen, not whether it is larger.
        /// </summary>
        static int s_layerWrites;

        /// <summary>Counts layer changes anywhere, so physics reads layers again only after one.</summary>
        internal static int LayerWrites => System.Threading.Volatile.Read(ref s_layerWrites);

        public SceneObject() : this("New Object") { }

        /// <summary>Creates an active, empty object (with its transform) as a root of the active scene.</summary>
        public SceneObject(string name) : this(name, EngineHost.RequireCurrent().Scenes.TargetForNewObjects, null) { }

        /// <summary>Creates the object and adds the given component types in order.</summary>
        public SceneObject(string name, params Type[] components) : this(name, EngineHost.RequireCurrent().Scenes.TargetForNewObjects, components) { }

        /// <summary>
        /// The order matters here: the object gets its transform, scene and active flag before any
        /// further component is added, so LifeCycle.ComponentAdded meets an object whose place and
        /// state are already settled.
        /// </summary>
        internal SceneObject(string name, SceneData scene, Type[]? components)
        {
            var host = EngineHost.RequireCurrent();
            base.SetName(name ?? "");
            // With several transform types in the list the last one wins, because each match
            // overwrites the one before.
            Type transformType = typeof(Transform);
            if (components != null)
            {
                // a transform subtype (a rect transform) in the list replaces the plain transform
                for (int i = 0; i < components.Length; i++)
                    if (typeof(Transform).IsAssignableFrom(components[i])) transformType = components[i];
            }
            _transform = (Transform)Component.Construct(transformType, this);
            _components.Add(_transform);
            _rootScene = scene;
            scene.Roots.Add(this);
            // A fresh object is a root with _activeSelf true, so its state depends on the scene
            // alone. The dormant scene is not valid, which keeps template objects inactive and
            // skips Activate.
            _activeInHierarchy = scene.Valid;
            if (_activeInHierarchy) host.LifeCycle.Activate(this);
            if (components != null)
            {
                // Transform types are passed over because the first loop has already used them;
                // AddComponent would send them to ReplaceTransform, which throws when a different
                // subtype is in place.
                for (int i = 0; i < components.Length; i++)
                    if (!typeof(Transform).IsAssignableFrom(components[i])) AddComponent(components[i]);
            }
        }

        /// <summary>A dormant object: in no valid scene, never active in hierarchy, never found, no callbacks.</summary>
        internal static SceneObject CreateDormant(string name, bool activeSelf = true)
        {
            var host = EngineHost.RequireCurrent();
            var obj = new SceneObject(name, host.Scenes.Dormant, null);
            // The field is written directly, without SetActive: _activeInHierarchy is already
            // false in the dormant scene, so there is nothing to recompute or announce. The value
            // counts once the tree is placed under an active parent.
            obj._activeSelf = activeSelf;
            return obj;
        }

        public Transform transform
        {
            get { ThrowIfDestroyed(); return _transform; }
        }

        public string tag
        {
            get { ThrowIfDestroyed(); return _tag; }
            // Null falls back to "Untagged", so _tag is never null and the comparisons need no
            // null case.
            set { ThrowIfDestroyed(); _tag = value ?? DefaultTag; }
        }

        public bool CompareTag(string tag)
        {
            ThrowIfDestroyed();
            // Case counts: "Player" does not match "player". A null argument gives false.
            return string.Equals(_tag, tag, StringComparison.Ordinal);
        }

        /// <summary>Layer 0-31; values outside are refused with an error.</summary>
        public int layer
        {
            get { ThrowIfDestroyed(); return _layer; }
            set
            {
                ThrowIfDestroyed();
                // The old layer stays in place after the error; nothing is clamped or thrown.
                if (value < 0 || value > 31) { Log.Error("A layer must be between 0 and 31, got " + value, this); return; }
                // Writing the same layer again leaves the counter alone, which spares physics a
                // needless re-read.
                if (value == _layer) return;
                _layer = value;
                // Counted after the field is written, so a thread that sees the new count also
                // sees the new layer.
                System.Threading.Interlocked.Increment(ref s_layerWrites);
            }
        }

        public bool activeSelf
        {
            get { ThrowIfDestroyed(); return _activeSelf; }
        }

        public bool activeInHierarchy
        {
            get { ThrowIfDestroyed(); return _activeInHierarchy; }
        }

        /// <summary>The scene of this object's root (the invalid handle for dormant template trees).</summary>
        public Scene scene
        {
            get
            {
                ThrowIfDestroyed();
                // Only a root carries its scene, so the lookup climbs to the top first and costs
                // one step per level.
                var root = _transform.RootTransform._owner;
                var data = root._rootScene;
                return data != null && data.Valid ? new Scene(data) : default;
            }
        }

        /// <summary>
        /// The raw scene data, with no destroyed check and with the dormant scene returned as it
        /// is, where the public property gives an invalid handle. SetParent reads it before it
        /// changes any links.
        /// </summary>
        internal SceneData? SceneDataOfRoot => _transform.RootTransform._owner._rootScene;

        /// <summary>
        /// Callbacks run only if the effective state changes. Switching on a child under an
        /// inactive parent sets _activeSelf, but _activeInHierarchy stays false, so neither
        /// Activate nor Deactivate is called.
        /// </summary>
        public void SetActive(bool value)
        {
            ThrowIfDestroyed();
            if (_activeSelf == value) return;
            bool was = _activeInHierarchy;
            _activeSelf = value;
            // The flags of the whole subtree are settled before LifeCycle is called, so callbacks
            // read the new state on descendants too.
            RecomputeActive(this, ParentActiveInHierarchy());
            var life = EngineHost.RequireCurrent().LifeCycle;
            if (!was && _activeInHierarchy) life.Activate(this);
            else if (was && !_activeInHierarchy) life.Deactivate(this);
        }

        /// <summary>
        /// For a root, the validity of its scene stands in for a parent's state; a root without a
        /// scene counts as inactive.
        /// </summary>
        internal bool ParentActiveInHierarchy()
        {
            var p = _transform._parent;
            if (!ReferenceEquals(p, null)) return p._owner._activeInHierarchy;
            return _rootScene != null && _rootScene.Valid;
        }

        /// <summary>
        /// Works from the top down, since each child needs its parent's fresh flag. With A active,
        /// B switched off under it and C switched on under B, the results are true, false, false.
        /// It raises no callbacks; callers compare the flag before and after and do that
        /// themselves.
        /// </summary>
        internal static void RecomputeActive(SceneObject obj, bool parentActive)
        {
            obj._activeInHierarchy = parentActive && obj._activeSelf;
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) RecomputeActive(children[i]._owner, obj._activeInHierarchy);
        }

        // --- components -----------------------------------------------------------------------------

        public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

        public Component AddComponent(Type type)
        {
            ThrowIfDestroyed();
            ArgumentNullException.ThrowIfNull(type);
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException("Cannot add " + type.Name + ": not a concrete component type.", nameof(type));
            // An object has exactly one transform, so a transform type swaps the present one
            // instead of being appended.
            if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
            var component = Component.Construct(type, this);
            _components.Add(component);
            // The new component may override further callbacks, so the gathered value is dropped
            // and has to be gathered again.
            _physicsCallbacks = -1;
            // A component added to an object already marked for destruction takes on the mark as
            // well.
            if (_dying) component._dying = true;
            // Comes last, when the list and the flags already include the component, because the
            // life cycle may run code that looks at this object.
            EngineHost.RequireCurrent().LifeCycle.ComponentAdded(component);
            return component;
        }

        /// <summary>
        /// Only a plain Transform can be replaced, so the swap happens at most once per object.
        /// Asking for the exact type already present returns it; asking for any other transform
        /// type once a subtype is in place throws, even for the plain Transform.
        /// </summary>
        Transform ReplaceTransform(Type type)
        {
            if (_transform.GetType() == type) return _transform;
            if (_transform.GetType() != typeof(Transform))
                throw new InvalidOperationException("The object already has a " + _transform.GetType().Name + ".");
            // a rect transform takes over the plain transform's place, pose and hierarchy
            var old = _transform;
            var replacement = (Transform)Component.Construct(type, this);
            // Parent and children are relinked to the replacement before the object switches over,
            // so the hierarchy does not keep pointing at the old transform.
            replacement.TakeOver(old);
            _components[0] = replacement;
            _transform = replacement;
            // Marks references still held to the old transform as stale; SetParent, for one,
            // refuses a parent with this flag.
            old._destroyed = true;
            EngineHost.RequireCurrent().LifeCycle.ComponentAdded(replacement);
            return replacement;
        }

        internal int ComponentCount => _components.Count;

        /// <summary>
        /// The first match in attachment order wins. T may be an interface, as the constraint is
        /// only class; a request for Component itself returns the transform, which sits in slot 0.
        /// </summary>
        public T? GetComponent<T>() where T : class
        {
            ThrowIfDestroyed();
            var comps = _components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t) return t;
            return null;
        }

        public Component? GetComponent(Type type)
        {
            ThrowIfDestroyed();
            var comps = _components;
            for (int i = 0; i < comps.Count; i++)
                if (type.IsInstanceOfType(comps[i])) return comps[i];
            return null;
        }

        /// <summary>Every component assignable to the type, attachment order (the list is cleared first).</summary>
        public void GetComponents(Type type, List<Component> results)
        {
            ThrowIfDestroyed();
            results.Clear();
            var comps = _components;
            for (int i = 0; i < comps.Count; i++)
                if (type.IsInstanceOfType(comps[i])) results.Add(comps[i]);
        }

        public Component? GetComponentInChildren(Type type, bool includeInactive = false)
        {
            ThrowIfDestroyed();
            return FindInChildren(this, type, includeInactive);
        }

        /// <summary>
        /// Depth-first search that tests an object before its children. Returning null for an
        /// inactive object cuts off its whole subtree, which is sound because its descendants are
        /// inactive in hierarchy too.
        /// </summary>
        static Component? FindInChildren(SceneObject obj, Type type, bool includeInactive)
        {
            if (!includeInactive && !obj._activeInHierarchy) return null;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
                if (type.IsInstanceOfType(comps[i])) return comps[i];
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++)
            {
                var found = FindInChildren(children[i]._owner, type, includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public Component? GetComponentInParent(Type type, bool includeInactive = false)
        {
            ThrowIfDestroyed();
            for (var t = _transform; !ReferenceEquals(t, null); t = t._parent)
            {
                var obj = t._owner;
                // Goes on upward instead of stopping: an inactive object can still have active
                // ancestors, and those are valid answers.
                if (!includeInactive && !obj._activeInHierarchy) continue;
                var comps = obj._components;
                for (int i = 0; i < comps.Count; i++)
                    if (type.IsInstanceOfType(comps[i])) return comps[i];
            }
            return null;
        }

        public bool TryGetComponent<T>(out T? component) where T : class
        {
            component = GetComponent<T>();
            return component != null;
        }

        /// <summary>Every component of type T on this object in attachment order (the list is cleared first).</summary>
        public void GetComponents<T>(List<T> results) where T : class
        {
            ThrowIfDestroyed();
            results.Clear();
            AppendComponents(results);
        }

        /// <summary>
        /// Allocates a list and an array on each call; the overload that fills a caller's list
        /// suits code that runs often.
        /// </summary>
        public T[] GetComponents<T>() where T : class
        {
            var list = new List<T>();
            GetComponents(list);
            return list.ToArray();
        }

        /// <summary>
        /// Does not clear the list, which lets the walks over children and parents gather many
        /// objects into one result.
        /// </summary>
        internal void AppendComponents<T>(List<T> results) where T : class
        {
            var comps = _components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t) results.Add(t);
        }

        /// <summary>This object first, then descendants depth-first in sibling order; inactive objects skipped unless asked.</summary>
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        {
            ThrowIfDestroyed();
            return FindInChildren<T>(this, includeInactive);
        }

        static T? FindInChildren<T>(SceneObject obj, bool includeInactive) where T : class
        {
            if (!includeInactive && !obj._activeInHierarchy) return null;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t) return t;
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++)
            {
                var found = FindInChildren<T>(children[i]._owner, includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        {
            ThrowIfDestroyed();
            // Cleared once here and not in the recursion, which would otherwise throw away what
            // earlier objects had added.
            results.Clear();
            AppendComponentsInChildren(results, includeInactive);
        }

        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            GetComponentsInChildren(list, includeInactive);
            return list.ToArray();
        }

        internal void AppendComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
        {
            // an inactive object hides its whole subtree: its descendants are inactive in hierarchy too
            if (!includeInactive && !_activeInHierarchy) return;
            // Own components go in before those of the children, giving the same order in which
            // the single-result search looks.
            AppendComponents(results);
            var children = _transform._children;
            for (int i = 0; i < children.Count; i++) children[i]._owner.AppendComponentsInChildren(results, includeInactive);
        }

        /// <summary>This object, then ancestors nearest first; inactive ones are skipped but the walk goes on above them.</summary>
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        {
            ThrowIfDestroyed();
            for (var t = _transform; !ReferenceEquals(t, null); t = t._parent)
            {
                var obj = t._owner;
                if (!includeInactive && !obj._activeInHierarchy) continue;
                var comps = obj._components;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is T found) return found;
            }
            return null;
        }

        /// <summary>
        /// Results run from this object up to the root, and in attachment order within each object.
        /// </summary>
        public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
        {
            ThrowIfDestroyed();
            results.Clear();
            for (var t = _transform; !ReferenceEquals(t, null); t = t._parent)
            {
                if (!includeInactive && !t._owner._activeInHierarchy) continue;
                t._owner.AppendComponents(results);
            }
        }

        public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            GetComponentsInParent(list, includeInactive);
            return list.ToArray();
        }

        /// <summary>Calls the parameterless method of that name on every component that has one, disabled ones included.</summary>
        public void SendNamedMessage(string methodName)
        {
            ThrowIfDestroyed();
            var comps = _components;
            // The count is read again on each pass, so a component appended by an earlier call
            // receives the message too.
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // An earlier call in this loop may have destroyed a component that is still in the
                // list.
                if (c._destroyed) continue;
                NamedCalls.TryInvoke(c, methodName);
            }
        }

        /// <summary>The first active object with that name: loaded scenes in load order, then the persistent ones, depth-first.</summary>
        public static SceneObject? Find(string name)
        {
            // The dormant scene is not among those searched, so template objects are not found.
            var scenes = EngineHost.RequireCurrent().Scenes;
            for (int s = 0; s < scenes.Loaded.Count; s++)
            {
                var found = FindByName(scenes.Loaded[s], name);
                if (found != null) return found;
            }
            return FindByName(scenes.PersistentData, name);
        }

        static SceneObject? FindByName(SceneData scene, string name)
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                var found = FindByName(scene.Roots[i], name);
                if (found != null) return found;
            }
            return null;
        }

        /// <summary>
        /// Compares the whole name by exact case and does not read slashes as a path, unlike
        /// Transform.Find. An inactive object hides its descendants from the search.
        /// </summary>
        static SceneObject? FindByName(SceneObject obj, string name)
        {
            if (!obj._activeInHierarchy) return null;
            if (string.Equals(obj.GetName(), name, StringComparison.Ordinal)) return obj;
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++)
            {
                var found = FindByName(children[i]._owner, name);
                if (found != null) return found;
            }
            return null;
        }

        /// <summary>The first active object with that tag, in the same order as <see cref="Find"/>.</summary>
        public static SceneObject? FindWithTag(string tag)
        {
            // Gathers every match before taking the first, so the cost is a full walk of the
            // scenes even when the match comes early.
            var list = new List<SceneObject>();
            FindObjectsWithTag(tag, list);
            return list.Count > 0 ? list[0] : null;
        }

        /// <summary>Every active object with that tag, in the same order as <see cref="Find"/>.</summary>
        public static void FindObjectsWithTag(string tag, List<SceneObject> results)
        {
            results.Clear();
            var scenes = EngineHost.RequireCurrent().Scenes;
            for (int s = 0; s < scenes.Loaded.Count; s++) CollectTagged(scenes.Loaded[s], tag, results);
            CollectTagged(scenes.PersistentData, tag, results);
        }

        static void CollectTagged(SceneData scene, string tag, List<SceneObject> results)
        {
            for (int i = 0; i < scene.Roots.Count; i++) CollectTagged(scene.Roots[i], tag, results);
        }

        /// <summary>
        /// A match does not end the descent: a tagged object below another tagged one is listed as
        /// well, after its ancestor.
        /// </summary>
        static void CollectTagged(SceneObject obj, string tag, List<SceneObject> results)
        {
            if (!obj._activeInHierarchy) return;
            if (string.Equals(obj._tag, tag, StringComparison.Ordinal)) results.Add(obj);
            var children = obj._transform._children;
            for (int i = 0; i < children.Count; i++) CollectTagged(children[i]._owner, tag, results);
        }
    }
}
