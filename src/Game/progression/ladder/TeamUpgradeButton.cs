/*
 * Binds an upgrade to a toggle and passes toggle changes on to the ladder screen. Setup must run
 * first, with the button already under the ladder, because it looks the ladder up among the
 * parents. Each later change notifies the ladder, then updates the animator and icon size.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>One offered upgrade on the ladder: its picture on a toggle of the overlay's group.</summary>
public class TeamUpgradeButton : Behaviour
{
    public SpriteRenderer? icon;
    public Animator? animator;
    /// <summary>Set by code.</summary>
    [System.NonSerialized] public TeamUpgrade? teamUpgrade;
    InGameLadderUI? _ladder;
    Toggle? _toggle;

    public Toggle? ButtonToggle => _toggle;

    public void Setup(TeamUpgrade? upgrade, ToggleGroup? group)
    {
        teamUpgrade = upgrade;
        // Without an upgrade or graphic, the icon keeps the sprite it already had.
        if (icon && upgrade && upgrade!.upgradeGraphic) icon!.sprite = upgrade.upgradeGraphic;
        _toggle = GetComponent<Toggle>();
        if (!_toggle) _toggle = sceneObject.AddComponent<Toggle>();
        _toggle!.group = group;
        _toggle.onValueChanged.AddListener(_ => OnButtonSelectionChanged());
        _ladder = GetComponentInParent<InGameLadderUI>();
    }

    public void OnButtonSelectionChanged()
    {
        if (_ladder) _ladder!.HandleTeamUpgradeButtonChange();
        if (animator && _toggle) animator!.SetBool("IsOn", _toggle!.isOn);
        // a picked upgrade stands out
        if (icon && _toggle) icon!.transform.localScale = _toggle!.isOn ? new Vector3(1.2f, 1.2f, 1f) : Vector3.one;
    }
}
#pragma warning restore CA1050
