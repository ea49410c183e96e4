using System.Collections;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The rules of every olympic event. An event is a run of stages, each with a few attempts; a round is one
/// attempt and ends with a reload. The event ends when a side reaches the score to win or a stage's attempts
/// run out without a score. What outlives a round is in <see cref="Globals"/> and <see cref="OlympicGlobals"/>.
/// </summary>
public abstract class OlympicGameRules : GameRules
{
    const float ChallengerScale = 1.15f;
    const float ScoreboardRightShift = 100f;
    const float DifficultyStep = 0.1f;
    /// <summary>A medal popup stays this long before the round may end under it.</summary>
    public const float MedalPopupHold = 2f;

    public int startingScoreToWin = 3;
    /// <summary>Points to the other side for a kill; 0 or less: kills give none.</summary>
    public int awardScoreOnKill;
    public bool awardScoreOnFirstKillOnly;
    public bool clapOnKill = true;
    /// <summary>Attempts allowed per stage; stages past the end reuse the last entry.</summary>
    public int[]? maxStageAttempts;
    public float showMedalPopupDelay = 0.5f;
    public float showTipsDelay = 0.5f;
    public int showTipsUntilRound = 3;
    public float lastPressTimeout = 4f;
    public bool setTeamColors;
    /// <summary>Every award goes to both sides: a cooperative event.</summary>
    public bool shareScore;
    public bool showScore = true;
    public bool awardMedals = true;
    /// <summary>The event's key in the medal table; empty gives no medals.</summary>
    public string olympicEventName = "";
    protected bool hasFacedChallenger;
    public bool canFaceChallenger;
    public SoundBank? startRoundSoundBank;
    public SoundBank? awardScoreSoundBank;
    public OlympicsInGameTip? inGameTipTemplate;
    public Color tipBackgroundColor = new(0.4196079f, 0.6784314f, 0.2666667f, 1f);
    public Color tipTextColor = Color.white;
    public Color tipFillColor = new(1f, 0.8f, 0.2f, 1f);
    public Color tipPulseColor = new(1f, 1f, 1f, 0.6f);
    public Color scoreColor = Color.white;

    /// <summary>The event scenes in the order they were first entered; lives as long as the game.</summary>
    public static List<string> eventHistory { get; } = new();

    // a debug key and the countdown in one frame must not advance the stage twice
    bool _olympicRoundOver;
    float _medalHeldUntil = float.NegativeInfinity;

    static OlympicGameRules()
    {
        StaticResets.Register(static () => eventHistory.Clear());
    }

    /// <summary>The current rules as an olympic event's; none outside an event.</summary>
    public static new OlympicGameRules? Instance => (OlympicGameRules?)GameRules.Instance;

    public static new bool HasInstance
    {
        get
        {
            OlympicGameRules? rules = GameRules.Instance as OlympicGameRules;
            return rules;
        }
    }

    /// <summary>
    /// Whether a goal may still give the side a point in this stage: with only the first scorer allowed,
    /// while nobody has scored; otherwise while that side (left or right) has not. Never outside an event.
    /// </summary>
    public static bool StageAllowsScore(int side, bool onlyFirstScores)
    {
        if (!HasInstance) return false;
        StageStats stage = OlympicGlobals.Instance!.CurrentStageStats;
        if (onlyFirstScores) return !stage.EitherPlayerHasScore;
        return (side == -1 || side == 1) && !stage.HasScore(side);
    }

    public Character? SoloCharacter => leftCharacter ? leftCharacter : rightCharacter;

    public Character? GetOppositeCharacter(Character? character)
    {
        if (!character) return null;
        if (character == leftCharacter) return rightCharacter;
        if (character == rightCharacter) return leftCharacter;
        return null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        string scene = Engine.Scenes.Active.name;
        if (!eventHistory.Contains(scene)) eventHistory.Add(scene);
    }

