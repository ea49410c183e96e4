using System;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>One narration line of the games scoreboard: its voice and its words.</summary>
[Serializable]
public struct UltraCricketBestOfThreeState
{
    public AudioClip? narrationClip;
    public string englishText;
    public string localizationKey;

    public readonly string Text => string.IsNullOrEmpty(localizationKey) ? englishText ?? "" : Localization.GetOrKey(localizationKey);
}
#pragma warning restore CA1050
