using System.Collections;
using Engine;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>
/// On each post of its channel, eases to a random tilt about Z, or with <see cref="asImpact"/> jitters and
/// settles back. Each post starts its own rotation; earlier ones keep running.
/// </summary>
public class SmoothRotateOnEvent : Behaviour
{
    public float angleRange = 10f;
    /// <summary>Degrees per second for a tilt; for an impact, 1 / the shake's length in seconds.</summary>
    public float speed = 3f;
    public EventData? onEvent;
    public bool asImpact;

    EventData? _listening;
    EventData.EventCallback? _onPost;
    bool _warned;

    protected override void OnEnable()
    {
        if (onEvent == null)
        {
            MissingTargetWarning.Once(ref _warned, this, "event to listen to");
            return;
        }
        _onPost ??= OnPost;
        _listening = onEvent;
        _listening.AddListener(_onPost);
    }

    protected override void OnDisable()
    {
        if (_listening == null) return;
        _listening.RemoveListener(_onPost!);
        _listening = null;
    }

    void OnPost(EventData _) => StartRoutine(asImpact ? Impact() : Tilt());

    IEnumerator Tilt()
    {
        Quaternion start = transform.localRotation;
        Quaternion target = Quaternion.Euler(0f, 0f, Random.Range(-angleRange, angleRange));
        float duration = speed > 0f ? Quaternion.Angle(start, target) / speed : 0f;
        float t = 0f;
        while (true)
        {
            t = duration > 0f ? Maths.MoveTowards(t, 1f, Time.deltaTime / duration) : 1f;
            float eased = 1f - (1f - t) * (1f - t);
            transform.localRotation = Quaternion.Lerp(start, target, eased);
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    IEnumerator Impact()
    {
        Quaternion start = transform.localRotation;
        float t = 0f;
        while (true)
        {
            t = Maths.MoveTowards(t, 1f, Time.deltaTime * speed);
            Quaternion offset = Quaternion.Euler(0f, 0f, Random.Range(-angleRange, angleRange));
            float strength = (2f - 2f * t) * (2f - 2f * t);
            transform.localRotation = Quaternion.Lerp(start, start * offset, Maths.Clamp01(strength));
            if (t >= 1f) yield break;
            yield return null;
        }
    }
}
#pragma warning restore CA1050
