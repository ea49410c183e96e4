using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A zone that puts its gait on every runner inside it: pushed when the runner's first body enters, popped
/// (if still on top) when its last one leaves.
/// </summary>
public class ChangeGait : Behaviour
{
    public RunnerGait? _gait;
    public bool _removeGaitOnExit = true;
    public bool _useVictoryTriggersOnly;

    [System.NonSerialized] readonly Dictionary<RunningAction, List<Rigidbody>> _contents = new();

    public bool Contains(RunningAction runner) => _contents.ContainsKey(runner);

    protected override void OnTriggerEnter(Collider other)
    {
        Rigidbody? body = other.attachedRigidbody;
        if (!body) return;
        if (_useVictoryTriggersOnly && !other.GetComponent<VictoryTrigger>()) return;
        RunningAction? runner = other.GetComponentInParent<RunningAction>();
        if (!runner) return;
        if (!_contents.TryGetValue(runner!, out List<Rigidbody>? bodies))
        {
            Log.Info("ChangeGait " + (_gait ? _gait!.name : "none"));
            _contents[runner!] = new List<Rigidbody> { body! };
            runner!.PushGait(_gait);
        }
        else if (!bodies.Contains(body!)) bodies.Add(body!);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Rigidbody? body = other.attachedRigidbody;
        if (!body) return;
        RunningAction? runner = other.GetComponentInParent<RunningAction>();
        if (!runner || !_contents.TryGetValue(runner!, out List<Rigidbody>? bodies)) return;
        bodies.Remove(body!);
        if (bodies.Count > 0) return;
        if (_removeGaitOnExit) runner!.PopGait(_gait);
        _contents.Remove(runner!);
    }
}
#pragma warning restore CA1050
