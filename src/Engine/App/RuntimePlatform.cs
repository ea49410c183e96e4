namespace Engine
{
    /// <summary>Where the game runs. The game compares against these; ours is always one of the desktop players.</summary>
    public enum RuntimePlatform
    {
        OSXEditor = 0,
        OSXPlayer = 1,
        WindowsPlayer = 2,
        WindowsEditor = 7,
        IPhonePlayer = 8,
        Android = 11,
        LinuxPlayer = 13,
        LinuxEditor = 16,
        tvOS = 31,
    }
}
