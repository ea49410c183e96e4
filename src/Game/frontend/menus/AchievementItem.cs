/*
 * Fills one list row for an achievement id, using the manager for both the earned state and the
 * words. A localised description is preferred when the manager has an info asset for the id;
 * otherwise the platform's description is used, and failing that a fixed text. The same text goes
 * to each label and the same tint to each image.
 */
using Engine;
using Engine.UI;
using Game.Frontend;
using Platform.Achievements;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>One row of the achievements list: the description, tinted by whether the player has earned it.</summary>
public class AchievementItem : Behaviour
{
    /// <summary>
    /// Also shown by AchievementPopup, so a change here alters both the list and the popup.
    /// </summary>
    public const string UnknownAchievement = "Unknown Achievement";

    public TextLabel?[] descriptionLabels = System.Array.Empty<TextLabel?>();
    public Image?[] achievementImages = System.Array.Empty<Image?>();
    public Color unearnedColor = new(0.45f, 0.45f, 0.5f, 1f);
    public Color earnedColor = new(0.98f, 0.8f, 0.25f, 1f);

    public void ShowForAchievement(string achievementId, AchievementManager manager)
    {
        AchievementState? status = manager.GetAchievementStatus(achievementId);
        // An achievement with no status counts as unearned.
        bool earned = status != null && status.completed;

        AchievementInfo? info = manager.GetAchievementInfo(achievementId);
        // Stays false for the platform's own words, so the Arabic step runs only on text taken
        // from the localisation.
        bool shape = false;
        string text;
        if (info)
        {
            text = Localization.GetOrKey(info!.descriptionKey);
            shape = LocaliseArabicHelper.IsArabic;
        }
        else text = DescriptionText(manager.GetAchievementDescription(achievementId), earned);

        foreach (TextLabel? label in descriptionLabels)
        {
            if (!label) continue;
            label!.text = text;
            // Must follow the assignment above, because the step works on the text the label
            // already holds.
            if (shape) LocaliseArabicHelper.LocaliseArabic(label);
        }
        foreach (Image? image in achievementImages)
            if (image) image!.color = earned ? earnedColor : unearnedColor;
    }

    /// <summary>The platform's own words for the state, or the stand-in when the platform has none.</summary>
    public static string DescriptionText(AchievementDescription? description, bool earned)
    {
        if (description == null) return UnknownAchievement;
        return earned ? description.achievedDescription : description.unachievedDescription;
    }
}
#pragma warning restore CA1050
