using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The player's options, saved inside the profile. <see cref="Load"/> and <see cref="Save"/> keep them in
/// stored preferences of their own instead; the profile does not use those.
/// </summary>
[Serializable]
public class GameOptionsData
{
    public bool isAudioMuted;
    public bool isMusicMuted;
    public bool isCommentaryMuted;
    public bool isUIHidden;
    /// <summary>Empty until a language is chosen.</summary>
    public string language = "";
    public bool disableFlasingLights;
    public bool disableGameCenterMessage;

    public const string DefaultStoredLanguage = "sc";

    public void Load()
    {
        isAudioMuted = Prefs.GetInt(nameof(isAudioMuted)) == 1;
        isMusicMuted = Prefs.GetInt(nameof(isMusicMuted)) == 1;
        isCommentaryMuted = Prefs.GetInt(nameof(isCommentaryMuted)) == 1;
        isUIHidden = Prefs.GetInt(nameof(isUIHidden)) == 1;
        language = Prefs.GetString(nameof(language), DefaultStoredLanguage);
        disableFlasingLights = Prefs.GetInt(nameof(disableFlasingLights)) == 1;
        disableGameCenterMessage = Prefs.GetInt(nameof(disableGameCenterMessage)) == 1;
    }

    public void Save()
    {
        Prefs.SetInt(nameof(isAudioMuted), isAudioMuted ? 1 : 0);
        Prefs.SetInt(nameof(isMusicMuted), isMusicMuted ? 1 : 0);
        Prefs.SetInt(nameof(isCommentaryMuted), isCommentaryMuted ? 1 : 0);
        Prefs.SetInt(nameof(isUIHidden), isUIHidden ? 1 : 0);
        // the chosen language, so a load gives back what was saved
        Prefs.SetString(nameof(language), language);
        Prefs.SetInt(nameof(disableFlasingLights), disableFlasingLights ? 1 : 0);
        Prefs.SetInt(nameof(disableGameCenterMessage), disableGameCenterMessage ? 1 : 0);
    }
}
#pragma warning restore CA1050
