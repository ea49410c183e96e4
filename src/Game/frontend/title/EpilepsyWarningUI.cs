using Engine;

#pragma warning disable CA1050
/// <summary>
/// A photosensitivity warning panel: hidden unless shown; once shown it is done after its time-out or on
/// the first input a moment after it appeared.
/// </summary>
public class EpilepsyWarningUI : Behaviour
{
    public const float k_DisableInputDuration = 2f;

    public float _timeout = 10f;

    [System.NonSerialized] public bool _didShow;
    [System.NonSerialized] public float _timeoutTimer;
    [System.NonSerialized] public bool _isFinished;
    [System.NonSerialized] public float _disableInputTime;

    public bool IsFinished
    {
        get => _isFinished || _timeoutTimer > _timeout;
        set => _isFinished = value;
    }

    protected override void OnStart()
    {
        if (!_didShow) sceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        _timeoutTimer += Time.unscaledDeltaTime;
        if (Time.realtimeSinceStartup > _disableInputTime && InputWrapper.AnyKeyOrButtonDown()) _isFinished = true;
    }

    public void Show()
    {
        _didShow = true;
        sceneObject.SetActive(true);
        _disableInputTime = Time.realtimeSinceStartup + k_DisableInputDuration;
    }

    public void OnScreenClick() => _isFinished = true;
}
#pragma warning restore CA1050
