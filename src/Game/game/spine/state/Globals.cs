using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

// The match state is named across the whole game without a namespace.
#pragma warning disable CA1050
/// <summary>
/// The state of the match in progress. Every round is a scene reload, so this is the one object that carries
/// scores, round counters, sides, teams and the last modifier from round to round: created on first use on
/// the hidden persistent object "_Globals" and kept for the rest of the run. Nothing here is written to disk.
/// </summary>
public class Globals : Behaviour
{
    public const string ObjectName = "_Globals";

    // ---- match identity
    public GameType selectedGameType = GameType.None;
    /// <summary>Modifiers picked in the custom game dialog; null when nothing was picked.</summary>
    public List<GameModifier>? selectedGameModifiers;

    // ---- round counters
    /// <summary>Rounds started in this game; 0 before the first round starts.</summary>
    public int roundNumber;
    public int totalAshesRoundsCount;
    public int totalEPLRoundsCount;
    public int totalBadmintonRoundsCount;
    /// <summary>Games in an ultra cricket match.</summary>
    public int totalRounds;

    // ---- scores
    public int leftPlayerScore;
    public int rightPlayerScore;
    public int leftAgeVictories;
    public int rightAgeVictories;
    public int leftAgeVictoriesAnimationShown;
    public int rightAgeVictoriesAnimationShown;
    public int leftDeciderScore;
    public int rightDeciderScore;
    public int scoreToDecide;
    public int scoreToWin;
    /// <summary>Combined score at which the current age or challenge began.</summary>
    public int gameStartScore;

    // ---- cricket and ultra cricket
    public int ballsLeftInOver;
    /// <summary>-1 or +1: the side that bats; 0 before the first toss.</summary>
    public int batsmanSide;
    public bool isDeciderRound;
    public bool hasSwitchedUltraRoundMode;
    public bool wasLastBallOut;
    public bool wasLastBallWide;
    public int numberOfIntermissions;
    public int numberOfUltraCricketGames;
    public bool wasLastBallReleased;

    // ---- modifiers carried between rounds
    public EnvironmentModifier? currentEnvironmentModifier;
    public EnvironmentModifier? lastEnvironmentModifier;
    public GameModifier? lastGameModifier;
    /// <summary>Extra rounds already played with <see cref="lastGameModifier"/>.</summary>
    public int gameModifierRepeatCount;
    /// <summary>Extra rounds allowed for it.</summary>
    public int maxGameModifierRepeatCount;

    // ---- sides, computer opponent, ladder
    public bool isLeftPlayerAI;
    public bool isRightPlayerAI;
    public float difficultyScalar;
    public bool isPlayingLadderGame;
    public bool justStartedLadderGame = true;
    public Team? playerTeam;
    public Team? opponentTeam;
    /// <summary>Null means the rules use their default teams.</summary>
    public Team? leftTeam;
    public Team? rightTeam;
    public TeamInstance? playerTeamInstance;
    public TeamInstance? opponentTeamInstance;
    /// <summary>+1 or -1; flipped at each round end by rules that swap sides.</summary>
    public int swapSideM = 1;

    // ---- other per-match state
    public Dictionary<ChallengeRequirementData, int>? trackedChallengeRequirementValues;
    public bool hasPlayedIntroCommentary;
    public bool isWarmupGame;
    public bool showTutorial;
    public bool hasHadTeaBreak;
    public bool lastMedalAwardedLeft;
    public bool lastMedalAwardedRight;
    public bool currentMedalAwardedLeft;
    public bool currentMedalAwardedRight;
    public bool usedGamepadToStartJoinGame;
    public int rocketCrashes;
    public int consecutiveInfantryDeaths;
    public bool commentaryOn;

    // ---- pause and configuration
    public bool isPaused;
    public bool canPause = true;
    /// <summary>The time scale saved by the last pause, time-scale change or tutorial wait.</summary>
    public float currentTimeScale;

    GameConfig? _gameConfig;

    /// <summary>Raised with true on pause and false on unpause.</summary>
    public event Action<bool>? TogglePaused;

    public static readonly Vector3 defaultGravity = new(0f, -15f, 0f);

    /// <summary>The physics step the menus, join screens and tutorials put back.</summary>
    public static float defaultFixedDeltaTime => 0.01f;

    static Globals? s_instance;
    static bool s_autoplay;

    static Globals()
    {
        // a disposed test host takes its objects with it; the next host starts without one
        StaticResets.Register(static () =>
        {
            s_instance = null;
            s_autoplay = false;
        });
    }

    /// <summary>
    /// The run's --autoplay: the computer plays both sides in every scene. Set by the program for the run,
    /// never stored; every game state created or reset while it is set marks both sides computer-played.
    /// </summary>
    public static bool autoplay
    {
        get => s_autoplay;
        set
        {
            s_autoplay = value;
            if (s_instance) s_instance!.ApplyAutoplay();
        }
    }

    void ApplyAutoplay()
    {
        if (!s_autoplay) return;
        isLeftPlayerAI = true;
        isRightPlayerAI = true;
    }

    /// <summary>The one game state, created on first use and kept across every scene load.</summary>
    public static Globals Instance
    {
        get
        {
            if (!s_instance)
            {
                var holder = new SceneObject(ObjectName);
                s_instance = holder.AddComponent<Globals>();
                Engine.Scenes.MarkPersistent(holder);
                s_instance.ApplyAutoplay();
            }
            return s_instance!;
        }
    }

