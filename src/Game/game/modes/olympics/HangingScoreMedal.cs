using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a medal hanging from the top edge of the view at the same fraction across, whatever its shape.</summary>
public class HangingScoreMedal : Behaviour
{
    [System.NonSerialized] public float hangingXM = 0.5f;
    ViewportFitter? _view;

    protected override void OnStart() => Measure();

    // a pooled popup comes back placed for another side: measure again
    protected override void OnEnable()
    {
        if (_view) Measure();
    }

    void Measure()
    {
        _view = FindView();
        if (!_view) return;
        float left = _view!.TopLeft.x, right = _view.TopRight.x;
        hangingXM = right > left ? (transform.position.x - left) / (right - left) : 0.5f;
    }

    protected override void OnFixedUpdate()
    {
        if (!_view) return;
        Vector3 left = _view!.TopLeft, right = _view.TopRight;
        Vector3 p = transform.position;
        transform.position = new Vector3(Maths.Lerp(left.x, right.x, hangingXM), left.y, p.z);
    }

    static ViewportFitter? FindView()
    {
        SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
        return cam ? cam!.GetComponent<ViewportFitter>() : null;
    }
}
#pragma warning restore CA1050
