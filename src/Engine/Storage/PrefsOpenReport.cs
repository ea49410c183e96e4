using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// What a store did with its files when it opened, so the game can tell the player: the files it kept
    /// aside, whether it fell back to the backup, the entries it could not use.
    /// </summary>
    public sealed class PrefsOpenReport
    {
        internal readonly List<string> keptAside = new();
        internal readonly List<string> droppedEntries = new();
        internal readonly List<string> duplicateKeys = new();

        internal PrefsOpenReport(PrefsOpenOutcome outcome) => Outcome = outcome;

        public PrefsOpenOutcome Outcome { get; internal set; }

        /// <summary>Why the stored file was not used as it stood (null when it was, or when there was none).</summary>
        public string? Problem { get; internal set; }

        /// <summary>True when the stored file's name is held by something that is not a regular file (a folder, a
        /// FIFO, a device, a link to one); it is left in place and saves fail until the name is free.</summary>
        public bool FileLeftAlone { get; internal set; }

        /// <summary>Files renamed or copied aside, full paths: nothing unreadable is deleted or written over.</summary>
        public IReadOnlyList<string> KeptAside => keptAside;

        /// <summary>Entries that could not be used, as "section/key" (for example "ints/volume").</summary>
        public IReadOnlyList<string> DroppedEntries => droppedEntries;

        /// <summary>Keys the file held more than once (the last one was used; the file is kept aside as it was).</summary>
        public IReadOnlyList<string> DuplicateKeys => duplicateKeys;

        /// <summary>True when nothing needs telling: the file was read whole, or there was none.</summary>
        public bool IsClean => Outcome is PrefsOpenOutcome.InMemory or PrefsOpenOutcome.NoFile or PrefsOpenOutcome.Loaded
            && !FileLeftAlone && keptAside.Count == 0 && droppedEntries.Count == 0;
    }
}
