/*
 * Three independent behaviours tune rigidbodies. CenterOfMass and MassAffector subscribe to tuning
 * values when enabled, apply them once at once, and unsubscribe when disabled, leaving the last
 * applied values on the body. MassManager has no subscriptions and works only when its public
 * methods are called: PullMass reads the parts' total, UpdateMass deals a total back out.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>Offsets a body's centre of mass from the one its colliders give, live from a tuning value.</summary>
public class CenterOfMass : Behaviour
{
    [Authored] public Vector3Reference _centerOfMassOffset = new(Vector3.zero);
    [Authored] public BoolReference? _debug;
    [Authored] public SceneObject? _debugGraphic;

    Rigidbody? _body;
    /// <summary>
    /// Records whether the debug listener was really added, so OnDisable removes only what OnEnable
    /// subscribed.
    /// </summary>
    bool _listeningDebug;

    protected override void OnCreate() => _body = GetComponentInParent<Rigidbody>();

    protected override void OnEnable()
    {
        _centerOfMassOffset.AddListener(OnOffsetChanged);
        ApplyOffset();
        // The debug value is followed only when it is backed by a variable and there is a graphic
        // to switch.
        if (_debug != null && !_debug.IsConstant && _debug.HasVariable && _debugGraphic)
        {
            _debug.AddListener(OnDebugChanged);
            _listeningDebug = true;
            ApplyDebug();
        }
    }

    protected override void OnDisable()
    {
        _centerOfMassOffset.RemoveListener(OnOffsetChanged);
        if (_listeningDebug && _debug != null) _debug.RemoveListener(OnDebugChanged);
        _listeningDebug = false;
    }

    void OnOffsetChanged(Vector3Reference reference) => ApplyOffset();

    void OnDebugChanged(BoolReference reference) => ApplyDebug();

    void ApplyOffset()
    {
        if (!_body) return;
        // Resetting first makes the offset relative to the computed centre each time. With a
        // computed y of 1 and an offset of -0.5 the result is 0.5 however often this runs; without
        // the reset it would drift by -0.5 per change.
        _body!.ResetCenterOfMass();
        _body.centerOfMass += _centerOfMassOffset.Value;
        // A sleeping body would otherwise not react to its new balance until something disturbed
        // it.
        _body.WakeUp();
        if (_debugGraphic) _debugGraphic!.transform.position = _body.worldCenterOfMass;
    }

    void ApplyDebug()
    {
        if (_debugGraphic && _debug != null) _debugGraphic!.SetActive(_debug.Value);
    }

    /// <summary>Takes the computed centre as the new offset; listeners hear it.</summary>
    public void ResetCenterOfMass()
    {
        // Looks the body up again so the method also works before OnCreate has run.
        if (!_body) _body = GetComponentInParent<Rigidbody>();
        if (!_body) return;
        _body!.ResetCenterOfMass();
        _centerOfMassOffset.Set(_body.centerOfMass, true, true);
    }
}

/// <summary>A body's mass and drag from tuning variables, kept in step while enabled.</summary>
public class MassAffector : Behaviour
{
    [Authored] public FloatVariable? _massVariable;
    [Authored] public FloatVariable? _dragVariable;

    Rigidbody? _body;

    protected override void OnEnable()
    {
        // Must come before the Apply calls, which do nothing without a body.
        _body = GetComponent<Rigidbody>();
        if (_massVariable)
        {
            _massVariable!.AddListener(ApplyMass);
            ApplyMass();
        }
        if (_dragVariable)
        {
            _dragVariable!.AddListener(ApplyDrag);
            ApplyDrag();
        }
    }

    protected override void OnDisable()
    {
        if (_massVariable) _massVariable!.RemoveListener(ApplyMass);
        if (_dragVariable) _dragVariable!.RemoveListener(ApplyDrag);
    }

    void ApplyMass()
    {
        if (_body && _massVariable) _body!.mass = _massVariable!.Value;
    }

    void ApplyDrag()
    {
        if (_body && _dragVariable) _body!.drag = _dragVariable!.Value;
    }
}

/// <summary>
/// Shares a total mass over a body's parts in their present proportions. An authoring aid: nothing
/// calls it while the game runs.
/// </summary>
public class MassManager : Behaviour
{
    [Authored] public float _totalMass;
    [Authored] public bool _autoUpdate;

    /// <summary>
    /// Overwrites _totalMass with the sum of the current masses, making the present weight the
    /// target for UpdateMass.
    /// </summary>
    public void PullMass()
    {
        _totalMass = 0f;
        foreach (var body in Bodies()) _totalMass += body.mass;
    }

    public void UpdateMass()
    {
        if (!_autoUpdate) return;
        var bodies = Bodies();
        float sum = 0f;
        foreach (var body in bodies) sum += body.mass;
        // Without any mass there are no proportions to keep, and the division below would fail.
        if (sum <= 0f) return;
        // The sum is taken before any mass is written, so the shares stay true: masses 1 and 3
        // with a total of 8 become 2 and 6.
        foreach (var body in bodies) body.mass = _totalMass * (body.mass / sum);
    }

    /// <summary>
    /// Kinematic bodies are left out of both the sum and the sharing.
    /// </summary>
    System.Collections.Generic.List<Rigidbody> Bodies()
    {
        var list = new System.Collections.Generic.List<Rigidbody>();
        foreach (var body in sceneObject.GetComponentsInChildren<Rigidbody>())
            if (!body.isKinematic) list.Add(body);
        return list;
    }
}
#pragma warning restore CA1050
