using Engine;

#pragma warning disable CA1050
/// <summary>A second camera that keeps the main camera's zoom, so its layer lines up with the picture.</summary>
public class ChildCamera : Behaviour
{
    public Camera? parentCamera;

    Camera? _camera;

    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (_camera && parentCamera) _camera!.orthographicSize = parentCamera!.orthographicSize;
    }
}
#pragma warning restore CA1050
