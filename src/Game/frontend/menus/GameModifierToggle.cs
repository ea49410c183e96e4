/*
 * Fills one row in one of two ways: Setup stores a modifier and shows its name and state, while
 * SetLocked shows an unusable placeholder and leaves gameModifier as it was. Both set the toggle
 * without notifying, so filling a row does not run its change listeners.
 */
using Engine;
using Engine.UI;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>One row of the custom game dialog: a modifier's toggle, or a faded locked placeholder.</summary>
public class GameModifierToggle : Behaviour
{
    public const string LockedKey = "MODE_SELECT_LOCKED";
    const float LockedAlpha = 0.3f;

    public TextLabel? label;
    public Image? lockIcon;
    [System.NonSerialized] public GameModifier? gameModifier;

    public Toggle? Toggle => GetComponent<Toggle>();

    public void Setup(GameModifier modifier, bool isOn)
    {
        gameModifier = modifier;
        if (label) label!.text = Localization.GetOrKey(modifier.uiName);
        if (lockIcon) lockIcon!.sceneObject.SetActive(false);
        Toggle? toggle = Toggle;
        if (toggle) toggle!.SetIsOnWithoutNotify(isOn);
    }

    /// <summary>
    /// Setup restores neither interactable nor the alpha, so a row is either locked or given a
    /// modifier, not one after the other.
    /// </summary>
    public void SetLocked()
    {
        Toggle? toggle = Toggle;
        if (toggle)
        {
            toggle!.SetIsOnWithoutNotify(false);
            toggle.interactable = false;
        }
        if (lockIcon) lockIcon!.sceneObject.SetActive(true);
        if (!label) return;
        label!.text = Localization.GetOrKey(LockedKey);
        Color c = label.color;
        c.a = LockedAlpha;
        label.color = c;
    }
}
#pragma warning restore CA1050
