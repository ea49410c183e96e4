using Engine;

#pragma warning disable CA1050
/// <summary>A camera whose picture goes out through the shadow material in one full-screen pass.</summary>
public class ShadowCamera : Behaviour
{
    public Material? shadowMaterial;

    protected override void OnPostProcess(RenderTexture source, RenderTexture destination)
    {
        if (shadowMaterial) Graphics.CopyWithMaterial(source, destination, shadowMaterial!);
    }
}
#pragma warning restore CA1050
