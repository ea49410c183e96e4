using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Named template trees built by content code. A template is built once per host, dormant: in no valid
    /// scene, never active in hierarchy, no callbacks, never found, simulated or drawn. Copies are made with
    /// <see cref="EngineObject.Instantiate{T}(T)"/>.
    /// </summary>
    public static class Templates
    {
        private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);
        private static readonly Dictionary<string, SceneObject> Built = new(StringComparer.Ordinal);
        private static EngineHost? builtFor;

        /// <summary>Registers (or replaces) the builder of a template. The tree is built on first use.</summary>
        public static void Register(string name, Func<SceneObject> builder)
        {
            ArgumentNullException.ThrowIfNull(name);
            ArgumentNullException.ThrowIfNull(builder);
            Builders[name] = builder;
            Built.Remove(name);
        }

        public static bool IsRegistered(string name) => name != null && Builders.ContainsKey(name);

        /// <summary>The dormant root of the template, built on the first call; unknown names log an error and give null.</summary>
        public static SceneObject? Get(string name)
        {
            var host = EngineHost.RequireCurrent();
            if (!ReferenceEquals(builtFor, host))
            {
                Built.Clear();
                builtFor = host;
            }
            if (name != null && Built.TryGetValue(name, out SceneObject? root) && root) return root;
            if (name == null || !Builders.TryGetValue(name, out Func<SceneObject>? builder))
            {
                Log.Error("Templates: no template is registered as '" + name + "'.");
                return null;
            }
            root = BuildDormant(host, builder, name);
            if (root) Built[name] = root!;
            return root;
        }

        /// <summary>Runs a builder with new objects going to the dormant holder; its root's own active flag is kept as authored.</summary>
        internal static SceneObject? BuildDormant(EngineHost host, Func<SceneObject> builder, string what)
        {
            var scenes = host.Scenes;
            SceneData? previous = scenes.BuildTarget;
            scenes.BuildTarget = scenes.Dormant;
            SceneObject? root;
            try
            {
                root = builder();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                Log.Error("Templates: building '" + what + "' failed.");
                return null;
            }
            finally
            {
                scenes.BuildTarget = previous;
            }
            if (!root)
            {
                Log.Error("Templates: the builder of '" + what + "' returned nothing.");
                return null;
            }
            if (root!.SceneDataOfRoot != scenes.Dormant)
            {
                Log.Error("Templates: the builder of '" + what + "' returned a live object; build a new tree instead.");
                return null;
            }
            return root;
        }

        /// <summary>Test hosts end: built trees belong to the host that built them.</summary>
        internal static void DropBuilt()
        {
            Built.Clear();
            builtFor = null;
        }
    }
}
