#pragma warning disable CA1050
/// <summary>What one controller did on the join screen: which side it holds and how far it filled each bar.</summary>
public class SideSelectionControllerInfo : InputControllerInfo
{
    public bool leftIsDown;
    public bool rightIsDown;
    public float leftDownTime;
    public float rightDownTime;
    public bool wasReassigned;
    public bool leftShareIsDown;
    public bool rightShareIsDown;

    public void InitialiseJoiningGame()
    {
        leftIsDown = rightIsDown = false;
        leftDownTime = rightDownTime = 0f;
        leftShareIsDown = rightShareIsDown = false;
    }
}

/// <summary>One player's side and controller.</summary>
public class PlayerSideSelectedInfo : InputControllerInfo
{
    public int side;
    public int lastValidControllerIndex = -1;
    public string? lastNonSharedGamepadId;
    public bool wasReassigned;
    public bool isSharingController;
    public InputControllerSubType controllerSubType;

    public void ResetInfo()
    {
        controllerId = null;
        controllerType = InputControllerType.None;
        controllerIndex = -1;
        side = 0;
        lastValidControllerIndex = -1;
        isSharingController = false;
        controllerSubType = InputControllerSubType.None;
        lastNonSharedGamepadId = null;
    }
}
#pragma warning restore CA1050
