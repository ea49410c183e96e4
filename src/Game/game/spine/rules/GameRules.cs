using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Collections;
using Engine;
using Platform.Localisation;

// Every mode's rules derive from this without a namespace.
#pragma warning disable CA1050
/// <summary>
/// The match rules of one scene. A round is one life of the scene: the rules pick the round's modifier,
/// spawn the sides and show the banner when the scene starts, count down once the round is ending, and then
/// either end the game and load what comes next or reload the scene for the next round. What must outlive
/// the reload is in <see cref="Globals"/> or in the static fields here.
/// </summary>
public partial class GameRules : SingletonBehaviour<GameRules>
{
    // ---- settings
    public bool testAI;
    public PlayerSide testAISide = PlayerSide.Left;
    public GameType gameType = GameType.None;
    public bool firstTimeWarmup;
    public List<Character> leftCharacterTemplates = new();
    public bool useLeftCharacterTemplatesForBothSides = true;
    public List<Character> rightCharacterTemplates = new();
    public Transform? leftSpawnAnchor;
    public Transform? rightSpawnAnchor;
    /// <summary>The computer opponent's tuning; a ladder opponent's team may bring its own.</summary>
    public AITemplate? aiTemplate;
    public List<Ball> leftBallTemplates = new();
    public bool useLeftBallTemplatesForBothSides = true;
    public List<Ball> rightBallTemplates = new();
    public List<Bat> leftBatTemplates = new();
    public bool useLeftBatTemplatesForBothSides = true;
    public List<Bat> rightBatTemplates = new();
    /// <summary>Scene loaded when the game ends; empty keeps the rules in their scene, switched off.</summary>
    public string nextSceneName = "";
    public float startInputLockDuration = 0.4f;
    public float delayBeforeIntroducingTeams = 1.2f;
    /// <summary>The round-end countdown in seconds; runs while the round is ending.</summary>
    public float roundEndTimer = 2f;
    public float roundEndTimerEventDuration = 2f;
    public float ballRestSpeed = 0.5f;
    /// <summary>When set, played in every round instead of a drawn modifier.</summary>
    public GameModifier? testGameModifier;
    public WeightedGameModifierTable gameModifiers = new();
    public bool swapSidesEachRound;
    public bool isQuantumCricket;
    public bool saveGameDataOnGameEnd = true;
    public Team? defaultLeftTeam;
    public Team? defaultRightTeam;
    public float maxRoundTime = 62f;

    // ---- run-time state
    [NonSerialized] public Character? leftCharacter;
    [NonSerialized] public Character? rightCharacter;
    [NonSerialized] public GameModifier? currentGameModifier;
    [NonSerialized] public bool hasScored;
    /// <summary>The balls in play, in the order they became active.</summary>
    [NonSerialized] public List<Ball> balls = new();
    [NonSerialized] public float defaultRoundEndTime;
    [NonSerialized] public float versusTextHideTimer;
    [NonSerialized] public float lastClubberPress;
    [NonSerialized] public float lastClubberHoldTime;
    [NonSerialized] public bool characterHasPressed;
    [NonSerialized] public float lastCharacterPressTime;
    [NonSerialized] public bool resetTimeScale;
    [NonSerialized] public bool disableCharactersForLadder;
    [NonSerialized] public float startRoundTime;
    TutorialModifierInterface? _tutorialModifierInterface;
    // one round ends once: a debug key and the countdown in the same frame must not record or load twice
    bool _roundOver;
    /// <summary>True once the round has ended (its end is asked for again each frame while a card plays).</summary>
    protected bool IsRoundOver => _roundOver;

    public bool CameraIsDescending { get; set; }
    /// <summary>Balls registered this round; only grows, but for a modifier swapping a character's ball.</summary>
    public int BallsRegisteredSinceStart { get; private set; }

    // ---- shared across rounds
    /// <summary>Developer override: when not negative the round plays that row of the modifier table.</summary>
    public static int forceGameModifierIndex { get; set; } = -1;
    public static GameModifier? previousGameModifier { get; set; }
    public static int rightSideBowlingCount { get; set; }
    public static int leftSideBowlingCount { get; set; }

