using Engine;

namespace Platform.Services
{
    /// <summary>The serializer of a build without a cloud: ready at once, never a record, saves dropped.</summary>
    public sealed class CloudSerializerDefault : Behaviour, ICloudSerializer
    {
        public bool BusyInitialising => false;

        public CloudPlayerData? PlayerCloudData => null;

        public void Initialise() { }

        public void SavePlayerData(CloudPlayerData data, bool forceSync)
        {
            _ = data;
            _ = forceSync;
        }
    }
}
