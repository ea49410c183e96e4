using Engine;

#pragma warning disable CA1050
/// <summary>The game's own words for an achievement, loaded as "Achievements/&lt;id&gt;".</summary>
public class AchievementInfo : DataAsset
{
    public const string Folder = "Achievements/";

    /// <summary>Localisation key of the description shown in the achievements list.</summary>
    public string descriptionKey = "";
}
#pragma warning restore CA1050
