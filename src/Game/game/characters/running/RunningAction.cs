using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The tap-to-run controller: so far its boost and high-jump events, the bodies its forces drive and the
/// collapse that lets the runner go.
/// </summary>
public class RunningAction : Behaviour
{
    public List<Rigidbody> ForceBodies = new();

    public event Action<RunnerGait>? OnBoost;
    public event Action<RunnerGait>? OnHighJumpBoost;

    public void RaiseBoost(RunnerGait gait) => OnBoost?.Invoke(gait);

    public void RaiseHighJumpBoost(RunnerGait gait) => OnHighJumpBoost?.Invoke(gait);

    /// <summary>Lets the runner fall: its character goes limp.</summary>
    public virtual void Collapse()
    {
        Character? c = GetComponent<Character>();
        if (c) c!.MakeLimp();
    }
}
#pragma warning restore CA1050
