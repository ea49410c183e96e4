/*
 * Waits out a delay on enable, then moves the element's pivot to its end value with a squared
 * ease. Disabling puts the pivot at start, ready for the next enable.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Slides a UI element in by easing its pivot from below to above whenever it is enabled.</summary>
public class ScrollIn : Behaviour
{
    public Vector2 start = new(0.5f, -1f);
    public Vector2 end = new(0.5f, 1f);
    public float delay = 0.1f;
    public float duration = 0.25f;

    RectTransform? _rect;
    Vector2 _from;
    float _wait, _t;
    bool _running, _moving;

    protected override void OnEnable()
    {
        _rect = GetComponent<RectTransform>();
        _wait = delay;
        _t = 0f;
        _running = true;
        _moving = false;
    }

    protected override void OnDisable()
    {
        _running = false;
        if (_rect) _rect!.pivot = start;
    }

    protected override void OnUpdate()
    {
        if (!_running || !_rect) return;
        if (!_moving)
        {
            _wait -= Time.deltaTime;
            if (_wait > 0f) return;
            // Read after the delay, so the slide begins from wherever the pivot is by then.
            _from = _rect!.pivot;
            _moving = true;
        }
        if (_t >= 1f)
        {
            _running = false;
            return;
        }
        // A duration of zero or less finishes in a single step.
        _t = Maths.MoveTowards(_t, 1f, duration > 0f ? Time.deltaTime / duration : 1f);
        // Squaring makes a slow start: halfway through the time, only a quarter of the distance is
        // covered.
        _rect!.pivot = Vector2.Lerp(_from, end, _t * _t);
    }
}
#pragma warning restore CA1050
