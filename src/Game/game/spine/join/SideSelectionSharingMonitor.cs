using Collections;

#pragma warning disable CA1050
/// <summary>
/// Watches, during a match, whether two players who share one controller still do (on the persistent
/// object "SideSelectionSharingMonitor"). Until the join screens set players up it only listens for resets.
/// </summary>
public class SideSelectionSharingMonitor : SingletonBehaviour<SideSelectionSharingMonitor>
{
    public const string ObjectName = "SideSelectionSharingMonitor";

    public SideSelectionManager? sideSelectionManager;
    public bool isMonitoring;
    public PlayerSideSelectedInfo? sharedControllerInfo;

    protected override void OnStart()
    {
        sideSelectionManager = SideSelectionManager.Instance;
        if (sideSelectionManager) sideSelectionManager!.ResetPlayersInfo += OnResetPlayersInfo;
    }

    void OnResetPlayersInfo()
    {
        isMonitoring = false;
        sharedControllerInfo = null;
    }

    public void DisableUntilNeeded() => enabled = false;

    protected override void OnDestroy()
    {
        if (sideSelectionManager) sideSelectionManager!.ResetPlayersInfo -= OnResetPlayersInfo;
        base.OnDestroy();
    }
}
#pragma warning restore CA1050
