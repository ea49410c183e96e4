using System;

namespace Engine
{
    public abstract partial class EngineObject
    {
        /// <summary>
        /// Copies a template or a live object tree (a component source gives the copy's matching component).
        /// Placed as the source; authored fields copied, run-time fields at their defaults.
        /// </summary>
        public static T Instantiate<T>(T original) where T : EngineObject
            => (T)ObjectCopier.Copy(original, null, false, default, default);

        /// <summary>The copy goes under <paramref name="parent"/>, keeping the source root's local pose.</summary>
        public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
            => (T)ObjectCopier.Copy(original, parent, false, default, default);

        /// <summary>The copy's root gets that world position and rotation (its local scale is kept).</summary>
        public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
            => (T)ObjectCopier.Copy(original, null, true, position, rotation);

        public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
            => (T)ObjectCopier.Copy(original, parent, true, position, rotation);
    }
}