    public static bool HasInstance => s_instance;

    /// <summary>The build's configuration, loaded on first use; null (and looked up again next time) when missing.</summary>
    public GameConfig? GameConfig
    {
        get
        {
            if (!_gameConfig) _gameConfig = Resources.Load<GameConfig>(GameConfig.ResourcePath);
            return _gameConfig;
        }
    }

    public bool IsGamePaused => isPaused;
    public bool CanPauseGame => canPause;
    public bool IsEitherPlayerAI => isLeftPlayerAI || isRightPlayerAI;
    public bool IsDeciderRound => isDeciderRound;
    public bool IsScoringRound => !isDeciderRound;
    public bool IsTieBreakerRound => isDeciderRound && leftDeciderScore >= scoreToDecide && rightDeciderScore >= scoreToDecide;
    public bool HasEitherSideDecided =>
        (leftDeciderScore >= scoreToDecide || rightDeciderScore >= scoreToDecide) && leftDeciderScore != rightDeciderScore;

    public bool CommentaryON
    {
        get => commentaryOn;
        set => commentaryOn = value;
    }

    /// <summary>Whether the mode has a ladder with at least one opponent.</summary>
    public bool GameTypeHasLadderTeams(GameType gameType)
    {
        GameConfig? config = GameConfig;
        if (!config) return false;
        List<LadderTeamList> lists = config!.ladderTeamLists;
        if (lists == null) return false;
        for (int i = 0; i < lists.Count; i++)
        {
            LadderTeamList list = lists[i];
            if (list == null || list.gameType != gameType) continue;
            return list.opponentTeams != null && list.opponentTeams.Count > 0;
        }
        return false;
    }

    /// <summary>
    /// Puts one game back to its start. Keeps what outlives a game: the mode and custom modifiers, the
    /// per-mode round totals, the computer sides and difficulty, the ladder teams, challenge tracking, medals,
    /// the pause state and the saved time scale.
    /// </summary>
    public void ResetGameStats()
    {
        roundNumber = 0;
        wasLastBallReleased = false;
        scoreToWin = 0;
        gameStartScore = 0;
        ballsLeftInOver = 0;
        batsmanSide = 0;
        isDeciderRound = false;
        hasSwitchedUltraRoundMode = false;
        wasLastBallOut = false;
        wasLastBallWide = false;
        hasPlayedIntroCommentary = false;
        isWarmupGame = false;
        leftPlayerScore = 0;
        rightPlayerScore = 0;
        leftAgeVictories = 0;
        rightAgeVictories = 0;
        leftAgeVictoriesAnimationShown = 0;
        rightAgeVictoriesAnimationShown = 0;
        leftDeciderScore = 0;
        rightDeciderScore = 0;
        currentEnvironmentModifier = null;
        lastEnvironmentModifier = null;
        lastGameModifier = null;
        gameModifierRepeatCount = 0;
        maxGameModifierRepeatCount = 0;

        swapSideM = 1;
        leftTeam = null;
        rightTeam = null;

        Log.Info("=============================================== Global 13 - 1");

        showTutorial = false;
        hasHadTeaBreak = false;
        canPause = true;
        numberOfIntermissions = 0;
        rocketCrashes = 0;
        ApplyAutoplay();
    }

    public void SetCanPauseGame(bool pausable) => canPause = pausable;

    /// <summary>Tells the in-game ladder screen, when there is one, whether to watch for pausing.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "called on the game state like its other pause operations")]
    public void SetLadderCanPauseUpdate(bool allowPauseChecking)
    {
        InGameLadderUI? ladder = InGameLadderUI.Instance;
        if (ladder) ladder!.AllowPauseChecking = allowPauseChecking;
    }

    /// <summary>Freezes the game, keeping the time scale in force to restore on unpause.</summary>
    public void PauseGame()
    {
        // a second pause would save the frozen scale over the one to restore
        if (isPaused) return;
        currentTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        isPaused = true;
        TogglePaused?.Invoke(true);
    }

    /// <summary>Restores the saved time scale, or 1 when none was saved.</summary>
    public void UnpauseGame()
    {
        float restore = currentTimeScale;
        currentTimeScale = Time.timeScale;
        Time.timeScale = restore == 0f ? 1f : restore;
        isPaused = false;
        TogglePaused?.Invoke(false);
    }

    public void ChangeTimeScale(float newTimeScale)
    {
        currentTimeScale = Time.timeScale;
        Time.timeScale = newTimeScale;
    }

    /// <summary>Holds the game still while a tutorial tip shows: input locked, time frozen, no pausing.</summary>
    public void StartWaitingForTutorial(float lockInputTime)
    {
        InputManager.LockSceneInput(lockInputTime);
        currentTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        SetLadderCanPauseUpdate(false);
        canPause = false;
    }

    /// <summary>Lets the game go on after a tutorial tip, at exactly the time scale saved when it began.</summary>
    public void StopWaitingForTutorial()
    {
        float restore = currentTimeScale;
        currentTimeScale = Time.timeScale;
        Time.timeScale = restore;
        InputManager.ClearLockedInputAndUnlockScene();
        canPause = true;
        SetLadderCanPauseUpdate(true);
    }
}
#pragma warning restore CA1050
