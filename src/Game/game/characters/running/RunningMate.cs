using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A runner's second input side: its own object, whose input receiver hears the right side and hands the
/// presses to the runner's components that want a mate.
/// </summary>
public class RunningMate : Behaviour, IInputListener
{
    [System.NonSerialized] public RunningAction? _runningAction;
    [System.NonSerialized] readonly List<ICooperable> _listeners = new();

    public IReadOnlyList<ICooperable> Listeners => _listeners;

    public void SetRunner(RunningAction? runningAction)
    {
        _runningAction = runningAction;
        if (!runningAction) return;
        _listeners.Clear();
        _listeners.AddRange(runningAction!.GetComponentsInChildren<ICooperable>());
    }

    public void OnPress(int side)
    {
        foreach (ICooperable l in _listeners)
            if (l.NeedsMate) l.OnPress(side);
    }

    public void OnHold(int side)
    {
        foreach (ICooperable l in _listeners)
            if (l.NeedsMate) l.OnHold(side);
    }

    public void OnRelease(int side)
    {
        foreach (ICooperable l in _listeners)
            if (l.NeedsMate) l.OnRelease(side);
    }
}
#pragma warning restore CA1050
