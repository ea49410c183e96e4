/*
 * Adds extension methods to SceneObject for finding components, switching children, measuring
 * bounds and handling layers. The child-only searches start at each direct child and the
 * parent-only ones at the parent, which is how they leave out the object itself. Single searches
 * return null when nothing fits, and the list versions return an empty list. GetBounds feeds box
 * after box to Grow, and SetLayerRecursively calls itself down the tree. No state is kept between
 * calls, but several methods change the object or its children.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    public enum SceneObjectLabelIcon { Gray, Blue, Teal, Green, Yellow, Orange, Red, Purple }

    /// <summary>
    /// Circles take 0 to 7 and diamonds 8 to 15, both in the colour order of SceneObjectLabelIcon,
    /// so DiamondTeal is 2 + 8 = 10. Inserting a colour in the middle shifts the values after it.
    /// </summary>
    public enum SceneObjectShapeIcon
    {
        CircleGray, CircleBlue, CircleTeal, CircleGreen, CircleYellow, CircleOrange, CircleRed, CirclePurple,
        DiamondGray, DiamondBlue, DiamondTeal, DiamondGreen, DiamondYellow, DiamondOrange, DiamondRed, DiamondPurple,
    }

    /// <summary>
    /// Component searches that leave the object itself out, get-or-add, scene membership, child activation,
    /// combined bounds and layers. Searches visit components in the engine's order.
    /// </summary>
    public static class SceneObjectExtensions
    {
        /// <summary>
        /// Adds a component only when the lookup finds none, so the caller gets the existing one
        /// whenever there is one.
        /// </summary>
        public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component
        {
            T? found = sceneObject.GetComponent<T>();
            return found != null ? found : sceneObject.AddComponent<T>();
        }

        /// <summary>
        /// Looks on this object alone. All candidates are collected first, then tested in order
        /// until the predicate accepts one; those after it are not tested.
        /// </summary>
        public static T? GetComponent<T>(this SceneObject sceneObject, Func<T, bool> predicate) where T : class
        {
            var found = new List<T>();
            sceneObject.GetComponents(found);
            for (int i = 0; i < found.Count; i++)
                if (predicate(found[i])) return found[i];
            return null;
        }

        /// <summary>One component despite the name: the first on the object or below that the predicate accepts.</summary>
        public static T? GetComponentsInChildren<T>(this SceneObject sceneObject, Func<T, bool> predicate, bool includeInactive = false) where T : class
        {
            T[] found = sceneObject.GetComponentsInChildren<T>(includeInactive);
            for (int i = 0; i < found.Length; i++)
                if (predicate(found[i])) return found[i];
            return null;
        }

        /// <summary>
        /// Searches one child's whole subtree before moving to the next child, so a deep match
        /// under the first child wins over a shallow match under the second.
        /// </summary>
        public static T? GetComponentInChildrenOnly<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
        {
            foreach (Transform child in sceneObject.transform)
            {
                T? found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public static List<T> GetComponentsInChildrenOnly<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
        {
            var result = new List<T>();
            var part = new List<T>();
            foreach (Transform child in sceneObject.transform)
            {
                // The part list is reused for each child. This relies on the call replacing the
                // list's contents; if it appended, components of earlier children would enter the
                // result again.
                child.sceneObject.GetComponentsInChildren(part, includeInactive);
                result.AddRange(part);
            }
            return result;
        }

        /// <summary>Upward from the parent; without includeInactive the walk ends at the first inactive ancestor.</summary>
        public static T? GetComponentInParentOnly<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
        {
            // Starting at the parent leaves out the object's own components, and a root object
            // gives null at once.
            for (Transform? t = sceneObject.transform.parent; t != null; t = t.parent)
            {
                SceneObject ancestor = t.sceneObject;
                // Tested before the lookup, so a component on an inactive ancestor is not
                // returned.
                if (!includeInactive && !ancestor.activeInHierarchy) return null;
                T? found = ancestor.GetComponent<T>();
                if (found != null) return found;
            }
            return null;
        }

        public static List<T> GetComponentsInParentOnly<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
        {
            var result = new List<T>();
            Transform? parent = sceneObject.transform.parent;
            // The engine search starts at the parent itself, so the parent's state is checked here
            // first. A root object, or an inactive parent without includeInactive, gives an empty
            // list.
            if (parent != null && (includeInactive || parent.sceneObject.activeInHierarchy))
                parent.sceneObject.GetComponentsInParent(result, includeInactive);
            return result;
        }

        /// <summary>
        /// True only while the scene is valid and loaded and the program is not closing. During
        /// shutdown it is false even if the scene is still loaded.
        /// </summary>
        public static bool SceneExists(this SceneObject sceneObject)
        {
            Scene scene = sceneObject.scene;
            return scene.IsValid && scene.isLoaded && !Runtime.IsShuttingDown;
        }

        /// <summary>A template tree belongs to no valid scene; a scene instance does.</summary>
        public static bool IsTemplateAsset(this SceneObject sceneObject) => !sceneObject.scene.IsValid;

        /// <summary>
        /// Switches direct children only; the object itself and the deeper descendants are not set
        /// here.
        /// </summary>
        public static void SetChildrenActive(this SceneObject sceneObject, bool active)
        {
            Transform transform = sceneObject.transform;
            for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.SetActive(active);
        }

        /// <summary>
        /// The world box around the enabled renderers (then colliders) that are active in the hierarchy.
        /// A first box of zero size is replaced, not enclosed; nothing gives the zero box at the origin.
        /// </summary>
        public static Bounds GetBounds(this SceneObject sceneObject, bool includeColliders = false)
        {
            // The zero box doubles as the "nothing collected yet" mark that Grow tests for.
            var bounds = new Bounds(Vector3.zero, Vector3.zero);
            foreach (Renderer renderer in sceneObject.GetComponentsInChildren<Renderer>())
                if (renderer.enabled && renderer.sceneObject.activeInHierarchy) Grow(ref bounds, renderer.bounds);
            if (includeColliders)
                foreach (Collider collider in sceneObject.GetComponentsInChildren<Collider>())
                    if (collider.enabled && collider.sceneObject.activeInHierarchy) Grow(ref bounds, collider.bounds);
            return bounds;
        }

        private static void Grow(ref Bounds bounds, Bounds next)
        {
            // The first box must replace the starting one, or the origin would always be enclosed.
            // Boxes spanning x 9 to 11 and then 13 to 15 give 9 to 15; enclosing from the start
            // would give 0 to 15.
            if (bounds.extents == Vector3.zero) bounds = next;
            else bounds.Encapsulate(next);
        }

        /// <summary>
        /// Sets this object and then each subtree below it, without testing whether a child is
        /// active. The recursion goes as deep as the hierarchy.
        /// </summary>
        public static void SetLayerRecursively(this SceneObject sceneObject, int layer)
        {
            sceneObject.layer = layer;
            foreach (Transform child in sceneObject.transform) child.sceneObject.SetLayerRecursively(layer);
        }

        /// <summary>
        /// The layer number picks one bit of the mask: layer 5 is 1 &lt;&lt; 5 = 32, so a mask of
        /// 48 (32 + 16) contains it and a mask of 16 does not.
        /// </summary>
        public static bool IsInLayerMask(this SceneObject sceneObject, LayerMask mask) => (mask.value & (1 << sceneObject.layer)) != 0;

        // Editor aids: icons and component order only matter in the authoring tool.
        public static void ClearIcon(this SceneObject sceneObject) { }
        public static void SetIcon(this SceneObject sceneObject, Texture2D icon) { }
        public static void SetIcon(this SceneObject sceneObject, Sprite icon) { }
        public static void SetIcon(this SceneObject sceneObject, SceneObjectLabelIcon icon) { }
        public static void SetIcon(this SceneObject sceneObject, SceneObjectShapeIcon icon) { }

        public static void ReorderComponents(this SceneObject sceneObject) => sceneObject.ReorderComponents(DefaultComponentComparison);
        /// <summary>
        /// The other overloads all end here. As the body is empty, no comparison is invoked and the
        /// component order stays as it is.
        /// </summary>
        public static void ReorderComponents(this SceneObject sceneObject, Comparison<Component> comparison) { }
        public static void ReorderComponents(this SceneObject sceneObject, IList<Type> typePriority) => sceneObject.ReorderComponents(typePriority, DefaultComponentComparison);

        public static void ReorderComponents(this SceneObject sceneObject, IList<Type> typePriority, Comparison<Component> comparison)
            => sceneObject.ReorderComponents((x, y) =>
            {
                // The position in typePriority decides first; the given comparison only settles
                // components with the same index.
                int byPriority = GetComponentOrderIndex(x, typePriority).CompareTo(GetComponentOrderIndex(y, typePriority));
                return byPriority != 0 ? byPriority : comparison(x, y);
            });

        private static int GetComponentOrderIndex(Component component, IList<Type> types)
        {
            Type type = component.GetType();
            // An exact type match anywhere in the list beats a base type listed earlier, hence two
            // passes. With a base type at 0 and the component's own type at 1, the result is 1; a
            // single combined pass would stop at 0.
            for (int i = 0; i < types.Count; i++)
                if (types[i] == type) return i;
            for (int i = 0; i < types.Count; i++)
                if (types[i].IsAssignableFrom(type)) return i;
            return -1;
        }

        private static int DefaultComponentComparison(Component x, Component y)
        {
            if (x is Transform) return 1;
            if (y is Transform) return -1;
            // Among the remaining components, those that are not Behaviours sort first. Two of the
            // same kind are ordered by type name under the current culture.
            bool xScript = x is Behaviour, yScript = y is Behaviour;
            if (yScript && !xScript) return -1;
            if (xScript && !yScript) return 1;
            return string.Compare(x.GetType().Name, y.GetType().Name, StringComparison.CurrentCulture);
        }
    }
}
