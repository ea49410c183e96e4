using Engine;

#pragma warning disable CA1050
/// <summary>
/// Asks once whether the player wants reminders. The platform gate is closed here, so the dialog stays
/// hidden: both its show and its hide leave it inactive.
/// </summary>
public class NotificationRequestDialog : Behaviour
{
    public void ShowDialog() => sceneObject.SetActive(false);

    public void HideDialog() => sceneObject.SetActive(false);

    public void ToggleVisibility()
    {
        if (sceneObject.activeSelf) HideDialog();
        else ShowDialog();
    }

    public void Accept()
    {
        NotificationManager? manager = NotificationManager.Instance;
        if (manager) manager!.RequestAuthorization();
        HideDialog();
    }

    public void Deny()
    {
        NotificationManager.EnableAlerts(false);
        HideDialog();
    }
}
#pragma warning restore CA1050