    /// <summary>(side, amount) after every score change.</summary>
    public static event Action<int, int>? OnScoreModified;
    /// <summary>When a game ends, after the profile and the ladder are updated.</summary>
    public static event Action<GameType>? OnGameCompleted;
    /// <summary>Once per scene, after the round's set-up.</summary>
    public static event Action? OnRoundStarted;
    /// <summary>In every round end, before the victory test.</summary>
    public static event Action? roundEnded;

    static GameRules()
    {
        StaticResets.Register(static () =>
        {
            forceGameModifierIndex = -1;
            previousGameModifier = null;
            rightSideBowlingCount = 0;
            leftSideBowlingCount = 0;
            OnScoreModified = null;
            OnGameCompleted = null;
            OnRoundStarted = null;
            roundEnded = null;
        });
    }

    // ---- queries

    public bool IsLeftPlayerAI => Globals.Instance.isLeftPlayerAI || (testAI && testAISide == PlayerSide.Left);
    public bool IsRightPlayerAI => Globals.Instance.isRightPlayerAI || (testAI && testAISide == PlayerSide.Right);
    public bool IsSinglePlayer => IsLeftPlayerAI || IsRightPlayerAI;
    public float RoundDuration => Time.time - startRoundTime;
    public Team? LeftTeam => Globals.Instance.leftTeam ? Globals.Instance.leftTeam : defaultLeftTeam;
    public Team? RightTeam => Globals.Instance.rightTeam ? Globals.Instance.rightTeam : defaultRightTeam;

    /// <summary>A rules instance exists and is a T.</summary>
    public static bool Is<T>() where T : GameRules => Instance is T;

    public static T? Get<T>() where T : GameRules => Instance as T;

    public static string GetCurrentGameModifierName()
    {
        GameRules? rules = Instance;
        return rules && rules!.currentGameModifier ? rules.currentGameModifier!.name : "";
    }

    public static int GetRoundCountInThisGameType(GameType gType)
    {
        Globals globals = Globals.Instance;
        return gType switch
        {
            GameType.TheAshesWorldCup => globals.totalAshesRoundsCount,
            GameType.EnglandPremierLeague => globals.totalEPLRoundsCount,
            GameType.RoyalBadminton => globals.totalBadmintonRoundsCount,
            _ => globals.roundNumber,
        };
    }

    // ---- life cycle

    protected override void OnCreate()
    {
        // characters left in the scene by its author are stand-ins; the rules spawn the real ones
        var present = new List<Character>();
        FindObjectsOfType(present);
        for (int i = 0; i < present.Count; i++)
            if (present[i].sceneObject.activeSelf && present[i].characterType != CharacterType.Duck) present[i].sceneObject.SetActive(false);

        base.OnCreate();
        if (Instance != this) return;

        defaultRoundEndTime = roundEndTimer;
        Globals globals = Globals.Instance;
        globals.selectedGameType = gameType;
        if (!globals.isWarmupGame && firstTimeWarmup && !HasCompletedGame(globals.selectedGameType))
        {
            globals.isWarmupGame = true;
            globals.showTutorial = true;
        }
        new SceneObject(InGamePauseMonitor.ObjectName).AddComponent<InGamePauseMonitor>();
    }

    protected override void OnStart()
    {
        StartRound();
        OnRoundStarted?.Invoke();
    }

