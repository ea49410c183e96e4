using Engine;

#pragma warning disable CA1050
/// <summary>One page of the main menu's carousel: the mode it starts, what it shows, and its styles.</summary>
public class MenuScreen : Behaviour
{
    /// <summary>None on pages that start nothing (the challenges page).</summary>
    public GameType gameType = GameType.None;
    /// <summary>Share of the way from the last camera position to this page at which the page counts as arrived.</summary>
    public float normalizedActivationDistance = 0.95f;
    public SceneObject? unlockedContents;
    public SceneObject? lockedContents;
    public UIStyle? settingsDialogUIStyle;
    public UIStyle? menuButtonsUIStyle;
    /// <summary>Decorations active only while this page is selected.</summary>
    public SceneObject?[] menuProps = System.Array.Empty<SceneObject?>();

    public void SetPropsActive(bool active)
    {
        foreach (SceneObject? prop in menuProps)
            if (prop) prop!.SetActive(active);
    }
}
#pragma warning restore CA1050
