/*
 * Builds the language rows and keeps the chosen row, the current language, the header and the
 * profile in step. OnCreate indexes the configured rows by language name, OnStart makes one
 * LanguageItem for each supported language, and a toggle turning on runs
 * LanguageToggleValueChanged, which switches the language and asks for new row positions through
 * updateItemPositions. OnUpdate serves that request and the closing keys. ToggleVisibility opens
 * and closes the dialog and, on closing, reports a changed language to the profile manager.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Frontend;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The language dialog: one row per language with a bank, each in its own script; choosing one switches the
/// language at once and records it in the profile. Rows and header re-arrange for right-to-left Arabic.
/// </summary>
public class LanguageSelectDialog : Behaviour
{
    public const string HeaderKey = "LANGUAGE_HEADER";

    public LanguageItem? languageItemTemplate;
    public ToggleGroup? languageToggleGroup;
    public Transform? languageItemHolder;
    public TextLabel? headerText;
    public LanguageCodeAndName?[] languageCodeAndName = System.Array.Empty<LanguageCodeAndName?>();
    public Button? closeButton;

    [System.NonSerialized] public List<LanguageItem> items = new();
    [System.NonSerialized] public Dictionary<string, LanguageCodeAndName> languageCodeAndNameDictionary = new();
    [System.NonSerialized] public ModalMenuMonitor? modalMenuMonitor;
    /// <summary>
    /// Language in use when ToggleVisibility last opened the dialog; compared on closing to tell
    /// whether the profile has to be marked as modified.
    /// </summary>
    [System.NonSerialized] public string initialLanguage = "";
    [System.NonSerialized] public bool updateItemPositions;
    [System.NonSerialized] public LocalisedRichTextUi? headerLocalisedText;

    protected override void OnCreate()
    {
        foreach (LanguageCodeAndName? row in languageCodeAndName)
        {
            if (row == null) continue;
            // Keys are lower case because InitialiseLanguages lowers the name before looking it
            // up. Of two rows with the same name the later one wins.
            row.language = (row.language ?? "").ToLowerInvariant();
            languageCodeAndNameDictionary[row.language] = row;
        }
        if (headerText) headerLocalisedText = headerText!.GetComponent<LocalisedRichTextUi>();
    }

    protected override void OnStart()
    {
        modalMenuMonitor = ModalMenuMonitor.Instance;
        InitialiseLanguages();
        UpdateHeader();
    }

    /// <summary>
    /// Appends to items without clearing it, so a second call would add every language again.
    /// </summary>
    public void InitialiseLanguages()
    {
        IReadOnlyList<string>? languages = Localization.SupportedLanguages;
        if (!languageItemTemplate || languages == null || languages.Count == 0) return;
        LanguageItem? current = null;
        foreach (string language in languages)
        {
            if (string.IsNullOrEmpty(language)) continue;
            LanguageItem item = Instantiate(languageItemTemplate!, languageItemHolder);
            item.sceneObject.SetActive(true);
            item.Language = language;
            Toggle? toggle = item.Toggle;
            if (toggle)
            {
                // The state is set silently and the listener is added only further down, so
                // building the rows cannot switch the language.
                toggle!.SetIsOnWithoutNotify(false);
                toggle.group = languageToggleGroup;
            }
            if (languageCodeAndNameDictionary.TryGetValue(language.ToLowerInvariant(), out LanguageCodeAndName? row))
            {
                if (row.font != null && item.LocalisedText) item.LocalisedText!.SetFont(row.font, true);
                if (item.Label) item.Label!.text = Localization.GetOrKey(row.languageNameKey);
            }
            else
            {
                // A language without a row still gets an item that can be chosen, only with a
                // blank label.
                if (item.Label) item.Label!.text = "";
                Log.Error(string.Format("ERROR: Language ({0}) has not been setup in LanguageCodeAndNames.", language));
            }
            if (toggle) toggle!.onValueChanged.AddListener(_ => LanguageToggleValueChanged(toggle));
            item.PositionElements();
            items.Add(item);
            if (language == Localization.CurrentLanguage) current = item;
        }
        if (current && current!.Toggle) current.Toggle!.SetIsOnWithoutNotify(true);
        FocusOnItem();
        updateItemPositions = true;
    }

    public void UpdateHeader()
    {
        if (!headerText || !headerLocalisedText) return;
        // A language without a row leaves the header's font and text as they were.
        if (!languageCodeAndNameDictionary.TryGetValue(Localization.CurrentLanguage, out LanguageCodeAndName? row)) return;
        if (row.font != null) headerLocalisedText!.SetFont(row.font, true);
        headerText!.text = Localization.GetOrKey(HeaderKey);
        if (Localization.CurrentLanguage == LocaliseArabicHelper.ArabicLanguage) LocaliseArabicHelper.LocaliseArabic(headerText);
    }

    public void LanguageToggleValueChanged(Toggle? toggle)
    {
        // only the row that turns on acts: the one switched off by the group says nothing
        if (!sceneObject.activeInHierarchy || !toggle || !toggle!.isOn) return;
        var item = toggle.GetComponentInParent<LanguageItem>();
        if (item && !string.IsNullOrEmpty(item!.Language))
        {
            // Only a request: the rows move in a later OnUpdate, once SetLanguage below has run.
            updateItemPositions = true;
            Localization.SetLanguage(item.Language);
            // Changes the profile object only; ToggleVisibility marks it as modified when the
            // dialog closes.
            PlayerProfileManager.Instance.Profile.gameOptions.language = item.Language;
        }
        UpdateHeader();
    }

    protected override void OnUpdate()
    {
        // Cancel closes the dialog only while it is the top menu; options closes it even from
        // beneath another. The early return leaves a pending position request for a later update.
        bool topMost = modalMenuMonitor && modalMenuMonitor!.TopMostMenu == sceneObject;
        if ((topMost && InputWrapper.PressedCancel()) || InputWrapper.PressedOptions())
        {
            if (closeButton) closeButton!.onClick.Invoke();
            else ToggleVisibility();
            return;
        }
        if (!updateItemPositions) return;
        updateItemPositions = false;
        foreach (LanguageItem item in items) if (item) item.PositionElements();
    }

    public void ToggleVisibility()
    {
        transform.localPosition = Vector3.zero;
        // On a first opening the rows may not exist yet: FocusOnItem then does nothing, and
        // InitialiseLanguages calls it again once it has made them.
        if (!sceneObject.activeSelf)
        {
            sceneObject.SetActive(true);
            initialLanguage = Localization.CurrentLanguage;
            FocusOnItem();
            UpdateHeader();
            return;
        }
        sceneObject.SetActive(false);
        // Only the two ends are compared: going from one language to a second and back to the
        // first marks nothing.
        if (Localization.CurrentLanguage != initialLanguage) PlayerProfileManager.Instance.ProfileDataIsModified();
    }

    public void FocusOnItem()
    {
        EventSystem? events = EventSystem.current;
        if (items.Count == 0 || !events) return;
        LanguageItem? chosen = null;
        foreach (LanguageItem item in items)
            if (item && item.Language == Localization.CurrentLanguage) { chosen = item; break; }
        // With no row for the current language the first living row takes the focus, so that keys
        // and pads still have a place to start from.
        if (!chosen) foreach (LanguageItem item in items) if (item) { chosen = item; break; }
        if (chosen) events!.SetSelectedGameObject(chosen!.Toggle ? chosen.Toggle!.sceneObject : chosen.sceneObject);
    }
}
#pragma warning restore CA1050
