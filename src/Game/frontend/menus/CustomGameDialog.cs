/*
 * Builds the list of modifier toggles each time the dialog is enabled and turns the ticked ones
 * into the selection held by Globals. OnEnable resolves the unlocked names in the profile to
 * modifier assets, adds a toggle for each customisable one, then pads the list with locked rows.
 * Ticking a row only plays a sound; the state stays in the toggles until ApplyCustomSettings reads
 * them. Leaving without that call keeps the previous selection.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Chooses the modifiers a world cup draws its rounds from: a toggle per unlocked customisable modifier and a
/// locked row for each one still to unlock. Rows are rebuilt from the profile on every opening.
/// </summary>
public class CustomGameDialog : Behaviour
{
    public GameModifierToggle? gameModifierToggleTemplate;
    public Transform? toggleContainer;
    public UISoundController? uiSoundController;

    [System.NonSerialized] public GameConfig? gameConfig;
    [System.NonSerialized] public List<GameModifierToggle> gameModifierToggles = new();

    protected override void OnEnable()
    {
        gameConfig = Globals.Instance.GameConfig;
        // Rows from the last opening are destroyed first, otherwise they would remain in the
        // container beside the new ones.
        foreach (GameModifierToggle row in gameModifierToggles)
            if (row) Destroy(row.sceneObject);
        gameModifierToggles = new List<GameModifierToggle>();
        if (!gameModifierToggleTemplate) return;

        var offered = new List<GameModifier>();
        foreach (string name in PlayerProfileManager.Instance.Profile.unlockedGameModifiers)
        {
            // A name the config cannot resolve, or a modifier that is not customisable, gets no
            // toggle. With no config nothing is offered and all customisable modifiers appear as
            // locked.
            GameModifier? modifier = gameConfig ? gameConfig!.GetGameModifierAssetByName(name) : null;
            if (modifier && modifier!.isCustomizableOption) offered.Add(modifier);
        }
        int customisable = 0;
        // Counts customisable assets in the resources folder, unlocked or not, to learn how long
        // the full list should be.
        foreach (GameModifier modifier in Resources.LoadAll<GameModifier>("GameModifiers"))
            if (modifier.isCustomizableOption) customisable++;

        foreach (GameModifier modifier in offered)
        {
            GameModifierToggle row = NewRow();
            row.Setup(modifier, modifier.isSelectedByDefault);
            Toggle? toggle = row.Toggle;
            // Added after Setup, so applying the default tick does not reach OnToggleChanged and
            // play the sound.
            if (toggle) toggle!.onValueChanged.AddListener(OnToggleChanged);
            gameModifierToggles.Add(row);
        }
        // Only the number of locked rows is worked out, not which modifiers they are. With 7
        // customisable and 4 offered, i runs 4, 5, 6 and adds three; if the counts are equal it
        // adds none.
        for (int i = offered.Count; i < customisable; i++)
        {
            GameModifierToggle row = NewRow();
            row.SetLocked();
            gameModifierToggles.Add(row);
        }
    }

    GameModifierToggle NewRow()
    {
        GameModifierToggle row = Instantiate(gameModifierToggleTemplate!, toggleContainer);
        row.transform.Reset();
        row.sceneObject.SetActive(true);
        return row;
    }

    void OnToggleChanged(bool _)
    {
        if (uiSoundController) uiSoundController!.PlaySelectButtonSound();
    }

    /// <summary>The confirm control: the ticked modifiers become the cup's choice; none ticked is a choice too.</summary>
    public void ApplyCustomSettings()
    {
        // Starts from a new list on each confirm, so a selection handed over earlier is replaced
        // rather than edited.
        var selection = new List<GameModifier>();
        foreach (GameModifierToggle row in gameModifierToggles)
        {
            // Passes over destroyed rows and rows that carry no modifier.
            if (!row || !row.gameModifier) continue;
            Toggle? toggle = row.Toggle;
            if (toggle && toggle!.isOn) selection.Add(row.gameModifier!);
        }
        Globals.Instance.selectedGameModifiers = selection;
    }
}
#pragma warning restore CA1050
