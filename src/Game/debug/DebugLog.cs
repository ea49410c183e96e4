/*
 * Keeps debug text in two static lists and draws both in one scrolling window. The logging calls
 * decorate a message with frame number and colour, fill in its arguments and pass it to AddLine or
 * AddPinnedLine; OnGui reads the same lists. Setting IsVisible creates the window the first time
 * and afterwards switches its object on and off. OnUpdate turns input into a scroll direction and
 * carries out a requested close, while OnGui applies the scroll and records the request. The line
 * limits come from the window instance, so they apply only once one exists.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// An on-screen log for machines without a console: lines written through the logging operations, and a
/// block of pinned lines overwritten in place. The lines are static, so logging works before any window
/// exists. The logging calls compile only with the "DEBUG_LOG" switch; shipped builds keep none.
/// </summary>
public class DebugLog : SingletonBehaviour<DebugLog>
{
    const string Switch = "DEBUG_LOG";

    static readonly List<string> lines = new();
    static readonly List<KeyValuePair<string, string>> pinnedLines = new();
    static bool isVisible;

    static DebugLog() => StaticResets.Register(static () =>
    {
        lines.Clear();
        pinnedLines.Clear();
        isVisible = false;
        LogToConsole = false;
        PrefixFrameCount = false;
    });

    public static bool LogToConsole { get; set; }

    public static bool PrefixFrameCount { get; set; }

    public Rect screenRect = new(0, 0, Screen.width / 2f, Screen.height);
    public int maxLines = 1000;
    public int maxPinnedLines = 100;
    public bool prefixFrameCount = true;
    public bool logToConsole;

    private Vector2 scrollPosition;
    private Vector2Int scrollDirection;
    private bool closeWindow;

    public static IReadOnlyList<string> Lines => lines;

    /// <summary>The pinned lines, oldest pin first.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> PinnedLines => pinnedLines;

    public static bool IsVisible
    {
        get => isVisible;
        set
        {
            isVisible = value;
            var instance = Instance;
            if (value && instance == null)
            {
                var obj = new SceneObject("DebugLog");
                instance = obj.AddComponent<DebugLog>();
                Scenes.MarkPersistent(obj);
            }
            if (instance == null) return;
            // Clears an earlier close request, since OnUpdate would otherwise hide the reopened
            // window at once.
            instance.closeWindow = false;
            instance.sceneObject.SetActive(value);
        }
    }

    /// <summary>
    /// With the switch undefined in the calling code, the compiler drops the whole call, arguments
    /// included, so an argument must not carry a needed side effect.
    /// </summary>
    [Conditional(Switch)] public static void LogInfo(string message, params object?[] args) => Write(LogLevel.Info, message, args);
    [Conditional(Switch)] public static void LogWarning(string message, params object?[] args) => Write(LogLevel.Warning, message, args);
    [Conditional(Switch)] public static void LogError(string message, params object?[] args) => Write(LogLevel.Error, message, args);
    [Conditional(Switch)] public static void LogPinnedInfo(string pin, string message, params object?[] args) => Pin(pin, LogLevel.Info, message, args);
    [Conditional(Switch)] public static void LogPinnedWarning(string pin, string message, params object?[] args) => Pin(pin, LogLevel.Warning, message, args);
    [Conditional(Switch)] public static void LogPinnedError(string pin, string message, params object?[] args) => Pin(pin, LogLevel.Error, message, args);

    /// <summary>Prefixed with the frame first and formatted after, so the message's own placeholders still take the arguments.</summary>
    public static string Decorate(LogLevel level, string message)
    {
        if (PrefixFrameCount) message = string.Format(CultureInfo.InvariantCulture, "{0}: {1}", Time.frameCount, message);
        return level switch
        {
            LogLevel.Warning => "<color=yellow>" + message + "</color>",
            LogLevel.Error => "<color=red>" + message + "</color>",
            _ => message,
        };
    }

    static void Write(LogLevel level, string message, object?[] args)
    {
        // With the prefix on, an info message Score {0} with argument 5 on frame 120 becomes 120:
        // Score {0} here and 120: Score 5 below. The console calls get the same format and
        // arguments. A placeholder without a matching argument throws a FormatException.
        string format = Decorate(level, message);
        AddLine(string.Format(CultureInfo.CurrentCulture, format, args));
        if (!LogToConsole) return;
        switch (level)
        {
            case LogLevel.Warning: Log.WarningFormat(format, args); break;
            case LogLevel.Error: Log.ErrorFormat(format, args); break;
            default: Log.InfoFormat(format, args); break;
        }
    }

    static void Pin(string pin, LogLevel level, string message, object?[] args) =>
        AddPinnedLine(pin, string.Format(CultureInfo.CurrentCulture, Decorate(level, message), args));

    /// <summary>A full log gives up its newest line to the next one; before any window there is no limit.</summary>
    public static void AddLine(string text)
    {
        var instance = Instance;
        // With maxLines at 1000 and 1000 lines stored, index 999 is removed and the new text takes
        // its place, so the count stays at 1000. The Count check keeps RemoveAt valid when
        // maxLines is zero or less.
        if (instance != null && lines.Count > 0 && lines.Count >= instance.maxLines) lines.RemoveAt(lines.Count - 1);
        lines.Add(text);
    }

    /// <summary>Rewrites a pin in place; a new pin past the limit drops the oldest.</summary>
    public static void AddPinnedLine(string pin, string text)
    {
        for (int i = 0; i < pinnedLines.Count; i++)
        {
            if (pinnedLines[i].Key != pin) continue;
            pinnedLines[i] = new KeyValuePair<string, string>(pin, text);
            return;
        }
        var instance = Instance;
        // Pins sit in order of first use and a rewrite keeps its place, so index 0 is the oldest.
        // An oldest pin with an empty key is not dropped, and the list then grows past the limit.
        if (instance != null && pinnedLines.Count > 0 && pinnedLines.Count >= instance.maxPinnedLines && !string.IsNullOrEmpty(pinnedLines[0].Key))
            pinnedLines.RemoveAt(0);
        pinnedLines.Add(new KeyValuePair<string, string>(pin, text));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The window's own fields overwrite the static settings here, so values set in code before
        // the window is created are lost.
        PrefixFrameCount = prefixFrameCount;
        LogToConsole = logToConsole;
    }

    protected override void OnUpdate()
    {
        float horizontal = Input.GetAxis("Horizontal"), vertical = Input.GetAxis("Vertical");
        if (Input.GetKey(KeyCode.UpArrow) || vertical > 0f) scrollDirection.y = -1;
        if (Input.GetKey(KeyCode.DownArrow) || vertical < 0f) scrollDirection.y = 1;
        if (Input.GetKey(KeyCode.LeftArrow) || horizontal < 0f) scrollDirection.x = -1;
        if (Input.GetKey(KeyCode.RightArrow) || horizontal > 0f) scrollDirection.x = 1;
        // The close waits for an update, so the object is not deactivated midway through OnGui,
        // between its Begin and End calls.
        if (closeWindow) IsVisible = false;
    }

    protected override void OnGui()
    {
        if (scrollDirection.x != 0) scrollPosition.x += scrollDirection.x * screenRect.width / 10f;
        // The vertical step is the height divided by the line count: 1080 with 40 lines gives 27.
        // An empty log skips the step and with it a division by zero.
        if (scrollDirection.y != 0 && lines.Count > 0) scrollPosition.y += scrollDirection.y * screenRect.height / lines.Count;
        // Consumed here, so further drawing passes before the next update do not scroll again.
        scrollDirection = default;

        Gui.Box(screenRect);
        Gui.Box(screenRect);
        GuiLayout.BeginArea(screenRect);
        GuiLayout.BeginHorizontal();
        GuiLayout.FlexibleSpace();
        GuiLayout.Label("DEBUG LOG     ");
        if (GuiLayout.Button("Clear Log")) lines.Clear();
        if (GuiLayout.Button("Close Window")) closeWindow = true;
        GuiLayout.EndHorizontal();
        scrollPosition = GuiLayout.BeginScrollView(scrollPosition);
        foreach (var pinned in pinnedLines) GuiLayout.Label(pinned.Value);
        foreach (string line in lines) GuiLayout.Label(line);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();
    }

    /// <summary>Presses the window's close button, as a click in its row would.</summary>
    public void CloseWindow() => closeWindow = true;
}
#pragma warning restore CA1050
