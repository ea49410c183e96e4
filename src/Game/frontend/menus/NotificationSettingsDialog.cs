using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Reminders on or off. The toggle is the one place the choice changes: a click and the submit key both flip
/// it, so what it shows is what is stored. The label under it shows while reminders are on.
/// </summary>
public class NotificationSettingsDialog : Behaviour
{
    public Toggle? toggleAllow;
    public SceneObject? authorizeLabel;

    [System.NonSerialized] public ModalMenuMonitor? modalMenuMonitor;

    protected override void OnStart()
    {
        if (toggleAllow)
        {
            toggleAllow!.SetIsOnWithoutNotify(NotificationManager.IsAlertsEnabled);
            toggleAllow.onValueChanged.AddListener(OnToggleEnableAlerts);
        }
        RefreshAuthorizeLabel();
        modalMenuMonitor = ModalMenuMonitor.Instance;
    }

    protected override void OnEnable()
    {
        // the choice may have changed since the dialog was last open
        if (toggleAllow) toggleAllow!.SetIsOnWithoutNotify(NotificationManager.IsAlertsEnabled);
        RefreshAuthorizeLabel();
    }

    protected override void OnDestroy()
    {
        if (toggleAllow) toggleAllow!.onValueChanged.RemoveListener(OnToggleEnableAlerts);
    }

    protected override void OnUpdate()
    {
        if (!modalMenuMonitor || modalMenuMonitor!.TopMostMenu != sceneObject) return;
        if (InputWrapper.PressedCancel())
        {
            ToggleVisibility();
            return;
        }
        if (!InputWrapper.PressedSubmit() || !toggleAllow) return;
        // a selected toggle takes the submit itself; flipping it again would undo the player's choice
        EventSystem? events = EventSystem.current;
        if (events && events!.currentSelectedGameObject == toggleAllow!.sceneObject) return;
        toggleAllow!.isOn = !toggleAllow.isOn;
    }

    public void ShowDialog() => sceneObject.SetActive(true);

    public void HideDialog() => sceneObject.SetActive(false);

    public void ToggleVisibility()
    {
        if (!sceneObject.activeSelf)
        {
            ShowDialog();
            return;
        }
        EventSystem? events = EventSystem.current;
        if (events) events!.SetSelectedGameObject(null);
        HideDialog();
    }

    public void OnToggleEnableAlerts(bool value)
    {
        NotificationManager.EnableAlerts(value);
        RefreshAuthorizeLabel();
    }

    public void RefreshAuthorizeLabel()
    {
        if (authorizeLabel) authorizeLabel!.SetActive(toggleAllow && toggleAllow!.isOn);
    }
}
#pragma warning restore CA1050
