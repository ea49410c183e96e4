using System;

namespace Engine
{
    /// <summary>
    /// A queued scene load or unload. Scenes are built from code held in memory, so a load is prepared at once
    /// (progress 0.9); it takes effect at the end of the first frame in which <see cref="allowActivation"/> is true.
    /// A routine can wait on it.
    /// </summary>
    public sealed class SceneLoadOperation : IRoutineWait
    {
        internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

        /// <summary>The scene this operation loads or unloads.</summary>
        public string SceneName { get; }

        /// <summary>0.9 once prepared, 1 when done.</summary>
        public float progress { get; internal set; }

        public bool isDone { get; internal set; }

        /// <summary>While false, the load waits (progress 0.9, not done) and holds back the requests queued after it.</summary>
        public bool allowActivation { get; set; } = true;

        /// <summary>Raised after the scene-loaded event (or after the unload).</summary>
        public event Action<SceneLoadOperation>? completed;

        bool IRoutineWait.keepWaiting => !isDone;

        internal void Complete()
        {
            progress = 1f;
            isDone = true;
            Action<SceneLoadOperation>? handler = completed;
            if (handler == null) return;
            foreach (Delegate d in handler.GetInvocationList())
            {
                try { ((Action<SceneLoadOperation>)d)(this); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        /// <summary>A request dropped by a later single load in the same frame: done, nothing loaded, no event.</summary>
        internal void Drop()
        {
            isDone = true;
            progress = 1f;
        }
    }
}
