/*
 * Shows and hides a notice whose toggle is stored in the profile as disableGameCenterMessage.
 * Creation collects the toggles with their labels and layout groups, and the start step copies the
 * saved option into them. Show activates the dialog and then rebuilds its layout from the inside
 * out. OnToggleShowMessage writes a toggle's state back to the profile, while Show itself does not
 * consult that option.
 */
using System.Collections.Generic;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The notice shown when the platform's game centre could not sign in, with a "don't show again" toggle
/// kept in the profile. Nothing in this edition asks for it, but the menu carries it.
/// </summary>
public class GameCenterFailDialog : SingletonBehaviour<GameCenterFailDialog>
{
    [System.NonSerialized] public Toggle[] showMessageToggles = System.Array.Empty<Toggle>();
    [System.NonSerialized] public RectTransform? rectLayout;
    /// <summary>
    /// Filled in step with showMessageToggles, one entry per toggle, null where the toggle has no
    /// label beneath it.
    /// </summary>
    [System.NonSerialized] public readonly List<TextLabel?> toggleLabels = new();
    [System.NonSerialized] public readonly List<HorizontalLayoutGroup?> toggleLayoutGroups = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate stops here with empty collections, so its later loops have nothing to do.
        if (Instance != this) return;
        rectLayout = GetComponent<RectTransform>();
        // The true argument includes inactive children, so toggles hidden at creation are found as
        // well.
        showMessageToggles = sceneObject.GetComponentsInChildren<Toggle>(true);
        foreach (Toggle toggle in showMessageToggles)
        {
            toggleLabels.Add(toggle.sceneObject.GetComponentInChildren<TextLabel>(true));
            toggleLayoutGroups.Add(toggle.sceneObject.GetComponentInChildren<HorizontalLayoutGroup>(true));
        }
    }

    protected override void OnStart()
    {
        bool dontShow = PlayerProfileManager.Instance.Profile.gameOptions.disableGameCenterMessage;
        foreach (Toggle toggle in showMessageToggles)
            if (toggle) toggle.SetIsOnWithoutNotify(dontShow);
    }

    public void Show()
    {
        // An open dialog is left alone and its layout is not rebuilt.
        if (sceneObject.activeSelf) return;
        sceneObject.SetActive(true);
        // Comes after activation, because inactive objects take no part in layout.
        RebuildLayout();
    }

    public void Hide()
    {
        if (sceneObject.activeSelf) sceneObject.SetActive(false);
    }

    public void OnOk() => Hide();

    /// <summary>
    /// Works from labels to groups to the whole dialog, since an outer size depends on the inner
    /// ones. Rebuilding the dialog first would measure it with stale label widths.
    /// </summary>
    public void RebuildLayout()
    {
        Canvas.UpdateAllNow();
        foreach (TextLabel? label in toggleLabels)
            if (label) Layout.RebuildNow(label!.rectTransform);
        foreach (HorizontalLayoutGroup? group in toggleLayoutGroups)
        {
            if (!group) continue;
            // The group is off while its rectangle is rebuilt and back on before the dialog's own
            // rebuild, which needs it to place its children.
            group!.enabled = false;
            Layout.RebuildNow(group.GetComponent<RectTransform>()!);
            group.enabled = true;
        }
        if (rectLayout) Layout.RebuildNow(rectLayout!);
    }

    /// <summary>
    /// Takes the toggle itself and reads isOn, so it must run after the state has changed. It sets
    /// the value on the profile object and does not ask for a save.
    /// </summary>
    public static void OnToggleShowMessage(Toggle? toggle)
    {
        if (!toggle) return;
        PlayerProfileManager.Instance.Profile.gameOptions.disableGameCenterMessage = toggle!.isOn;
    }
}
#pragma warning restore CA1050
