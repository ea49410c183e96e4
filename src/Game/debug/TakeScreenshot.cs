using Engine;

#pragma warning disable CA1050
/// <summary>In the editor, the full-stop key saves a screenshot beside the data.</summary>
public class TakeScreenshot : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Application.isEditor || !Input.GetKeyDown(KeyCode.Period)) return;
        Log.Info("Data " + Application.dataPath, this);
        ScreenCapture.CaptureScreenshot(Application.dataPath + "/Screenshot.png");
    }
}
#pragma warning restore CA1050
