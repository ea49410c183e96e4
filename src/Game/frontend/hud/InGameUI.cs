using System.Diagnostics.CodeAnalysis;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The in-game interface of a match scene. The scores, pause button and warm-up ending are all that other
/// parts need so far; the HUD itself grows here.
/// </summary>
public class InGameUI : SingletonBehaviour<InGameUI>
{
    /// <summary>The in-game interface is hidden (a title card or a cut scene is up).</summary>
    public static bool hideInGameUI { get; private set; }

    static InGameUI() => StaticResets.Register(static () => hideInGameUI = false);

    /// <summary>The scores and the pause button are on screen.</summary>
    public bool IsShowing { get; private set; } = true;

    public void HideAllInGameUI()
    {
        IsShowing = false;
        hideInGameUI = true;
    }

    public void ShowAllInGameUI()
    {
        IsShowing = true;
        hideInGameUI = false;
    }

    /// <summary>The warm-up game is over: start the real game from a clean state.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "asked of the scene's interface like its other operations")]
    public void EndWarmupGame()
    {
        Globals globals = Globals.Instance;
        globals.UnpauseGame();
        globals.ResetGameStats();
        GameType type = globals.selectedGameType;
        if ((type == GameType.TheAshesWorldCup || type == GameType.EnglandPremierLeague) && !globals.isPlayingLadderGame)
            SceneLoader.LoadScene(Game.Spine.Scenes.RANDOM_SCORE_SELECTION);
        else
            SceneLoader.LoadScene(Engine.Scenes.Active.buildIndex);
    }
}
#pragma warning restore CA1050
