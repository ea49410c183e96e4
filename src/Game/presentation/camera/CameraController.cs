using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>The scene's camera root: rules and set pieces reach the camera under it through <see cref="instance"/>.</summary>
public class CameraController : Behaviour
{
    static CameraController? s_instance;

    static CameraController() => StaticResets.Register(static () => s_instance = null);

    public static CameraController? instance => s_instance ? s_instance : null;

    Camera? _mainCamera;

    public Camera? MainCamera => _mainCamera ? _mainCamera : null;

    protected override void OnStart()
    {
        s_instance = this;
        _mainCamera = GetComponentInChildren<Camera>();
    }

    /// <summary>The colour grade is fixed: the rules may ask for a blend and the picture stays as it is.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "the rules call it on the instance")]
    public void LerpPostProcessingLUT(float targetValue, float lerpSpeed)
    {
        _ = targetValue;
        _ = lerpSpeed;
    }
}
#pragma warning restore CA1050
