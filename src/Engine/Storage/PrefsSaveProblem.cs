namespace Engine
{
    /// <summary>Why a save did not reach the disk, in terms the game can put to the player.</summary>
    public enum PrefsSaveProblem
    {
        /// <summary>The last save went through (or none failed yet).</summary>
        None,
        /// <summary>The folder or the file may not be written (read-only, or no permission).</summary>
        NotAllowed,
        /// <summary>The disk (or the user's quota) is full.</summary>
        DiskFull,
        /// <summary>Something that is not the game's file or folder holds the name (a file where the folder should be, a folder where the file should be).</summary>
        NameTaken,
        /// <summary>Any other input/output failure.</summary>
        Other,
    }
}
