using System.Collections.Generic;
using Engine;
using ScriptableData.Sets;
using ScriptableData.Variables;

// Scene components that designers place by name; they live outside the data namespaces.
#pragma warning disable CA1050
/// <summary>
/// Gathers a list of variables into a variable set (the tuning board shows the set) while it is set up.
/// Release takes out only what this collector appended, and hands a variable over instead when another
/// live collector of the same set still lists it, so that collector keeps it until its own release.
/// </summary>
public class VariableCollector : Behaviour
{
    public enum SyncType
    {
        /// <summary>Set up when enabled, released when disabled.</summary>
        SyncOnEnable = 0,
        /// <summary>Set up when created, released when destroyed.</summary>
        SyncOnLife = 1,
    }

    // Collectors between set-up and release, in set-up order; main thread only.
    private static readonly List<VariableCollector> s_live = new();

    [Authored] private SyncType _sync = SyncType.SyncOnEnable;
    [Authored] private bool _unique = true;
    [Authored] private List<Variable?> _variables = new();
    [Authored] private VariableSet? _set;

    // What this collector put into the set (repeats included) and still answers for.
    private readonly List<Variable> _added = new();
    private VariableSet? _collectedInto;

    static VariableCollector()
    {
        StaticResets.Register(static () => s_live.Clear());
    }

    public SyncType Sync
    {
        get => _sync;
        set => _sync = value;
    }

    /// <summary>Append each variable once; without it repeats in the list are appended as they stand.</summary>
    public bool Unique
    {
        get => _unique;
        set => _unique = value;
    }

    public List<Variable?> Variables
    {
        get => _variables;
        set => _variables = value ?? new List<Variable?>();
    }

    public VariableSet? Set
    {
        get => _set;
        set => _set = value;
    }

    protected override void OnCreate()
    {
        if (_sync == SyncType.SyncOnLife) Initialise();
    }

    protected override void OnEnable()
    {
        if (_sync == SyncType.SyncOnEnable) Initialise();
    }

    protected override void OnDisable()
    {
        if (_sync == SyncType.SyncOnEnable) Release();
    }

    protected override void OnDestroy()
    {
        if (_sync == SyncType.SyncOnLife) Release();
    }

    private void Initialise()
    {
        VariableSet? set = _set;
        if (set == null) return;
        if (_collectedInto != null) Release();   // a set-up without a release in between

        var missing = new List<Variable>();
        foreach (Variable? variable in _variables)
        {
            if (variable == null || set.Contains(variable)) continue;
            if (_unique && missing.Contains(variable)) continue;
            missing.Add(variable);
        }
        // One notice, even when nothing was missing.
        set.AddRange(missing);
        _added.AddRange(missing);
        _collectedInto = set;
        s_live.Add(this);
    }

    private void Release()
    {
        VariableSet? set = _collectedInto;
        s_live.Remove(this);
        _collectedInto = null;
        if (set == null || _added.Count == 0)
        {
            _added.Clear();
            return;
        }

        // Counts of what leaves the set; what another live collector still lists passes to it instead.
        var leaving = new Dictionary<Variable, int>();
        foreach (Variable variable in _added)
        {
            VariableCollector? heir = FindHeir(set, variable);
            if (heir != null) heir._added.Add(variable);
            else leaving[variable] = leaving.GetValueOrDefault(variable) + 1;
        }
        _added.Clear();
        if (leaving.Count == 0) return;

        // One pass, one notice, and only when something went.
        set.RemoveAll(variable =>
        {
            if (variable == null || !leaving.TryGetValue(variable, out int left) || left == 0) return false;
            leaving[variable] = left - 1;
            return true;
        });
    }

    private VariableCollector? FindHeir(VariableSet set, Variable variable)
    {
        foreach (VariableCollector other in s_live)
            if (other != this && other._collectedInto == set && other._variables.Contains(variable)) return other;
        return null;
    }
}
#pragma warning restore CA1050
