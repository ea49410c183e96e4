namespace Engine
{
    /// <summary>Writes the preferences at the end of every frame in which they changed, and when the host shuts down.</summary>
    [EngineSystem(100)]
    internal sealed class PrefsWriter : IEngineSystem
    {
        public void Install(EngineHost host) => StaticResets.Register(Prefs.UseMemory);

        public void EndOfFrame() => Prefs.Store.SaveIfDirty();

        public void Dispose() => Prefs.Store.SaveIfDirty();
    }
}
