using Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>After a delay the camera lets go of its framing and closes in to a tighter size.</summary>
public class CameraZoomInAfterDelay : SingletonBehaviour<CameraZoomInAfterDelay>
{
    public float delay = 3.4f;
    public float _targetOrthographicSize = 3.4f;
    public float _zoomSpeed = 5f;
    public EffectSoundBank? _triggerSound;

    Camera? _camera;
    bool _zooming;

    public bool IsZooming => _zooming;

    protected override void OnStart() => _camera = GetComponent<Camera>();

    /// <summary>Starts a pending zoom on the next frame; a zoom already running is left alone.</summary>
    public void TriggerZoom()
    {
        if (delay > 0f) delay = 0.001f;
    }

    protected override void OnUpdate()
    {
        if (_zooming)
        {
            if (_camera) _camera!.orthographicSize = Maths.MoveTowards(_camera.orthographicSize, _targetOrthographicSize, _zoomSpeed * Time.deltaTime);
            return;
        }
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        ViewportFitter? fitter = GetComponent<ViewportFitter>();
        if (fitter) fitter!.enabled = false;
        _triggerSound.Play();
        _zooming = true;
    }
}
#pragma warning restore CA1050
