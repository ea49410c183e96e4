namespace Engine
{
    /// <summary>Named parameter sets for the reverb; writing any parameter makes it <see cref="User"/>.</summary>
    public enum AudioReverbPreset
    {
        Off,
        Generic,
        Room,
        Hallway,
        Arena,
        Stadium,
        User,
    }
}
