namespace Platform.Services
{
    /// <summary>A cloud back end for the player's record, driven by <see cref="CloudManager"/>.</summary>
    public interface ICloudSerializer
    {
        /// <summary>True while the back end is still starting; the cloud manager waits for it.</summary>
        bool BusyInitialising { get; }

        /// <summary>The latest record from the cloud, or null when none has arrived.</summary>
        CloudPlayerData? PlayerCloudData { get; }

        void Initialise();

        void SavePlayerData(CloudPlayerData data, bool forceSync);
    }
}
