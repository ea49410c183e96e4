using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Selects a panel's default button when the panel opens and keeps a marker on the selection.</summary>
public class UIButtonAutoSelector : PlatformSpecificBehaviour
{
    /// <summary>Where the marker waits while nothing is selected: off screen.</summary>
    public static readonly Vector3 OffScreen = new(0f, 2000f, 0f);

    public Selectable? defaultSelectedButton;
    public Transform? selectedButtonHighlight;

    public static bool SupportsHighlight => true;

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enableButtonAutoSelector);

    protected override void OnEnable()
    {
        EventSystem? events = EventSystem.current;
        if (events && defaultSelectedButton) events!.SetSelectedGameObject(defaultSelectedButton!.sceneObject);
    }

    protected override void OnStart()
    {
        if (selectedButtonHighlight) selectedButtonHighlight!.sceneObject.SetActive(true);
    }

    // after the frame's moves, so the marker sits on this frame's selection
    protected override void OnLateUpdate()
    {
        if (!selectedButtonHighlight) return;
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        // another panel's selection is that panel's to mark: two markers on one button hide it
        bool ours = selected && selected!.transform.IsChildOf(transform);
        selectedButtonHighlight!.position = ours ? selected!.transform.position : OffScreen;
    }
}
#pragma warning restore CA1050
