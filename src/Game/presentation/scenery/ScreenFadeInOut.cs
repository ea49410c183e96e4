using System;
using Engine;
using Engine.UI;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// A full-screen fade that steps a title or loading sequence: wait, fade from opaque to clear, hold, fade
/// back, then hand over to the next object. It can wait for the cloud manager before handing over.
/// </summary>
public class ScreenFadeInOut : Behaviour
{
    public CanvasGroup? fadeObject;
    public bool fadeIn;
    public bool fadeOut;
    public float initialDelay = 1f;
    public float fadeInTime = 1f;
    public float fadeOutTime = 1f;
    public float holdTime = 1f;
    public bool waitForCloud;
    public SceneObject? nextObject;

    // alpha per second, signed; infinite for a fade time of 0, which cuts instead of fading
    [NonSerialized] float fadeSpeed;
    [NonSerialized] bool isHolding;
    [NonSerialized] float _alpha;
    [NonSerialized] bool _waitingForCloud;
    [NonSerialized] bool _advanced;

    public float Alpha => _alpha;
    public bool IsHolding => isHolding;
    public bool IsWaitingForCloud => _waitingForCloud;
    public bool HasAdvanced => _advanced;

    protected override void OnCreate()
    {
        if (fadeIn)
        {
            _alpha = 1f;
            fadeSpeed = -SpeedFor(fadeInTime, nameof(fadeInTime));
            isHolding = false;
        }
        else
        {
            _alpha = 0f;
            fadeSpeed = fadeOut ? SpeedFor(fadeOutTime, nameof(fadeOutTime)) : 0f;
            isHolding = holdTime > 0f;
        }
        if (fadeIn && fadeOut && fadeOutTime <= 0f) SpeedFor(fadeOutTime, nameof(fadeOutTime));
        if (!fadeObject) Log.Warning("ScreenFadeInOut \"" + sceneObject.name + "\" has no fade object: the sequence runs unseen.", this);
        Apply();
    }

    float SpeedFor(float time, string field)
    {
        if (time > 0f) return 1f / time;
        Log.Warning("ScreenFadeInOut \"" + sceneObject.name + "\": " + field + " is " + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", so that fade is a cut.", this);
        return float.PositiveInfinity;
    }

    protected override void OnUpdate() => Step(Time.deltaTime);

    void Step(float dt)
    {
        if (_advanced || _waitingForCloud) return;
        if (initialDelay > 0f)
        {
            initialDelay -= dt;
            return;
        }
        if (isHolding)
        {
            holdTime = Maths.Max(0f, holdTime - dt);
            if (holdTime > 0f) return;
            isHolding = false;
        }
        if (fadeSpeed == 0f)
        {
            Finish();
            return;
        }
        // an infinite speed times a frame of 0 s (the game frozen) would be NaN: a cut goes straight to its end
        _alpha = float.IsInfinity(fadeSpeed) ? (fadeSpeed < 0f ? 0f : 1f) : _alpha + fadeSpeed * dt;
        if (_alpha <= 0f)
        {
            _alpha = 0f;
            isHolding = holdTime > 0f;
            fadeSpeed = fadeOut && fadeOutTime > 0f ? 1f / fadeOutTime : 0f;
        }
        else if (_alpha >= 1f)
        {
            _alpha = 1f;
            fadeSpeed = 0f;
        }
        Apply();
    }

    void Apply()
    {
        if (fadeObject) fadeObject!.alpha = _alpha;
    }

    void Finish()
    {
        if (waitForCloud)
        {
            CloudManager? cloud = CloudManager.Instance;
            if (!cloud)
            {
                Log.Warning("ScreenFadeInOut \"" + sceneObject.name + "\" waits for a cloud manager, but there is none: going on without it.", this);
            }
            else if (cloud!.BusyInitialising)
            {
                _waitingForCloud = true;
                CloudManager.Initialised += HandleCloudInitialised;
                return;
            }
        }
        Advance();
    }

    void HandleCloudInitialised()
    {
        CloudManager.Initialised -= HandleCloudInitialised;
        _waitingForCloud = false;
        Advance();
    }

    /// <summary>Shows the next object and puts this one away.</summary>
    public void Advance()
    {
        _advanced = true;
        if (nextObject) nextObject!.SetActive(true);
        sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_waitingForCloud) CloudManager.Initialised -= HandleCloudInitialised;
    }
}
#pragma warning restore CA1050
