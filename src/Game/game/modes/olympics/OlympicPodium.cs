using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The podium at the end of the race: won by staying on the main step long enough, or by holding the first
/// step when a countdown runs out. It completes once, with confetti.
/// </summary>
public class OlympicPodium : Behaviour
{
    /// <summary>One racer's count of bodies on each step, for the countdown's decision.</summary>
    public sealed record Position(Character character, int[] positionCounts);

    public CompletionMethod _completionMethod = CompletionMethod.TriggeredTime;
    public int _mainTrigger;
    /// <summary>The stay on the main step that wins, or the countdown.</summary>
    public FloatReference _duration = new(5f);
    public FloatVariable? _timerVariable;
    public List<PodiumTrigger> _triggers = new();
    public ParticleSystem? _confetti;
    public SoundBank? _confettiSoundBank;

    [NonSerialized] public bool _completed;
    [NonSerialized] public List<Character> _characters = new();
    [NonSerialized] public Dictionary<Character, float> _timers = new();
    // the running stays in the order they began, so completions are met in a fixed order
    [NonSerialized] readonly List<Character> _stays = new();

    public event Action<Character>? onCompleted;

    Action<Character>? _onEntered, _onExit;
    PodiumTrigger? _listening;

    public bool Completed => _completed;

    public PodiumTrigger? MainTrigger => _mainTrigger >= 0 && _mainTrigger < _triggers.Count ? _triggers[_mainTrigger] : null;

    public void AddCharacter(Character? character)
    {
        if (!character || _characters.Contains(character!)) return;
        _characters.Add(character!);
    }

    protected override void OnStart()
    {
        if (_timerVariable) _timerVariable!.Value = _duration.Value;
        _completed = false;
        if (_completionMethod != CompletionMethod.TriggeredTime) return;
        PodiumTrigger? main = MainTrigger;
        if (!main) return;
        _onEntered ??= OnMainEntered;
        _onExit ??= OnMainExit;
        main!.onCharacterEntered += _onEntered;
        main.onCharacterExit += _onExit;
        _listening = main;
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            _listening!.onCharacterEntered -= _onEntered;
            _listening.onCharacterExit -= _onExit;
        }
    }

    void OnMainEntered(Character character)
    {
        if (_timers.ContainsKey(character)) return;
        _timers[character] = Time.time + _duration.Value;
        _stays.Add(character);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "======================= {0} entered", character.name));
    }

    void OnMainExit(Character character)
    {
        _timers.Remove(character);
        _stays.Remove(character);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "======================= {0} exited", character.name));
    }

    protected override void OnUpdate()
    {
        if (_completed) return;
        if (_completionMethod == CompletionMethod.GameTime)
        {
            if (!_timerVariable) return;
            _timerVariable!.Value = Maths.MoveTowards(_timerVariable.Value, 0f, Time.deltaTime);
            if (_timerVariable.Value <= 0f) CompleteByPositions();
            return;
        }
        float now = Time.time;
        // every stay that ends this frame completes, so two at once both win
        bool any = false;
        for (int i = 0; i < _stays.Count; i++)
        {
            Character c = _stays[i];
            if (now > _timers[c])
            {
                any = true;
                Complete(c);
            }
        }
        if (any) _stays.Clear();
    }

    /// <summary>The racers' bodies on each step, in registration order.</summary>
    public List<Position> CountPositions()
    {
        var positions = new List<Position>(_characters.Count);
        for (int i = 0; i < _characters.Count; i++)
        {
            var counts = new int[_triggers.Count];
            for (int t = 0; t < _triggers.Count; t++)
                counts[t] = _triggers[t] ? _triggers[t].ContainedCount(_characters[i]) : 0;
            positions.Add(new Position(_characters[i], counts));
        }
        return positions;
    }

    void CompleteByPositions()
    {
        List<Position> positions = CountPositions();
        Position? best = null;
        for (int i = 0; i < positions.Count; i++)
        {
            int count = positions[i].positionCounts.Length > 0 ? positions[i].positionCounts[0] : 0;
            int bestCount = best != null && best.positionCounts.Length > 0 ? best.positionCounts[0] : -1;
            if (count > bestCount) best = positions[i];
        }
        if (best != null) Complete(best.character);
        else _completed = true;
    }

    void Complete(Character character)
    {
        _completed = true;
        if (_confetti) _confetti!.Play(true);
        _confettiSoundBank.Play();
        onCompleted?.Invoke(character);
    }
}
#pragma warning restore CA1050
