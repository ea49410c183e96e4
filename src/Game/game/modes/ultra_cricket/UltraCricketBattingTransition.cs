using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The full-screen wipe of ultra cricket: a coloured card with a graphic covers the screen, the scene changes
/// behind it, and the card, which outlives that load, uncovers the new scene. The card's clip calls
/// <see cref="DoSceneTransition"/> once the screen is covered and <see cref="DestroyTransition"/> at its end.
/// A card without a clip counts as covered at once and leaves when the new scene has loaded.
/// </summary>
public class UltraCricketBattingTransition : Behaviour
{
    // how long a card with narration holds the old scene before changing it
    const float NarrationHold = 0.35f;
    // the card sits in front of the camera by this much
    const float CameraDepth = 10f;
    const float Frozen = 0.0000001f;

    public UltraCricketRules? _rules;
    public ClipPlayer? _animation;
    public AnimationClip? _deciderClip;
    public AnimationClip? _bowlingClip;
    public AnimationClip? _customClip;
    public SpriteRenderer[] _backgroundSprites = System.Array.Empty<SpriteRenderer>();
    public Color _deciderBackgroundColour = new(0.5f, 0.5f, 0.5f, 1f);
    public Color _bowlingBackgroundColour = new(0f, 1f, 0f, 1f);
    public Color _scoreBoardColour = new(0f, 1f, 0f, 1f);
    public SceneObject? _deciderGraphic;
    public SceneObject? _bowlingGraphic;
    public SceneObject? _customGraphic;
    public SceneObject? _scoreboardGraphic;
    [Authored] bool _holdTransitionUntilAudioFinishes;
    [Authored] bool _delayingSceneTransition;
    [Authored] float _playAudioTime;
    [Authored] string _customNextScene = "";
    [Authored] bool _isTransitioning;
    [Authored] string _text = "";
    [Authored] string _textKey = "";

    // a card without a clip has no covering event of its own
    bool _covered;
    bool _sceneChanged;

    public bool IsPlaying => sceneObject.activeInHierarchy && _isTransitioning;

    public string Text => _text;

    /// <summary>The colour the card shows, for its text and tests.</summary>
    public Color background { get; private set; } = Color.black;

    protected override void OnCreate()
    {
        // the template and fresh copies stay hidden until a card starts
        if (!_isTransitioning) sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += HandleLanguageChanged;
        ApplyTextKey();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= HandleLanguageChanged;

    // ---- the four cards

    public void TransitionToDecider(UltraCricketRules rules) =>
        StartCommon(rules, _deciderClip, _deciderBackgroundColour, _deciderGraphic);

    public void TransitionToBowling(UltraCricketRules rules) =>
        StartCommon(rules, _bowlingClip, _bowlingBackgroundColour, _bowlingGraphic);

    public void TransitionToScoreBoard(string nextScene)
    {
        StartCommon(null, _customClip, _scoreBoardColour, _scoreboardGraphic);
        _playAudioTime = Time.time;
        _holdTransitionUntilAudioFinishes = true;
        _customNextScene = nextScene ?? "";
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideScores();
    }

    public void TransitionToCustom(string nextScene, Color color, string text, AudioClip? narrationClip)
    {
        StartCommon(null, _customClip, color, _customGraphic);
        _text = text ?? "";
        if (narrationClip)
        {
            _holdTransitionUntilAudioFinishes = true;
            _playAudioTime = Time.time;
        }
        _customNextScene = nextScene ?? "";
    }

    public void TransitionToCustomWithKey(string nextScene, Color color, string textKey, AudioClip? narrationClip)
    {
        SetTextWithKey(textKey);
        TransitionToCustom(nextScene, color, _text, narrationClip);
    }

    public void SetTextWithKey(string textKey)
    {
        if (string.IsNullOrEmpty(textKey)) return;
        _textKey = textKey;
        _text = Localization.GetOrKey(textKey);
    }

    public void SetText(string text) => _text = text ?? "";

    void StartCommon(UltraCricketRules? rules, AnimationClip? clip, Color colour, SceneObject? graphic)
    {
        _rules = rules;
        _isTransitioning = true;
        sceneObject.SetActive(true);
        transform.SetParent(null);
        Engine.Scenes.MarkPersistent(sceneObject);
        Engine.Scenes.sceneLoaded += HandleSceneLoaded;

        if (_animation && clip)
        {
            _animation!.AddClip(clip!, clip!.name);
            _animation.Play(clip.name);
        }
        FollowCamera();
        background = colour;
        for (int i = 0; i < _backgroundSprites.Length; i++)
            if (_backgroundSprites[i]) _backgroundSprites[i].color = colour;
        Show(_deciderGraphic, graphic);
        Show(_bowlingGraphic, graphic);
        Show(_customGraphic, graphic);
        Show(_scoreboardGraphic, graphic);
    }

    static void Show(SceneObject? candidate, SceneObject? shown)
    {
        if (candidate) candidate!.SetActive(candidate == shown);
    }

    bool HasClip => _animation && _animation!.isPlaying;

    // ---- the clip's events

    /// <summary>The screen is covered: change the scene now, or hold the card still until the narration has had its time.</summary>
    public void DoSceneTransition()
    {
        _covered = true;
        if (!_holdTransitionUntilAudioFinishes)
        {
            PerformSceneChange();
            return;
        }
        Log.Info("Delay transition for the audio ");
        _delayingSceneTransition = true;
        SetClipSpeed(Frozen);
    }

    public void DestroyTransition() => Destroy(sceneObject);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "a clip event target, called on the instance by name")]
    public void TransitionAway() { }

    protected override void OnLateUpdate()
    {
        FollowCamera();
        if (!_isTransitioning) return;
        // without a clip the card is covering as soon as it is up
        if (!_covered && !HasClip) DoSceneTransition();
        if (_delayingSceneTransition && Time.time - _playAudioTime > NarrationHold)
        {
            _delayingSceneTransition = false;
            PerformSceneChange();
            SetClipSpeed(1f);
        }
    }

    void PerformSceneChange()
    {
        if (_sceneChanged) return;
        _sceneChanged = true;
        if (_rules && _customNextScene.Length == 0)
        {
            Log.Info("Transition scene from transition ");
            _rules!.ReloadCurrentSceneFromTransitionEffect();
            return;
        }
        Log.Info("load custom  scene from transition " + _customNextScene);
        // a card with nowhere named goes on in build order, like a title card scene without a next scene
        if (_customNextScene.Length == 0) Engine.Scenes.Load(Engine.Scenes.Active.buildIndex + 1);
        else Engine.Scenes.Load(_customNextScene);
    }

    void SetClipSpeed(float speed)
    {
        if (!_animation) return;
        foreach (ClipState state in _animation!) state.speed = speed;
    }

    void FollowCamera()
    {
        Camera? cam = Camera.main;
        if (cam) transform.position = cam!.transform.position + new Vector3(0f, 0f, CameraDepth);
    }

    void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // the clip takes the card away; without one it goes with the load
        if (_sceneChanged && mode == LoadSceneMode.Single && !HasClip) Destroy(sceneObject);
    }

    void HandleLanguageChanged(string language)
    {
        _ = language;
        ApplyTextKey();
    }

    void ApplyTextKey()
    {
        if (!string.IsNullOrEmpty(_textKey)) _text = Localization.GetOrKey(_textKey);
    }

    protected override void OnDestroy() => Engine.Scenes.sceneLoaded -= HandleSceneLoaded;
}
#pragma warning restore CA1050
