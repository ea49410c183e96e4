using System;
using Engine;

#pragma warning disable CA1050
/// <summary>The game's own words for an achievement, loaded as "Achievements/&lt;id&gt;" and listed in the manager.</summary>
public class AchievementInfo : DataAsset
{
    public const string Folder = "Achievements/";

    public Achievement achievement;
    /// <summary>Localisation key of the title shown in the achievements list.</summary>
    public string titleKey = "";
    /// <summary>Localisation key of the description shown in the achievements list.</summary>
    public string descriptionKey = "";

    /// <summary>The platform id, filled when the manager initialises.</summary>
    [NonSerialized] public string AchievementId = "";
}
#pragma warning restore CA1050
