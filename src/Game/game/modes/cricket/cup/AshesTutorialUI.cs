/*
 * Leads the player through the warm-up along a chain of static flags, which CurrentStage turns
 * into one stage. The rules reach GetTutorialModifier through the link made in OnCreate. OnStart
 * shows the stage's card and starts its tip, which TipRoutine holds back until the title cards are
 * gone. OnUpdate runs CheckStage, which sets the stage's flag when its goal is met;
 * hasCheckedThisRound then stops further checks, and the next instance starts from the stage the
 * flags now give.
 */
using System;
using System.Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The cup's warm-up lesson: knock out the batting queen, bowl at the stumps, score three points, play out an
/// over. Each stage opens with its card and a frozen tip read to a chime; the progress lasts for the process,
/// so every reloaded round picks up where the last one stopped.
/// </summary>
public class AshesTutorialUI : TutorialInterface, TutorialModifierInterface
{
    /// <summary>
    /// The stumps are taken as the point (3 × batsmanSide, 0.4) in the x-y plane, and a ball nearer
    /// to it than 1.7 passes the bowling lesson.
    /// </summary>
    const float StumpsReach = 1.7f;
    const float StumpsHeight = 0.4f;
    const float StumpsX = 3f;

    public GameModifier? queenBatsmanModifier;
    public SceneObject? timeToWarmUpTip, bowlTip, hitBallTip, oversTip, readyTip;
    public Transform? bowlTipDiagram;
    public SceneObject? bowlTipAudio, hitBallTipAudio, oversTipAudio, readyTipAudio;
    public EffectSoundBank? queenHurtOooh;
    public SceneObject? titleCardQueen, titleCardStumps, titleCardStumps2, titleCardPoints, titleCardPoints2, titleCardOvers, titleCardTheEnd;

    /// <summary>
    /// Counted down in OnUpdate before the first check, so about half a second of a warm-up round
    /// goes by before a stage can be marked as passed.
    /// </summary>
    public float checkDelay = 0.5f;
    /// <summary>
    /// Nothing in this class clears it once set, so an instance passes one stage at most, and the
    /// points stage is checked by an instance whose own OnStart took initialScore.
    /// </summary>
    [NonSerialized] public bool hasCheckedThisRound;
    [NonSerialized] AudioSource? bowlTipVoice, hitBallTipVoice, oversTipVoice;

    public static bool hasKnockedOutQueen { get; set; }
    public static bool hasSeenTimeToWarmUp { get; set; }
    public static bool hasBowledABallSuccessfully { get; set; }
    public static bool hasHitABallSuccessfully { get; set; }
    public static bool hasPlayedAnOverSuccessfully { get; set; }
    public static bool hasShownTitleCardQueen { get; set; }
    public static bool hasShownTitleCardStumps1 { get; set; }
    public static bool hasShownTitleCardStumps2 { get; set; }
    public static bool hasShownTitleCardPoints1 { get; set; }
    public static bool hasShownTitleCardPoints2 { get; set; }
    public static bool hasShownTitleCardOvers { get; set; }
    public static bool hasShownTitleCardEnd { get; set; }
    public static int initialScore { get; set; }
    public static int battingSide { get; set; }

    /// <summary>
    /// The chain is cleared as a whole: a flag left set behind a cleared one would make its stage
    /// be skipped on the next run through.
    /// </summary>
    static AshesTutorialUI() => StaticResets.Register(static () =>
    {
        hasKnockedOutQueen = hasSeenTimeToWarmUp = hasBowledABallSuccessfully = hasHitABallSuccessfully = hasPlayedAnOverSuccessfully = false;
        hasShownTitleCardQueen = hasShownTitleCardStumps1 = hasShownTitleCardStumps2 = hasShownTitleCardPoints1 = false;
        hasShownTitleCardPoints2 = hasShownTitleCardOvers = hasShownTitleCardEnd = false;
        initialScore = 0;
        battingSide = 0;
    });