    /// <summary>Logs a missing modifier table: plain rounds need a no-op row.</summary>
    public virtual void OnValidate()
    {
        gameModifiers.ValidateTable();
        if (gameModifiers.weightedItems == null || gameModifiers.weightedItems.Count == 0)
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} needs a NoModifier.", sceneObject.name));
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.F5)) EndRound();

        Globals globals = Globals.Instance;
        if (IsRoundEnding())
        {
            roundEndTimer -= Time.deltaTime;
            if (roundEndTimer <= 0f) EndRound();
            // the camera's colour-grading ease back to neutral would go here; it has no effect in this game
            if (!globals.IsGamePaused && Time.timeScale < 1f) resetTimeScale = true;
        }
        else
        {
            roundEndTimer = defaultRoundEndTime;
        }

        if (!globals.IsGamePaused && resetTimeScale)
        {
            if (Maths.Abs(Time.timeScale - 1f) > 0.04f) Time.timeScale = Maths.Lerp(Time.timeScale, 1f, Time.deltaTime * 3f);
            else
            {
                Time.timeScale = 1f;
                resetTimeScale = false;
            }
        }

        if (!globals.IsGamePaused && Input.GetKeyDown(KeyCode.Alpha2))
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        }

        // the configuration is read only on the key, so a build without one costs nothing per frame
        if (Input.GetKeyDown(KeyCode.Return))
        {
            GameConfig? config = globals.GameConfig;
            if (config && config!.debugMode) EndRound();
        }

        if (delayBeforeIntroducingTeams > 0f)
        {
            delayBeforeIntroducingTeams -= Time.deltaTime;
            if (delayBeforeIntroducingTeams <= 0f) IntroduceTeams();
        }

        if (versusTextHideTimer > 0f)
        {
            versusTextHideTimer -= Time.unscaledDeltaTime;
            if (versusTextHideTimer <= 0f)
            {
                ScoreboardUI? board = ScoreboardUI.Instance;
                if (board) board!.HideVersusText();
            }
        }
    }

    /// <summary>The round's set-up: modifier, characters, banner, ladder hand-over.</summary>
    public virtual void StartRound()
    {
        KestleAdAdapter.ShowCustomAd();
        Log.Info("=============================================== 07");
        Globals globals = Globals.Instance;
        startRoundTime = Time.time;
        globals.currentMedalAwardedLeft = false;
        globals.currentMedalAwardedRight = false;
        // a longer lock already running (the camera coming down after the ladder) is kept, not cut short
        if (startInputLockDuration > 0f)
        {
            InputManager? input = InputManager.Instance;
            if (!input || input!.inputLockTimer < startInputLockDuration) InputManager.LockSceneInput(startInputLockDuration);
        }
        if (globals.roundNumber == 0 && aiTemplate) globals.difficultyScalar = aiTemplate!.startingDifficultyScalar;

        if (globals.isWarmupGame && globals.showTutorial && _tutorialModifierInterface != null)
            testGameModifier = _tutorialModifierInterface.GetTutorialModifier();

        Log.Info("=============================================== 08 " + TrueFalse(globals.isPlayingLadderGame) + " ,  " + TrueFalse(!globals.isWarmupGame));
        if (globals.isPlayingLadderGame && !globals.isWarmupGame)
        {
            Log.Info("=============================================== 09");
            SetupLadderGame(globals.selectedGameType);
        }

        bool firstRound = globals.roundNumber == 0;
        globals.roundNumber++;
        switch (gameType)
        {
            case GameType.TheAshesWorldCup: globals.totalAshesRoundsCount++; break;
            case GameType.EnglandPremierLeague: globals.totalEPLRoundsCount++; break;
            case GameType.RoyalBadminton: globals.totalBadmintonRoundsCount++; break;
        }

        ChooseGameModifier(globals);

        if (leftSpawnAnchor) leftCharacter = SpawnCharacter(GetCharacterTemplate(-1), -1, true);
        if (rightSpawnAnchor) rightCharacter = SpawnCharacter(GetCharacterTemplate(1), 1, true);
        ApplyTeamModifiers(globals);

        if (currentGameModifier)
        {
            ShowModifierBanner();
            currentGameModifier!.ApplyModifier();
        }
        RegisterCharacterEvents(leftCharacter);
        RegisterCharacterEvents(rightCharacter);

        if (firstRound && globals.isPlayingLadderGame)
        {
            if (delayBeforeIntroducingTeams <= 0f) IntroduceTeams();
        }
        else
        {
            delayBeforeIntroducingTeams = 0f;
        }

        if (disableCharactersForLadder)
        {
            DisableCharacters();
            enabled = false;
        }
    }

    void ChooseGameModifier(Globals globals)
    {
        GameModifier? last = globals.lastGameModifier;
        if (last && last!.repeatCondition != GameModifierRepeatCondition.None && ShouldRepeatLastGameModifier())
        {
            // the repeat counters carry on, so a repeat can never extend its own allowance
            GetRepeatedGameModifier();
            return;
        }

        int rows = gameModifiers.weightedItems == null ? 0 : gameModifiers.weightedItems.Count;
        if (forceGameModifierIndex >= 0 && rows > 0)
            testGameModifier = gameModifiers.weightedItems![forceGameModifierIndex % rows].item;

        if (testGameModifier) GetTestGameModifier();
        else if (!currentGameModifier) GetNewGameModifier();

        globals.gameModifierRepeatCount = 0;
        globals.maxGameModifierRepeatCount = GameModifierRepeats.DrawAllowance(currentGameModifier);
    }

    public virtual void ShowModifierBanner()
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (!board || !currentGameModifier) return;
        string key = currentGameModifier!.bannerMessage;
        board!.ShowBannerText(string.IsNullOrEmpty(key) ? "" : Localization.GetOrKey(key));
        if (InGameUI.HidingInGameUI) board.HideBannerText();
    }

    public virtual void GetNewGameModifier()
    {
        if (gameModifiers.weightedItems == null || gameModifiers.weightedItems.Count == 0) return;
        WeightedGameModifierItem? row = gameModifiers.PickRandomItem();
        if (row != null) currentGameModifier = row.item;
    }

    public virtual void GetRepeatedGameModifier()
    {
        Globals globals = Globals.Instance;
        currentGameModifier = globals.lastGameModifier;
        globals.gameModifierRepeatCount++;
    }

    public virtual void GetTestGameModifier() => currentGameModifier = testGameModifier;

    public virtual bool ShouldRepeatLastGameModifier() => GameModifierRepeats.ShouldRepeatLast(Globals.Instance);

    /// <summary>Ends the round: revert the modifier, then end the game or reload the scene for the next round.</summary>
    public virtual void EndRound()
    {
        if (_roundOver) return;
        _roundOver = true;

        Globals globals = Globals.Instance;
        previousGameModifier = currentGameModifier;
        globals.lastMedalAwardedLeft = globals.currentMedalAwardedLeft;
        globals.lastMedalAwardedRight = globals.currentMedalAwardedRight;
        DeregisterCharacterEvents(leftCharacter);
        DeregisterCharacterEvents(rightCharacter);
        if (swapSidesEachRound) globals.swapSideM = -globals.swapSideM;
        if (currentGameModifier)
        {
            currentGameModifier!.RevertModifier();
            globals.lastGameModifier = currentGameModifier;
        }
        DisableControllerOnRoundEnd(leftCharacter);
        DisableControllerOnRoundEnd(rightCharacter);

        roundEnded?.Invoke();

        if (AreVictoryConditionsMet())
        {
            EndGame();
            Log.Info(" End game ");
            if (string.IsNullOrEmpty(nextSceneName)) enabled = false;
            else LoadNextScene();
        }
        else
        {
            ReloadCurrentScene();
        }
    }

    /// <summary>The in-game menu's restart.</summary>
    public void RestartGame() => EndRound();

    public virtual void LoadNextScene()
    {
        string scene = nextSceneName;
        // a misspelt successor would leave the player stranded on a finished match
        if (Engine.Scenes.IndexOf(scene) < 0)
        {
            Log.Error(sceneObject.name + ": no scene is named \"" + scene + "\"; going back to the menu.");
            scene = Game.Spine.Scenes.MAIN_MENU;
        }
        SceneLoader.LoadScene(scene, LoadSceneMode.Single, showLoadingScreen: true);
    }

    public virtual void ReloadCurrentScene() => SceneLoader.LoadScene(Engine.Scenes.Active.buildIndex, LoadSceneMode.Single, showLoadingScreen: false);

    public virtual void ForceEndGame()
    {
        if (_roundOver) return;
        _roundOver = true;
        EndGame();
        if (!string.IsNullOrEmpty(nextSceneName)) LoadNextScene();
    }

    public virtual void EndGame()
    {
        Log.Info("GameRules: End Game!");
        Globals globals = Globals.Instance;
        forceGameModifierIndex = -1;
        globals.lastMedalAwardedLeft = false;
        globals.lastMedalAwardedRight = false;
        PersistentSceneObject.DestroyAll();

        if (saveGameDataOnGameEnd)
        {
            Log.Info("Save completed game ");
            PlayerProfileManager profiles = PlayerProfileManager.Instance;
            profiles.Profile.completedGames.Add(new CompletedGameData
            {
                gameType = globals.selectedGameType,
                leftPlayerScore = globals.leftPlayerScore,
                rightPlayerScore = globals.rightPlayerScore,
                isLadderGame = globals.isPlayingLadderGame,
            });
            profiles.SaveProfile();
        }

        if (globals.isPlayingLadderGame) CompleteLadderGame(globals.selectedGameType);

        OnGameCompleted?.Invoke(globals.selectedGameType);

        if (disableCharactersForLadder)
        {
            DisableCharacters();
            enabled = false;
        }
    }

    /// <summary>Clears the scene before leaving a game early: listeners off, modifier reverted, persistent objects gone.</summary>
    public void ResetScene()
    {
        DeregisterCharacterEvents(leftCharacter);
        DeregisterCharacterEvents(rightCharacter);
        if (currentGameModifier) currentGameModifier!.RevertModifier();
        PersistentSceneObject.DestroyAll();
    }

    /// <summary>Switches every character's input off, for the ladder screen.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "an operation of the rules the modes call on the instance")]
    public void DisableCharacters()
    {
        var characters = new List<Character>();
        FindObjectsOfType(characters);
        var receivers = new List<InputReceiver>();
        for (int i = 0; i < characters.Count; i++)
        {
            characters[i].GetComponentsInChildren(receivers, true);
            for (int r = 0; r < receivers.Count; r++) receivers[r].enabled = false;
            AIController? ai = characters[i].GetComponent<AIController>();
            if (ai) ai!.enabled = false;
        }
    }

    public void SetTutorialModifierInterface(TutorialModifierInterface tutorial) => _tutorialModifierInterface = tutorial;

    public void SetDefaultRoundTimer(float length)
    {
        roundEndTimer = length;
        defaultRoundEndTime = length;
    }

    /// <summary>Runs action after that many seconds of game time.</summary>
    public RoutineHandle DelayedCall(float duration, Action action) => StartRoutine(DelayedSeconds(duration, action));

    /// <summary>Runs action after that many frames; 0 or less runs it now, inside the call.</summary>
    public RoutineHandle? DelayedCall(int frames, Action action)
    {
        if (frames <= 0)
        {
            action();
            return null;
        }
        return StartRoutine(DelayedFrames(frames, action));
    }

    static IEnumerator DelayedSeconds(float duration, Action action)
    {
        yield return new WaitSeconds(duration);
        action();
    }

    static IEnumerator DelayedFrames(int frames, Action action)
    {
        for (int counter = 0; counter < frames; counter++) yield return null;
        action();
    }

    /// <summary>Whether the game is over; the base never ends one by itself.</summary>
    public virtual bool AreVictoryConditionsMet() => false;

    public virtual int GetBowlerSide() => Globals.Instance.swapSideM;

    public virtual void HandleDuckDeath(Vector3 position, Character? killer) { _ = position; _ = killer; }

    static bool HasCompletedGame(GameType type)
    {
        List<CompletedGameData> games = PlayerProfileManager.Instance.Profile.completedGames;
        for (int i = 0; i < games.Count; i++)
            if (games[i].gameType == type) return true;
        return false;
    }

    static string TrueFalse(bool value) => value ? "True" : "False";
}
#pragma warning restore CA1050
