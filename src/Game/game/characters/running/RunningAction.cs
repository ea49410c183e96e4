/*
 * Turns presses into steps and planted feet into speed. OnPress flips the phase bits and hands
 * them to the limbs, OnFixedUpdate steps the limbs and then checks the balance, and
 * OnFootCollision picks the limb whose contact may lead to OnBoost or to the high jump. All of
 * them work from Gait, the top of the gait stack or else _gait, and each change of it must run
 * ActivateGait so the limbs point at the right pose tables. OnCreate collects bodies and uprights
 * and initializes the limbs before OnStart sets the direction and activates the gait. Times such
 * as _uprightTime and _collapsePenalty are absolute game times, not durations.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Tap to run: every press swaps the stepping phase of the legs (and arms), each limb steering its joint
/// from the gait's pose tables by the bend it reaches; a pushing foot that plants gives the whole body a
/// boost. Balance, collapse and get-up live in the other half of this class.
/// </summary>
public partial class RunningAction : Behaviour, ICooperable, IFootCollisionListener
{
    const float MinFeetSpread = 0.6f;
    /// <summary>
    /// A scaled boost whose upward part exceeds this is treated as a jump that ends in a collapse.
    /// </summary>
    const float OverHighBoost = 6f;
    const float HighJumpPenalty = 5f;
    const float HighJumpCooldown = 0.5f;

    /// <summary>
    /// The base gait, in force while the stack is empty; pushing a gait that is not ephemeral
    /// replaces it.
    /// </summary>
    public RunnerGait? _gait;
    public RunnerGait? _recoveryGait;
    public List<RunnerGait> _gaits = new();
    public float _direction = 1f;
    public CoopMethod coopMethod = CoopMethod.None;
    public bool _feetDoDamage = true;
    public List<RunPhase> _limbs = new();
    /// <summary>
    /// Besides ignoring collisions among themselves, these bodies take the drag settings and are
    /// exposed as Bodies. Boosts go to _bodies instead.
    /// </summary>
    public List<Rigidbody> _ignoreCollisions = new();
    public FloatVariable? _drag;
    public FloatVariable? _angularDrag;
    public BoolVariable? _offBalanceEnabled;
    public BoolVariable? _offBalanceUprightAllowed;
    public FloatVariable? _rechargeRate;
    public FloatVariable? _chargeUse;
    public FloatVariable? _collapseUprightPenalty;
    public FloatVariable? _uprightForce;
    public FloatVariable? _footFriction;
    public FloatVariable? _flipBoost;
    public FloatVariable? _inputGraceTime;
    public FloatVariable? _currentXVelocity;
    public FloatVariable? _currentTorsoY;
    public StringVariable? _coopMode;
    public StringVariable? _gaitMode;
    public List<Damager> _footDamagers = new();
    public PhysicsMaterial? _footPhysicMaterial;
    public Rigidbody? _head;
    public Rigidbody? _centerMass;
    public List<Rigidbody> _forceBodies = new();
    public List<FootCollision> _feet = new();
    public BoostEvent onBoost = new();
    public BoostEvent onHighJump = new();
    public float _uprightGraceTime = 0.5f;
    public float _uprightUpwardForceCorrection = 100f;

    // sized with the runner: the zones it runs through push and pop their gaits in play
    [NonSerialized] readonly Stack<RunnerGait> _gaitStack = new(4);
    /// <summary>
    /// Expiry time of each stacked gait pushed with a positive ephemeral time. A gait without an
    /// entry does not run out by time.
    /// </summary>
    [NonSerialized] readonly Dictionary<RunnerGait, float> _gaitTimes = new(4);
    [NonSerialized] float _lastHighJumpedTime;
    /// <summary>
    /// Until this time a fallen runner is not collapsed; presses extend it and a badly planted foot
    /// sets it to 0.
    /// </summary>
    [NonSerialized] float _uprightTime;
    /// <summary>
    /// Raised by each get-up or flip routine as it starts, so that a routine can tell whether a
    /// newer one has begun.
    /// </summary>
    [NonSerialized] int _uprightLicense;
    [NonSerialized] RoutineHandle? _uprightRoutine;
    [NonSerialized] readonly List<CharacterUpright> _uprights = new();
    [NonSerialized] bool _collapsed;
    [NonSerialized] float _collapsePenalty;
    /// <summary>
    /// Both arrays are indexed by PhaseBit: 1 for the left side, 0 otherwise.
    /// </summary>
    [NonSerialized] readonly bool[] _currentPhase = new bool[2];
    [NonSerialized] readonly bool[] _hasMadeInput = new bool[2];
    [NonSerialized] float _inputTime;
    [NonSerialized] Character? _character;
    /// <summary>
    /// Gathered once at creation, so a body attached later takes no boost; the loops skip destroyed
    /// ones.
    /// </summary>
    [NonSerialized] readonly List<Rigidbody> _bodies = new();
    // a side that has never pressed pressed long ago, not at time 0: a first tap early in the game is no double tap
    [NonSerialized] public float lastLeftPressTime = float.NegativeInfinity;
    [NonSerialized] public float lastRightPressTime = float.NegativeInfinity;
    [NonSerialized] RunningMate? _runningMate;
    /// <summary>
    /// Kept so that OnDestroy can remove the same delegates; null means no listener was added.
    /// </summary>
    [NonSerialized] FloatVariable.VariableValueChanged? _onUprightForce, _onDrag, _onFootFriction;

    public RunnerGait? Gait => _gaitStack.Count > 0 ? _gaitStack.Peek() : _gait;
    public CoopMethod GetCoopMethod => coopMethod;
    public bool NeedsMate => coopMethod != CoopMethod.None;
    public IReadOnlyList<Rigidbody> Bodies => _ignoreCollisions;
    public IReadOnlyList<Rigidbody> ForceBodies => _forceBodies;
    public Rigidbody? CenterMass => _centerMass;
    public IReadOnlyList<RunPhase> Limbs => _limbs;
    public RunningMate? Mate => _runningMate;

    public bool Collapsed
    {
        get => _collapsed;
        // Sets the flag alone: the limbs and uprights stay as they are, unlike with Collapse and
        // UnCollapse.
        set => _collapsed = value;
    }

    /// <summary>+1 toward +X, -1 toward -X.</summary>
    public float Direction => _direction;
    public float RechargeRate => Read(_rechargeRate, 1f);
    public float UprightTime => _uprightTime;
    public float CollapsePenaltyTime => _collapsePenalty;
    /// <summary>
    /// True during a flip as well, since both routines share the handle.
    /// </summary>
    public bool IsGettingUp => _uprightRoutine != null;
    public int GaitStackCount => _gaitStack.Count;
    public bool HasMadeInput(int phaseBit) => _hasMadeInput[phaseBit];
    public bool CurrentPhase(int phaseBit) => _currentPhase[phaseBit];

    static float Now => Time.time;

    // required tuning that is missing reads as its neutral value rather than stopping the race with an exception
    static float Read(FloatVariable? v, float fallback) => v != null ? v.Value : fallback;
    static bool Read(BoolVariable? v) => v != null && v.Value;

    /// <summary>Phase bit of a press side: 1 for the left (negative) side, 0 otherwise.</summary>
    public static int PhaseBit(int side) => side < 0 ? 1 : 0;

    bool IsDead => _character && _character!.isDead;

    protected override void OnCreate()
    {
        _currentPhase[0] = _currentPhase[1] = false;
        _uprights.Clear();
        // Only uprights enabled at creation are kept, so getting up later never switches on one
        // that was authored off.
        foreach (CharacterUpright u in GetComponentsInChildren<CharacterUpright>())
            if (u.enabled) _uprights.Add(u);
        if (_uprightForce != null)
        {
            _onUprightForce = OnUprightForceChanged;
            _uprightForce.AddListener(_onUprightForce);
            // Applies the present force at once instead of waiting for the variable to change.
            OnUprightForceChanged(_uprightForce);
        }
        _character = GetComponent<Character>();
        _bodies.Clear();
        GetComponentsInChildren(_bodies);
        foreach (RunPhase limb in _limbs) limb.Initialize(this);
        _uprightTime = 0f;
    }

    protected override void OnStart()
    {
        var mate = new SceneObject("RunningMate");
        _runningMate = mate.AddComponent<RunningMate>();
        _runningMate.SetRunner(this);
        foreach (CharacterUpright u in _uprights) u.uprightDirection = Vector3.up;
        mate.AddComponent<InputReceiver>().inputSide = 1;

        if (_drag != null || _angularDrag != null)
        {
            _onDrag = OnDragChanged;
            if (_drag != null) _drag.AddListener(_onDrag);
            if (_angularDrag != null) _angularDrag.AddListener(_onDrag);
            ApplyDrag();
        }
        if (_footFriction != null)
        {
            _onFootFriction = OnFootFrictionChanged;
            _footFriction.AddListener(_onFootFriction);
        }
        PublishCoopMode();
        // a runner placed without a side keeps the direction it was authored with
        if (_character && _character!.playerSide != 0) _direction = -_character.playerSide;
        // Comes after the limbs were initialized in OnCreate, and points them at the starting
        // gait's tables.
        ActivateGait();
    }

    protected override void OnEnable()
    {
        foreach (Damager d in _footDamagers)
            if (d) d.enabled = _feetDoDamage;
        // Starting b after a visits each pair once: four bodies give six pairs.
        for (int a = 0; a < _ignoreCollisions.Count; a++)
            for (int b = a + 1; b < _ignoreCollisions.Count; b++)
                if (_ignoreCollisions[a] && _ignoreCollisions[b])
                    CollisionUtilities.IgnoreAllCollision(_ignoreCollisions[a], _ignoreCollisions[b], true);
    }

    protected override void OnDestroy()
    {
        // The variables can outlive the runner, and one that still held a listener would call into
        // a destroyed object.
        if (_onDrag != null)
        {
            if (_drag != null) _drag.RemoveListener(_onDrag);
            if (_angularDrag != null) _angularDrag.RemoveListener(_onDrag);
        }
        if (_uprightForce != null && _onUprightForce != null) _uprightForce.RemoveListener(_onUprightForce);
        if (_footFriction != null && _onFootFriction != null) _footFriction.RemoveListener(_onFootFriction);
        foreach (RunPhase limb in _limbs) limb.Release();
    }

    void OnUprightForceChanged(FloatVariable force)
    {
        foreach (CharacterUpright u in _uprights) u.uprightForce = force.Value;
    }

    void OnDragChanged(FloatVariable _) => ApplyDrag();

    void ApplyDrag()
    {
        foreach (Rigidbody body in _ignoreCollisions)
        {
            if (!body) continue;
            // The body's own value is the fallback, so a missing variable leaves that drag
            // unchanged.
            body.drag = Read(_drag, body.drag);
            body.angularDrag = Read(_angularDrag, body.angularDrag);
        }
    }

    void OnFootFrictionChanged(FloatVariable friction)
    {
        if (!_footPhysicMaterial) return;
        _footPhysicMaterial!.staticFriction = friction.Value;
        _footPhysicMaterial.dynamicFriction = friction.Value;
    }

    public void SetAsCoop()
    {
        coopMethod = CoopMethod.PerFoot;
        PublishCoopMode();
    }

    public void SetAsSingle()
    {
        coopMethod = CoopMethod.None;
        PublishCoopMode();
    }

    void PublishCoopMode()
    {
        if (_coopMode != null) _coopMode.Value = SplitCamelCase(coopMethod.ToString());
    }

    /// <summary>"PerFoot" reads "Per Foot".</summary>
    public static string SplitCamelCase(string text)
    {
        var sb = new StringBuilder(text.Length + 4);
        foreach (char c in text)
        {
            // Each capital gets a space, even in a row: "ABTest" becomes "A B Test". The final
            // Trim drops the space before the first.
            if (char.IsUpper(c)) sb.Append(' ');
            sb.Append(c);
        }
        return sb.ToString().Trim();
    }

    // --- gaits ---

    void ActivateGait()
    {
        RunnerGait? gait = Gait;
        // Without a gait the limbs keep the table indices they had.
        if (!gait) return;
        if (_gaitMode != null) _gaitMode.Value = gait!.name;
        foreach (RunPhase limb in _limbs) gait!.SyncControl(limb);
    }

    public void PushGait(RunnerGait? inGait)
    {
        if (!inGait) return;
        RunnerGait gait = inGait!;
        if (!_gaits.Contains(gait)) _gaits.Add(gait);
        // An ephemeral gait goes on the stack and hides the base gait; any other replaces the base
        // and shows only once the stack is empty.
        if (gait.IsEphemeral)
        {
            if (_gaitStack.Count == 0 || _gaitStack.Peek() != gait) _gaitStack.Push(gait);
            // Pushing the gait already on top only renews its expiry: with 0.25 s, a push at 10.0
            // runs to 10.25 and another at 10.1 moves that to 10.35.
            if (gait.EphemeralTime > 0f) _gaitTimes[gait] = Now + gait.EphemeralTime;
        }
        else _gait = gait;
        ActivateGait();
    }

    public RunnerGait? PopGait()
    {
        if (_gaitStack.Count == 0) return null;
        RunnerGait top = _gaitStack.Pop();
        // The expiry goes with the gait, so a later push does not start from an old time.
        _gaitTimes.Remove(top);
        ActivateGait();
        return top;
    }

    public RunnerGait? PopGait(RunnerGait? gait)
    {
        // Pops only when the given gait is on top, so a caller that is done with its gait cannot
        // remove another's.
        if (_gaitStack.Count > 0 && gait && _gaitStack.Peek() == gait) return PopGait();
        return null;
    }

    // --- presses ---

    public void OnPress(int side)
    {
        if (IsDead) return;
        // Must run before this press is recorded below, because it measures the gap since the
        // previous one.
        RecoveryDecisions(side);
        int ownSide = _character ? _character!.playerSide : side;
        // A single runner answers only to its own side; without a character, whichever side
        // pressed counts as its own.
        if (coopMethod == CoopMethod.None && side != ownSide) return;
        float now = Now;
        if (!_collapsed) _inputTime = now + Read(_inputGraceTime, 0f);

        int b = PhaseBit(side);
        // The first press does not flip the phase but applies the initial one: in PerFoot, a
        // side's first tap sends false and its second true. In other modes both bits move
        // together.
        if (_hasMadeInput[b])
        {
            if (coopMethod == CoopMethod.PerFoot) _currentPhase[b] = !_currentPhase[b];
            else _currentPhase[0] = _currentPhase[1] = !_currentPhase[0];
        }
        ExtendUprightWindow(now);
        foreach (RunPhase limb in _limbs)
            if (coopMethod == CoopMethod.None || limb.side == side) limb.ApplyPhase(_currentPhase[b]);
        // Until this is set, the limbs are stepped as having no input and BalanceCheck does not
        // judge a standing runner.
        if (coopMethod == CoopMethod.PerFoot) _hasMadeInput[b] = true;
        else _hasMadeInput[0] = _hasMadeInput[1] = true;

        // A press with side 0 is not recorded on either side.
        if (side < 0) lastLeftPressTime = now;
        else if (side > 0) lastRightPressTime = now;
    }

    /// <summary>
    /// Holding and releasing do nothing; only the press itself moves the runner.
    /// </summary>
    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    void ExtendUprightWindow(float now)
    {
        float g = _uprightGraceTime;
        // Each press adds one grace time, capped at two from now. With g 0.5, presses at 10.0,
        // 10.1 and 10.2 give 10.5, 11.0 and then 11.2 instead of 11.5.
        _uprightTime = Maths.Min(Maths.Max(_uprightTime, now) + g, now + 2f * g);
    }

    // --- physics step ---

    protected override void OnFixedUpdate()
    {
        if (IsDead) return;
        if (_centerMass)
        {
            if (_currentXVelocity != null) _currentXVelocity.Set(_centerMass!.velocity.x, true);
            if (_currentTorsoY != null) _currentTorsoY.Set(_centerMass!.position.y, true);
        }
        float dt = Time.fixedDeltaTime;
        // The index selects one of two input flags, so a limb's Index must be 0 or 1.
        foreach (RunPhase limb in _limbs) limb.Step(_hasMadeInput[limb.Index], dt);
        BalanceCheck();
    }

    // --- foot contacts and boosts ---

    public void OnFootCollision(FootCollision foot, Collider otherCollider)
    {
        RunnerGait? gait = Gait;
        // The limb is chosen by its own state, the first in list order that is in its backward
        // phase, has moved and has not boosted; the touching foot matters only to the high jump.
        int found = -1;
        for (int i = 0; i < _limbs.Count; i++)
        {
            RunPhase l = _limbs[i];
            if (l._enabled && l.HasMoved && !l.HasBoosted && !l.IsForwardPhase && l.HasFoot)
            {
                found = i;
                break;
            }
        }
        // With a high-jumping gait whose cooldown is over, the contact goes to the high jump even
        // if a limb was found, and gives no ordinary boost.
        if (found < 0 || (gait && gait!.CanHighJumpBoost && Now - _lastHighJumpedTime > HighJumpCooldown))
        {
            HighJumpBranch(foot);
            return;
        }
        RunPhase limb = _limbs[found];
        if (gait && gait!.BoostWhileCollapsed) OnBoost(found);
        else if (gait && _centerMass && IsPlantedForBoost(gait!, limb)) OnBoost(found);
        else _uprightTime = 0f;
        // The limb is marked even when no boost came of it, so this contact uses up its turn.
        limb.Boosted();
    }

    // the planted foot must sit in the gait's window ahead of (or behind) the hips, in a real stride
    bool IsPlantedForBoost(RunnerGait gait, RunPhase limb)
    {
        // Multiplying by the direction makes ahead positive either way: heading -X with hips at 5
        // and foot at 4.8 gives 0.2.
        float offset = (limb.foot!.position.x - _centerMass!.worldCenterOfMass.x) * _direction;
        if (!gait.CenterMassRunDivergance.InRange(offset)) return false;
        if (_feet.Count < 2 || !_feet[0] || !_feet[1]) return false;
        return Maths.Abs(FootX(_feet[0]) - FootX(_feet[1])) > MinFeetSpread;
    }

    static float FootX(FootCollision foot)
    {
        Rigidbody? body = foot.Rigidbody;
        return body ? body!.position.x : foot.transform.position.x;
    }

    public void OnBoost(int limbIndex)
    {
        RunnerGait? gait = Gait;
        if (!gait || limbIndex < 0 || limbIndex >= _limbs.Count) return;
        if ((_collapsed || IsGettingUp) && !gait!.BoostWhileCollapsed) return;
        // Expiry is checked here, not every step, so an outdated gait stays in force until the
        // next boost. The gait is read again because the top may have changed.
        ExpireEphemeralGaits();
        gait = Gait;
        if (!gait) return;
        RunPhase limb = _limbs[limbIndex];
        float now = Now;

        float c = limb.charge.Value, use = Read(_chargeUse, 0f), scale;
        // With a use of 0.2, a charge of 0.5 gives a full push and leaves 0.3; a charge of 0.1
        // gives half a push and leaves 0. A use of 0 always gives the full push.
        if (c > use)
        {
            limb.charge.Set(c - use, false, true);
            scale = 1f;
        }
        else
        {
            limb.charge.Set(0f, false, true);
            scale = use > 0f ? c / use : 1f;
        }
        Vector3 boost = gait!.Boost(limb.side >= 1 ? 0 : 1) * scale;

        // The height is tested after scaling, so a weak charge can keep a strong boost below the
        // limit. The velocities below are applied even when the runner collapses.
        if (boost.y > OverHighBoost)
        {
            Log.Info(" jump High Jump");
            _collapsePenalty = now + HighJumpPenalty;
            StopUprightRoutine();
            Collapse();
        }

        float d = _direction, floor = gait.GetMaxSpeed(0f);
        // the push is authored for running toward +X: a runner heading the other way gets it mirrored
        float push = boost.x * d;
        foreach (Rigidbody body in _bodies)
        {
            if (!body) continue;
            Vector3 v = body.velocity;
            // Speed along the direction never ends below the floor: heading -X at -3 with a push
            // of -2 gives -5, or -6 if the floor is 6. Y is replaced, not added to, so any falling
            // speed is lost.
            body.velocity = new Vector3(d * Maths.Max(d * (v.x + push), floor), boost.y, v.z);
        }
        onBoost.Invoke(gait);
        if (_centerMass) gait.PlaySoundBank(_centerMass!.transform);
        // An ephemeral gait lasts for one boost at most; it is popped last so that the listeners
        // and the sound still use it.
        if (gait.IsEphemeral && _gaitStack.Count > 0) PopGait();
    }

    void ExpireEphemeralGaits()
    {
        int lookUps = _gaitStack.Count;
        while (_gaitStack.Count > 0 && _gaitStack.Peek().EphemeralTime != 0f)
        {
            RunnerGait top = _gaitStack.Peek();
            if (_gaitTimes.TryGetValue(top, out float expiry))
            {
                // A top gait still in time ends the search, so those beneath it are not checked
                // until it has gone.
                if (Now <= expiry) return;
                PopGait();
                continue;
            }
            // a top without an expiry stays; looking again would never end
            if (--lookUps <= 0)
            {
                Log.Info("OnBoost, gait stack time check has timed out.");
                return;
            }
        }
    }

    // --- collapse ---

    public void Collapse()
    {
        _collapsed = true;
        // Never shortens a running penalty: if one ends at 15, a collapse at 12 with a 1 s penalty
        // leaves it at 15. A routine in progress is not stopped here; callers do that themselves.
        _collapsePenalty = Maths.Max(_collapsePenalty, Now + Read(_collapseUprightPenalty, 0f));
        foreach (RunPhase limb in _limbs) limb.GoLimp();
        foreach (CharacterUpright u in _uprights) u.enabled = false;
    }

    public void UnCollapse()
    {
        // Does not look at the penalty; BalanceCheck tests it before calling.
        _collapsed = false;
        foreach (RunPhase limb in _limbs) limb.GoActive(1f);
        foreach (CharacterUpright u in _uprights) u.enabled = true;
    }

    /// <summary>
    /// Overwrites the penalty, even a later one, where Collapse would keep the later.
    /// </summary>
    public void SetCollapsePenalty(float time) => _collapsePenalty = Now + time;

    public bool HasCollapsePenalty() => _collapsePenalty > Now;

    void StopUprightRoutine()
    {
        if (_uprightRoutine != null) StopRoutine(_uprightRoutine);
        _uprightRoutine = null;
        // A stopped routine never reaches its own clean-up, so the extra lift is removed here;
        // whether the uprights are enabled is left as it is.
        foreach (CharacterUpright u in _uprights) u.additionalUpwardForce = 0f;
    }

    /// <summary>Makes every limb whose charge is neither a constant nor bound a constant, naming each in the log.</summary>
    public void FixUnboundCharges()
    {
        foreach (RunPhase limb in _limbs)
        {
            if (limb.charge.Valid()) continue;
            limb.charge.SetIsConstant(true);
            Log.Info(limb.name);
        }
    }
}
#pragma warning restore CA1050
