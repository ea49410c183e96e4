using Engine;

#pragma warning disable CA1050
/// <summary>
/// Scales between two sizes along a curve after an optional delay. The scale is applied before the timer
/// moves on, so the last value shown is the one just short of the curve's end.
/// </summary>
public class ScaleTween : Behaviour
{
    public bool scaleOnEnable = true;
    public bool useUnscaledTime;
    public float initialDelay;
    public float scaleDuration = 1f;
    public Vector3 startingScale = Vector3.zero;
    public Vector3 targetScale = Vector3.one;
    public AnimationCurve? scaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public bool loop;

    bool isScaling;
    float scaleTimer;
    bool _warned;

    public bool IsScaling => isScaling;

    protected override void OnEnable()
    {
        if (scaleOnEnable) StartScale();
    }

    public void StartScale()
    {
        isScaling = true;
        // a negative timer is the delay: the curve read below 0 holds its first value
        scaleTimer = -initialDelay;
    }

    protected override void OnUpdate()
    {
        if (!isScaling) return;
        if (scaleCurve == null)
        {
            MissingTargetWarning.Once(ref _warned, this, "scale curve");
            isScaling = false;
            return;
        }
        float along = scaleDuration > 0f ? scaleTimer / scaleDuration : 1f;
        transform.localScale = Vector3.Lerp(startingScale, targetScale, Maths.Clamp01(scaleCurve.Evaluate(along)));
        scaleTimer += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (scaleTimer < scaleDuration) return;
        if (loop) scaleTimer = 0f;
        else isScaling = false;
    }
}
#pragma warning restore CA1050
