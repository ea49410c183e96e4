using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The full-screen wipe of ultra cricket: it covers the screen, changes the scene behind it and outlives that
/// load. Only the custom card exists so far; with no clip to raise the covering moment, the screen counts as
/// covered as soon as the card starts, and the card leaves once the new scene has loaded.
/// </summary>
public class UltraCricketBattingTransition : Behaviour
{
    // how long a card with narration holds the old scene before changing it
    const float NarrationHold = 0.35f;

    public Color background = Color.black;

    [Authored] string _customNextScene = "";
    [Authored] bool _isTransitioning;
    [Authored] string _text = "";
    [Authored] string _textKey = "";
    bool _holdTransitionUntilAudioFinishes;
    float _playAudioTime;
    bool _sceneChanged;

    public bool IsPlaying => sceneObject.activeInHierarchy && _isTransitioning;

    public string Text => _text;

    protected override void OnCreate()
    {
        // the template and fresh copies stay hidden until a card starts
        if (!_isTransitioning) sceneObject.SetActive(false);
    }

    public void TransitionToCustom(string nextScene, Color color, string text, AudioClip? narrationClip)
    {
        StartCommon(color);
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

    void StartCommon(Color color)
    {
        _isTransitioning = true;
        background = color;
        sceneObject.SetActive(true);
        transform.SetParent(null);
        Engine.Scenes.MarkPersistent(sceneObject);
        Engine.Scenes.sceneLoaded += HandleSceneLoaded;
    }

    protected override void OnLateUpdate()
    {
        if (!_isTransitioning || _sceneChanged) return;
        if (_holdTransitionUntilAudioFinishes && Time.time - _playAudioTime <= NarrationHold) return;
        _sceneChanged = true;
        Log.Info("load custom  scene from transition " + _customNextScene);
        // a card with nowhere named goes on in build order, like a title card scene without a next scene
        if (_customNextScene.Length == 0) Engine.Scenes.Load(Engine.Scenes.Active.buildIndex + 1);
        else Engine.Scenes.Load(_customNextScene);
    }

    void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (_sceneChanged && mode == LoadSceneMode.Single) Destroy(sceneObject);
    }

    protected override void OnDestroy() => Engine.Scenes.sceneLoaded -= HandleSceneLoaded;
}
#pragma warning restore CA1050
