using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Turns submit into a click on the selected element of its panel, but not in the first 0.25 s after the
/// panel opens, so the press that opened it cannot also pick something. The event system leaves these
/// selections to it, so Return clicks once.
/// </summary>
public class UIClickSelectedItem : PlatformSpecificBehaviour, ISubmitTaker
{
    public const float k_IgnoreInputDelay = 0.25f;

    public float enabledTime;

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enableClickSelectedItem);

    protected override void OnEnable() => enabledTime = Time.unscaledTime;

    protected override void OnUpdate()
    {
        if (!InputWrapper.PressedSubmit()) return;
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        if (!selected || !selected!.activeInHierarchy) return;
        if (Time.unscaledTime - enabledTime <= k_IgnoreInputDelay) return;
        if (!selected.transform.IsChildOf(transform)) return;
        foreach (ISubmitHandler handler in selected.GetComponents<ISubmitHandler>())
        {
            var behaviour = handler as Behaviour;
            if (behaviour == null || behaviour.isActiveAndEnabled) handler.OnSubmit();
        }
    }
}
#pragma warning restore CA1050
