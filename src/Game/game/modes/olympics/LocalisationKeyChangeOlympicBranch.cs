/*
 * Changes subtitle labels in two ways: by key, through the assigned array, or by raw text, through
 * the labels found among the children.
 */
using Engine;
using Engine.UI;
using Game.Frontend;

#pragma warning disable CA1050
/// <summary>Lets a narration switch the subtitle key of its labels, or write their text directly.</summary>
public class LocalisationKeyChangeOlympicBranch : Behaviour
{
    public LocalisedRichTextUi[] localizableRichTexts = System.Array.Empty<LocalisedRichTextUi>();

    [System.NonSerialized] public string localisationKey = "";

    public void UpdateLocalisationKey(string key)
    {
        // With no labels assigned the stored key is left as it was.
        if (localizableRichTexts.Length == 0)
        {
            Log.Error("LocalisationKeyChangeOlympicBranch: the localised labels are missing.");
            return;
        }
        localisationKey = key;
        foreach (LocalisedRichTextUi label in localizableRichTexts)
        {
            if (!label) continue;
            label.key = key;
            // waking it again relocalises it under the new key
            label.enabled = false;
            label.enabled = true;
        }
    }

    /// <summary>
    /// Only the first label is read: its shown text if it has a text object, otherwise its
    /// StringValue, and an empty string when there is no such label.
    /// </summary>
    public string GetString()
    {
        if (localizableRichTexts.Length == 0 || !localizableRichTexts[0]) return "";
        TextLabel? text = localizableRichTexts[0].textObject;
        return text ? text!.text : localizableRichTexts[0].StringValue;
    }

    /// <summary>
    /// Inactive children are included, and the array is not consulted. The keys stay unchanged.
    /// </summary>
    public void SetString(string text)
    {
        foreach (LocalisedRichTextUi label in GetComponentsInChildren<LocalisedRichTextUi>(true))
            if (label && label.textObject) label.textObject!.text = text;
    }
}
#pragma warning restore CA1050
