using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Framework;
using ScriptableData.Sets;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The developer's live tuning panel: a row per variable of its list and then of its set, every shown
/// variable kept in stored preferences, snapshots of all values copied to and pasted from the clipboard
/// as JSON, and a reset of everything to the authored defaults.
/// </summary>
public class VariableEditorBoard : Behaviour
{
    /// <summary>A snapshot: entry i of <see cref="values"/> belongs to entry i of <see cref="keys"/>.</summary>
    [Serializable]
    public class Save
    {
        public List<string> keys = new();
        public List<string> values = new();

        public void Add(string key, string value)
        {
            keys.Add(key);
            values.Add(value);
        }

        /// <summary>Gives the variable the first value stored under its asset name.</summary>
        public bool GetValue(Variable variable)
        {
            int index = keys.IndexOf(variable.name);
            if (index < 0) return false;
            if (variable is ISerializableVariable stored) stored.DeserializeVariable(values[index]);
            return true;
        }
    }

    static readonly List<Variable?> s_globalVariables = new();

    static VariableEditorBoard() => StaticResets.Register(static () => s_globalVariables.Clear());

    [Authored] private List<Variable?> _variables = new();
    [Authored] private VariableSet? _variableSet;
    [Authored] private ValueStoreSlider? _prototypeSlider;
    [Authored] private ValueStoreSpinner? _prototypeSpinner;
    [Authored] private ValueStoreRangeSlider? _prototypeRangeSlider;
    [Authored] private ValueStoreVector3? _prototypeVector3;
    [Authored] private ValueStoreToggle? _prototypeToggle;
    [Authored] private Toggle? _toggle;
    [Authored] private Transform? _container;
    [Authored] private SceneObject? _containerRoot;

    private StoreScriptableVariablesInPlayerPreferences? _storeVariables;
    private ChildPool<ValueStoreSlider>? _sliders;
    private ChildPool<ValueStoreSpinner>? _spinners;
    private ChildPool<ValueStoreRangeSlider>? _rangeSliders;
    private ChildPool<ValueStoreToggle>? _toggles;
    private ChildPool<ValueStoreVector3>? _vector3s;
    private Canvas? _canvas;
    private Action<bool>? _onToggle;
    private VariableSet.SetChanged? _onSet;
    private VariableSet? _subscribedSet;

    public static IReadOnlyList<Variable?> GlobalVariables => s_globalVariables;

    public Canvas? Canvas => _canvas;

    /// <summary>Authors the board (content and tests); call before its first frame.</summary>
    public void Configure(IEnumerable<Variable?> variables, VariableSet? set, Toggle? toggle, Transform container, SceneObject containerRoot,
        ValueStoreSlider slider, ValueStoreSpinner spinner, ValueStoreRangeSlider rangeSlider, ValueStoreVector3 vector3, ValueStoreToggle boolToggle)
    {
        _variables.Clear();
        _variables.AddRange(variables);
        _variableSet = set;
        _toggle = toggle;
        _container = container;
        _containerRoot = containerRoot;
        _prototypeSlider = slider;
        _prototypeSpinner = spinner;
        _prototypeRangeSlider = rangeSlider;
        _prototypeVector3 = vector3;
        _prototypeToggle = boolToggle;
    }

    protected override void OnStart()
    {
        _storeVariables = GetComponent<StoreScriptableVariablesInPlayerPreferences>();
        _canvas = GetComponent<Canvas>();
        _sliders = MakePool(_prototypeSlider);
        _spinners = MakePool(_prototypeSpinner);
        _rangeSliders = MakePool(_prototypeRangeSlider);
        _toggles = MakePool(_prototypeToggle);
        _vector3s = MakePool(_prototypeVector3);
        Populate();
        if (_toggle != null) _toggle.onValueChanged.AddListener(_onToggle ??= OnToggle);
        if (_variableSet != null)
        {
            _subscribedSet = _variableSet;
            _subscribedSet.AddListener(_onSet ??= _ => Populate());
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedSet != null && _onSet != null) _subscribedSet.RemoveListener(_onSet);
        _subscribedSet = null;
    }

    private ChildPool<T>? MakePool<T>(T? prototype) where T : Component
    {
        if (prototype == null || _container == null) return null;
        return new ChildPool<T>(_container, prototype.sceneObject, 3);
    }

    public void Populate()
    {
        _sliders?.Clear();
        _spinners?.Clear();
        _rangeSliders?.Clear();
        _toggles?.Clear();
        _vector3s?.Clear();
        foreach (var variable in _variables) Show(variable);
        if (_variableSet != null)
            foreach (var variable in _variableSet.List) Show(variable);
        if (_containerRoot != null) _containerRoot.SetActive(_toggle == null || _toggle.isOn);
    }

    private void Show(Variable? variable)
    {
        if (variable == null) return;
        if (_storeVariables != null) _storeVariables.AddVariable(variable, StoreVariableMethod.Pull);
        ValueStoreWidget? widget = variable switch
        {
            FloatVariable f when f.Ranged => _sliders?.Add(),
            IntVariable i when i.Ranged => _sliders?.Add(),
            FloatVariable or IntVariable => _spinners?.Add(),
            FloatRangeVariable => _rangeSliders?.Add(),
            BoolVariable => _toggles?.Add(),
            Vector3Variable => _vector3s?.Add(),
            // Other kinds (strings) have no row but are still stored.
            _ => null,
        };
        if (widget == null) return;
        widget.Populate(variable);
        widget.transform.SetAsLastSibling();
    }

    private void OnToggle(bool on)
    {
        if (_containerRoot != null) _containerRoot.SetActive(on);
    }

    /// <summary>Copies every value with a stored text to the clipboard (and the log) as JSON.</summary>
    public void Snapshot()
    {
        var save = new Save();
        AddTo(save, _variables);
        if (_variableSet != null) AddTo(save, _variableSet.List);
        string json = Json.ToJson(save, pretty: true);
        Clipboard.text = json;
        Log.Info(json, this);
    }

    private static void AddTo(Save save, IEnumerable<Variable?> variables)
    {
        foreach (var variable in variables)
            if (variable != null && variable is ISerializableVariable stored) save.Add(variable.name, stored.SerializeVariable());
    }

    /// <summary>The clipboard's snapshot into the list, then into the set, each pass on its own.</summary>
    public void PasteSnapshot()
    {
        PasteSnapshot(_variables);
        if (_variableSet != null) PasteSnapshot(_variableSet.List);
    }

    /// <summary>One pass: a clipboard that holds no snapshot changes nothing and says nothing.</summary>
    public static void PasteSnapshot(IEnumerable<Variable?> variables)
    {
        try
        {
            var save = Json.FromJson<Save>(Clipboard.text);
            if (save.keys == null || save.values == null) return;
            foreach (var variable in variables)
            {
                if (variable == null || variable is not ISerializableVariable) continue;
                if (save.GetValue(variable))
                    Log.InfoFormat("{0} changed to {1}", variable.name, variable is IStringableVariable shown ? shown.AsString() : variable.ValueObject);
            }
        }
        catch (Exception e) when (e is JsonFormatException or ArgumentOutOfRangeException)
        {
            // Not a snapshot, or a short one: the pass ends where it failed.
        }
    }

    public void ResetAll()
    {
        if (_storeVariables != null) _storeVariables.ResetVariables();
    }

    public void CopyVariables()
    {
        s_globalVariables.Clear();
        s_globalVariables.AddRange(_variables);
    }
}
#pragma warning restore CA1050
