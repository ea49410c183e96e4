using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A podium step: knows which athletes' bodies stand on it, and how many of each.</summary>
public class PodiumTrigger : Behaviour
{
    /// <summary>Only colliders carrying a <see cref="VictoryTrigger"/> count.</summary>
    public bool _useVictoryTriggersOnly;

    [NonSerialized] public Dictionary<Character, List<Rigidbody>> _contents = new();
    // the order characters arrived in, so a tie goes to the first one met
    [NonSerialized] readonly List<Character> _order = new();
    // lists handed back when a character leaves, so a return does not allocate
    [NonSerialized] readonly Stack<List<Rigidbody>> _spare = new();

    public event Action<Character>? onCharacterEntered;
    public event Action<Character>? onCharacterExit;

    public int ContainedCount(Character? character)
    {
        if (!character) return 0;
        return _contents.TryGetValue(character!, out List<Rigidbody>? bodies) ? bodies.Count : 0;
    }

    /// <summary>The character with the most bodies on the step; the first met wins a tie; none when empty.</summary>
    public Character? MostContained
    {
        get
        {
            Character? best = null;
            int most = 0;
            for (int i = 0; i < _order.Count; i++)
            {
                int n = ContainedCount(_order[i]);
                if (n > most)
                {
                    most = n;
                    best = _order[i];
                }
            }
            return best;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Rigidbody? body = other.attachedRigidbody;
        if (!body) return;
        if (_useVictoryTriggersOnly && !other.GetComponent<VictoryTrigger>()) return;
        Character? character = body!.GetComponentInParent<Character>();
        if (!character) return;
        if (!_contents.TryGetValue(character!, out List<Rigidbody>? bodies))
        {
            bodies = _spare.Count > 0 ? _spare.Pop() : new List<Rigidbody>();
            _contents.Add(character!, bodies);
            _order.Add(character!);
        }
        if (bodies.Contains(body)) return;
        bodies.Add(body);
        if (bodies.Count == 1) onCharacterEntered?.Invoke(character!);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Rigidbody? body = other.attachedRigidbody;
        if (!body) return;
        Character? character = body!.GetComponentInParent<Character>();
        if (!character || !_contents.TryGetValue(character!, out List<Rigidbody>? bodies)) return;
        if (!bodies.Remove(body) || bodies.Count > 0) return;
        _contents.Remove(character!);
        _order.Remove(character!);
        _spare.Push(bodies);
        onCharacterExit?.Invoke(character!);
    }
}
#pragma warning restore CA1050
