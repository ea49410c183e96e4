/*
 * Plays the world war's lines through static calls on one registered commentator, held in a static
 * field that OnCreate fills and the StaticResets callback empties. Each call gets the commentator
 * from Voice, which logs the request and gives null when none is there, and then picks its bank.
 * The status and war start lines go straight to PlayCommentary, while the line, stalled push and
 * streak calls go through PlayDelayed.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The world war's voice: the start of each war, a side near the line, a stalled push and killing streaks.</summary>
public class CommentatorWorldWar : Commentator
{
    const float LineDelay = 0.2f;
    /// <summary>
    /// Streak lines wait 0.1 s longer than the other delayed ones.
    /// </summary>
    const float StreakDelay = 0.3f;

    static CommentatorWorldWar? s_worldWarCommentary;

    static CommentatorWorldWar() => StaticResets.Register(static () => s_worldWarCommentary = null);

    public EffectSoundBank? generalStatus, startOneWarEach, startMatchPoint, startSubsequent;
    public EffectSoundBank? nearlyAtLineAttacking, nearlyAtLineDefending, notMoving;
    public EffectSoundBank? rampageKillingStreak, killingStreakReversal;

    public static CommentatorWorldWar? worldWarCommentary => s_worldWarCommentary ? s_worldWarCommentary : null;

    protected override void OnCreate()
    {
        ReplaceRegisteredOfAnotherKind(typeof(CommentatorWorldWar));
        base.OnCreate();
        // Read after the base method, so only the object that is Instance by then becomes the
        // voice; otherwise the field keeps its earlier value.
        if (Instance == this) s_worldWarCommentary = this;
    }

    /// <summary>The world war commentator is registered and alive.</summary>
    public static bool HasQuantumInstance()
    {
        // Despite the method's name, the field tested is the world war one; a quantum commentator
        // does not satisfy it.
        if (s_worldWarCommentary) return true;
        Log.Error("No World War commentary instance!");
        return false;
    }

    /// <summary>
    /// Logs the request before the check, so a request without a commentator leaves both its name
    /// and the error in the log.
    /// </summary>
    static CommentatorWorldWar? Voice(string operation)
    {
        Log.Info(operation);
        return HasQuantumInstance() ? s_worldWarCommentary : null;
    }

    public static void CommentOnGeneralStatus()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnGeneralStatus));
        // The truth test on c covers the null from Voice; the bank itself is not tested and may be
        // passed on as null.
        if (c) PlayCommentary(c!.generalStatus, false);
    }

    public static void CommentOnStartOneEach()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnStartOneEach));
        if (c) PlayCommentary(c!.startOneWarEach, false);
    }

    public static void CommentOnStartSubsequent()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnStartSubsequent));
        if (c) PlayCommentary(c!.startSubsequent, false);
    }

    public static void CommentOnStartMatchPoint()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnStartMatchPoint));
        if (c) PlayCommentary(c!.startMatchPoint, false);
    }

    public static void CommentOnNearlyAtLineAttacking()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnNearlyAtLineAttacking));
        if (c) PlayDelayed(c!.nearlyAtLineAttacking, LineDelay);
    }

    public static void CommentOnNearlyAtLineDefending()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnNearlyAtLineDefending));
        if (c) PlayDelayed(c!.nearlyAtLineDefending, LineDelay);
    }

    public static void CommentOnNotMoving()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnNotMoving));
        if (c) PlayDelayed(c!.notMoving, LineDelay);
    }

    /// <summary>
    /// Uses rampageKillingStreak, while the reversal call has its own bank, killingStreakReversal.
    /// </summary>
    public static void CommentOnRampageKillingStreak()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnRampageKillingStreak));
        if (c) PlayDelayed(c!.rampageKillingStreak, StreakDelay);
    }

    public static void CommentOnReversalKillingStreak()
    {
        CommentatorWorldWar? c = Voice(nameof(CommentOnReversalKillingStreak));
        if (c) PlayDelayed(c!.killingStreakReversal, StreakDelay);
    }
}
#pragma warning restore CA1050
