using Engine;

#pragma warning disable CA1050
/// <summary>Hands the frame rate back to the platform's default; the size fields are kept for the layout only.</summary>
public class SetScreenResolution : Behaviour
{
    public int targetWidth = 1920;
    public int targetHeight = 1080;
    public int targetFrameRate = 60;

    protected override void OnStart() => Application.targetFrameRate = -1;
}
#pragma warning restore CA1050
