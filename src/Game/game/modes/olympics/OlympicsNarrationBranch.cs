/*
 * Activates one spoken line out of a set of branches. OnCreate hides the branch objects, then
 * SetUp runs at once or after the delay: it picks an index, by gold count or by the challenger's
 * own rule, and turns it into the object to show. The static counts are shared by all instances,
 * so one narration affects which line a later one speaks, until StaticResets restores them. SetUp
 * raises the starting count before choosing but the failure count after.
 */
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Picks the narration's spoken branch by the golds won: the first branch whose score is above them.
/// Repeated poor results and repeated starts take the alternate lines in turn; the challenger speaks its
/// first line once, then any.
/// </summary>
public class OlympicsNarrationBranch : Behaviour
{
    public bool increaseFailureBranchCount;
    public bool increaseStartingBranchCount;
    public bool isIntroNarration;
    public bool isChallengerNarration;
    public float delay;
    public OlympicsBranch[] branches = System.Array.Empty<OlympicsBranch>();

    public static int failureBranchCount { get; set; }
    /// <summary>
    /// Starts at -1 so that the first increase gives 0, which BranchObject treats as no repeat.
    /// </summary>
    public static int startingBranchCount { get; set; } = -1;
    public static bool hasShownChallengerOnce { get; set; }

    [System.NonSerialized] public int chosenIndex = -1;
    [System.NonSerialized] public SceneObject? chosenObject;

    static OlympicsNarrationBranch()
    {
        StaticResets.Register(static () =>
        {
            failureBranchCount = 0;
            startingBranchCount = -1;
            hasShownChallengerOnce = false;
        });
    }

    protected override void OnCreate()
    {
        foreach (OlympicsBranch branch in branches)
        {
            if (branch == null) continue;
            if (branch.branchObject) branch.branchObject!.SetActive(false);
            foreach (SceneObject o in branch.alternateFailureBranchObjects)
                if (o) o.SetActive(false);
            foreach (SceneObject o in branch.alternateStartingBranchObjects)
                if (o) o.SetActive(false);
        }
        if (delay > 0f) StartRoutine(SetUpLater());
        else SetUp();
    }

    IEnumerator SetUpLater()
    {
        yield return new WaitSeconds(delay);
        SetUp();
    }

    /// <summary>The first branch whose score is above the count; -1 when none is.</summary>
    public static int ChooseBranch(OlympicsBranch[] branches, int medalCount)
    {
        // The array must run from low to high scores: with scores 1, 3 and 5, two golds give index
        // 1, and five golds give none.
        for (int i = 0; i < branches.Length; i++)
            if (branches[i] != null && branches[i].belowScore > medalCount) return i;
        return -1;
    }

    /// <summary>The object to show for a branch, given the starting and failure counts.</summary>
    public static SceneObject? BranchObject(OlympicsBranch branch, int starting, int failures)
    {
        SceneObject[] starts = branch.alternateStartingBranchObjects;
        // Repeated starts win over failures and wrap round: with three lines, counts 1, 2, 3 take
        // entries 1, 2, 0.
        if (starting > 0 && starts.Length > 0) return starts[starting % starts.Length];
        SceneObject[] fails = branch.alternateFailureBranchObjects;
        // Failures stop at the last line instead of wrapping: with three lines, counts 1, 2, 5
        // take entries 1, 2, 2.
        if (failures > 0 && fails.Length > 0) return fails[Maths.Min(failures, fails.Length - 1)];
        return branch.branchObject;
    }

    void SetUp()
    {
        if (increaseStartingBranchCount) startingBranchCount++;
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        int medals = olympics.GetGoldMedalCount();
        if (!isIntroNarration && !olympics.MedalsHaveBeenAwarded && branches.Length > 0)
        {
            // The draw can reach past the last branch's score, so the case where no branch matches
            // can come up too.
            medals = Engine.Random.Range(0, branches[^1].belowScore + 2);
            Log.Info("Olympic narration: no medals yet, speaking for " + medals);
        }

        if (isChallengerNarration)
        {
            chosenIndex = hasShownChallengerOnce || branches.Length == 0 ? Engine.Random.Range(0, branches.Length) : 0;
            hasShownChallengerOnce = true;
        }
        else chosenIndex = ChooseBranch(branches, medals);
        Log.Info("Olympic narration branch " + chosenIndex + ", starting count " + startingBranchCount);
        // Covers both no matching score and an empty array, for which the challenger path still
        // yields an index.
        if (chosenIndex < 0 || chosenIndex >= branches.Length) return;

        OlympicsBranch chosen = branches[chosenIndex];
        chosenObject = isChallengerNarration ? chosen.branchObject : BranchObject(chosen, startingBranchCount, failureBranchCount);
        if (chosenObject) chosenObject!.SetActive(true);
        // Raised after the choice, so the first poor result keeps its normal line and only later
        // ones take alternates.
        if (chosenIndex == 0 && increaseFailureBranchCount) failureBranchCount++;
    }
}
#pragma warning restore CA1050
