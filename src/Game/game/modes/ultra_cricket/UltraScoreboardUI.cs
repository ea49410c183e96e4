using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The ultra match's scoreboard: in an innings the points and three wicket balls of the batting side, in a
/// decider a row of bats per side instead, one lit for each decider point. A side that has reached the
/// points to decide keeps one unlit bat for the tie-breaker.
/// </summary>
public class UltraScoreboardUI : ScoreboardUI
{
    const int WicketBalls = 3;

    public Toggle? batIconTemplate;
    public SceneObject? leftBatCounter;
    public SceneObject? rightBatCounter;
    [System.NonSerialized] public List<Toggle> leftRoundIcons = new();
    [System.NonSerialized] public List<Toggle> rightRoundIcons = new();

    public override void InitializeRoundCounters() => StartRoutine(InitializeRoundRoutine());

    IEnumerator InitializeRoundRoutine()
    {
        SetActive(leftBatCounter, false);
        SetActive(rightBatCounter, false);
        SetActive(leftScoreContainer, false);
        SetActive(rightScoreContainer, false);
        // the base board has finished its own start by then
        yield return null;
        if (Globals.Instance.IsDeciderRound)
        {
            InitializeBatCounters();
            yield break;
        }
        SetActive(leftScoreContainer, true);
        SetActive(rightScoreContainer, true);
        InitializeBallCounters(WicketBalls);
    }

    void InitializeBatCounters()
    {
        HideBallCountersOnly();
        Globals g = Globals.Instance;
        if (g.selectedGameType == GameType.UltraCricket)
        {
            if (leftBatCounter) AddBatIcons(leftRoundIcons, leftBatCounter!.transform, g.scoreToDecide, g.leftDeciderScore, false);
            if (rightBatCounter) AddBatIcons(rightRoundIcons, rightBatCounter!.transform, g.scoreToDecide, g.rightDeciderScore, true);
            SetActive(leftBatCounter, true);
            SetActive(rightBatCounter, true);
            SetActive(leftScoreContainer, false);
            SetActive(rightScoreContainer, false);
        }
        else
        {
            SetActive(leftBatCounter, false);
            SetActive(rightBatCounter, false);
        }
        areRoundCountersInitialized = true;
    }

    /// <summary>Lays out one row: at least one bat more than the points won, so a side at the mark still has the tie-breaker's bat to light.</summary>
    /// <remarks>The row's bats are kept and set again each time; only a row that needs more bats than it has makes more.</remarks>
    void AddBatIcons(List<Toggle> icons, Transform container, int totalBatIcons, int numBatsAvailable, bool inverted)
    {
        for (int i = icons.Count - 1; i >= 0; i--)
            if (!icons[i]) icons.RemoveAt(i);
        if (!batIconTemplate && icons.Count == 0) return;
        int count = Maths.Max(numBatsAvailable + 1, totalBatIcons);
        while (icons.Count < count && batIconTemplate)
        {
            Toggle icon = Instantiate(batIconTemplate!, container);
            M_Reset(icon.transform);
            // the right row reads from the middle outwards
            if (inverted) icon.transform.SetAsFirstSibling();
            icons.Add(icon);
        }
        for (int i = icons.Count - 1; i >= count; i--)
        {
            Destroy(icons[i].sceneObject);
            icons.RemoveAt(i);
        }
        for (int i = 0; i < icons.Count; i++) icons[i].isOn = i < numBatsAvailable;
    }

    public override void UpdateBallsCounter()
    {
        Globals g = Globals.Instance;
        if (g.IsScoringRound)
        {
            base.UpdateBallsCounter();
            return;
        }
        if (!areRoundCountersInitialized || leftRoundIcons.Count == 0 || rightRoundIcons.Count == 0) InitializeRoundCounters();
        if (areScoresHidden) ShowScores();
        LightNext(leftRoundIcons, g.leftDeciderScore);
        LightNext(rightRoundIcons, g.rightDeciderScore);
    }

    // one bat a call, so two points in one round light up one after the other
    static void LightNext(List<Toggle> icons, int points)
    {
        int n = Maths.Min(points, icons.Count);
        for (int i = 0; i < n; i++)
        {
            Toggle icon = icons[i];
            if (!icon || icon.isOn) continue;
            icon.isOn = true;
            Animator? animator = icon.GetComponent<Animator>();
            if (animator) animator!.SetTrigger("Show");
            return;
        }
    }

    public override void HideScores()
    {
        base.HideScores();
        SetActive(leftBatCounter, false);
        SetActive(rightBatCounter, false);
    }

    public override void HideBallCounters()
    {
        HideBallCountersOnly();
        SetActive(leftBatCounter, false);
        SetActive(rightBatCounter, false);
    }

    public override void ShowScores()
    {
        base.ShowScores();
        if (forcedHiddenScores || !Globals.Instance.IsDeciderRound) return;
        SetActive(leftBatCounter, true);
        SetActive(rightBatCounter, true);
    }

    void HideBallCountersOnly()
    {
        SetActive(leftBallCounter, false);
        SetActive(rightBallCounter, false);
    }
}
#pragma warning restore CA1050
