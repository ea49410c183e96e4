using System;

#pragma warning disable CA1050
/// <summary>The player's options, saved inside the profile.</summary>
[Serializable]
public class GameOptionsData
{
    public bool isAudioMuted;
    public bool isMusicMuted;
    public bool isCommentaryMuted;
    public bool isUIHidden;
    /// <summary>Null or empty until a language is chosen.</summary>
    public string? language;
    public bool disableFlasingLights;
    public bool disableGameCenterMessage;
}
#pragma warning restore CA1050
