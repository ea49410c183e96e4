/*
 * A boost event starts a routine that checks the gait, waits briefly, collapses the runner, then
 * twists its bodies on each physics step until the time runs out. The _boosted flag is shared
 * between the listener and the routine, and nothing here clears it.
 */
using System.Collections;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>The first boost (or high jump) of one gait collapses the runner and spins it with a fading twist.</summary>
public class TorqueOnBoost : Behaviour
{
    public RunnerGait? _gait;
    public FloatReference _torque = new(50f);
    public FloatReference _torqueTime = new(0.5f);
    public bool onHighJumpBoost;
    [System.NonSerialized] public RunningAction? _runningAction;
    [System.NonSerialized] public bool _boosted;

    protected override void OnCreate() => _runningAction = GetComponent<RunningAction>();

    protected override void OnEnable()
    {
        if (!_runningAction) return;
        if (onHighJumpBoost) _runningAction!.onHighJump.AddListener(Boosted);
        else _runningAction!.onBoost.AddListener(Boosted);
    }

    protected override void OnDisable()
    {
        if (!_runningAction) return;
        // Both are removed whatever the flag says, so changing onHighJumpBoost while enabled
        // leaves no listener behind.
        _runningAction!.onHighJump.RemoveListener(Boosted);
        _runningAction.onBoost.RemoveListener(Boosted);
    }

    void Boosted(RunnerGait gait)
    {
        if (!_boosted) StartRoutine(Boost(gait));
    }

    IEnumerator Boost(RunnerGait gait)
    {
        // Leaves before _boosted is set, so a boost in another gait doesn't use up the single
        // chance.
        if (gait != _gait) yield break;
        _boosted = true;
        yield return new WaitSeconds(0.1f);
        yield return new WaitForFixedStep();
        // The runner may have been destroyed during the wait.
        if (!_runningAction) yield break;
        _runningAction!.Collapse();
        float t = 0f;
        while (t < _torqueTime.Value)
        {
            float dt = Time.fixedDeltaTime;
            t += dt;
            // Fades linearly: with torque 50 over 0.5 s, it is 25 at 0.25 s. A zero duration never
            // enters the loop, so it can't divide by zero.
            float torque = (1f - t / _torqueTime.Value) * _torque.Value;
            foreach (Rigidbody body in _runningAction.ForceBodies)
                ForceHelpers.TorqueZ(body, torque * dt);
            yield return new WaitForFixedStep();
        }
    }
}
#pragma warning restore CA1050
