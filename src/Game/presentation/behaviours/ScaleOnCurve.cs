using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Each time it is enabled, waits, then scales uniformly along a curve; the default shrinks the object to
/// nothing in 2 s. A loop waits only before its first pass.
/// </summary>
public class ScaleOnCurve : Behaviour
{
    public bool _activateOnEnable = true;
    public bool _useUnscaledTime;
    public AnimationCurve? _motionCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
    public float _scaleDuration = 2f;
    public bool _isLooping;
    public float _startingDelay;

    RoutineHandle? _scale;
    bool _warned;

    protected override void OnEnable()
    {
        if (_activateOnEnable) StartScale();
    }

    public void StartScale()
    {
        StopScale();
        if (_motionCurve == null)
        {
            MissingTargetWarning.Once(ref _warned, this, "motion curve");
            return;
        }
        _scale = StartRoutine(Scale());
    }

    public void StopScale()
    {
        StopRoutine(_scale);
        _scale = null;
    }

    IEnumerator Scale()
    {
        do
        {
            // the delay is scaled time whatever the flag, and always lasts at least a frame
            if (_startingDelay > 0f) yield return new WaitSeconds(_startingDelay);
            else yield return null;
            float t = 0f;
            while (t < _scaleDuration)
            {
                t = Maths.Min(t + (_useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime), _scaleDuration);
                float s = _motionCurve!.Evaluate(t / _scaleDuration);
                transform.localScale = new Vector3(s, s, s);
                yield return null;
            }
            if (_scaleDuration <= 0f)
            {
                float end = _motionCurve!.Evaluate(1f);
                transform.localScale = new Vector3(end, end, end);
            }
            _startingDelay = 0f;
        } while (_isLooping);
        _scale = null;
    }
}
#pragma warning restore CA1050
