using System;
using Engine;

namespace Platform.Services
{
    /// <summary>
    /// The cloud layer of this edition: there is no cloud, so it finishes initialising on its first frame
    /// update and raises <see cref="Initialised"/> once. Callers that arrive later test <see cref="IsInitialised"/>.
    /// </summary>
    public sealed class CloudManager : PersistentSingleton<CloudManager>
    {
        public static CloudManager? Instance => Singleton<CloudManager>.Instance;

        /// <summary>Raised once, on the first frame update.</summary>
        public static event Action? Initialised;

        public bool IsInitialised { get; private set; }

        public bool busyInitialising => !IsInitialised;

        static CloudManager() => StaticResets.Register(static () => Initialised = null);

        protected override void OnUpdate()
        {
            if (IsInitialised || !IsRegisteredInstance) return;
            IsInitialised = true;
            ServicesLog.Info("Cloud", "initialised (no cloud in this edition)");
            var handler = Initialised;
            if (handler == null) return;
            try { handler(); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }
    }
}
