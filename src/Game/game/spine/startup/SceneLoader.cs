using System;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The one way the game changes scenes: by name or by build index, straight through the engine, with the
/// redirect to a mode's unlock scene while that mode is locked. The facade creates its persistent
/// "SceneLoader" object on the first request. A load asked for again before the first request has happened
/// (two buttons in one frame, an end of round called twice) is loaded once.
/// Every load is direct: loading screens are kept as pending entries, but nothing routes a load through one.
/// </summary>
public class SceneLoader : SingletonBehaviour<SceneLoader>
{
    public const string ObjectName = "SceneLoader";
    public const string k_DefaultLoadingScreenScene = "LoadingScreen";
    public const float k_DefaultLoadingScreenDuration = 0.2f;
    public const int k_MinLoadingScreenVisibleCount = 2;

    // A direct request is carried out at the end of its frame, or of the next one when it was made inside a
    // load; after that it has happened or been dropped by a later single load.
    const int DirectRequestLifetimeFrames = 2;

    struct PendingLoad
    {
        public int buildIndex;
        public LoadSceneMode mode;
        public int frame;
        public SceneLoadOperation? operation;
    }

    static readonly List<PendingLoad> s_pending = new();
    static SceneObject? s_object;

    /// <summary>The persistent loader object has been created.</summary>
    public static bool didInitialize { get; private set; }

    static SceneLoader() => StaticResets.Register(static () =>
    {
        didInitialize = false;
        s_object = null;
        s_pending.Clear();
    });

    /// <summary>Null when the "SceneLoaderConfig" resource is missing; loads work the same.</summary>
    public SceneLoaderConfig? loaderConfig;

    /// <summary>Loads waiting behind a loading screen; nothing adds to it while every load is direct.</summary>
    public readonly List<SceneLoaderSceneInfo> sceneInfo = new();

