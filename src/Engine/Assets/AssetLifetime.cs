namespace Engine
{
    /// <summary>Sends the data assets' quit notices when the host shuts down, and resets built content for the next test host.</summary>
    [EngineSystem(150)]
    internal sealed class AssetLifetime : IEngineSystem
    {
        public void Install(EngineHost host)
        {
            StaticResets.Register(Resources.ResetForTests);
            StaticResets.Register(Templates.DropBuilt);
        }

        public void Dispose() => DataAsset.DeactivateAll();
    }
}
