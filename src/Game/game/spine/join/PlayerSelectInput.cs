using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Keyboard and pad navigation of the player-selection screen: the arrows move between invisible buttons,
/// and landing on one clicks the visible block at the same index. A pointer click on a block hands the
/// navigation back to the invisible partner of the start button that shows.
/// </summary>
public class PlayerSelectInput : PlatformSpecificBehaviour
{
    public Button?[] playerSelectButtons = Array.Empty<Button?>();
    public Button?[] playerStartButtons = Array.Empty<Button?>();
    public Button?[] invisibleButtons = Array.Empty<Button?>();
    [NonSerialized] public SceneObject? currentSceneObject;
    [NonSerialized] public bool clickingSelectButton;

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enablePlayerSelectInput);

    protected override void OnStart()
    {
        foreach (Button? select in playerSelectButtons)
        {
            if (!select) continue;
            // keep the explicit neighbours: only the mode goes
            Navigation nav = select!.navigation;
            nav.mode = Navigation.Mode.None;
            select.navigation = nav;
            select.onClick.AddListener(OnSelectPlayer);
        }
        foreach (Button? start in playerStartButtons)
        {
            if (!start) continue;
            Navigation nav = start!.navigation;
            nav.mode = Navigation.Mode.None;
            start.navigation = nav;
        }
    }

    protected override void OnDestroy()
    {
        foreach (Button? select in playerSelectButtons)
            if (select) select!.onClick.RemoveListener(OnSelectPlayer);
    }

    protected override void OnUpdate()
    {
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events != null ? events.currentSelectedGameObject : null;
        if (selected == currentSceneObject) return;
        currentSceneObject = selected;
        Button? select = GetSelectButton(selected);
        if (!select) return;
        clickingSelectButton = true;
        try
        {
            select!.onClick.Invoke();
        }
        finally
        {
            clickingSelectButton = false;
        }
    }

    /// <summary>A pointer click on a block: navigation carries on from the invisible partner of the start button on show.</summary>
    public void OnSelectPlayer()
    {
        EventSystem? events = EventSystem.current;
        if (clickingSelectButton || events == null) return;
        foreach (Button? start in playerStartButtons)
        {
            if (!start || !start!.sceneObject.activeInHierarchy) continue;
            Button? invisible = GetInvisibleButton(start.sceneObject);
            if (invisible) events.SetSelectedGameObject(invisible!.sceneObject);
            return;
        }
    }

    public void OnInvisibleButton(Button? invisibleButton)
    {
        Button? start = invisibleButton ? GetStartButton(invisibleButton!.sceneObject) : null;
        if (start) start!.onClick.Invoke();
    }

    public Button? GetStartButton(SceneObject? invisibleObject) => Pair(invisibleObject, invisibleButtons, playerStartButtons);

    public Button? GetSelectButton(SceneObject? invisibleObject) => Pair(invisibleObject, invisibleButtons, playerSelectButtons);

    public Button? GetInvisibleButton(SceneObject? startObject) => Pair(startObject, playerStartButtons, invisibleButtons);

    static Button? Pair(SceneObject? obj, Button?[]? from, Button?[]? to)
    {
        if (!obj || from == null || to == null) return null;
        for (int i = 0; i < from.Length; i++)
        {
            Button? b = from[i];
            if (!b || b!.sceneObject != obj) continue;
            return i < to.Length ? to[i] : null;
        }
        return null;
    }
}
#pragma warning restore CA1050
