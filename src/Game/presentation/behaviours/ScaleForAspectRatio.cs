using Engine;

#pragma warning disable CA1050
/// <summary>Shrinks itself on wide screens: from a start aspect on, each extra unit of aspect scales it by a set amount, never below a floor.</summary>
public class ScaleForAspectRatio : Behaviour
{
    public float startAspectRatio = 2f;
    public float startScale = 0.95f;
    public float minScale = 0.5f;
    public float scalePerAspectRatio = -0.33f;

    protected override void OnCreate()
    {
        if (Screen.height <= 0) return;
        float aspect = Screen.width / (float)Screen.height;
        if (aspect < startAspectRatio) return;
        float s = Maths.Max(startScale + (aspect - startAspectRatio) * scalePerAspectRatio, minScale);
        transform.localScale = new Vector3(s, s, s);
    }
}
#pragma warning restore CA1050
