using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Keeps the whole reference screen in view at any window shape: the canvas matches the height when the
/// window is wider than the reference and the width when it is narrower, so what was laid out for 1280x720
/// never runs off a short or a narrow window; the spare room goes to the sides or to top and bottom.
/// </summary>
public class CanvasKeepsReferenceInView : Behaviour
{
    public CanvasScaler? scaler;

    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (!scaler || Screen.width <= 0 || Screen.height <= 0) return;
        Vector2 reference = scaler!.referenceResolution;
        bool wider = Screen.width * reference.y >= Screen.height * reference.x;
        scaler.matchWidthOrHeight = wider ? 1f : 0f;
    }
}
#pragma warning restore CA1050
