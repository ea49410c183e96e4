#pragma warning disable CA1050
/// <summary>
/// Where the tutorial wait locks and unlocks the input manager. The input manager is not in the game yet;
/// once it is, these forward to its lock timer and its remembered locked presses.
/// </summary>
internal static class InputLockStandIn
{
    /// <summary>Locks input for that many seconds.</summary>
    internal static void SetLockTimer(float seconds) { _ = seconds; }

    /// <summary>Forgets presses made while locked and unlocks.</summary>
    internal static void ClearLockedInputAndUnlock() { }
}
#pragma warning restore CA1050
