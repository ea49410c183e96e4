using Engine;

#pragma warning disable CA1050
/// <summary>After a delay the camera lets go of its framing and drifts to a new spot, and stays on the way there.</summary>
public class CameraPanAfterDelay : Behaviour
{
    public float delay = 3.4f;
    public Vector3 _targetPosition = Vector3.zero;
    public float _panSpeed = 5f;

    Camera? _camera;
    bool _moving;

    protected override void OnStart() => _camera = GetComponent<Camera>();

    protected override void OnUpdate()
    {
        if (_moving)
        {
            transform.position = Vector3.MoveTowards(transform.position, _targetPosition, _panSpeed * Time.deltaTime);
            return;
        }
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        ViewportFitter? fitter = GetComponent<ViewportFitter>();
        if (fitter) fitter!.enabled = false;
        _moving = true;
    }
}
#pragma warning restore CA1050
