/*
 * Rewrites rule values in each newly loaded scene according to the public switches. OnSceneLoaded
 * is the centre: it drops timers and handlers left from the previous scene, edits the cup rules,
 * starts the two searches for a score picker, and then narrows the modifier tables. The searches
 * repeat until they find their object or run out of time, and on success subscribe to its
 * scoreSelected event, whose handler writes the score. The delegates are kept in fields so that
 * ForgetPicker and OnDestroy can remove the same ones that were added.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A tester's cheat that reaches into each scene as it loads: a smaller score to win, big cup special
/// scores, a sure duck, and modifier tables narrowed to one kind of round. Every round reloads its scene,
/// so the overrides hold for every round.
/// </summary>
public class DebugModifyChallengeRules : Behaviour
{
    public const float MaxTimeToSearch = 10f;
    const float RetryDelay = 0.1f;

    /// <summary>
    /// The switches are read when a scene loads, so changing one takes effect at the next load.
    /// </summary>
    public bool modifyDefaultScoreToWin;
    public int defaultScoreToWin = 1;
    public bool modifyWorldCupScores;
    public int defaultWorldCupScores = 1000;
    public bool modifyChanceOfDuck;
    public float chanceOfDuck = 1f;
    public bool footbowlersOnly, giantOnly, slowOnly;

    public float findQuickScoreSelectedStartTime;
    public QuickScoreSelector? quickScoreSelector;
    public float findScoreSelectionManagerStartTime;
    public ScoreSelectionManager? scoreSelectionManager;

    private System.Action<Scene, LoadSceneMode>? _onLoaded;
    private System.Action? _onQuickScore;
    private System.Action? _onManagerScore;

    protected override void OnCreate()
    {
        Log.Warning("WARNING: DebugModifyChallengeRules exists. Remove it in the release build! (Ignore if it was added via the Debug Menu.)", this);
        Scenes.MarkPersistent(transform.root.sceneObject);
        _onLoaded ??= (_, _) => OnSceneLoaded();
        Scenes.sceneLoaded -= _onLoaded;
        Scenes.sceneLoaded += _onLoaded;
    }

    protected override void OnDestroy()
    {
        CancelCallLater();
        if (_onLoaded != null) Scenes.sceneLoaded -= _onLoaded;
        ForgetPicker();
    }

    /// <summary>Applies the overrides to the scene that has just loaded.</summary>
    public void OnSceneLoaded()
    {
        // Order matters: a pending retry from the last scene must be cancelled and its picker
        // released before the start times are reset and new searches begin.
        CancelCallLater();
        ForgetPicker();
        findQuickScoreSelectedStartTime = Time.realtimeSinceStartup;
        findScoreSelectionManagerStartTime = findQuickScoreSelectedStartTime;

        var cup = FindObjectOfType<AshesWorldCupRules>();
        if (cup != null)
        {
            if (modifyWorldCupScores)
            {
                cup.wideBallScore = defaultWorldCupScores;
                cup.headshotScore = defaultWorldCupScores;
                cup.doubleBatsmanOutScore = defaultWorldCupScores;
            }
            if (modifyChanceOfDuck) cup.chanceOfDuck = chanceOfDuck;
            if (footbowlersOnly) KeepOnly(cup.gameModifiers.weightedItems, "Footbowlers");
        }

        if (modifyDefaultScoreToWin)
        {
            FindQuickScoreSelector();
            FindScoreSelectionManager();
        }

        var rules = FindObjectOfType<GameRules>();
        if (rules != null)
        {
            // Giant runs first: if both switches are on and a giant row was found, the table is
            // already down to that row, so the slow pass changes nothing unless the row's name
            // also contains Slow.
            if (giantOnly) Narrow(rules.gameModifiers.weightedItems, "Giant", ">>>>> Forced to giant modifier: {0}     count: {1}     scene: {2}");
            if (slowOnly) Narrow(rules.gameModifiers.weightedItems, "Slow", ">>>>> Forced to slow modifier: {0}     count: {1}     scene: {2}");
        }
    }

    /// <summary>The row named exactly so, alone; a table without one stays as it is.</summary>
    static void KeepOnly(List<WeightedGameModifierItem> rows, string name)
    {
        var row = rows.Find(r => r.item != null && r.item.name == name);
        if (row == null) return;
        rows.Clear();
        rows.Add(row);
    }

    /// <summary>
    /// A scratch list shared by the calls to Narrow; it is emptied before and after use so no rows
    /// from an old scene are held.
    /// </summary>
    static readonly List<WeightedGameModifierItem> Candidates = new();

    static void Narrow(List<WeightedGameModifierItem> rows, string word, string message)
    {
        Candidates.Clear();
        foreach (var row in rows)
            if (row.item != null && row.item.name.Contains(word, System.StringComparison.Ordinal)) Candidates.Add(row);
        if (Candidates.Count == 0) return;
        // The draw is over positions in the list and ignores any weight on the rows; the row drawn
        // then becomes the table's only entry.
        var chosen = Candidates[Random.Range(0, Candidates.Count)];
        rows.Clear();
        rows.Add(chosen);
        Log.InfoFormat(message, chosen.item!.name, Candidates.Count, Scenes.Active.name);
        Candidates.Clear();
    }

    // Retried by name: the picker can appear a little after the scene.
    private void FindQuickScoreSelector()
    {
        quickScoreSelector = FindObjectOfType<QuickScoreSelector>();
        if (quickScoreSelector == null)
        {
            // Tries again every 0.1 s until 10 s of real time have passed since the scene loaded,
            // about 100 tries at most, and then gives up until the next load.
            if (Time.realtimeSinceStartup - findQuickScoreSelectedStartTime < MaxTimeToSearch) CallLater(nameof(FindQuickScoreSelector), RetryDelay);
            return;
        }
        _onQuickScore ??= OnQuickScoreSelected;
        quickScoreSelector.scoreSelected -= _onQuickScore;
        quickScoreSelector.scoreSelected += _onQuickScore;
    }

    private void OnQuickScoreSelected()
    {
        if (quickScoreSelector == null) return;
        // Unsubscribed before the score is written, so the override is applied once for each scene
        // load and a later pick stands.
        quickScoreSelector.scoreSelected -= _onQuickScore;
        quickScoreSelector.selectedScore = defaultScoreToWin;
        Log.InfoFormat("DEBUG: Set QuickScoreSelector's score to {0}", defaultScoreToWin);
    }

    private void FindScoreSelectionManager()
    {
        scoreSelectionManager = FindObjectOfType<ScoreSelectionManager>();
        if (scoreSelectionManager == null)
        {
            if (Time.realtimeSinceStartup - findScoreSelectionManagerStartTime < MaxTimeToSearch) CallLater(nameof(FindScoreSelectionManager), RetryDelay);
            return;
        }
        _onManagerScore ??= OnScoreSelectionManagerSelected;
        scoreSelectionManager.scoreSelected -= _onManagerScore;
        scoreSelectionManager.scoreSelected += _onManagerScore;
    }

    // The manager has written its own draw and not yet loaded the match: the override wins.
    private void OnScoreSelectionManagerSelected()
    {
        if (scoreSelectionManager != null) scoreSelectionManager.scoreSelected -= _onManagerScore;
        Globals.Instance.scoreToWin = defaultScoreToWin;
        Log.InfoFormat("DEBUG: Set ScoreSelectionManager's score to {0}", defaultScoreToWin);
    }

    private void ForgetPicker()
    {
        // The delegates are null until a search has succeeded, so there is nothing to remove
        // before that.
        if (quickScoreSelector != null && _onQuickScore != null) quickScoreSelector.scoreSelected -= _onQuickScore;
        quickScoreSelector = null;
        if (scoreSelectionManager != null && _onManagerScore != null) scoreSelectionManager.scoreSelected -= _onManagerScore;
        scoreSelectionManager = null;
    }
}
#pragma warning restore CA1050
