/*
 * Runs the join screen in two phases, told apart by isGameStarting. OnStart spawns the characters
 * and marks a side without an anchor as the computer's. The input callbacks only record which side
 * is held; OnUpdate turns those flags into fill amounts, bar widths and icon visibility. Enough
 * fill calls StartTransitionToGame, which starts a countdown, and at its end StartGame writes the
 * match set-up to the shared Globals and loads the scene. A layout made with LayOutForOnePlayer
 * has to be in place before OnStart reads the anchors.
 */
using System;
using System.Collections.Generic;
using Collections;
using Engine;
using Framework;
using SoundManager;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>
/// A mode's join screen: one idle character per half, a bar per half that fills while that side's button
/// is held and drains when it is let go. The first full bar decides who the computer plays; a short
/// countdown later the match is reset, the batting side tossed and the mode's first scene loaded.
/// </summary>
public class JoinGameManager : SingletonBehaviour<JoinGameManager>, IInputListener
{
    /// <summary>
    /// Seconds of game time between the join being decided and the first call to StartGame.
    /// </summary>
    public const float StartGameDelay = 2f;
    public const float IconHeightAboveHead = 0.5f;

    public GameType gameType = GameType.None;
    public List<Character> leftCharacterTemplates = new();
    public List<Character> rightCharacterTemplates = new();
    public List<Bat> batTemplates = new();
    public List<Ball> ballTemplates = new();
    public Transform? leftSpawnAnchor;
    public Transform? rightSpawnAnchor;
    public Transform? leftSidePitchFill;
    public Transform? rightSidePitchFill;
    /// <summary>
    /// Fill gained per second of holding: at 1 a bar takes one second to fill, at 2 half a second.
    /// </summary>
    public float joinFillRate = 1f;
    public AIIcon? leftAIIcon;
    public AIIcon? rightAIIcon;
    public SceneObject? standaloneTitleText;
    public ScrollBackgroundColors? scroller;
    public EffectSoundBank? selectButtonSound;
    public bool shiftGamepadRectLayout;
    public RectTransform? gamepadRectLayout;
    public float shiftGamepadRectLayoutAmount;
    public QuantumScenesList? quantumScenesList;
    /// <summary>Tick this when single player games require left and right input, such as Olympics.</summary>
    public bool SimulateControllerSharing;

    [NonSerialized] public PlayerCount playerCount = PlayerCount.OnePlayer;
    [NonSerialized] public bool leftPressDown;
    [NonSerialized] public bool rightPressDown;
    [NonSerialized] public float leftJoinAmount;
    [NonSerialized] public float rightJoinAmount;
    /// <summary>
    /// These two start from the missing anchors in OnStart, may be set by the one-player result in
    /// OnUpdate, and reach Globals only in StartGame.
    /// </summary>
    [NonSerialized] public bool isLeftPlayerAI;
    [NonSerialized] public bool isRightPlayerAI;
    [NonSerialized] public bool isGameStarting;
    [NonSerialized] public float startGameTimer;
    [NonSerialized] public bool isOlympics;
    Character? _leftCharacter;
    Character? _rightCharacter;

    public event Action? startedTransitionToGame;
    public event Action? wentBackToMainMenu;

