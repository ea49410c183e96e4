using System.Collections;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>Slides the finished logo off to the left, then reports that the way to the menu is clear.</summary>
public class Swipe : Behaviour
{
    public const float Tail = 0.1f;

    public LogoController? _logoController;
    public bool _isSwiping;
    public float _distance = 15f;
    public float _speed = 1.5f;

    bool _isFinished;

    public bool IsFinished => _isFinished;

    protected override IEnumerator? OnStartRoutine() => WaitThenSlide();

    IEnumerator WaitThenSlide()
    {
        // a scene without a logo has nothing to wait for
        while (_logoController && !_logoController!.IsFinished) yield return null;
        yield return Slide();
    }

    IEnumerator Slide()
    {
        Vector3 start = transform.position;
        Vector3 end = start - new Vector3(_distance, 0f, 0f);
        float t = 0f;
        while (t < 1f)
        {
            transform.position = Easing.Ease(start, end, t, EasingType.SineOut);
            t += Time.deltaTime * _speed;
            yield return null;
        }
        yield return new WaitSeconds(Tail);
        _isFinished = true;
    }
}
#pragma warning restore CA1050
