using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A timed half-time: the title holds the buttons for a moment, the game's leader is cheered, gear rains on the
/// side behind in games, and once the display time is up the next game starts with the other side batting.
/// </summary>
public class UltraCricketHalfTimePanel : Behaviour
{
    public static readonly Vector3 LevelDropArea = new(5f, 0.5f, 0f);

    public EquipmentDropper? _equipmentDropper;
    public float _titleTime = 2.5f;
    public float _displayTime = 12f;
    public string _nextSceneName = "";
    public ClipPlayer? _animationLeft, _animationRight;
    /// <summary>The title card, put away once the title time is over.</summary>
    public SceneObject? _canvas;

    protected override void OnStart()
    {
        InputManager.LockSceneInput(_titleTime);
        Globals globals = Globals.Instance;
        if (globals.leftPlayerScore > globals.rightPlayerScore) Play(_animationLeft);
        else if (globals.rightPlayerScore > globals.leftPlayerScore) Play(_animationRight);
        PlaceDropper(globals);
        StartRoutine(Ending());
    }

    static void Play(ClipPlayer? clips)
    {
        if (clips) clips!.Play();
    }

    void PlaceDropper(Globals globals)
    {
        if (!_equipmentDropper) return;
        GameRules? rules = GameRules.Instance;
        Transform t = _equipmentDropper!.transform;
        float x;
        if (globals.leftAgeVictories > globals.rightAgeVictories) x = AnchorX(rules ? rules!.rightSpawnAnchor : null);
        else if (globals.rightAgeVictories > globals.leftAgeVictories) x = AnchorX(rules ? rules!.leftSpawnAnchor : null);
        else
        {
            x = 0f;
            _equipmentDropper.SetSize(LevelDropArea);
        }
        t.position = new Vector3(x, t.position.y, t.position.z);
    }

    static float AnchorX(Transform? anchor) => anchor ? anchor!.position.x : 0f;

    IEnumerator Ending()
    {
        Time.timeScale = 1f;
        yield return new WaitSeconds(_titleTime);
        InputManager.ClearLockedInputAndUnlockScene();
        if (_canvas) _canvas!.SetActive(false);
        yield return new WaitSeconds(_displayTime);
        // an interlude whose mini-game ended first has already flipped the bat and called the next game
        UltraInterludeRules? interlude = GameRules.Instance as UltraInterludeRules;
        if (interlude)
        {
            if (interlude!._isEnding) yield break;
            interlude._isEnding = true;
        }
        UltraCricketHalfTimeRules.ClearForNextGame(Globals.Instance);
        if (string.IsNullOrWhiteSpace(_nextSceneName))
        {
            Engine.Scenes.Load(Engine.Scenes.Active.buildIndex + 1);
            yield break;
        }
        OlympicGlobals.Instance!.lastGameModeScene = _nextSceneName;
        Engine.Scenes.Load(_nextSceneName);
    }
}
#pragma warning restore CA1050
