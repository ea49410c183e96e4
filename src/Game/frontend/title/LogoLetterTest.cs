/*
 * Moves and turns one letter by routines that run for about a second, each taking the letter's
 * position at its start as the reference. Init starts the entrance, which needs the tilt that
 * OnStart records.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Another way in for a letter: it drops from a unit above with a bounce while untwisting from its authored
/// tilt, wearing the start material until it lands.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "animation events call it on the instance")]
public class LogoLetterTest : Behaviour
{
    public Material? _startMaterial;
    public Material? _endMaterial;

    [System.NonSerialized] public Renderer? _renderer;
    [System.NonSerialized] public Quaternion _localStartRotation = Quaternion.identity;

    protected override void OnCreate() => _renderer = GetComponent<Renderer>();

    /// <summary>
    /// Until this has run the tilt is identity, and AnimateIn would drop the letter without
    /// untwisting it.
    /// </summary>
    protected override void OnStart() => _localStartRotation = transform.localRotation;

    public void Init() => StartRoutine(AnimateIn());

    public void Finish() { }

    public IEnumerator AnimateIn()
    {
        if (_renderer) _renderer!.sharedMaterial = _startMaterial;
        // The present position is the landing place, so starting again in mid-drop would make the
        // letter land too high.
        Vector3 end = transform.position;
        Vector3 start = end + Vector3.up;
        transform.position = start;
        float t = 0f;
        while (t < 1f)
        {
            // The factors end each motion early: the drop at 0.2 s, the untwisting at 0.625 s. The
            // loop then holds the pose until 1 s, when the material changes.
            transform.position = Easing.Ease(start, end, Maths.Clamp01(5f * t), EasingType.BounceOut);
            transform.localRotation = Quaternion.Lerp(_localStartRotation, Quaternion.identity, Easing.Ease(0f, 1f, Maths.Clamp01(1.6f * t), EasingType.QuarticOut));
            t += Time.deltaTime;
            yield return null;
        }
        if (_renderer) _renderer!.sharedMaterial = _endMaterial;
    }

    public IEnumerator AnimateOut()
    {
        Vector3 start = transform.position;
        // The letter stays one unit up and tilted afterwards; nothing here puts it back.
        Vector3 end = start + Vector3.up;
        float t = 0f;
        while (t < 1f)
        {
            transform.position = Easing.Ease(start, end, Maths.Clamp01(5f * t), EasingType.BounceOut);
            transform.localRotation = Quaternion.Lerp(Quaternion.identity, _localStartRotation, Easing.Ease(0f, 1f, Maths.Clamp01(4f * t), EasingType.QuarticOut));
            t += Time.deltaTime;
            yield return null;
        }
    }
}
#pragma warning restore CA1050
