using System;
using Engine;

namespace Platform.Services
{
    /// <summary>Facts about the services framework in this edition.</summary>
    public static class ServicesFramework
    {
        static Action<SceneObject>? s_markPersistent;

        /// <summary>The framework is always present here: the game takes its services paths (a fresh profile starts in "chinese" when that bank exists, and so on).</summary>
        public static bool IsPresent => true;

        /// <summary>
        /// How framework singletons keep their object across scene loads. The scene loader installs it
        /// (<c>ServicesFramework.SetPersistence(Scenes.MarkPersistent)</c>); until then nothing is moved.
        /// </summary>
        public static void SetPersistence(Action<SceneObject>? markPersistent) => s_markPersistent = markPersistent;

        internal static void MarkPersistent(SceneObject obj)
        {
            var mark = s_markPersistent;
            if (mark != null) mark(obj);
        }
    }
}
