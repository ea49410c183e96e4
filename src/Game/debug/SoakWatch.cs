using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Watches one autoplayed run for the soak: whether it reached its mode's end (a knighting, an unlock or the
/// menu), or stalled (no round ended and no scene loaded for <see cref="StallFrames"/> frames), how many errors
/// it logged and whether a body's position went to NaN. Call <see cref="AfterFrame"/> after every host frame.
/// </summary>
public sealed class SoakWatch : IDisposable
{
    /// <summary>Ten minutes at the fixed 60 Hz step.</summary>
    public const int DefaultStallFrames = 60 * 60 * 10;

    // checking every body each frame would cost more than the frame
    const int NaNCheckEvery = 30;

    readonly Func<bool>? _anyBodyNaN;
    readonly int _errorsBefore;
    int _frames, _sinceProgress;

    /// <param name="anyBodyNaN">Whether a body's position is NaN now (the physics world is the engine's own).</param>
    public SoakWatch(int stallFrames = DefaultStallFrames, Func<bool>? anyBodyNaN = null)
    {
        _anyBodyNaN = anyBodyNaN;
        StallFrames = stallFrames;
        _errorsBefore = Log.Count(LogLevel.Error);
        Scenes.sceneLoaded += OnSceneLoaded;
        GameRules.roundEnded += OnRoundEnded;
    }

    public int StallFrames { get; }
    public int Frames => _frames;
    /// <summary>Frames since the last round end or scene load.</summary>
    public int FramesSinceProgress => _sinceProgress;
    public int Rounds { get; private set; }
    public int Loads { get; private set; }
    public bool Ended => EndScene != null;
    /// <summary>The end scene reached, or null.</summary>
    public string? EndScene { get; private set; }
    public bool Stuck => StuckScene != null;
    /// <summary>The active scene when the run stalled, and the round it was on.</summary>
    public string? StuckScene { get; private set; }
    public int StuckRound { get; private set; }
    public int Errors => Log.Count(LogLevel.Error) - _errorsBefore;
    /// <summary>The scene where a body first had a NaN position, or null.</summary>
    public string? NaNScene { get; private set; }
    /// <summary>The last scene loaded: where the run was when it stopped.</summary>
    public string? LastScene { get; private set; }

    /// <summary>The scenes a mode ends on: its knighting, an unlock screen or the menu.</summary>
    public static bool IsEndScene(string name) =>
        name == Game.Spine.Scenes.MAIN_MENU
        || name.StartsWith("Knighting ", StringComparison.Ordinal)
        || name.StartsWith("Unlock", StringComparison.Ordinal);

    /// <summary>Counts the frame just run; false once the run has ended or stalled.</summary>
    public bool AfterFrame()
    {
        _frames++;
        if (_frames % NaNCheckEvery == 0 && NaNScene == null && _anyBodyNaN?.Invoke() == true) NaNScene = ActiveName();
        if (!Ended && !Stuck && ++_sinceProgress >= StallFrames)
        {
            StuckScene = ActiveName();
            StuckRound = Globals.Instance.roundNumber;
        }
        return !Ended && !Stuck;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Loads++;
        _sinceProgress = 0;
        LastScene = scene.name;
        // the first load is the mode's own start scene
        if (Loads > 1 && EndScene == null && IsEndScene(scene.name)) EndScene = scene.name;
    }

    void OnRoundEnded()
    {
        Rounds++;
        _sinceProgress = 0;
    }

    string ActiveName()
    {
        string name = Scenes.Active.name;
        return string.IsNullOrEmpty(name) ? LastScene ?? "(none)" : name;
    }

    public void Dispose()
    {
        Scenes.sceneLoaded -= OnSceneLoaded;
        GameRules.roundEnded -= OnRoundEnded;
    }
}
