/*
 * Chooses what a warm-up round shows from storyProgress and static flags that outlive the scene.
 * OnStart hides the tips, then starts one coroutine for the current step: RemoveBounceTriggers for
 * the scripted rallies, ServingRoutine for the lessons. CheckTutorialConditions watches the same
 * step and sets a flag or raises the step once its goal is met, which the next OnStart reads. The
 * scripted setup depends on RoyalBadmintonRules, as it waits for the bounce trigger those rules
 * put on the shuttle.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The warm-up story of royal badminton: two short scripted rallies, then the serving lesson (frozen tips
/// with their diagrams) that lasts until a serve lands on the far half, then a glimpse of scoring, then the
/// ready tip. The lesson's progress lasts for the process; the base keeps the story step.
/// </summary>
public class BadmintonTutorialUI : TutorialUI
{
    public const float ScriptedRoundSeconds = 6.4f;
    public const float ScriptedRoundEndTimer = 7f;
    /// <summary>
    /// Replaces the 44 that RoyalBadmintonRules sets, in the second scripted rally only, so a much
    /// slower shuttle passes the damager's threshold there.
    /// </summary>
    const float ScriptedShuttleDamagerThreshold = 10f;
    const int ScriptedBouncesAfterHit = 4;
    /// <summary>
    /// Has to outlast the locked part of ServingRoutine, whose waits before StopWaitingForTutorial
    /// add up to 1 + 0.1 + 4 + 0.4 + 0.4 + 2.3 = 8.2 seconds. If those waits grow, this must grow
    /// too.
    /// </summary>
    const float LessonLockSeconds = 9f;

    public SceneObject? timeToWarmUpTip, servingTip, servingTip2, swingingTip, victoryTip, readyTip;
    public Transform? servingTipDiagram, servingTip2Diagram;
    public Transform? BounceIndicator;

    public static bool hasSeenTimeToWarmUp { get; set; }
    public static bool hasServedSuccessfully { get; set; }
    public static bool hasGlimpsedVictorySuccessfully { get; set; }
    public static int initialScore { get; set; }
    public static int battingSide { get; set; }

    /// <summary>
    /// Runs once, before the type is first used. A new static progress flag belongs in this reset
    /// too, or it would keep its value when the others are cleared.
    /// </summary>
    static BadmintonTutorialUI() => StaticResets.Register(static () =>
    {
        hasSeenTimeToWarmUp = false;
        hasServedSuccessfully = false;
        hasGlimpsedVictorySuccessfully = false;
        initialScore = 0;
        battingSide = 0;
    });

    protected override void OnStart()
    {
        base.OnStart();
        Globals globals = Globals.Instance;
        initialScore = globals.leftPlayerScore + globals.rightPlayerScore;
        Show(servingTip, false);
        Show(servingTip2, false);
        Show(timeToWarmUpTip, false);
        Show(swingingTip, false);
        Show(victoryTip, false);
        Show(readyTip, false);
        if (!TutorialOn) return;

        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
        Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        GameRules? rules = GameRules.Instance;
        switch (storyProgress)
        {
            case 0:
                StartRoutine(RemoveBounceTriggers(extraBounce: false));
                if (rules) rules!.SetDefaultRoundTimer(ScriptedRoundEndTimer);
                break;
            case 1:
                StartRoutine(RemoveBounceTriggers(extraBounce: true));
                if (rules) rules!.SetDefaultRoundTimer(ScriptedRoundEndTimer);
                break;
            case 2:
                StartRoutine(ServingRoutine());
                break;
        }
    }

    // The rules dress the shuttle once it exists: wait for that, then strip the counting off it.
    static IEnumerator RemoveBounceTriggers(bool extraBounce)
    {
        var triggers = new List<BadmintonBounceTrigger>();
        Ball? ball = GameRules.GetFirstBall();
        // SetUpShuttle in the rules adds the trigger and sets the damager threshold without
        // yielding in between. Once the trigger is seen here the 44 is already written, so it
        // cannot overwrite the lower value set below.
        while (!ball || !ball!.GetComponent<BadmintonBounceTrigger>())
        {
            yield return null;
            ball = GameRules.GetFirstBall();
        }
        FindObjectsOfType(triggers);
        foreach (BadmintonBounceTrigger trigger in triggers) Destroy(trigger);
        if (!extraBounce) yield break;
        ball.sceneObject.AddComponent<BallExtraBounce>();
        ball.numGroundBouncesAfterHit = ScriptedBouncesAfterHit;
        Damager? damager = ball.GetComponent<Damager>();
        if (damager) damager!.velocityThreshold = ScriptedShuttleDamagerThreshold;
    }

    protected override void CheckTutorialConditions()
    {
        base.CheckTutorialConditions();
        GameRules? rules = GameRules.Instance;
        switch (storyProgress)
        {
            case 0:
            case 1:
                sceneCounter += Time.deltaTime;
                if (sceneCounter <= ScriptedRoundSeconds) return;
                Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
                if (rules) rules!.EndRound();
                storyProgress++;
                _hasAddedToStoryProgress = true;
                hasFinishedCheckingThisRound = true;
                break;
            // Step 2 holds two lessons in turn. The guards are tried from the top, so the score is
            // looked at only after a serve has counted.
            case 2 when !hasServedSuccessfully:
                // The half to hit follows swapSideM: below zero the left count is read, otherwise
                // the right. One bounce there is enough.
                int serveHalf = Globals.Instance.swapSideM < 0 ? BadmintonBounceCounter.bounceCountLeft : BadmintonBounceCounter.bounceCountRight;
                if (serveHalf > 0)
                {
                    hasServedSuccessfully = true;
                    hasFinishedCheckingThisRound = true;
                }
                // Two bounces on either half put the tip away unless the round is already ending;
                // missing rules count as not ending.
                if ((!rules || !rules!.IsRoundEnding())
                    && (BadmintonBounceCounter.bounceCountLeft > 1 || BadmintonBounceCounter.bounceCountRight >= 2))
                    Show(servingTip, false);
                break;
            case 2 when !hasGlimpsedVictorySuccessfully:
                Globals globals = Globals.Instance;
                // A point by either side will do, since the sums are compared: from 2 and 1 the
                // starting 3 is passed at 4.
                if (globals.leftPlayerScore + globals.rightPlayerScore <= initialScore) return;
                hasGlimpsedVictorySuccessfully = true;
                storyProgress++;
                _hasAddedToStoryProgress = true;
                hasFinishedCheckingThisRound = true;
                Show(victoryTip, false);
                break;
        }
    }

    // Real time throughout: the lesson freezes the game while it talks.
    IEnumerator ServingRoutine()
    {
        yield return new WaitRealSeconds(0.2f);
        while (TitleCard.IsTitleCardActive) yield return null;
        Globals globals = Globals.Instance;
        GameRules? rules = GameRules.Instance;
        // The full frozen lesson plays once per process. The flag is set a second in, so a round
        // left before that starts the lesson over.
        if (!hasSeenTimeToWarmUp)
        {
            globals.StartWaitingForTutorial(LessonLockSeconds);
            yield return new WaitRealSeconds(1f);
            hasSeenTimeToWarmUp = true;
            yield return new WaitRealSeconds(0.1f);
            if (rules) rules!.swapSidesEachRound = true;
            // The rules make the receiver the batsman side. When it is on the right (above 0) the
            // diagrams are mirrored on x; on the left they keep the scale they came with.
            if (globals.batsmanSide > 0 && servingTipDiagram) servingTipDiagram!.localScale = new Vector3(-1f, 1f, 1f);
            Show(servingTip, true);
            yield return new WaitRealSeconds(4f);
            Show(servingTip, false);
            yield return new WaitRealSeconds(0.4f);
            if (globals.batsmanSide > 0)
            {
                if (servingTip2Diagram) servingTip2Diagram!.localScale = new Vector3(-1f, 1f, 1f);
                if (BounceIndicator) BounceIndicator!.rotation = Quaternion.Euler(0f, 180f, 0f);
            }
            Show(servingTip2, true);
            yield return new WaitRealSeconds(0.4f);
            Show(servingTip2Diagram, true);
            yield return new WaitRealSeconds(2.3f);
            globals.StopWaitingForTutorial();
            Show(servingTip2Diagram, false);
            yield return new WaitRealSeconds(0.6f);
            yield return null;
            yield break;
        }
        // Later rounds without a good serve yet get the second tip alone, with no freeze and no
        // diagram.
        if (!hasServedSuccessfully)
        {
            if (rules) rules!.swapSidesEachRound = true;
            Show(servingTip2, true);
            Show(servingTip2Diagram, false);
            yield break;
        }
        if (hasGlimpsedVictorySuccessfully)
        {
            Show(readyTip, true);
            yield break;
        }
        // Stays up until CheckTutorialConditions sees the score rise and hides it.
        Show(victoryTip, true);
        battingSide = globals.batsmanSide;
    }

    static void Show(SceneObject? tip, bool show)
    {
        if (tip) tip!.SetActive(show);
    }

    static void Show(Transform? tip, bool show)
    {
        if (tip) tip!.sceneObject.SetActive(show);
    }
}
#pragma warning restore CA1050
