/*
 * Speaks for the quantum challenges through static calls that read banks from one registered
 * commentator. General situations each have a fixed bank and go through General with a short
 * delay; challenge events and starts look their bank up by kind in EventBank or StartBank and take
 * the caller's delay. The commentator is kept in a static field, filled in OnCreate and emptied by
 * the StaticResets callback, and the static calls check it before reading a bank. Events are
 * dropped at once when the gate is shut, whereas starts are queued regardless.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The quantum challenges' voice: general lines for the start, the status, knock-outs, dismemberments and
/// stumps, and a start line and an event line for each kind of challenge.
/// </summary>
public class CommentatorQuantum : Commentator
{
    const float LineDelay = 0.2f;

    static CommentatorQuantum? s_quantumCommentary;

    /// <summary>
    /// A static constructor runs before the first instance is made or a static member is used, so
    /// the reset is registered before the field can be filled.
    /// </summary>
    static CommentatorQuantum() => StaticResets.Register(static () => s_quantumCommentary = null);

    public EffectSoundBank? quantumGeneralStart, quantumGeneralStatus, quantumGeneralKnockOut, quantumGeneralDismember, quantumGeneralStumptsOut;
    /// <summary>
    /// The challenge banks are tied to their kinds only by the switches in EventBank and StartBank:
    /// a kind without an arm there falls through to null, and its line is skipped with no error
    /// logged.
    /// </summary>
    public EffectSoundBank? quantumBattingEvent;
    public EffectSoundBank? quantumDarkAgeEvent;
    public EffectSoundBank? quantumBoxingEvent;
    public EffectSoundBank? quantumTeaDrinkingEvent;
    public EffectSoundBank? quantumSnakeAgeEvent;
    public EffectSoundBank? quantumAmericanFootbowlingEvent;
    public EffectSoundBank? quantumLaserAgeEvent;
    public EffectSoundBank? quantumBeachBallEvent;
    public EffectSoundBank? quantumCrabAgeEvent;
    public EffectSoundBank? quantumWorldWarEvent;
    public EffectSoundBank? quantumTinyEvent;
    public EffectSoundBank? quantumTRexEvent;
    public EffectSoundBank? quantumNinjasEvent;
    public EffectSoundBank? quantumGiantEvent;
    public EffectSoundBank? quantumQueensEvent;
    public EffectSoundBank? quantumGrenadesEvent;
    public EffectSoundBank? quantumHorsiesEvent;
    public EffectSoundBank? quantumBattingStart;
    public EffectSoundBank? quantumDarkAgeStart;
    public EffectSoundBank? quantumBoxingStart;
    public EffectSoundBank? quantumTeaDrinkingStart;
    public EffectSoundBank? quantumSnakeAgeStart;
    public EffectSoundBank? quantumAmericanFootbowlingStart;
    public EffectSoundBank? quantumLaserAgeStart;
    public EffectSoundBank? quantumBeachBallStart;
    public EffectSoundBank? quantumCrabAgeStart;
    public EffectSoundBank? quantumWorldWarStart;
    public EffectSoundBank? quantumTinyStart;
    public EffectSoundBank? quantumTRexStart;
    public EffectSoundBank? quantumNinjasStart;
    public EffectSoundBank? quantumGiantStart;
    public EffectSoundBank? quantumQueensStart;
    public EffectSoundBank? quantumGrenadesStart;
    public EffectSoundBank? quantumHorsiesStart;
    /// <summary>
    /// Random has a start line only; EventBank gives null for it.
    /// </summary>
    public EffectSoundBank? quantumRandomStart;

    /// <summary>
    /// Turns a reference that fails the engine's truth test into a plain null, so that ?. and ??
    /// work for callers.
    /// </summary>
    public static CommentatorQuantum? quantumCommentary => s_quantumCommentary ? s_quantumCommentary : null;

    protected override void OnCreate()
    {
        ReplaceRegisteredOfAnotherKind(typeof(CommentatorQuantum));
        base.OnCreate();
        // Has to follow the base method, since Instance is read here; an object that did not
        // become Instance leaves the field alone and stays unheard through the static calls.
        if (Instance == this) s_quantumCommentary = this;
    }

    /// <summary>
    /// Logs an error each time it fails, so it suits a request that expects a commentator;
    /// quantumCommentary answers the same question without logging.
    /// </summary>
    public static bool HasQuantumInstance()
    {
        if (s_quantumCommentary) return true;
        Log.Error("No Quantum commentary instance!");
        return false;
    }

    /// <summary>The kind's event bank; none for a kind without events.</summary>
    public EffectSoundBank? EventBank(QuantumChallengeType kind) => kind switch
    {
        QuantumChallengeType.Batting => quantumBattingEvent,
        QuantumChallengeType.DarkAge => quantumDarkAgeEvent,
        QuantumChallengeType.Boxing => quantumBoxingEvent,
        QuantumChallengeType.TeaDrinking => quantumTeaDrinkingEvent,
        QuantumChallengeType.SnakeAge => quantumSnakeAgeEvent,
        QuantumChallengeType.AmericanFootbowling => quantumAmericanFootbowlingEvent,
        QuantumChallengeType.LaserAge => quantumLaserAgeEvent,
        QuantumChallengeType.BeachBall => quantumBeachBallEvent,
        QuantumChallengeType.CrabAge => quantumCrabAgeEvent,
        QuantumChallengeType.WorldWar => quantumWorldWarEvent,
        QuantumChallengeType.Tiny => quantumTinyEvent,
        QuantumChallengeType.TRex => quantumTRexEvent,
        QuantumChallengeType.Ninjas => quantumNinjasEvent,
        QuantumChallengeType.Giant => quantumGiantEvent,
        QuantumChallengeType.Queens => quantumQueensEvent,
        QuantumChallengeType.Grenades => quantumGrenadesEvent,
        QuantumChallengeType.Horsies => quantumHorsiesEvent,
        _ => null,
    };

    /// <summary>The kind's start bank; none for <see cref="QuantumChallengeType.None"/>.</summary>
    public EffectSoundBank? StartBank(QuantumChallengeType kind) => kind switch
    {
        QuantumChallengeType.Batting => quantumBattingStart,
        QuantumChallengeType.DarkAge => quantumDarkAgeStart,
        QuantumChallengeType.Boxing => quantumBoxingStart,
        QuantumChallengeType.TeaDrinking => quantumTeaDrinkingStart,
        QuantumChallengeType.SnakeAge => quantumSnakeAgeStart,
        QuantumChallengeType.AmericanFootbowling => quantumAmericanFootbowlingStart,
        QuantumChallengeType.LaserAge => quantumLaserAgeStart,
        QuantumChallengeType.BeachBall => quantumBeachBallStart,
        QuantumChallengeType.CrabAge => quantumCrabAgeStart,
        QuantumChallengeType.WorldWar => quantumWorldWarStart,
        QuantumChallengeType.Tiny => quantumTinyStart,
        QuantumChallengeType.TRex => quantumTRexStart,
        QuantumChallengeType.Ninjas => quantumNinjasStart,
        QuantumChallengeType.Giant => quantumGiantStart,
        QuantumChallengeType.Queens => quantumQueensStart,
        QuantumChallengeType.Grenades => quantumGrenadesStart,
        QuantumChallengeType.Horsies => quantumHorsiesStart,
        QuantumChallengeType.Random => quantumRandomStart,
        _ => null,
    };

    /// <summary>
    /// The caller must have checked the instance, because the bank argument is read from it before
    /// this method starts. A null bank is passed on as it is, unlike in the two challenge methods,
    /// which test it first.
    /// </summary>
    static void General(string operation, EffectSoundBank? bank)
    {
        Log.Info(operation);
        PlayDelayed(bank, LineDelay);
    }

    /// <summary>
    /// Like the other general calls, it logs its own name only when a commentator exists; without
    /// one, just the error from HasQuantumInstance appears.
    /// </summary>
    public static void CommentOnGeneralStart()
    {
        if (HasQuantumInstance()) General(nameof(CommentOnGeneralStart), s_quantumCommentary!.quantumGeneralStart);
    }

    public static void CommentOnKnockedOut()
    {
        if (HasQuantumInstance()) General(nameof(CommentOnKnockedOut), s_quantumCommentary!.quantumGeneralKnockOut);
    }

    public static void CommentOnDismember()
    {
        if (HasQuantumInstance()) General(nameof(CommentOnDismember), s_quantumCommentary!.quantumGeneralDismember);
    }

    public static void CommentOnStumpts()
    {
        if (HasQuantumInstance()) General(nameof(CommentOnStumpts), s_quantumCommentary!.quantumGeneralStumptsOut);
    }

    public static void CommentOnStatus()
    {
        if (HasQuantumInstance()) General(nameof(CommentOnStatus), s_quantumCommentary!.quantumGeneralStatus);
    }

    /// <summary>The kind's event line after the delay (the batting one always soon); false when the gate is shut now.</summary>
    public static bool CommentOnEvent(QuantumChallengeType quantumModeType, float delay)
    {
        Log.Info(nameof(CommentOnEvent));
        // The instance is tested first, so a missing commentator logs its error and the gate is
        // not asked. A shut gate returns false without an error, which lets the caller tell that
        // the event was not taken.
        if (!HasQuantumInstance() || !CanCommentNow()) return false;
        EffectSoundBank? bank = s_quantumCommentary!.EventBank(quantumModeType);
        if (bank) PlayDelayed(bank, quantumModeType == QuantumChallengeType.Batting ? LineDelay : delay);
        return true;
    }

    /// <summary>The kind's start line after the delay (the batting one always soon); the gate is asked only when it comes due.</summary>
    public static bool CommentOnStart(QuantumChallengeType quantumModeType, float delay)
    {
        Log.Info(nameof(CommentOnStart));
        // A missing commentator is the only cause of false here; a shut gate does not stop the
        // request, as it does in CommentOnEvent.
        if (!HasQuantumInstance()) return false;
        EffectSoundBank? bank = s_quantumCommentary!.StartBank(quantumModeType);
        // None has no start bank, so nothing is queued for it and the call still returns true.
        if (bank) PlayDelayed(bank, quantumModeType == QuantumChallengeType.Batting ? LineDelay : delay);
        return true;
    }
}
#pragma warning restore CA1050
