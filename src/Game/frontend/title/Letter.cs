using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// One letter of the title logo. Hidden when created; <see cref="Begin"/> bounces it down into its resting
/// place at full size and <see cref="End"/> runs the same backwards, so it shrinks away rising.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "animation events call them on the instance")]
public class Letter : Behaviour
{
    public const float RiseHeight = 0.75f;

    /// <summary>Seconds of the grow and of the shrink.</summary>
    public float _scaleTime = 0.25f;

    [System.NonSerialized] public Vector3 _endPosition;
    [System.NonSerialized] public Vector3 _startScale;
    [System.NonSerialized] public LogoLetterTest? _letterTest;

    protected override void OnCreate()
    {
        _endPosition = transform.position;
        _startScale = transform.localScale;
        transform.localScale = Vector3.zero;
        _letterTest = GetComponent<LogoLetterTest>();
    }

    public void Setup(float time) { }

    public void Finish(float time) { }

    public IEnumerator Begin()
    {
        yield return null;
        float t = 0f;
        Vector3 start = _endPosition + new Vector3(0f, RiseHeight, 0f);
        do
        {
            t += Time.deltaTime / _scaleTime;
            Pose(start, t);
            if (t < 1f) yield return null;
        }
        while (t < 1f);
    }

    public IEnumerator End()
    {
        float t = 1f;
        Vector3 start = _endPosition + new Vector3(0f, RiseHeight, 0f);
        do
        {
            t -= Time.deltaTime / _scaleTime;
            Pose(start, t);
            if (t > 0f) yield return null;
        }
        while (t > 0f);
    }

    void Pose(Vector3 start, float t)
    {
        float c = Maths.Clamp01(t);
        transform.localScale = Easing.Ease(Vector3.zero, _startScale, c, EasingType.BounceOut);
        transform.position = Easing.Ease(start, _endPosition, c, EasingType.BounceOut);
    }
}
#pragma warning restore CA1050
