/*
 * StartTween arms a timer that OnUpdate advances, mapping elapsed time through the curve to a
 * point between start and target. The start is captured once, at creation, so each run begins
 * there wherever the object is now.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Slides from where it was created to a target position along a curve, in local or world space.</summary>
public class MovementTween : Behaviour
{
    public Vector3 targetPosition;
    public Space space = Space.Self;
    public AnimationCurve? tweenCurve;
    public float duration = 1f;
    public bool tweenOnEnable;

    bool _isTweening;
    float _tweenTimer;
    Vector3 _startingPosition;
    bool _warned;

    public bool IsTweening => _isTweening;

    protected override void OnCreate() =>
        _startingPosition = space == Space.World ? transform.position : transform.localPosition;

    protected override void OnEnable()
    {
        if (tweenOnEnable) StartTween();
    }

    public void StartTween()
    {
        _isTweening = true;
        _tweenTimer = 0f;
    }

    public void StopTween() => _isTweening = false;

    protected override void OnUpdate()
    {
        if (!_isTweening) return;
        if (tweenCurve == null)
        {
            // Cancelling the tween as well as warning leaves IsTweening false, so nobody waits on
            // a slide that cannot run.
            MissingTargetWarning.Once(ref _warned, this, "tween curve");
            _isTweening = false;
            return;
        }
        _tweenTimer += Time.deltaTime;
        // A duration of 2 with 0.5 elapsed samples the curve at 0.25; a zero duration samples its
        // end at once and finishes this frame.
        float along = duration > 0f ? _tweenTimer / duration : 1f;
        Vector3 p = Vector3.Lerp(_startingPosition, targetPosition, Maths.Clamp01(tweenCurve.Evaluate(along)));
        if (space == Space.World) transform.position = p;
        else transform.localPosition = p;
        if (_tweenTimer >= duration) _isTweening = false;
    }
}
#pragma warning restore CA1050