    protected override void OnUpdate()
    {
        float held = _medalHeldUntil - Time.time;
        if (held > 0f) roundEndTimer = Maths.Max(roundEndTimer, held + Time.deltaTime);
        base.OnUpdate();
        if (Input.GetKeyDown(KeyCode.F4))
        {
            OlympicGlobals olympics = OlympicGlobals.Instance!;
            olympics.isEndlessMode = !olympics.isEndlessMode;
            Log.Info("Olympic endless mode " + (olympics.isEndlessMode ? "on" : "off"));
        }
        if (Input.GetKeyDown(KeyCode.F6)) GotoPreviousEvent();
        if (Input.GetKeyDown(KeyCode.F7)) GotoNextEvent();
    }

    static void GotoPreviousEvent()
    {
        int index = Maths.Max(eventHistory.IndexOf(Engine.Scenes.Active.name) - 1, 0);
        ResetAllGameStats();
        if (index < eventHistory.Count) SceneLoader.LoadScene(eventHistory[index], LoadSceneMode.Single, showLoadingScreen: true);
    }

    void GotoNextEvent()
    {
        int index = eventHistory.IndexOf(Engine.Scenes.Active.name) + 1;
        ResetAllGameStats();
        if (index > 0 && index < eventHistory.Count) SceneLoader.LoadScene(eventHistory[index], LoadSceneMode.Single, showLoadingScreen: true);
        else if (!string.IsNullOrEmpty(nextSceneName)) SceneLoader.LoadScene(nextSceneName, LoadSceneMode.Single, showLoadingScreen: true);
    }

