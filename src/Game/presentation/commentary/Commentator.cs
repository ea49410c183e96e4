using System;
using System.Collections;
using Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The one commentary voice. At most one comment is current; a silence clock paces them and a gate decides
/// whether a new one may start, may cut in, or is dropped. Each comment is one play of an effect bank, which
/// picks the line. The comments every mode shares live here; the mode commentators add their own.
/// </summary>
public class Commentator : SingletonBehaviour<Commentator>
{
    public const float StartingSilence = 1.5f;
    // after an interruptible comment is cut off the next one may start at once
    const float SilenceAfterInterruption = 10f;

    static SoundUse<EffectSoundInstance> s_commentarySource;
    static float s_silenceTime = StartingSilence;

    static Commentator() => StaticResets.Register(static () =>
    {
        s_commentarySource = default;
        s_silenceTime = StartingSilence;
    });

    public float requiredSilenceTime = 0.6f;
    public bool lastCommentCanBeInterrupted;
    public EffectSoundBank? startOfRoundBank;
    public EffectSoundBank? generalBank;
    public EffectSoundBank? teamWonBank, teamWonBankOpposing;
    public EffectSoundBank? buckinghamBank, buckinghamBankOpposing;
    public EffectSoundBank? knightedBank, knightedBankOpposing;

    /// <summary>The current comment: the last one started, kept after it has finished.</summary>
    public static SoundUse<EffectSoundInstance> commentarySource => s_commentarySource;

    /// <summary>Seconds since the current comment stopped playing, in game time.</summary>
    public static float silenceTime
    {
        get => s_silenceTime;
        set => s_silenceTime = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        // the voice outlives the reload of every round
        if (transform.parent) transform.SetParent(null);
        Engine.Scenes.MarkPersistent(sceneObject);
    }

    /// <summary>A mode commentator takes the place of one of another kind before it registers.</summary>
    protected static void ReplaceRegisteredOfAnotherKind(Type ownKind)
    {
        Commentator? registered = Instance;
        if (!registered || registered!.GetType() == ownKind) return;
        Destroy(registered.sceneObject);
        ClearInstance();
    }

    protected override void OnUpdate()
    {
        if (Instance != this) return;
        if (s_commentarySource.IsPlaying) s_silenceTime = 0f;
        else s_silenceTime += Time.deltaTime;
    }

    // ---- gates

    public static bool CanCommentNow()
    {
        Commentator? c = Instance;
        if (!c) return false;
        if (c!.lastCommentCanBeInterrupted) return true;
        if (s_commentarySource.IsPlaying) return false;
        if (Globals.Instance.isWarmupGame) return false;
        return s_silenceTime > c.requiredSilenceTime;
    }

    /// <summary>The gate with the caller's silence, ignoring the warm-up.</summary>
    public static bool CanCommentNow(float requiredSilenceTime)
    {
        Commentator? c = Instance;
        if (!c) return false;
        if (c!.lastCommentCanBeInterrupted) return true;
        if (s_commentarySource.IsPlaying) return false;
        return s_silenceTime > requiredSilenceTime;
    }

    // ---- ordinary comments

    public static void PlayCommentary(EffectSoundBank? soundBank, bool interruptable)
    {
        Log.Info("PlayCommentary");
        if (!soundBank || !CanCommentNow()) return;
        StopInterruptableComment();
        Instance!.lastCommentCanBeInterrupted = interruptable;
        StartComment(soundBank);
    }

    /// <summary>An ordinary comment after a delay of game time; the gate is asked when it comes due.</summary>
    public static IEnumerator PlayCommentaryDelayed(EffectSoundBank? soundBank, float delay, bool interruptable)
    {
        Log.Info("PlayCommentaryDelayed");
        yield return new WaitSeconds(delay);
        if (!soundBank || !CanCommentNow()) yield break;
        StopInterruptableComment();
        Instance!.lastCommentCanBeInterrupted = interruptable;
        StartComment(soundBank);
    }

