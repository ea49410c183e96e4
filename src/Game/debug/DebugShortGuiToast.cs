/*
 * Shows a short message from a single static call. ShowToast gives each message a scene object of
 * its own, and OnGui centres the text in the box that BoxFor works out until the timed destroy
 * removes the object.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A message box at the bottom of the screen for five seconds.</summary>
public class DebugShortGuiToast : Behaviour
{
    public const float k_DisplayTime = 5f;

    public string Message { get; set; } = "";

    public static void ShowToast(string? message)
    {
        // A null or empty message makes no object.
        if (string.IsNullOrEmpty(message)) return;
        var obj = new SceneObject("DebugShortGuiToast");
        obj.AddComponent<DebugShortGuiToast>().Message = message;
        Destroy(obj, k_DisplayTime);
    }

    /// <summary>Half the screen wide, never under 300 pixels, centred along the bottom.</summary>
    public static Rect BoxFor(float screenWidth, float screenHeight)
    {
        // A 1920-wide screen gives a box 960 wide starting at x 480. On a 500-wide screen the 300
        // floor wins and x is 100.
        float width = System.MathF.Max(screenWidth / 2f, 300f);
        return new Rect(screenWidth / 2f - width / 2f, screenHeight - 100f, width, 100f);
    }

    protected override void OnGui()
    {
        var rect = BoxFor(Screen.width, Screen.height);
        Gui.Box(rect);
        Gui.Box(rect);
        GuiLayout.BeginArea(rect);
        GuiLayout.FlexibleSpace();
        GuiLayout.BeginHorizontal();
        GuiLayout.FlexibleSpace();
        GuiLayout.Label(Message);
        GuiLayout.FlexibleSpace();
        GuiLayout.EndHorizontal();
        GuiLayout.FlexibleSpace();
        GuiLayout.EndArea();
    }
}
#pragma warning restore CA1050
