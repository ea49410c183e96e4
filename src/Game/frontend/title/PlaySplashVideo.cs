using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The splash clip over the start-up scene, picked for the screen's shape. When it is over (played out,
/// skipped, or unable to play) it wakes the start-up object. From the second run on a side release or a pad
/// button skips it with a short fade of picture and sound.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "the video player calls it on the instance")]
public class PlaySplashVideo : Behaviour, IInputListener
{
    public const string Folder = "SplashVideos/";
    public const float Near = 0.01f;
    /// <summary>How long a skip takes to fade away.</summary>
    public const float FadeSeconds = 1f;
    /// <summary>A clip that never reports its end is given this long past its length.</summary>
    public const float EndGraceSeconds = 1f;

    public SceneObject? startup;
    public bool disableOnStartup;

    [System.NonSerialized] public Camera? _camera;
    [System.NonSerialized] public VideoPlayer? _videoPlayer;

    bool _advanced;
    bool _fading;
    float _playingSeconds;

    public bool HasAdvanced => _advanced;

    public static string GetFileNameForResolution(int width, int height)
    {
        float r = height > 0 ? (float)width / height : 0f;
        if (IsNear(r, 2.1666667f)) return "19.5x9_Landscape";
        if (IsNear(r, 1.6f)) return width <= 2303 ? "16x10_Landscape_1440" : "16x10_Landscape_2880";
        if (IsNear(r, 1.7777778f))
        {
            if (width >= 5120) return "16x9_Landscape_5120";
            if (width >= 3840) return "16x9_Landscape_4096";
            if (width >= 2208) return "16x9_Landscape_2560";
            return "16x9_Landscape_1920";
        }
        if (IsNear(r, 1.4333334f)) return "4.3x3_Landscape";
        return "4x3_Landscape";
    }

    static bool IsNear(float a, float b) => System.Math.Abs(a - b) <= Near;

    public string GetFileNameForResolution() =>
        _camera ? GetFileNameForResolution(_camera!.pixelWidth, _camera.pixelHeight) : GetFileNameForResolution(Screen.width, Screen.height);

    public string GetPathForResolution() => Folder + GetFileNameForResolution();

    protected override void OnStart()
    {
        _camera = GetComponentInChildren<Camera>();
        SceneObject host = _camera ? _camera!.sceneObject : sceneObject;
        _videoPlayer = host.AddComponent<VideoPlayer>();
        _videoPlayer.playOnAwake = false;
        _videoPlayer.isLooping = false;
        _videoPlayer.targetCamera = _camera;
        _videoPlayer.targetCameraAlpha = 1f;
        _videoPlayer.renderMode = VideoRenderMode.CameraNearPlane;
        _videoPlayer.resourcePath = GetPathForResolution();
        _videoPlayer.prepareCompleted += PrepareCompleted;
        _videoPlayer.loopPointReached += EndReached;
        _videoPlayer.errorReceived += PrepareFailed;
        _videoPlayer.Prepare();
    }

    protected override void OnUpdate()
    {
        if (_advanced) return;
        GamepadManager? pads = GamepadManager.Instance;
        if (pads && pads!.AnyButtonDown()) Skip();
        if (_videoPlayer && _videoPlayer!.isPlaying)
        {
            // a clip that never reports its end still lets start-up go on
            _playingSeconds += Time.unscaledDeltaTime;
            if (_playingSeconds > _videoPlayer.length + EndGraceSeconds)
            {
                Log.Warning("PlaySplashVideo: the splash never reported its end; going on");
                Advance();
            }
        }
    }

    public void PrepareCompleted(VideoPlayer source) => source.Play();

    public void EndReached(VideoPlayer source) => Advance();

    // a missing clip or one that cannot be prepared must not leave start-up on a black screen
    void PrepareFailed(VideoPlayer source, string message)
    {
        Log.Warning("PlaySplashVideo: the splash could not play (" + message + "); going on without it");
        Advance();
    }

    public void Advance()
    {
        if (_advanced) return;
        _advanced = true;
        if (startup) startup!.SetActive(true);
        if (disableOnStartup) sceneObject.SetActive(false);
    }

    public void Skip()
    {
        if (_advanced || _fading || !_videoPlayer || !_videoPlayer!.isPlaying) return;
        if (NotificationManager.IsFirstRun) return;
        _fading = true;
        StartRoutine(FadeAwayVideo());
    }

    public IEnumerator FadeAwayVideo()
    {
        float a = 1f;
        SetVideoFade(a);
        yield return null;
        while (true)
        {
            a -= Time.unscaledDeltaTime / FadeSeconds;
            if (a <= 0f) break;
            SetVideoFade(a);
            yield return null;
        }
        SetVideoFade(0f);
        Advance();
    }

    public void SetVideoFade(float alpha)
    {
        if (!_videoPlayer) return;
        _videoPlayer!.targetCameraAlpha = alpha;
        if (!_videoPlayer.canSetDirectAudioVolume) return;
        for (ushort track = 0; track < _videoPlayer.audioTrackCount; track++) _videoPlayer.SetDirectAudioVolume(track, alpha);
    }

    public void OnPress(int side) { }

    public void OnHold(int side) { }

    public void OnRelease(int side) => Skip();

    protected override void OnDestroy()
    {
        if (!_videoPlayer) return;
        _videoPlayer!.prepareCompleted -= PrepareCompleted;
        _videoPlayer.loopPointReached -= EndReached;
        _videoPlayer.errorReceived -= PrepareFailed;
    }
}
#pragma warning restore CA1050
