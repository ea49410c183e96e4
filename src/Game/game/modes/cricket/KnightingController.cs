/*
 * SetUp runs once at the start: it spawns the knight and the queen on opposite sides and decides
 * whether a person or the computer drives each. From then on OnUpdate carries the scene forward on
 * timers. It waits for the knight to be dead, calls Knight, counts endSceneTimer down and calls
 * Leave. The flags hasBeenKnighted and _leaving are set but not cleared here, so each of those
 * steps happens a single time. The queen's delayed entrance has its own timer, which runs beside
 * these stages.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The scene that closes a won match: the winner's cricketer kneels before the queen, whose button belongs to
/// the side that lost. Her blow (or the timeout) knights him: a banner, three long claps, confetti over him,
/// and six seconds later the unlock scene of a newly opened mode, or the scene's own next scene.
/// </summary>
public class KnightingController : Behaviour
{
    public const float EndSceneSeconds = 6f, BannerSpeed = 0.4f, ClapVolume = 0.7f, TipScale = 0.6f, TipX = 2.6f;
    public const float QueenAdvanceMin = 3.5f, QueenAdvanceMax = 5f;
    public const string QuantumCricketUnlockName = "Quantum Cricket";

    public string nextSceneName = Game.Spine.Scenes.MAIN_MENU;
    public GameTypeUnlock? gameTypeUnlock;
    public GameTypeUnlock? olympicsUnlock;
    public Character? queenTemplate;
    public WinningCricketer? knightTemplate;
    public Transform? leftSpawnAnchor, rightSpawnAnchor, leftSpawnAnchorQueen, rightSpawnAnchorQueen;
    public string bannerText = "KNIGHTED";
    public AITemplate? aiTemplate;
    public List<AudioClip> longClapSounds = new();
    public float queenDelay;
    public float timeoutTimer = 20f;
    public bool swapCharacters;
    [NonSerialized] public bool hasBeenKnighted;
    [NonSerialized] public float endSceneTimer;
    [NonSerialized] public bool hasHiddenScores;
    public SceneObject? confettiLeft, confettiRight, confettiOverKnight, clappingHands;
    public bool showTapTip;
    public SceneObject? inGameTipTemplate;
    public bool commentOnKnighting = true;

    [NonSerialized] Character? leftCharacter, rightCharacter, queenCharacter;
    [NonSerialized] WinningCricketer? winningCricketer;
    [NonSerialized] bool _leaving;

    public Character? LeftCharacter => leftCharacter;
    public Character? RightCharacter => rightCharacter;
    public Character? QueenCharacter => queenCharacter;
    public WinningCricketer? WinningCricketer => winningCricketer;

    public static KnightingController? instance { get; private set; }

    /// <summary>
    /// Hands StaticResets a callback that drops the reference, because nothing else in this class
    /// sets instance back to null.
    /// </summary>
    static KnightingController() => StaticResets.Register(static () => instance = null);

    /// <summary>
    /// Sides are -1 for left and 1 for right. Any other value gives null, and so does a side whose
    /// spawn found no template or anchor.
    /// </summary>
    public Character? GetCharacterByPlayerSide(int side) => side == -1 ? leftCharacter : side == 1 ? rightCharacter : null;

    protected override void OnStart() => SetUp();

    /// <summary>Places the winner and the queen from the scores (era victories in the history mode).</summary>
    protected virtual void SetUp()
    {
        instance = this;
        bool knightLeft = KnightOnLeft(swapCharacters);
        if (knightLeft)
        {
            leftCharacter = winningCricketer = SpawnKnight(leftSpawnAnchor, -1);
            // The queen's own anchor is optional; without it she takes the ordinary anchor of her
            // side.
            rightCharacter = queenCharacter = SpawnQueen(rightSpawnAnchorQueen ? rightSpawnAnchorQueen : rightSpawnAnchor, 1);
        }
        else
        {
            leftCharacter = queenCharacter = SpawnQueen(leftSpawnAnchorQueen ? leftSpawnAnchorQueen : leftSpawnAnchor, -1);
            rightCharacter = winningCricketer = SpawnKnight(rightSpawnAnchor, 1);
        }
        SetShown(confettiLeft, knightLeft);
        SetShown(confettiRight, !knightLeft);

        // Both sides must be spawned by now, since this switches computer control on or off for
        // the characters just stored.
        HandOverDriver(leftCharacter, -1);
        HandOverDriver(rightCharacter, 1);

        // A delayed queen is hidden here and her tip is held back with her; OnUpdate shows both
        // when queenDelay runs out.
        if (queenDelay > 0f)
        {
            if (queenCharacter) queenCharacter!.sceneObject.SetActive(false);
        }
        else if (showTapTip && queenCharacter)
        {
            ShowTapTip(queenCharacter!.playerSide);
        }
        SetShown(clappingHands, false);
        SetShown(confettiOverKnight, false);
        // with nobody to knight, the timeout still closes the scene
        if (!winningCricketer) Log.Error(sceneObject.name + ": no knight template or anchor; leaving after the timeout.");
    }

    /// <summary>Whether the winner kneels on the left: more points (era victories in the history mode); a tie puts him on the right.</summary>
    public static bool KnightOnLeft(bool swapCharacters)
    {
        Globals globals = Globals.Instance;
        int l = globals.leftPlayerScore, r = globals.rightPlayerScore;
        if (globals.selectedGameType == GameType.Bramblewick)
        {
            l = globals.leftAgeVictories;
            r = globals.rightAgeVictories;
        }
        // With 120 on the left and 95 on the right the knight is on the left, or on the right if
        // swapCharacters is set. Both comparisons are strict, so equal scores give false with or
        // without the swap.
        return swapCharacters ? l < r : r < l;
    }

    static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj) obj!.SetActive(shown);
    }

    /// <summary>
    /// Side 0 counts as nobody's side and gives false, whatever the two flags say.
    /// </summary>
    static bool IsComputerSide(int side)
    {
        Globals globals = Globals.Instance;
        return side < 0 ? globals.isLeftPlayerAI : side > 0 && globals.isRightPlayerAI;
    }

    void HandOverDriver(Character? character, int side)
    {
        if (!character) return;
        AIController? ai = character!.GetComponent<AIController>();
        if (!ai) return;
        // Switched off first, so a side played by a person is left without a computer driver. For
        // a computer side the template goes in before the component is switched on again, so it
        // does not run with the old one.
        ai!.enabled = false;
        if (!IsComputerSide(side)) return;
        ai.aiTemplate = aiTemplate;
        ai.enabled = true;
    }

    WinningCricketer? SpawnKnight(Transform? anchor, int side)
    {
        if (!knightTemplate || !anchor) return null;
        WinningCricketer knight = Instantiate(knightTemplate!, anchor!.position, anchor.rotation);
        // The side is written before activation, so a knight copied from an inactive template
        // already knows its side when it starts.
        knight.playerSide = side;
        knight.sceneObject.SetActive(true);
        return knight;
    }

    Character? SpawnQueen(Transform? anchor, int side)
    {
        if (!queenTemplate || !anchor) return null;
        Character queen = Instantiate(queenTemplate!, anchor!.position, anchor.rotation);
        queen.playerSide = side;
        // Characters nested under the queen, inactive ones included, must carry the same side as
        // she does.
        foreach (Character part in queen.GetComponentsInChildren<Character>(true)) part.playerSide = side;
        AIController? ai = queen.GetComponent<AIController>();
        if (ai)
        {
            // This only prepares the driver, with a start delay picked from the range 3.5 to 5;
            // HandOverDriver later decides whether it stays enabled.
            ai!.aiType = AIType.Advancer;
            ai.advanceStartDelay = new FloatRange { min = QueenAdvanceMin, max = QueenAdvanceMax };
        }
        InputReceiver? receiver = queen.GetComponent<InputReceiver>();
        if (receiver) receiver!.inputSide = side;
        queen.sceneObject.SetActive(true);
        return queen;
    }

    void ShowTapTip(int side)
    {
        // The tip teaches a person to tap, so a computer side gets none.
        if (IsComputerSide(side) || !inGameTipTemplate) return;
        Character? character = side == -1 ? leftCharacter : rightCharacter;
        SceneObject copy = Instantiate(inGameTipTemplate!);
        copy.transform.localScale *= TipScale;
        copy.SetActive(true);
        InGameTip? tip = copy.GetComponent<InGameTip>();
        if (!tip) return;
        // Multiplying by side mirrors the tip: x is -2.6 for the left and 2.6 for the right.
        tip!.ShowTapTip(new Vector3(TipX * side, 1f, 0f), side);
        FireStarter? starter = character ? character!.GetComponent<FireStarter>() : null;
        if (starter) starter!.tip = tip;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (!hasHiddenScores)
        {
            // The flag goes up even when there is no scoreboard, so the look-up is made on the
            // first update only.
            hasHiddenScores = true;
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (board)
            {
                board!.HideScores();
                board.HideBallCounters();
            }
        }

        if (!hasBeenKnighted)
        {
            // A timer authored at 0 or below does not fire, which leaves the knighting to the
            // death check alone.
            if (timeoutTimer > 0f)
            {
                timeoutTimer -= dt;
                if (timeoutTimer <= 0f)
                {
                    // Without a knight there is no death to wait for, so Knight is called
                    // directly. A living knight is killed instead, and the isDead check below then
                    // knights him just as it does after a blow.
                    if (!winningCricketer) Knight();
                    else if (!winningCricketer!.isDead) winningCricketer.Die(null, null, Vector3.zero, Vector3.zero);
                }
            }
            if (!hasBeenKnighted && winningCricketer && winningCricketer!.isDead) Knight();
        }
        else if (!_leaving)
        {
            endSceneTimer -= dt;
            if (endSceneTimer <= 0f) Leave();
        }

        if (queenDelay > 0f)
        {
            queenDelay -= dt;
            if (queenDelay <= 0f && queenCharacter)
            {
                queenCharacter!.sceneObject.SetActive(true);
                GameConfig? config = Globals.Instance.GameConfig;
                // A missing GameConfig counts as an ordinary build, so the tip still shows.
                if (showTapTip && !(config && config!.isScreenCaptureBuild)) ShowTapTip(queenCharacter.playerSide);
            }
        }
    }

    void Knight()
    {
        // OnUpdate calls this only while the flag is down; raising it moves OnUpdate on to the
        // countdown from the next frame. With no knight the commentary and the confetti over him
        // are skipped, but the banner, claps and timer still run.
        hasBeenKnighted = true;
        if (commentOnKnighting && winningCricketer && Globals.Instance.CommentaryON) Commentator.CommentOnKnighted(winningCricketer!.playerSide == 1);
        endSceneTimer = EndSceneSeconds;
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.ShowBannerText(Platform.Localisation.Localization.GetOrKey(bannerText), BannerSpeed);
        // An empty list would leave no valid index to draw, hence the guard. Each of the three
        // claps draws its own clip, so the same one can come up again.
        if (longClapSounds.Count > 0)
            for (int i = 0; i < 3; i++)
                Sound.PlayAudioClip(longClapSounds[Engine.Random.Range(0, longClapSounds.Count)], Vector3.zero, ClapVolume, 1f, i, true, null);
        SetShown(clappingHands, true);
        if (confettiOverKnight && winningCricketer)
        {
            Rigidbody? torso = winningCricketer!.torsoRigidbody;
            // Physics can carry the torso away from the root transform, so the torso decides where
            // the confetti falls and the root is the fallback. Only x changes; the confetti keeps
            // its authored height and depth.
            float x = torso ? torso!.position.x : winningCricketer.transform.position.x;
            Vector3 p = confettiOverKnight!.transform.position;
            confettiOverKnight.transform.position = new Vector3(x, p.y, p.z);
            confettiOverKnight.SetActive(true);
        }
    }

    void Leave()
    {
        // Raised before the load is requested, so a further update while the scene is still alive
        // cannot ask for it again.
        _leaving = true;
        // The second unlock comes along only when the mode being opened carries the Quantum
        // Cricket name, and the profile is saved before the scene changes.
        if (olympicsUnlock && gameTypeUnlock && gameTypeUnlock!.unlockName == QuantumCricketUnlockName)
        {
            PlayerProfileManager.Unlock(olympicsUnlock);
            PlayerProfileManager.Instance.SaveProfile();
        }
        SceneLoader.LoadUnlockScene(gameTypeUnlock, nextSceneName);
    }
}
#pragma warning restore CA1050
