/*
 * Listens to one score event while enabled, and PlayScoreSound picks banks from the event type
 * and, for runs, the score. Runs can give two sounds: the sting is fetched from the pool and
 * delayed inside the switch, while the boundary call leaves it in the same variable as the other
 * events' sounds and plays at the end.
 */
using Engine;
using ScriptableData.Events;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The sounds of a score event at the ball: for runs, the boundary call at once and the score's sting a
/// moment later; for the rest, the event's own sound.
/// </summary>
public class ScoreSounds : Behaviour
{
    public ScoreEventData? onScoreEvent;
    [System.NonSerialized] public ScoreEventData? onNoBallEvent;
    [System.NonSerialized] public ScoreEventData? onOutEvent;
    public float scoreDelay = 0.2f;
    public bool debug;
    public EffectSoundBank? boundary6, boundary4, boundary2, boundary1;
    public EffectSoundBank? score6, score4, score2, score1;
    public EffectSoundBank? noBall, wide, bowledOut, caughtOut;

    EventData<ScoreEventPayload>.EventReceived? _listener;

    protected override void OnEnable()
    {
        if (!onScoreEvent) return;
        // One delegate is kept and reused, so OnDisable removes the same one that was added here.
        _listener ??= PlayScoreSound;
        onScoreEvent!.AddListener(_listener);
    }

    protected override void OnDisable()
    {
        if (onScoreEvent && _listener != null) onScoreEvent!.RemoveListener(_listener);
    }

    public void PlayScoreSound(EventData eventData, ScoreEventPayload value)
    {
        EffectSoundBank? bank = null;
        switch (value.EventType)
        {
            case ScoreEventType.Scored:
                EffectSoundBank? sting = null;
                // Scores with no case, such as 3, leave both banks null and so make no sound.
                switch (value.Score)
                {
                    case 1: bank = boundary1; sting = score1; break;
                    case 2: bank = boundary2; sting = score2; break;
                    case 4: bank = boundary4; sting = score4; break;
                    case 6: bank = boundary6; sting = score6; break;
                }
                // Fetched straight from the pool: the sting sounds even inside its bank's cooldown.
                RuntimeSoundPool? pool = sting ? RuntimeSoundPool.Instance : null;
                EffectSoundInstance? late = pool ? sting!.Fetch(pool!) : null;
                if (late)
                {
                    // The delay has to be on the instance before Play3D starts it.
                    late!.SetDelay(scoreDelay);
                    late.Play3D(value.BallPosition);
                }
                break;
            case ScoreEventType.Out: bank = bowledOut; break;
            case ScoreEventType.Caught: bank = caughtOut; break;
            case ScoreEventType.Wide: bank = wide; break;
            case ScoreEventType.NoBall: bank = noBall; break;
        }
        // Reached for runs too: a 4 with no boundary4 bank logs here when debug is on, even if its
        // sting was started.
        if (bank) bank.Play(value.BallPosition);
        else if (debug) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "====== {0} has no sound, may not be a problem.", value.EventType));
    }
}
#pragma warning restore CA1050
