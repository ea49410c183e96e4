using Engine;

#pragma warning disable CA1050
/// <summary>
/// A story card shown over a match: time stands still and input is locked while it shows. It stays at least
/// as long as its narration (at the voice's pitch), and both sides pressing together skip it, as does a full hold-to-skip bar under it. Counted in
/// real time, since game time is frozen. Only one card shows at a time; a newer one replaces it.
/// </summary>
public class TitleCard : Behaviour
{
    // breathing room after the narration ends
    const float NarrationTail = 0.15f;

    /// <summary>Real seconds left to show.</summary>
    public float displayTime = 4f;
    public bool firstFrame = true;
    public bool pauseLeftPress;
    public bool pauseRightPress;
    /// <summary>Real seconds before presses count as a skip.</summary>
    public float inputDelay = 0.8f;
    /// <summary>Closing the card ends the warm-up game.</summary>
    public bool endWarmupGameAfterCard;

    AudioSource? _audioSource;
    bool _hidden;

    static TitleCard? _currentTitleCard;

    static TitleCard() => StaticResets.Register(static () => _currentTitleCard = null);

    /// <summary>A card is showing.</summary>
    public static bool IsTitleCardActive => _currentTitleCard;

    public bool IsHidden => _hidden;

    protected override void OnCreate()
    {
        DestroyOnTitleCardStart? doomed = DestroyOnTitleCardStart.Instance;
        if (doomed) Destroy(doomed!.sceneObject);
    }

    protected override void OnStart()
    {
        Log.Info(" Show title card " + name + " display time " + displayTime);
        Time.timeScale = 0f;
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.HideAllInGameUI();
        InputManager.LockSceneInput(displayTime);
        _audioSource = GetComponentInChildren<AudioSource>(includeInactive: true);
        if (_currentTitleCard && _currentTitleCard != this) Destroy(_currentTitleCard!.sceneObject);
        _currentTitleCard = this;
        // a hold-to-skip bar under the card closes it
        SkipPrompt? skip = GetComponentInChildren<SkipPrompt>(includeInactive: true);
        if (skip) skip!.onConfirmed.AddListener(Hide);
    }

    protected override void OnUpdate()
    {
        if (_hidden) return;
        if (firstFrame)
        {
            firstFrame = false;
            AudioSource? voice = _audioSource;
            if (voice && voice!.sceneObject.activeInHierarchy && voice.playOnAwake && voice.clip)
                displayTime = Maths.Max(displayTime, voice.clip!.length / PitchOf(voice) + NarrationTail);
            Globals.Instance.canPause = false;
            InputManager.LockSceneInput(displayTime);
            return;
        }

        float delta = Time.unscaledDeltaTime;
        if (inputDelay > 0f) inputDelay -= delta;
        else
        {
            if (InputManager.SceneLeftPressedWhileLocked) pauseLeftPress = true;
            if (InputManager.SceneRightPressedWhileLocked) pauseRightPress = true;
        }
        if (pauseLeftPress && pauseRightPress)
        {
            Hide();
            return;
        }

        displayTime -= delta;
        if (_audioSource && _audioSource!.isPlaying && _audioSource.clip)
        {
            float rest = (_audioSource.clip!.length - _audioSource.time) / PitchOf(_audioSource) + NarrationTail;
            if (displayTime < rest) displayTime = rest;
        }
        if (displayTime <= 0f) Hide();
    }

    // a voice at pitch 0 (or reversed) never reaches its end: time it as if at normal speed
    static float PitchOf(AudioSource voice) => voice.pitch > 0.01f ? voice.pitch : 1f;

    /// <summary>Closes the card. A card closes once, however many reasons arrive together.</summary>
    public void Hide()
    {
        if (_hidden) return;
        _hidden = true;
        Time.timeScale = 1f;
        InputManager.ClearLockedInputAndUnlockScene();
        InGameUI? ui = InGameUI.Instance;
        if (endWarmupGameAfterCard && ui)
        {
            ui!.EndWarmupGame();
        }
        else
        {
            Destroy(sceneObject);
            if (_currentTitleCard == this) _currentTitleCard = null;
            if (ui) ui!.ShowAllInGameUI();
            Transform? parent = transform.parent;
            TutorialInterface? tutorial = parent ? parent!.GetComponentInParent<TutorialInterface>(includeInactive: true) : null;
            if (tutorial) tutorial!.FollowOnTitleCard();
        }
        Globals.Instance.canPause = true;
    }

    protected override void OnDestroy()
    {
        if (_currentTitleCard != this) return;
        _currentTitleCard = null;
        // the scene went while the card showed: do not leave the next one frozen and locked
        if (!_hidden)
        {
            Time.timeScale = 1f;
            InputManager.ClearLockedInputAndUnlockScene();
            if (Globals.HasInstance) Globals.Instance.canPause = true;
        }
    }
}
#pragma warning restore CA1050