    /// <summary>
    /// Stumps and Bowl are one lesson with one check, but Stumps opens with its card while Bowl
    /// sets the scores to zero. TipRoutine moves the first on to the second in mid-round by setting
    /// hasSeenTimeToWarmUp. The stage is the first false flag in order, so a later flag set early
    /// counts only once those before it are true.
    /// </summary>
    public enum Stage { Queen, Stumps, Bowl, Points, Overs, End }

    /// <summary>The first lesson not yet passed.</summary>
    public static Stage CurrentStage =>
        !hasKnockedOutQueen ? Stage.Queen
        : !hasSeenTimeToWarmUp ? Stage.Stumps
        : !hasBowledABallSuccessfully ? Stage.Bowl
        : !hasHitABallSuccessfully ? Stage.Points
        : !hasPlayedAnOverSuccessfully ? Stage.Overs
        : Stage.End;

    /// <summary>
    /// The queen's modifier until she is down. The rules ask for it as they set up a warm-up round, before anyone
    /// is spawned: she takes the computer's end then, whichever way the toss or the last swap went, so the player
    /// bowls at her rather than holding her.
    /// </summary>
    public GameModifier? GetTutorialModifier()
    {
        if (hasKnockedOutQueen) return null;
        Globals globals = Globals.Instance;
        // Acts only when exactly one side is the computer's: left gives -1, right gives 1. With
        // two players or two computers the batting side stays as it was.
        if (globals.isLeftPlayerAI != globals.isRightPlayerAI) globals.batsmanSide = globals.isLeftPlayerAI ? -1 : 1;
        return queenBatsmanModifier;
    }

