/*
 * Chooses which line, if any, the cup's commentator says for a ball or a match situation.
 * MakeCommentOfType is the selector: it handles a won chase, holds back for a pending status line,
 * asks the gate, and then weighs the recent history. TryCommentOnImportantStatus does the
 * announcing, starting a delayed routine for the runs to win or the last ball. The two meet in the
 * static nearest score and the instance's waitingForStatusComment flag. Lines go out through the
 * base class's gate and its single current comment, so a chosen line may still be dropped.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The cup's commentator. It keeps a short history of what it was told: a kind that comes round again gets
/// a generic remark, silence, a status line or nothing instead of its own line, so the voice never repeats
/// itself. An out may cut in by chance, and near the end of a chase the ordinary lines are held back so the
/// runs-to-win line can open the next round.
/// </summary>
public class CommentatorAshes : Commentator
{
    public const int HistoryLength = 15;
    /// <summary>
    /// One above the highest count that is announced. A status line needs runs strictly below the
    /// nearest score, so 6 to win is the first that passes.
    /// </summary>
    public const int StartingNearestScore = 7;
    /// <summary>
    /// The random draw must exceed this value, so a cut-in gets through about three times in ten.
    /// </summary>
    const float InterruptChance = 0.7f;
    const float StatusDelay = 0.5f;
    const float MissDelay = 0.2f;

    static CommentatorAshes? s_ashesCommentary;
    /// <summary>
    /// Has room for one extra entry, because AddCommentaryEvent adds the new kind before it drops
    /// the oldest.
    /// </summary>
    static readonly List<AshesCommentType> s_recentCommentEvents = new(HistoryLength + 1);
    static int s_nearestScoreToVictory = StartingNearestScore;
    static int s_lastEndOfOverCommentSide;

    static CommentatorAshes() => StaticResets.Register(static () =>
    {
        s_ashesCommentary = null;
        s_recentCommentEvents.Clear();
        s_nearestScoreToVictory = StartingNearestScore;
        s_lastEndOfOverCommentSide = 0;
    });

    // the kinds that count for each kind, by value; a miss counts twice
    static readonly AshesCommentType[][] Families =
    {
        /* None */ System.Array.Empty<AshesCommentType>(),
        /* BowledOut */ new[] { AshesCommentType.BowledOut, AshesCommentType.CaughtOut },
        /* FlailedOut */ new[] { AshesCommentType.FlailedOut, AshesCommentType.HelmetOKnockedOverStumpts, AshesCommentType.CaughtOut, AshesCommentType.BowledOut },
        /* UnluckyOut */ new[] { AshesCommentType.FlailedOut, AshesCommentType.HelmetOKnockedOverStumpts, AshesCommentType.UnluckyOut },
        /* HitSix */ new[] { AshesCommentType.HitSix },
        /* HitFour */ new[] { AshesCommentType.HitSix, AshesCommentType.HitFour, AshesCommentType.HitDouble },
        /* HitDouble */ new[] { AshesCommentType.HitSix, AshesCommentType.HitFour, AshesCommentType.HitDouble },
        /* HitSingle */ new[] { AshesCommentType.HitDouble, AshesCommentType.HitSingle },
        /* CaughtOut */ new[] { AshesCommentType.CaughtOut },
        /* NoBall */ new[] { AshesCommentType.NoBall },
        /* Wide */ new[] { AshesCommentType.Wide },
        /* KnockedOut */ new[] { AshesCommentType.KnockedOut, AshesCommentType.Headshot },
        /* Headshot */ new[] { AshesCommentType.KnockedOut, AshesCommentType.Headshot },
        /* Miss */ new[] { AshesCommentType.Miss, AshesCommentType.Miss },
        /* Status */ new[] { AshesCommentType.Status },
        /* ThrownBehind */ new[] { AshesCommentType.Wide, AshesCommentType.ThrownBehind },
        /* KnockedOutByOwnBall */ new[] { AshesCommentType.KnockedOutByOwnBall },
        /* HelmetOKnockedOverStumpts */ new[] { AshesCommentType.FlailedOut, AshesCommentType.HelmetOKnockedOverStumpts, AshesCommentType.CaughtOut, AshesCommentType.BowledOut },
    };

    public EffectSoundBank? EPLGameStartBank;
    public EffectSoundBank? bowledOutBank, bowledOutBankOpposing;
    public EffectSoundBank? hitSixBank, hitSixBankOpposing;
    public EffectSoundBank? hitFourBank, hitFourBankOpposing;
    public EffectSoundBank? hitDoubleBank, hitDoubleBankOpposing;
    public EffectSoundBank? hitSingleBank, hitSingleBankOpposing;
    public EffectSoundBank? teaTimeBank;
    public EffectSoundBank? rainBank;
    public EffectSoundBank? slowMotionBank;
    public EffectSoundBank? twoBowlersBank;
    public EffectSoundBank? statusUpdateBank;
    public EffectSoundBank? caughtOutBank, caughtOutBankOpposing;
    public EffectSoundBank? bowledWideBank, bowledWideBankOpposing;
    public EffectSoundBank? throwBehindBank, throwBehindBankOpposing;
    public EffectSoundBank? noBallBank, noBallBankOpposing;
    public EffectSoundBank? knockedOutBank, knockedOutBankOpposing;
    public EffectSoundBank? knockedOutByOwnBall;
    public EffectSoundBank? headShotBank, headShotBankOpposing;
    public EffectSoundBank? flailedOutBank, flailedOutBankOpposing;
    public EffectSoundBank? helmetKnockedOverStumptsBank, helmetKnockedOverStumptsBankOpposing;
    public EffectSoundBank? unluckyOutBank, unluckyOutBankOpposing;
    public EffectSoundBank? hitDuckBank;
    public EffectSoundBank? missBank, missBankOpposing;
    public EffectSoundBank? interruptBowledBank, interruptBowledBankOpposing;
    public EffectSoundBank? interruptKnockedOutBank, interruptKnockedOutBankOpposing;
    public EffectSoundBank? interruptSurprisedBank;
    public EffectSoundBank? generalWellDoneBank;
    public EffectSoundBank? generalBowledOutBank;
    public EffectSoundBank? generalUnspecificBank;
    public EffectSoundBank? generalNothingHappenedBank;
    public EffectSoundBank? generalMissBank;
    public EffectSoundBank? generalKnockedOutBank;
    /// <summary>
    /// MoreRunsBank picks among these by the runs still needed, from 1 to 6.
    /// </summary>
    public EffectSoundBank? MoreRuns6Bank, MoreRuns5Bank, MoreRuns4Bank, MoreRuns3Bank, MoreRuns2Bank, MoreRuns1Bank;
    public EffectSoundBank? smallDifferenceInRunsBank, largeDifferenceInRunsBank, sameInRunsBank;
    /// <summary>A status line is due: ordinary comments are held back until it starts.</summary>
    public bool waitingForStatusComment;
    public EffectSoundBank? endOfOverBank;
    public EffectSoundBank? oneBallLeftInOverBank;

    /// <summary>
    /// Turns a reference that fails the engine's truth test into a plain null, so callers can rely
    /// on an ordinary null check.
    /// </summary>
    public static CommentatorAshes? ashesCommentary => s_ashesCommentary ? s_ashesCommentary : null;

    /// <summary>The kinds handled lately, oldest first.</summary>
    public static IReadOnlyList<AshesCommentType> recentCommentEvents => s_recentCommentEvents;

    /// <summary>The fewest runs to win announced so far in the match.</summary>
    public static int nearestScoreToVictory => s_nearestScoreToVictory;

    /// <summary>The batting side the last-ball line was said for; 0 for none.</summary>
    public static int lastEndOfOverCommentSide => s_lastEndOfOverCommentSide;

    protected override void OnCreate()
    {
        // Has to come before the base call: a commentator of another kind that still held the
        // singleton slot would keep this one from becoming the Instance.
        ReplaceRegisteredOfAnotherKind(typeof(CommentatorAshes));
        base.OnCreate();
        // A second cup commentator that did not get the singleton slot must not take over the
        // static reference either.
        if (Instance == this) s_ashesCommentary = this;
    }

    public static bool HasAshesInstance()
    {
        if (s_ashesCommentary) return true;
        Log.Error("No Ashes commentary instance!");
        return false;
    }

    public static void ResetRecentComments()
    {
        // Puts the match state back while the commentator object lives on. The hold flag belongs
        // to the instance and is cleared apart from the statics; left set, it would keep the
        // selector's ordinary lines silent after the reset.
        s_recentCommentEvents.Clear();
        s_nearestScoreToVictory = StartingNearestScore;
        s_lastEndOfOverCommentSide = 0;
        if (s_ashesCommentary) s_ashesCommentary!.waitingForStatusComment = false;
    }

    // ---- history

    public static int GetRecentCommentCountOfType(AshesCommentType commentType, int reviewCommentsCount)
    {
        // The enum value is the index into Families, so the two must keep the same order; a value
        // outside the table counts as 0. Families are not symmetric: a CaughtOut counts for
        // BowledOut, but a BowledOut does not count for CaughtOut. Miss is listed twice in its own
        // family, so a single miss gives 2.
        int i = (int)commentType;
        if (i < 0 || i >= Families.Length) return 0;
        AshesCommentType[] family = Families[i];
        int count = 0;
        for (int k = 0; k < family.Length; k++) count += CountComments(family[k], reviewCommentsCount);
        return count;
    }

    public static int CountComments(AshesCommentType commentType, int reviewCommentsCount)
    {
        int count = 0;
        // The window covers the newest entries and shrinks to what there is: 15 entries with a
        // window of 2 start at index 13, while 4 entries with a window of 10 start at 0.
        int first = System.Math.Max(0, s_recentCommentEvents.Count - reviewCommentsCount);
        for (int i = first; i < s_recentCommentEvents.Count; i++)
            if (s_recentCommentEvents[i] == commentType) count++;
        return count;
    }

    public static void AddCommentaryEvent(AshesCommentType commentType)
    {
        s_recentCommentEvents.Add(commentType);
        if (s_recentCommentEvents.Count > HistoryLength) s_recentCommentEvents.RemoveAt(0);
    }

    public static void RemoveAllButXCommentaryEvents(int count)
    {
        // A count below 1 leaves the history as it is; it does not clear it.
        if (count < 1) return;
        int drop = s_recentCommentEvents.Count - count;
        if (drop > 0) s_recentCommentEvents.RemoveRange(0, drop);
    }

    // ---- the selector

    public static void MakeCommentOfType(AshesCommentType commentType, bool opposing)
    {
        if (!HasAshesInstance()) return;
        CommentatorAshes c = s_ashesCommentary!;
        Globals g = Globals.Instance;
        bool eitherCanWin = EitherPlayerCanWinThisRound();

        // Side 1 bats with the right player's score and side -1 with the left player's. Normally
        // just the batting side can win, so a fielding side already at the target does not count
        // unless the round's modifier lets either side win.
        bool won = ((g.batsmanSide == 1 || eitherCanWin) && g.rightPlayerScore >= g.scoreToWin)
            || ((g.batsmanSide == -1 || eitherCanWin) && g.leftPlayerScore >= g.scoreToWin);
        if (won)
        {
            // The left player is the one the "player" line speaks for, and is also taken as the
            // winner when both scores have reached the target.
            if (g.leftPlayerScore < g.scoreToWin) CommentOnTeamwonOpponent();
            else CommentOnTeamwonPlayer();
        }

        // Raised as soon as the runs needed drop below the last announced count, before any status
        // line has been scheduled, so this ball's own line cannot get in ahead of it.
        if (CanCommentOnImportantStatus()) c.waitingForStatusComment = true;

        // With a status line due, the selector stops here even if the gate is open. Interrupt then
        // returns at once, so the ball is neither spoken nor recorded.
        if (!CanCommentNow() || c.waitingForStatusComment)
        {
            Interrupt(c, commentType, opposing);
            return;
        }

        // Counts go by family, not by the exact kind. With two sixes and a double among the last
        // ten events, a four counts 3 and is dropped. It is not recorded either, so the window
        // moves on only when other events are added.
        int lastTen = GetRecentCommentCountOfType(commentType, 10);
        Log.Info("Comment " + commentType + " " + lastTen);
        if (lastTen > 2) return;
        // The tests run from the newest window outwards, and their order matters. One relative in
        // the last two events gives the generic remark. Miss counts are always even and so pass
        // over both tests for exactly 1: a single miss in the last seven events leads straight to
        // the status line.
        if (GetRecentCommentCountOfType(commentType, 2) == 1) CommentGenerally(commentType);
        else if (GetRecentCommentCountOfType(commentType, 6) == 1) { }
        else if (GetRecentCommentCountOfType(commentType, 7) > 1)
        {
            // Status goes in before the trim, so it is among the four entries kept, along with up
            // to three older ones. The current kind then makes five. Forgetting the older entries
            // lowers the counts for the balls that follow.
            AddCommentaryEvent(AshesCommentType.Status);
            RemoveAllButXCommentaryEvents(4);
            CommentOnStatusUpdate();
        }
        else CommentOwnLine(commentType, opposing);
        // Recorded whether or not a line was heard, since the methods called above ask the gate
        // again or only schedule a line for later.
        AddCommentaryEvent(commentType);
    }

    // A gate that refuses may still let an out cut in, by chance and only when the kind is fresh.
    static void Interrupt(CommentatorAshes c, AshesCommentType commentType, bool opposing)
    {
        if (c.waitingForStatusComment) return;
        // An out is fresh enough when its family appears at most once in the last seven events and
        // not at all in the last two.
        if (GetRecentCommentCountOfType(commentType, 7) > 1) return;
        if (GetRecentCommentCountOfType(commentType, 2) != 0) return;
        if (!(Random.value > InterruptChance)) return;
        switch (commentType)
        {
            case AshesCommentType.BowledOut:
                // Cutting off comes first because PlayCommentary asks the gate again and would
                // refuse while the old line is still speaking.
                StopCurrentCommentary();
                PlayCommentary(opposing ? c.interruptBowledBank : c.interruptBowledBankOpposing, false);
                break;
            case AshesCommentType.FlailedOut:
            case AshesCommentType.UnluckyOut:
            case AshesCommentType.CaughtOut:
                StopCurrentCommentary();
                PlayCommentary(c.interruptSurprisedBank, false);
                break;
            case AshesCommentType.KnockedOut:
            case AshesCommentType.Headshot:
                StopCurrentCommentary();
                PlayCommentary(opposing ? c.interruptKnockedOutBank : c.interruptKnockedOutBankOpposing, false);
                break;
            default:
                // The other kinds do not cut in. Returning here also skips the recording below, so
                // they leave no trace in the history.
                return;
        }
        AddCommentaryEvent(commentType);
    }

    static bool EitherPlayerCanWinThisRound()
    {
        // Without rules or a modifier the answer is false, which leaves the batting side as the
        // only possible winner.
        GameRules? rules = GameRules.Instance;
        if (!rules) return false;
        GameModifier? modifier = rules!.currentGameModifier;
        return modifier && modifier!.eitherPlayerCanWinThisRound;
    }

    /// <summary>
    /// Any side other than 1 reads the left player's score.
    /// </summary>
    static int BattingScore(Globals g) => g.batsmanSide == 1 ? g.rightPlayerScore : g.leftPlayerScore;

    // ---- status lines

    public static bool CanCommentOnImportantStatus()
    {
        Globals g = Globals.Instance;
        // With a target of 50 and a batting score of 45, 5 is below the starting 7 and the answer
        // is true. Once 5 has been announced the nearest score is 5, and the answer stays false
        // until 4 or fewer are needed. Only the batting score is looked at here.
        return g.scoreToWin - BattingScore(g) < s_nearestScoreToVictory;
    }

    public static bool TryCommentOnImportantStatus()
    {
        if (!HasAshesInstance()) return false;
        CommentatorAshes c = s_ashesCommentary!;
        Globals g = Globals.Instance;
        int runs = g.scoreToWin - BattingScore(g);
        // When either side can win, the closer one sets the count: a target of 30 with scores of
        // 27 and 22 gives 3.
        if (EitherPlayerCanWinThisRound())
            runs = System.Math.Min(g.scoreToWin - g.rightPlayerScore, g.scoreToWin - g.leftPlayerScore);
        // A change of batting side clears the marker, so the last-ball line can be said again when
        // the earlier side returns to bat.
        if (g.batsmanSide != s_lastEndOfOverCommentSide) s_lastEndOfOverCommentSide = 0;
        if (runs < s_nearestScoreToVictory)
        {
            // Lowered even when no runs are needed any more. No runs line is started in that case,
            // and control goes on to the last-ball check.
            s_nearestScoreToVictory = runs;
            if (runs >= 1 && runs <= 6)
            {
                // The routine runs on the commentator, which outlives the round's reload, so the
                // line can still be spoken in the next round. The flag set after it keeps the
                // selector from filling the gap during the delay.
                c.StartRoutine(c.PlayImportantStatus(c.MoreRunsBank(runs), StatusDelay));
                c.waitingForStatusComment = true;
                return true;
            }
        }
        // Reached when there is no new runs line. The last-ball line needs at most one ball left
        // and is started once for a batting side, until the side changes or the state is reset.
        if (g.ballsLeftInOver > 1) return false;
        if (g.batsmanSide == s_lastEndOfOverCommentSide) return false;
        c.StartRoutine(c.PlayImportantStatus(c.oneBallLeftInOverBank, StatusDelay));
        s_lastEndOfOverCommentSide = g.batsmanSide;
        c.waitingForStatusComment = true;
        return true;
    }

    /// <summary>
    /// The caller lets through only 1 to 6, so the default arm stands for 6.
    /// </summary>
    EffectSoundBank? MoreRunsBank(int runs) => runs switch
    {
        1 => MoreRuns1Bank,
        2 => MoreRuns2Bank,
        3 => MoreRuns3Bank,
        4 => MoreRuns4Bank,
        5 => MoreRuns5Bank,
        _ => MoreRuns6Bank,
    };

    public IEnumerator PlayImportantStatus(EffectSoundBank? soundBank, float delay)
    {
        Log.Info("PlayImportantStatus");
        yield return new WaitSeconds(delay);
        // The gate is asked after the wait, not when the line was scheduled, because another
        // comment may have started in the meantime.
        if (!soundBank || !CanCommentNow()) yield break;
        // Has to run before the flag is overwritten: it stops the current comment only while that
        // flag still says it may be interrupted.
        StopInterruptableComment();
        lastCommentCanBeInterrupted = false;
        StartComment(soundBank);
        // From here on the playing line itself shuts the gate, so the hold is no longer needed.
        waitingForStatusComment = false;
    }

    public static bool TryCommentOnGeneralStatus() => false;

    public static void StopCurrentCommentary()
    {
        Commentator? c = Instance;
        if (!c || !commentarySource.IsSet) return;
        CutOffCurrentComment();
        // The gate wants strictly more silence than required, so the extra 0.1 lets the next line
        // through at once: a required 0.6 is set to 0.7. With no current comment the method has
        // already returned and the clock is untouched.
        silenceTime = c!.requiredSilenceTime + 0.1f;
    }

    public static void CommentGenerally(AshesCommentType commentType)
    {
        if (!HasAshesInstance()) return;
        CommentatorAshes c = s_ashesCommentary!;
        EffectSoundBank? bank;
        switch (commentType)
        {
            case AshesCommentType.BowledOut: bank = c.generalBowledOutBank; break;
            case AshesCommentType.FlailedOut:
            case AshesCommentType.UnluckyOut:
            case AshesCommentType.HitDouble:
            case AshesCommentType.CaughtOut:
            case AshesCommentType.HelmetOKnockedOverStumpts: bank = c.generalUnspecificBank; break;
            case AshesCommentType.HitSix:
            case AshesCommentType.HitFour: bank = c.generalWellDoneBank; break;
            case AshesCommentType.HitSingle:
            case AshesCommentType.NoBall:
            case AshesCommentType.Wide: bank = c.generalNothingHappenedBank; break;
            case AshesCommentType.KnockedOut:
            case AshesCommentType.Headshot: bank = c.generalKnockedOutBank; break;
            case AshesCommentType.Miss: bank = c.generalMissBank; break;
            // Kinds such as ThrownBehind and KnockedOutByOwnBall have no generic remark. They log
            // an error and nothing is played, yet the selector still records them.
            default:
                NotImplemented(commentType);
                return;
        }
        PlayCommentary(bank, false);
    }

    static void NotImplemented(AshesCommentType commentType) => Log.Error("Comment type " + commentType + " not implemented!");

    static void CommentOwnLine(AshesCommentType commentType, bool opposing)
    {
        // Chosen by the selector when the history holds no recent relative that calls for another
        // answer. Each method below looks up the commentator and asks the gate for itself, so they
        // can also be called directly.
        switch (commentType)
        {
            case AshesCommentType.BowledOut: CommentOnBowledOut(opposing); break;
            case AshesCommentType.FlailedOut: CommentOnFlailedOut(opposing); break;
            case AshesCommentType.UnluckyOut: CommentOnUnluckyOut(opposing); break;
            case AshesCommentType.HitSix: CommentOnHitForSix(opposing); break;
            case AshesCommentType.HitFour: CommentOnHitForFour(opposing); break;
            case AshesCommentType.HitDouble: CommentOnHitForDouble(opposing); break;
            case AshesCommentType.HitSingle: CommentOnHitForSingle(opposing); break;
            case AshesCommentType.CaughtOut: CommentOnCaughtOut(opposing); break;
            case AshesCommentType.NoBall: CommentOnNoBall(opposing); break;
            case AshesCommentType.Wide: CommentOnWide(opposing); break;
            case AshesCommentType.KnockedOut: CommentOnKnockedOut(opposing); break;
            case AshesCommentType.Headshot: CommentOnHeadshot(opposing); break;
            case AshesCommentType.Miss: CommentOnMiss(opposing); break;
            case AshesCommentType.ThrownBehind: CommentOnThrowBehind(opposing); break;
            case AshesCommentType.KnockedOutByOwnBall: CommentOnKnockedOutByOwnBall(); break;
            case AshesCommentType.HelmetOKnockedOverStumpts: CommentOnHelmetKnockedOverStumpts(opposing); break;
            default: NotImplemented(commentType); break;
        }
    }

    // ---- each kind's own line

    // Said at once when the gate allows, leaving an interruptible comment and its flag as they are.
    static void Direct(EffectSoundBank? required, EffectSoundBank? chosen, bool testRequired = true)
    {
        // Callers with a pair of banks pass the plain one as required, so leaving it unset
        // silences the opposing line as well. With testRequired false, the gate alone decides
        // whether the chosen bank is handed on.
        if ((testRequired && !required) || !CanCommentNow()) return;
        StartComment(chosen);
    }

    /// <summary>
    /// Logs an error when there is no cup commentator, so the line methods need only a null test
    /// and then do nothing.
    /// </summary>
    static CommentatorAshes? Cup => HasAshesInstance() ? s_ashesCommentary : null;

    static void Delayed(EffectSoundBank? bank, float delay) => PlayDelayed(bank, delay);

    public static void CommentOnBowledOut(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.bowledOutBank, opposingSide ? c.bowledOutBankOpposing : c.bowledOutBank);
    }

    public static void CommentOnFlailedOut(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.flailedOutBank, opposingSide ? c.flailedOutBankOpposing : c.flailedOutBank);
    }

    public static void CommentOnUnluckyOut(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(null, opposingSide ? c!.unluckyOutBankOpposing : c!.unluckyOutBank, testRequired: false);
    }

    public static void CommentOnCaughtOut(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.caughtOutBank, opposingSide ? c.caughtOutBankOpposing : c.caughtOutBank);
    }

    public static void CommentOnHitForSix(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.hitSixBank, opposingSide ? c.hitSixBankOpposing : c.hitSixBank);
    }

    public static void CommentOnHitForFour(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        // Unlike Direct, this cuts off an interruptible comment first and marks the new line as
        // one that may not be interrupted.
        if (c) PlayCommentary(opposingSide ? c!.hitFourBankOpposing : c!.hitFourBank, false);
    }

    public static void CommentOnHitForDouble(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) PlayCommentary(opposingSide ? c!.hitDoubleBankOpposing : c!.hitDoubleBank, false);
    }

    public static void CommentOnHitForSingle(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.hitSingleBank, opposingSide ? c.hitSingleBankOpposing : c.hitSingleBank);
    }

    public static void CommentOnNoBall(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.noBallBank, opposingSide ? c.noBallBankOpposing : c.noBallBank);
    }

    public static void CommentOnWide(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.bowledWideBank, opposingSide ? c.bowledWideBankOpposing : c.bowledWideBank);
    }

    public static void CommentOnThrowBehind(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.throwBehindBank, opposingSide ? c.throwBehindBankOpposing : c.throwBehindBank);
    }

    public static void CommentOnKnockedOut(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.knockedOutBank, opposingSide ? c.knockedOutBankOpposing : c.knockedOutBank);
    }

    public static void CommentOnHeadshot(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(c!.headShotBank, opposingSide ? c.headShotBankOpposing : c.headShotBank);
    }

    public static void CommentOnMiss(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        // Only schedules the line and returns. The gate is asked 0.2 seconds later, so a comment
        // that starts in between can shut the miss out.
        if (c) Delayed(opposingSide ? c!.missBankOpposing : c!.missBank, MissDelay);
    }

    public static void CommentOnKnockedOutByOwnBall()
    {
        CommentatorAshes? c = Cup;
        // There is a single bank for both sides, so no opposing argument is taken.
        if (c) Direct(null, c!.knockedOutByOwnBall, testRequired: false);
    }

    public static void CommentOnHelmetKnockedOverStumpts(bool opposingSide)
    {
        CommentatorAshes? c = Cup;
        if (c) Direct(null, opposingSide ? c!.helmetKnockedOverStumptsBankOpposing : c!.helmetKnockedOverStumptsBank, testRequired: false);
    }

    // ---- round and event lines, never recorded in the history

    public static void CommentOnStatusUpdate()
    {
        CommentatorAshes? c = Cup;
        // Adds nothing to the history itself; the selector records the Status kind before it calls
        // this.
        if (c) PlayCommentary(c!.statusUpdateBank, false);
    }

    public static void CommentOnEndOfOver()
    {
        CommentatorAshes? c = Cup;
        if (c) PlayCommentary(c!.endOfOverBank, false);
    }

    public static void CommentOnTeaTime()
    {
        CommentatorAshes? c = Cup;
        // Waits 2 seconds of game time before asking the gate. If another comment is speaking by
        // then and may not be interrupted, this line is dropped, not queued. The delayed event
        // lines below work the same way with shorter waits.
        if (c) Delayed(c!.teaTimeBank, 2f);
    }

    public static void CommentOnRain()
    {
        CommentatorAshes? c = Cup;
        if (c) Delayed(c!.rainBank, 1.5f);
    }

    public static void CommentOnSlowMotion()
    {
        CommentatorAshes? c = Cup;
        if (c) Delayed(c!.slowMotionBank, 1f);
    }

    public static void CommentOnTwoBowlers()
    {
        CommentatorAshes? c = Cup;
        if (c) Delayed(c!.twoBowlersBank, 1f);
    }

    public static void CommentOnHitDuck()
    {
        CommentatorAshes? c = Cup;
        if (c) Delayed(c!.hitDuckBank, 0.3f);
    }

    public static void CommentOnStartOfEPLRound()
    {
        CommentatorAshes? c = Cup;
        // The same bank is both the required and the chosen one, so an unset bank ends the call
        // before the gate is asked.
        if (c) Direct(c!.EPLGameStartBank, c.EPLGameStartBank);
    }
}
#pragma warning restore CA1050
