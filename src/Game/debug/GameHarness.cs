#pragma warning disable CA1050
/// <summary>What the program was started with for soak and smoke runs; the game only reads it.</summary>
public static class GameHarness
{
    static GameHarness() => Engine.StaticResets.Register(static () =>
    {
        autoplay = false;
        developer = false;
    });

    /// <summary>"--autoplay": the computer plays both sides and walks the menus by itself.</summary>
    public static bool autoplay { get; set; }

    /// <summary>"--developer": the configuration's debug mode, and with it every developer tool, in any build.</summary>
    public static bool developer { get; set; }
}
#pragma warning restore CA1050
