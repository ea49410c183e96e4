using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The olympic state that outlives every round reload and event change: the stage records of the current
/// event, the medal table of the series, the challenger side, endless mode, the skill floor that ends the
/// extra tips and the attempts narration's memory. Created on first use, never destroyed.
/// </summary>
public class OlympicGlobals : AutoSingletonBehaviour<OlympicGlobals>
{
    const int DefaultStageAttempts = 6;

    public List<StageStats> _stageStats = new(20);
    public Dictionary<string, OlympicScore> olympicMedalScores = new();
    public int goldMedalsCount;
    public int playerSideFacingChallenger;
    /// <summary>The scene an interruption (the challenger) returns to.</summary>
    public string lastGameModeScene = "";
    public bool isChallengingAI;
    /// <summary>Attempts left that the attempts caption last spoke of; -1 none.</summary>
    public int lastAttemptCount = -1;
    public bool hasPassedMinimumSkillFloor;
    public bool isEndlessMode;

    public int CurrentStage { get; set; }
    public int StageCount => _stageStats.Count;
    /// <summary>Rounds played in this event before the current one.</summary>
    public static int TotalAttempts => Globals.Instance.roundNumber - 1;
    public bool HasCurrentStageStats => HasStageStats(CurrentStage);
    public StageStats CurrentStageStats => GetStageStats(CurrentStage);
    public bool MedalsHaveBeenAwarded => olympicMedalScores.Count > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!HasInstance || !ReferenceEquals(Instance, this)) return;
        if (transform.parent == null) Engine.Scenes.MarkPersistent(sceneObject);
        ResetGameStats();
    }

    public bool HasStageStats(int stage) => stage < _stageStats.Count;

    /// <summary>A copy of the stage's record; the records up to the current stage are made first.</summary>
    public StageStats GetStageStats(int stage)
    {
        InitializeStageStats();
        return _stageStats[stage];
    }

    void InitializeStageStats()
    {
        while (_stageStats.Count <= CurrentStage)
            _stageStats.Add(new StageStats { maxAttempts = MaxAttemptsFor(_stageStats.Count) });
    }

    // stage k reads entry k; every stage past the end reuses the last entry; nothing or 0 gives six
    static int MaxAttemptsFor(int stage)
    {
        int[]? table = OlympicGameRules.HasInstance ? OlympicGameRules.Instance!.maxStageAttempts : null;
        if (table == null || table.Length == 0) return DefaultStageAttempts;
        int attempts = table[Maths.Min(stage, table.Length - 1)];
        return attempts == 0 ? DefaultStageAttempts : attempts;
    }

    public void OnStartRound()
    {
        InitializeStageStats();
        StageStats stats = _stageStats[CurrentStage];
        stats.attempts++;
        _stageStats[CurrentStage] = stats;
    }

    public void OnModifyScore(int playerSide, int score)
    {
        if (playerSide == 0 || score == 0) return;
        InitializeStageStats();
        StageStats stats = _stageStats[CurrentStage];
        if (playerSide == -1) stats.leftPlayerScore += score;
        else if (playerSide == 1) stats.rightPlayerScore += score;
        _stageStats[CurrentStage] = stats;
    }

    public void ReduceAttempts()
    {
        InitializeStageStats();
        StageStats stats = _stageStats[CurrentStage];
        stats.attempts--;
        _stageStats[CurrentStage] = stats;
    }

    public void TryAdvanceStage()
    {
        CurrentStage++;
        InitializeStageStats();
    }

    /// <summary>Attempts left in the current stage, counting the one being played.</summary>
    public int GetAttemptsLeft()
    {
        StageStats stats = CurrentStageStats;
        return stats.maxAttempts - stats.attempts + 1;
    }

    /// <summary>The end of an event: stages, narration memory, skill floor and challenger go; the medals stay.</summary>
    public void ResetGameStats()
    {
        _stageStats.Clear();
        lastAttemptCount = -1;
        CurrentStage = 0;
        hasPassedMinimumSkillFloor = false;
        playerSideFacingChallenger = 0;
    }

    public void ResetOlympicScores()
    {
        olympicMedalScores = new Dictionary<string, OlympicScore>();
        goldMedalsCount = 0;
    }

    public void AddMedals(string olympicName, int leftScore, int rightScore)
    {
        if (olympicMedalScores.ContainsKey(olympicName))
        {
            Log.Info(" Cannot award medal " + olympicName + " twice ");
            return;
        }
        olympicMedalScores.Add(olympicName, new OlympicScore(leftScore, rightScore));
    }

    public void AddSharedMedal(string olympicName, int score)
    {
        if (olympicMedalScores.ContainsKey(olympicName))
        {
            Log.Info(" Cannot award medal " + olympicName + " twice ");
            return;
        }
        olympicMedalScores.Add(olympicName, new OlympicScore(score));
    }

    /// <summary>Golds of the one player (the left side); with two players, events where either side took gold.</summary>
    public int GetGoldMedalCount()
    {
        bool onePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        int count = 0;
        foreach (OlympicScore score in olympicMedalScores.Values)
        {
            if (onePlayer ? score.leftScore > 2 : score.leftScore >= 3 || score.rightScore >= 3) count++;
        }
        return count;
    }

    public int GetMedalLevel(string olympicName) =>
        olympicMedalScores.TryGetValue(olympicName, out OlympicScore? score) ? Maths.Max(score.leftScore, score.rightScore) : 0;

    public int GetMedalLevel(string olympicName, int side)
    {
        if (!olympicMedalScores.TryGetValue(olympicName, out OlympicScore? score)) return 0;
        return side <= 0 ? score.leftScore : score.rightScore;
    }
}
#pragma warning restore CA1050
