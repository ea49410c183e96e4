namespace Engine
{
    /// <summary>Where the preferences in a store came from when it opened.</summary>
    public enum PrefsOpenOutcome
    {
        /// <summary>A store kept in memory only.</summary>
        InMemory,
        /// <summary>No stored file yet: a first run.</summary>
        NoFile,
        /// <summary>Read from the stored file (entries it could not use are listed as dropped).</summary>
        Loaded,
        /// <summary>The stored file could not be used; the previous good copy was.</summary>
        RestoredFromBackup,
        /// <summary>Neither the stored file nor its backup could be used: the store started empty.</summary>
        StartedEmpty,
    }
}
