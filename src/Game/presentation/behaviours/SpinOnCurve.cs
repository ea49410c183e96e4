using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Turns by a set amount over a set time along a curve, in world space; looping, each turn starts from where
/// the last one ended, so the default eases through a full turn about Y every 2 s.
/// </summary>
public class SpinOnCurve : Behaviour
{
    public bool _activateOnStart = true;
    public bool _useUnscaledTime;
    public AnimationCurve? _motionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float _spinDuration = 2f;
    public Vector3 _rotationAmount = new(0f, 360f, 0f);
    public bool _isLooping = true;

    Vector3 _startingRotation;
    Vector3 _targetRotation;
    RoutineHandle? _spin;
    bool _warned;

    protected override void OnStart()
    {
        if (_activateOnStart) StartSpin();
    }

    public void StartSpin()
    {
        StopSpin();
        if (_motionCurve == null)
        {
            MissingTargetWarning.Once(ref _warned, this, "motion curve");
            return;
        }
        _spin = StartRoutine(Spin());
    }

    public void StopSpin()
    {
        StopRoutine(_spin);
        _spin = null;
    }

    IEnumerator Spin()
    {
        do
        {
            _startingRotation = transform.eulerAngles;
            _targetRotation = _startingRotation + _rotationAmount;
            float t = 0f;
            // at least one step even for a zero duration, so a loop cannot spin without yielding
            do
            {
                t = Maths.Min(t + (_useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime), _spinDuration);
                float along = _spinDuration > 0f ? t / _spinDuration : 1f;
                transform.eulerAngles = Vector3.Lerp(_startingRotation, _targetRotation, Maths.Clamp01(_motionCurve!.Evaluate(along)));
                yield return null;
            } while (t < _spinDuration);
        } while (_isLooping);
        _spin = null;
    }
}
#pragma warning restore CA1050
