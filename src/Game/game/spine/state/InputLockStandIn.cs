#pragma warning disable CA1050
/// <summary>
/// Where the tutorial wait (and the title cards) lock and unlock the scene's input manager: its lock timer
/// and its remembered locked presses. A scene without a manager has nothing to lock.
/// </summary>
internal static class InputLockStandIn
{
    /// <summary>Locks input for that many seconds, replacing any running lock.</summary>
    internal static void SetLockTimer(float seconds)
    {
        InputManager? manager = InputManager.Instance;
        if (manager) manager!.LockInputTemporarily(seconds);
    }

    /// <summary>Forgets presses made while locked and unlocks.</summary>
    internal static void ClearLockedInputAndUnlock()
    {
        InputManager? manager = InputManager.Instance;
        if (!manager) return;
        manager!.ClearLockedInput();
        manager.UnlockInput();
    }
}
#pragma warning restore CA1050
