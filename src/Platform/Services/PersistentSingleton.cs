using Engine;

namespace Platform.Services
{
    /// <summary>
    /// A component of which one instance lives across scene loads: the first registers and keeps its object;
    /// a later duplicate destroys its own object. Subclasses that override OnCreate or OnDestroy call the base.
    /// </summary>
    public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
    {
        /// <summary>False on a duplicate that is about to go.</summary>
        protected bool IsRegisteredInstance { get; private set; }

        protected override void OnCreate()
        {
            if (!Singleton<T>.Register((T)this))
            {
                Destroy(sceneObject);
                return;
            }
            IsRegisteredInstance = true;
            if (transform.parent == null) Scenes.MarkPersistent(sceneObject);
        }

        protected override void OnDestroy()
        {
            if (IsRegisteredInstance) Singleton<T>.Unregister((T)this);
        }
    }
}
