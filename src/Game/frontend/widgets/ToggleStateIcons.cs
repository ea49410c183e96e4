using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Shows a toggle's on icon or its off icon, whole (face and caption), so a switch that is off never still
/// reads "On" over a faded face.
/// </summary>
public class ToggleStateIcons : Behaviour
{
    public Toggle? toggle;
    public SceneObject? onIcon;
    public SceneObject? offIcon;

    // after the frame's clicks and the dialog's refresh, which sets the state without an event
    protected override void OnLateUpdate()
    {
        if (!toggle) return;
        bool on = toggle!.isOn;
        if (onIcon && onIcon!.activeSelf != on) onIcon.SetActive(on);
        if (offIcon && offIcon!.activeSelf == on) offIcon.SetActive(!on);
    }
}
#pragma warning restore CA1050
