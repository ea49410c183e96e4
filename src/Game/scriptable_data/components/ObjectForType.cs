using System;
using Engine;

namespace ScriptableData
{
    internal static class ObjectForType
    {
        /// <summary>
        /// The component's own scene object for the scene-object type, else the first component of that type
        /// on it; nothing for a missing component or a type that is neither.
        /// </summary>
        public static object? Find(Component owner, Type type)
        {
            if (type == typeof(SceneObject)) return owner.sceneObject;
            if (!typeof(Component).IsAssignableFrom(type)) return null;
            Component? found = owner.sceneObject.GetComponent(type);
            return found ? found : null;
        }
    }
}
