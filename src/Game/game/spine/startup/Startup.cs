using Engine;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// Brings the start-up scene to the game's first real scene: once the cloud and profile layer has finished
/// initialising (at once when it already has), the next scene loads.
/// </summary>
public class Startup : Behaviour
{
    public string nextScene = "";
    /// <summary>Loaded instead in exhibition builds, when set.</summary>
    public string nextSceneExhibition = "";
    public GameConfig? config;

    bool _waiting;

    protected override void OnStart()
    {
        CloudManager? cloud = CloudManager.Instance;
        if (!cloud)
        {
            // without the cloud layer nothing would ever tell us to go on
            Log.Warning("Startup: no CloudManager in the start-up scene; going on without it");
            LoadNextScene();
            return;
        }
        if (!cloud!.busyInitialising)
        {
            LoadNextScene();
            return;
        }
        Log.Info("Startup: waiting for the cloud");
        CloudManager.Initialised += HandleCloudInitialised;
        _waiting = true;
    }

    void HandleCloudInitialised()
    {
        StopWaiting();
        LoadNextScene();
    }

    void StopWaiting()
    {
        if (!_waiting) return;
        _waiting = false;
        CloudManager.Initialised -= HandleCloudInitialised;
    }

    protected override void OnDestroy() => StopWaiting();

    /// <summary>The scene start-up leads to in this build.</summary>
    public string NextSceneName =>
        config && config!.isExhibitionBuild && !string.IsNullOrEmpty(nextSceneExhibition) ? nextSceneExhibition : nextScene;

    void LoadNextScene()
    {
        string scene = NextSceneName;
        if (string.IsNullOrEmpty(scene))
        {
            Log.Error("Startup: no next scene is set");
            return;
        }
        Log.Info("Startup: loading " + scene);
        SceneLoader.LoadScene(scene, LoadSceneMode.Single, showLoadingScreen: false);
    }
}
#pragma warning restore CA1050
