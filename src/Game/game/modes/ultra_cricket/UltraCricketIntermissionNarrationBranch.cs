/*
 * Plays one take's first line and, where a follow-on bank or clip is set, works out when the
 * second line may start. Setup starts SetupRoutine, which sets the subtitle, starts the voice and
 * leaves its result in mustFollowOn and followOnFromTime; OnUpdate polls those two and starts the
 * follow-on once. For either line a sound bank wins over the audio source, and only voices from a
 * bank are marked persistent. UltraCricketIntermissionNarration switches the chosen branch's
 * object on before it calls Setup.
 */
using System.Collections;
using Engine;
using Platform.Localisation;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// One take of the story: its line after a short lead-in, from its bank or its own audio source, and where
/// it has one a follow-on line a breath after the first has ended. Both voices outlive the scene.
/// </summary>
public class UltraCricketIntermissionNarrationBranch : Behaviour
{
    public const float LeadIn = 0.4f;
    const float FollowOnDelay = 0.001f;

    public string localizationKey = "";
    public string narrationSubtitle = "";
    public EffectSoundBank? narrationSoundBank;
    public float followOnPause = 0.3f;
    public string followOnLocalizationKey = "";
    public string narrationSubtitleFollowOn = "";
    public EffectSoundBank? followOnNarrationSoundBank;
    public AudioClip? followOnNarrationClip;
    public AudioSource? narration;
    /// <summary>Where the words show: the line, then the follow-on when it starts.</summary>
    public WorldText? subtitle;

    [System.NonSerialized] public EffectSoundInstance? soundInstance;
    [System.NonSerialized] public bool mustFollowOn;
    [System.NonSerialized] public float followOnFromTime;

    public string NarrationSubtitle => Localization.GetOrKey(localizationKey);
    public string NarrationSubtitleFollowOn => Localization.GetOrKey(followOnLocalizationKey);

    public void Setup() => StartRoutine(SetupRoutine());

    public IEnumerator SetupRoutine()
    {
        if (subtitle && !string.IsNullOrEmpty(localizationKey)) subtitle!.text = NarrationSubtitle;
        AudioClip? clip;
        if (!narrationSoundBank)
        {
            if (narration) narration!.PlayDelayed(LeadIn);
            clip = narration ? narration!.clip : null;
        }
        else
        {
            soundInstance = PlayPersistent(narrationSoundBank, LeadIn);
            clip = soundInstance ? soundInstance!.Clip : null;
        }
        if (followOnNarrationClip || followOnNarrationSoundBank)
        {
            mustFollowOn = true;
            // The time is counted from now, so the lead-in has to be in it as well as the clip. At
            // time 10 with a 5 second clip and the default pause it gives 10 + 0.4 + 5 + 0.3 =
            // 15.7; with no clip, 10.7.
            followOnFromTime = Time.time + LeadIn + (clip ? clip!.length : 0f) + followOnPause;
        }
        yield return null;
    }

    protected override void OnUpdate()
    {
        if (!mustFollowOn || Time.time <= followOnFromTime) return;
        // Cleared before the returns below, so the follow-on gets a single try even when there is
        // no source to play it on.
        mustFollowOn = false;
        if (subtitle && !string.IsNullOrEmpty(followOnLocalizationKey)) subtitle!.text = NarrationSubtitleFollowOn;
        if (!followOnNarrationSoundBank)
        {
            if (!narration) return;
            narration!.clip = followOnNarrationClip;
            narration.Play();
            return;
        }
        soundInstance = PlayPersistent(followOnNarrationSoundBank, FollowOnDelay);
    }

    static EffectSoundInstance? PlayPersistent(EffectSoundBank? bank, float delay)
    {
        RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
        if (!bank || !pool) return null;
        EffectSoundInstance? voice = bank!.Fetch(pool!);
        if (!voice) return null;
        voice!.SetDelay(delay);
        voice.Play2D();
        voice.SetPersistant(true);
        return voice;
    }
}
#pragma warning restore CA1050
