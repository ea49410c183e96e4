using Engine;

#pragma warning disable CA1050
/// <summary>Follows a fraction of the camera's travel since the scene began, optionally only sideways.</summary>
public class FakeParallax : Behaviour
{
    public Camera? parallaxCamera;
    public float parallaxFollowM = 0.6f;
    public bool lockYParallax = true;
    public Vector3 startPosition;
    public Vector3 cameraStartPosition;

    [System.NonSerialized] bool _hasCameraStart;

    protected override void OnCreate()
    {
        startPosition = transform.position;
        RecordCamera();
    }

    void RecordCamera()
    {
        if (!parallaxCamera) parallaxCamera = Camera.main;
        if (!parallaxCamera) return;
        cameraStartPosition = parallaxCamera!.transform.position;
        _hasCameraStart = true;
    }

    protected override void OnLateUpdate()
    {
        // a camera made after this piece is measured from its first frame
        if (!_hasCameraStart) RecordCamera();
        if (!parallaxCamera) return;
        Vector3 moved = parallaxCamera!.transform.position - cameraStartPosition;
        if (lockYParallax) moved.y = 0f;
        transform.position = startPosition + moved * parallaxFollowM;
    }
}
#pragma warning restore CA1050