    public float LeftJoinAmount => leftJoinAmount;
    public float RightJoinAmount => rightJoinAmount;
    /// <summary>
    /// Fill lost per second after release. With isOlympics set it is 0, so a bar keeps what it has
    /// gained.
    /// </summary>
    public float DecreaseJoinFillRate => isOlympics ? 0f : 1f;
    public Character? leftCharacter => _leftCharacter;
    public Character? rightCharacter => _rightCharacter;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Time scale, fixed step and gravity are global and outlast a scene, so they are put back
        // to their defaults here. The bars and the countdown run on deltaTime and would stand
        // still at a time scale of 0.
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        Physics.gravity = Globals.defaultGravity;
    }

    public virtual void OnPress(int side)
    {
        Log.Info("左右 ------------------- side = " + side);
        // Only the flag changes here; the bar grows in OnUpdate for as long as it stays set. A
        // side other than -1 or 1 is ignored.
        if (side == -1) leftPressDown = true;
        else if (side == 1) rightPressDown = true;
    }

    public virtual void OnHold(int side) { _ = side; }

    public virtual void OnRelease(int side)
    {
        // Must mirror OnPress, or the bar would go on filling after the button is let go.
        if (side == -1) leftPressDown = false;
        else if (side == 1) rightPressDown = false;
    }

    protected override void OnStart()
    {
        Globals globals = Globals.Instance;
        // Clears what an earlier match left in Globals; StartGame writes the new values.
        globals.isLeftPlayerAI = false;
        globals.isRightPlayerAI = false;
        // Read once, so a change to the profile while this screen is open does not alter the rule
        // for starting.
        playerCount = PlayerProfileManager.Instance.Profile.selectedPlayerCount;

        if (standaloneTitleText) standaloneTitleText!.SetActive(true);
        SetFill(leftSidePitchFill, 0f);
        SetFill(rightSidePitchFill, 0f);

        if (leftSpawnAnchor) _leftCharacter = SpawnSide(leftCharacterTemplates, leftSpawnAnchor!, -1, leftAIIcon);
        if (rightSpawnAnchor) _rightCharacter = SpawnSide(rightCharacterTemplates, rightSpawnAnchor!, 1, rightAIIcon);
        // The anchor alone decides this: a side with an anchor but no templates spawns nobody, yet
        // still counts as a human side.
        isLeftPlayerAI = !leftSpawnAnchor;
        isRightPlayerAI = !rightSpawnAnchor;

        // A mode that is already selected is kept; this screen's own mode only fills the gap.
        if (globals.selectedGameType == GameType.None) globals.selectedGameType = gameType;
        if (shiftGamepadRectLayout && gamepadRectLayout) gamepadRectLayout!.offsetMin = new Vector2(0f, shiftGamepadRectLayoutAmount);
    }

    Character? SpawnSide(List<Character> templates, Transform anchor, int side, AIIcon? icon)
    {
        if (templates.Count == 0)
        {
            Log.Error("JoinGameManager: the " + (side < 0 ? "left" : "right") + " side has an anchor but no character templates.");
            return null;
        }
        Character character = SpawnCharacter(templates[Engine.Random.Range(0, templates.Count)], anchor, side);
        AIController? ai = character.GetComponent<AIController>();
        // The character only stands and waits here, so its computer control is switched off.
        if (ai) ai!.enabled = false;
        Rigidbody? head = character.headRigidbody;
        if (icon && head)
        {
            // The icon is set half a unit above the head, in world space, at the head's position
            // at spawn time.
            icon!.transform.position = head!.transform.position + new Vector3(0f, IconHeightAboveHead, 0f);
            ConfigurableJoint? joint = icon.GetComponent<ConfigurableJoint>();
            // the icon hangs off the head and sways with it
            if (joint) joint!.connectedBody = head;
            icon.anchorBody = head;
            // Hidden from the start; OnUpdate shows it only in a one-player game, when the other
            // side's bar is ahead.
            icon.SetIsVisible(false);
        }
        return character;
    }

    public Character SpawnCharacter(Character template, Transform spawnAnchor, int playerSide)
    {
        // The copy is activated explicitly below, so an inactive template still yields a visible
        // character. It is equipped only after its side has been set.
        Character character = Instantiate(template, spawnAnchor.position, spawnAnchor.rotation);
        character.playerSide = playerSide;
        character.sceneObject.SetActive(true);
        Equip(character);
        return character;
    }

    void Equip(Character character)
    {
        // The first type that matches and has templates wins. With an empty list the check falls
        // through to the later types, and a character that matches none goes without equipment.
        // Rifles are picked from batTemplates too.
        Clubber? clubber = character as Clubber;
        if (clubber && batTemplates.Count > 0) { clubber!.SpawnBat(Pick(batTemplates)); return; }
        Bowler? bowler = character as Bowler;
        if (bowler && ballTemplates.Count > 0) { bowler!.SpawnBall(Pick(ballTemplates)); return; }
        InfantaryMan? soldier = character as InfantaryMan;
        if (soldier && batTemplates.Count > 0) { soldier!.SpawnRifle(Pick(batTemplates)); return; }
        TennisPlayer? tennis = character as TennisPlayer;
        if (tennis && batTemplates.Count > 0) tennis!.SpawnBat(Pick(batTemplates));
    }

    static T Pick<T>(List<T> list) => list[Engine.Random.Range(0, list.Count)];

    static void SetFill(Transform? fill, float amount)
    {
        // Only the x scale changes, from 0 for empty to 1 for full, so the authored height and
        // depth are kept.
        if (!fill) return;
        Vector3 scale = fill!.localScale;
        fill.localScale = new Vector3(amount, scale.y, scale.z);
    }

    protected override void OnUpdate()
    {
        if (isGameStarting)
        {
            // While the countdown runs the bars are no longer updated, so letting go of the button
            // cannot undo the join.
            startGameTimer -= Time.deltaTime;
            // repeated until the new scene replaces this one; the loader keeps one pending load
            if (startGameTimer <= 0f) StartGame();
        }
        else
        {
            float dt = Time.deltaTime;
            // a soak run holds the left side by itself
            bool leftDown = leftPressDown || Globals.autoplay;
            // Clamped to 0..1, so neither long holding nor long rest builds up a surplus. At rate
            // 1 and a dt of 0.02, a bar at 0.5 goes to 0.52 when held and to 0.48 when let go.
            leftJoinAmount = Maths.Clamp01(leftJoinAmount + dt * (leftDown ? joinFillRate : -DecreaseJoinFillRate));
            rightJoinAmount = Maths.Clamp01(rightJoinAmount + dt * (rightPressDown ? joinFillRate : -DecreaseJoinFillRate));
            SetFill(leftSidePitchFill, leftJoinAmount);
            SetFill(rightSidePitchFill, rightJoinAmount);

            if (playerCount == PlayerCount.OnePlayer)
            {
                // the icon marks the side the computer will take
                if (leftAIIcon) leftAIIcon!.SetIsVisible(rightJoinAmount > 0f && rightJoinAmount > leftJoinAmount);
                // The comparison is strict, so with equal bars neither icon shows.
                if (rightAIIcon) rightAIIcon!.SetIsVisible(leftJoinAmount > 0f && leftJoinAmount > rightJoinAmount);
                // One full bar is enough here. With isOlympics set, neither this branch nor the
                // two-player one starts the match, so StartTransitionToGame has to be called from
                // elsewhere.
                if ((leftJoinAmount >= 1f || rightJoinAmount >= 1f) && !isOlympics)
                {
                    // The fuller side is the human's. If both bars fill in the same frame, 1
                    // against 1, the else branch applies and the left side goes to the computer.
                    if (leftJoinAmount > rightJoinAmount) isRightPlayerAI = true;
                    else isLeftPlayerAI = true;
                    StartTransitionToGame();
                }
            }
            else if (leftJoinAmount >= 1f && rightJoinAmount >= 1f && !isOlympics)
            {
                // With two players both bars have to be full in the same frame, so the first to
                // fill must keep holding while the other catches up.
                StartTransitionToGame();
            }
        }

        // Checked outside both branches, so cancel works during the countdown as well.
        if (InputWrapper.PressedCancel()) GoBackToMenu();
    }

    public virtual void StartTransitionToGame()
    {
        const string Line = "===============================================StartTransitionToGame 11 - ";
        Log.Info(Line + "1");
        if (startedTransitionToGame != null) Log.Info(Line + "2");
        Log.Info(Line + "3");
        // This flag moves OnUpdate to the countdown, which also keeps the bars from triggering a
        // second transition.
        isGameStarting = true;
        startGameTimer = StartGameDelay;
        // The background scrolls only if the player has not turned flashing lights off in the
        // profile.
        if (scroller && !PlayerProfileManager.Instance.Profile.gameOptions.disableFlasingLights) scroller!.StartScrolling();
        if (standaloneTitleText) standaloneTitleText!.SetActive(false);
        // Raised last, so listeners find the timer and the flag already set.
        startedTransitionToGame?.Invoke();
    }

    public void StartGame()
    {
        Globals globals = Globals.Instance;
        // The reset comes before the writes below, so it cannot wipe them. OnUpdate may call this
        // method in several frames, so anything added here has to bear being repeated.
        globals.ResetGameStats();
        // a soak run leaves both sides to the computer
        globals.isLeftPlayerAI = isLeftPlayerAI || Globals.autoplay;
        globals.isRightPlayerAI = isRightPlayerAI || Globals.autoplay;
        // An even toss: below 0.5 the left side, -1, bats, otherwise the right side, 1.
        globals.batsmanSide = Engine.Random.value < 0.5f ? -1 : 1;

        // Cleared first, so a ladder flag from an earlier match does not survive into a mode
        // without ladder teams or a match between two humans.
        globals.isPlayingLadderGame = false;
        if (globals.IsEitherPlayerAI && globals.GameTypeHasLadderTeams(gameType))
        {
            globals.isPlayingLadderGame = true;
            globals.justStartedLadderGame = true;
        }

        PlayerProfile profile = PlayerProfileManager.Instance.Profile;
        // Only Quantum Cricket uses the count: with none completed it opens on the tutorial,
        // otherwise on the scene chosen by the profile's challenge index.
        int completed = CountCompletedGames(profile, gameType);
        Log.Info("--------------------- > 开始游戏 ：" + gameType);

        string? scene = FirstScene(gameType, completed, profile.quantumChallengeIndex, quantumScenesList);
        // A mode FirstScene does not know gives null, and then no load is requested.
        if (scene != null) SceneLoader.LoadScene(scene);
    }

    static int CountCompletedGames(PlayerProfile profile, GameType type)
    {
        List<CompletedGameData>? games = profile.completedGames;
        // A profile with no list counts as zero completed games, and null entries in the list are
        // passed over.
        if (games == null) return 0;
        int n = 0;
        for (int i = 0; i < games.Count; i++)
            if (games[i] != null && games[i].gameType == type) n++;
        return n;
    }

    /// <summary>The scene a mode opens on; null for a mode this screen cannot start.</summary>
    public static string? FirstScene(GameType type, int completedGames, int quantumChallengeIndex, QuantumScenesList? quantumScenes) => type switch
    {
        GameType.Bramblewick => Scenes.INTRO_AGE,
        GameType.TheAshesWorldCup => Scenes.AWCGAME,
        GameType.WorldWar => Scenes.WORLD_WAR2_GAME,
        GameType.EnglandPremierLeague => Scenes.ENGLAND_PREMIER_LEAGUE,
        GameType.QuantumCricket => completedGames > 0 ? QuantumChallengeScene(quantumChallengeIndex, quantumScenes) : Scenes.QUANTUM_TUTORIAL,
        GameType.RoyalBadminton => Scenes.ROYAL_BADMINTON,
        GameType.OlympicEvent => Scenes.OLYMPIC_TITLE_INTRO,
        GameType.UltraCricket => Scenes.ULTRA_CRICKET_HISTORY10000_YEARS,
        _ => null,
    };

    // the index is stored data: any value, negative too, lands inside the list
    static string QuantumChallengeScene(int index, QuantumScenesList? quantumScenes)
    {
        // A missing list object and an empty list are treated alike: both log an error and fall
        // back to the tutorial.
        List<SceneReference>? scenes = quantumScenes ? quantumScenes!.scenes : null;
        if (scenes == null || scenes.Count == 0)
        {
            Log.Error("JoinGameManager: the quantum scene list is empty; starting the quantum tutorial.");
            return Scenes.QUANTUM_TUTORIAL;
        }
        string? chosen = quantumScenes!.SceneAt(index);
        // The second fallback covers a list with entries from which SceneAt returns nothing, so
        // the caller gets a scene name in every case.
        if (chosen == null)
        {
            Log.Error("JoinGameManager: no quantum scene listed is in the build; starting the quantum tutorial.");
            return Scenes.QUANTUM_TUTORIAL;
        }
        return chosen;
    }

    public void GoBackToMenu()
    {
        if (selectButtonSound) selectButtonSound.Play();
        // Listeners are told before the load is requested, while this screen is still in place.
        wentBackToMainMenu?.Invoke();
        SceneLoader.LoadScene(Scenes.MAIN_MENU);
    }

    /// <summary>
    /// A one-player screen's layout: some objects shown, some hidden, some shifted, the left medal moved along
    /// with them, and no right anchor, so no right athlete spawns and that side is the computer's.
    /// </summary>
    protected void LayOutForOnePlayer(SceneObject[] shown, SceneObject[] hidden, Transform[] shifted, Vector3 shift, SceneObject? leftMedal)
    {
        // Null entries are skipped here and in the two loops below, so a layout may leave gaps in
        // its arrays.
        foreach (SceneObject o in shown)
            if (o) o.SetActive(true);
        foreach (SceneObject o in hidden)
            if (o) o.SetActive(false);
        foreach (Transform t in shifted)
            if (t) t.position += shift;
        // Works only before OnStart runs: that is where the missing anchor keeps the right
        // character from spawning and sets isRightPlayerAI.
        rightSpawnAnchor = null;
        if (!leftMedal) return;
        Vector3 p = leftMedal!.transform.position;
        // The medal's x is set to shift.x itself rather than moved by it: with a shift of (-3, 0,
        // 0), a medal at x = 5 ends at -3. Its y and z stay as they were.
        leftMedal.transform.position = new Vector3(shift.x, p.y, p.z);
    }

    /// <summary>The per-platform input hints; the desktop keeps the authored layout.</summary>
    public virtual void InitForTvOSKeyboardOrGamepads(bool fallbackToKeyboardAlignment) { _ = fallbackToKeyboardAlignment; }
}
#pragma warning restore CA1050
