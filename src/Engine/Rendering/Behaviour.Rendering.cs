using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine
{
    public partial class Behaviour
    {
        /// <summary>Before a camera on this object culls and builds its draw list.</summary>
        protected internal virtual void OnPreCull() { }

        /// <summary>After culling, before the camera's list is finished.</summary>
        protected internal virtual void OnPreRender() { }

        /// <summary>After the frame was handed to the backend.</summary>
        protected internal virtual void OnPostRender() { }

        /// <summary>
        /// Full-screen passes for a camera on this object: call <see cref="Graphics.CopyWithMaterial"/> with the
        /// given images to add a pass. Leaving them untouched leaves the image as drawn.
        /// </summary>
        protected internal virtual void OnPostProcess(RenderTexture source, RenderTexture destination) { }

        internal const int HookPreCull = 1, HookPreRender = 2, HookPostRender = 4, HookPostProcess = 8;

        static readonly ConcurrentDictionary<Type, int> s_cameraHooks = new();

        /// <summary>Which camera hooks the type overrides, found once per type.</summary>
        internal static int CameraHooksOf(Type type) => s_cameraHooks.GetOrAdd(type, static t =>
        {
            int mask = 0;
            if (Overrides(t, nameof(OnPreCull))) mask |= HookPreCull;
            if (Overrides(t, nameof(OnPreRender))) mask |= HookPreRender;
            if (Overrides(t, nameof(OnPostRender))) mask |= HookPostRender;
            if (Overrides(t, nameof(OnPostProcess))) mask |= HookPostProcess;
            return mask;
        });

        static bool Overrides(Type t, string method)
        {
            for (var type = t; type != null && type != typeof(Behaviour); type = type.BaseType)
            {
                var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                if (m != null) return true;
            }
            return false;
        }
    }
}
