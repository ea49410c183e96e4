using System;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>One goal of a challenge asset: so many of one game event.</summary>
[Serializable]
public class ChallengeRequirement
{
    /// <summary>Shown for an event that has no description key.</summary>
    public const string MissingDescription = "This needs a description!";

    public GameEvent gameEvent;
    public int requiredValue;

    /// <summary>The goal's text in the current language.</summary>
    public string GetDescription() => DescriptionOf(gameEvent);

    public static string DescriptionOf(GameEvent gameEvent)
    {
        string? key = GameEventInfo.DescriptionKey(gameEvent);
        return key == null ? MissingDescription : Localization.GetOrKey(key);
    }
}
#pragma warning restore CA1050
