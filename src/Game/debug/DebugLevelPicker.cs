/*
 * Fills a container with one button per scene name in levelSet, and shows or hides it with a
 * toggle. OnStart checks the references, builds the button pool, calls Populate and only then
 * listens to the toggle. Populate can be called again to rebuild the list, and actionMap remembers
 * each button's handler so that it can be taken off first.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Framework;
using ScriptableData.Sets;

#pragma warning disable CA1050
/// <summary>A switchable list of buttons, one per scene of a set, and a skip to the end of the match.</summary>
public class DebugLevelPicker : Behaviour
{
    public Toggle? toggle;
    public Transform? pickerContainer;
    public Button? buttonPrototype;
    public StringSet? levelSet;

    private ChildPool<Button>? levelButtons;
    /// <summary>
    /// Holds the very delegate added to each button, since RemoveListener needs that one and an
    /// equal-looking lambda would not match.
    /// </summary>
    private readonly Dictionary<Button, Action> actionMap = new();
    private Action<bool>? _onToggle;

    protected override void OnStart()
    {
        if (buttonPrototype == null || pickerContainer == null || levelSet == null || toggle == null)
        {
            Log.Error("DebugLevelPicker needs a toggle, a container, a button prototype and a set of scene names.", this);
            // Leaves levelButtons null, which makes later calls of Populate return without effect.
            return;
        }
        buttonPrototype.sceneObject.SetActive(false);
        levelButtons = new ChildPool<Button>(pickerContainer, buttonPrototype.sceneObject, 5);
        Populate();
        toggle.onValueChanged.AddListener(_onToggle ??= OnToggleChanged);
    }

    public void Populate()
    {
        if (levelButtons == null || levelSet == null || pickerContainer == null) return;
        // Handlers come off before the buttons go back to the pool; otherwise a reused button
        // would still load its earlier scene as well as the new one.
        foreach (var pair in actionMap) pair.Key.onClick.RemoveListener(pair.Value);
        actionMap.Clear();
        levelButtons.Clear();
        foreach (string scene in levelSet.List)
        {
            var button = levelButtons.Add();
            button.sceneObject.name = scene;
            var label = button.GetComponentInChildren<TextLabel>();
            if (label != null) label.text = scene;
            string name = scene;
            Action action = () => Goto(name);
            button.onClick.AddListener(action);
            actionMap[button] = action;
        }
        // Sets the visibility from the toggle's present state, because its event only reports
        // later changes; without a toggle the list stays hidden.
        pickerContainer.sceneObject.SetActive(toggle != null && toggle.isOn);
    }

    public void OnToggleChanged(bool on)
    {
        if (pickerContainer != null) pickerContainer.sceneObject.SetActive(on);
    }

    public static void Goto(string sceneName)
    {
        SceneLoader.LoadScene(sceneName, LoadSceneMode.Single, false);
        // Restores normal speed, so a jump made while time is stopped or slowed does not carry
        // that rate into the next scene.
        Time.timeScale = 1f;
    }

    public static void SkipLevel()
    {
        var rules = GameRules.Instance;
        // By name, without requiring a receiver: whatever rules the scene has end their match.
        if (rules != null) rules.SendNamedMessage("ForceEndGame");
    }
}
#pragma warning restore CA1050
