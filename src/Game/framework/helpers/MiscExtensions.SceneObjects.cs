using System.Text;
using Engine;

namespace Framework
{
    public static partial class MiscExtensions
    {
        public static Transform[] GetChildren(this Transform transform)
        {
            var children = new Transform[transform.childCount];
            for (int i = 0; i < children.Length; i++) children[i] = transform.GetChild(i);
            return children;
        }

        /// <summary>"Scene/Root/.../Object", or "NULL" for a missing object.</summary>
        public static string GetPath(this SceneObject? sceneObject)
        {
            if (!sceneObject) return "NULL";
            var path = new StringBuilder(sceneObject!.name);
            for (Transform? t = sceneObject.transform.parent; t != null; t = t.parent)
                path.Insert(0, '/').Insert(0, t.sceneObject.name);
            return path.Insert(0, '/').Insert(0, sceneObject.scene.name).ToString();
        }

        /// <summary>Destroyed at the end of the current phase.</summary>
        public static void SmartDestroy(this EngineObject engineObject) => EngineObject.Destroy(engineObject);

        /// <summary>
        /// From the behaviour's own object upward; without includeInactive, inactive objects are skipped but
        /// the walk goes on above them.
        /// </summary>
        public static T? GetComponentInParent<T>(this Behaviour behaviour, bool includeInactive) where T : class
        {
            for (Transform? t = behaviour.transform; t != null; t = t.parent)
            {
                SceneObject obj = t.sceneObject;
                if (!includeInactive && !obj.activeInHierarchy) continue;
                T? found = obj.GetComponent<T>();
                if (found != null) return found;
            }
            return null;
        }
    }
}
