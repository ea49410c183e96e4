/*
 * Holds the side and controller dealt to one player, plus the id of the last pad held alone, by
 * which a returning pad is matched to its player.
 */
#pragma warning disable CA1050
/// <summary>One player's side and controller.</summary>
public class PlayerSideSelectedInfo : InputControllerInfo
{
    public int side;
    public int lastValidControllerIndex = -1;
    public string? lastNonSharedGamepadId;
    public bool wasReassigned;
    public bool isSharingController;
    public InputControllerSubType controllerSubType;

    /// <summary>
    /// Side 0 and index -1 mean nothing is assigned; controllerName and wasReassigned are left as
    /// they are.
    /// </summary>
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