    protected override void OnCreate()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.SetTutorialModifierInterface(this);
    }

    protected override void OnStart()
    {
        Globals globals = Globals.Instance;
        initialScore = globals.leftPlayerScore + globals.rightPlayerScore;
        Show(timeToWarmUpTip, false);
        Show(bowlTip, false);
        Show(hitBallTip, false);
        Show(oversTip, false);
        Show(readyTip, false);
        bowlTipVoice = VoiceOf(bowlTipAudio);
        hitBallTipVoice = VoiceOf(hitBallTipAudio);
        oversTipVoice = VoiceOf(oversTipAudio);
        // Removing first keeps a repeated start from subscribing twice. The event is static and
        // would hold on to this instance after its scene, hence the matching removal in OnDestroy.
        AshesWorldCupRules.SetBackgroundColor -= SetBackgroundColor;
        AshesWorldCupRules.SetBackgroundColor += SetBackgroundColor;
        if (!TutorialUI.TutorialOn) return;

        GameRules? rules = GameRules.Instance;
        switch (CurrentStage)
        {
            case Stage.Queen:
                ShowCardOnce(titleCardQueen, hasShownTitleCardQueen, () => hasShownTitleCardQueen = true);
                SwapSidesEachRound(rules, true);
                HideScores();
                break;
            case Stage.Stumps:
                ShowCardOnce(titleCardStumps, hasShownTitleCardStumps1, () => hasShownTitleCardStumps1 = true);
                // the bowl tip turns the swapping back on once it shows
                SwapSidesEachRound(rules, false);
                StartRoutine(TipRoutine(bowlTipAudio, bowlTipVoice, ShowBowlTipStep, true));
                HideScores();
                break;
            case Stage.Bowl:
                globals.leftPlayerScore = 0;
                globals.rightPlayerScore = 0;
                SwapSidesEachRound(rules, true);
                StartRoutine(TipRoutine(bowlTipAudio, bowlTipVoice, ShowBowlTipStep, true));
                break;
            case Stage.Points:
                ShowCardOnce(titleCardPoints, hasShownTitleCardPoints1, () => hasShownTitleCardPoints1 = true);
                SwapSidesEachRound(rules, true);
                StartRoutine(TipRoutine(hitBallTipAudio, hitBallTipVoice, () => Show(hitBallTip, true), false));
                break;
            case Stage.Overs:
                ShowCardOnce(titleCardOvers, hasShownTitleCardOvers, () => hasShownTitleCardOvers = true);
                StartRoutine(TipRoutine(oversTipAudio, oversTipVoice, ShowOversTipStep, false));
                break;
            case Stage.End:
                ShowCardOnce(titleCardTheEnd, hasShownTitleCardEnd, () => hasShownTitleCardEnd = true);
                break;
        }
    }

    protected override void OnDestroy() => AshesWorldCupRules.SetBackgroundColor -= SetBackgroundColor;

    protected override void OnUpdate()
    {
        if (!Globals.Instance.isWarmupGame) return;
        if (checkDelay > 0f || hasCheckedThisRound)
        {
            checkDelay -= Time.deltaTime;
            return;
        }
        CheckStage();
    }

    /// <summary>Marks the stage passed when this round did what it teaches.</summary>
    public void CheckStage()
    {
        GameRules? rules = GameRules.Instance;
        Globals globals = Globals.Instance;
        switch (CurrentStage)
        {
            case Stage.Queen:
                if (!rules) return;
                if (QueenIsDown(rules!.leftCharacter) || QueenIsDown(rules.rightCharacter))
                {
                    hasKnockedOutQueen = true;
                    queenHurtOooh.Play();
                    hasCheckedThisRound = true;
                }
                break;
            case Stage.Stumps:
            case Stage.Bowl:
                // Once the round is ending the ball no longer counts, so a late roll past the
                // stumps does not pass the lesson.
                if (rules && rules!.IsRoundEnding()) return;
                Ball? ball = AshesWorldCupRules.GetBall();
                if (!ball) return;
                Vector3 p = ball!.transform.position;
                // Depth is ignored. With the batsman on the right the point is (3, 0.4): a ball at
                // (1.8, 1.2) is about 1.44 away and passes, one at (1, 0.4) is 2 away and does
                // not.
                if (Vector2.Distance(new Vector2(StumpsX * globals.batsmanSide, StumpsHeight), new Vector2(p.x, p.y)) >= StumpsReach) return;
                hasBowledABallSuccessfully = true;
                Show(bowlTip, false);
                hasCheckedThisRound = true;
                break;
            case Stage.Points:
                // Takes three points from either side together: from a total of 4 it passes at 7,
                // not at 6. The starting total is read again at each start, so points from earlier
                // rounds do not add up.
                if (globals.leftPlayerScore + globals.rightPlayerScore <= initialScore + 2) return;
                hasHitABallSuccessfully = true;
                Show(hitBallTip, false);
                hasCheckedThisRound = true;
                break;
            case Stage.Overs:
                // Passes when the batting side differs from the one ShowOversTipStep recorded, or
                // when the over has no balls left; the same side with balls remaining keeps the
                // stage open.
                if (globals.batsmanSide == battingSide && globals.ballsLeftInOver != 0) return;
                hasPlayedAnOverSuccessfully = true;
                Show(oversTip, false);
                hasCheckedThisRound = true;
                break;
        }
    }

    /// <summary>
    /// The queen is told by her name, matched with case, and not by her side; an empty slot counts
    /// as not down.
    /// </summary>
    static bool QueenIsDown(Character? character) =>
        character && character!.name.Contains("Queen", StringComparison.Ordinal) && character.isDead;

    // Real time throughout: the tip freezes the game while its chime plays.
    static IEnumerator TipRoutine(SceneObject? audio, AudioSource? voice, Action show, bool isBowlTip)
    {
        yield return new WaitRealSeconds(0.1f);
        // Switched off first, so that switching it on after the tip has appeared is what wakes the
        // voice.
        Show(audio, false);
        // a dismissed card may open its follow-on a frame later: wait out both, or the tip's freeze would save
        // the card's standstill and put it back for good
        do
        {
            while (TitleCard.IsTitleCardActive) yield return null;
            yield return null;
        } while (TitleCard.IsTitleCardActive);
        Globals globals = Globals.Instance;
        globals.canPause = false;
        globals.SetLadderCanPauseUpdate(false);
        // Set only after the cards are gone, so a round left while a card is still up begins in
        // Stage.Stumps again.
        if (isBowlTip) hasSeenTimeToWarmUp = true;
        yield return new WaitRealSeconds(0.1f);
        show();
        yield return new WaitRealSeconds(0.6f);
        Show(audio, true);
        // a voice woken by its object starts with the frame's audio
        yield return null;
        // The same length serves as the hold and the wait, so both end together: a 2.5 second clip
        // holds the game for 2.5 seconds. With no voice playing it is 0 and the tip shows without
        // a hold.
        float length = GetAudioLengthIfPlaying(voice);
        globals.StartWaitingForTutorial(length);
        yield return new WaitRealSeconds(length);
        globals.StopWaitingForTutorial();
    }

    void ShowBowlTipStep()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.swapSidesEachRound = true;
        ShowBowlTip();
    }

    void ShowOversTipStep()
    {
        Show(oversTip, true);
        // Noted as the tip appears, to give CheckStage the side to compare with when it looks for
        // a change of batting.
        battingSide = Globals.Instance.batsmanSide;
    }

    public void ShowBowlTip()
    {
        Show(bowlTip, true);
        if (Globals.Instance.batsmanSide > 0 && bowlTipDiagram) bowlTipDiagram!.localScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>The clip's length while the voice plays, else nothing to wait for.</summary>
    public static float GetAudioLengthIfPlaying(AudioSource? voice) =>
        voice && voice!.isPlaying && voice.clip ? voice.clip!.length : 0f;

    /// <summary>
    /// The second card of a pair opens only after its first has been shown, and once per process.
    /// The extra frame in TipRoutine leaves time for it to appear before a tip does.
    /// </summary>
    public override void FollowOnTitleCard()
    {
        if (hasShownTitleCardStumps1 && !hasShownTitleCardStumps2)
        {
            Show(titleCardStumps2, true);
            hasShownTitleCardStumps2 = true;
        }
        if (hasShownTitleCardPoints1 && !hasShownTitleCardPoints2)
        {
            Show(titleCardPoints2, true);
            hasShownTitleCardPoints2 = true;
        }
    }

    /// <summary>An out or a headshot clears the lesson's tips off the red sky.</summary>
    public void SetBackgroundColor(bool outColor)
    {
        // Only the change to the out colour acts; the change back does not bring the tips back.
        if (!outColor) return;
        Show(timeToWarmUpTip, false);
        Show(bowlTip, false);
        Show(hitBallTip, false);
        Show(oversTip, false);
        Show(readyTip, false);
        if (bowlTipDiagram) bowlTipDiagram!.sceneObject.SetActive(false);
    }

    public void QueenHurtComment() => queenHurtOooh.Play();

    /// <summary>
    /// A property cannot be passed by ref, so the flag comes as a value with a lambda that sets it.
    /// The card counts as shown even when its reference is unset.
    /// </summary>
    static void ShowCardOnce(SceneObject? card, bool shown, Action markShown)
    {
        if (shown) return;
        Show(card, true);
        markShown();
    }

    static void SwapSidesEachRound(GameRules? rules, bool swap)
    {
        if (rules) rules!.swapSidesEachRound = swap;
    }

    static void HideScores()
    {
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
    }

    static AudioSource? VoiceOf(SceneObject? audio) => audio ? audio!.GetComponent<AudioSource>() : null;

    /// <summary>
    /// An unset reference is skipped, so a scene can do without a card, tip or chime.
    /// </summary>
    static void Show(SceneObject? obj, bool show)
    {
        if (obj) obj!.SetActive(show);
    }
}
#pragma warning restore CA1050
