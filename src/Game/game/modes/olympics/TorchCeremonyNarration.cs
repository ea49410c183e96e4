using Engine;

#pragma warning disable CA1050
/// <summary>
/// A narrator's line on the torch course: once the bearer brings it on screen (and nobody else is speaking)
/// it shows its caption and speaks, can switch to a follow-on caption and clip, and clears away after.
/// One line shows at a time; each plays once a scene load.
/// </summary>
public class TorchCeremonyNarration : Behaviour
{
    const string NullKeyError = "Localized Key is null!";
    const float HideBackgroundBeforeFollowOn = 0.2f;

    public SceneObject? narration;
    [System.NonSerialized] public AudioSource? narrationSource;
    [System.NonSerialized] public bool hasPlayed;
    [System.NonSerialized] public bool isPlaying;
    public string narrationKey = "";
    public string followOnTextKey = "";
    public LocalisationKeyChangeOlympicBranch? localisedText;
    public bool fireOnEnable;
    public string narrationText = "";
    public SceneObject? textBackground;
    public float delayBeforeDisappear = 0.5f;
    public float appearDelay;
    public AudioClip? appearSound;
    public float appearSoundVolume = 1f;
    public bool switchMusicOnAppear;
    public float followOnTextDelay = 2f;
    public string followOnText = "";
    public AudioClip? followOnAudio;
    public float followOnAudioDelay = 0.4f;
    public bool ignoreViewportBounds;
    /// <summary>Where "on screen" is read from; the main camera's fitter when none is set.</summary>
    public ViewportFitter? viewport;
    /// <summary>The line told before this one: this one waits until that has been said and cleared.</summary>
    public TorchCeremonyNarration? previousLine;

    public static SceneObject? currentNarration { get; private set; }
    public static AudioSource? currentlyPlayingAudio { get; private set; }

    static TorchCeremonyNarration()
    {
        StaticResets.Register(static () =>
        {
            currentNarration = null;
            currentlyPlayingAudio = null;
        });
    }

    /// <summary>A narrator's clip is speaking right now, in a live object.</summary>
    public static bool IsCurrentlyPlayingNarrationAudio()
    {
        AudioSource? source = currentlyPlayingAudio;
        return source && source!.isPlaying && source.sceneObject.activeInHierarchy;
    }

    /// <summary>Seconds left of the clip speaking now; 0 when none is.</summary>
    public static float GetCurrentlyPlayingNarrationAudioTimeLeft()
    {
        if (!IsCurrentlyPlayingNarrationAudio()) return 0f;
        AudioSource source = currentlyPlayingAudio!;
        return source.clip ? Maths.Max(source.clip!.length - source.time, 0f) : 0f;
    }

    protected override void OnCreate()
    {
        if (narration) narration!.SetActive(false);
        if (textBackground) textBackground!.SetActive(false);
    }

    protected override void OnEnable()
    {
        // footage is recorded without the narrator
        if (FootageMode.IsEnabled)
        {
            enabled = false;
            return;
        }
        if (fireOnEnable && localisedText)
        {
            ApplyKey(narrationKey, narrationText);
            if (!string.IsNullOrEmpty(narrationKey)) narrationText = localisedText!.GetString();
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (!hasPlayed)
        {
            if ((ignoreViewportBounds || IsOnScreen()) && !IsCurrentlyPlayingNarrationAudio() && PreviousLineDone())
            {
                appearDelay -= dt;
                if (appearDelay <= 0f) Appear();
            }
            return;
        }
        if (isPlaying) RunPlaying(dt);
    }

    // a fast bearer brings two lines on screen together: the story is still told in order
    bool PreviousLineDone() => !previousLine || (previousLine!.hasPlayed && !previousLine.isPlaying);

    bool IsOnScreen()
    {
        ViewportFitter? fitter = viewport;
        if (!fitter)
        {
            Camera? main = Camera.main;
            fitter = main ? main!.GetComponent<ViewportFitter>() : null;
            viewport = fitter;
        }
        return fitter && fitter!.BottomRight.x > transform.position.x;
    }

    void Appear()
    {
        PlayNarration();
        if (appearSound) Sound.PlayAudioClip(appearSound, transform.position, appearSoundVolume, 1f, 0f, true, null);
        if (switchMusicOnAppear) Sound.SwitchMusicTrackAtNextBar();
    }

    public void PlayNarration()
    {
        Log.Info("Player narration  " + sceneObject.name);
        hasPlayed = true;
        isPlaying = true;
        if (currentNarration && currentNarration != narration) currentNarration!.SetActive(false);
        if (narration)
        {
            narration!.SetActive(true);
            narrationSource = narration.GetComponentInChildren<AudioSource>();
            currentlyPlayingAudio = narrationSource;
            currentNarration = narration;
        }
        if (textBackground) textBackground!.SetActive(true);
        ApplyKey(narrationKey, narrationText);
    }

    void RunPlaying(float dt)
    {
        if (followOnTextDelay > 0f && !string.IsNullOrEmpty(followOnText))
        {
            followOnTextDelay -= dt;
            if (followOnTextDelay <= 0f) ApplyKey(followOnTextKey, followOnText);
        }
        if (narrationSource && narrationSource!.isPlaying) return;

        if (followOnAudio)
        {
            followOnAudioDelay -= dt;
            if (followOnAudioDelay <= HideBackgroundBeforeFollowOn && textBackground) textBackground!.SetActive(false);
            if (followOnAudioDelay > 0f) return;
            if (narrationSource)
            {
                narrationSource!.clip = followOnAudio;
                narrationSource.Play();
            }
            followOnAudio = null;
            followOnTextDelay = -1f;
            if (textBackground) textBackground!.SetActive(true);
            ApplyKey(followOnTextKey, followOnText);
            return;
        }

        delayBeforeDisappear -= dt;
        if (delayBeforeDisappear > 0f) return;
        isPlaying = false;
        if (currentNarration != narration || !narration) return;
        if (narrationSource) narrationSource!.Stop();
        if (textBackground) textBackground!.SetActive(false);
    }

    // an empty key is an authoring slip: say so and show the fallback text
    void ApplyKey(string key, string fallback)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error(NullKeyError);
            if (localisedText) localisedText!.SetString(fallback);
            return;
        }
        if (localisedText) localisedText!.UpdateLocalisationKey(key);
    }
}
#pragma warning restore CA1050
