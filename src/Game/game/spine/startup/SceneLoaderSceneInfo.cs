using System;
using Engine;

#pragma warning disable CA1050
/// <summary>One load waiting behind a loading screen.</summary>
public class SceneLoaderSceneInfo
{
    public string loadingScreenScene = "";
    public bool finishedLoadingTheLoadingScreen;
    public string sceneName = "";
    public int? sceneBuildIndex;
    public bool startedLoadingScene;
    public bool finishedLoadingScene;
    public LoadSceneMode mode = LoadSceneMode.Single;
    public bool isAsync;
    public Action<SceneLoadOperation>? startAsyncCallback;
    public float loadingScreenDuration = SceneLoader.k_DefaultLoadingScreenDuration;
    /// <summary>Real time after which the target may load.</summary>
    public float loadSceneTime;
    public int loadingScreenVisibleCount;
}
#pragma warning restore CA1050
