using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Makes copies of object trees and assets. The copy tree is built with its root inactive, so nothing
    /// runs while components are added and fields copied; references are remapped before the root takes the
    /// source's own active flag, which is when creation and enabling run (inside the call, for a live copy).
    /// </summary>
    internal static class ObjectCopier
    {
        private static readonly List<(Component source, Component copy)> SharedPairs = new();
        private static readonly CopyContext SharedContext = new();
        private static int depth;

        public static EngineObject Copy(EngineObject original, Transform? parent, bool hasPose, Vector3 position, Quaternion rotation)
        {
            if (!EngineObject.Alive(original)) throw new ArgumentException("The object to copy is null or destroyed.", nameof(original));
            if (!ReferenceEquals(parent, null) && !parent) throw new ArgumentException("The parent is destroyed.", nameof(parent));
            switch (original)
            {
                case SceneObject obj:
                    return CopyTree(obj, null, parent, hasPose, position, rotation, out _);
                case Component component:
                    CopyTree(component._owner, component, parent, hasPose, position, rotation, out Component? copy);
                    return copy!;
                default:
                    return CopyLoose(original);
            }
        }

        // Assets and other objects outside scenes: a new object with the authored fields copied.
        private static EngineObject CopyLoose(EngineObject original)
        {
            Type type = original.GetType();
            EngineObject copy;
            try
            {
                copy = (EngineObject)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (MissingMethodException e)
            {
                throw new NotSupportedException(type.Name + " cannot be copied: it has no parameterless constructor.", e);
            }
            var context = new CopyContext();
            context.Add(original, copy);
            CopyPlan.For(type).Copy(original, copy, context);
            copy.name = original.name;
            if (copy is DataAsset asset) asset.Activate();
            return copy;
        }

        private static SceneObject CopyTree(SceneObject source, Component? wanted, Transform? parent, bool hasPose,
            Vector3 position, Quaternion rotation, out Component? wantedCopy)
        {
            var host = EngineHost.RequireCurrent();
            // A copy started while another is being assembled (from a component constructor) gets its own scratch.
            bool nested = depth > 0;
            CopyContext context = nested ? new CopyContext() : SharedContext;
            List<(Component source, Component copy)> pairs = nested ? new List<(Component, Component)>() : SharedPairs;
            depth++;
            SceneObject? root = null;
            try
            {
                root = ReferenceEquals(parent, null) ? NewInactive(host, source.GetName()) : NewChild(host, source.GetName(), parent);
                CopyNode(host, source, root, context, pairs);
                PlaceRoot(source._transform, root._transform, !ReferenceEquals(parent, null), hasPose, position, rotation);

                // Fields after the whole tree exists, so a reference anywhere inside it can be remapped.
                for (int i = 0; i < pairs.Count; i++)
                {
                    (Component from, Component to) = pairs[i];
                    CopyPlan.For(from.GetType()).Copy(from, to, context);
                    if (to is IEngineCopyHook hook) hook.EngineCopied(from);
                }
                wantedCopy = ReferenceEquals(wanted, null) ? null : (Component?)context.Remap(wanted);
            }
            catch
            {
                if (root) EngineObject.Destroy(root);
                throw;
            }
            finally
            {
                context.Clear();
                pairs.Clear();
                depth--;
            }
            // Last, outside the scratch: creation and enabling may run game code that copies again.
            if (source._activeSelf) root.SetActive(true);
            return root;
        }

        /// <summary>A new root in the current target scene, inactive before anything could run on it.</summary>
        private static SceneObject NewInactive(EngineHost host, string name)
        {
            var life = host.LifeCycle;
            life.Hold();
            try
            {
                var obj = new SceneObject(name, host.Scenes.TargetForNewObjects, null);
                obj._activeSelf = false;
                SceneObject.RecomputeActive(obj, obj.ParentActiveInHierarchy());
                return obj;
            }
            finally
            {
                life.Release((IReadOnlyList<SceneObject>?)null);
            }
        }

        /// <summary>
        /// A new inactive object made straight under a parent. It starts in the dormant holder and is moved
        /// at once, so it never sits in a scene's root list (removing from a long root list is a search).
        /// Nothing runs: it has no components yet and is inactive.
        /// </summary>
        private static SceneObject NewChild(EngineHost host, string name, Transform parent)
        {
            SceneData dormant = host.Scenes.Dormant;
            var obj = new SceneObject(name, dormant, null);
            dormant.Roots.RemoveAt(dormant.Roots.Count - 1);
            obj._rootScene = null;
            obj._activeSelf = false;
            obj._activeInHierarchy = false;
            obj._transform._parent = parent;
            parent._children.Add(obj._transform);
            return obj;
        }

        private static void CopyNode(EngineHost host, SceneObject source, SceneObject copy, CopyContext context, List<(Component, Component)> pairs)
        {
            copy.tag = source.tag;
            copy.layer = source.layer;
            Transform st = source._transform;
            if (st.GetType() != typeof(Transform)) copy.AddComponent(st.GetType());
            Transform ct = copy._transform;
            context.Add(source, copy);
            context.Add(st, ct);
            pairs.Add((st, ct));

            List<Component> components = source._components;
            for (int i = 1; i < components.Count; i++)
            {
                Component from = components[i];
                if (from._destroyed) continue;
                Component to = copy.AddComponent(from.GetType());
                // Before creation, so the copy starts with the source's flag (no callbacks: the tree is inactive).
                if (from is Behaviour fb) ((Behaviour)to).enabled = fb.enabled;
                context.Add(from, to);
                pairs.Add((from, to));
            }

            List<Transform> children = st._children;
            for (int i = 0; i < children.Count; i++)
            {
                SceneObject child = children[i]._owner;
                SceneObject childCopy = NewChild(host, child.GetName(), ct);
                Transform sct = child._transform;
                childCopy._transform.SetLocalPositionAndRotation(sct._localPosition, sct._localRotation);
                childCopy._transform.localScale = sct._localScale;
                // Under the inactive copy root the own flag can be set without any callback.
                childCopy._activeSelf = child._activeSelf;
                CopyNode(host, child, childCopy, context, pairs);
            }
        }

        private static void PlaceRoot(Transform source, Transform copy, bool hasParent, bool hasPose, Vector3 position, Quaternion rotation)
        {
            copy.localScale = source._localScale;
            if (hasPose) copy.SetPositionAndRotation(position, rotation);
            else if (hasParent) copy.SetLocalPositionAndRotation(source._localPosition, source._localRotation);
            else copy.SetPositionAndRotation(source.position, source.rotation);
        }
    }
}
