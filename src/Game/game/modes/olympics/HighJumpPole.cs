/*
 * Places the stand and jump line from two shared variables and judges one high jump from where the
 * jumper's bodies pass the bar. The trigger calls Track, which stores each body's X offset from
 * the bar; Step refreshes those offsets every physics step. The first tracked body on the pad
 * starts CrashPadCheck, which reads them after a delay and posts the result. The three state flags
 * are cleared only in OnStart, so each start gives at most one verdict.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using ScriptableData.Events;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The high-jump stand: it watches each of the jumper's bodies against the bar once the jumper reaches the
/// stand, and a second after the jumper lands on the pad says how it went: over, under, or the bar off.
/// </summary>
public class HighJumpPole : Behaviour
{
    const float BarDroppedBelow = -0.5f;
    const float VerdictDelay = 1f;

    public Transform? _poleBase;
    public Transform? _jumpLine;
    /// <summary>The bar; its parent is the bar's origin.</summary>
    public Transform? _bar;
    public CollisionEventDispatcher? _crashPad;
    public FloatVariable? _jumpLineDistance;
    public FloatVariable? _jumpHeight;
    public EventData? _postSuccessfulLanding;
    public EventData? _postKnockedBarOff;
    public EventData? _postUnderBarLanding;

    /// <summary>Each jumper body's X past the bar while it has been above it; negative infinity while below it short of the bar.</summary>
    readonly Dictionary<Rigidbody, float> _bodies = new();
    readonly List<Rigidbody> _keys = new();
    [System.NonSerialized] public bool _triggered, _barDropped, _complete;
    [System.NonSerialized] public RunningAction? _action;
    RoutineHandle? _routine;

    FloatVariable.VariableValueChanged? _onVariable;
    System.Action<Collision>? _onPad;

    public IReadOnlyDictionary<Rigidbody, float> Bodies => _bodies;
    public bool CheckRunning => _routine != null;
    public Vector3 BarOrigin => _bar && _bar!.parent ? _bar.parent!.position : _bar ? _bar!.position : transform.position;

    protected override void OnEnable()
    {
        // The delegates are kept in fields so that OnDisable removes the very instances added
        // here.
        _onVariable ??= _ => UpdateScene();
        _onPad ??= OnCrashPadContact;
        UpdateScene();
        if (_jumpLineDistance) _jumpLineDistance!.AddListener(_onVariable);
        if (_jumpHeight) _jumpHeight!.AddListener(_onVariable);
        if (_crashPad) _crashPad!.onCollisionEnter.AddListener(_onPad);
    }

    protected override void OnDisable()
    {
        if (_jumpLineDistance) _jumpLineDistance!.RemoveListener(_onVariable!);
        if (_jumpHeight) _jumpHeight!.RemoveListener(_onVariable!);
        if (_crashPad) _crashPad!.onCollisionEnter.RemoveListener(_onPad!);
    }

    protected override void OnStart()
    {
        _complete = false;
        _triggered = false;
        _barDropped = false;
    }

    public void UpdateScene()
    {
        if (_poleBase && _jumpHeight)
        {
            Vector3 p = _poleBase!.localPosition;
            _poleBase.localPosition = new Vector3(p.x, _jumpHeight!.Value, p.z);
        }
        if (_jumpLine && _jumpLineDistance)
        {
            Vector3 p = _jumpLine!.localPosition;
            // The line sits on the negative side of its parent: a distance of 3 gives a local X of
            // -3.
            _jumpLine.localPosition = new Vector3(-_jumpLineDistance!.Value, p.y, p.z);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered) return;
        // The collider that enters may belong to a limb, so the runner is looked for up its
        // parents.
        RunningAction? runner = other.GetComponentInParent<RunningAction>();
        if (!runner) return;
        Track(runner!);
    }

    /// <summary>Starts watching every body of the runner against the bar.</summary>
    public void Track(RunningAction runner)
    {
        _action = runner;
        float barX = _bar ? _bar!.position.x : transform.position.x;
        _bodies.Clear();
        foreach (Rigidbody body in runner.GetComponentsInChildren<Rigidbody>())
            _bodies[body] = body.position.x - barX;
        _triggered = true;
    }

    protected override void OnFixedUpdate() => Step();

    public void Step()
    {
        if (_barDropped || !_bar) return;
        // Height is taken relative to the bar's parent: at -0.4 the bar still counts as on, at
        // -0.6 as off. The flag then stops all further tracking and keeps the event to one post.
        if (_bar!.localPosition.y < BarDroppedBelow)
        {
            _barDropped = true;
            if (_postKnockedBarOff) _postKnockedBarOff!.Post();
            return;
        }
        if (!_action) return;
        Vector3 bar = _bar.position;
        // The keys are gathered first so that the dictionary is not written while it is being
        // enumerated. Only negative entries are taken: a body that has reached zero or more is
        // done, and falling lower afterwards cannot undo it.
        _keys.Clear();
        foreach (KeyValuePair<Rigidbody, float> entry in _bodies)
            if (entry.Value < 0f) _keys.Add(entry.Key);
        foreach (Rigidbody body in _keys)
        {
            if (!body) continue;
            Vector3 p = body.position;
            // With the bar at X 10, Y 2, a body at (10.3, 2.1) stores about 0.3 and has cleared
            // it; at (10.3, 1.9) it stores negative infinity and keeps being checked.
            _bodies[body] = p.y > bar.y ? p.x - bar.x : float.NegativeInfinity;
        }
    }

    public void OnCrashPadContact(Collision collision) => OnCrashPadContact(collision.rigidbody);

    /// <summary>A body touched the pad: the first tracked one starts the verdict's wait, once.</summary>
    public void OnCrashPadContact(Rigidbody? body)
    {
        // Bodies outside the tracked set are ignored, as are contacts without a rigidbody. The
        // routine handle blocks a second start during the wait, and _complete blocks it
        // afterwards.
        if (_complete || !body || !_bodies.ContainsKey(body!) || _routine != null) return;
        _routine = StartRoutine(CrashPadCheck());
    }

    IEnumerator CrashPadCheck()
    {
        Log.Info("Crash pad");
        _complete = true;
        // Step goes on running during this wait, so trailing limbs can still clear the bar and a
        // wobbling bar can still fall.
        yield return new WaitSeconds(VerdictDelay);
        _routine = null;
        // Step has already posted the knocked-off event, so nothing more is posted here.
        if (_barDropped)
        {
            Log.Info("Bar already dropped");
            yield break;
        }
        // One body short is enough to fail: offsets of 0.4, 0.2 and -0.1 count as a landing under
        // the bar.
        foreach (float x in _bodies.Values)
        {
            if (x >= 0f) continue;
            Log.Info("Landed under bar");
            if (_postUnderBarLanding) _postUnderBarLanding!.Post();
            yield break;
        }
        if (_postSuccessfulLanding) _postSuccessfulLanding!.Post();
        Log.Info("Success");
    }
}
#pragma warning restore CA1050
