using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Keeps the per-game statistics the achievements are judged on, following the main menu, the challenge
/// manager and the rules of whichever scene is loaded. It lives under the persistent achievement manager,
/// so its counts carry across scene loads until a game starts or one is completed.
/// </summary>
public class AchievementListener : Behaviour
{
    [NonSerialized] public MainMenuManager? mainMenuManager;
    [NonSerialized] public ChallengeManager? challengeManager;
    [NonSerialized] public GameRules? gameRules;

    public HattrickInfo hattrick = new();
    public TestMatchInfo testMatch = new();
    public TwelfthManInfo twelfthMan = new();
    public HumanEvolutionInfo humanEvolution = new();

    bool _followingRules;

    protected override void OnStart()
    {
        Engine.Scenes.sceneLoaded -= OnSceneLoaded;
        Engine.Scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.sceneLoaded -= OnSceneLoaded;
        Detach();
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        _ = scene;
        _ = mode;
        AttachToScene();
    }

    /// <summary>Leaves the previous scene's objects and follows the current scene's menu, challenge manager and rules.</summary>
    public void AttachToScene()
    {
        Detach();
        mainMenuManager = MainMenuManager.Instance ? MainMenuManager.Instance : FindObjectOfType<MainMenuManager>();
        if (mainMenuManager)
        {
            mainMenuManager!.gameStarted -= OnGameStarted;
            mainMenuManager.gameStarted += OnGameStarted;
        }
        challengeManager = FindObjectOfType<ChallengeManager>();
        if (challengeManager)
        {
            challengeManager!.incrementedRequirement -= OnIncrementedRequirement;
            challengeManager.incrementedRequirement += OnIncrementedRequirement;
            challengeManager.characterKilled -= OnCharacterKilled;
            challengeManager.characterKilled += OnCharacterKilled;
        }
        gameRules = GameRules.Instance ? GameRules.Instance : FindObjectOfType<GameRules>();
        if (gameRules)
        {
            GameRules.OnScoreModified -= OnScoreModified;
            GameRules.OnScoreModified += OnScoreModified;
            GameRules.roundEnded -= OnRoundEnded;
            GameRules.roundEnded += OnRoundEnded;
            _followingRules = true;
        }
    }

    void Detach()
    {
        if (mainMenuManager) mainMenuManager!.gameStarted -= OnGameStarted;
        if (challengeManager)
        {
            challengeManager!.incrementedRequirement -= OnIncrementedRequirement;
            challengeManager.characterKilled -= OnCharacterKilled;
        }
        // the rules' events are class-wide: leave them even when the rules object has gone
        if (_followingRules)
        {
            GameRules.OnScoreModified -= OnScoreModified;
            GameRules.roundEnded -= OnRoundEnded;
            _followingRules = false;
        }
        mainMenuManager = null;
        challengeManager = null;
        gameRules = null;
    }

    static bool IsWarmup => Globals.Instance.isWarmupGame;

    /// <summary>A side a person plays: the left or right one whose computer flag is off.</summary>
    public static bool IsHumanSide(int side)
    {
        Globals globals = Globals.Instance;
        return (side == -1 && !globals.isLeftPlayerAI) || (side == 1 && !globals.isRightPlayerAI);
    }

    static bool AnyHumanPlays => !Globals.Instance.isLeftPlayerAI || !Globals.Instance.isRightPlayerAI;

    public void ResetGameStats()
    {
        hattrick.scoredSixesCount.Clear();
        hattrick.scoredBatsmanSide = 0;
        testMatch.ballsBowledCount = 0;
        testMatch.runsCount = 0;
        twelfthMan.lastRoundScored.Clear();
        twelfthMan.roundCount = 0;
    }

    void OnGameStarted(GameType gameType)
    {
        _ = gameType;
        ResetGameStats();
    }

    void OnIncrementedRequirement(GameEvent gameEvent, int amount)
    {
        _ = amount;
        if (gameEvent == GameEvent.CompletedAnyGame && !IsWarmup) ResetGameStats();
    }

    public void OnScoreModified(int side, int amount)
    {
        if (IsWarmup) return;
        int batting = Globals.Instance.batsmanSide;
        if (batting != hattrick.scoredBatsmanSide)
        {
            hattrick.scoredBatsmanSide = batting;
            hattrick.scoredSixesCount.Clear();
        }
        if (IsHumanSide(side))
        {
            hattrick.scoredSixesCount.TryGetValue(side, out int sixes);
            hattrick.scoredSixesCount[side] = amount == 6 ? sixes + 1 : 0;
        }
        if (!AnyHumanPlays) return;
        if (amount > 0) testMatch.runsCount++;
        twelfthMan.lastRoundScored[side] = twelfthMan.roundCount;
    }

    void OnCharacterKilled(Character character, DeathType deathType, Damager? damager)
    {
        _ = deathType;
        if (IsWarmup) return;
        _ = IsBirdie(character, damager);
    }

    /// <summary>A duck killed by a ball a human's bat has hit. Nothing is kept for it.</summary>
    public static bool IsBirdie(Character character, Damager? damager)
    {
        if (!(character as Duck) || !damager) return false;
        Ball? ball = damager!.GetComponent<Ball>();
        if (!ball || !ball!.hasBeenHit || !ball.hitByBat || !ball.hitByBat!.character) return false;
        return IsHumanSide(ball.hitByBat.character!.playerSide);
    }

    public void OnRoundEnded()
    {
        if (IsWarmup || !AnyHumanPlays) return;
        if (Globals.Instance.wasLastBallReleased) testMatch.ballsBowledCount++;
        bool bothScored = twelfthMan.lastRoundScored.TryGetValue(-1, out int left) && left == twelfthMan.roundCount
            && twelfthMan.lastRoundScored.TryGetValue(1, out int right) && right == twelfthMan.roundCount;
        if (bothScored) twelfthMan.roundCount++;
        else
        {
            twelfthMan.roundCount = 0;
            twelfthMan.lastRoundScored.Clear();
        }
        _ = IsHumanEvolution();
    }

    /// <summary>A round ending in the evolution era while the left side is short of the winning score. Nothing is kept for it.</summary>
    public bool IsHumanEvolution() => AnyHumanPlays && Engine.Scenes.Active.name == humanEvolution.unlockOnRoundEndScene
        && Globals.Instance.leftPlayerScore < Globals.Instance.scoreToWin;
}
#pragma warning restore CA1050