    /// <summary>Creates the persistent loader object once.</summary>
    public static void Initialize()
    {
        if (didInitialize && s_object) return;
        didInitialize = true;
        s_object = new SceneObject(ObjectName);
        s_object.AddComponent<SceneLoader>();
        Engine.Scenes.MarkPersistent(s_object);
    }

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool showLoadingScreen = false, string? overrideLoadingScreenScene = null)
    {
        _ = showLoadingScreen;
        _ = overrideLoadingScreenScene;
        Request(Engine.Scenes.IndexOf(sceneName), sceneName, mode, async: false, null);
    }

    public static void LoadScene(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single, bool showLoadingScreen = false, string? overrideLoadingScreenScene = null)
    {
        _ = showLoadingScreen;
        _ = overrideLoadingScreenScene;
        Request(sceneBuildIndex, null, mode, async: false, null);
    }

    public static void LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool showLoadingScreen = false,
        string? overrideLoadingScreenScene = null, Action<SceneLoadOperation>? startAsyncCallback = null)
    {
        _ = showLoadingScreen;
        _ = overrideLoadingScreenScene;
        Request(Engine.Scenes.IndexOf(sceneName), sceneName, mode, async: true, startAsyncCallback);
    }

    public static void LoadSceneAsync(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single, bool showLoadingScreen = false,
        string? overrideLoadingScreenScene = null, Action<SceneLoadOperation>? startAsyncCallback = null)
    {
        _ = showLoadingScreen;
        _ = overrideLoadingScreenScene;
        Request(sceneBuildIndex, null, mode, async: true, startAsyncCallback);
    }

    /// <summary>Loads the unlock scene of a mode that is still locked, otherwise the fallback scene.</summary>
    public static void LoadUnlockScene(GameTypeUnlock? gameTypeUnlock, string fallbackSceneName)
    {
        LoadScene(UnlockSceneFor(gameTypeUnlock, fallbackSceneName), LoadSceneMode.Single);
    }

    /// <summary>The scene <see cref="LoadUnlockScene"/> goes to.</summary>
    public static string UnlockSceneFor(GameTypeUnlock? gameTypeUnlock, string fallbackSceneName)
    {
        if (!gameTypeUnlock) return fallbackSceneName;
        // asking the profile creates its manager: a profile nobody has read yet must still keep a locked mode locked
        GameType type = gameTypeUnlock!.gameTypeToUnlock;
        if (PlayerProfileManager.Instance.IsUnlockedGameType(type)) return fallbackSceneName;
        return UnlockScene(type) ?? fallbackSceneName;
    }

    static string? UnlockScene(GameType type) => type switch
    {
        GameType.TheAshesWorldCup => Game.Spine.Scenes.UNLOCK_ASHES_WORLD_CUP,
        GameType.WorldWar => Game.Spine.Scenes.UNLOCK_WORLD_WAR,
        GameType.EnglandPremierLeague => Game.Spine.Scenes.UNLOCK_ENGLAND_PREMIER_LEAGUE,
        GameType.QuantumCricket => Game.Spine.Scenes.UNLOCK_QUANTUM_CRICKET,
        GameType.RoyalBadminton => Game.Spine.Scenes.UNLOCK_ROYAL_BADMINTON,
        GameType.OlympicEvent => Game.Spine.Scenes.UNLOCK_OLYMPIC_GAMES,
        GameType.UltraCricket => Game.Spine.Scenes.UNLOCK_ULTRA_CRICKET,
        _ => null,
    };

    static void Request(int buildIndex, string? sceneName, LoadSceneMode mode, bool async, Action<SceneLoadOperation>? startAsyncCallback)
    {
        Initialize();
        if (buildIndex < 0 || buildIndex >= Engine.Scenes.Count)
        {
            // the engine names the bad request in its error line
            if (sceneName != null) Engine.Scenes.Load(sceneName, mode);
            else Engine.Scenes.Load(buildIndex, mode);
            return;
        }

        ForgetFinishedRequests();
        int existing = FindPending(buildIndex, mode, async);
        if (existing >= 0)
        {
            Log.Info("SceneLoader: " + Engine.Scenes.NameOf(buildIndex) + " is already on its way");
            SceneLoadOperation? op = s_pending[existing].operation;
            if (op != null) startAsyncCallback?.Invoke(op);
            return;
        }

        // the engine drops the requests of this frame that a single load makes pointless; so do we
        if (mode == LoadSceneMode.Single)
            s_pending.RemoveAll(p => p.frame == Time.frameCount);

        var pending = new PendingLoad { buildIndex = buildIndex, mode = mode, frame = Time.frameCount };
        if (async)
        {
            pending.operation = Engine.Scenes.LoadAsync(buildIndex, mode);
            if (pending.operation == null) return;
            s_pending.Add(pending);
            startAsyncCallback?.Invoke(pending.operation);
            return;
        }
        Engine.Scenes.Load(buildIndex, mode);
        s_pending.Add(pending);
    }

    static int FindPending(int buildIndex, LoadSceneMode mode, bool async)
    {
        for (int i = 0; i < s_pending.Count; i++)
        {
            PendingLoad p = s_pending[i];
            if (p.buildIndex == buildIndex && p.mode == mode && (p.operation != null) == async) return i;
        }
        return -1;
    }

    static void ForgetFinishedRequests()
    {
        int now = Time.frameCount;
        for (int i = s_pending.Count - 1; i >= 0; i--)
        {
            PendingLoad p = s_pending[i];
            bool done = p.operation != null ? p.operation.isDone : now - p.frame >= DirectRequestLifetimeFrames;
            if (done) s_pending.RemoveAt(i);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        loaderConfig = Resources.Load<SceneLoaderConfig>(SceneLoaderConfig.ResourcePath);
        Engine.Scenes.sceneLoaded += HandleSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.sceneLoaded -= HandleSceneLoaded;
        base.OnDestroy();
    }

    void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        for (int i = s_pending.Count - 1; i >= 0; i--)
            if (s_pending[i].buildIndex == scene.buildIndex && s_pending[i].mode == mode) s_pending.RemoveAt(i);

        for (int i = 0; i < sceneInfo.Count; i++)
        {
            SceneLoaderSceneInfo info = sceneInfo[i];
            if (info.loadingScreenScene == scene.name)
            {
                info.finishedLoadingTheLoadingScreen = true;
                info.loadSceneTime = Time.realtimeSinceStartup + info.loadingScreenDuration;
            }
            else if (info.sceneBuildIndex.HasValue ? info.sceneBuildIndex.Value == scene.buildIndex : info.sceneName == scene.name)
            {
                info.finishedLoadingScene = true;
            }
        }
    }

    protected override void OnUpdate()
    {
        for (int i = sceneInfo.Count - 1; i >= 0; i--)
        {
            SceneLoaderSceneInfo info = sceneInfo[i];
            if (!info.finishedLoadingTheLoadingScreen) continue;
            if (info.finishedLoadingScene)
            {
                sceneInfo.RemoveAt(i);
                continue;
            }
            info.loadingScreenVisibleCount++;
            if (info.startedLoadingScene || Time.realtimeSinceStartup < info.loadSceneTime
                || info.loadingScreenVisibleCount <= k_MinLoadingScreenVisibleCount) continue;
            info.startedLoadingScene = true;
            if (info.isAsync)
            {
                if (info.sceneBuildIndex.HasValue) LoadSceneAsync(info.sceneBuildIndex.Value, info.mode, false, null, info.startAsyncCallback);
                else LoadSceneAsync(info.sceneName, info.mode, false, null, info.startAsyncCallback);
            }
            else if (info.sceneBuildIndex.HasValue) LoadScene(info.sceneBuildIndex.Value, info.mode);
            else LoadScene(info.sceneName, info.mode);
        }
    }
}
#pragma warning restore CA1050
