using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// An intro sting, then a rising loop that swells in. It starts with its object when <see cref="_autoPlay"/> is
/// set, or on <see cref="Play"/>; its waits and swell run in real time, so slow motion and the pause never
/// hold it back. The loop lives until the component is disabled.
/// </summary>
public class SoundRiser : Behaviour
{
    public bool _autoPlay = true;
    public AudioClip? _introClip;
    public float _introDelay;
    public float _introVolume = 1f;
    public AudioClip? _riserClip;
    public float _riserDelay;
    public float _riserFade;
    public float _riserVolume = 1f;
    public bool _riserLooping = true;

    AudioSource? _riserSource;
    RoutineHandle? _routine;

    public AudioSource? RiserSource => _riserSource ? _riserSource : null;

    protected override void OnStart()
    {
        if (_autoPlay) Play();
    }

    /// <summary>Starts the intro and the riser from the top; a riser already playing is stopped first.</summary>
    public void Play()
    {
        if (_routine != null) StopRoutine(_routine);
        DestroyRiser();
        _routine = StartRoutine(Rise());
    }

    IEnumerator Rise()
    {
        if (_introDelay > 0f) yield return new WaitRealSeconds(_introDelay);
        if (_introClip) Sound.PlayAudioClip(_introClip, transform.position, _introVolume, 1f, 0f, true, null).pitch = 1f;
        if (_riserDelay > 0f) yield return new WaitRealSeconds(_riserDelay);
        if (!_riserClip) yield break;
        AudioSource riser = Sound.PlayAudioClip(_riserClip, transform.position, _riserFade > 0f ? 0f : _riserVolume, 1f, 0f, false, null);
        riser.pitch = 1f;
        riser.loop = _riserLooping;
        _riserSource = riser;
        if (_riserFade <= 0f) yield break;
        float t = 0f;
        while (t < _riserFade && riser)
        {
            t += Time.unscaledDeltaTime;
            riser.volume = _riserVolume * Maths.Clamp01(t / _riserFade);
            yield return null;
        }
    }

    protected override void OnDisable()
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = null;
        DestroyRiser();
    }

    void DestroyRiser()
    {
        if (_riserSource) Destroy(_riserSource!.sceneObject);
        _riserSource = null;
    }
}
#pragma warning restore CA1050
