/*
 * Gives badminton situations their commentary: static methods pick a bank on the one registered
 * commentator and pass it to the inherited PlayDelayed, so callers need no reference to the
 * object. That commentator sits in a static field which OnCreate fills and the StaticResets
 * callback empties; a request while it is missing logs an error and plays nothing. Say holds the
 * shared path of log, check and delayed play, while the match point call walks it by itself so
 * that it can stop a running line first.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The royal badminton voice: one bank a situation, each line said 0.2 s after it is asked for if the gate then allows.</summary>
public class CommentatorBadminton : Commentator
{
    const float LineDelay = 0.2f;

    static CommentatorBadminton? s_badmintonCommentary;

    static CommentatorBadminton() => StaticResets.Register(static () => s_badmintonCommentary = null);

    public EffectSoundBank? keepsChangingSides, heldInAir;
    public EffectSoundBank? statusPlayerWinning, statusPlayerMatchPoint, statusPlayerLosing;
    public EffectSoundBank? statusOpponentWinning, statusOpponentMatchPoint, statusOpponentLosing;
    public EffectSoundBank? pointToPlayer, pointToOpponent, stupidPoint;
    public EffectSoundBank? bouncedBehindPlayer, bouncedBehindOpponent;
    public EffectSoundBank? quickPointToPlayer, quickPointToOpponent;

    /// <summary>
    /// A reference that fails the engine's truth test comes back as a plain null, so callers can
    /// use ?. and ?? on the result.
    /// </summary>
    public static CommentatorBadminton? badmintonCommentary => s_badmintonCommentary ? s_badmintonCommentary : null;

    protected override void OnCreate()
    {
        ReplaceRegisteredOfAnotherKind(typeof(CommentatorBadminton));
        base.OnCreate();
        // Instance is compared only after the base method has run; if it is another object, the
        // static field keeps its earlier value.
        if (Instance == this) s_badmintonCommentary = this;
    }

    public static bool HasBadmintonInstance()
    {
        if (s_badmintonCommentary) return true;
        Log.Error("No Badminton commentary instance!");
        return false;
    }

    /// <summary>
    /// The bank comes as a function because it can be read only once the instance check has passed;
    /// an unassigned bank goes on to PlayDelayed as null.
    /// </summary>
    static void Say(string operation, System.Func<CommentatorBadminton, EffectSoundBank?> bank)
    {
        Log.Info(operation);
        if (!HasBadmintonInstance()) return;
        PlayDelayed(bank(s_badmintonCommentary!), LineDelay);
    }

    public static void CommentOnKeepsChangingSides() => Say(nameof(CommentOnKeepsChangingSides), static c => c.keepsChangingSides);

    public static void CommentOnKeepsHeldInAir() => Say(nameof(CommentOnKeepsHeldInAir), static c => c.heldInAir);

    public static void CommentOnPoint(bool opposing) =>
        Say(nameof(CommentOnPoint), opposing ? static c => c.pointToOpponent : static c => c.pointToPlayer);

    public static void CommentOnStupidPoint() => Say(nameof(CommentOnStupidPoint), static c => c.stupidPoint);

    public static void CommentOnQuickPointTo(bool opposing) =>
        Say(nameof(CommentOnQuickPointTo), opposing ? static c => c.quickPointToOpponent : static c => c.quickPointToPlayer);

    public static void CommentBouncedBehind(bool opposing) =>
        Say(nameof(CommentBouncedBehind), opposing ? static c => c.bouncedBehindOpponent : static c => c.bouncedBehindPlayer);

    public static void CommentOnWinning(bool opposing) =>
        Say(nameof(CommentOnWinning), opposing ? static c => c.statusOpponentWinning : static c => c.statusPlayerWinning);

    /// <summary>
    /// opposing tells whose standing is spoken of: true plays statusOpponentLosing, not
    /// statusPlayerWinning.
    /// </summary>
    public static void CommentOnLosing(bool opposing) =>
        Say(nameof(CommentOnLosing), opposing ? static c => c.statusOpponentLosing : static c => c.statusPlayerLosing);

    /// <summary>A match point is worth cutting a point line short for: the line speaking stops and this one follows.</summary>
    public static void CommentOnMatchPoint(bool opposing)
    {
        Log.Info(nameof(CommentOnMatchPoint));
        if (!HasBadmintonInstance()) return;
        // Only a shut gate is forced, and before the line is queued; with the gate open there is
        // nothing to cut off.
        if (!CanCommentNow()) CutOffAndOpenGate();
        CommentatorBadminton c = s_badmintonCommentary!;
        PlayDelayed(opposing ? c.statusOpponentMatchPoint : c.statusPlayerMatchPoint, LineDelay);
    }
}
#pragma warning restore CA1050
