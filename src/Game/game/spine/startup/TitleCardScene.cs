using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// A scene that is one story card: it shows for its time, counted in real time, then moves on to its next
/// scene (through the unlock redirect or a batting transition when set), or to the next scene in build
/// order when it names none. It moves on once.
/// </summary>
public class TitleCardScene : Behaviour
{
    // a long frame (a load, a hitch) must not cut the narration's lead-in short
    const float MaxNarrationDelayStep = 0.033f;

    /// <summary>Real seconds the card shows.</summary>
    public float displayTime = 4f;
    public bool firstFrame = true;
    public string nextSceneName = "";
    /// <summary>Used instead of <see cref="nextSceneName"/> when one player plays.</summary>
    public string nextSceneNameInSinglePlayer = "";
    public GameTypeUnlock? gameTypeUnlock;
    public float narrationDelay;
    public SceneObject? narrationObject;
    public bool setTimeScaleZero = true;
    /// <summary>The challenger screen keeps input open when it starts.</summary>
    public bool isChallengerScreen;
    public bool useUltraCricketBattingTransition;
    public UltraCricketBattingTransition? battingTransitionTemplate;
    public string transitionNarrationText = "";
    public string transitionNarrationTextKey = "";
    public AudioClip? transitionNarrationAudioClip;
    public AudioClip? transitionChangeMusic;
    public Color transitionNarrationBackground = Color.black;
    public UltraCricketBattingTransition? battingTransition;

    bool _left;

    /// <summary>The card has started its way to the next scene.</summary>
    public bool HasLeft => _left;

    public void AssignNextScene(string sceneName)
    {
        nextSceneName = sceneName;
        nextSceneNameInSinglePlayer = sceneName;
    }

    /// <summary>Shortens the time left; never lengthens it.</summary>
    public void ReduceDisplayTimeTo(float time)
    {
        if (time < displayTime) displayTime = time;
    }

    protected override void OnStart()
    {
        Log.Info(" ------------> Show title card scene " + name + " display time " + displayTime);
        if (setTimeScaleZero) Time.timeScale = 0f;
        if (!isChallengerScreen) InputManager.LockSceneInput(displayTime);
        // a hold-to-skip bar under the card moves on at once
        SkipPrompt? skip = GetComponentInChildren<SkipPrompt>(includeInactive: true);
        if (skip) skip!.onConfirmed.AddListener(Skip);
    }

    void Skip() => ReduceDisplayTimeTo(0f);

    protected override void OnUpdate()
    {
        float delta = Time.unscaledDeltaTime;
        if (narrationDelay > 0f)
        {
            narrationDelay -= Maths.Min(delta, MaxNarrationDelayStep);
            if (narrationDelay <= 0f && narrationObject) narrationObject!.SetActive(true);
        }
        if (firstFrame)
        {
            firstFrame = false;
            InputManager.LockSceneInput(displayTime);
            return;
        }
        displayTime -= delta;
        if (displayTime <= 0f) Hide();
    }

    void Hide()
    {
        if (battingTransition && battingTransition!.IsPlaying) return;
        if (_left) return;
        _left = true;
        Time.timeScale = 1f;
        InputManager.ClearLockedInputAndUnlockScene();

        if (useUltraCricketBattingTransition && battingTransitionTemplate)
        {
            StartBattingTransition();
            return;
        }
        if (useUltraCricketBattingTransition)
            Log.Error("TitleCardScene " + name + " has no batting transition template; going on without one");

        if (gameTypeUnlock)
        {
            SceneLoader.LoadUnlockScene(gameTypeUnlock, nextSceneName);
            return;
        }

        bool onePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        string target = onePlayer && !string.IsNullOrEmpty(nextSceneNameInSinglePlayer) ? nextSceneNameInSinglePlayer : nextSceneName;
        if (string.IsNullOrEmpty(target))
        {
            SceneLoader.LoadScene(sceneObject.scene.buildIndex + 1, LoadSceneMode.Single);
            return;
        }
        OlympicGlobals? olympics = OlympicGlobals.Instance;
        if (olympics) olympics!.lastGameModeScene = target;
        SceneLoader.LoadScene(target, LoadSceneMode.Single);
    }

    void StartBattingTransition()
    {
        battingTransition = Instantiate(battingTransitionTemplate!, Vector3.zero, Quaternion.identity);
        if (string.IsNullOrEmpty(transitionNarrationTextKey))
        {
            Log.Error("Transition Narration Key is empty, no localisation applied to TitleCardScene");
            battingTransition.TransitionToCustom(nextSceneName, transitionNarrationBackground, transitionNarrationText, transitionNarrationAudioClip);
        }
        else
        {
            transitionNarrationText = Localization.GetOrKey(transitionNarrationTextKey);
            battingTransition.TransitionToCustomWithKey(nextSceneName, transitionNarrationBackground, transitionNarrationTextKey, transitionNarrationAudioClip);
        }
        if (transitionChangeMusic) Sound.PlayMusic(transitionChangeMusic, Sound.Instance.musicVolume);
    }
}
#pragma warning restore CA1050
