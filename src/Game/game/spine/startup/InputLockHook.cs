using Engine;

#pragma warning disable CA1050
/// <summary>
/// Where title cards lock input and read the presses made while it was locked. The input manager is not in
/// the game yet: this keeps the lock and the remembered presses itself and passes the lock on to the same
/// place the tutorial wait uses. Once the manager lands, these forward to its lock timer and locked presses.
/// </summary>
internal static class InputLockHook
{
    static InputLockHook() => StaticResets.Register(static () =>
    {
        LockTimer = 0f;
        LeftIsDownWhileLocked = false;
        RightIsDownWhileLocked = false;
    });

    /// <summary>The last lock asked for, in seconds; 0 once unlocked.</summary>
    internal static float LockTimer { get; private set; }

    /// <summary>The left side pressed while input was locked.</summary>
    internal static bool LeftIsDownWhileLocked { get; set; }

    internal static bool RightIsDownWhileLocked { get; set; }

    internal static bool IsLocked => LockTimer > 0f;

    internal static void SetLockTimer(float seconds)
    {
        LockTimer = seconds;
        InputLockStandIn.SetLockTimer(seconds);
    }

    /// <summary>Forgets presses made while locked and unlocks.</summary>
    internal static void ClearLockedInputAndUnlock()
    {
        LockTimer = 0f;
        LeftIsDownWhileLocked = false;
        RightIsDownWhileLocked = false;
        InputLockStandIn.ClearLockedInputAndUnlock();
    }
}
#pragma warning restore CA1050