    static void ResetAllGameStats()
    {
        Globals.Instance.ResetGameStats();
        OlympicGlobals.Instance!.ResetGameStats();
    }

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        if (globals.selectedGameType == GameType.None) globals.selectedGameType = GameType.OlympicEvent;
        base.StartRound();
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        olympics.OnStartRound();
        if (globals.scoreToWin == 0) globals.scoreToWin = startingScoreToWin;

        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) DressScoreboard(board!);
        EffectsManager.PrepareMedalPopups();
        // the finish and the jumps score with a popup: made now, not as the athlete scores
        EffectsManager.ReadyScorePopups(2);

        if (setTeamColors)
        {
            DressInTeamColours(leftCharacter, LeftTeam);
            DressInTeamColours(rightCharacter, RightTeam);
        }

        if (WantsTips(globals, olympics)) DelayedCall(showTipsDelay, ShowTips);
        startRoundSoundBank.Play();

        int facing = olympics.playerSideFacingChallenger;
        if (facing != 0)
        {
            Character? challenger = facing == -1 ? rightCharacter : leftCharacter;
            if (challenger)
            {
                EffectsManager.ScaleObjectWithJoints(challenger!.transform, ChallengerScale);
                DressInTeamColours(challenger, challenger.playerSide < 0 ? LeftTeam : RightTeam);
            }
        }
    }

    void DressScoreboard(ScoreboardUI board)
    {
        if (board.leftBallCounter) board.leftBallCounter!.SetActive(false);
        if (board.rightBallCounter) board.rightBallCounter!.SetActive(false);
        if (showScore)
        {
            board.ChangeScoreColors(scoreColor);
            if (board.rightScoreContainer)
            {
                board.rightScoreContainer!.localPosition -= new Vector3(ScoreboardRightShift, 0f, 0f);
                // a second panel would only repeat the crew's score or read 00 for nobody
                if (!ShowsRightScore) board.PermanentlyHideRightScore();
            }
        }
        else
        {
            board.HideScores();
            board.ForceHidden(true);
            // no score in this event: no empty panels either
            if (board.leftScoreContainer) board.leftScoreContainer!.sceneObject.SetActive(false);
            if (board.rightScoreContainer) board.rightScoreContainer!.sceneObject.SetActive(false);
        }
    }

    /// <summary>Whether the right side has a score of its own: not in a shared event, nor with nobody on the right.</summary>
    protected virtual bool ShowsRightScore => !shareScore && rightCharacter;

    bool WantsTips(Globals globals, OlympicGlobals olympics)
    {
        GameConfig? config = globals.GameConfig;
        if ((config && config!.isScreenCaptureBuild) || FootageMode.IsEnabled) return false;
        return globals.roundNumber <= showTipsUntilRound || !olympics.hasPassedMinimumSkillFloor;
    }

    static void DressInTeamColours(Character? character, Team? team)
    {
        if (!character || !team) return;
        CharacterColorizer? colorizer = character!.GetComponent<CharacterColorizer>();
        if (colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    /// <summary>Timed out, a character dead, or somebody has scored in this stage.</summary>
    public override bool IsRoundEnding()
    {
        if (HasRoundTimedOut()) return true;
        if ((leftCharacter && leftCharacter!.isDead) || (rightCharacter && rightCharacter!.isDead)) return true;
        return OlympicGlobals.Instance!.CurrentStageStats.EitherPlayerHasScore;
    }

    public override void EndRound()
    {
        if (_olympicRoundOver) return;
        _olympicRoundOver = true;

        Globals globals = Globals.Instance;
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        if (olympics.playerSideFacingChallenger != 0)
        {
            hasFacedChallenger = true;
            olympics.playerSideFacingChallenger = 0;
            globals.isLeftPlayerAI = false;
            globals.isRightPlayerAI = false;
        }
        else if (AreVictoryConditionsMet() && canFaceChallenger && !hasFacedChallenger && !globals.isLeftPlayerAI && !globals.isRightPlayerAI
                 && !(globals.leftPlayerScore >= startingScoreToWin && globals.rightPlayerScore >= startingScoreToWin))
        {
            olympics.lastGameModeScene = Engine.Scenes.Active.name;
            if (globals.leftPlayerScore >= startingScoreToWin)
            {
                globals.leftPlayerScore--;
                olympics.playerSideFacingChallenger = -1;
                globals.isRightPlayerAI = true;
            }
            else if (globals.rightPlayerScore >= startingScoreToWin)
            {
                globals.rightPlayerScore--;
                olympics.playerSideFacingChallenger = 1;
                globals.isLeftPlayerAI = true;
            }
        }

        if (olympics.CurrentStageStats.EitherPlayerHasScore) olympics.TryAdvanceStage();

        if (leftCharacter && rightCharacter)
        {
            Character? computer = globals.isRightPlayerAI ? rightCharacter : globals.isLeftPlayerAI ? leftCharacter : null;
            if (computer)
            {
                Character human = computer == leftCharacter ? rightCharacter! : leftCharacter!;
                if (computer!.isDead && !human.isDead) ModifyAIDifficulty(DifficultyStep);
                else if (human.isDead && !computer.isDead) ModifyAIDifficulty(-DifficultyStep);
            }
        }

        base.EndRound();
    }

    public override bool AreVictoryConditionsMet()
    {
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        if (olympics.isEndlessMode) return false;
        if (hasFacedChallenger) return true;
        Globals globals = Globals.Instance;
        if (globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin) return true;
        StageStats stage = olympics.CurrentStageStats;
        return stage.attempts >= stage.maxAttempts;
    }

    public override void ReloadCurrentScene()
    {
        if (OlympicGlobals.Instance!.playerSideFacingChallenger != 0)
            SceneLoader.LoadScene(Game.Spine.Scenes.OLYMPIC_CHALLENGER, LoadSceneMode.Single, showLoadingScreen: false);
        else base.ReloadCurrentScene();
    }

    public override void EndGame()
    {
        // an event is part of a series: no completed-game record of its own
        saveGameDataOnGameEnd = false;
        if (awardMedals && !string.IsNullOrEmpty(olympicEventName)) AwardMedals();
        ResetAllGameStats();
        base.EndGame();
    }

    /// <summary>A kill scores for the killer's side at most once a stage, or only makes the crowd clap.</summary>
    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        StageStats stage = OlympicGlobals.Instance!.CurrentStageStats;
        if (awardScoreOnKill > 0)
        {
            if (awardScoreOnFirstKillOnly && stage.EitherPlayerHasScore) return;
            int killer = -killedCharacter.playerSide;
            if (!stage.HasScore(killer)) AwardScore(killer, awardScoreOnKill, true);
        }
        else if (clapOnKill)
        {
            float r = Engine.Random.Range(1f, 7f);
            Sound.PlayClaps(Vector3.zero, Maths.Clamp(r * 0.06f, 0f, 0.4f) + 0.4f, 1f);
        }
    }

    /// <summary>Each event teaches its button here, once per qualifying round.</summary>
    public abstract void ShowTips();

    /// <summary>The one way an event gives points; the medal popup shows the side's running total.</summary>
    public virtual void AwardScore(int playerSide, int score, bool audienceClap)
    {
        Globals globals = Globals.Instance;
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        int facing = olympics.playerSideFacingChallenger;
        if (facing != 0 && playerSide != facing)
        {
            AwardChallenger(playerSide, facing);
            return;
        }

        if (shareScore)
        {
            ModifyScore(-1, score, audienceClap);
            olympics.OnModifyScore(-1, globals.leftPlayerScore);
            globals.currentMedalAwardedLeft = true;
            ModifyScore(1, score, audienceClap);
            olympics.OnModifyScore(1, globals.rightPlayerScore);
            globals.currentMedalAwardedRight = true;
            StartRoutine(ShowMedalPopupRoutine(Vector3.zero, 0, globals.leftPlayerScore));
            return;
        }

        ModifyScore(playerSide, score, audienceClap);
        olympics.OnModifyScore(playerSide, score);
        if (playerSide != -1 && playerSide != 1) return;
        if (playerSide == -1) globals.currentMedalAwardedLeft = true;
        else globals.currentMedalAwardedRight = true;
        StartRoutine(ShowMedalPopupRoutine(Vector3.zero, playerSide, playerSide == -1 ? globals.leftPlayerScore : globals.rightPlayerScore));
    }

    // the challenger took the point: a gold on its side, and the facing player falls
    void AwardChallenger(int playerSide, int facing)
    {
        StartRoutine(ShowMedalPopupRoutine(Vector3.zero, playerSide, 3));
        Character? scorer = playerSide == -1 || playerSide == 1 ? GetCharacterByPlayerSide(playerSide) : null;
        OlympicCharacterMedal? medal = scorer ? scorer!.GetComponentInChildren<OlympicCharacterMedal>(true) : null;
        if (medal) medal!.Activate();
        Character? facingCharacter = GetCharacterByPlayerSide(facing);
        if (facingCharacter && !facingCharacter!.isDead)
        {
            Rigidbody? torso = facingCharacter.torsoRigidbody;
            Vector3 at = torso ? torso!.position : facingCharacter.transform.position;
            facingCharacter.Die(null, torso, at + Vector3.down, Vector3.up);
        }
    }

    protected virtual IEnumerator ShowMedalPopupRoutine(Vector3 position, int pointSide, int score)
    {
        awardScoreSoundBank.Play();
        yield return new WaitSeconds(showMedalPopupDelay);
        if (score <= 0) yield break;
        EffectsManager.ShowMedalPopup(position, pointSide, score);
        _medalHeldUntil = Time.time + MedalPopupHold;
    }

    /// <summary>The award with a score popup at the point, in the side's colour.</summary>
    protected virtual void AwardScore(int playerSide, int score, Vector3 hitPoint, bool audienceClap, bool clampToSides)
    {
        AwardScore(playerSide, score, audienceClap);
        ShowScorePopup(hitPoint, score, GetTeamUIColor(playerSide), clampToSides);
    }

    /// <summary>Nobody pressed for too long once somebody had, or the round ran past its time.</summary>
    public virtual bool HasRoundTimedOut()
    {
        float now = Time.time;
        if (characterHasPressed && now - lastCharacterPressTime > lastPressTimeout) return true;
        return now - startRoundTime > maxRoundTime;
    }

    /// <summary>Each side's medal level in this event is its final score.</summary>
    public virtual void AwardMedals()
    {
        Globals globals = Globals.Instance;
        OlympicGlobals.Instance!.AddMedals(olympicEventName, globals.leftPlayerScore, globals.rightPlayerScore);
    }
}

/// <summary>The base for events whose parts need their own rules typed.</summary>
public abstract class OlympicGameRules<T> : OlympicGameRules where T : OlympicGameRules<T>
{
    public static new T? Instance => (T?)GameRules.Instance;

    public static new bool HasInstance
    {
        get
        {
            T? rules = GameRules.Instance as T;
            return rules;
        }
    }
}
#pragma warning restore CA1050
