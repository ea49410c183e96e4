using Engine;

#pragma warning disable CA1050
/// <summary>
/// Where title cards lock input and read the presses made while it was locked: the lock goes to the
/// scene's input manager (through the same place the tutorial wait uses), and a press counts when the
/// manager remembered it or a caller noted it here.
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

    static bool s_left, s_right;

    /// <summary>The left side pressed while input was locked.</summary>
    internal static bool LeftIsDownWhileLocked
    {
        get
        {
            InputManager? manager = InputManager.Instance;
            return s_left || (manager && manager!.leftIsDownWhileLocked);
        }
        set => s_left = value;
    }

    internal static bool RightIsDownWhileLocked
    {
        get
        {
            InputManager? manager = InputManager.Instance;
            return s_right || (manager && manager!.rightIsDownWhileLocked);
        }
        set => s_right = value;
    }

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
