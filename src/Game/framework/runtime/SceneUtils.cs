/*
 * Answers questions about the live scene hierarchy. The searches start from Roots, which builds a
 * new list of root objects on each call; the plural ones then collect matches through the
 * recursive Gather, while FindObjectOfType asks one root after another and stops at the first hit.
 * The generic overloads forward to the Type versions and convert the result. The ancestry methods
 * only follow parent links and need no scene list. The one thing kept between calls is the camera,
 * which a callback registered with StaticResets clears.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// Searches over every loaded scene, persistent objects included (last), the cached main camera and
    /// ancestry questions. The searches allocate: they are for set-up and tools, not for every frame.
    /// </summary>
    public static class SceneUtils
    {
        private static Camera? _mainCamera;

        static SceneUtils() => StaticResets.Register(() => _mainCamera = null);

        /// <summary>Asked of the engine again only when the cached camera is gone, disabled or inactive.</summary>
        public static Camera? MainCamera
        {
            get
            {
                // A null answer is cached too, but fails this test on the next read, so the engine
                // is asked again. While the cached camera stays active and enabled it is kept,
                // even if Camera.main would now pick another.
                if (!_mainCamera || !_mainCamera!.isActiveAndEnabled) _mainCamera = Camera.main;
                return _mainCamera;
            }
        }

        public static SceneObject[] FindSceneObjectsWithType(Type type, bool includeInactive)
        {
            var objects = new List<SceneObject>();
            var found = new List<Component>();
            foreach (SceneObject root in Roots())
            {
                if (!includeInactive && !root.activeInHierarchy) continue;
                // The list is shared by all roots and Gather only appends, so without this the
                // earlier roots' matches would be walked again.
                found.Clear();
                Gather(root, type, includeInactive, found);
                // An object with two matching components is listed once. Contains scans the list,
                // so the cost grows quickly with many matches.
                foreach (Component c in found)
                    if (!objects.Contains(c.sceneObject)) objects.Add(c.sceneObject);
            }
            return objects.ToArray();
        }

        public static SceneObject[] FindSceneObjectsWithType<T>(bool includeInactive) where T : class => FindSceneObjectsWithType(typeof(T), includeInactive);

        public static Component[] FindObjectsOfType(Type type, bool includeInactive)
        {
            var found = new List<Component>();
            foreach (SceneObject root in Roots())
                if (includeInactive || root.activeInHierarchy) Gather(root, type, includeInactive, found);
            return found.ToArray();
        }

        public static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
        {
            Component[] found = FindObjectsOfType(typeof(T), includeInactive);
            var typed = new T[found.Length];
            // A Component[] cannot be cast to T[], so the elements are copied one by one. The step
            // through object lets T be an interface.
            for (int i = 0; i < found.Length; i++) typed[i] = (T)(object)found[i];
            return typed;
        }

        public static Component? FindObjectOfType(Type type, bool includeInactive)
        {
            foreach (SceneObject root in Roots())
            {
                Component? c = root.GetComponentInChildren(type, includeInactive);
                if (c) return c;
            }
            return null;
        }

        public static T? FindObjectOfType<T>(bool includeInactive) where T : class => FindObjectOfType(typeof(T), includeInactive) as T;

        /// <summary>The nearest proper ancestor of them all; never one of the given transforms itself.</summary>
        public static Transform? GetCommonAncestor(params Transform[] transforms)
        {
            // Must come before the loop, which reads transforms[0].
            if (transforms.Length == 0) return null;
            // Climbing from the first transform's parent meets the nearest candidate first. With A
            // above B above C, the input (C, B) tries B, rejects it as one of the given, and
            // returns A.
            for (Transform? p = transforms[0].parent; p; p = p!.parent)
                if (IsCommonAncestor(p!, transforms)) return p;
            return null;
        }

        /// <summary>Every transform lies strictly below parent (true for none).</summary>
        public static bool IsCommonAncestor(Transform parent, params Transform[] transforms)
        {
            foreach (Transform t in transforms)
                if (t == parent || !IsAncestor(parent, t)) return false;
            return true;
        }

        /// <summary>The child itself does not count.</summary>
        public static bool IsAncestor(Transform parent, Transform child)
        {
            for (Transform? t = child.parent; t; t = t!.parent)
                if (t == parent) return true;
            return false;
        }

        // --- walks ---

        private static List<SceneObject> Roots()
        {
            int count = Scenes.loadedCount;
            var roots = new List<SceneObject>();
            for (int i = 0; i < count; i++)
            {
                Scene scene = Scenes.GetLoaded(i);
                if (!scene.isLoaded) continue;
                roots.AddRange(scene.GetRootObjects());
            }
            // Being last, a persistent object is returned by FindObjectOfType only when no loaded
            // scene has a match.
            roots.AddRange(Scenes.Persistent.GetRootObjects());
            return roots;
        }

        // Depth-first; an inactive object hides its subtree unless inactive ones are wanted.
        private static void Gather(SceneObject obj, Type type, bool includeInactive, List<Component> into)
        {
            if (!includeInactive && !obj.activeInHierarchy) return;
            // A separate list per object keeps the matches already in the shared one, whatever
            // GetComponents does to the list it fills.
            var own = new List<Component>();
            obj.GetComponents(type, own);
            into.AddRange(own);
            Transform t = obj.transform;
            // Parents come before their children, and siblings follow in index order.
            for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i).sceneObject, type, includeInactive, into);
        }
    }
}
