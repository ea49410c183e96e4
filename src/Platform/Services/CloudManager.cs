using System;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Platform.Services
{
    /// <summary>
    /// Drives the cloud serializer on its own object (a <see cref="CloudSerializerDefault"/> in this edition):
    /// <see cref="Initialised"/> is raised once, on the first frame update after the serializer stops being
    /// busy, and <see cref="PlayerDataChanged"/> whenever the serializer hands over a different record.
    /// Callers that arrive after start-up test <see cref="BusyInitialising"/>.
    /// </summary>
    public sealed class CloudManager : PersistentSingleton<CloudManager>
    {
        public static CloudManager? Instance => Singleton<CloudManager>.Instance;

        /// <summary>Raised once, when the serializer is ready. Handlers added after that are not called.</summary>
        public static event Action? Initialised;

        /// <summary>Raised with the serializer's record each time it is a different object from the last one.</summary>
        public static event Action<CloudPlayerData?>? PlayerDataChanged;

        [SuppressMessage("Performance", "CA1859", Justification = "the serializer is pluggable; this edition attaches the default one")]
        ICloudSerializer? _cloudSerializer;
        CloudPlayerData? _lastPlayerData;
        bool _busyInitialising = true;

        static CloudManager() => StaticResets.Register(static () =>
        {
            Initialised = null;
            PlayerDataChanged = null;
        });

        public bool BusyInitialising => _busyInitialising;

        /// <summary>Older spelling of <see cref="BusyInitialising"/>, kept for the callers that use it.</summary>
        public bool busyInitialising => _busyInitialising;

        public bool IsInitialised => !_busyInitialising;

        public ICloudSerializer? CloudSerializer => _cloudSerializer;

        // A serializer that is a component counts as gone once destroyed.
        bool HasSerializer
        {
            get
            {
                if (_cloudSerializer == null) return false;
                EngineObject? component = _cloudSerializer as EngineObject;
                return ReferenceEquals(component, null) || component == true;
            }
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            if (!IsRegisteredInstance) return;
            _cloudSerializer = sceneObject.AddComponent<CloudSerializerDefault>();
        }

        protected override void OnStart()
        {
            if (IsRegisteredInstance && HasSerializer) _cloudSerializer!.Initialise();
        }

        protected override void OnUpdate()
        {
            if (!IsRegisteredInstance || !HasSerializer) return;
            if (_busyInitialising)
            {
                if (_cloudSerializer!.BusyInitialising) return;
                _busyInitialising = false;
                ServicesLog.Info("Cloud", "initialised (no cloud in this edition)");
                Raise(Initialised);
                return;
            }
            CloudPlayerData? data = _cloudSerializer!.PlayerCloudData;
            if (ReferenceEquals(data, _lastPlayerData)) return;
            _lastPlayerData = data;
            Action<CloudPlayerData?>? handler = PlayerDataChanged;
            if (handler == null) return;
            try { handler(data); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }

        void Raise(Action? handler)
        {
            if (handler == null) return;
            try { handler(); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }

        /// <summary>The serializer's current cloud record, or null.</summary>
        public CloudPlayerData? GetPlayerCloudData() => HasSerializer ? _cloudSerializer!.PlayerCloudData : null;

        /// <summary>Hands the record to the serializer (dropped when there is no cloud).</summary>
        public void SavePlayerCloudData(CloudPlayerData data, bool forceSyncCloud)
        {
            ArgumentNullException.ThrowIfNull(data);
            if (HasSerializer) _cloudSerializer!.SavePlayerData(data, forceSyncCloud);
        }
    }
}
