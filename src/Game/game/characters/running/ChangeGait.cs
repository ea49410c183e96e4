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

    // made with the zone, room for both runners: the first one through it in play makes nothing
    [System.NonSerialized] readonly Dictionary<RunningAction, List<Rigidbody>> _contents = new(2);
    // runners come through the zone again and again: their body lists and the log line are kept
    [System.NonSerialized] readonly Stack<List<Rigidbody>> _spareLists = new(new[] { new List<Rigidbody>(8), new List<Rigidbody>(8) });
    [System.NonSerialized] string? _logLine;
    [System.NonSerialized] RunnerGait? _loggedGait;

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
            if (_logLine == null || !ReferenceEquals(_loggedGait, _gait))
            {
                _loggedGait = _gait;
                _logLine = "ChangeGait " + (_gait ? _gait!.name : "none");
            }
            Log.Info(_logLine);
            List<Rigidbody> list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Rigidbody>(8);
            list.Add(body!);
            _contents[runner!] = list;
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
        _spareLists.Push(bodies);
    }
}
#pragma warning restore CA1050