    /// <summary>A delayed ordinary comment run on the registered commentator; nothing without one.</summary>
    protected static void PlayDelayed(EffectSoundBank? bank, float delay)
    {
        Commentator? registered = Instance;
        if (registered) registered!.StartRoutine(PlayCommentaryDelayed(bank, delay, false));
    }

    /// <summary>Stops what is speaking and lets the next line through the gate at once.</summary>
    protected static void CutOffAndOpenGate()
    {
        if (s_commentarySource.IsPooled) return;
        CutOffCurrentComment();
        s_silenceTime = SilenceAfterInterruption;
    }

    public static void StopInterruptableComment()
    {
        Commentator? c = Instance;
        if (!c || !s_commentarySource.IsSet || !c!.lastCommentCanBeInterrupted) return;
        Log.Info("StopInterruptableComment");
        if (s_commentarySource.IsPlaying) s_commentarySource.StopAndDestroy();
        s_commentarySource = default;
        s_silenceTime = SilenceAfterInterruption;
    }

    /// <summary>Plays the bank once as the current comment, kept across the round's reload.</summary>
    protected static void StartComment(EffectSoundBank? soundBank)
    {
        EffectSoundInstance? sound = soundBank.Play();
        if (!sound)
        {
            s_commentarySource = default;
            return;
        }
        sound!.SetPersistant(true);
        sound.SetAutoDestroy(true);
        s_commentarySource = new SoundUse<EffectSoundInstance>(sound);
    }

    /// <summary>Stops the current comment unless it is already back in the pool.</summary>
    protected static void CutOffCurrentComment() => s_commentarySource.StopAndDestroy();

    // ---- shared comments

    public static void CommentOnStartOfRound(float requiredDelay)
    {
        if (!HasInstance) Sound.InstantiateCommentator();
        Commentator? c = Instance;
        Log.Info("Start of Round! " + (CanCommentNow() ? "True" : "False"));
        if (!c || !c!.startOfRoundBank) return;
        if (CanCommentNow(requiredDelay)) StartComment(c.startOfRoundBank);
    }

    public static void CommentOnGeneral()
    {
        Log.Info("CommentOnGeneral");
        Commentator? c = Instance;
        if (c) PlayCommentary(c!.generalBank, true);
    }

    public static void CommentOnKnighted(bool opposingSide)
    {
        Log.Info("CommentOnKnighted");
        Commentator? c = Instance;
        if (!c || !c!.knightedBank) return;
        CutIn(opposingSide ? c.knightedBankOpposing : c.knightedBank, whilePlayingOnly: false);
    }

    public static void CommentOnTeamwonPlayer()
    {
        Log.Info("CommentOnTeamwonPlayer");
        Commentator? c = Instance;
        if (c) CutIn(c!.teamWonBank, whilePlayingOnly: true);
    }

    public static void CommentOnTeamwonOpponent()
    {
        Log.Info("CommentOnTeamwonOpponent");
        Commentator? c = Instance;
        if (c) CutIn(c!.teamWonBankOpposing, whilePlayingOnly: true);
    }

    public static void CommentOnTeamwonPlayerDelayed(float delay)
    {
        Log.Info("CommentOnTeamwonPlayerDelayed");
        Commentator? c = Instance;
        if (c && c!.teamWonBank) c.StartRoutine(PlayCommentaryDelayed(c.teamWonBank, delay, false));
    }

    public static void CommentOnBuckingham()
    {
        Log.Info("CommentOnBuckingham");
        Commentator? c = Instance;
        if (c) CutIn(c!.buckinghamBank, whilePlayingOnly: false);
    }

    // Cut-ins skip the gate: what is speaking is cut off and the line plays.
    static void CutIn(EffectSoundBank? soundBank, bool whilePlayingOnly)
    {
        if (!soundBank) return;
        if (!CanCommentNow() && (!whilePlayingOnly || s_commentarySource.IsPlaying)) CutOffCurrentComment();
        StartComment(soundBank);
    }
}
#pragma warning restore CA1050
